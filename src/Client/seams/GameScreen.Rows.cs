namespace Oriel;

/// <summary>Stand-in members of the in-world screen for the screen rows: map events and the skill shortcuts.</summary>
public partial class GameScreen
{
    public static int eventKind;
    public static bool eventFlag;

    public void loadKeySkills(sbyte[]? ids) { }
    public void loadTouchSkills(sbyte[]? ids) { }
    public void loadCurrentSkill(sbyte[]? ids) { }
}
