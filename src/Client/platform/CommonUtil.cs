namespace Oriel;

/// <summary>Shared helpers: log operations, text splitting, compact number forms, integer trigonometry and random numbers.</summary>
public static partial class CommonUtil
{
    /// <summary>Progress notes; they are dropped.</summary>
    public static void log(string text) { }

    public static void logQuiet(string text) { }

    /// <summary>A caught failure: "ERROR:" + text on the debug error channel.</summary>
    public static void reportError(string text) => Log.logError(text);

    public static void paintHook(Graphics g) { }

    public static void updateHook() { }

    /// <summary>Texts from the server are taken as they are.</summary>
    public static string cleanText(string text) => text;

    /// <summary>Cuts the text at every occurrence of the separator, keeping empty parts.</summary>
    public static string[] split(string text, string separator)
    {
        if (string.IsNullOrEmpty(separator)) return [text];
        return text.Split(separator, StringSplitOptions.None);
    }

    /// <summary>One-digit form: 1000000 → "1Tr", 1500000 → "1,5Tr".</summary>
    public static string formatPower(long v)
    {
        if (v > 999_999_999)
        {
            long whole = v / 1_000_000_000, rest = v % 1_000_000_000;
            return rest >= 100_000_000
                ? whole + "," + rest / 100_000_000 + TextResources.textMilliardShort
                : whole + TextResources.textMilliardShort;
        }
        if (v > 999_999)
        {
            long whole = v / 1_000_000, rest = v % 1_000_000;
            return rest >= 100_000 ? whole + "," + rest / 100_000 + TextResources.textMillionShort : whole + TextResources.textMillionShort;
        }
        return v.ToString();
    }

    /// <summary>Two-digit form: 12050 → "12,05k", 12300 → "12,3k", 3000000000 → "3Tỉ".</summary>
    public static string formatCompact(long v)
    {
        long d;
        string unit;
        if (v > 999_999_999) { d = 1_000_000_000; unit = TextResources.textMilliardShort; }
        else if (v >= 1_000_000) { d = 1_000_000; unit = TextResources.textMillionShort; }
        else if (v >= 10_000) { d = 1_000; unit = "k"; }
        else return v.ToString();

        long whole = v / d, rest = v % d, t = rest / (d / 100);
        if (rest < d / 100) return whole + unit;
        if (rest < d / 10) return whole + ",0" + t + unit;
        if (t % 10 == 0) return whole + "," + t / 10 + unit;
        return whole + "," + t + unit;
    }
}
