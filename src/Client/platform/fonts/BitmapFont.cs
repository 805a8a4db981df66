using Oriel.Engine;

namespace Oriel;

/// <summary>
/// Draws and measures texts: at zoom 1 glyph fonts cut from a glyph sheet, at other zooms engine fonts drawn as GUI
/// labels in one of 32 numbered styles. The 42 font slots are built once by <see cref="loadFonts"/>.
/// </summary>
public partial class BitmapFont
{
    public const int ALIGN_LEFT = 0;
    public const int ALIGN_RIGHT = 1;
    public const int ALIGN_CENTER = 2;

    /// <summary>The characters of the glyph fonts in glyph order; glyph 0 is the space.</summary>
    public const string CHAR_MAP =
        " 0123456789+-*='_?.,<>/[]{}!@#$%^&*():aáàảãạâấầẩẫậăắằẳẵặbcdđeéèẻẽẹêếềểễệfghiíìỉĩịjklmnoóòỏõọôốồổỗộơớờởỡợpqrstuúùủũụưứừửữựvxyýỳỷỹỵzwAÁÀẢÃẠĂẰẮẲẴẶÂẤẦẨẪẬBCDĐEÉÈẺẼẸÊẾỀỂỄỆFGHIÍÌỈĨỊJKLMNOÓÒỎÕỌÔỐỒỔỖỘƠỚỜỞỠỢPQRSTUÚÙỦŨỤƯỨỪỬỮỰVXYÝỲỶỸỴZW";

    public const string NUMBER_MAP = " 0123456789+-";

    public int spacing;
    public Image? sheet;
    public string charMap = "";
    public int[][] glyphs = Array.Empty<int[]>();
    public IFont? systemFont;
    public int lineHeight;
    public int avgCharWidth;
    public Color colour = Color.Black;
    public sbyte style;
    public int yOffset;
    public string sheetPath = "";
    private readonly bool isSystem;

    /// <summary>1 once the system fonts are built; added to y by <see cref="drawSystemLine"/>.</summary>
    public static int systemTextYOffset;

    /// <summary>A glyph font: the sheet (at zoom 1) and the glyph table of its family.</summary>
    public BitmapFont(string charMap, string sheetPath, string tablePath, int spacing)
    {
        this.charMap = charMap;
        this.sheetPath = sheetPath;
        this.spacing = spacing;
        if (Graphics.zoom == 1) sheet = GameCanvas.loadImageQuiet(sheetPath);
        readGlyphTable(tablePath);
    }

    /// <summary>A font that draws nothing and measures 0: what an empty slot holds.</summary>
    private BitmapFont() { }

    /// <summary>A system font of the style: face, upward shift and colour from the style tables.</summary>
    public BitmapFont(int style)
    {
        isSystem = true;
        this.style = (sbyte)style;
        systemFont = systemFace(faceOf(style));
        yOffset = style switch { >= 1 and <= 9 or 19 => 1, >= 10 and <= 18 => 2, _ => 0 };
        colour = textColour(style);
        avgCharWidth = measureSystemWidth("o");
    }

    public static BitmapFont empty() => new();

    /// <summary>Reads the family's glyph table; whatever cannot be read is left out (missing glyphs are 0 wide).</summary>
    private void readGlyphTable(string tablePath)
    {
        var list = new List<int[]>();
        DataReader? reader = null;
        try
        {
            // The packaged data file "res" + path, as the shared resource opening reads it.
            byte[]? raw = Image.resourceBytes(Main.res + tablePath);
            if (raw == null) return;
            var data = new sbyte[raw.Length];
            Buffer.BlockCopy(raw, 0, data, 0, raw.Length);
            reader = new DataReader(data);
            int count = reader.readShort();
            for (int i = 0; i < count; i++)
            {
                if (reader.available() < 8) break;
                list.Add(new int[] { reader.readShort(), reader.readShort(), reader.readShort(), reader.readShort() });
            }
        }
        catch (Exception)
        {
            // A short table keeps the glyphs read so far.
        }
        finally
        {
            glyphs = list.ToArray();
            if (glyphs.Length > 0) lineHeight = glyphs[^1][3];
            try { reader?.close(); } catch (Exception) { }
        }
    }

    public void setColorIndex(int i) => colour = colourOf(fontColors[i]);

    public void drawString(Graphics g, string? text, int x, int y, int align)
    {
        if (text == null) return;
        if (isSystem) drawSystemText(g, text, x, y, align, null);
        else drawGlyphs(g, text, x, y, align, null);
    }

    public void drawStringShadow(Graphics g, string? text, int x, int y, int align, BitmapFont? other)
    {
        if (text == null) return;
        if (!isSystem)
        {
            drawGlyphs(g, text, x, y, align, other);
            return;
        }
        drawSystemText(g, text, x, y + 1, align, other);
        drawSystemText(g, text, x, y, align, null);
    }

    private static readonly (int dx, int dy)[] OutlineOffsets =
        { (-1, -1), (-1, 1), (1, -1), (1, 1), (0, -1), (0, 1), (1, 0), (-1, 0), (0, 1) };

    private static readonly (int dx, int dy)[] BoldOffsets =
        { (-1, -1), (-1, 1), (1, -1), (1, 1), (0, -1), (0, 1), (1, 0), (-1, 0), (0, 0) };

    public void drawStringOutline(Graphics g, string? text, int x, int y, int align, BitmapFont? other)
    {
        if (text == null) return;
        if (!isSystem)
        {
            drawGlyphs(g, text, x, y, align, other);
            return;
        }
        foreach (var (dx, dy) in OutlineOffsets) drawSystemText(g, text, x + dx, y + dy, align, other);
        drawSystemText(g, text, x, y, align, null);
    }

    public void drawStringBold(Graphics g, string? text, int x, int y, int align, BitmapFont? other)
    {
        if (text == null) return;
        if (!isSystem)
        {
            drawStringShadow(g, text, x, y, align, other);
            return;
        }
        foreach (var (dx, dy) in BoldOffsets) drawSystemText(g, text, x + dx, y + dy, align, null);
    }

    /// <summary>The glyph rectangle of character index i on a sheet, or false when there is no such glyph.</summary>
    private bool glyphRect(int i, Image? onSheet, out (int x, int y, int w, int h) rect)
    {
        rect = default;
        if (i < 0 || i >= glyphs.Length) return false;
        var r = glyphs[i];
        int gx = r[0], gy = r[1];
        // Two columns: a glyph running past the sheet's bottom lies in the right half.
        if (onSheet != null && gy + r[3] > onSheet.height)
        {
            gx = onSheet.width / 2;
            gy -= onSheet.height;
        }
        rect = (gx, gy, r[2], r[3]);
        return true;
    }

    private int glyphIndex(char c)
    {
        int i = charMap.IndexOf(c);
        return i < 0 ? 0 : i;
    }

    private void drawGlyphs(Graphics g, string text, int x, int y, int align, BitmapFont? shadow)
    {
        if (align == ALIGN_RIGHT) x -= getWidth(text);
        else if (align != ALIGN_LEFT) x -= getWidth(text) >> 1;
        bool shadows = shadow != null && !GameCanvas.lowGraphic;
        foreach (char c in text)
        {
            int i = glyphIndex(c);
            int w = i < glyphs.Length ? glyphs[i][2] : 0;
            if (glyphRect(i, sheet, out var own))
            {
                if (shadows)
                {
                    if (!shadow!.glyphRect(i, shadow.sheet, out var s)) s = own;
                    g.drawRegion(shadow.sheet, s.x, s.y, s.w, s.h, Graphics.TRANSFORM_NONE, x + 1, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                    g.drawRegion(shadow.sheet, s.x, s.y, s.w, s.h, Graphics.TRANSFORM_NONE, x, y + 1, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                }
                g.drawRegion(sheet, own.x, own.y, own.w, own.h, Graphics.TRANSFORM_NONE, x, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
            }
            x += spacing + w;
        }
    }

    public int getWidth(string? text)
    {
        if (text == null) return 0;
        if (isSystem) return measureSystemWidth(text);
        int w = 0;
        foreach (char c in text)
        {
            int i = glyphIndex(c);
            w += spacing + (i < glyphs.Length ? glyphs[i][2] : 0);
        }
        return w;
    }

    public int getHeight()
    {
        if (!isSystem) return lineHeight;
        if (lineHeight < 1)
        {
            try
            {
                lineHeight = (int)Graphics.renderer.MeasureText(systemFont ?? throw new InvalidOperationException("no face"), "Adg").Y + 2;
            }
            catch (Exception e)
            {
                Log.logError("FAIL GET HEIGHT " + e.StackTrace);
                lineHeight = 20;
            }
        }
        return lineHeight / Graphics.zoom;
    }

    public int measureSystemWidth(string text)
    {
        try
        {
            return (int)Graphics.renderer.MeasureText(systemFont ?? throw new InvalidOperationException("no face"), text).X / Graphics.zoom;
        }
        catch (Exception e)
        {
            Log.logError("GET WIDTH OF " + text + " FAIL.\n" + e.Message + "\n" + e.StackTrace);
            return text.Length * avgCharWidth;
        }
    }
}
