namespace Oriel;

/// <summary>Stand-in: the own character's companion figure, which the pick-up sparkle reads.</summary>
public partial class Character
{
    public Companion? companion;
}
