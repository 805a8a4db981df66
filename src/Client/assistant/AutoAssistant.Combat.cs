namespace Oriel;

// The fighting features of the frame hook: the automatic attack on the focus, the skill list used whenever ready,
// bosses focused and avoided, and the zone scans.
public partial class AutoAssistant
{
    public const int FocusBossEvery = 500, LastScanZone = 14;

    public static long focusBossTime;

    private static readonly Monster?[] oneMonster = new Monster?[1];
    private static readonly Character?[] oneCharacter = new Character?[1];

    /// <summary>Every frame while <see cref="autoAttack"/> is on: strikes the focus once the slot's interval is over.</summary>
    public static void autoAttackStep()
    {
        Character me = Character.myCharacter;
        if (me.isDead || me.state is Character.StateDead or Character.StateDying) return;
        if (me.currentSkill is not { template: { } t } skill || t.type == 3 || t.id is 10 or 11 || skill.blinkReady) return;
        // the bar has more slots than the timer array: the later ones share the first timer
        int slot = currentSkillSlot();
        if (slot >= skillSlotTimes.Length) slot = 0;
        long now = SystemServices.nowMillis();
        if (reuseInterval(skill) >= now - skillSlotTimes[slot]) return;
        if (me.mobFocus is { } m && GameScreen.canAttackMonster(m) && withinReach(me, m.x, skill))
        {
            skill.lastUseTime = now;
            attackFocusedMonster();
        }
        else if (me.charFocus is { } c && me.canAttack(c) && withinReach(me, c.x, skill))
        {
            skill.lastUseTime = now;
            attackFocusedCharacter();
        }
        else return;
        skillSlotTimes[slot] = now;
    }

    /// <summary>The horizontal distance to <paramref name="x"/> is under 1.5 times the skill's range.</summary>
    private static bool withinReach(Character me, int x, Skill skill) => Math.Abs((long)x - me.x) * 2 < skill.rangeX * 3L;

    /// <summary>One attack on the focused monster; its mana is spent here.</summary>
    public static void attackFocusedMonster()
    {
        try
        {
            Character me = Character.myCharacter;
            oneMonster[0] = me.mobFocus;
            GameService.instance().attack(oneMonster, Array.Empty<Character?>(), 1);
            me.mp -= me.currentSkill?.mpCost ?? 0;
        }
        catch (Exception) { }
        finally { oneMonster[0] = null; }
    }

    /// <summary>One attack on the focused character.</summary>
    public static void attackFocusedCharacter()
    {
        try
        {
            oneCharacter[0] = Character.myCharacter.charFocus;
            GameService.instance().attack(Array.Empty<Monster?>(), oneCharacter, 2);
        }
        catch (Exception) { }
        finally { oneCharacter[0] = null; }
    }

    /// <summary>The pupil's call: focuses the zone's monster 0 and strikes it.</summary>
    public static void attackMonsterZero()
    {
        ObjectVector mobs = MapScene.current.monstersInMap;
        for (int i = 0; i < mobs.size(); i++)
        {
            if (mobs.elementAt(i) is not Monster { mobId: 0 } m) continue;
            Character.myCharacter.setFocus(m);
            attackFocusedMonster();
            return;
        }
    }

    /// <summary>Every frame: the listed skills are selected when never used or ready; a tap empties the list.</summary>
    public static void autoSkillStep()
    {
        if (autoSkillList.Count == 0) return;
        if (tap())
        {
            autoSkillList.Clear();
            notice("Đã reset skill auto");
            return;
        }
        Character me = Character.myCharacter;
        long now = SystemServices.nowMillis();
        for (int i = 0; i < autoSkillList.Count; i++)
        {
            if (me.hp < 1 || me.state == Character.StateDead || MapScene.current.mapId == me.race + 21) return;
            Skill s = autoSkillList[i];
            if (s.lastUseTime == 0 || timeUntilReady(s, now) < 1 && s.template?.type == 3) selectSkill(s);
        }
    }

    /// <summary>Every 500 ms while <see cref="focusBossOn"/>: focuses the first boss whose name does not start with "Đ".</summary>
    public static void focusBossStep()
    {
        if (!focusBossOn || !due(ref focusBossTime, FocusBossEvery, SystemServices.nowMillis())) return;
        ObjectVector chars = MapScene.current.charsInMap;
        for (int i = 0; i < chars.size(); i++)
        {
            if (chars.elementAt(i) is not Character { pkType: 5 } c || c.name.StartsWith('Đ')) continue;
            Character.myCharacter.setFocus(c);
            return;
        }
    }

    /// <summary>A boss in the zone sends the player to a random zone of the map.</summary>
    public static void avoidBossStep()
    {
        ObjectVector chars = MapScene.current.charsInMap;
        for (int i = 0; i < chars.size(); i++)
        {
            if (chars.elementAt(i) is not Character { pkType: 5, nameHash: false } c || c.name.Length == 0
                || c.name[0] is < 'A' or > 'Z' || c.name.StartsWith("Đệ tử", StringComparison.Ordinal)) continue;
            int zones = GameScreen.zoneIds.Length;
            if (zones > 0) GameService.instance().changeZone(CommonUtil.randomBetween(0, zones), -1);
            return;
        }
    }

    public static void scanUpStep() => GameService.instance().changeZone(scanUpZone++, -1);

    public static void scanDownStep() => GameService.instance().changeZone(scanDownZone--, -1);

    /// <summary>A status notice of the assistant on the world screen's bubble.</summary>
    public static void notice(string text) => GameScreen.infoLine.addNotice(text, 0);
}
