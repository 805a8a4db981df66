namespace Oriel;

/// <summary>Stand-in: a monster's position, and the template table.</summary>
public class Monster
{
    public static MonsterTemplate[] templates = Array.Empty<MonsterTemplate>();
    /// <summary>The monster bar strip; its region (0, 24, 9, 6) is the focus arrow.</summary>
    public static Image? hpBarImage;

    public int x, y, id;
    public bool markerFlag;
}
