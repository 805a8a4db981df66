namespace Oriel;

/// <summary>Stand-in for the map travel pilot: a map whose body could not be read is entered anyway.</summary>
public static class MapTravel
{
    public static int travelMenuOpens;

    /// <summary>The map-travel menu of the path finder.</summary>
    public static void showTravelMenu() => travelMenuOpens++;

    public static void onMapLoadFailed()
    {
        MessageController.enterMapScreen(0);
        GameService.instance().mapEntered();
        Character.waitingForMap = false;
    }
}
