/*
 * Collects one line of text and hands it to a listener, either from a box drawn in the game or
 * from the touch keyboard. An open method stores the listener and label, then shows the box or
 * requests the keyboard, unless a dialog is up. In the box, onKeyPress feeds the field and tick
 * turns keys into command fires, which come back through perform; keyboard text arrives through
 * the callbacks built in setupCommands. That method must therefore run before an open method,
 * because without its commands no keyboard is requested and tick has nothing to fire.
 */
namespace Oriel;

/// <summary>The one-line chat or answer input above the soft keys; on touch builds it hands over to the touch keyboard.</summary>
public class ChatPopup : ActionListener
{
    private static ChatPopup? shared;

    public static ChatPopup instance => shared ??= new ChatPopup();

    /// <summary>True while the shared popup exists and shows (asking does not build it).</summary>
    public static bool isOpen => shared?.isShowing ?? false;

    /// <summary>Forgets the shared popup, so the next use builds a fresh one.</summary>
    internal static void resetShared() => shared = null;

    public TextField textField;
    public bool isShowing;
    public ChatListener? listener;
    /// <summary>
    /// Clock time in milliseconds of the last line sent through the OK command; perform measures
    /// its one-second gap from it, while the keyboard callbacks neither read nor set it.
    /// </summary>
    public long lastSendTime;
    public Command? okCommand;
    public Command? keyboardCommand;
    public Command? clearCommand;
    public Command? centerCommand;
    public int boxX, boxY, boxWidth, boxHeight;
    public Command? keyboardCloseCommand;
    public string? targetLabel;
    public string title = "Chat ";

    public ChatPopup()
    {
        textField = new TextField { placeholder = "chat", maxTextLength = 80 };
        // The field keeps 3 pixels free on each side, but a PC build stops at 250: on a canvas 320
        // wide, 314 becomes 250 and x is 160 - 125 = 35.
        int w = GameCanvas.width - 6;
        if (Main.isPC && w >= 251) w = 250;
        textField.width = w;
        textField.height = Screen.lineHeight + 2;
        textField.x = GameCanvas.width / 2 - w / 2;
        textField.isFocus = true;
        applyPlatformSettings();
    }

    private void applyPlatformSettings()
    {
        if (Main.isWindowsPhone) textField.showKeyboardInput = false;
        if (Main.isIPhone) textField.showCaret = false;
    }

    private static bool isTouchBuild => !Main.isPC || Main.isAndroid;

    private static bool noDialog => GameCanvas.currentDialog == null;

    /// <summary>
    /// Lays out the box and its commands around the text field, so the field needs its place and
    /// size first. Without touch, a field 250 wide on a canvas of 320 gives a box 270 wide at x 25
    /// and a clear command at 25 + 270 - 68 = 227.
    /// </summary>
    public void setupCommands()
    {
        int w = GameCanvas.width, h = GameCanvas.height, sk = Screen.softKeyHeight;
        okCommand = new Command(TextResources.textOk, this, 8000, null, 1, h - sk + 1);
        clearCommand = new Command(TextResources.textDelete, this, 8001, null, w - 70, h - sk + 1);
        centerCommand = null;
        boxHeight = textField.height + 26;
        boxY = textField.y - 18;
        boxWidth = textField.width + 20;
        boxX = w / 2 - boxWidth / 2;
        if (Main.isPC && boxWidth >= 321) boxWidth = 320;
        okCommand.x = boxX;
        clearCommand.x = boxX + boxWidth - 68;
        if (GameCanvas.isTouch)
        {
            textField.y -= 5;
            boxY -= 20;
            boxHeight += 30;
            okCommand.x = w / 2 - 73;
            clearCommand.x = w / 2 + 5;
            okCommand.y = clearCommand.y = h - 30;
        }
        keyboardCommand = new Command { textCallback = onKeyboardText };
        keyboardCloseCommand = new Command { textCallback = onKeyboardSubmit };
    }

    private void setClearCaption(string caption)
    {
        if (clearCommand != null) clearCommand.caption = caption;
    }

    private void requestKeyboard(Command? callback)
    {
        if (callback != null) TouchKeyboard.open(title, 0, "", callback);
    }

    public void openChat(ChatListener? listener, string? targetLabel)
    {
        applyPlatformSettings();
        setClearCaption(TextResources.textClose);
        this.listener = listener;
        this.targetLabel = targetLabel;
        // the key that opened the box is not the first letter of its line
        GameCanvas.forgetTypedCodes();
        if (noDialog)
        {
            isShowing = true;
            textField.isFocus = true;
            if (isTouchBuild)
            {
                // The touch keyboard takes the place of the box, so the box stays hidden and the
                // text comes back through onKeyboardText.
                isShowing = false;
                requestKeyboard(keyboardCommand);
                textField.setFocusWithKeyboard(true);
            }
        }
        textField.setText("");
    }

    public void openChatWithKey(int key, ChatListener? listener, string? targetLabel)
    {
        applyPlatformSettings();
        setClearCaption(TextResources.textClose);
        this.targetLabel = targetLabel;
        GameCanvas.forgetTypedCodes();
        // The key goes in first because the field decides whether it yields a letter: a key that
        // leaves the field empty neither shows the box nor replaces the listener.
        textField.keyPressed(key);
        if (textField.text.Length > 0 && noDialog)
        {
            this.listener = listener;
            isShowing = true;
        }
    }

    public void openInput(ChatListener? listener, string? targetLabel)
    {
        applyPlatformSettings();
        textField.setFocusWithKeyboard(true);
        this.targetLabel = targetLabel;
        this.listener = listener;
        if (noDialog)
        {
            isShowing = true;
            if (isTouchBuild)
            {
                isShowing = false;
                requestKeyboard(keyboardCloseCommand);
                textField.setFocusWithKeyboard(true);
            }
        }
        textField.setText("");
    }

    public void openTitledInput(ChatListener? listener, string title, string placeholder)
    {
        applyPlatformSettings();
        textField.setFocusWithKeyboard(true);
        this.title = title;
        textField.placeholder = placeholder;
        this.listener = listener;
        if (noDialog)
        {
            isShowing = true;
            // Unlike openInput, this leaves isShowing true while the keyboard is up;
            // onKeyboardSubmit sets it to false.
            if (!Main.isPC) requestKeyboard(keyboardCloseCommand);
        }
        textField.setText("");
    }

    public void close()
    {
        textField.setText("");
        isShowing = false;
    }

    public void onKeyPress(int key)
    {
        if (isShowing) textField.keyPressed(key);
        // With an empty field the clear command closes the popup, so its caption follows the text
        // length after each key.
        setClearCaption(textField.text.Length == 0 ? TextResources.textClose : TextResources.textDelete);
    }

    public void tick()
    {
        if (!isShowing) return;
        textField.update();
        if (!Main.isPC) return;
        if (GameCanvas.keyPress[15])
        {
            // An empty line is not sent, yet the key flags are cleared either way so that this
            // press is not acted on again.
            if (textField.text.Length > 0) okCommand?.fire();
            GameCanvas.keyPress[15] = false;
            GameCanvas.keyPress[Main.isPC ? 25 : 5] = false;
        }
        if (GameCanvas.keyPress[14])
        {
            clearCommand?.fire();
            GameCanvas.keyPress[14] = false;
        }
    }

    public void paint(Graphics g)
    {
        if (!isShowing || Main.isIPhone) return;
        if (Main.isWindowsPhone)
            PopupBubble.paintFrame(g, 0, textField.y - 5, GameCanvas.width, boxHeight, -1, true);
        else
            PopupBubble.paintFrame(g, boxX, boxY, boxWidth, boxHeight, -1, true);
        if (Main.isPC)
        {
            int ty = textField.y - (GameCanvas.isTouch ? 17 : 12);
            BitmapFont.fontBoldGreen2.drawString(g, title + targetLabel, textField.x, ty, BitmapFont.ALIGN_LEFT);
            GameCanvas.framePainter.paintSoftKeys(g, okCommand, centerCommand, clearCommand);
        }
        textField.paint(g);
    }

    public void perform(int action, object? argument)
    {
        if (action == 8000)
        {
            Log.logInfo("perform chat 8000");
            long now = SystemServices.nowMillis();
            // Lines less than a second apart are refused and stay in the field: after a send at
            // 5000, one at 5999 is held back and one at 6000 goes out.
            if (listener == null || now - lastSendTime <= 999) return;
            lastSendTime = now;
            listener.onChatSubmitted(textField.text, targetLabel);
            textField.setText("");
            setClearCaption(TextResources.textClose);
            textField.clearKeyboardText();
        }
        else if (action == 8001)
        {
            Log.logInfo("perform chat 8001");
            // The length is tested before the deletion, so removing the last letter leaves the
            // popup open and a further press closes it and tells the listener.
            if (textField.text.Length == 0)
            {
                isShowing = false;
                listener?.onChatCancelled();
            }
            textField.backspace();
        }
    }

    public void onKeyboardText(string text)
    {
        textField.setText(text);
        listener?.onChatSubmitted(text, targetLabel);
        textField.setText("");
        setClearCaption(TextResources.textClose);
    }

    public void onKeyboardSubmit(string text)
    {
        if (listener != null)
        {
            textField.setText(text);
            listener.onChatSubmitted(text, targetLabel);
            textField.setText("");
            textField.clearKeyboardText();
            // The field is empty by now, so this takes the closing branch of perform: the listener
            // is told of a cancel right after the submit.
            clearCommand?.fire();
        }
        isShowing = false;
    }
}
