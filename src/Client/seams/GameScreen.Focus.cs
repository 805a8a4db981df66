namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the focus, the HP changes and the NPCs use.</summary>
public partial class GameScreen
{
    public static bool autoPickUp, bagIsFull;
    public static readonly List<(string text, int x, int y, int dx, int dy, int colour)> flyTextCalls = new();
    public int reviveCommandDrops, bursts;

    public static bool canAttackMonster(Monster m) => m.ownedByChar;

    public static void startFlyText(string text, int x, int y, int dx, int dy, int colour) => flyTextCalls.Add((text, x, y, dx, dy, colour));

    /// <summary>Drops the revive soft key and sets the screen's flag after a revival.</summary>
    public void dropReviveCommand() => reviveCommandDrops++;

    public void startBurst(int x, int y) => bursts++;
}
