/*
 * Steps the combine panel's animation by hand and checks its timing, effects, speech, icons and
 * ring of positions. Ready places the character, the panel and usually two items; Run wraps a test
 * in the panel fixture and empties the shared lists afterwards. An effectMode of 0 plays a
 * success, 1 a failure, and -1 means nothing is running. The mode is set before
 * startCombineAnimation, and the frame counter is then moved on by one before each update, because
 * the phases are timed by it.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The combine animation, headless, update by update with the frame counter at 0 when it starts: when the result phase
/// begins, which effects are added, what the combining character says, when the panel is usable again, and the ring.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class CombineAnimationTests
{
    /// <summary>
    /// Used for the character on the map and for the panel's effectNpcId, so that the animation
    /// finds whom to let speak.
    /// </summary>
    private const int NpcTemplate = 21;
    private const string Spell = "Úm ba la xì bùa...", Cheer = "Chúc mừng con nhé", Comfort = "Chúc con may mắn lần sau";

    /// <summary>The combine panel with a stone of type 14 (icon 31) and a gem (icon 30) placed, beside the combining character.</summary>
    private static (Panel panel, Npc npc) Ready(PanelFixture f, bool placed = true)
    {
        // Both lists are shared by the whole client, so whatever is in them is removed before the
        // test adds its own character.
        MapScene.current.npcsInMap.removeAllElements();
        DataEffects.effects.removeAllElements();
        var npc = new Npc(0, 0, 300, 200, NpcTemplate, 0);
        MapScene.current.npcsInMap.addElement(npc);
        Panel p = f.panel;
        p.openCombinePanel();
        if (placed)
        {
            // The item type decides which icon plays which part, and the order of placing, stone
            // before gem, is the order of the icons in kind 4.
            f.me.bag![3] = new Item { template = new ItemTemplate(300, 14, 0, "Đá", "", 1, 0, 31, -1, false), slot = 3, quantity = 1 };
            f.me.bag![5] = new Item { template = new ItemTemplate(301, 6, 0, "Ngọc", "", 1, 0, 30, -1, false), slot = 5, quantity = 1 };
            p.perform(6000, f.me.bag[3]);
            p.perform(6000, f.me.bag[5]);
        }
        (p.effectNpcId, p.effectCentreX, p.effectCentreY) = (NpcTemplate, 300, 200);
        // With no second panel at the start, the bag noted at the end of a run must have been
        // opened by the animation.
        GameCanvas.panel2 = null;
        return (p, npc);
    }

    /// <summary>Runs the body in the panel fixture and leaves no character or effect behind.</summary>
    private static void Run(Action<PanelFixture> body, int width = 512) => PanelFixture.Run(f =>
    {
        try { body(f); }
        finally
        {
            MapScene.current.npcsInMap.removeAllElements();
            DataEffects.effects.removeAllElements();
            LayerEffect.layer0.removeAllElements();
        }
    }, width);

    /// <summary>
    /// A character that has not spoken has no chat bubble, which counts as an empty list.
    /// </summary>
    private static List<string> Said(Npc npc) => npc.chatBubble?.queue.ToList().OfType<ChatMessage>().Select(m => m.text).ToList() ?? [];

    /// <summary>Starts the kind at frame 0 and notes, per update, the result phase, each effect added, each line said,
    /// the end, and then whether the bag stands beside and whether the panel closed.</summary>
    private static string Play(Panel p, Npc npc, int kind, sbyte mode)
    {
        var log = new List<string>();
        GameCanvas.gameTick = 0;
        p.effectMode = mode;
        p.startCombineAnimation(kind);
        log.AddRange(Said(npc).Select(t => "0 says " + t));
        // The limit of 400 stops a run that would not end by itself; its log then lacks the end
        // entry and the comparison fails.
        for (int n = 1; n <= 400 && p.effectMode != -1; n++)
        {
            GameCanvas.gameTick = n;
            // Sizes are taken before the update, so only what this update added is logged, under
            // its own number.
            int effects = DataEffects.effects.size(), said = Said(npc).Count;
            bool started = p.effectStarted;
            p.updateCombineAnimation();
            if (!started && p.effectStarted) log.Add(n + " result");
            for (int i = effects; i < DataEffects.effects.size(); i++) log.Add(n + " effect " + ((Effect)DataEffects.effects.elementAt(i)!).effectId);
            log.AddRange(Said(npc).Skip(said).Select(t => n + " says " + t));
            if (p.effectMode == -1) log.Add(n + " end");
            // Checked after each update: the panel takes input exactly when no animation is
            // running.
            Assert.Equal(p.effectMode == -1, p.inputEnabled);
        }
        if (GameCanvas.panel2?.type == Panel.TYPE_BODY) log.Add("bag");
        if (!p.isShown) log.Add("closed");
        return string.Join(" | ", log);
    }

    /// <summary>
    /// The result phase begins on update 120 for kind 0 and on 60 for the others. A success ends 61
    /// updates later and a failure 40 later, so kind 0 ends on 181 or 160. At width 480 no bag is
    /// opened beside the panel, kind 3 opens it only after a failure, and kind 4 closes the panel.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 512, "0 says " + Spell + " | 60 result | 61 effect 21 | 61 says " + Cheer + " | 121 end | bag")]
    [InlineData(1, 1, 512, "0 says " + Spell + " | 60 result | 61 effect 22 | 62 says " + Comfort + " | 100 end | bag")]
    [InlineData(0, 0, 512, "0 says " + Spell + " | 120 result | 121 effect 21 | 121 says " + Cheer + " | 181 end | bag")]
    [InlineData(0, 1, 480, "0 says " + Spell + " | 120 result | 121 effect 22 | 122 says " + Comfort + " | 160 end")]
    [InlineData(2, 0, 512, "0 says " + Spell + " | 60 result | 61 effect 20 | 61 says " + Cheer + " | 121 end | bag")]
    [InlineData(3, 0, 512, "10 effect 21 | 20 effect 21 | 30 effect 21 | 40 effect 21 | 60 result | 61 effect 21 | 121 end")]
    [InlineData(3, 1, 512, "10 effect 21 | 20 effect 21 | 30 effect 21 | 40 effect 21 | 60 result | 61 effect 22 | 100 end | bag")]
    [InlineData(4, 0, 512, "60 result | 61 effect 21 | 121 end | closed")]
    [InlineData(4, 1, 512, "60 result | 61 effect 22 | 100 end | closed")]
    public void EachKindRunsItsPhasesOnItsOwnUpdatesAndEndsUsableAgain(int kind, int mode, int width, string expected) =>
        Run(f =>
        {
            var (p, npc) = Ready(f);
            Assert.Equal(expected, Play(p, npc, kind, (sbyte)mode));
        }, width);

    [Fact]
    public void PanelInputIsIgnoredUntilTheAnimationEnds() => Run(f =>
    {
        var (p, _) = Ready(f);
        (p.slideOffset, p.slideTarget, p.openingFrames) = (0, 0, 0);
        p.effectMode = 0;
        p.startCombineAnimation(1);
        // Presses and releases inside a 24-high row, each handled by its own call. The countdown
        // is cleared first, so a value of 10 afterwards shows that the tap was accepted.
        void TapRow(int row)
        {
            p.fireCountdown = 0;
            PanelKit.Press(p.listX + 40, p.listY + row * 24 + 10);
            p.handleInput();
            PanelKit.Release(p.listX + 40, p.listY + row * 24 + 10);
            p.handleInput();
            GameCanvas.pointerUp = false;
        }
        TapRow(1);
        Assert.Equal((-1, 0), (p.selected, p.fireCountdown));
        // Plays the animation to its end, after which the same tap must select row 1.
        for (int n = 1; p.effectMode != -1; n++)
        {
            GameCanvas.gameTick = n;
            p.updateCombineAnimation();
        }
        TapRow(1);
        Assert.Equal((1, 10), (p.selected, p.fireCountdown));
    }, 480);

    /// <summary>The angle of a point around the centre, in degrees 0 to 359, counted upwards from the right.</summary>
    private static double AngleOf(Panel p, int i) =>
        (Math.Atan2(p.effectCentreY - p.effectYs[i], p.effectXs[i] - p.effectCentreX) * 180 / Math.PI + 360) % 360;

    [Fact]
    public void KindTwoLaysOutSevenPositionsFiftyOneDegreesApartAndTurnsThreeDegreesAnUpdateWhileFailing() => Run(f =>
    {
        var (p, _) = Ready(f);
        GameCanvas.gameTick = 0;
        p.effectMode = 1;
        p.startCombineAnimation(2);
        // Seven positions share the circle in whole degrees: 360 / 7 gives 51.
        Assert.Equal((7, 51), (p.effectCount, p.effectStep));
        for (int i = 0; i < 7; i++)
        {
            // Positions are whole pixels, so the distance from the centre may fall a little short
            // of 90.
            Assert.InRange(Math.Sqrt(Math.Pow(p.effectXs[i] - 300, 2) + Math.Pow(p.effectYs[i] - 200, 2)), 88, 90.5);
            // The first position is at 25 degrees and each next one 51 lower. Adding 720 keeps the
            // remainder positive: for i = 6, 25 − 306 + 720 = 439, which is 79 degrees.
            Assert.InRange(Math.Abs(((25 - 51 * i + 720) % 360) - AngleOf(p, i)), 0, 1);
        }
        var firstAngles = new List<double>();
        // Stops at 99 because a failure ends on update 100.
        for (int n = 1; n <= 99; n++)
        {
            GameCanvas.gameTick = n;
            p.updateCombineAnimation();
            // once the ring has grown wide the rounding is below a degree
            if (p.effectStarted && p.effectRadius >= 150) firstAngles.Add(AngleOf(p, 0));
        }
        Assert.True(firstAngles.Count > 10);
        // The remainder makes a step across 0 count properly: from 359 to 2 is 3 degrees.
        Assert.All(firstAngles.Zip(firstAngles.Skip(1), (a, b) => (b - a + 360) % 360), turn => Assert.InRange(turn, 2, 4));
        // The result phase gives at most 40 samples here, so the total turn stays near 117 degrees
        // at most and the remainder loses no full circle.
        Assert.Equal(3.0, (firstAngles[^1] - firstAngles[0] + 360) % 360 / (firstAngles.Count - 1), 0.2);
    });

    [Fact]
    public void KindFourWithNothingPlacedHasNoPositionsAndTheServersIconsStay() => Run(f =>
    {
        // Without items the count is 0, and the step must be 0 too, since there is nothing to
        // divide the circle by. The result icon 43 is set beforehand to show that it is kept.
        var (p, _) = Ready(f, placed: false);
        (p.effectMode, p.effectResultIcon, p.effectIcon) = (0, 43, 9);
        p.startCombineAnimation(4);
        Assert.Equal((0, 0, 0, 0, 43), (p.effectCount, p.effectStep, p.effectXs.Length, p.effectIcons.Length, p.effectResultIcon));
    });

    [Theory]
    [InlineData(0, "30", "31", "")]
    [InlineData(1, "31", "30", "")]
    [InlineData(2, "30", "-1", "")]
    [InlineData(4, "-1", "-1", "31,30")]
    public void TheIconsComeFromThePlacedItemsByKind(int kind, string first, string second, string each) => Run(f =>
    {
        // The icons 77 and 78 are set first, so a value left untouched by the start would be seen.
        // A part not used by the kind becomes -1.
        var (p, _) = Ready(f);
        (p.effectMode, p.effectIcon, p.effectIcon2) = (0, 77, 78);
        p.startCombineAnimation(kind);
        Assert.Equal((first, second, each), (p.effectIcon.ToString(), p.effectIcon2.ToString(), string.Join(",", p.effectIcons)));
    });

    [Fact]
    public void AnIdlePanelAddsNothingAndTheScreenCentreHoldsKindThree() => Run(f =>
    {
        var (p, _) = Ready(f);
        LayerEffect.layer0.removeAllElements();
        // Covers ticks 10, 20, 30 and 40, on which kind 3 adds its effects, so a missing check for
        // the idle mode would show.
        for (int n = 0; n <= 40; n++)
        {
            GameCanvas.gameTick = n;
            p.updateCombineAnimation();
        }
        Assert.Equal((0, 0, false), (DataEffects.effects.size(), LayerEffect.layer0.size(), p.effectStarted));
        p.effectMode = 0;
        p.startCombineAnimation(3);
        // Ready had put the centre at 300, 200; kind 3 replaces it, with 256 being half of the 512
        // width.
        Assert.Equal((256, 150), (p.effectCentreX, p.effectCentreY));
    });
}
