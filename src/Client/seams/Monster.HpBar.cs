namespace Oriel;

/// <summary>Stand-in: the strip of HP icons the characters' bars also use.</summary>
public partial class Monster
{
    public static Image? hpBarImage;
}
