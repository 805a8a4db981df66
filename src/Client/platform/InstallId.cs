using System.Security.Cryptography;

namespace Oriel;

/// <summary>
/// A random id made once per install and kept in the config folder. It stands for the device identity the server
/// asks for, so no machine id or network address leaves the machine.
/// </summary>
public static class InstallId
{
    private static readonly object gate = new();

    public static string FilePath => Path.Combine(AppPaths.ConfigDir, "install-id");

    public static string get()
    {
        lock (gate)
        {
            string file = FilePath;
            try
            {
                string? existing = read(file);
                if (existing != null) return existing;
                Directory.CreateDirectory(AppPaths.ConfigDir);
                string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                try
                {
                    using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
                    using var writer = new StreamWriter(stream);
                    writer.Write(id);
                }
                catch (IOException) when (File.Exists(file))
                {
                    // Another process made it first: use theirs.
                    return read(file) ?? id;
                }
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.warning("install id not kept: " + e.Message);
                return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            }
        }
    }

    private static string? read(string file)
    {
        if (!File.Exists(file)) return null;
        string text = File.ReadAllText(file).Trim();
        return text.Length == 32 && text.All(Uri.IsHexDigit) ? text : null;
    }
}
