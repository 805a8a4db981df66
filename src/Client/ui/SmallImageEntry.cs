namespace Oriel;

/// <summary>One cached small image of the small-image painter, with the marks that decide when the cache drops it.</summary>
public class SmallImageEntry
{
    public Image? image;
    public int id;
    public int paintMark;
    public int ageMark;

    public SmallImageEntry(Image? image, int id)
    {
        this.image = image;
        this.id = id;
    }

    public void paint(Graphics g, int transform, int x, int y, int anchor)
    {
        if (image != null) g.drawRegion(image, 0, 0, image.getWidth(), image.getHeight(), transform, x, y, anchor);
        MarkPainted();
    }

    /// <summary>Frame n of a vertical strip; frames step by the frame width.</summary>
    public void paintFrame(Graphics g, int transform, int frame, int x, int y, int frameWidth, int frameHeight, int anchor)
    {
        if (image == null || image.width == 1) return;
        g.drawRegion(image, 0, frame * frameWidth, frameWidth, frameHeight, transform, x, y, anchor);
        MarkPainted();
    }

    private void MarkPainted()
    {
        if (GameCanvas.gameTick % 1000 != 0) return;
        paintMark++;
        ageMark = paintMark;
    }

    /// <summary>The cache sweep's step for this entry: drops it when it was not painted in the last sweep frame.</summary>
    public void age()
    {
        int old = ageMark;
        ageMark++;
        if (old > paintMark && !Character.myCharacter.usesImage(id))
        {
            SmallImageEntry?[]? cache = SmallImage.cache;
            if (cache != null && id >= 0 && id < cache.Length && ReferenceEquals(cache[id], this)) cache[id] = null;
        }
    }
}
