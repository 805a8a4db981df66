using Oriel.Engine;

namespace Oriel;

public partial class BitmapFont
{
    /// <summary>Text colours by index, 0xRRGGBB. The hint colours (8 focused, 9 unfocused) are dark enough to read on
    /// the cream of our text fields.</summary>
    public static readonly int[] fontColors =
    {
        0x000000, 0xFF0000, 0x637DFF, 0xFFFFFF, 0xFFAA00, 0x532905, 0x005325, 0x00CC00,
        0x2F6B34, 0x6B5A48, 0x000000, 0x00FFFF, 0x005325, 0xFFFF00, 0x555555, 0xFF7777,
        0x0080FF, 0x84C729, 0xEFEBEF, 0x7A1125, 0xFFDF2F, 0xE44A55, 0x3EF0E3, 0x474747,
        0xF59C38, 0xFF0000, 0xFFAA00, 0x00CC00, 0xFFFFFF, 0x637DFF, 0xF59C38,
    };

    private static readonly Color[] StaccatoText =
    {
        new(1, 0, 0, 1), new(1, 235 / 255f, 4 / 255f, 1), new(0, 1, 0, 1), new(1, 1, 1, 1),
        new(0, 157 / 256f, 212 / 256f, 1), new(1, 0, 0, 1), new(0, 0, 0, 1),
    };

    private static readonly Color[] StaccatoOutline =
    {
        new(92 / 256f, 0, 0, 1), new(109 / 256f, 100 / 256f, 1 / 256f, 1), new(0, 30 / 256f, 0, 1),
        new(0, 0, 0, 1), new(0, 36 / 256f, 48 / 256f, 1), new(92 / 256f, 0, 0, 1),
        // Style 31 has no outline of its own; it is outlined in black.
        new(0, 0, 0, 1),
    };

    private static Color colourOf(int rgb) => new(((rgb >> 16) & 0xFF) / 256f, ((rgb >> 8) & 0xFF) / 256f, (rgb & 0xFF) / 256f, 1);

    private static string faceOf(int style) => style switch
    {
        >= 1 and <= 9 or 19 => "barmeneb",
        >= 25 => "staccato",
        _ => "chelthm",
    };

    private static Color textColour(int style) =>
        style >= 25 ? StaccatoText[Math.Min(style, 31) - 25] : colourOf(fontColors[Math.Clamp(style, 0, fontColors.Length - 1)]);

    private static readonly Dictionary<string, IFont?> faces = new();

    /// <summary>The engine face "FontSys/x" + zoom + "/" + name with its metrics table; null when either is missing.</summary>
    private static IFont? systemFace(string name)
    {
        string resource = "FontSys/x" + Graphics.zoom + "/" + name;
        if (faces.TryGetValue(resource, out var f)) return f;
        var metrics = FontMetrics.Parse(Image.resourceBytes(resource + FontMetrics.ResourceSuffix));
        f = metrics == null ? null : Graphics.renderer.CreateFont(resource, metrics.Size, Image.resourceBytes(resource), metrics);
        faces[resource] = f;
        return f;
    }

    internal static void forgetFaces() => faces.Clear();

    /// <summary>One line of system text, in the colour of <paramref name="colourFrom"/>'s style when given (the ring of
    /// an outline or a shadow, black for the black font too), else in its own.</summary>
    public void drawSystemText(Graphics g, string text, int x, int y, int align, BitmapFont? colourFrom)
    {
        if (style >= 25)
        {
            colour = StaccatoOutline[Math.Min((int)style, 31) - 25];
            drawSystemLine(g, text, x, y, align);
            drawSystemLine(g, text, x - 2, y, align);
            drawSystemLine(g, text, x - 1, y - 1, align);
            drawSystemLine(g, text, x - 1, y + 1, align);
            drawSystemLine(g, text, x, y + 1, align);
            drawSystemLine(g, text, x, y - 1, align);
            drawSystemLine(g, text, x - 2, y - 1, align);
            drawSystemLine(g, text, x - 2, y + 1, align);
            colour = textColour(style);
        }
        else
        {
            int i = colourFrom?.style ?? style;
            colour = colourOf(fontColors[Math.Clamp(i, 0, fontColors.Length - 1)]);
        }
        drawSystemLine(g, text, x - 1, y - yOffset, align);
    }

    /// <summary>One GUI label spanning the screen width, so right-aligned text ends at x and centred text centres on x.</summary>
    public void drawSystemLine(Graphics g, string text, int x, int y, int align)
    {
        var alignment = LabelAlignment.UpperLeft;
        switch (align)
        {
            case ALIGN_LEFT:
                y += systemTextYOffset;
                break;
            case ALIGN_RIGHT:
                x -= GameCanvas.width;
                alignment = LabelAlignment.UpperRight;
                y += systemTextYOffset;
                break;
            case ALIGN_CENTER:
            case 3:
                x -= GameCanvas.width / 2;
                alignment = LabelAlignment.UpperCenter;
                y += systemTextYOffset;
                break;
            default:
                x = 0;
                y = 0;
                break;
        }
        g.drawLabel(text, x, y, new LabelStyle(systemFont, alignment, colour));
    }
}
