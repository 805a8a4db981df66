namespace Oriel;

/// <summary>
/// Stand-in for the radar screen: the collection lists, their counts and the sparkle frames. Until it is built it
/// shows the running world and closes with its right soft key.
/// </summary>
public class RadarScreen : Screen, ActionListener
{
    private static RadarScreen? shared;
    public static RadarScreen instance => shared ??= new RadarScreen();

    public const int CloseAction = 2;

    public RadarScreen() => rightCommand = new Command(TextResources.textClose, this, CloseAction, null);

    public void perform(int action, object? argument)
    {
        if (action == CloseAction) GameScreen.instance.show();
    }

    public override void tick() => GameScreen.instance.tick();

    public override void paint(Graphics g)
    {
        GameScreen.instance.paint(g);
        base.paint(g);
    }

    public static ObjectVector allItems = new();
    public static ObjectVector activeItems = new();
    public static int collectedCount, totalCount;

    private static FrameStrip? sparkStrip;
    /// <summary>The sparkles' frames of 11 × 11, loaded on first use.</summary>
    public static FrameStrip sparkFrames
    {
        get => sparkStrip ??= new FrameStrip(GameCanvas.loadImageQuiet("/radar/23.png"), 11, 11);
        set => sparkStrip = value;
    }

    public void setItems(ObjectVector list, int collected, int total)
    {
        allItems = list;
        setCounts(collected, total);
        buildActiveList();
    }

    public static void setCounts(int collected, int total)
    {
        collectedCount = collected;
        totalCount = total;
    }

    /// <summary>The entries of <see cref="allItems"/> that are active, in order.</summary>
    public static void buildActiveList()
    {
        var list = new ObjectVector();
        for (int i = 0; i < allItems.size(); i++)
            if (allItems.elementAt(i) is RadarEntry { active: 1 } e) list.addElement(e);
        activeItems = list;
    }

    public override void show()
    {
        GameScreen.subScreenShown = true;
        base.show();
    }

    /// <summary>Back to the first state (tests).</summary>
    internal static void ResetClassState()
    {
        shared = null;
        allItems = new ObjectVector();
        activeItems = new ObjectVector();
        collectedCount = totalCount = 0;
        sparkStrip = null;
    }
}
