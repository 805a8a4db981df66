/*
 * Drives a headless client and checks what it sends, shows and stores while logging in or
 * registering against a scripted loopback server. Each test starts its own server, boots a client
 * whose data folder points at that server's port, and lets ToTheLoginMenu bring the two together.
 * From there client state is read and changed through c.Host.Invoke, while the ServerConnection
 * reads the client's frames and sends answers. Stepping matters: RunUntil advances the client, but
 * Expect and Accept are given no client to step, so whatever they wait for must already have been
 * set off.
 */
using System.Text;
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server on 127.0.0.1: start, login menu, guest play, refusal.</summary>
[Collection(ClassWideCollection.Name)]
public class LoginRoadEndToEndTests
{
    /// <summary>
    /// An upper bound for a single server-side wait, not a pause. RunUntil is bounded separately,
    /// by its number of steps.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private static BootedClient Boot(ScriptedServer server) => new(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));

    private static void RunUntil(BootedClient c, Func<bool> condition) => LoginRoadBoot.RunUntil(c, condition);

    private static string Hex(byte[] payload) => Bytes.ToHex(payload);

    private static string Utf(string s) => Hex(new PayloadBuilder().Utf(s).ToArray());

    [Fact]
    public void StartConnectsShowsTheMenuAndPlaysAsANewGuest()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToTheLoginMenu(c, server);

        // the connection wrote the chosen server and the link, then sent the client information
        Assert.Equal(0, c.Host.Invoke(() => RecordStore.loadByte("svselect")));
        // Index 0 is the one entry of the stored list that Boot wrote, and the link joins that
        // entry's host and port.
        Assert.Equal("127.0.0.1:" + server.Port, c.Host.Invoke(() => RecordStore.loadString("QXIPlink")));
        ReceivedFrame info = conn.Expect(-29, Wait);
        // The first payload byte of command -29 tells its messages apart: 2 is the client
        // information, 1 a registration and 0 a login.
        Assert.Equal(2, info.Payload[0]);

        // with nothing saved the menu offers a new game, and playing asks the server for a guest account
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal(new[] { "Chơi mới", "Đổi tài khoản", "Máy chủ: Tessan" }, c.Host.Invoke(() => menu.menuCommands.Select(m => m.caption!).ToArray()));
        c.Host.Invoke(() => menu.menuCommands[0].fire());
        Assert.Equal("00 00 01", Hex(conn.Expect(-101, Wait).Payload));
        Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));

        conn.SendGuestAccount("guest123");
        RunUntil(c, () => RecordStore.loadString("userAo0") == "guest123");
        // The client sends its information again before the login, so this frame has to be taken
        // first or the next check would read it as the login.
        Assert.Equal(2, conn.Expect(-29, Wait).Payload[0]);
        ReceivedFrame login = conn.Expect(-29, Wait);
        // A string goes out as a two-byte length and its bytes, so "guest123" starts with 00 08.
        // Where a saved account carries its password there is a zero length here, and the last
        // byte is 01 instead of 00.
        Assert.Equal("00 " + Utf("guest123") + " 00 00 " + Utf("2.3.7") + " 01", Hex(login.Payload));
        Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));

        // a refusal shows its text and goes back to the login menu
        conn.SendRefusal("Tài khoản đang đăng nhập");
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen && GameCanvas.currentDialog != null);
        // The dialog keeps its text as separate lines; joining them with spaces still finds a
        // refusal that was wrapped between two words.
        Assert.Contains("Tài khoản đang đăng nhập", c.Host.Invoke(() => string.Join(" ", GameCanvas.msgDlg!.lines)));
    }

    [Fact]
    public void ASavedAccountPlaysWithItsStoredPassword()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToTheLoginMenu(c, server);
        c.Host.Invoke(() =>
        {
            // The menu came up while nothing was saved, so it has to be shown again after both
            // records are written for its first command to name the account.
            RecordStore.saveString("acc", "demo1");
            RecordStore.saveString("pass", "secret");
            ((LoginMenuScreen)GameCanvas.currentScreen!).show();
        });
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal("Chơi TK: demo1", c.Host.Invoke(() => menu.menuCommands[0].caption));
        c.Host.Invoke(() => menu.menuCommands[0].fire());
        // This takes the client information sent on connecting, which ToTheLoginMenu leaves
        // unread; the login is the -29 frame after it.
        conn.Expect(-29, Wait);
        ReceivedFrame login = conn.Expect(-29, Wait);
        Assert.Equal("00 " + Utf("demo1") + " " + Utf("secret") + " " + Utf("2.3.7") + " 00", Hex(login.Payload));

        // nothing on disk holds the password in the clear
        byte[] secret = Encoding.UTF8.GetBytes("secret");
        // Searches the raw bytes of each file under the data folder, so the password would be
        // found inside a binary record too. The check sees the plain UTF-8 form and no encoded
        // one.
        foreach (string file in Directory.EnumerateFiles(c.Data.Root, "*", SearchOption.AllDirectories))
            Assert.False(File.ReadAllBytes(file).AsSpan().IndexOf(secret) >= 0, file + " holds the password");
    }

    /// <summary>Boots against the server and waits for the login menu; returns the server's end of the connection.</summary>
    private static ServerConnection ToTheLoginMenu(BootedClient c, ScriptedServer server)
    {
        // The client must be stepped until its connection stands before Accept is called, because
        // Accept blocks this thread without stepping it.
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        return conn;
    }

    /// <summary>Fills the form and answers the registration question with "Đồng ý".</summary>
    private static void RegisterFromTheForm(BootedClient c, string account, string password) => c.Host.Invoke(() =>
    {
        // The whole exchange runs in one Invoke. Both fields are filled before perform(2002, null)
        // raises the question, whose left command then sends them.
        LoginScreen form = GameCanvas.getLoginScreen();
        if (GameCanvas.currentScreen != form) form.show();
        form.accountField.setText(account);
        form.passwordField.setText(password);
        form.perform(2002, null);
        GameCanvas.msgDlg!.left!.fire();
    });

    /// <summary>The next frame the client sends of this command whose first payload byte is <paramref name="sub"/>.</summary>
    private static ReceivedFrame ExpectSub(ServerConnection conn, int command, int sub)
    {
        while (true)
        {
            // Frames that don't match are dropped. Each pass gets a fresh Wait, so the limit
            // applies to the gap between two frames and not to the whole search.
            ReceivedFrame f = conn.Expect(Wait);
            if (f.Command == (sbyte)command && f.Payload.Length > 0 && f.Payload[0] == sub) return f;
        }
    }

    /// <summary>
    /// True for a coloured fill that reaches all four screen edges. On a 720×320 screen a fill at x
    /// -1 that is 721 wide counts, since -1 + 721 = 720, while one at x 0 that is 719 wide does
    /// not.
    /// </summary>
    private static bool IsFullScreenFill(DrawCall d, int w, int h) =>
        d.Kind == DrawKind.Texture && d.FillColor != null && d.ScreenDest.X <= 0 && d.ScreenDest.Y <= 0
        && d.ScreenDest.X + d.ScreenDest.Width >= w && d.ScreenDest.Y + d.ScreenDest.Height >= h;

    /// <summary>
    /// Runs the same login refusal through two commands: -26, and 1 with a leading 0 byte before
    /// the text. For command 1 a registration is sent first and left open, so that its answer
    /// arrives while a login is waiting.
    /// </summary>
    [Theory]
    [InlineData(-26)]
    [InlineData(1)]
    public void ARefusalEndsTheLoginWaitAndIsPaintedOverEverything(int command)
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToTheLoginMenu(c, server);
        if (command == 1)
        {
            // a registration left unanswered while the player went back and played the saved account
            RegisterFromTheForm(c, "demo1@mail.vn", "secret");
            // Waiting for the registration frame proves it went out before its dialog is closed.
            // This branch writes no records itself, yet the menu below names the account, so
            // registering has stored it.
            ExpectSub(conn, -29, 1);
            c.Host.Invoke(() => GameCanvas.msgDlg!.center!.fire());
        }
        else
        {
            c.Host.Invoke(() =>
            {
                RecordStore.saveString("acc", "demo1@mail.vn");
                RecordStore.saveString("pass", "secret");
            });
        }
        c.Host.Invoke(() => GameCanvas.getLoginMenuScreen().show());
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal("Chơi TK: demo1@mail.vn", c.Host.Invoke(() => menu.menuCommands[0].caption));
        c.Host.Invoke(() => menu.menuCommands[0].fire());
        ExpectSub(conn, -29, 0);
        c.Host.RunFrames(3);
        // Proves that the login wait is on before the refusal is sent; otherwise its end below
        // would show nothing.
        Assert.True(c.Host.Invoke(() => Character.inTransit));

        const string refusal = "Sai mật khẩu";
        if (command == 1) conn.Send(1, new PayloadBuilder().Byte(0).Utf(refusal).ToArray());
        else conn.SendRefusal(refusal);
        LoginRoadBoot.RunUntil(c, () => !Character.inTransit && !LoginScreen.autoLoginPending, 100);
        // The last painted frame has to be newer than the end of the wait, so the client paints
        // again before the draws are inspected.
        c.Host.RunFrames(2);

        var frame = c.Host.LastPaintedFrame;
        int w = c.Host.ScreenWidth, h = c.Host.ScreenHeight;
        int text = -1;
        // Draws are listed in paint order, and the loop keeps the last label with the text. If
        // that is index 40, a covering fill could stand at 41 or later, so earlier fills are
        // ignored.
        for (int i = 0; i < frame.Count; i++)
            if (frame[i].Kind == DrawKind.Label && frame[i].Text!.Contains(refusal)) text = i;
        Assert.True(text >= 0, "the refusal text is not painted");
        Assert.False(frame.Skip(text + 1).Any(d => IsFullScreenFill(d, w, h)), "a full-screen fill covers the refusal");
    }

    /// <summary>
    /// Either form of acceptance, command -102 or command 1 with the byte 1, must make the client
    /// log in with the new account without further input.
    /// </summary>
    [Theory]
    [InlineData(-102)]
    [InlineData(1)]
    public void ARegistrationThatOpensTheConnectionItselfGetsItsAnswer(int answer)
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection first = ToTheLoginMenu(c, server);
        // a change of account closes the game session (the client's own close reports no event)
        c.Host.Invoke(() =>
        {
            LoginScreen form = GameCanvas.getLoginScreen();
            form.show();
            form.changeAccount();
        });
        // With no session open or opening, the registration below has to make the connection,
        // which the server then accepts as a second one.
        Assert.False(c.Host.Invoke(() => Session_ME.getInstance().isConnected() || Session_ME.getInstance().isConnecting()));

        RegisterFromTheForm(c, "0912345678", "secret");
        using ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => !Session_ME.getInstance().isConnecting());
        ReceivedFrame registration = ExpectSub(conn, -29, 1);
        // Checks the start alone, because the registration may carry more after the account and
        // password.
        Assert.StartsWith("01 " + Utf("0912345678") + " " + Utf("secret"), Hex(registration.Payload));

        if (answer == 1) conn.Send(1, 1);
        else conn.SendRegistrationAnswer(1);
        string login = "00 " + Utf("0912345678") + " " + Utf("secret") + " " + Utf("2.3.7") + " 00";
        // Looks through the frames received so far instead of calling Expect, since the client
        // needs steps to handle the answer and send its login.
        LoginRoadBoot.RunUntil(c, () => conn.Received.Any(f => f.Command == -29 && Hex(f.Payload) == login), 200);
    }

    [Fact]
    public void TypingReachesTheFocusedFieldOncePerPress()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        using ServerConnection conn = ToTheLoginMenu(c, server);
        c.Host.Invoke(() => GameCanvas.getLoginScreen().show());
        LoginScreen form = c.Host.Invoke(() => GameCanvas.loginScreen!);
        // the canvas counts as a touch screen, so a field takes the keys once it is tapped
        c.Host.Invoke(() =>
        {
            form.accountField.setText("");
            form.accountField.isFocus = true;
        });

        // Each press is followed by one frame, so a letter handled twice would show up as a
        // doubled one in the text compared below.
        c.Host.Input.Type(EngineKey.A, 'A', withShift: true);
        c.Host.RunFrame();

        c.Host.Input.Type(EngineKey.B, 'b');
        c.Host.RunFrame();

        // an input method's letter arrives without a key of its own
        c.Host.Input.Type(EngineKey.None, 'ă');
        c.Host.RunFrame();
        Assert.Equal("Abă", c.Host.Invoke(() => form.accountField.text));

        c.Host.Invoke(() =>
        {
            // Focus is taken from one field before the other gets it, so that the next keys have a
            // single receiver.
            form.accountField.isFocus = false;
            form.passwordField.isFocus = true;
            form.passwordField.setText("");
        });
        c.Host.Input.Type(EngineKey.D1, '!', withShift: true);
        c.Host.RunFrame();
        c.Host.Input.Type(EngineKey.X, 'x');
        c.Host.RunFrame();
        // The '!' typed with shift is not taken by the password field, while the 'x' after it is,
        // which shows that the field was receiving keys.
        Assert.Equal("x", c.Host.Invoke(() => form.passwordField.text));
    }
}
