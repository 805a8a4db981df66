namespace Oriel;

/// <summary>Stand-in: a monster's position, and the template table.</summary>
public class Monster
{
    public static MonsterTemplate[] templates = Array.Empty<MonsterTemplate>();

    public int x, y, id;
    public bool markerFlag;
}
