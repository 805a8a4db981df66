/*
 * Runs the panel's text prompt from opening to outcome. Each test gets a PanelFixture through Run,
 * opens the prompt by a method or a perform action number, submits a text, and then checks the
 * message shown, the prompt's state and the frames sent. A frame is written in hex as a command
 * byte, a two-byte length and the payload, with numbers high byte first. The prompt's title
 * selects what a submitted text does, so titles are compared to the last space.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The panel's prompt: its openers and what each confirmed title does.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PanelPromptTests
{
    private static void OpenCode(PanelFixture f)
    {
        f.panel.openProtectionCodePrompt();
        Assert.Equal(TextField.PASSWORD, f.panel.prompt!.textField.inputType);
    }

    /// <summary>
    /// The payload 00 01 E2 40 is 123456 as a four-byte integer. Success also returns the field to
    /// plain input, so the next use of the prompt does not inherit the password mode.
    /// </summary>
    [Fact]
    public void SixDigitsUnderTheProtectionCodeLockTheBagAndCloseThePanel() => PanelFixture.Run(f =>
    {
        var sink = new CapturingSink();
        Log.Sink = sink;
        OpenCode(f);
        f.Submit("123456");
        Assert.Equal(["98 00 04 00 01 E2 40"], f.Frames());
        Assert.False(f.panel.prompt!.isShowing);
        Assert.Equal(TextField.ANY, f.panel.prompt.textField.inputType);
        // the close is under way: the panel slides out
        Assert.True(f.panel.isClosing);
        // The code is a secret of the player, so it must not turn up in a log line.
        Assert.DoesNotContain(sink.Lines, l => l.Contains("123456"));
    });

    /// <summary>
    /// Only the first two codes have a wrong length. The others are six characters long and fail as
    /// non-digits: a sign or a leading space would pass an ordinary integer parse, and the
    /// Arabic-Indic digits would pass char.IsDigit, so the check has to be for 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("12345", "Mã bảo vệ phải có độ dài là 6 số.")]
    [InlineData("1234567", "Mã bảo vệ phải có độ dài là 6 số.")]
    [InlineData("12a456", "Mật khẩu bảo vệ chỉ cho nhập số.")]
    [InlineData("-12345", "Mật khẩu bảo vệ chỉ cho nhập số.")]
    [InlineData(" 12345", "Mật khẩu bảo vệ chỉ cho nhập số.")]
    [InlineData("١٢٣٤٥٦", "Mật khẩu bảo vệ chỉ cho nhập số.")]
    public void ABadProtectionCodeIsRefusedAndThePromptStays(string code, string message) => PanelFixture.Run(f =>
    {
        var sink = new CapturingSink();
        Log.Sink = sink;
        OpenCode(f);
        f.Submit(code);
        Assert.Equal(message, PanelFixture.Shown());
        Assert.True(f.panel.prompt!.isShowing);
        Assert.Empty(f.Frames());
        // Trimmed so that " 12345" is also found when logged without its space.
        Assert.DoesNotContain(sink.Lines, l => l.Contains(code.Trim()));
    });

    /// <summary>
    /// The range is 1 to the stack's 5, both included. 99999999999 does not fit in an int and "3 "
    /// has a trailing space; both are refused with the same message as a number out of range. In
    /// the frame, 04 is the bag slot and the last four bytes are the quantity.
    /// </summary>
    [Theory]
    [InlineData("3", null, "AA 00 06 02 04 00 00 00 03")]
    [InlineData("5", null, "AA 00 06 02 04 00 00 00 05")]
    [InlineData("0", "Nhập sai số lượng, vui lòng nhập lại", null)]
    [InlineData("6", "Nhập sai số lượng, vui lòng nhập lại", null)]
    [InlineData("99999999999", "Nhập sai số lượng, vui lòng nhập lại", null)]
    [InlineData("3 ", "Nhập sai số lượng, vui lòng nhập lại", null)]
    public void ATradeQuantityIsOfferedWithinTheStack(string typed, string? message, string? frame) => PanelFixture.Run(f =>
    {
        Item stack = f.me.bag![4]!;
        stack.quantity = 5;
        f.panel.currentItem = stack;
        f.panel.perform(7000, stack);
        f.Submit(typed);
        Assert.Equal(message, PanelFixture.Shown());
        Assert.Equal(frame == null ? [] : [frame], f.Frames());
        Assert.Equal(frame != null, stack.inOffer);
        if (frame != null) Assert.Equal((4, int.Parse(typed)), (f.panel.myOffer[0].slot, f.panel.myOffer[0].quantity));
        // Holds for refused input too: unlike the protection code, a wrong quantity closes the
        // prompt, and the player has to open it again.
        Assert.False(f.panel.prompt!.isShowing);
        Assert.Equal(TextField.ANY, f.panel.prompt.textField.inputType);
    });

    /// <summary>
    /// The whole purse may be offered, 5000 of 5000, but not one more. The frame is that of an item
    /// offer with FF in place of the slot, then the amount, 00 00 13 88. A refusal leaves
    /// myTradeGold at 0.
    /// </summary>
    [Theory]
    [InlineData("5000", null, "AA 00 06 02 FF 00 00 13 88")]
    [InlineData("5001", "Bạn không đủ tiền, vui lòng nhập lại", null)]
    [InlineData("năm", "Nhập sai số tiền, vui lòng nhập lại", null)]
    public void TradeGoldIsOfferedUpToThePlayersGold(string typed, string? message, string? frame) => PanelFixture.Run(f =>
    {
        f.me.gold = 5000;
        f.panel.openTradeGoldPrompt();
        Assert.Equal((TextField.NUMERIC, 9), (f.panel.prompt!.textField.inputType, f.panel.prompt.textField.maxTextLength));
        f.Submit(typed);
        Assert.Equal(message, PanelFixture.Shown());
        Assert.Equal(frame == null ? [] : [frame], f.Frames());
        Assert.Equal(frame == null ? 0 : 5000, f.panel.myTradeGold);
    });

    [Fact]
    public void AStackedListingAsksTheQuantityThenThePriceTenUpdatesLater() => PanelFixture.Run(f =>
    {
        var listing = new Item { template = PanelFixture.Plain, listingId = 0x0102, quantity = 5 };
        f.panel.currentItem = listing;
        f.panel.perform(10012, null);
        ChatPopup prompt = f.panel.prompt!;
        // The title ends in a space and the placeholder does not.
        Assert.Equal(("Nhập số lượng ", "Nhập số lượng"), (prompt.title, prompt.textField.placeholder));

        // One more than the stack's 5: the message appears and the prompt stays open, so the
        // dialog is closed before the next attempt.
        f.Submit("6");
        Assert.Equal("Nhập sai số lượng, vui lòng nhập lại", PanelFixture.Shown());
        Assert.True(prompt.isShowing);
        GameCanvas.endDlg();

        f.Submit("2");
        Assert.False(prompt.isShowing);
        // The price prompt reuses the same ChatPopup and waits for ten updates. Nine must leave it
        // hidden and the tenth shows it, with the quantity's text cleared.
        for (int i = 0; i < 9; i++) f.panel.updatePanel();
        Assert.False(prompt.isShowing);
        f.panel.updatePanel();
        Assert.Equal(("Bán bằng vàng ", "Nhập số tiền", "", true), (prompt.title, prompt.textField.placeholder, prompt.textField.text, prompt.isShowing));
        Assert.Equal((TextField.NUMERIC, 9), (prompt.textField.inputType, prompt.textField.maxTextLength));

        f.Submit("7000");
        // After a 00 come the listing id 01 02, a 00 for gold, the price 7000 as 00 00 1B 58 and
        // the quantity 2, twelve bytes as the length 00 0C says.
        Assert.Equal(["9C 00 0C 00 01 02 00 00 00 1B 58 00 00 00 02"], f.Frames());
        Assert.False(prompt.isShowing);
    });

    /// <summary>
    /// A quantity of 1 needs no question, so the price prompt opens at once. The price is stored on
    /// the item, and the listing is sent when the dialog's left button fires; its frame has 01
    /// where the gold listing has 00.
    /// </summary>
    [Fact]
    public void ASingleListingAsksOnlyThePrice() => PanelFixture.Run(f =>
    {
        f.panel.currentItem = new Item { template = PanelFixture.Plain, listingId = 0x0102, quantity = 1 };
        f.panel.perform(10013, null);
        Assert.Equal("Bán bằng ngọc", f.panel.prompt!.title);
        f.Submit("30");
        Assert.Equal(30, f.panel.currentItem.salePrice);
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal(("Có", 11000, "Không", 11002), (box.left!.caption, box.left.action, box.right!.caption, box.right.action));
        box.left.fire();
        Assert.Equal(["9C 00 0C 00 01 02 01 00 00 00 1E 00 00 00 01"], f.Frames());
        Assert.Null(GameCanvas.currentDialog);
    });

    [Fact]
    public void TheGemTitleWithOneSpaceMatchesNothing() => PanelFixture.Run(f =>
    {
        f.panel.currentItem = new Item { template = PanelFixture.Plain, listingId = 1, quantity = 1 };
        f.panel.perform(10012, null);
        ChatPopup prompt = f.panel.prompt!;
        // Differs from the title that works, "Bán bằng ngọc", by one trailing space. No branch
        // takes it, so the text is kept, the prompt stays open and the item's price is untouched,
        // whereas the gold title does end in a space.
        prompt.title = "Bán bằng ngọc ";
        f.Submit("30");
        Assert.Equal(("Bán bằng ngọc ", true, "30", 0), (prompt.title, prompt.isShowing, prompt.textField.text, f.panel.currentItem.salePrice));
        Assert.Null(GameCanvas.currentDialog);
        Assert.Empty(f.Frames());
    });

    /// <summary>
    /// The title passed to openNumberPrompt decides which target is set. "12x" is no number, so the
    /// target stays 0 and the prompt open; 12000 is stored and a notice is queued.
    /// </summary>
    [Fact]
    public void AnAssistantTargetIsStoredAndAnnounced() => PanelFixture.Run(f =>
    {
        f.panel.openNumberPrompt("Nhập số HP Max muốn cộng", "Chỉ Được Nhập Số");
        f.Submit("12x");
        Assert.Equal((0, true), (AutoAssistant.hpTarget, f.panel.prompt!.isShowing));
        f.Submit("12000");
        Assert.Equal((12000, false), (AutoAssistant.hpTarget, f.panel.prompt.isShowing));
        var notice = Assert.IsType<ChatMessage>(GameScreen.infoLine.popup.queue.lastElement());
        Assert.Equal("Setup HP cộng Max là 12000", notice.text);
    });

    [Fact]
    public void APrivateChatGoesToTheChosenFriendButNeverToOneself() => PanelFixture.Run(f =>
    {
        f.me.charId = 1;
        f.panel.type = 11;
        f.panel.friendList.Add(new ChatMessage("") { sender = new Character { charId = 1, name = "me" } });
        f.panel.friendList.Add(new ChatMessage("") { sender = new Character { charId = 9, name = "An" } });
        f.panel.perform(8001, f.panel.friendList[1]);
        Assert.Equal(("Chat player", "Chat với An", true), (f.panel.prompt!.title, f.panel.prompt.textField.placeholder, f.panel.prompt.textField.isFocus));
        // The receiver is read from menuRow when the text is submitted, not from the entry given
        // to perform: row 0 is the player's own id, 1, so nothing is sent although the prompt was
        // opened for An.
        f.panel.menuRow = 0;
        f.Submit("chào");
        Assert.Empty(f.Frames());
        f.panel.menuRow = 1;
        f.Submit("chào");
        // The payload is the id 9 in four bytes, then a two-byte length and the text in UTF-8.
        // "chào" has four letters but a length of 5, because à takes two bytes, C3 A0.
        Assert.Equal(["B8 00 0B 00 00 00 09 00 05 63 68 C3 A0 6F"], f.Frames());
    });

    /// <summary>
    /// An empty text is no wrong amount: no dialog appears and nothing is sent. onChatCancelled
    /// then takes the field from numeric back to plain input.
    /// </summary>
    [Fact]
    public void AnEmptyTextOnlyHidesThePromptAndCancellingMakesItPlain() => PanelFixture.Run(f =>
    {
        f.panel.openTradeGoldPrompt();
        f.Submit("");
        Assert.False(f.panel.prompt!.isShowing);
        Assert.Null(GameCanvas.currentDialog);
        f.panel.onChatCancelled();
        Assert.Equal(TextField.ANY, f.panel.prompt.textField.inputType);
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void ThePromptSitsAboveTheSoftKeysAndAnswersTheMainPanel() => PanelFixture.Run(f =>
    {
        var other = new Panel();
        other.openTradeQuantityPrompt();
        // Although other opened the prompt, its answers go to the fixture's main panel.
        Assert.Same(f.panel, other.prompt!.listener);
        // The field's top lies its own height plus 35 above the canvas's bottom, and 5 higher
        // still on touch screens.
        Assert.Equal(GameCanvas.height - other.prompt.textField.height - 35, other.prompt.textField.y + (GameCanvas.isTouch ? 5 : 0));
        Assert.Equal(500, other.prompt.textField.maxTextLength);
        Assert.Null(TouchKeyboard.keyboard);
    });
}
