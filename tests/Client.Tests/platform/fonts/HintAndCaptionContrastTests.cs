using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Field hints and button captions are read against the packaged picture under them: the system font's colour (the
/// larger zoom) and every solid colour of the glyph sheet (zoom 1) keep a contrast ratio of at least 4.5:1 with it.
/// </summary>
public class HintAndCaptionContrastTests
{
    private static readonly string Res = GameDataSet.FindResDir();

    /// <summary>The relative luminance of an sRGB colour.</summary>
    private static double Luminance(int rgb)
    {
        static double channel(int c)
        {
            double v = c / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * channel(rgb >> 16 & 0xFF) + 0.7152 * channel(rgb >> 8 & 0xFF) + 0.0722 * channel(rgb & 0xFF);
    }

    internal static double Contrast(int a, int b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Theory]
    [InlineData(0x000000, 0xFFFFFF, 21.0)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)]
    [InlineData(0xFFFFFF, 0xFFFFFF, 1.0)]
    public void TheRatioIsTheWebsOwn(int text, int ground, double ratio) => Assert.Equal(ratio, Contrast(text, ground), 2);

    private static int Pixel(string picture, int zoom, int x, int y)
    {
        string file = Path.Combine(Res, zoom == 0 ? "" : "x" + zoom, picture + ".png");
        var (r, g, b) = Png.Read(file).Rgb(x * Math.Max(zoom, 1), y * Math.Max(zoom, 1));
        return r << 16 | g << 8 | b;
    }

    /// <summary>The solid colours of a zoom-1 glyph sheet (its edges blend into the ground and are not counted).</summary>
    private static HashSet<int> SheetInk(string sheet) => Png.Read(Path.Combine(Res, "x1", "myfont", sheet + ".png")).OpaqueColours();

    // the text field's six tiles (unfocused, then focused) hold their hint at the tile's middle height
    [Theory]
    [InlineData("unfocused left", 0, 9, "tahoma_7b_unfocus")]
    [InlineData("unfocused middle", 1, 9, "tahoma_7b_unfocus")]
    [InlineData("unfocused right", 2, 9, "tahoma_7b_unfocus")]
    [InlineData("focused left", 3, 8, "tahoma_7b_focus")]
    [InlineData("focused middle", 4, 8, "tahoma_7b_focus")]
    [InlineData("focused right", 5, 8, "tahoma_7b_focus")]
    public void AFieldsHintReadsOnItsTile(string tile, int index, int style, string sheet)
    {
        foreach (int zoom in new[] { 1, 2 })
        {
            int ground = Pixel("mainImage/myTexture2dtf", zoom, 14, index * 27 + 14);
            double system = Contrast(BitmapFont.fontColors[style], ground);
            Assert.True(system >= 4.5, $"{tile} at zoom {zoom}: the hint's {BitmapFont.fontColors[style]:X6} on {ground:X6} is {system:F2}:1");
        }
        int small = Pixel("mainImage/myTexture2dtf", 1, 14, index * 27 + 14);
        Assert.NotEmpty(SheetInk(sheet));
        Assert.All(SheetInk(sheet), ink => Assert.True(Contrast(ink, small) >= 4.5, $"{tile}: {sheet}'s {ink:X6} on {small:X6} is {Contrast(ink, small):F2}:1"));
    }

    // a command's caption stands in the middle of its button: brown on the plain one, dark green on the focused one
    [Theory]
    [InlineData("mainImage/btn0mid", 5, 12, 5, "tahoma_7b_brown")]
    [InlineData("mainImage/btn1mid", 5, 12, 6, "tahoma_7b_green2")]
    public void AButtonsCaptionReadsOnItsButton(string picture, int x, int y, int style, string sheet)
    {
        foreach (int zoom in new[] { 1, 2 })
        {
            int ground = Pixel(picture, zoom, x, y);
            Assert.True(Contrast(BitmapFont.fontColors[style], ground) >= 4.5,
                $"{picture} at zoom {zoom}: {BitmapFont.fontColors[style]:X6} on {ground:X6} is {Contrast(BitmapFont.fontColors[style], ground):F2}:1");
        }
        int small = Pixel(picture, 1, x, y);
        Assert.All(SheetInk(sheet), ink => Assert.True(Contrast(ink, small) >= 4.5, $"{picture}: {sheet}'s {ink:X6} on {small:X6} is {Contrast(ink, small):F2}:1"));
    }

    // the skinned button texture is one picture for every zoom: its middle column holds the caption
    [Theory]
    [InlineData("btn1", 5, "tahoma_7b_brown")]
    [InlineData("btn2", 6, "tahoma_7b_green2")]
    public void ASkinnedButtonsCaptionReadsOnItsMiddle(string picture, int style, string sheet)
    {
        int ground = Pixel(picture, 0, 48, 24);
        Assert.True(Contrast(BitmapFont.fontColors[style], ground) >= 4.5,
            $"{picture}: {BitmapFont.fontColors[style]:X6} on {ground:X6} is {Contrast(BitmapFont.fontColors[style], ground):F2}:1");
        Assert.All(SheetInk(sheet), ink => Assert.True(Contrast(ink, ground) >= 4.5, $"{picture}: {sheet}'s {ink:X6} on {ground:X6} is {Contrast(ink, ground):F2}:1"));
    }
}
