namespace Oriel;

public static partial class CommonUtil
{
    /// <summary>sin(i°) × 1024, rounded, for i = 0…90.</summary>
    public static readonly short[] sinTable = BuildSinTable();

    /// <summary>cos(i°) × 1024; all zero until <see cref="initTrig"/>.</summary>
    public static readonly short[] cosTable = new short[91];

    /// <summary>tan(i°) × 1024; all zero until <see cref="initTrig"/>.</summary>
    public static readonly int[] tanTable = new int[91];

    private static readonly RandomSource shared = new();

    /// <summary>Replaces the shared generator while set (tests): given the bound n, a value in [0, n).</summary>
    internal static Func<int, int>? RandomOverride { get; set; }

    private static short[] BuildSinTable()
    {
        var t = new short[91];
        for (int i = 0; i <= 90; i++)
            t[i] = (short)Math.Round(Math.Sin(i * Math.PI / 180.0) * 1024.0, MidpointRounding.AwayFromZero);
        return t;
    }

    public static void initTrig()
    {
        for (int i = 0; i <= 90; i++)
        {
            cosTable[i] = sinTable[90 - i];
            tanTable[i] = cosTable[i] == 0 ? int.MaxValue : sinTable[i] * 1024 / cosTable[i];
        }
    }

    /// <summary>One correction step: −10 → 350, 370 → 10, 730 → 370.</summary>
    public static int wrapAngle(int angle)
    {
        if (angle < 0) return angle + 360;
        if (angle >= 360) return angle - 360;
        return angle;
    }

    // One wrap step covers −360…720; anything further out is first brought into 0…359 so the tables are never overrun.
    private static int TableAngle(int angle)
    {
        if (angle < -360 || angle > 720) angle = ((angle % 360) + 360) % 360;
        return wrapAngle(angle);
    }

    public static int sinDeg(int angle)
    {
        int a = TableAngle(angle);
        if (a < 90) return sinTable[a];
        if (a < 180) return sinTable[180 - a];
        if (a < 270) return -sinTable[a - 180];
        return -sinTable[360 - a];
    }

    public static int cosDeg(int angle)
    {
        int a = TableAngle(angle);
        if (a < 90) return cosTable[a];
        if (a < 180) return -cosTable[180 - a];
        if (a < 270) return -cosTable[a - 180];
        return cosTable[360 - a];
    }

    /// <summary>The first angle 0…90 whose tangent (× 1024) reaches t; 0 when none does.</summary>
    public static int angleOfSlope(int t)
    {
        for (int i = 0; i <= 90; i++)
            if (tanTable[i] >= t) return i;
        return 0;
    }

    /// <summary>Direction of (dx, dy) in degrees; y grows downwards, so 90 points down.</summary>
    public static int angleOf(int dx, int dy)
    {
        if (dx == 0) return dy >= 1 ? 90 : 270;
        int a = angleOfSlope(absValue(unchecked(dy * 1024) / dx));
        if (dx >= 0 && dy >= 0) return a;
        if (dx < 0 && dy >= 0) return 180 - a;
        if (dx < 0) return a + 180;
        return 360 - a;
    }

    /// <summary>Integer root by halving iteration; not always the floor root (8 → 3, 10 → 2, 16 → 3).</summary>
    public static int isqrt(int n) => (int)Isqrt(n);

    // The same iteration in 64 bits, so large arguments cannot overflow the first steps.
    private static long Isqrt(long n)
    {
        if (n < 1) return 0;
        long a = (n + 1) / 2;
        while (true)
        {
            long r = n / (2 * a) + a / 2;
            if (Math.Abs(a - r) <= 1) return r;
            a = r;
        }
    }

    public static int distance(int x1, int y1, int x2, int y2) => vectorLength(x1 - x2, y1 - y2);

    public static int vectorLength(int dx, int dy) => (int)Isqrt((long)dx * dx + (long)dy * dy);

    /// <summary>Edges included.</summary>
    public static bool isInsideRect(int x, int y, int w, int h, int px, int py) =>
        x <= px && px <= x + w && y <= py && py <= y + h;

    public static int absValue(int n) => n < 0 ? -n : n;

    /// <summary>A value in [0, n) from the shared generator.</summary>
    public static int random(int n) => RandomOverride != null ? (n <= 1 ? 0 : RandomOverride(n)) : shared.nextInt(n);

    /// <summary>a when a = b, else a value in [a, b).</summary>
    public static int randomBetween(int a, int b) => a == b ? a : a + random(b - a);

    /// <summary>A value in [1, n − 1]; 0 when n is below 2, where no such value exists.</summary>
    public static int randomNonZero(int n)
    {
        if (n < 2 && n > -2) return 0;
        if (RandomOverride != null && n > 0) return 1 + random(n - 1);
        while (true)
        {
            int r = shared.nextInt() % n;
            if (r != 0) return r;
        }
    }

    /// <summary>a + r or −a − r, r drawn from [0, b − a).</summary>
    public static int randomSigned(int a, int b)
    {
        int r = random(b - a);
        return random(2) == 1 ? a + r : -a - r;
    }
}
