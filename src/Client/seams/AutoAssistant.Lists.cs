namespace Oriel;

/// <summary>Stand-in members of the assistant's lists and settings that the panels read and write.</summary>
public partial class AutoAssistant
{
    public static readonly List<SetEntry> setOneList = new(), setTwoList = new();
    public static readonly List<AutoItemEntry> autoItemList = new();
    public static Item? upgradeItem;
    public static string? innerPowerWanted;
    public static int hpTarget, mpTarget, damageTarget, defenceTarget, innerPowerMinPercent, bulkBuyCount;
    public static int upgradeTargetStars = -1;
    public static readonly List<(string what, Item? item)> listToggles = new();
    public static readonly List<int> outfitTeleports = new();

    public static void toggleSetOne(Item? item) => listToggles.Add(("set one", item));
    public static void toggleSetTwo(Item? item) => listToggles.Add(("set two", item));
    public static void toggleAutoItem(Item? item) => listToggles.Add(("auto item", item));
    public static void outfitTeleport(int characterId) => outfitTeleports.Add(characterId);
}

/// <summary>One item of an equipment set.</summary>
public sealed record SetEntry(sbyte type, string? info, short templateId, string templateName, string optionKey, int starSlots)
{
    public static SetEntry of(Item item) => new(item.template!.type, item.info, item.template.id, item.template.name,
        item.optionKey(), item.optionValue107());
}

/// <summary>One kind of item in the automatic use list.</summary>
public sealed record AutoItemEntry(int iconId, int templateId);
