namespace Oriel.Scripted;

/// <summary>The own bag and worn items of the bag round, and the server's answer when a bag item is worn.</summary>
public static class BagExchange
{
    public const int WearCommand = -40;

    /// <summary>Worn: the legs (template 1) in slot 0, slot 1 empty.</summary>
    public static readonly ItemEntry[] Worn = [new(1), new(-1)];

    /// <summary>The bag: a wearable (template 0, type 0) in slot 0, a stack of five (template 2) in slot 1.</summary>
    public static readonly ItemEntry[] Bag = [new(0, 1, "áo", "", [(0, 20)]), new(2, 5), new(-1)];

    public static void SendBag(this ServerConnection c)
    {
        c.Send(ExchangeMessages.WornItemsCommand, ExchangeMessages.Worn(ExchangeMessages.EnteredHead, Worn));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(Bag));
    }

    /// <summary>The bag item at slot 0 went onto the body's slot 1: both lists anew.</summary>
    public static void AnswerWear(this ServerConnection c)
    {
        c.Send(ExchangeMessages.WornItemsCommand, ExchangeMessages.Worn(ExchangeMessages.EnteredHead, [Worn[0], Bag[0]]));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing([new(-1), Bag[1], new(-1)]));
    }
}
