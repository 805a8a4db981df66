/*
 * Shows NPC speech and menus and keeps the bean tree in step with the server. When a speech comes
 * from an id that is not found, speakerFor makes a stand-alone NPC and the avatar id is read from
 * the end of the payload. Menu entries become canvas commands, with readCaptions serving both the
 * NPC menu and the tree menu. For the tree, a leading action byte chooses between full state, menu
 * and harvest.
 */
namespace Oriel;

// What the non-player characters say and offer, and the bean tree's state, menu and harvest.
public partial class MessageController
{
    /// <summary>The number every talk dialog of these messages keeps.</summary>
    private const int TalkLifetime = 100000;

    /// <summary>An NPC made only to carry a speech, with the own race's guide face.</summary>
    private static Npc speakerFor(int id, int x, int y)
    {
        int[][] rows = GameScreen.infoLine.avatars;
        int race = Character.myCharacter.race;
        // The third number of the race's row: race 1 uses rows[1][2]. A race without a row, or a
        // row shorter than three, gives 0.
        int face = race >= 0 && race < rows.Length && rows[race].Length > 2 ? rows[race][2] : 0;
        return new Npc(id, 0, x, y, id, face);
    }

    private static void onNpcSay(MessageReader r)
    {
        WaitIndicator.hide();
        short id = r.readShort();
        string text = r.readUTF();
        Npc? npc = GameScreen.findNpc(id);
        if (npc == null)
        {
            npc = speakerFor(id, 0, 0);
            if (npc.npcTemplate?.templateId == 5) npc.charId = 5;
            // Read only for a made-up speaker, and after the text, because it comes last in the
            // payload.
            npc.avatarId = r.readShort();
        }
        MessagePopup.show(text, TalkLifetime, npc);
        GameCanvas.panel?.hidePanelNow();
    }

    private static void onNpcSayMenu(MessageReader r)
    {
        short id = r.readShort();
        Npc? npc = GameScreen.findNpc(id, n => n == Character.myCharacter.npcFocus);
        string text = r.readUTF();
        // The 2 is the least an option can take, the length prefix of an empty string.
        var options = new string[r.fitCount(r.readByte(), 2)];
        for (int i = 0; i < options.Length; i++) options[i] = r.readUTF();
        if (npc == null)
        {
            // The made-up speaker is placed at x -100, y 100; its avatar id follows the options,
            // so it can be read only now.
            npc = speakerFor(id, -100, 100);
            npc.avatarId = r.readShort();
        }
        GameScreen.instance.showNpcMenu(options, npc);
        MessagePopup.create(text, TalkLifetime, npc);
    }

    private static void onNpcMenu(MessageReader r)
    {
        WaitIndicator.hide();
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        var list = new ObjectVector();
        // The payload has no caption count, so reading goes on until it fails; that logged failure
        // is the normal end of the list.
        readCaptions(r, list, ActionId.NPC_MENU_CHOICE, "Loi OPEN_UI_MENU ", untilEmpty: false);
        Npc? focus = Character.myCharacter.npcFocus;
        // Without a focused NPC no menu opens, though the wait indicator and the keys have been
        // cleared.
        if (focus == null) return;
        // These entries follow the server's captions. The first string is the caption, and the
        // whole row goes along as the command's value.
        foreach (string[] row in focus.npcTemplate?.menu ?? Array.Empty<string[]>())
            list.addElement(new Command(row[0], GameCanvas.instance, ActionId.OPEN_NPC_SUB_MENU, row));
        GameCanvas.menu.open(list);
    }

    /// <summary>Captions as canvas commands of <paramref name="action"/>, until the payload ends (or, with
    /// <paramref name="untilEmpty"/>, while bytes remain); the failure that ends the loop is logged.</summary>
    private static void readCaptions(MessageReader r, ObjectVector list, int action, string logText, bool untilEmpty)
    {
        // Captions go straight into the caller's list, so those read before a failure are kept.
        try
        {
            while (!untilEmpty || r.available() > 0)
                list.addElement(new Command(r.readUTF(), GameCanvas.instance, action, null));
        }
        catch (Exception e)
        {
            Log.logLine(logText + e.Message);
        }
    }

    private static void onBeanTree(MessageReader r)
    {
        sbyte action = r.readByte();
        BeanTree? tree = MapScene.current.beanTree;
        switch (action)
        {
            // A state message without a tree matches no case and is left unread, while a harvest
            // without one throws; the menu needs no tree.
            case 0 when tree != null:
                readTreeState(tree, r);
                break;
            case 1:
            {
                var list = new ObjectVector();
                readCaptions(r, list, ActionId.BEAN_TREE_MENU_CHOICE, "Loi MAGIC_TREE ", untilEmpty: true);
                GameCanvas.menu.open(list);
                break;
            }
            case 2:
                if (tree == null) throw new InvalidOperationException("no bean tree");
                tree.harvestStop = r.readShort();
                tree.secondsLeft = r.readInt();
                // Both ticks start at the same moment, so the seconds just read count from the
                // arrival of the message.
                tree.nowTick = tree.secondTick = SystemServices.nowMillis();
                tree.refreshBubble = tree.harvesting = true;
                break;
        }
    }

    private static void readTreeState(BeanTree tree, MessageReader r)
    {
        tree.treeImageId = r.readShort();
        tree.label = r.readUTF();
        tree.valueA = r.readShort();
        tree.valueB = r.readShort();
        tree.infoByte = r.readByte();
        tree.beanCount = r.readShort();
        tree.beanMax = r.readShort();
        tree.infoText = r.readUTF();
        // The full state sets the remaining and the total time alike; a harvest message later
        // replaces only secondsLeft.
        tree.secondsLeft = tree.totalSeconds = r.readInt();
        // Each bean takes two bytes, x then y, so 3 beans need 6.
        int n = r.fitCount(r.readByte(), 2);
        tree.beanX = new int[n];
        tree.beanY = new int[n];
        for (int i = 0; i < n; i++)
        {
            tree.beanX[i] = r.readByte();
            tree.beanY[i] = r.readByte();
        }
        tree.growing = r.readBoolean();
        tree.nowTick = tree.secondTick = SystemServices.nowMillis();
        tree.refreshBubble = true;
    }
}
