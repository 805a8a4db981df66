namespace Oriel;

/// <summary>Stand-in: the character's ranking place.</summary>
public partial class Character
{
    public int rankPlace;
}
