using System.Globalization;

namespace Oriel;

/// <summary>One server of a list text.</summary>
public readonly record struct ServerEntry(string name, string address, short port, sbyte language);

/// <summary>
/// A server-list text, parsed and checked as a whole: "name:address:port:language,...,clientLanguage,default".
/// A text that fails any check gives null, so a caller never half-applies a bad list.
/// </summary>
public sealed class ServerListText
{
    public const int MaxServers = 127;

    public ServerEntry[] servers { get; }
    public sbyte clientLanguage { get; }
    public sbyte defaultServer { get; }

    private ServerListText(ServerEntry[] servers, sbyte clientLanguage, sbyte defaultServer)
    {
        this.servers = servers;
        this.clientLanguage = clientLanguage;
        this.defaultServer = defaultServer;
    }

    /// <summary>Parses and checks a list text; null when it is malformed, with the reason in <paramref name="problem"/>.</summary>
    public static ServerListText? tryParse(string? text, out string problem)
    {
        problem = "";
        if (text == null) { problem = "no text"; return null; }
        string[] fields = text.Trim().Split(',');
        int n = fields.Length;
        if (n < 3) { problem = "fewer than three fields"; return null; }
        if (n - 2 > MaxServers) { problem = "more than " + MaxServers + " servers"; return null; }
        if (!tryInt(fields[n - 2], out int clientLanguage) || clientLanguage < 0 || clientLanguage > 2)
        {
            problem = "bad client language"; return null;
        }
        if (!tryInt(fields[n - 1], out int def)) { problem = "bad default server"; return null; }

        var servers = new ServerEntry[n - 2];
        for (int i = 0; i < n - 2; i++)
        {
            string[] parts = fields[i].Trim().Split(':');
            if (parts.Length < 4) { problem = "entry " + i + " has fewer than four parts"; return null; }
            if (!tryInt(parts[2], out int port) || port < 1 || port > 65535) { problem = "entry " + i + " has a bad port"; return null; }
            if (!tryInt(parts[3], out int language) || language < 0 || language > 2) { problem = "entry " + i + " has a bad language"; return null; }
            if (!HostText.isValid(parts[1])) { problem = "entry " + i + " has a bad address"; return null; }
            servers[i] = new ServerEntry(parts[0], parts[1], unchecked((short)port), (sbyte)language);
        }
        if (def < -1 || def >= servers.Length) { problem = "default server outside the list"; return null; }
        if (def == -1 && !Array.Exists(servers, s => s.language == clientLanguage))
        {
            problem = "no server of the client's language"; return null;
        }
        return new ServerListText(servers, (sbyte)clientLanguage, (sbyte)def);
    }

    /// <summary>The one-entry list text a saved account keeps for its server.</summary>
    public static string entryText(string name, string address, int port) => name + ":" + address + ":" + port + ":0,0,0";

    private static bool tryInt(string s, out int value)
    {
        s = s.Trim();
        // a leading sign and decimal digits only
        return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
