using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>The default window (512 × 300) with known panel images, fonts that leave their texts on the recording
/// renderer, and the screen, map and player state put back afterwards.</summary>
public sealed class HudFixture : IDisposable
{
    public readonly DrawingFixture Drawing = new();
    private readonly MapFixture map = new();
    public readonly RecordingGraphics G = new();
    private readonly Dictionary<string, BitmapFont> savedFonts = new();
    private static readonly string[] FontNames =
    {
        nameof(BitmapFont.fontBoldGreen2), nameof(BitmapFont.fontRegularGreen2), nameof(BitmapFont.fontRegularWhite),
        nameof(BitmapFont.fontBoldWhite), nameof(BitmapFont.fontBoldYellow), nameof(BitmapFont.fontBoldBrown),
        nameof(BitmapFont.fontRegularGreen), nameof(BitmapFont.fontRegularGrey), nameof(BitmapFont.fontBoldBlue),
        nameof(BitmapFont.fontBoldRed),
    };

    public HudFixture()
    {
        GameCanvas.width = 512;
        GameCanvas.height = 300;
        GameCanvas.halfWidth = 256;
        ScaleGUI.screenWidth = 512;
        BitmapFont.systemTextYOffset = 0;
        GameScreen.viewWidth = 512;
        GameScreen.viewHeight = 300;
        GameScreen.dropInstance();
        GameScreen.instance.initInfoLayout();
        GameScreen.infoPanelImage = Image.createImage(160, 40);
        GameScreen.hpLostImage = Image.createImage(66, 10);
        GameScreen.hpImage = Image.createImage(66, 10);
        GameScreen.mpLostImage = Image.createImage(59, 6);
        GameScreen.mpImage = Image.createImage(59, 6);
        GameScreen.spImage = Image.createImage(61, 10);
        GameScreen.frameImage = Image.createImage(40, 40);
        GameScreen.smallHpImage = Image.createImage(30, 8);
        GameScreen.lifeImage = Image.createImage(8, 16);
        GameScreen.versusImage = Image.createImage(32, 24);
        GameScreen.pveBarEnds = new FrameStrip(Image.createImage(6, 90), 6, 15);
        GameScreen.pveBarMiddle = new FrameStrip(Image.createImage(38, 21), 38, 21);
        GameScreen.taskArrowImage = Image.createImage(13, 16);
        // a booted client or a server notice of an earlier test may have left these set
        GameScreen.marqueeQueue.removeAllElements();
        GameScreen.showServerChat = false;
        TextResources.loadVietnameseTexts();
        // styles of distinct colours, so that each text tells its font
        int[] styles = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 11 };
        for (int i = 0; i < FontNames.Length; i++)
        {
            var field = typeof(BitmapFont).GetField(FontNames[i])!;
            savedFonts[FontNames[i]] = (BitmapFont)field.GetValue(null)!;
            field.SetValue(null, new BitmapFont(styles[i]) { yOffset = 0 });
        }
    }

    /// <summary>The font slot a drawn text came from; "other" for a font the fixture does not set (a text of the world
    /// beneath a screen, say).</summary>
    public static string FontOf(Color c) =>
        FontNames.FirstOrDefault(n => ((BitmapFont)typeof(BitmapFont).GetField(n)!.GetValue(null)!).colour == c) ?? "other";

    /// <summary>The texts drawn: text, the x they were aligned on, their y, alignment and font slot.</summary>
    public List<(string text, int x, int y, int align, string font)> Texts() => Texts(FontOf);

    /// <summary>The texts drawn, their fonts told by <paramref name="fontOf"/>.</summary>
    public List<(string text, int x, int y, int align, string font)> Texts(Func<Color, string> fontOf) => Drawing.Renderer.Labels.Select(l =>
    {
        int w = (int)ScaleGUI.screenWidth, x = (int)l.ScreenDest.X + 1;
        int align = l.Style.Alignment switch { LabelAlignment.UpperCenter => 2, LabelAlignment.UpperRight => 1, _ => 0 };
        x += align == 2 ? w / 2 : align == 1 ? w : 0;
        return (l.Text!, x, (int)l.ScreenDest.Y, align, fontOf(l.Style.TextColor));
    }).ToList();

    public List<string> Strings() => Texts().Select(t => t.text).ToList();

    /// <summary>The clip set just before the first draw of the image from index <paramref name="from"/> on.</summary>
    public RecordingGraphics.Call ClipBefore(Image? image, int from = 0)
    {
        int at = G.recorded.FindIndex(from, c => c.op == "region" && c.image == image);
        return G.recorded.Take(at).Last(c => c.op == "clip");
    }

    public void Clear()
    {
        G.recorded.Clear();
        Drawing.Renderer.Clear();
    }

    public void Dispose()
    {
        foreach (var (name, font) in savedFonts) typeof(BitmapFont).GetField(name)!.SetValue(null, font);
        GameScreen.versusMatch = null;
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.npcsInMap.removeAllElements();
        GameScreen.marqueeQueue.removeAllElements();
        GameScreen.screenTimers.removeAllElements();
        Character.iconEntries.removeAllElements();
        GameScreen.taskNpcTemplates = Array.Empty<int>();
        (GameScreen.eventBar, GameScreen.serverTimeBase, GameScreen.instance.luckyRuns, GameScreen.menuAttention) = (0, 0, 0, false);
        (GameScreen.instance.luckyDigits, GameScreen.instance.luckyTargets) = (Array.Empty<int>(), Array.Empty<int>());
        (GameScreen.optSupportKeys, GameScreen.optLogoView, GameScreen.subScreenShown) = (0, 0, false);
        GameScreen.showServerChat = false;
        Character.myCharacter.endWhiteFlash();
        Character.myCharacter.countdownSeconds = 0;
        TextResources.language = 0;
        SystemServices.ClockOverride = null;
        MessagePopup.current = MessagePopup.currentSecond = null;
        GameScreen.dropInstance();
        GameScreen.viewWidth = 320;
        GameScreen.viewHeight = 240;
        GameCanvas.halfWidth = 160;
        map.Dispose();
        Drawing.Dispose();
    }
}
