using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window on map 5 while an action figure beams: its beam sprite is on the picture.</summary>
public class ActionWindowTests
{
    [SkippableFact]
    public void AnActionFiguresBeamIsOnThePicture()
    {
        // a beam longer than its start animation lasts: the figure stays in the beam's end loop until the next order
        Png png = WorldWindowTests.ShootWorld("world-action-beam", null, life: new MapLife(), scene: (conn, world) =>
        {
            var (x, y) = world.Spawn(5, 19);
            conn.SendAll(ActionScene.Actors(x + 60, y, 30, reach: 2000));
        });
        HashSet<int> beam = WorldWindowTests.Colours("x2/effectdata/103/img.png");
        beam.ExceptWith(WorldWindowTests.Colours("x2/t/6.png"));
        beam.ExceptWith(WorldWindowTests.Colours(WorldWindowTests.Files("x2/bg", "b5?.png")));
        beam.ExceptWith(WorldWindowTests.Colours(WorldWindowTests.Files("x2/SmallImage", "Small*.png")));
        Assert.NotEmpty(beam);
        Assert.True(png.CountIn(beam) >= 300, "the beam sprite is not on the picture: " + png.CountIn(beam) + " pixels of it");
    }
}
