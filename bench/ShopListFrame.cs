/*
 * Measures two list painters of Panel, each on its own panel filled once in Setup. Both panels
 * share the geometry, item template and option templates, and differ in type and in the item list
 * of the player they show. Each benchmark advances the game tick, paints one list and resets the
 * graphics for the next call.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of a 20-row market tab (both prices, names flagged, listings on sale and sold, new marks) on the main panel,
/// and one of a full chest page of upgraded items with options, each painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class ShopListFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel market = new(), chest = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        // Ids 0 to 109 match their index and cover each option id used below, the highest being
        // 107.
        GameScreen.instance.itemOptionTemplates = [.. Enumerable.Range(0, 110).Select(i => new ItemOptionTemplate { id = i, name = "Chỉ số " + i + " +#" })];
        Panel.starImage = Panel.moneyImage = Panel.gemImage = Panel.lockedGemImage = Panel.newImage = Image.createImage(8, 8);
        var template = new ItemTemplate(12, 0, 0, "Áo giáp", "", 1, 0, 300, -1, false);
        Character me = Character.myCharacter;
        // One shop tab of 20 rows that cycle through the cases: listingState runs 0, 1, 2,
        // listingFlag alternates, and rows 0, 4, 8, 12 and 16 carry the new mark.
        me.shopItems = [[.. Enumerable.Range(0, 20).Select(i => (Item?)new Item
        {
            template = template,
            quantity = 1 + i % 3,
            goldPrice = 12500 + i * 1000,
            gemPrice = 5 + i,
            listingState = (sbyte)(i % 3),
            listingFlag = (sbyte)(i % 2),
            newMark = i % 4 == 0,
            options = [new(47, 1200 + i), new(107, 7)],
        })]];
        me.box = [.. Enumerable.Range(0, 40).Select(i => (Item?)new Item
        {
            template = template,
            quantity = 1 + i % 3,
            options = [new(47, 1200 + i), new(72, 12), new(102, 9), new(107, 7), new(50, 10), new(77, 5)],
        })];
        GameCanvas.panel = market;
        foreach (Panel p in new[] { market, chest })
            (p.listX, p.listY, p.listWidth, p.listHeight, p.rowHeight, p.selected) = (2, 80, 236, 204, 24, 3);
        (market.type, market.shopKind, market.currentTab, market.rowCount) = (Panel.TYPE_SHOP, 2, 0, 20);
        market.tabLabels = [["a", ""], ["b", ""]];
        chest.type = Panel.TYPE_BOX;
        // Runs after the box and the list geometry are set, so the sizing can work from them.
        chest.sizeChestList();
        // Set again so that row 3 is selected whatever sizeChestList leaves.
        chest.selected = 3;
    }

    [Benchmark]
    public void MarketTab()
    {
        GameCanvas.gameTick++;
        market.paintShopList(g);
        g.reset();
    }

    [Benchmark]
    public void ChestPage()
    {
        GameCanvas.gameTick++;
        chest.paintChestList(g);
        g.reset();
    }
}
