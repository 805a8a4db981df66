namespace Oriel;

// Making the game screen current.
public partial class GameScreen
{
    /// <summary>Becomes the current screen; the server hears that the map is entered unless a screen drawn over the
    /// map is being left.</summary>
    public override void show()
    {
        marqueeQueue.removeAllElements();
        if (BackgroundEffect.hasRain()) SoundManager.instance.playMusic1();
        if (!subScreenShown) GameService.instance().mapEntered();
        if (MapScene.current.isMapGroup39() && CharacterCreateScreen.openedByServer)
        {
            rightCommand = null;
            CharacterCreateScreen.openedByServer = false;
        }
        infoLine.enabled = chatLine.enabled = true;
        resetScreenState();
        gameEntered = true;
        subScreenShown = false;
        base.show();
    }
}
