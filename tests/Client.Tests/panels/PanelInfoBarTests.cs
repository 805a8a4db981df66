/*
 * Checks what the panel paints in its top bar, and the comparison badge of the item preview, by
 * reading back the calls kept by a recording renderer. xUnit builds a new instance for every test
 * case, so fx prepares a fresh panel and a cleared player before it, and Dispose puts shared state
 * back after it. A test sets type, currentTab and the static player, map or shop values, paints
 * once or twice, then compares texts, images and clips with exact coordinates. Because that state
 * is static, the collection attribute matters: xUnit does not run the classes of one collection in
 * parallel.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class PanelInfoBarTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;
    private static Character Me => Character.myCharacter;
    private const string Yellow = nameof(BitmapFont.fontRegularYellow), BoldWhite = nameof(BitmapFont.fontBoldWhite);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Finds the first draw of the image and returns the last clip recorded before it, which is the
    /// clip in force for that draw. Null means the image was never drawn; a draw with no clip
    /// before it makes Last throw, failing the test.
    /// </summary>
    private (int x, int y, int w, int h)? ClipBefore(Image image)
    {
        int at = fx.G.recorded.FindIndex(c => c.op == "region" && c.image == image);
        if (at < 0) return null;
        var clip = fx.G.recorded.Take(at).Last(c => c.op == "clip");
        return (clip.x, clip.y, clip.w, clip.h);
    }

    /// <summary>
    /// Two type and tab pairs lead to the same account lines. selectedServer is an index into
    /// serverNames, so 1 gives "Altair", and an empty account field is painted as "Chưa đăng ký".
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(20, 0)]
    public void TheAccountLinesNameTheGameThePlayerTheServerAndTheAccount(int type, int tab)
    {
        (P.type, P.currentTab) = (type, tab);
        Me.name = "Lan";
        LoginMenuScreen.serverNames = ["Vega", "Altair"];
        LoginMenuScreen.selectedServer = 1;
        GameCanvas.getLoginScreen().accountField.text = "";
        P.paintInfoBar(fx.G);
        Assert.Equal(new[] { ("Velmora 2.3.7", 60, 4) }, fx.TextsIn(BoldWhite));
        Assert.Equal(new[] { ("Nhân vật: Lan", 60, 16), ("Máy chủ: Altair", 60, 27), ("Tài khoản: Chưa đăng ký", 60, 39) },
            fx.TextsIn(Yellow));
        // The recorder accumulates calls, so the first painting is dropped here; otherwise its
        // lines would still be among the texts read after the second one.
        fx.Clear();
        GameCanvas.loginScreen!.accountField.text = "lan99";
        P.paintInfoBar(fx.G);
        Assert.Contains(("Tài khoản: lan99", 60, 39), fx.TextsIn(Yellow));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(26)]
    [InlineData(40)]
    public void SomeTypesShowOnlyTheBarsBackground(int type)
    {
        P.type = type;
        P.paintInfoBar(fx.G);
        // Comparing the whole recording proves that nothing else was drawn: one clip, then one
        // fill. The next line depends on that order, since index 1 is the fill whose colour it
        // checks.
        Assert.Equal(new[] { ("clip", 1, 0, 238, 78), ("fill", 0, 0, 238, 50) }, fx.G.recorded.Select(c => (c.op, c.x, c.y, c.w, c.h)));
        Assert.Equal(RecordingGraphics.Noted(0x987B55), fx.G.recorded[1].colour);
        Assert.Empty(fx.Strings());
    }

    /// <summary>
    /// A full bar is clipped to 59 pixels and a half-full one to 29, the whole part of 59 × 500 /
    /// 1000 = 29.5. A maximum of 0 leaves no share to compute, so label and bar are both missing
    /// while name and power stay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(500, 1000, 29)]
    [InlineData(1000, 1000, 59)]
    public void TheStaminaBarShowsTheStaminasShareAndNoneWithoutMaximum(int stamina, int max, int? width)
    {
        (Me.name, Me.stamina, Me.maxStamina, Me.power) = ("Lan", stamina, (short)max, 1234567);
        P.paintInfoBar(fx.G);
        var yellow = fx.TextsIn(Yellow);
        Assert.Equal(width != null, yellow.Contains(("Thể lực", 60, 16)));
        Assert.Equal(width != null, fx.Draws(GameScreen.mpLostImage).Any(c => (c.x, c.y) == (95, 19)));
        // The filled part is measured by its clip and not by the image's size: mpImage is drawn
        // under a clip that starts at the bar's left edge, 95, and is as wide as the stamina's
        // share.
        if (width != null) Assert.Equal((95, 19, width.Value, 20), ClipBefore(GameScreen.mpImage!));
        Assert.Contains(("Lan", 60, 4), fx.TextsIn(BoldWhite));
        Assert.Contains(("Sức mạnh: 1.234.567", 60, 38), yellow);
    }

    [Fact]
    public void TheNameStandsAloneAtTheLineStart()
    {
        Me.name = "Lan";
        P.paintInfoBar(fx.G);
        Assert.Contains(("Lan", 60, 4), fx.TextsIn(BoldWhite));
    }

    /// <summary>
    /// The status is looked up in a list of commands. 1 finds "Bảo vệ", while 9 and -1 fall outside
    /// the list and must leave the bare label instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(9, "Trạng thái :")]
    [InlineData(-1, "Trạng thái :")]
    [InlineData(1, "Trạng thái :Bảo vệ")]
    public void ThePupilsStatusNamesItsCommandWhenTheListHasIt(int command, string line)
    {
        (P.type, P.currentTab) = (21, 2);
        Character.myPupil.status = (sbyte)command;
        P.paintInfoBar(fx.G);
        Assert.Contains((line, 60, 38), fx.TextsIn(Yellow));
    }

    /// <summary>
    /// Damage is grouped with dots, so 12345 reads "12.345". Power has no such condition: at 0 it
    /// is still painted, as "Sức mạnh: 0".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(12345, true)]
    public void ThePupilsDamageLineIsLeftOutAtZero(long damage, bool shown)
    {
        (P.type, P.currentTab) = (21, 0);
        (Character.myPupil.damage, Character.myPupil.power) = (damage, 0);
        P.paintInfoBar(fx.G);
        var yellow = fx.TextsIn(Yellow);
        Assert.Equal(shown, yellow.Contains(("Sức đánh :12.345", 60, 27)));
        Assert.Contains(("Sức mạnh: 0", 60, 4), yellow);
    }

    [Fact]
    public void AClanlessPlayerSeesNoClanAndNoSlogan()
    {
        // Type stays 0 from the fixture, so tab 3 is the "Bang Hội" tab; the clan is left as
        // clearMyCharacter made it.
        P.currentTab = 3;
        P.paintInfoBar(fx.G);
        Assert.Equal(new[] { ("Chưa vào bang", 145, 20) }, fx.TextsIn(BoldWhite));
        Assert.Empty(fx.TextsIn(Yellow));
    }

    [Fact]
    public void TheOwnClanShowsItsPointsCapsulesLevelAndSlogan()
    {
        P.currentTab = 3;
        Me.clan = new Clan { name = "Rồng", pointsText = "900", capsules = 12, level = 3, slogan = "Tiến lên" };
        P.paintInfoBar(fx.G);
        var yellow = fx.TextsIn(Yellow).Select(t => t.text).ToList();
        Assert.Contains(("Rồng", 60, 4), fx.TextsIn(BoldWhite));
        // TextsIn keeps the drawing order, so Take(3) also fixes the order of points, capsules and
        // level.
        Assert.Equal(new[] { "Điểm thành tích: 900", "Capsule bang: 12", "Cấp: 3" }, yellow.Take(3));
        Assert.Contains("Tiến lên", yellow);
    }

    /// <summary>
    /// With two tab labels, index 1 is the last tab. Alone, the panel shows the player there; once
    /// panel2 is set, it shows the shop's greeting at the same place instead.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AShopsLastTabShowsThePlayerUnlessASecondPanelIsOpen(bool secondOpen, bool playerShown)
    {
        (P.type, P.currentTab, P.tabLabels) = (1, 1, new[] { new[] { "Áo" }, new[] { "Hành", "Trang" } });
        (Me.name, Panel.shopGreeting) = ("Lan", "Cậu muốn mua gì?");
        if (secondOpen) fx.SecondPanel();
        P.paintInfoBar(fx.G);
        Assert.Equal(playerShown, fx.TextsIn(BoldWhite).Contains(("Lan", 60, 4)));
        var white = fx.TextsIn(nameof(BitmapFont.fontRegularWhite));
        Assert.Equal(playerShown ? Array.Empty<(string, int, int)>() : new[] { ("Xin chào!", 60, 14), ("Cậu muốn mua gì?", 60, 26) }, white);
    }

    /// <summary>
    /// The sign picks arrow and font, and the number is painted without its sign: -2 gives a down
    /// arrow and a red "2", 3 an up arrow and a green "3". Both -1 and 0 give no badge at all.
    /// </summary>
    [Theory]
    [InlineData(-2, "down", "2", nameof(BitmapFont.fontBoldRed))]
    [InlineData(3, "up", "3", nameof(BitmapFont.fontBoldGreen))]
    [InlineData(-1, null, null, null)]
    [InlineData(0, null, null, null)]
    public void TheComparisonBadgeFollowsTheItemsCompareValue(int value, string? arrow, string? number, string? font)
    {
        (Panel.upImage, Panel.downImage) = (Image.createImage(24, 24), Image.createImage(24, 24));
        // With the popup at (20, 100) the anchor is (33, 111), which puts the arrow at (26, 124)
        // and the number at (34, 119).
        P.infoPopup = new MessagePopup { x = 20, y = 100 };
        P.currentItem = new Item { compareValue = value };
        P.paintPopupPreview(fx.G);
        // default anchor (x + 13, y + 11); the badge centred at (a - 7, b + 13)
        var up = fx.Draws(Panel.upImage);
        var down = fx.Draws(Panel.downImage);
        Assert.Equal(arrow == "up" ? 1 : 0, up.Count);
        Assert.Equal(arrow == "down" ? 1 : 0, down.Count);
        foreach (var c in up.Concat(down)) Assert.Equal((26, 124, SharedConstants.ANCHOR_CENTER), (c.x, c.y, c.anchor));
        var texts = fx.Hud.Texts(fx.FontOf).Where(t => t.font is nameof(BitmapFont.fontBoldRed) or nameof(BitmapFont.fontBoldGreen));
        Assert.Equal(number == null ? Array.Empty<(string, int, int, string)>() : new[] { (number, 34, 119, font!) },
            texts.Select(t => (t.text, t.x, t.y, t.font)));
    }

    [Fact]
    public void AnItemOfTemplateTypeFiveGetsNoBadge()
    {
        Panel.downImage = Image.createImage(24, 24);
        P.infoPopup = new MessagePopup { x = 20, y = 100 };
        // A compareValue of -4 would give a down arrow by itself, so the missing badge can only
        // come from the template's type, the 5 in the second argument.
        P.currentItem = new Item { compareValue = -4, template = new ItemTemplate(1, 5, 0, "Cải trang", "", 0, 0, 10, 0, false) };
        P.paintPopupPreview(fx.G);
        Assert.Empty(fx.Draws(Panel.downImage));
    }

    /// <summary>
    /// The chest bar sets the used slots against the length of the box array, 3/20. Types 4 and 14
    /// share the map lines, but map 136 has its zone appended to the name, "Làng tầng7", where map
    /// 5 has the plain name.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "Rương đồ@60,4 Đã dùng: 3/20 ô@60,16")]
    [InlineData(3, 5, "Khu vực 7@60,4 Làng@60,16 7@25,27")]
    [InlineData(4, 5, "Veridan@60,4 Làng@60,16 Địa điểm nhiệm vụ: @60,27 Bất kì@60,38")]
    [InlineData(14, 136, "Veridan@60,4 Làng tầng7@60,16 Địa điểm nhiệm vụ: @60,27 Bất kì@60,38")]
    public void PlaceBarsNameTheChestTheZoneAndTheMap(int type, int mapId, string lines)
    {
        (P.type, P.chestUsedSlots) = (type, 3);
        Me.box = new Item?[20];
        (MapScene.current.mapId, MapScene.current.zoneId, MapScene.current.mapName, MapScene.current.planetId) = (mapId, 7, "Làng", 1);
        P.paintInfoBar(fx.G);
        // Sorting by position makes the expected string independent of the order in which the bar
        // paints its two fonts.
        var texts = fx.TextsIn(BoldWhite).Concat(fx.TextsIn(Yellow)).OrderBy(t => t.y).ThenBy(t => t.x);
        Assert.Equal(lines, string.Join(" ", texts.Select(t => t.text + "@" + t.x + "," + t.y)));
    }
}
