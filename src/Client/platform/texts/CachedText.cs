namespace Oriel;

/// <summary>
/// A text a painter shows every frame, made again only when the values it is made from change, so that a steady
/// frame builds no strings. The maker is a static function of those values.
/// </summary>
public sealed class CachedText
{
    private long a = long.MinValue, b = long.MinValue, c = long.MinValue;
    private string? s1, s2, s3;
    private string text = "";
    private bool made;

    public string Of(long v, Func<long, string> make)
    {
        if (!made || v != a) (text, a, made) = (make(v), v, true);
        return text;
    }

    public string Of(long v, long w, Func<long, long, string> make)
    {
        if (!made || v != a || w != b) (text, a, b, made) = (make(v, w), v, w, true);
        return text;
    }

    public string Of(string s, long v, long w, Func<string, long, long, string> make)
    {
        if (!made || v != a || w != b || !ReferenceEquals(s, s1)) (text, s1, a, b, made) = (make(s, v, w), s, v, w, true);
        return text;
    }

    public string Of(long k, string s, string t, string u, long v, Func<long, string, string, string, long, string> make)
    {
        if (!made || k != a || v != b || !ReferenceEquals(s, s1) || !ReferenceEquals(t, s2) || !ReferenceEquals(u, s3))
            (text, a, s1, s2, s3, b, made) = (make(k, s, t, u, v), k, s, t, u, v, true);
        return text;
    }

    /// <summary>The cache of row <paramref name="i"/> of a list painted each frame, made when first asked for.</summary>
    public static CachedText Row(List<CachedText> rows, int i)
    {
        while (rows.Count <= i) rows.Add(new CachedText());
        return rows[i];
    }

    public string Of(long v, long w, long x, Func<long, long, long, string> make)
    {
        if (!made || v != a || w != b || x != c) (text, a, b, c, made) = (make(v, w, x), v, w, x, true);
        return text;
    }
}
