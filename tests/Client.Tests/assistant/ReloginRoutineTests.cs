/*
 * Simulates a lost game session and checks whether the reloginWorker routine starts, what the
 * dialog says and when the routine gives up. Lose raises the static flags of MessageController and
 * lets one canvas update act on them. Time stands still unless the test moves it, with
 * Main.stepRoutines called once per half second of test clock.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

/// <summary>The automatic login after a lost connection: its retries, its end, and its hold after a refused login.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ReloginRoutineTests
{
    private static long now;

    /// <summary>Loses the game session while a world screen is current.</summary>
    private static void Lose(GameCanvas c)
    {
        c.resetToLoginPending = false;
        new ProbeScreen().show();
        MessageController.fromGameSession = true;
        // The loss is only marked here; the update below consumes the mark and decides whether to
        // start the routine.
        Interlocked.Exchange(ref MessageController.lostPending, 1);
        c.update();
    }

    private static string Dialog() => string.Join(" ", GameCanvas.msgDlg?.lines ?? []);

    private static bool Running => AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker));

    [Fact]
    public void AfterItsLoginTheRoutineIsHeldUntilALoginIsAccepted() => Run(c =>
    {
        AutoAssistant.reloginHeld = true;
        Lose(c);
        Assert.False(Running);
        Assert.Equal("Máy chủ tắt hoặc mất sóng", Dialog());
        AutoAssistant.onLoginAccepted();
        Lose(c);
        Assert.True(Running);
        // The routine started above has to end first, or Running would stay true whatever the next
        // loss does.
        Main.stopRoutines();
        AutoAssistant.autoLogin = false;
        Lose(c);
        Assert.False(Running);
    });

    [Fact]
    public void WithTheServerGoneTheRoutineTellsThePlayerRetriesAndGivesUpAfterTenMinutes() => Run(c =>
    {
        int port;
        // The server is started only to obtain a port and is closed at once, so connecting there
        // fails.
        using (var gone = ScriptedServer.Start()) port = gone.Port;
        (GameMidlet.ip, GameMidlet.port) = ("127.0.0.1", port);
        now = 5_000_000;
        SystemServices.ClockOverride = () => now;
        Lose(c);
        Assert.True(Running);
        Assert.NotEqual("Vui Lòng Thử Lại...", Dialog());
        long start = now;
        // The bound of 700 seconds ends the loop even if the routine never gives up; the range
        // check below then fails.
        while (Running && now - start <= 700_000)
        {
            Main.stepRoutines();
            if (now - start == 1000) Assert.Equal("Vui Lòng Thử Lại...", Dialog());
            now += 500;
        }
        Assert.InRange(now - start, 601_000, 612_000);
        Assert.Equal("Máy chủ tắt hoặc mất sóng", Dialog());
    });
}
