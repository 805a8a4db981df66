using System.Text.RegularExpressions;

namespace Oriel;

/// <summary>
/// Drops the records that belong to one zoom level (downloaded images and data) while keeping the player's accounts,
/// server choice and settings.
/// </summary>
public static partial class ZoomRecords
{
    public static readonly IReadOnlySet<string> kept = new HashSet<string>(StringComparer.Ordinal)
    {
        "acc", "pass", "listAccount", "check", "svselect", "QXlink2", "QXIPlink",
        "lowGraphic", "fps", "serverchat", "isPaintAura", "isPaintAura2", "isPlaySound", "analog", "viewchat",
        "phimhotro", "logoview", "xskillol", "oskill", "levelScreenKN", "clienttype",
    };

    [GeneratedRegex(@"^(userAo|passAo)-?[0-9]+$")]
    private static partial Regex numberedAccount();

    public static bool isKept(string recordName) => kept.Contains(recordName) || numberedAccount().IsMatch(recordName);

    /// <summary>Deletes every record file except the kept ones; failures are ignored, as record deletion does.</summary>
    public static void clearExceptKept()
    {
        Log.logInfo("clean rms (zoom change)");
        try
        {
            string dir = AppPaths.RecordsDir;
            if (!Directory.Exists(dir)) return;
            foreach (string file in Directory.GetFiles(dir))
            {
                if (isKept(Path.GetFileName(file))) continue;
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
