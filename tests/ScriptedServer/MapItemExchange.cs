namespace Oriel.Scripted;

/// <summary>What a map carries beside its ground: items lying on it, map effects ("beff" 0 is rain), the arrival kind
/// (3 a capsule), the spawn height (a spawn at y ≤ 10 arrives from above) and its own monsters.</summary>
public sealed record MapLife(
    (int id, int template, int x, int y, int owner, int radius)[]? Items = null,
    (string key, string value)[]? Effects = null,
    int ArrivalKind = 0,
    int? SpawnY = null,
    MapMonster[]? Monsters = null,
    int[]? Gates = null);

/// <summary>The server's messages about items on the map.</summary>
public static class MapItemExchange
{
    public const int DropCommand = -14, ThrowCommand = -18, AddCommand = 68, RemoveCommand = -21,
        PickedByOtherCommand = -19, PickedByMeCommand = -20;

    /// <summary>−14: an item falls from the character to (x, y).</summary>
    public static byte[] Drop(int charId, int itemId, int template, int x, int y) =>
        new PayloadBuilder().Int(charId).Short(itemId).Short(template).Short(x).Short(y).ToArray();

    /// <summary>−18: the own bag's slot is thrown onto (x, y).</summary>
    public static byte[] Throw(int slot, int itemId, int x, int y) =>
        new PayloadBuilder().Byte(slot).Short(itemId).Short(x).Short(y).ToArray();

    /// <summary>68: an item lies at (x, y); the owner −2 carries the radius of its circle.</summary>
    public static byte[] Add(int itemId, int template, int x, int y, int owner, int radius = 0)
    {
        var b = new PayloadBuilder().Short(itemId).Short(template).Short(x).Short(y).Int(owner);
        if (owner == -2) b.Short(radius);
        return b.ToArray();
    }

    /// <summary>The same entry as it stands in a map's item list.</summary>
    public static PayloadBuilder MapEntry(this PayloadBuilder b, int itemId, int template, int x, int y, int owner, int radius = 0)
    {
        b.Short(itemId).Short(template).Short(x).Short(y).Int(owner);
        return owner == -2 ? b.Short(radius) : b;
    }

    public static byte[] Remove(int itemId) => new PayloadBuilder().Short(itemId).ToArray();

    public static byte[] PickedByOther(int itemId, int charId) => new PayloadBuilder().Short(itemId).Int(charId).ToArray();

    /// <summary>−20: the own pick-up; money items (types 9, 10, 34) carry the amount.</summary>
    public static byte[] PickedByMe(int itemId, string info, int quantity, int? amount = null)
    {
        var b = new PayloadBuilder().Short(itemId).Utf(info).Int(quantity);
        if (amount is { } a) b.Int(a);
        return b.ToArray();
    }
}
