namespace Oriel;

/// <summary>Stand-in for the information boxes of the panels and the character module.</summary>
public class InfoBox
{
    public bool isShowing;
    public int x, width, height;

    public void update() { }
    public void dismiss() => isShowing = false;
}
