namespace Oriel;

/// <summary>Stand-in: the lucky pick over the world keeps what the server offered and the prizes.</summary>
public sealed class LuckyPickScreen
{
    private static LuckyPickScreen? shared;
    public static LuckyPickScreen instance => shared ??= new LuckyPickScreen();

    public short[] offered = Array.Empty<short>(), prizes = Array.Empty<short>();
    public int currency, pickPrice;
    public short ticketItemId;

    public void start(short[] ids, sbyte currency, int price, short ticketItemId) =>
        (offered, this.currency, pickPrice, this.ticketItemId) = (ids, currency, price, ticketItemId);

    public void setPrizes(short[] ids) => prizes = ids;
}
