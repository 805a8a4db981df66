using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame update of the game screen on a map with 30 other players, 30 monsters and 10 NPCs: the camera, the
/// figures' steps, flying texts, splashes, bubbles, the HUD easing and the timers; every 20th frame asks for the zone
/// list (sent nowhere). With the chat box open, a typed line waits in it.
/// </summary>
[MemoryDiagnoser]
public class WorldUpdate
{
    private GameScreen screen = null!;

    [Params(false, true)]
    public bool ChatOpen;

    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.isTouch = false;
        TileMap.readGrid(80, 30, new MessageReader(new sbyte[80 * 30]));
        Character.clearMyCharacter();
        Character me = Character.myCharacter;
        (me.x, me.y, me.hp, me.mp) = (960, 280, 500, 300);
        GameScreen.setupViewport(true, -1, -1);
        screen = GameScreen.instance;
        (screen.hpShown, screen.manaShown) = (900, 900);
        GameScreen.clearMapObjects();
        for (int i = 0; i < 30; i++)
        {
            GameScreen.charsInMap.addElement(new Character { charId = i, x = 40 * i, y = 280 });
            GameScreen.monstersInMap.addElement(new Monster { mobId = i, x = 50 * i, y = 280 });
        }
        for (int i = 0; i < 10; i++) GameScreen.npcsInMap.addElement(new Npc(i, 0, 100 * i, 280, 3, 0));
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
}
