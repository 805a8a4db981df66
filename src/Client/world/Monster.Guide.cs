namespace Oriel;

/// <summary>The task guide's mark on the monster it points at next.</summary>
public partial class Monster
{
    public bool guideMarked;
}
