namespace Oriel;

/// <summary>One entry of the image-by-name cache.</summary>
public class CachedImage
{
    public Image? image;
    public long lastUse;
    public int retryCountdown;
    public int spareInt;
    public long spareLong;
    public sbyte frameCount;
    public long createdAt;

    /// <summary>The image cut into its frames as last asked for; made again when the image or its frame count changes.</summary>
    internal FrameStrip? strip;
    internal sbyte stripFrameCount;

    public CachedImage()
    {
        lastUse = -1;
        frameCount = 1;
        createdAt = SystemServices.nowMillis();
    }

    public CachedImage(Image? image, sbyte frameCount)
    {
        this.image = image;
        this.frameCount = frameCount;
        lastUse = 0;
        createdAt = SystemServices.nowMillis();
    }
}
