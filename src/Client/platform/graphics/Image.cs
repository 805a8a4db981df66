using Oriel.Engine;

namespace Oriel;

/// <summary>One engine texture with its size in device pixels; reports logical sizes (pixels / <see cref="Graphics.zoom"/>).
/// Texture rows are bottom-up; the codecs are top-down, and <see cref="PixelCodec"/> converts between them.</summary>
public partial class Image
{
    public ITexture texture;
    public int width;
    public int height;

    private Image(ITexture texture)
    {
        this.texture = texture;
    }

    /// <summary>Releases the texture's device copy; the image draws nothing afterwards. Call it once nothing shows it.</summary>
    public void dispose() => texture.Dispose();

    /// <summary>Disposes every image of the array (an image held in several slots is released once).</summary>
    public static void disposeAll(Image?[]? images)
    {
        if (images == null) return;
        foreach (Image? image in images) image?.dispose();
    }

    public int getWidth() => width / Graphics.zoom;

    public int getHeight() => height / Graphics.zoom;

    /// <summary>A blank image: a 1×1 texture, width and height 0.</summary>
    public static Image createImage() => new(Graphics.renderer.CreateTexture(1, 1));

    /// <summary>The image of a packaged texture resource.</summary>
    public static Image createImage(string name)
    {
        byte[]? data = resourceBytes(name);
        if (data == null) throw new InvalidOperationException("NULL POINTER EXCEPTION AT Image __createImage " + name);
        var image = fromEncoded(data) ?? throw new InvalidOperationException("NULL POINTER EXCEPTION AT Image __createImage " + name);
        return image;
    }

    /// <summary>Resource loader used instead of the running host's (tests).</summary>
    internal static Func<string, byte[]?>? resourcesOverride;

    internal static byte[]? resourceBytes(string name) =>
        resourcesOverride != null ? resourcesOverride(name) : EngineHost.HasHost ? EngineHost.Current.Resources.Load(name) : null;

    /// <summary>An image decoded from PNG or JPEG bytes; absent for empty or undecodable bytes.</summary>
    public static Image? createImage(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0)
        {
            Log.logError("Create Image from byte array fail");
            return null;
        }
        try
        {
            var image = fromEncoded(bytes);
            if (image == null) Log.logError("CREAT IMAGE FROM ARRAY FAIL \n" + bytes.Length + " bytes that are not a PNG or JPEG picture");
            return image;
        }
        catch (Exception e)
        {
            Log.logError("CREAT IMAGE FROM ARRAY FAIL \n" + e.Message);
            return null;
        }
    }

    /// <summary>The bytes data[offset .. offset + length) as an image; absent when the range leaves the data.</summary>
    public static Image? createImage(sbyte[]? data, int offset, int length)
    {
        if (data == null || offset < 0 || length < 0 || data.Length < (long)offset + length) return null;
        var bytes = new byte[length];
        Buffer.BlockCopy(data, offset, bytes, 0, length);
        return createImage(bytes);
    }

    public static Image? createImage(byte[]? data, int offset, int length)
    {
        if (data == null || offset < 0 || length < 0 || data.Length < (long)offset + length) return null;
        return createImage(data.AsSpan(offset, length).ToArray());
    }

    /// <summary>A new w×h image with standard settings, uploaded once; callers write all its pixels.</summary>
    public static Image createImage(int w, int h)
    {
        var image = createBlank(w, h);
        image.texture.Upload();
        return image;
    }

    internal static Image createBlank(int w, int h)
    {
        var image = new Image(Graphics.renderer.CreateTexture(w, h)) { width = w, height = h };
        image.applyTextureSettings();
        return image;
    }

    /// <summary>A copy of the w×h block whose top-left pixel is (x, y); transform 2 mirrors it within the block.</summary>
    public static Image createImage(Image source, int x, int y, int w, int h, int transform)
    {
        var image = createBlank(w, h);
        var src = source.texture;
        var from = src.Pixels;
        var to = image.texture.Pixels;
        int sw = src.Width, sh = src.Height;
        for (int j = 0; j < h; j++)
        {
            int sr = sh + j - y - h;
            for (int i = 0; i < w; i++)
            {
                int sc = transform == Graphics.TRANSFORM_FLIP_H ? x + (w - 1 - i) : x + i;
                int d = (j * w + i) * 4;
                // Pixels outside the source stay transparent.
                if (sc < 0 || sc >= sw || sr < 0 || sr >= sh) continue;
                Buffer.BlockCopy(from, (sr * sw + sc) * 4, to, d, 4);
            }
        }
        image.texture.Upload();
        return image;
    }

    /// <summary>A w×h opaque image from 0xRRGGBB values; the first w values form the bottom row.</summary>
    public static Image createRGBImage(int[] rgb, int w, int h, bool processAlpha)
    {
        var image = createBlank(w, h);
        var to = image.texture.Pixels;
        int n = Math.Min(rgb.Length, w * h);
        for (int i = 0; i < n; i++)
        {
            int v = rgb[i];
            setPixelAt(to, i * 4, new Color(((v >> 16) & 0xFF) / 256f, ((v >> 8) & 0xFF) / 256f, (v & 0xFF) / 256f, 1f));
        }
        image.texture.Upload();
        return image;
    }

    /// <summary>Reads the w×h block at pixel (x, y) from the top left as 0xRRGGBB values; offset and scanLength are ignored.</summary>
    public void getRGB(int[] output, int offset, int scanLength, int x, int y, int w, int h)
    {
        var p = texture.Pixels;
        int tw = texture.Width, th = texture.Height, k = 0;
        for (int row = 0; row < h; row++)
        {
            int tr = th - 1 - y - row;
            for (int col = 0; col < w && k < output.Length; col++, k++)
            {
                int tc = x + col;
                output[k] = tc < 0 || tc >= tw || tr < 0 || tr >= th ? 0 : Graphics.colorToRgb(pixelAt(p, (tr * tw + tc) * 4));
            }
        }
    }

    /// <summary>Nearest-pixel filtering and clamped addressing, so pixel art stays sharp and never bleeds at edges.</summary>
    public void applyTextureSettings() => texture.ApplySettings();

    internal static Color pixelAt(byte[] p, int i) =>
        new(Color.FromByte(p[i]), Color.FromByte(p[i + 1]), Color.FromByte(p[i + 2]), Color.FromByte(p[i + 3]));

    internal static void setPixelAt(byte[] p, int i, Color c)
    {
        p[i] = Color.ToByte(c.R);
        p[i + 1] = Color.ToByte(c.G);
        p[i + 2] = Color.ToByte(c.B);
        p[i + 3] = Color.ToByte(c.A);
    }

    /// <summary>Decodes PNG or JPEG bytes into a new uploaded image, or null when they are not a decodable image.</summary>
    private static Image? fromEncoded(byte[] bytes)
    {
        var decoded = PixelCodec.decode(bytes);
        if (decoded == null) return null;
        var (w, h, rows) = decoded.Value;
        var image = createBlank(w, h);
        Buffer.BlockCopy(rows, 0, image.texture.Pixels, 0, rows.Length);
        image.texture.Upload();
        return image;
    }
}
