namespace Oriel;

/// <summary>Stand-in for the in-world screen state the interface widgets read and write.</summary>
public partial class GameScreen : ChatListener
{
    public static MessagePopup? currentNpcPopup;
    public static int popupOpen;

    public static bool isFullMapMode() => false;
    public static bool isMapLocked() => false;

    public void onChatCancelled() { }
}
