namespace Oriel;

// The single in-world screen and the class-wide state that the handlers, panels and the assistant share with it.
public partial class GameScreen
{
    private static GameScreen? shared;

    /// <summary>The one game screen, created on first use.</summary>
    public static GameScreen instance => shared ??= new GameScreen();

    /// <summary>Forgets the screen; the next use creates a new one.</summary>
    public static void dropInstance() => shared = null;

    public Command blankCommand, menuCommand;
    public Command? focusCommand;
    public long hpShown, manaShown;
    public bool hpFlash, manaFlash;
    public int hpFlashFrames, manaFlashFrames;
    public int frameCycle;
    public int messageCountdown;
    public int skillSlotCount;
    /// <summary>Skill slots tapped and under the finger; -1 for none.</summary>
    public static int touchedSkillSlot = -1, hoveredSkillSlot = -1;
    /// <summary>Counters of the map that leaving it resets.</summary>
    public int mapCounterA, mapCounterB;
    /// <summary>The screen's step counter, reset on entering a map.</summary>
    public int stepCounter;

    public static bool gameEntered;
    /// <summary>A full screen drawn over the world (lucky pick, radar) is current.</summary>
    public static bool subScreenShown;
    /// <summary>Notices waiting for the marquee.</summary>
    public static readonly ObjectVector marqueeQueue = new();
    /// <summary>The server's announcements run along the top.</summary>
    public static bool showServerChat;
    public static readonly ObjectVector screenTimers = new();
    /// <summary>Another character whose update the screen runs too.</summary>
    public static Character? followedCharacter;
    public static bool refillSkillsOnce = true;
    public static bool autoFightOn, autoFightPaused;
    /// <summary>The server lets the screen fight on its own.</summary>
    public static bool autoPlay;
    /// <summary>Frames before the next automatic attack of the server-enabled fight.</summary>
    public static int autoFightDelay;
    public static int moveCount;
    public static long moveTimingStart, moveTimingEnd;
    public static int inputBlockFrames;
    /// <summary>Frames left of the own character's teleport arrival.</summary>
    public static int teleportFrames;

    /// <summary>Values of the own character's load kept for the screens.</summary>
    public static int beanCount;
    public static bool hasVciRecord;
    /// <summary>Local time minus the server's, in milliseconds: the clock of the head-up display reads it.</summary>
    public static long serverTimeBase;
    public static sbyte serverFlagByte;

    /// <summary>Builds the soft commands only; the world is set up by the handshake and the map messages.</summary>
    public GameScreen()
    {
        blankCommand = new Command("", ActionId.BLANK);
        menuCommand = new Command("menu", ActionId.OPEN_MAIN_PANEL);
        if (GameCanvas.isTouch)
        {
            menuCommand.x = 0;
            menuCommand.y = 50;
            rightCommand = null;
        }
        else
        {
            focusCommand = new Command("", ActionId.NEXT_FOCUS) { x = viewWidth - 32, y = viewHeight - 32 };
            menuCommand.x = 0;
            menuCommand.y = viewHeight - 30;
            rightCommand = focusCommand;
        }
        if (GameCanvas.isTouch) skillBarShown = true;
    }

    public static Character? findCharacter(int id)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.charsInMap.size(); i++)
            if (scene.charsInMap.elementAt(i) is Character c && c.charId == id) return c;
        return null;
    }

    public static Monster? findMonster(int id)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.monstersInMap.size(); i++)
            if (scene.monstersInMap.elementAt(i) is Monster m && m.mobId == id) return m;
        return null;
    }

    /// <summary>The monster at a position of the map's list; none outside it.</summary>
    public static Monster? monsterAt(int index) => MapScene.current.monstersInMap.elementAt(index) as Monster;

    /// <summary>The first NPC of the map whose template id is <paramref name="templateId"/> and that passes <paramref name="also"/>.</summary>
    public static Npc? findNpc(int templateId, Func<Npc, bool>? also = null)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.npcsInMap.size(); i++)
            if (scene.npcsInMap.elementAt(i) is Npc n && n.npcTemplate?.templateId == templateId && (also == null || also(n))) return n;
        return null;
    }

    public static ItemMap? findItem(int itemMapId)
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.itemsInMap.size(); i++)
            if (scene.itemsInMap.elementAt(i) is ItemMap m && m.itemMapId == itemMapId) return m;
        return null;
    }

    /// <summary>Orders the own fight skills by template id (an exchange sort; equal ids keep their order).</summary>
    public static void sortSkills()
    {
        ObjectVector list = Character.myCharacter.fightSkills;
        for (int a = 0; a < list.size() - 1; a++)
        {
            var p = (Skill)list.elementAt(a)!;
            for (int b = a + 1; b < list.size(); b++)
            {
                var q = (Skill)list.elementAt(b)!;
                if ((q.template?.id ?? 0) >= (p.template?.id ?? 0)) continue;
                list.setElementAt(q, a);
                list.setElementAt(p, b);
                p = q;
            }
        }
    }
}
