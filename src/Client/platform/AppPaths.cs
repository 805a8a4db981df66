namespace Oriel;

/// <summary>
/// Where the client keeps its records, settings and logs: the XDG base directories, or everything under one
/// folder given with <c>--data-dir</c>.
/// </summary>
public static class AppPaths
{
    private static string? dataRoot;

    /// <summary>Puts records in DIR/records and settings, id and logs beside them.</summary>
    public static void UseDataDir(string? dir) => dataRoot = string.IsNullOrEmpty(dir) ? null : Path.GetFullPath(dir);

    public static string RecordsDir => dataRoot != null ? Path.Combine(dataRoot, "records") : Path.Combine(Xdg("XDG_DATA_HOME", ".local/share"), "oriel", "records");
    public static string ConfigDir => dataRoot ?? Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), "oriel");
    public static string StateDir => dataRoot ?? Path.Combine(Xdg("XDG_STATE_HOME", ".local/state"), "oriel");
    public static string SettingsFile => Path.Combine(ConfigDir, "settings.json");
    public static string LogFile => Path.Combine(StateDir, "client.log");

    private static string Xdg(string variable, string fallbackUnderHome)
    {
        string? v = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(v) && Path.IsPathRooted(v)) return v;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallbackUnderHome);
    }
}
