/*
 * Drives the shared ChatPopup.instance through opening, typing, submitting and closing, and checks
 * the result through a listener that records what it is told. The popup, the canvas keys, the
 * keyboard target and the clock are class-wide, so each test starts from UiState.Fresh() and the
 * class runs in the shared collection. Tests that need an open popup call Opened(), which places
 * the field and builds the commands first; the others call setupCommands themselves, because they
 * test the opening or the layout.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ChatPopupTests
{
    private sealed class Listener : ChatListener
    {
        public readonly List<(string text, string? label)> Submitted = new();
        public int Cancelled;

        public void onChatSubmitted(string text, string? targetLabel) => Submitted.Add((text, targetLabel));
        public void onChatCancelled() => Cancelled++;
    }

    public ChatPopupTests() => UiState.Fresh();

    private static (ChatPopup popup, Listener listener) Opened()
    {
        var popup = ChatPopup.instance;
        popup.textField.y = GameCanvas.height - popup.textField.height - 35;
        popup.setupCommands();
        var listener = new Listener();
        popup.openChat(listener, "all");
        return (popup, listener);
    }

    /// <summary>
    /// The second OK comes this many milliseconds after the first: at 999 it is swallowed, at 1000
    /// it goes through.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    public void OkIsGuardedForNineHundredNinetyNineMilliseconds(int apart, int expected)
    {
        var (popup, listener) = Opened();
        popup.textField.setText("hi");
        popup.perform(8000, null);
        // Text is set again so that the second OK has something to send and only the elapsed time
        // can decide the outcome.
        popup.textField.setText("again");
        UiState.AdvanceClock(apart);
        popup.perform(8000, null);
        Assert.Equal(expected, listener.Submitted.Count);
        Assert.Equal(("hi", "all"), listener.Submitted[0]);
        Assert.True(popup.isShowing);
    }

    [Fact]
    public void DeleteRemovesOneCharacterThenClosesOnAnEmptyLine()
    {
        var (popup, listener) = Opened();
        popup.textField.setText("ab");
        popup.perform(8001, null);
        Assert.Equal("a", popup.textField.text);
        Assert.True(popup.isShowing);
        // Code 8001 has two outcomes: "ab" became "a" with the popup still open, while on an empty
        // line it closes the popup and reports one cancel.
        popup.textField.setText("");
        popup.perform(8001, null);
        Assert.False(popup.isShowing);
        Assert.Equal(1, listener.Cancelled);
    }

    [Fact]
    public void OnTheDesktopEnterSubmitsAndBackspaceOnAnEmptyLineCloses()
    {
        var (popup, listener) = Opened();
        Assert.True(popup.isShowing);
        popup.onKeyPress('o');
        popup.onKeyPress('k');
        Assert.Equal(TextResources.textDelete, popup.clearCommand!.caption);
        // Both slots are raised together to show that one tick sends the line once and clears both
        // of them.
        GameCanvas.keyPress[15] = GameCanvas.keyPress[25] = true;
        popup.tick();
        Assert.Equal(("ok", "all"), Assert.Single(listener.Submitted));
        Assert.False(GameCanvas.keyPress[15] || GameCanvas.keyPress[25]);
        Assert.Equal("", popup.textField.text);

        // The submit has just emptied the line, so slot 14 closes the popup here instead of
        // deleting a character.
        GameCanvas.keyPress[14] = true;
        popup.tick();
        Assert.False(popup.isShowing);
        Assert.Equal(1, listener.Cancelled);
    }

    [Fact]
    public void OpenWithAKeyThatTypesNothingStaysHidden()
    {
        var popup = ChatPopup.instance;
        popup.setupCommands();
        var listener = new Listener();
        // KEY_LEFT adds no text, so the popup neither shows nor keeps the listener; 'h' then does
        // both.
        popup.openChatWithKey(TextField.KEY_LEFT, listener, "x");
        Assert.False(popup.isShowing);
        Assert.Null(popup.listener);
        popup.openChatWithKey('h', listener, "x");
        Assert.True(popup.isShowing);
        Assert.Same(listener, popup.listener);
    }

    [Fact]
    public void AWideDesktopCanvasCapsTheFieldAndCentresTheBox()
    {
        // This replaces the canvas set by the constructor. The field stops at 250, the box adds 20
        // to make 270, and its x is (800 - 270) / 2 = 265.
        UiState.Fresh(800, 480);
        var popup = ChatPopup.instance;
        popup.setupCommands();
        Assert.Equal(250, popup.textField.width);
        Assert.Equal(270, popup.boxWidth);
        Assert.Equal(265, popup.boxX);
    }

    [Fact]
    public void AFieldWidenedToThreeHundredTwentyKeepsTheBoxXOfItsUncappedWidth()
    {
        var popup = ChatPopup.instance;
        popup.textField.width = 320;
        popup.setupCommands();
        // The box stops at 320, but its x is still worked out from 320 + 20 = 340, so it lies 170
        // left of the canvas centre.
        Assert.Equal(320, popup.boxWidth);
        Assert.Equal(GameCanvas.width / 2 - 340 / 2, popup.boxX);
    }

    [Fact]
    public void OnAnAndroidPcBuildInputHandsOverToTheKeyboardButTitledInputStaysShowing()
    {
        Main.isAndroid = true;
        var popup = ChatPopup.instance;
        popup.setupCommands();
        var listener = new Listener();
        popup.openInput(listener, "label");
        Assert.False(popup.isShowing);
        Assert.Same(popup.keyboardCloseCommand, TouchKeyboard.target);

        // Cleared so that the null check below proves the titled input did not set the target
        // again.
        TouchKeyboard.target = null;
        popup.openTitledInput(listener, "Tên", "tên");
        Assert.True(popup.isShowing);
        Assert.Null(TouchKeyboard.target);
    }

    [Fact]
    public void KeyboardSubmitReportsTheTextThenClosesAndCancels()
    {
        var (popup, listener) = Opened();
        // Delivered text triggers both callbacks: first the submit with its label, then a cancel
        // as the popup closes.
        popup.keyboardCloseCommand!.deliverText("xin chào");
        Assert.Equal(("xin chào", "all"), Assert.Single(listener.Submitted));
        Assert.False(popup.isShowing);
        Assert.Equal(1, listener.Cancelled);
    }
}
