using System.Globalization;

namespace Oriel.Engine;

/// <summary>One stretch of label text in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color);

/// <summary>One stretch of a label's text: in <see cref="Color"/> inside a colour tag, else in the style's colour.</summary>
public readonly record struct LabelRun(string Text, Color Color, bool Tagged)
{
    public Color ColorIn(Color styleColor) => Tagged ? Color : styleColor;
}

/// <summary>Label colour tags: <c>&lt;color=name&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c> … <c>&lt;/color&gt;</c>, nesting.
/// A tag that is not a well-formed colour tag is ordinary text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF, ["black"] = 0x000000, ["blue"] = 0x0000FF, ["brown"] = 0xA52A2A, ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x0000A0, ["fuchsia"] = 0xFF00FF, ["green"] = 0x008000, ["grey"] = 0x808080,
        ["gray"] = 0x808080, ["lightblue"] = 0xADD8E6, ["lime"] = 0x00FF00, ["magenta"] = 0xFF00FF,
        ["maroon"] = 0x800000, ["navy"] = 0x000080, ["olive"] = 0x808000, ["orange"] = 0xFFA500,
        ["purple"] = 0x800080, ["red"] = 0xFF0000, ["silver"] = 0xC0C0C0, ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF, ["yellow"] = 0xFFFF00,
    };

    /// <summary>The runs of <paramref name="text"/>, text outside tags in <paramref name="baseColor"/>.</summary>
    public static List<TextRun> Parse(string text, Color baseColor) =>
        Split(text).Select(r => new TextRun(r.Text, r.ColorIn(baseColor))).ToList();

    /// <summary>Most distinct texts kept parsed; past it the kept ones are dropped and parsed again when drawn.</summary>
    public const int KeptTexts = 4096;

    private static readonly Dictionary<string, LabelRun[]> kept = new(StringComparer.Ordinal);

    /// <summary>The runs of a label's text, parsed once per distinct text and kept with it.</summary>
    public static LabelRun[] Runs(string text)
    {
        lock (kept)
        {
            if (kept.TryGetValue(text, out var runs)) return runs;
            if (kept.Count >= KeptTexts) kept.Clear();
            runs = Split(text);
            kept.Add(text, runs);
            return runs;
        }
    }

    private static LabelRun[] Split(string text)
    {
        if (text.IndexOf('<') < 0) return text.Length > 0 ? [new LabelRun(text, Color.Clear, false)] : [];
        var runs = new List<LabelRun>();
        var stack = new Stack<Color>();
        var current = Color.Clear;
        var sb = new System.Text.StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int end = text.IndexOf('>', i + 1);
                if (end > 0)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    if (tag.SequenceEqual("/color") && stack.Count > 0)
                    {
                        Flush(runs, sb, current, stack.Count > 0);
                        current = stack.Pop();
                        i = end + 1;
                        continue;
                    }
                    if (tag.StartsWith("color=") && TryColor(tag[6..].ToString(), out var c))
                    {
                        Flush(runs, sb, current, stack.Count > 0);
                        stack.Push(current);
                        current = c;
                        i = end + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush(runs, sb, current, stack.Count > 0);
        return runs.ToArray();
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        return string.Concat(Parse(text, Color.White).Select(r => r.Text));
    }

    private static void Flush(List<LabelRun> runs, System.Text.StringBuilder sb, Color c, bool tagged)
    {
        if (sb.Length == 0) return;
        runs.Add(new LabelRun(sb.ToString(), c, tagged));
        sb.Clear();
    }

    private static bool TryColor(string value, out Color c)
    {
        c = default;
        value = value.Trim('"', '\'');
        if (Named.TryGetValue(value, out uint rgb))
        {
            c = FromRgb(rgb, 0xFF);
            return true;
        }
        if (value.Length is 7 or 9 && value[0] == '#'
            && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            c = value.Length == 7 ? FromRgb(v, 0xFF) : FromRgb(v >> 8, v & 0xFF);
            return true;
        }
        return false;
    }

    private static Color FromRgb(uint rgb, uint a) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a / 255f);
}
