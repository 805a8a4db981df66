/*
 * Swaps in blank images through the Monster and ItemMap setters, after saving the private static
 * fields behind them by reflection. The "tried" and "loaded" flags are saved along with the
 * images, so that Dispose restores each pair together.
 */
using System.Reflection;

namespace Oriel.Tests;

/// <summary>Gives the arrow strip and the flare known blank images, and puts the loaders' own state back afterwards.</summary>
public sealed class HeldPanelImages : IDisposable
{
    private static readonly FieldInfo[] Fields =
    {
        typeof(Monster).GetField("hpBar", BindingFlags.NonPublic | BindingFlags.Static)!,
        typeof(Monster).GetField("hpBarTried", BindingFlags.NonPublic | BindingFlags.Static)!,
        typeof(ItemMap).GetField("flare", BindingFlags.NonPublic | BindingFlags.Static)!,
        typeof(ItemMap).GetField("flareLoaded", BindingFlags.NonPublic | BindingFlags.Static)!,
    };

    /// <summary>
    /// Read before the constructor body sets the images; entry i belongs to Fields[i], which
    /// Dispose relies on.
    /// </summary>
    private readonly object?[] saved = Fields.Select(f => f.GetValue(null)).ToArray();
    public readonly Image Arrows = Image.createImage(9, 60), Flare = Image.createImage(24, 24);

    public HeldPanelImages()
    {
        Monster.hpBarImage = Arrows;
        ItemMap.flareImage = Flare;
    }

    public void Dispose()
    {
        for (int i = 0; i < Fields.Length; i++) Fields[i].SetValue(null, saved[i]);
    }
}
