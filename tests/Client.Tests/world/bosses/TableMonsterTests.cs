/*
 * Checks how a TableMonster, which is animated from a registered table of frame rows, takes its
 * table, walks, attacks, dies and draws its shadow. A test registers an entry under the key of
 * template 7 and steps the monster, mostly through Ready, which hands it over once the table has
 * been taken. Steps go through Run, or through a loop that calls update and advances
 * GameCanvas.gameTick by hand where each step's values are needed. Templates, tables, map and tick
 * are static, so each test makes its own BossFixture and disposes it afterwards.
 */
using Xunit;
using static Oriel.Tests.BossFixture;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TableMonsterTests : IDisposable
{
    private readonly BossFixture fx = new();

    public TableMonsterTests()
    {
        // the packaged sprite of template 7
        new Monster(9, false, false, false, false, false, 7, 0, 100, 0, 100, 0, 0, 2, 0);
        // The walking tests count on 3 px an update, as in 300, 303, 305.
        Monster.templates[7].speed = 3;
    }

    public void Dispose() => fx.Dispose();

    /// <summary>An entry of 17 rows: standing 0–3, walking 4–5, attack kind k of k + 1 frames, dying 1, 2, 3, strikes on
    /// index k of kind k, and the small effect 30 + k for kind k.</summary>
    private static int[][] Entry(params (int row, int[] frames)[] changes)
    {
        var rows = new int[TableMonster.TableRows][];
        rows[0] = [0, 1, 2, 3];
        rows[1] = [4, 5];
        // Kind k sits in row k + 1 with indices 0 to k, so kind 3 fills row 4 with 0, 1, 2, 3.
        for (int k = 1; k <= 10; k++) rows[k + 1] = [.. Enumerable.Range(0, k + 1)];
        rows[12] = rows[14] = [];
        rows[13] = [1, 2, 3];
        // This row and the next hold one value per kind at position k - 1: kind 3 reads position
        // 2, which gives strike index 3, its last frame, and effect 33.
        rows[15] = [.. Enumerable.Range(1, 10)];
        rows[16] = [.. Enumerable.Range(31, 10)];
        foreach (var (row, frames) in changes) rows[row] = frames;
        return rows;
    }

    private static TableMonster Ready(int x = 300, int y = 300, int[][]? entry = null)
    {
        // Registered before the update below, because the table is taken during an update;
        // otherwise sequences would still be null and the assertion would stop the test.
        MessageController.monsterFrameTables["7"] = entry ?? Entry();
        // The constructor adds 20 to the x it is given, so 20 is taken off first.
        var m = new TableMonster(0, x - 20, y, 7, 100, 100, 0);
        Run(m, 1);
        Assert.NotNull(m.sequences);
        return m;
    }

    [Fact]
    public void ItSpawnsRightOfItsPointAndAsksForAMissingSprite()
    {
        var m = new TableMonster(0, 80, 200, 7, 50, 100, 4);
        Assert.Equal((100, 100, 100, 200, 200, 200, Monster.STATE_STAND, 50), (m.x, m.homeX, m.targetX, m.y, m.homeY, m.targetY, m.status, m.hpPercent));
        Assert.Empty(fx.world.Sent);
        // Template 7 has its sprite and caused no request; with the data gone, the constructor
        // asks for template 8 by its id.
        Monster.templates[8].data = null;
        new TableMonster(1, 80, 200, 8, 50, 100, 4);
        Assert.Equal(["11: 08"], fx.world.Sent);
    }

    [Fact]
    public void WithoutItsEntryItStandsStillButIsDrawnOnceItsSpriteExists()
    {
        var m = new TableMonster(0, 280, 300, 7, 100, 100, 0);
        // A y of -1 leaves targetY as it is, and a goal 100 px away is still near enough to be
        // walked to.
        m.moveTo(400, -1);
        m.frame = 3;
        Run(m, 20);
        Assert.Equal((300, 3, Monster.STATE_MOVE, 0, 0), (m.x, m.frame, m.status, m.shadowX, m.width));
        Image sheet = Monster.templates[7].data!.image!;
        Assert.Contains(Paint(m), c => c.image == sheet);
        MessageController.monsterFrameTables["7"] = Entry();
        Run(m, 1);
        // The same update takes the entry and makes the pending walk's first step: 3 px, and index
        // 1 of the walking row [4, 5].
        Assert.Equal((303, 5), (m.x, m.frame));
        Assert.Equal((Monster.templates[7].data!.width, Monster.templates[7].data!.height), (m.width, m.height));
    }

    [Fact]
    public void AnEntryTooShortForTheDyingAndStrikeRowsIsNotTaken()
    {
        // The slice loses only row 16, the effects, and one missing row is enough for the entry to
        // be refused.
        MessageController.monsterFrameTables["7"] = Entry()[..16];
        var m = new TableMonster(0, 280, 300, 7, 100, 100, 0);
        Run(m, 5);
        Assert.Null(m.sequences);
    }

    [Fact]
    public void TheStrikeFallsOnItsTableIndexOnceWithTheTablesEffect()
    {
        TableMonster m = Ready();
        Character a = Victim(1, 350, 300), b = Victim(2, 250, 300);
        // setAttack keeps the frame index, so it is zeroed to fix the timing: three updates bring
        // it to 3, the strike index of kind 3.
        m.frameIndex = 0;
        // The null target is passed over together with its damage of 5, so b still loses 200.
        m.setAttack([a, null, b], [100, 5, 200], 3, -1);
        Assert.Equal((Monster.STATE_ATTACK, -1), (m.status, m.dir));
        Run(m, 2);
        Assert.Equal(1000, a.hp);
        Run(m, 1);
        Assert.Equal((900, 800), (a.hp, b.hp));
        Assert.Equal([(33, 350, 300), (33, 250, 300)], SmallEffects().Where(e => e.id == 33));
        Run(m, 20);
        Assert.Equal((900, 800, Monster.STATE_STAND), (a.hp, b.hp, m.status));
    }

    [Fact]
    public void AStrikeIndexBeyondTheAttackNeverLandsAndTheMonsterStillStands()
    {
        // Kind 2 has indices 0 to 2 but now strikes on 9, so the attack has to end without the
        // strike having happened.
        TableMonster m = Ready(entry: Entry((15, [1, 9, 3])));
        Character a = Victim(1, 350, 300);
        m.setAttack([a], [100], 2, 1);
        var states = new List<int>();
        for (int i = 0; i < 4; i++, GameCanvas.gameTick++)
        {
            m.update();
            states.Add(m.status);
            if (m.status == Monster.STATE_STAND) break;
        }
        Assert.Equal(Monster.STATE_STAND, states[^1]);
        Assert.Equal(1000, a.hp);
    }

    [Fact]
    public void AnAttackGlidesAQuarterOfTheWayHomeAndKeepsItsFrameIndex()
    {
        TableMonster m = Ready();
        (m.targetX, m.targetY, m.frameIndex) = (403, 292, 2);
        m.setAttack([], [], 1, 1);
        // setAttack itself moves the monster, with no update run: 103 / 4 gives 25 and -8 / 4
        // gives -2.
        Assert.Equal((325, 298, 2), (m.x, m.y, m.frameIndex));
    }

    /// <summary>
    /// Going right, a gap of 5 takes steps of 3 and 2; going left, a gap of 4 closes in one update.
    /// </summary>
    [Theory]
    [InlineData(305, 2, new[] { 303, 305 })]
    [InlineData(296, 1, new[] { 296 })]
    [InlineData(301, 1, new[] { 301 })]
    public void AWalkStepsByTheTemplatesSpeedAlongTheGroundLineAndStands(int goal, int frames, int[] xs)
    {
        TableMonster m = Ready();
        // Only x is walked: y goes from 300 to 290 on the first update.
        m.targetY = 290;
        m.moveTo((short)goal, -1);
        Assert.Equal((goal, 290, Monster.STATE_MOVE), (m.targetX, m.targetY, m.status));
        var seen = new List<int>();
        for (int i = 0; i < frames; i++, GameCanvas.gameTick++)
        {
            m.update();
            seen.Add(m.x);
            Assert.Equal(290, m.y);
        }
        Assert.Equal(xs, seen);
        Assert.Equal((Monster.STATE_STAND, goal > 300 ? 1 : -1), (m.status, m.dir));
    }

    [Fact]
    public void AMoveFarFromTheLastGoalPlacesItAtOnceAndKeepsTheGoal()
    {
        TableMonster m = Ready();
        m.moveTo(380, 300);
        Assert.Equal((380, 300, Monster.STATE_MOVE), (m.targetX, m.targetY, m.status));
        m.x = 270;
        m.moveTo(600, 250);
        // The new point is 220 px from the last goal of 380, so the monster is put there standing,
        // while targetX and targetY keep the old goal.
        Assert.Equal((600, 250, Monster.STATE_STAND, 380, 300), (m.x, m.y, m.status, m.targetX, m.targetY));
    }

    [Fact]
    public void TheDyingLookStopsOnItsLastFrame()
    {
        TableMonster m = Ready();
        (m.status, m.frameIndex) = (Monster.STATE_DYING, 0);
        var frames = new List<int>();
        for (int i = 0; i < 5; i++, GameCanvas.gameTick++)
        {
            m.update();
            frames.Add(m.frame);
        }
        // The index advances before the frame is read, so the dying row [1, 2, 3] shows 2 first
        // and then stays on 3.
        Assert.Equal([2, 3, 3, 3, 3], frames);
    }

    [Fact]
    public void ALeapHoldsItsPlaceAndFrameAndAHiddenMonsterIsNotStepped()
    {
        TableMonster m = Ready();
        m.frame = 2;
        m.leap();
        Run(m, 10);
        Assert.Equal((300, 300, 2, Monster.STATE_REST), (m.x, m.y, m.frame, m.status));
        m.hide();
        (m.x, m.shadowX) = (310, 0);
        // A stepped monster would get its shadow back under x = 310, so a shadowX still at 0
        // proves the update did nothing.
        Run(m, 3);
        Assert.Equal((Monster.STATE_GONE, 0, true), (m.status, m.shadowX, m.isUnselectable()));
    }

    [Fact]
    public void TheShadowDropsToTheFirstFloorWithinThirtyCells()
    {
        MapScene.current.tileColumns = 20;
        MapScene.current.tileRows = 60;
        MapScene.current.tileFlags = new int[20 * 60];
        for (int c = 0; c < 20; c++) MapScene.current.tileFlags[40 * 20 + c] = 2;
        TableMonster m = Ready(x: 100, y: 250);
        // Row 40 of 24 px cells starts at 960; the search from 250 reaches 970, so the shadow
        // lands on the floor's top edge.
        Assert.Equal((100, 960), (m.shadowX, m.shadowY));
        m.y = 200;
        Run(m, 1);
        // 200 + 30 × 24 = 920 is still above the floor at 960
        Assert.Equal(920, m.shadowY);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(114, false)]
    [InlineData(120, false)]
    [InlineData(121, true)]
    [InlineData(127, false)]
    [InlineData(128, false)]
    public void TheBigShadowIsClippedExceptOnTheOpenMaps(int mapId, bool clipped)
    {
        TableMonster m = Ready();
        // open ground all round: a clip, where one is set, of the full 100 px
        (MapScene.current.tileColumns, MapScene.current.tileRows, MapScene.current.tileFlags) = (20, 20, new int[400]);
        // Set after Ready, whose update places the shadow itself.
        MapScene.current.mapId = mapId;
        (m.shadowX, m.shadowY) = (300, 312);
        var calls = Paint(m);
        Image shadow = OrderedMonster.bigShadowImage!;
        int at = calls.FindIndex(c => c.image == shadow);
        var s = calls[at];
        Assert.Equal((300, 307, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y), (s.x, s.y, s.anchor));
        Assert.Equal(clipped ? [(288, 264, 100, 100)] : [], calls.Take(at).Where(c => c.op == "clip").Select(c => (c.x, c.y, c.w, c.h)));
        // A clip call follows the shadow on every map, whether or not one was set before it.
        Assert.Equal("clip", calls[at + 1].op);
    }

    [Fact]
    public void AFrameTheSpriteLacksIsSkippedWithoutFailing()
    {
        TableMonster m = Ready(entry: Entry((0, [500])));
        Run(m, 1);
        // The update stores the table's number unchecked against the sprite; it is paint that
        // leaves the frame out.
        Assert.Equal(500, m.frame);
        Image sheet = Monster.templates[7].data!.image!;
        Assert.DoesNotContain(Paint(m), c => c.image == sheet);
    }
}
