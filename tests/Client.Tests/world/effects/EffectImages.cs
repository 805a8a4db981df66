using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>Serves the resource pack's pictures to the image loader (zoom 1) and restores the loader afterwards.</summary>
public sealed class EffectImages : IDisposable
{
    private static readonly string ResDir = GameDataSet.FindResDir();
    private readonly Func<string, byte[]?>? previous = Image.resourcesOverride;

    public EffectImages()
    {
        Graphics.zoom = 1;
        Image.resourcesOverride = name =>
        {
            if (!name.StartsWith(Main.res + "/", StringComparison.Ordinal)) return null;
            string path = Path.Combine(ResDir, name[(Main.res.Length + 1)..] + ".png");
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        };
    }

    public void Dispose() => Image.resourcesOverride = previous;
}
