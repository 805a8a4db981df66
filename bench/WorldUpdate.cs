using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame update of the game screen on a map with 30 other players, 30 monsters, 10 NPCs and 10 gates with their
/// name labels: the camera, the figures' steps, flying texts, labels, splashes, bubbles, the HUD easing and the timers;
/// every 20th frame asks for the zone list (sent nowhere). With the chat box open, a typed line waits in it. The second
/// case also runs a lucky-number roll, a marquee notice and three effect timers, each started again when it ends; the
/// third has a first monster whose template lies past the loaded list.
/// </summary>
[MemoryDiagnoser]
public class WorldUpdate
{
    private GameScreen screen = null!;
    private const string Notice = "Máy chủ bảo trì lúc 12 giờ";

    [Params(false, true)]
    public bool ChatOpen;

    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.isTouch = false;
        MapScene.current.readGrid(80, 30, new MessageReader(new sbyte[80 * 30]));
        // the monsters' template is loaded (its sprite not yet)
        Monster.templates = [new MonsterTemplate { templateId = 0, fullHp = 1000 }];
        Character.clearMyCharacter();
        Character me = Character.myCharacter;
        // an own id other than 0, so that no figure of id 0 counts as the own pet
        (me.x, me.y, me.hp, me.mp, me.charId) = (960, 280, 500, 300, 1000);
        GameScreen.setupViewport(true, -1, -1);
        screen = GameScreen.instance;
        (screen.hpShown, screen.manaShown) = (900, 900);
        GameScreen.clearMapObjects();
        for (int i = 0; i < 30; i++)
        {
            MapScene.current.charsInMap.addElement(new Character { charId = i, x = 40 * i, y = 280 });
            MapScene.current.monstersInMap.addElement(new Monster { mobId = i, x = 50 * i, y = 280 });
        }
        for (int i = 0; i < 10; i++) MapScene.current.npcsInMap.addElement(new Npc(i, 0, 100 * i, 280, 3, 0));
        for (int i = 0; i < 10; i++) _ = new Waypoint((short)(150 * i + 50), 240, (short)(150 * i + 90), 288, i % 2 == 0, false, "Cổng " + i);
        ChatPopup chat = ChatPopup.instance;
        chat.close();
        if (!ChatOpen) return;
        chat.openChat(screen, "");
        chat.textField.setText("xin chao");
    }

    [Benchmark]
    public long UpdateFrame()
    {
        GameCanvas.gameTick++;
        screen.tick();
        return screen.hpShown;
    }

    [GlobalSetup(Target = nameof(UpdateFrameWithRollMarqueeAndTimers))]
    public void SetupRollMarqueeAndTimers()
    {
        Setup();
        screen.startLuckyNumber("4821", "Chúc mừng");
        screen.addNotice(Notice);
        for (short id = 1; id <= 3; id++) Character.iconEntries.addElement(new CountdownTimer(id, 3600));
    }

    [Benchmark]
    public long UpdateFrameWithRollMarqueeAndTimers()
    {
        GameCanvas.gameTick++;
        screen.tick();
        // the same roll and notice again, without making them anew
        if (screen.luckyRuns == 0) (screen.luckyRuns, screen.luckyIndex, GameScreen.luckySeconds) = (100, 0, 0);
        if (!screen.marqueeRunning)
        {
            GameScreen.marqueeQueue.addElement(Notice);
            screen.marqueeRunning = true;
        }
        return screen.marqueeX;
    }

    [GlobalSetup(Target = nameof(UpdateFrameWithAMonsterOfNoLoadedTemplate))]
    public void SetupMonsterOfNoLoadedTemplate()
    {
        Setup();
        ((Monster)MapScene.current.monstersInMap.elementAt(0)!).templateId = Monster.templates.Length + 5;
    }

    [Benchmark]
    public long UpdateFrameWithAMonsterOfNoLoadedTemplate()
    {
        GameCanvas.gameTick++;
        screen.tick();
        return screen.hpShown;
    }
}
