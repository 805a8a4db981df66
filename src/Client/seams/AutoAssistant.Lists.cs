namespace Oriel;

/// <summary>Stand-in: the list toggles and the outfit teleport that the panel's actions call.</summary>
public partial class AutoAssistant
{
    public static readonly List<(string what, Item? item)> listToggles = new();
    public static readonly List<int> outfitTeleports = new();

    public static void toggleSetOne(Item? item) => listToggles.Add(("set one", item));
    public static void toggleSetTwo(Item? item) => listToggles.Add(("set two", item));
    public static void toggleAutoItem(Item? item) => listToggles.Add(("auto item", item));
    public static void outfitTeleport(int characterId) => outfitTeleports.Add(characterId);
}
