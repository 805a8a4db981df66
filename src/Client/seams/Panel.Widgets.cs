namespace Oriel;

/// <summary>Stand-in for the panel members the interface widgets use.</summary>
public partial class Panel
{
    public static bool worldChatOn = true;
    public static Image? starEmpty, starLit, starSpecial;

    public bool showing;
    public InfoBox? infoBox;

    public static void addWorldChat(ChatMessage message) { }
}
