/*
 * Sends single server messages straight to the message handling and checks the static game state
 * they leave behind: the info line, the chat line, the open dialog, the menu and the screen
 * timers. Each test body runs inside InWorld, which puts fresh objects in the shared static slots
 * first and restores the two lines afterwards. Payloads come from the NoticeMessages builders,
 * Deliver hands them over, and small readers turn the game's untyped vectors into typed sequences.
 * Where a menu or box answers the server, the test fires its command and compares the bytes
 * recorded in w.Sent.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.NoticeMessages;

namespace Oriel.Tests;

/// <summary>The server's notices and chat lines, its menus, the panel's question, input prompts and timed texts.</summary>
[Collection(ClassWideCollection.Name)]
public class NoticeMessageTests
{
    /// <summary>
    /// Wraps the world set-up of DialogMessageTests and adds the state these tests touch. The
    /// finally block runs when an assertion throws too, so a failing test does not leave its lines
    /// or timers to the next one.
    /// </summary>
    private static void InWorld(Action<WorldFixture> body) => DialogMessageTests.InWorld(w =>
    {
        // The two lines are static, so the current objects must be kept before they are replaced
        // below.
        NoticeBubble info = GameScreen.infoLine, chat = GameScreen.chatLine;
        GameScreen.infoLine = new NoticeBubble();
        GameScreen.chatLine = new NoticeBubble();
        GameCanvas.panel = new Panel();
        // Emptied before the body as well as after it, because the timed text tests compare the
        // entire list.
        GameScreen.screenTimers.removeAllElements();
        try { body(w); }
        finally
        {
            GameScreen.infoLine = info;
            GameScreen.chatLine = chat;
            GameScreen.screenTimers.removeAllElements();
        }
    });

    private static void Deliver(int command, byte[] payload) => DialogMessageTests.Deliver(command, payload);

    /// <summary>
    /// Reads the queue by index without taking anything out, so a test may look at the same line
    /// more than once. The result is in queue order.
    /// </summary>
    private static List<ChatMessage> Lines(NoticeBubble b) =>
        [.. Enumerable.Range(0, b.popup.queue.size()).Select(i => (ChatMessage)b.popup.queue.elementAt(i)!)];

    [Theory]
    [InlineData(NoticeCommand)]
    [InlineData(NoticeAltCommand)]
    public void ANoticeGoesToTheInfoLine(int command) => InWorld(_ =>
    {
        Deliver(command, Notice("Máy chủ bảo trì"));
        // The sender must be null here. A chat with a speaker carries a Character in that place.
        Assert.Equal([("Máy chủ bảo trì", (Character?)null)], Lines(GameScreen.infoLine).Select(m => (m.text, m.sender)));
        Assert.Empty(Lines(GameScreen.chatLine));
    });

    [Fact]
    public void AChatWithoutASpeakerReadsTheTwoTextsAndShowsANotice() => InWorld(_ =>
    {
        // The world screen has to be current for the chat to close the open dialog.
        // AChatOutsideTheWorldLeavesTheDialogOpen checks the opposite case.
        GameScreen.instance.show();
        GameCanvas.startOKDlg("earlier");
        WaitIndicator.show();
        Deliver(ChatCommand, ChatNotice("Chúc mừng"));
        Assert.Null(GameCanvas.currentDialog);
        Assert.False(WaitIndicator.showing);
        Assert.Equal(["Chúc mừng"], Lines(GameScreen.infoLine).Select(m => m.text));
        Assert.Empty(Lines(GameScreen.chatLine));
    });

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void AChatWithASpeakerShowsTheFaceAndMarksKindZero(int kind, bool highlighted) => InWorld(_ =>
    {
        Panel.showWorldChat = true;
        // The numbers all differ, so two fields read in the wrong order would show up in the
        // comparison below. Of the kinds tried, 0 highlights the line while 1 and -1 do not.
        Deliver(ChatCommand, Chat("Bunma", "Xin chào", 77, 30, 31, 32, 33, 34, kind));
        ChatMessage line = Assert.Single(Lines(GameScreen.chatLine));
        Character s = line.sender!;
        Assert.Equal(("Xin chào", highlighted, "Bunma", 77, 30, 31, 32, 33, 34),
            (line.text, line.highlight, s.name, s.charId, s.head, s.headIcon, s.body, s.back, s.leg));
        Assert.Empty(Lines(GameScreen.infoLine));
    });

    /// <summary>
    /// Both conditions must hold: a shown panel of type 8 is resized, while a hidden one of type 8
    /// or a shown one of type 0 keeps its row count.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 1)]
    [InlineData(false, 8, 0)]
    [InlineData(true, 0, 0)]
    public void AChatResizesTheChatViewOnlyWhileItIsShown(bool shown, int type, int sized) => InWorld(_ =>
    {
        GameCanvas.panel!.isShown = shown;
        GameCanvas.panel.type = type;
        // A count of -1 cannot come from the history size, so finding it afterwards proves that
        // nothing was recalculated.
        GameCanvas.panel.rowCount = -1;
        Deliver(ChatCommand, Chat("Bunma", "Xin chào", 77, 30, 31, 32, 33, 34, 0));
        // The expected count is taken after delivery and is one more than the history holds: with
        // 1 entry it is 2.
        Assert.Equal(sized == 1 ? GameCanvas.panel.chatHistory.Count + 1 : -1, GameCanvas.panel.rowCount);
    });

    [Fact]
    public void AChatOutsideTheWorldLeavesTheDialogOpen() => InWorld(_ =>
    {
        GameCanvas.getLoginScreen().show();
        GameCanvas.startOKDlg("earlier");
        Deliver(ChatCommand, ChatNotice("Chúc mừng"));
        Assert.NotNull(GameCanvas.currentDialog);
    });

    [Fact]
    public void AOneTextMenuOffersItsCaptionToTheCanvas() => InWorld(_ =>
    {
        Deliver(TextMenuCommand, TextMenu("Nhận thưởng"));
        Assert.True(GameCanvas.menu.showing);
        var c = Assert.IsType<Command>(Assert.Single(Commands()));
        // This menu's command has no argument, unlike those of the value menu, whose rows each
        // carry a number.
        Assert.Equal(("Nhận thưởng", (ActionListener?)GameCanvas.instance, 88817, (object?)null), (c.caption, c.listener, c.action, c.argument));
    });

    /// <summary>
    /// Evaluated lazily, so each call reads the menu as it is at that moment. The menu must have
    /// been opened first, since its commands are null until then.
    /// </summary>
    private static IEnumerable<Command> Commands() =>
        Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!);

    [Fact]
    public void AValueMenuCarriesTheValuesAndItsChoiceAnswersTheServer() => InWorld(w =>
    {
        Deliver(ValueMenuCommand, ValueMenu("Không hiện", ("Một", 7), ("Hai", -2)));
        Assert.True(GameCanvas.menu.showing);
        // The casts to short matter: the arguments are boxed, and a boxed short never equals a
        // boxed int of the same value.
        Assert.Equal([("Một", 88819, (object?)(short)7), ("Hai", 88819, (short)-2)], Commands().Select(c => (c.caption!, c.action, c.argument)));
        Assert.All(Commands(), c => Assert.Same(GameCanvas.instance, c.listener));

        // The last row holds -2, which goes out as a 16-bit big-endian number, FF FE. The 27
        // before the colon is the command.
        Commands().Last().fire();
        Assert.Equal(["27: FF FE"], w.Sent);
    });

    [Fact]
    public void AValueMenuWhoseListEndsEarlyShowsNothing() => InWorld(_ =>
    {
        // Without its last byte the list cannot be read to the end. The commands must still be
        // null, so a partly read menu must not reach the canvas.
        byte[] full = ValueMenu("t", ("Một", 7), ("Hai", 8));
        Deliver(ValueMenuCommand, full[..^1]);
        Assert.False(GameCanvas.menu.showing);
        Assert.Null(GameCanvas.menu.commands);
    });

    [Fact]
    public void AnInputPromptOpensTheInputBoxAndItsAgreeSendsTheValueWithTheText() => InWorld(w =>
    {
        Deliver(InputPromptCommand, InputPrompt("Nhập mã", 321));
        InputDialog box = GameCanvas.inputDlg!;
        Assert.Same(box, GameCanvas.currentDialog);
        // The box holds its text as an array of lines, so they are joined before comparing.
        Assert.Equal("Nhập mã", string.Join(" ", box.lines));
        Assert.Equal(("Đồng ý", (ActionListener?)GameCanvas.instance, 88818, (object?)(short)321),
            (box.center!.caption, box.center.listener, box.center.action, box.center.argument));
        Assert.Equal(("Đóng", 8882), (box.left!.caption, box.left.action));
        Assert.Equal(TextField.ANY, box.textField.inputType);

        foreach (char ch in "abc") box.keyPress(ch);
        box.center.fire();
        // 321 is 0x0141, sent as 01 41. Then comes the text length, 00 03, and the letters abc as
        // 61 62 63.
        Assert.Equal(["88: 01 41 00 03 61 62 63"], w.Sent);
        Assert.Null(GameCanvas.currentDialog);
    });

    [Fact]
    public void ThePanelsQuestionAnswersThePanelNotTheCanvas() => InWorld(w =>
    {
        Deliver(PanelQuestionCommand, PanelQuestion(2, 500, "Bán không?"));
        var box = Assert.IsType<MessageDialog>(GameCanvas.currentDialog);
        Assert.Equal("Bán không?", string.Join(" ", box.lines));
        Panel panel = GameCanvas.panel!;
        // The expected ConfirmChoice is a new object, so this comparison relies on the type
        // comparing by value.
        Assert.Equal(("Có", (ActionListener?)panel, 3003, (object?)new ConfirmChoice(2, 500)), (box.left!.caption, box.left.listener, box.left.action, box.left.argument));
        Assert.Equal(("Không", (ActionListener?)panel, 4005, (object?)null), (box.right!.caption, box.right.listener, box.right.action, box.right.argument));

        box.left.fire();
        Assert.Null(GameCanvas.currentDialog);
        // The choice (2, 500) appears as 02 followed by 01 F4, which is 500 in two bytes.
        Assert.Equal(["7: 01 02 01 F4"], w.Sent);
    });

    private static List<CountdownTimer> Timers() =>
        [.. Enumerable.Range(0, GameScreen.screenTimers.size()).Select(i => (CountdownTimer)GameScreen.screenTimers.elementAt(i)!)];

    /// <summary>
    /// Every case starts from the text with id 3 and 60 seconds, so these rows describe the second
    /// message and the list after it. Minutes and seconds are printed unpadded: 60 gives 1:0 and 90
    /// gives 1:30.
    /// </summary>
    public static TheoryData<string, int, string, int, string> TimedTexts => new()
    {
        { "seconds 0 removes it", 3, "Mới", 0, "" },
        { "seconds -1 keeps it without an end", 3, "Mới", -1, "3 Mới endless" },
        { "other seconds restart it", 3, "Mới", 90, "3 Mới 1:30" },
        { "an unknown id is added", 4, "Mới", 30, "3 Cũ 1:0|4 Mới 0:30" },
    };

    [Theory]
    [MemberData(nameof(TimedTexts))]
    public void ATimedTextIsAddedRestartedOrRemovedByItsId(string what, int id, string text, int seconds, string expected) => InWorld(_ =>
    {
        Deliver(StatusTextCommand, StatusText(3, "Cũ", 60));
        Deliver(StatusTextCommand, StatusText(id, text, seconds));
        string seen = string.Join("|", Timers().Select(t =>
            t.id + " " + t.text + " " + (t.endless ? "endless" : t.minutes + ":" + t.seconds)));
        // Assert.True is used so that a failure reports the case's name together with the text
        // found.
        Assert.True(expected == seen, what + ": " + seen);
        // This also passes on an empty list, as in the case where the text is removed.
        Assert.All(Timers(), t => Assert.True(t.isEvent));
    });
}
