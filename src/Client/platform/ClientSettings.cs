using System.Text.Json;

namespace Oriel;

/// <summary>
/// The optional settings file (settings.json in the config folder). Every value has a default; a missing or broken
/// file gives the defaults.
/// </summary>
public sealed class ClientSettings
{
    /// <summary>Host of the built-in game server.</summary>
    public string serverHost { get; init; } = "localhost";

    /// <summary>Port of the built-in game server.</summary>
    public int serverPort { get; init; } = DefaultServerPort;

    public const int DefaultServerPort = 14445;

    /// <summary>IPv4 address used when a server name cannot be resolved.</summary>
    public string fallbackAddress { get; init; } = "127.0.0.1";

    /// <summary>The operator's web page; empty for none.</summary>
    public string webPage { get; init; } = "";

    /// <summary>The operator's top-up page, the account name appended; empty for none.</summary>
    public string topUpPage { get; init; } = "";

    /// <summary>The one-character text a guest login sends in place of a password.</summary>
    public string guestPassword { get; init; } = DefaultGuestPassword;

    public const string DefaultGuestPassword = "a";

    private static ClientSettings? current;
    private static readonly object gate = new();

    public static ClientSettings Current
    {
        get
        {
            lock (gate) return current ??= load(AppPaths.SettingsFile);
        }
    }

    /// <summary>Forgets the loaded settings so the next use reads the file again (after the folders change).</summary>
    public static void reload()
    {
        lock (gate) current = null;
    }

    public static ClientSettings load(string file)
    {
        try
        {
            if (!File.Exists(file)) return new ClientSettings();
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var d = new ClientSettings();
            return new ClientSettings
            {
                serverHost = checkedText(root, "serverHost", HostText.isValid) ?? d.serverHost,
                serverPort = checkedPort(root, "serverPort") ?? d.serverPort,
                fallbackAddress = checkedText(root, "fallbackAddress", HostText.isIPv4) ?? d.fallbackAddress,
                webPage = checkedText(root, "webPage", w => w.Length == 0 || UrlLauncher.IsAllowed(w)) ?? d.webPage,
                topUpPage = checkedText(root, "topUpPage", w => w.Length == 0 || UrlLauncher.IsAllowed(w)) ?? d.topUpPage,
                guestPassword = checkedText(root, "guestPassword", g => g.Length == 1 && !char.IsWhiteSpace(g[0])) ?? d.guestPassword,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.warning("settings file ignored: " + e.Message);
            return new ClientSettings();
        }
    }

    // The key's port number when it is present and from 1 to 65535; another value is logged by key and dropped.
    private static int? checkedPort(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int port) && port is >= 1 and <= 65535) return port;
        Log.warning("settings.json: " + key + " is not usable; its default is used");
        return null;
    }

    // The key's text when it is present and passes the check; a value that does not is logged by key and dropped.
    private static string? checkedText(JsonElement root, string key, Func<string, bool> valid)
    {
        if (!root.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { } s && valid(s)) return s;
        Log.warning("settings.json: " + key + " is not usable; its default is used");
        return null;
    }
}
