/*
 * Exercises the canvas's numbered actions and its dialogs, by calling perform directly or by
 * pressing a key and running update, and checks which dialog is left and what was sent. Run
 * supplies a fresh canvas; WithQueue adds a GameService over a QueueSession, which collects
 * outgoing messages so that they can be counted and compared. Actions that work on typed text read
 * it from the shared input dialog, so a test opens that dialog first, fills it with Type and only
 * then performs the confirming action.
 */
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class CanvasDialogAndActionTests
{
    /// <summary>Keeps what the request service queues.</summary>
    private sealed class QueueSession : ISession
    {
        public readonly List<OutgoingMessage> sent = new();
        /// <summary>
        /// Reports a connection, so code that asks first goes on to send.
        /// </summary>
        public bool isConnected() => true;
        public void setHandler(IMessageHandler handler) { }
        public void connect(string host, int port) { }
        public void sendMessage(OutgoingMessage message) => sent.Add(message);
        public void close() { }
    }

    /// <summary>
    /// One queue stands for both sessions of the service, so a request is seen whichever of them it
    /// takes. The instance is static, so it is replaced by null even when the body fails.
    /// </summary>
    private static void WithQueue(Action<GameCanvas, QueueSession> body) => Run(c =>
    {
        var queue = new QueueSession();
        GameService.replaceInstance(new GameService(queue, queue));
        try { body(c, queue); }
        finally { GameService.replaceInstance(null); }
    });

    private static void Type(string text)
    {
        GameCanvas.inputDlg!.textField.setText(text);
    }

    [Fact]
    public void InstalledDataFreesTheWorldsSplashesAndMeasuresItsInfoPanel() => Run(c =>
    {
        // The starting values differ from the expected ones, so the checks prove that action 9000
        // wrote them: the ages go from 3 to -1, the widths from 0 to 66 and 59.
        GameScreen.splashAge = [3, 3];
        (GameScreen.hpBarWidth, GameScreen.mpBarWidth) = (0, 0);
        c.perform(9000, null);
        Assert.Equal(new[] { -1, -1 }, GameScreen.splashAge);
        Assert.Equal((66, 59), (GameScreen.hpBarWidth, GameScreen.mpBarWidth));
    });

    [Fact]
    public void TheSilencedTextShowsNothingAndKeepsTheCurrentDialog() => Run(c =>
    {
        GameCanvas.startOKDlg("first");
        Dialog? shown = GameCanvas.currentDialog;
        GameCanvas.startOKDlg("Lỗi: Không thể đổi khu vực trong map này!");
        Assert.Same(shown, GameCanvas.currentDialog);
        // The same reference alone would prove little, since msgDlg is one shared box that could
        // have been given a new text; the lines show that it was not.
        Assert.Equal("first", string.Join("", GameCanvas.msgDlg!.lines));
    });

    [Fact]
    public void TheOkButtonClosesTheBoxThroughTheCanvas() => Run(c =>
    {
        new ProbeScreen().show();
        GameCanvas.startOKDlg("hello");
        Assert.Equal(8882, GameCanvas.msgDlg!.center!.action);
        // Goes through the key and update rather than perform(8882), so the way from the key to
        // the button's action is covered too.
        c.keyPressed(10);
        c.update();
        Assert.Null(GameCanvas.currentDialog);
    });

    [Fact]
    public void EndDlgRestoresTheFieldLimitAndHidesTheWaitBox() => Run(c =>
    {
        // This action limits the shared text field to 6 characters. If endDlg did not bring back
        // 500, the next use of the input dialog would inherit the short limit.
        c.perform(88836, null);
        Assert.Same(GameCanvas.inputDlg, GameCanvas.currentDialog);
        Assert.Equal(6, GameCanvas.inputDlg!.textField.maxTextLength);
        WaitIndicator.show();
        GameCanvas.endDlg();
        Assert.Null(GameCanvas.currentDialog);
        Assert.Equal(500, GameCanvas.inputDlg.textField.maxTextLength);
        Assert.False(WaitIndicator.showing);
    });

    [Fact]
    public void APleaseWaitBoxClosesItselfAfterFiveSeconds() => Run(c =>
    {
        long now = 1_000_000;
        // The lambda captures the local variable, so adding to it moves the clock. At exactly 5000
        // ms the box still stands; at 5001 it closes.
        SystemServices.ClockOverride = () => now;
        GameCanvas.msgDlg!.showPleaseWait();
        Assert.True(GameCanvas.isWaiting());
        now += 5000;
        GameCanvas.msgDlg.update();
        Assert.Same(GameCanvas.msgDlg, GameCanvas.currentDialog);
        now += 1;
        GameCanvas.msgDlg.update();
        Assert.Null(GameCanvas.currentDialog);
    });

    /// <summary>
    /// Run sets the screen size before it builds the canvas, so the margin read is the one chosen
    /// for a box created at that width.
    /// </summary>
    [Theory]
    [InlineData(176, 10)]
    [InlineData(320, 35)]
    [InlineData(400, 80)]
    public void TheBoxMarginFollowsTheCanvasWidth(int width, int margin) => Run(c =>
        Assert.Equal(margin, GameCanvas.msgDlg!.margin), width, 240);

    [Fact]
    public void FiveLinesGrowTheBoxAndFourKeepIt() => Run(c =>
    {
        var box = GameCanvas.msgDlg!;
        box.setText("a\nb\nc\nd");
        Assert.Equal(80, box.boxHeight);
        box.setText("a\nb\nc\nd\ne");
        // Four lines still fit the height of 80. From the fifth on the height follows the text, at
        // one font line height each plus 20.
        Assert.Equal(BitmapFont.fontLarge.getHeight() * 5 + 20, box.boxHeight);
    });

    [Fact]
    public void TheLeftKeyOfTheInputDialogCloses() => Run(c =>
    {
        new ProbeScreen().show();
        c.perform(88836, null);
        c.keyPressed(-6);
        c.update();
        Assert.Null(GameCanvas.currentDialog);
    });

    /// <summary>
    /// The same action runs twice on one open dialog, so only the text can explain the difference:
    /// empty text has no effect, while "abc" sends one message with command -28 and shows the wait
    /// indicator.
    /// </summary>
    [Fact]
    public void ActionWithAnEmptyTextSendsNothingAndKeepsTheInputOpen() => WithQueue((c, queue) =>
    {
        GameCanvas.inputDlg!.show("Nhập", new Command("OK", c, 88829, 7), TextField.ANY);
        c.perform(88829, 7);
        Assert.Empty(queue.sent);
        Assert.Same(GameCanvas.inputDlg, GameCanvas.currentDialog);
        Assert.False(WaitIndicator.showing);

        Type("abc");
        c.perform(88829, 7);
        Assert.Equal(-28, Assert.Single(queue.sent).command);
        Assert.True(WaitIndicator.showing);
    });

    /// <summary>
    /// Each refused row fails one check only: 12345 is numeric but one character short, and abcdef
    /// is long enough but not numeric. A null message stands for success, where no dialog may
    /// remain.
    /// </summary>
    [Theory]
    [InlineData("12345", "Mật khẩu phải có độ dài là 6 ký tự.", false)]
    [InlineData("123456", null, true)]
    [InlineData("abcdef", "Mật khẩu bảo vệ chỉ cho nhập số.", false)]
    public void TheProtectionCodeIsSentOnlyAsSixOrMoreDigits(string text, string? message, bool sent) => WithQueue((c, queue) =>
    {
        c.perform(88836, null);
        Type(text);
        c.perform(888361, null);
        Assert.Equal(sent, queue.sent.Count == 1);
        if (message == null) Assert.Null(GameCanvas.currentDialog);
        else
        {
            Assert.Same(GameCanvas.msgDlg, GameCanvas.currentDialog);
            Assert.Equal(message, string.Join("", GameCanvas.msgDlg!.lines));
        }
    });

    [Fact]
    public void CancellingProtectionWithLettersStillAsksAndReadsTheNumberOnlyOnYes() => WithQueue((c, queue) =>
    {
        c.perform(88836, null);
        Type("abcdef");
        c.perform(88839, null);
        var box = GameCanvas.msgDlg!;
        Assert.Same(box, GameCanvas.currentDialog);
        Assert.Equal((888391, (object?)"abcdef"), (box.left!.action, box.left.argument));
        Assert.Equal(8882, box.right!.action);
        Assert.Empty(queue.sent);
        // Action 88839 only hands the typed text to the yes button without checking it. The text
        // is parsed here, before anything is sent, so letters throw and the queue stays empty.
        Assert.Throws<FormatException>(() => c.perform(888391, "abcdef"));
        Assert.Empty(queue.sent);
    });

    [Fact]
    public void ASubMenuWithOneTextAnswersLikeTheDirectChoice() => WithQueue((c, queue) =>
    {
        c.perform(88820, new[] { "only" });
        // No NPC has been focused yet, and without one the choice sends nothing.
        Assert.Empty(queue.sent);
        var npc = new Npc(0, 0, 0, 0, 9, 0);
        Character.myCharacter.npcFocus = npc;
        // Both actions below take their choice from this index, so the one-text sub menu and the
        // direct choice must produce messages with equal bytes.
        GameCanvas.menu.selectedIndex = 2;
        c.perform(88820, new[] { "only" });
        c.perform(88817, null);
        Assert.Equal(2, queue.sent.Count);
        Assert.Equal(queue.sent[0].getData(), queue.sent[1].getData());
        Assert.False(GameCanvas.menu.showing);
    });

    [Fact]
    public void ASubMenuOfSeveralTextsOpensTheMenuWithTheChoiceCarried() => Run(c =>
    {
        Character.myCharacter.npcFocus = new Npc(0, 0, 0, 0, 9, 0);
        GameCanvas.menu.selectedIndex = 4;
        // Several texts take the other branch from the test above: a menu opens for a further
        // choice.
        c.perform(88820, new[] { "title", "a", "b" });
        Assert.True(GameCanvas.menu.showing);
    });
}
