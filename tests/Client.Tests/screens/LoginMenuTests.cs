/*
 * Runs the login menu and the login form against a LoginRoadFixture and checks the captions, the
 * saved account and the messages sent. Screen code runs inside MainThreadRunner or CanvasTestKit;
 * results are copied to locals there and mostly asserted afterwards. The tests set static state
 * such as the zoom, the stored account and the server address, which must be in place before the
 * screen acts on it.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LoginMenuTests
{
    /// <summary>
    /// Zoom 1 adds the settings button at the end, and a saved account puts its play button in
    /// front of the others.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { "Chơi mới", "Đổi tài khoản", "Máy chủ: Tessan" })]
    [InlineData(1, false, new[] { "Chơi mới", "Đổi tài khoản", "Máy chủ: Tessan", "Cấu hình" })]
    [InlineData(2, true, new[] { "Chơi TK: demo1", "Chơi mới", "Đổi tài khoản", "Máy chủ: Tessan" })]
    public void MenuButtonsByZoomAndSavedAccount(int zoom, bool saved, string[] captions)
    {
        using var f = new LoginRoadFixture();
        int before = Graphics.zoom;
        try
        {
            Graphics.zoom = zoom;
            string[] got = [];
            MainThreadRunner.Run(() =>
            {
                LoginMenuScreen.rebuildFromText("Tessan:127.0.0.1:14445:0,0,0");
                // The account is stored before the menu is constructed, because the captions are
                // read from the new instance at once.
                if (saved) RecordStore.saveString("acc", "demo1");
                got = new LoginMenuScreen().menuCommands.Select(c => c.caption!).ToArray();
            });
            Assert.Equal(captions, got);
        }
        finally
        {
            // The zoom is static, so it is put back even when the assertion fails.
            Graphics.zoom = before;
        }
    }

    [Fact]
    public void TheFormsOkSavesTheAccountAsTypedAndReturnsToTheMenu()
    {
        using var f = new LoginRoadFixture();
        string? acc = null, pass = null;
        Screen? current = null;
        MainThreadRunner.Run(() =>
        {
            LoginMenuScreen.dataReady = true;
            LoginScreen form = GameCanvas.getLoginScreen();
            form.accountField.setText(" demo1 ");
            form.passwordField.setText("Mật Khẩu 1");
            form.perform(2008, null);
            acc = RecordStore.loadString("acc");
            pass = RecordStore.loadString("pass");
            current = GameCanvas.currentScreen;
        });
        // The account loses its outer spaces; the password keeps its capitals and inner spaces.
        Assert.Equal(("demo1", "Mật Khẩu 1"), (acc, pass));
        Assert.IsType<LoginMenuScreen>(current);
        // OK only stores the account: no login message, the "-29: 00" that a play with a saved
        // account sends, may go out.
        Assert.DoesNotContain(f.Sent, s => s.StartsWith("-29: 00", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRegistrationQuestionIsNeverLogged()
    {
        using var f = new LoginRoadFixture();
        string question = "", waiting = "";
        CanvasTestKit.Run(_ =>
        {
            TextResources.loadVietnameseTexts();
            // the registration opens the game session: point it at a closed loopback port
            GameMidlet.ip = "127.0.0.1";
            GameMidlet.port = 1;
            LoginScreen form = GameCanvas.getLoginScreen();
            form.accountField.setText("0912345678");
            form.passwordField.setText("hidden42");
            // Action 2002 only asks for confirmation, showing the number; 4000 is the consent that
            // sends the registration.
            form.perform(2002, null);
            question = string.Concat(GameCanvas.msgDlg!.lines);
            form.perform(4000, null);
            waiting = string.Concat(GameCanvas.msgDlg!.lines);
            Session_ME.getInstance().close();
        });
        // Dialog text is split into lines, so spaces are removed to make the match independent of
        // where a line breaks.
        Assert.Contains("0912345678", question.Replace(" ", ""));
        Assert.Contains("Đangđăngký", waiting.Replace(" ", ""));
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("hidden42"));
        // Exactly one registration goes out, with the account before the password; the password
        // may appear there but in no log line.
        string sent = Assert.Single(f.Sent, s => s.StartsWith("-29: 01", StringComparison.Ordinal));
        Assert.Equal("-29: 01 " + Bytes.ToHex(new Oriel.Scripted.PayloadBuilder().Utf("0912345678").Utf("hidden42").ToArray()), sent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayWhileTheSessionIsStillOpeningWaitsForItsAnswer(bool saved)
    {
        using var f = new LoginRoadFixture();
        using var silent = new Oriel.Scripted.SilentListener();
        bool locked = false;
        Dialog? shown = null;
        CanvasTestKit.Run(_ =>
        {
            // the relogin countdown's order: the session is closed, then the saved login opens it again at once
            GameMidlet.ip = "127.0.0.1";
            GameMidlet.port = silent.Port;
            if (saved)
            {
                RecordStore.saveString("acc", "demo1");
                RecordStore.saveString("pass", "secret");
            }
            Session_ME game = Session_ME.getInstance();
            game.close();
            // holding the session's guard keeps its connect worker from starting: the session stays opening
            lock (game.gate)
            {
                GameCanvas.getLoginMenuScreen().perform(3, null);
                // Proves the play really happened during the opening; with a finished connection
                // the checks below would show nothing about waiting.
                Assert.True(game.isConnecting() && !game.isConnected());
                locked = Character.inTransit;
                shown = GameCanvas.currentDialog;
                game.close();
            }
        });
        Assert.True(locked);
        Assert.Null(shown);
        // The play's message is already recorded as sent though the session never connected: a
        // login with a saved account, the other command without one.
        Assert.StartsWith(saved ? "-29: 00" : "-101:", f.Sent[^1]);
    }
}
