namespace Oriel;

public static partial class SystemServices
{
    /// <summary>The named server image cut into its stacked frames; null while it has not arrived.</summary>
    public static FrameStrip? frameStrip(string name)
    {
        CachedImage entry = ImageCache.getImage(name, ImageCache.images);
        Image? image = entry.image;
        if (image == null) return null;
        if (entry.strip is { } made && ReferenceEquals(made.image, image) && entry.stripFrameCount == entry.frameCount) return made;
        int frameHeight = entry.frameCount == 0 ? 1 : image.getHeight() / entry.frameCount;
        if (frameHeight < 2) frameHeight = 1;
        entry.stripFrameCount = entry.frameCount;
        return entry.strip = new FrameStrip(image, image.getWidth(), frameHeight);
    }
}
