namespace Oriel;

/// <summary>Stand-in: the character fields that the items on the map, the craft and their messages read and write.</summary>
public partial class Character
{
    public static Character myCharacter => me();
    /// <summary>The player waits for the next map.</summary>
    public static bool waitingForMap;

    public int charId;
    public int dir = 1, state, vy, head;
    public int bodyHeight = 32;
    /// <summary>Neither drawn nor moved while set.</summary>
    public bool arriving;
    public ItemMap? itemFocus;
    public Item?[]? bag;
    public long gold;
    public string goldText = "";
    public int gems, secondGems;
    public string gemsText = "", secondGemsText = "";
    public Companion? companion;
}
