using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world of the scripted server on 127.0.0.1: the server's offer, two
/// picks by tap, the throw, the one request and the prizes.</summary>
[Collection(ClassWideCollection.Name)]
public class LuckyPickEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    /// <summary>A tap on a point of the logical screen, pressed and released over four frames.</summary>
    private static void TapAt(BootedClient c, int x, int y)
    {
        int z = c.Host.Invoke(() => Graphics.zoom);
        c.Host.Input.Press(x * z, y * z);
        c.Host.RunFrame();
        c.Host.Input.Release();
        c.Host.RunFrame();
        c.Host.RunFrame();
    }

    [Fact]
    public void TheOfferShowsTheOrbsTwoLandedPicksAreThrownOnceAndThePrizesFillTheStrip()
    {
        try { PlayTheDraw(); }
        finally { GameScreen.instance.summonShown = GameScreen.subScreenShown = AutoAssistant.drawShown = false; }
    }

    private static void PlayTheDraw()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        using ServerConnection conn = LoginAsGuest(c, server);
        Handshake(c, conn, Set);
        T On<T>(Func<T> f) => c.Host.Invoke(f);
        LuckyPickScreen pick = LuckyPickScreen.instance;

        conn.SendTablesAndCharacter(World);
        conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is GameScreen);
        conn.SendLuckyPickOffer();
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LuckyPickScreen && pick.state == 1, 3000);
        Assert.Equal(new[] { 540, 541, 542, 543 }, On(() => pick.orbs.Select(o => o.itemId).ToArray()));
        // the camera settles on the player before the orbs are tapped where they are seen
        (int, int) last = (-1, -1);
        LoginRoadBoot.RunUntil(c, () =>
        {
            var now = (MapScene.current.cameraX, MapScene.current.cameraY);
            bool still = now == last;
            last = now;
            return still;
        }, 3000);

        foreach (int i in new[] { 0, 2 })
        {
            var (x, y) = On(() => (pick.orbs[i].x - MapScene.current.cameraX - 5, pick.orbs[i].y - MapScene.current.cameraY + 5));
            TapAt(c, x, y);
            LoginRoadBoot.RunUntil(c, () => pick.orbs[i].picked, 200);
        }
        var (bx, by) = On(() => (LuckyPickScreen.buttonX[0] + 18, LuckyPickScreen.buttonY + 18));
        TapAt(c, bx, by);
        Assert.Equal(1, On(() => (int)pick.state));
        TapAt(c, bx, by);
        Assert.Equal(2, On(() => (int)pick.state));

        // the request waits for the throw's end, two to three seconds of the client's clock
        ReceivedFrame[] Picks() => conn.Received.Where(f => f.Command == LuckyPickExchange.LuckyPickCommand).ToArray();
        for (int step = 0; step < 1000 && Picks().Length == 0; step++)
        {
            c.Host.RunSteps(1);
            Thread.Sleep(1);
        }
        Assert.Equal(new byte[] { 2, 2 }, Assert.Single(Picks()).Payload);
        c.Host.RunSteps(30);
        conn.ExpectNothing(TimeSpan.FromMilliseconds(200));
        Assert.Single(Picks());

        conn.SendLuckyPickPrizes();
        LoginRoadBoot.RunUntil(c, () => pick.state == 5 && pick.boxY == GameCanvas.halfHeight / 3, 400);
        Assert.Equal(new[] { 12, 13 }, On(() => pick.orbs.Where(o => o.resultSet).Select(o => o.itemId).ToArray()));
    }
}
