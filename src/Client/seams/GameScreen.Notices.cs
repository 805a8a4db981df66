namespace Oriel;

/// <summary>Stand-in members of the in-world screen: its five world-notice slots.</summary>
public partial class GameScreen
{
    public static readonly string?[] noticeText = new string?[5];
    public static readonly int[] noticeX = new int[5], noticeY = new int[5];
    public static readonly int[] noticeState = { -1, -1, -1, -1, -1 };
    public static readonly int[] noticeColour = new int[5];
}
