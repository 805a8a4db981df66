using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, walking from map to map: the pictures of the map it leaves are let go.</summary>
[Collection(ClassWideCollection.Name)]
public class MapPicturesEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private static int HeldTextures(InWorld w) => w.On(() => w.Client.Host.Recorder.HeldTextures.Count);

    [Fact]
    public void GoingBackAndForthBetweenTwoMapsHoldsNoMoreTexturesThanTheFirstVisits()
    {
        using var w = new InWorld();
        w.SendOwnCharacter();
        // two maps of different tile sets and backgrounds, so each arrival loads both again
        WorldSet.MapRow a = World.Maps.Values.First();
        WorldSet.MapRow b = World.Maps.Values.First(m => m.TileSet != a.TileSet && m.BackgroundType != a.BackgroundType);
        var held = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            int mapId = (i % 2 == 0 ? a : b).Id;
            w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(mapId));
            LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.mapId == mapId && GameCanvas.currentScreen is GameScreen);
            w.Client.Host.RunFrames(3);
            held.Add(HeldTextures(w));
        }
        Assert.True(held.Skip(20).Max() <= held.Take(6).Max() + 8, "textures held after each arrival: " + string.Join(", ", held));
    }
}
