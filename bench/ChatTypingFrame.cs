using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One key update of the game screen with the chat box open while a fast typist's letters arrive: four letters typed in
/// the frame reach the box in order, and four backspaces in the next frame rub them out again.
/// </summary>
[MemoryDiagnoser]
public class ChatTypingFrame
{
    private GameScreen screen = null!;
    private GameCanvas canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.isTouch = false;
        Main.isPC = true;
        MapScene.current.readGrid(80, 30, new MessageReader(new sbyte[80 * 30]));
        Character.clearMyCharacter();
        (Character.myCharacter.x, Character.myCharacter.y, Character.myCharacter.charId) = (960, 280, 1000);
        GameScreen.setupViewport(true, -1, -1);
        screen = GameScreen.instance;
        GameScreen.clearMapObjects();
        // the key entry reads nothing a built canvas holds
        canvas = (GameCanvas)RuntimeHelpers.GetUninitializedObject(typeof(GameCanvas));
        ChatPopup chat = ChatPopup.instance;
        chat.openChat(screen, "");
        chat.textField.setText("xin chao ");
    }

    [Benchmark]
    public int TypeFourLettersThenRubThemOut()
    {
        foreach (char c in "abcd") canvas.keyPressed(c);
        screen.updateKey();
        for (int i = 0; i < 4; i++) canvas.keyPressed(8);
        screen.updateKey();
        return ChatPopup.instance.textField.text.Length;
    }
}
