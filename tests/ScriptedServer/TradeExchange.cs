namespace Oriel.Scripted;

/// <summary>
/// The trading second player's answers once a trade is open: the player's lock (−86 5) gets the partner's locked offer
/// (−86 6, 2500 gold, an item of template 3 and four of template 2), the player's acceptance (−86 7) the trade's end (−86 7).
/// </summary>
public static class TradeExchange
{
    public const int PartnerGold = 2500;

    public static readonly OfferedItem[] PartnerOffer = [new(3, 1, (0, 40)), new(2, 4)];

    public static void SendPartnerLock(this ServerConnection c) =>
        c.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeLocked(PartnerGold, PartnerOffer));

    /// <summary>Answers the player's lock and acceptance; false for any other frame.</summary>
    public static bool AnswerTradeRequest(this ServerConnection c, ReceivedFrame f)
    {
        if (f.Command != ExchangeMessages.TradeCommand) return false;
        switch (f.Payload)
        {
            case [5]:
                c.SendPartnerLock();
                return true;
            case [7]:
                c.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeEnd());
                return true;
            default: return false;
        }
    }
}
