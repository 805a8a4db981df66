/*
 * Builds a small combat scene in the game's static state, so tests can place monsters, NPCs, items
 * and players and then look at casts and requests. The field initialisers create the walking world
 * first and then save the effect table, monster templates and canvas size; the constructor
 * replaces those, and Dispose puts them back. The scene, the screen's flags and the player are
 * shared statics, so Reset clears them at both ends. The placing methods add to the current map's
 * lists, while casts and requests are read through the walking world's clock and record.
 */
namespace Oriel.Tests;

/// <summary>
/// The walking map's flat ground (feet at y 192) with the player at x 300 in task 14, full KI, requests recorded,
/// the marker effects 135 and 136 known, monster template 9 flying, on a 320 × 240 canvas; every list and switch back afterwards.
/// </summary>
public sealed class CombatWorld : IDisposable
{
    public const int FloorY = WalkWorld.FloorY, FlyingTemplate = 9;
    public readonly WalkWorld w = new();
    public readonly GameScreen screen = GameScreen.instance;
    private readonly AnimTemplate?[] oldEffects = GameScreen.animationTemplates;
    private readonly MonsterTemplate[] oldMonsters = Monster.templates;
    private readonly (int, int, int, int) oldCanvas = (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight);
    /// <summary>
    /// Counts up from 1 for each Mob call, so monsters of one fixture never share a mobId.
    /// </summary>
    private int nextMobId = 1;

    public Character me => w.me;

    public CombatWorld()
    {
        TextResources.setLanguage(0);
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (320, 240, 160, 120);
        // An effect sits at its number less one: 135 and 136 fill slots 134 and 135, and the other
        // slots of the 140 stay null.
        var effects = new AnimTemplate?[140];
        effects[GameScreen.MarkerAttack - 1] = new AnimTemplate(GameScreen.MarkerAttack, []);
        effects[GameScreen.MarkerTalk - 1] = new AnimTemplate(GameScreen.MarkerTalk, []);
        GameScreen.animationTemplates = effects;
        // Eighty templates indexed by number; only index 9 gets the flying move type, so a Mob
        // with the default template 1 does not fly.
        Monster.templates = [.. Enumerable.Range(0, 80).Select(i => new MonsterTemplate { moveType = (sbyte)(i == FlyingTemplate ? Monster.MOVE_FLY : 0) })];
        Reset();
        me.task = TaskAt.Make(14);
        (me.mp, me.maxMp, me.hp, me.maxHp) = (1000, 1000, 100, 100);
        // Must come after Reset, which sets the panel to null.
        GameCanvas.panel = new Panel();
    }

    /// <summary>
    /// Brings the shared statics to a quiet state: no focus, command, dialog, menu, cooldown or
    /// automatic play, and the player alive and facing direction 1. It needs the walking world
    /// alive, because the player is reached through it. A test that changes another static has to
    /// restore that itself.
    /// </summary>
    private void Reset()
    {
        GameScreen.clearMapObjects();
        MapScene.current.monstersInMap.removeAllElements();
        MapScene.current.npcsInMap.removeAllElements();
        me.clearFocus();
        (me.skillPaint, me.moveTarget, me.pendingCommand, me.currentSkill, me.petMob) = (null, null, null, null, null);
        (me.pkType, me.dir, me.clanId, me.roleInClan, me.race, me.isDead) = (0, 1, -100, 0, 0, false);
        me.chargingRise = me.chargingHold = me.chargingStance = me.chargeReleased = me.chargeFired = me.specialActive = false;
        GameScreen.instance.lastSkill = null;
        GameScreen.deathCommand = null;
        GameScreen.markerCooldown = GameScreen.autoAttackCountdown = 0;
        GameScreen.captchaMonster = null;
        GameScreen.autoFightOn = GameScreen.autoPickUp = false;
        GameScreen.skillBarShown = true;
        screen.messageCountdown = 0;
        screen.centerCommand = null;
        screen.powerFlash = false;
        WaitIndicator.showing = false;
        ChatPopup.instance.isShowing = false;
        GameCanvas.currentDialog = null;
        GameCanvas.menu.showing = false;
        GameCanvas.menu.commands = null;
        GameCanvas.panel = null;
        Main.stopRoutines();
        (AutoAssistant.goBackOn, AutoAssistant.goBackMap) = (false, -1);
        // Drops a random source left by a test, which would otherwise reach the next one.
        CommonUtil.RandomOverride = null;
        GameScreen.infoLine.popup.clear();
        MapScene.current.waypoints.removeAllElements();
        PopupBubble.popups.removeAllElements();
        Main.stopRoutines();
    }

    /// <summary>
    /// Reset goes first because it still uses the player of w; w is disposed last, after the saved
    /// tables and canvas size are back.
    /// </summary>
    public void Dispose()
    {
        Reset();
        GameScreen.animationTemplates = oldEffects;
        Monster.templates = oldMonsters;
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = oldCanvas;
        w.Dispose();
    }

    /// <summary>A skill of the template, reach <paramref name="range"/> across and 60 up and down, 10 KI, already raised.</summary>
    public static Skill Skill(int template, int type = 0, int range = 100, int rangeY = 60) =>
        new() { skillId = (short)template, template = new SkillTemplate { id = (sbyte)template, type = type }, rangeX = range, rangeY = rangeY, mpCost = 10, point = 1 };

    /// <summary>
    /// The monster is listed in the map at once, standing on the floor unless y or status say
    /// otherwise.
    /// </summary>
    public Monster Mob(int x, int template = 1, int y = FloorY, int status = Monster.STATE_STAND)
    {
        var m = new Monster { x = x, y = y, templateId = template, status = status, mobId = nextMobId++, width = 30, height = 30 };
        MapScene.current.monstersInMap.addElement(m);
        return m;
    }

    /// <summary>
    /// The first argument is the list's size before the add, so NPCs are numbered 0, 1, 2 in the
    /// order they are placed.
    /// </summary>
    public Npc Npc(int x, int template, int y = FloorY)
    {
        var n = new Npc(MapScene.current.npcsInMap.size(), 0, x, y, template, 0);
        MapScene.current.npcsInMap.addElement(n);
        return n;
    }

    /// <summary>
    /// Position and target are the same point, so the item has no distance to travel. Items share
    /// mapId 9 unless the caller passes different ones.
    /// </summary>
    public ItemMap Item(int x, int template = 1, int mapId = 9, int y = FloorY)
    {
        var i = new ItemMap(mapId, template, x, y, x, y) { template = new ItemTemplate((short)template, 0, 0, "Vật", "", 0, 0, 0, 0, false) };
        MapScene.current.itemsInMap.addElement(i);
        return i;
    }

    /// <summary>
    /// Clan -1 differs from the -100 that Reset gives the player, so the two clan ids do not match.
    /// </summary>
    public Character Player(int x, int id = 7, int y = FloorY)
    {
        var c = new Character { charId = id, name = "Lan", x = x, y = y, state = Character.StateStand, clanId = -1 };
        MapScene.current.charsInMap.addElement(c);
        return c;
    }

    /// <summary>Whether <paramref name="s"/> was cast at the test clock's now.</summary>
    public bool Cast(Skill s) => s.lastUseTime == w.now;

    public IReadOnlyList<string> Sent => w.Sent;
}
