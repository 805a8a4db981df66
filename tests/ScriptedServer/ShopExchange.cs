namespace Oriel.Scripted;

/// <summary>
/// The shop round over the bag round's items: an ordinary shop selling item 12 for gold, the chest, and the answers to
/// buying (the bag with the bought item in its empty slot), selling (the bag without the sold slot) and storing bag
/// slot 4 in the chest (the chest with it in its first empty slot, the bag without it).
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

    public static void AnswerStore(this ServerConnection c)
    {
        int free = Array.FindIndex(Chest, e => e.Template == -1);
        ItemEntry[] chest = [.. Chest.Select((e, i) => i == free ? BagExchange.Bag[StoredSlot] : e)];
        c.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing(chest));
        c.AnswerSell(StoredSlot);
    }
}
