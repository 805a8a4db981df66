namespace Oriel;

/// <summary>Stand-in: the attack and skill members the key update calls.</summary>
public partial class GameScreen
{
    public readonly List<(bool a, bool b)> fires = new();
    public readonly List<Skill> usedSkills = new();

    public void fire(bool a, bool b) => fires.Add((a, b));
    public void useSkill(Skill s, bool fromKey) => usedSkills.Add(s);
    public readonly List<(Skill? skill, bool repeat)> focusSkillUses = new();
    public int playerMenuFills;

    public void useSkillOnFocus(Skill? s, bool repeat) => focusSkillUses.Add((s, repeat));
    public void showPlayerMenu() => playerMenuFills++;
}
