namespace Oriel;

/// <summary>Touch scrolling of a list or grid: the finger drags it, a flick keeps it gliding, a pull past either
/// end stretches by half and eases back, and a tap or a long press selects the item under the finger.</summary>
public class TouchScroll
{
    public int scrollX, scrollY;
    public int viewX, viewY;
    public int stepX, stepY;
    public int fractionX, fractionY;
    public int boxX, boxY, boxWidth, boxHeight;
    public int limitX, limitY;
    public int holdFrames;
    public int pressPos;
    public int[] history = new int[3];
    public bool touching;
    public bool wasMoving;
    public int speed;
    public int selected = -1;
    public int itemSize;
    public int itemCount;
    public int itemsPerLine = 1;
    public bool vertical = true;

    public void setStyle(int itemCount, int itemSize, int x, int y, int width, int height, bool vertical, int itemsPerLine)
    {
        this.itemCount = itemCount;
        this.itemSize = itemSize;
        (boxX, boxY, boxWidth, boxHeight) = (x, y, width, height);
        this.vertical = vertical;
        this.itemsPerLine = itemsPerLine;
        int perLine = perLineOrOne;
        if (vertical)
        {
            int rows = itemCount / perLine + (itemCount % perLine != 0 ? 1 : 0);
            limitY = itemSize * rows - boxHeight;
        }
        else limitX = itemsPerLine * itemSize - boxWidth;
        limitX = Math.Max(0, limitX);
        limitY = Math.Max(0, limitY);
    }

    private int perLineOrOne => Math.Max(1, itemsPerLine);

    public void clear()
    {
        scrollX = scrollY = viewX = viewY = stepX = stepY = fractionX = fractionY = 0;
        boxWidth = boxHeight = limitX = limitY = 0;
    }

    /// <summary>Centres the item at pixel offset <paramref name="p"/> in the box.</summary>
    public void moveTo(int p)
    {
        if (vertical) scrollY = Math.Clamp(p - (boxHeight - itemSize) / 2, 0, limitY);
        else scrollX = Math.Clamp(p - (boxWidth - itemSize) / 2, 0, limitX);
    }

    // The scroll axis's fields.
    private int target { get => vertical ? scrollY : scrollX; set { if (vertical) scrollY = value; else scrollX = value; } }
    private int view { get => vertical ? viewY : viewX; set { if (vertical) viewY = value; else viewX = value; } }
    private int limit => vertical ? limitY : limitX;
    private static int pointerOn(bool vertical) => vertical ? GameCanvas.pointerY : GameCanvas.pointerX;

    // One result per scroller, filled again by each call, so that a frame allocates nothing.
    private readonly ScrollResult result = new();

    public ScrollResult updateKey()
    {
        result.isFinish = false;
        int p = pointerOn(vertical);
        if (GameCanvas.pointerDown)
        {
            if (!touching && GameCanvas.isPointerHoldIn(boxX, boxY, boxWidth, boxHeight))
            {
                Array.Fill(history, p);
                touching = true;
                pressPos = p;
                selected = -1;
                wasMoving = speed != 0;
                speed = 0;
            }
            if (touching) drag(p);
        }
        if (GameCanvas.pointerUp && touching)
        {
            GameCanvas.pointerUp = false;
            result.isFinish = release(p);
            touching = false;
            holdFrames = 0;
        }
        result.isDowning = touching;
        result.selected = selected;
        return result;
    }

    private void drag(int p)
    {
        holdFrames++;
        if (holdFrames > 5 && p == pressPos && !wasMoving)
        {
            pressPos = -1000;
            selected = itemUnderPointer(view);
        }
        if (p != history[0] && selected != -1) selected = -1;
        int d = p - history[0];
        history[2] = history[1];
        history[1] = history[0];
        history[0] = p;
        bool stretched = view < 0 || view > limit;
        target = Math.Clamp(target - d, 0, limit);
        view -= stretched ? d / 2 : d;
    }

    /// <summary>The finger lifted: true when that made a selection.</summary>
    private bool release(int p)
    {
        if (Math.Abs(p - history[0]) <= 19 && Math.Abs(p - pressPos) <= 19 && !wasMoving)
        {
            speed = 0;
            pressPos = -1000;
            target = Math.Clamp(view, 0, limit);
            selected = itemUnderPointer(view);
            return true;
        }
        if (selected != -1 && holdFrames > 5) return true;
        if (wasMoving) return false;
        if (view < 0) target = 0;
        else if (view > limit) target = limit;
        else
        {
            int m = p - history[2];
            speed = m >= 11 ? -1000 : m <= -11 ? 1000 : 0;
        }
        return false;
    }

    /// <summary>The item under the pointer with the list scrolled by <paramref name="offset"/>; −1 without a size.</summary>
    public int itemUnderPointer(int offset)
    {
        if (itemSize < 1) return -1;
        int along = vertical ? offset - boxY + GameCanvas.pointerY : offset - boxX + GameCanvas.pointerX;
        if (itemsPerLine <= 1) return along / itemSize;
        int across = vertical ? scrollX + GameCanvas.pointerX - boxX : scrollY + GameCanvas.pointerY - boxY;
        return across / itemSize + itemsPerLine * (along / itemSize);
    }

    public void update()
    {
        if (speed != 0 && !touching)
        {
            int next = target + speed / 100;
            if (next < 0) target = 0;
            else if (next > limit) target = limit;
            else target = view = next;
            speed = speed is >= -111 and <= 111 ? 0 : speed * 9 / 10;
        }
        if (touching) return;
        ease(ref viewX, ref fractionX, ref stepX, scrollX);
        ease(ref viewY, ref fractionY, ref stepY, scrollY);
    }

    /// <summary>A quarter of the gap per frame, the low four bits carried; the shift rounds negative steps down.</summary>
    private static void ease(ref int view, ref int fraction, ref int step, int target)
    {
        if (view == target) return;
        step = (target - view) * 4;
        view += (fraction + step) >> 4;
        fraction = (fraction + step) & 15;
    }
}
