/*
 * Gives the panel its geometry, tab and selection state, and forwards each update to the pending
 * sale step.
 */
namespace Oriel;

/// <summary>Stand-in members of the panel that the canvas drives.</summary>
public partial class Panel
{
    public int x, y, width, height;
    public bool closesOnOutsideTap;
    public int lowGraphicSetting;
    public int currentTab, selected;
    public readonly ObjectVector items = new();
    public ChatPopup? chatPopup;

    public void update() => stepPendingSale();

    public void updateKey() { }

    public void chatTurn() { }

    /// <summary>
    /// Only the flag changes, so tab, selection and items survive until reopening.
    /// </summary>
    public void hide() => showing = false;

    public void scroll(int delta) { }

    public void rebuild() { }
}
