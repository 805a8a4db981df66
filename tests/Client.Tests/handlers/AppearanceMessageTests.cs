/*
 * Checks the messages that change the pupil, stamina, cooldowns, looks, back items and teleports,
 * by delivering them through `PlayersFixture` and reading the static game state afterwards. Some
 * tests build the payload with `PlayerMessages`; others give raw hex through
 * `PlayersFixture.Wire`: a command byte, a two-byte length, then the payload, all big-endian. The
 * constructor fills the static item and skill tables that the pupil and its skill slots are
 * resolved against, and `Dispose` empties them again.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The pupil, stamina, cooldown, body, back-item and teleport messages.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AppearanceMessageTests : IDisposable
{
    private readonly PlayersFixture f = new();

    public AppearanceMessageTests()
    {
        ItemTemplates.clear();
        // The second argument decides what an item changes when worn: 0 replaces the body part
        // with 70 and 1 the leg with 71, while 3 changes neither.
        ItemTemplates.register(new ItemTemplate(10, 0, 1, "Áo", "", 1, 0, 0, 70, false));
        ItemTemplates.register(new ItemTemplate(11, 1, 1, "Quần", "", 1, 0, 0, 71, false));
        ItemTemplates.register(new ItemTemplate(12, 3, 1, "Găng", "", 1, 0, 0, 72, false));
        SkillTable.register(new Skill { skillId = 3, coolDown = 5000 });
    }

    public void Dispose()
    {
        ItemTemplates.clear();
        SkillTable.table.clear();
        f.Dispose();
    }

    /// <summary>
    /// Race 1 defaults to leg 60 and body 59. Wearing 10 and 11 gives 71 and 70, item 12 leaves the
    /// defaults, and -1 is an empty slot that still counts towards the length of `bodyItems`.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 60, 59)]
    [InlineData(new[] { 12 }, 60, 59)]
    [InlineData(new[] { 10, -1, 11 }, 71, 70)]
    public void ThePupilWearsItsRaceDefaultOverwrittenByItsUpperBodyAndLegItems(int[] worn, int leg, int body)
    {
        Character.myPupil.race = 1;
        // The indicator is switched on first, so finding it off proves that the message closed it.
        WaitIndicator.setText("Xin chờ", null, 100);
        PlayersFixture.Deliver(PlayerMessages.PupilInfo, b => b.Bytes(PlayerMessages.PupilRecord(33, "Đệ tử", worn, [(3, null), (-1, "Khoá"), (99, null)])));
        Character p = Character.myPupil;
        Assert.False(WaitIndicator.showing);
        Assert.Equal((33, leg, body, "Đệ tử", "Sức mạnh"), (p.head, p.leg, p.body, p.name, p.powerText));
        Assert.Equal(worn.Length, p.bodyItems!.Length);
        Assert.Equal((900L, 1000L, 400L, 500L, 60L, 12000L, 300L), (p.hp, p.maxHp, p.mp, p.maxMp, p.damage, p.power, p.potential));
        Assert.Equal(((sbyte)1, 800, (short)1000, 5, 40L), (p.status, p.stamina, p.maxStamina, p.critical, p.armour));
        // The three skills cover each outcome: 3 is in the table and gives that very object, -1
        // gives a locked slot with its text and no template, and 99 is unknown and gives a null
        // slot.
        Assert.Equal(3, p.skillSlots.Length);
        Assert.Same(SkillTable.find(3), p.skillSlots[0]);
        Assert.Equal(("Khoá", null), (p.skillSlots[1]!.lockedText, p.skillSlots[1]!.template));
        Assert.Null(p.skillSlots[2]);
        Assert.False(p.isMe);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ActionsZeroAndOneSayWhetherThereIsAPupil(int action, bool has)
    {
        // Starting from the opposite value makes the assertion depend on the message.
        Character.myCharacter.hasPupil = !has;
        PlayersFixture.Deliver(PlayerMessages.PupilInfo, b => b.Byte(action));
        Assert.Equal(has, Character.myCharacter.hasPupil);
    }

    [Fact]
    public void ANegativeSkillCountFailsThePupilAfterItsValues()
    {
        byte[] record = PlayerMessages.PupilRecord(33, "Đệ tử", [], []);
        // With no skills, the record ends in its skill count, and 0xFF reads as -1 in a signed
        // byte. The name read earlier is kept, while the skill slots stay empty.
        record[^1] = 0xFF;
        PlayersFixture.Deliver(PlayerMessages.PupilInfo, b => b.Bytes(record).Short(3));
        Assert.Equal(("Đệ tử", 0), (Character.myPupil.name, Character.myPupil.skillSlots.Length));
    }

    [Fact]
    public void BaseStatsAndTheOwnValues()
    {
        PlayersFixture.Deliver(PlayerMessages.PupilBaseStats, b => b.Bytes(PlayerMessages.PupilStats(1, 2, 3, 4, 5)));
        Character p = Character.myPupil;
        Assert.Equal((1L, 2L, 3L, 4L, 5), (p.hpBase, p.mpBase, p.damageBase, p.armourBase, p.criticalBase));
        // 70000 does not fit in 16 bits, so activity points need the four-byte read; the stamina
        // of -5 checks that its short is signed.
        PlayersFixture.Deliver(PlayerMessages.ActivityPoints, b => b.Int(70000));
        PlayersFixture.Deliver(PlayerMessages.Stamina, b => b.Short(-5));
        PlayersFixture.Deliver(PlayerMessages.MaxStamina, b => b.Short(1200));
        Character me = Character.myCharacter;
        Assert.Equal((70000L, -5, (short)1200), (me.activityPoints, me.stamina, me.maxStamina));
    }

    /// <summary>
    /// The payload is a skill id and the milliseconds left. 0x07D0 is 2000 of 5000, so 3000 have
    /// passed and the last use becomes 100000 - 3000 = 97000. 0x1388 (5000) equals the full
    /// cooldown and 0x2710 (10000) exceeds it, so both leave the old value, as does an empty
    /// payload.
    /// </summary>
    [Theory]
    [InlineData("A2 00 06 00 03 00 00 07 D0", 100_000 - 3000)]
    [InlineData("A2 00 06 00 03 00 00 13 88", 1)]
    [InlineData("A2 00 06 00 03 00 00 27 10", 1)]
    [InlineData("A2 00 00", 1)]
    public void ACooldownBelowTheSkillsOwnSetsItsLastUse(string wire, long lastUse)
    {
        SystemServices.ClockOverride = () => 100_000;
        var a = new Skill { skillId = 3, coolDown = 5000, lastUseTime = 1 };
        var b = new Skill { skillId = 3, coolDown = 5000, lastUseTime = 1 };
        var other = new Skill { skillId = 4, coolDown = 5000, lastUseTime = 1 };
        // Both entries with id 3 must change, so the handler may not stop at the first match; id 4
        // must stay as it was.
        foreach (var s in new[] { a, other, b }) Character.myCharacter.skills.addElement(s);
        PlayersFixture.Deliver(PlayersFixture.Wire(wire));
        Assert.Equal((lastUse, lastUse, 1L), (a.lastUseTime, b.lastUseTime, other.lastUseTime));
    }

    [Fact]
    public void ABodyUpdateKeepsAHeadOfMinusOneAndKindMinusOneUndoesTheForm()
    {
        var c = new Character { charId = 7, head = 32, body = 1, leg = 2, chargingStance = true };
        MapScene.current.charsInMap.addElement(c);
        // The payload is kind 0, id 7, head FFFF (-1), body 0x3B (59), leg 0x3C (60) and form 0.
        // The head stays 32 and the charging stance is kept, whereas the next update, with head 40
        // and form 2, ends the stance.
        PlayersFixture.Deliver(PlayersFixture.Wire("A6 00 0C 00 00 00 00 07 FF FF 00 3B 00 3C 00"));
        Assert.Equal((32, 59, 60, true, true), (c.head, c.body, c.leg, c.transformed, c.chargingStance));
        PlayersFixture.Deliver(PlayerMessages.BodyUpdate, b => b.Bytes(PlayerMessages.Body(0, 7, 40, -1, -1, 2)));
        Assert.Equal((40, (sbyte)2, false), (c.head, c.formKind, c.chargingStance));
        // Kind -1 ends the form and resets `formKind`, but the zeros sent for the parts are not
        // applied: the head stays 40.
        PlayersFixture.Deliver(PlayerMessages.BodyUpdate, b => b.Bytes(PlayerMessages.Body(-1, 7, 0, 0, 0, 0)));
        Assert.Equal((false, (sbyte)0, 40), (c.transformed, c.formKind, c.head));
        // an id not on the map reads its payload and changes nothing
        PlayersFixture.Deliver(PlayerMessages.BodyUpdate, b => b.Bytes(PlayerMessages.Body(0, 8, 1, 1, 1, 1)));
        Assert.Equal(40, c.head);
    }

    /// <summary>
    /// The last byte is the back item. DC (220) adds effect 220 after the existing 230, while C8
    /// (200) and FF (255) clear the character's effects, including 230.
    /// </summary>
    [Theory]
    [InlineData("DC", 220)]
    [InlineData("C8", -1)]
    [InlineData("FF", -1)]
    public void TheBackItemAttachesItsEffectOrRemovesThem(string back, int effect)
    {
        var c = new Character { charId = 7 };
        c.attachEffect(new Effect(230, c, 2, -1, 10, 1));
        MapScene.current.charsInMap.addElement(c);
        PlayersFixture.Deliver(PlayersFixture.Wire("C0 00 05 00 00 00 07 " + back));
        var effects = c.effects.ToList().Cast<Effect>().ToList();
        if (effect < 0) Assert.Empty(effects);
        else Assert.Equal(new[] { (230, 4), (effect, 5) }, effects.Select(e => (e.effectId, e.playMode)));
        // The byte is kept unsigned, so FF is stored as 255 and not as -1.
        Assert.Equal(Convert.ToInt32(back, 16), c.back);
    }

    [Fact]
    public void TheOwnTeleportWithoutACraft()
    {
        Character.myCharacter.charId = 1001;
        GameScreen.instance.centerCommand = new Command("", 1);
        // The payload is id 0x03E9 (1001), the own character, and kind 4. This kind sends no
        // craft, yet still marks the teleport as the player's own, sets 500 frames and drops the
        // centre command.
        PlayersFixture.Deliver(PlayersFixture.Wire("BF 00 05 00 00 03 E9 04"));
        Assert.True(MessageController.selfTeleporting);
        Assert.Equal(500, GameScreen.teleportFrames);
        Assert.Null(GameScreen.instance.centerCommand);
        Assert.Empty(ArrivalCraft.crafts.ToList());
    }

    [Fact]
    public void TheOwnInstantTeleportHidesAndPlaysItsEffect()
    {
        Character me = Character.myCharacter;
        (me.charId, me.x, me.y) = (1001, 200, 300);
        // Kind 2 hides the character at once and plays effect 107, placed 25 below its y: 300 + 25
        // = 325.
        PlayersFixture.Deliver(PlayersFixture.Wire("BF 00 05 00 00 03 E9 02"));
        Assert.Equal((50, true), (GameScreen.teleportFrames, me.hidden));
        var e = Assert.IsType<Effect>(Assert.Single(DataEffects.effects.ToList()));
        Assert.Equal((107, 200, 325, 3, 15, 1), (e.effectId, e.x, e.y, e.layer, e.loopCount, e.loopDelay));
    }

    /// <summary>
    /// Kind 1 takes the craft type from the leaver's race, 2 for character 1 and 0 for the own
    /// character; kind 3 gives type 3 whatever the race.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(1001, 1, 0)]
    [InlineData(1001, 3, 3)]
    public void ACraftTakesTheLeaverAway(int id, int kind, int craftType)
    {
        Character me = Character.myCharacter;
        (me.charId, me.race) = (1001, 0);
        var c = new Character { charId = 1, race = 2, x = 40, y = 50 };
        MapScene.current.charsInMap.addElement(c);
        PlayersFixture.Deliver(PlayerMessages.Teleport, b => b.Bytes(PlayerMessages.TeleportOf(id, kind)));
        var craft = Assert.IsType<ArrivalCraft>(Assert.Single(ArrivalCraft.crafts.ToList()));
        Assert.Equal((craftType, 0, id == 1001), (craft.craftType, craft.mode, craft.isOwn));
        // Another's craft starts at the leaver's position and carries its id as rider; only an own
        // teleport sets `selfTeleporting`.
        if (id == 1) Assert.Equal((1, true, 40, 50), (craft.riderId, c.arrivingByCraft, craft.x, craft.y));
        Assert.Equal(id == 1001, MessageController.selfTeleporting);
    }

    [Fact]
    public void AnInstantTeleportOfAnotherHidesItAndOfAMissingCharacterFails()
    {
        var c = new Character { charId = 1, x = 40, y = 50 };
        MapScene.current.charsInMap.addElement(c);
        PlayersFixture.Deliver(PlayerMessages.Teleport, b => b.Bytes(PlayerMessages.TeleportOf(1, 2)));
        // Character 2 is not on the map, so neither kind may leave anything behind: one effect in
        // total, from character 1, and no craft.
        PlayersFixture.Deliver(PlayerMessages.Teleport, b => b.Bytes(PlayerMessages.TeleportOf(2, 2)));
        PlayersFixture.Deliver(PlayerMessages.Teleport, b => b.Bytes(PlayerMessages.TeleportOf(2, 1)));
        Assert.True(c.hidden);
        var e = Assert.IsType<Effect>(Assert.Single(DataEffects.effects.ToList()));
        Assert.Equal((107, 40, 75), (e.effectId, e.x, e.y));
        Assert.Empty(ArrivalCraft.crafts.ToList());
        // The failure is logged rather than thrown to the test. -65 is the teleport command byte
        // 0xBF read as signed (191 - 256).
        Assert.True(f.Logged("onMessage -65: InvalidDataException no character 2"));
    }
}
