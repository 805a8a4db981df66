/*
 * Holds a picture as a flat byte array and lets tests count, compare, cut out and save its pixels.
 * Read walks a PNG file's chunks, inflates the joined image data and undoes the row filters;
 * FromXwd converts an X window dump to three channels instead. Write does the reverse of Read,
 * with Chunk and Crc framing each block. Colours are compared as red, green and blue packed into
 * one int, which leaves alpha out.
 */
using System.IO.Compression;

namespace Oriel.Tests;

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class Png
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }
    /// <summary>
    /// Rows from top to bottom without padding: pixel (x, y) starts at (y * Width + x) * Channels.
    /// </summary>
    public byte[] Pixels { get; private init; } = Array.Empty<byte>();

    /// <summary>The number of different colours, counted up to <paramref name="limit"/>.</summary>
    public int DistinctColours(int limit = 2)
    {
        // The scan stops once limit colours are found, so the default of 2 tells a plain picture
        // (1) from any other without reading it all.
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length && seen.Count < limit; i += Channels)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>
    /// Needs 0 &lt;= x &lt; Width, since only the flat index is formed: in a picture 10 wide, (10,
    /// 0) would give the pixel at (0, 1).
    /// </summary>
    public (int r, int g, int b) Rgb(int x, int y)
    {
        int i = (y * Width + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    /// <summary>The share (0 to 1) of the pixels in the rectangle [x0, x1) × [y0, y1) that pass the test.</summary>
    public double Share(int x0, int y0, int x1, int y1, Func<(int r, int g, int b), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, all++)
                if (test(Rgb(x, y))) hits++;
        // An empty rectangle gives 0 instead of the NaN that 0.0 / 0 would yield.
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>The pixels whose colour passes <paramref name="test"/>, row by row.</summary>
    public List<(int x, int y)> Where(Func<(int r, int g, int b), bool> test)
    {
        var found = new List<(int x, int y)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (test(Rgb(x, y))) found.Add((x, y));
        return found;
    }

    /// <summary>How many pixels have a colour that passes <paramref name="test"/>.</summary>
    public int Count(Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (test(Rgb(x, y))) n++;
        return n;
    }

    /// <summary>The colours of the fully opaque pixels (every pixel without an alpha channel).</summary>
    public HashSet<int> OpaqueColours()
    {
        // The alpha byte is read only when there are four channels; with three, index i + 3
        // belongs to the next pixel.
        var colours = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
            if (Channels < 4 || Pixels[i + 3] == 255) colours.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return colours;
    }

    /// <summary>How many pixels carry one of <paramref name="colours"/>.</summary>
    public int CountIn(HashSet<int> colours)
    {
        // The set must hold colours packed as OpaqueColours packs them, so 0xFF8000 is red 255,
        // green 128, blue 0. Alpha plays no part here.
        int n = 0;
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
            if (colours.Contains(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2])) n++;
        return n;
    }

    /// <summary>How many pixels differ in colour from the same pixel of <paramref name="other"/>, a shot of one size.</summary>
    public int CountDifferentFrom(Png other)
    {
        // Only the area both pictures share is compared. Going through Rgb lets a three-channel
        // picture be compared with a four-channel one.
        int n = 0;
        for (int y = 0; y < Math.Min(Height, other.Height); y++)
            for (int x = 0; x < Math.Min(Width, other.Width); x++)
                if (Rgb(x, y) != other.Rgb(x, y)) n++;
        return n;
    }

    /// <summary>The region [x, x + w) × [y, y + h) as a picture of its own.</summary>
    public Png Crop(int x, int y, int w, int h)
    {
        // Copied row by row, because source rows lie Width * Channels bytes apart and the copy's
        // rows only w * Channels. The region must lie inside the picture, or a row would run on
        // into the next one.
        var pixels = new byte[w * h * Channels];
        for (int row = 0; row < h; row++)
            Array.Copy(Pixels, ((y + row) * Width + x) * Channels, pixels, row * w * Channels, w * Channels);
        return new Png { Width = w, Height = h, Channels = Channels, Pixels = pixels };
    }

    /// <summary>
    /// Reads an X window dump as an X server's framebuffer file holds it: a big-endian header, the colour table, then
    /// rows of 32-bit true-colour pixels.
    /// </summary>
    public static Png FromXwd(byte[] d)
    {
        // The i-th big-endian 32-bit word of the header: Field(4) is bytes 16 to 19.
        uint Field(int i) => (uint)(d[4 * i] << 24 | d[4 * i + 1] << 16 | d[4 * i + 2] << 8 | d[4 * i + 3]);
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5), byteOrder = (int)Field(7);
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12), colours = (int)Field(19);
        uint red = Field(14), green = Field(15), blue = Field(16);
        if (bitsPerPixel != 32) throw new InvalidDataException("unsupported framebuffer: " + bitsPerPixel + " bits a pixel");
        // Each colour table entry takes 12 bytes, so 256 entries put the pixels 3072 bytes after
        // the header.
        int start = headerSize + 12 * colours;
        // How far a masked channel must move down to reach bit 0: a mask of 0x00FF0000 gives 16,
        // so pixel 0x00123456 has red 0x12.
        static int Shift(uint mask) => System.Numerics.BitOperations.TrailingZeroCount(mask);
        var pixels = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Rows are stepped by bytesPerLine, not width * 4, because a line may end in
                // padding.
                int o = start + y * bytesPerLine + 4 * x;
                // Byte order 0 means the least significant byte comes first; otherwise the most
                // significant does.
                uint v = byteOrder == 0
                    ? (uint)(d[o] | d[o + 1] << 8 | d[o + 2] << 16 | d[o + 3] << 24)
                    : (uint)(d[o] << 24 | d[o + 1] << 16 | d[o + 2] << 8 | d[o + 3]);
                int i = (y * width + x) * 3;
                pixels[i] = (byte)((v & red) >> Shift(red));
                pixels[i + 1] = (byte)((v & green) >> Shift(green));
                pixels[i + 2] = (byte)((v & blue) >> Shift(blue));
            }
        return new Png { Width = width, Height = height, Channels = 3, Pixels = pixels };
    }

    /// <summary>Writes the picture as an 8-bit PNG (no filtering).</summary>
    public void Write(string file)
    {
        // Compressed into memory first, because a chunk states its length ahead of its data.
        var body = new MemoryStream();
        // Disposing the stream writes out the last compressed bytes, so body is complete only
        // after this statement.
        using (var z = new ZLibStream(body, CompressionLevel.Fastest, true))
            for (int y = 0; y < Height; y++)
            {
                // Every row starts with its filter type; 0 means the bytes follow unchanged.
                z.WriteByte(0);
                z.Write(Pixels, y * Width * Channels, Width * Channels);
            }
        using var f = File.Create(file);
        f.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay 0: the standard compression and filter methods, and no interlacing.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, Width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB, the same pairs that Read maps back to channels.
        header[9] = (byte)(Channels == 4 ? 6 : 2);
        Chunk(f, "IHDR", header);
        Chunk(f, "IDAT", body.ToArray());
        Chunk(f, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data. A chunk
    /// is therefore 12 bytes longer than its data, the step Read takes.
    /// </summary>
    private static void Chunk(Stream f, string type, byte[] data)
    {
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        var n = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        f.Write(n);
        f.Write(typed);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(n, Crc(typed));
        f.Write(n);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit: the register starts as all ones and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>
    /// Runs lazily as it is enumerated, and yields nothing for a picture without alpha.
    /// </summary>
    public IEnumerable<int> Alphas()
    {
        if (Channels < 4) yield break;
        for (int i = 3; i < Pixels.Length; i += 4) yield return Pixels[i];
    }

    public static Png Read(string file)
    {
        byte[] d = File.ReadAllBytes(file);
        // The first chunk starts after the 8-byte signature.
        int pos = 8, width = 0, height = 0, colourType = 0;
        // The compressed stream may be split over several IDAT chunks, so their data is joined
        // before inflating.
        var idat = new MemoryStream();
        while (pos + 8 <= d.Length)
        {
            int len = (d[pos] << 24) | (d[pos + 1] << 16) | (d[pos + 2] << 8) | d[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(d, pos + 4, 4);
            if (type == "IHDR")
            {
                // Chunk data begins at pos + 8: width, height, then bit depth at pos + 16, colour
                // type at pos + 17 and interlacing at pos + 20.
                width = (d[pos + 8] << 24) | (d[pos + 9] << 16) | (d[pos + 10] << 8) | d[pos + 11];
                height = (d[pos + 12] << 24) | (d[pos + 13] << 16) | (d[pos + 14] << 8) | d[pos + 15];
                if (d[pos + 16] != 8 || d[pos + 20] != 0) throw new InvalidDataException("unsupported PNG");
                colourType = d[pos + 17];
            }
            else if (type == "IDAT") idat.Write(d, pos + 8, len);
            // Length, type and checksum take 4 bytes each; a 13-byte IHDR at 8 puts the next chunk
            // at 33.
            pos += 12 + len;
        }
        // Without an IHDR chunk the colour type is still 0, so this throws too.
        int channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("unsupported PNG colour type") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Png { Width = width, Height = height, Channels = channels, Pixels = Unfilter(raw.ToArray(), width, height, channels) };
    }

    /// <summary>
    /// Each raw row is one filter byte plus stride bytes. Rows must be rebuilt top down and left to
    /// right, because the filters add neighbours already restored in output; neighbours outside the
    /// picture count as 0.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int w, int h, int bpp)
    {
        int stride = w * bpp;
        var output = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int v = raw[y * (stride + 1) + 1 + x];
                int left = x >= bpp ? output[y * stride + x - bpp] : 0;
                int up = y > 0 ? output[(y - 1) * stride + x] : 0;
                int upLeft = x >= bpp && y > 0 ? output[(y - 1) * stride + x - bpp] : 0;
                v += filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                output[y * stride + x] = (byte)v;
            }
        }
        return output;
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c, with ties going to a, then b. For 10, 20
    /// and 12 the estimate is 18, so 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
