namespace Oriel;

/// <summary>
/// The map the player is on: its grid (the tile map's members), the characters, monsters, NPCs and items on it, and
/// the camera over it. The process keeps one instance for its life; tests start each case with a new one.
/// </summary>
public sealed class MapScene : TileMap
{
    /// <summary>The process's scene, set once at start-up.</summary>
    public static MapScene current = new();

    /// <summary>Set and cleared by the canvas; background items are not drawn meanwhile.</summary>
    public bool decorHidden;

    /// <summary>The other characters, items, monsters and NPCs on the map.</summary>
    public readonly ObjectVector charsInMap = new(), itemsInMap = new(), monstersInMap = new(), npcsInMap = new();

    /// <summary>The map's magic bean tree (the NPC of template 4), or none.</summary>
    public BeanTree? beanTree;

    /// <summary>The camera in map pixels: its left and top edge, the goal it eases to, the remainders and last steps
    /// in 1/16 px, its limits and the y the last view set-up computed.</summary>
    public int cameraX, cameraY, cameraTargetX, cameraTargetY, cameraFracX, cameraFracY, cameraStepX, cameraStepY,
        cameraMaxX, cameraMaxY, cameraStartY;
}
