/*
 * Opens the top-up form and the server-described input form by delivering the server's message,
 * then works them by command, key or direct call and checks layout, focus, notices, sent frames
 * and log lines. LoginRoadFixture collects the frames and the log; CanvasTestKit.Run gives the
 * canvas in which the form lives, and most tests compare the frames once it has ended. A sent
 * frame reads as a command byte, a two-byte length and the payload. Leaving a form makes the game
 * screen current again, which adds a MapEntered frame after anything the form itself sent.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.FormTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class WorldFormTests
{
    /// <summary>The game screen reports the map entered each time it becomes current again.</summary>
    private const string MapEntered = "D9 00 00";

    /// <summary>
    /// Goes through the message handling and not a constructor, so the test also covers the way the
    /// server opens the form. The returned form is the current screen.
    /// </summary>
    private static TopUpScreen OpenTopUp()
    {
        Deliver(GameDataSet.NotMapCommand, [FormMessages.TopUpSub]);
        return Assert.IsType<TopUpScreen>(GameCanvas.currentScreen);
    }

    /// <summary>
    /// Fields go out in the order given, each a hint with its kind number. The form may be the same
    /// object as an earlier one, since the screen reuses its instance.
    /// </summary>
    private static InputFormScreen OpenInput(string title, params (string hint, int kind)[] fields)
    {
        Deliver(FormMessages.InputFormCommand, FormMessages.InputForm(title, fields));
        return Assert.IsType<InputFormScreen>(GameCanvas.currentScreen);
    }

    [Fact]
    public void TopUpLaysOutOverTheWorldAndSendsTheCardThenCloses()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            // Loaded before the form opens, because the captions and placeholders below are
            // checked in Vietnamese.
            TextResources.loadVietnameseTexts();
            TopUpScreen form = OpenTopUp();
            Assert.Single(form.titleLines);
            var g = new RecordingGraphics();
            form.paint(g);
            // The box is 320 wide and centred on 512, so it starts at x 96. The fields are set in
            // by 10 on both sides, which gives x 106 and width 300, and stand 35 apart.
            Assert.Equal((96, 150, 320, 110), FrameBox(g));
            Assert.Equal((106, 185, 300), (form.serialField.x, form.serialField.y, form.serialField.width));
            Assert.Equal((106, 220), (form.codeField.x, form.codeField.y));
            Assert.Equal(("Nạp thẻ", 274, 265), (form.centerCommand!.caption, form.centerCommand.x, form.centerCommand.y));
            Assert.Equal(("Đóng", 171, 265), (form.leftCommand!.caption, form.leftCommand.x, form.leftCommand.y));
            Assert.Equal(("Số seri", "Mã thẻ"), (form.serialField.placeholder, form.codeField.placeholder));
            Assert.False(form.serialField.isFocus);

            form.serialField.setText("12345");
            form.codeField.setText("67890");
            form.centerCommand.fire();
            Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
            // Sending drops the instance, which is why the next opening cannot show the old card.
            Assert.False(TopUpScreen.hasInstance);
            // the next opening starts empty
            Assert.Equal("", OpenTopUp().serialField.text);
        }, 512, 300);
        // The length 0F is 15: the sub-command 10, then two texts of five characters, each with a
        // two-byte length in front (1 + 7 + 7).
        Assert.Equal(["E4 00 0F 10 00 05 31 32 33 34 35 00 05 36 37 38 39 30", MapEntered], f.Net.game.Sent.Select(Frame));
        // Card numbers must stay out of the log, even after a successful send.
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("12345") || l.Line.Contains("67890"));
    }

    /// <summary>
    /// The serial is checked first, so with both texts missing the notice is about the serial.
    /// </summary>
    [Theory]
    [InlineData("", "67890", "Vui lòng nhập số serial")]
    [InlineData("", "", "Vui lòng nhập số serial")]
    [InlineData("12345", "", "Vui lòng nhập mã code")]
    public void TopUpRefusesAMissingText(string serial, string code, string shown)
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            TopUpScreen form = OpenTopUp();
            form.serialField.setText(serial);
            form.codeField.setText(code);
            // Calls the send action directly, without going through the button.
            form.perform(2, null);
            Assert.Equal(NoSpaces(shown), Shown());
            Assert.Same(form, GameCanvas.currentScreen);
        }, 512, 300);
        // Not even MapEntered is sent, because a refusal keeps the form open.
        Assert.Empty(f.Net.game.Sent);
    }

    [Fact]
    public void TopUpKeysDownAlwaysToTheCodeUpToggles()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            // With touch off the form opens with the serial focused, while the layout test finds
            // it unfocused.
            GameCanvas.isTouch = false;
            TopUpScreen form = OpenTopUp();
            Assert.True(form.serialField.isFocus);
            Assert.Same(form.serialField.deleteCommand, form.rightCommand);
            // Key 22 goes down. Pressed twice, it stays on the code field and does not wrap round.
            Press(22);
            Press(22);
            Assert.Equal((1, false, true), (form.focusIndex, form.serialField.isFocus, form.codeField.isFocus));
            // The right command follows the focus, so it deletes from the field being typed in.
            Assert.Same(form.codeField.deleteCommand, form.rightCommand);
            form.onKeyPress('9');
            Assert.Equal(("", "9"), (form.serialField.text, form.codeField.text));
            Press(21);
            Assert.Equal((0, true, false), (form.focusIndex, form.serialField.isFocus, form.codeField.isFocus));
            // Key 21 goes up, and from the serial it comes round to the code again.
            Press(21);
            Assert.Equal(1, form.focusIndex);

            form.leftCommand!.fire();
            Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
            Assert.False(TopUpScreen.hasInstance);
        }, 240, 320);
        // Closing by the left command sends no card, only the return to the map.
        Assert.Equal([MapEntered], f.Net.game.Sent.Select(Frame));
    }

    [Fact]
    public void TheInputFormLaysOutItsFieldsAndSendsThemInOrder()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            TextResources.loadVietnameseTexts();
            // Left open on purpose, to show that an arriving form closes the chat.
            ChatPopup.instance.isShowing = true;
            InputFormScreen form = OpenInput("Nhap", ("Ma", 0), ("Ten", 1));
            Assert.False(ChatPopup.instance.isShowing);
            Assert.Single(form.titleLines);
            var g = new RecordingGraphics();
            form.paint(g);
            Assert.Equal((10, 90, 300, 110), FrameBox(g));
            Assert.Equal(new[] { (20, 125), (20, 160) }, form.fields.Select(t => (t.x, t.y)));
            Assert.Equal(new[] { ("Ma", TextField.NUMERIC), ("Ten", TextField.ANY) }, form.fields.Select(t => (t.placeholder, t.inputType)));
            Assert.Equal((205, 205), (form.centerCommand!.y, form.leftCommand!.y));

            // filled in the other order, still sent in field order
            form.fields[1].setText("cd");
            form.fields[0].setText("ab");
            form.centerCommand.fire();
            Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
            // Unlike the top-up form, this one keeps its instance after sending; only the close
            // command further down drops it.
            Assert.True(InputFormScreen.hasInstance);

            // a later form rebuilds the same instance: the earlier texts are gone
            InputFormScreen again = OpenInput("Nhap", ("Ma", 2));
            Assert.Same(form, again);
            Assert.Equal(("", TextField.PASSWORD), (again.fields.Single().text, again.fields[0].inputType));
            again.fields[0].setText("x");
            again.leftCommand!.fire();
            Assert.False(InputFormScreen.hasInstance);
        });
        // The length 09 covers the count 02 and two texts of two characters with their lengths (1
        // + 4 + 4). The two MapEntered frames come from the send and from the later close.
        Assert.Equal(["83 00 09 02 00 02 61 62 00 02 63 64", MapEntered, MapEntered], f.Net.game.Sent.Select(Frame));
    }

    [Theory]
    [InlineData(0, TextField.NUMERIC)]
    [InlineData(1, TextField.ANY)]
    [InlineData(2, TextField.PASSWORD)]
    [InlineData(5, null)]
    public void AFieldKindSetsItsModeOrLeavesTheDefault(int kind, int? mode)
    {
        using var f = new LoginRoadFixture();
        // An unknown kind such as 5 gives null, and the field then stays in the ANY mode it starts
        // with.
        Assert.Equal(mode, InputFormScreen.modeForKind(kind));
        CanvasTestKit.Run(_ => Assert.Equal(mode ?? TextField.ANY, OpenInput("T", ("a", kind)).fields[0].inputType));
    }

    [Fact]
    public void AFormWithoutFieldsSendsOnlyItsCountAndAnEmptyFieldIsRefused()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            InputFormScreen form = OpenInput("Nhap", ("Ma", 0), ("Ten", 1));
            // Only the first of two fields is filled: one empty field is enough to refuse the
            // whole form.
            form.fields[0].setText("1");
            form.perform(2, null);
            Assert.Equal(NoSpaces("Vui lòng nhập đủ thông tin"), Shown());
            Assert.Same(form, GameCanvas.currentScreen);
            // Ends the notice before the next form is delivered.
            GameCanvas.endDlg();

            // Built by hand with a count of zero. There is no empty field to refuse, so the send
            // goes through with the count alone.
            Deliver(FormMessages.InputFormCommand, new PayloadBuilder().Utf("Nhap").Byte(0).ToArray());
            Assert.Empty(form.fields);
            form.perform(2, null);
        });
        // The refused attempt left no frame, so the first one is the form without fields.
        Assert.Equal(["83 00 01 00", MapEntered], f.Net.game.Sent.Select(Frame));
    }

    [Theory]
    [InlineData("a count past the bytes left", 40)]
    [InlineData("a negative count", -3)]
    public void ABadCountBuildsNoFields(string what, int count)
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            // The message holds one field whatever its count claims, so 40 asks for more than is
            // there and -3 for less than none.
            Deliver(FormMessages.InputFormCommand, new PayloadBuilder().Utf("T").Byte(count).Utf("a").Byte(0).ToArray());
            // Either outcome will do, no instance or one without fields; the text only names the
            // case when the check fails.
            Assert.True(!InputFormScreen.hasInstance || InputFormScreen.instance().fields.Length == 0, what);
        });
    }

    [Fact]
    public void OnlyTheKeypadSlotsMoveTheInputFormFocus()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            GameCanvas.isTouch = false;
            InputFormScreen form = OpenInput("T", ("a", 1), ("b", 1), ("c", 1));
            Assert.Equal((0, true), (form.focusIndex, form.fields[0].isFocus));
            // Keys 21 and 22, which move the focus in the top-up form, must do nothing here.
            Press(21);
            Press(22);
            Assert.Equal(0, form.focusIndex);
            // Key 2 goes up and wraps from the first field to the last; key 8 goes down and wraps
            // back from the last to the first.
            Press(2);
            Assert.Equal((2, true), (form.focusIndex, form.fields[2].isFocus));
            Assert.Same(form.fields[2].deleteCommand, form.rightCommand);
            Press(8);
            Assert.Equal(new[] { true, false, false }, form.fields.Select(t => t.isFocus));
        });
    }

    [Fact]
    public void NoFormTextReachesTheLog()
    {
        using var f = new LoginRoadFixture();
        CanvasTestKit.Run(_ =>
        {
            GameCanvas.isTouch = false;
            // Title and hint carry words the log is searched for afterwards, so a logged title or
            // hint would be caught as well as a typed text.
            InputFormScreen form = OpenInput("Mật mã kho", ("Mật khẩu cấp 2", 2));
            form.onKeyPress('q');
            form.fields[0].setFocusWithKeyboard(true);
            TextField.currentField = null;
            form.perform(2, null);
            // a form that cannot be read whole is dropped with its texts
            Deliver(FormMessages.InputFormCommand, new PayloadBuilder().Utf("Bí mật").Byte(2).Utf("Khoá riêng").ToArray());
        });
        Assert.NotEmpty(f.Net.game.Sent);
        // Proves that the log was being captured while the form was open; without it the search
        // below could pass on an empty log.
        Assert.Contains(f.Logs.Lines, l => l.Line.Contains("cur Screen: InputFormScreen"));
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("Mật") || l.Line.Contains("Bí mật") || l.Line.Contains("Khoá"));
    }
}
