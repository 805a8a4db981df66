namespace Oriel;

/// <summary>Stand-in: the link list's scroller and the private chats that the key update calls.</summary>
public partial class GameScreen
{
    public static TouchScroll linkListScroll = new();
    public const int linkRowHeight = 12;
    public readonly List<Character> privateChats = new();

    public void openPrivateChat(Character speaker) => privateChats.Add(speaker);
}

/// <summary>Stand-in: the player flags that stop taps, the focus and show the climb hint.</summary>
public partial class Character
{
    public bool tapsBlocked, focusBlocked, climbHint;
}
