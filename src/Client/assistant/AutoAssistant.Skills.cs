namespace Oriel;

// The skill operations every feature shares, the player's tap and a character slice.
public partial class AutoAssistant
{
    /// <summary>The templates whose reuse is their cool-down plus half a second.</summary>
    private static readonly int[] FixedReuseTemplates = [7, 18, 22, 23, 29];

    public const int ShortestReuse = 406;

    /// <summary>The skill bar's slots as the screen shows them.</summary>
    public static Skill?[] skillBar => GameCanvas.isTouch ? GameScreen.touchSkills : GameScreen.keySkills;

    /// <summary>The first filled skill-bar slot whose template has icon <paramref name="icon"/>; null when none.</summary>
    public static Skill? skillByIcon(int icon)
    {
        foreach (Skill? s in skillBar)
            if (s?.template is { } t && t.iconId == icon) return s;
        return null;
    }

    /// <summary>The first filled skill-bar slot of template <paramref name="id"/>, compared as a signed byte.</summary>
    public static Skill? skillByTemplate(int id)
    {
        sbyte wanted = unchecked((sbyte)id);
        foreach (Skill? s in skillBar)
            if (s?.template is { } t && t.id == wanted) return s;
        return null;
    }

    /// <summary>The bar position of the player's current skill; 0 when it is not on the bar.</summary>
    public static int currentSkillSlot()
    {
        Skill? current = Character.myCharacter.currentSkill;
        Skill?[] bar = skillBar;
        for (int i = 0; i < bar.Length; i++)
            if (current != null && bar[i] == current) return i;
        return 0;
    }

    /// <summary>Uses <paramref name="skill"/>: a changed skill is asked for twice, the current one once.</summary>
    public static void selectSkill(Skill skill)
    {
        GameScreen screen = GameScreen.instance;
        if (Character.myCharacter.currentSkill != skill) screen.useSkill(skill, true);
        screen.useSkill(skill, true);
    }

    /// <summary>Milliseconds until <paramref name="skill"/> is ready, in 32-bit arithmetic; 0 or less is ready.</summary>
    public static int timeUntilReady(Skill skill) => timeUntilReady(skill, SystemServices.nowMillis());

    public static int timeUntilReady(Skill skill, long now) =>
        unchecked(skill.coolDown + (int)skill.lastUseTime - (int)now);

    /// <summary>How long the assistant waits before it uses <paramref name="skill"/> again.</summary>
    public static int reuseInterval(Skill skill)
    {
        int template = skill.template?.id ?? -1;
        if (Array.IndexOf(FixedReuseTemplates, template) >= 0) return skill.coolDown + 500;
        double product = skill.coolDown * 1.2;
        if (double.IsInfinity(product) || product <= ShortestReuse) return ShortestReuse;
        return product >= int.MaxValue ? int.MaxValue : (int)product;
    }

    /// <summary>The player's tap: the pointer is down and clicked. Every long routine takes it as a stop.</summary>
    public static bool tap() => GameCanvas.pointerDown && GameCanvas.pointerClick;

    /// <summary>The characters of <paramref name="text"/> from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public static string substringChars(int from, int to, string text) => from >= to ? "" : text[from..to];
}
