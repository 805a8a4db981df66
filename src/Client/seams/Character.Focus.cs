namespace Oriel;

/// <summary>Stand-in members of the character that the focus and the death read: running attacks, charges, the view test.</summary>
public partial class Character
{
    public object? skillPaint, skillEffect;
    public int chargeResets;

    public void resetCharge() => chargeResets++;

    public bool isOnScreen() =>
        y >= GameScreen.cameraY && y <= GameScreen.cameraY + GameScreen.viewHeight + 30
        && x >= GameScreen.cameraX && x <= GameScreen.cameraX + GameScreen.viewWidth && !blinkPending && !morphing;
}
