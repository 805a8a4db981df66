namespace Oriel;

/// <summary>
/// A target record (a character or a monster by id, or a point) or a moving part of a skill effect: a point with a
/// counter, a velocity, a target point and up to two images, drawn in one of 24 directions.
/// </summary>
public class EffectPoint
{
    private static readonly sbyte[] DirectionFrames = [12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13];
    private static readonly sbyte[] DirectionGroups = [0, 0, 2, 1, 1, 2, 0, 0, 2, 1, 1, 2, 0, 0, 2, 1, 1, 2, 0, 0, 2, 1, 1, 2];
    private static readonly sbyte[] DirectionTransforms = [2, 2, 3, 3, 3, 4, 5, 5, 5, 5, 5, 1, 0, 0, 0, 0, 0, 7, 6, 6, 6, 6, 6, 2];

    /// <summary>Non-zero for a character record, 0 for a monster.</summary>
    public sbyte isCharacter;
    public int x, y;
    public int speed;
    public int vx, vy;
    public int targetX, targetY;
    public int counter;
    public int delay;
    /// <summary>Direction index 0…23; the fixed frame of a rising spark.</summary>
    public int dirIndex;
    public int faceTransform, backTransform;
    public int spare = 1;
    public int id;
    public bool done, launched, arrived;
    public FrameStrip? flyImage, hitImage;
    public readonly sbyte[] directionFrame = (sbyte[])DirectionFrames.Clone();
    public readonly sbyte[] directionGroup = (sbyte[])DirectionGroups.Clone();
    public readonly sbyte[] directionTransform = (sbyte[])DirectionTransforms.Clone();

    public void step()
    {
        x += vx;
        y += vy;
        counter++;
    }

    public int directionIndexOf(int angle)
    {
        if (angle < 16 || angle > 345) return 12;
        return directionFrame[(angle - 15) / 15 + 1];
    }

    /// <summary>Direction and per-frame velocity toward an offset, at <see cref="speed"/>.</summary>
    public void aim(int dx, int dy)
    {
        dirIndex = directionIndexOf(CommonUtil.angleOf(dx, dy));
        int steps = speed == 0 ? 1 : CommonUtil.vectorLength(dx, dy) / speed;
        if (steps < 1) steps = 1;
        vx = StepOf(dx, steps);
        vy = StepOf(dy, steps);
    }

    private static int StepOf(int d, int steps)
    {
        int v = d / steps;
        if (v == 0 && d < steps) v = d < 0 ? -1 : 1;
        if (CommonUtil.absValue(v) > CommonUtil.absValue(d)) v = d;
        return v;
    }

    public void setSpeedAndAim(int speed)
    {
        this.speed = speed;
        bool left = targetX < x;
        faceTransform = left ? 2 : 0;
        backTransform = left ? 0 : 2;
        aim(targetX - x, targetY - y);
    }

    /// <summary>One step toward (tx, ty); snaps onto an axis the step would overshoot.</summary>
    public void moveToward(int tx, int ty)
    {
        if (tx - x >= 2) dirIndex = directionIndexOf(CommonUtil.angleOf(tx - x, ty - y));
        if (CommonUtil.absValue(vx) < 1 || CommonUtil.absValue(x - tx) < CommonUtil.absValue(vx))
        {
            x = tx;
            vx = 0;
        }
        else x += vx;
        if (CommonUtil.absValue(vy) > 0 && CommonUtil.absValue(y - ty) >= CommonUtil.absValue(vy)) y += vy;
        else
        {
            y = ty;
            vy = 0;
        }
    }

    /// <summary>Draws the frame of this direction (or, when plain, the running frame) at the point.</summary>
    public void paintDirectional(Graphics g, FrameStrip? image, int anchor, bool plain)
    {
        if (image == null) return;
        int n = image.frameCount < 1 ? 1 : image.frameCount, c = counter, frame;
        if (n <= 2) frame = c / 3 % n;
        else if (plain) frame = c / 3 % n;
        else
        {
            int a = n / 3;
            int b = n == 3 ? c % a : (c / 3 % 2 == 1 ? 3 : 0);
            frame = a * directionGroup[dirIndex] + b;
        }
        image.paint(frame, x, y, directionTransform[dirIndex], anchor, g);
    }
}
