namespace Oriel;

/// <summary>Stand-in members of the character that the own load and the map entry call.</summary>
public partial class Character
{
    public void startFallIn() { }
}
