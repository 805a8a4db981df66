using System.Globalization;

namespace Oriel.Scripted;

/// <summary>The server's side of a new account: the decoration templates and the request to create a character.</summary>
public static class CreationExchange
{
    public const int CreateCharacterCommand = 2, DecorationTemplatesCommand = -31;

    /// <summary>2 with nothing more: the account has no character yet.</summary>
    public static void SendCreateCharacter(this ServerConnection c) => c.Send(CreateCharacterCommand);

    /// <summary>−31 from res/server/decoration_templates.tsv: image id, layer, offset and no cell pairs per template.</summary>
    public static byte[] DecorationTemplates(string resDir)
    {
        var rows = File.ReadAllLines(Path.Combine(resDir, "server", "decoration_templates.tsv"))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray())
            .ToArray();
        var b = new PayloadBuilder().Short(rows.Length);
        foreach (int[] f in rows) b.Short(f[1]).Byte(f[2]).Short(f[3]).Short(f[4]).Byte(0);
        return b.ToArray();
    }
}
