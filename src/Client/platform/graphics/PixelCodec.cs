using StbImageSharp;
using StbImageWriteSharp;

namespace Oriel;

/// <summary>The one place where pixels change row order: the codecs are top-down, textures bottom-up.
/// Also PNG encoding and CPU texture scaling, so both hosts give the same pixels.</summary>
public static class PixelCodec
{
    /// <summary>Images larger than this on either side are refused as undecodable.</summary>
    public const int MaxSide = 8192;

    /// <summary>Decodes PNG or JPEG bytes to RGBA rows bottom-up; null when they are not an image or too large.</summary>
    public static (int width, int height, byte[] rows)? decode(byte[] bytes)
    {
        try
        {
            using (var header = new MemoryStream(bytes, false))
            {
                var info = ImageInfo.FromStream(header);
                if (info == null) return null;
                var i = info.Value;
                if (i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide) return null;
            }
            var result = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (result == null || result.Width <= 0 || result.Height <= 0 || result.Data == null
                || result.Data.Length < result.Width * result.Height * 4)
                return null;
            return (result.Width, result.Height, flipRows(result.Data, result.Width, result.Height));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException
                                      or NotSupportedException or OverflowException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>PNG bytes of bottom-up RGBA rows.</summary>
    public static byte[] encodePng(byte[] rows, int width, int height)
    {
        var topDown = flipRows(rows, width, height);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>The same pixels with the row order reversed (top-down ↔ bottom-up).</summary>
    public static byte[] flipRows(byte[] pixels, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[stride * height];
        for (int row = 0; row < height; row++)
            Buffer.BlockCopy(pixels, row * stride, flipped, (height - 1 - row) * stride, stride);
        return flipped;
    }

    /// <summary>Scales RGBA rows to w×h with nearest-pixel sampling at pixel centres.</summary>
    public static byte[] resize(byte[] pixels, int width, int height, int w, int h)
    {
        var output = new byte[w * h * 4];
        if (width <= 0 || height <= 0) return output;
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Min(height - 1, (int)((y + 0.5) * height / h));
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Min(width - 1, (int)((x + 0.5) * width / w));
                Buffer.BlockCopy(pixels, (sy * width + sx) * 4, output, (y * w + x) * 4, 4);
            }
        }
        return output;
    }
}
