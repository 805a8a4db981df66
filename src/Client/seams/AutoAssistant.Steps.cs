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

    public static void bulkBuyStep() => ran(nameof(bulkBuyStep));
    public static void readInnerPowerPercent() => ran(nameof(readInnerPowerPercent));
    public static void luckyDrawStep() => ran(nameof(luckyDrawStep));
    public static void autoItemStep() => ran(nameof(autoItemStep));

}
