/*
 * Measures a full pass over the head-up display's paint methods with nearly every optional element
 * present. Setup fills the static images, fonts and map, then gives the player, a focused rival,
 * clan members, timers and a match the values those methods paint from. PaintHud runs the paint
 * calls in sequence on one Graphics and returns how many calls the renderer recorded. Cleanup
 * drops the renderer and empties the shared lists that Setup appends to.
 */
using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// The whole head-up display of one frame on the recording renderer: the player's panel (doubled for a match),
/// the focused rival's third bar, the top overlays, the experience bar, the head-up display block with three
/// off-screen clan members, two timed effects, the server's event bar and the player's countdown, and the match bar.
/// </summary>
[MemoryDiagnoser]
public class HudFrame
{
    private readonly Graphics g = new();
    private readonly HeadlessRenderer renderer = new();
    private GameScreen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.halfWidth = 256;
        ScaleGUI.screenWidth = 512;
        // Each name must be a public static field of BitmapFont: GetField returns null for an
        // unknown one, and the SetValue call then throws.
        foreach (var slot in new[] { "fontBoldGreen2", "fontRegularGreen2", "fontRegularWhite", "fontBoldWhite", "fontBoldYellow",
                     "fontBoldBrown", "fontRegularGreen", "fontRegularGrey", "fontBoldBlue", "fontBoldRed" })
            typeof(BitmapFont).GetField(slot)!.SetValue(null, new BitmapFont(1));
        screen = GameScreen.instance;
        screen.initInfoLayout();
        GameScreen.infoPanelImage = Image.createImage(160, 40);
        // Chained assignments let several slots share one Image object, which is enough here
        // because the images are just painted.
        GameScreen.hpImage = GameScreen.hpLostImage = Image.createImage(66, 10);
        GameScreen.mpImage = GameScreen.mpLostImage = Image.createImage(59, 6);
        GameScreen.spImage = Image.createImage(61, 10);
        GameScreen.frameImage = Image.createImage(40, 40);
        GameScreen.lifeImage = Image.createImage(8, 16);
        GameScreen.versusImage = GameScreen.modMenuImage = Image.createImage(24, 24);
        GameScreen.pveBarEnds = new FrameStrip(Image.createImage(6, 90), 6, 15);
        GameScreen.pveBarMiddle = new FrameStrip(Image.createImage(38, 21), 38, 21);
        GameScreen.hpMarkGreen = GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGrey = Image.createImage(16, 4);
        (MapScene.current.mapId, MapScene.current.mapName, MapScene.current.zoneId) = (51, "Đấu trường", 1);
        Character me = Character.myCharacter;
        (me.name, me.hp, me.maxHp, me.mp, me.maxMp, me.power, me.levelPercent) = ("Lan", 500, 1000, 300, 600, 1234567, 4321);
        (me.clan, me.x, me.pkType) = (new Clan { id = 5 }, 256, 1);
        (screen.hpShown, screen.manaShown) = (800, 300);
        // The rival's pkType 2 differs from the player's 1, and barPercent supplies a value for
        // the third bar.
        me.charFocus = new Character { name = "Bao", charId = 2, hp = 700, maxHp = 1000, pkType = 2, barPercent = 60 };
        // The x values are -100, -150 and -200, left of the map's origin, and clanId 5 equals the
        // id of the player's clan, which makes these three its off-screen members.
        for (int i = 0; i < 3; i++) MapScene.current.charsInMap.addElement(new Character { name = "Bạn " + i, x = -100 - 50 * i, clanId = 5, hp = 5, maxHp = 10 });
        for (short i = 0; i < 2; i++) Character.iconEntries.addElement(new CountdownTimer(i, 90));
        GameScreen.eventBar = 30;
        me.setCountdown("Bảo vệ", 1, 2, 600);
        // The match carries map id 51, the same as the current map's mapId set above; change the
        // two together.
        GameScreen.versusMatch = new BattleInfo(51, "Đỏ", "Xanh", 100, 300) { leftValue = 40, rightValue = 70, state = 3, leftMark = 1 };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        GameScreen.versusMatch = null;
        GameScreen.eventBar = 0;
        MapScene.current.charsInMap.removeAllElements();
        Character.iconEntries.removeAllElements();
    }

    [Benchmark]
    public int PaintHud()
    {
        // Without this the recorded calls would pile up from frame to frame, and the returned
        // count would grow with them.
        renderer.Clear();
        GameCanvas.gameTick++;
        screen.paintInfoPanel(g);
        screen.paintTopOverlays(g);
        // Puts the translation back before the experience bar, so that offsets left by the earlier
        // paint calls do not shift it.
        GameScreen.resetTranslate(g);
        GameScreen.paintExpBar(g);
        screen.paintHudBlock(g);
        GameScreen.paintVersusBar(g, 256, 0, 200);
        return renderer.Calls.Count;
    }
}
