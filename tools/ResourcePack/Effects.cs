using static Oriel.ResourcePack.Art;

namespace Oriel.ResourcePack;

/// <summary>World effects: energy of beams, hits, fog, stars and the leaf shower of the icon-leaf weather.</summary>
public static class Effects
{
    private const int Energy = 0x3A7AE8, EnergyDeep = 0x2450C0, EnergyLight = 0xA8D8FF;

    /// <summary>A charging ball: sparks stream into it and it swells, ringed, over the frames.</summary>
    public static void Charge(Pixmap pm, int z, double x, double y, double w, double h, int f, int n)
    {
        double s = z, t = f / (double)(n - 1), cx = x + w / 2, cy = y + h / 2;
        double r = (11 + 3 * t) * s;
        Glow(pm, cx, cy, r * 1.6, EnergyLight, 0.6);
        for (int k = 0; k < 6; k++)
        {
            double a = k * Math.PI / 3 + f * 0.5, d = r * (1.9 - 0.6 * ((f + k) % 3) / 2.0);
            pm.Line(cx + Math.Cos(a) * d, cy + Math.Sin(a) * d * 0.8, cx + Math.Cos(a) * (d - 4 * s), cy + Math.Sin(a) * (d - 4 * s) * 0.8, 1.2 * s, C(0xFFFFFF, 220));
        }
        pm.Circle(cx, cy, r, C(EnergyDeep));
        pm.Circle(cx, cy, r - 1.5 * s, C(Energy));
        pm.Circle(cx - r * 0.15, cy - r * 0.15, r * 0.55, C(EnergyLight));
        pm.Circle(cx, cy, (4 + t) * s, C(0xFFFFFF));
    }

    /// <summary>The end of a beam: a flaring ball whose rays turn from frame to frame.</summary>
    public static void Flare(Pixmap pm, int z, double x, double y, double w, double h, int f, int n)
    {
        double s = z, cx = x + w / 2, cy = y + h / 2, r = (11 + (f % 3)) * s;
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4 + f * 0.35, len = r * (k % 2 == 0 ? 1.9 : 1.4);
            pm.Polygon(C(EnergyLight, 230), (cx + Math.Cos(a - 0.2) * r * 0.8, cy + Math.Sin(a - 0.2) * r * 0.7),
                (cx + Math.Cos(a) * len, cy + Math.Sin(a) * len * 0.7), (cx + Math.Cos(a + 0.2) * r * 0.8, cy + Math.Sin(a + 0.2) * r * 0.7));
        }
        pm.Circle(cx, cy, r, C(EnergyDeep));
        pm.Circle(cx, cy, r - 1.5 * s, C(Energy));
        pm.Circle(cx - r * 0.15, cy - r * 0.15, r * 0.55, C(EnergyLight));
        pm.Circle(cx, cy, r * 0.3, C(0xFFFFFF));
    }

    /// <summary>
    /// A hit: a jagged white-cored flash in the effect's colour that opens, then a ring and flying chips that
    /// spread and fade over the strip's frames.
    /// </summary>
    public static void Hit(Pixmap pm, int z, int w, int fh, int frames, int hue, string seed)
    {
        var rng = new Rng(seed);
        double s = z;
        int points = 6 + rng.Int(4);
        double spin = rng.Double();
        for (int f = 0; f < frames; f++)
        {
            double t = frames == 1 ? 0.5 : f / (double)(frames - 1), y0 = f * fh * s, cx = w * s / 2, cy = y0 + fh * s / 2;
            double r = Math.Min(w, fh) * s / 2 - s;
            int a = (int)(255 * (1 - t * 0.7));
            if (t < 0.75)
            {
                double outer = r * (0.55 + 0.4 * t), inner = outer * 0.42;
                var star = new (double, double)[points * 2];
                for (int k = 0; k < star.Length; k++)
                {
                    double ang = Math.PI * k / points + spin, rr = k % 2 == 0 ? outer : inner;
                    star[k] = (cx + Math.Cos(ang) * rr, cy + Math.Sin(ang) * rr);
                }
                pm.Polygon(C(hue, a), star);
                pm.Circle(cx, cy, inner * 0.9, C(0xFFFFFF, a));
            }
            double ring = r * (0.35 + 0.6 * t);
            pm.Shape((px, py) => Math.Abs(Math.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - ring) - Math.Max(0.6, 1.6 * (1 - t)) * s,
                C(0xFFFFFF, (int)(200 * (1 - t))), (int)(cx - ring - 3 * s), (int)(cy - ring - 3 * s), (int)(2 * ring + 6 * s), (int)(2 * ring + 6 * s));
            for (int k = 0; k < points; k++)
            {
                double ang = 2 * Math.PI * k / points + spin * 2, d = r * (0.3 + 0.65 * t);
                pm.Circle(cx + Math.Cos(ang) * d, cy + Math.Sin(ang) * d, Math.Max(0.6, 1.4 * (1 - t * 0.5)) * s, C((int)(Pixmap.Shade(C(hue), 0.3) & 0xFFFFFF), a));
            }
        }
    }

    /// <summary>A fog band: overlapping soft puffs, densest along the middle, thinning out to every edge.</summary>
    public static void Fog(Pixmap pm, int z, double W, double H, string seed)
    {
        var rng = new Rng(seed);
        for (int k = 0; k < 14; k++)
        {
            double cx = rng.Double() * W, cy = H * (0.35 + 0.3 * rng.Double()), r = H * (0.25 + 0.2 * rng.Double());
            for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
                for (int x = (int)(cx - r * 1.6); x <= (int)(cx + r * 1.6); x++)
                {
                    double dx = (x + 0.5 - cx) / (r * 1.6), dy = (y + 0.5 - cy) / r, d = dx * dx + dy * dy;
                    if (d >= 1 || x < 0 || x >= pm.Width) continue;
                    double edge = Math.Min(Math.Min(x, pm.Width - 1 - x), Math.Min(y, pm.Height - 1 - y)) / (6.0 * z);
                    pm.Blend(x, y, C(0xEEF2F6), 0.22 * (1 - d) * Math.Min(1, edge));
                }
        }
    }

    /// <summary>A star in one of its twinkle steps: a small bright point, a five-point star, a star with long rays.</summary>
    public static void Star(Pixmap pm, double cx, double cy, double size, int f, double s)
    {
        double r = size * (0.18 + 0.1 * f);
        Glow(pm, cx, cy, r * 2.2, 0xFFF0B0, 0.45 + 0.15 * f);
        if (f > 0)
        {
            var pts = new (double, double)[10];
            for (int k = 0; k < 10; k++)
            {
                double a = -Math.PI / 2 + Math.PI * k / 5, rr = k % 2 == 0 ? r : r * 0.45;
                pts[k] = (cx + Math.Cos(a) * rr, cy + Math.Sin(a) * rr);
            }
            pm.Polygon(C(0xFFF4C0), pts);
        }
        if (f == 2)
        {
            pm.Line(cx - size * 0.48, cy, cx + size * 0.48, cy, 0.6 * s, C(0xFFFFFF, 170));
            pm.Line(cx, cy - size * 0.48, cx, cy + size * 0.48, 0.6 * s, C(0xFFFFFF, 170));
        }
        pm.Circle(cx, cy, Math.Max(0.7 * s, r * 0.35), C(0xFFFFFF));
    }

    /// <summary>The leaf shower's small image: three 16-px frames of an autumn leaf on its stem, turning.</summary>
    public static void IconLeaves(Pack p)
    {
        p.Image("SmallImage/Small11120", 16, 48, 3, "small image 11120: a falling maple leaf in three turns", (pm, z) =>
        {
            double s = z;
            for (int f = 0; f < 3; f++)
            {
                double cx = 8 * s, cy = (f * 16 + 8) * s, a = (f - 1) * 0.6, wide = f == 1 ? 1 : 0.7;
                int hue = f == 0 ? 0xE07A30 : f == 1 ? 0xD84A2A : 0xE0A030;
                var pts = new List<(double, double)>();
                for (int k = 0; k < 10; k++)
                {
                    double ang = -Math.PI / 2 + Math.PI * k / 5, rr = (k % 2 == 0 ? 6.2 : 3.2) * s;
                    double lx = Math.Cos(ang) * rr * wide, ly = Math.Sin(ang) * rr;
                    pts.Add((cx + lx * Math.Cos(a) - ly * Math.Sin(a), cy + lx * Math.Sin(a) + ly * Math.Cos(a)));
                }
                pm.Polygon(C(Ink), pts.Select(q => (cx + (q.Item1 - cx) * 1.12, cy + (q.Item2 - cy) * 1.12)).ToArray());
                pm.Polygon(C(hue), pts.ToArray());
                double sx = Math.Sin(a), sy = Math.Cos(a);
                pm.Line(cx, cy, cx - sx * 7 * s, cy + sy * 7 * s, 0.9 * s, Pixmap.Shade(C(hue), -0.45));
            }
        });
    }
    /// <summary>A bar of the HP marks over monsters: the grey one is the empty frame, the others the fill by health.</summary>
    public static void Bar(Pixmap pm, int z, double W, double H, string seed)
    {
        int fill = seed.EndsWith("do", StringComparison.Ordinal) ? 0xD83A2A : seed.EndsWith("vang", StringComparison.Ordinal) ? 0xE8B020 : 0x3CB43C;
        if (seed.EndsWith("xam", StringComparison.Ordinal))
        {
            pm.Fill(0, 0, (int)W, (int)H, C(0x1A1410));
            pm.Fill(z, z, (int)W - 2 * z, (int)H - 2 * z, C(0x58524A));
            return;
        }
        pm.Fill(0, 0, (int)W, (int)H, Pixmap.Shade(C(fill), -0.35));
        pm.Fill(0, z, (int)W, (int)H - 2 * z, C(fill));
        pm.Fill(0, z, (int)W, z, Pixmap.Shade(C(fill), 0.35));
    }

    /// <summary>The big shadow under a boss: a dark oval, solid in the middle, softening at its rim.</summary>
    public static void BigShadow(Pixmap pm, double W, double H)
    {
        pm.Ellipse(W / 2, H / 2, W / 2 - 0.5, H / 2 - 0.5, C(0x2A3428, 110));
        pm.Ellipse(W / 2, H / 2, W * 0.4, H * 0.34, C(0x222A20));
    }
}
