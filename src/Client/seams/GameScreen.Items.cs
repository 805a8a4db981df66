namespace Oriel;

/// <summary>Stand-in members of the in-world screen: the map's items, the character search and the rising texts.</summary>
public partial class GameScreen
{
    public static readonly ObjectVector itemsInMap = new();

    /// <summary>The rising texts started, as (text, x, y, dx, dy, colour).</summary>
    public static readonly List<(string text, int x, int y, int dx, int dy, int colour)> startedFlyTexts = new();

    public static Character? findCharacter(int id)
    {
        for (int i = 0; i < charsInMap.size(); i++)
            if (charsInMap.elementAt(i) is Character c && c.charId == id) return c;
        return null;
    }

    public static ItemMap? findItem(int itemMapId)
    {
        for (int i = 0; i < itemsInMap.size(); i++)
            if (itemsInMap.elementAt(i) is ItemMap m && m.itemMapId == itemMapId) return m;
        return null;
    }

    public static void startFlyText(string text, int x, int y, int dx, int dy, int colour) => startedFlyTexts.Add((text, x, y, dx, dy, colour));
}
