namespace Oriel.Scripted;

/// <summary>The server's answers to the client's effect-data and monster-data requests.</summary>
public static class EffectDataMessages
{
    public const int EffectDataCommand = -66, MonsterDataCommand = 11;

    /// <summary>The one effect whose data the server sends when asked.</summary>
    public const int ServedEffect = 41;

    /// <summary>
    /// −66 for <paramref name="id"/> in the large form: the id, an int-length format-2 block, flag 0 and an
    /// int-length PNG. The sprite is the packaged effect 100 at zoom <paramref name="zoom"/>.
    /// </summary>
    public static byte[] EffectData(string resDir, int id, int zoom = 1)
    {
        string folder = Path.Combine(resDir, "x" + zoom, "effectdata", "100");
        return new PayloadBuilder().Short(id).Block(File.ReadAllBytes(Path.Combine(folder, "data.bin"))).Byte(0)
            .Block(File.ReadAllBytes(Path.Combine(folder, "img.png"))).ToArray();
    }
}
