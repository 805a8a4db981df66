namespace Oriel;

/// <summary>Stand-in for the assistant's side of map travel: the switches the pilot reads, and its fixed step.</summary>
public static class MapTravel
{
    public static bool travelActive;
    public static bool choosingDestination;
    public static bool showMapList = true;
    public static bool useNormalCapsule = true;
    public static bool useSpecialCapsule = true;
    public static int choiceMapId = -1;

    /// <summary>Puts the six switches back to their start values.</summary>
    public static void resetSwitches()
    {
        travelActive = choosingDestination = false;
        showMapList = useNormalCapsule = useSpecialCapsule = true;
        choiceMapId = -1;
    }

    /// <summary>Once per fixed update: the graph's refresh while it asks for one, then the pilot's step while a travel
    /// runs. A step that fails is logged and the next one goes on.</summary>
    public static void fixedStep()
    {
        try
        {
            if (MapLinkGraph.instance().needsRefresh) MapLinkGraph.instance().refresh();
            if (travelActive) TravelPilot.travelStep();
        }
        catch (Exception e) { Log.error("travel step failed: " + e.Message); }
    }

    /// <summary>The server's map choice list arrived.</summary>
    public static void onMapListReceived() { }

    /// <summary>The last map entry the panel's map choice handed over, −1 none.</summary>
    public static int lastMapEntryChosen = -1;

    /// <summary>The panel's map choice list closed on an entry.</summary>
    public static void onMapEntryChosen(int index) => lastMapEntryChosen = index;

    public static void onMapLoadFailed()
    {
        MessageController.enterMapScreen(0);
        GameService.instance().mapEntered();
        Character.waitingForMap = false;
    }
}
