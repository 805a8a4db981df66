namespace Oriel;

/// <summary>Stand-in: the in-world screen's task state that the own task sets: flags, guide, hint and kind records.</summary>
public partial class GameScreen
{
    public static bool taskShown, guideOn, guideArrowOn, guideMode;
    public static int guideTarget = -1;
    /// <summary>The kind records of the list message.</summary>
    public static readonly List<int> kindRecords = new();
    public static string hintText = "";

    public static void showHint(string text) => hintText = text;
}

/// <summary>Stand-in: the panel's task flag and task texts.</summary>
public partial class Panel
{
    public static bool taskListOn;
    public static string[] taskTexts = Array.Empty<string>();
    public static string[] taskTextsEarly = Array.Empty<string>(), taskTextsLate = Array.Empty<string>();
}
