namespace Oriel;

/// <summary>
/// The automation assistant: every switch and setting of its features, the world screen's per-frame hook, the long
/// routines it runs on the main thread and the moves its features share. Nothing of it is saved: every launch starts
/// from the values below. Its members live in one file per topic (AutoAssistant.Topic.cs).
/// </summary>
public partial class AutoAssistant
{
    public static bool teleportToMonster = true;
    public static bool autoAttack;
    /// <summary>Time of the last automatic use, by skill-bar slot.</summary>
    public static readonly long[] skillSlotTimes = new long[8];

    public static bool upgradeOn;
    public static Item? upgradeItem;
    public static int upgradeTargetStars = -1, upgradeStars = -1;
    public static bool sellingGoldBars;

    /// <summary>The characters of the overlay's player list, by zone-list position.</summary>
    public static readonly Character?[] playerRows = new Character?[50];
    public static bool playerListShown = true;
    /// <summary>The pupil command sent after an earring is used.</summary>
    public static sbyte earringPupilCommand;

    public static bool plainBackground;
    /// <summary>Red, green and blue of the flat background, 0 to 1.</summary>
    public static string backgroundColourText = "0.6 0.8 0.9";

    public static bool bossListShown = true, bossNoticesShown = true, bossHighlight = true;
    public static readonly List<BossNotice> bossNotices = new();
    public static bool masterInfoShown, pupilInfoShown;

    public static Item? bulkBuyItem;
    public static int bulkBuyCount;

    public static bool innerPowerOn;
    public static string? innerPowerWanted;
    public static int innerPowerMinPercent, innerPowerPercent;

    public static bool scanUpOn, scanDownOn;
    public static int scanUpZone, scanDownZone;
    public static bool zoneListRefreshOn = true;
    public static bool focusBossOn;

    public static bool luckyDrawOn, drawShown, collecting, spinning;

    public static readonly List<SetEntry> setOneList = new(), setTwoList = new();
    public static readonly List<AutoItemEntry> autoItemList = new();
    public static readonly List<Skill> autoSkillList = new();

    /// <summary>Logs in again on its own after a lost connection.</summary>
    public static bool autoLogin = true;

    public static bool askBeansOn, harvestBeansOn, giveBeansOn;
    public static bool avoidBossOn;
    public static bool reviveOn;
    public static bool statPointsOn;
    public static int hpTarget, mpTarget, damageTarget, defenceTarget;
    public static bool goBackOn;
    public static int goBackMap, goBackZone, goBackX, goBackY;

    /// <summary>Copied into the player's speed every frame.</summary>
    public static int runSpeed = 6;

    /// <summary>Once at start-up: empties the skill and item lists.</summary>
    public static void resetLists()
    {
        autoSkillList.Clear();
        autoItemList.Clear();
        earringPupilCommand = 1;
    }

    /// <summary>Each fixed step: the travel graph's refresh while it asks for one, then the pilot's step while a
    /// travel runs. A step that fails is logged and the next one goes on.</summary>
    public static void step()
    {
        try
        {
            if (MapLinkGraph.instance().needsRefresh) MapLinkGraph.instance().refresh();
            if (MapTravel.travelActive) TravelPilot.travelStep();
        }
        catch (Exception e) { Log.error("travel step failed: " + e.Message); }
    }
}

/// <summary>One item of an equipment set, as the bag's item gives it; equal when all six fields are.</summary>
public sealed record SetEntry(sbyte type, string? info, short templateId, string templateName, string optionKey, int starSlots)
{
    public static SetEntry of(Item item) => new(item.template!.type, item.info, item.template.id, item.template.name,
        item.optionKey(), item.optionValue107());
}

/// <summary>One kind in the automatic item list.</summary>
public sealed record AutoItemEntry(int iconId, int templateId);
