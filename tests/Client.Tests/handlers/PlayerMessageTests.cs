/*
 * Feeds hand-built player messages to the client's handlers without a server and checks the
 * characters, crafts, effects and log lines they leave behind. A test either delivers a whole
 * message through PlayersFixture, often by way of Add, or hands a character block straight to
 * MessageController.readCharInfo. Results are read from static state such as the map's lists and
 * ArrivalCraft.crafts, so the class belongs to a shared xUnit collection, whose tests run one
 * after another. Where the client answers with a request, RecordingSession catches it as text.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The other characters joining, walking, leaving, dying, being put right and speaking.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PlayerMessageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no fixture is carried from one
    /// test to the next.
    /// </summary>
    private readonly PlayersFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>With no flag described yet, the screen asks the server about the flag it was given.</summary>
    private static string FlagRequest(RecordingSession.Installed requests) =>
        Assert.Single(requests.game.Texts, t => t.StartsWith("-103:", StringComparison.Ordinal));

    /// <summary>
    /// Throws with the id in its message, so a character missing from the map is reported as such
    /// and not as a null reference further on.
    /// </summary>
    private static Character Listed(int id) => GameScreen.findCharacter(id) ?? throw new Xunit.Sdk.XunitException("no character " + id);

    /// <summary>
    /// The defaults describe a player with no clan, mount or arrival craft. With tail false the
    /// payload stops after the sparkle byte, before the aura, set effect and hat.
    /// </summary>
    private static void Add(int id, CharLook look, int arrival = 0, int mount = -1, int clanId = -1, bool tail = true, int flag = 0) =>
        PlayersFixture.Deliver(PlayerMessages.PlayerAdd, b => PlayerMessages.AddBuilder(id, clanId, look, arrival, 0, mount, flag, false, tail));

    [Fact]
    public void ThePlayerArrivingFromTheSkyComesInACraftWithItsBackEffect()
    {
        // FB is command -5 and 00 3D its length, 61 bytes. Then come id 7 and clan -1; further on,
        // DC is the back item, 00 78 the x of 120 and 00 08 the y of 8. DC has to be read
        // unsigned: as a signed byte it would give -36 and not 220.
        PlayersFixture.Deliver(PlayersFixture.Wire("FB 00 3D 00 00 00 07 FF FF FF FF 00 00 00 00 01 00 20 00 02 42 6F 00 00 00 00 00 00 01 F4 " +
            "00 00 00 00 00 00 01 F4 00 3B 00 3C DC 00 00 78 00 08 00 00 00 00 00 01 00 FF FF 00 00 FF FF FF FF FF"));
        Character bo = Listed(7);
        Assert.Equal(("Bo", 1, 220, 120, 8, -1), (bo.name, bo.race, bo.back, bo.x, bo.y, bo.clanId));
        var craft = Assert.IsType<ArrivalCraft>(Assert.Single(ArrivalCraft.crafts.ToList()));
        Assert.Equal((1, 7, 1, false), (craft.craftType, craft.riderId, craft.mode, craft.isOwn));
        Assert.True(bo.arriving);
        var effect = Assert.IsType<Effect>(Assert.Single(bo.effects.ToList()));
        Assert.Equal((220, 5, 2), (effect.effectId, effect.playMode, effect.layer));
        Assert.True(f.Logged("Cmd: -5 PLAYER_ADD: cID| cName| cFlag| cBag|    7 | Bo | 0 | 220"));
    }

    /// <summary>
    /// Arrival 1 also depends on the height: at y 200 it brings no craft, though a player sent with
    /// y 8 gets craft 1. Arrival 2 gives a world effect in place of a craft, and 0 gives neither.
    /// The character counts as arriving only when a craft was made.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 3)]
    [InlineData(1, 200, -1)]
    [InlineData(2, 8, -1)]
    [InlineData(0, 8, -1)]
    public void TheArrivalByteChoosesTheCraft(int arrival, int y, int craftType)
    {
        Add(9, new CharLook("Lan", 2, 300, y), arrival);
        Character c = Listed(9);
        var crafts = ArrivalCraft.crafts.ToList().Cast<ArrivalCraft>().ToList();
        if (craftType < 0) Assert.Empty(crafts);
        else Assert.Equal(craftType, Assert.Single(crafts).craftType);
        // arrival 2 appears: world effect 107 under the feet, 10 loops
        Assert.Equal(arrival == 2 ? 1 : 0, DataEffects.effects.ToList().OfType<Effect>()
            .Count(e => (e.effectId, e.x, e.y, e.loopCount) == (107, 300, y + 25, 10)));
        Assert.Equal(craftType >= 0, c.arriving);
    }

    /// <summary>
    /// A mount is set in all five rows; the value only picks the variant. 350 selects the other
    /// skin, 396 the winged kind, and 30005 is kept as the mount's own id, while 500 leaves that id
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(347, false, false, 0)]
    [InlineData(350, true, false, 0)]
    [InlineData(396, false, true, 0)]
    [InlineData(30005, false, false, 30005)]
    [InlineData(500, false, false, 0)]
    public void TheMountValueSetsTheMountKind(int mount, bool alt, bool winged, int mountId)
    {
        Add(9, new CharLook("Lan", 0, 300, 200), mount: mount);
        Character c = Listed(9);
        Assert.Equal((true, alt, winged, mountId), (c.hasMount, c.mountAltSkin, c.mountWinged, (int)c.mountId));
    }

    [Fact]
    public void NoMountAndABackOutsideTheEffectRangeRemoveThem()
    {
        using var requests = RecordingSession.Install();
        var c = new Character { charId = 9 };
        c.attachEffect(new Effect(230, c, 2, -1, 10, 1));
        MapScene.current.charsInMap.addElement(c);
        // Id 9 is already on the map, so the back item 0 in this block does not touch the listed
        // record: effect 230 is still attached until the back item message arrives.
        Add(9, new CharLook("Lan", 0, 300, 200) { Back = 0 });
        Assert.Same(c, Listed(9));
        Assert.Single(MapScene.current.charsInMap.ToList());
        Assert.Equal("-103: 02 00", FlagRequest(requests));
        Assert.Single(c.effects.ToList());
        // the back item of the listed record is dropped when its own message says so
        PlayersFixture.Deliver(PlayerMessages.BackItem, b => b.Int(9).Byte(0));
        Assert.Empty(c.effects.ToList());
    }

    /// <summary>
    /// A second join under a listed id must neither replace the record nor add a duplicate, yet the
    /// flag request still goes out, with the flag 4 just received.
    /// </summary>
    [Fact]
    public void AnIdAlreadyListedKeepsTheOldRecordAndTheFlagGoesToIt()
    {
        using var requests = RecordingSession.Install();
        var old = new Character { charId = 9, name = "Old" };
        MapScene.current.charsInMap.addElement(old);
        Add(9, new CharLook("New", 0, 300, 200), flag: 4);
        Assert.Equal("Old", Assert.Single(MapScene.current.charsInMap.ToList().Cast<Character>()).name);
        Assert.Equal("-103: 02 04", FlagRequest(requests));
    }

    /// <summary>
    /// The flag is read before the payload ends, so it is stored as 2, while the three missing
    /// values stay at -1 and the character is still listed.
    /// </summary>
    [Fact]
    public void APayloadEndingAfterTheSparkleLeavesAuraSetEffectAndHatAtTheirDefaults()
    {
        Add(9, new CharLook("Lan", 0, 300, 200), tail: false, flag: 2);
        Character c = Listed(9);
        Assert.Equal((2, (short)-1, (short)-1, (short)-1), ((int)c.flagType, c.auraId, c.setEffectId, c.hatId));
    }

    /// <summary>
    /// Back item 220 is part of the character block in both rows, but its effect is attached only
    /// if the payload goes on past the sparkle.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackItemsEffectComesOnlyWithTheMessagesTail(bool tail)
    {
        Add(9, new CharLook("Lan", 0, 300, 200) { Back = 220 }, tail: tail);
        var shown = Listed(9).effects.ToList().Cast<Effect>().Select(e => (e.effectId, e.playMode)).ToList();
        Assert.Equal(tail ? [(220, 5)] : [], shown);
    }

    /// <summary>
    /// The pet has to match on both counts. The first monster has id 9 but is not owned by a
    /// character, the second is owned but has id 8, so only the third is taken. It is put 40 px
    /// above its owner: 200 - 40 = 160.
    /// </summary>
    [Fact]
    public void APetOfTheCharacterIsPlacedAboveIt()
    {
        var other = new Monster { ownedByChar = true, mobId = 8 };
        var pet = new Monster { ownedByChar = true, mobId = 9 };
        MapScene.current.monstersInMap.addElement(new Monster { mobId = 9 });
        MapScene.current.monstersInMap.addElement(other);
        MapScene.current.monstersInMap.addElement(pet);
        Add(9, new CharLook("Lan", 0, 300, 200));
        Assert.Same(pet, Listed(9).petMob);
        Assert.Equal((300, 160), (pet.x, pet.y));
    }

    /// <summary>
    /// Some negative clan ids carry a meaning besides being stored: -100 makes the record an
    /// ActionCharacter, and -2 turns on the special aura.
    /// </summary>
    [Fact]
    public void ClanIdsAreStoredAsSent()
    {
        Add(9, new CharLook("Lan", 0, 300, 200), clanId: -100);
        Add(10, new CharLook("Mai", 0, 320, 200), clanId: -2);
        Assert.IsType<ActionCharacter>(Listed(9));
        Assert.Equal((-100, -2, true), (Listed(9).clanId, Listed(10).clanId, Listed(10).specialAura));
    }

    /// <summary>
    /// Reading goes on from the byte where the block failed, so the 3 right after the class index
    /// is taken as the flag. The log line shows what a failed block leaves: an empty name and back
    /// item -1.
    /// </summary>
    [Fact]
    public void ABlockThatFailsKeepsTheRecordOffTheMapButItsFlagIsAppliedAndLogged()
    {
        using var requests = RecordingSession.Install();
        // id, clan, a block failing at its class index 5, then the flag 3 and the sparkle
        PlayersFixture.Deliver(PlayerMessages.PlayerAdd, b => b.Int(9).Int(-1).Byte(0).Byte(0).Byte(0).Byte(5).Byte(3).Byte(1));
        Assert.Empty(MapScene.current.charsInMap.ToList());
        Assert.Empty(ArrivalCraft.crafts.ToList());
        Assert.Equal("-103: 02 03", FlagRequest(requests));
        Assert.True(f.Logged("Cmd: -5 PLAYER_ADD: cID| cName| cFlag| cBag|    9 |  | 3 | -1"));
    }

    /// <summary>
    /// Calls readCharInfo directly, so the command number 0 given to the message plays no part.
    /// Only the hp decides between state 14 and state 6.
    /// </summary>
    [Theory]
    [InlineData(0, 14)]
    [InlineData(500, 6)]
    public void HpZeroInTheBlockIsTheDeadState(long hp, int state)
    {
        var c = new Character();
        var m = LoginRoadFixture.Received(0, b => b.CharInfo(new CharLook("Lan", 1, 300, 200) { Hp = hp }));
        Assert.True(MessageController.readCharInfo(c, m));
        Assert.Equal((state, hp, true, 59, 60), (c.state, c.hpAtLoad, c.infoLoaded, c.body, c.leg));
        Assert.Equal((300, 200), (c.startX, c.startY));
    }

    /// <summary>
    /// The fourth byte is the class index: 0 finds a class and 5 does not. Both blocks fail, the
    /// first because nothing follows the class, and the race must keep its earlier value of 2.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00", true)]
    [InlineData("00 00 00 05", false)]
    public void ABlockCutAfterTheClassByteFailsAndLeavesTheRace(string head, bool knownClass)
    {
        var c = new Character { race = 2 };
        var m = new IncomingMessage(0, Bytes.Signed(head));
        Assert.False(MessageController.readCharInfo(c, m));
        Assert.Equal(2, c.race);
        Assert.Equal(knownClass, c.skillClass != null);
    }

    /// <summary>
    /// A kind of -1 means that no template is registered, so the row also covers a buff whose
    /// template is unknown: it is stored like the others but does not hide the character. The
    /// template table is static, hence the clearing before and after.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, true)]
    [InlineData(4, false)]
    [InlineData(-1, false)]
    public void ATimedEffectOfKind11Or12HidesTheCharacter(int kind, bool hidden)
    {
        BuffTemplate.clear();
        if (kind >= 0) BuffTemplate.register(new BuffTemplate { id = 20, kind = (sbyte)kind });
        try
        {
            var c = new Character();
            var look = new CharLook("Lan", 1, 300, 200) { Buffs = [(3, 0, 60, 5), (20, 1000, 30000, 7)] };
            Assert.True(MessageController.readCharInfo(c, LoginRoadFixture.Received(0, b => b.CharInfo(look))));
            Assert.Equal(hidden, c.invisible);
            var second = (BuffEntry)c.buffs.elementAt(1)!;
            Assert.Equal((2, 20, 1000, 30000, (short)7), (c.buffs.size(), second.templateId, second.start, second.duration, second.value));
        }
        finally
        {
            BuffTemplate.clear();
        }
    }

    /// <summary>
    /// The bottom test must run while y is still the old 400, because the block then overwrites it
    /// with 10. Back item 250 would come out as -6 if its byte were read as signed.
    /// </summary>
    [Fact]
    public void TheBlockReadsYForTheBottomTestBeforeThePositionAndTheBackUnsigned()
    {
        var c = new Character { y = 400 };
        var m = LoginRoadFixture.Received(0, b => b.CharInfo(new CharLook("Lan", 0, 300, 10) { Back = 250 }));
        Assert.True(MessageController.readCharInfo(c, m));
        Assert.Equal((true, 250, 10), (c.nearBottom, c.back, c.y));
    }

    /// <summary>
    /// In the wire text F9 is command -7, 00 BE is x 190 and 00 78 is y 120. The move becomes a
    /// queued step, stamped with the overridden clock.
    /// </summary>
    [Fact]
    public void AMoveQueuesTheStepOfThatCharacterOnly()
    {
        SystemServices.ClockOverride = () => 4242;
        MapScene.current.charsInMap.addElement(new Character { charId = 7, x = 150, y = 100 });
        PlayersFixture.Deliver(PlayersFixture.Wire("F9 00 08 00 00 00 07 00 BE 00 78"));
        var step = Assert.IsType<MovePoint>(Assert.Single(Listed(7).moveQueue.ToList()));
        Assert.Equal((190, 120, 4242L), (step.x, step.y, Listed(7).lastMoveTime));
        Assert.True(f.Logged("RECEVED MOVE OF 7"));

        // No character 8 is on the map: the handler logs the id and stops, leaving the two shorts
        // of the position, 4 bytes, unread.
        var m = LoginRoadFixture.Received(PlayerMessages.PlayerMove, b => b.Int(8).Short(1).Short(2));
        PlayersFixture.Deliver(m);
        Assert.True(f.Logged("RECEVED MOVE OF 8"));
        Assert.Equal(4, m.reader.available());
    }

    [Fact]
    public void LeavingPlaysTheVanishingEffectUnlessInvisibleAndACraftRiderStays()
    {
        var templates = new AnimTemplate?[60];
        // Templates are found at their id minus one, so number 60 sits in slot 59.
        templates[59] = new AnimTemplate(60, [new AnimFrame(0, 0, 1)]);
        GameScreen.animationTemplates = templates;
        try
        {
            var hidden = new Character { charId = 1, invisible = true };
            var rider = new Character { charId = 2, arrivingByCraft = true };
            var plain = new Character { charId = 3, x = 70, y = 80 };
            // The null entry checks that the search through the list passes over empty slots. It
            // and the rider are what remains in the end.
            foreach (var c in new[] { null, hidden, rider, plain }) MapScene.current.charsInMap.addElement(c);
            PlayersFixture.Deliver(PlayerMessages.PlayerRemove, b => b.Int(1));
            PlayersFixture.Deliver(PlayerMessages.PlayerRemove, b => b.Int(2));
            Assert.Equal(0, LayerEffect.layer1.size());
            PlayersFixture.Deliver(PlayerMessages.PlayerRemove, b => b.Int(3));
            Assert.Equal(new object?[] { null, rider }, MapScene.current.charsInMap.ToList());
            var vanish = Assert.IsType<AnimEffect>(Assert.Single(LayerEffect.layer1.ToList()));
            Assert.Equal((60, 70, 80), (vanish.template.id, vanish.x, vanish.y));
        }
        finally
        {
            GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
            LayerEffect.layer1.removeAllElements();
        }
    }

    [Fact]
    public void DeathSyncAndSpeech()
    {
        SystemServices.ClockOverride = () => 77;
        var c = new Character { charId = 7, x = 1, y = 1 };
        MapScene.current.charsInMap.addElement(c);
        Character.myCharacter.charId = 1001;
        PlayersFixture.Deliver(PlayerMessages.PlayerDie, b => b.Bytes(PlayerMessages.Die(7, 150, 210)));
        Assert.Equal((150, 210), ((int)c.pendingDeathX, (int)c.pendingDeathY));
        // The record of the unknown id 8 comes first and must be read in full, or the values for
        // id 7 would be taken from the wrong bytes.
        PlayersFixture.Deliver(PlayerMessages.PlayersSync, b => b.Bytes(PlayerMessages.Sync((8, 5, 5, 1), (7, 60, 70, 123))));
        Assert.Equal((60, 70, 123L, 77L), (c.x, c.y, c.hp, c.lastMoveTime));
        PlayersFixture.Deliver(PlayerMessages.CharacterSay, b => b.Bytes(PlayerMessages.Say(7, "xin chào")));
        // The own character is not in the map's list, so its speech has to be matched by its own
        // id, 1001.
        PlayersFixture.Deliver(PlayerMessages.CharacterSay, b => b.Bytes(PlayerMessages.Say(1001, "tôi đây")));
        Assert.Equal(("xin chào", "tôi đây"), (c.chatBubble?.currentMessage?.text, Character.myCharacter.chatBubble?.currentMessage?.text));
    }

    /// <summary>
    /// The count is read as a signed byte, so -3 must end the loop as 0 does. A full record for id
    /// 7 follows, which would change the character if it were read.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ASyncOfNoRecordsChangesNothing(int n)
    {
        var c = new Character { charId = 7, x = 1, y = 1, hp = 5 };
        MapScene.current.charsInMap.addElement(c);
        PlayersFixture.Deliver(PlayerMessages.PlayersSync, b => b.Byte(n).Int(7).Short(9).Short(9).Long(9));
        Assert.Equal((1, 1, 5L), (c.x, c.y, c.hp));
    }
}
