/*
 * Checks what a character draws besides its plain body, mostly by painting one and looking in a
 * recorder for a certain picture at a certain place. The test setup maps every small image id to
 * the same 10 × 10 piece of the first sheet, so small images can be told apart only by their
 * coordinates, while hats and auras get pictures of their own through the image cache. Part
 * templates, sheets, cached pictures and aura switches are static; they are replaced before a test
 * and put back or cleared after it. Layers that depend on time read the game tick or the world's
 * clock, which tests set by hand.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What is drawn around the body: hats, aura sets, the dead pose, eyes, the flag, the shadow's clip, names,
/// the task pointer, the HP bar's fight rule and the attack animation's frame.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterLayersTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly WalkWorld w = new();
    private readonly RecordingGraphics g = new();
    /// <summary>
    /// Saved as the instance is created, before the constructor puts in the two test parts; the
    /// disposal writes it back.
    /// </summary>
    private readonly PartTemplate?[] oldParts = GameScreen.partTemplates;
    private readonly Image?[] sheets = Enumerable.Range(0, SmallImage.SHEET_COUNT).Select(_ => Image.createImage(64, 64)).ToArray();
    private readonly bool aura = Character.paintAura, aura2 = Character.paintAura2;

    public CharacterLayersTests()
    {
        SmallImage.resetClassState();
        SmallImage.sheets = sheets;
        // An entry gives the sheet, the corner and the size. 900 entries are enough for the ids
        // used in most tests; the level aura needs a longer table and makes its own.
        SmallImage.regionTable = Enumerable.Range(0, 900).Select(_ => new[] { 0, 0, 0, 10, 10 }).ToArray();
        var head = new PartTemplate(0);
        head.images![0] = new PartImage { imageId = 5, dx = 2, dy = 0 };
        var body = new PartTemplate(1);
        body.images![1] = new PartImage { imageId = 6, dx = 0, dy = 0 };
        GameScreen.partTemplates = new PartTemplate?[] { head, body };
        (MapScene.current.cameraX, MapScene.current.cameraY) = (0, 0);
        ImageCache.images.clear();
        // Level auras are off by default, so their small images cannot be mistaken for body parts.
        // Tests about them switch them on.
        Character.paintAura2 = false;
    }

    public void Dispose()
    {
        GameScreen.partTemplates = oldParts;
        ImageCache.images.clear();
        SmallImage.resetClassState();
        (Character.paintAura, Character.paintAura2) = (aura, aura2);
        Panel.pointerImage = GameScreen.taskArrowImage = null;
        w.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A stranger standing with its feet at (100, 200), without legs or a shown name. With this
    /// setup its head is drawn at (89, 166) and its body at (91, 184), the places the tests look
    /// for.
    /// </summary>
    private static Character Other() =>
        new() { charId = 5, head = 0, leg = -1, body = 1, x = 100, y = 200, state = Character.StateStand, nameVisible = false };

    /// <summary>
    /// The picture must be in the cache before painting, under the exact name the character builds
    /// from its id. Several frames are stacked downwards, 16 px each.
    /// </summary>
    private Image Sheet(string name, int frames = 1)
    {
        Image img = Image.createImage(16, 16 * frames);
        ImageCache.putImage(name, img, frames);
        return img;
    }

    private IEnumerable<RecordingGraphics.Call> Of(Image img) => g.recorded.Where(c => c.image == img);

    private int SmallAt(int x, int y) => g.recorded.Count(c => c.image == sheets[0] && c.x == x && c.y == y);

    /// <summary>
    /// The hat has a back and a sideways picture, and the body frame decides which is used, so
    /// finding either one counts as worn. Of the frames tried, 0 and 31 show it and 32 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(31, true)]
    [InlineData(32, false)]
    public void AHatIsWornInEveryFrameButTheLast(int f, bool worn)
    {
        Image back = Sheet("hat_sau_7"), side = Sheet("hat_sau_ngang_7");
        var c = Other();
        c.hatId = 7;
        c.paintAt(g, 100, 200, 1, f, true);
        Assert.Equal(worn, Of(back).Any() || Of(side).Any());
    }

    /// <summary>
    /// On the own character the switch chooses the layer: off shows the back one, on shows the
    /// front one. Others get both, whatever the switch says. The delay is set to 0 so that no wait
    /// after moving hides them, and the front layer lies 2 px below the feet.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    public void TheAuraSetShowsBothLayersOnOthersAndOneOnTheOwnCharacterBySwitch(bool own, bool switchOn, bool backShown, bool frontShown)
    {
        Image back = Sheet("aura_3_0"), front = Sheet("aura_3_1");
        Character.paintAura = switchOn;
        Character c = own ? w.me : Other();
        (c.head, c.leg, c.body, c.x, c.y, c.auraId, c.auraDelayUntil) = (0, -1, 1, 100, 200, 3, 0);
        c.paint(g);
        Assert.Equal((backShown, frontShown), (Of(back).Any(), Of(front).Any()));
        if (frontShown) Assert.Equal(202, Of(front).Single().y);
    }

    /// <summary>
    /// A running blink step stops the painting after the back layer, so neither the head nor the
    /// front picture may appear. Once the steps are null, the same character draws both again.
    /// </summary>
    [Fact]
    public void DuringAnInstantMoveOnlyTheLayersBehindTheBodyAreDrawn()
    {
        Image back = Sheet("set_eff_4_0"), front = Sheet("set_eff_4_1");
        var c = Other();
        c.setEffectId = 4;
        c.blinkStep = new short[] { 1 };
        c.blinkStepCount = 1;
        c.paint(g);
        Assert.Single(Of(back));
        Assert.Empty(Of(front));
        Assert.Equal(0, SmallAt(89, 166));

        c.blinkStep = null;
        g.recorded.Clear();
        c.paint(g);
        Assert.Single(Of(front));
        Assert.Equal(1, SmallAt(89, 166));
    }

    [Fact]
    public void TheDeadPoseDrawsTheGraveMarksAndTheHeadTwiceWithoutTheBody()
    {
        var c = Other();
        c.state = Character.StateDead;
        c.bodyHeight = 44;
        c.paintAt(g, 100, 200, 1, 0, true);
        Assert.Equal(2, SmallAt(89, 166));
        // The two marks lie on the centre line: one at 184 - 2 = 182, the other 8 px above the
        // body height, 200 - 44 - 8 = 148. The usual body place at (91, 184) must stay empty.
        Assert.Equal(1, SmallAt(100, 184 - 2));
        Assert.Equal(1, SmallAt(100, 200 - 44 - 8));
        Assert.Equal(0, SmallAt(91, 184));
    }

    /// <summary>
    /// The blink depends on the tick plus the character's id, so characters do not all blink
    /// together: 25 + 5 = 30 closes the eyes and 26 + 5 = 31 does not. Being stunned closes them at
    /// that same tick of 26.
    /// </summary>
    [Theory]
    [InlineData(25, 5, true)]
    [InlineData(26, 5, false)]
    [InlineData(26, 5, true, true)]
    public void TheEyesCloseEveryThirtyFramesAndStayClosedWhileStunned(int tick, int id, bool closed, bool stunned = false)
    {
        var c = Other();
        (c.charId, c.stunned, c.race) = (id, stunned, 0);
        GameCanvas.gameTick = tick;
        c.paintAt(g, 100, 200, 1, 0, true);
        Image eyes = Assert.IsType<Image>(Character.eyesImageA);
        Assert.Equal(closed, Of(eyes).Any(r => r.x == 98 && r.y == 200 - 0 - 21));
    }

    /// <summary>
    /// The flag hangs behind the head: facing right, its 10 px end at the centre line (90 to 100);
    /// facing left, they start there. The base height is 200 - 44 - 30 = 126, and tick 14 lifts it
    /// by 1 px.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, 100)]
    [InlineData(1, 14, 90, 1)]
    public void TheFlagFloatsOverTheHeadAndBobsNowAndThen(int dir, int tick, int x, int bob = 0)
    {
        var c = Other();
        (c.flagType, c.flagImageId) = (2, 300);
        GameCanvas.gameTick = tick;
        c.paintAt(g, 100, 200, dir, 0, true);
        Assert.Equal(1, SmallAt(x, 200 - 44 - 30 - bob));
    }

    /// <summary>
    /// The shadow at (72, 120) lies on the left edge of column 3 in row 5, so columns 2 and 3 are
    /// the ones compared. Open cells give 100. A wall or a floor in the left cell alone gives 24, a
    /// floor in the right cell alone changes nothing, and floors in both give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(Character.FlagWallRight, 0, 24)]
    [InlineData(0, TileMap.FloorFlag, 100)]
    [InlineData(TileMap.FloorFlag, 0, 24)]
    [InlineData(TileMap.FloorFlag, TileMap.FloorFlag, 0)]
    [InlineData(Character.FlagWallLeft, TileMap.FloorFlag, 24)]
    public void TheShadowIsClippedByTheCellsBesideIt(int leftFlags, int rightFlags, int width)
    {
        WalkWorld.Grid(10, 10);
        WalkWorld.Set(2, 5, leftFlags);
        WalkWorld.Set(3, 5, rightFlags);
        var c = new Character { shadowX = 72, shadowY = 120 };
        Assert.Equal(width, c.shadowClipWidth());
    }

    /// <summary>
    /// Order matters: the name with the dollar sign also has fight mode 0 and the player's clan,
    /// yet the mark wins. Modes 3 and 5 are red and 4 is yellow. The clan colour is reached in mode
    /// 0 with the same clan id, 9.
    /// </summary>
    [Theory]
    [InlineData("$Boss", 0, "dollar")]
    [InlineData("An", 3, "red")]
    [InlineData("An", 5, "red")]
    [InlineData("An", 4, "yellow")]
    [InlineData("An", 0, "clan")]
    [InlineData("An", 1, "plain")]
    public void TheNameFontFollowsTheMarkTheFightModeAndTheClan(string name, int pk, string font)
    {
        w.me.clan = new Clan();
        w.me.clanId = 9;
        var c = Other();
        (c.name, c.pkType, c.clanId) = (name, (sbyte)pk, pk == 0 ? 9 : 1);
        c.paint(g);
        BitmapFont expected = font switch
        {
            "dollar" => BitmapFont.fontBoldYellow,
            "red" => BitmapFont.fontRegularRed,
            "yellow" => BitmapFont.fontRegularYellow,
            "clan" => BitmapFont.fontRegularGreen,
            _ => BitmapFont.fontRegular,
        };
        Assert.Same(expected, c.nameFontByMode());
        // The clan belongs to the shared player, so it is taken off again at the end of the case.
        w.me.clan = null;
        w.me.clanId = -100;
    }

    /// <summary>
    /// Tick 4 must show nothing and tick 5 must draw, as the pointer flashes. Near the character
    /// the pointer is drawn 30 px left of the point and 55 px above it. Further away one arrow
    /// picture is turned by a transform: 0 to the right, 2 to the left, 7 up and right, 5 down and
    /// right.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "pointer", 0)]
    [InlineData(400, 10, "arrow", 7)]
    [InlineData(400, 400, "arrow", 5)]
    [InlineData(400, 200, "arrow", 0)]
    [InlineData(-200, 200, "arrow", 2)]
    public void TheTaskPointerShowsNearThePointElseAnArrowTowardIt(int px, int py, string kind, int transform)
    {
        Image pointer = Image.createImage(20, 20), arrow = Image.createImage(13, 16);
        (Panel.pointerImage, GameScreen.taskArrowImage) = (pointer, arrow);
        var c = Other();
        (c.pointerX, c.pointerY) = ((short)px, (short)py);
        GameCanvas.gameTick = 4;
        c.paint(g);
        Assert.Empty(Of(pointer).Concat(Of(arrow)));
        GameCanvas.gameTick = 5;
        c.paint(g);
        if (kind == "pointer") Assert.Equal((px - 30, py - 55), (Of(pointer).Single().x, Of(pointer).Single().y));
        else Assert.Equal(transform, Of(arrow).Single().transform);
    }

    /// <summary>
    /// The grey bar picture stands for the whole bar. In peace, no flags or two equal flags of 1
    /// hide it, while 1 against 2 shows it. Flag 8 is opposed even to another 8, and a fight mode
    /// of 1 shows the bar without flags.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 1, false)]
    [InlineData(0, 1, 2, true)]
    [InlineData(0, 8, 8, true)]
    [InlineData(1, 0, 0, true)]
    public void InPeaceTheBarShowsOnlyBetweenOpposedFlags(int pk, int flag, int myFlag, bool shown)
    {
        Image grey = Image.createImage(24, 4);
        GameScreen.hpMarkGrey = grey;
        var c = new Character { hp = 500, maxHp = 1000, pkType = (sbyte)pk, flagType = (sbyte)flag };
        w.me.flagType = (sbyte)myFlag;
        c.paintHpBar(g, 100, 50);
        Assert.Equal(shown, Of(grey).Any());
        GameScreen.hpMarkGrey = null;
        w.me.flagType = 0;
    }

    /// <summary>
    /// Painting takes the pose of the present step first and then moves the index on, so two steps
    /// give poses 9 and 10 and end with index 2. That equals the number of steps, which ends the
    /// animation. Painting also sets the idle counter back to 0.
    /// </summary>
    [Fact]
    public void TheSkillFrameShowsItsBodyFrameAndMovesOn()
    {
        var c = Other();
        c.skillPaint = c.skillPaintUsed = new SkillAnimation
        {
            id = 200,
            groundSteps = new[] { new SkillAnimationStep { pose = 9 }, new SkillAnimationStep { pose = 10 } },
            airSteps = new[] { new SkillAnimationStep { pose = 13 } },
        };
        c.idleTicks = 7;
        Assert.True(c.inSkillAnimation);
        c.paintSkillFrame(g);
        Assert.Equal((9, 1, 0), (c.frame, c.skillFrame, c.idleTicks));
        c.paintSkillFrame(g);
        Assert.Equal((10, 2), (c.frame, c.skillFrame));
        Assert.False(c.inSkillAnimation);
        // The air steps are chosen when the list is read, so changing the flag is enough; the
        // single step there has pose 13.
        c.skillInAir = 1;
        c.skillFrame = 0;
        Assert.Equal(13, Assert.Single(c.currentSkillFrames()!).pose);
    }

    /// <summary>
    /// The parts are looked up by head number, so the array needs 935 entries for index 934. The
    /// eye step picks entry 0 of the frame list, which is frame 1, and a frame is 10 px high, so
    /// the source starts at row 10.
    /// </summary>
    [Fact]
    public void TheRedEyesOfHead934ComeFromFourteenByTenFrames()
    {
        var c = Other();
        (c.head, c.eyeFrames, c.eyeStep) = (934, new[] { 1 }, 0);
        var parts = new PartTemplate?[935];
        parts[934] = GameScreen.partTemplates[0];
        parts[1] = GameScreen.partTemplates[1];
        GameScreen.partTemplates = parts;
        c.paintAt(g, 100, 200, 1, 0, true);
        var eye = g.recorded.Single(r => r.image == Character.redEyeSheet!.image);
        Assert.Equal((14, 10, 10, 108, 215), (eye.w, eye.h, eye.sy, eye.x, eye.y));
    }

    /// <summary>
    /// The hit is lifted by the kind of its target: 60 px for the big boss, 50 for the walking one
    /// and 40 for the ranged one. A plain monster and a character get no lift, so the effect lies
    /// at y 180. The case without a monster passes a character as target instead.
    /// </summary>
    [Theory]
    [InlineData("boss", 60)]
    [InlineData("walker", 50)]
    [InlineData("ranged", 40)]
    [InlineData("plain", 0)]
    [InlineData("character", 0)]
    public void AHitIsDrawnOnItsTargetAndHigherOnTheLargeMonsters(string target, int lift)
    {
        Monster? m = target switch
        {
            "boss" => new BigBoss(0, 150, 180, 0, 10, 10, 0),
            "walker" => new WalkingBoss(0, 150, 180, 0, 10, 10, 0),
            "ranged" => new RangedBoss(0, 150, 180, 0, 10, 10, 0),
            "plain" => new Monster(),
            _ => null,
        };
        var hit = new SkillHit(m, m == null ? new Character { x = 150, y = 180 } : null, new AnimTemplate(1, [new AnimFrame(0, 0, 12)]));
        // Written after building, as the plain monster is made without a position; this puts all
        // kinds at the same point.
        if (m != null) (m.x, m.y) = (150, 180);
        var c = Other();
        c.hits = new[] { hit };
        c.paint(g);
        Assert.Equal(1, SmallAt(150, 180 - lift));
    }

    /// <summary>
    /// The check counts draws: one if a back image is expected and one more for the front. Level 16
    /// therefore gives two, level 22 one and level 15 none.
    /// </summary>
    [Theory]
    [InlineData(15, -1, false)]
    [InlineData(16, 7598, true)]
    [InlineData(19, 7676, true)]
    [InlineData(22, 7677, false)]
    [InlineData(25, 7678, false)]
    public void TheLevelAuraTakesItsImagesByLevelAndWaitsAfterMoving(int level, int backId, bool front)
    {
        // The ids go up to 7678, so the table is made longer. The entries are 40 px high while a
        // draw takes 10, so one row of the picture is shown at a time.
        SmallImage.regionTable = Enumerable.Range(0, 7700).Select(_ => new[] { 0, 0, 0, 10, 40 }).ToArray();
        Character.paintAura2 = true;
        var c = Other();
        c.level = level;
        c.paint(g);
        int Drawn() => g.recorded.Count(r => r.image == sheets[0] && r.x == 100 && r.y == 202 && r.h == 10);
        Assert.Equal((backId >= 0 ? 1 : 0) + (front ? 1 : 0), Drawn());

        // A single running paint starts the wait of 1500 ms and marks both bursts. The clock is
        // not moved afterwards, so the aura must still be hidden when the character stands again.
        c.state = Character.StateRun;
        c.paint(g);
        Assert.Equal(w.now + 1500, c.auraDelayUntil);
        Assert.True(c.auraBurstA && c.auraBurstB);
        c.state = Character.StateStand;
        g.recorded.Clear();
        c.paint(g);
        Assert.Equal(0, Drawn());
    }

    /// <summary>
    /// Painting the character alone must leave the companion out, or the screen would draw it
    /// twice. The full screen paint then draws it once, and its call must come before the body's,
    /// as later calls lie on top.
    /// </summary>
    [Fact]
    public void ACompanionIsDrawnOnceAFrameByTheScreenUnderItsOwnersBody()
    {
        var c = Other();
        c.companion = new Companion(7) { x = 80, y = 160 };
        // The companion is known by its 32 × 32 piece, since body parts from the same sheet are 10
        // × 10 here.
        bool Pet(RecordingGraphics.Call r) => r.image == sheets[0] && r is { w: 32, h: 32, x: 80 };
        MapScene.current.charsInMap.addElement(c);
        try
        {
            c.paint(g);
            Assert.DoesNotContain(g.recorded, Pet);
            g.recorded.Clear();
            GameScreen.instance.paint(g);
            Assert.Single(g.recorded, Pet);
            int pet = g.recorded.FindIndex(Pet), body = g.recorded.FindIndex(r => r.image == sheets[0] && r is { w: 10, x: >= 90 and <= 110 });
            Assert.True(body > pet, "the companion is not under the body: " + pet + ", " + body);
        }
        finally
        {
            MapScene.current.charsInMap.removeAllElements();
        }
    }

    /// <summary>
    /// The step is (tick / 2 + 1) % 7: ticks 0 and 1 give 1, ticks 12 and 13 give 0, and tick 14 is
    /// back at 1. Level 14 takes the blue set and level 15 the violet one, and the other set must
    /// stay unused in each paint.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void LevelsFourteenAndFifteenShowTheSevenStepsOfTheCanvasAurasInFrontOneStepEachTwoFrames(int level, bool violet)
    {
        Image?[] set = violet ? GameCanvas.effectViolet : GameCanvas.effectBlue, other = violet ? GameCanvas.effectBlue : GameCanvas.effectViolet;
        // The arrays are shared by the whole canvas and are filled in place, so copies of their
        // contents are kept and written back even if a check fails.
        Image?[] savedSet = (Image?[])set.Clone(), savedOther = (Image?[])other.Clone();
        try
        {
            for (int i = 0; i < 7; i++) (set[i], other[i]) = (Image.createImage(30, 20), Image.createImage(30, 20));
            Character.paintAura2 = true;
            var c = Other();
            c.level = level;
            var shown = new List<int>();
            for (int tick = 0; tick < 16; tick++)
            {
                GameCanvas.gameTick = tick;
                g.recorded.Clear();
                c.paint(g);
                var steps = g.recorded.Where(r => r.image != null && set.Contains(r.image)).ToList();
                Assert.Single(steps);
                // anchored at its bottom centre, 9 px under the feet
                Assert.Equal((100, 209), (steps[0].x, steps[0].y));
                Assert.DoesNotContain(g.recorded, r => r.image != null && other.Contains(r.image));
                shown.Add(Array.IndexOf(set, steps[0].image));
            }
            Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 0, 0, 1, 1], shown);
        }
        finally
        {
            Array.Copy(savedSet, set, 7);
            Array.Copy(savedOther, other, 7);
        }
    }

    /// <summary>
    /// The clip box is aligned to the grid: x 75 lies in column 3, which starts at 3 × 24 = 72. Its
    /// top is at 72 too, 48 px above the top of row 5. On maps 115 and 128 the box is left out, but
    /// the shadow picture is still drawn once.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(115, 0)]
    [InlineData(128, 0)]
    public void TheShadowIsDrawnInsideItsBoxExceptOnTheOpenMaps(int map, int clips)
    {
        WalkWorld.Grid(10, 10);
        MapScene.current.mapId = map;
        Image? old = MapScene.current.shadowImage;
        MapScene.current.shadowImage = Image.createImage(20, 6);
        var c = new Character { shadowX = 75, shadowY = 121 };
        c.paintShadow(g);
        var boxes = g.recorded.Where(r => r.op == "clip" && r.w == 100 && r.h == 100).ToList();
        Assert.Equal(clips, boxes.Count);
        if (clips == 1) Assert.Equal((72, 72), (boxes[0].x, boxes[0].y));
        Assert.Single(g.recorded, r => r.image == MapScene.current.shadowImage);
        MapScene.current.shadowImage = old;
    }
}
