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

    /// <summary>After a login: the data handshake, the decoration templates and the request to create a character.</summary>
    public static void RunNewAccount(this ServerConnection c, GameDataSet set, string resDir, TimeSpan? wait = null)
    {
        c.RunGameData(set, wait);
        c.Send(DecorationTemplatesCommand, DecorationTemplates(resDir));
        c.SendCreateCharacter();
    }

    /// <summary>
    /// A new account from the first frame: a guest account made unasked after the client information, then, at the
    /// login, <see cref="RunNewAccount"/>.
    /// </summary>
    public static void ServeUnaskedGuest(this ServerConnection c, GameDataSet set, string resDir, string guest, TimeSpan wait)
    {
        bool made = false;
        while (true)
        {
            ReceivedFrame f = c.Expect(wait);
            if (f.Command != LoginExchange.LoginCommand || f.Payload.Length == 0) continue;
            if (f.Payload[0] == 2 && !made)
            {
                c.SendGuestAccount(guest);
                made = true;
            }
            else if (f.Payload[0] == 0) break;
        }
        c.RunNewAccount(set, resDir, wait);
    }
}
