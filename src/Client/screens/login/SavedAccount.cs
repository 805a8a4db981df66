using System.Text.Json;
using System.Text.Json.Nodes;

namespace Oriel;

/// <summary>One saved account of the account manager, with its server as a one-entry list text.</summary>
public sealed class SavedAccount
{
    public int id;
    public string username = "";
    public string password = "";
    public string ip = "";

    /// <summary>The server name: the text of <see cref="ip"/> before its first ":".</summary>
    public string serverName
    {
        get
        {
            int colon = ip.IndexOf(':');
            return colon < 0 ? ip : ip.Substring(0, colon);
        }
    }

    /// <summary>Reads a "listAccount" text; accounts read before a failure are kept.</summary>
    public static List<SavedAccount> readList(string? text, out string? failure)
    {
        failure = null;
        var list = new List<SavedAccount>();
        try
        {
            JsonArray array = JsonNode.Parse(text ?? "[]") as JsonArray ?? throw new JsonException("not an array");
            foreach (JsonNode? node in array)
            {
                if (node is not JsonObject o) throw new JsonException("not an object");
                list.Add(new SavedAccount
                {
                    id = o["id"]!.GetValue<int>(),
                    username = o["username"]!.GetValue<string>(),
                    password = o["password"]!.GetValue<string>(),
                    ip = o["ip"]!.GetValue<string>(),
                });
            }
        }
        catch (Exception e)
        {
            failure = e.GetType().Name + ": " + e.Message;
        }
        return list;
    }

    /// <summary>The "listAccount" text: one object per account, members "id", "username", "password", "ip" in that order.</summary>
    public static string writeList(IEnumerable<SavedAccount> accounts)
    {
        var array = new JsonArray();
        foreach (SavedAccount a in accounts)
            array.Add(new JsonObject { ["id"] = a.id, ["username"] = a.username, ["password"] = a.password, ["ip"] = a.ip });
        return array.ToJsonString();
    }
}
