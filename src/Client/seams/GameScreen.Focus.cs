namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the focus, the HP changes and the NPCs use.</summary>
public partial class GameScreen
{
    public int bursts;

    public void startBurst(int x, int y) => bursts++;
}
