using System.Globalization;
using System.Numerics;

namespace Oriel;

/// <summary>
/// The settings of automatic killing and picking: switches, id lists and bean percentages. Nothing here is saved;
/// every start begins with the defaults. The chat commands that change them are in AutoKillConfig.Commands.cs.
/// </summary>
public static partial class AutoKillConfig
{
    public static readonly sbyte[] DEFAULT_ATTACK_SKILLS = [0, 2, 17, 4, 13];
    public static readonly short[] DEFAULT_BLOCKED_ITEMS = [225, 353, 354, 355, 356, 357, 358, 359, 360, 362];

    /// <summary>The two gem templates that "cnn" picks alone.</summary>
    public static readonly short[] GemItems = [77, 861];

    /// <summary>The bean percentage that "abf" puts back.</summary>
    public const int DefaultBeanPercent = 20;

    public static bool autoKillOn, avoidSuperMonsters, crossTerrain = true;
    public static readonly List<int> monsterIds = new(), monsterTypes = new();
    public static readonly List<sbyte> attackSkills = new(DEFAULT_ATTACK_SKILLS);
    public static bool pickWhileKilling, skipOthersItems = true, pickLimitOn = true;
    public static int pickLimit = 10;
    public static readonly List<short> onlyPickItems = new(), blockedItems = new(DEFAULT_BLOCKED_ITEMS);
    public static readonly List<sbyte> onlyPickTypes = new(), blockedTypes = new();
    public static int beanHpPercent, beanMpPercent;

    /// <summary>Puts every setting back to its default.</summary>
    public static void resetSettings()
    {
        autoKillOn = avoidSuperMonsters = pickWhileKilling = false;
        crossTerrain = skipOthersItems = pickLimitOn = true;
        pickLimit = 10;
        monsterIds.Clear();
        monsterTypes.Clear();
        attackSkills.Clear();
        attackSkills.AddRange(DEFAULT_ATTACK_SKILLS);
        resetItemFilters();
        beanHpPercent = beanMpPercent = 0;
    }

    /// <summary>Once a frame while no travel runs: the kill-and-pick step.</summary>
    public static void runAutoKillStep() => AutoKill.step();

    /// <summary>True when <paramref name="text"/> begins with <paramref name="word"/> and the rest is one number of T.</summary>
    public static bool hasArgument<T>(string text, string word) where T : IBinaryInteger<T> =>
        text.StartsWith(word, StringComparison.Ordinal) && tryNumber(text[word.Length..], out T _);

    public static T parseArgument<T>(string text, string word) where T : IBinaryInteger<T>
    {
        tryNumber(text[word.Length..], out T value);
        return value;
    }

    /// <summary>True when the rest after <paramref name="word"/>, split at every single space, starts with
    /// <paramref name="count"/> numbers of T; later parts are ignored.</summary>
    public static bool hasArguments<T>(string text, string word, int count) where T : IBinaryInteger<T>
    {
        if (!text.StartsWith(word, StringComparison.Ordinal)) return false;
        string[] parts = text[word.Length..].Split(' ');
        if (parts.Length < count) return false;
        for (int i = 0; i < count; i++)
            if (!tryNumber(parts[i], out T _)) return false;
        return true;
    }

    public static T[] parseArguments<T>(string text, string word, int count) where T : IBinaryInteger<T>
    {
        string[] parts = text[word.Length..].Split(' ');
        var values = new T[count];
        for (int i = 0; i < count; i++) tryNumber(parts[i], out values[i]);
        return values;
    }

    private static bool tryNumber<T>(string s, out T value) where T : IBinaryInteger<T> =>
        T.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value!);
}
