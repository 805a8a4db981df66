namespace Oriel;

/// <summary>Stand-in: the assistant's switches that the typed commands and the letter keys flip, at their start
/// values, the workers those commands start, and the capsule use.</summary>
public partial class AutoAssistant
{
    public static bool avoidBossOn, goBackOn, reviveOn, harvestBeansOn, askBeansOn, giveBeansOn, innerPowerOn,
        statPointsOn, upgradeOn, scanUpOn, scanDownOn, autoAttack, focusBossOn, luckyDrawOn;
    public static bool autoLogin = true;
    public static int goBackMap, goBackZone, goBackX, goBackY, scanUpZone, scanDownZone;
    public static int runSpeed = 6;
    public static Item? bulkBuyItem;
    public static int capsuleUses;

    public static IEnumerator<object?> innerPowerWorker() { yield break; }

    public static IEnumerator<object?> statPointsWorker() { yield break; }

    public static IEnumerator<object?> upgradeWorker() { yield break; }

    public static IEnumerator<object?> returnAfterDeathWorker() { yield break; }

    public static void useCapsule() => capsuleUses++;
}
