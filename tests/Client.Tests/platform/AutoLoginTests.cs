/*
 * Runs the automatic login as a routine stepped frame by frame and checks which requests it sends
 * and after how many frames. The constructor connects the session to a local listener, shows the
 * server menu and clears the login values. Tests then set an account or server, start the routine
 * with Main.runAutoLogin and call RunFrames. Time comes from a field that RunFrames moves on, so
 * the routine's waits turn into exact frame counts. Screens are built and shown on the main
 * thread, and the static state is reset before and after each test.
 */
using System.Net;
using System.Net.Sockets;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class AutoLoginTests : IDisposable
{
    private readonly TempDataDir data = new();
    /// <summary>
    /// The clock in milliseconds. The override reads this field on every call, so adding to it is
    /// what makes time pass for the routine.
    /// </summary>
    private long now = 50_000;
    private LoginMenuScreen menu = null!;
    private ServerPickScreen picker = null!;
    /// <summary>
    /// Port 0 lets the system pick a free port, which is read back once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string savedIp = GameMidlet.ip;
    private readonly int savedPort = GameMidlet.port;
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    public AutoLoginTests()
    {
        SystemServices.ClockOverride = () => now;
        LoginRoadState.reset();
        LoginMenuScreen.downloadFinished = true;
        MainThreadRunner.Run(() =>
        {
            menu = new LoginMenuScreen();
            picker = new ServerPickScreen();
        });
        GameCanvas.serverListScreen = menu;
        GameCanvas.serverSelectScreen = picker;
        GameCanvas.loginScreen = null;
        GameCanvas.currentDialog = null;
        Character.inTransit = false;
        LoginMenuScreen.selectedServer = 0;
        listener.Start();
        GameMidlet.ip = "127.0.0.1";
        GameMidlet.port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The list names the same local server three times, so indexes 0 to 2 can all be selected
        // and lead to the one listener.
        string server = "S:127.0.0.1:" + GameMidlet.port + ":0";
        LoginMenuScreen.rebuildFromText(server + "," + server + "," + server + ",0,0");
        var session = Session_ME.getInstance();
        GameCanvas.connectGame();
        // Connecting goes on in the background and takes real time, so this limit uses the system
        // clock; the test's own clock stands still here.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while ((!session.isConnected() || session.isConnecting()) && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.True(session.isConnected());
        MainThreadRunner.Run(menu.show);
        AutoLogin.autoUser = null;
        AutoLogin.autoPassword = null;
        AutoLogin.autoServerIndex = -1;
        // Ends routines begun during the set-up, since RunFrames goes on for as long as any
        // routine is running.
        Main.stopRoutines();
    }

    public void Dispose()
    {
        // Routines are stopped before the clock, screens and session they may use are taken away.
        Main.stopRoutines();
        SystemServices.ClockOverride = null;
        requests.Dispose();
        GameCanvas.serverListScreen = null;
        GameCanvas.serverSelectScreen = null;
        GameCanvas.loginScreen = null;
        LoginRoadState.reset();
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

    private static string Describe(OutgoingMessage m)
    {
        var r = new MessageReader(m.getData() ?? []);
        // Only command -29 with a first byte of 0 is read as a login; anything else keeps the
        // recorder's form, such as "-74: 01". The first byte is read only when the command
        // matches, so an empty message of another kind is never read.
        if (m.command != -29 || r.readByte() != 0) return RecordingSession.Describe(m);
        string user = r.readUTF();
        // The second string isn't reported but must be read, as the version and kind come after
        // it.
        r.readUTF();
        return $"login {user} {r.readUTF()} {r.readByte()}";
    }

    /// <summary>Runs frames on the main thread until the routine ends or the frame limit is reached.</summary>
    private int RunFrames(int max = 50, long msPerFrame = 20)
    {
        // Returns the number of steps taken, including the one that ends the routine. The clock
        // moves after each step, so the first step sees the time as it stood before the call.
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
        // The download is done, the menu is shown and server 0 is already selected, so there is
        // nothing to wait for and one step is enough.
        Assert.Equal(1, RunFrames());
        Assert.Equal(new[] { "login demo1 2.3.7 0" }, Sent);
        Assert.True(Character.inTransit);
        Assert.Same(GameCanvas.loginScreen, GameCanvas.currentScreen);
        // The account, password and server are used up by the login, so a later run doesn't repeat
        // it.
        Assert.Equal((null, null, -1), (AutoLogin.autoUser, AutoLogin.autoPassword, AutoLogin.autoServerIndex));
        Assert.Equal(0, LoginMenuScreen.selectedServer);
    }

    [Fact]
    public void TheLoginFormsFieldsStandInForEmptyValues()
    {
        // No automatic account is set here, so the name has to come from the form's own fields.
        MainThreadRunner.Run(() => GameCanvas.loginScreen = new LoginScreen());
        GameCanvas.loginScreen!.accountField.text = "form";
        GameCanvas.loginScreen.passwordField.text = "pw";
        Main.runAutoLogin();
        RunFrames();
        Assert.Equal(new[] { "login form 2.3.7 0" }, Sent);
    }

    [Theory]
    [InlineData("acc-holder", true)]
    [InlineData(null, false)]
    public void WithoutAnAccountTheMenuPlaysTheStoredOneOnlyWhenThereIsOne(string? acc, bool played)
    {
        if (acc != null) MainThreadRunner.Run(() => RecordStore.saveString("acc", acc));
        Main.runAutoLogin();
        RunFrames();
        // the menu's play action opens the login form; with no stored password it sends nothing
        Assert.Empty(Sent);
        Assert.Equal(played, GameCanvas.currentScreen is LoginScreen);
        Assert.False(Character.inTransit);
    }

    [Fact]
    public void ItWaitsForTheDownloadAndTheMenuAndAsksForTheDownloadFirst()
    {
        LoginMenuScreen.downloadFinished = false;
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        Main.runAutoLogin();
        // Five frames of 100 ms stay within the routine's first wait of one second, so only the
        // download request can have gone out.
        RunFrames(max: 5, msPerFrame: 100);
        // the menu's download action asks for the resources
        Assert.Equal(new[] { "-74: 01" }, Sent);
        Assert.True(LoginMenuScreen.downloading);
        LoginMenuScreen.downloadFinished = true;
        MainThreadRunner.Run(() => new Screen().show());
        RunFrames(max: 20);
        // The clock has moved 5 x 100 + 20 x 20 = 900 ms by now. The routine is still running, and
        // the download has not been asked for twice.
        Assert.Equal(1, Main.runningRoutines);
        Assert.Single(Sent);
        MainThreadRunner.Run(menu.show);
        RunFrames();
        Assert.Equal(0, Main.runningRoutines);
        Assert.Equal("login u 2.3.7 0", Sent[^1]);
    }

    [Fact]
    public void TheFirstWaitLastsOneSecondOfRealTime()
    {
        LoginMenuScreen.downloadFinished = false;
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        Main.runAutoLogin();
        // The single step starts the wait at the current time and then moves the clock by 20 ms.
        RunFrames(max: 1);
        LoginMenuScreen.downloadFinished = true;
        // 20 ms per frame: the second step comes 1000 ms after the first.
        int frames = RunFrames();
        Assert.Equal(50, frames);
        Assert.Equal("login u 2.3.7 0", Assert.Single(Sent, s => s.StartsWith("login", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Server 2 differs from the selected 0: the first step selects it, and step n comes 20 x (n -
    /// 1) ms later, so the 500 ms are up at step 26. Server 0 is already selected and needs no
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(2, 26)]
    [InlineData(0, 1)]
    public void AnotherServerIsSelectedFirstWithAHalfSecondWait(int index, int frames)
    {
        AutoLogin.autoUser = "u";
        AutoLogin.autoPassword = "p";
        AutoLogin.autoServerIndex = index;
        Main.runAutoLogin();
        Assert.Equal(frames, RunFrames());
        Assert.Equal(index, LoginMenuScreen.selectedServer);
        Assert.Single(Sent, s => s.StartsWith("login", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRoutineCannotBeRestarted()
    {
        // A routine runs through once and refuses Reset, so another login needs a new call.
        var r = AutoLogin.runAutoLogin();
        Assert.Throws<NotSupportedException>(() => r.Reset());
    }
}
