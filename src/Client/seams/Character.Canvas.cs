namespace Oriel;

/// <summary>Stand-in member of the character that the canvas reads.</summary>
public partial class Character
{
    public bool keysBlocked;
}
