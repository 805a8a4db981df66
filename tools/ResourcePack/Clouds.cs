namespace Oriel.ResourcePack;

/// <summary>The cloud drawn high over the world's sky.</summary>
public static class Clouds
{
    public const int Width = 120, Height = 44;

    public static void Build(Pack p) =>
        p.Image("bg/cloud", Width, Height, 1, "cloud over the sky of the world", Draw);

    private static void Draw(Pixmap pm, int z)
    {
        // a soft white heap of overlapping puffs over a flat, faintly blue underside
        (double X, double Y, double R)[] puffs = [(22, 30, 13), (44, 21, 17), (70, 18, 19), (94, 26, 14), (58, 31, 13), (34, 33, 10), (104, 32, 9)];
        uint shade = Pixmap.Rgb(0xC8DCEC), body = Pixmap.Rgb(0xF6FAFE), glow = Pixmap.Rgb(0xFFFFFF);
        foreach (var (x, y, r) in puffs) pm.Circle(x * z, (y + 2) * z, r * z, shade);
        foreach (var (x, y, r) in puffs) pm.Circle(x * z, y * z, (r - 1) * z, body);
        foreach (var (x, y, r) in puffs) pm.Circle((x - r / 4) * z, (y - r / 4) * z, r / 2 * z, glow);
        for (int y = 0; y < pm.Height; y++)
            for (int x = 0; x < pm.Width; x++)
                if (y >= 38 * z) pm.Set(x, y, 0);
    }
}
