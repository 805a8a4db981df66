/*
 * Checks what happens when a character uses a skill: cooldown, MP and stamina cost, refusals, the
 * request sent and the animation chosen. Most tests call Ready, change one condition, then go
 * through useCurrentSkill, which covers the checks and payment. Others enter lower down, at
 * useSkill or setSkillPaint, to look at the animation alone. Time and random draws come from the
 * fixture's overrides, so a test moves the clock by adding to now and picks a draw by replacing
 * the random source.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class SkillUseTests : SkillFixture
{
    /// <summary>
    /// Gives the own character a learned skill, the resources to pay for it and a monster in focus,
    /// so that a use succeeds unless the test then spoils something. It overwrites MP, HP and
    /// stamina, so a test must make its own changes after this call.
    /// </summary>
    private Skill Ready(int templateId, int type = 1, long mpCost = 0, int manaMode = 0)
    {
        Skill s = Learned(templateId, type: type, mpCost: mpCost, manaMode: manaMode);
        me.currentSkill = s;
        me.skills.addElement(s);
        (me.mp, me.maxMp, me.hp, me.maxHp, me.stamina) = (500, 500, 1000, 1000, 10);
        FocusMonster();
        return s;
    }

    [Fact]
    public void ASkillUsedAgainWithinItsCooldownBlinksAndChangesNeitherMpNorTheAnimation()
    {
        Skill s = Ready(1, mpCost: 30);
        me.useCurrentSkill();
        Assert.Equal((470L, now, 50, 9), (me.mp, s.lastUseTime, me.skillPaint!.id, me.stamina));
        // Cleared so that the null check after the early use proves that no new animation began.
        me.skillPaint = me.skillPaintUsed = null;

        // One millisecond short of the default cooldown of 1000. The refused use must leave
        // lastUseTime at the first use, which is now - 999.
        now += 999;
        me.useCurrentSkill();
        Assert.True(s.blinkReady);
        Assert.Equal((470L, now - 999, 9), (me.mp, s.lastUseTime, me.stamina));
        Assert.Null(me.skillPaint);

        // Exactly 1000 have passed since the first use, and that is enough: MP drops by another
        // 30, from 470 to 440.
        now += 1;
        me.useCurrentSkill();
        Assert.Equal((440L, 50), (me.mp, me.skillPaint!.id));
    }

    /// <summary>
    /// Kind 0 takes the cost as it is, stopping at zero: 50 - 80 gives 0 and 100 - 80 gives 20.
    /// Kind 1 takes a percentage of the maximum: 10% of 500 is 50, leaving 450. Kind 2 ignores the
    /// cost and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 500, 500, 450)]
    [InlineData(2, 10, 500, 500, 1)]
    [InlineData(0, 80, 500, 50, 0)]
    [InlineData(0, 80, 500, 100, 20)]
    public void TheMpCostFollowsTheTemplatesKindAndNeverGoesBelowZero(int kind, long cost, long maxMp, long mp, long after)
    {
        Ready(1, mpCost: cost, manaMode: kind);
        (me.mp, me.maxMp) = (mp, maxMp);
        me.useCurrentSkill();
        Assert.Equal(after, me.mp);
    }

    /// <summary>
    /// Each entry changes one thing on a character that Ready has made able to attack, so the
    /// refusal can be put down to that change. The HP case sets 100 of the 1000 that Ready gives.
    /// </summary>
    public static TheoryData<string, Action<Character>> Refusals => new()
    {
        { "halted", c => c.updateHalt = true },
        { "template 9 at a tenth of the HP", c => (c.currentSkill!.template!.id, c.hp) = ((sbyte)9, 100) },
        { "aura 41", c => c.aura41 = true },
        { "aura 113", c => c.aura113 = true },
        { "a start map", _ => MapScene.current.mapId = 21 },
        { "a dart in flight", c => c.dart = new CharacterProjectile(c, new ArrowTemplate()) },
        { "a homing effect in flight", c => c.skillEffect = new HomingEffect(c, 0, null, 0, 0) },
        { "a friendly skill without a character focus", c => c.currentSkill!.template!.type = 2 },
        { "template 23 with a linked effect", c => (c.currentSkill!.template!.id, c.linkEffectKind) = ((sbyte)23, 32) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedUseCostsNothingAndStartsNoAnimation(string name, Action<Character> refuse)
    {
        _ = name;
        Skill s = Ready(1, mpCost: 30);
        refuse(me);
        me.useCurrentSkill();
        // A last use time of 0 shows that the cooldown did not start either.
        Assert.Equal((500L, 0L, 10), (me.mp, s.lastUseTime, me.stamina));
        Assert.Null(me.skillPaint);
        Assert.Empty(Frames);
    }

    /// <summary>
    /// The last byte of the frame is the action, which differs for each template here. Templates
    /// 13, 19 and 21 send it without starting an animation.
    /// </summary>
    [Theory]
    [InlineData(6, "D3 00 01 00", true)]
    [InlineData(12, "D3 00 01 08", true)]
    [InlineData(13, "D3 00 01 06", false)]
    [InlineData(14, "D3 00 01 07", true)]
    [InlineData(19, "D3 00 01 09", false)]
    [InlineData(21, "D3 00 01 0A", false)]
    public void TemplatesWithTheirOwnRequestSendItsActionAndSomeStartNoAnimation(int templateId, string frame, bool animates)
    {
        Ready(templateId);
        me.useCurrentSkill();
        Assert.Equal([frame], Frames);
        Assert.Equal(animates, me.skillPaint != null);
        Assert.Equal(templateId == 14, me.chargingHold);
        Assert.Equal(templateId == 13, me.chargingStance);
    }

    [Fact]
    public void MeditationTogglesWithActionOneThenThree()
    {
        Skill s = Ready(8);
        me.useCurrentSkill();
        Assert.True(me.meditating);
        Assert.Equal((now, now), (me.chargeStart, me.chargeNow));
        // A full cooldown passes, so the second use cannot be turned down for coming too early.
        now += s.coolDown;
        me.useCurrentSkill();
        Assert.False(me.meditating);
        Assert.Equal(["D3 00 01 01", "D3 00 01 03"], Frames);
    }

    [Fact]
    public void TheStanceOfTemplate13InTheAlternateFormDoesNothing()
    {
        Ready(13);
        me.formKind = 1;
        me.useCurrentSkill();
        Assert.Empty(Frames);
        Assert.False(me.chargingStance);
    }

    /// <summary>
    /// The draw picks within a family of animations. For id 3, draws 0 and 1 both play 0 and draws
    /// 2 to 6 play 1 to 5, one below the draw. Form 1 turns id 30 into 105 whatever the family, and
    /// id 40 has no variants and plays itself.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(3, 2, 0, 1)]
    [InlineData(3, 3, 0, 2)]
    [InlineData(3, 4, 0, 3)]
    [InlineData(3, 5, 0, 4)]
    [InlineData(3, 6, 0, 5)]
    [InlineData(30, 0, 1, 105)]
    [InlineData(30, 6, 0, 33)]
    [InlineData(20, 9, 0, 20)]
    [InlineData(66, 5, 0, 67)]
    [InlineData(108, 0, 0, 107)]
    [InlineData(40, 3, 0, 40)]
    public void TheVariantIsDrawnBelowTheAnimationInItsFamily(int id, int draw, int form, int played)
    {
        CommonUtil.RandomOverride = _ => draw;
        me.formKind = (sbyte)form;
        (me.skillFrame, me.vy) = (4, 7);
        // Frame and vertical speed start at 4 and 7 so that their reset to zero can be seen. The
        // requested id stays in skillPaint while skillPaintUsed holds the variant.
        me.setSkillPaint(Character.skillAnimation(id), true);
        Assert.Equal((id, played, 1, 0, 0), (me.skillPaint!.id, me.skillPaintUsed!.id, me.skillInAir, me.skillFrame, me.vy));
    }

    [Fact]
    public void TheLeapAnimationsPutTheCharacterOnItsFocusAndTheBlastsAddTheirWorldEffect()
    {
        CommonUtil.RandomOverride = _ => 0;
        Ready(1);
        // Moved from the 150 that Ready uses, so that the position check below shows the character
        // landing on the monster's present place.
        me.mobFocus!.x = 170;
        me.useSkill(Character.skillAnimation(130), false);
        Assert.Equal((65, 170, 200, true), (me.skillPaint!.id, me.x, me.y, me.skillLock));
        Assert.Contains(LayerEffect.layer1.ToList(), e => e is AnimEffect { template.id: 60, x: 170, y: 200 });

        now += 5000;
        me.useSkill(Character.skillAnimation(110), false);
        Assert.Equal(66, me.skillPaint!.id);
        var blast = Assert.IsType<Effect>(Assert.Single(DataEffects.effects.ToList()));
        // The effect is placed 16 below the monster's y of 200.
        Assert.Equal((23, 170, 216, 3, 2), (blast.effectId, blast.x, blast.y, blast.layer, blast.loopCount));
    }

    [Fact]
    public void AnotherCharacterPlaysTheAnimationWithoutPaying()
    {
        var other = new Character { charId = 7, mp = 40, currentSkill = Learned(1, mpCost: 30) };
        // Used at this very moment and with only 40 MP: the own character would be stopped by the
        // cooldown, but here the animation starts and the MP stays.
        other.currentSkill.lastUseTime = now;
        other.useSkill(Character.skillAnimation(50), false);
        Assert.Equal((50, 40L), (other.skillPaint!.id, other.mp));
        Assert.Empty(Frames);
    }

    [Fact]
    public void TheOwnInstantMoveInStepsEndsWithAnimation38InTheAir()
    {
        CommonUtil.RandomOverride = _ => 0;
        me.state = Character.StateStand;
        me.blinkStep = [0, 300, 150];
        // The bound makes a move that never finishes fail at the next assertion instead of hanging
        // the run.
        for (int i = 0; i < 20 && me.blinkStep != null; i++) me.update();
        Assert.Null(me.blinkStep);
        Assert.Equal((38, 38, 1, Character.StateFall), (me.skillPaint!.id, me.skillPaintUsed!.id, me.skillInAir, me.state));
        // the stored point, not the counter
        Assert.Equal((300, 150), (me.x, me.y));
    }

    [Fact]
    public void FindSkillTakesTheSkillOfTheTemplatesId()
    {
        Skill s = Ready(8);
        // The template passed in is a new object, so a match can only come from its id.
        Assert.Same(s, me.findSkill(new SkillTemplate { id = 8 }));
        Assert.Null(me.findSkill(new SkillTemplate { id = 9 }));
        Assert.Null(Character.findSkill(me.fightSkills, new SkillTemplate { id = 8 }));
    }
}
