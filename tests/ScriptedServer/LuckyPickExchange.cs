namespace Oriel.Scripted;

/// <summary>The server's side of the lucky pick: an offer of four orbs and the prizes of a throw.</summary>
public static class LuckyPickExchange
{
    public const int LuckyPickCommand = -127;

    /// <summary>Kind 0: the orbs' item ids, the currency (0 gold), the price of a pick and the ticket template.</summary>
    public static byte[] Offer(short[] ids, int currency, int price, int ticketTemplate)
    {
        var b = new PayloadBuilder().Byte(0).Byte(ids.Length);
        foreach (short id in ids) b.Short(id);
        return b.Byte(currency).Int(price).Short(ticketTemplate).ToArray();
    }

    /// <summary>Orbs 540 to 543 for gold at 10 a pick, tickets of template 1000.</summary>
    public static byte[] FourOrbs() => Offer([540, 541, 542, 543], 0, 10, 1000);

    /// <summary>Kind 1: the prize ids of the throw.</summary>
    public static byte[] Prizes(params short[] ids)
    {
        var b = new PayloadBuilder().Byte(1).Byte(ids.Length);
        foreach (short id in ids) b.Short(id);
        return b.ToArray();
    }

    public static void SendLuckyPickOffer(this ServerConnection c) => c.Send(LuckyPickCommand, FourOrbs());

    public static void SendLuckyPickPrizes(this ServerConnection c) => c.Send(LuckyPickCommand, Prizes(12, 13, 14));
}
