/*
 * Paints shop and chest lists through the painter that Panel registers for a type and tab, then
 * compares the recorded texts and fills by font, colour and position. Paint builds the whole shop
 * state first, because the painter reads the player's item lists and the panel's kind, tab and row
 * count. Positions are written relative to Right and Top, so an expected value shows its offset
 * within the row.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the shop and chest lists paint on the recording renderer.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ShopPaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;
    /// <summary>
    /// Using nameof ties these keys to the font fields, so renaming a field cannot leave a stale
    /// string that matches no text.
    /// </summary>
    private const string BoldYellow = nameof(BitmapFont.fontBoldYellow), BoldGreen = nameof(BitmapFont.fontBoldGreen),
        Grey = nameof(BitmapFont.fontRegularGrey), Green2 = nameof(BitmapFont.fontRegularGreen2), Green = nameof(BitmapFont.fontRegularGreen);

    // The list's right edge, where prices end 15 pixels before it; the first row's top.
    private const int Right = 240, Top = 80;

    public ShopPaintTests() => Panel.moneyImage = Panel.gemImage = Panel.lockedGemImage = Image.createImage(8, 8);

    public void Dispose() => fx.Dispose();

    private static Item Priced(int gold, int gems) => new()
    {
        template = new ItemTemplate(12, 0, 0, "Áo", "", 1, 0, 300, -1, false), quantity = 1, goldPrice = gold, gemPrice = gems,
    };

    /// <summary>A shop of the kind on the main panel, its tab showing the items; a second panel keeps the bag off its last tab.</summary>
    private void Paint(int kind, int tab, params Item?[] items)
    {
        // The tabs that are not under test get empty arrays, not null, so five lists always stand
        // behind the five tab labels.
        var lists = new Item?[5][];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        lists[tab] = items;
        Character.myCharacter.shopItems = lists;
        fx.SecondPanel();
        (P.type, P.shopKind, P.currentTab, P.rowHeight, P.rowCount) = (Panel.TYPE_SHOP, kind, tab, 24, items.Length);
        P.tabLabels = [.. Enumerable.Repeat(new[] { "a", "" }, 5)];
        Panel.listPainterOf(Panel.TYPE_SHOP, tab)!(P, fx.G);
    }

    /// <summary>
    /// Gems move up when there is no gold: they stand at offset 12 below a gold price but at 1 when
    /// alone. 1500 stays in full here, while 2500000 becomes 2,5Tr.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, new[] { "1500" }, new string[0], 0)]
    [InlineData(1500, 7, new[] { "1500" }, new[] { "7" }, 12)]
    [InlineData(0, 7, new string[0], new[] { "7" }, 1)]
    [InlineData(2500000, 0, new[] { "2,5Tr" }, new string[0], 0)]
    public void AnOrdinaryShopWritesGoldOverGemsInTheLongForm(int gold, int gems, string[] goldText, string[] gemText, int gemY)
    {
        Paint(0, 0, Priced(gold, gems));
        Assert.Equal(goldText.Select(t => (t, Right - 15, Top + 1)), fx.TextsIn(BoldYellow));
        Assert.Equal(gemText.Select(t => (t, Right - 15, Top + gemY)), fx.TextsIn(BoldGreen));
    }

    /// <summary>
    /// 12050 / 1000 = 12.05 checks that the zero after the comma is kept; 999 is below a thousand
    /// and stays whole.
    /// </summary>
    [Theory]
    [InlineData(12500, "12,5k")]
    [InlineData(999, "999")]
    [InlineData(12050, "12,05k")]
    public void TheMarketWritesItsPricesShort(int gold, string shown)
    {
        Paint(2, 0, Priced(gold, -1));
        Assert.Equal([(shown, Right - 15, Top + 1)], fx.TextsIn(BoldYellow));
    }

    [Fact]
    public void ASecondRowAndAnItemWithAPotentialPriceShowNoGoldLine()
    {
        // The skill has a gold price of 10 as well, so its missing gold line is due to the
        // potential price and not to a zero.
        Item skill = Priced(10, 0);
        skill.potentialPrice = 5;
        Paint(0, 0, Priced(30, 0), skill);
        Assert.Equal([("30", Right - 15, Top + 1)], fx.TextsIn(BoldYellow));
        Assert.Equal(["Áo", "Áo"], fx.TextsIn(Green2).Select(t => t.text));
        Assert.Equal(Top + 24 + 1, fx.TextsIn(Green2)[1].y);
    }

    [Fact]
    public void AnEmptyTabSaysSoAndPaintsNoRow()
    {
        Paint(0, 1);
        Assert.Equal(["Chưa có vật phẩm rao bán"], fx.Strings());
        Assert.Empty(fx.Fills(0xE7DFD2));
    }

    /// <summary>
    /// The third case has the flag set but lies on tab 4, the player's own listings, where the name
    /// keeps the plain font.
    /// </summary>
    [Theory]
    [InlineData(0, 1, BoldGreen)]
    [InlineData(0, 0, Green2)]
    [InlineData(4, 1, Green2)]
    public void AFlaggedMarketListingIsNamedInBoldGreenOnTheFirstTabs(int tab, int flag, string font)
    {
        Item item = Priced(100, -1);
        (item.listingFlag, item.listingState) = ((sbyte)flag, 0);
        Paint(2, tab, item);
        Assert.Contains(fx.TextsIn(font), t => t.text == "Áo");
    }

    /// <summary>
    /// The price sits lower than in a shop row because the state text takes the top line; its
    /// offset depends on the state, 13 for state 1 and 11 for state 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Đang bán", Green, "5", 13)]
    [InlineData(2, "Đã bán", nameof(BitmapFont.fontBoldBlue), "5", 11)]
    public void AnOwnListingShowsItsStateAndPrice(int state, string text, string font, string price, int priceY)
    {
        Item item = Priced(5, -1);
        item.listingState = (sbyte)state;
        Paint(2, 4, item);
        Assert.Contains((text, Right - 5, Top + 1), fx.TextsIn(font));
        Assert.Contains((price, Right - 15, Top + priceY), fx.TextsIn(BoldYellow));
    }

    [Fact]
    public void AFullChestPageShowsItsPageTabsCountedFromNought()
    {
        Character.myCharacter.box = [.. Enumerable.Range(0, 40).Select(_ => (Item?)Priced(0, 0))];
        (P.type, P.currentTab, P.selected) = (Panel.TYPE_BOX, 0, -1);
        P.tabLabels = [["Rương", "Đồ"]];
        // The box, type and tabs must be set before this call, which sizes the list from them.
        P.sizeChestList();
        Panel.listPainterOf(Panel.TYPE_BOX, 0)!(P, fx.G);
        // Forty items at 20 a page make two pages. Their tabs share the width of 240, so each is
        // 120 wide and the labels stand at the middles, 60 and 180.
        Assert.Equal([("0", 60, Top + 11), ("1", 180, Top + 11)], fx.TextsIn(Grey));
        // A page tab is filled in one of two colours, so both are counted together and the sum
        // must be two.
        Assert.Equal(2, fx.Fills(0xF9FF4A).Count(c => c.y == Top + 9 && c.h == 14) + fx.Fills(0xEFECE7).Count(c => c.y == Top + 9 && c.h == 14));
        Assert.Equal(20, fx.TextsIn(Green2).Count);
    }
}
