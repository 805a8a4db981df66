namespace Oriel.Tests;

/// <summary>A throw-away data folder for one test; the client's folders point into it while it lives.</summary>
public sealed class TempDataDir : IDisposable
{
    public string Root { get; }

    public TempDataDir()
    {
        Root = Path.Combine(Path.GetTempPath(), "oriel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        AppPaths.UseDataDir(Root);
        RecordStore.resetReports();
    }

    /// <summary>Points the client's folders here again.</summary>
    public void Use() => AppPaths.UseDataDir(Root);

    public void Dispose()
    {
        AppPaths.UseDataDir(null);
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
