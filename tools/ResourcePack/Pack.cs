using System.Text;

namespace Oriel.ResourcePack;

/// <summary>One packaged file: where it lies under res/, its pixel size and frame layout, and what it is for.</summary>
public sealed record Entry(string Path, string Kind, int Width, int Height, int Frames, string Purpose);

/// <summary>Collects every generated file, writes it under the output root and keeps the manifest.</summary>
public sealed class Pack
{
    public readonly string Root;
    private readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    private readonly List<(string Path, Pixmap Picture)> thumbs = new();

    public Pack(string root) { Root = root; }

    /// <summary>Every picture (one zoom each, single tiles left out) scaled into 64-pixel cells of one sheet.</summary>
    public void WriteContactSheet(string file)
    {
        const int cell = 64, cols = 32;
        int rows = (thumbs.Count + cols - 1) / cols;
        var sheet = new Pixmap(cols * cell, rows * cell);
        sheet.Clear(Pixmap.Rgb(0x404850));
        for (int k = 0; k < thumbs.Count; k++)
        {
            var pic = thumbs[k].Picture;
            int ox = k % cols * cell, oy = k / cols * cell;
            sheet.Fill(ox + 1, oy + 1, cell - 2, cell - 2, Pixmap.Rgb((k + k / cols) % 2 == 0 ? 0x586068 : 0x505860));
            double scale = Math.Min(1.0, (cell - 4) / (double)Math.Max(pic.Width, pic.Height));
            int w = Math.Max(1, (int)(pic.Width * scale)), h = Math.Max(1, (int)(pic.Height * scale));
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    sheet.Blend(ox + 2 + x, oy + 2 + y, pic.Get((int)(x / scale), (int)(y / scale)));
        }
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file))!);
        File.WriteAllBytes(file, sheet.EncodePng());
    }

    public IReadOnlyCollection<Entry> Entries => entries.Values;

    private void WriteFile(string relative, byte[] bytes)
    {
        string file = System.IO.Path.Combine(Root, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private void Add(Entry e, byte[] bytes)
    {
        if (!entries.TryAdd(e.Path, e)) throw new InvalidOperationException("packed twice: " + e.Path);
        WriteFile(e.Path, bytes);
    }

    /// <summary>
    /// An image drawn at both zoom levels: "x1/PATH.png" is w×h, "x2/PATH.png" exactly twice that. The drawing
    /// gets the picture and the zoom. frames &gt; 1 means a vertical strip of equal frames.
    /// </summary>
    public void Image(string path, int w, int h, int frames, string purpose, Action<Pixmap, int> draw, bool zoom1 = true, bool zoom2 = true)
    {
        if (frames < 1 || h % frames != 0) throw new InvalidOperationException("frames do not divide the strip: " + path);
        for (int z = 1; z <= 2; z++)
        {
            if ((z == 1 && !zoom1) || (z == 2 && !zoom2)) continue;
            var pm = new Pixmap(w * z, h * z);
            draw(pm, z);
            if ((z == 1 || !zoom1) && !path.Contains("/t_")) thumbs.Add((path, pm));
            Add(new Entry("x" + z + "/" + path + ".png", "image", w * z, h * z, frames, purpose), pm.EncodePng());
        }
    }

    /// <summary>An image outside the zoom folders (drawn once at its own pixel size).</summary>
    public void RootImage(string path, int w, int h, int frames, string purpose, Action<Pixmap> draw)
    {
        var pm = new Pixmap(w, h);
        draw(pm);
        Add(new Entry(path + ".png", "image", w, h, frames, purpose), pm.EncodePng());
    }

    public void Data(string path, byte[] bytes, string purpose) => Add(new Entry(path + ".bin", "data", 0, 0, 0, purpose), bytes);

    public void Sound(string path, byte[] wav, string purpose) => Add(new Entry(path + ".wav", "sound", 0, 0, 0, purpose), wav);

    public void Font(string path, byte[] ttf, string purpose) => Add(new Entry(path, "font", 0, 0, 0, purpose), ttf);

    public void Text(string path, string text, string purpose) => Add(new Entry(path, "text", 0, 0, 0, purpose), Encoding.UTF8.GetBytes(text));

    /// <summary>The manifest, one entry a line in path order; it also marks the folder as the client's res/.</summary>
    public void WriteManifest()
    {
        var sb = new StringBuilder("path\tkind\twidth\theight\tframes\tpurpose\n");
        foreach (var e in entries.Values)
            sb.Append(e.Path).Append('\t').Append(e.Kind).Append('\t').Append(e.Width).Append('\t').Append(e.Height)
              .Append('\t').Append(e.Frames).Append('\t').Append(e.Purpose).Append('\n');
        WriteFile("manifest.tsv", Encoding.UTF8.GetBytes(sb.ToString()));
    }
}

/// <summary>Big-endian byte writer for the data files.</summary>
public sealed class Bytes
{
    private readonly MemoryStream ms = new();
    public Bytes U8(int v) { ms.WriteByte((byte)v); return this; }
    public Bytes I16(int v) { ms.WriteByte((byte)(v >> 8)); ms.WriteByte((byte)v); return this; }
    public Bytes I32(int v) { I16(v >> 16); I16(v); return this; }
    public Bytes Str(string s) { var b = Encoding.UTF8.GetBytes(s); I16(b.Length); ms.Write(b); return this; }
    public byte[] ToArray() => ms.ToArray();
}
