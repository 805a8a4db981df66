namespace Oriel.Tests;

/// <summary>
/// A quiet world for the assistant's routines: the travel world, a player with empty bag and body, every routine
/// switch, list and flag at its start, the pointer and keys up; the routines are stepped by hand on the test clock.
/// </summary>
public sealed class RoutineWorld : IDisposable
{
    public readonly TravelFixture travel = new();

    public RoutineWorld()
    {
        Main.stopRoutines();
        Reset();
        TravelFixture.Player(5);
    }

    public void Dispose()
    {
        Main.stopRoutines();
        Reset();
        travel.Dispose();
    }

    public long now
    {
        get => travel.now;
        set => travel.now = value;
    }

    private static void Reset()
    {
        AutoAssistant.statPointsOn = AutoAssistant.innerPowerOn = AutoAssistant.upgradeOn = AutoAssistant.sellingGoldBars =
            AutoAssistant.luckyDrawOn = AutoAssistant.drawShown = AutoAssistant.collecting = AutoAssistant.spinning =
                AutoAssistant.goBackOn = AutoAssistant.reloginHeld = false;
        AutoAssistant.autoLogin = true;
        AutoAssistant.hpTarget = AutoAssistant.mpTarget = AutoAssistant.damageTarget = AutoAssistant.defenceTarget = 0;
        AutoAssistant.innerPowerWanted = null;
        AutoAssistant.innerPowerMinPercent = AutoAssistant.innerPowerPercent = 0;
        AutoAssistant.upgradeItem = null;
        AutoAssistant.upgradeTargetStars = AutoAssistant.upgradeStars = -1;
        AutoAssistant.bulkBuyItem = null;
        AutoAssistant.bulkBuyCount = 0;
        AutoAssistant.bulkBuyTime = AutoAssistant.luckyDrawTime = AutoAssistant.refreshTime = 0;
        AutoAssistant.zoneListRefreshOn = true;
        AutoAssistant.setOneList.Clear();
        AutoAssistant.setTwoList.Clear();
        AutoAssistant.autoItemList.Clear();
        (AutoAssistant.goBackMap, AutoAssistant.goBackZone, AutoAssistant.goBackX, AutoAssistant.goBackY) = (-1, 0, 0, 0);
        GameScreen.autoFightOn = false;
        MapScene.current.beanTree = null;
        MapScene.current.itemsInMap.removeAllElements();
        Panel.infoText = "";
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (false, false);
        GameCanvas.keyHold[17] = false;
        GameCanvas.currentDialog = null;
        MapScene.current.zoneId = 0;
        Character me = Character.myCharacter;
        me.gold = me.potential = me.hpBase = me.mpBase = me.damageBase = me.armourBase = 0;
        me.gems = 0;
        (me.x, me.y) = (0, 0);
        me.bag = new Item?[10];
        me.bodyItems = new Item?[10];
    }

    /// <summary>Steps the routines now, then every <paramref name="step"/> ms of the clock until <paramref name="ms"/>
    /// ms have passed.</summary>
    public void Run(long ms, long step = 10)
    {
        long end = now + ms;
        while (true)
        {
            Main.stepRoutines();
            if (now >= end) return;
            now = Math.Min(now + step, end);
        }
    }

    public List<string> Frames() => travel.Frames();

    public static List<string> Notices() => TravelFixture.Notices();

    /// <summary>The text of the message dialog on show, its lines joined by blanks; "" without one.</summary>
    public static string Dialog() => GameCanvas.currentDialog is MessageDialog d ? string.Join(" ", d.lines) : "";

    public static void Tap() => (GameCanvas.pointerDown, GameCanvas.pointerClick) = (true, true);

    /// <summary>Puts an item at bag index <paramref name="index"/>; it carries its index as its slot.</summary>
    public static Item BagItem(int index, int template, string name = "", int quantity = 1, int icon = 0, params ItemOption[] options)
    {
        var item = new Item
        {
            template = new ItemTemplate((short)template, 0, 0, name.Length > 0 ? name : "i" + template, "", 0, 0, (short)icon, 0, false),
            slot = index, quantity = quantity, options = options,
        };
        Character.myCharacter.bag![index] = item;
        return item;
    }
}
