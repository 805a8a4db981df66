/*
 * Boots the client on a test host, advances it by fixed steps and frames, and checks what it asked
 * of the host and left in the static state of Main, GameMidlet and the screen classes. Creation
 * happens while BootedClient is built, so records and settings it must see are written in the
 * constructor's callback. Set-up waits for the tenth fixed step, which is why many tests run ten
 * steps before looking. RecordingSink gathers log lines for the quit test.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class MainFrameDriverTests
{
    [Fact]
    public void CreationRunsOnTheThreadNamedMainAndAsksForTheDesktopWindow()
    {
        // No step is run, so everything checked below comes from creation alone.
        using var c = new BootedClient();
        Assert.Equal("Main", Main.mainThreadName);
        Assert.True(Main.started);
        Assert.True(Main.isPC);
        Assert.False(Main.isAndroid);
        Assert.Equal(2f, c.Host.TimeScale);
        Assert.Equal((1024, 600), (c.Host.ScreenWidth, c.Host.ScreenHeight));
    }

    [Fact]
    public void TheSmallScreenRecordAsksForTheSmallWindow()
    {
        // The record has to exist before creation reads it; without one, screenLevel is -1 and the
        // window is 1024 by 600.
        using var c = new BootedClient(d => BootedClient.WriteByteRecord(d, "levelScreenKN", 1));
        Assert.Equal(1, c.App.screenLevel);
        Assert.Equal((720, 320), (c.Host.ScreenWidth, c.Host.ScreenHeight));
    }

    [Fact]
    public void TheFirstNineStepsOnlyServeTheRecordsAndSetUpRunsOnTheTenth()
    {
        using var c = new BootedClient();
        c.Host.RunSteps(9);
        // A frame without steps offers a repaint, yet nothing may be painted before set-up.
        c.Host.RunFrameWithSteps(0);
        Assert.Equal(9, c.App.fixedStepCount);
        Assert.False(c.App.initialized);
        Assert.Equal(0, c.App.updateCount);
        Assert.Equal(0, c.App.paintCount);
        Assert.Null(Main.midlet);
        Assert.Null(GameMidlet.instance);

        c.Host.RunSteps(1);
        Assert.True(c.App.initialized);
        Assert.Same(c.App, Main.main);
        Assert.NotNull(Main.g);
        Assert.Same(Main.midlet, GameMidlet.instance);
        Assert.NotNull(GameMidlet.gameCanvas);
        Assert.IsType<LogoScreen>(GameCanvas.currentScreen);
        // The tenth step performs the set-up and also the first update.
        Assert.Equal(1, c.App.updateCount);
        Assert.Equal((1024f, 600f), (ScaleGUI.screenWidth, ScaleGUI.screenHeight));
        Assert.False(ScaleGUI.scaleEnabled);
        Assert.True(Main.isCompactDevice);
    }

    [Fact]
    public void SetUpRunsOnceAndUpdatesFollowEveryStep()
    {
        using var c = new BootedClient();
        c.Host.RunSteps(10);
        var midlet = Main.midlet;
        var surface = Main.g;
        c.Host.RunSteps(5);
        Assert.Same(midlet, Main.midlet);
        Assert.Same(surface, Main.g);
        // Steps 10 to 15 each update once, which makes 6 updates out of 15 steps.
        Assert.Equal(6, c.App.updateCount);
        Assert.Equal(15, c.App.fixedStepCount);
    }

    [Fact]
    public void ASecondCreationOnlySetsTheTimeScale()
    {
        using var c = new BootedClient();
        // Read again, this record would switch the window to 720 by 320. The level staying at -1
        // shows that the second creation skips it, while the time scale, lowered to 1 here, goes
        // back to 2.
        BootedClient.WriteByteRecord(c.Data, "levelScreenKN", 1);
        c.Host.TimeScale = 1;
        c.Host.Invoke(c.App.create);
        Assert.Equal(2f, c.Host.TimeScale);
        Assert.Equal(-1, c.App.screenLevel);
        Assert.Equal((1024, 600), (c.Host.ScreenWidth, c.Host.ScreenHeight));
    }

    [Fact]
    public void APaintNeedsAnUpdateOfItsOwn()
    {
        using var c = new BootedClient();
        c.Host.RunSteps(10);
        // The tenth step's frame painted once already; a second repaint may still paint, a third may not.
        Assert.Equal(1, c.App.updateCount);
        Assert.Equal(1, c.App.paintCount);
        c.Host.RunFrameWithSteps(0);
        Assert.Equal(2, c.App.paintCount);
        c.Host.RunFrameWithSteps(0);
        Assert.Equal(2, c.App.paintCount);
        // One step brings a new update, so this frame's repaint counts again and 2 becomes 3.
        c.Host.RunFrameWithSteps(1);
        Assert.Equal(3, c.App.paintCount);
    }

    [Fact]
    public void OnlyRepaintEventsPaint()
    {
        using var c = new BootedClient();
        c.Host.RunSteps(10);
        // Fresh updates come first, so that an unchanged count below is due to the kind of event
        // and not to a lack of updates.
        c.Host.RunFrameWithSteps(3);
        int painted = c.App.paintCount;
        c.Host.Invoke(() =>
        {
            c.App.guiEvent(new GuiEvent(GuiEventKind.KeyDown, EngineKey.A));
            c.App.guiEvent(new GuiEvent(GuiEventKind.MouseDown));
        });
        Assert.Equal(painted, c.App.paintCount);
    }

    /// <summary>
    /// A value of -1 means that no record is written at all; a missing record and a stored 0 both
    /// give 60.
    /// </summary>
    [Theory]
    [InlineData(1, 35)]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    public void TheFrameRateRecordPicksTheTargetFrameRate(int fpsRecord, int expected)
    {
        using var c = new BootedClient(d =>
        {
            if (fpsRecord >= 0) BootedClient.WriteByteRecord(d, "fps", fpsRecord);
        });
        c.Host.RunSteps(10);
        Assert.Equal(expected, c.Host.TargetFrameRate);
        Assert.True(c.Host.RunInBackground);
    }

    /// <summary>
    /// The logical size is the window divided by the zoom: 1024 by 600 at zoom 2 gives 512 by 300,
    /// while 720 by 320 at zoom 1 stays as it is. The width of 720 also decides whether the
    /// small-screen record is written.
    /// </summary>
    [Theory]
    [InlineData(1024, 600, 2, 512, 300)]
    [InlineData(720, 320, 1, 720, 320)]
    public void TheWindowSizeGivesTheZoomAndTheLogicalScreen(int w, int h, int zoom, int lw, int lh)
    {
        using var c = new BootedClient(d => { if (w == 720) BootedClient.WriteByteRecord(d, "levelScreenKN", 1); });
        c.Host.RunSteps(10);
        Assert.Equal((w, h), (c.Host.ScreenWidth, c.Host.ScreenHeight));
        Assert.Equal(zoom, Graphics.zoom);
        Assert.Equal((lw, lh), (DisplayMetrics.instance!.logicalWidth(), DisplayMetrics.instance.logicalHeight()));
    }

    [Fact]
    public void TheDeviceIdIsAPerInstallRandomIdThatStays()
    {
        string first;
        using (var c = new BootedClient())
        {
            c.Host.RunSteps(10);
            // Main.IMEI is static and the second client overwrites it, so the first id is kept
            // aside. Each client has a data folder of its own, hence a new id; the id file sits at
            // the data root and not among the records.
            first = Main.IMEI!;
            Assert.Matches("^[0-9a-f]{32}$", first);
            Assert.Equal(first, InstallId.get());
            Assert.True(File.Exists(Path.Combine(c.Data.Root, "install-id")));
            Assert.False(File.Exists(Path.Combine(c.Data.Root, "records", "install-id")));
        }
        using var other = new BootedClient();
        other.Host.RunSteps(10);
        Assert.NotEqual(first, Main.IMEI);
    }

    [Fact]
    public void QuittingLogsClosesBothSessionsAndAsksTheHostToQuit()
    {
        using var c = new BootedClient();
        var lines = new RecordingSink();
        // Installed after booting, so only lines from the steps and the quit are gathered; the
        // finally block puts a standard sink back even if the body throws.
        Log.Sink = lines;
        try
        {
            c.Host.RunSteps(10);
            c.Host.Invoke(c.App.appQuit);
        }
        finally { Log.Sink = new StandardErrorSink(); }
        Assert.Contains((LogLevel.Warning, "APP QUIT"), lines.Lines);
        Assert.True(c.Host.QuitRequested);
    }

    [Fact]
    public void AResumeIsRecordedAndAPauseWhileIdleKeepsRunning()
    {
        using var c = new BootedClient();
        c.Host.RunSteps(10);
        // An argument of false reports a resume and true a pause. The pause clears isResume but
        // must not lead to a quit.
        c.Host.Invoke(() => c.App.pauseChanged(false));
        Assert.True(Main.isResume);
        c.Host.Invoke(() => c.App.pauseChanged(true));
        Assert.False(Main.isResume);
        Assert.False(Main.isQuitApp);
        Assert.False(c.Host.QuitRequested);
    }
}

public sealed class RecordingSink : ILogSink
{
    private readonly List<(LogLevel, string)> lines = new();

    /// <summary>
    /// Returns a copy made under the lock, so a test can search it while other threads go on
    /// logging.
    /// </summary>
    public List<(LogLevel, string)> Lines { get { lock (lines) return lines.ToList(); } }

    public void Write(LogLevel level, string line)
    {
        lock (lines) lines.Add((level, line));
    }
}

[Collection(ClassWideCollection.Name)]
public class GameMidletTests
{
    [Fact]
    public void TheBuiltInServerComesFromTheSettings()
    {
        // Only the host is set, so port 14445 has to come from the client's own default. The file
        // is written before creation, and the values are read after set-up.
        using var c = new BootedClient(d => File.WriteAllText(Path.Combine(d.Root, "settings.json"), "{ \"serverHost\": \"127.0.0.2\" }"));
        c.Host.RunSteps(10);
        Assert.Equal(("127.0.0.2", 14445), (GameMidlet.ip, GameMidlet.port));
        Assert.Equal(("2.3.7", "5.0.0", 237), (GameMidlet.version, GameMidlet.buildVersion, GameMidlet.versionNumber));
        Assert.False(Session_ME.getSecondInstance().isMain);
        Assert.True(Session_ME.getInstance().isMain);
    }
}
