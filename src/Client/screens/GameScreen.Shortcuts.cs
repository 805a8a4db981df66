using Oriel.Engine;

namespace Oriel;

// The assistant's shortcuts on the game screen: typed letters, the quick menu, the earring and training items, and
// the automatic fight the server switches on.
public partial class GameScreen
{
    /// <summary>Earring templates; the first bag item of any of them is used.</summary>
    private static readonly int[] earringTemplates = { 921, 454, 1165, 1129, 2099, 2098 };

    public const int AutoTrainingTemplate = 521;

    /// <summary>A character typed on a hardware keyboard with no digit pressed; other letters do nothing.</summary>
    public void letterShortcut(char c)
    {
        Character me = Character.myCharacter;
        switch (c)
        {
            case 'a': flip("Tự Đánh\n", ref AutoAssistant.autoAttack); break;
            case 'b': useEarring(); break;
            case 'c': AutoAssistant.useCapsule(); break;
            case 'd': me.x += 20; break;
            case 'e': chatThenEmpty("add"); break;
            case 'f': perform(999800, null); break;
            case 'j': ExitShortcut.useExit(ExitShortcut.SideLeft); break;
            case 'k': ExitShortcut.useExit(ExitShortcut.SideMiddle); break;
            case 'l': ExitShortcut.useExit(ExitShortcut.SideRight); break;
            case 'm': openQuickMenu(); break;
            case 'p': showOutfitMenu(); break;
            case 'r': ChatPopup.instance.openChat(this, ""); break;
            case 's': me.y += 20; break;
            case 't': useAutoTrainingItem(); break;
            case 'u': AutoAssistant.autoAttack = !AutoAssistant.autoAttack; break;
            case 'w': me.y -= 20; break;
            case 'z': chatThenEmpty("clrm"); break;
        }
    }

    /// <summary>Hands a text to the chat send (where the assistant may claim it), then the empty text.</summary>
    private static void chatThenEmpty(string text)
    {
        GameService service = GameService.instance();
        service.chat(text);
        service.chat("");
    }

    public static void openQuickMenu() => openMenu(
        ("Đổi Khu", 999800),
        ("Mặc đồ Nhanh", 999803),
        ("xMap", 999802),
        ("Tàn Sát Quái", 999921),
        ("Tốc Độ Game: " + timeScaleText(), 999910));

    /// <summary>Uses the first earring of the bag; the pupil then gets the assistant's earring command.</summary>
    public static void useEarring()
    {
        // the item request is dropped while the player is dead, and so is the command
        if (useFirstOf(earringTemplates, "Không có bông tai!") && Character.myCharacter.state != Character.StateDead)
            GameService.instance().petCommand(AutoAssistant.earringPupilCommand);
    }

    public static void useAutoTrainingItem() => _ = useFirstOf(new[] { AutoTrainingTemplate }, "Không có luyện tập tự động");

    /// <summary>Uses the first bag item, in bag order, of one of the templates; shows the text when there is none.</summary>
    private static bool useFirstOf(int[] templates, string noneText)
    {
        Item?[] bag = Character.myCharacter.bag ?? Array.Empty<Item?>();
        for (int i = 0; i < bag.Length; i++)
        {
            if (bag[i]?.template is not { } t || Array.IndexOf(templates, (int)t.id) < 0) continue;
            GameService.instance().useItem(0, 1, i, 0);
            return true;
        }
        infoLine.addNotice(noneText, 0);
        return false;
    }

    /// <summary>The fight the server switched on: beans when low, a target of the map, and its longest-cooling skill.</summary>
    public void updateServerAutoFight()
    {
        if (autoFightDelay > 0) autoFightDelay--;
        Character me = Character.myCharacter;
        if (!autoPlay || autoFightPaused) return;
        if (me.state is Character.StateDead or Character.StateDying || me.currentSkill?.template?.id is 10 or 11) return;
        if (!anyMonsterFighting()) return;
        if (!bagHoldsBean(me) && GameCanvas.gameTick % 150 == 0) GameService.instance().requestBeans();
        if (me.hp <= me.maxHp * 20 / 100 || me.mp <= me.maxMp * 20 / 100) eatBean();
        if (me.mobFocus == null)
        {
            if (firstFightingMonster() is { } target)
            {
                me.mobFocus = target;
                AutoAssistant.stepTo(target.x, target.y);
            }
        }
        else if (me.mobFocus.hp < 1 || me.mobFocus.status is 0 or 1) me.mobFocus = null;
        if (me.mobFocus == null || autoFightDelay > 0) return;
        if (longestCoolingSkill(me) is not { } skill) return;
        useSkill(skill, true);
        attackObject(me.mobFocus);
    }

    private static bool anyMonsterFighting()
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.monstersInMap.size(); i++)
            if (scene.monstersInMap.elementAt(i) is Monster { status: not (0 or 1) }) return true;
        return false;
    }

    private static Monster? firstFightingMonster()
    {
        var scene = MapScene.current;
        for (int i = 0; i < scene.monstersInMap.size(); i++)
            if (scene.monstersInMap.elementAt(i) is Monster { status: > 1, hp: > 0 } m) return m;
        return null;
    }

    private static bool bagHoldsBean(Character me)
    {
        foreach (Item? it in me.bag ?? Array.Empty<Item?>())
            if (it?.template is { type: 6 }) return true;
        return false;
    }

    /// <summary>Of the usable slots the skill with the largest cooldown; the earlier slot wins a tie.</summary>
    private static Skill? longestCoolingSkill(Character me)
    {
        Skill?[] slots = GameCanvas.isTouch ? touchSkills : keySkills;
        Skill? best = null;
        foreach (Skill? s in slots)
        {
            if (s?.template is not { } t || t.id is 10 or 11 or 14 or 23 or 7) continue;
            if (GameCanvas.isTouch && t.type == 4) continue;
            long need = t.manaMode switch { 2 => 1, 1 => s.mpCost * me.maxMp / 100, _ => s.mpCost };
            if (me.mp < need) continue;
            if (best == null || s.coolDown > best.coolDown) best = s;
        }
        return best;
    }
}
