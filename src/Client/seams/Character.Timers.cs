namespace Oriel;

/// <summary>Stand-in: the player's item timers.</summary>
public partial class Character
{
    public static ObjectVector itemTimers = new();
}
