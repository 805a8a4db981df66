namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the task guide reads.</summary>
public partial class GameScreen
{
    /// <summary>The first NPC of the map whose template is the task's NPC.</summary>
    public static Npc? findTaskNpc()
    {
        int template = taskNpcTemplate();
        for (int i = 0; i < npcsInMap.size(); i++)
            if (npcsInMap.elementAt(i) is Npc n && n.npcTemplate?.templateId == template) return n;
        return null;
    }
}

/// <summary>Stand-in: the home maps.</summary>
public static partial class TileMap
{
    public static readonly HashSet<int> homeMaps = new();

    public static bool isSpecialMap() => homeMaps.Contains(mapId);
}
