namespace Oriel;

/// <summary>Stand-in: the in-world screen's members that skills, charges and hits touch.</summary>
public partial class GameScreen
{
    public static int hudBarRefreshes, chargeKeyResets, formSkillResets;
    /// <summary>Raised by the skill of template 6.</summary>
    public static bool skill6Used;

    public static void refreshHudBars() => hudBarRefreshes++;
    public static void resetChargeKey() => chargeKeyResets++;
    public static void resetFormSkill() => formSkillResets++;
}
