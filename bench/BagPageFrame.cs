using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of a full bag page: the page row and 20 rows of upgraded level-12 items with options, marks, sparkle
/// stars, star slots and quantities, painted to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class BagPageFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel panel = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        GameScreen.instance.itemOptionTemplates = [.. Enumerable.Range(0, 110).Select(i => new ItemOptionTemplate { id = i, name = "Chỉ số " + i + " +#" })];
        Panel.starImage = Image.createImage(8, 8);
        Character me = Character.myCharacter;
        var template = new ItemTemplate(12, 0, 0, "Áo giáp", "", 1, 0, 300, -1, false);
        me.bodyItems = new Item?[5];
        me.bag = [.. Enumerable.Range(0, 40).Select(i => (Item?)new Item
        {
            template = template,
            slot = i,
            quantity = 1 + i % 3,
            options = [new(47, 1200 + i), new(72, 12), new(34, 1), new(102, 9), new(107, 7), new(50, 10), new(77, 5)],
        })];
        (panel.listX, panel.listY, panel.listWidth, panel.listHeight) = (2, 80, 236, 204);
        panel.currentPage = 1;
        panel.applyPaging(me.bodyItems.Length + me.bag.Length);
        panel.selected = 3;
    }

    [Benchmark]
    public void FullPage()
    {
        GameCanvas.gameTick++;
        panel.paintBagList(g);
        g.reset();
    }
}
