/*
 * Turns the server's list messages into data on the shared panel or the own character, and opens
 * the matching view when a whole list arrives. Each handler reads its fields strictly in payload
 * order, so the order of the reads is the message format. Enemy and friend entries share
 * ListedCharacter for their common head, and the later friend actions find their entry by
 * character id through FriendIndex.
 */
namespace Oriel;

// The panel's lists: enemies, friends, a viewed character's power, rankings, the map choice list and reward tasks.
public partial class MessageController
{
    private static Panel ListPanel => GameCanvas.panel ?? throw new InvalidOperationException("no panel");

    /// <summary>
    /// A nonzero first byte ends the message with the old list kept; the wait indicator is hidden
    /// before that test, so it goes away in both cases.
    /// </summary>
    private static void onEnemyList(MessageReader r)
    {
        WaitIndicator.hide();
        if (r.readByte() != 0) return;
        Panel panel = ListPanel;
        int n = r.readUnsignedByte();
        panel.enemyList.Clear();
        for (int i = 0; i < n; i++)
        {
            Character c = ListedCharacter(r);
            c.back = r.readShort();
            c.name = r.readUTF();
            // The constructor argument is evaluated before the initializer, so the text is read
            // ahead of the flag.
            panel.enemyList.Add(new ChatMessage(r.readUTF()) { sender = c, flag2 = r.readBoolean() });
        }
        panel.openEnemyList();
        panel.showPanel();
    }

    /// <summary>The id and the four looks a friend or enemy entry starts with.</summary>
    private static Character ListedCharacter(MessageReader r) => new()
    {
        charId = r.readInt(),
        head = r.readShort(),
        headIcon = r.readShort(),
        body = r.readShort(),
        leg = r.readShort(),
    };

    private static void onFriendList(MessageReader r)
    {
        sbyte action = r.readByte();
        WaitIndicator.hide();
        Panel panel = ListPanel;
        switch (action)
        {
            case 0:
                int n = r.readUnsignedByte();
                panel.friendList.Clear();
                for (int i = 0; i < n; i++)
                {
                    Character c = ListedCharacter(r);
                    c.back = r.readUnsignedByte();
                    c.name = r.readUTF();
                    // In this message the flag precedes the text, so it goes into a local first;
                    // read inside the initializer it would come after the text.
                    bool online = r.readBoolean();
                    panel.friendList.Add(new ChatMessage(TextResources.text259 + ": " + r.readUTF()) { sender = c, flag2 = online });
                }
                panel.openFriendList();
                panel.showPanel();
                break;
            case 2:
                int gone = FriendIndex(panel, r.readInt());
                if (gone >= 0) panel.friendList.RemoveAt(gone);
                if (panel.isShown) panel.sizeFriendList();
                break;
            case 3:
                int listed = FriendIndex(panel, r.readInt());
                if (listed >= 0) panel.friendList[listed].flag2 = r.readBoolean();
                break;
        }
    }

    /// <summary>
    /// Gives the first entry whose sender has this id, or -1, which both callers test before they
    /// index the list.
    /// </summary>
    private static int FriendIndex(Panel panel, int id) => panel.friendList.FindIndex(e => e.sender != null && e.sender.charId == id);

    private static void onCharacterPower(MessageReader r)
    {
        WaitIndicator.hide();
        // Read only to bring the reader to the power value; the character updated is the one the
        // panel holds, not one looked up by this number.
        r.readInt();
        Character? viewed = ListPanel.infoCharacter;
        if (viewed == null) return;
        viewed.power = r.readLong();
        viewed.powerText = r.readUTF();
    }

    private static void onRankingList(MessageReader r)
    {
        Panel panel = ListPanel;
        sbyte kind = r.readByte();
        panel.rankingList.Clear();
        string title = r.readUTF();
        // The count is signed: zero or a negative value skips the loop, and an empty ranking still
        // opens.
        int n = r.readByte();
        for (int i = 0; i < n; i++)
        {
            // Initializer members run from top to bottom, so reordering these lines would change
            // which field gets which value.
            panel.rankingList.Add(new RankingEntry
            {
                place = r.readInt(),
                playerId = r.readInt(),
                head = r.readShort(),
                avatarId = r.readShort(),
                part2 = r.readShort(),
                part3 = r.readShort(),
                name = r.readUTF(),
                info = r.readUTF(),
                extra = r.readUTF(),
            });
        }
        panel.panelTitle = title;
        panel.openRanking(kind);
        panel.showPanel();
    }

    private static void onMapChoiceList(MessageReader r)
    {
        Panel panel = ListPanel;
        int n = r.readByte();
        if (n < 0) throw new InvalidDataException("map choice count " + n);
        // Both arrays are filled before the panel gets them, so a read that throws midway leaves
        // the previous choices in place.
        var names = new string[n];
        var details = new string[n];
        for (int i = 0; i < n; i++)
        {
            names[i] = r.readUTF();
            details[i] = r.readUTF();
        }
        panel.mapChoiceNames = names;
        panel.mapChoiceDetails = details;
        panel.openMapChoice();
        panel.showPanel();
        MapTravel.onMapListReceived();
    }

    private static void onTaskRewards(MessageReader r)
    {
        Character me = Character.myCharacter;
        switch (r.readByte())
        {
            case 0:
                int n = r.readByte();
                // A count below 1 keeps the stored tasks and opens nothing.
                if (n < 1) return;
                var tasks = new TaskRewardEntry[n];
                for (int i = 0; i < n; i++)
                {
                    tasks[i] = new TaskRewardEntry
                    {
                        name = (i + 1) + ". " + r.readUTF(),
                        detail = r.readUTF(),
                        reward = r.readShort(),
                        done = r.readBoolean(),
                        received = r.readBoolean(),
                    };
                }
                me.achievements = tasks;
                ListPanel.openTaskRewards();
                ListPanel.showPanel();
                break;
            case 1:
                int index = r.readUnsignedByte();
                // Needs the list stored by case 0 and throws without it. The index is zero-based
                // while the shown numbers start at one, so index 0 marks the task named "1. ...".
                TaskRewardEntry[] listed = me.achievements ?? throw new InvalidDataException("no reward tasks");
                if (listed[index] is TaskRewardEntry t) t.received = true;
                break;
        }
    }
}
