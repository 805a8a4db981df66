namespace Oriel.Engine;

/// <summary>
/// Packaged resources read from the res/ folder. A name has no extension: "res/x2/mainImage/logo1" opens
/// res/x2/mainImage/logo1.png, "res/Mob/5" opens res/Mob/5.bin while res/Mob/5/ stays a folder of its own.
/// The leading "res" of a name is optional, so "btn1" and "res/btn1" are the same resource.
/// </summary>
public sealed class FileResources : IResources
{
    /// <summary>File endings tried in order; the last, empty one is the bare file.</summary>
    public static readonly string[] Kinds = [".png", ".bin", ".wav", ".ttf", ""];

    /// <summary>Environment variable that names the res/ folder explicitly.</summary>
    public const string RootVariable = "ORIEL_RES";

    /// <summary>File every packaged res/ folder carries; it marks the folder when searching for it.</summary>
    public const string MarkerFile = "manifest.tsv";

    public string Root { get; }

    public FileResources(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The res/ folder found by <see cref="FindRoot"/>, or an error naming where it looked.</summary>
    public static FileResources Locate()
    {
        string? root = FindRoot(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(RootVariable));
        if (root == null)
            throw new DirectoryNotFoundException("no res/ folder beside " + AppContext.BaseDirectory + " or above it; set " + RootVariable);
        return new FileResources(root);
    }

    /// <summary>
    /// The explicit folder when given and present; otherwise the first "res" folder holding the marker file in
    /// start or one of its parents (the build output, then the repository root above it).
    /// </summary>
    public static string? FindRoot(string start, string? explicitRoot = null)
    {
        if (!string.IsNullOrEmpty(explicitRoot))
            return Directory.Exists(explicitRoot) ? Path.GetFullPath(explicitRoot) : null;
        for (DirectoryInfo? dir = new(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "res");
            if (File.Exists(Path.Combine(candidate, MarkerFile)))
                return candidate;
        }
        return null;
    }

    /// <summary>The file a name stands for, or null when there is none or the name is not a plain relative path.</summary>
    public string? Resolve(string name)
    {
        string? relative = Normalise(name);
        if (relative == null)
            return null;
        string basePath = Path.Combine(Root, relative);
        foreach (string kind in Kinds)
        {
            string file = basePath + kind;
            if (File.Exists(file))
                return file;
        }
        return null;
    }

    public byte[]? Load(string name)
    {
        string? file = Resolve(name);
        if (file == null)
            return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The name as a path below the root with "/" separators, or null for names that could leave it
    /// ("..", ".", empty segments inside, rooted or drive paths).
    /// </summary>
    internal static string? Normalise(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        string path = name.Replace('\\', '/').TrimStart('/');
        if (path == "res")
            return null;
        if (path.StartsWith("res/", StringComparison.Ordinal))
            path = path[4..];
        if (path.Length == 0 || path.EndsWith('/'))
            return null;
        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Contains(':') || segment.IndexOf('\0') >= 0)
                return null;
        }
        return path;
    }
}
