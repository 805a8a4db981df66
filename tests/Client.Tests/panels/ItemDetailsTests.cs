/*
 * Covers three parts of the item details: the marked-up text from itemInfoText, the pop-up's place
 * and scrolling from layoutInfoPopup, and the number compareWithWorn returns. Text asks for the
 * text alone, while Details goes through showItemInfo, which also creates the panel's pop-up and
 * fills its lines. The expected strings include the marks at the start of lines, such as |1|1|, so
 * a changed colour fails as surely as a changed word. The fixture's player race matters
 * throughout: Armour is made for race 1, and any other race adds a line at the top.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The item details text, its pop-up's place and scrolling, and the comparison with the worn item.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ItemDetailsTests
{
    private static ItemOption Named(int id, string name, int value) =>
        new() { param = value, template = new ItemOptionTemplate { id = id, name = name } };

    private static Item Armour(params ItemOption[] options) => new()
    {
        template = new ItemTemplate(7, 0, 1, "Áo", "Giáp tốt", 1, 0, 300, -1, false),
        options = options,
    };

    private static string Details(PanelFixture f, Item item)
    {
        f.panel.currentItem = item;
        f.panel.showItemInfo(item);
        return string.Join("\n", f.panel.infoPopup!.lines);
    }

    private static string Text(PanelFixture f, Item item)
    {
        f.panel.currentItem = item;
        return f.panel.itemInfoText(item, new MessagePopup());
    }

    [Fact]
    public void AnArmourOfAnotherRaceReadsRaceNameOptionsAndDescription() => PanelFixture.Run(f =>
    {
        f.me.race = 0;
        // Option 47 gets a line of its own with # replaced by the grouped value 1.200, while
        // option 72 becomes the [+3] after the name and has no line.
        string text = Text(f, Armour(Named(47, "Giáp +#", 1200), Named(72, "Cấp +#", 3)));
        Assert.Equal("\n|7|1|Dành cho Veridan\n|0|1|Áo [+3]\n|1|1|Giáp +1.200\n|6|1|\n--\n|6|Giáp tốt", text);
    });

    [Fact]
    public void EachGradeGivesANameLineAndStarSlotsLeaveRoomForTheStrip() => PanelFixture.Run(f =>
    {
        f.me.race = 1;
        var popup = new MessagePopup();
        // Each option 41 yields its own name line in place of the plain one: value 2 gives mark 2
        // and value 4 gives mark 7. Options 102 and 107 fill the lit and total star counts, and
        // the text then ends in two line breaks. The lit count is stored as given, even above the
        // total.
        Item item = Armour(Named(41, "", 2), Named(41, "", 4), Named(102, "", 5), Named(107, "", 3));
        f.panel.currentItem = item;
        string text = f.panel.itemInfoText(item, popup);
        Assert.Equal("|2|1|Áo\n|7|1|Áo\n|6|1|\n--\n|6|Giáp tốt\n\n", text);
        Assert.Equal((5, 3), (popup.starsLit, popup.starsTotal));
    });

    /// <summary>
    /// Power equal to the requirement is enough. One point short changes the mark and adds a line
    /// with the player's own power. A requirement of 1 counts as none and leaves the line empty.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "\n|6|1|Sức mạnh yêu cầu: 100\n--")]
    [InlineData(100, 99, "\n|3|1|Sức mạnh yêu cầu: 100\n|3|1|Sức mạnh của bạn: 99\n--")]
    [InlineData(1, 0, "\n|6|1|\n--")]
    public void ThePowerLineTellsWhetherThePlayerIsStrongEnough(int required, long power, string expected) => PanelFixture.Run(f =>
    {
        f.me.race = 1;
        f.me.power = power;
        Item item = Armour();
        item.template!.requirement = required;
        Assert.Contains("|0|1|Áo" + expected, Text(f, item));
    });

    [Fact]
    public void OnOffOptionsAndTheExtraLineHaveTheirColours() => PanelFixture.Run(f =>
    {
        f.me.race = 1;
        // A name starting with $ is shown without the $ and its value only picks the mark: 1 gives
        // mark 1, 0 gives mark 0, and 2 leaves the option out.
        Item item = Armour(Named(30, "$Khóa", 1), Named(31, "$Mở", 0), Named(32, "$Bỏ", 2));
        item.extraText = "Hạn 3 ngày";
        Assert.Equal("|0|1|Áo\n|1|1|Khóa\n|0|1|Mở\n|6|1|\n--\n|6|Giáp tốt\n--\n|2|Hạn 3 ngày", Text(f, item));
    });

    [Fact]
    public void TheDetailsOpenBesideThePanelAboveTheMenuWithTheItemsPicture() => PanelFixture.Run(f =>
    {
        f.me.race = 1;
        // The menu's top is where the pop-up must end, so it is set before the details are shown.
        GameCanvas.menu.y = 200;
        f.panel.x = 0;
        f.panel.width = 240;
        string shown = Details(f, Armour(Named(47, "Giáp +#", 1200)));
        MessagePopup p = f.panel.infoPopup!;
        Assert.Equal(5, p.lines.Length);
        // Five lines of 12 plus 18 make a height of 78, so the pop-up starts at 122 and ends at
        // the menu's top, 200.
        Assert.Equal((3, 180, 200 - (5 * 12 + 18), 78), (p.x, p.width, p.y, p.height));
        Assert.Equal((10000000, 7, 10, false, 0), (p.lifetime, p.slide, p.textTop, p.scrollable, p.iconId));
        Assert.Equal(300, f.panel.infoPictureId);
        Assert.Contains("Giáp +1.200", shown);
        f.panel.x = 272;
        // The same pop-up is laid out again for a panel further right: it is now 60 wide and
        // stands left of the panel with a gap of 5, at 207.
        f.panel.layoutInfoPopup(p, "a");
        Assert.Equal(272 - 60 - 5, p.x);
    });

    [Fact]
    public void ATallPopupScrollsAndPushesTheMenuDown() => PanelFixture.Run(f =>
    {
        GameCanvas.menu.y = 100;
        // A leftover scroll position, to show that the layout sets it back to 0.
        MessagePopup.scrollPos = 33;
        var p = new MessagePopup();
        string text = string.Join("\n", Enumerable.Range(0, 40).Select(i => "dòng " + i));
        f.panel.layoutInfoPopup(p, text);
        int h = GameCanvas.height;
        // The height is capped at the screen height less 80. The 40 lines need 480 pixels, and the
        // scroll range is what does not fit in that height plus 17.
        Assert.Equal((h - 80, true, 40 * 12 - h + 97, 0), (p.height, p.scrollable, p.maxScroll, MessagePopup.scrollPos));
        Assert.Equal(10, p.y);
        // Ending at the menu's top of 100 would put the pop-up's start above the screen. It is
        // held at 10 and the menu moves down by the same distance, so its top again meets the
        // pop-up's lower edge.
        Assert.Equal(100 + 10 - (100 - (h - 80)), GameCanvas.menu.y);
    });

    [Fact]
    public void AFailingTextIsLoggedAndThePopupKept() => PanelFixture.Run(f =>
    {
        var sink = new CapturingSink();
        Log.Sink = sink;
        // An item without a template makes building the text throw; showItemInfo must log that and
        // not pass it on.
        f.panel.showItemInfo(new Item());
        Assert.NotNull(f.panel.infoPopup);
        Assert.Contains(sink.Lines, l => l.Contains("ex "));
    });

    /// <summary>
    /// A null item or one without options gives -1, and type 6, which is not worn, gives 0.
    /// Otherwise the result is the item's option 47 less that of the worn item of the same type: 30
    /// - 50 = -20, or the full 30 when none is worn.
    /// </summary>
    public static TheoryData<string, Item?, Item?[], int> Comparisons => new()
    {
        { "no item", null, [], -1 },
        { "not a body type", new Item { template = new ItemTemplate(1, 6, 0, "", "", 0, 0, 0, 0, false), options = [new(47, 5)] }, [], 0 },
        { "no options", new Item { template = new ItemTemplate(1, 2, 0, "", "", 0, 0, 0, 0, false) }, [], -1 },
        { "worn without options is skipped", new Item { template = new ItemTemplate(1, 2, 0, "", "", 0, 0, 0, 0, false), options = [new(47, 30)] },
            [new Item { template = new ItemTemplate(2, 2, 0, "", "", 0, 0, 0, 0, false) }, new Item { template = new ItemTemplate(3, 2, 0, "", "", 0, 0, 0, 0, false), options = [new(47, 50)] }], -20 },
        { "nothing worn of the type", new Item { template = new ItemTemplate(1, 3, 0, "", "", 0, 0, 0, 0, false), options = [new(47, 30)] }, [], 30 },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void TheComparisonWithTheWornItem(string _, Item? item, Item?[] worn, int expected) => PanelFixture.Run(f =>
    {
        f.me.bodyItems = worn;
        Assert.Equal(expected, Panel.compareWithWorn(item));
        // The flag is a static set as a side effect, so it is checked only for the cases that
        // reach a real comparison.
        if (expected > 0) Assert.True(Panel.betterThanWorn);
        if (expected == -20) Assert.False(Panel.betterThanWorn);
    });
}
