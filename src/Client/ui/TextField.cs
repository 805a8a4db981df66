/*
 * Keeps the state of a one-line input and edits it at the caret. keyPressed sorts a key code into
 * deletion, direct insertion, tone change, caret movement or keypad entry, and the edit methods
 * then rebuild the mask and the horizontal offset. The text exists in up to three copies: text,
 * the shown or masked string, and the touch keyboard's own, which update reads back. currentField,
 * keyboard, lastKey and caseMode are static, so one field's actions affect the others.
 */
using Oriel.Engine;

namespace Oriel;

/// <summary>The single-line text input: typed keys, keypad multi-tap, tone keys, touch keyboard mirroring and taps.</summary>
public partial class TextField : ActionListener
{
    public const int ANY = 0;
    public const int NUMERIC = 1;
    public const int PASSWORD = 2;
    public const int ALPHANUMERIC = 3;

    public const int KEY_LEFT = 14;
    public const int KEY_RIGHT = 15;
    public const int KEY_DELETE = 19;

    /// <summary>
    /// Marks that no key is pending, so the next keypad press inserts a character rather than
    /// replacing one.
    /// </summary>
    private const int NoKey = -1984;

    public static TextField? currentField;
    public static ITouchKeyboardHandle? keyboard;
    public static int lastKey = NoKey;
    public static bool directCharInput = true;
    /// <summary>The device has a full keyboard: the skill keys are the number row (true on the desktop).</summary>
    public static bool qwertyKeys = true;
    /// <summary>
    /// Read by applyCase: 1 gives a capital and falls back to 0 at the next new key or timeout, 2
    /// keeps capitals, 3 takes the key's last character, and other values give lower case.
    /// </summary>
    public static int caseMode;
    public static int tapSpeed = 2;
    /// <summary>
    /// Updates allowed between presses of one key, indexed by tapSpeed: the default 2 allows 11,
    /// and the 0 set on a PC allows 30.
    /// </summary>
    public static readonly int[] tapTimeouts = { 30, 14, 11, 9, 6, 4, 2 };
    public static int caretHeight;
    public static int caretWidth = 1;
    public static int blinkDivisor = 5;
    public static int textInset = 4;
    public static int caretHoldFrames = 10;
    public static int toneKey;
    /// <summary>
    /// The order matters: each vowel form fills six places, plain first and then its five tones,
    /// and cycleTone finds the group by dividing the index by six.
    /// </summary>
    public static readonly string toneVowels =
        "aáàảãạâấầẩẫậăắằẳẵặeéèẻẽẹêếềểễệiíìỉĩịoóòỏõọôốồổỗộơớờởỡợuúùủũụưứừửữựyýỳỷỹỵ";
    public static Image? frameImage;

    /// <summary>
    /// Indexed by key code minus 48, with '*' and '#' at 10 and 11. No entry may be empty, and the
    /// last character is the one typed in case mode 3.
    /// </summary>
    public static readonly string[] keypadChars =
    {
        " 0", ".,@?!_1\"/$-():*+<=>;%&~#%^&*{}[];'/1", "abc2áàảãạâấầẩẫậăắằẳẵặ2", "def3đéèẻẽẹêếềểễệ3",
        "ghi4íìỉĩị4", "jkl5", "mno6óòỏõọôốồổỗộơớờởỡợ6", "pqrs7", "tuv8úùủũụưứừửữự8", "wxyz9ýỳỷỹỵ9", "*", "#",
    };

    public static readonly string[] keypadCharsPlain =
        { "0", "1", "abc2", "def3", "ghi4", "jkl5", "mno6", "pqrs7", "tuv8", "wxyz9", "0", "0" };

    public bool isFocus;
    public int x, y, width, height;
    public string text = "";
    public string maskText = "";
    public string shownText = "";
    public int caretPos;
    public int frameCounter;
    public int maxTextLength = 500;
    public int offsetX;
    public int tapTimer;
    public int tapIndex;
    public int caretHoldTimer = 10;
    public int inputType = ANY;
    public bool showCaret = true;
    public string placeholder = "";
    public Command deleteCommand;
    public int pcKeyGuard;
    /// <summary>
    /// Index in text of the vowel being toned, or -1 when none is selected.
    /// </summary>
    public int tonePos = -1;
    public int toneBase;
    public int toneStep;
    public long toneTime;
    public bool updatedOnce;
    public bool showKeyboardInput = true;

    public TextField()
    {
        caretHeight = Screen.lineHeight + 1;
        deleteCommand = new Command(TextResources.textDelete, this, 1000, null);
        if (Main.isPC) tapSpeed = 0;
        frameImage ??= GameCanvas.loadImage("/mainImage/myTexture2dtf.png");
    }

    public void setInputType(int type)
    {
        inputType = type;
        // The limit goes back to 500 on each call, so a caller's own limit has to be set
        // afterwards.
        maxTextLength = 500;
    }

    public void setText(string? s)
    {
        if (s == null) return;
        text = s;
        lastKey = NoKey;
        tapTimer = 0;
        tapIndex = 0;
        shownText = s;
        // The mask must be rebuilt before scrollToCaret, which measures the shown string.
        updateMask();
        caretPos = s.Length;
        scrollToCaret();
    }

    /// <summary>
    /// The result does not say whether text changed: deletion by -8 returns true, while direct
    /// insertion and a successful caret move return false.
    /// </summary>
    public bool keyPressed(int keyCode)
    {
        if (keyCode == -8 && Main.isPC)
        {
            // update lowers the guard, so on a PC at most one deletion happens between two
            // updates.
            if (pcKeyGuard > 0) return true;
            pcKeyGuard = 1;
            backspace();
            return true;
        }
        if (keyCode == -8 || keyCode == 8 || keyCode == 204)
        {
            backspace();
            return true;
        }
        // With direct input on, printable codes end here; the arrows and KEY_DELETE lie below 32
        // and still reach the code further down.
        if (keyCode >= 32 && directCharInput)
        {
            insertChar(keyCode);
            return false;
        }
        if (keyCode == toneKey && inputType == ANY)
        {
            cycleTone();
            return false;
        }
        // Moves '*' and '#' next to the digits, so 48 to 59 is one unbroken keypad range.
        int k = keyCode == 42 ? 58 : keyCode == 35 ? 59 : keyCode;
        if (k < 48 || k > 59)
        {
            tapIndex = 0;
            lastKey = NoKey;
            if (k == KEY_DELETE)
            {
                backspace();
                return false;
            }
            if (k == KEY_RIGHT)
            {
                if (caretPos >= text.Length) return true;
                caretPos++;
                return caretMoved();
            }
            if (k == KEY_LEFT)
            {
                if (caretPos <= 0) return true;
                caretPos--;
                return caretMoved();
            }
            // Kept so that update can see key 11, the one key that preserves a one-shot capital
            // when the timer ends.
            lastKey = k;
            return true;
        }
        if (inputType == NUMERIC)
        {
            insertChar(k);
            // One update ends the entry at once, since a digit has no further choices to cycle
            // through.
            tapTimer = 1;
        }
        else
        {
            multiTap(k);
        }
        return true;
    }

    private bool caretMoved()
    {
        updateOffset();
        // Keeps the caret solid for a moment, so it does not blink out while being moved.
        caretHoldTimer = caretHoldFrames;
        return false;
    }

    public void perform(int action, object? argument)
    {
        if (action == 1000) backspace();
    }

    public void clearKeyboardText()
    {
        if (keyboard != null) keyboard.text = "";
    }

    public void prepareTouchInput() { }

    public void insertChar(int c)
    {
        // Password and alphanumeric fields silently drop anything but ASCII letters and digits.
        if ((inputType == PASSWORD || inputType == ALPHANUMERIC) && !isAsciiLetterOrDigit(c)) return;
        if (text.Length < maxTextLength)
        {
            text = text[..caretPos] + charText(c) + text[caretPos..];
            caretPos++;
            updateMask();
            updateOffset();
        }
        // Done even when the field is full, so the keyboard is set back to the accepted text
        // before update copies it.
        if (keyboard != null) keyboard.text = text;
    }

    private static bool isAsciiLetterOrDigit(int c) => c is >= 48 and <= 57 or >= 65 and <= 90 or >= 97 and <= 122;

    /// <summary>
    /// Codes up to 0xFFFF are cast because ConvertFromUtf32 throws on lone surrogate values.
    /// </summary>
    private static string charText(int c) =>
        c is >= 0 and <= 0xFFFF ? ((char)c).ToString()
        : c <= 0x10FFFF ? char.ConvertFromUtf32(c) : "";

    /// <summary>Deletes the one character left of the caret.</summary>
    public void backspace()
    {
        if (caretPos < 1 || text.Length == 0) return;
        text = text[..(caretPos - 1)] + text[caretPos..];
        caretPos--;
        updateOffset();
        updateMask();
        if (keyboard != null) keyboard.text = text;
    }

    public void clearText()
    {
        text = "";
        if (keyboard != null) keyboard.text = "";
        caretPos = 0;
        updateOffset();
        updateMask();
    }

    public void removeLastChar()
    {
        if (caretPos < 1 || text.Length == 0) return;
        text = text[..^1];
        caretPos--;
        scrollToCaret();
        updateMask();
        setFocusWithKeyboard(true);
        if (keyboard != null) keyboard.text = "";
    }

    public void updateMask()
    {
        if (inputType != PASSWORD) return;
        // While a keypad character is pending it stays readable: "abc" with the caret at 3 gives
        // "**c". The mask is as long as the text, so caretPos fits both.
        if (tapTimer >= 1 && caretPos >= 1 && caretPos <= text.Length)
            maskText = new string('*', caretPos - 1) + text[caretPos - 1] + new string('*', text.Length - caretPos);
        else
            maskText = new string('*', text.Length);
    }

    private void refreshShown() => shownText = inputType == PASSWORD ? maskText : text;

    private static int textWidth(string s) => BitmapFont.fontLarge.getWidth(s);

    /// <summary>
    /// The clamp guards against a shown string shorter than the caret position.
    /// </summary>
    private string shownBeforeCaret() => shownText[..Math.Min(caretPos, shownText.Length)];

    public void updateOffset()
    {
        refreshShown();
        // Zero while the caret fits, otherwise just enough to bring it to width - 12: width 100
        // with 120 before the caret gives -32.
        offsetX = Math.Min(0, width - 12 - textWidth(shownBeforeCaret()));
    }

    public void scrollToCaret()
    {
        refreshShown();
        int all = textWidth(shownText);
        // After a deletion, text that no longer reaches the right side is pulled back to fill it.
        if (offsetX < 0 && offsetX + all < width - 17) offsetX = width - all - 10;
        int c = textWidth(shownBeforeCaret());
        // Unlike updateOffset, this moves the view only when the caret is outside it. With width
        // 100, offset 0 and a caret at 120, the offset becomes -38 and the caret lands at 82.
        if (c + offsetX <= 0) offsetX = 40 - c;
        else if (c + offsetX >= width - 12) offsetX = width - c - 18;
        if (offsetX >= 1) offsetX = 0;
    }

    public void setFocus(bool b)
    {
        changeFocus(b);
        // Losing focus here leaves currentField alone, whereas setFocusWithKeyboard(false) clears
        // it if it is this field.
        if (!b) return;
        currentField = this;
        if (keyboard != null) keyboard.text = text;
    }

    private void changeFocus(bool b)
    {
        // The case mode survives a repeated call that does not change the focus.
        if (b != isFocus) caseMode = 0;
        lastKey = NoKey;
        isFocus = b;
    }

    public void setFocusWithKeyboard(bool b)
    {
        changeFocus(b);
        if (b) currentField = this;
        else if (currentField == this) currentField = null;
        var field = currentField;
        // Blurring the current field has just made this null, so no keyboard opens; off the main
        // thread the focus still changes, but the keyboard is left alone.
        if (!MainThread.IsCurrent || field == null) return;
        TouchKeyboard.hideInput = !field.showKeyboardInput;
        if (Main.isAndroid && EngineHost.HasHost)
        {
            // Mode 1 is the number pad, 2 secure letters and digits, 0 plain letters and digits.
            int mode = inputType == NUMERIC ? 1 : inputType == PASSWORD ? 2 : 0;
            keyboard = EngineHost.Current.TouchKeyboard.Open(field.text, mode, field.placeholder);
            keyboard.text = field.text;
        }
        // The text itself may be a secret: only its kind and length are logged.
        Log.logInfo("SHOW KEYBOARD FOR input type " + field.inputType + ", " + field.text.Length + " characters");
    }
}
