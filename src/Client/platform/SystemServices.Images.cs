namespace Oriel;

public static partial class SystemServices
{
    /// <summary>The named server image cut into its stacked frames; null while it has not arrived.</summary>
    public static FrameStrip? frameStrip(string name)
    {
        CachedImage entry = ImageCache.getImage(name, ImageCache.images);
        Image? image = entry.image;
        if (image == null) return null;
        int frameHeight = entry.frameCount == 0 ? 1 : image.getHeight() / entry.frameCount;
        if (frameHeight < 2) frameHeight = 1;
        return new FrameStrip(image, image.getWidth(), frameHeight);
    }
}
