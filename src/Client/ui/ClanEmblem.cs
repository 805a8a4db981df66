namespace Oriel;

/// <summary>One clan emblem as the server describes it.</summary>
public class ClanEmblem
{
    public int id;
    public string? name;
    public short[]? frames;
    public int goldPrice;
    public int gemPrice;

    /// <summary>All emblems the server offered, for the chooser.</summary>
    public static ObjectVector emblems = new();

    /// <summary>How many entries at the front of <see cref="emblems"/> the server's last emblem list offered; the clan
    /// list's icons asked for after it are appended behind them and are not for choosing.</summary>
    public static int offered;

    /// <summary>Emblems by the decimal text of their id, for drawing them on characters.</summary>
    public static readonly ObjectTable emblemsById = new();

    public static void register(ClanEmblem e)
    {
        GameService.instance().requestEmblemImage(e.id);
        emblems.addElement(e);
    }

    public static bool contains(int id) => find(id) != null;

    public static ClanEmblem? find(int id)
    {
        for (int i = 0; i < emblems.size(); i++)
            if (emblems.elementAt(i) is ClanEmblem e && e.id == id) return e;
        return null;
    }
}
