namespace Oriel.Engine;

/// <summary>The object the engine drives: the client's entry (<c>Main</c>).</summary>
public interface IGameApp
{
    void create();
    void fixedStep();
    void guiEvent(GuiEvent e);
    void pauseChanged(bool paused);
    void appQuit();
}

public enum GuiEventKind { Repaint, MouseDown, MouseUp, MouseDrag, ScrollWheel, KeyDown, KeyUp }

/// <summary>One event of the immediate-mode GUI pass.</summary>
public readonly record struct GuiEvent(GuiEventKind Kind, int KeyCode = 0, char Character = '\0', bool Shift = false, float WheelDelta = 0f);
