namespace Oriel;

/// <summary>Stand-in members of the character that the head-up display reads.</summary>
public partial class Character
{
    /// <summary>Another character's MP in percent, as the server sends it.</summary>
    public int mpPercent;
    public string specialLabel = "";
    public short specialValue, specialMax, specialShown;
    /// <summary>Frames the own character's white flash has run.</summary>
    public static int whiteFlashFrames;

    public static void endWhiteFlash()
    {
        whiteFlash = false;
        whiteFlashFrames = 0;
    }

    public bool isOffScreenX() => x < GameScreen.cameraX || x > GameScreen.cameraX + GameScreen.viewWidth;
}
