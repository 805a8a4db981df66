using System.Globalization;
using System.Numerics;
using System.Text;

namespace Oriel.Engine;

/// <summary>
/// Advances and line height of one font face at one pixel size, shared by both hosts so that measuring and drawing agree.
/// <para>Text format (UTF-8, one entry per line, blank lines and lines starting with '#' ignored):</para>
/// <code>
/// oriel-font-metrics 1        first non-comment line: magic and version
/// size 16                     pixel size the face is rasterised at
/// line 19                     line height in pixels
/// 20 4                        code point in hex (no prefix), advance in whole pixels
/// 1EA0 9
/// </code>
/// The metrics of a face resource "FontSys/x2/chelthm" are the resource "FontSys/x2/chelthm_metrics".
/// A code point without an entry advances like "?" (the fallback glyph), or 0 when "?" has none.
/// </summary>
public sealed class FontMetrics
{
    public const string Magic = "oriel-font-metrics";
    public const string ResourceSuffix = "_metrics";

    private readonly Dictionary<int, int> advances;

    public int Size { get; }
    public int LineHeight { get; }

    public FontMetrics(int size, int lineHeight, IReadOnlyDictionary<int, int> advances)
    {
        Size = size;
        LineHeight = lineHeight;
        this.advances = new Dictionary<int, int>(advances);
    }

    /// <summary>The code points every engine face is loaded with: ASCII 32–126, Latin-1, Latin Extended-A and -B and
    /// the Vietnamese block U+1EA0–U+1EF9. "?" stands in for anything else.</summary>
    public static readonly int[] CodePoints = BuildCodePoints();

    public const int Fallback = '?';

    private static int[] BuildCodePoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x24F; c++) list.Add(c);
        for (int c = 0x1EA0; c <= 0x1EF9; c++) list.Add(c);
        return list.ToArray();
    }

    public static bool IsLoaded(int codePoint) =>
        codePoint is >= 32 and <= 126 or >= 0xA0 and <= 0x24F or >= 0x1EA0 and <= 0x1EF9;

    /// <summary>The code point a face actually draws for <paramref name="codePoint"/>.</summary>
    public static int Drawn(int codePoint) => IsLoaded(codePoint) ? codePoint : Fallback;

    public int Advance(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out int a)) return a;
        return advances.TryGetValue(Fallback, out a) ? a : 0;
    }

    /// <summary>Width of the widest line and height of all lines; colour tags are not counted.</summary>
    public Vector2 Measure(string text)
    {
        int lines = 1, width = 0, best = 0;
        foreach (var run in RichText.Runs(text))
        {
            var s = run.Text;
            for (int i = 0; i < s.Length; i++)
            {
                if (s[i] == '\n') { best = Math.Max(best, width); width = 0; lines++; continue; }
                int cp = char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? char.ConvertToUtf32(s[i], s[++i]) : s[i];
                width += Advance(cp);
            }
        }
        return new Vector2(Math.Max(best, width), lines * LineHeight);
    }

    /// <summary>Reads the text format above; null when the bytes are not such a table.</summary>
    public static FontMetrics? Parse(byte[]? data)
    {
        if (data == null) return null;
        string text;
        try { text = new UTF8Encoding(false, true).GetString(data); }
        catch (DecoderFallbackException) { return null; }
        bool magic = false;
        int size = 0, line = 0;
        var adv = new Dictionary<int, int>();
        foreach (var raw in text.Split('\n'))
        {
            var l = raw.Trim();
            if (l.Length == 0 || l[0] == '#') continue;
            var parts = l.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) return null;
            if (!magic)
            {
                if (parts[0] != Magic || parts[1] != "1") return null;
                magic = true;
                continue;
            }
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < 0) return null;
            if (parts[0] == "size") size = v;
            else if (parts[0] == "line") line = v;
            else if (int.TryParse(parts[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int cp)
                     && cp >= 0 && cp <= 0x10FFFF)
                adv[cp] = v;
            else return null;
        }
        return magic && size > 0 ? new FontMetrics(size, line, adv) : null;
    }

    /// <summary>Writes the text format (used by tests and tools).</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append(Magic).Append(" 1\nsize ").Append(Size).Append("\nline ").Append(LineHeight).Append('\n');
        foreach (var kv in advances.OrderBy(k => k.Key))
            sb.Append(kv.Key.ToString("X", CultureInfo.InvariantCulture)).Append(' ').Append(kv.Value).Append('\n');
        return sb.ToString();
    }
}
