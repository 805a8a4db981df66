/*
 * Checks the info panel of the HUD by what it paints: the recording graphics keeps the calls, and
 * the length of a bar is read from the clip set before its picture. Player sets the static player
 * character and the eased values on GameScreen; a test then adds a focus, a buff or a map state,
 * paints, and compares clips and texts. fx.Clear empties the record where a later paint must be
 * judged alone. A full HP bar is 66 pixels wide and a full MP bar 59.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class InfoPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own fixture, which Dispose
    /// ends.
    /// </summary>
    private readonly HudFixture fx = new();
    private RecordingGraphics G => fx.G;
    private static Character Me => Character.myCharacter;

    public void Dispose() => fx.Dispose();

    private static (int x, int y, int w, int h) Box(RecordingGraphics.Call c) => (c.x, c.y, c.w, c.h);

    /// <summary>
    /// hp and mp are the real values, hpShown and manaShown the eased ones painted behind them.
    /// Name and id are fixed, so "Lan" among the painted texts means the player himself.
    /// </summary>
    private void Player(long hp, long maxHp, long hpShown, long mp, long maxMp, long manaShown)
    {
        (Me.hp, Me.maxHp, Me.mp, Me.maxMp, Me.name, Me.charId) = (hp, maxHp, mp, maxMp, "Lan", 7);
        (GameScreen.instance.hpShown, GameScreen.instance.manaShown) = (hpShown, manaShown);
    }

    [Fact]
    public void ThePlayersBarsShowTheEasedLayerBehindTheRealValue()
    {
        Player(50, 100, 80, 30, 60, 30);
        GameScreen.instance.paintInfoPanel(G);
        // Widths are cut down, not rounded: 80 * 66 / 100 = 52.8 gives 52, 50 * 66 / 100 gives 33,
        // and 30 * 59 / 60 = 29.5 gives 29.
        Assert.Equal((83, 5, 52, 10), Box(fx.ClipBefore(GameScreen.hpLostImage)));
        Assert.Equal((83, 5, 33, 10), Box(fx.ClipBefore(GameScreen.hpImage)));
        Assert.Equal((83, 20, 29, 6), Box(fx.ClipBefore(GameScreen.mpLostImage)));
        Assert.Equal((83, 20, 29, 6), Box(fx.ClipBefore(GameScreen.mpImage)));
        // no focus: the player's name and grouped power on the two lines of the column
        Me.power = 1234567;
        fx.Clear();
        GameScreen.instance.paintInfoPanel(G);
        Assert.Equal(new[] { ("Lan", 42, 9), ("1.234.567", 42, 22) }, fx.Texts().Select(t => (t.text, t.x, t.y)));
    }

    /// <summary>
    /// The ticks bracket the change: no marker at 0 and 5, a marker at 6 and 19.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(19, true)]
    public void WithoutManaTheMarkerBlinks(int tick, bool marker)
    {
        Player(50, 100, 50, 0, 0, 0);
        GameCanvas.gameTick = tick;
        GameScreen.instance.paintInfoPanel(G);
        // Takes a clip when the very next call draws mpLostImage; the bound on i keeps the last
        // recorded call from reading past the end.
        var mpClips = G.recorded.Where((c, i) => c.op == "clip" && i + 1 < G.recorded.Count && G.recorded[i + 1].image == GameScreen.mpLostImage).ToList();
        Assert.Equal(0, fx.ClipBefore(GameScreen.mpImage).w);
        // The marker is a second draw of the same picture after the empty bar, 2 pixels wide at
        // the bar's left end.
        Assert.Equal(marker ? new[] { 0, 2 } : new[] { 0 }, mpClips.Select(c => c.w));
        if (marker) Assert.Equal((83, 20, 2, 6), Box(mpClips[1]));
    }

    /// <summary>
    /// A width is value * 66 / max. In the first and third cases the product leaves the 64-bit
    /// range; in the second it just fits, but divided by 1 it is far beyond an int. These end in
    /// the same fixed width, whatever the sign. A maximum of 0 gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(1L << 62, 100, GameScreen.BarOverflowWidth)]
    [InlineData(long.MaxValue / 66, 1, GameScreen.BarOverflowWidth)]
    [InlineData(-(1L << 62), 100, GameScreen.BarOverflowWidth)]
    [InlineData(10, 0, 0)]
    [InlineData(100, 100, 66)]
    public void BarWidthsAreTakenIn64BitsAndOverflowToOneValue(long value, long max, int width) =>
        Assert.Equal(width, GameScreen.barWidth(value, 66, max));

    /// <summary>
    /// The starting values lie where plain adding would overshoot: HP from 95 in steps of 3 goes
    /// 98, 101, and MP from 55 in steps of 2 goes 57, 59, 61, past the maxima of 100 and 60.
    /// </summary>
    [Theory]
    [InlineData(4, 95, 60)]
    [InlineData(0, 95, 55)]
    [InlineData(12, 99, 59)]
    public void RegenerationAndAHealingBuffFillTheBarsToTheirEndsAndNoFurther(int kind, long hp, long mp)
    {
        Player(hp, 100, hp, mp, 60, mp);
        (Me.hpRegen, Me.mpRegen, Me.state) = (3, 2, Character.StateStand);
        Me.buffs.addElement(new BuffEntry(1, 0, 60, 4) { template = new BuffTemplate { kind = (sbyte)kind } });
        (GameCanvas.buffsOn, GameCanvas.regenOn) = (true, true);
        // Both switches are static, so they must go back to off even when an assertion throws;
        // otherwise later tests would run with them on.
        try
        {
            // The range is checked on each frame and not just at the end, so a bar that runs over
            // and comes back is caught too.
            for (int frame = 0; frame < 10; frame++)
            {
                GameCanvas.gameTick++;
                Me.update();
                fx.Clear();
                GameScreen.instance.paintInfoPanel(G);
                Assert.InRange(fx.ClipBefore(GameScreen.hpImage).w, 0, 66);
                Assert.InRange(fx.ClipBefore(GameScreen.mpImage).w, 0, 59);
            }
            Assert.Equal((66, 59), (fx.ClipBefore(GameScreen.hpImage).w, fx.ClipBefore(GameScreen.mpImage).w));
            Assert.Equal((100L, 60L), (Me.hp, Me.mp));
        }
        finally
        {
            (GameCanvas.buffsOn, GameCanvas.regenOn) = (false, false);
        }
    }

    /// <summary>
    /// The same overflow as in the first barWidth case, here through the whole panel: painting has
    /// to go on and clip to the fixed width.
    /// </summary>
    [Fact]
    public void AHugeHpDrawsWithoutFailing()
    {
        Player(1L << 62, 100, 1L << 62, 1, 1, 1);
        GameScreen.instance.paintInfoPanel(G);
        Assert.Equal(GameScreen.BarOverflowWidth, fx.ClipBefore(GameScreen.hpImage).w);
    }

    /// <summary>
    /// 12345 is grouped with dots. The larger number is ten times 10^12, the unit "Nghìn tỷ", and
    /// is shown with one decimal after a comma.
    /// </summary>
    [Theory]
    [InlineData(12345L, "12.345")]
    [InlineData(10000000000000L, "10,0 Nghìn tỷ")]
    public void AFocusedCharacterShowsItsNameAndHp(long hp, string shown)
    {
        Player(1, 1, 1, 1, 1, 1);
        Me.charFocus = new Character { name = "Bao", hp = hp, charId = 9 };
        GameScreen.instance.paintInfoPanel(G);
        Assert.Equal(new[] { ("Bao", 42, 9, "fontBoldGreen2"), (shown, 42, 22, "fontBoldGreen2") }, fx.Texts().Select(t => (t.text, t.x, t.y, t.font)));
    }

    [Fact]
    public void OnAnExitOnlyTheEnterTextShows()
    {
        Player(1, 1, 1, 1, 1, 1);
        Me.charFocus = new Character { name = "Bao", hp = 5 };
        (Me.x, Me.y) = (100, 100);
        // The box from 80 to 120 on both axes holds the player at (100, 100). Standing on it
        // outranks the focused character, whose name must not appear.
        MapScene.current.waypoints.addElement(new Waypoint(80, 80, 120, 120, true, false, ""));
        GameScreen.instance.paintInfoPanel(G);
        Assert.Equal(new[] { ("Đi vào", 42, 8, "fontRegularGreen2") }, fx.Texts().Select(t => (t.text, t.x, t.y, t.font)));
    }

    [Fact]
    public void ANamelessMonsterTemplateShowsNoHpAndTheBeanTreeShowsItsBeans()
    {
        Player(1, 1, 1, 1, 1, 1);
        // The templates are static, so the array in use before is kept and put back in the finally
        // block.
        var saved = Monster.templates;
        try
        {
            Monster.templates = new[] { new MonsterTemplate { name = "Bù nhìn" }, new MonsterTemplate { name = "Khủng long" } };
            Me.mobFocus = new Monster(1, false, false, false, false, false, 0, 0, 900, 0, 900, 10, 10, 5, 0);
            GameScreen.instance.paintInfoPanel(G);
            // The name of the first template stands alone, with no HP line below it.
            Assert.Equal(new[] { "Bù nhìn" }, fx.Strings());
            Me.mobFocus = null;
            var tree = new BeanTree(0, 0, 10, 10, 4, 0) { npcTemplate = new NpcTemplate { templateId = 4, name = "Cây đậu" } };
            MapScene.current.beanTree = tree;
            Me.npcFocus = tree;
            // The bean counts come in as a server message instead of being set on the tree, so
            // this also covers the handler; the payload is first turned into signed bytes.
            MessageController.instance().onMessage(new IncomingMessage(-34, RecordStore.toSigned(NpcExchange.TreeState(3, 10, 45))));
            fx.Clear();
            GameScreen.instance.paintInfoPanel(G);
            Assert.Equal(new[] { "Cây đậu", "3/10" }, fx.Strings());
            // another NPC of that template has no beans to count
            Me.npcFocus = new Npc(0, 0, 10, 10, 4, 0) { npcTemplate = new NpcTemplate { templateId = 4, name = "Cây đậu" } };
            fx.Clear();
            GameScreen.instance.paintInfoPanel(G);
            Assert.Equal(new[] { "Cây đậu" }, fx.Strings());
        }
        finally
        {
            Monster.templates = saved;
            MapScene.current.beanTree = null;
            PopupBubble.popups.removeAllElements();
        }
    }

    /// <summary>
    /// A percentage of 59 pixels, cut down and held between the ends: 50 gives 29.5 and so 29, 120
    /// stays at 59 and -10 at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 29)]
    [InlineData(0, 0)]
    [InlineData(100, 59)]
    [InlineData(120, 59)]
    [InlineData(-10, 0)]
    public void AnotherCharactersPanelShowsTheRightHandPartAndItsThirdBar(int percent, int width)
    {
        Player(1, 1, 1, 1, 1, 1);
        var other = new Character { charId = 2, hp = 50, maxHp = 100, hpShown = 100, barPercent = percent };
        GameScreen.instance.paintInfoBars(G, true, other);
        // The clip lets through the right-hand 95 of 160 pixels, so it starts at x = 65.
        Assert.Equal((160 - 95, 0, 95, 100), Box(fx.ClipBefore(GameScreen.infoPanelImage)));
        // Full although hp is half: the layer behind goes by hpShown, which is 100 of 100.
        Assert.Equal(66, fx.ClipBefore(GameScreen.hpLostImage).w);
        Assert.Equal((83, 28, width, 3), Box(fx.ClipBefore(GameScreen.spImage)));
        // the server sends no MP of another character: its MP row stays empty
        Assert.DoesNotContain(G.recorded, c => c.image == GameScreen.mpImage);
    }

    /// <summary>
    /// A maximum of zero must give an empty bar and not an exception, because an exception in one
    /// panel would end the painting of the whole frame.
    /// </summary>
    [Fact]
    public void ZeroMaximaInTheMirroredAndCompactPanelsDrawOnAndTheHudFollows()
    {
        Player(10, 10, 10, 10, 10, 10);
        var other = new Character { charId = 2, name = "Bao", hp = 5, mp = 5 };
        GameScreen.instance.paintMirrorBars(G, other);
        Assert.Equal(0, fx.ClipBefore(GameScreen.hpImage).w);
        GameScreen.paintCompactInfo(G, 1, 1, other);
        var small = G.recorded.Where(c => c.image == GameScreen.smallHpImage).ToList();
        // Each pair is the width and the source row: two strips one pixel wide, from rows 4 and 0
        // of the picture.
        Assert.Equal(new[] { (1, 4), (1, 0) }, small.Select(c => (c.w, c.sy)));
        // a contestant sent with no maxima, on the left of a match, does not cut the rest of the frame
        MapScene.current.mapId = 130;
        other.pkType = 1;
        MapScene.current.charsInMap.addElement(other);
        // With pkType 1 and 2 on map 130 the two stand as opponents, and the full paint below must
        // draw a panel picture for both.
        MapScene.current.charsInMap.addElement(new Character { charId = 3, pkType = 2 });
        fx.Clear();
        GameScreen.instance.paint(G);
        Assert.Equal(2, G.recorded.Count(c => c.image == GameScreen.infoPanelImage));
        Assert.Contains(G.recorded, c => c.image == GameScreen.pveBarMiddle?.image || c.op == "fill" && c.y == 298);
    }

    [Fact]
    public void TheCountdownOfAMatchStepsOncePerSecondAndThenVanishes()
    {
        Player(1, 1, 1, 1, 1, 1);
        MapScene.current.mapId = 130;
        Me.pkType = 3;
        long now = 1_000_000;
        // The lambda reads the local variable at each call, so raising now in the loop moves the
        // game's clock on by one second per pass.
        SystemServices.ClockOverride = () => now;
        GameScreen.versusCountdown = 3;
        GameScreen.versusCountdownTick = now;
        var seen = new List<string>();
        for (int s = 0; s < 5; s++, now += 1000)
        {
            fx.Clear();
            GameScreen.instance.paintInfoPanel(G);
            // The number is picked out by place and font. Distinct folds repeated draws of it into
            // one, and no match gives an empty string.
            seen.Add(string.Join(",", fx.Texts().Where(t => t.x == 256 && t.y == 13 && t.font == "fontBoldWhite").Select(t => t.text).Distinct()));
        }
        Assert.Equal(new[] { "3", "2", "1", "", "" }, seen);
    }

    /// <summary>
    /// The answer follows the current width at each call: false at the fixture's own width and at
    /// 720, true at 320.
    /// </summary>
    [Fact]
    public void TheCompactPanelIsNeverChosenOnTheDesktop()
    {
        Assert.False(GameScreen.isNarrowScreen());
        GameCanvas.width = 720;
        Assert.False(GameScreen.isNarrowScreen());
        GameCanvas.width = 320;
        Assert.True(GameScreen.isNarrowScreen());
    }
}
