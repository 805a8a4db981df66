using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LoginMenuTests
{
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
                if (saved) RecordStore.saveString("acc", "demo1");
                got = new LoginMenuScreen().menuCommands.Select(c => c.caption!).ToArray();
            });
            Assert.Equal(captions, got);
        }
        finally
        {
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
        Assert.Equal(("demo1", "Mật Khẩu 1"), (acc, pass));
        Assert.IsType<LoginMenuScreen>(current);
        Assert.DoesNotContain(f.Sent, s => s.StartsWith("-29: 00", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRegistrationQuestionIsNeverLogged()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            TextResources.loadVietnameseTexts();
            LoginScreen form = GameCanvas.getLoginScreen();
            form.accountField.setText("0912345678");
            form.passwordField.setText("hidden42");
            form.perform(2002, null);
            form.perform(4000, null);
            Assert.True(MessageController.registrationPending);
        });
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("hidden42"));
        Assert.StartsWith("-29: 01", f.Sent[^1]);
    }
}
