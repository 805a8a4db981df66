/*
 * Adds one shared offset to both points on each step(), so their distance stays as set() left it,
 * and counts the moves made.
 */
namespace Oriel;

/// <summary>Two points that move together by a fixed step.</summary>
public class PointPairMover
{
    public int x1, y1, x2, y2;
    public int dx, dy;
    public int steps;
    public bool flag;
    public FrameStrip? strip;
    public int[]? frames;

    /// <summary>
    /// Leaves steps as it is, so a reused mover goes on counting from its old value.
    /// </summary>
    public void set(int x1, int y1, int x2, int y2, int dx, int dy, bool flag)
    {
        this.x1 = x1;
        this.y1 = y1;
        this.x2 = x2;
        this.y2 = y2;
        this.dx = dx;
        this.dy = dy;
        this.flag = flag;
    }

    public void step()
    {
        x1 += dx;
        y1 += dy;
        x2 += dx;
        y2 += dy;
        steps++;
    }
}
