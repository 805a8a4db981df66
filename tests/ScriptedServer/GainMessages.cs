namespace Oriel.Scripted;

/// <summary>The server's messages about the own character's death, revival, gains, money and hunting tasks.</summary>
public static class GainMessages
{
    public const int Die = -17, Revive = -16, PowerGain = -3, GainText = -2, GoldGain = -1, Counts = 19,
        Gold = 95, HuntTaskAdd = 96, HuntTaskProgress = 97, SpecialInfo = 112;

    /// <summary>−17 whole, or cut after the point, or cut before it.</summary>
    public static byte[] Death(int x, int y, long? power, bool withPoint = true)
    {
        var b = new PayloadBuilder().Byte(0);
        if (!withPoint) return b.ToArray();
        b.Short(x).Short(y);
        if (power is long p) b.Long(p);
        return b.ToArray();
    }

    public static byte[] Power(int kind, long amount) => new PayloadBuilder().Byte(kind).Long(amount).ToArray();

    public static byte[] Amount(int amount) => new PayloadBuilder().Int(amount).ToArray();

    public static byte[] CountPair(int a, int b) => new PayloadBuilder().Short(a).Short(b).ToArray();

    public static byte[] HuntTask(int kind, int progress, int target, string name, string description, int monster) =>
        new PayloadBuilder().Byte(kind).Short(progress).Short(target).Utf(name).Utf(description).Byte(monster).Byte(0).ToArray();

    public static byte[] HuntProgress(int kind, int progress) => new PayloadBuilder().Byte(kind).Short(progress).ToArray();

    /// <summary>112 sub 1: one tab of <paramref name="title"/> with one row.</summary>
    public static byte[] SpecialTabs(string title, string row) =>
        new PayloadBuilder().Byte(1).Byte(1).Utf(title).Byte(1).Short(7).Utf(row).ToArray();
}
