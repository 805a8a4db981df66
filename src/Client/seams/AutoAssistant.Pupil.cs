namespace Oriel;

/// <summary>Stand-in: the pupil's attack that a pupil line starts.</summary>
public partial class AutoAssistant
{
    public static int pupilAttacks;

    public static void attackMonsterZero() => pupilAttacks++;
}
