using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>An application that does nothing, for a host that is only asked for its resources or platform parts.</summary>
public sealed class IdleApp : IGameApp
{
    public void create() { }
    public void fixedStep() { }
    public void guiEvent(GuiEvent e) { }
    public void pauseChanged(bool paused) { }
    public void appQuit() { }
}
