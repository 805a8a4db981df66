/*
 * Keeps a list's geometry and scroll position: setStyle must come before moveTo, which sets
 * scrollY, and update then copies that to viewY.
 */
namespace Oriel;

/// <summary>Stand-in: touch scrolling of a list.</summary>
public class TouchScroll
{
    public bool touching;
    public int viewY, scrollY, selected = -1, itemCount, itemSize;
    public int boxX, boxY, boxWidth, boxHeight, limitY;

    public void setStyle(int itemCount, int itemSize, int x, int y, int width, int height, bool vertical, int itemsPerLine)
    {
        this.itemCount = itemCount;
        this.itemSize = itemSize;
        boxX = x;
        boxY = y;
        boxWidth = width;
        boxHeight = height;
        // Never negative, since Math.Clamp in moveTo throws when its upper bound is below 0.
        limitY = Math.Max(0, itemSize * itemCount - height);
    }

    public ScrollResult updateKey() => new();

    public void update() => viewY = scrollY;

    /// <summary>
    /// Centres the item whose top is at p: with box 100, item 20 and p 70, scrollY becomes 30.
    /// </summary>
    public void moveTo(int p) => scrollY = Math.Clamp(p - (boxHeight - itemSize) / 2, 0, limitY);
}
