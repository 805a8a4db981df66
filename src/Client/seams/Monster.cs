namespace Oriel;

/// <summary>Stand-in: a monster's position.</summary>
public class Monster
{
    public int x, y, id;
    public bool markerFlag;
}
