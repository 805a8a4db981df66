using System.Globalization;

namespace Oriel;

/// <summary>Checks that a text is a host name or a dotted IPv4 address before it is connected to.</summary>
public static class HostText
{
    public static bool isValid(string? host)
    {
        if (string.IsNullOrEmpty(host) || host.Length > 253) return false;
        if (isIPv4(host)) return true;
        string[] labels = host.Split('.');
        foreach (string label in labels)
        {
            if (label.Length < 1 || label.Length > 63) return false;
            if (label[0] == '-' || label[^1] == '-') return false;
            foreach (char c in label)
                if (!(c is >= 'a' and <= 'z' || c is >= 'A' and <= 'Z' || c is >= '0' and <= '9' || c == '-')) return false;
        }
        // an all-numeric name that is not a valid address (e.g. "1.2.3.999") is refused
        return !Array.TrueForAll(labels, l => l.All(char.IsAsciiDigit));
    }

    public static bool isIPv4(string text)
    {
        string[] parts = text.Split('.');
        if (parts.Length != 4) return false;
        foreach (string p in parts)
        {
            if (p.Length < 1 || p.Length > 3 || !p.All(char.IsAsciiDigit)) return false;
            if (int.Parse(p, CultureInfo.InvariantCulture) > 255) return false;
        }
        return true;
    }
}
