namespace Oriel;

// Buying one shop item many times, one purchase per 100 ms at most.
public partial class AutoAssistant
{
    public const int BulkBuyEvery = 100;

    /// <summary>Time of the last bulk purchase, in milliseconds.</summary>
    public static long bulkBuyTime;

    /// <summary>Every frame: one purchase of <see cref="bulkBuyItem"/> while purchases are left; a tap ends them.</summary>
    public static void bulkBuyStep()
    {
        if (bulkBuyItem?.template is not { } template || bulkBuyCount <= 0) return;
        if (!due(ref bulkBuyTime, BulkBuyEvery, SystemServices.nowMillis())) return;
        if (tap())
        {
            bulkBuyCount = 0;
            bulkBuyItem = null;
            notice("Dừng Mua Item");
            return;
        }
        GameService.instance().buyItem(shopCurrency(), template.id, 0);
        if (bulkBuyCount-- == 1)
        {
            notice("Đã Mua Xong !");
            bulkBuyItem = null;
        }
    }

    /// <summary>The price kind the bulk purchase pays in: 0 gold, 1 gems, 3 the third price, 255 none.</summary>
    public static int shopCurrency()
    {
        Item? item = bulkBuyItem;
        if (item == null) return 255;
        return item.goldPrice > 0 ? 0 : item.gemPrice >= 1 ? 1 : item.specialPrice >= 1 ? 3 : 255;
    }
}
