/*
 * Tests both kinds of BitmapFont: glyph fonts, which cut characters out of a sheet by a binary
 * table, and system fonts, which draw labels and measure by a metrics text. Each test puts its
 * tables or metrics into an in-memory dictionary that stands behind the resource lookup, then
 * builds a font. Glyph drawing is read back from a RecordingGraphics, and system text from the
 * labels of the fixture's renderer. Zoom, screen size, text offset and the resource lookup are
 * static state, so they must be set before the font is built or drawn.
 */
using System.Text;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// These tests change static state, and xUnit does not run classes of one collection in parallel
/// with each other.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class BitmapFontTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly Dictionary<string, byte[]> files = new();

    public BitmapFontTests()
    {
        // The lambda reads the dictionary at each call, so a test can add files after construction
        // as long as it does so before the font loads them. An unknown name gives null, which
        // plays the part of a missing resource.
        Image.resourcesOverride = n => files.TryGetValue(n, out var b) ? b : null;
        BitmapFont.forgetFaces();
    }

    public void Dispose()
    {
        BitmapFont.forgetFaces();
        // Loading the fonts at zoom 2 leaves this static offset at 1, which would shift system
        // text in later tests.
        BitmapFont.systemTextYOffset = 0;
        fx.Dispose();
    }

    private static byte[] Table(params short[] values)
    {
        var b = new byte[values.Length * 2];
        // High byte first, the order in which the font reads its shorts: 300 becomes 1, 44.
        for (int i = 0; i < values.Length; i++) { b[2 * i] = (byte)(values[i] >> 8); b[2 * i + 1] = (byte)values[i]; }
        return b;
    }

    /// <summary>A glyph font whose glyph i is i + 1 units wide (so widths tell glyphs apart), 7 high.</summary>
    private BitmapFont GlyphFont(int count, int spacing = 0)
    {
        // Glyph i starts at x = 10 * i on the sheet, so a recorded source x names the glyph: 130
        // is glyph 13, which is 14 wide. From glyph 10 on the source areas overlap, which does not
        // matter as no pixels are compared.
        var v = new List<short> { (short)count };
        for (int i = 0; i < count; i++) v.AddRange(new short[] { (short)(i * 10), 0, (short)(i + 1), 7 });
        files["res/myfont/t"] = Table(v.ToArray());
        return new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/t.png", "/myfont/t", spacing);
    }

    [Fact]
    public void OneEntryTableGivesOneGlyphAndItsHeight()
    {
        files["res/myfont/one"] = new byte[] { 0, 1, 0, 2, 0, 3, 0, 4, 0, 5 };
        var f = new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/one.png", "/myfont/one", 0);
        Assert.Equal(new[] { 2, 3, 4, 5 }, Assert.Single(f.glyphs));
        Assert.Equal(5, f.getHeight());
    }

    [Fact]
    public void MissingOrShortTableLeavesWhatWasRead()
    {
        var none = new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/x.png", "/myfont/none", 0);
        Assert.Empty(none.glyphs);
        Assert.Equal(0, none.getHeight());
        Assert.Equal(0, none.getWidth("abc"));
        // The count promises three glyphs, but only one is complete and two bytes of the next
        // follow. The complete one is kept, and drawing characters whose glyphs are absent must
        // not throw.
        files["res/myfont/short"] = new byte[] { 0, 3, 0, 2, 0, 3, 0, 4, 0, 5, 0, 9 };
        var cut = new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/x.png", "/myfont/short", 0);
        Assert.Single(cut.glyphs);
        new Graphics().let(g => cut.drawString(g, "0123", 0, 0, 0));
    }

    /// <summary>
    /// A width is the map index plus 1, so "*" is at index 13 and "a" at 38. The semicolon is not
    /// in the map and takes the space's glyph, index 0, width 1.
    /// </summary>
    [Theory]
    [InlineData(";", 1)]
    [InlineData("*", 14)]
    [InlineData("ạ", 44)]
    [InlineData("a;", 39 + 1)]
    public void WidthsFollowTheMapAndUnknownCharactersAreTheSpace(string text, int width)
    {
        Assert.Equal(width, GlyphFont(224).getWidth(text));
    }

    [Fact]
    public void SpacingIsAddedAfterEveryGlyph()
    {
        // The last glyph gets the spacing too: the space gives 1 - 1 = 0 and "0" gives 2 - 1 = 1,
        // in all 1.
        Assert.Equal(1 - 1 + 2 - 1, GlyphFont(224, -1).getWidth(" 0"));
    }

    [Fact]
    public void GlyphsDrawFromTheSheetAndCentreShiftsByHalfTheWidth()
    {
        var f = GlyphFont(224);
        f.sheet = Image.createImage(4000, 20);
        var g = new RecordingGraphics();
        f.drawString(g, "*;", 100, 5, BitmapFont.ALIGN_CENTER);
        Assert.Equal(2, g.recorded.Count);
        // The text is 14 + 1 = 15 wide and half of it rounds down to 7, so it starts at 93 and the
        // second glyph follows at 107.
        Assert.Equal((130, 0, 14, 7, 100 - 15 / 2, 5), (g.recorded[0].sx, g.recorded[0].sy, g.recorded[0].w, g.recorded[0].h, g.recorded[0].x, g.recorded[0].y));
        Assert.Equal((0, 1, 100 - 7 + 14), (g.recorded[1].sx, g.recorded[1].w, g.recorded[1].x));
    }

    [Fact]
    public void GlyphsPastTheSheetBottomLieInItsRightHalf()
    {
        // The glyph's y of 25 lies below a sheet 20 high, so it is read at 25 - 20 = 5 from the
        // right half, which starts at 40 / 2 = 20. The stored x of 3 does not enter the expected
        // source x.
        files["res/myfont/two"] = Table(1, 3, 25, 4, 6);
        var f = new BitmapFont(BitmapFont.CHAR_MAP, "/myfont/x.png", "/myfont/two", 0) { sheet = Image.createImage(40, 20) };
        var g = new RecordingGraphics();
        f.drawString(g, " ", 0, 0, 0);
        Assert.Equal((20, 5), (g.recorded[0].sx, g.recorded[0].sy));
    }

    [Fact]
    public void ShadowDrawsTheOtherSheetFirstUnlessLowGraphic()
    {
        var f = GlyphFont(224);
        f.sheet = Image.createImage(4000, 20);
        var other = GlyphFont(224);
        other.sheet = Image.createImage(4000, 20);
        var g = new RecordingGraphics();
        f.drawStringShadow(g, "0", 10, 10, 0, other);
        // The order matters: the shadow goes one right and then one down, and the text comes last
        // so that it covers both.
        Assert.Equal(new[] { (11, 10), (10, 11), (10, 10) }, g.recorded.Select(c => (c.x, c.y)));
        Assert.Same(other.sheet, g.recorded[0].image);
        GameCanvas.lowGraphic = true;
        try
        {
            g.recorded.Clear();
            f.drawStringShadow(g, "0", 10, 10, 0, other);
            Assert.Single(g.recorded);
        }
        finally { GameCanvas.lowGraphic = false; }
    }

    [Fact]
    public void SplitLines()
    {
        var f = GlyphFont(224);
        Assert.Equal(new[] { "a", "", "b" }, f.splitLines("a\n\nb", 100));
        // "ab" is 39 + 57 wide; "ab c" adds the space and 59.
        Assert.Equal(new[] { "ab", "cd" }, f.splitLines("ab cd", 120));
        // A word with no space to break at is split between characters. No character may be lost,
        // and a line may exceed the width only when it is a single character, since that cannot be
        // split further.
        var word = f.splitLines("abcdef", 130);
        Assert.Equal("abcdef", string.Concat(word));
        Assert.True(word.Count > 1);
        Assert.All(word, l => Assert.True(f.getWidth(l) <= 130 || l.Length == 1));
        Assert.Empty(f.splitLines("", 10));
        Assert.Equal(new[] { "a" }, f.splitLines("a  ", 100).Select(s => s.Trim()));
    }

    private void SystemFaces()
    {
        // After the size and line height, each row is a hexadecimal character code and its advance
        // in pixels at zoom 2: 41 is "A", 9 wide, and 3F is "?", 7 wide.
        var metrics = "oriel-font-metrics 1\nsize 16\nline 19\n3F 7\n41 9\n6F 8\n64 8\n67 8\n20 4\n";
        foreach (var face in new[] { "barmeneb", "chelthm", "staccato" })
            files["FontSys/x2/" + face + "_metrics"] = Encoding.UTF8.GetBytes(metrics);
    }

    [Fact]
    public void SystemFontRightAlignEndsOneLeftOfXAndSitsTwoUpPlusOne()
    {
        Graphics.zoom = 2;
        GameCanvas.width = 240;
        ScaleGUI.screenWidth = 480;
        SystemFaces();
        BitmapFont.systemTextYOffset = 1;
        var f = new BitmapFont(10);
        f.drawString(new Graphics(), "A", 100, 50, BitmapFont.ALIGN_RIGHT);
        var label = Assert.Single(fx.Renderer.Labels);
        Assert.Equal(LabelAlignment.UpperRight, label.Style.Alignment);
        // Labels are placed in screen pixels, so units are doubled at zoom 2: the right edge is 99
        // * 2 = 198 and the top 49 * 2 = 98.
        Assert.Equal((100 - 1) * 2, label.Dest.Right);
        Assert.Equal((50 - 2 + 1) * 2, label.Dest.Y);
        Assert.Equal(new Color(0, 0, 0, 1), label.Style.TextColor);
    }

    [Fact]
    public void SystemFontMeasuresThroughItsMetricsWithoutColourTags()
    {
        Graphics.zoom = 2;
        SystemFaces();
        var f = new BitmapFont(3);
        Assert.Equal(4, f.avgCharWidth);
        Assert.Equal(9 / 2, f.getWidth("A"));
        // Pixels are summed before the division by the zoom: (9 + 7) / 2 = 8, where halving each
        // character first would give 4 + 3 = 7. The tags add nothing.
        Assert.Equal((9 + 7) / 2, f.getWidth("<color=red>A?</color>"));
        Assert.Equal((19 + 2) / 2, f.getHeight());
    }

    [Fact]
    public void MissingFaceFallsBackAndLogs()
    {
        Graphics.zoom = 2;
        // No metrics were registered, so measuring takes the fallback: width 0 and height 10, each
        // with a log line instead of an exception.
        var f = new BitmapFont(1);
        Assert.Equal(0, f.getWidth("abc"));
        Assert.Contains(fx.Logged, l => l.Contains("GET WIDTH OF o FAIL."));
        Assert.Equal(10, f.getHeight());
        Assert.Contains(fx.Logged, l => l.Contains("FAIL GET HEIGHT "));
    }

    [Fact]
    public void StaccatoDrawsAnEightWayOutlineThenTheText()
    {
        Graphics.zoom = 2;
        SystemFaces();
        var f = new BitmapFont(25);
        f.drawString(new Graphics(), "A", 10, 10, BitmapFont.ALIGN_LEFT);
        var labels = fx.Renderer.Labels.ToList();
        Assert.Equal(9, labels.Count);
        Assert.All(labels.Take(8), l => Assert.Equal(new Color(92 / 256f, 0, 0, 1), l.Style.TextColor));
        Assert.Equal(new Color(1, 0, 0, 1), labels[8].Style.TextColor);
        // The text itself starts one unit left of x, (10 - 1) * 2 = 18, and at y 10 * 2 = 20
        // without the upward shift of the other system font test. Width is blanked because it is
        // not under test.
        Assert.Equal(new Rect(18, 20, 0, 100), labels[8].Dest with { Width = 0 });
    }

    /// <summary>The black font's style 0 rings in black (not in the text's own white); another outline font rings in
    /// its colour; without one, the ring is the text's own colour (a bold look).</summary>
    [Theory]
    [InlineData(0, 0x000000)]
    [InlineData(5, 0x532905)]
    [InlineData(-1, 0xEFEBEF)]
    public void AtZoomTwoAnOutlineRingsInTheOutlineFontsOwnColour(int outlineStyle, int ring)
    {
        Graphics.zoom = 2;
        SystemFaces();
        var white = new BitmapFont(18);
        white.drawStringOutline(new Graphics(), "Bà Hạt Mít", 50, 40, BitmapFont.ALIGN_CENTER, outlineStyle < 0 ? null : new BitmapFont(outlineStyle));
        var labels = fx.Renderer.Labels.ToList();
        // Nine ring labels and the text. The ring has only eight distinct offsets, so one is drawn
        // twice, and the set below folds the repeat.
        Assert.Equal(10, labels.Count);
        // Channels are divided by 256, not 255, so 0xEF becomes 239 / 256; the comparison needs
        // the same divisor as the font.
        Color Of(int rgb) => new(((rgb >> 16) & 0xFF) / 256f, ((rgb >> 8) & 0xFF) / 256f, (rgb & 0xFF) / 256f, 1);
        Assert.All(labels.Take(9), l => Assert.Equal(Of(ring), l.Style.TextColor));
        Assert.Equal(Of(0xEFEBEF), labels[9].Style.TextColor);
        // the ring lies one unit around the text, which is drawn last where it stands
        var ringAt = labels.Take(9).Select(l => ((int)(l.Dest.X - labels[9].Dest.X) / 2, (int)(l.Dest.Y - labels[9].Dest.Y) / 2)).ToHashSet();
        Assert.Equal(new HashSet<(int, int)> { (-1, -1), (-1, 1), (1, -1), (1, 1), (0, -1), (0, 1), (1, 0), (-1, 0) }, ringAt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SlotsShareFontsAsTheTableSays(int zoom)
    {
        Graphics.zoom = zoom;
        SystemFaces();
        // Zoom has to be set first, because it decides which slots share one font object: at zoom
        // 1 the alternate red is the regular red, at zoom 2 the bold red.
        BitmapFont.loadFonts();
        Assert.Same(BitmapFont.fontRegularBlue1, BitmapFont.fontRegularBlue1b);
        Assert.Same(BitmapFont.fontRegularYellow, BitmapFont.fontAltYellow);
        Assert.Same(BitmapFont.fontAltYellow, BitmapFont.fontAltYellow2);
        Assert.NotSame(BitmapFont.fontBoldYellow, BitmapFont.fontBoldYellow2);
        if (zoom == 1)
        {
            Assert.Same(BitmapFont.fontRegularRed, BitmapFont.fontAltRed);
            Assert.Same(BitmapFont.fontNumberRed, BitmapFont.fontStaccatoRed);
            Assert.Same(BitmapFont.fontBoldWhite, BitmapFont.fontStaccatoWhite);
            Assert.Equal(-1, BitmapFont.fontLarge.spacing);
            Assert.Equal(BitmapFont.NUMBER_MAP, BitmapFont.fontNumberGray.charMap);
        }
        else
        {
            Assert.Same(BitmapFont.fontBoldRed, BitmapFont.fontAltRed);
            Assert.NotSame(BitmapFont.fontNumberRed, BitmapFont.fontStaccatoRed);
            Assert.Equal(28, BitmapFont.fontStaccatoWhite.style);
            Assert.Equal(1, BitmapFont.systemTextYOffset);
        }
        Assert.Equal(42, BitmapFont.slots().Length);
    }
}

/// <summary>
/// Hands a fresh value to an action within one expression, so a test needs no local variable for
/// it.
/// </summary>
internal static class TestLet
{
    public static void let<T>(this T value, Action<T> act) => act(value);
}
