namespace Oriel;

// The sub-commands about the own skills: the whole list again (2), one skill learned (23), the skill-bar layouts
// the server keeps (61) and one skill changed (62).
public partial class MessageController
{
    public const string TextLearned = "Bạn học được ", TextUpgraded = "Bạn vừa nâng cấp ", TextUpgradedLevel = " sang cấp ";
    public const int SkillImageFrames = 20;

    /// <summary>2: the learned skills anew; a living player's bars fill up first.</summary>
    private static void readSkillList(MessageReader r, Character me)
    {
        if (!ownBarsFrozen(me))
        {
            me.hp = me.maxHp;
            me.mp = me.maxMp;
            Log.logTrace(" ME_LOAD_SKILL");
        }
        me.skills.removeAllElements();
        me.fightSkills.removeAllElements();
        int n = r.fitCount(r.readByte(), 2);
        for (int i = 0; i < n; i++) addSkill(SkillTable.find(r.readShort()));
        GameScreen.sortSkills();
        if (!GameScreen.linkListShown) return;
        GameScreen.linkListIndex = -1;
        GameScreen screen = GameScreen.instance;
        screen.leftCommand = screen.centerCommand = null;
    }

    /// <summary>23: one skill learned, announced unless it is one of the starting skills 0, 14 and 28.</summary>
    private static void readLearnedSkill(MessageReader r)
    {
        short number = r.readShort();
        Skill? skill = SkillTable.find(number);
        addSkill(skill);
        if (number is not (0 or 14 or 28)) GameScreen.infoLine.addNotice(TextLearned + " " + skill!.template?.name, 0);
    }

    /// <summary>61: a named layout blob; its length is checked against the bytes left before anything is made.</summary>
    private static void readSkillLayout(MessageReader r)
    {
        string name = r.readUTF();
        var bytes = new sbyte[r.fitCount(r.readInt(), 1)];
        r.read(bytes);
        GameScreen screen = GameScreen.instance;
        switch (name)
        {
            case "KSkill": screen.loadKeySkills(bytes); break;
            case "OSkill": screen.loadTouchSkills(bytes); break;
            case "CSkill": screen.loadCurrentSkill(bytes); break;
        }
    }

    /// <summary>62: one skill changed, by kind: −1 a new level, 0 its percentage, 1 its level pictures. A failure
    /// stops here without a word.</summary>
    public static void updateSkill(MessageReader r)
    {
        try
        {
            short number = r.readShort();
            sbyte kind = r.readByte();
            if (kind == -1) upgradeSkill(number);
            else if (kind == 0)
            {
                short value = r.readShort();
                if (ownSkillOfNumber(number) is Skill s) s.damagePermille = value;
            }
            else if (kind == 1)
            {
                sbyte level = r.readByte();
                Skill s = ownSkillOfNumber(number) ?? throw new InvalidDataException("no skill " + number);
                for (int i = 0; i < SkillImageFrames; i++)
                    ImageCache.getImage("Skills_" + s.template!.id + "_" + level + "_" + i, ImageCache.images);
            }
        }
        catch (Exception) { /* the change is dropped */ }
    }

    private static void upgradeSkill(short number)
    {
        Skill skill = SkillTable.find(number) ?? throw new InvalidDataException("unknown skill " + number);
        SkillTemplate t = skill.template ?? throw new InvalidDataException("skill without template");
        Character me = Character.myCharacter;
        replaceFirst(me.skills, skill, t.id);
        replaceFirst(me.fightSkills, skill, t.id);
        replaceAll(GameScreen.touchSkills, skill, t.id);
        replaceAll(GameScreen.keySkills, skill, t.id);
        if (me.currentSkill?.template?.id == t.id) me.currentSkill = skill;
        GameScreen.infoLine.addNotice(TextUpgraded + t.name + TextUpgradedLevel + skill.point, 0);
    }

    private static void replaceFirst(ObjectVector list, Skill skill, sbyte templateId)
    {
        for (int i = 0; i < list.size(); i++)
        {
            if (list.elementAt(i) is not Skill s || s.template?.id != templateId) continue;
            list.setElementAt(skill, i);
            return;
        }
    }

    private static void replaceAll(Skill?[] row, Skill skill, sbyte templateId)
    {
        for (int i = 0; i < row.Length; i++)
            if (row[i]?.template?.id == templateId) row[i] = skill;
    }

    private static Skill? ownSkillOfNumber(short number)
    {
        ObjectVector list = Character.myCharacter.skills;
        for (int i = 0; i < list.size(); i++)
            if (list.elementAt(i) is Skill s && s.skillId == number) return s;
        return null;
    }
}
