using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the touch input: a list's touch scroller gliding (the finger held outside it), the stick
/// following a held drag, and the screen's buttons over the map with the stick on and a finger held on the stick,
/// on a 512 × 300 canvas; and the key update with a finger held on the command over a focused player.
/// </summary>
[MemoryDiagnoser]
public class TouchFrame
{
    private readonly TouchScroll list = new();
    private VirtualJoystick pad = null!;
    private readonly Command playerCommand = new("", 11111) { x = 320, y = 120 };

    [GlobalSetup]
    public void Setup()
    {
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (512, 300, 256, 150);
        GameCanvas.isTouch = GameCanvas.isWidthAtLeast320 = true;
        Main.isPC = true;
        CommonUtil.initTrig();
        Character.clearMyCharacter();
        (Character.myCharacter.x, Character.myCharacter.y, Character.myCharacter.state) = (300, 192, Character.StateStand);
        GameScreen.padMode = 1;
        GameScreen.setupViewport(false, -1, -1);
        pad = GameScreen.pad = new VirtualJoystick();
        list.setStyle(200, 20, 200, 50, 100, 200, true, 1);
        (GameCanvas.pointerDown, GameCanvas.pressX, GameCanvas.pressY) = (true, 60, 200);
        (GameCanvas.pointerX, GameCanvas.pointerY) = (80, 200);
        for (int i = 0; i < 4; i++) GameCanvas.dragTrail[i] = (80, 200);
        Scroll();
        Stick();
        Buttons();
        OnPlayerCommand();
    }

    [Benchmark]
    public int Scroll()
    {
        if (list.speed == 0) list.speed = 1000;
        list.updateKey();
        list.update();
        return list.viewY;
    }

    [Benchmark]
    public int Stick()
    {
        pad.update();
        return pad.knobX;
    }

    [Benchmark]
    public int Buttons()
    {
        GameScreen.instance.updateTouchControls();
        return Screen.auxHighlight;
    }

    [Benchmark]
    public int OnPlayerCommand()
    {
        Character me = Character.myCharacter;
        me.targetButton = playerCommand;
        (GameCanvas.pointerDown, GameCanvas.pointerX, GameCanvas.pointerY) = (true, 322, 118);
        GameScreen.instance.updateKey();
        me.targetButton = null;
        (GameCanvas.pointerDown, GameCanvas.pointerX, GameCanvas.pointerY) = (true, 80, 200);
        return GameScreen.dragging ? 1 : 0;
    }
}
