namespace Oriel.Scripted;

/// <summary>The server's answers to the client's effect-data and monster-data requests.</summary>
public static class EffectDataMessages
{
    public const int EffectDataCommand = -66, MonsterDataCommand = 11;

    /// <summary>The effect the server sends when asked for it.</summary>
    public const int ServedEffect = 41;

    /// <summary>The winged back item, packed for the server only under <c>x&lt;zoom&gt;/server/effectdata/220</c>.</summary>
    public const int BackWingsEffect = 220;

    /// <summary>The summoned creature over a map (the small kind).</summary>
    public const int SummonedCreatureEffect = 17;

    /// <summary>The effects whose data the server sends when asked.</summary>
    public static readonly int[] Served = [ServedEffect, BackWingsEffect, SummonedCreatureEffect];

    /// <summary>
    /// −66 for <paramref name="id"/> in the large form: the id, an int-length format-2 block, flag 0 and an
    /// int-length PNG. The sprite is the server's own pack entry of that id, else the packaged effect 100, at zoom
    /// <paramref name="zoom"/>.
    /// </summary>
    public static byte[] EffectData(string resDir, int id, int zoom = 1)
    {
        string own = Path.Combine(resDir, "x" + zoom, "server", "effectdata", id.ToString());
        string folder = Directory.Exists(own) ? own : Path.Combine(resDir, "x" + zoom, "effectdata", "100");
        return new PayloadBuilder().Short(id).Block(File.ReadAllBytes(Path.Combine(folder, "data.bin"))).Byte(0)
            .Block(File.ReadAllBytes(Path.Combine(folder, "img.png"))).ToArray();
    }

    /// <summary>The id of a −66 request for one of the served effects, or null.</summary>
    public static int? ServedRequest(ReceivedFrame f)
    {
        if (f.Command != EffectDataCommand || f.Payload.Length != 2) return null;
        int id = (short)((f.Payload[0] << 8) | f.Payload[1]);
        return Served.Contains(id) ? id : null;
    }
}
