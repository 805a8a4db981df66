using System.Globalization;
using System.Text;

namespace Oriel;

/// <summary>Money, amount, duration, clock and date texts, and text replacement.</summary>
public static partial class NumberText
{
    private static readonly string[] unitWords = ["", " Nghìn", " Triệu", " Tỷ", " Nghìn tỷ", " Triệu tỷ", " Tỷ tỷ"];

    /// <summary>Groups of three digits with "."; below −999 the empty text.</summary>
    public static string formatThousands(long v)
    {
        if (v < -999) return "";
        return v < 0 ? v.ToString(CultureInfo.InvariantCulture) : Group(v.ToString(CultureInfo.InvariantCulture), '.');
    }

    /// <summary>Up to 10,000,000 grouped with "."; above, one decimal with "," and a unit word (10000001 → "10,0 Triệu").</summary>
    public static string formatMoney(long v)
    {
        if (v <= 10_000_000) return formatThousands(v);
        (decimal d, int unit) = Scale(v);
        return OneDecimal(d, ',') + unitWords[unit];
    }

    /// <summary>One decimal with "." and a unit word, a trailing ".0" dropped (1500 → "1.5 Nghìn", 999 → "999").</summary>
    public static string formatAmount(long v)
    {
        (decimal d, int unit) = Scale(v);
        string text = OneDecimal(d, '.');
        if (text.EndsWith(".0", StringComparison.Ordinal)) text = text[..^2];
        return text + unitWords[unit];
    }

    private static (decimal, int) Scale(long v)
    {
        decimal d = v;
        int unit = 0;
        while (d >= 1000 && unit < unitWords.Length - 1)
        {
            d /= 1000;
            unit++;
        }
        return (d, unit);
    }

    // One decimal rounded half away from zero; the mark also separates the thousands groups.
    private static string OneDecimal(decimal d, char mark)
    {
        decimal r = Math.Round(d, 1, MidpointRounding.AwayFromZero);
        bool negative = r < 0;
        decimal abs = Math.Abs(r);
        decimal whole = decimal.Truncate(abs);
        int tenth = (int)((abs - whole) * 10);
        string text = Group(whole.ToString(CultureInfo.InvariantCulture), mark) + mark + tenth;
        return negative ? "-" + text : text;
    }

    private static string Group(string digits, char separator)
    {
        var sb = new StringBuilder(digits.Length + digits.Length / 3);
        int first = digits.Length % 3;
        if (first == 0) first = 3;
        sb.Append(digits, 0, Math.Min(first, digits.Length));
        for (int i = first; i < digits.Length; i += 3) sb.Append(separator).Append(digits, i, 3);
        return sb.ToString();
    }

    /// <summary>30 → "1ph", 3599 → "59ph", 3660 → "1h1'", 183600 → "2d3h".</summary>
    public static string formatMinutesText(int n)
    {
        if (n <= 60) return "1ph";
        if (n < 3660) return n / 60 + "ph";
        return HoursOrDays(n);
    }

    private static string HoursOrDays(int n) =>
        n < 90_000 ? n / 3600 + "h" + n / 60 % 60 + "'" : n / 86_400 + "d" + n / 3600 % 24 + "h";

    /// <summary>45 → "00:45", 60 → "00:60", 307 → "05:07", 3659 → "60:59", then the hour and day forms.</summary>
    public static string formatClockTime(int n)
    {
        if (n <= 60) return "00:" + (n < 10 ? "0" : "") + n;
        if (n < 3660)
        {
            int s = n % 60;
            return (n < 600 ? "0" : "") + n / 60 + ":" + (s < 10 ? "0" : "") + s;
        }
        return HoursOrDays(n);
    }

    /// <summary>The time of day at UTC+7: hour + "h" + minute + "m".</summary>
    public static string formatTimeOfDay(long millis)
    {
        const long day = 86_400_000;
        long local = millis % day + 7 * 3_600_000L;
        long inDay = (local % day + day) % day;
        return inDay / 3_600_000 + "h" + inDay / 60_000 % 60 + "m";
    }

    /// <summary>The UTC date and hour, unpadded: 0 → "1/1/1970 0h".</summary>
    public static string formatDate(long seconds)
    {
        try
        {
            DateTime t = DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
            return t.Day + "/" + t.Month + "/" + t.Year + " " + t.Hour + "h";
        }
        catch (ArgumentOutOfRangeException)
        {
            return "";
        }
    }

    /// <summary>Every occurrence replaced, left to right, without overlaps; an empty pattern changes nothing.</summary>
    public static string replaceAll(string text, string from, string to) =>
        string.IsNullOrEmpty(from) ? text : text.Replace(from, to, StringComparison.Ordinal);

    /// <summary>A value in [0, n) from a generator made for this call.</summary>
    public static int randomBelow(int n) => n <= 1 ? 0 : new Random().Next(n);
}
