/*
 * Runs the bean tree from state set on its public fields, and asks the server for fresh state when
 * a countdown ends. Each update steps the clock, schedules refresh requests, rewrites the bubble
 * and plays the harvest one bean at a time. paint then draws the tree and as many beans as there
 * are slots for. The bubble's command only sends the harvest request; the animation starts when
 * harvesting is set, with harvestStop as its goal.
 */
namespace Oriel;

/// <summary>
/// The magic bean tree of the home map (the NPC of template 4): the tree with its beans, a bubble that counts them and
/// the time to the next one, and the harvest command of that bubble.
/// </summary>
public class BeanTree : Npc, ActionListener
{
    public const int ActionHarvest = 1, ActionRefresh = 2;

    private static Image? beans;
    /// <summary>
    /// Remembers the attempt itself, so a picture that failed to load is not requested again on
    /// every frame.
    /// </summary>
    private static bool beansTried;
    public static bool bubbleVisible = true;

    public int treeImageId;
    public int beanCount, harvestStop, beanMax;
    public string? label;
    public bool growing;
    public int[]? beanX, beanY;
    public int fill;
    public PopupBubble bubble;
    public bool refreshBubble, harvesting;
    public int secondsLeft;
    public long secondTick, nowTick;
    public bool refreshPending;
    public int refreshDelay;
    /// <summary>Values of the tree's state message kept as they came.</summary>
    public int infoByte, valueA, valueB, totalSeconds;
    public string? infoText;

    public BeanTree(int index, int state, int x, int y, int templateId, int avatar) : base(index, state, x, y, templateId, avatar)
    {
        bubble = new PopupBubble("", 0, 0) { command = new Command(null, this, ActionHarvest, null) };
        PopupBubble.add(bubble);
    }

    /// <summary>The bean picture, loaded on first use.</summary>
    public static Image? beanImage
    {
        get
        {
            if (!beansTried)
            {
                beansTried = true;
                beans = GameCanvas.loadImageQuiet("/mainImage/myTexture2dhatdau.png");
            }
            return beans;
        }
        set
        {
            beans = value;
            beansTried = true;
        }
    }

    public void perform(int action, object? argument)
    {
        if (action == ActionHarvest) GameService.instance().magicTreeAction(ActionHarvest);
    }

    private int treeWidth => SmallImage.widthOf(treeImageId);
    private int treeHeight => SmallImage.heightOf(treeImageId);

    /// <summary>
    /// The two arrays may be missing or differ in length, so a slot counts only when both hold it.
    /// </summary>
    private bool slotExists(int i) => i >= 0 && beanX != null && beanY != null && i < beanX.Length && i < beanY.Length;

    public override void update()
    {
        // Must precede harvestStep, which hides the bubble again while beans are flying off.
        bubble.visible = bubbleVisible;
        stepSeconds();
        if (secondsLeft == 0 && growing)
        {
            growing = false;
            refreshPending = true;
        }
        else if (secondsLeft == 0 && beanCount < beanMax) refreshPending = true;
        // The request leaves on the 20th update spent pending. If the count is still short with no
        // time left, pending is set again and another follows 20 updates later.
        if (refreshPending && refreshDelay++ == 19)
        {
            refreshDelay = 0;
            refreshPending = false;
            GameService.instance().magicTreeRefresh(ActionRefresh);
        }
        // The bean count scaled to the number of slots, rounded down: 7 of 20 beans with 10 slots
        // gives 3. The zero test prevents a division by zero.
        fill = beanX == null || beanMax == 0 ? 0 : beanCount * beanX.Length / beanMax;
        bool counting = secondsLeft >= 0 && (beanCount < beanMax || growing);
        if (refreshBubble) rebuildBubble(counting);
        // Overwrites the last line in place, so the time has to stay last in the lines that
        // rebuildBubble makes.
        if (counting && bubble.lines is { Length: > 0 } lines) lines[^1] = timeText();
        if (harvesting) harvestStep();
        base.update();
    }

    private void stepSeconds()
    {
        nowTick = SystemServices.nowMillis();
        if (nowTick - secondTick <= 999) return;
        secondTick = nowTick;
        // At most one second is taken off per call, however long the gap, and the count stops at
        // zero.
        secondsLeft = Math.Max(0, secondsLeft - 1);
    }

    private string countText => beanCount + "/" + beanMax;

    /// <summary>
    /// Starts at -1 so that a first count of zero is still formatted.
    /// </summary>
    private int timeShownFor = -1;
    private string timeShown = "";

    /// <summary>The time left as the bubble shows it, made again only when a second has passed.</summary>
    private string timeText()
    {
        if (secondsLeft != timeShownFor)
        {
            timeShownFor = secondsLeft;
            timeShown = NumberText.formatClockTime(secondsLeft);
        }
        return timeShown;
    }

    private void rebuildBubble(bool counting)
    {
        refreshBubble = false;
        string[]? lines = null;
        if (counting || harvesting)
            lines = new[] { growing ? TextResources.text230 : countText, timeText() };
        else if (beanCount == beanMax && !growing)
            lines = new[] { TextResources.text242, countText };
        // When neither case applied, the bubble keeps its earlier lines and position.
        if (lines != null) bubble.setLines(lines, x, y - treeHeight - 20);
    }

    /// <summary>One bean flies off; the harvest ends once the count is down to the server's stop.</summary>
    private void harvestStep()
    {
        bubble.visible = false;
        if (beanCount > harvestStop)
        {
            // The highest filled slot empties first, matching paint, which fills slots from 0
            // upward.
            int i = beanCount - 1;
            // Bean offsets count from the picture's top left corner, while x and y mark its bottom
            // centre, hence the half width and the height.
            if (slotExists(i)) AnimEffect.createAt(98, x + beanX![i] - treeWidth / 2, y + beanY![i] - treeHeight, 1);
            beanCount--;
            if (GameCanvas.gameTick % 2 == 0) SoundManager.instance.playSound20();
        }
        // Checked after the decrement, so going from 5 beans to a stop of 3 takes two updates; a
        // count already at the stop ends at once.
        if (beanCount > harvestStop) return;
        bubble.visible = true;
        // The next update rebuilds the bubble with the reduced count.
        refreshBubble = true;
        harvesting = false;
    }

    public override void paint(Graphics g)
    {
        if (treeImageId == 0) return;
        int w = treeWidth, h = treeHeight;
        SmallImage.drawSmallImage(g, treeImageId, x, y, 0, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X);
        int lift = 17;
        if (focused)
        {
            drawArrow(g, x, y - h - 1);
            // Raises the label to make room for the focus arrow.
            lift = 20;
        }
        if (label != null) nameFont.drawStringOutline(g, label, x, y - lift - h, BitmapFont.ALIGN_CENTER, BitmapFont.fontBlack);
        // Stops at the first missing slot, so a count above the number of slots draws only the
        // beans that have a place.
        for (int i = 0; i < beanCount && slotExists(i); i++)
            g.drawImage(beanImage, x + beanX![i] - w / 2, y + beanY![i] - h, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        paintTaskMarker(g, x + w / 2 + 5, y - 15);
    }
}
