namespace Oriel;

// The versions of the stored game data, what the server announced, and the tables read from that data.
public partial class GameScreen
{
    public static sbyte dataVersion, mapVersion, skillVersion, itemVersion;
    public static sbyte serverDataVersion, serverMapVersion, serverSkillVersion, serverItemVersion;

    /// <summary>Cleared when a version differs; while set the data is read from the record store.</summary>
    public static bool dataFromStore = true;

    /// <summary>Power needed for each level caption.</summary>
    public static long[] levelPowerThresholds = Array.Empty<long>();

    public static bool autoCombatPending, serverAutoFight;
    public static sbyte activeFlag;

    public static CharacterClass[] characterClasses = Array.Empty<CharacterClass>();

    public SkillOptionTemplate[] skillOptionTemplates = Array.Empty<SkillOptionTemplate>();
    public ItemOptionTemplate[] itemOptionTemplates = Array.Empty<ItemOptionTemplate>();

    /// <summary>True when all four version pairs agree.</summary>
    public static bool versionsCurrent() =>
        dataVersion == serverDataVersion && mapVersion == serverMapVersion
        && skillVersion == serverSkillVersion && itemVersion == serverItemVersion;

    /// <summary>Puts the versions, the handshake's state and the tables read from the data back to a fresh start.</summary>
    public static void resetDataState()
    {
        dataVersion = mapVersion = skillVersion = itemVersion = 0;
        serverDataVersion = serverMapVersion = serverSkillVersion = serverItemVersion = 0;
        dataFromStore = true;
        levelPowerThresholds = Array.Empty<long>();
        autoCombatPending = serverAutoFight = false;
        activeFlag = 0;
        characterClasses = Array.Empty<CharacterClass>();
        instance.skillOptionTemplates = Array.Empty<SkillOptionTemplate>();
        instance.itemOptionTemplates = Array.Empty<ItemOptionTemplate>();
        arrowTemplates = Array.Empty<ArrowTemplate?>();
        partTemplates = Array.Empty<PartTemplate?>();
        animationTemplates = Array.Empty<AnimTemplate?>();
        skillAnimations = Array.Empty<SkillAnimation?>();
        projectileTemplates = Array.Empty<ProjectileTemplate?>();
        MapScene.current.mapNames = Array.Empty<string>();
        Npc.templates = Array.Empty<NpcTemplate>();
        Monster.templates = Array.Empty<MonsterTemplate>();
        Character.itemGroupTable = Array.Empty<int[]>();
        SkillTable.table.clear();
        ItemTemplates.clear();
        MessageController.handshakeOpen = false;
    }
}
