namespace Oriel;

/// <summary>Stand-in: the touch controls, taps and the link list's
/// scroller that the key update calls.</summary>
public partial class GameScreen
{
    public static Scroller linkListScroll = new();
    public const int linkRowHeight = 12;
    public readonly List<Character> privateChats = new();
    public int touchControlUpdates, tapUpdates;

    public void updateTouchControls() => touchControlUpdates++;
    public void updateTap() => tapUpdates++;
    public void openPrivateChat(Character speaker) => privateChats.Add(speaker);
}

/// <summary>Stand-in: the player flags that stop taps, the focus and show the climb hint.</summary>
public partial class Character
{
    public bool tapsBlocked, focusBlocked, climbHint;
}
