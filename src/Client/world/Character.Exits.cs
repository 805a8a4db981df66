namespace Oriel;

// Exits of the map, the task, chat lines, the storage box sort and the countdown.
public partial class Character
{
    /// <summary>Whether the own character stands in an exit of the map.</summary>
    public bool exitTest()
    {
        var scene = MapScene.current;
        bool group45 = scene.isMapGroup45();
        if (group45 && y >= scene.pixelHeight - 48) return true;
        if (arriving || arrivingByCraft) return false;
        var gates = scene.waypoints;
        bool edgeRule = group45 || scene.mapId == 47;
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
        if (MapScene.current.isMapGroup39()) service.enterWaypointSpecial();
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

    /// <summary>Applies the own task to the screen: the step's speech or hint, the guide marker and the soft keys.</summary>
    public static void updateTask(bool showHint)
    {
        TaskInfo? t = myCharacter.task;
        if (t == null) return;
        if (t.subTexts.Length > 0 && t.step >= t.subTexts.Length) t.step = t.subTexts.Length - 1;
        string text = t.step >= 0 && t.step < t.subTexts.Length ? t.subTexts[t.step] ?? "" : "";
        if (text.StartsWith('#'))
        {
            if (GameCanvas.currentScreen is GameScreen) MessagePopup.show(text[1..], 100000, taskSpeaker());
        }
        else if (text.Length > 0 && showHint) GameScreen.infoLine.addNotice(text, 0);
        GameScreen screen = GameScreen.instance;
        Log.logLine("TASKx " + t.taskId);
        myCharacter.taskPastIntro = t.taskId > 2;
        screen.leftCommand = null;
        if (t.taskId == 0)
        {
            screen.rightCommand = null;
            if (t.step <= 3) Npc.guideMarker = false;
            else if (t.step == 4) Npc.guideMarker = true;
            else screen.rightCommand = screen.focusCommand;
        }
        if (t.taskId > 0)
        {
            screen.rightCommand = screen.focusCommand;
            screen.leftCommand = screen.menuCommand;
        }
        if (t.taskId > 10) RecordStore.saveString("fake", "aa");
    }

    /// <summary>A figure of the own race, off the map, that says a task's lines.</summary>
    private static Npc taskSpeaker()
    {
        int[][] faces = GameScreen.infoLine.avatars;
        int race = myCharacter.race;
        int face = race >= 0 && race < faces.Length && faces[race].Length > 2 ? faces[race][2] : 0;
        return new Npc(-1, 0, -100, -100, 0, face);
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

    /// <summary>The frames of the animation being played, on the ground or in the air; null when none runs.</summary>
    public SkillAnimationStep[]? currentSkillFrames()
    {
        if (skillPaintUsed is not SkillAnimation p) return null;
        return skillInAir == 0 ? p.groundSteps : p.airSteps;
    }
}
