namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the login road uses.</summary>
public partial class GameScreen
{
    public static bool autoPlay;
    public static bool dataLoaded;
    public static int backgroundVariant;
    public int loadStep1, loadStep2;

    public static void setBackgroundVariant(int v) => backgroundVariant = v is 5 or 6 ? 4 : v;

    /// <summary>A progress bar: the frame <paramref name="length"/> long, filled to <paramref name="percent"/>.</summary>
    public static void paintBar(Graphics g, int x, int y, int length, int percent)
    {
        g.setColor(0x2A2A2A);
        g.fillRect(x, y, length, 5);
        g.setColor(0x7FD35A);
        g.fillRect(x, y, length * Math.Clamp(percent, 0, 100) / 100, 5);
    }
}
