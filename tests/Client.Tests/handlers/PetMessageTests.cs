/*
 * Checks how pet, monster and NPC messages change the current map. The constructor sets up three
 * monsters at indexes 0 to 2, the own character with id 5 and another character with id 20. Most
 * tests then deliver command -95, whose first payload byte selects the action (summon, attack,
 * hit, skill, death or removal), and read the result through At, Owned or the owner's petMob. The
 * map lists, flying texts, skill animations and NPC templates are shared static state, so Dispose
 * clears or restores them before releasing the two fixtures.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PetMessageTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    private readonly Character other = new() { charId = 20, x = 300, y = 250 };
    /// <summary>
    /// Taken by a field initialiser, so it is saved before the constructor body and the tests run;
    /// Dispose puts it back after the NPC test has replaced the array.
    /// </summary>
    private readonly NpcTemplate[] oldNpcTemplates = Npc.templates;

    public PetMessageTests()
    {
        WorldFixture.ThreeMonsters();
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.charsInMap.addElement(other);
        MapScene.current.npcsInMap.removeAllElements();
        FlyingTexts.Clear();
        GameScreen.skillAnimations = [];
        TextResources.text238 = "Hụt";
        Character me = Character.myCharacter;
        (me.charId, me.x, me.y, me.dir) = (5, 200, 300, 1);
    }

    public void Dispose()
    {
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.npcsInMap.removeAllElements();
        FlyingTexts.Clear();
        GameScreen.skillAnimations = [];
        Npc.templates = oldNpcTemplates;
        map.Dispose();
        world.Dispose();
    }

    private static Monster At(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;

    /// <summary>
    /// A pet carries its owner's character id as its mobId, so searching by that id finds all pets
    /// of one owner.
    /// </summary>
    private static List<Monster> Owned(int id) =>
        [.. Enumerable.Range(0, MapScene.current.monstersInMap.size()).Select(At).Where(m => m.mobId == id)];

    /// <summary>Delivers the message; the bytes left unread after it.</summary>
    private static int Deliver(int command, PayloadBuilder b) => MapFixture.Deliver(command, b);

    /// <summary>
    /// Action 0, the owner's id, template 7 and 900 HP, which becomes both the current and the
    /// maximum HP.
    /// </summary>
    private static PayloadBuilder Summon(int owner) => new PayloadBuilder().Byte(0).Int(owner).Short(7).Long(900);

    /// <summary>
    /// The pet stands 40 in front of its owner, who is at x 200: 200 + 40 = 240 facing right, 200 -
    /// 40 = 160 facing left.
    /// </summary>
    [Theory]
    [InlineData(1, 240)]
    [InlineData(-1, 160)]
    public void TheOwnSummonStandsBesideItsOwner(int dir, int x)
    {
        Character me = Character.myCharacter;
        me.dir = dir;
        int played = SoundManager.instance.playCount;
        Deliver(-95, Summon(5));
        Monster pet = Assert.Single(Owned(5));
        // It is appended after the three starting monsters, so their indexes stay as they were.
        Assert.Same(pet, At(3));
        Assert.Equal((x, 300, Monster.STATE_REST, 7, 900L, 900L, 1, true), (pet.x, pet.y, pet.status, pet.templateId, pet.hp, pet.maxHp, pet.spawnInfo, pet.ownedByChar));
        Assert.False(pet.statusFlag1 || pet.isRooted || pet.statusFlag3 || pet.isFrozen || pet.isBound);
        Assert.Equal((pet, 30), (me.petMob, me.petMobDelay));
        // The effect is placed on the pet's own spot. Together with the sound counted below, it
        // accompanies the own character's summon; another character's summon adds no effect.
        var e = (Effect)DataEffects.effects.elementAt(0)!;
        Assert.Equal((18, x, 300, 2, 10, -1), (e.effectId, e.x, e.y, e.layer, e.loopCount, e.loopDelay));
        Assert.Equal(played + 1, SoundManager.instance.playCount);
    }

    [Fact]
    public void ASummonForAnOwnerOnTheMapAlwaysAppends()
    {
        Deliver(-95, Summon(20));
        Deliver(-95, Summon(20));
        List<Monster> pets = Owned(20);
        Assert.Equal(2, pets.Count);
        // For another character the pet takes the owner's exact point, without the sideways
        // offset.
        Assert.All(pets, p => Assert.Equal((300, 250, true), (p.x, p.y, p.ownedByChar)));
        // The second summon does not replace the first monster on the map; only the owner's
        // reference moves on to the newer one.
        Assert.Same(pets[1], other.petMob);
        Assert.Equal(0, DataEffects.effects.size());
    }

    [Fact]
    public void ASummonForAnAbsentOwnerWaitsOffTheMapOnce()
    {
        Deliver(-95, Summon(44));
        Deliver(-95, Summon(44));
        // For an owner who is not on the map the second summon is dropped, whereas an owner who is
        // present gets a second pet.
        Monster pet = Assert.Single(Owned(44));
        Assert.Equal((-100, -100, true), (pet.x, pet.y, pet.ownedByChar));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void RemovalTakesEveryMonsterOfTheOwnerAndForgetsThePet(int owner)
    {
        Character c = owner == 5 ? Character.myCharacter : other;
        Deliver(-95, Summon(owner));
        Deliver(-95, Summon(owner));
        // 20 + 5 - owner yields the other of the two ids, so this pet belongs to the character
        // whose pets must survive the removal.
        Deliver(-95, Summon(20 + 5 - owner));
        Assert.Equal(2, Owned(owner).Count);
        Deliver(-95, new PayloadBuilder().Byte(7).Int(owner));
        Assert.Empty(Owned(owner));
        Assert.Null(c.petMob);
        Assert.Single(Owned(20 + 5 - owner));
        // The three starting monsters and the other owner's pet remain.
        Assert.Equal(4, MapScene.current.monstersInMap.size());
    }

    [Theory]
    [InlineData(1234, "-1.234", 5, 100, 90)]
    [InlineData(0, "Hụt", 4, 80, 96)]
    public void APetHitSetsTheHpAndRaisesItsText(long damage, string text, int colour, int x, int y)
    {
        Deliver(-95, Summon(5));
        Monster pet = Character.myCharacter.petMob!;
        // Action 3 carries the owner, the target's id, its HP after the hit and the damage. The HP
        // is taken as sent, so even the miss with damage 0 sets it to 40.
        Deliver(-95, new PayloadBuilder().Byte(3).Int(5).Int(1).Long(40).Long(damage));
        Monster m = At(1);
        Assert.Equal((40L, 40, x, y), (m.hp, m.hpPercent, m.x, m.y));
        // The text starts 20 above the monster's point: 90 - 20 = 70 for the hit, 96 - 20 = 76 for
        // the miss.
        Assert.Equal((text, x, y - 20, 0, -5, colour), Assert.Single(FlyingTexts.Shown()));
        Assert.Same(m, pet.targetMob);
        Assert.Equal(Monster.STATE_ATTACK, pet.status);
    }

    [Fact]
    public void APetHitOnAGoneMonsterLeavesThePetAsItWas()
    {
        Deliver(-95, Summon(5));
        Monster pet = Character.myCharacter.petMob!;
        // Monster 60 does not exist, yet the result 0 shows that the whole payload is still read.
        Assert.Equal(0, Deliver(-95, new PayloadBuilder().Byte(3).Int(5).Int(60).Long(40).Long(7)));
        Assert.Equal((Monster.STATE_REST, (Monster?)null), (pet.status, pet.targetMob));
        Assert.Empty(FlyingTexts.Shown());
    }

    [Fact]
    public void APetAttacksTheMonsterItIsSentAt()
    {
        Deliver(-95, Summon(20));
        // Action 1 names its target with a single byte, while the hit uses a four-byte id.
        Deliver(-95, new PayloadBuilder().Byte(1).Int(20).Byte(2));
        Assert.Same(At(2), other.petMob!.targetMob);
    }

    [Theory]
    [InlineData(true, 1000 - 70, 0L)]
    [InlineData(false, 1000, 70L)]
    public void APetHitOnACharacterLandsAtOnceOrWithItsAttack(bool pending, long hp, long held)
    {
        var victim = new Character { charId = 30, x = 260, y = 300, hp = 1000, maxHp = 1000 };
        MapScene.current.charsInMap.addElement(victim);
        Deliver(-95, Summon(5));
        Monster pet = Character.myCharacter.petMob!;
        // With the flag set, the 70 comes off at once, 1000 - 70 = 930, and the pet gets no
        // target. Without it, the pet targets the victim and holds the 70 in damageHp, so the HP
        // is still 1000. hpAfterHit is 930 in both cases.
        pet.attackPending = pending;
        pet.damageHp = 0;
        Deliver(-95, new PayloadBuilder().Byte(2).Int(5).Int(30).Long(70).Long(930));
        Assert.Equal((930L, hp, held), (victim.hpAfterHit, victim.hp, pet.damageHp));
        Assert.Equal(pending ? null : victim, pet.targetChar);
    }

    [Fact]
    public void TheOwnersSkillFacesAndFocusesItsMonster()
    {
        var paint = new SkillAnimation { id = 1 };
        GameScreen.skillAnimations = [null, paint];
        // Action 5 carries owner 20, skill animation 1, monster 2, damage 55 and the HP left, 45.
        Deliver(-95, new PayloadBuilder().Byte(5).Int(20).Byte(1).Int(2).Long(55).Long(45));
        Assert.Equal((paint, paint, 1), (other.skillPaint, other.skillPaintUsed, other.skillInAir));
        // The owner stands at x 300 and the monster at 100, so the owner has to face left, -1.
        Assert.Equal((At(2), -1, 45L), (other.mobFocus, other.dir, At(2).hp));
        Assert.Equal(("-55", 100, 70, 0, -5, 5), Assert.Single(FlyingTexts.Shown()));
    }

    [Fact]
    public void ThePetOfACharacterDies()
    {
        Deliver(-95, Summon(20));
        Deliver(-95, new PayloadBuilder().Byte(6).Int(20));
        // Death changes only the status here; the owner still refers to the pet, unlike after a
        // removal.
        Assert.Equal(Monster.STATE_DYING, other.petMob!.status);
    }

    /// <summary>
    /// Index 9 is past the three monsters. What stays unread is the value behind it: eight bytes of
    /// maximum HP for -84, one byte of level for -75.
    /// </summary>
    [Theory]
    [InlineData(-84, 8)]
    [InlineData(-75, 1)]
    public void AnIndexBeyondTheListReadsOnlyTheIndex(int command, int rest)
    {
        var payload = new PayloadBuilder().Byte(9);
        if (command == -84) payload.Long(5000);
        else payload.Byte(2);
        Assert.Equal(rest, Deliver(command, payload));
        Assert.All(Enumerable.Range(0, 3).Select(At), m => Assert.Equal((100L, 0), (m.maxHp, (int)m.eliteLevel)));
    }

    [Fact]
    public void TheMaximumHpChangesAloneWithoutTheBar()
    {
        At(1).hp = 50;
        // Fixes the percentage at 50 of 100. After the maximum rises to 5000 it must still read
        // 50, as the message does not recompute it; a fresh calculation would give 1.
        At(1).updateHpBar();
        Deliver(-84, new PayloadBuilder().Byte(1).Long(5000));
        Assert.Equal((5000L, 50L, 50), (At(1).maxHp, At(1).hp, At(1).hpPercent));
    }

    [Fact]
    public void AnEliteLevelPicksAnAuraAndLevelZeroKeepsIt()
    {
        Monster m = At(1);
        // 7 lies outside the range 0 to 2 that the level picks from, so it shows whether the aura
        // was chosen anew or left alone.
        m.auraKind = 7;
        Deliver(-75, new PayloadBuilder().Byte(1).Byte(2));
        Assert.Equal(2, (int)m.eliteLevel);
        Assert.InRange(m.auraKind, 0, 2);
        m.auraKind = 7;
        Deliver(-75, new PayloadBuilder().Byte(1).Byte(0));
        Assert.Equal((0, 7), ((int)m.eliteLevel, m.auraKind));
    }

    [Fact]
    public void TheBodyIsReplacedByAnImageAndRestored()
    {
        Deliver(-112, new PayloadBuilder().Byte(1).Byte(2).Short(345));
        Assert.Equal((true, (short)345), (At(2).bodyReplaced, At(2).bodyImageId));
        // Restoring sends only the flag 0 and the monster index; no image id follows.
        Deliver(-112, new PayloadBuilder().Byte(0).Byte(2));
        Assert.False(At(2).bodyReplaced);
    }

    [Fact]
    public void VisibilityGoesToTheFirstNpcOfTheTemplateAndAnAbsentOneReadsOneByte()
    {
        // Templates 0 to 7 all exist, so the last case, template 6, is absent only as an NPC on
        // the map.
        Npc.templates = [.. Enumerable.Range(0, 8).Select(i => new NpcTemplate { templateId = i, name = "n" })];
        Npc first = new(3, 0, 100, 100, 3, 0), second = new(3, 0, 150, 100, 3, 0);
        MapScene.current.npcsInMap.addElement(new Npc(1, 0, 50, 100, 1, 0));
        MapScene.current.npcsInMap.addElement(first);
        MapScene.current.npcsInMap.addElement(second);
        // The second byte is the visibility: 0 hides and 1 shows. Two NPCs share template 3, and
        // only the one added first reacts.
        Deliver(-73, new PayloadBuilder().Byte(3).Byte(0));
        Assert.Equal((true, false), (first.npcHidden, second.npcHidden));
        Deliver(-73, new PayloadBuilder().Byte(3).Byte(1));
        Assert.False(first.npcHidden);
        // With no NPC of template 6 on the map, the visibility byte is left unread.
        Assert.Equal(1, Deliver(-73, new PayloadBuilder().Byte(6).Byte(0)));
    }
}
