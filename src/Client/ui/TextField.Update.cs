/*
 * Advances the text field by one frame and turns taps, tone keys and keypad presses into edits.
 * update runs the timers that multiTap and cycleTone start, so a pending character or a chosen
 * vowel is released only while update keeps being called. lastKey and caseMode are static, so
 * fields share them.
 */
namespace Oriel;

public partial class TextField
{
    private static long tenthsOfSecond() => SystemServices.nowMillis() / 100;

    public void update()
    {
        updatedOnce = true;
        if (Main.isPC) pcKeyGuard = Math.Max(pcKeyGuard - 1, 0);
        // While focused, the touch keyboard's text replaces the field's on every update, so edits
        // made here must also be written to the keyboard or they are lost.
        if (keyboard != null && currentField == this && keyboard.text.Length <= 39 && isFocus) setText(keyboard.text);
        frameCounter++;
        if (tapTimer > 0)
        {
            tapTimer--;
            if (tapTimer == 0)
            {
                tapIndex = 0;
                if (caseMode == 1 && lastKey != 11 && isFocus) caseMode = 0;
                lastKey = NoKey;
                // With the timer at zero the mask covers the character that was still readable.
                updateMask();
            }
        }
        if (caretHoldTimer > 0) caretHoldTimer--;
        if (GameCanvas.pointerUp) handlePointer();
        if (tonePos != -1 && tenthsOfSecond() - toneTime >= 6) tonePos = -1;
    }

    public void handlePointer()
    {
        // Tested first: this strip starts 20 inside the right edge and runs 20 beyond it.
        if (GameCanvas.isPointerHoldIn(x + width - 20, y, 40, height))
        {
            clearText();
            isFocus = true;
        }
        else if (GameCanvas.isPointerHoldIn(x, y, width - 20, height))
        {
            setFocusWithKeyboard(true);
        }
        else
        {
            setFocus(false);
        }
    }

    /// <summary>Steps the tone of the vowel before the caret, staying inside that vowel's group of six.</summary>
    public void cycleTone()
    {
        toneTime = tenthsOfSecond();
        if (tonePos == -1)
        {
            // The first press only selects the nearest listed vowel to the left and changes no
            // text; later presses step it until update drops tonePos.
            for (int p = Math.Min(caretPos, text.Length) - 1; p >= 0; p--)
            {
                int i = toneVowels.IndexOf(text[p]);
                if (i < 0) continue;
                tonePos = p;
                toneBase = i;
                toneStep = 0;
                return;
            }
            return;
        }
        if (tonePos >= text.Length) { tonePos = -1; return; }
        toneStep = (toneStep + 1) % 6;
        // toneBase stays at the starting index while toneStep grows. From 'à' (index 2), step 1
        // gives index 3 'ả' and step 4 wraps to index 0 'a'.
        int group = toneBase - toneBase % 6;
        char toned = toneVowels[group + (toneBase - group + toneStep) % 6];
        text = text[..tonePos] + toned + text[(tonePos + 1)..];
        updateMask();
    }

    private static char applyCase(string s, int index) => caseMode switch
    {
        1 or 2 => char.ToUpperInvariant(s[index]),
        3 => s[^1],
        _ => char.ToLowerInvariant(s[index]),
    };

    public void multiTap(int k)
    {
        // k must be 48 to 59, which keyPressed ensures.
        string s = inputType == PASSWORD || inputType == ALPHANUMERIC ? keypadCharsPlain[k - 48] : keypadChars[k - 48];
        // A repeat before the timer ends replaces the character left of the caret: key 50 gives a,
        // b, c, 2, then a again.
        if (k == lastKey)
        {
            tapIndex = (tapIndex + 1) % s.Length;
            if (caretPos >= 1 && caretPos <= text.Length)
                text = text[..(caretPos - 1)] + applyCase(s, tapIndex) + text[caretPos..];
            tapTimer = tapTimeouts[tapSpeed];
            updateMask();
        }
        else if (text.Length < maxTextLength)
        {
            if (caseMode == 1 && lastKey != NoKey) caseMode = 0;
            tapIndex = 0;
            text = text[..caretPos] + applyCase(s, 0) + text[caretPos..];
            caretPos++;
            tapTimer = tapTimeouts[tapSpeed];
            updateMask();
            scrollToCaret();
        }
        lastKey = k;
    }
}
