/*
 * Exercises what the client does with two fight messages: a character's attack and a skill used
 * without a focused target. Payloads, written as hex or made by the builders of FightMessages, go
 * through the fixture's Deliver, which gives back the number of bytes left unread. The tests then
 * read the resulting state from the characters me (id 1), nine (id 9) and twenty (id 20), the
 * monsters and static fields of the game classes. Read counts and logged failures matter as much
 * as state, since they show where the handler stopped. Times are compared with the fixture's
 * clock, now, which some tests move forward themselves.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.FightMessages;

namespace Oriel.Tests;

/// <summary>
/// The tests read and set static state such as GameScreen, GameCanvas and Character. xUnit runs the
/// tests of one collection one after another, so classes sharing this collection do not change that
/// state under each other.
/// </summary>
[Collection(ClassWideCollection.Name)]
public sealed class AttackMessageTests : FightMessageFixture
{
    /// <summary>
    /// The own attack spends ten bytes before the result flag: a four-byte attacker id, two bytes
    /// whose values make no difference, as the two rows show, and a four-byte target id. With flag
    /// 0 the three trailing bytes AA BB CC stay unread.
    /// </summary>
    [Theory]
    [InlineData("05 06")]
    [InlineData("FF 80")]
    public void AnOwnAttackReadsTenBytesBeforeItsResultAndAResultOfType0CostsTheDamage(string dropped)
    {
        // with the flag 0 nothing more is read
        Assert.Equal(3, Deliver(CharacterAttack, $"00 00 00 01 {dropped} 00 00 00 01 00 AA BB CC"));
        // Without a result the hit points keep their starting value, which the subtraction below
        // relies on.
        Assert.Equal(1000, me.hp);
        // After flag 01 come the type 00, the damage as eight bytes (01 F4 at the end is 500) and
        // two zero bytes for the death and critical flags. Type 0 takes the damage off at once:
        // 1000 - 500 = 500.
        Assert.Equal(0, Deliver(CharacterAttack, $"00 00 00 01 {dropped} 00 00 00 01 01 00 00 00 00 00 00 00 01 F4 00 00"));
        Assert.Equal((500L, 500L, false, false), (me.hp, me.pendingDamage, me.lastHitCritical, me.lastHitForced));
        Assert.Contains(FlyingTexts.Shown(), t => t.text == "-500");
    }

    /// <summary>
    /// Two targets share one result here, so the test can tell apart what is done for the whole
    /// target list (the focus and the skill) from what is done for its last entry (the damage).
    /// </summary>
    [Fact]
    public void AnotherAttackerPlaysItsSkillAtItsTargetsAndOnlyTheLastTakesTheDamage()
    {
        Assert.Equal(0, Deliver(CharacterAttack, Attack(9, 7, [1, 20], new AttackResult(0, 300, Critical: true))));
        Assert.Same(GameScreen.skillAnimations[7], nine.skillPaint);
        // The targets are kept in payload order. The first, me, becomes the focus, while the last,
        // twenty, is hit.
        Assert.Equal([me, twenty], nine.targetChars!);
        Assert.Equal((me, (Monster?)null, -1), (nine.charFocus, nine.mobFocus, nine.dir));
        Assert.Equal((1000L, 0L), (me.hp, me.pendingDamage));
        // The hit points read 0 rather than a negative number after a hit of 300; the full amount
        // is still kept as pending damage.
        Assert.Equal((0L, 300L, true), (twenty.hp, twenty.pendingDamage, twenty.lastHitCritical));
        Assert.Contains(FlyingTexts.Shown(), t => t.text == "Chí mạng\n-300");
        Assert.Empty(Logged("onMessage"));
    }

    /// <summary>
    /// Nine still has somewhere to walk when it attacks. Its old place, 150 and 200, is kept for
    /// the afterimage with a count of 10 frames, and it then jumps to the move target instead of
    /// attacking from where it stood.
    /// </summary>
    [Fact]
    public void AMovingAttackerLeavesAnAfterimageAndStandsOnItsMoveTarget()
    {
        nine.moveTarget = new MovePoint(170, 190);
        Deliver(CharacterAttack, Attack(9, 7, [20], null));
        Assert.Equal((150, 200, 10), (nine.lastPositionX, nine.lastPositionY, nine.lastPositionFrames));
        Assert.Equal((170, 190), (nine.x, nine.y));
    }

    /// <summary>
    /// An empty target list is not a failure: the skill message stops after eight bytes, leaves the
    /// result unread and logs nothing. Target list and focus stay null, so code using them after
    /// such an attack must accept null.
    /// </summary>
    [Fact]
    public void AnAttackWithoutTargetsEndsAtTheLookupOfMinusOneAndAnAbsentAttackerReadsNoFurther()
    {
        byte[] payload = Attack(9, 7, [], new AttackResult(0, 300));
        Assert.Equal(payload.Length - 8, Deliver(CharacterAttack, payload));
        Assert.Equal((null, null, null), (nine.targetChars, (object?)nine.charFocus, (object?)nine.mobFocus));
        Assert.Empty(Logged("onMessage"));

        // Id 44 belongs to nobody on the map. Reading stops right after the four bytes of the
        // attacker id, so not even the skill is read.
        Assert.Equal(payload.Length - 4, Deliver(CharacterAttack, Attack(44, 7, [], new AttackResult(0, 300))));
        Assert.Null(twenty.skillPaint);
    }

    /// <summary>
    /// An absent first target, id 44, is treated differently from an empty list: the message fails
    /// and is logged once under -60. The failure comes before the target list is stored and before
    /// the result is applied, so the valid second target, twenty, takes no damage.
    /// </summary>
    [Fact]
    public void AnAbsentFirstTargetFailsTheMessageBeforeTheFocus()
    {
        Deliver(CharacterAttack, Attack(9, 7, [44, 20], new AttackResult(0, 300)));
        Assert.Single(Logged("onMessage -60"));
        Assert.Null(nine.targetChars);
        Assert.Equal(0L, twenty.pendingDamage);
    }

    /// <summary>
    /// Types 1 and 3 record the hit for later instead of applying it. A hit of 400 on 1000 hit
    /// points leaves 1000 with 400 pending, and a deadly one sets dieOnNextHit.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void AResultOfAnotherSkillTypeIsStoredWithoutChangingHp(int type, bool dies)
    {
        Deliver(CharacterAttack, Attack(9, 7, [1], new AttackResult(type, 400, dies, Critical: true)));
        Assert.Equal((1000L, 400L, dies, true, false), (me.hp, me.pendingDamage, me.dieOnNextHit, me.lastHitCritical, me.lastHitForced));
        // A deadly result on the own character also raises this static flag. It is checked before
        // the next message, whose target is another character.
        Assert.Equal(dies, Character.inTransit);
        // The same storing works in the other direction, with the own character as attacker and
        // nine as target.
        Deliver(CharacterAttack, Attack(1, 7, [9], new AttackResult(type, 70, dies)));
        Assert.Equal((0L, 70L, dies), (nine.hp, nine.pendingDamage, nine.dieOnNextHit));
    }

    /// <summary>
    /// A report needs both auto play and the attacked flag. With either one missing nothing is sent
    /// and hitReported stays false.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void UnderAutoPlayTheFirstAttackOnTheOwnCharacterIsReportedOnce(bool autoPlay, bool attacked, int reports)
    {
        (GameScreen.autoPlay, GameScreen.playerAttacked) = (autoPlay, attacked);
        // The own id stands second in this list, so the search has to look past the first target.
        // The second attack would report again if hitReported did not hold it back, and the third
        // does not name the own character.
        Deliver(CharacterAttack, Attack(9, 7, [20, 1], null));
        Deliver(CharacterAttack, Attack(9, 7, [1], null));
        Deliver(CharacterAttack, Attack(9, 7, [20], null));
        // A sent frame is a command byte, a two-byte length and the payload: here command 15,
        // length 1 and the byte FF.
        Assert.Equal(Enumerable.Repeat("15 00 01 FF", reports), Frames);
        Assert.Equal(reports == 1, GameScreen.hitReported);
    }

    /// <summary>
    /// The rows sit on both sides of each end of the range: 41 and 49 play their animation but stun
    /// nobody, while 42 and 48 do stun.
    /// </summary>
    [Theory]
    [InlineData(42, true)]
    [InlineData(48, true)]
    [InlineData(41, false)]
    [InlineData(49, false)]
    public void AnAreaSkillOf42To48StunsItsMonstersAndTheOwnCharacterWithTheWhiteFlash(int skill, bool stuns)
    {
        // Type 0, the user's id 9, the skill as two bytes, then two counted lists: one monster
        // (index 0, 5 seconds) and one character (id 1, 5 seconds). A monster index takes one
        // byte, a character id four.
        string hex = $"00 00 00 00 09 00 {skill:X2} 01 00 05 01 00 00 00 01 05";
        // One row also checks the whole frame. D3 is -45 as a signed byte, the number under which
        // failures of this message are logged, and 00 10 is the payload length of 16.
        if (skill == 42) Assert.Equal("D3 00 10 " + hex, WorldEndToEndTests.Hex(SkillNotFocus, Bytes.Hex(hex)));
        Assert.Equal(0, Deliver(SkillNotFocus, hex));
        Assert.Equal(stuns ? (true, 5, now, now) : (false, 0, 0L, 0L), (Mob(0).stunned, Mob(0).stunSeconds, Mob(0).stunStart, Mob(0).stunTick));
        Assert.Equal(stuns ? (true, 5, now, now, true, true) : (false, 0, 0L, 0L, false, false),
            (me.stunned, me.stunSeconds, me.stunStart, me.stunTick, me.moveLocked, Character.myCharacter.whiteFlash));
        // The own character's charge limit is left alone by a stun, unlike that of another
        // character.
        Assert.Equal(50000L, me.chargeLimitMs);
        // the user plays the skill in the air: there is no floor
        Assert.Equal((GameScreen.skillAnimations[skill], 20), (nine.skillPaint, nine.hoverTicks));
    }

    /// <summary>
    /// The count has to fall below 0, so a stun lasts one second longer than the number sent. For 1
    /// second it holds through 50 frames, from 0 to 1960 ms, and ends on the frame at 2000 ms.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void AStunRunsItsSecondsDownPastZeroAndEndsOnThatFrame(int seconds)
    {
        Assert.Equal(0, Deliver(SkillNotFocus, $"00 00 00 00 09 00 2A 01 00 {seconds:X2} 01 00 00 00 01 {seconds:X2}"));
        long start = now;
        // frames every 40 ms: each second of the stun is one step of the count, and it ends the frame the count drops below 0
        long end = start + (seconds + 1) * 1000L;
        // The span is a multiple of 40, so the loop leaves the clock exactly on end and the update
        // after it is the first one that may release the stun. The tick counter is moved together
        // with the clock.
        for (; now < end; now += 40)
        {
            GameCanvas.gameTick++;
            me.update();
            Mob(0).update();
            Assert.True(me.stunned && me.moveLocked && Mob(0).stunned, "the stun ended " + (end - now) + " ms early");
            Assert.Equal(23, me.frame);
        }
        GameCanvas.gameTick++;
        me.update();
        Mob(0).update();
        Assert.Equal((false, false, false), (me.stunned, me.moveLocked, Mob(0).stunned));
    }

    /// <summary>
    /// Either charging flag protects its character from the stun, own and other alike. Without them
    /// twenty takes the 4 both as stun seconds and as charge limit.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AChargingCharacterIsNotStunnedAndAStunnedOtherOneGetsTheSecondsAsItsChargeLimit(bool rising, bool holding, bool stunned)
    {
        (me.chargingRise, me.chargingHold, twenty.chargingRise, twenty.chargingHold) = (rising, holding, rising, holding);
        Deliver(SkillNotFocus, AreaSkill(9, 44, [], [(1, 4), (20, 4)]));
        Assert.Equal((stunned, stunned), (me.stunned, twenty.stunned));
        Assert.Equal(stunned ? (4, 4L, now) : (0, 50000L, 0L), (twenty.stunSeconds, twenty.chargeLimitMs, twenty.stunTick));
        Assert.Equal(50000L, me.chargeLimitMs);
    }

    /// <summary>
    /// An absent user ends the message after seven bytes: type, four-byte id and two-byte skill.
    /// The lists are not reached, so the monster stays free.
    /// </summary>
    [Fact]
    public void AnAreaSkillFailsForAnAbsentUserOrAMonsterIndexThatNamesNone()
    {
        byte[] absent = AreaSkill(44, 42, [(0, 5)], []);
        Assert.Equal(absent.Length - 7, Deliver(SkillNotFocus, absent));
        Assert.False(Mob(0).stunned);
        // Entries take effect while they are read. Monster 0 is stunned before index -1 fails, and
        // the character list behind it is not reached.
        Deliver(SkillNotFocus, AreaSkill(9, 42, [(0, 5), (-1, 5)], [(1, 5)]));
        Assert.Equal(2, Logged("onMessage -45").Length);
        Assert.True(Mob(0).stunned);
        Assert.False(me.stunned);
    }

    /// <summary>
    /// The limit stored for the own character depends on the type: 2000 sent gives 1000 for type 4
    /// and 2000 for type 7.
    /// </summary>
    [Theory]
    [InlineData(4, 2000, 1000)]
    [InlineData(7, 2000, 2000)]
    public void AnOwnChargeStoresItsTime(int type, int time, long limit)
    {
        // Moving the clock first makes the start time differ from the one the fixture began with,
        // so a start that was not written would be noticed.
        now += 5;
        Assert.Equal(0, Deliver(SkillNotFocus, Charge(type, 1, 30, time)));
        Assert.Equal((limit, now), (me.chargeLimitMs, me.chargeStart));
        Assert.False(me.chargingRise || me.chargingHold);
    }

    /// <summary>
    /// The race picks the pose: 0 rises, 1 holds and 2 does neither. The skill id, release flag,
    /// limit and start time are stored even for race 2, and type 5 clears the pose and the release
    /// flag again.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void AnotherPlayersChargeOfType4StartsByRaceAndType5EndsIt(int race, bool rise, bool hold)
    {
        nine.race = race;
        Assert.Equal(0, Deliver(SkillNotFocus, Charge(4, 9, 30, 3000)));
        Assert.Equal((rise, hold, 30, true, 3000L, now), (nine.chargingRise, nine.chargingHold, nine.lastSkillPaintId, nine.chargeReleased, nine.chargeLimitMs, nine.chargeStart));
        Deliver(SkillNotFocus, Charge(5, 9, 30));
        Assert.False(nine.chargingRise || nine.chargingHold || nine.chargeReleased);
    }

    [Fact]
    public void AnotherPlayersChargeOfType7HoldsWithItsSoundAndAnAbsentUserReadsNoChargeTime()
    {
        // The play count belongs to a shared instance, so the test compares with its value
        // beforehand instead of a fixed number.
        int played = SoundManager.instance.playCount;
        Assert.Equal(0, Deliver(SkillNotFocus, Charge(7, 9, 30, 2500)));
        Assert.Equal((true, 2500L, played + 1), (nine.chargingHold, nine.chargeLimitMs, SoundManager.instance.playCount));
        // For an absent user the two bytes of the charge time stay unread and nothing is logged,
        // unlike types 1 and 3, which fail.
        Assert.Equal(2, Deliver(SkillNotFocus, Charge(4, 44, 30, 2500)));
        Assert.Equal(2, Deliver(SkillNotFocus, Charge(7, 44, 30, 2500)));
        Assert.Empty(Logged("onMessage"));
    }

    /// <summary>
    /// Type 1 starts meditation and type 3 ends it, for other characters; the own one ignores the
    /// start. Types 6 and 8 play the released skill on another character, while type 8 for the own
    /// id leaves its animation null.
    /// </summary>
    [Fact]
    public void MeditationAndTheReleasesOfTypes6And8()
    {
        Deliver(SkillNotFocus, Charge(1, 9, 30));
        Deliver(SkillNotFocus, Charge(1, 1, 30));
        Assert.Equal((true, false), (nine.meditating, me.meditating));
        Deliver(SkillNotFocus, Charge(3, 9, 30));
        Assert.False(nine.meditating);
        Deliver(SkillNotFocus, Charge(6, 9, 31));
        Deliver(SkillNotFocus, Charge(8, 20, 32));
        Deliver(SkillNotFocus, Charge(8, 1, 33));
        Assert.Equal((GameScreen.skillAnimations[31], GameScreen.skillAnimations[32], (SkillAnimation?)null), (nine.skillPaint, twenty.skillPaint, me.skillPaint));
        Deliver(SkillNotFocus, Charge(1, 44, 30));
        Deliver(SkillNotFocus, Charge(3, 44, 30));
        Assert.Equal(2, Logged("onMessage -45").Length);
    }

    /// <summary>
    /// The start message sets the skill's data, and the phase message that follows adds the target
    /// point and the records of those hit. Both must be read to the last byte.
    /// </summary>
    [Fact]
    public void AnUltimateSkillStartsAndItsPhaseNamesTheTargetPointAndTheRecords()
    {
        Assert.Equal(0, Deliver(SkillNotFocus, UltimateStart(9, 26, 2, -1, 4000, true, 3, 1)));
        Assert.Equal((true, (short)26, true, (sbyte)2, (sbyte)3, -1), (nine.specialActive, nine.specialSkillId, nine.specialRises, nine.specialKind, nine.specialLevel, nine.dir));
        Assert.Equal(0, Deliver(SkillNotFocus, UltimatePhase(9, 26, 300, 180, 2000, 2, 3, [new(false, -1), new(true, 1), new(false, 2)], 1)));
        Assert.Equal((1, 300, 180, (short)2), (nine.specialPhase, nine.specialTarget!.x, nine.specialTarget.y, nine.specialArg));
        // the falling orb over the records: a monster index as a signed byte, a character id as an int
        var orb = Enumerable.Range(0, WorldEffectLists.effectsMid2.size()).Select(i => (WorldEffect)WorldEffectLists.effectsMid2.elementAt(i)!).Single(e => e.kind == 26);
        // The flag in each record decides how its id is read. Index -1 has to survive as a signed
        // byte, and the order of the records is kept.
        Assert.Equal([(0, -1), (1, 1), (0, 2)], orb.targets!.Select(t => ((int)t!.isCharacter, t.id)).ToArray());
        Deliver(SkillNotFocus, UltimateStart(44, 26, 2, -1, 4000, true, 3, 1));
        Assert.Single(Logged("onMessage -45"));
    }
}
