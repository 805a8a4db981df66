/*
 * Covers the chest panel, how it shares the screen with the bag, and what opening the pupil panel
 * requests. OpenChest fills the character's box before opening, and tests then set a page and row
 * and call selectChestEntry, which fills the shared GameCanvas.menu; firing an entry leaves a
 * frame to compare. The screen width given to PanelFixture.Run decides whether the bag is a second
 * tab or a separate panel2. Paging is also tested through real presses, updates and recorded
 * paints.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The chest panel, the bag beside it and the pupil panel's opening.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ChestPanelTests
{
    private static string[] Captions() => MenuKit.MenuEntries();

    /// <summary>
    /// Looks an entry up by action code in the menu currently held by GameCanvas, so a menu must
    /// have been opened before; an unknown code throws.
    /// </summary>
    private static Command Entry(int action) =>
        Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!).First(c => c.action == action);

    /// <summary>A chest of the given slots, each holding template 12, opened on the canvas's main panel.</summary>
    private static Panel OpenChest(PanelFixture f, int slots, bool usable)
    {
        f.me.box = [.. Enumerable.Range(0, slots).Select(i => (Item?)new Item { template = PanelFixture.Plain, quantity = 1 })];
        f.panel.openChestPanel();
        f.panel.chestUsable = usable;
        return f.panel;
    }

    /// <summary>
    /// At 480 the chest keeps two tabs and no second panel exists; at 512 it has one tab and the
    /// bag opens in panel2.
    /// </summary>
    [Theory]
    [InlineData(480, 2, false)]
    [InlineData(512, 1, true)]
    public void AWideScreenPutsTheBagBesideTheChestInsteadOfInASecondTab(int width, int tabs, bool beside) => PanelFixture.Run(f =>
    {
        Panel chest = OpenChest(f, 40, false);
        Assert.Equal((Panel.TYPE_BOX, 0, tabs), (chest.type, chest.side, chest.tabLabels.Length));
        Assert.Equal(beside, GameCanvas.panel2 != null);
        if (!beside) return;
        Panel bag = GameCanvas.panel2!;
        Assert.Equal((Panel.TYPE_BODY, 1, 1, true), (bag.type, bag.side, bag.tabLabels.Length, bag.isShown));
        Assert.Equal("", bag.tabLabels[0][0]);
        // the bag beside a chest stores what is chosen
        (bag.currentPage, bag.selected) = (0, 8);
        // The chest's handler is called with the bag panel, whose own type is TYPE_BODY; that is
        // what yields the store entry. Row 8 is position 7, bag slot 2, the last byte of the
        // frame.
        Panel.selectHandlers[Panel.TYPE_BOX]!(bag);
        Assert.Equal(["Cất vào\nrương/1001", "Sử dụng/2001"], Captions());
        Entry(1001).fire();
        // Only the last frame is compared, so frames sent earlier do not affect the result.
        Assert.Equal(["D8 00 02 01 02"], f.Frames().TakeLast(1));
    }, width);

    [Fact]
    public void AUsableChestOffersUseAndDropOnChestAndBagItems() => PanelFixture.Run(f =>
    {
        Panel chest = OpenChest(f, 40, true);
        // The usable flag adds use and drop on both tabs. On tab 1 the rows are body and bag:
        // position 7 is a bag item stored with action 1001, position 1 a worn item stored with
        // 1002.
        chest.selected = 3;
        chest.selectChestEntry();
        Assert.Equal(["Lấy ra/1000", "Sử dụng/2010", "Bỏ ra/2011"], Captions());
        Assert.NotNull(chest.infoPopup);
        chest.currentTab = 1;
        f.SelectPosition(7);
        // The menu flag is lowered by hand before each further choice, since the previous menu was
        // never closed.
        GameCanvas.menu.showing = false;
        chest.selectChestEntry();
        Assert.Equal(["Cất vào\nrương/1001", "Sử dụng/2001", "Bỏ ra/2011"], Captions());
        chest.chestUsable = false;
        f.SelectPosition(1);
        GameCanvas.menu.showing = false;
        chest.selectChestEntry();
        Assert.Equal(["Cất vào rương/1002"], Captions());
    }, 480);

    /// <summary>
    /// Row 3 on page 0 is chest position 2, because row 0 holds the tabs; the last byte of each
    /// frame carries it.
    /// </summary>
    [Theory]
    [InlineData(1000, "D8 00 02 00 02")]
    [InlineData(2010, "D5 00 03 00 02 02")]
    [InlineData(2011, "D5 00 03 01 02 02")]
    public void AChestRowsEntriesSendItsPlace(int action, string frame) => PanelFixture.Run(f =>
    {
        Panel chest = OpenChest(f, 40, true);
        (chest.currentPage, chest.selected) = (0, 3);
        chest.selectChestEntry();
        Entry(action).fire();
        Assert.Equal([frame], f.Frames());
    }, 480);

    [Fact]
    public void SlotsPastTheSignedByteAndEmptySlotsOpenNoMenu() => PanelFixture.Run(f =>
    {
        // Position is page * 20 + row - 1. Page 6, row 9 gives 128, which no signed byte can hold,
        // and is refused; row 8 gives 127 and still opens the menu. The popup set here shows that
        // a refused choice also clears the details.
        Panel chest = OpenChest(f, 200, false);
        chest.infoPopup = new MessagePopup();
        // page 6, row 9: position 128
        (chest.currentPage, chest.selected) = (6, 9);
        chest.selectChestEntry();
        Assert.False(GameCanvas.menu.showing);
        Assert.Null(chest.infoPopup);
        f.me.box![2] = null;
        (chest.currentPage, chest.selected) = (0, 3);
        chest.selectChestEntry();
        Assert.False(GameCanvas.menu.showing);
        (chest.currentPage, chest.selected) = (6, 8);
        chest.selectChestEntry();
        Assert.Equal("Lấy ra/1000", Captions()[0]);
    }, 480);

    [Fact]
    public void ThePageRowTurnsTheChestsPage() => PanelFixture.Run(f =>
    {
        // A pointer 130 into the list with tabs 100 wide falls on page 1, and turning the page
        // opens no menu.
        Panel chest = OpenChest(f, 40, false);
        (chest.selected, chest.pageTabWidth, GameCanvas.pointerX) = (0, 100, chest.listX + 130);
        chest.selectChestEntry();
        Assert.Equal(1, chest.currentPage);
        Assert.False(GameCanvas.menu.showing);
    }, 480);

    /// <summary>A tap on the chest's page tab: pressed and let go on the page row, then the frames until it is chosen.</summary>
    private static void TapPage(Panel chest, int page)
    {
        // Aims at the middle of the tab, and subtracts the scroll offset so the tap lands where
        // the row is drawn.
        int x = chest.listX + page * chest.pageTabWidth + chest.pageTabWidth / 2, y = chest.listY + 12 - chest.scrollY;
        PanelKit.Press(x, y);
        chest.handleInput();
        PanelKit.Release(x, y);
        chest.handleInput();
        // The release flag is cleared by hand before the updates, so they do not meet the same
        // release again; the choice then takes effect within twelve updates.
        GameCanvas.pointerUp = false;
        for (int i = 0; i < 12; i++) chest.updatePanel();
    }

    /// <summary>One painted frame of the chest list: its item rows, and the page whose tab is lit.</summary>
    private static (int rows, int page) PaintedChest(Panel chest)
    {
        var g = new RecordingGraphics();
        chest.paintChestList(g);
        int[] rowColours = [RecordingGraphics.Noted(0xE7DFD2), RecordingGraphics.Noted(0xF9FF4A)];
        // Item rows are recognised by height and by the normal or selected text colour, so cells
        // and tabs are not counted.
        int rows = g.recorded.Count(c => c.op == "fill" && c.h == chest.rowHeight - 1 && rowColours.Contains(c.colour));
        // Single requires exactly one lit tab; dividing its offset by the tab width gives the
        // page.
        var lit = g.recorded.Single(c => c.op == "fill" && c.h == 14 && c.colour == RecordingGraphics.Noted(0xF9FF4A));
        return (rows, (lit.x - chest.listX) / chest.pageTabWidth);
    }

    // the own character's body and bag are 35 slots: two bag pages, the second of 15
    [Theory]
    [InlineData(60, 1, 20)]
    [InlineData(60, 2, 20)]
    [InlineData(50, 2, 10)]
    [InlineData(50, 1, 20)]
    public void ATappedChestPageShowsThatPageOfTheChestWithItsOwnRows(int slots, int page, int rows) => PanelFixture.Run(f =>
    {
        Panel chest = OpenChest(f, slots, false);
        // Lets the panel settle after opening, so the tap meets a list at rest showing 20 rows of
        // page 0.
        for (int i = 0; i < 30; i++) chest.updatePanel();
        Assert.Equal((20, 0), PaintedChest(chest));
        // The counts tell the chest from the bag: chest page 1 has 20 rows where the bag's has 15,
        // and 50 slots leave 50 - 40 = 10 on page 2, which the bag lacks.
        TapPage(chest, page);
        Assert.Equal((rows, page), PaintedChest(chest));
        Assert.False(GameCanvas.menu.showing);
        // the frames after the tap keep the chest's page
        for (int i = 0; i < 5; i++) chest.updatePanel();
        Assert.Equal((rows, page), PaintedChest(chest));
    });

    /// <summary>
    /// The width sets the tabs: 480 gives four, 512 three with the bag in panel2. The race sets the
    /// commands: race 1 has a sixth, the permanent fusion, and race 0 stops at five.
    /// </summary>
    [Theory]
    [InlineData(480, 1, 4, 6)]
    [InlineData(512, 0, 3, 5)]
    public void OpeningThePupilAsksForItsDataAndSetsItsTabsAndCommands(int width, int race, int tabs, int commands) =>
        PanelFixture.Run(f =>
        {
            f.me.race = (sbyte)race;
            f.panel.openPupilWithBag();
            // The two requests carry no payload and must go out in this order.
            Assert.Equal(["95 00 00", "93 00 00"], f.Frames());
            Panel p = GameCanvas.panel!;
            Assert.Equal((Panel.TYPE_PUPIL, 2, tabs, commands, true), (p.type, p.side, p.tabLabels.Length, p.pupilCommands.Length, p.isShown));
            Assert.Equal("Đi theo", p.pupilCommands[0]);
            // Comparing two booleans checks both directions: the extra command is last when there
            // are six, and is not last when there are five.
            Assert.Equal(commands == 6, p.pupilCommands[^1] == "Hợp thể vĩnh viễn");
            Assert.Equal(tabs == 3, GameCanvas.panel2?.type == Panel.TYPE_BODY);
        }, width);
}
