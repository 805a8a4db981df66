namespace Oriel;

/// <summary>Stand-in members of the character that the canvas reads and writes.</summary>
public partial class Character
{
    public static bool paintAura, paintAura2;

    public bool keysBlocked;
    public Npc? focusedNpc;

    public static void clearShared() { }
}
