namespace Oriel;

// Exits of the map, the task, chat lines, the storage box sort and the countdown.
public partial class Character
{
    /// <summary>Whether the own character stands in an exit of the map.</summary>
    public bool exitTest()
    {
        bool group45 = TileMap.isMapGroup45();
        if (group45 && y >= TileMap.pixelHeight - 48) return true;
        if (arriving || arrivingByCraft) return false;
        var gates = TileMap.waypoints;
        bool edgeRule = group45 || TileMap.mapId == 47;
        for (int i = 0; i < gates.size(); i++)
        {
            if (gates.elementAt(i) is not Waypoint w) continue;
            if (edgeRule && w.minY + w.maxY >= y && w.minX < x && x < w.maxX)
            {
                if (group45 && pkType != 0) return false;
                return true;
            }
            if (w.contains(x, y) && !w.enterable) return true;
        }
        return false;
    }

    /// <summary>Reports the position and asks the server for the map beyond the exit.</summary>
    public void changeMap()
    {
        var service = GameService.instance();
        service.charMove();
        if (TileMap.isMapGroup39()) service.enterWaypointSpecial();
        else
        {
            try { service.enterWaypoint(); }
            catch (Exception e) { Log.logError("enterWaypoint " + e.Message); }
        }
        regionJumpSent = true;
        inTransit = true;
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        WaitIndicator.setText(TextResources.textPleaseWait, null, 1000);
    }

    /// <summary>The enterable, plain waypoint holding the own position, from the second on.</summary>
    public Waypoint? findWaypoint() => searchWaypoint(1, 7, false);

    /// <summary>The own task's log line, intro flag and the record kept once past the tenth task.</summary>
    public static void updateTask(bool showHint)
    {
        TaskInfo? t = myCharacter.task;
        if (t == null) return;
        if (t.subTexts.Length > 0 && t.step >= t.subTexts.Length) t.step = t.subTexts.Length - 1;
        Log.logLine("TASKx " + t.taskId);
        myCharacter.taskPastIntro = t.taskId > 2;
        if (t.taskId > 10) RecordStore.saveString("fake", "aa");
    }

    /// <summary>Drops the own task and the bag's task items.</summary>
    public void clearTask()
    {
        task = null;
        if (bag == null) return;
        for (int i = 0; i < bag.Length; i++)
            if (bag[i]?.template?.type == 8) bag[i] = null;
    }

    /// <summary>A line said by the character; the pupil obeys two of them.</summary>
    public void say(string text)
    {
        if (charId + myCharacter.charId == 0 && this != myCharacter)
        {
            string line = text.Trim().ToLowerInvariant();
            if (line.Contains("đánh đi")) AutoAssistant.attackMonsterZero();
            else if (line.Contains("đậu")) GameScreen.instance.eatBean();
        }
        chatBubble ??= new ChatBubble();
        chatBubble.addMessage(text, 0, null, false);
    }

    /// <summary>Merges equal stacks of the storage box and closes its gaps.</summary>
    public void sortBox()
    {
        Item?[]? slots = box;
        if (slots == null) return;
        try
        {
            var stacks = new List<Item>();
            foreach (Item? it in slots)
                if (it is { template.flag: true, noStack: false }) stacks.Add(it);
            for (int i = 0; i < stacks.Count; i++)
            {
                for (int j = stacks.Count - 1; j > i; j--)
                {
                    Item other = stacks[j];
                    if (other.template?.id != stacks[i].template?.id || other.stackMark != stacks[i].stackMark) continue;
                    stacks[i].quantity += other.quantity;
                    int at = Array.IndexOf(slots, other);
                    if (at >= 0) slots[at] = null;
                    stacks.RemoveAt(j);
                }
            }
        }
        catch (Exception)
        {
            Log.logLine("Char.boxSort()");
            return;
        }
        int free = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not Item it) continue;
            if (i != free)
            {
                slots[free] = it;
                slots[i] = null;
            }
            it.slot = free++;
        }
    }

    public void setCountdown(string text, int a, int b, int seconds)
    {
        countdownText = text;
        countdownA = a;
        countdownB = b;
        countdownSeconds = seconds;
        countdownLastTick = countdownNow = SystemServices.nowMillis();
    }
}
