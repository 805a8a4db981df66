namespace Oriel;

public static partial class RecordStore
{
    /// <summary>
    /// The file size of every stored record whose name is its own file name and passes <paramref name="wanted"/>;
    /// empty when the folder cannot be read. Main thread only.
    /// </summary>
    internal static Dictionary<string, long> recordSizes(Func<string, bool> wanted)
    {
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        try
        {
            string folder = dataFolder();
            if (!Directory.Exists(folder)) return sizes;
            foreach (string path in Directory.EnumerateFiles(folder))
            {
                string name = Path.GetFileName(path);
                if (FileNameOf(name) == name && wanted(name)) sizes[name] = new FileInfo(path).Length;
            }
        }
        catch (Exception)
        {
            // an unreadable folder counts as holding none of them
        }
        return sizes;
    }
}
