namespace Oriel.Tests;

/// <summary>
/// A small fighting world for the assistant's steps: the player at (100, 200) with full HP and MP, the map's monsters and
/// items, two monster templates (0 walks, 1 flies), the clock in the test's hand and a recording session; all put back.
/// </summary>
public sealed class KillWorld : IDisposable
{
    private readonly TravelFixture world = new();
    private readonly MonsterTemplate[] templatesBefore = Monster.templates;
    public readonly Character me;

    public KillWorld()
    {
        Clean();
        me = TravelFixture.Player(5);
        (me.x, me.y, me.charId, me.name, me.dir) = (100, 200, 1, "Tôi", 1);
        (me.mp, me.maxMp) = (100, 100);
        me.skills = new ObjectVector();
        Monster.templates =
        [
            new MonsterTemplate { templateId = 0, moveType = 0, fullHp = 1000 },
            new MonsterTemplate { templateId = 1, moveType = Monster.MOVE_FLY, fullHp = 5000 },
        ];
    }

    public long now
    {
        get => world.now;
        set => world.now = value;
    }

    public void Dispose()
    {
        Clean();
        Monster.templates = templatesBefore;
        world.Dispose();
    }

    private static void Clean()
    {
        AssistantState.Reset();
        MapScene.current.monstersInMap.removeAllElements();
        MapScene.current.itemsInMap.removeAllElements();
        MapScene.current.charsInMap.removeAllElements();
        GameScreen.tapMovePending = false;
        GameScreen.markerCooldown = GameScreen.autoAttackCountdown = 0;
        GameScreen.instance.lastSkill = null;
        GameScreen.beanCount = 0;
        MapScene.current.beanTree = null;
        GameScreen.lastBeanTime = 0;
        GameScreen.zoneIds = [];
        ClanMessage.messages.removeAllElements();
        CommonUtil.RandomOverride = null;
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (false, false);
        Array.Clear(GameScreen.keySkills);
        Array.Clear(GameScreen.touchSkills);
        Character.myCharacter.pkType = 0;
    }

    /// <summary>The requests as the wire carries them before encoding.</summary>
    public List<string> Frames() => world.Frames();

    /// <summary>The requests of one command byte, e.g. "F9" for the position.</summary>
    public List<string> Frames(string command) => world.Frames().Where(f => f.StartsWith(command + " ", StringComparison.Ordinal)).ToList();

    /// <summary>Whether the game screen's attack on an object was last aimed at <paramref name="m"/>.</summary>
    public static bool Struck(Monster m) => GameScreen.tapMovePending && (GameScreen.tapMoveX, GameScreen.tapMoveY) == (m.x, m.y);

    public void ClearFrames() => world.net.game.Clear();

    public static List<string> Notices() => TravelFixture.Notices();

    public Monster Mob(int id, int x, int y, long hp = 100, int template = 0, int status = Monster.STATE_STAND)
    {
        var m = new Monster { mobId = id, x = x, y = y, homeX = x, homeY = y, hp = hp, templateId = template, status = status };
        MapScene.current.monstersInMap.addElement(m);
        return m;
    }

    public ItemMap Drop(int id, int x, int y, int owner = -1, int template = 10, int type = 1)
    {
        var item = new ItemMap(id, template, x, y, x, y)
        {
            y = y, playerId = owner,
            template = new ItemTemplate((short)template, (sbyte)type, 0, "i" + template, "", 0, 0, 0, 0, false),
        };
        MapScene.current.itemsInMap.addElement(item);
        return item;
    }

    /// <summary>A learned skill of <paramref name="template"/>; it is also put on the skill bar's slot of the same rank.</summary>
    public Skill Learn(int template, int coolDown = 500, long mpCost = 0, int icon = 0, string name = "", int range = 100,
        int kind = 0, int manaMode = 0)
    {
        var s = new Skill
        {
            coolDown = coolDown, mpCost = mpCost, rangeX = range,
            template = new SkillTemplate { id = (sbyte)template, iconId = icon, name = name, type = kind, manaMode = manaMode },
        };
        me.skills.addElement(s);
        AutoAssistant.skillBar[me.skills.size() - 1] = s;
        return s;
    }

    /// <summary>A bean of <paramref name="quantity"/> at <paramref name="index"/> of a bag of 10.</summary>
    public void BagBean(int index, int quantity = 1)
    {
        me.bag ??= new Item?[10];
        me.bag[index] = new Item { slot = index, quantity = quantity, template = new ItemTemplate(13, 6, 0, "Đậu", "", 0, 0, 0, 0, true) };
    }
}
