/*
 * Supplies the clock and turns numbers and remaining times into short display text.
 * formatCountdown measures against nowMillis, so a ClocKOverride also moves the countdowns.
 */
namespace Oriel;

public static partial class SystemServices
{
    /// <summary>Milliseconds since 1970-01-01 00:00 UTC: the clock of every time-out, countdown and timer.</summary>
    public static long nowMillis() => ClockOverride?.Invoke() ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Replaces the clock while set (tests and the headless host).</summary>
    internal static Func<long>? ClockOverride { get; set; }

    /// <summary>k/m/b form with truncated digits: 1050 → "1,05k", 1005 → "1k", −1500 → "-1,5k".</summary>
    public static string formatShortNumber(long v)
    {
        try
        {
            // long.MinValue has no positive counterpart, so Math.Abs throws and the catch returns
            // the plain digits.
            long abs = checked(Math.Abs(v));
            string sign = v < 0 ? "-" : "";
            if (abs < 1000) return sign + abs;
            long d;
            string unit;
            if (abs > 999_999_999) { d = 1_000_000_000; unit = "b"; }
            else if (abs > 999_999) { d = 1_000_000; unit = "m"; }
            else { d = 1_000; unit = "k"; }
            string whole = (abs / d).ToString();
            string digits = abs.ToString();
            // The two digits after the whole part are cut out, not rounded: 12345 has whole "12",
            // then '3' and '4', giving "12,34k". At least three digits follow the whole part, so
            // both positions exist.
            char first = digits[whole.Length], second = digits[whole.Length + 1];
            if (first == '0' && second == '0') return sign + whole + unit;
            if (second != '0') return sign + whole + "," + first + second + unit;
            return sign + whole + "," + first + unit;
        }
        catch (OverflowException)
        {
            return v.ToString();
        }
    }

    /// <summary>Time left of a countdown that started at start (ms) and lasts length seconds; "" under one second.</summary>
    public static string formatCountdown(long start, int length, bool secondsOnly, bool largestUnit)
    {
        // The long factor keeps the product from overflowing int, which would happen above
        // 2,147,483 seconds.
        long r = start + length * 1000L - nowMillis();
        if (r < 1000) return "";
        long s = r / 1000;
        // Takes precedence over largestUnit.
        if (secondsOnly) return s.ToString();

        // At most two neighbouring units are filled: 90,000 s gives 1 day and 1 hour, and 3,725 s
        // gives 1 hour and 2 minutes, dropping the 5 seconds.
        long days = r / 86_400_000, hours = 0, minutes = 0, seconds = 0;
        if (r >= 86_400_000) hours = s % 86_400 / 3600;
        else if (r >= 3_600_000)
        {
            hours = r / 3_600_000;
            minutes = s % 3600 / 60;
        }
        else
        {
            minutes = r / 60_000;
            seconds = r >= 60_000 ? s % 60 : s;
        }

        if (largestUnit)
        {
            if (days > 0) return days + "d";
            if (hours > 0) return hours + "h";
            if (minutes > 0) return minutes + "m";
            return seconds + "s";
        }
        // The second unit is padded, and left out when zero after days or hours: "1d01h", "1h02m",
        // "2h". Minutes keep their seconds, so 120 s reads "2m00", and 7 s alone reads "07".
        if (days > 0) return hours > 0 ? days + "d" + Pad(hours) + "h" : days + "d";
        if (hours > 0) return minutes > 0 ? hours + "h" + Pad(minutes) + "m" : hours + "h";
        if (minutes > 0) return minutes + "m" + Pad(seconds);
        return Pad(seconds);
    }

    private static string Pad(long n) => (n < 10 ? "0" : "") + n;
}
