namespace Oriel.Scripted;

/// <summary>
/// The shop round over the bag round's items: an ordinary shop selling item 12 for gold, the chest, and the answers to
/// buying (the bag with the bought item in its empty slot), selling (the bag without the sold slot) and storing bag
/// slot 4 in the chest (the chest with it in its first empty slot, the bag without it) and then taking a chest slot
/// (the bag with it in its first empty slot).
/// </summary>
public static class ShopExchange
{
    public const int SoldTemplate = 12, StoredSlot = 4;

    public static readonly ShopTab[] PlainShop = [new ShopTab("Áo\nquần", 0, new ShopItem(SoldTemplate, Gold: 12500))];

    public static readonly ItemEntry[] Chest = ExchangeMessages.EnteredChest;

    public static void SendPlainShop(this ServerConnection c) =>
        c.Send(ExchangeMessages.ShopCommand, ExchangeMessages.Shop(0, PlainShop));

    /// <summary>The chest's items, then its opening in the usable mode.</summary>
    public static void SendChest(this ServerConnection c)
    {
        c.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing(Chest));
        c.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.ChestOpen(1));
    }

    public static void AnswerBuy(this ServerConnection c) =>
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing([.. BagExchange.Bag[..^1], new(SoldTemplate)]));

    public static void AnswerSell(this ServerConnection c, int slot) =>
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing([.. BagExchange.Bag.Select((e, i) => i == slot ? new ItemEntry(-1) : e)]));

    /// <summary>The chest and the bag after storing bag slot 4: the stored item in the chest's first empty slot.</summary>
    public static readonly ItemEntry[] StoredChest =
        [.. Chest.Select((e, i) => i == Array.FindIndex(Chest, f => f.Template == -1) ? BagExchange.Bag[StoredSlot] : e)];

    public static readonly ItemEntry[] StoredBag = [.. BagExchange.Bag.Select((e, i) => i == StoredSlot ? new ItemEntry(-1) : e)];

    /// <summary>The answer to taking chest slot <paramref name="slot"/> after the store: the chest without it, the bag
    /// with it in its first empty slot.</summary>
    public static void AnswerTake(this ServerConnection c, int slot)
    {
        int free = Array.FindIndex(StoredBag, e => e.Template == -1);
        c.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing([.. StoredChest.Select((e, i) => i == slot ? new ItemEntry(-1) : e)]));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing([.. StoredBag.Select((e, i) => i == free ? StoredChest[slot] : e)]));
    }

    public static void AnswerStore(this ServerConnection c)
    {
        c.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing(StoredChest));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(StoredBag));
    }
}
