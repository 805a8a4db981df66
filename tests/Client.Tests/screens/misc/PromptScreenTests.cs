/*
 * Checks what the prompt screen does with an action number and a pair of texts. Some numbers open
 * the shared chat line with the prompt screen as its listener, others open a prompt owned by the
 * panel, and the rest do nothing. A submitted text hands the chat line back to the world, whereas
 * a cancel leaves the binding in place. Each test runs inside ChatTestKit.Run, which gives it the
 * session and canvas state it works on.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The prompt screen: which input a panel's number entry opens, and how the chat line returns to the world.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PromptScreenTests
{
    /// <summary>
    /// The first text becomes the title and the second the placeholder of the empty field.
    /// </summary>
    private static readonly string[] HpPrompt = ["Nhập số HP Max muốn cộng", "Chỉ Được Nhập Số"];

    /// <summary>A screen whose frame fires one command, as a tapped panel entry would.</summary>
    private sealed class FiringScreen(Command command) : Screen
    {
        /// <summary>
        /// Fires from inside a frame, so an exception in the command travels up through the canvas
        /// and not straight into the test.
        /// </summary>
        public override void tick() => command.fire();
    }

    /// <summary>
    /// Number 5 is missing from this row because it opens the panel's prompt.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void TextActionsOpenTheChatLineBoundToThePrompt(int action) => ChatTestKit.Run((_, _) =>
    {
        PromptScreen.instance.perform(action, HpPrompt);
        ChatPopup chat = ChatPopup.instance;
        Assert.True(chat.isShowing);
        Assert.Same(PromptScreen.instance, chat.listener);
        Assert.Equal(("Nhập số HP Max muốn cộng", "Chỉ Được Nhập Số"), (chat.title, chat.textField.placeholder));
        // The two kinds of input exclude each other: a chat line action leaves the panel without a
        // prompt.
        Assert.Null(GameCanvas.panel!.prompt);
    });

    [Fact]
    public void ASubmittedTextIsDroppedAndTheChatLineIsTheWorldsAgain() => ChatTestKit.Run((r, _) =>
    {
        PromptScreen.instance.perform(1, HpPrompt);
        ChatPopup chat = ChatPopup.instance;
        // Set to numeric first, so that the return to the free input type can be seen.
        chat.textField.setInputType(TextField.NUMERIC);
        PromptScreen.instance.onChatSubmitted("500", chat.targetLabel);
        Assert.Equal((false, TextField.ANY, "Chat ", "chat "), (chat.isShowing, chat.textField.inputType, chat.title, chat.textField.placeholder));
        Assert.Same(GameScreen.instance, chat.listener);
        // The 500 goes nowhere: nothing is sent and no notice appears.
        Assert.Empty(r.game.Sent);
        Assert.Empty(ChatTestKit.Notices());
    });

    [Fact]
    public void ACancelClearsOnlyTheBoundCommand() => ChatTestKit.Run((_, _) =>
    {
        PromptScreen.instance.perform(2, HpPrompt);
        ChatPopup chat = ChatPopup.instance;
        // A command is placed on the chat line first, so that its removal can be told from a field
        // that was empty anyway.
        chat.centerCommand = new Command("x", 1);
        PromptScreen.instance.onChatCancelled();
        Assert.Null(chat.centerCommand);
        // Listener and title still belong to the prompt after a cancel; compare a submit, which
        // resets both.
        Assert.Same(PromptScreen.instance, chat.listener);
        Assert.Equal("Nhập số HP Max muốn cộng", chat.title);
    });

    [Theory]
    [InlineData(5, true)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(11, false)]
    public void NumberActionsOpenThePanelsPromptAndTheBulkBuyKeepsTheEntry(int action, bool storesEntry) =>
        ChatTestKit.Run((_, _) =>
        {
            Panel panel = GameCanvas.panel!;
            // An object of its own, compared by reference: action 5 must store this very entry,
            // and the other numbers must leave the bulk buy empty.
            var entry = new Item();
            panel.currentItem = entry;
            PromptScreen.instance.perform(action, new[] { "Nhập Số Item Cần Mua", "Chỉ Được Nhập Số" });
            Assert.Equal(("Nhập Số Item Cần Mua", "Chỉ Được Nhập Số", true), (panel.prompt!.title, panel.prompt.textField.placeholder, panel.prompt.isShowing));
            Assert.Same(storesEntry ? entry : null, AutoAssistant.bulkBuyItem);
            Assert.False(ChatPopup.instance.isShowing);
        });

    /// <summary>
    /// One number below and one above those in use.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void OtherActionsDoNothing(int action) => ChatTestKit.Run((_, _) =>
    {
        PromptScreen.instance.perform(action, HpPrompt);
        Assert.False(ChatPopup.instance.isShowing);
        Assert.Null(GameCanvas.panel!.prompt);
    });

    [Theory]
    [InlineData(1, "text")]
    [InlineData(5, "one")]
    [InlineData(8, "none")]
    public void AnArgumentThatIsNotTwoTextsIsCaughtByTheCanvasAndChangesNothing(int action, string argument) =>
        ChatTestKit.Run((_, _) =>
        {
            // Three ways to miss the expected pair: a bare string, an array whose second text is
            // absent, and null.
            object? given = argument switch { "text" => "Nhập", "one" => new[] { "Nhập" }, _ => null };
            Panel panel = GameCanvas.panel!;
            // The panel has an entry selected, so action 5 could store it. That the bulk buy stays
            // null shows the texts are read before anything is changed.
            panel.currentItem = new Item();
            GameCanvas canvas = GameCanvas.instance!;
            GameCanvas.currentScreen = new FiringScreen(new Command("", PromptScreen.instance, action, given));
            using var log = new LogCapture();
            // The canvas catches the exception of the frame and logs it with the prefix "update:
            // ", so the call returns and the state can be examined.
            canvas.update();
            Assert.Contains(log.Lines, l => l.Line.Contains("update: ", StringComparison.Ordinal));
            Assert.False(ChatPopup.instance.isShowing);
            Assert.Null(AutoAssistant.bulkBuyItem);
            Assert.Null(panel.prompt);
        });

    [Fact]
    public void AsAScreenItRunsTheChatLine() => ChatTestKit.Run((_, _) =>
    {
        PromptScreen.instance.perform(1, HpPrompt);
        ChatPopup chat = ChatPopup.instance;
        chat.textField.setText("12");
        // Key 14 deletes the last character, turning "12" into "1".
        GameCanvas.keyPress[14] = true;
        chat.setupCommands();
        // The screen's own tick passes the key on to the chat line, which uses it up.
        PromptScreen.instance.tick();
        Assert.False(GameCanvas.keyPress[14]);
        Assert.Equal("1", chat.textField.text);
    });
}
