namespace Oriel;

/// <summary>Stand-in for the screen shown over the world.</summary>
public class WorldOverlayScreen : Screen
{
}
