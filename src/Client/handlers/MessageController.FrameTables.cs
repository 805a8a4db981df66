namespace Oriel;

// The frame sequences of table-driven monster sprites, kept by decimal template id.
public partial class MessageController
{
    public static readonly Dictionary<string, int[][]> monsterFrameTables = new();
}
