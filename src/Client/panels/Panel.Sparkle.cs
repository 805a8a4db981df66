/*
 * Draws small squares that travel clockwise along the edges of an item cell as a sign of its
 * level. paintLevelSparkle decides whether a cell qualifies and turns the level into a group count
 * and a colour row; paintSparkle spaces the groups along the perimeter, and the two offset methods
 * turn a distance into x and y. No position is stored: each paint derives it from
 * GameCanvas.gameTick.
 */
namespace Oriel;

// The level sparkle: particle groups running clockwise around an item cell's border.
public partial class Panel
{
    public static readonly int[] SPARKLE_SIZES = { 2, 1, 1 };
    public static int sparkleTrail = 1;

    public static readonly int[][] SPARKLE_COLOURS =
    {
        new[] { 0xFFFFFF, 0xE4E4E5, 0xCDCECF, 0xB2B2B3, 0x939494, 0x787878 },
        new[] { 0x00F200, 0x00E500, 0x00CC00, 0x00B300, 0x009900, 0x008000 },
        new[] { 0xCE00FF, 0xB800E5, 0xA300CC, 0x8F00B3, 0x7A0099, 0x660080 },
        new[] { 0xFF7F00, 0xE57300, 0xCC6600, 0xB35900, 0x994C00, 0x804000 },
        new[] { 0x0090FF, 0x0082E5, 0x006DCC, 0x005FB3, 0x005299, 0x004480 },
        new[] { 0xFFFC00, 0xE5D800, 0xC0CC00, 0xB3B100, 0x999000, 0x7E8000 },
        new[] { 0xFF0000, 0xE50000, 0xCC0000, 0xB30000, 0x990000, 0x800000 },
    };

    private static readonly int[] sparkleColourByLevel = { 0, 0, 0, 0, 0, 0, 0, 0, 0, 4, 1, 5, 3, 2 };

    public void paintLevelSparkle(Graphics g, int code, int level, int x, int y, int w, int h)
    {
        if (code == 102 && level > MessagePopup.starsPerRow)
            paintSparkle(x, y, w, h, level - MessagePopup.starsPerRow, sparkleColourIndex(level), g);
    }

    /// <summary>
    /// Levels 0 to 8 use row 0, levels 9 to 13 use rows 4, 1, 5, 3 and 2, and 14 upwards row 6, so
    /// the result is a valid row of SPARKLE_COLOURS.
    /// </summary>
    public static int sparkleColourIndex(int level) =>
        level < 0 ? 0 : level >= sparkleColourByLevel.Length ? 6 : sparkleColourByLevel[level];

    public static void paintSparkle(int x, int y, int w, int h, int count, int colourIndex, Graphics g)
    {
        sparkleTrail = count >= 5 ? 2 : SPARKLE_SIZES.Length;
        // Leaves before the division below, which a count of 0 would break.
        if (count < 1) return;
        // With w 30, h 20 and count 4 the spacing is 100 / 4 = 25, so the groups start at 0, 25,
        // 50 and 75.
        int spacing = 2 * (w + h) / count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                int d = i * spacing;
                for (int j = 0; j < sparkleTrail; j++)
                {
                    int size = SPARKLE_SIZES[j];
                    int inset = size >= 2 ? size / 2 + 1 : 1;
                    // Each following square repeats the leader's path four ticks later, in the
                    // next shade of the row.
                    int t = GameCanvas.gameTick - 4 * j;
                    g.setColor(SPARKLE_COLOURS[colourIndex][j]);
                    g.fillRect(x + sparkleOffsetX(d, t, w, h, inset), y + sparkleOffsetY(d, t, w, h, inset), size, size);
                }
            }
        }
        catch (Exception)
        {
            // a sparkle that cannot be drawn is left out of this paint
        }
    }

    /// <summary>The place on the border, 0 to 2(w + h); negative before the first lap (truncating division).</summary>
    private static int sparklePlace(int d, int t, int w, int h)
    {
        int l = 2 * (w + h);
        return d + t - (d + t) / l * l;
    }

    public static int sparkleOffsetX(int d, int t, int w, int h, int inset)
    {
        int p = sparklePlace(d, t, w, h);
        if (p >= 0 && p < w) return p;
        if (p >= w && p < w + h) return w - inset;
        // Runs right to left: with w 30, h 20 and inset 2, place 50 gives 28 - 30 % 30 = 28 and
        // place 75 gives 28 - 55 % 30 = 3.
        if (p >= w + h && p < 2 * w + h) return w - inset - (p - h) % w;
        return 0;
    }

    public static int sparkleOffsetY(int d, int t, int w, int h, int inset)
    {
        int p = sparklePlace(d, t, w, h);
        if (p >= 0 && p < w) return 0;
        if (p >= w && p < w + h) return p - w;
        if (p >= w + h && p < 2 * w + h) return h - inset;
        return h - inset - (p - 2 * w) % h;
    }
}
