namespace Oriel;

/// <summary>An entry of a list held by the player's character.</summary>
public class CharacterListEntry
{
    public int kind;
    public int value;
    public short shortValue;
    public string? textA, textB;
    public int byteA, byteB;

    public CharacterListEntry(int kind, int value, short shortValue, string? textA, string? textB, int byteA, int byteB)
    {
        this.kind = kind;
        this.value = value;
        this.shortValue = shortValue;
        this.textA = textA;
        this.textB = textB;
        this.byteA = byteA;
        this.byteB = byteB;
    }
}

/// <summary>An entry of a list shown by the panel.</summary>
public class PanelListEntry
{
    public int first;
    public int second = -1;
    public short third, fourth;
    public string? textA, textB;
    public int seventh, eighth;
    public string? textC;
}

/// <summary>Two ints (in the second and third field) handed between dialogs and lists.</summary>
public class IntPair
{
    public int spare;
    public int a;
    public int b;

    public IntPair(int a, int b)
    {
        this.a = a;
        this.b = b;
    }
}

/// <summary>A point with room for a few more values; the canvas keeps its drag ring in these.</summary>
public class PointRecord
{
    public int x, y, v2, v3, v4, v5, v6, v7, v8;
    public object? reference;
    public short s0, s1, s2;

    public PointRecord() { }

    public PointRecord(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}

/// <summary>The table object a <see cref="TargetLink"/> reads its value from.</summary>
public class TargetTable
{
    public int[]? entries;
}

/// <summary>A link from an index to a monster, a character or a table entry.</summary>
public class TargetLink
{
    public int index;
    public object? monster;
    public Character? character;
    public TargetTable? table;
    public bool flag;

    public int entryValue()
    {
        var e = table?.entries;
        return e != null && index >= 0 && index < e.Length ? e[index] : 0;
    }
}

/// <summary>One prize orb of the lucky pick, with a companion character that is never painted.</summary>
public class PrizeOrb
{
    public int x, y, targetX = -999, targetY = -999, pathIndex, vy, vx, dirX, itemId;
    public bool visible = true, picked, resultSet;
    public Character? character;

    public Character init()
    {
        var c = new Character();
        c.charId = CommonUtil.randomBetween(-999, -800);
        character = c;
        return c;
    }
}

/// <summary>A value that lasts a number of seconds.</summary>
public class TimedValue
{
    public static object?[] templates = Array.Empty<object?>();
    public static sbyte marker = 1;

    public int value;
    public int seconds;
    public short id;
    public object? template;

    public TimedValue(int kind, int value, int milliseconds, short id)
    {
        template = kind >= 0 && kind < templates.Length ? templates[kind] : null;
        this.id = id;
        this.value = value;
        seconds = milliseconds / 1000;
    }
}

/// <summary>Map tables the message handlers fill.</summary>
public static class MapTables
{
    public static int[] a = new int[3], b = new int[3], c = new int[3], d = new int[3], e = new int[3];
    public static int[][] f = new int[3][], g = new int[3][];
    public static ObjectVector?[] lists = new ObjectVector?[3];
}

/// <summary>Game key indices, remapped for the PC layout.</summary>
public static class KeyIndex
{
    public static readonly int[] values = Enumerable.Range(0, 21).ToArray();

    public static void adjustForPc()
    {
        values[12] = 15;
        values[13] = 16;
        values[14] = 17;
        values[15] = 18;
    }

    /// <summary>Puts the values back to 0 to 20.</summary>
    public static void reset()
    {
        for (int i = 0; i < values.Length; i++) values[i] = i;
    }
}
