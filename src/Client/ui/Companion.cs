/*
 * Moves a small animated sprite toward a target point and draws it. Callers set targetX and
 * targetY; each tick eases the position toward them and steps the animation, and paint draws the
 * result. Until setFrames supplies a frame layout, the built-in 32 by 32 one with its bobbing is
 * used.
 */
namespace Oriel;

/// <summary>The little creature that flies after a character and bobs in the air.</summary>
public class Companion
{
    public short imageId;
    public ChatBubble bubble;
    public int facing = 1;
    public int frame;
    public int targetY, y;
    public int yFraction;
    public int targetX, x;
    public int xFraction;
    public int frameCount = -1;
    public int frameWidth, frameHeight;
    public int[] frameSequence = { 0, 1, 2, 1 };
    public int sequenceIndex;

    public Companion(short imageId)
    {
        this.imageId = imageId;
        bubble = new ChatBubble();
        frame = CommonUtil.randomBetween(0, 3);
    }

    public void setFrames(int count, int[] sequence, int width, int height)
    {
        // A count below 1 is ignored, which keeps the earlier frames.
        if (count < 1) return;
        frameSequence = sequence;
        frameCount = count;
        frameWidth = width;
        frameHeight = height;
    }

    /// <summary>One quarter of the remaining distance, with the remainder carried in sixteenths.</summary>
    private static void Ease(ref int pos, ref int fraction, int target)
    {
        if (pos == target) return;
        // With 1 pixel left to go up, a grows 4, 8, 12, 16 over four ticks and the pixel is moved
        // on the fourth; without the carry it would stall.
        int a = fraction + (target - pos) * 4;
        fraction = a & 15;
        pos += a >> 4;
    }

    public void tick()
    {
        Ease(ref y, ref yFraction, targetY);
        Ease(ref x, ref xFraction, targetX);
        if (GameCanvas.gameTick % 3 == 0 && frameSequence.Length > 0)
        {
            // The index is capped because setFrames can bring in a shorter sequence without
            // resetting it.
            frame = frameSequence[Math.Min(sequenceIndex, frameSequence.Length - 1)];
            sequenceIndex++;
            if (sequenceIndex >= frameSequence.Length) sequenceIndex = 0;
        }
    }

    /// <summary>
    /// Gives 1 while gameTick % 10 is 6 to 9, so the sprite sits a pixel lower for 4 ticks in 10.
    /// </summary>
    private static int Bob => GameCanvas.gameTick % 10 > 5 ? 1 : 0;

    public void paint(Graphics g)
    {
        bool builtIn = frameCount < 1;
        int w = builtIn ? 32 : frameWidth, h = builtIn ? 32 : frameHeight;
        int drawY = y + 3 + (builtIn ? Bob : 0);
        SmallImage.drawSmallImageFrame(g, imageId, frame, x, drawY, w, h, facing == 1 ? 0 : 2, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }

    public void vanish() => AnimEffect.createAt(60, x, y + 3 + Bob, 1);
}
