namespace Oriel;

/// <summary>
/// One line of text in a clip box. A text that fits is centred and still; a longer one rests, scrolls out to the
/// left one unit per frame, slides back in from the right and rests again. One state is shared by the whole client.
/// </summary>
public static class ScrollingLine
{
    public static int offset;
    public static int pauseFrames;
    public static int textWidth;
    public static bool returning;
    public static string text = "";

    public static void paint(Graphics g, string s, int x, int y, int w, int h, BitmapFont f)
    {
        int width = f.getWidth(s);
        if (textWidth != width || s != text)
        {
            text = s;
            offset = 0;
            textWidth = width;
            returning = false;
            pauseFrames = 0;
        }
        g.setClip(x, y, w, h);
        if (w < textWidth) f.drawString(g, s, x - offset, y, BitmapFont.ALIGN_LEFT);
        else f.drawString(g, s, x + w / 2, y, BitmapFont.ALIGN_CENTER);
        g.setClip(0, 0, GameCanvas.width, GameCanvas.height);
        if (w >= textWidth) return;
        if (returning)
        {
            if (offset < 0)
            {
                offset += (offset + w) >> 1;
                if (offset > 0) offset = 0;
            }
            if (offset == 0 && ++pauseFrames >= 50)
            {
                pauseFrames = 0;
                returning = false;
            }
            return;
        }
        if (++pauseFrames < 51) return;
        if (++offset >= textWidth)
        {
            offset = 30 - w;
            pauseFrames = 0;
            returning = true;
        }
    }

    public static void reset()
    {
        offset = 0;
        pauseFrames = 0;
        returning = false;
    }
}
