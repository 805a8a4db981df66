/*
 * Covers what the client does by itself once the server drops the game session: it connects again
 * and sends the saved account, but only once. Each test saves an account, outlasts the
 * failed-connection window, closes the connection and picks up the client's next one through
 * NextLogin. The first then refuses or cuts off that login; the second lets the player in without
 * ever placing them. Both end by stepping the client further and checking that the login worker is
 * not running again.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

// The automatic login after the server drops the game session.
public partial class WorldEndToEndTests
{
    /// <summary>
    /// The whole login frame: command, two length bytes (00 18, so 24 bytes of payload), then the
    /// payload. It contains the account the tests store under acc and pass, so the two must be
    /// changed together.
    /// </summary>
    private const string SavedLogin =
        "E3 00 18 00 00 05 64 65 6D 6F 31 00 06 73 65 63 72 65 74 00 05 32 2E 33 2E 37 00";

    /// <summary>The next connection's frames until the login request, which is returned.</summary>
    private static string NextLogin(InWorld w, out ServerConnection conn)
    {
        // The connection goes through a local because a lambda cannot capture an out parameter.
        // The caller has to dispose it.
        ServerConnection next = Await(w.Client, () => w.Server.Accept(Wait));
        conn = next;
        return Await(w.Client, () =>
        {
            while (true)
            {
                ReceivedFrame f = next.Expect(Wait);
                // Frames of other commands, and login commands whose first payload byte is not 0,
                // are skipped.
                if (f.Command == LoginExchange.LoginCommand && f.Payload[0] == 0) return Plain(f);
            }
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADroppedSessionLogsInAgainWithTheSavedAccountAndALoginRefusedOrCutOffIsNotRetried(bool refused)
    {
        using var w = new InWorld();
        using var logs = new LogCapture();
        // The account has to be stored before the connection closes, as the automatic login takes
        // it from there.
        w.On(() =>
        {
            RecordStore.saveString("acc", "demo1");
            RecordStore.saveString("pass", "secret");
            return 0;
        });
        // a session cut within its first half second counts as a failed connection, not a lost one
        Thread.Sleep(Session_ME.FailWindowMillis + 100);
        w.Conn.Close();
        LoginRoadBoot.RunUntil(w.Client, () => AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker)), 3000);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog is MessageDialog d && string.Join(" ", d.lines) == "Vui Lòng Thử Lại...", 3000);
        Assert.Equal(SavedLogin, NextLogin(w, out ServerConnection second));
        using (second)
        {
            Assert.True(w.On(() => AutoAssistant.reloginHeld));
            if (refused)
            {
                second.SendRefusal("Sai mật khẩu");
                LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentDialog is MessageDialog d && string.Join(" ", d.lines) == "Sai mật khẩu", 3000);
            }
            // The second connection must outlast the window too, so that its end also counts as a
            // lost session and could tempt the client into another login.
            Thread.Sleep(Session_ME.FailWindowMillis + 100);
            second.Close();
            LoginRoadBoot.RunUntil(w.Client, () => !Session_ME.getInstance().isConnected() || GameCanvas.currentScreen is LoginMenuScreen, 3000);
            // Extra steps give an unwanted new worker time to start before its absence is checked.
            w.Client.Host.RunSteps(60);
            Assert.False(w.On(() => AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker))));
            // cut off on the login form, the player is told the connection is lost instead of a new try
            if (!refused)
                Assert.Equal("Máy chủ tắt hoặc mất sóng", w.On(() => GameCanvas.currentDialog is MessageDialog d ? string.Join(" ", d.lines) : ""));
        }
        // The password may be stored, but not readable: neither the log nor the files under the
        // data folder may contain it as plain text.
        Assert.DoesNotContain(logs.Lines, l => l.Line.Contains("secret", StringComparison.Ordinal));
        foreach (string file in Directory.EnumerateFiles(w.Client.Data.Root, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain("secret", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void AnAutomaticLoginWhoseWorldNeverGetsItsResetPointEndsItsWaitWithTheLostConnectionMessage()
    {
        using var w = new InWorld();
        w.On(() =>
        {
            RecordStore.saveString("acc", "demo1");
            RecordStore.saveString("pass", "secret");
            return 0;
        });
        Thread.Sleep(Session_ME.FailWindowMillis + 100);
        w.Conn.Close();
        Assert.Equal(SavedLogin, NextLogin(w, out ServerConnection second));
        using (second)
        {
            // the server lets the player in but never places them: the world waits under the overlay
            SendMapTables(second);
            second.Send(WorldSet.SubCommand, WorldSet.OwnCharacter());
            second.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
            // With no reset point sent, inTransit stays set although the game screen is already
            // current; this is the wait the test is about.
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && Character.inTransit, 1000);
            w.Client.Host.RunFrameWithSteps(1);
            Assert.Contains(w.Client.Host.LastPaintedFrame, d => d.Kind == Oriel.Engine.DrawKind.Label && d.Text == "Xin chờ");

            // Hands the whole login wait to a single frame, so the limit is reached without
            // sleeping through it.
            w.Client.Host.RunFrameWithSteps(1, Oriel.GameCanvas.LoginWaitMillis);
            w.Client.Host.RunFrames(3);
            Assert.Equal("Máy chủ tắt hoặc mất sóng", w.On(() => GameCanvas.currentDialog is MessageDialog d ? string.Join(" ", d.lines) : ""));
            Assert.True(w.On(() => GameCanvas.currentScreen is LoginMenuScreen));
            Assert.DoesNotContain(w.Client.Host.LastPaintedFrame, d => d.Kind == Oriel.Engine.DrawKind.Label && d.Text == "Xin chờ");
            // The test has not closed this connection, so its end shows that the client gave it up
            // itself.
            Assert.True(second.WaitClosed(Wait));
            // and no login of its own follows
            w.Client.Host.RunSteps(120);
            Assert.False(w.On(() => AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker))));
        }
    }
}
