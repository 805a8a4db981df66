using System.Net;
using System.Net.Sockets;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class AutoLoginTests : IDisposable
{
    private readonly TempDataDir data = new();
    private long now = 50_000;
    private readonly LoginMenuScreen menu = new() { downloadFinished = true };
    private readonly ServerPickScreen picker = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string savedIp = GameMidlet.ip;
    private readonly int savedPort = GameMidlet.port;
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    public AutoLoginTests()
    {
        SystemServices.ClockOverride = () => now;
        GameCanvas.serverListScreen = menu;
        GameCanvas.serverSelectScreen = picker;
        GameCanvas.loginScreen = null;
        GameCanvas.currentDialog = null;
        Character.inputLocked = false;
        LoginMenuScreen.selectedServer = 0;
        listener.Start();
        GameMidlet.ip = "127.0.0.1";
        GameMidlet.port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var session = Session_ME.getInstance();
        GameCanvas.connectGame();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while ((!session.isConnected() || session.isConnecting()) && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(session.isConnected());
        menu.show();
        AutoLogin.autoUser = null;
        AutoLogin.autoPassword = null;
        AutoLogin.autoServerIndex = -1;
        Main.stopRoutines();
    }

    public void Dispose()
    {
        Main.stopRoutines();
        SystemServices.ClockOverride = null;
        requests.Dispose();
        GameCanvas.serverListScreen = null;
        GameCanvas.serverSelectScreen = null;
        GameCanvas.loginScreen = null;
        GameCanvas.currentScreen = null;
        Session_ME.getInstance().close();
        listener.Stop();
        GameMidlet.ip = savedIp;
        GameMidlet.port = savedPort;
        AutoLogin.autoUser = null;
        AutoLogin.autoPassword = null;
        AutoLogin.autoServerIndex = -1;
        data.Dispose();
    }

    /// <summary>The requests sent, logins as "login user version kind".</summary>
    private List<string> Sent => requests.game.Sent.Select(Describe).ToList();

    private static string Describe(Message m)
    {
        var r = new MessageReader(m.getData() ?? []);
        if (m.command != -29 || r.readByte() != 0) return RecordingSession.Describe(m);
        string user = r.readUTF();
        r.readUTF();
        return $"login {user} {r.readUTF()} {r.readByte()}";
    }

    /// <summary>Runs frames on the main thread until the routine ends or the frame limit is reached.</summary>
    private int RunFrames(int max = 50, long msPerFrame = 20)
    {
        int frames = 0;
        MainThreadRunner.Run(() =>
        {
            while (Main.runningRoutines > 0 && frames < max)
            {
                Main.stepRoutines();
                frames++;
                now += msPerFrame;
            }
        });
        return frames;
    }

    [Fact]
    public void AStoredAccountLogsInWithTheClientVersionAndKindZero()
    {
        AutoLogin.autoUser = "demo1";
        AutoLogin.autoPassword = "secret";
        AutoLogin.autoServerIndex = 0;
        Main.runAutoLogin();
        Assert.Equal(1, RunFrames());
        Assert.Equal(new[] { "login demo1 2.3.7 0" }, Sent);
        Assert.True(Character.inputLocked);
        Assert.Same(GameCanvas.loginScreen, GameCanvas.currentScreen);
        Assert.Equal((null, null, -1), (AutoLogin.autoUser, AutoLogin.autoPassword, AutoLogin.autoServerIndex));
        Assert.Empty(picker.performed);
    }

    [Fact]
    public void TheLoginFormsFieldsStandInForEmptyValues()
    {
        GameCanvas.loginScreen = new LoginScreen();
        GameCanvas.loginScreen.accountField.text = "form";
        GameCanvas.loginScreen.passwordField.text = "pw";
        Main.runAutoLogin();
        RunFrames();
        Assert.Equal(new[] { "login form 2.3.7 0" }, Sent);
    }

    [Theory]
    [InlineData("acc-holder", 1)]
    [InlineData(null, 0)]
    public void WithoutAnAccountTheMenuGetsActionThreeOnlyWhenAnAccountIsStored(string? acc, int actions)
    {
        if (acc != null) MainThreadRunner.Run(() => RecordStore.saveString("acc", acc));
        Main.runAutoLogin();
        RunFrames();
        Assert.Empty(Sent);
        Assert.Equal(actions, menu.performed.Count(a => a == 3));
        Assert.False(Character.inputLocked);
    }

    [Fact]
    public void ItWaitsForTheDownloadAndTheMenuAndAsksForTheDownloadFirst()
    {
        menu.downloadFinished = false;
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        Main.runAutoLogin();
        RunFrames(max: 5, msPerFrame: 100);
        Assert.Equal(new[] { 2 }, menu.performed);
        Assert.Empty(Sent);
        menu.downloadFinished = true;
        new Screen().show();
        RunFrames(max: 20);
        Assert.Equal(1, Main.runningRoutines);
        Assert.Empty(Sent);
        menu.show();
        RunFrames();
        Assert.Equal(0, Main.runningRoutines);
        Assert.Single(Sent);
    }

    [Fact]
    public void TheFirstWaitLastsOneSecondOfRealTime()
    {
        menu.downloadFinished = false;
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        Main.runAutoLogin();
        RunFrames(max: 1);
        menu.downloadFinished = true;
        // 20 ms per frame: the second step comes 1000 ms after the first.
        int frames = RunFrames();
        Assert.Equal(50, frames);
        Assert.Single(Sent);
    }

    [Theory]
    [InlineData(2, new[] { 102 }, 26)]
    [InlineData(0, new int[0], 1)]
    public void AnotherServerIsSelectedFirstWithAHalfSecondWait(int index, int[] picks, int frames)
    {
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        AutoLogin.autoServerIndex = index;
        Main.runAutoLogin();
        Assert.Equal(frames, RunFrames());
        Assert.Equal(picks, picker.performed);
        Assert.Single(Sent);
    }

    [Fact]
    public void TheRoutineCannotBeRestarted()
    {
        var r = AutoLogin.runAutoLogin();
        Assert.Throws<NotSupportedException>(() => r.Reset());
    }
}
