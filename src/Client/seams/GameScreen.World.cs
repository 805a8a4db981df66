namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the map messages call.</summary>
public partial class GameScreen
{
    public static readonly List<(string title, string text, int duration)> mapNotices = new();

    public static void showMapNotice(string title, string text, int duration) => mapNotices.Add((title, text, duration));
}
