namespace Oriel;

// The touch command shown over a focused player standing near the own character.
public partial class Character
{
    public const int ActionPlayerCommand = 11111;

    /// <summary>Keeps <c>targetButton</c> over the focused player while it may be used, and drops it otherwise.</summary>
    public void updateTargetButton()
    {
        var scene = MapScene.current;
        if (!isOwn || !GameCanvas.playerCommandOn) return;
        if (!playerCommandAllowed(charFocus))
        {
            targetButton = null;
            return;
        }
        Character f = charFocus!;
        targetButton ??= new Command(TextResources.textChatPlayer, ActionPlayerCommand);
        targetButton.x = f.x - scene.cameraX;
        targetButton.y = f.y - f.bodyHeight - scene.cameraY - 30;
    }

    private bool playerCommandAllowed(Character? f) =>
        f is { charId: >= 0 } && f.x >= 101 && f.x <= MapScene.current.pixelWidth - 101
        && waypointHere(false) == null && waypointHere(true) == null
        && pkType is not (3 or 4) && MapScene.current.mapId is not (51 or 52)
        && GameCanvas.panel?.commandList.Count > 0 && GameScreen.popupOpen == 0
        && Math.Abs(x - f.x) < 60 && Math.Abs(y - f.y) < 40;
}
