namespace Oriel;

/// <summary>Stand-in for the map travel pilot: a map whose body could not be read is entered anyway.</summary>
public static class MapTravel
{
    /// <summary>The server's map choice list arrived.</summary>
    public static void onMapListReceived() { }

    public static void onMapLoadFailed()
    {
        MessageController.enterMapScreen(0);
        GameService.instance().mapEntered();
        Character.waitingForMap = false;
    }
}
