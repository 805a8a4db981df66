using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the lucky pick over an empty 40 × 15-tile map in the 512 × 300 view: seven orbs circling (update and
/// paint), and the result shown (the strip sliding, three prize icons, the orbs flying to the player); and one frame of
/// the task guide (locate, twitch, the hand and the edge arrow toward a gate outside the view). All painted to a
/// renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class LuckyPickFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private LuckyPickScreen pick = null!;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (512, 300, 256, 150);
        (GameScreen.viewWidth, GameScreen.viewHeight) = (512, 300);
        CommonUtil.initTrig();
        MapScene.current.readGrid(40, 15, new MessageReader(new sbyte[40 * 15]));
        MapScene.current.cameraMaxX = 40 * 24 - 512;
        Image icon = Image.createImage(12, 12);
        Panel.moneyImage = Panel.gemImage = Panel.lockedGemImage = Panel.ticketImage = icon;
        GameScreen.skillSlotImage = GameScreen.skillSlotActiveImage = GameScreen.taskArrowImage = Image.createImage(36, 36);
        Character me = Character.myCharacter;
        (me.x, me.y, me.gold) = (300, 300, 1000);
        GameScreen.instance.show();
        pick = LuckyPickScreen.instance;
        pick.start([540, 541, 542, 543, 544, 545, 546], 0, 10, 1000);

        me.task = new TaskInfo(0, 0, "", "", [], [], 0, []);
        MapScene.current.waypoints.addElement(new Waypoint(900, 200, 940, 260, true, false, ""));
    }

    [Benchmark]
    public void Circling()
    {
        pick.state = 0;
        pick.circleUntil = long.MaxValue;
        pick.tick();
        pick.paint(g);
    }

    [Benchmark]
    public void ResultShown()
    {
        if (pick.state != 5)
        {
            pick.circleUntil = 0;
            pick.prizes = [12, 13, 14];
            pick.state = 4;
        }
        if (pick.boxY >= 50) (pick.boxY, pick.boxSpeed) = (-40, 0);
        pick.tick();
        pick.paint(g);
    }

    [Benchmark]
    public void TaskGuideFrame()
    {
        GameCanvas.gameTick++;
        GameCanvas.currentScreen = GameScreen.instance;
        TaskGuide.update();
        TaskGuide.paint(g);
    }
}
