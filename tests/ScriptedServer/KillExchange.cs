namespace Oriel.Scripted;

/// <summary>
/// A fighting world for the assistant's kill mode: on map 5 two monsters of template 0 stand 30 px and 200 px right of
/// the spawn. The first attack (54) on a monster is answered with a hit (−9) and its death (−12), which drops an item
/// of <see cref="GameDataSet.GoldItem"/> where it stood; the pick request (−20) for that item is answered with the
/// pick-up after its second asking; the revive request (−16) with the revival.
/// </summary>
public sealed class KillExchange(WorldSet world)
{
    public const int MapId = 5, SpawnColumn = 19, NearDx = 30, FarDx = 200, NearIndex = 0, FarIndex = 1, DropId = 601;
    public const int AttackCommand = 54, PickCommand = -20, ReviveCommand = -16;
    public const long MonsterHp = 1000;

    public (int x, int y) Spawn => world.Spawn(MapId, SpawnColumn);

    /// <summary>−24 of map 5 with the two monsters standing on the spawn's ground.</summary>
    public byte[] MapInfo()
    {
        var (x, y) = Spawn;
        MapMonster[] mobs = [new(0, x + NearDx, y, Hp: MonsterHp), new(0, x + FarDx, y, Hp: MonsterHp)];
        return world.MapInfo(MapId, 0, SpawnColumn, new MapLife(Monsters: mobs));
    }

    private readonly HashSet<int> struck = new();
    private int pickAsks;

    /// <summary>Pick requests for the dropped item seen so far.</summary>
    public int PickAsks => pickAsks;

    /// <summary>Answers an attack, a pick request or a revive request; false for any other frame.</summary>
    public bool Answer(ServerConnection c, ReceivedFrame f)
    {
        switch (f.Command)
        {
            case AttackCommand when f.Payload.Length == 2:
                int index = f.Payload[0];
                if (!struck.Add(index)) return true;
                c.Send(MonsterFightMessages.Hit, MonsterFightMessages.HitOn(index, MonsterHp / 2, MonsterHp / 2, false, -1));
                if (index == NearIndex)
                {
                    var (x, y) = Spawn;
                    c.Send(MonsterFightMessages.Die, MonsterFightMessages.Death(index, MonsterHp / 2, false,
                        (DropId, GameDataSet.GoldItem, x + NearDx, y, -1)));
                }
                return true;
            case PickCommand when f.Payload is [DropId >> 8, DropId & 255]:
                if (++pickAsks == 2) c.Send(MapItemExchange.PickedByMeCommand, MapItemExchange.PickedByMe(DropId, "Vàng", 1, 10));
                return true;
            case ReviveCommand when f.Payload.Length == 0:
                c.Send(GainMessages.Revive);
                return true;
        }
        return false;
    }

    /// <summary>−17: the player dies where it stands.</summary>
    public void Kill(ServerConnection c, int x, int y) => c.Send(GainMessages.Die, GainMessages.Death(x, y, 1000));
}
