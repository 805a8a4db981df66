/*
 * Drives a headless client through the bag list while a scripted server supplies the character,
 * the map and the items. WithBag brings the client to the game screen with a filled bag; the tests
 * then act through On, wait with Until for the bytes sent, and with RunUntil for the client's
 * state to follow. One test wears an item and follows it from the bag to the body rows in data and
 * paint. The other uses a capsule and waits for the panel to close.
 */
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: the bag lists the server's items and wearing one moves it.</summary>
[Collection(ClassWideCollection.Name)]
public class BagEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    /// <summary>
    /// BagSet is the data the client starts from, with BagItems switched on; World builds the
    /// tables and map messages sent to it.
    /// </summary>
    private static readonly GameDataSet BagSet = new(GameDataSet.FindResDir()) { BagItems = true };

    /// <summary>
    /// An empty slot becomes "-", so "3x1,-" means one item of template 3 followed by a free slot;
    /// positions stay visible in the text.
    /// </summary>
    private static string Ids(Item?[]? items) => string.Join(",", items!.Select(i => i == null ? "-" : i.template!.id + "x" + i.quantity));

    /// <summary>The fills of the bag rows, one text per row: body or bag colour of the text area, cell colour.</summary>
    private static string[] PaintedRows(Panel panel)
    {
        // Row 0 holds the page tabs, so reading starts at row 1. Fills are matched by their exact
        // top edge and kept in paint order, which puts the text area before the cell.
        var g = new RecordingGraphics();
        panel.paintBagList(g);
        return [.. Enumerable.Range(1, panel.rowCount - 1).Select(r =>
        {
            int y = panel.listY + r * panel.rowHeight;
            var fills = g.recorded.Where(c => c.op == "fill" && c.y == y).Select(c => c.colour.ToString("X6"));
            return string.Join("/", fills);
        })];
    }

    /// <summary>On map 5 with the bag round's worn items and bag.</summary>
    internal static InWorld WithBag(bool smallScreen = false)
    {
        // The order matters: the bag is sent once the game screen is current, and the world is
        // returned only when the bag has its full length, so tests can index its slots at once.
        var w = new InWorld(BagSet, smallScreen);
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Conn.SendBag();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?.Length == BagExchange.Bag.Length);
        return w;
    }

    [Fact]
    public void WearingABagItemSendsTheMoveAndTheItemShowsAmongTheBodyRows()
    {
        using InWorld w = WithBag();

        // The list area is set by hand because this test does not open the panel. Two body slots
        // and six bag slots give eight item rows; row 3 is therefore bag slot 0, the wearable
        // item.
        string[] before = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            (panel.listX, panel.listY, panel.listWidth, panel.listHeight) = (2, 80, 236, GameCanvas.height - 96);
            panel.applyPaging(Character.myCharacter.bodyItems!.Length + Character.myCharacter.bag!.Length);
            panel.selected = 3;
            return PaintedRows(panel);
        });
        Assert.Equal(("0x1,-", "3x1,2x5,6x1,193x1,194x1,-"), w.On(() => (Ids(Character.myCharacter.bodyItems), Ids(Character.myCharacter.bag))));
        var worn = w.On(() =>
        {
            Item item = Character.myCharacter.bodyItems![0]!;
            return (Panel.itemRowName(item, ItemRowStyle.bag), Panel.itemRowDetail(item, ItemRowStyle.bag),
                Panel.itemPercentLine(Character.myCharacter.bag![0]!));
        });
        Assert.Equal(("[0] Vật phẩm 0 [+12]", "Giáp +1.200", " 10%SĐ 5%HP"), worn);
        string Row(int area, int cell) => RecordingGraphics.Noted(area).ToString("X6") + "/" + RecordingGraphics.Noted(cell).ToString("X6");
        // two body rows (the level-12 item, an empty slot), then the bag: the wearable selected, four more, an empty slot
        string bagRow = Row(0xEFECE7, 0xB49F84);
        // Only the first two fills of a row are compared, the text area and the cell; later fills
        // on the same line are ignored.
        Assert.Equal([Row(0xE7DFD2, 0xBF4E02), Row(0xE7DFD2, 0x987B55), Row(0xF9FF4A, 0x919600), bagRow, bagRow, bagRow, bagRow, bagRow],
            before.Select(r => string.Join("/", r.Split('/').Take(2))));

        var menu = w.On(() =>
        {
            GameCanvas.panel!.selectBagItem();
            ObjectVector entries = GameCanvas.menu.commands!;
            return Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).ToList();
        });
        Command use = menu.First(c => c.caption == "Sử dụng");
        Assert.Equal(2000, use.action);
        w.On(() =>
        {
            use.fire();
            return 0;
        });
        // The last byte is the bag slot, 0 here. The answer is sent only after this request has
        // arrived.
        w.Until("D8 00 02 04 00");

        w.Conn.AnswerWear();
        // Both halves of the move must show, body slot 1 filled and bag slot 0 emptied; one more
        // step then runs before the state is read.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bodyItems?[1] != null && Character.myCharacter.bag?[0] == null);
        w.Client.Host.RunSteps(1);
        // bagListEntry counts from 0 without the page row, so entry 1 is the second body slot,
        // which is also painted[1].
        var after = w.On(() => (Ids(Character.myCharacter.bodyItems), Ids(Character.myCharacter.bag),
            GameCanvas.panel!.bagListEntry(1).isBody, GameCanvas.panel.bagListEntry(1).item?.template?.id));
        Assert.Equal(("0x1,3x1", "-,2x5,6x1,193x1,194x1,-", true, (int?)3), after);
        string[] painted = w.On(() => PaintedRows(GameCanvas.panel!));
        Assert.Equal(Row(0xE7DFD2, 0x987B55), string.Join("/", painted[1].Split('/').Take(2)));
    }

    [Fact]
    public void UsingATravelCapsuleFromTheBagSendsTheUseAndClosesThePanel()
    {
        using InWorld w = WithBag();

        var captions = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            panel.isShown = true;
            panel.applyPaging(Character.myCharacter.bodyItems!.Length + Character.myCharacter.bag!.Length);
            // Row 6 is position 5; less the two body slots that is bag slot 3, template 193, and
            // the 3 returns as the last byte of the frame.
            panel.selected = 6;
            panel.selectBagItem();
            ObjectVector entries = GameCanvas.menu.commands!;
            var list = Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).ToList();
            list[0].fire();
            // the menu closes before it runs its choice
            GameCanvas.menu.showing = false;
            return string.Join("|", list.Select(c => c.caption + "/" + c.action));
        });
        Assert.Equal("Sử dụng/2001|Bỏ ra/2003", captions);
        w.Until("D5 00 03 00 01 03");
        // the panel slides out over the next frames
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.panel!.isShown);
    }
}
