/*
 * Drives the identity form from the server message that opens it, through keys, taps and set
 * texts, to the commands that send it or leave it. Open delivers that message and returns the
 * screen it put up; the tests call it inside CanvasTestKit.Run, while a LoginRoadFixture keeps the
 * sent frames and the log lines for checking. Two orders must not be mixed up: focusOrder runs
 * from the password at 0 to the account at 8, while the sent texts end with the account and then
 * the password.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.FormTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class IdentityFormTests
{
    /// <summary>
    /// The texts the form fills in when examples are asked for, in sending order; account and
    /// password follow them in the frame.
    /// </summary>
    private static readonly string[] Examples = ["01", "01", "1990", "123 đường số 1, Quận 1, TP.HCM", "123456789", "01/01/2005", "TP.HCM"];

    /// <summary>
    /// The flag goes into the server's message. IsType fails the test when another screen is up and
    /// otherwise gives the typed form.
    /// </summary>
    private static IdentityFormScreen Open(bool examples)
    {
        Deliver(FormMessages.IdentityCommand, FormMessages.IdentityForm(examples));
        return Assert.IsType<IdentityFormScreen>(GameCanvas.currentScreen);
    }

    [Fact]
    public void TheExampleFormOnTheDesktopFillsAllButTheSecretsAndSendsTheNineTextsInOrder()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            TextResources.loadVietnameseTexts();
            // The positions below hold for this canvas size. With touch on, no field has the focus
            // at first (-1), while a keypad starts on the password.
            Assert.Equal((512, 300, true), (GameCanvas.width, GameCanvas.height, GameCanvas.isTouch));
            IdentityFormScreen form = Open(true);
            form.tick();
            var g = new RecordingGraphics();
            form.paint(g);

            Assert.Equal((5, 33, 240, 233), FrameBox(g));
            Assert.Equal((15, 48), (form.accountField.x, form.accountField.y));
            Assert.Equal((15, 78), (form.passwordField.x, form.passwordField.y));
            Assert.Equal(("", "", "Tài khoản (trên 5 Kí tự)", "Mật khẩu"),
                (form.accountField.text, form.passwordField.text, form.accountField.placeholder, form.passwordField.placeholder));
            Assert.Equal(Examples, form.sentTexts()[..7]);
            Assert.Equal(-1, form.focusIndex);
            Assert.DoesNotContain(form.focusOrder, t => t.isFocus);
            Assert.Equal((TextField.NUMERIC, TextField.PASSWORD), (form.accountField.inputType, form.passwordField.inputType));

            // up from the start (nothing focused) reaches the account field, the last in the focus order
            Press(21);
            Assert.Equal(8, form.focusIndex);
            Assert.Equal(new[] { form.accountField }, form.focusOrder.Where(t => t.isFocus));
            // Down from the last index, 8, wraps to 0, and up from 0 wraps back to 8.
            Press(22);
            Assert.Equal((0, true), (form.focusIndex, form.passwordField.isFocus));
            Press(21);
            Assert.Equal(8, form.focusIndex);

            form.accountField.setText("123456");
            form.passwordField.setText("abc123");
            form.okCommand.fire();
            Assert.Equal("Xinchờ", Shown());
            Assert.Same(form, GameCanvas.currentScreen);
        }, 512, 300);
        // Command 2A, then the payload length 00 65, which is 101: with two length bytes before
        // each text, the nine take 4+4+6+40+11+12+8+8+8. The address has 38 UTF-8 bytes because
        // its accented letters take two or three.
        string expected = "2A 00 65 " + string.Join(" ", Examples.Append("123456").Append("abc123").Select(Utf));
        Assert.Equal(expected, Frame(Assert.Single(f.Net.game.Sent)));
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("abc123") || l.Line.Contains("123456") || l.Line.Contains("1990"));
    }

    /// <summary>
    /// The cases are both ends of focusOrder and its middle: 0 is the password, 8 the account.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void AnyEmptyFieldIsRefusedAndNothingIsSent(int emptied)
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            TextResources.loadVietnameseTexts();
            IdentityFormScreen form = Open(false);
            Assert.All(form.focusOrder, t => Assert.Equal("", t.text));
            // The other fields hold a text, so a refusal can come from the emptied one alone.
            for (int i = 0; i < form.focusOrder.Length; i++) form.focusOrder[i].setText(i == emptied ? "" : "1");
            form.perform(2008, null);
            Assert.Equal("Vuilòngđiềnđầyđủthôngtin", Shown());
        }, 512, 300);
        Assert.Empty(f.Net.game.Sent);
    }

    [Fact]
    public void ALaterRequestReusesTheFormWithItsTextsAndAKeypadStartsOnThePassword()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            IdentityFormScreen form = Open(false);
            form.addressField.setText("Hà Nội");
            form.addressField.isFocus = true;
            GameCanvas.getLoginMenuScreen().show();
            // Touch has to be off before the second Open, as the form picks its starting focus
            // then: the password, although the address had it.
            GameCanvas.isTouch = false;
            // a later request with examples asked for still keeps what was typed
            Assert.Same(form, Open(true));
            Assert.Equal(("Hà Nội", ""), (form.addressField.text, form.birthDayField.text));
            Assert.Equal((0, true), (form.focusIndex, form.passwordField.isFocus));
            Assert.Single(form.focusOrder, t => t.isFocus);
            form.handleInput();
            Assert.Same(form.passwordField.deleteCommand, form.rightCommand);
            Press(22);
            Assert.Equal((1, true, false), (form.focusIndex, form.birthDayField.isFocus, form.passwordField.isFocus));
            form.onKeyPress('7');
            Assert.Equal("7", form.birthDayField.text);
        }, 512, 300);
    }

    [Fact]
    public void ATapFocusesTheTappedFieldAndExitClosesTheSessionForTheLoginMenu()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            IdentityFormScreen form = Open(false);
            form.paint(new RecordingGraphics());
            (GameCanvas.pointerX, GameCanvas.pointerY, GameCanvas.pointerUp) = (form.idNumberField.x + 5, form.idNumberField.y, true);
            // The release point is 5 pixels in from the field's left edge and level with its top,
            // which still counts as inside.
            form.handleInput();
            Assert.Equal((5, true), (form.focusIndex, form.idNumberField.isFocus));
            // Cleared by hand so that the same release is not left for later input.
            GameCanvas.pointerUp = false;

            form.perform(1003, null);
            Assert.IsType<LoginMenuScreen>(GameCanvas.currentScreen);
        }, 512, 300);
    }

    [Fact]
    public void TheFormReportsTheDataReadyOnceLikeTheLoginForm()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            // The flags are static on LoginScreen, so both forms go by one state: nothing is sent
            // while waitMap is set, and one tick after it drops sends -38.
            LoginScreen.waitData = LoginScreen.waitMap = true;
            IdentityFormScreen form = Open(false);
            form.tick();
            Assert.Empty(f.Net.game.Sent);
            LoginScreen.waitMap = false;
            form.tick();
            Assert.Equal(new[] { "-38:" }, f.Sent);
            // Both screens tick once more to show that the first report used up the shared state.
            GameCanvas.getLoginScreen().tick();
            form.tick();
        }, 512, 300);
        Assert.Equal(new[] { "-38:" }, f.Sent);
    }
}
