/*
 * Checks whom the own character may attack, what it focuses on by itself and where an aimed skill
 * is sent. The base fixture supplies the character, which stands at 100, 200, and collects the
 * requests sent. The focus tests put monsters, characters or an NPC into the current map, call
 * autoFocus and look at which focus field is set. The request tests set the focus fields by hand
 * and compare the bytes of the message.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TargetingTests : FocusFixture
{
    /// <summary>
    /// The other character always has id 7, so an enemy id of 7 names it and -9999 names nobody.
    /// Mode 5 on either side allows the attack, but not in states 5 and 14. Two different flags
    /// allow it and equal ones do not, and an enemy is spared on map 22.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, int, bool> Rules => new()
    {
        // name, my mode, its mode, its state, my enemy id, map, my flag, its flag, expected
        { "mode 0, nothing", 0, 0, 1, -9999, 5, 0, 0, false },
        { "mine 5", 5, 0, 1, -9999, 5, 0, 0, true },
        { "its 5", 0, 5, 1, -9999, 5, 0, 0, true },
        { "mode 5, dying", 5, 0, 5, -9999, 5, 0, 0, false },
        { "mode 5, dead", 5, 0, 14, -9999, 5, 0, 0, false },
        { "both 4", 4, 4, 1, -9999, 5, 0, 0, true },
        { "enemy on map 5", 0, 0, 1, 7, 5, 0, 0, true },
        { "enemy on map 22", 0, 0, 1, 7, 22, 0, 0, false },
        { "flags 8 and 3", 0, 0, 1, -9999, 5, 8, 3, true },
        { "flags 3 and 3", 0, 0, 1, -9999, 5, 3, 3, false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheAttackRule(string name, int mine, int its, int state, int enemy, int map, int myFlag, int itsFlag, bool expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        MapScene.current.mapId = map;
        me.currentSkill = SkillOf(1);
        (me.pkType, me.enemyId, me.flagType) = ((sbyte)mine, enemy, (sbyte)myFlag);
        var other = new Character { charId = 7, pkType = (sbyte)its, state = state, flagType = (sbyte)itsFlag };
        Assert.Equal(expected, me.canAttack(other));
    }

    [Fact]
    public void AFriendlySkillAttacksNoOne()
    {
        me.currentSkill = SkillOf(1, type: 2);
        // Mode 5 would allow the attack by itself, so the refusal comes from the skill's type 2.
        me.pkType = 5;
        Assert.False(me.canAttack(new Character { state = 1 }));
    }

    [Fact]
    public void OfTwoMonstersAtOneDistanceTheEarlierWinsAndAMonsterBeatsACharacter()
    {
        // Both monsters are 5 away from the character, one on each side, so only their order in
        // the list can decide.
        var first = new Monster { x = 105, y = 200, status = 5 };
        var second = new Monster { x = 95, y = 200, status = 5 };
        MapScene.current.monstersInMap.addElement(first);
        MapScene.current.monstersInMap.addElement(second);
        // It stands on the very spot of the first monster, so distance cannot explain why it
        // loses.
        MapScene.current.charsInMap.addElement(new Character { x = 105, y = 200, state = 1 });
        me.autoFocus();
        Assert.Same(first, me.mobFocus);
        Assert.Null(me.charFocus);
    }

    [Fact]
    public void AnAttackableCharacterFocusIsNeverReplaced()
    {
        me.currentSkill = SkillOf(1);
        me.pkType = 5;
        // The target is far off while the monster added below stands on the character's own
        // position, so nearness does not break the focus.
        var target = new Character { x = 300, y = 10, state = 1 };
        me.charFocus = target;
        MapScene.current.monstersInMap.addElement(new Monster { x = 100, y = 200, status = 5 });
        me.autoFocus();
        Assert.Same(target, me.charFocus);
        Assert.Null(me.mobFocus);
    }

    [Fact]
    public void AHandPickedTargetStaysWhileInTheView()
    {
        var far = new Monster { x = 250, y = 100, status = 5 };
        me.setFocus(far);
        MapScene.current.monstersInMap.addElement(new Monster { x = 100, y = 200, status = 5 });
        me.autoFocus();
        Assert.Same(far, me.mobFocus);
        // Moved far out of the view, the picked target loses its protection, and the next search
        // drops it and clears the mark of a hand-made choice.
        far.x = 2000;
        me.autoFocus();
        Assert.NotSame(far, me.mobFocus);
        Assert.False(Character.focusChanged);
    }

    /// <summary>
    /// The edges belong to the box. Around 100, 200 it spans x from 90 to 110 and y from 140 to
    /// 220, so 111, 139 and 221 are the first misses.
    /// </summary>
    [Theory]
    [InlineData(90, 200, true)]
    [InlineData(110, 200, true)]
    [InlineData(111, 200, false)]
    [InlineData(100, 140, true)]
    [InlineData(100, 139, false)]
    [InlineData(100, 220, true)]
    [InlineData(100, 221, false)]
    public void WithoutASkillTheMonsterBoxIs20WideFrom60AboveTo20Below(int mx, int my, bool found)
    {
        me.skillClass = new CharacterClass { classId = 0 };
        MapScene.current.monstersInMap.addElement(new Monster { x = mx, y = my, status = 5 });
        me.autoFocus();
        Assert.Equal(found, me.mobFocus != null);
    }

    [Fact]
    public void TheSearchRunsOnlyOnOddFrames()
    {
        // The monster stands on the character's own position and would be found, so the even tick
        // alone prevents it.
        GameCanvas.gameTick = 2;
        MapScene.current.monstersInMap.addElement(new Monster { x = 100, y = 200, status = 5 });
        me.autoFocus();
        Assert.Null(me.mobFocus);
    }

    [Fact]
    public void AStandingNpcBesideTheCharacterBecomesTheFocus()
    {
        var npc = new Npc(0, 0, 130, 205, 3, 0);
        MapScene.current.npcsInMap.addElement(npc);
        me.autoFocus();
        Assert.Same(npc, me.npcFocus);
    }

    [Fact]
    public void SetFocusKeepsOneSlotAndMarksTheChangeEvenForNothing()
    {
        me.mobFocus = new Monster();
        me.npcDialog = "talk";
        me.setFocus(new Character());
        Assert.Null(me.mobFocus);
        Assert.NotNull(me.charFocus);
        Assert.Null(me.npcDialog);
        // The first setFocus has set the mark, so it is cleared here to show that a call with null
        // sets it again.
        Character.focusChanged = false;
        me.setFocus(null);
        Assert.True(Character.focusChanged);
    }

    [Fact]
    public void TheAimedSkillCarriesTheFocusedMonstersPoint()
    {
        me.mobFocus = new Monster { x = 160, y = 210 };
        me.useSkillAtTarget(24);
        // Coordinates are two bytes each, high byte first. The 18 is skill 24, 00 64 00 C8 is the
        // own position of 100, 200, and 00 A0 00 D2 is the monster's 160, 210.
        Assert.Equal(new[] { "-45: 14 18 00 64 00 C8 01 00 A0 00 D2" }, Sent);
    }

    /// <summary>
    /// A name starting with $ or # keeps the monster's point even though a character is in focus
    /// too.
    /// </summary>
    [Theory]
    [InlineData("foe", 300, 20)]
    [InlineData("$foe", 160, 210)]
    [InlineData("#foe", 160, 210)]
    public void TheFocusedCharactersPointReplacesTheMonstersUnlessFlagged(string name, int tx, int ty)
    {
        me.mobFocus = new Monster { x = 160, y = 210 };
        me.charFocus = new Character { name = name, x = 300, y = 20 };
        me.useSkillAtTarget(24);
        // Splits each coordinate into high and low byte as on the wire: 300 becomes 01 2C.
        Assert.Equal(new[] { $"-45: 14 18 00 64 00 C8 01 {tx >> 8:X2} {tx & 255:X2} {ty >> 8:X2} {ty & 255:X2}" }, Sent);
    }

    [Fact]
    public void WithoutATargetTheSkillAimsAtMinusOne()
    {
        me.useSkillAtTarget(3);
        // Both target coordinates are -1, which as a two-byte number is FF FF.
        Assert.Equal(new[] { "-45: 14 03 00 64 00 C8 01 FF FF FF FF" }, Sent);
    }
}
