using Oriel.Engine;

namespace Oriel;

public partial class Graphics
{
    internal enum CacheKind : byte { Fill, Line }

    /// <summary>Key of a one-colour texture: the kind of draw and the colour channels as set.</summary>
    internal readonly record struct CacheKey(CacheKind Kind, float R, float G, float B, float A);

    /// <summary>The one-colour textures of fills and lines.</summary>
    internal static readonly Dictionary<CacheKey, ITexture> textureCache = new();

    public const int CacheLimit = 400;

    private static readonly List<ITexture> retired = new();

    private static ITexture solidTexture(CacheKey key)
    {
        if (textureCache.TryGetValue(key, out var t)) return t;
        t = renderer.CreateTexture(1, 1);
        var p = t.Pixels;
        p[0] = Color.ToByte(key.R);
        p[1] = Color.ToByte(key.G);
        p[2] = Color.ToByte(key.B);
        p[3] = Color.ToByte(key.A);
        t.ApplySettings();
        t.Upload();
        cacheTexture(key, t);
        return t;
    }

    /// <summary>Empties the cache first when it holds more than the limit; keeps only textures smaller than the canvas.</summary>
    internal static void cacheTexture(CacheKey key, ITexture texture)
    {
        if (textureCache.Count > CacheLimit)
        {
            // A texture dropped now may still be queued in this frame's batch: free it only at the next clearing.
            foreach (var old in retired) old.Dispose();
            retired.Clear();
            retired.AddRange(textureCache.Values);
            textureCache.Clear();
        }
        if ((long)texture.Width * texture.Height < (long)GameCanvas.width * GameCanvas.height)
            textureCache[key] = texture;
    }

    /// <summary>A new image whose visible pixels move toward <paramref name="rgb"/> by the fraction <paramref name="amount"/>.</summary>
    public static Image? tintedCopy(Image? image, float amount, int rgb)
    {
        if (image == null) return null;
        var src = image.texture;
        float tr = ((rgb >> 16) & 0xFF) / 256f, tg = ((rgb >> 8) & 0xFF) / 256f, tb = (rgb & 0xFF) / 256f;
        var copy = Image.createBlank(src.Width, src.Height);
        var from = src.Pixels;
        var to = copy.texture.Pixels;
        for (int i = 0; i + 3 < from.Length && i + 3 < to.Length; i += 4)
        {
            var c = Image.pixelAt(from, i);
            if (isVisiblePixel(c))
                c = new Color(tint(c.R, tr, amount), tint(c.G, tg, amount), tint(c.B, tb, amount), c.A);
            Image.setPixelAt(to, i, c);
        }
        copy.texture.ApplySettings();
        copy.texture.Upload();
        return copy;
    }

    private static float tint(float c, float target, float amount) => Math.Clamp(c + (target - c) * amount, 0f, 255f);

    public static bool isVisiblePixel(Color c) => !c.SameAs(Color.Clear) && !c.SameAs(transparentWhite);

    public static int colorToRgb(Color c) =>
        (((int)(c.R * 255) & 0xFF) << 16) | (((int)(c.G * 255) & 0xFF) << 8) | ((int)(c.B * 255) & 0xFF);

    public static int mixChannel(float t, int a, int b)
    {
        float a1 = (a & 0xFF) / 256f, b1 = (b & 0xFF) / 256f;
        float v = a1 + (a1 + b1 * 255) * t;
        return (int)Math.Clamp(v, 0f, 255f) & 0xFF;
    }
}
