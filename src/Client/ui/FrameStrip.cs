namespace Oriel;

/// <summary>An image cut into equal frames stacked from top to bottom.</summary>
public class FrameStrip
{
    public int frameWidth;
    public int frameHeight;
    public int frameCount;
    public Image? image;
    public int effectId;

    /// <summary>The built-in effect image e_n, sized from the effect image table.</summary>
    public FrameStrip(int effectId)
    {
        this.effectId = effectId;
        image = WorldEffect.loadEffectImage(effectId);
        short[][] table = WorldEffect.imageSizes;
        if (effectId < 0 || effectId >= table.Length) return;
        short[] sizes = table[effectId];
        frameWidth = sizes[0];
        frameCount = sizes[2];
        frameHeight = frameCount == 0 ? 0 : sizes[1] / frameCount;
    }

    public FrameStrip(Image? image, int frameWidth, int frameHeight)
    {
        effectId = -1;
        this.image = image;
        this.frameWidth = frameWidth;
        this.frameHeight = frameHeight;
        frameCount = frameHeight == 0 || image == null ? 1 : Math.Max(1, image.getHeight() / frameHeight);
    }

    /// <summary>Releases the built-in image this strip loaded for itself; an image it was given belongs to its giver.</summary>
    public void release()
    {
        if (effectId >= 0) image?.dispose();
    }

    public void paint(int frame, int x, int y, int transform, int anchor, Graphics g)
    {
        if (image == null) return;
        try
        {
            int last = (frameCount - 1) * frameHeight;
            int sy = frameHeight * Math.Min(frame, frameCount);
            if (sy < 0 || sy > last) sy = last;
            g.drawRegion(image, 0, sy, frameWidth, frameHeight, transform, x, y, anchor);
        }
        catch (Exception)
        {
            // A strip that fails to draw is left out of this frame.
        }
    }
}
