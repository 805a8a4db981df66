/*
 * Checks how a boss announcement is split into boss, map and map id, and how the notice is later
 * painted with its age. The parser works on the text and the map names set in the constructor;
 * painting also reads the clock, the present map's name and the characters on it. The fonts are
 * static, so the constructor swaps in three built from small test metrics and the disposal puts
 * the old ones back before the fixtures go.
 */
using System.Text;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class BossNoticeTests : IDisposable
{
    private readonly TravelFixture world = new();
    private readonly DrawingFixture drawing = new(zoom: 2);
    /// <summary>
    /// Taken when the instance is created, before the constructor body replaces the three static
    /// fonts.
    /// </summary>
    private readonly (BitmapFont red, BitmapFont yellow, BitmapFont green) slots =
        (BitmapFont.fontRegularRed, BitmapFont.fontBoldYellow, BitmapFont.fontBoldGreen);

    public BossNoticeTests()
    {
        var files = new Dictionary<string, byte[]>();
        var metrics = "oriel-font-metrics 1\nsize 16\nline 19\n3F 7\n41 9\n6F 8\n64 8\n67 8\n20 4\n";
        foreach (var face in new[] { "barmeneb", "chelthm", "staccato" })
            files["FontSys/x2/" + face + "_metrics"] = Encoding.UTF8.GetBytes(metrics);
        // The resource override comes before the fonts are built, so that their metrics come from
        // the dictionary; an unknown name gives null.
        Image.resourcesOverride = n => files.GetValueOrDefault(n);
        BitmapFont.forgetFaces();
        (BitmapFont.fontRegularRed, BitmapFont.fontBoldYellow, BitmapFont.fontBoldGreen) =
            (new BitmapFont(15), new BitmapFont(4), new BitmapFont(7));
        TravelFixture.MapNames((12, "Làng Sương"));
    }

    public void Dispose()
    {
        (BitmapFont.fontRegularRed, BitmapFont.fontBoldYellow, BitmapFont.fontBoldGreen) = slots;
        BitmapFont.forgetFaces();
        drawing.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The first word, with or without its colon, is cut off, and the map name ends before the zone
    /// words even when no number follows. Extra spaces are trimmed, and the id lookup ignores case.
    /// A map that is not listed keeps its name with id -1. Without the appearance phrase the whole
    /// rest becomes the boss name.
    /// </summary>
    [Theory]
    [InlineData("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương khu vực 2", "Quỷ Đá", "Làng Sương", 12)]
    [InlineData("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương", "Quỷ Đá", "Làng Sương", 12)]
    [InlineData("Boss: Quỷ Đá vừa xuất hiện tại  làng sương  khu vực 2", "Quỷ Đá", "làng sương", 12)]
    [InlineData("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương khu vực", "Quỷ Đá", "Làng Sương", 12)]
    [InlineData("BOSS Quỷ Đá vừa xuất hiện tại Rừng Xa khu vực 2", "Quỷ Đá", "Rừng Xa", -1)]
    [InlineData("Boss", "", "", -1)]
    [InlineData("", "", "", -1)]
    [InlineData("BOSS Quỷ Đá đã chết", "Quỷ Đá đã chết", "", -1)]
    public void TheAnnouncementGivesTheBossAndItsMap(string text, string boss, string map, int id)
    {
        var n = new BossNotice(text);
        Assert.Equal((boss, map, id), (n.bossName, n.mapName, n.mapId));
    }

    /// <summary>
    /// Only the exact zone words end the map name. Another word stays part of it, so the lookup
    /// finds no map.
    /// </summary>
    [Fact]
    public void WithoutTheZoneWordsTheMapNameEndsWithTheZone()
    {
        var n = new BossNotice("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương vùng 2");
        Assert.Equal(("Làng Sương vùng 2", -1), (n.mapName, n.mapId));
    }

    [Fact]
    public void TheTimeIsTheClocksLocalTime()
    {
        var n = new BossNotice("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương khu vực 2");
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(world.now).LocalDateTime, n.time);
    }

    /// <summary>
    /// Below 60,000 ms the age is in whole seconds, rounded down: 59,999 gives 59s. From there on
    /// it is in minutes, and 62 minutes show as 2p. The font is red on another map, even with the
    /// boss name in sight, yellow on the boss's map, and green if a character there has the boss's
    /// name. The map name is compared without case or outer spaces, but the boss name must match in
    /// case.
    /// </summary>
    [Theory]
    [InlineData(45_000L, "Rừng", "", "Quỷ Đá - Làng Sương - 45s <<<", 15)]
    [InlineData(59_999L, " làng sương ", "", "Quỷ Đá - Làng Sương - 59s <<<", 4)]
    [InlineData(60_000L, "Làng Sương", "quỷ đá", "Quỷ Đá - Làng Sương - 1p <<<", 4)]
    [InlineData(62 * 60_000L, "LÀNG SƯƠNG", "Quỷ Đá", "Quỷ Đá - Làng Sương - 2p <<<", 7)]
    [InlineData(62 * 60_000L, "Rừng", "Quỷ Đá", "Quỷ Đá - Làng Sương - 2p <<<", 15)]
    public void ThePaintedLineShowsTheTimeSinceInTheFontOfWhereTheBossIs(long later, string hereName, string inSight,
        string line, int style)
    {
        var n = new BossNotice("BOSS Quỷ Đá vừa xuất hiện tại Làng Sương khu vực 2");
        world.now += later;
        MapScene.current.mapName = hereName;
        if (inSight.Length > 0) MapScene.current.charsInMap.addElement(new Character { name = inSight });
        n.paint(drawing.NewSurface(), 198, 40, BitmapFont.ALIGN_RIGHT);

        DrawCall label = Assert.Single(drawing.Renderer.Labels);
        Assert.Equal(line, label.Text);
        BitmapFont expected = style switch { 15 => BitmapFont.fontRegularRed, 4 => BitmapFont.fontBoldYellow, _ => BitmapFont.fontBoldGreen };
        Assert.Equal(expected.colour, label.Style.TextColor);
        // The right-aligned text ends 1 px left of the given x, and zoom 2 doubles it: (198 - 1) ×
        // 2 = 394.
        Assert.Equal((198 - 1) * 2, label.Dest.Right);
    }
}
