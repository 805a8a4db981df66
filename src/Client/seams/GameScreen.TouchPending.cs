namespace Oriel;

/// <summary>Stand-in: the pad and the test for the hidden touch controls, owned by the skill bar.</summary>
public partial class GameScreen
{
    public static VirtualJoystick? pad;

    public bool isHudHidden()
    {
        if (!GameCanvas.isWidthAtLeast320 && GameCanvas.currentScreen == this) return true;
        if (!GameCanvas.isTouch || ChatPopup.instance.isShowing || WaitIndicator.showing) return true;
        if (GameCanvas.currentDialog != null || currentNpcPopup != null || GameCanvas.menu.showing) return true;
        return (GameCanvas.panel?.showing ?? false) || anyScreenFlag();
    }
}
