namespace Oriel;

/// <summary>Stand-in for the scrolling one-line text.</summary>
public static class ScrollingLine
{
    public static void paint(Graphics g, string s, int x, int y, int w, int h, BitmapFont f) { }
    public static void reset() { }
}
