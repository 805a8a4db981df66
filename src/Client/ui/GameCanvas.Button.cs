namespace Oriel;

// The plain button: a box in the colour set just before, a darker outline; a pressed one shows its face a pixel lower.
public partial class GameCanvas
{
    public static void paintButton(Graphics g, int x, int y, int w, int h, bool pressed)
    {
        int face = Graphics.colorToRgb(g.getColor());
        g.fillRect(x, y, w, h);
        int edge = darker(face);
        g.setColor(edge);
        g.drawRect(x, y, w - 1, h - 1);
        // the pressed face: a shadow line under the top edge
        if (pressed) g.fillRect(x + 1, y + 1, w - 2, 1);
        g.setColor(face);
    }

    /// <summary>Each channel at three quarters.</summary>
    private static int darker(int rgb) =>
        (((rgb >> 16) & 0xFF) * 3 / 4 << 16) | (((rgb >> 8) & 0xFF) * 3 / 4 << 8) | ((rgb & 0xFF) * 3 / 4);
}
