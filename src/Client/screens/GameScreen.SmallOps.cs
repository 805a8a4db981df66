namespace Oriel;

// Flags of characters, filing of effects, the summoned creature's switches, the three-minute countdown, clearing the
// map and a few small tests and conversions that the handlers, the world and the panel call.
public partial class GameScreen
{
    /// <summary>The flags the server described: flag id and the effect it shows.</summary>
    public static readonly List<FlagTemplate> flagTemplates = new();
    public static long versusCountdownNow, versusCountdownTick;
    public static int versusCountdown;

    /// <summary>Shows the flag on the character; an unknown flag, or none known yet, is asked of the server.</summary>
    public void setCharacterFlag(int id, int flag)
    {
        if (flagTemplates.Count == 0)
        {
            GameService.instance().flagAction(2, flag);
            return;
        }
        Character me = Character.myCharacter;
        Character? target = id == me.charId ? me : findCharacter(id);
        if (target == null) return;
        if (!flagTemplates.Exists(t => t.id == flag))
        {
            GameService.instance().flagAction(2, flag);
            return;
        }
        foreach (FlagTemplate t in flagTemplates)
            if (t.id == flag) target.flagImageId = t.effectNo;
    }

    public static void addEffect(WorldEffect effect) => WorldEffectLists.addEffect(effect);

    /// <summary>An effect of a caster, made and filed in one call.</summary>
    public static void addCharacterEffect(int kind, int subKind, int skillId, Character? owner, EffectPoint? target, int layer,
        short durationMs, short spread) =>
        addEffect(new WorldEffect(kind, subKind, skillId, owner, target, layer, durationMs, spread));

    /// <summary>An effect at a place, made and filed in one call.</summary>
    public static void parseMapEffect(int kind, int subKind, int skillId, int x, int y, int layer, int dir, short durationMs,
        EffectPoint?[]? targets) =>
        addEffect(new WorldEffect(kind, subKind, skillId, x, y, layer, dir, durationMs, targets));

    /// <summary>The summoned creature comes; with the effect a sprite flashes above the player.</summary>
    public void startSummon(bool withEffect)
    {
        summonAppearing = summonShown = summonFlash = true;
        if (!withEffect) return;
        Character me = Character.myCharacter;
        DataEffects.addEffect(new Effect(20, me.x, me.y - 77, 2, 8, 1));
    }

    public void endSummon()
    {
        summonAppearing = summonShown = false;
        summonFlash = true;
    }

    public bool isSummonShown() => summonShown;

    /// <summary>The burst of a released charge or an NPC's celebration: its sound.</summary>
    public void startBurst(int x, int y) => SoundManager.instance.playSound25();

    public void startCountdown180()
    {
        versusCountdownNow = versusCountdownTick = SystemServices.nowMillis();
        versusCountdown = 180;
    }

    /// <summary>Empties the map's objects: characters, items, effect layers, monsters, NPCs and the player's path.</summary>
    public static void clearMapObjects()
    {
        var scene = MapScene.current;
        scene.charsInMap.removeAllElements();
        scene.itemsInMap.removeAllElements();
        LayerEffect.layer1.removeAllElements();
        LayerEffect.layer4.removeAllElements();
        LayerEffect.layer3.removeAllElements();
        LayerEffect.layer5.removeAllElements();
        LayerEffect.layer0.removeAllElements();
        scene.monstersInMap.removeAllElements();
        scene.npcsInMap.removeAllElements();
        Character.myCharacter.moveQueue.removeAllElements();
    }

    /// <summary>True when every slot of the player's bag holds an item.</summary>
    public bool isBagFull() => Character.myCharacter.bag is { } bag && Array.TrueForAll(bag, i => i != null);

    /// <summary>The map of the current task's step; -1 without a task or past the table.</summary>
    public static int taskMapId()
    {
        if (Character.myCharacter.task is not { } task) return -1;
        return task.step >= 0 && task.step < taskMapIds.Length ? taskMapIds[task.step] : -1;
    }

    public bool isMapId53To62() => MapScene.current.mapId is >= 53 and <= 62;

    public bool isMapIdAbove62() => MapScene.current.mapId > 62;

    /// <summary>The low 32 bits; the largest 64-bit value stands for the server's own ceiling.</summary>
    public static int toIntClamped(long v) => v == long.MaxValue ? 2123456789 : unchecked((int)v);

    public static void loadWaterImages() => MapScene.current.loadWaterImages();

    public void doNothing() { }
}
