/*
 * Drives ActionCharacter through its scripted attacks (a beam, a dash over several targets and a
 * grab) and checks position, action number, damage and effects frame by frame. Most tests order an
 * attack with setAction or grab, then call Frame, which updates, paints and moves the game tick
 * on. The animation advances in paint and other parts advance in update, so some tests call only
 * one of them to isolate a step. Targets, effects and part templates live in static state, which
 * the constructor and Dispose clear or put back around each test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class ActionCharacterTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    /// <summary>
    /// Taken after the two fixtures above are built, since field initializers run in order, and put
    /// back before they are disposed.
    /// </summary>
    private readonly PartTemplate?[] oldParts = GameScreen.partTemplates;

    public ActionCharacterTests()
    {
        MapScene.current.charsInMap.removeAllElements();
        FlyingTexts.Clear();
        GameScreen.viewWidth = 400;
        GameScreen.viewHeight = 300;
    }

    public void Dispose()
    {
        GameScreen.partTemplates = oldParts;
        SmallImage.resetClassState();
        MapScene.current.charsInMap.removeAllElements();
        FlyingTexts.Clear();
        map.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The actor is not added to the map's character list; tests step it by hand. It faces left by
    /// default, so a turn to the right is visible in dir.
    /// </summary>
    private static ActionCharacter Actor(int x = 100, int y = 200, int dir = -1) =>
        new() { charId = 9, clanId = -100, x = x, y = y, dir = dir, hp = 500, maxHp = 500 };

    /// <summary>
    /// Joins the map's list so that code looking a character up by id, such as grab, can find it.
    /// Health starts at 1000, so a hit of 50 leaves 950.
    /// </summary>
    private static Character Victim(int id, int x, int y)
    {
        var c = new Character { charId = id, x = x, y = y, hp = 1000, maxHp = 1000 };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    /// <summary>One frame as the in-world screen runs it: the update, then the paint.</summary>
    private static RecordingGraphics Frame(ActionCharacter a)
    {
        // The tick moves only after the paint, so update and paint of one frame see the same
        // value. Code that acts on even ticks depends on this.
        a.update();
        var g = new RecordingGraphics();
        a.paint(g);
        GameCanvas.gameTick++;
        return g;
    }

    private static List<Effect> WorldEffects(int id) =>
        [.. Enumerable.Range(0, DataEffects.effects.size()).Select(i => (Effect)DataEffects.effects.elementAt(i)!).Where(e => e.effectId == id)];

    [Fact]
    public void TheSharedSpritesComeFromThePackage()
    {
        _ = Actor();
        Assert.NotNull(ActionCharacter.startData?.image);
        Assert.NotNull(ActionCharacter.loopData?.image);
        Assert.True(ActionCharacter.startData!.frames.Length >= 11);
        Assert.True(ActionCharacter.loopData!.frames.Length >= 17);
    }

    [Theory]
    [InlineData(90, new[] { 130, 160, 190 }, 0)]
    [InlineData(-90, new[] { 70, 40, 10 }, 1)]
    public void TheBeamGrowsOnEvenFramesToItsGoalThenHitsOnce(int reach, int[] heads, int flip)
    {
        ActionCharacter a = Actor();
        Character t = Victim(20, 300, 200);
        // The second target is null and carries damage 70. It must be passed over while the first
        // target still takes its own 50.
        a.setAction(0, 100 + reach, 200, [t, null], [50, 70]);
        Assert.Equal(reach > 0 ? 1 : -1, a.dir);
        var grown = new List<(int length, long tick)>();
        for (int i = 0; i < 40 && a.action == 0; i++)
        {
            int before = a.beamLength;
            // Read before Frame, which raises the tick; read afterwards, each even frame would
            // look odd.
            long tick = GameCanvas.gameTick;
            Frame(a);
            // When the beam ends, its length falls back to 0. That change is kept out by the check
            // on the action, so just the real growth steps are listed.
            if (a.beamLength != before && a.action == 0) grown.Add((a.beamLength, tick));
        }
        List<Effect> beam = WorldEffects(103);
        Assert.Equal(heads, beam.Select(e => e.x));
        Assert.All(beam, e => Assert.Equal((200 + 20, flip), (e.y, e.flip)));
        // For a reach of 90 the steps are 30 and 60. The third part, up to 90, falls in the frame
        // that ends the action and is not recorded, though its effect at x 190 is among the heads.
        Assert.Equal([reach / 3, 2 * reach / 3], grown.Select(g => g.length));
        Assert.All(grown, g => Assert.Equal(0, g.tick % 2));
        Assert.Equal((-1, 0, 0, -1, false), ((int)a.action, a.beamLength, a.frameIndex, a.dir, a.beamOn));
        Assert.Single(WorldEffects(19));
        // Ten further frames would reveal a second hit; health must still be 1000 - 50.
        for (int i = 0; i < 10; i++) Frame(a);
        Assert.Equal(950, t.hp);
    }

    [Fact]
    public void TheBeamStartsAtTheTwelfthFrameAndALongOneLoopsUntilTheNextOrder()
    {
        ActionCharacter a = Actor();
        // The goal lies 1900 px away, too far for the beam to reach within these frames, so the
        // action goes from 0 to the loop 2 instead of ending. The empty lists leave nobody to hit.
        a.setAction(0, 2000, 200, [], []);
        for (int i = 0; i < 11; i++) Frame(a);
        Assert.False(a.beamOn);
        Frame(a);
        Assert.True(a.beamOn);
        Assert.Equal((100, 220), (WorldEffects(19).Single().x, WorldEffects(19).Single().y));
        for (int i = 0; i < 18; i++) Frame(a);
        Assert.Equal(2, (int)a.action);
        int length = a.beamLength;
        // Sixty more frames are over twice the 26 positions that frameIndex may take, so the loop
        // wraps during the check while the beam length stays fixed.
        for (int i = 0; i < 60; i++) Frame(a);
        Assert.Equal((2, length), ((int)a.action, a.beamLength));
        Assert.InRange(a.frameIndex, 0, 25);
    }

    [Fact]
    public void ADashVisitsEachTargetInTurnAndHitsEachOnce()
    {
        ActionCharacter a = Actor();
        Character[] targets = [Victim(20, 150, 200), Victim(21, 150, 260), Victim(22, 90, 200)];
        a.setAction(1, 150, 200, targets, [10, 20, 30]);
        var hits = new List<(int id, int x, int y)>();
        // The second half of the condition keeps the loop going if the action reads -1 before any
        // hit has been seen. The limit of 300 stops a dash that never ends.
        for (int i = 0; i < 300 && (a.action != -1 || hits.Count == 0); i++)
        {
            long[] before = [.. targets.Select(t => t.hp)];
            Frame(a);
            // Each loss of health is noted with the actor's place in that frame, which proves both
            // the order of the visits and that the actor stands on its target when it strikes.
            for (int k = 0; k < targets.Length; k++)
                if (targets[k].hp != before[k]) hits.Add((targets[k].charId, a.x, a.y));
        }
        Assert.Equal([(20, 150, 200), (21, 150, 260), (22, 90, 200)], hits);
        Assert.Equal([990L, 980L, 970L], targets.Select(t => t.hp));
        Assert.Equal((-1, 0), ((int)a.action, a.dashIndex));
        Assert.NotEmpty(WorldEffects(19));
    }

    [Fact]
    public void ADashStartRisesOnceWhenItsAnimationEnds()
    {
        ActionCharacter a = Actor();
        a.setAction(1, 150, 200, [Victim(20, 400, 200)], [10]);
        // Paint alone runs the start animation. Leaving update out keeps the dash itself from
        // moving the actor, so the change of y from 200 to 185 on the fifteenth paint can only
        // come from the lift.
        for (int i = 0; i < 14; i++) a.paint(new RecordingGraphics());
        Assert.Equal((1, 200), ((int)a.action, a.y));
        a.paint(new RecordingGraphics());
        Assert.Equal((3, 185), ((int)a.action, a.y));
    }

    [Fact]
    public void ADashOverAnEmptyListEndsAtOnceAndAnEmptyEntryIsPassedOver()
    {
        ActionCharacter a = Actor();
        a.setAction(3, 150, 200, [], []);
        // Action 3 is the moving part of the dash, entered directly here to skip the start
        // animation. With no targets it must end in one frame without leaving (100, 200).
        a.dashIndex = 0;
        Frame(a);
        Assert.Equal((-1, 0, 100, 200), ((int)a.action, a.dashIndex, a.x, a.y));

        Character t = Victim(20, 110, 205);
        // The null entry comes first with damage 99. The actor must go on to the next target in
        // the same frame and use that target's damage, 40, so health ends at 960.
        a.setAction(3, 110, 205, [null, t], [99, 40]);
        Frame(a);
        Assert.Equal((-1, 0, 110, 205), ((int)a.action, a.dashIndex, a.x, a.y));
        Assert.Equal(960, t.hp);
    }

    [Fact]
    public void ADashOrderedDuringTheBeamEndLoopStartsOnTheNextPaint()
    {
        ActionCharacter a = Actor();
        a.action = 2;
        // An index of 20 is already past the fifteenth paint at which a dash start ends. The first
        // paint after the order therefore switches to action 3 and lifts the actor at once.
        a.frameIndex = 20;
        a.setAction(1, 300, 200, [Victim(20, 300, 200)], [10]);
        a.paint(new RecordingGraphics());
        Assert.Equal((3, 185), ((int)a.action, a.y));
        a.paint(new RecordingGraphics());
        Assert.Equal((0, 13), (a.frameIndex, a.frame));
    }

    [Theory]
    [InlineData(1, Graphics.TRANSFORM_NONE)]
    [InlineData(-1, Graphics.TRANSFORM_FLIP_H)]
    public void AnAttackDrawsItsSpriteFrameMirroredByFacing(int dir, int transform)
    {
        ActionCharacter a = Actor(dir: dir);
        // Set by hand instead of through setAction, so no target or turn is involved and the
        // facing under test stays as given.
        a.action = 0;
        a.dir = dir;
        var g = new RecordingGraphics();
        a.paint(g);
        var drawn = Assert.Single(g.recorded, c => c.image == ActionCharacter.startData!.image);
        Assert.Equal(transform, drawn.transform);
        // The index has already moved on to 1, while frame still tells which sprite frame was just
        // drawn.
        Assert.Equal((1, 0), (a.frameIndex, a.frame));
    }

    [Fact]
    public void AGrabbedCharacterIsTakenOffStageAfterThirtyFramesAndRidesAlong()
    {
        // The sequence has 45 entries, more than the 40 updates below, so the effect does not run
        // out while the victim rides on it.
        Effect.registerTemplate(new EffectData { id = 105, image = Image.createImage(4, 4), defaultSequence = new short[45] });
        ActionCharacter a = Actor();
        Character v = Victim(20, 250, 200);
        a.grab(20);
        Effect e = a.grabEffect!;
        Assert.Equal((100, 220, 2, 1, -1), (e.x, e.y, e.layer, e.loopCount, e.loopDelay));
        Assert.Same(v, a.grabbed);
        for (int i = 0; i < 30; i++)
        {
            // Checked before each of the first thirty updates, so the victim may vanish on the
            // thirtieth and no earlier.
            Assert.False(v.offStage);
            DataEffects.updateAll();
            a.update();
        }
        Assert.Equal(0, e.flip);
        Assert.True(v.offStage);
        for (int i = 0; i < 10; i++)
        {
            // The effect moves first and the actor second. The victim's place is then compared
            // with where the effect stands in the same frame.
            DataEffects.updateAll();
            a.update();
            Assert.Equal((e.x, e.y), (v.x, v.y));
        }
        Assert.InRange(v.x, 100, 130);
    }

    [Fact]
    public void TheOwnCharacterCanBeGrabbed()
    {
        // The constructor emptied the map's list and nobody is added here, so the own character
        // has to be matched apart from that list.
        Character.myCharacter.charId = 5;
        ActionCharacter a = Actor();
        a.grab(5);
        Assert.Same(Character.myCharacter, a.grabbed);
    }

    [Fact]
    public void WithoutAnAttackItUpdatesAndPaintsAsACharacter()
    {
        // The grid has 20 columns and 12 rows: 200 zeros fill rows 0 to 9, the twos fill row 10,
        // and row 11 is zero again.
        MapFixture.Grid(20, 12, [.. Enumerable.Repeat(0, 200), .. Enumerable.Repeat(2, 20), .. Enumerable.Repeat(0, 20)]);
        SmallImage.resetClassState();
        SmallImage.sheets = [.. Enumerable.Range(0, SmallImage.SHEET_COUNT).Select(_ => Image.createImage(64, 64))];
        SmallImage.regionTable = [.. Enumerable.Range(0, 20).Select(_ => new[] { 0, 0, 0, 10, 10 })];
        var head = new PartTemplate(0);
        head.images![0] = new PartImage { imageId = 5, dx = 2, dy = 0 };
        GameScreen.partTemplates = [head];
        // A plain Character with the same values serves as the reference. Both are stepped side by
        // side, and calls, place, state and facing must agree in each frame.
        Character plain = new() { charId = 9, clanId = -100, x = 100, y = 150, dir = -1, hp = 500, maxHp = 500, head = 0, leg = -1, body = -1 };
        ActionCharacter a = Actor(100, 150);
        (a.head, a.leg, a.body) = (0, -1, -1);
        int drawn = 0;
        for (int i = 0; i < 40; i++)
        {
            plain.update();
            a.update();
            var g1 = new RecordingGraphics();
            var g2 = new RecordingGraphics();
            plain.paint(g1);
            a.paint(g2);
            Assert.Equal(g1.recorded, g2.recorded);
            drawn += g2.recorded.Count;
            // The cast makes frame resolve on Character, so the pose of the base class is compared
            // and not a sprite frame of the subclass.
            Assert.Equal((plain.x, plain.y, plain.state, plain.frame, plain.dir), (a.x, a.y, a.state, ((Character)a).frame, a.dir));
            GameCanvas.gameTick++;
        }
        // Two empty recordings are equal as well, so this makes sure that something was drawn at
        // all.
        Assert.True(drawn > 0);
    }
}
