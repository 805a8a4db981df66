namespace Oriel;

// The tutorial's two world-map hints: set when the world map opens on the first task's steps 2 and 3.
public partial class GameScreen
{
    public static bool worldMapHint, worldMapHint2;
}
