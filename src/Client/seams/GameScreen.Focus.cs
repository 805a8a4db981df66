namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the focus, the HP changes and the NPCs use.</summary>
public partial class GameScreen
{
    public static bool autoPickUp;
    public int reviveCommandDrops, bursts;

    public static bool canAttackMonster(Monster m) => m.ownedByChar || Character.myCharacter.pkType == 5;


    /// <summary>Drops the revive soft key and sets the screen's flag after a revival.</summary>
    public void dropReviveCommand() => reviveCommandDrops++;

    public void startBurst(int x, int y) => bursts++;
}
