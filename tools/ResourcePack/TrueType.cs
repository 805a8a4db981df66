/*
 * Parses a TrueType font held in memory and turns characters into coverage maps. The constructor
 * notes where each table starts and picks one character map; later calls only read, so one
 * instance can serve many glyphs and sizes. Render maps the code point to a glyph, has Contours
 * flatten its curves into polylines, scales those to pixels and fills them by scanline. Contours
 * calls itself for glyphs composed of others and leaves plain ones to Simple. A font lacking a
 * table that is looked up makes the dictionary throw.
 */
namespace Oriel.ResourcePack;

/// <summary>Reads the outlines of a TrueType font (glyf outlines, cmap formats 4 and 12) and fills them as coverage.</summary>
public sealed class TrueType
{
    private readonly byte[] d;
    private readonly Dictionary<string, int> tables = new();
    private readonly int unitsPerEm, locFormat, numGlyphs, numHMetrics, cmapSub;
    public readonly int Ascender, Descender, LineGap;

    public TrueType(byte[] data)
    {
        d = data;
        int n = U16(4);
        for (int i = 0; i < n; i++)
        {
            // Directory records are 16 bytes after a 12-byte header: the tag comes first and the
            // table's offset 8 bytes in.
            int r = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(d, r, 4)] = (int)U32(r + 8);
        }
        unitsPerEm = U16(tables["head"] + 18);
        locFormat = I16(tables["head"] + 50);
        numGlyphs = U16(tables["maxp"] + 4);
        int hhea = tables["hhea"];
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        numHMetrics = U16(hhea + 34);
        int cmap = tables["cmap"];
        cmapSub = -1;
        int count = U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap + 4 + 8 * i), encoding = U16(cmap + 6 + 8 * i);
            int off = cmap + (int)U32(cmap + 8 + 8 * i);
            int format = U16(off);
            // The format 12 map wins and ends the search, because it reaches past 0xFFFF; a format
            // 4 map is kept only as the fallback. With neither, cmapSub stays -1 and GlyphIndex
            // returns glyph 0.
            if (platform == 3 && encoding == 10 && format == 12) { cmapSub = off; break; }
            if (platform == 3 && encoding == 1 && format == 4 && cmapSub < 0) cmapSub = off;
        }
    }

    private int U16(int o) => (d[o] << 8) | d[o + 1];
    /// <summary>
    /// The cast to short restores the sign: 0xFFFF reads as -1.
    /// </summary>
    private int I16(int o) => (short)U16(o);
    private uint U32(int o) => (uint)((d[o] << 24) | (d[o + 1] << 16) | (d[o + 2] << 8) | d[o + 3]);

    public int UnitsPerEm => unitsPerEm;

    public int GlyphIndex(int codePoint)
    {
        if (cmapSub < 0) return 0;
        if (U16(cmapSub) == 12)
        {
            uint groups = U32(cmapSub + 12);
            for (int i = 0; i < groups; i++)
            {
                int g = cmapSub + 16 + 12 * i;
                uint start = U32(g), end = U32(g + 4);
                // Glyphs run on within a group: if it starts at code 100 with glyph 40, code 103
                // is glyph 43.
                if (codePoint >= start && codePoint <= end) return (int)(U32(g + 8) + (codePoint - start));
            }
            return 0;
        }
        int segX2 = U16(cmapSub + 6);
        // Four parallel arrays with one 16-bit value per segment; the extra 2 skips a padding word
        // after the end codes.
        int ends = cmapSub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = U16(ends + 2 * i);
            // Segments are sorted by end code, so the first one that ends at or after the code is
            // the only candidate.
            if (codePoint > end) continue;
            int start = U16(starts + 2 * i);
            if (codePoint < start) return 0;
            int delta = I16(deltas + 2 * i), rangeOffset = U16(ranges + 2 * i);
            // The sum wraps at 65536; code 65 with delta -29 is glyph 36.
            if (rangeOffset == 0) return (codePoint + delta) & 0xFFFF;
            // The offset counts in bytes from its own slot in the ranges array, hence the slot's
            // address in the sum.
            int gi = U16(ranges + 2 * i + rangeOffset + 2 * (codePoint - start));
            return gi == 0 ? 0 : (gi + delta) & 0xFFFF;
        }
        return 0;
    }

    public int Advance(int glyph)
    {
        // Glyphs past the last full metric share its advance, as fixed-width fonts use.
        int i = Math.Min(glyph, numHMetrics - 1);
        return U16(tables["hmtx"] + 4 * i);
    }

    private (int Start, int Length) GlyphRange(int glyph)
    {
        if (glyph >= numGlyphs) return (0, 0);
        int loca = tables["loca"];
        int a, b;
        // The short format stores offsets halved. The length is the distance to the next glyph's
        // offset, so zero means no outline, as for a space.
        if (locFormat == 0) { a = U16(loca + 2 * glyph) * 2; b = U16(loca + 2 * glyph + 2) * 2; }
        else { a = (int)U32(loca + 4 * glyph); b = (int)U32(loca + 4 * glyph + 4); }
        return (tables["glyf"] + a, b - a);
    }

    /// <summary>The glyph's closed contours as polylines, in font units (y up).</summary>
    public List<List<(double X, double Y)>> Contours(int glyph, int depth = 0)
    {
        var result = new List<List<(double, double)>>();
        var (g, len) = GlyphRange(glyph);
        // The depth limit stops component glyphs that refer to each other from recursing without
        // end.
        if (len == 0 || depth > 8) return result;
        int contours = I16(g);
        // A negative contour count marks a composite glyph, whose component records follow the
        // 10-byte header.
        if (contours >= 0) { Simple(g, contours, result); return result; }
        int p = g + 10;
        while (true)
        {
            int flags = U16(p), index = U16(p + 2);
            p += 4;
            double dx, dy;
            // Each record varies in length with its flags, so offsets and scales must be read in
            // this order to keep p aligned.
            if ((flags & 1) != 0) { dx = I16(p); dy = I16(p + 2); p += 4; }
            else { dx = (sbyte)d[p]; dy = (sbyte)d[p + 1]; p += 2; }
            double a = 1, b = 0, c = 0, e = 1;
            if ((flags & 8) != 0) { a = e = F2Dot14(p); p += 2; }
            else if ((flags & 0x40) != 0) { a = F2Dot14(p); e = F2Dot14(p + 2); p += 4; }
            else if ((flags & 0x80) != 0) { a = F2Dot14(p); b = F2Dot14(p + 2); c = F2Dot14(p + 4); e = F2Dot14(p + 6); p += 8; }
            if ((flags & 2) == 0) { dx = 0; dy = 0; }  // point-matched components are rare in this font; placed at origin
            foreach (var contour in Contours(index, depth + 1))
                result.Add(contour.Select(q => (q.Item1 * a + q.Item2 * c + dx, q.Item1 * b + q.Item2 * e + dy)).ToList());
            if ((flags & 0x20) == 0) break;
        }
        return result;
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 is 1 and 0xC000 is -1.
    /// </summary>
    private double F2Dot14(int o) => I16(o) / 16384.0;

    private void Simple(int g, int contours, List<List<(double, double)>> result)
    {
        int p = g + 10;
        var ends = new int[contours];
        for (int i = 0; i < contours; i++) { ends[i] = U16(p); p += 2; }
        int points = contours == 0 ? 0 : ends[^1] + 1;
        // Skips the hinting instructions: a length word and that many bytes.
        p += 2 + U16(p);
        var flags = new byte[points];
        for (int i = 0; i < points;)
        {
            byte f = d[p++];
            flags[i++] = f;
            // A repeat count of 3 stores the flag four times in all.
            if ((f & 8) != 0) { int rep = d[p++]; while (rep-- > 0 && i < points) flags[i++] = f; }
        }
        var xs = new int[points];
        var ys = new int[points];
        int v = 0;
        for (int i = 0; i < points; i++)
        {
            byte f = flags[i];
            // Coordinates are stored as differences. For a one-byte difference 0x10 gives the
            // sign; without that short form it means unchanged, and no bytes are read.
            if ((f & 2) != 0) { int dv = d[p++]; v += (f & 0x10) != 0 ? dv : -dv; }
            else if ((f & 0x10) == 0) { v += I16(p); p += 2; }
            xs[i] = v;
        }
        // All y differences follow all x differences, so the sum starts again from zero and p
        // carries on.
        v = 0;
        for (int i = 0; i < points; i++)
        {
            byte f = flags[i];
            if ((f & 4) != 0) { int dv = d[p++]; v += (f & 0x20) != 0 ? dv : -dv; }
            else if ((f & 0x20) == 0) { v += I16(p); p += 2; }
            ys[i] = v;
        }
        int startPt = 0;
        foreach (int end in ends)
        {
            var pts = new List<(double X, double Y, bool On)>();
            for (int i = startPt; i <= end; i++) pts.Add((xs[i], ys[i], (flags[i] & 1) != 0));
            startPt = end + 1;
            if (pts.Count == 0) continue;
            // expand implied on-curve points between two off-curve points
            var full = new List<(double X, double Y, bool On)>();
            for (int i = 0; i < pts.Count; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % pts.Count];
                full.Add(a);
                if (!a.On && !b.On) full.Add(((a.X + b.X) / 2, (a.Y + b.Y) / 2, true));
            }
            // The expansion leaves at least one on-curve point, even in a contour made only of
            // off-curve ones, so this finds a start. It also means an off-curve point is followed
            // by an on-curve one, which the curve step below relies on.
            int first = full.FindIndex(q => q.On);
            var poly = new List<(double, double)>();
            int m = full.Count;
            var prev = full[first];
            poly.Add((prev.X, prev.Y));
            for (int k = 1; k <= m; k++)
            {
                var cur = full[(first + k) % m];
                if (cur.On) { poly.Add((cur.X, cur.Y)); prev = cur; continue; }
                var next = full[(first + k + 1) % m];
                // Flattens the quadratic curve into six straight pieces. The last lands on the
                // next point, so the extra k++ skips it.
                for (int s = 1; s <= 6; s++)
                {
                    double t = s / 6.0, u = 1 - t;
                    poly.Add((u * u * prev.X + 2 * u * t * cur.X + t * t * next.X, u * u * prev.Y + 2 * u * t * cur.Y + t * t * next.Y));
                }
                prev = next;
                k++;
            }
            result.Add(poly);
        }
    }

    /// <summary>
    /// Coverage (0..1) of a glyph in a w×h box: the pen starts at (penX, baseline), the font is scaled to em pixels.
    /// </summary>
    public double[,] Render(int codePoint, double em, double penX, double baseline, int w, int h, double embolden = 0)
    {
        var cov = new double[w, h];
        double s = em / unitsPerEm;
        var edges = new List<(double X0, double Y0, double X1, double Y1)>();
        foreach (var c in Contours(GlyphIndex(codePoint)))
            for (int i = 0; i < c.Count; i++)
            {
                var a = c[i];
                var b = c[(i + 1) % c.Count];
                // Font y points up and picture y down, so y is subtracted from the baseline.
                edges.Add((penX + a.X * s, baseline - a.Y * s, penX + b.X * s, baseline - b.Y * s));
            }
        const int sub = 16;
        var xs = new List<(double X, int W)>();
        for (int y = 0; y < h; y++)
            for (int k = 0; k < sub; k++)
            {
                double sy = y + (k + 0.5) / sub;
                xs.Clear();
                foreach (var e in edges)
                {
                    // Skips edges that do not cross this line, level ones included, so the
                    // division below has a non-zero divisor. Counting one end only keeps a shared
                    // corner from being counted twice.
                    if ((e.Y0 <= sy) == (e.Y1 <= sy)) continue;
                    double x = e.X0 + (sy - e.Y0) * (e.X1 - e.X0) / (e.Y1 - e.Y0);
                    xs.Add((x, e.Y1 > e.Y0 ? 1 : -1));
                }
                xs.Sort((p, q) => p.X.CompareTo(q.X));
                int wind = 0;
                for (int i = 0; i < xs.Count - 1; i++)
                {
                    // Fills while the winding sum is not zero: overlapping contours in one
                    // direction stay solid, and a hole drawn the other way brings the sum back to
                    // zero.
                    wind += xs[i].W;
                    if (wind == 0) continue;
                    // Widens every span sideways only; the glyph's height does not change.
                    double xa = xs[i].X - embolden, xb = xs[i + 1].X + embolden;
                    for (int px = Math.Max(0, (int)Math.Floor(xa)); px < Math.Min(w, (int)Math.Ceiling(xb)); px++)
                    {
                        double overlap = Math.Min(px + 1, xb) - Math.Max(px, xa);
                        // Each of the 16 lines adds up to 1/16 a span: one from 2.25 to 4 gives
                        // pixel 2 0.75/16 and pixel 3 a full 1/16.
                        if (overlap > 0) cov[px, y] += overlap / sub;
                    }
                }
            }
        // Widened spans can overlap and add up to more than 1, so the sum is capped.
        for (int y = 0; y < h; y++) for (int x = 0; x < w; x++) cov[x, y] = Math.Min(1, cov[x, y]);
        return cov;
    }

    /// <summary>
    /// With 2048 units to the em, an advance of 1024 at 20 pixels is 10 pixels. Emboldening is not
    /// included.
    /// </summary>
    public double AdvancePixels(int codePoint, double em) => Advance(GlyphIndex(codePoint)) * em / unitsPerEm;
}
