namespace Oriel;

/// <summary>Stand-in for the map-loading screen.</summary>
public class MapLoadingScreen : Screen
{
    public static MapLoadingScreen? instance;
}
