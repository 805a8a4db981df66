namespace Oriel;

/// <summary>Stand-in: the assistant's kind-keyed routine start, its outfit workers and the switches the game
/// screen's menus toggle.</summary>
public partial class AutoAssistant
{
    /// <summary>Kinds started so far, in order.</summary>
    public static readonly List<string> workersStarted = new();
    public static bool teleportToMonster = true;
    public static readonly List<BossNotice> bossNotices = new();

    public static void startWorker(string kind, Func<IEnumerator<object?>> worker) => workersStarted.Add(kind);

    public static IEnumerator<object?> wearSetOneWorker() { yield break; }

    public static IEnumerator<object?> wearSetTwoWorker() { yield break; }
}

/// <summary>Stand-in: the assistant's sweep switches.</summary>
public static class AutoKillConfig
{
    public static bool autoKillOn, avoidSuperMonsters, crossTerrain = true;
}
