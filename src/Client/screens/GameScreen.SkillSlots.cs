namespace Oriel;

/// <summary>The argument of a slot-menu entry: the skill to place (none empties the slot) and the slot index as text.</summary>
public sealed record SkillSlotChoice(Skill? skill, string index);

// The two rows of twelve skill slots: filled from the layouts the server keeps (or from the first learned skills),
// reassigned from the slot menus and sent back whenever they change.
public partial class GameScreen
{
    public const int SkillSlots = 12;

    /// <summary>The key row (the desktop's bar) and the touch row; empty slots are null.</summary>
    public static Skill?[] keySkills = new Skill?[SkillSlots], touchSkills = new Skill?[SkillSlots];

    public void loadKeySkills(sbyte[]? ids)
    {
        Log.logTrace("GET KEYSKILL!");
        keySkills = new Skill?[SkillSlots];
        if (!fillSlots(keySkills, ids)) defaultKeySkills();
    }

    public void defaultKeySkills() => fillFromLearned("LOAD DEFAULT KEY SKILL", keySkills, saveKeySkills);

    public void saveKeySkills() => GameService.instance().saveSkillBar(slotIds(keySkills));

    public void loadTouchSkills(sbyte[]? ids)
    {
        Log.logTrace("GET onScreenSkill!");
        touchSkills = new Skill?[SkillSlots];
        if (!fillSlots(touchSkills, ids)) defaultTouchSkills();
    }

    public void defaultTouchSkills() => fillFromLearned("LOAD DEFAULT ONmScreen SKILL", touchSkills, saveTouchSkills);

    public void saveTouchSkills() => GameService.instance().saveSkillBar(slotIds(touchSkills));

    /// <summary>The server's current skill (the first id); without ids the first learned skill. The choice is sent.</summary>
    public void loadCurrentSkill(sbyte[]? ids)
    {
        Log.logTrace("GET CURRENTSKILL!");
        Character me = Character.myCharacter;
        ObjectVector learned = me.fightSkills;
        if (ids is { Length: > 0 })
        {
            if (learnedSkillOf(ids[0]) is Skill s) me.currentSkill = s;
        }
        else if (learned.size() > 0) me.currentSkill = (Skill?)learned.elementAt(0);
        if (me.currentSkill?.template is SkillTemplate t) GameService.instance().selectSkill(t.id);
    }

    /// <summary>Opens the menu of the twelve key slots for the skill of a template.</summary>
    public static void chooseKeySlot(SkillTemplate? template)
    {
        Log.logTrace("DO SET KEY SKILL");
        string[] captions = TextField.qwertyKeys ? TextResources.text111 : TextResources.text112;
        openSlotMenu(template, ActionId.PLACE_IN_KEY_SLOT, i => i < captions.Length ? captions[i] : "");
    }

    /// <summary>Opens the menu of the twelve touch slots for the skill of a template.</summary>
    public static void chooseTouchSlot(SkillTemplate? template) =>
        openSlotMenu(template, ActionId.PLACE_IN_TOUCH_SLOT, i => TextResources.text232 + (i + 1));

    private static void openSlotMenu(SkillTemplate? template, int action, Func<int, string> caption)
    {
        Skill? skill = Character.myCharacter.findSkill(template);
        var list = new ObjectVector();
        for (int i = 0; i < SkillSlots; i++) list.addElement(new Command(caption(i), action, new SkillSlotChoice(skill, i.ToString())));
        GameCanvas.menu.open(list);
    }

    /// <summary>Actions 11121 and 11120: the skill leaves every slot of its row, goes to the chosen one, the row is sent.</summary>
    private void placeInSlot(object? argument, bool keyRow)
    {
        if (argument is not SkillSlotChoice choice || !int.TryParse(choice.index, out int index)) return;
        Skill?[] row = keyRow ? keySkills : touchSkills;
        if (index < 0 || index >= row.Length) return;
        for (int i = 0; i < row.Length; i++)
            if (ReferenceEquals(row[i], choice.skill)) row[i] = null;
        row[index] = choice.skill;
        if (keyRow) saveKeySkills();
        else saveTouchSkills();
    }

    /// <summary>Slot i takes the first learned skill of template ids[i]; ids past the row are ignored. False without ids.</summary>
    private static bool fillSlots(Skill?[] row, sbyte[]? ids)
    {
        if (ids is not { Length: > 0 }) return false;
        for (int i = 0; i < ids.Length && i < row.Length; i++) row[i] = learnedSkillOf(ids[i]);
        return true;
    }

    /// <summary>The first learned skills in order, then the row goes to the server.</summary>
    private static void fillFromLearned(string debugLine, Skill?[] row, Action save)
    {
        Log.logTrace(debugLine);
        ObjectVector learned = Character.myCharacter.fightSkills;
        for (int i = 0; i < row.Length && i < learned.size(); i++) row[i] = (Skill?)learned.elementAt(i);
        save();
    }

    private static Skill? learnedSkillOf(sbyte templateId)
    {
        ObjectVector learned = Character.myCharacter.fightSkills;
        for (int i = 0; i < learned.size(); i++)
            if (learned.elementAt(i) is Skill { template: { } t } s && t.id == templateId) return s;
        return null;
    }

    private static sbyte[] slotIds(Skill?[] row)
    {
        var ids = new sbyte[row.Length];
        for (int i = 0; i < row.Length; i++) ids[i] = row[i]?.template?.id ?? -1;
        return ids;
    }
}
