using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 after another player has summoned the creature over this map and zone: once the white flash
/// has run, the creature (the sprite the server sends for it) hovers above its point. Checked by the sprite's own
/// colours against the same map without the summon.
/// </summary>
public class SummonWindowTests
{
    [SkippableFact]
    public void TheSummonedCreatureHoversAboveItsPoint()
    {
        static void Place(ServerConnection conn, WorldSet world)
        {
            var (x, y) = world.Spawn(5, 42);
            conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
        }
        Png bare = WorldWindowTests.ShootWorld("summon-bare", null, life: new MapLife(), scene: Place);
        Png shot = WorldWindowTests.ShootWorld("summon", null, life: new MapLife(), scene: (conn, world) =>
        {
            Place(conn, world);
            var (x, y) = world.Spawn(5, 42);
            conn.Send(DialogMessages.SummonCommand, DialogMessages.SummonStart(5, 7, 0, WorldSet.OwnId + 1, x, y, 0));
        });
        var creature = WorldWindowTests.Colours("x2/effectdata/100/img.png");
        creature.ExceptWith(bare.OpaqueColours());
        Assert.True(shot.CountIn(creature) > 300, "the creature is missing: " + shot.CountIn(creature));
    }
}
