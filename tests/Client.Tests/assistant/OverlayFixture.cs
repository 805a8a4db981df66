/*
 * Prepares the static state that AutoAssistant.paintOverlay reads, so a test can turn on one
 * switch, call Paint and compare the texts drawn. Each font slot is replaced by a font of a
 * distinct colour, and FontOf later turns a recorded colour back into the slot's name. The
 * constructor saves the fonts and the notice bubble before replacing them, and Dispose writes them
 * back. Drawing is recorded by the HudFixture, which is created first and disposed last.
 */
using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>The 512 × 300 window with every font the overlay uses in a colour of its own, a fresh notice bubble, the
/// player at (100, 200) with the camera at the origin, and the assistant's overlay switches all off; everything put
/// back afterwards.</summary>
public sealed class OverlayFixture : IDisposable
{
    public readonly HudFixture Hud = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this still catches the bubble that
    /// the body replaces.
    /// </summary>
    private readonly NoticeBubble savedBubble = GameScreen.infoLine;
    private readonly Dictionary<string, BitmapFont> savedFonts = new();
    /// <summary>
    /// The position in this list fixes the style, 13 + i, so twelve names take styles 13 to 24. A
    /// further name needs a style whose colour no other slot has, or FontOf would report the wrong
    /// slot.
    /// </summary>
    private static readonly string[] FontNames =
    {
        nameof(BitmapFont.fontRegular), nameof(BitmapFont.fontRegularYellow), nameof(BitmapFont.fontBoldRed),
        nameof(BitmapFont.fontBoldBrown), nameof(BitmapFont.fontBoldYellow), nameof(BitmapFont.fontRegularBlue1),
        nameof(BitmapFont.fontLarge), nameof(BitmapFont.fontRegularRed), nameof(BitmapFont.fontBoldGreen),
        nameof(BitmapFont.fontBoldBlue), nameof(BitmapFont.fontRegularGreen), nameof(BitmapFont.fontRegularGreen2),
    };

    public OverlayFixture()
    {
        for (int i = 0; i < FontNames.Length; i++)
        {
            var field = typeof(BitmapFont).GetField(FontNames[i])!;
            // The old font must be read before SetValue below overwrites the field.
            savedFonts[FontNames[i]] = (BitmapFont)field.GetValue(null)!;
            // styles 13 to 24: text colours of their own
            field.SetValue(null, new BitmapFont(13 + i) { yOffset = 0 });
        }
        GameScreen.infoLine = new NoticeBubble();
        (MapScene.current.cameraX, MapScene.current.cameraY) = (0, 0);
        Character me = Character.myCharacter;
        (me.x, me.y, me.clanId, me.charFocus) = (100, 200, -1, null);
        AllOff();
    }

    public Character Me => Character.myCharacter;
    public RecordingGraphics G => Hud.G;

    /// <summary>
    /// Runs at both ends of the fixture, so neither a switch left on earlier nor one turned on by
    /// the test carries over.
    /// </summary>
    private static void AllOff()
    {
        AssistantState.Reset();
        AutoAssistant.autoLogin = false;
        AutoAssistant.masterInfoShown = AutoAssistant.pupilInfoShown = AutoAssistant.playerListShown = false;
        AutoAssistant.bossListShown = AutoAssistant.bossNoticesShown = AutoAssistant.bossHighlight = false;
        AutoAssistant.scanUpOn = AutoAssistant.scanDownOn = AutoAssistant.reviveOn = GameScreen.autoPickUp = false;
        AutoAssistant.upgradeItem = null;
        (AutoAssistant.upgradeStars, AutoAssistant.upgradeTargetStars) = (-1, -1);
        AutoAssistant.bossNotices.Clear();
        // Empties the rows in place, so the array keeps its length.
        Array.Clear(AutoAssistant.playerRows);
        (GameCanvas.pointerDown, GameCanvas.pointerClick, MapScene.current.zoneId) = (false, false, 0);
    }

    /// <summary>Adds a zone character at the given place and returns it.</summary>
    public static Character Add(int id, string name, int x = 0, int y = 0)
    {
        var c = new Character { charId = id, name = name, x = x, y = y };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    /// <summary>One overlay frame; returns the texts it drew with their font slots.</summary>
    public List<(string text, int x, int y, int align, string font)> Paint()
    {
        // Drops what was recorded before, so the result holds this frame alone; Texts can be
        // called by itself after painting to G directly.
        Hud.Clear();
        AutoAssistant.paintOverlay(G);
        return Texts();
    }

    public List<(string text, int x, int y, int align, string font)> Texts() => Hud.Texts(FontOf);

    public List<string> Notices() => Enumerable.Range(0, GameScreen.infoLine.popup.queue.size())
        .Select(i => ((ChatMessage)GameScreen.infoLine.popup.queue.elementAt(i)!).text).ToList();

    /// <summary>
    /// Looks the colour up among the fonts now installed; First throws when text was drawn in a
    /// font outside the list.
    /// </summary>
    private static string FontOf(Color c) =>
        FontNames.First(n => ((BitmapFont)typeof(BitmapFont).GetField(n)!.GetValue(null)!).colour == c);

    public void Dispose()
    {
        foreach (var (name, font) in savedFonts) typeof(BitmapFont).GetField(name)!.SetValue(null, font);
        AllOff();
        // These switches rest in the on state outside the fixture, so they are set after AllOff,
        // which has just turned them off.
        AutoAssistant.autoLogin = AutoAssistant.playerListShown = true;
        AutoAssistant.bossListShown = AutoAssistant.bossNoticesShown = AutoAssistant.bossHighlight = true;
        AutoAssistant.backgroundColourText = "0.6 0.8 0.9";
        AutoAssistant.plainBackground = false;
        GameScreen.infoLine = savedBubble;
        Character me = Character.myCharacter;
        (me.clanId, me.charFocus) = (-100, null);
        Hud.Dispose();
    }
}
