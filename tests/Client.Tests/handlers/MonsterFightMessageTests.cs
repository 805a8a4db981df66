/*
 * Feeds monster combat messages to the client and checks monsters, flying texts, dropped items and
 * the own character. The commands are -9 for a hit, -12 for a death, -13 for a revival and -11 for
 * an attack on the own character; each payload starts with the monster's index. Several tests cut
 * a payload short, because the handlers apply fields as they read them and the order decides what
 * survives. Two fixtures hold the world and map, and the constructor and `Dispose` clear the
 * static lists around each test.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MonsterFightMessageTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();

    public MonsterFightMessageTests()
    {
        WorldFixture.ThreeMonsters();
        MapScene.current.itemsInMap.removeAllElements();
        FlyingTexts.Clear();
        TextResources.text238 = "Hụt";
        // Keeps the own character far from the drops, so a test about distance has to place it
        // itself.
        Character.myCharacter.x = 2000;
    }

    public void Dispose()
    {
        // The shared lists are emptied while the fixtures still exist; the fixtures then go in
        // reverse order of creation.
        MapScene.current.itemsInMap.removeAllElements();
        FlyingTexts.Clear();
        map.Dispose();
        world.Dispose();
    }

    private static Monster At(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;

    private static void Deliver(int command, PayloadBuilder b) => MapFixture.Deliver(command, Bytes.ToHex(b.ToArray()));

    /// <summary>
    /// A hit carries the index, remaining hp, damage, a flag and one more byte. Damage of 1 updates
    /// hp and the bar but gives no injured state and no text.
    /// </summary>
    [Fact]
    public void AHitOfOneChangesOnlyHpAndBar()
    {
        Deliver(-9, new PayloadBuilder().Byte(1).Long(40).Long(1).Bool(false).Byte(-1));
        Monster m = At(1);
        Assert.Equal((40L, 40, Monster.STATE_STAND, 100), (m.hp, m.hpPercent, m.status, m.x));
        Assert.Empty(FlyingTexts.Shown());
    }

    /// <summary>
    /// Damage of 0 means a miss. The monster goes back to (80, 96) and the text starts 20 higher,
    /// at y 76.
    /// </summary>
    [Fact]
    public void AMissPutsTheMonsterHomeAndSaysSoThere()
    {
        Deliver(-9, new PayloadBuilder().Byte(1).Long(90).Long(0).Bool(false).Byte(-1));
        Monster m = At(1);
        Assert.Equal((80, 96), (m.x, m.y));
        Assert.Equal(("Hụt", 80, 76, 0, -5, 4), Assert.Single(FlyingTexts.Shown()));
    }

    /// <summary>
    /// Hp and the injured state are set before the trailing flag and byte are read, so they remain
    /// when those are missing. The text and the effect come only after them.
    /// </summary>
    [Fact]
    public void AHitCutAfterItsDamageHurtsButShowsNothing()
    {
        Deliver(-9, new PayloadBuilder().Byte(1).Long(60).Long(25));
        Monster m = At(1);
        Assert.Equal((60L, 60, Monster.STATE_INJURED), (m.hp, m.hpPercent, m.status));
        Assert.Empty(FlyingTexts.Shown());
        Assert.Equal(0, DataEffects.effects.size());
    }

    [Fact]
    public void ADeathRaisesTheDamageAndDropsItsItems()
    {
        // The drops land at x 247 and x 200, which are 24 and 23 pixels from 223. The nearer one
        // clears the focus, as 24 alone does not.
        Character.myCharacter.x = 223;
        Character.myCharacter.y = 300;
        var focus = new Character();
        Character.myCharacter.charFocus = focus;
        Deliver(-12, new PayloadBuilder().Byte(0).Long(1234).Bool(false).Byte(2)
            .Short(5).Short(9).Short(247).Short(300).Int(77)
            .Short(6).Short(9).Short(200).Short(300).Int(78));
        // The damage is shown negative with a dot between thousands, so 1234 becomes "-1.234".
        Assert.Equal(("-1.234", 100, 70, 0, -5, 5), Assert.Single(FlyingTexts.Shown()));
        Assert.Equal(Monster.STATE_DYING, At(0).status);
        var items = Enumerable.Range(0, MapScene.current.itemsInMap.size()).Select(i => (ItemMap)MapScene.current.itemsInMap.elementAt(i)!).ToList();
        Assert.Equal([(5, 247, 300, 77), (6, 200, 300, 78)], items.Select(i => ((int)i.itemMapId, i.xTo, i.yTo, i.playerId)));
        Assert.Null(Character.myCharacter.charFocus);
    }

    [Fact]
    public void AnItemTwentyFourPixelsAwayKeepsTheFocus()
    {
        (Character.myCharacter.x, Character.myCharacter.y) = (223, 300);
        // Same position as in the death test but with only the drop at 247, which pins the edge: a
        // distance of exactly 24 is outside the range.
        var focus = new Character();
        Character.myCharacter.charFocus = focus;
        Deliver(-12, new PayloadBuilder().Byte(0).Long(5).Bool(false).Byte(1).Short(5).Short(9).Short(247).Short(300).Int(77));
        Assert.Same(focus, Character.myCharacter.charFocus);
    }

    [Fact]
    public void ADropListCutShortKeepsTheItemsRead()
    {
        using var logs = new LogCapture();
        // The list announces three drops but holds one whole drop and the id of a second. The
        // first stays on the map, the monster still dies, and the failure is logged with its
        // command.
        Deliver(-12, new PayloadBuilder().Byte(0).Long(5).Bool(false).Byte(3).Short(5).Short(9).Short(10).Short(10).Int(77).Short(6));
        Assert.Equal(1, MapScene.current.itemsInMap.size());
        Assert.Equal(Monster.STATE_DYING, At(0).status);
        string line = Assert.Single(logs.Lines, l => l.Line.Contains("LOi tai NPC_DIE ", StringComparison.Ordinal)).Line;
        Assert.EndsWith(" cmd -12", line);
    }

    /// <summary>
    /// The cuts leave three, one and no bytes of the second drop's four-byte owner id. A drop is
    /// added only once it is read whole, so item 6 never appears.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void ADropCutInsideItsOwnerIdLandsNoItem(int cut)
    {
        byte[] whole = new PayloadBuilder().Byte(0).Long(5).Bool(false).Byte(2)
            .Short(5).Short(9).Short(10).Short(10).Int(77)
            .Short(6).Short(9).Short(20).Short(10).Int(78).ToArray();
        Deliver(-12, new PayloadBuilder().Bytes(whole[..^cut]));
        var items = Enumerable.Range(0, MapScene.current.itemsInMap.size()).Select(i => (ItemMap)MapScene.current.itemsInMap.elementAt(i)!).ToList();
        Assert.Equal([(5, 77)], items.Select(i => ((int)i.itemMapId, i.playerId)));
        Assert.Equal(Monster.STATE_DYING, At(0).status);
    }

    [Fact]
    public void AGoneMonsterReadsNothingMore()
    {
        At(0).status = Monster.STATE_GONE;
        var message = new IncomingMessage(-12, RecordStore.toSigned(new PayloadBuilder().Byte(0).Long(5).Bool(false).Byte(0).ToArray()));
        MessageController.instance().onMessage(message);
        // The payload is 11 bytes: index, eight-byte damage, flag and count. Ten left means that
        // only the index was read.
        Assert.Equal(10, message.reader.available());
        Assert.Empty(FlyingTexts.Shown());
    }

    [Fact]
    public void ARevivalPastTheListReadsNothingMore()
    {
        // There are three monsters, so index 3 is one past the end and reading stops after it.
        // Index 2 is the last valid one and is revived below.
        var message = new IncomingMessage(-13, RecordStore.toSigned(new PayloadBuilder().Byte(3).Byte(1).Byte(0).Long(500).ToArray()));
        MessageController.instance().onMessage(message);
        Assert.Equal(10, message.reader.available());
        Deliver(-13, new PayloadBuilder().Byte(2).Byte(1).Byte(0).Long(500));
        // A revival puts the monster back at (80, 96), sets it moving and uses the 500 sent for
        // both hp and maximum hp.
        Assert.Equal((80, 96, Monster.STATE_MOVE, 500L, 500L), (At(2).x, At(2).y, At(2).status, At(2).hp, At(2).maxHp));
    }

    [Fact]
    public void AnAttackOnTheOwnCharacterWithoutMpCostsHpWhenItLands()
    {
        // The message has damage but no mp field, so mp must keep its 40.
        Character me = Character.myCharacter;
        (me.x, me.y, me.hp, me.mp) = (110, 90, 300, 40);
        Monster m = At(0);
        (m.width, m.height, m.attackPending) = (20, 20, false);
        Deliver(-11, new PayloadBuilder().Byte(0).Long(50));
        // Receiving the message only starts the attack; the hp is still 300.
        Assert.Equal((300L, Monster.STATE_ATTACK), (me.hp, m.status));
        // No game loop runs here, so the test advances the tick along with the monster. Within ten
        // updates the blow lands, and 50 is taken once.
        for (int i = 0; i < 10; i++, GameCanvas.gameTick++) m.update();
        Assert.Equal((250L, 40L), (me.hp, me.mp));
    }
}
