/*
 * Checks a TextField's typing, deleting, masking, caret, keypad letters, tone marks, focus and
 * link to the device keyboard. The field shares statics such as keyboard, toneKey, directCharInput
 * and the canvas pointer, so the constructor calls UiState.Fresh before a test. keyPressed changes
 * the text at once, while timers, taps and text from the device keyboard are dealt with in update.
 * Tests that wait therefore call update repeatedly or move the test clock forward first.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class TextFieldTests
{
    public TextFieldTests() => UiState.Fresh();

    /// <summary>
    /// Builds a field of 200 × 20. The caret ends up behind the given text, so typed keys append
    /// unless a test moves it.
    /// </summary>
    private static TextField Field(int type = TextField.ANY, string text = "")
    {
        var f = new TextField { width = 200, height = 20 };
        f.setInputType(type);
        f.setText(text);
        return f;
    }

    [Fact]
    public void PasswordFieldMasksAndRefusesWhatIsNotAsciiLetterOrDigit()
    {
        var f = Field(TextField.PASSWORD);
        TextField.keyboard = new FakeKeyboard { text = "kept" };
        f.keyPressed('a');
        f.keyPressed('b');
        Assert.Equal("ab", f.text);
        Assert.Equal("**", f.shownText);
        // Set again because accepted keys may change it; the last assert then shows that refused
        // keys leave the keyboard's text alone. The hyphen is ASCII but no letter or digit, and ă
        // is a letter but not ASCII.
        TextField.keyboard.text = "kept";
        f.keyPressed('-');
        f.keyPressed('ă');
        Assert.Equal("ab", f.text);
        Assert.Equal("kept", TextField.keyboard.text);
    }

    [Fact]
    public void SetTextIgnoresTheLimitButTypingRespectsIt()
    {
        var f = Field();
        string longText = new('x', 600);
        // 600 characters exceed the limit of 500 that setInputType sets. setText takes them all,
        // but the next typed key is refused.
        f.setText(longText);
        Assert.Equal(600, f.text.Length);
        Assert.Equal(600, f.caretPos);
        f.keyPressed('y');
        Assert.Equal(longText, f.text);
    }

    [Fact]
    public void SetInputTypeResetsTheLimit()
    {
        var f = Field();
        f.maxTextLength = 3;
        f.setInputType(TextField.NUMERIC);
        Assert.Equal(500, f.maxTextLength);
    }

    /// <summary>
    /// With the caret at 3, the character at index 2 goes and the caret steps back with it. At 0
    /// there is nothing to its left, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abdef", 2)]
    [InlineData("abcdef", 6, "abcde", 5)]
    [InlineData("abcdef", 0, "abcdef", 0)]
    [InlineData("", 0, "", 0)]
    public void BackspaceDeletesOnlyTheCharacterLeftOfTheCaret(string text, int caret, string expected, int expectedCaret)
    {
        var f = Field(text: text);
        f.caretPos = caret;
        TextField.keyboard = new FakeKeyboard { text = text };
        f.backspace();
        Assert.Equal(expected, f.text);
        Assert.Equal(expectedCaret, f.caretPos);
        // The device keyboard must get the shortened text too, because update copies its text back
        // into a focused field and would undo the deletion.
        Assert.Equal(expected, TextField.keyboard.text);
    }

    /// <summary>
    /// -8 is the clear key. A second press before the next update is ignored, which keeps one key
    /// stroke from deleting twice.
    /// </summary>
    [Fact]
    public void ClearKeyOnPcDeletesOncePerUpdate()
    {
        var f = Field(text: "abc");
        f.keyPressed(-8);
        f.keyPressed(-8);
        Assert.Equal("ab", f.text);
        f.update();
        f.keyPressed(-8);
        Assert.Equal("a", f.text);
    }

    [Fact]
    public void HashIsTypedLikeAnyPrintableCharacter()
    {
        var f = Field();
        f.keyPressed(35);
        Assert.Equal("#", f.text);
    }

    [Fact]
    public void CaretBlinksFiveUpdatesInTwentyHoldsAfterAMoveAndHidesWhileAKeyIsPending()
    {
        var f = Field(text: "abc");
        f.setFocus(true);
        // Ends the hold that keeps the caret steadily visible, so that the plain blinking can be
        // seen.
        f.caretHoldTimer = 0;
        var shown = new List<bool>();
        for (int i = 0; i < 20; i++)
        {
            shown.Add(f.caretShown());
            f.update();
        }
        // frameCounter runs 0..19 before each update: on for 0..4 only (the first needs one update to have run).
        Assert.Equal(new[] { false, true, true, true, true, false }, shown.Take(6));
        Assert.All(shown.Skip(5), s => Assert.False(s));

        // Moving the caret restarts the hold: it stays visible through nine updates, longer than
        // the blink alone would show it.
        f.keyPressed(TextField.KEY_LEFT);
        Assert.True(f.caretShown());
        for (int i = 0; i < 9; i++)
        {
            f.update();
            Assert.True(f.caretShown());
        }

        // Turns on keypad typing, where a digit key leaves a letter pending until its timer runs
        // out.
        TextField.directCharInput = false;
        f.keyPressed('2');
        Assert.True(f.tapTimer > 0);
        Assert.False(f.caretShown());
    }

    [Fact]
    public void MultiTapCyclesTheKeyAndCommitsAfterItsTimeout()
    {
        TextField.directCharInput = false;
        var f = Field();
        f.setFocus(true);
        f.keyPressed('2');
        f.keyPressed('2');
        Assert.Equal("b", f.text);
        // Each press of the same key sets the timer back to 30, so the wait counts from the last
        // press. After 30 updates the b is settled, and the next press starts a new letter instead
        // of turning b into c.
        Assert.Equal(30, f.tapTimer);
        for (int i = 0; i < 30; i++) f.update();
        Assert.Equal(0, f.tapTimer);
        f.keyPressed('2');
        Assert.Equal("ba", f.text);
    }

    /// <summary>
    /// The pending d stays readable so the user can see which letter the key has reached; once it
    /// settles, it is masked like the rest.
    /// </summary>
    [Fact]
    public void PasswordShowsThePendingKeypadCharacterUntilItCommits()
    {
        TextField.directCharInput = false;
        var f = Field(TextField.PASSWORD, "ab");
        f.keyPressed('3');
        Assert.Equal("**d", f.maskText);
        for (int i = 0; i < 30; i++) f.update();
        Assert.Equal("***", f.maskText);
    }

    /// <summary>
    /// The steps form a ring through one vowel's tone marks. From a it runs á à ả ã ạ and back to
    /// a; from ạ the next step is the plain a.
    /// </summary>
    [Theory]
    [InlineData("a", "áàảãạa")]
    [InlineData("xu", "úùủũụu")]
    [InlineData("ạ", "aáàảãạ")]
    [InlineData("ỵ", "yýỳỷỹỵ")]
    public void ToneKeyStaysInsideTheVowelsGroup(string text, string steps)
    {
        TextField.toneKey = 1;
        var f = Field(text: text);
        f.keyPressed(1);
        // The first press only opens the sequence and leaves the text as it was; the presses after
        // it replace the last character.
        Assert.Equal(text, f.text);
        foreach (char expected in steps)
        {
            f.keyPressed(1);
            Assert.Equal(expected, f.text[^1]);
        }
    }

    [Fact]
    public void ToneSequenceEndsAfterSixTenthsOfASecond()
    {
        TextField.toneKey = 1;
        var f = Field(text: "a");
        f.keyPressed(1);
        // At 599 milliseconds the sequence is still open; the next 100 take it past 600. It is
        // update that closes it, so time passing alone changes nothing.
        UiState.AdvanceClock(599);
        f.update();
        Assert.Equal(0, f.tonePos);
        UiState.AdvanceClock(100);
        f.update();
        Assert.Equal(-1, f.tonePos);
    }

    /// <summary>
    /// The clear zone reaches to both sides of the right edge at 200. Clearing also focuses the
    /// field but does not make it the current one, which the tap inside does.
    /// </summary>
    [Theory]
    [InlineData(185, true, false)]  // 15 left of the right edge: clear zone
    [InlineData(215, true, false)]  // 15 past the right edge: still the clear zone
    [InlineData(100, false, true)]  // inside the field: focus with keyboard
    public void TapsClearOrFocus(int tapX, bool cleared, bool becomesCurrent)
    {
        var f = Field(text: "abc");
        f.x = 0; f.y = 0;
        GameCanvas.pointerUp = true;
        GameCanvas.pointerX = tapX;
        GameCanvas.pointerY = 10;
        f.update();
        Assert.Equal(cleared ? "" : "abc", f.text);
        Assert.True(f.isFocus);
        Assert.Equal(becomesCurrent, TextField.currentField == f);
    }

    [Fact]
    public void TapOutsideTakesTheFocusAway()
    {
        var f = Field(text: "abc");
        f.setFocus(true);
        GameCanvas.pointerUp = true;
        GameCanvas.pointerX = 300;
        GameCanvas.pointerY = 100;
        f.update();
        Assert.False(f.isFocus);
    }

    /// <summary>
    /// Text of 39 characters replaces the field's text, while 40 leaves it untouched.
    /// </summary>
    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void KeyboardTextIsMirroredOnlyBelowFortyCharacters(int length, bool taken)
    {
        var f = Field(text: "old");
        f.setFocus(true);
        TextField.keyboard = new FakeKeyboard { text = new string('k', length) };
        f.update();
        Assert.Equal(taken ? TextField.keyboard.text : "old", f.text);
    }

    [Fact]
    public void FocusLogNamesTheInputTypeAndLengthButNeverTheText()
    {
        var sink = new CapturingSink();
        var old = Log.Sink;
        Log.Sink = sink;
        try
        {
            var f = Field(TextField.PASSWORD, "secret9");
            MainThreadRunner.Declare();
            var main = new Thread(() => f.setFocusWithKeyboard(true)) { Name = "Main" };
            main.Start();
            // A time limit on the join makes a stuck thread fail the test instead of blocking the
            // run.
            Assert.True(main.Join(TimeSpan.FromSeconds(20)));
            var other = new Thread(() => f.setFocusWithKeyboard(true)) { Name = "Worker" };
            other.Start();
            Assert.True(other.Join(TimeSpan.FromSeconds(20)));
        }
        finally { Log.Sink = old; }
        // Two threads asked for the keyboard, but exactly one line may appear. The 7 is the length
        // of the text, which itself must not show up.
        var line = Assert.Single(sink.Lines, l => l.Contains("SHOW KEYBOARD FOR"));
        Assert.Contains("2", line);
        Assert.Contains("7", line);
        Assert.DoesNotContain("secret", line);
    }

    /// <summary>
    /// The first offset is the frame width minus 58, which aligns a tile to the right end: 50 gives
    /// -8, 87 gives 29 and 145 gives 87. The others start at 29 and step by 29 while they fit, so a
    /// width of 50 has none and 145 has three.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { -8 })]
    [InlineData(87, new[] { 29, 29 })]
    [InlineData(145, new[] { 87, 29, 58, 87 })]
    public void FrameMiddleTiles(int frameWidth, int[] offsets)
    {
        Assert.Equal(offsets, TextField.middleTileOffsets(frameWidth));
    }
}
