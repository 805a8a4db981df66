namespace Oriel;

// The white flash a blinding skill starts on the character it stuns, and the off-screen test of the clan list.
public partial class Character
{
    /// <summary>A blinding skill stunned this character: the screen flashes white while it is in view.</summary>
    public bool whiteFlash;
    /// <summary>Frames this character's white flash has run.</summary>
    public int whiteFlashFrames;

    public void endWhiteFlash()
    {
        whiteFlash = false;
        whiteFlashFrames = 0;
    }

    public bool isOffScreenX() => x < MapScene.current.cameraX || x > MapScene.current.cameraX + GameScreen.viewWidth;
}
