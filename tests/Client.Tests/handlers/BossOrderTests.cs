/*
 * Checks how the pre-handler turns the server's orders into state of the big, walking, ranged and
 * table-driven monsters, without a running client. The constructor puts the four on the map at
 * indices 0 to 3 and adds two characters that can be targets. Order passes one payload to
 * Controller2 and gives the unread bytes; the tests then compare positions, states, targets and
 * damages. No monster is updated here, so the values are those the order itself left behind.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.BossExchange;

namespace Oriel.Tests;

/// <summary>The pre-handler's orders to the bosses (101, 102) and to the table-driven monsters.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class BossOrderTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the map and the own character are there when
    /// the monsters are added; disposed after each test.
    /// </summary>
    private readonly BossFixture fx = new();
    private readonly BigBoss big;
    private readonly WalkingBoss walking;
    private readonly RangedBoss ranged;
    private readonly TableMonster table;
    private readonly Character me, other;

    public BossOrderTests()
    {
        big = new BigBoss(0, 100, 300, 70, 100, 100, 0);
        walking = new WalkingBoss(1, 200, 300, 71, 100, 100, 0);
        ranged = new RangedBoss(2, 300, 300, 72, 100, 100, 3);
        table = new TableMonster(3, 400, 300, 7, 100, 100, 0);
        // The order of adding matters: orders and test rows name monsters by their index in this
        // list, and the table-driven one has to be at TableMonsterIndex.
        foreach (Monster m in new Monster[] { big, walking, ranged, table }) MapScene.current.monstersInMap.addElement(m);
        // The own character gets the id 1001 that the payloads use, 03 E9 in hex; the second
        // possible target has id 7.
        me = Character.myCharacter;
        (me.charId, me.x, me.y) = (1001, 150, 300);
        other = BossFixture.Victim(7, 250, 300);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>Hands the order to the pre-handler; gives the bytes it left unread.</summary>
    private static int Order(int command, byte[] payload)
    {
        // The message takes signed bytes, so the payload is converted before it is wrapped.
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        Controller2.readMessage(m);
        return m.reader.available();
    }

    /// <summary>
    /// Position, home, target and state in one tuple, so that a test can show that nothing moved
    /// with a single comparison.
    /// </summary>
    private static (int, int, int, int, int, int, int) Where(OrderedMonster m) => (m.x, m.y, m.homeX, m.homeY, m.targetX, m.targetY, m.status);

    /// <summary>
    /// Each row names a command, a kind and the index of the boss it must reach: kind 6 parks the
    /// ranged boss and kind 7 the walking one, both through the same command.
    /// </summary>
    [Theory]
    [InlineData(BigBossCommand, 9, 0)]
    [InlineData(BossCommand, 6, 2)]
    [InlineData(BossCommand, 7, 1)]
    public void AParkingOrderPutsTheBossOutOfSightInItsOwnState(int command, int kind, int index)
    {
        var boss = (OrderedMonster)MapScene.current.monstersInMap.elementAt(index)!;
        // A state other than standing is set first, to show that parking changes the coordinates
        // and leaves the state as it was.
        boss.status = Monster.STATE_MOVE;
        Assert.Equal(0, Order(command, [(byte)kind]));
        Assert.Equal((-1000, -1000, -1000, -1000, -1000, -1000, Monster.STATE_MOVE), Where(boss));
    }

    /// <summary>
    /// Where reading stops tells what was missing. With no big boss on the map all 10 bytes stay
    /// unread, even the kind. Kinds 8, 9 and FF stop after the kind byte. The last two bytes read
    /// are kind and index in the other rows: index 1 is not a table-driven monster, and index 9
    /// names no monster.
    /// </summary>
    [Theory]
    [InlineData(BigBossCommand, "00 01 00 00 03 E9 00 00 00 0A", 10, false)]
    [InlineData(BossCommand, "08 00 05", 2, true)]
    [InlineData(BossCommand, "09 00 05", 2, true)]
    [InlineData(BossCommand, "0C 01 01 00 00 03 E9 00 00 00 0A FF", 10, true)]
    [InlineData(BossCommand, "0A 09 00 05 00 06", 4, true)]
    [InlineData(BossCommand, "FF 00", 1, true)]
    public void AnOrderWithNothingToActOnReadsNoFurther(int command, string hex, int left, bool withBigBoss)
    {
        if (!withBigBoss) MapScene.current.monstersInMap.removeElementAt(0);
        // The snapshot is made from the fields, not from the map, so the big boss is still
        // compared in the row that removed it.
        var before = new OrderedMonster[] { big, walking, ranged, table }.Select(Where).ToArray();
        Assert.Equal(left, Order(command, Bytes.Hex(hex)));
        Assert.Equal(before, new OrderedMonster[] { big, walking, ranged, table }.Select(Where));
        Assert.Empty(big.targets);
        Assert.Empty(table.targets);
    }

    /// <summary>
    /// Kind 12 becomes attack kind 2, as kind 11 becomes 1. Id 99 is on no map, yet it keeps its
    /// place as null so that targets and damages stay aligned: its 50 is still the third damage.
    /// </summary>
    [Fact]
    public void AStrikeOrderOfTheTableDrivenMonsterCarriesItsKindTargetsAndFacing()
    {
        Assert.Equal(0, Order(BossCommand, TableAttack(12, TableMonsterIndex, -1, (1001, 30), (7, 40), (99, 50))));
        Assert.Equal((2, -1, Monster.STATE_ATTACK), ((int)table.attackKind, table.dir, table.status));
        Assert.Equal([me, other, null], table.targets);
        Assert.Equal([30, 40, 50], table.damages);
    }

    /// <summary>
    /// The big boss has a command of its own, while the other command picks the boss by kind: 4
    /// attacks with the walking one, 2 with the ranged one. An attack may list no targets, and an
    /// unknown id such as 8 again leaves null beside its damage.
    /// </summary>
    [Fact]
    public void TheBossesAttackOnTheirOwnCommandsAndKinds()
    {
        Order(BigBossCommand, Attack(1, (7, 5)));
        Order(BossCommand, Attack(4, (1001, 6), (8, 9)));
        Order(BossCommand, Attack(2));
        Assert.Equal((1, Monster.STATE_ATTACK, 0), ((int)big.attackKind, big.status, big.frameIndex));
        Assert.Equal([other], big.targets);
        Assert.Equal((4, Monster.STATE_ATTACK), ((int)walking.attackKind, walking.status));
        Assert.Equal([me, null], walking.targets);
        Assert.Equal([6, 9], walking.damages);
        Assert.Equal((2, Monster.STATE_ATTACK), ((int)ranged.attackKind, ranged.status));
        Assert.Empty(ranged.targets);
    }

    /// <summary>
    /// The orders run on the same boss, one after another: 3 leaps, 8 places, 5 changes the form, 6
    /// places it anew and 7 attacks without targets. Leaping and placing set home and target to the
    /// same point, so the boss does not walk back.
    /// </summary>
    [Fact]
    public void TheBigBossLeapsChangesFormAndIsPlacedAsOrdered()
    {
        Order(BigBossCommand, Place(3, 500, 280));
        Assert.Equal((500, 280, 500, 280, Monster.STATE_REST, true), (big.homeX, big.homeY, big.targetX, big.targetY, big.status, big.rising));
        Order(BigBossCommand, Place(8, 420, 290));
        Assert.Equal((420, 290, 420, 290, Monster.STATE_STAND), (big.homeX, big.homeY, big.targetX, big.targetY, big.status));
        // The dying state is set by hand to show that the change of form brings the boss back to
        // standing.
        big.status = Monster.STATE_DYING;
        Order(BigBossCommand, [5]);
        Assert.Equal((true, Monster.STATE_STAND), (big.secondForm, big.status));
        // With the shared data gone, kind 6 has to create it again, here with id 100, besides
        // moving the boss.
        BigBoss.shared = null;
        big.status = Monster.STATE_DYING;
        Assert.Equal(0, Order(BigBossCommand, Place(6, 610, 250)));
        Assert.Equal((100, 610, 250, Monster.STATE_STAND), (BigBoss.shared!.id, big.x, big.y, big.status));
        Order(BigBossCommand, [7]);
        Assert.Equal((7, Monster.STATE_ATTACK), ((int)big.attackKind, big.status));
        Assert.Empty(big.targets);
    }

    /// <summary>
    /// The goal 01 2C is 300, read as two bytes. A table move gives just x, so y stays at 300,
    /// while the leap of kind 21 carries both. Hiding comes last because it takes the monster out
    /// of play.
    /// </summary>
    [Fact]
    public void TheWalkingBossWalksAndTheTableDrivenMonsterMovesLeapsAndHides()
    {
        Order(BossCommand, [5, 0x01, 0x2C]);
        Assert.Equal((300, Monster.STATE_MOVE), (walking.targetX, walking.status));
        Order(BossCommand, TableMove(TableMonsterIndex, 450, -1));
        Assert.Equal((450, 300, Monster.STATE_MOVE), (table.targetX, table.targetY, table.status));
        Order(BossCommand, new PayloadBuilder().Byte(21).Byte(TableMonsterIndex).Short(400).Short(144).ToArray());
        Assert.Equal((400, 144, Monster.STATE_REST), (table.targetX, table.targetY, table.status));
        Order(BossCommand, [23, TableMonsterIndex]);
        Assert.Equal(Monster.STATE_GONE, table.status);
    }

    [Fact]
    public void AShortTableStepEndsQuietlyAndKeepsWhatWasSet()
    {
        table.status = Monster.STATE_MOVE;
        // The missing last byte is the facing. Targets and state are stored after the whole order
        // has been read, so the cut order leaves the monster moving and with no targets, although
        // its target was complete.
        byte[] cut = TableAttack(11, TableMonsterIndex, 1, (1001, 30))[..^1];
        Assert.Equal(0, Order(BossCommand, cut));
        Assert.Equal(Monster.STATE_MOVE, table.status);
        Assert.Empty(table.targets);
        // the next order is read as usual
        Order(BossCommand, TableAttack(11, TableMonsterIndex, 1, (1001, 30)));
        Assert.Equal((1, Monster.STATE_ATTACK), ((int)table.attackKind, table.status));
    }
}
