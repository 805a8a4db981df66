namespace Oriel.Tests;

/// <summary>
/// Small images 0 … size − 1 held as separate images of their own, so a test can tell from a recorded region draw
/// which id was drawn. Disposing empties the small-image state.
/// </summary>
public sealed class HeldSmallImages : IDisposable
{
    private readonly Dictionary<Image, int> ids = new(ReferenceEqualityComparer.Instance);

    public HeldSmallImages(int size, int width = 2, int height = 2)
    {
        SmallImage.resetClassState();
        SmallImage.cacheSize = (short)size;
        SmallImage.cache = new SmallImageEntry?[size];
        for (int id = 0; id < size; id++)
        {
            var image = Image.createImage(width, height);
            ids[image] = id;
            SmallImage.cache[id] = new SmallImageEntry(image, id);
        }
    }

    /// <summary>The held id an image stands for, or null.</summary>
    public int? IdOf(Image? image) => image != null && ids.TryGetValue(image, out int id) ? id : null;

    /// <summary>The recorded region draws of held small images, with their ids, in order.</summary>
    public IReadOnlyList<(int id, RecordingGraphics.Call call)> Drawn(RecordingGraphics g) =>
        g.recorded.Where(c => c.op == "region" && IdOf(c.image) != null).Select(c => (IdOf(c.image)!.Value, c)).ToList();

    public void Dispose() => SmallImage.resetClassState();
}
