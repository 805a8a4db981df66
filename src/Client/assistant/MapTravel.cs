namespace Oriel;

/// <summary>
/// The assistant's side of map travel: the switches the travel pilot reads, the chat commands that start, cancel
/// and set up a travel, and the hooks by which notices, the map-choice list and map loading reach the pilot.
/// </summary>
public static class MapTravel
{
    public static bool travelActive;
    public static bool choosingDestination;
    public static bool showMapList = true;
    public static bool useNormalCapsule = true;
    public static bool useSpecialCapsule = true;
    public static int choiceMapId = -1;

    public const string CancelNotice = "Đã hủy Xmap";

    /// <summary>Puts the six switches back to their start values.</summary>
    public static void resetSwitches()
    {
        travelActive = choosingDestination = false;
        showMapList = useNormalCapsule = useSpecialCapsule = true;
        choiceMapId = -1;
    }

    /// <summary>The travel commands of the chat box; true when the line is one of them.</summary>
    public static bool handleCommand(string text)
    {
        if (text == "xmp")
        {
            if (travelActive) return cancel();
            TravelPilot.showPlanetMenu();
            return true;
        }
        if (AutoKillConfig.hasArgument<int>(text, "xmp"))
        {
            if (travelActive) return cancel();
            TravelPilot.startTravel(AutoKillConfig.parseArgument<int>(text, "xmp"));
            return true;
        }
        if (text == "csb")
        {
            useNormalCapsule = !useNormalCapsule;
            AutoAssistant.notice("Sử dụng capsule thường Xmap: " + (useNormalCapsule ? "Bật" : "Tắt"));
            return true;
        }
        if (text == "csdb")
        {
            useSpecialCapsule = !useSpecialCapsule;
            AutoAssistant.notice("Sử dụng capsule đặc biệt Xmap: " + (useSpecialCapsule ? "Bật" : "Tắt"));
            return true;
        }
        return false;
    }

    private static bool cancel()
    {
        TravelPilot.stopTravel();
        AutoAssistant.notice(CancelNotice);
        return true;
    }

    /// <summary>Every notice passes here before it is queued: the ones that forbid the way cancel the travel.</summary>
    public static void onNotice(string text)
    {
        if (text == "Bạn chưa thể đến khu vực này")
        {
            TravelPilot.stopTravel();
            return;
        }
        string lower = text.ToLowerInvariant();
        if (travelActive && (lower.Contains("chức năng bảo vệ") || lower.Contains("đã hủy xmap"))) TravelPilot.stopTravel();
    }

    /// <summary>The player chose entry <paramref name="index"/> of the map-choice list and the panel has closed.</summary>
    public static void onMapEntryChosen(int index)
    {
        if (!choosingDestination)
        {
            TravelPilot.rememberCurrentMap();
            GameService.instance().requestMagicTree(index);
            return;
        }
        GameCanvas.endDlg();
        string[] entries = GameCanvas.panel?.mapChoiceNames ?? Array.Empty<string>();
        string entry = index >= 0 && index < entries.Length ? entries[index] : "";
        int map = TravelPilot.mapIdOfEntry(entry);
        if (map < 0)
        {
            Log.warning("travel entry without a map id: " + entry);
            return;
        }
        TravelPilot.startTravel(map);
    }

    /// <summary>Message handling has filled and opened the map-choice list from the server.</summary>
    public static void onMapListReceived()
    {
        choosingDestination = false;
        if (!showMapList)
        {
            // the list answers a capsule the pilot used: it reads the list itself
            showMapList = true;
            return;
        }
        if (GameCanvas.panel is not { } panel) return;
        panel.openMapChoice();
        panel.showPanel();
    }

    /// <summary>Reading a new map's information failed: the map change ends as an entry of kind 0.</summary>
    public static void onMapLoadFailed()
    {
        MessageController.enterMapScreen(0);
        GameService.instance().mapEntered();
        Character.waitingForMap = false;
    }
}
