namespace Oriel;

/// <summary>
/// The one-instruction-per-line markup of message texts: "|colour|text" or "|colour|align|text" switches the colour
/// (kept for the following lines) and the alignment; every other line is plain text.
/// </summary>
internal readonly record struct LineMarkup(string text, int? colour, int align)
{
    public const int AlignCenter = 2;
    public const int AlignRight = 1;

    public static LineMarkup parse(string line)
    {
        if (!line.StartsWith('|')) return new LineMarkup(line, null, AlignCenter);
        string[] parts = line.Split('|');
        if (parts.Length == 3) return new LineMarkup(parts[2], number(parts[1]), AlignCenter);
        if (parts.Length == 4) return new LineMarkup(parts[3], number(parts[1]), number(parts[2]));
        return new LineMarkup(line, null, AlignCenter);
    }

    private static int number(string s) => int.TryParse(s.Trim(), out int v) ? v : -1;
}
