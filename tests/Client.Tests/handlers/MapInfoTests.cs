/*
 * Drives map loading from raw payload to visible state: Body and OwnCharacter build the bytes,
 * loadMapInfo or the dispatcher reads them, and the tests inspect the static MapScene, Character,
 * GameScreen and DataEffects. The constructor lays monster templates, tile flags and an empty grid
 * over the two fixtures, and Dispose takes them away again. Requests sent by the client and its
 * log lines are read from the road fixture. The payload builders must write fields in exactly the
 * order the reader takes them, since nothing in the bytes names a field.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The map information's header and body, the own character's load and the map messages, handler by handler.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MapInfoTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order before the constructor body, so the login state is reset
    /// before the map fixture is built; Dispose releases the two in the opposite order.
    /// </summary>
    private readonly LoginRoadFixture road = new();
    private readonly MapFixture map = new();

    public MapInfoTests()
    {
        // Template 0 has moveType 1 and template 1 has moveType 0; the slot-spreading test needs
        // one of each to show that only the moving kind is shifted.
        Monster.templates = [new MonsterTemplate { templateId = 0, moveType = 1 }, new MonsterTemplate { templateId = 1, moveType = 0 }];
        // Gives flag 2 to tile number 1. The outer arrays hold one set while tileSetId is 1, so
        // sets are counted from 1.
        MapScene.current.flagValuesBySet = [[2]];
        MapScene.current.flagTileListsBySet = [[[1]]];
        MapScene.current.tileSetId = 1;
        GameScreen.clearMapObjects();
        GameCanvas.currentScreen = null;
        // The expected limits in the tests fit tiles of 24 pixels, which makes this map 1200
        // pixels wide and 528 high. Changing the grid's size moves the edge and bottom cases
        // below.
        MapFixture.Grid(50, 22, new int[50 * 22]);
    }

    public void Dispose()
    {
        // The statics are cleared while both fixtures still stand, and only then are the fixtures
        // released.
        Monster.templates = Array.Empty<MonsterTemplate>();
        GameScreen.clearMapObjects();
        MapScene.current.beanTree = null;
        GameCanvas.currentScreen = null;
        map.Dispose();
        road.Dispose();
    }

    private IReadOnlyList<string> Sent => road.Sent;

    /// <summary>A map body at (x, y) with the given monster, NPC and ground-item entries and entry kind 0.</summary>
    private static IncomingMessage Body(int x, int y, Action<PayloadBuilder>? monsters = null, Action<PayloadBuilder>? npcs = null,
        Action<PayloadBuilder>? items = null, (string key, string value)[]? effects = null, int backgroundType = 0, int entryKind = 0)
    {
        // A section without a callback is written as a zero count, which keeps the reader in step.
        // A callback must therefore write its own count first, as in b.Byte(24) before 24
        // monsters.
        var b = new PayloadBuilder().Short(x).Short(y).Byte(0);
        if (monsters == null) b.Byte(0); else monsters(b);
        b.Byte(0);
        if (npcs == null) b.Byte(0); else npcs(b);
        if (items == null) b.Byte(0); else items(b);
        b.Short(0).Short(effects?.Length ?? 0);
        foreach (var (key, value) in effects ?? []) b.Utf(key).Utf(value);
        b.Short(0).Short(0).Byte(backgroundType).Byte(entryKind).Byte(0);
        // The message takes signed bytes, so values above 127 wrap: 200 becomes −56. The unchecked
        // cast keeps the bits even if the project is built with overflow checks.
        return new IncomingMessage(-24, b.ToArray().Select(v => unchecked((sbyte)v)).ToArray());
    }

    /// <summary>
    /// Calls loadMapInfo directly, without the dispatcher, but still on the main thread.
    /// </summary>
    private static void Load(IncomingMessage body) => MainThreadRunner.Run(() => MessageController.instance().loadMapInfo(body));

    /// <summary>
    /// Writes one monster entry, always at height 200. It carries no id, so a monster's mobId can
    /// come only from its place in the list. Both long values are 100, hence the hpPercent of 100
    /// expected below.
    /// </summary>
    private static void Mob(PayloadBuilder b, int template, int x, bool newKind = false) =>
        b.Bool(false).Bool(false).Bool(false).Bool(false).Bool(false).Byte(template).Byte(0).Long(100).Byte(0).Long(100).Short(x).Short(200).Byte(2).Byte(0).Bool(newKind);

    [Fact]
    public void TheHeaderReadsTheMapIdUnsignedAndTheTileSetSigned()
    {
        // C8 is 200 read unsigned but would be −56 signed, and FF is −1 signed but would be 255
        // unsigned, so each value fails if the other reading is used.
        var h = MessageController.readMapHeader(new MessageReader(Bytes.Signed("C8 01 FF 00 00 00 00 00")));
        Assert.Equal((200, (sbyte)1, -1), (h.mapId, h.planetId, h.tileSetId));
    }

    [Theory]
    [InlineData(50, -1, 1)]
    [InlineData(1180, 1, -1)]
    [InlineData(600, -1, -1)]
    [InlineData(600, 1, 1)]
    public void ThePlayerFacesIntoTheMapNearEitherEdgeAndKeepsItsFacingInTheMiddle(int x, int before, int after)
    {
        // The facing is set beforehand. At x 50 the player turns right (1) and at 1180, 20 pixels
        // from the right edge, it turns left (−1). The middle is tried with both facings, so a
        // fixed result cannot pass.
        Character.myCharacter.dir = before;
        Load(Body(x, 200));
        Assert.Equal((x, after), (Character.myCharacter.x, Character.myCharacter.dir));
        Assert.True(GameCanvas.currentScreen is GameScreen);
    }

    [Fact]
    public void MovingMonstersAreSpreadBySlotAndTheirFacingFollowsTheSlot()
    {
        // All 24 monsters are sent at x 300. Slot 0 ends at 310 facing left and slot 23 at 307
        // facing right, while slot 5, the only one with moveType 0, stays at 300.
        Load(Body(600, 200, monsters: b =>
        {
            b.Byte(24);
            for (int i = 0; i < 24; i++) Mob(b, i == 5 ? 1 : 0, 300);
        }));
        Monster At(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;
        Assert.Equal(24, MapScene.current.monstersInMap.size());
        Assert.Equal((310, -1), (At(0).x, At(0).dir));
        Assert.Equal((307, 1), (At(23).x, At(23).dir));
        Assert.Equal((300, 1), (At(5).x, At(5).dir));
        // Each template id is listed once, as text and in order of first appearance: 24 monsters
        // give just "0" and "1".
        Assert.Equal(new[] { "0", "1" }, Enumerable.Range(0, Monster.mapTemplateIds.size()).Select(i => (string)Monster.mapTemplateIds.elementAt(i)!));
    }

    [Theory]
    [InlineData(69, false, typeof(Monster))]
    [InlineData(70, false, typeof(BigBoss))]
    [InlineData(71, false, typeof(WalkingBoss))]
    [InlineData(72, false, typeof(RangedBoss))]
    [InlineData(3, true, typeof(TableMonster))]
    [InlineData(70, true, typeof(TableMonster))]
    public void TheBossTemplatesAndTheNewKindFlagMakeTheirKinds(int template, bool newKind, Type kind)
    {
        // Ids up to 72 are looked up here, so 73 templates replace the constructor's two.
        Monster.templates = [.. Enumerable.Range(0, 73).Select(i => new MonsterTemplate { templateId = (sbyte)i })];
        Load(Body(600, 200, monsters: b =>
        {
            // A plain monster fills slot 0, so the tested one gets mobId 1, which differs from a
            // default of zero.
            b.Byte(2);
            Mob(b, 0, 300);
            Mob(b, template, 400, newKind);
        }));
        var m = (Monster)MapScene.current.monstersInMap.elementAt(1)!;
        // IsType wants the exact class: template 69 must be a plain Monster and not one of its
        // subclasses. Template 70 appears twice among the cases, and the new-kind flag outranks
        // the template.
        Assert.IsType(kind, m);
        Assert.Equal((1, template, 100), (m.mobId, m.templateId, m.hpPercent));
        Assert.False(m.ownedByChar);
    }

    [Fact]
    public void GroundItemsWithARepeatedIdKeepTheFirstAndAnOwnerOfMinusTwoCarriesOneMoreValue()
    {
        AmbienceFixture.Template(1, 0);
        AmbienceFixture.Template(3, ItemMap.OrbitingType);
        // The second entry repeats id 7 and is dropped, but its extra value 99 must still be read;
        // otherwise the third entry would start two bytes early and its 77 would be lost.
        Load(Body(600, 200, items: b => b.Byte(3)
            .Short(7).Short(1).Short(10).Short(20).Int(5)
            .Short(7).Short(2).Short(30).Short(40).Int(-2).Short(99)
            .Short(8).Short(3).Short(50).Short(60).Int(-2).Short(77)));
        var items = Enumerable.Range(0, MapScene.current.itemsInMap.size()).Select(i => (ItemMap)MapScene.current.itemsInMap.elementAt(i)!).ToArray();
        // Cleared before the assertion, so that a failure does not leave the templates to later
        // tests.
        ItemTemplates.clear();
        Assert.Equal(new[] { (7, 1, 0), (8, 3, 77) }, items.Select(i => (i.itemMapId, (int)i.template!.id, i.orbitRadius)));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void OnlyAnNpcOfTemplateFourIsTheBeanTreeAndAsksAboutIt(int template, bool tree)
    {
        // The NPC is sent at height 200. The bean tree keeps it, while an ordinary NPC ends up at
        // 203.
        Load(Body(600, 200, npcs: b => b.Byte(1).Byte(0).Short(100).Short(200).Byte(template).Short(5)));
        Assert.Equal(tree, Sent.Contains("-34: 02"));
        var npc = (Npc)MapScene.current.npcsInMap.elementAt(0)!;
        Assert.Equal((tree, tree ? 200 : 203), (npc is BeanTree, npc.y));
        Assert.Equal(tree, MapScene.current.beanTree == npc);
    }

    [Theory]
    [InlineData(429, true)]
    [InlineData(428, true)]
    [InlineData(427, false)]
    public void OnlyASpawnWithinAHundredPixelsOfTheBottomMovesAndReportsTheMove(int y, bool moves)
    {
        // The map is 528 pixels high, so the limit is 528 − 100 = 428: 428 still moves and 427
        // does not.
        Load(Body(600, y));
        Assert.Equal(moves, Sent.Any(s => s.StartsWith("-7: ", StringComparison.Ordinal)));
        Assert.Equal(moves, Character.myCharacter.nearBottom);
        // When a move happens x may shift by up to 79 pixels, so only a range is checked;
        // otherwise the range shrinks to exactly 600.
        Assert.InRange(Character.myCharacter.x, 600, moves ? 679 : 600);
    }

    [Fact]
    public void EnteringSendsTheMapEnteredRequestAndTheGridsFlagsFollowTheTileSet()
    {
        // Replaces the empty grid with 3 by 2 tiles. Each tile 1 gets flag 2 from the
        // constructor's tables and each 0 gets none, which gives 2 0 2 / 0 0 2.
        MapFixture.Grid(3, 2, 1, 0, 1, 0, 0, 1);
        Load(Body(36, 24));
        Assert.Contains("-39:", Sent);
        Assert.Equal(new[] { 2, 0, 2, 0, 0, 2 }, MapScene.current.tileFlags[..6]);
    }

    [Fact]
    public void AMalformedEffectEntryIsSkippedAndTheRestOfTheBodyIsRead()
    {
        using var logs = new LogCapture();
        // Four entries are bad: "x" and "z" are not numbers, "7.8.9" has too few fields and
        // 2147483648 is one above the int maximum. Only 102 and 103 survive. The short entry gets
        // playMode 1, the long one takes its last field, 4.
        Load(Body(300, 200, effects:
        [
            ("eff", "x.1.2.2"), ("eff", "102.300.180.2"), ("eff", "7.8.9"), ("beff", "z"), ("eff", "2147483648.1.1.1"),
            ("eff", "103.320.170.2.-1.1.4"),
        ], backgroundType: 7, entryKind: 2));
        var effects = DataEffects.effects.ToList().Cast<Effect>().Select(e => (e.effectId, e.x, e.y, e.playMode)).ToList();
        Assert.Equal([(102, 300, 180, 1), (103, 320, 170, 4)], effects);
        // The background type follows the effect list in the payload, so a correct 7 shows that
        // the reader kept its place.
        Assert.Equal(7, MapScene.current.backgroundType);
        Assert.DoesNotContain(logs.Lines, l => l.Line.Contains("LOI TAI LOADMAP INFO", StringComparison.Ordinal));
    }

    [Fact]
    public void EachMapLoadLetsTheFirstHitUnderAutoPlayBeReportedAgain()
    {
        Character me = Character.myCharacter;
        me.charId = 1;
        MapScene.current.charsInMap.addElement(new Character { charId = 9, x = 150, y = 200 });
        (GameScreen.autoPlay, GameScreen.playerAttacked) = (true, true);
        try
        {
            // Character 9 strikes character 1, the id given to the own character above.
            void Hit() => LoginRoadFixture.Deliver(new IncomingMessage(-60, RecordStore.toSigned(FightMessages.Attack(9, 7, [1], null))));
            Hit();
            Hit();
            // Two hits bring one report, since the first marks the hit as reported; the load below
            // lifts that mark, and the next hit makes the count 2.
            Assert.Single(Sent, t => t == "21: FF");
            Load(Body(300, 200));
            MapScene.current.charsInMap.addElement(new Character { charId = 9, x = 150, y = 200 });
            Hit();
            Assert.Equal(2, Sent.Count(t => t == "21: FF"));
        }
        finally
        {
            (GameScreen.autoPlay, GameScreen.playerAttacked, GameScreen.hitReported) = (false, false, false);
        }
    }

    [Fact]
    public void ASkillPoseBegunOnTheOldMapDoesNotHoldTheCharacterOnTheNewOne()
    {
        Character me = Character.myCharacter;
        // The pose has 30 steps but only five updates follow the load. A pose carried over would
        // still be running at the end, so the fall and the null skillPaint show that the load
        // ended it.
        SkillAnimationStep[] steps = [.. Enumerable.Range(0, 30).Select(k => new SkillAnimationStep { pose = 9 })];
        me.setSkillPaint(new SkillAnimation { id = 50, groundSteps = steps, airSteps = steps }, true);
        Load(Body(300, 48));
        var heights = new List<int>();
        MainThreadRunner.Run(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                me.update();
                heights.Add(me.y);
            }
        });
        Assert.True(heights[^1] > 48, "falls: " + string.Join(",", heights));
        Assert.Null(me.skillPaint);
    }

    /// <summary>−83: a creature summoned by player 55 on map <paramref name="map"/>, zone <paramref name="zone"/>, at (400, 300).</summary>
    private static IncomingMessage Summon(int map, int zone, int kind = 0) => new(-83, RecordStore.toSigned(new PayloadBuilder()
        .Byte(0).Short(map).Short(0).Byte(zone).Int(55).Utf("").Short(400).Short(300).Byte(kind).ToArray()));

    private static List<(int id, int x, int y)> SpriteEffects() =>
        DataEffects.effects.ToList().Cast<Effect>().Select(e => (e.effectId, e.x, e.y)).ToList();

    [Theory]
    [InlineData(1, 0, 17)]
    [InlineData(2, 0, 17)]
    [InlineData(2, 1, 25)]
    public void BackOnTheMapAndZoneOfASummonTheCreatureStandsAtItsPlaceAgain(int zoom, int kind, int effect)
    {
        // The zoom is static, so it is put back in the finally block even when an assertion fails.
        int before = Graphics.zoom;
        Graphics.zoom = zoom;
        try
        {
            (MapScene.current.mapId, MapScene.current.zoneId) = (12, 3);
            LoginRoadFixture.Deliver(Summon(12, 3, kind));
            Assert.True(GameScreen.instance.isSummonShown());

            (MapScene.current.mapId, MapScene.current.zoneId) = (13, 3);
            // Map 13 zone 3 and map 12 zone 4 each differ from the summon's place in one part
            // only, so both map and zone must match before the creature returns.
            Load(Body(300, 200));
            Assert.Empty(SpriteEffects());
            (MapScene.current.mapId, MapScene.current.zoneId) = (12, 4);
            Load(Body(300, 200));
            Assert.Empty(SpriteEffects());

            (MapScene.current.mapId, MapScene.current.zoneId) = (12, 3);
            Load(Body(300, 200));
            // The summon was sent at (400, 300); its effect stands at the same x and 77 pixels
            // higher, at 223.
            Assert.Equal([(effect, 400, 223)], SpriteEffects());
            Assert.True(GameScreen.instance.isSummonShown());
        }
        finally
        {
            Graphics.zoom = before;
            GameScreen.dropInstance();
        }
    }

    [Fact]
    public void NoCreatureComesBackAfterItLeft()
    {
        (MapScene.current.mapId, MapScene.current.zoneId) = (12, 3);
        LoginRoadFixture.Deliver(Summon(12, 3));
        // A first byte of 1 takes the creature away, where Summon writes 0. Loading the same map
        // and zone afterwards must not bring it back.
        LoginRoadFixture.Deliver(new IncomingMessage(-83, [1]));
        Assert.False(GameScreen.instance.isSummonShown());
        Load(Body(300, 200));
        Assert.Empty(SpriteEffects());
        GameScreen.dropInstance();
    }

    /// <summary>
    /// The callbacks write the worn items and then the bag, each with its own count first, in the
    /// middle of the fixed fields. A wrong count shifts everything after it.
    /// </summary>
    private static IncomingMessage OwnCharacter(Action<PayloadBuilder> worn, Action<PayloadBuilder> bag)
    {
        var b = new PayloadBuilder().Byte(0).Int(7).Byte(0).Byte(0).Short(9).Utf("a").Byte(0).Byte(0).Long(0).Short(0).Short(0).Byte(0).Byte(0)
            .Long(0).Int(0).Int(0);
        worn(b);
        bag(b);
        b.Byte(0).Short(0).Short(0).Short(0).Short(0).Byte(0).Int(0).Byte(0);
        return new IncomingMessage(-30, b.ToArray().Select(v => unchecked((sbyte)v)).ToArray());
    }

    /// <summary>
    /// Writes n options without their count, which the caller has to write just before.
    /// </summary>
    private static void Options(PayloadBuilder b, int n)
    {
        for (int i = 0; i < n; i++) b.Byte(1).Int(i);
    }

    [Fact]
    public void AWornOptionCountOf200ReadsTwoHundredOptionsWhileTheSameByteInTheBagEndsTheLoad()
    {
        MainThreadRunner.Run(() => GameScreen.instance.hpShown = 0);
        // A small message first: one worn slot holding FF FF, which is −1 as a signed short, and
        // an empty bag. It shows that the layout loads before the large counts are tried.
        LoginRoadFixture.Deliver(OwnCharacter(
            worn: b => { b.Byte(1).Short(-1 & 0xFFFF); },
            bag: b => { b.Byte(0); }));
        Assert.Equal(("a", 7), (Character.myCharacter.name, Character.myCharacter.charId));

        LoginRoadFixture.Deliver(OwnCharacter(
            worn: b =>
            {
                // 200 does not fit a signed byte, where it would be −56. The worn list reads all
                // 200 options, but the same count in the bag stops the load, which logs a line and
                // leaves the bag empty.
                b.Byte(1).Short(1000).Int(1).Utf("").Utf("").Byte(200);
                Options(b, 200);
            },
            bag: b =>
            {
                b.Byte(1).Short(1000).Int(1).Utf("").Utf("").Byte(200);
                Options(b, 200);
                b.Byte(0);
            }));
        Item worn = Character.myCharacter.bodyItems![0]!;
        Assert.Equal(200, worn.options!.Length);
        Assert.Contains(road.Logs.Lines, l => l.Line.StartsWith("Loi tai Sub : ", StringComparison.Ordinal));
        Assert.Empty(Character.myCharacter.bag!);
    }

    [Fact]
    public void LeavingAMapDropsTheTargetsAndMarksTheChangeWhileTheResetPointEndsIt()
    {
        Character me = Character.myCharacter;
        me.charFocus = new Character();
        me.focusCandidates.addElement(new Character());
        me.y = 100;
        MapFixture.Deliver(-22, "");
        Assert.True(Character.regionJumpSent && Character.inTransit);
        Assert.Null(me.charFocus);
        Assert.Equal((0, -9999, -9999), (me.focusCandidates.size(), me.duelId, me.enemyId));

        // 00 64 is 100, so the reset point has the character's own height and the map change ends
        // at once.
        MapFixture.Deliver(46, "00 64 00 64");
        Assert.False(Character.regionJumpSent || Character.inTransit);
        Assert.Equal((100, 100), (me.x, me.y));
    }

    [Fact]
    public void AGlideToAnotherHeightKeepsTheMapChangePending()
    {
        Character me = Character.myCharacter;
        me.y = 100;
        MapFixture.Deliver(-22, "");
        // 00 C8 is 200 while the character stands at 100. The differing height starts a glide, so
        // inTransit falls at once but regionJumpSent stays up.
        MapFixture.Deliver(46, "00 64 00 C8");
        Assert.True(Character.regionJumpSent);
        Assert.False(Character.inTransit);
        Assert.Equal(Character.StateServerGlide, me.state);
    }
}
