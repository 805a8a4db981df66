/*
 * Runs on paint calls alone: Fireworks.paint advances a timed flight, draws the current burst and
 * starts the next flight once one has ended. At the end of a flight the old burst is dropped and a
 * FireworkBurst is built with a ring of Spark objects, which move themselves when they are drawn.
 * Positions count leftwards and upwards from the bottom right corner, and only Spark.Dot turns
 * them into canvas coordinates.
 */
namespace Oriel;

/// <summary>The fireworks show over the sky: a timed flight, then a burst of sparks replacing the previous one.</summary>
public static class Fireworks
{
    public static readonly ObjectVector bursts = new();
    public static bool flying;
    public static int flightStep;
    public static long lastStepTime;
    public static long stepInterval = 150;

    /// <summary>Back to the state of class initialisation.</summary>
    public static void reset()
    {
        bursts.removeAllElements();
        flying = false;
        flightStep = 0;
        lastStepTime = 0;
    }

    public static void paint(Graphics g)
    {
        Advance();
        for (int i = 0; i < bursts.size(); i++) ((FireworkBurst)bursts.elementAt(i)!).paint(g);
        // Restarting after the drawing also covers the very first paint, which has no burst yet
        // and only begins a flight.
        if (!flying)
        {
            flying = true;
            flightStep = 0;
        }
    }

    private static void Advance()
    {
        if (!flying) return;
        long now = SystemServices.nowMillis();
        // At most one step is taken per paint, and lateness is not made up. With lastStepTime at 0
        // the first step comes at once.
        if (now - lastStepTime >= stepInterval)
        {
            flightStep++;
            lastStepTime = now;
        }
        // Step 33 ends the flight, so at 150 ms a step a burst stays for roughly five seconds.
        if (flightStep > 32)
        {
            flying = false;
            bursts.removeAllElements();
            int x = CommonUtil.randomBetween(50, GameCanvas.width - 50);
            int y = CommonUtil.randomBetween(GameCanvas.height - 100, GameCanvas.height);
            // 72 sparks set 5 degrees apart close the full circle of 360.
            bursts.addElement(new FireworkBurst(x, y, 5, 72));
        }
    }
}

/// <summary>One explosion: a ring of sparks from its own generator.</summary>
public class FireworkBurst
{
    public int x, y;
    public int angleStep;
    public int sparkCount;
    public RandomSource random;
    public ObjectVector sparks = new();

    public int[] palette =
    {
        0xFF0000, 0xFFFF00, 0x00FF00, 0xFFFFFF, 0x0000FF, 0x00FFFF, 0xF0F0F0, 0xC0C0C0,
    };

    public FireworkBurst(int x, int y, int angleStep, int sparkCount)
    {
        this.x = x;
        this.y = y;
        this.angleStep = angleStep;
        this.sparkCount = sparkCount;
        random = new RandomSource();
        for (int i = 0; i < sparkCount; i++)
        {
            int speed = random.nextInt() % 8 + 3;
            int colour = palette[random.nextInt() % 8];
            sparks.addElement(new Spark(x, y, speed, i * angleStep, colour));
        }
    }

    public void paint(Graphics g)
    {
        int i = 0;
        while (i < sparks.size())
        {
            var s = (Spark)sparks.elementAt(i)!;
            // Heights count upwards, so -200 lies 200 pixels below the canvas. Removal moves the
            // next spark into slot i, so i stays; the removed spark is still painted one last
            // time.
            bool fallen = s.y < -200;
            if (fallen) sparks.removeElementAt(i);
            else i++;
            s.paint(g);
        }
    }
}

/// <summary>One particle of a burst, drawn mirrored against the canvas with a two-point trail.</summary>
public class Spark
{
    public int canvasWidth, canvasHeight;
    public int speed;
    public int originX, originY;
    public int x, y;
    public int angle;
    public int stepCount;
    public int colour;
    public float gravity = 1.0f;
    public long lastStepTime;
    public long stepInterval = 150;
    public int[] trailX = new int[2];
    public int[] trailY = new int[2];

    public Spark(int originX, int originY, int speed, int angle, int colour)
    {
        canvasWidth = GameCanvas.width;
        canvasHeight = GameCanvas.height;
        this.originX = originX;
        this.originY = originY;
        this.speed = speed;
        this.angle = angle;
        this.colour = colour;
        lastStepTime = SystemServices.nowMillis();
        trailX[0] = trailX[1] = originX;
        trailY[0] = trailY[1] = originY;
    }

    private void Dot(Graphics g, int px, int py)
    {
        g.setColor(colour);
        g.fillRect(canvasWidth - px, canvasHeight - py, 1, 2);
    }

    public void paint(Graphics g)
    {
        Dot(g, x, y);
        Dot(g, trailX[0], trailY[0]);
        Dot(g, trailX[1], trailY[1]);
        Step();
    }

    private void Step()
    {
        long now = SystemServices.nowMillis();
        if (now - lastStepTime < stepInterval) return;
        stepCount++;
        lastStepTime = now;
        // The older point has to be moved first, or both trail points would end up equal.
        trailX[1] = trailX[0];
        trailY[1] = trailY[0];
        trailX[0] = x;
        trailY[0] = y;
        // The position is worked out from the origin and not added up, so rounding does not build
        // up. Speed 10 at 90 degrees after 4 steps gives 40 - 8 = 32 above the origin.
        double a = angle * Math.PI / 180, t = stepCount;
        x = originX + (int)(Math.Cos(a) * speed * t);
        y = originY + (int)(Math.Sin(a) * speed * t - gravity * t * t * 0.5);
    }
}
