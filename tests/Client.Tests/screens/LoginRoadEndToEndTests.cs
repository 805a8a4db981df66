using System.Text;
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server on 127.0.0.1: start, login menu, guest play, refusal.</summary>
[Collection(ClassWideCollection.Name)]
public class LoginRoadEndToEndTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    private static BootedClient Boot(ScriptedServer server) => new(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));

    private static void RunUntil(BootedClient c, Func<bool> condition) => LoginRoadBoot.RunUntil(c, condition);

    private static string Hex(byte[] payload) => Bytes.ToHex(payload);

    private static string Utf(string s) => Hex(new PayloadBuilder().Utf(s).ToArray());

    [Fact]
    public void StartConnectsShowsTheMenuAndPlaysAsANewGuest()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        using ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);

        // the connection wrote the chosen server and the link, then sent the client information
        Assert.Equal(0, c.Host.Invoke(() => RecordStore.loadByte("svselect")));
        Assert.Equal("127.0.0.1:" + server.Port, c.Host.Invoke(() => RecordStore.loadString("QXIPlink")));
        ReceivedFrame info = conn.Expect(-29, Wait);
        Assert.Equal(2, info.Payload[0]);

        // with nothing saved the menu offers a new game, and playing asks the server for a guest account
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal(new[] { "Chơi mới", "Đổi tài khoản", "Máy chủ: Tessan" }, c.Host.Invoke(() => menu.menuCommands.Select(m => m.caption!).ToArray()));
        c.Host.Invoke(() => menu.menuCommands[0].fire());
        Assert.Equal("00 00 01", Hex(conn.Expect(-101, Wait).Payload));
        Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));

        conn.SendGuestAccount("guest123");
        RunUntil(c, () => RecordStore.loadString("userAo0") == "guest123");
        Assert.Equal(2, conn.Expect(-29, Wait).Payload[0]);
        ReceivedFrame login = conn.Expect(-29, Wait);
        Assert.Equal("00 " + Utf("guest123") + " 00 00 " + Utf("2.3.7") + " 01", Hex(login.Payload));
        Assert.IsType<LoginScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));

        // a refusal shows its text and goes back to the login menu
        conn.SendRefusal("Tài khoản đang đăng nhập");
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen && GameCanvas.currentDialog != null);
        Assert.Contains("Tài khoản đang đăng nhập", c.Host.Invoke(() => string.Join(" ", GameCanvas.msgDlg!.lines)));
    }

    [Fact]
    public void ASavedAccountPlaysWithItsStoredPassword()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        using ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        c.Host.Invoke(() =>
        {
            RecordStore.saveString("acc", "demo1");
            RecordStore.saveString("pass", "secret");
            ((LoginMenuScreen)GameCanvas.currentScreen!).show();
        });
        var menu = c.Host.Invoke(() => (LoginMenuScreen)GameCanvas.currentScreen!);
        Assert.Equal("Chơi TK: demo1", c.Host.Invoke(() => menu.menuCommands[0].caption));
        c.Host.Invoke(() => menu.menuCommands[0].fire());
        conn.Expect(-29, Wait);
        ReceivedFrame login = conn.Expect(-29, Wait);
        Assert.Equal("00 " + Utf("demo1") + " " + Utf("secret") + " " + Utf("2.3.7") + " 00", Hex(login.Payload));

        // nothing on disk holds the password in the clear
        byte[] secret = Encoding.UTF8.GetBytes("secret");
        foreach (string file in Directory.EnumerateFiles(c.Data.Root, "*", SearchOption.AllDirectories))
            Assert.False(File.ReadAllBytes(file).AsSpan().IndexOf(secret) >= 0, file + " holds the password");
    }

    [Fact]
    public void TypingReachesTheFocusedFieldOncePerPress()
    {
        using var server = ScriptedServer.Start();
        using var c = Boot(server);
        RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        using ServerConnection conn = server.Accept(Wait);
        RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        c.Host.Invoke(() => GameCanvas.getLoginScreen().show());
        LoginScreen form = c.Host.Invoke(() => GameCanvas.loginScreen!);
        // the canvas counts as a touch screen, so a field takes the keys once it is tapped
        c.Host.Invoke(() =>
        {
            form.accountField.setText("");
            form.accountField.isFocus = true;
        });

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
            form.accountField.isFocus = false;
            form.passwordField.isFocus = true;
            form.passwordField.setText("");
        });
        c.Host.Input.Type(EngineKey.D1, '!', withShift: true);
        c.Host.RunFrame();
        c.Host.Input.Type(EngineKey.X, 'x');
        c.Host.RunFrame();
        Assert.Equal("x", c.Host.Invoke(() => form.passwordField.text));
    }
}
