/*
 * Delivers one combat message at a time and checks the characters, monsters, floating texts and
 * log lines that result. Dispatch runs the first stage alone and returns its two flags, while
 * Deliver goes through the whole dispatcher, where a failing case ends as an "onMessage" log line.
 * The fixture supplies the cast: me, nine and twenty answer to ids 1, 9 and 20, Mob gives a
 * monster by its index, and id 44 belongs to nobody.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.FightMessages;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class CombatMessageTests : FightMessageFixture
{
    /// <summary>The first stage's combat entry alone: whether the command has one, whether the second stage runs.</summary>
    private static (bool handled, bool goOn) Dispatch(int command, byte[] payload)
    {
        // The builders write unsigned bytes while the message reader works on signed ones, hence
        // the conversion.
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        return StageFixture.First(m);
    }

    /// <summary>
    /// C# runs the fixture's constructor before this body, so these values stand over whatever it
    /// set. The texts are fixed here because the tests compare the shown messages with literals.
    /// </summary>
    public CombatMessageTests()
    {
        TextResources.text238 = "Hụt";
        TextResources.text165 = " bắt đầu cừu sát bạn";
        GameScreen.infoLine = new NoticeBubble();
    }

    /// <summary>
    /// Id 44 names nobody and stays as null in the second slot, so positions in targetChars match
    /// the payload. The focus goes to the first player and the monster focus is cleared, although
    /// monsters were hit too.
    /// </summary>
    [Fact]
    public void AnAttackOnMonstersAndPlayersKeepsAnAbsentPlayerAsAGapAndFocusesTheFirst()
    {
        Assert.Equal((true, true), Dispatch(PlayerAttackBoth, AttackBoth(9, 7, [2, 0], [20, 44, 1])));
        Assert.Same(GameScreen.skillAnimations[7], nine.skillPaint);
        Assert.Equal([Mob(2), Mob(0)], nine.targetMobs!);
        Assert.Equal([twenty, null, me], nine.targetChars!);
        Assert.Equal((twenty, (Monster?)null, -1), (nine.charFocus, nine.mobFocus, nine.dir));
        Assert.Empty(Logged("Loi PLAYER_ATTACK_N_P "));
    }

    /// <summary>
    /// The player ids run to the end of the payload, with a cap of ten: 12 ids give 10 targets and
    /// no log line. Two stray bytes after 7 ids begin an eighth that cannot be completed; that is
    /// logged once, and the 7 ids already read are kept.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(12, 0, 0)]
    [InlineData(7, 2, 1)]
    public void ThePlayerListIsCutAtTenOrWhereThePayloadEndsAndOnlyAnIdCutShortIsLogged(int ids, int strayBytes, int lines)
    {
        int[] chars = [.. Enumerable.Repeat(20, ids)];
        Deliver(PlayerAttackBoth, [.. AttackBoth(9, 7, [0], chars), .. new byte[strayBytes]]);
        Assert.Equal(Math.Min(ids, 10), nine.targetChars!.Length);
        Assert.Equal(lines, Logged("Loi PLAYER_ATTACK_N_P ").Length);
        Assert.Empty(Logged("onMessage"));
    }

    /// <summary>
    /// The animation starts before the targets are worked out, so a failure on the monsters leaves
    /// the skill playing and targetChars unset. The log accumulates, which is why the second
    /// failure raises the count to 2.
    /// </summary>
    [Fact]
    public void AnAttackWithoutMonstersPlaysTheSkillThenFailsThroughTheDispatcher()
    {
        Deliver(PlayerAttackBoth, AttackBoth(9, 7, [], [20]));
        Assert.Same(GameScreen.skillAnimations[7], nine.skillPaint);
        Assert.Single(Logged("onMessage -4"));
        Assert.Null(nine.targetChars);
        // an absent first monster fails as well, after the animation
        Deliver(PlayerAttackBoth, AttackBoth(20, 8, [-1], [9]));
        Assert.Same(GameScreen.skillAnimations[8], twenty.skillPaint);
        Assert.Equal(2, Logged("onMessage -4").Length);
    }

    /// <summary>
    /// The position in the list decides: an absent monster further back stays as a null gap, while
    /// an absent first one leaves targetMobs null and logs one line.
    /// </summary>
    [Fact]
    public void AnAttackOnMonstersFocusesTheFirstAndAnAbsentFirstEndsTheListEmpty()
    {
        Assert.Equal((true, true), Dispatch(PlayerAttackMonsters, AttackMonsters(9, 7, 1, 5, 0)));
        Assert.Equal([Mob(1), null, Mob(0)], nine.targetMobs!);
        Assert.Equal((Mob(1), (Character?)null, 1), (nine.mobFocus, nine.charFocus, nine.dir));
        Assert.Empty(Logged("Loi PLAYER_ATTACK_NPC "));

        // A focus is planted first, so the assert can show that the failed attack leaves it alone.
        twenty.charFocus = me;
        Dispatch(PlayerAttackMonsters, AttackMonsters(20, 7, 5, 0));
        Assert.Equal((null, (Character?)me), (twenty.targetMobs, twenty.charFocus));
        Assert.Single(Logged("Loi PLAYER_ATTACK_NPC "));
    }

    /// <summary>
    /// The flags (true, false) mean that the command was recognised but the second stage must not
    /// run. Four payloads name id 44; the one for PlayerAttackBoth names id 1 as the attacker, so
    /// that case does not resolve the own character, and me.skillPaint stays null.
    /// </summary>
    [Theory]
    [InlineData(PlayerAttackBoth)]
    [InlineData(PlayerAttackMonsters)]
    [InlineData(HpHit)]
    [InlineData(Revive)]
    [InlineData(PetAttackMonster)]
    public void ACaseWhoseCharacterIsAbsentSkipsTheSecondSwitchAndChangesNothing(int command)
    {
        byte[] payload = command switch
        {
            PlayerAttackBoth => AttackBoth(1, 7, [0], [9]),
            PlayerAttackMonsters => AttackMonsters(44, 7, 0),
            HpHit => Hit(44, 10, 5, false),
            Revive => Revival(44, 10, 20),
            _ => PetAttack(44, 0),
        };
        Assert.Equal((true, false), Dispatch(command, payload));
        Assert.Null(me.skillPaint);
        Assert.Empty(FlyingTexts.Shown());
    }

    /// <summary>
    /// Zero damage shows the miss text even when the critical flag is set, as in the second row.
    /// The miss and the ordinary hit use different colours for the own character (7 and 0) and
    /// others (4 and 5), while a critical hit uses 3 for both and starts 10 higher. Dots group the
    /// thousands. The HP becomes the 640 that was sent and is not reduced by the damage, and
    /// hurtTicks becomes 6 only when there is damage.
    /// </summary>
    [Theory]
    [InlineData(20, 0L, false, "Hụt", 160, 4)]
    [InlineData(1, 0L, true, "Hụt", 160, 7)]
    [InlineData(20, 1_200_000L, true, "Chí mạng\n-1.200.000", 150, 3)]
    [InlineData(1, 1_200_000L, true, "Chí mạng\n-1.200.000", 150, 3)]
    [InlineData(20, 1500L, false, "-1.500", 160, 5)]
    [InlineData(1, 1500L, false, "-1.500", 160, 0)]
    public void AHitSetsTheHpAndRaisesItsText(int id, long damage, bool critical, string text, int y, int colour)
    {
        Character c = id == 1 ? me : twenty;
        Assert.Equal((true, true), Dispatch(HpHit, Hit(id, 640, damage, critical)));
        Assert.Equal(640L, c.hp);
        Assert.Equal([(text, c.x, y, 0, -5, colour)], FlyingTexts.Shown());
        Assert.Equal(damage != 0 ? 6 : 0, c.hurtTicks);
    }

    /// <summary>
    /// The effect with the id from the message, 12, appears at the character's own position in
    /// place of the text. Single also demands that it was added just once.
    /// </summary>
    [Fact]
    public void AHitOnAPlayerOfPkType4PlaysItsEffectWithoutText()
    {
        twenty.pkType = 4;
        Dispatch(HpHit, Hit(20, 300, 50, false, 12));
        Assert.Equal(300L, twenty.hp);
        Assert.Empty(FlyingTexts.Shown());
        var e = Enumerable.Range(0, DataEffects.effects.size()).Select(i => DataEffects.effects.elementAt(i)).OfType<Effect>().Single(x => x.effectId == 12);
        Assert.Equal((12, 60, 200, 3, 1, -1), (e.effectId, e.x, e.y, e.layer, e.loopCount, e.loopDelay));
    }

    /// <summary>
    /// The message carries only an id and a place, so the restored HP and MP have to come from the
    /// character's maxima, 900 and 400. Starting at zero and in the dead state makes the change
    /// visible.
    /// </summary>
    [Fact]
    public void ARevivalPlacesTheCharacterWithFullHpAndMp()
    {
        (nine.hp, nine.maxHp, nine.mp, nine.maxMp, nine.state) = (0, 900, 0, 400, Character.StateDead);
        Assert.Equal((true, true), Dispatch(Revive, Revival(9, 333, 222)));
        Assert.Equal((900L, 400L, 333, 222, Character.StateStand), (nine.hp, nine.mp, nine.x, nine.y, nine.state));
    }

    /// <summary>
    /// The mover gets a blinkStep of 0 and the target point, while the other character is put on
    /// that point at once. With an absent mover the handler stops before the second part: twenty
    /// stays at (60, 200) although the message named it.
    /// </summary>
    [Fact]
    public void AQuickMoveStartsTheMoversStepAndPlacesTheOtherAndAnAbsentMoverIsLoggedOnly()
    {
        Assert.Equal((true, true), Dispatch(MoveFast, QuickMove(9, 210, 190, 1)));
        Assert.Equal(new short[] { 0, 210, 190 }, nine.blinkStep);
        Assert.Equal((210, 190), (me.x, me.y));
        Assert.Equal((true, true), Dispatch(MoveFast, QuickMove(44, 50, 60, 20)));
        Assert.Equal((60, 200), (twenty.x, twenty.y));
        Assert.Single(Logged("Loi MOVE_FAST "));
    }

    /// <summary>
    /// The index that names no monster comes first, while the pet still stands without a target, so
    /// an unwanted change would show. The valid index 2 then sets both the state and the target.
    /// </summary>
    [Fact]
    public void APetAttacksTheIndexedMonsterAndAnIndexThatNamesNoneChangesNothing()
    {
        var pet = new Monster { x = 300, y = 200, width = 20, height = 20, status = Monster.STATE_STAND };
        nine.petMob = pet;
        Dispatch(PetAttackMonster, PetAttack(9, 7));
        Assert.Equal((Monster.STATE_STAND, (Monster?)null), (pet.status, pet.targetMob));
        Assert.Equal((true, true), Dispatch(PetAttackMonster, PetAttack(9, 2)));
        Assert.Equal((Monster.STATE_ATTACK, Mob(2)), (pet.status, pet.targetMob));
    }

    /// <summary>
    /// EnemyFocus writes the own id into the sender's enemyId, while EnemySet writes the given id
    /// into the own one. EnemySet stores even an absent id, 44, and then clears the focus.
    /// ClearEnemy puts back -9999 on the named character, ignores an absent one, and logs a line
    /// when the payload is empty.
    /// </summary>
    [Fact]
    public void HostilityFocusesTheEnemyWithANoticeAndItsClearingForgetsIt()
    {
        me.mobFocus = Mob(0);
        Assert.Equal((true, true), Dispatch(EnemyFocus, Id(9)));
        Assert.Equal((1, nine, (Monster?)null, true), (nine.enemyId, me.charFocus, me.mobFocus, Character.focusChanged));
        ChatBubble bubble = GameScreen.infoLine.popup;
        // The notice may still wait in the queue or already be on display, so both places are
        // searched.
        var texts = Enumerable.Range(0, bubble.queue.size()).Select(i => ((ChatMessage)bubble.queue.elementAt(i)!).text).Append(bubble.currentMessage?.text);
        Assert.Contains("Lan bắt đầu cừu sát bạn", texts);

        // Switched back so that the next message has to raise the flag itself.
        Character.focusChanged = false;
        Dispatch(EnemySet, Id(20));
        Assert.Equal((20, twenty, true), (me.enemyId, me.charFocus, Character.focusChanged));
        Dispatch(EnemySet, Id(44));
        Assert.Equal((44, (Character?)null), (me.enemyId, me.charFocus));

        Assert.Equal((true, true), Dispatch(ClearEnemy, Id(44)));
        Assert.Equal(1, nine.enemyId);
        Dispatch(ClearEnemy, Id(9));
        Assert.Equal(-9999, nine.enemyId);
        Assert.Equal((true, true), Dispatch(ClearEnemy, []));
        Assert.Single(Logged("Loi CLEAR_CUU_SAT "));
    }
}
