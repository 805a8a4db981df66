namespace Oriel;

// The server's notices and chat lines, its menus, yes/no question, input prompt and timed texts.
public partial class MessageController
{
    /// <summary>A line of the notice info line.</summary>
    private static void onServerNotice(MessageReader r) => GameScreen.infoLine.addNotice(r.readUTF(), 0);

    /// <summary>The panel type of the chat view, whose list follows new chat lines.</summary>
    public const int ChatPanelType = 8;

    private static void onChatMessage(MessageReader r)
    {
        if (GameCanvas.currentScreen is GameScreen) GameCanvas.endDlg();
        string name = r.readUTF();
        string text = r.readUTF();
        if (name == "")
        {
            WaitIndicator.hide();
            GameScreen.infoLine.addNotice(text, 0);
            return;
        }
        var speaker = new Character { charId = r.readInt(), name = name };
        speaker.head = r.readShort();
        speaker.headIcon = r.readShort();
        speaker.body = r.readShort();
        speaker.back = r.readShort();
        speaker.leg = r.readShort();
        sbyte kind = r.readByte();
        WaitIndicator.hide();
        GameScreen.chatLine.addChat(text, speaker, kind == 0);
        if (GameCanvas.panel is { isShown: true, type: ChatPanelType } panel) panel.sizeMessageList();
    }

    private static void onTextMenu(MessageReader r)
    {
        var commands = new ObjectVector();
        commands.addElement(new Command(r.readUTF(), GameCanvas.instance, ActionId.TEXT_MENU_CHOICE, null));
        GameCanvas.menu.open(commands);
    }

    /// <summary>The title is not shown; a list that ends early opens nothing.</summary>
    private static void onValueMenu(MessageReader r)
    {
        r.readUTF();
        // each entry takes at least an empty caption's length and its value
        int n = Math.Max(0, (int)r.readByte());
        r.fitCount(n, 4);
        var commands = new ObjectVector();
        for (int i = 0; i < n; i++)
        {
            string caption = r.readUTF();
            commands.addElement(new Command(caption, GameCanvas.instance, ActionId.ANSWER_SERVER_MENU, r.readShort()));
        }
        GameCanvas.menu.open(commands);
    }

    private static void onPanelYesNo(MessageReader r)
    {
        sbyte kind = r.readByte();
        short value = r.readShort();
        string question = r.readUTF();
        (GameCanvas.panel ?? throw new InvalidOperationException("no panel")).askConfirm(kind, question, value);
    }

    private static void onInputPrompt(MessageReader r)
    {
        string text = r.readUTF();
        short value = r.readShort();
        InputDialog dialog = GameCanvas.inputDlg ??= new InputDialog();
        dialog.show(text, new Command(TextResources.textAgree, GameCanvas.instance, ActionId.ANSWER_SERVER_INPUT, value), TextField.ANY);
    }

    /// <summary>Adds, restarts or (with 0 seconds) removes the screen's timed text of that id.</summary>
    private static void onStatusText(MessageReader r)
    {
        sbyte id = r.readByte();
        string text = r.readUTF();
        short seconds = r.readShort();
        CountdownTimer? known = CountdownTimer.findEventTimer(id);
        if (known == null)
        {
            var timer = new CountdownTimer();
            timer.startEvent(id, text, seconds);
            GameScreen.screenTimers.addElement(timer);
        }
        else if (seconds != 0) known.startEvent(id, text, seconds);
        else GameScreen.screenTimers.removeElement(known);
    }
}
