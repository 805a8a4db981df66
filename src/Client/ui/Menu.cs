/*
 * Holds the state of the pop-up button row and moves it through opening, selecting and closing.
 * open lays the row out below the screen, and each tick then slides the buttons up, eases the
 * scrolling and runs selectCountdown. When the countdown ends on a highlighted button, tick sets
 * closing and performOnClose; the buttons slide out, and close fires the command only after the
 * last one has left. cancelled takes the same way out without firing. The positions and scroll
 * values are static, so all instances share them.
 */
namespace Oriel;

/// <summary>The pop-up command menu: a row of square buttons that slides up from the bottom edge.</summary>
public partial class Menu
{
    public bool showing;
    /// <summary>Frames since the menu opened.</summary>
    public int openFrames;
    public ObjectVector? commands;
    public int selectedIndex = -1;
    public int x;
    public int y;
    public int itemWidth = 60;
    public int itemHeight = 60;
    public Command selectCommand;
    public Command closeCommand;
    /// <summary>
    /// Limits how many buttons may move in a tick: only those with an index below it, which makes
    /// them start one after another.
    /// </summary>
    public int slideStep;
    public int visibleWidth;
    public int holdTicks;
    public int pressX;
    /// <summary>
    /// Pointer x of the latest held updates, newest first.
    /// </summary>
    public int[] xHistory;
    public bool dragging;
    public bool pressStoppedFling;
    public int selectCountdown;
    public int flingSpeed;
    public bool performOnClose;
    public bool cancelled;
    /// <summary>
    /// Sixteenths of a pixel left over from the last easing step, 0 to 15.
    /// </summary>
    public int scrollFraction;
    public bool closing;

    /// <summary>
    /// Current top edge of each button; the last entry decides whether the row still counts as
    /// sliding.
    /// </summary>
    public static int[] itemY = Array.Empty<int>();
    public static int scrollTarget;
    public static int scrollOffset;
    public static int maxScroll;
    public static Image? buttonImage;
    public static Image? buttonFocusImage;

    public Menu()
    {
        selectCommand = new Command(TextResources.textSelect, null, 0, null);
        closeCommand = new Command(TextResources.textClose, null, 0, null,
            GameCanvas.width - 71, GameCanvas.height - Screen.softKeyHeight + 1);
        xHistory = new int[3];
    }

    public static void loadImages()
    {
        buttonImage = GameCanvas.loadImage("/mainImage/myTexture2dbtMenu1.png");
        buttonFocusImage = GameCanvas.loadImage("/mainImage/myTexture2dbtMenu2.png");
    }

    private int count => commands?.size() ?? 0;

    private static int clampScroll(int v) => v < 0 ? 0 : v > maxScroll ? maxScroll : v;

    /// <summary>Opens the row of <paramref name="list"/>; an open menu gives way to a list with commands.</summary>
    public void open(ObjectVector list)
    {
        if (showing)
        {
            // An empty list leaves the open menu as it is.
            if (list.size() == 0) return;
            // the open row goes without firing, and nothing of its press or countdown carries over
            showing = dragging = false;
            selectCountdown = holdTicks = flingSpeed = 0;
        }
        closing = performOnClose = cancelled = false;
        slideStep = 0;
        if (list.size() == 1)
        {
            selectedIndex = 0;
            var only = list.elementAt(0) as Command;
            // A lone talk command is carried out at once, and no row is shown for it.
            if (only != null && only.caption == TextResources.textTalk)
            {
                only.fire();
                WaitIndicator.show();
                return;
            }
        }
        SoundManager.instance.playSound7();
        dismissDialogs();
        WaitIndicator.hide();
        if (list.size() == 0) return;
        commands = list;
        itemWidth = itemHeight = 60;
        int n = list.size();
        for (int i = 0; i < n; i++)
        {
            if (list.elementAt(i) is not Command c) continue;
            c.playsClickSound = false;
            c.captionLines = BitmapFont.fontBoldBrown.splitLinesToArray(c.caption ?? "", itemWidth - 10);
            Log.logTrace("c caption= " + c.caption);
        }
        itemY = new int[n];
        int w = GameCanvas.width, h = GameCanvas.height, b = FramePainter.bottomMargin;
        // A row that fits is centred, a longer one starts at 1 and scrolls. On a 240-pixel canvas
        // three buttons give x = 30 and maxScroll 0; five give x = 1, maxScroll 60 and
        // visibleWidth 238.
        x = w - n * itemWidth > 1 ? (w - n * itemWidth) / 2 : 1;
        y = GameCanvas.isTouch ? h - itemHeight - b - 5 + 27 : h - itemHeight - b - 2 + 27;
        // Every button starts at the bottom edge of the screen, from where tick slides it up to y.
        Array.Fill(itemY, h);
        selectedIndex = 0;
        showing = true;
        openFrames = 0;
        scrollTarget = scrollOffset = 0;
        maxScroll = Math.Max(0, n * itemWidth - w);
        visibleWidth = Math.Min(n * itemWidth - 1, w - 2);
        // On a touch device nothing is highlighted until the pointer picks a button.
        if (GameCanvas.isTouch && !Main.isPC) selectedIndex = -1;
    }

    /// <summary>The menu takes over the screen: the message dialog goes.</summary>
    private static void dismissDialogs()
    {
        MessagePopup.current = null;
    }

    public void openAt(ObjectVector list, int x0, int y0)
    {
        // open has to run first, because it computes its own x and y, which are then replaced.
        open(list);
        x = x0;
        y = y0;
        while (y + itemHeight > GameCanvas.height) y -= 2;
    }

    public bool isSliding()
    {
        if (itemY.Length == 0) return false;
        // The last button sets off last, so it alone shows whether the slide is over.
        int last = itemY[^1];
        return closing ? last < GameCanvas.height : last > y;
    }

    public void tick()
    {
        openFrames++;
        easeScroll();
        slideStep++;
        int h = GameCanvas.height;
        if (closing)
        {
            // Each button falls half of its remaining way plus 2. A gap of 60 shrinks to 28, 12, 4
            // and 0; without the 2, a gap of 1 would never close, since 1 >> 1 is 0.
            for (int i = 0; i < itemY.Length; i++)
                if (itemY[i] < h && i < slideStep) itemY[i] += ((h - itemY[i]) >> 1) + 2;
            if (itemY.Length > 0 && itemY[^1] >= h)
            {
                slideStep = 0;
                close();
            }
        }
        else
        {
            // Each button rises half of its remaining way but at least 1 pixel, so it lands
            // exactly on y without passing it.
            for (int i = 0; i < itemY.Length; i++)
                if (itemY[i] > y && i < slideStep) itemY[i] -= Math.Max(1, (itemY[i] - y) >> 1);
            if (itemY.Length > 0 && itemY[^1] <= y) slideStep = 0;
        }
        // The countdown stands still while the row slides, so a choice cannot take effect before
        // the buttons are in place.
        if (isSliding()) return;
        if (selectCountdown < 1) return;
        selectCountdown--;
        if (selectCountdown != 0) return;
        // A countdown that ends without a highlight leaves the menu open.
        if (selectedIndex < 0)
        {
            WaitIndicator.hide();
            return;
        }
        closing = true;
        performOnClose = true;
        if (GameCanvas.panel != null) GameCanvas.panel.infoPopup = null;
    }

    /// <summary>Glide after a swipe, then ease the offset a quarter of the way to the target, carrying a 4-bit remainder.</summary>
    public void easeScroll()
    {
        if (flingSpeed != 0 && !dragging)
        {
            // A glide starting at 1000 moves 10 pixels, then 9, then 8, as the speed loses a tenth
            // each tick; it stops once nine times the speed is within 999.
            scrollTarget += flingSpeed / 100;
            if (scrollTarget < 0) scrollTarget = 0;
            else if (scrollTarget > maxScroll) scrollTarget = maxScroll;
            else scrollOffset = scrollTarget;
            int nine = 9 * flingSpeed;
            flingSpeed = nine < -999 || nine > 999 ? nine / 10 : 0;
        }
        if (scrollTarget != scrollOffset && !dragging)
        {
            // Works in sixteenths so that small gaps still close. A gap of 10 gives 40: move 2,
            // keep 8. The shift rounds down, so a gap of -1 gives -4: move -1, keep 12.
            int a = scrollFraction + 4 * (scrollTarget - scrollOffset);
            scrollOffset += a >> 4;
            scrollFraction = a & 15;
        }
    }

    public void close()
    {
        Log.logTrace("CLOSE MENU");
        closing = false;
        // Cleared before the command fires, so a command that opens another menu starts from a
        // closed one, and nothing here overwrites its state afterwards.
        showing = false;
        WaitIndicator.hide();
        // A cancel outranks a pending selection: the info popups go, but no command fires.
        if (cancelled)
        {
            if (GameCanvas.panel != null) GameCanvas.panel.infoPopup = null;
            if (GameCanvas.panel2 != null) GameCanvas.panel2.infoPopup = null;
        }
        else if (performOnClose)
        {
            if (GameCanvas.panel != null) GameCanvas.panel.infoPopup = null;
            if (GameCanvas.panel2 != null) GameCanvas.panel2.infoPopup = null;
            if (selectedIndex >= 0 && commands?.elementAt(selectedIndex) is Command c)
            {
                SoundManager.instance.playSound7();
                c.fire();
            }
        }
    }
}
