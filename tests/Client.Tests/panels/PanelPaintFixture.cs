/*
 * Builds the painted panel's surroundings for tests and undoes them again. Field initialisers
 * create the recording HUD and the held images and note the map's values; the constructor then
 * swaps in its own fonts, clears player and pupil, and installs the main panel in GameCanvas.
 * Tests paint through G and read the result with TextsIn, Strings, Fills and Draws. Everything
 * goes through static fields, so Dispose must run before another test uses them.
 */
using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>A 512 × 300 canvas with a left main panel at rest (five tabs over a 240-wide list), fonts that leave their
/// texts on the recording renderer, and the player, map and panel state put back afterwards.</summary>
public sealed class PanelPaintFixture : IDisposable
{
    public readonly HudFixture Hud = new();
    public RecordingGraphics G => Hud.G;
    public readonly Panel Panel;
    public readonly HeldPanelImages Images = new();
    private readonly Dictionary<string, BitmapFont> savedFonts = new();
    /// <summary>
    /// Fonts replaced for the fixture's lifetime, named by their static BitmapFont field. FontOf
    /// recognises a font by its colour, so a new entry needs a style whose colour differs from
    /// those of the others.
    /// </summary>
    private static readonly (string name, int style)[] ExtraFonts =
    {
        (nameof(BitmapFont.fontRegularYellow), 16), (nameof(BitmapFont.fontRegular), 20),
        (nameof(BitmapFont.fontRegularRed), 21), (nameof(BitmapFont.fontBoldGreen), 17),
        (nameof(BitmapFont.fontRegularBlue), 22),
    };

    public static readonly string[][] MainTabs =
    {
        new[] { "Nhiệm", "Vụ" }, new[] { "Hành", "Trang" }, new[] { "Kỹ", "Năng" }, new[] { "Bang", "Hội" },
        new[] { "Chức", "Năng" },
    };

    /// <summary>
    /// Read in a field initialiser, so before the constructor body or a test can change the map;
    /// Dispose assigns the tuple back as a whole.
    /// </summary>
    private readonly (int zone, string name, sbyte planet, string[] names) map =
        (MapScene.current.zoneId, MapScene.current.mapName, MapScene.current.planetId, MapScene.current.mapNames);

    public PanelPaintFixture()
    {
        foreach (var (name, style) in ExtraFonts)
        {
            var field = typeof(BitmapFont).GetField(name)!;
            // The old font has to be saved before SetValue overwrites the slot, as Dispose
            // restores from this dictionary.
            savedFonts[name] = (BitmapFont)field.GetValue(null)!;
            field.SetValue(null, new BitmapFont(style) { yOffset = 0 });
        }
        Character.clearMyCharacter();
        Character.clearMyPupil();
        GameCanvas.gameTick = 0;
        Panel.mainTabLabels = MainTabs;
        // The sizes fit together: five tabs of 47 starting at 3 end at 238, inside the width of
        // 240, and the list runs from 80 to 284.
        Panel = new Panel
        {
            x = 0, y = 0, width = 240, height = 300, listX = 0, listY = 80, listWidth = 240, listHeight = 204,
            tabWidth = 47, tabBarX = 3, type = 0, tabLabels = MainTabs, isShown = true,
            selected = -1,
        };
        GameCanvas.panel = Panel;
        GameCanvas.panel2 = null;
    }

    public Panel SecondPanel()
    {
        // Placed at 272 with a width of 240, it ends at 512, the canvas's right edge. Offset and
        // target are equal, so no slide is pending.
        var second = new Panel { x = 272, y = 0, width = 240, height = 300, listX = 272, listY = 80, listWidth = 240, isShown = true };
        (second.slideOffset, second.slideTarget) = (270, 270);
        GameCanvas.panel2 = second;
        return second;
    }

    /// <summary>The font slot a drawn text came from, among the fixture's fonts.</summary>
    public string FontOf(Color c)
    {
        // Reads the slots as they are now, so it finds the replacement fonts; colours not among
        // them are left to HudFixture.
        foreach (var (name, _) in ExtraFonts)
            if (((BitmapFont)typeof(BitmapFont).GetField(name)!.GetValue(null)!).colour == c) return name;
        return HudFixture.FontOf(c);
    }

    /// <summary>The texts drawn in the font (shadows are drawn in their own font), as text, x, y.</summary>
    public List<(string text, int x, int y)> TextsIn(string font) =>
        Hud.Texts(FontOf).Where(t => t.font == font).Select(t => (t.text, t.x, t.y)).ToList();

    public List<string> Strings() => Hud.Texts(FontOf).Select(t => t.text).ToList();

    /// <summary>
    /// Noted turns the colour into the form the recorder stores, without which the comparison would
    /// not match.
    /// </summary>
    public List<RecordingGraphics.Call> Fills(int rgb) =>
        G.recorded.Where(c => c.op == "fill" && c.colour == RecordingGraphics.Noted(rgb)).ToList();

    public List<RecordingGraphics.Call> Draws(Image? image) => G.recorded.Where(c => c.op == "region" && c.image == image).ToList();

    public void Clear() => Hud.Clear();

    public void Dispose()
    {
        // Fonts and statics are put back first; the images and then the HUD go last, in reverse
        // order of their creation.
        foreach (var (name, font) in savedFonts) typeof(BitmapFont).GetField(name)!.SetValue(null, font);
        GameCanvas.panel = GameCanvas.panel2 = null;
        GameCanvas.loginScreen = null;
        GameCanvas.gameTick = 0;
        Character.clearMyCharacter();
        Character.clearMyPupil();
        Panel.shopGreeting = "";
        Panel.mainTabLabels = TextResources.text106;
        Panel.moneyImage = Panel.gemImage = Panel.lockedGemImage = Panel.upImage = Panel.downImage = null;
        LoginMenuScreen.serverNames = [];
        LoginMenuScreen.selectedServer = 0;
        (MapScene.current.zoneId, MapScene.current.mapName, MapScene.current.planetId, MapScene.current.mapNames) = map;
        Images.Dispose();
        Hud.Dispose();
    }
}
