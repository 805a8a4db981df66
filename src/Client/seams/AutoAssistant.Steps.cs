namespace Oriel;

/// <summary>Stand-in: the feature steps the frame hook calls; each records its name and does nothing else.</summary>
public partial class AutoAssistant
{
    /// <summary>The steps called so far, in order; at most 256 are kept.</summary>
    public static readonly List<string> stepsRun = new();

    internal static void ran(string name)
    {
        if (stepsRun.Count < 256) stepsRun.Add(name);
    }

    public static void reviveStep() => ran(nameof(reviveStep));
    public static void askBeansStep() => ran(nameof(askBeansStep));
    public static void autoSkillStep() => ran(nameof(autoSkillStep));
    public static void focusBossStep() => ran(nameof(focusBossStep));
    public static void giveBeansStep() => ran(nameof(giveBeansStep));
    public static void avoidBossStep() => ran(nameof(avoidBossStep));
    public static void harvestBeansStep() => ran(nameof(harvestBeansStep));
    public static void scanUpStep() => ran(nameof(scanUpStep));
    public static void scanDownStep() => ran(nameof(scanDownStep));
    public static void autoAttackStep() => ran(nameof(autoAttackStep));

    /// <summary>The maps where the zone list is not refreshed.</summary>
    public static bool isRefreshExcluded(string mapName) => false;

    public static int capsuleUses;

    public static void useCapsule() => capsuleUses++;
}

/// <summary>Stand-in: the kill-and-pick step.</summary>
public static class AutoKill
{
    public static void step() => AutoAssistant.ran("AutoKill.step");
}
