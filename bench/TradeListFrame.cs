using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the own trade offer with 10 upgraded items, the gold row and both status rows (both sides locked, the
/// accept button shown), painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class TradeListFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel trade = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        GameScreen.instance.itemOptionTemplates = [.. Enumerable.Range(0, 110).Select(i => new ItemOptionTemplate { id = i, name = "Chỉ số " + i + " +#" })];
        Panel.starImage = Panel.moneyImage = Image.createImage(8, 8);
        GameScreen.leftButton2Image = GameScreen.leftButton2ImagePressed = Image.createImage(36, 20);
        var template = new ItemTemplate(12, 0, 0, "Áo giáp", "", 1, 0, 300, -1, false);
        for (int i = 0; i < 10; i++)
            trade.myOffer.Add(new Item
            {
                template = template,
                quantity = 1 + i % 3,
                slot = i,
                options = [new(47, 1200 + i), new(72, 12), new(102, 9), new(107, 7), new(50, 10), new(77, 5)],
            });
        GameCanvas.panel = trade;
        (trade.listX, trade.listY, trade.listWidth, trade.listHeight) = (2, 80, 236, 204);
        (trade.type, trade.currentTab, trade.myTradeGold, trade.tradeLocked, trade.partnerLocked) = (Panel.TYPE_TRADE, 1, 1234567, true, true);
        trade.sizeTradeList(trade.myOffer);
        trade.selected = 3;
    }

    [Benchmark]
    public void OwnOffer()
    {
        GameCanvas.gameTick++;
        trade.paintTradeList(g, true);
        g.reset();
    }
}
