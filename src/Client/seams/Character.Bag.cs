namespace Oriel;

/// <summary>Stand-in: the bag marks that a not-map message clears.</summary>
public partial class Character
{
    public void clearBagMarks() { }
}
