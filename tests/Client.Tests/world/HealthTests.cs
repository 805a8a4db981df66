/*
 * Checks the own character's health rules: damage and its rising text, death, level from power,
 * meditation, the healing item and buffs. The tests set fields on me, call one method and read
 * back the fields, FlyingTexts and the Sent messages. The world comes clean from FocusFixture, so
 * a test sets the texts, thresholds and switches it relies on.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class HealthTests : FocusFixture
{
    /// <summary>
    /// A loss of 0 shows the miss text, coloured 7 on the own character and 4 on another. Damage
    /// starts 10 px higher, and a critical hit 10 more for its second line.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, "Hụt", -32, 7)]
    [InlineData(false, 0, false, "Hụt", -32, 4)]
    [InlineData(true, 1234, false, "-1.234", -42, 0)]
    [InlineData(true, 1234, true, "Chí mạng\n-1.234", -52, 3)]
    public void DamageRisesAsText(bool own, long loss, bool critical, string text, int dy, int colour)
    {
        TextResources.text238 = "Hụt";
        Character c = own ? me : new Character { x = 100, y = 200 };
        (c.hp, c.mp) = (5000, 10);
        // The 50 taken from 10 mana leaves 0, not −40.
        c.applyDamage(loss, 50, critical, false);
        Assert.Equal((text, 100, 200 + dy, 0, -5, colour), Assert.Single(FlyingTexts.Shown()));
        Assert.Equal((5000 - loss, 0L), (c.hp, c.mp));
    }

    [Fact]
    public void HpNeverGoesBelowZeroAndFightMode4HidesTheText()
    {
        (me.hp, me.pkType) = (5, 4);
        me.applyDamage(99, 0, false, false);
        Assert.Equal(0, me.hp);
        Assert.Empty(FlyingTexts.Shown());
        // The last argument shows the text even in fight mode 4.
        me.applyDamage(1, 0, false, true);
        Assert.Single(FlyingTexts.Shown());
    }

    [Fact]
    public void TheOwnDeathLocksMovingAndForgetsEnemies()
    {
        var other = new Character { enemyId = 3 };
        MapScene.current.charsInMap.addElement(other);
        (me.hp, me.pkType, me.duelId) = (50, 3, 4);
        me.die(10, 20);
        Assert.True(me.moveLocked);
        Assert.Equal((-9999, 0L, Character.StateDying, 10, 20, (sbyte)0), (other.enemyId, me.hp, me.state, me.stateArgX, me.stateArgY, me.pkType));
        Assert.Equal(-9999, me.duelId);
    }

    [Fact]
    public void WhileDyingOnTheNextHitTheDeathWaitsForThatHit()
    {
        (me.hp, me.dieOnNextHit, me.shadowX, me.shadowY) = (50, true, 7, 8);
        me.die(1, 1);
        Assert.False(me.moveLocked);
        // One point from 50 would not kill by itself; the waiting death runs here, at the shadow
        // position (7, 8) and not at the (1, 1) given to die.
        me.applyDamage(1, 0, false, false);
        Assert.False(me.dieOnNextHit);
        Assert.Equal((true, 7, 8), (me.moveLocked, me.stateArgX, me.stateArgY));
    }

    /// <summary>
    /// Percent is in hundredths of the way to the next threshold: 2000 lies halfway from 1000 to
    /// 3000, so 5000. The last threshold opens no new level: 9000 stays at level 2 with (9000 −
    /// 3000) / 3000 = 200 %, or 20000.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 9990)]
    [InlineData(1000, 1, 0)]
    [InlineData(2000, 1, 5000)]
    [InlineData(3000, 2, 0)]
    [InlineData(6000, 2, 10000)]
    [InlineData(9000, 2, 20000)]
    public void TheLevelFromPower(long power, int level, long percent)
    {
        GameScreen.levelPowerThresholds = new long[] { 0, 1000, 3000, 6000 };
        me.power = power;
        me.computeLevel();
        Assert.Equal((level, percent), (me.level, me.levelPercent));
    }

    [Fact]
    public void TheLevelTextEndsWithItsPercent()
    {
        (me.levelNames, me.level, me.levelPercent) = (new[] { "Tân thủ" }, 0, 1205);
        Assert.Equal("Tân thủ+12.05%", me.levelText());
    }

    [Fact]
    public void MeditationGivesItsPercentOnceASecond()
    {
        (TextResources.text374, TextResources.text375) = ("HP", "KI");
        me.currentSkill = new Skill { regenPercent = 5 };
        (me.meditating, me.hp, me.maxHp, me.mp, me.maxMp, me.chargeStart) = (true, 100, 1000, 100, 400, 0);
        me.meditate();
        // The second call falls within the same second and must add nothing: 5 % of 1000 is 50 HP
        // and 5 % of 400 is 20 KI, given once.
        me.meditate();
        Assert.Equal((150L, 120L), (me.hp, me.mp));
        Assert.Equal(new[] { "+50 HP", "+20 KI" }, FlyingTexts.Shown().Select(t => t.text));
        Assert.Equal(new[] { "-45: 02" }, Sent);
    }

    [Fact]
    public void TheHealingItemIsTheFirstOfType6()
    {
        me.state = Character.StateStand;
        // An empty slot and an item of type 5 come first and must be passed over. The message
        // names the item by template id, 02 09 = 521.
        me.bag = new Item?[] { null, new() { template = new ItemTemplate(7, 5, 0, "a", "", 0, 0, 0, 0, false) }, new() { template = new ItemTemplate(521, 6, 0, "b", "", 0, 0, 0, 0, false) } };
        Assert.True(me.useHealingItem());
        Assert.Equal(new[] { "-43: 00 01 FF 02 09" }, Sent);
        me.bag = Array.Empty<Item?>();
        Assert.False(me.useHealingItem());
    }

    [Fact]
    public void ADrainingBuffActsOnlyWithItsSwitch()
    {
        (me.hp, me.maxHp) = (50, 1000);
        me.buffs.addElement(new BuffEntry(1, 0, 60, 0) { template = new BuffTemplate { kind = 13 } });
        me.applyBuffsAndRegen();
        Assert.Equal(50, me.hp);
        GameCanvas.buffsOn = true;
        me.applyBuffsAndRegen();
        Assert.Equal(20, me.hp);
        // The pass before took 30, from 50 to 20; another 30 would go below zero, so the drain
        // stops at 1 and does not kill.
        me.applyBuffsAndRegen();
        Assert.Equal(1, me.hp);
    }
}
