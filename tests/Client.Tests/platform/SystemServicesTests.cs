/*
 * Covers the client's links to the system around it: opening web addresses, reading settings.json,
 * connection signals, text requests, the headless host's loop and clock, and the fonts for
 * notices. Tests that need a running client create a BootedClient and reach its loop thread
 * through Host.Invoke; the quit tests build a HeadlessHost around a small probe app instead.
 * Settings tests write a file into a temporary folder and load it directly. Several subjects keep
 * static state, so those tests reset it themselves.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public class UrlLauncherTests
{
    /// <summary>
    /// Only absolute http and https addresses pass, with the scheme compared regardless of case. A
    /// space or line break refuses even an https address, so nothing that looks like a second
    /// argument reaches the program that opens it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("http://example.org/page?a=1&b=2", true)]
    [InlineData("HTTPS://Example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/ ; rm -rf ~", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string? url, bool allowed)
    {
        Assert.Equal(allowed, UrlLauncher.IsAllowed(url));
    }

    [Fact]
    public void ARefusedAddressIsNeverStarted()
    {
        Assert.False(UrlLauncher.open("file:///etc/passwd"));
    }
}

[Collection(ClassWideCollection.Name)]
public class SystemServicesTests
{
    [Fact]
    public void TheWebPageComesFromTheSettingsAndGoesThroughTheHost()
    {
        // The callback writes the settings file into the data folder before the client boots,
        // because the page address is taken from the settings.
        using var c = new BootedClient(d => File.WriteAllText(Path.Combine(d.Root, "settings.json"),
            "{ \"webPage\": \"https://operator.example/news\" }"));
        c.Host.Invoke(SystemServices.openWebPage);
        // A refused address is dropped without an exception, and its absence from the list below
        // proves it never reached the host.
        c.Host.Invoke(() => GameMidlet.platformRequest("file:///etc/shadow"));
        c.Host.Invoke(() => GameMidlet.platformRequest("https://operator.example/shop"));
        Assert.Equal(new[] { "https://operator.example/news", "https://operator.example/shop" }, c.Host.OpenedUrls);
    }

    [Fact]
    public void FreeingMemoryReleasesHostResources()
    {
        using var c = new BootedClient();
        c.Host.Invoke(SystemServices.freeMemory);
        Assert.Equal(1, c.Host.UnloadCount);
    }

    [Fact]
    public void TheConnectionSignalsRaiseTheDispatcherFlags()
    {
        // The flags are static and may still be set from earlier work, so they are zeroed first;
        // otherwise a leftover 1 would pass for a signal.
        Interlocked.Exchange(ref MessageController.connectedPending, 0);
        Interlocked.Exchange(ref MessageController.failedPending, 0);
        Interlocked.Exchange(ref MessageController.lostPending, 0);
        SystemServices.signalConnected();
        SystemServices.signalConnectFailed();
        SystemServices.signalDisconnected();
        Assert.Equal((1, 1, 1), (MessageController.connectedPending, MessageController.failedPending, MessageController.lostPending));
        // Clears the flags again so that no later test's dispatcher reacts to connection events
        // that did not happen.
        Interlocked.Exchange(ref MessageController.connectedPending, 0);
        Interlocked.Exchange(ref MessageController.failedPending, 0);
        Interlocked.Exchange(ref MessageController.lostPending, 0);
    }

    [Fact]
    public void PassTextStoresTheReceiverAndDeliversOnlyARealText()
    {
        var got = new List<string>();
        var first = new Command { textCallback = t => got.Add("first " + t) };
        // With null the receiver is still remembered, but its callback does not run.
        TextRequest.passText(null, first);
        Assert.Same(first, TextRequest.receiver);
        Assert.Empty(got);

        var second = new Command { textCallback = t => got.Add("second " + t) };
        // An empty string counts as a real answer, so the callback runs and records just its
        // prefix.
        TextRequest.passText("", second);
        Assert.Same(second, TextRequest.receiver);
        Assert.Equal(new[] { "second " }, got);
        // With no request open, polling must simply return. The static receiver is then cleared
        // for later tests.
        TextRequest.pollTextRequest();
        TextRequest.receiver = null;
    }
}

[Collection(ClassWideCollection.Name)]
public class ClientSettingsTests
{
    [Fact]
    public void MissingFileGivesTheDefaults()
    {
        using var d = new TempDataDir();
        var s = ClientSettings.load(Path.Combine(d.Root, "settings.json"));
        Assert.Equal(("localhost", "127.0.0.1", ""), (s.serverHost, s.fallbackAddress, s.webPage));
    }

    /// <summary>
    /// A value of the wrong type falls back alone, while text that is not JSON, or whose root is
    /// not an object, gives all defaults. Comments and trailing commas are accepted.
    /// </summary>
    [Theory]
    [InlineData("{ \"serverHost\": \"game.example\", \"fallbackAddress\": \"10.0.0.5\" }", "game.example", "10.0.0.5")]
    [InlineData("{ \"serverHost\": 12 }", "localhost", "127.0.0.1")]
    [InlineData("not json", "localhost", "127.0.0.1")]
    [InlineData("[1, 2]", "localhost", "127.0.0.1")]
    [InlineData("{ // comment\n \"serverHost\": \"a\", }", "a", "127.0.0.1")]
    public void ValuesAreReadWhereTheyAreText(string json, string host, string fallback)
    {
        using var d = new TempDataDir();
        string file = Path.Combine(d.Root, "settings.json");
        File.WriteAllText(file, json);
        var s = ClientSettings.load(file);
        Assert.Equal((host, fallback), (s.serverHost, s.fallbackAddress));
    }

    /// <summary>
    /// A host name may not contain spaces or be an impossible IPv4 address, the fallback must be a
    /// numeric address, and the web page must be an absolute web address. The guest password cases
    /// refuse two characters, none, and a blank.
    /// </summary>
    [Theory]
    [InlineData("serverHost", "\"bad host!\"")]
    [InlineData("serverHost", "\"1.2.3.999\"")]
    [InlineData("serverHost", "\"\"")]
    [InlineData("fallbackAddress", "\"game.example\"")]
    [InlineData("guestPassword", "\"ab\"")]
    [InlineData("guestPassword", "\"\"")]
    [InlineData("guestPassword", "\" \"")]
    [InlineData("webPage", "\"javascript:alert(1)\"")]
    [InlineData("webPage", "\"oriel.example\"")]
    [InlineData("webPage", "null")]
    public void AnUnusableValueGivesItsDefaultAndTheLogNamesTheKey(string key, string json)
    {
        using var d = new TempDataDir();
        string file = Path.Combine(d.Root, "settings.json");
        // A good serverHost stands beside the bad key to show that one bad value does not discard
        // the rest. When serverHost itself is under test, an unknown key takes its place, which
        // avoids a duplicate and must add no log line.
        File.WriteAllText(file, "{ \"" + key + "\": " + json + ", \"" + (key == "serverHost" ? "other" : "serverHost") + "\": \"game.example\" }");
        using var log = new LogCapture();
        var s = ClientSettings.load(file);
        var d0 = new ClientSettings();
        Assert.Equal(key == "serverHost" ? d0.serverHost : "game.example", s.serverHost);
        Assert.Equal((d0.fallbackAddress, d0.guestPassword, d0.webPage), (s.fallbackAddress, s.guestPassword, s.webPage));
        var line = Assert.Single(log.Lines);
        Assert.Equal("settings.json: " + key + " is not usable; its default is used", line.Line);
    }

    [Fact]
    public void UsableValuesAreKeptWithoutALogLine()
    {
        using var d = new TempDataDir();
        string file = Path.Combine(d.Root, "settings.json");
        // The single-character password is the accepted counterpart to the refused cases above.
        File.WriteAllText(file, "{ \"serverHost\": \"10.1.2.3\", \"guestPassword\": \"z\", \"webPage\": \"https://oriel.example/top\", \"fallbackAddress\": \"10.0.0.9\" }");
        using var log = new LogCapture();
        var s = ClientSettings.load(file);
        Assert.Equal(("10.1.2.3", "z", "https://oriel.example/top", "10.0.0.9"), (s.serverHost, s.guestPassword, s.webPage, s.fallbackAddress));
        Assert.Empty(log.Lines);
    }
}

[Collection(ClassWideCollection.Name)]
public class HeadlessHostTests
{
    [Fact]
    public void TheLoopRunsOnItsOwnThreadNamedMain()
    {
        using var c = new BootedClient();
        var name = c.Host.Invoke(() => Thread.CurrentThread.Name);
        Assert.Equal("Main", name);
        Assert.NotEqual("Main", Thread.CurrentThread.Name);
        Assert.Same(c.Host, EngineHost.Current);
    }

    [Fact]
    public void TheClockMovesOnlyWithFrames()
    {
        using var c = new BootedClient();
        long t0 = SystemServices.nowMillis();
        // Real time passes here, yet the clock must stand still; only the frame of 0.25 s moves
        // it, by exactly 250 ms.
        Thread.Sleep(20);
        Assert.Equal(t0, SystemServices.nowMillis());
        c.Host.RunFrame(0.25);
        Assert.Equal(t0 + 250, SystemServices.nowMillis());
    }

    [Fact]
    public void FramesRunTheStepsThatTheTimeScaleMakesDue()
    {
        using var c = new BootedClient();
        c.Host.RunFrames(60, 1.0 / 60);
        // Sixty frames make one second, which is due about 100 fixed steps. The lower bound allows
        // for rounding in 1/60 that leaves the last step just short.
        Assert.InRange(c.App.fixedStepCount, 99, 100);
    }

    [Fact]
    public void AQuitFromOutsideReachesAppQuitOnTheLoopThreadAndEndsTheRun()
    {
        EntryState.Reset();
        using var d = new TempDataDir();
        var app = new QuitProbe();
        using var host = new HeadlessHost(app, new HeadlessOptions { RealTime = true });
        host.Start();
        // RunUntilQuit blocks its caller, so it gets a thread of its own; as a background thread
        // it cannot keep the test process alive if the quit fails.
        var run = new Thread(host.RunUntilQuit) { IsBackground = true };
        run.Start();
        // Leaves the real-time loop long enough to perform some steps, which the check on Steps
        // relies on.
        Thread.Sleep(100);
        host.RequestQuitFromOutside();
        Assert.True(run.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal("Main", app.QuitThread);
        Assert.True(app.Steps > 0);
        EntryState.Reset();
    }

    [Fact]
    public void TheClientAskingToQuitEndsTheRealTimeRun()
    {
        EntryState.Reset();
        using var d = new TempDataDir();
        var app = new QuitProbe { QuitAfterSteps = 5 };
        using var host = new HeadlessHost(app, new HeadlessOptions { RealTime = true });
        host.Start();
        var run = new Thread(host.RunUntilQuit) { IsBackground = true };
        run.Start();
        Assert.True(run.Join(TimeSpan.FromSeconds(10)));
        Assert.True(host.QuitRequested);
        // appQuit must run on the loop thread even when the quit was requested from inside a step.
        Assert.Equal("Main", app.QuitThread);
        EntryState.Reset();
    }

    /// <summary>
    /// Records what the loop does to the app. The counters are volatile because the loop thread
    /// writes them while the test thread reads them.
    /// </summary>
    private sealed class QuitProbe : IGameApp
    {
        public volatile int Steps;
        /// <summary>
        /// Steps are counted from 1, so the default of -1 does not match and the probe keeps
        /// running until it is stopped from outside.
        /// </summary>
        public int QuitAfterSteps = -1;
        public volatile string? QuitThread;
        public void create() { }
        public void fixedStep()
        {
            if (++Steps == QuitAfterSteps) EngineHost.Current.Shell.Quit();
        }
        public void guiEvent(GuiEvent e) { }
        public void pauseChanged(bool paused) { }
        public void appQuit() => QuitThread = Thread.CurrentThread.Name;
    }
}

public class WorldNoticeFontTests
{
    /// <summary>
    /// Each row holds a colour code, the fill font and the outline font, null meaning no outline.
    /// Fonts are given by field name and looked up only when the test runs.
    /// </summary>
    public static TheoryData<int, string, string?> Table => new()
    {
        { 0, "fontStaccatoRed", null }, { 1, "fontStaccatoYellow", null }, { 2, "fontStaccatoGreen", null },
        { 3, "fontStaccatoYellow", "fontStaccatoBlack" }, { 4, "fontStaccatoWhite", "fontRegularGrey" },
        { 5, "fontStaccatoRed2", null }, { 6, "fontStaccatoYellow", "fontStaccatoBlack" },
        { 7, "fontStaccatoWhite", "fontStaccatoBlack" }, { 8, "fontStaccatoGreen", "fontStaccatoBlack" },
        { 9, "fontStaccatoRed", "fontStaccatoBlack" }, { 10, "fontStaccatoBlue", "fontStaccatoBlack" },
    };

    /// <summary>
    /// Finds a public static field of BitmapFont by name. Renaming such a field breaks these tests
    /// at run time, not at compile time, because the table holds plain strings.
    /// </summary>
    private static BitmapFont FontNamed(string name) =>
        (BitmapFont)typeof(BitmapFont).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Table))]
    public void EachColourCodeHasItsFontAndOutline(int colour, string font, string? outline)
    {
        var (f, o) = SystemServices.noticeFont(colour);
        Assert.Same(FontNamed(font), f);
        if (outline == null) Assert.Null(o);
        else Assert.Same(FontNamed(outline), o);
    }

    /// <summary>
    /// These are the values just outside the valid codes 0 to 10; they yield no font at all instead
    /// of a default one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void OtherColourCodesAreNotDrawn(int colour)
    {
        Assert.Equal((null, null), SystemServices.noticeFont(colour));
    }
}
