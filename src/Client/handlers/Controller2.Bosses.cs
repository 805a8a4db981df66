/*
 * Turns the server's boss messages into calls on monsters. onBigBossAction serves the first big
 * boss, while onBossAction picks by kind between the ranged boss, the walking boss and, for 10 to
 * 29, a table monster named by an index in the payload. The fields are read in payload order, so a
 * read can't be moved or dropped without shifting the ones after it. A kind without a matching
 * monster or case does nothing and leaves the rest of the payload unread.
 */
namespace Oriel;

// The server's orders to the big bosses and the table-driven monsters, one step at a time.
public static partial class Controller2
{
    /// <summary>Out of sight: where the server parks a boss.</summary>
    public const int OffMap = -1000;

    private static void onBigBossAction(MessageReader r)
    {
        BigBoss? boss = Monster.firstBigBoss();
        if (boss == null) return;
        sbyte kind = r.readByte();
        switch (kind)
        {
            case 0 or 1 or 2 or 4:
                var (targets, damages) = readTargets(r);
                boss.setAttack(targets, damages, kind);
                break;
            case 3:
                // Home and target both become the same point before leap is called; a and b are
                // used again in case 8, as the sections of a switch share one scope.
                short a = r.readShort(), b = r.readShort();
                (boss.homeX, boss.targetX, boss.homeY, boss.targetY) = (a, a, b, b);
                boss.leap();
                break;
            case 5:
                boss.secondForm = true;
                boss.status = Monster.STATE_STAND;
                break;
            case 6:
                boss.reloadSecondData();
                (boss.x, boss.y) = (r.readShort(), r.readShort());
                break;
            case 7: boss.setAttack(null, null, 7); break;
            case 8:
                a = r.readShort();
                b = r.readShort();
                (boss.homeX, boss.targetX) = (a, a);
                boss.status = Monster.STATE_STAND;
                (boss.homeY, boss.targetY) = (b, b);
                break;
            case 9: parkOffMap(boss); break;
        }
    }

    private static void onBossAction(MessageReader r)
    {
        sbyte kind = r.readByte();
        // The when guards look the boss up, so kind 0 without a ranged boss matches no case and is
        // dropped.
        switch (kind)
        {
            case 0 or 1 or 2 when Monster.firstRangedBoss() is { } ranged:
                var (targets, damages) = readTargets(r);
                ranged.setAttack(targets, damages, kind);
                break;
            case 6 when Monster.firstRangedBoss() is { } ranged: parkOffMap(ranged); break;
            case 3 or 4 when Monster.firstWalkingBoss() is { } walking:
                (targets, damages) = readTargets(r);
                walking.setAttack(targets, damages, kind);
                break;
            case 5 when Monster.firstWalkingBoss() is { } walking: walking.walkTo(r.readShort()); break;
            case 7 when Monster.firstWalkingBoss() is { } walking: parkOffMap(walking); break;
            case >= 10 and <= 29: tableMonsterStep(r, kind); break;
        }
    }

    /// <summary>All six position fields out of sight; the state stays.</summary>
    private static void parkOffMap(OrderedMonster m) =>
        (m.x, m.y, m.homeX, m.homeY, m.targetX, m.targetY) = (OffMap, OffMap, OffMap, OffMap, OffMap, OffMap);

    /// <summary>A step of the table-driven monster at the index; a short payload ends it quietly, keeping what was set.</summary>
    private static void tableMonsterStep(MessageReader r, sbyte kind)
    {
        try
        {
            TableMonster? m = Monster.tableMonsterAt(r.readByte());
            if (m == null) return;
            switch (kind)
            {
                case 10: m.moveTo(r.readShort(), r.readShort()); break;
                case >= 11 and <= 20:
                    var (targets, damages) = readTargets(r);
                    // Kinds 11 to 20 become 1 to 10, so 13 passes 3; one more byte follows the
                    // target list.
                    m.setAttack(targets, damages, kind - 10, r.readByte());
                    break;
                // Both shorts are read before either field is assigned, so a payload that ends
                // between them leaves the old target whole.
                case 21:
                    (m.targetX, m.targetY) = (r.readShort(), r.readShort());
                    m.leap();
                    break;
                case 23: m.hide(); break;
            }
        }
        catch (Exception e)
        {
            Log.logNothing("table monster step " + kind + ": " + e.Message);
        }
    }
}
