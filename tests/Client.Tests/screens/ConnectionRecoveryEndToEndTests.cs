using System.Net;
using System.Net.Sockets;
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against a loopback server that is down at start or leaves a login unanswered.</summary>
[Collection(ClassWideCollection.Name)]
public class ConnectionRecoveryEndToEndTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>A loopback port nothing listens on.</summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static int Count(LogCapture logs, string line) => logs.Lines.Count(l => l.Line == line);

    private static int CountStarting(LogCapture logs, string start) => logs.Lines.Count(l => l.Line.StartsWith(start, StringComparison.Ordinal));

    private static string Shown(BootedClient c) =>
        c.Host.Invoke(() => GameCanvas.currentDialog is MessageDialog d ? string.Join(" ", d.lines) : "");

    private static bool Painted(BootedClient c, string text) =>
        c.Host.LastPaintedFrame.Any(d => d.Kind == DrawKind.Label && d.Text != null && d.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Frames that move no time on, until the condition holds; each waits a little for the session's workers.</summary>
    private static void RunStill(BootedClient c, Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (c.Host.Invoke(condition)) return;
            c.Host.RunFrameWithSteps(1);
            Thread.Sleep(2);
        }
        Assert.Fail("condition not reached within " + maxFrames + " frames");
    }

    [Fact]
    public void TheServerDownAtStartIsTriedAgainWithGrowingDelaysAndConnectedOnceItIsUp()
    {
        int port = FreePort();
        // sessions of other tests may log beside this one: attempts and their failures are told apart by the port
        string attempt = "port: " + port, failure = "connect failed: 127.0.0.1:" + port + ":";
        using var logs = new LogCapture();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, port));

        // the failed start leads to the login menu with the lost-connection message, which closes with its button
        RunStill(c, () => GameCanvas.currentScreen is LoginMenuScreen && GameCanvas.currentDialog != null);
        Assert.Equal("Mất kết nối với máy chủ Tessan", Shown(c));
        Assert.Equal(888395, c.Host.Invoke(() => GameCanvas.msgDlg!.center!.action));
        for (int i = 0; i < 30; i++) c.Host.RunFrameWithSteps(1);
        // one attempt, or two when the list parsed in this run offers server 0 once more; each is reported once
        int start = Count(logs, attempt);
        Assert.InRange(start, 1, 2);
        Assert.Equal(start, CountStarting(logs, failure));
        // the failure is logged after it is handed over: these frames take it before the clock moves on
        for (int k = 0; k < 5; k++) c.Host.RunFrameWithSteps(1);
        Assert.True(Count(logs, "connect fail") >= start);
        // the start-up wait is written once, not every frame
        Assert.True(logs.Lines.Count(l => l.Line.Contains("cho man hinh nay qa lau", StringComparison.Ordinal)) <= 2, logs.All);

        // every failed attempt is reported once, and the next one waits 1, 2, 4 … s, at most 30 s
        int[] delays = [1000, 2000, 4000, 8000, 16000, 30000, 30000];
        for (int i = 0; i < delays.Length; i++)
        {
            c.Host.RunFrameWithSteps(1, delays[i] - 50);
            Thread.Sleep(50);
            c.Host.RunFrameWithSteps(1);
            Assert.Equal(start + i, Count(logs, attempt));
            c.Host.RunFrameWithSteps(1, 50);
            Assert.Equal(start + i + 1, Count(logs, attempt));
            RunStill(c, () => !Session_ME.getInstance().isConnected());
            RunStill(c, () => CountStarting(logs, failure) == start + i + 1);
            // the canvas takes the report in the frames that follow, before the clock moves on
            for (int k = 0; k < 10; k++)
            {
                Thread.Sleep(2);
                c.Host.RunFrameWithSteps(1);
            }
        }
        c.Host.RunFrames(20);
        Assert.Equal(start + delays.Length, CountStarting(logs, failure));
        // the message stays open over the quiet retries
        Assert.Equal("Mất kết nối với máy chủ Tessan", Shown(c));

        // the server comes up: the next attempt connects and the client introduces itself
        using var server = ScriptedServer.Start(port: port);
        c.Host.RunFrameWithSteps(1, GameCanvas.RetryLongestDelayMillis);
        using ServerConnection conn = LoginRoadBoot.Await(c, () => server.Accept(Wait));
        RunStill(c, () => LoginMenuScreen.connectionState == 2);
        Assert.Equal(2, LoginRoadBoot.Await(c, () => conn.Expect(-29, Wait)).Payload[0]);
        Assert.IsType<LoginMenuScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
        Assert.Equal("", Shown(c));
        Assert.Equal(start + delays.Length, CountStarting(logs, failure));
    }

    [Fact]
    public void ALoginLeftUnansweredEndsItsWaitAfterThirtySecondsWithTheLostConnectionMessage()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        LoginRoadBoot.RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        using ServerConnection conn = server.Accept(Wait);
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        c.Host.Invoke(() =>
        {
            RecordStore.saveString("acc", "demo1");
            RecordStore.saveString("pass", "secret");
            GameCanvas.getLoginMenuScreen().show();
        });
        c.Host.Invoke(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands[0].fire());
        LoginRoadBoot.Await(c, () =>
        {
            while (true)
            {
                ReceivedFrame f = conn.Expect(Wait);
                if (f.Command == -29 && f.Payload[0] == 0) return f;
            }
        });

        // the server never answers: the wait shows until its deadline and not a moment after
        c.Host.RunFrameWithSteps(1, 1000);
        Assert.True(Painted(c, "Xin chờ"));
        c.Host.RunFrameWithSteps(1, GameCanvas.LoginWaitMillis - 1100);
        c.Host.RunFrameWithSteps(1);
        Assert.True(Painted(c, "Xin chờ"));
        Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
        c.Host.RunFrameWithSteps(1, 200);
        c.Host.RunFrames(3);
        Assert.Equal("Máy chủ tắt hoặc mất sóng", Shown(c));
        Assert.True(Painted(c, "Máy chủ tắt hoặc mất sóng"));
        Assert.False(Painted(c, "Xin chờ"));
        Assert.IsType<LoginMenuScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
        Assert.True(conn.WaitClosed(Wait));

        // it stays so, and the player can play again from the menu
        c.Host.RunFrameWithSteps(1, GameCanvas.LoginWaitMillis * 2);
        c.Host.RunFrames(3);
        Assert.False(Painted(c, "Xin chờ"));
        using ServerConnection again = LoginRoadBoot.Await(c, () => server.Accept(Wait));
        RunStill(c, () => LoginMenuScreen.connectionState == 2);
        c.Host.Invoke(() => GameCanvas.currentDialog!.center!.fire());
        c.Host.Invoke(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands[0].fire());
        LoginRoadBoot.Await(c, () =>
        {
            while (true)
            {
                ReceivedFrame f = again.Expect(Wait);
                if (f.Command == -29 && f.Payload[0] == 0) return f;
            }
        });
    }
}
