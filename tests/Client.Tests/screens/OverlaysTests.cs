/*
 * Paints the game screen's top overlays, head-up block, marquee and task arrow onto a recording
 * graphics and checks the commands that come out. Each test sets static game state or delivers a
 * server message, calls a paint method on GameScreen, then reads G.recorded, fx.Texts() or the
 * renderer's textures. A test that paints twice calls fx.Clear() in between, so that the second
 * check sees only the second paint. The expected positions belong to a screen 512 wide and 300
 * high.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because the tests
/// write static fields such as GameScreen.optLogoView and GameCanvas.gameTick, which another class
/// could be reading.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class OverlaysTests : IDisposable
{
    private readonly HudFixture fx = new();
    private RecordingGraphics G => fx.G;
    private static Character Me => Character.myCharacter;
    /// <summary>
    /// Passed through Noted so that it can be compared with the colour held in a recorded command.
    /// </summary>
    private static readonly int White = RecordingGraphics.Noted(0xFFFFFF);

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the static logo does
    /// not outlive the test that set it.
    /// </summary>
    public void Dispose()
    {
        LoginScreen.logo = null;
        fx.Dispose();
    }

    /// <summary>
    /// Counts only a white fill of exactly the whole screen, so smaller white fills such as the
    /// experience bar do not match.
    /// </summary>
    private bool PaintedWhiteScreen() => G.recorded.Any(c => c is { op: "fill", x: 0, y: 0, w: 512, h: 300 } && c.colour == White);

    [Fact]
    public void TheZoneLabelClockSupportKeysAndLogoSitAtTheTop()
    {
        (MapScene.current.mapName, MapScene.current.mapId, MapScene.current.zoneId) = ("Đồi Xanh", 5, 2);
        GameScreen.optSupportKeys = 1;
        // With 101 the left key is expected with its pressed picture and the right key with its
        // plain one. The field is static, hence the reset to -1 in the finally block.
        Screen.auxHighlight = 101;
        (GameScreen.nextRightImage, GameScreen.nextLeftImagePressed, GameScreen.capsuleImage, GameScreen.earringImage) =
            (Image.createImage(20, 20), Image.createImage(20, 20), Image.createImage(20, 20), Image.createImage(20, 20));
        LoginScreen.logo = Image.createImage(100, 40);
        try
        {
            GameScreen.instance.paintTopOverlays(G);
        }
        finally
        {
            Screen.auxHighlight = -1;
        }
        var texts = fx.Texts().Where(t => t.font == "fontRegularWhite").ToList();
        Assert.Contains(("Đồi Xanh(5) [Khu 2]", 20, 90), texts.Select(t => (t.text, t.x, t.y)));
        // Only the prefix and place are checked because the painted time keeps running; the format
        // is checked below with a fixed date.
        Assert.Contains(texts, t => t.text.StartsWith("Time: ", StringComparison.Ordinal) && (t.x, t.y) == (20, 100));
        Assert.Equal("Time: 30/12/2026 08:05:09", GameScreen.clockText(new DateTime(2026, 12, 30, 8, 5, 9)));
        // Single fails when a picture was drawn twice as well as when it is missing, so this also
        // proves one draw for each.
        var drawn = new[] { GameScreen.nextRightImage, GameScreen.nextLeftImagePressed, GameScreen.capsuleImage, GameScreen.earringImage }
            .Select(i => G.recorded.Single(c => c.image == i)).Select(c => (c.x, c.y, c.anchor));
        Assert.Equal(new[] { (442, 210, 3), (407, 210, 3), (35, 190, 3), (70, 190, 3) }, drawn);
        var logo = fx.Drawing.Renderer.Textures.Single(d => d.Texture == LoginScreen.logo.texture);
        // The logo is centred across the screen: (512 - 100) / 2 = 206.
        Assert.Equal((206f, 5f, 100f, 40f), (logo.ScreenDest.X, logo.ScreenDest.Y, logo.ScreenDest.Width, logo.ScreenDest.Height));
        // the panel open, or the logo switched off: neither
        GameCanvas.panel = new Panel { isShown = true };
        GameScreen.optLogoView = 1;
        // Drops the first paint's commands and textures; without it the capsule and logo drawn
        // above would still be found below.
        fx.Clear();
        try
        {
            GameScreen.instance.paintTopOverlays(G);
        }
        finally
        {
            GameCanvas.panel = null;
        }
        Assert.DoesNotContain(G.recorded, c => c.image == GameScreen.capsuleImage);
        Assert.DoesNotContain(fx.Drawing.Renderer.Textures, d => d.Texture == LoginScreen.logo.texture);
    }

    /// <summary>
    /// The percent counts to 10000, so 5000 gives 512 * 5000 / 10000 = 256. At 0 a fill of width 0
    /// is still recorded, which keeps the fills at the indexes the test reads.
    /// </summary>
    [Theory]
    [InlineData(10000, 512)]
    [InlineData(5000, 256)]
    [InlineData(0, 0)]
    public void TheExperienceBarFillsItsShareWithNineTicks(long percent, int width)
    {
        Me.levelPercent = percent;
        GameScreen.paintExpBar(G);
        var fills = G.recorded.Where(c => c.op == "fill").ToList();
        Assert.Equal((0, 298, 512, 2), (fills[0].x, fills[0].y, fills[0].w, fills[0].h));
        Assert.Equal((0, 298, width, 2, White), (fills[1].x, fills[1].y, fills[1].w, fills[1].h, fills[1].colour));
        // The ticks follow the two bar fills and stand 512 / 10 = 51 apart in whole pixels, from
        // 51 to 459.
        Assert.Equal(Enumerable.Range(1, 9).Select(k => k * 51), fills.Skip(2).Select(c => c.x));
    }

    [Fact]
    public void OffScreenClanMembersAreListedDownTheirSide()
    {
        Me.clan = new Clan { id = 5 };
        Me.x = 600;
        // A, B, C and Far are clan members beyond the view's edges, Here and Seen are members
        // expected to go unlisted, and Other stands off the left side but in clan 6.
        foreach (var (name, x, clan) in new[] { ("A", -50, 5), ("B", -80, 5), ("C", -10, 5), ("Here", 600, 5), ("Other", -20, 6), ("Seen", 100, 5), ("Far", 900, 5) })
            MapScene.current.charsInMap.addElement(new Character { name = name, x = x, clanId = clan });
        GameScreen.instance.paintHudBlock(G);
        var listed = fx.Texts().Where(t => t.font == "fontRegularGreen").Select(t => (t.text, t.x, t.y, t.align));
        // Rows are 12 apart and follow the order in charsInMap, not the distance: A at -50 comes
        // before B at -80. Each side counts its own rows, so Far starts again at 88.
        Assert.Equal(new[] { ("A", 20, 88, 0), ("B", 20, 100, 0), ("C", 20, 112, 0), ("Far", 487, 88, 1) }, listed);
        // without a clan nobody is listed
        Me.clan = null;
        fx.Clear();
        GameScreen.instance.paintHudBlock(G);
        Assert.DoesNotContain(fx.Texts(), t => t.font == "fontRegularGreen");
    }

    [Fact]
    public void APowerFlashWhitensUntilItCoversTheMapThenPausesAndClears()
    {
        // The white phase lasts until the flash covers the map, so the frame counts below hold for
        // this width and the start point (200, 100).
        MapScene.current.pixelWidth = 480;
        var s = GameScreen.instance;
        s.startPowerFlash(200, 100);
        var white = new List<bool>();
        var on = new List<bool>();
        for (int frame = 1; frame <= 33; frame++)
        {
            fx.Clear();
            s.paintHudBlock(G);
            white.Add(PaintedWhiteScreen());
            // Read after the paint, so it shows the state that frame leaves behind.
            on.Add(s.powerFlash);
        }
        // Frames 1 to 13 are white, 14 to 32 paint no white while the flag stays on, and the paint
        // of frame 33 clears it.
        Assert.Equal(Enumerable.Range(1, 33).Select(f => f <= 13), white);
        Assert.Equal(Enumerable.Range(1, 33).Select(f => f < 33), on);
        Assert.Equal((0, 0), (s.powerRadius, s.powerSpeed));
    }

    [Fact]
    public void ThePlayersWhiteFlashEndsAfterAHundredFrames()
    {
        Character.myCharacter.whiteFlash = true;
        int whites = 0;
        for (int f = 0; f < 100; f++)
        {
            // The flash blinks with the game tick, so the tick has to advance with each paint.
            GameCanvas.gameTick = f;
            fx.Clear();
            GameScreen.instance.paintHudBlock(G);
            if (PaintedWhiteScreen()) whites++;
        }
        // 34 is the number of multiples of 3 from 0 to 99, which fits a white screen on one tick
        // in three.
        Assert.Equal(34, whites);
        Assert.False(Character.myCharacter.whiteFlash);
        Assert.Equal(0, Character.myCharacter.whiteFlashFrames);
    }

    /// <summary>
    /// Sends the payload through the client's own message handler, so these tests cover the reading
    /// of the message as well as the painting.
    /// </summary>
    private static void Deliver(int command, PayloadBuilder b) =>
        MessageController.instance().onMessage(new IncomingMessage(command, RecordStore.toSigned(b.ToArray())));

    [Theory]
    [InlineData(30, 30)]
    [InlineData(50, 50)]
    [InlineData(90, 50)]
    [InlineData(-4, 0)]
    public void TheEventBarTheServerSetsIsRedInABlackFrameAndAtMostFiftyLong(int value, int length)
    {
        Deliver(52, new PayloadBuilder().Byte(3).Byte(value));
        GameScreen.instance.paintHudBlock(G);
        // The bar is picked out by its two rows, 84 for the frame and 86 for the red part; the
        // pattern covers both values of y.
        var fills = G.recorded.Where(c => c.op == "fill" && c.y is 84 or 86).ToList();
        var expected = new List<(int, int, int, int, int)> { (3, 84, 54, 8, RecordingGraphics.Noted(0x000000)) };
        // The red part lies 2 inside the 54 by 8 frame, which leaves 50 by 4. A value of 90 is cut
        // to 50, while -4 leaves the black frame with no red fill.
        if (length > 0) expected.Add((5, 86, length, 4, RecordingGraphics.Noted(0xFF0000)));
        Assert.Equal(expected, fills.Select(c => (c.x, c.y, c.w, c.h, c.colour)));
        // the value 0 takes the bar away
        Deliver(52, new PayloadBuilder().Byte(3).Byte(0));
        fx.Clear();
        GameScreen.instance.paintHudBlock(G);
        Assert.DoesNotContain(G.recorded, c => c.op == "fill" && c.y is 84 or 86);
    }

    [Theory]
    [InlineData("Bảo vệ", 75, "Bảo vệ 01:15")]
    [InlineData("", 9, "00:09")]
    [InlineData("Bảo vệ", 0, null)]
    public void TheOwnCountdownTheServerStartsIsCentredNearTheTop(string text, int seconds, string? line)
    {
        Deliver(-115, new PayloadBuilder().Utf(text).Short(1).Short(2).Short(seconds));
        GameScreen.instance.paintHudBlock(G);
        // Filters by font and place, 256 being half the width of 512, so other yellow texts do not
        // count. 75 seconds read 01:15, an empty text leaves no leading space, and 0 seconds shows
        // no line.
        var shown = fx.Texts().Where(t => t.font == "fontBoldYellow" && (t.x, t.y) == (256, 48)).Select(t => t.text).ToList();
        Assert.Equal(line == null ? [] : new[] { line }, shown);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(900, false)]
    public void AnotherCharactersWhiteFlashWhitensTheScreenWhileItIsInView(int x, bool seen)
    {
        var other = new Character { charId = 44, x = x, y = 150 };
        MapScene.current.charsInMap.addElement(other);
        other.whiteFlash = true;
        int whites = 0;
        // Runs 20 frames past the flash's end: still 34 whites, where a flash that went on to tick
        // 119 would give 40.
        for (int f = 0; f < 120; f++)
        {
            GameCanvas.gameTick = f;
            fx.Clear();
            GameScreen.instance.paintHudBlock(G);
            if (PaintedWhiteScreen()) whites++;
        }
        Assert.Equal(seen ? 34 : 0, whites);
        // The other character's flash must not be passed on to the player.
        Assert.False(Me.whiteFlash);
    }

    [Fact]
    public void TheServerClockAndTheLuckyBox()
    {
        TextResources.language = 1;
        SystemServices.ClockOverride = () => 123_456;
        // The base is the negative of the fixed clock, so the two add up to 0 and the text does
        // not depend on when the test runs. That 0 is expected to read 7h0m.
        GameScreen.serverTimeBase = -123_456;
        (GameScreen.instance.luckyRuns, GameScreen.instance.luckyDigits, GameScreen.instance.luckyTargets) = (1, new[] { 1, 2, 3, 9 }, new[] { 0, 0, 0 });
        GameScreen.instance.paintHudBlock(G);
        var texts = fx.Texts();
        Assert.Contains(("7h0m", 10, 235, 0, "fontBoldWhite"), texts);
        Assert.Contains(("Con số may mắn", 68, 50, 2, "fontBoldBrown"), texts);
        // Only three digits appear although luckyDigits holds four; the 9 is left out.
        Assert.Contains(("1 2 3 ", 68, 65, 2, "fontBoldBrown"), texts);
        Assert.Contains(G.recorded, c => c.op == "fill" && c.colour == White && c.x >= 20 && c.y >= 45 && c.x + c.w <= 115 && c.y + c.h <= 80);
        GameScreen.instance.luckyDigits = new[] { 10, 0, 4 };
        fx.Clear();
        GameScreen.paintLuckyNumber(G);
        Assert.Contains("10 0 4 ", fx.Strings());
    }

    [Fact]
    public void TheMarqueeDimsTheBottomRowAndShowsTheFirstNotice()
    {
        GameScreen.marqueeQueue.addElement("Chào mừng");
        GameScreen.marqueeQueue.addElement("Sau");
        GameScreen.instance.marqueeX = 30;
        GameScreen.paintMarquee(G);
        Assert.Empty(G.recorded);
        GameScreen.showServerChat = true;
        GameScreen.paintMarquee(G);
        Assert.Equal(("clip", 0, 287, 512, 15), (G.recorded[0].op, G.recorded[0].x, G.recorded[0].y, G.recorded[0].w, G.recorded[0].h));
        // Distinct allows the notice to be drawn more than once in a paint, and the second notice
        // must not appear while the first is shown.
        Assert.Equal(new[] { "Chào mừng" }, fx.Strings().Distinct());
        Assert.Contains(("Chào mừng", 30, 287, 0, "fontBoldYellow"), fx.Texts());
    }

    /// <summary>
    /// The longer of the two distances picks the edge, and a tie such as (600, -600) goes to the
    /// side. The arrow is set 10 in from that edge: 10 or 502 across, 10 or 290 down.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Arrows => new()
    {
        // npc dx, dy from the player; arrow x, y, transform
        { 0, 400, 256, 290, 5 },
        { -400, -400, 10, 160, 3 },
        { 700, 100, 502, 160, 0 },
        { 600, -600, 502, 160, 0 },
        { 100, -700, 256, 10, 6 },
        { -700, 0, 10, 160, 3 },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void TheTaskArrowPointsTowardTheNearestTaskNpc(int dx, int dy, int x, int y, int transform)
    {
        Me.task = new TaskInfo(3, 0, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
        GameScreen.taskNpcTemplates = new[] { 7 };
        (Me.x, Me.y) = (1000, 1000);
        (MapScene.current.cameraX, MapScene.current.cameraY) = (744, 850);
        // A farther npc of the same template comes first in the list, so taking the first match
        // would fail: for (0, 400) it stands at (900, 400), which would put the arrow on the right
        // edge.
        MapScene.current.npcsInMap.addElement(new Npc(0, 0, Me.x + dx + (dx < 0 ? -900 : 900), Me.y + dy, 7, 0));
        MapScene.current.npcsInMap.addElement(new Npc(1, 0, Me.x + dx, Me.y + dy, 7, 0));
        MapScene.current.npcsInMap.addElement(new Npc(2, 0, Me.x + dx, Me.y + dy, 8, 0));
        // Tick 5 falls in the lit part of the arrow's blink; the test below uses 14 for the dark
        // part.
        GameCanvas.gameTick = 5;
        GameScreen.paintTaskArrow(G);
        var arrow = Assert.Single(G.recorded, c => c.image == GameScreen.taskArrowImage);
        Assert.Equal((0, 0, 13, 16, transform, x, y, 3), (arrow.sx, arrow.sy, arrow.w, arrow.h, arrow.transform, arrow.x, arrow.y, arrow.anchor));
    }

    [Theory]
    [InlineData("no task")]
    [InlineData("inside the view")]
    [InlineData("blink off")]
    [InlineData("talk open")]
    [InlineData("same place")]
    public void NoArrowIsDrawn(string why)
    {
        if (why != "no task") Me.task = new TaskInfo(3, 0, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
        GameScreen.taskNpcTemplates = new[] { 7 };
        (Me.x, Me.y) = why == "same place" ? (100, 100) : (1000, 1000);
        (MapScene.current.cameraX, MapScene.current.cameraY) = (744, 850);
        // The camera at (744, 850) shows x 744 to 1256 and y 850 to 1150, so 1000 is in view and
        // 100 is not. In the "same place" case the player also stands at 100, which leaves no
        // direction to point in.
        int at = why == "inside the view" ? 1000 : 100;
        MapScene.current.npcsInMap.addElement(new Npc(0, 0, at, at, 7, 0));
        GameCanvas.gameTick = why == "blink off" ? 14 : 5;
        if (why == "talk open") MessagePopup.current = new MessagePopup();
        GameScreen.paintTaskArrow(G);
        Assert.DoesNotContain(G.recorded, c => c.image == GameScreen.taskArrowImage);
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, 7)]
    [InlineData(1, -56)]
    [InlineData(2, 0)]
    public void TheTaskNpcIsThatOfTheStepOrZeroPastTheLast(int step, int template)
    {
        // 200 does not fit a signed byte and comes back as 200 - 256 = -56. Without a task the
        // answer is -1, and step 2 lies past the two entries, so it gives 0.
        GameScreen.taskNpcTemplates = new[] { 7, 200 };
        if (step >= 0) Me.task = new TaskInfo(3, step, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, Array.Empty<string>());
        Assert.Equal(template, GameScreen.taskNpcTemplate());
    }
}
