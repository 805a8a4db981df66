using System.Diagnostics;

namespace Oriel;

/// <summary>
/// Opens web pages in the system browser. Only absolute http and https addresses are accepted; they are handed to
/// <c>xdg-open</c> as a single argument (never through a shell) and the browser runs detached.
/// </summary>
public static class UrlLauncher
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (char c in url)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>Starts the browser on the address; false (and a log line) when refused or when it cannot start.</summary>
    public static bool open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.warning("refused to open an address that is not an absolute http or https address");
            return false;
        }
        string? opener = FindOnPath("xdg-open");
        if (opener == null)
        {
            Log.warning("cannot open a web page: xdg-open is not installed");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url!);
            var process = Process.Start(start);
            if (process == null) return false;
            // Reap the opener when it ends so it leaves no zombie behind.
            _ = process.WaitForExitAsync().ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
            return true;
        }
        catch (Exception e)
        {
            Log.warning("cannot open a web page: " + e.Message);
            return false;
        }
    }

    internal static string? FindOnPath(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator))
        {
            if (dir.Length == 0 || !Path.IsPathRooted(dir)) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
