namespace Oriel;

/// <summary>Stand-in members of the game screen for the shortcut choice of a skill.</summary>
public partial class GameScreen
{
    public static readonly List<(string form, SkillTemplate template)> slotChoices = new();

    public static void chooseKeySlot(SkillTemplate template) => slotChoices.Add(("key", template));
    public static void chooseTouchSlot(SkillTemplate template) => slotChoices.Add(("touch", template));
}
