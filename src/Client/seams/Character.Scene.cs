namespace Oriel;

/// <summary>Stand-in: the character members the scene widgets read.</summary>
public partial class Character
{
    public int typeNumber;
}
