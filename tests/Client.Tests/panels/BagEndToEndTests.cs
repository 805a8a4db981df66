using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: the bag lists the server's items and wearing one moves it.</summary>
[Collection(ClassWideCollection.Name)]
public class BagEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    private static string Ids(Item?[]? items) => string.Join(",", items!.Select(i => i == null ? "-" : i.template!.id + "x" + i.quantity));

    /// <summary>The fills of the bag rows, one text per row: body or bag colour of the text area, cell colour.</summary>
    private static string[] PaintedRows(Panel panel)
    {
        var g = new RecordingGraphics();
        panel.paintBagList(g);
        return [.. Enumerable.Range(1, panel.rowCount - 1).Select(r =>
        {
            int y = panel.listY + r * panel.rowHeight;
            var fills = g.recorded.Where(c => c.op == "fill" && c.y == y).Select(c => c.colour.ToString("X6"));
            return string.Join("/", fills);
        })];
    }

    [Fact]
    public void WearingABagItemSendsTheMoveAndTheItemShowsAmongTheBodyRows()
    {
        using var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Conn.SendBag();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?.Length == BagExchange.Bag.Length);

        string[] before = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            (panel.listX, panel.listY, panel.listWidth, panel.listHeight) = (2, 80, 236, GameCanvas.height - 96);
            panel.applyPaging(Character.myCharacter.bodyItems!.Length + Character.myCharacter.bag!.Length);
            panel.selected = 3;
            return PaintedRows(panel);
        });
        Assert.Equal("1x1,-", w.On(() => Ids(Character.myCharacter.bodyItems)));
        string Row(int area, int cell) => RecordingGraphics.Noted(area).ToString("X6") + "/" + RecordingGraphics.Noted(cell).ToString("X6");
        // two body rows (the legs, an empty slot), then the bag: the wearable selected, the stack, an empty slot
        Assert.Equal([Row(0xE7DFD2, 0x987B55), Row(0xE7DFD2, 0x987B55), Row(0xF9FF4A, 0x919600), Row(0xEFECE7, 0xB49F84), Row(0xEFECE7, 0xB49F84)],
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
        w.Until("D8 00 02 04 00");

        w.Conn.AnswerWear();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bodyItems?[1] != null && Character.myCharacter.bag?[0] == null);
        w.Client.Host.RunSteps(1);
        var after = w.On(() => (Ids(Character.myCharacter.bodyItems), Ids(Character.myCharacter.bag),
            GameCanvas.panel!.bagListEntry(1).isBody, GameCanvas.panel.bagListEntry(1).item?.template?.id));
        Assert.Equal(("1x1,0x1", "-,2x5,-", true, (int?)0), after);
        string[] painted = w.On(() => PaintedRows(GameCanvas.panel!));
        Assert.Equal(Row(0xE7DFD2, 0x987B55), string.Join("/", painted[1].Split('/').Take(2)));
    }
}
