/*
 * Feeds hand-built −30 messages to the client's handler and compares the state they leave behind.
 * A test builds its message from raw hex or with Sub, which puts the sub-command byte first, and
 * passes it to Deliver. It then reads the own character, a character that OnMap placed, the flying
 * texts or the first effect layer. These are static state, so each test sets its starting values
 * first, and the base class clears the shared screens and layers before and after.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The −30 sub-commands that update the own money and bars and the characters of the map.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterUpdateTests : CharacterUpdateFixture
{
    private static void Deliver(IncomingMessage m) => PlayersFixture.Deliver(m);

    /// <summary>
    /// Puts a character on the current map, where the handler looks ids up. The starting values (HP
    /// 1 of 1, parts 10, 11 and 12) differ from what the tests send, so a field that was skipped or
    /// written by mistake shows.
    /// </summary>
    private static Character OnMap(int id, int race = 1)
    {
        var c = new Character { charId = id, race = race, body = 10, leg = 11, partExtra = 12, hp = 1, maxHp = 1 };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    /// <summary>Animation templates for the numbers given, one frame each.</summary>
    private static void AnimationsFor(params int[] ids)
    {
        // A template sits at its id minus one, so the table is as long as the highest id. For 11,
        // 104 and 109 it has 109 slots, with 10, 103 and 108 filled and the rest null.
        var table = new AnimTemplate?[ids.Max()];
        foreach (int id in ids) table[id - 1] = new AnimTemplate(id, [new AnimFrame(0, 0, 1)]);
        GameScreen.animationTemplates = table;
    }

    private static (int id, int loops, Character? on)[] Anims() =>
        LayerEffect.layer1.ToList().Cast<AnimEffect>().Select(e => (e.template.id, (int)e.loops, e.character)).ToArray();

    /// <summary>
    /// E2 is −30 as a signed byte, 00 09 the length, 05 (HP) or 06 (KI) the sub-command, and the
    /// last eight bytes the new value. The text shows that value, not the difference: 100 to 150
    /// gives "+150 HP", 100 to 90 gives "-90 HP". An unchanged value gives no text, and pkType 4
    /// silences a rise but not the KI drop. HP is grouped with dots, KI is not.
    /// </summary>
    [Theory]
    [InlineData("E2 00 09 05 00 00 00 00 00 00 00 96", 100, 1, 0, "+150 HP", 150)]
    [InlineData("E2 00 09 05 00 00 00 00 00 00 00 5A", 100, 1, 0, "-90 HP", 90)]
    [InlineData("E2 00 09 05 00 00 00 00 00 12 D6 87", 5, 1, 0, "+1.234.567 HP", 1234567)]
    [InlineData("E2 00 09 06 00 00 00 00 00 12 D6 87", 5, 1, 0, "+1234567 KI", 1234567)]
    [InlineData("E2 00 09 06 00 00 00 00 00 00 00 5A", 100, 1, 4, "-90 KI", 90)]
    [InlineData("E2 00 09 05 00 00 00 00 00 00 00 96", 150, 1, 0, null, 150)]
    [InlineData("E2 00 09 05 00 00 00 00 00 00 00 96", 100, 1, 4, null, 150)]
    [InlineData("E2 00 09 06 00 00 00 00 00 00 00 96", 100, 1, 4, null, 150)]
    [InlineData("E2 00 09 05 00 00 00 00 00 00 00 96", 100, 14, 0, null, 100)]
    [InlineData("E2 00 09 06 00 00 00 00 00 00 00 96", 100, 5, 0, null, 100)]
    public void TheOwnBarFollowsTheServerWithARisingTextOfTheNewValue(string wire, long before, int state, int pkType, string? text, long after)
    {
        IncomingMessage m = PlayersFixture.Wire(wire);
        // The fourth hex pair is the sub-command, after the command and the two length bytes.
        bool hp = wire.Split(' ')[3] == "05";
        (me.hp, me.mp, me.state, me.pkType) = (before, before, state, (sbyte)pkType);
        // Counted before delivery and compared as a difference, so cues played earlier don't
        // matter.
        int cues = SoundManager.instance.playCount;
        Deliver(m);

        // In these states the handler stops after the sub-command, so the eight bytes of the long
        // stay unread. The bar keeps its old value, and the shown value stays at the 0 set by the
        // fixture.
        bool frozen = state is 14 or 5;
        Assert.Equal(frozen ? 8 : 0, m.reader.available());
        Assert.Equal(after, hp ? me.hp : me.mp);
        Assert.Equal(frozen ? 0 : after, hp ? GameScreen.instance.hpShown : GameScreen.instance.manaShown);
        var expected = text == null ? [] : new[] { hp
            ? (text, 100, 200 - me.bodyHeight - 20, 0, -5, BitmapFont.hpTextColor)
            : (text, 100, 200 - me.bodyHeight - 23, 0, -5, BitmapFont.mpTextColor) };
        Assert.Equal(expected, FlyingTexts.Shown());
        Assert.Equal(text?.StartsWith('+') == true ? 1 : 0, SoundManager.instance.playCount - cues);
        if (!hp && !frozen) Assert.True(f.Logged("curr MP= " + after));
    }

    [Fact]
    public void MoneyMovesFromThePurseAndTheMoneyMessageRebuildsTheTexts()
    {
        (me.purseGold, me.gold) = (1000, 50);
        // Sub-command 0x15 carries an amount to move, here 0x12C = 300: the purse drops from 1000
        // to 700 and the gold grows from 50 to 350.
        Deliver(PlayersFixture.Wire("E2 00 05 15 00 00 01 2C"));
        Assert.Equal((700L, 350L, "350"), (me.purseGold, me.gold, me.goldText));

        // Sub-command 4 carries totals that replace the old ones. The five numbers all differ, so
        // two fields read in the wrong order would fail the check.
        Deliver(Sub(4, b => b.Long(1234567).Int(2500).Long(800).Long(300).Int(12)));
        Assert.Equal((1234567L, 2500, 800L, 300L, 12), (me.gold, me.gems, me.hp, me.mp, me.secondGems));
        Assert.Equal(("1.234.567", "2.500", "12"), (me.goldText, me.gemsText, me.secondGemsText));
    }

    [Fact]
    public void TheOwnClassEmptiesTheSkillsAndAnUnknownClassFailsTheMessage()
    {
        // One skill goes into both lists and is the current one, so the class message has
        // something to empty in all three places.
        var skill = new Skill();
        me.skills.addElement(skill);
        me.fightSkills.addElement(skill);
        me.currentSkill = skill;
        Deliver(Sub(1, b => b.Byte(1).Long(4000)));
        Assert.Equal((1, 4000L, 0, 0, true), (me.skillClass!.classId, me.potential, me.skills.size(), me.fightSkills.size(), me.currentSkill == null));

        // Class 2 is not known here. The handler fails before it stores anything, so class 1 and
        // the potential of 4000 stay and the 9 is lost; the log line is the trace of it.
        Deliver(Sub(1, b => b.Byte(2).Long(9)));
        Assert.Equal((1, 4000L), (me.skillClass!.classId, me.potential));
        Assert.Contains(f.Road.Logs.Lines, l => l.Line.Contains("Loi tai Sub : "));
    }

    /// <summary>The payload after the sub-command and the id, for the character-update rows.</summary>
    private static PayloadBuilder Rest(PayloadBuilder b, int sub, int part) => sub switch
    {
        8 => b.Byte(6),
        9 => b.Long(500).Long(900),
        13 => b.Long(500).Long(900).Short(3).Short(4),
        _ => b.Long(500).Long(900).Short(3).Short(4).Short(part),
    };

    /// <summary>
    /// Order: HP/maximum, the two own values, third part, body, leg, speed.
    /// </summary>
    private static string Summary(Character c) => $"{c.hp}/{c.maxHp} {c.ownValue1},{c.ownValue2} {c.partExtra},{c.body},{c.leg} {c.speed}";

    /// <summary>
    /// Each row is sub-command, part sent and expected Summary for race 1. A part of −1 asks for
    /// the default: 59 for the body, 60 for the leg, while the third part keeps −1. Sub-command 8
    /// sends just the byte 6, which becomes the speed, and leaves the HP at 1/1.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "1/1 0,0 12,10,11 6")]
    [InlineData(9, 0, "500/900 0,0 12,10,11 4")]
    [InlineData(10, 40, "500/900 3,4 40,10,11 4")]
    [InlineData(10, -1, "500/900 3,4 -1,10,11 4")]
    [InlineData(11, 70, "500/900 3,4 12,70,11 4")]
    [InlineData(11, -1, "500/900 3,4 12,59,11 4")]
    [InlineData(12, -1, "500/900 3,4 12,10,60 4")]
    [InlineData(13, 0, "500/900 3,4 12,10,11 4")]
    public void AMapCharacterTakesItsHpValuesAndParts(int sub, int part, string expected)
    {
        Character c = OnMap(OtherId);
        Deliver(Sub(sub, b => Rest(b.Int(OtherId), sub, part)));
        Assert.Equal(expected, Summary(c));
    }

    [Fact]
    public void ThirdPartMinusOneIsZeroForRaceZero()
    {
        // Race is what differs from the −1 row above: race 1 keeps −1, race 0 turns it into 0.
        Character c = OnMap(OtherId, race: 0);
        Deliver(Sub(10, b => Rest(b.Int(OtherId), 10, -1)));
        Assert.Equal(0, c.partExtra);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(35)]
    public void AnIdNotOnTheMapReadsNothingMoreAndTheNextMessageIsHandled(int sub)
    {
        Character c = OnMap(OtherId);
        string before = Summary(c);
        me.hp = 5;
        var m = Sub(sub, b => Rest(b.Int(99), sub, 33));
        // Five bytes are the sub-command and the int id, which are read before the lookup fails.
        // For sub-command 9 the payload is 21 bytes, so the two longs, 16 bytes, must be left
        // over.
        int rest = m.reader.available() - 5;
        Deliver(m);
        Assert.Equal(rest, m.reader.available());
        Assert.Equal((before, 5L, 0), (Summary(c), me.hp, (int)me.pkType));

        // The bytes left unread belong to the earlier message, so this one must be read from its
        // own start.
        Deliver(Sub(9, b => Rest(b.Int(OtherId), 9, 0)));
        Assert.Equal((500L, 900L), (c.hp, c.maxHp));
    }

    [Fact]
    public void TheHpMessageOfThirteenAlsoTakesTheOwnId()
    {
        // The own character is reached by its id without being added through OnMap.
        Deliver(Sub(13, b => Rest(b.Int(OwnId), 13, 0)));
        Assert.Equal((500L, 900L, 3, 4), (me.hp, me.maxHp, me.ownValue1, me.ownValue2));
    }

    [Fact]
    public void TheHealShowPlaysItsEffectsBeforeTheMaximumAndTheRevivalStandsTheCharacterAtItsPlace()
    {
        // The effects need their templates in the table before the messages arrive: 11 and 104 for
        // the heal, 109 for the revival.
        AnimationsFor(11, 104, 109);
        Character c = OnMap(OtherId);
        Deliver(Sub(14, b => b.Int(OtherId).Long(300).Byte(1).Long(800)));
        Assert.Equal((300L, 800L), (c.hp, c.maxHp));
        Assert.Equal(new[] { (11, 5, (Character?)c), (104, 4, c) }, Anims());
        Assert.True(f.Logged("player load hp type= 1"));

        // Emptied so that the size checked next counts what type 2 adds, which is nothing,
        // although HP and maximum are still taken.
        LayerEffect.layer1.removeAllElements();
        Deliver(Sub(14, b => b.Int(OtherId).Long(350).Byte(2).Long(850)));
        Assert.Equal((350L, 850L, 0), (c.hp, c.maxHp, LayerEffect.layer1.size()));

        // Dead first, so that the standing state afterwards can come from the message alone.
        c.state = Character.StateDead;
        Deliver(Sub(15, b => b.Int(OtherId).Long(600).Long(900).Short(240).Short(312)));
        Assert.Equal((600L, 900L, 240, 312, Character.StateStand, 3), (c.hp, c.maxHp, c.x, c.y, c.state, c.statusSub));
        Assert.Equal(new[] { (109, 2, (Character?)c) }, Anims());
    }

    /// <summary>
    /// Builds the full view of the other player. The tail holds aura 5, set effect 2 and hat 17;
    /// without it the message ends right after the character block.
    /// </summary>
    private static IncomingMessage View(int back, bool tail = true, int clanId = -1) => Sub(7, b =>
    {
        b.Int(OtherId).Int(clanId).CharInfo(new CharLook("Lan", 0, 300, 200) { Back = back });
        return tail ? b.Short(5).Byte(2).Short(17) : b;
    });

    private static int[] BackEffects(Character c) => c.effects.ToList().Cast<Effect>().Select(e => e.effectId).ToArray();

    /// <summary>
    /// A second value of −1 means no second view is sent. The effect of the first view is checked
    /// before the second arrives, so an empty result proves a removal: back item 201 followed by
    /// 200, 255 or, for 220, by 0 takes the effect away.
    /// </summary>
    [Theory]
    [InlineData(201, -1, new[] { 201 })]
    [InlineData(201, 200, new int[0])]
    [InlineData(201, 255, new int[0])]
    [InlineData(220, 0, new int[0])]
    public void TheFullViewAttachesTheBackItemEffectOrRemovesIt(int first, int second, int[] effects)
    {
        Character c = OnMap(OtherId);
        Deliver(View(first));
        Assert.Equal(new[] { first }, BackEffects(c));
        Assert.Equal(((short)5, (short)2, (short)17, "Lan"), (c.auraId, c.setEffectId, c.hatId, c.name));
        if (second >= 0) Deliver(View(second));
        Assert.Equal(effects, BackEffects(c));
    }

    [Fact]
    public void AFullViewEndingAfterTheBlockLeavesAuraSetAndHatAndMarksTheClan()
    {
        Character c = OnMap(OtherId);
        // The clan id −2 is what sets specialAura here.
        Deliver(View(201, tail: false, clanId: -2));
        Assert.Equal((-2, true, "Lan", true), (c.clanId, c.specialAura, c.name, c.infoLoaded));
        // With no tail to read the three fields stay at −1, and the missing log line shows that
        // the short message counts as complete.
        Assert.Equal(((short)-1, (short)-1, (short)-1), (c.auraId, c.setEffectId, c.hatId));
        Assert.DoesNotContain(f.Road.Logs.Lines, l => l.Line.Contains("Loi tai Sub"));
    }
}
