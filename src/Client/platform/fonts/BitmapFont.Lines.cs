/*
 * Wraps text greedily: characters gather in one pending line that is measured whole after each
 * append, and a break moves the overflowing tail into the next line.
 */
using System.Text;

namespace Oriel;

public partial class BitmapFont
{
    /// <summary>The lines of text that fit maxWidth: line feeds and backspaces break, long lines break at their last
    /// space, or before the character that overflows.</summary>
    public List<string> splitLines(string? text, int maxWidth)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        var line = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n' || c == '\b')
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            else
            {
                line.Append(c);
                if (getWidth(line.ToString()) > maxWidth)
                {
                    string s = line.ToString();
                    // The space at the break is dropped. If five characters fit, "ab cde"
                    // overflows at 'e', adds "ab" and carries "cde".
                    int p = s.LastIndexOf(' ');
                    line.Clear();
                    if (p >= 0)
                    {
                        lines.Add(s[..p]);
                        line.Append(s, p + 1, s.Length - p - 1);
                    }
                    else if (s.Length == 1)
                    {
                        // A lone character wider than maxWidth still gets its line; the branch
                        // below would add an empty one first.
                        lines.Add(s);
                    }
                    else
                    {
                        lines.Add(s[..^1]);
                        line.Append(s[^1]);
                    }
                }
            }
            // A remainder of nothing or only spaces is dropped, so "a\n" gives one line, while
            // "a\n\nb" keeps its empty middle line.
            if (i == text.Length - 1 && line.ToString().Trim(' ').Length > 0) lines.Add(line.ToString());
        }
        return lines;
    }

    public string[] splitLinesToArray(string? text, int maxWidth) => splitLines(text, maxWidth).ToArray();
}
