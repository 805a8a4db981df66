/*
 * Checks what the assistant paints over the game and the colour it reads for a plain background. A
 * painting test makes an OverlayFixture, sets the static switches and the figures of f.Me, then
 * paints and filters the returned texts by x, font or alignment. Boxes and lines come from
 * f.G.recorded and the renderer's Textures. Switches must be set before the paint, whose results
 * describe that one frame. Because this state is static, the class joins a shared xUnit
 * collection, whose tests do not run in parallel with each other.
 */
using System.Globalization;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>The assistant's overlay on the recording renderer (canvas 512 × 300), and the flat background colour.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoAssistantOverlayTests
{
    /// <summary>
    /// A painted text reports its font as the name of a BitmapFont field, so nameof keeps these
    /// values right if a field is renamed.
    /// </summary>
    private const string Plain = nameof(BitmapFont.fontRegular), Red = nameof(BitmapFont.fontBoldRed);

    [Theory]
    [InlineData(true, false, false, false, false, new[] { "Auto Login: ON@110" })]
    [InlineData(true, true, false, false, false, new[] { "Auto Login: ON@110", "Tự Động Đánh: ON@120" })]
    [InlineData(false, true, false, false, true, new[] { "Tự Động Đánh: ON@110", "Auto Hồi Sinh: ON@120" })]
    [InlineData(false, false, true, true, false, new[] { "Tàn sát quái: ON@110", "Auto Nhặt: ON@120" })]
    [InlineData(true, true, true, true, true, new[] { "Auto Login: ON@110", "Tự Động Đánh: ON@120", "Tàn sát quái: ON@130",
        "Auto Nhặt: ON@140", "Auto Hồi Sinh: ON@150" })]
    public void TheSwitchesThatAreOnAreListedAtXTwentyUnderAThirdOfTheHeight(bool login, bool attack, bool kill, bool pick,
        bool revive, string[] expected)
    {
        using var f = new OverlayFixture();
        (AutoAssistant.autoLogin, AutoAssistant.autoAttack, AutoKillConfig.autoKillOn) = (login, attack, kill);
        (GameScreen.autoPickUp, AutoAssistant.reviveOn) = (pick, revive);
        // The first line is at 300 / 3 + 10 = 110 and the next ones 10 lower each. A switch that
        // is off leaves no gap: attack and revive alone take 110 and 120.
        var lines = f.Paint().Where(t => t.x == 20).ToList();
        Assert.Equal(expected, lines.Select(t => t.text + "@" + t.y));
        Assert.All(lines, t => Assert.Equal(Plain, t.font));
    }

    [Fact]
    public void ThePlayersHpAndMpAreInYellowAtTheTopLeftInTheThousandsFormat()
    {
        using var f = new OverlayFixture();
        (f.Me.hp, f.Me.mp) = (1234567, 890);
        var texts = f.Paint();
        // The whole list is compared, so with the switches off these two texts are all that may be
        // painted.
        Assert.Equal([("1.234.567", 85, 5), ("890", 85, 17)], texts.Select(t => (t.text, t.x, t.y)));
        Assert.All(texts, t => Assert.Equal(nameof(BitmapFont.fontRegularYellow), t.font));
    }

    /// <summary>
    /// The pupil block starts at x 10 when alone and at 10 + 512 / 4 = 138 beside the master block;
    /// -1 marks a row where it is not painted.
    /// </summary>
    [Theory]
    [InlineData(true, true, 138)]
    [InlineData(false, true, 10)]
    [InlineData(true, false, -1)]
    public void TheMasterBlockTakesItsFiguresAndPushesThePupilBlockAQuarterAcross(bool master, bool pupil, int pupilX)
    {
        using var f = new OverlayFixture();
        (AutoAssistant.masterInfoShown, AutoAssistant.pupilInfoShown) = (master, pupil);
        (f.Me.power, f.Me.potential, f.Me.damage, f.Me.maxHp, f.Me.maxMp, f.Me.hp) = (12000, 3000, 450, 9000, 8000, 1);
        Character p = Character.myPupil;
        (p.power, p.potential, p.damage, p.hp, p.maxHp, p.mp, p.maxMp) = (5000, 60, 70, 80, 800, 90, 900);
        var texts = f.Paint();
        if (master)
        {
            Assert.Contains(("Sư Phụ:", 10, 140, Red), texts.Select(t => (t.text, t.x, t.y, t.font)));
            // The master block shows the maxima: HP is 9.000 although the current hp is 1.
            Assert.Equal(["Sức Mạnh: 12.000", "Tiềm Năng: 3.000", "Sức Đánh: 450", "HP: 9.000", "MP: 8.000"],
                texts.Where(t => t.x == 10 && t.font == Plain && t.y >= 150).Select(t => t.text));
        }
        var pupilBlock = texts.Where(t => t.x == pupilX && t.y >= 140).ToList();
        if (!pupil)
        {
            Assert.DoesNotContain(texts, t => t.text == "Đệ Tử:");
            return;
        }
        // Unlike the master's, these are the current values: 80 and 90, not the maxima 800 and
        // 900.
        Assert.Equal([("Đệ Tử:", 140, Red), ("Sức Mạnh: 5.000", 150, Plain), ("Tiềm Năng: 60", 160, Plain),
            ("Sức Đánh: 70", 170, Plain), ("HP: 80", 180, Plain), ("MP: 90", 190, Plain)],
            pupilBlock.Select(t => (t.text, t.y, t.font)));
    }

    [Fact]
    public void FifteenPlayersGiveTheFirstTenUnmarkedOnesInRowsEightApartKeptAtTheirZonePositions()
    {
        using var f = new OverlayFixture();
        AutoAssistant.playerListShown = true;
        var added = Enumerable.Range(0, 15).Select(i => OverlayFixture.Add(1000 + i, "P" + i)).ToList();
        added[2].nameHash = true;
        added[4].nameDollar = true;
        // Positions 2 and 4 carry a name mark and are passed over, so ten rows reach as far as
        // position 11. The printed number counts rows (k + 1), while the name P3 in row 3 still
        // tells its position in the zone.
        int[] listed = { 0, 1, 3, 5, 6, 7, 8, 9, 10, 11 };
        var rows = f.Paint().Where(t => t.x == 512 - 150).ToList();
        Assert.Equal(listed.Select((z, k) => ((k + 1) + ". P" + z + " [0 - TD]", 90 + 8 * k)), rows.Select(t => (t.text, t.y)));
        // playerRows is indexed by zone position, not by row: entries 2, 4 and 12 onwards stay
        // null.
        for (int i = 0; i < 50; i++)
            Assert.Same(Array.IndexOf(listed, i) >= 0 ? added[i] : null, AutoAssistant.playerRows[i]);
        var boxes = f.G.recorded.Where(c => c.op == "translucent").ToList();
        Assert.Equal(listed.Select((_, k) => (512 - 155, 92 + 8 * k, 120, 8, 0xBFBFB5)), boxes.Select(b => (b.x, b.y, b.w, b.h, b.colour)));
    }

    /// <summary>
    /// Focus comes before clan: id 7 shares clan 7 yet is red and keeps the blank after "1.", which
    /// a clan mate's row drops. Equal clan ids of -1 or -100 do not make a clan mate. Of the
    /// negative ids, -5 is yellow while -114 and -1000 stay plain.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7, 7, "1. X [0 - TD]", Red)]
    [InlineData(-5, 0, -1, 0, "1. X [0 - TD]", nameof(BitmapFont.fontBoldYellow))]
    [InlineData(-114, 0, -1, 0, "1. X [0 - TD]", Plain)]
    [InlineData(-1000, 1, -1, 0, "1. X [0 - VE]", Plain)]
    [InlineData(30, 2, 12, 12, "1.X [0 - KO]", nameof(BitmapFont.fontRegularBlue1))]
    [InlineData(30, 2, -1, -1, "1. X [0 - KO]", Plain)]
    [InlineData(30, 2, -100, -100, "1. X [0 - KO]", Plain)]
    public void ARowsFontAndSeparatorTellFocusPupilsAndClanMates(int id, int race, int myClan, int theirClan, string text,
        string font)
    {
        using var f = new OverlayFixture();
        AutoAssistant.playerListShown = true;
        Character c = OverlayFixture.Add(id, "X");
        (c.race, c.clanId, f.Me.clanId) = (race, theirClan, myClan);
        if (id == 7) f.Me.charFocus = c;
        Assert.Equal((text, font), f.Paint().Where(t => t.x == 362).Select(t => (t.text, t.font)).Single());
    }

    [Fact]
    public void ABossRowShowsItsHpInWordsAndACharacterPastPositionFortyNineIsNotListed()
    {
        using var f = new OverlayFixture();
        AutoAssistant.playerListShown = true;
        // Fifty marked characters fill positions 0 to 49 without giving a row, so the next one
        // added stands at position 50, beyond the last that is looked at.
        for (int i = 0; i < 50; i++) OverlayFixture.Add(1000 + i, "M" + i).nameHash = true;
        Character boss = OverlayFixture.Add(1, "Late");
        Assert.DoesNotContain(f.Paint(), t => t.x == 362);
        Assert.DoesNotContain(boss, AutoAssistant.playerRows);
        // Taking out the first character moves the boss from position 50 to 49, the last one
        // listed. Its row is still numbered 1, since the marked ones before it do not count.
        MapScene.current.charsInMap.removeElementAt(0);
        (boss.pkType, boss.hp) = (5, 25_000_000);
        var row = Assert.Single(f.Paint(), t => t.x == 362);
        Assert.Equal(("1. Late [25,0 Triệu - BOSS]", nameof(BitmapFont.fontBoldYellow)), (row.text, row.font));
        Assert.Same(boss, AutoAssistant.playerRows[49]);
    }

    [Fact]
    public void TheUpgradeWithoutAnItemShowsItsPlaceholdersAndTheMoneyFigures()
    {
        using var f = new OverlayFixture();
        AutoAssistant.upgradeOn = true;
        (AutoAssistant.upgradeStars, AutoAssistant.upgradeTargetStars) = (3, -1);
        (f.Me.gems, f.Me.secondGems, f.Me.gold) = (12345, 6, 2_000_000_000);
        var centred = f.Paint().Where(t => t.align == BitmapFont.ALIGN_CENTER).ToList();
        // Without an item the star line reads -1, although upgradeStars was set to 3.
        Assert.Equal([("Chưa Có", 72), ("Số Sao: -1", 82), ("Số Sao Cần Đập: -1 Sao", 92),
            ("Ngọc Xanh: 12.345 Ngọc Hồng: 6", 102), ("Vàng: 2.000.000.000 Thỏi Vàng: 0", 112)],
            centred.Select(t => (t.text, t.y)));
        Assert.All(centred, t => Assert.Equal((256, nameof(BitmapFont.fontBoldBrown)), (t.x, t.font)));
    }

    [Fact]
    public void TheLuckyDrawAloneShowsOnlyTheMoneyFigures()
    {
        using var f = new OverlayFixture();
        AutoAssistant.luckyDrawOn = true;
        // The two money lines keep the heights they have under the upgrade texts; they do not move
        // up to fill the space.
        Assert.Equal([102, 112], f.Paint().Where(t => t.align == BitmapFont.ALIGN_CENTER).Select(t => t.y));
    }

    [Fact]
    public void BossesAreListedAboveEachOtherAndEachGetsALineFromThePlayerGreenWhenFocused()
    {
        using var f = new OverlayFixture();
        (AutoAssistant.bossListShown, AutoAssistant.bossHighlight) = (true, true);
        (MapScene.current.cameraX, MapScene.current.cameraY) = (40, 20);
        // Kuku is a plain boss, Mapdaudinh a boss with a name mark, and Nguoi no boss at all,
        // since its pkType is not 5. The mark keeps Mapdaudinh out of the written list but not
        // from getting a line.
        Character a = OverlayFixture.Add(1, "Kuku", 400, 100), b = OverlayFixture.Add(2, "Mapdaudinh", 160, 280);
        OverlayFixture.Add(3, "Nguoi", 300, 300);
        (a.pkType, a.hp, a.maxHp, b.pkType, b.nameHash, b.hp, b.maxHp) = (5, 1500, 20000, 5, true, 1, 2);
        f.Me.charFocus = b;
        var texts = f.Paint();
        Assert.Equal([("Kuku [1.500/20.000]", 256, 80, Red)],
            texts.Where(t => t.align == BitmapFont.ALIGN_CENTER).Select(t => (t.text, t.x, t.y, t.font)));
        // Both lines start at world (100, 200) less the camera (40, 20), which is (60, 180). Kuku
        // is 300 across and 100 up, a length of 316.2; Mapdaudinh is 60 across and 80 down, a
        // length of 100, and green because it is the focus.
        var lines = f.Hud.Drawing.Renderer.Textures.Where(c => c.Rotated).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal((60f, 180f), (l.ScreenDest.X, l.ScreenDest.Y)));
        Assert.Equal([(true, false, 316.2f), (false, true, 100f)],
            lines.Select(l => (l.FillColor!.Value.R > 0.9f, l.FillColor!.Value.G > 0.9f, MathF.Round(l.Dest.Width, 1))));
    }

    /// <summary>
    /// The upward scan ends in zone 14 and the downward one in zone 1, each with a notice. With
    /// both on in zone 14 only the upward one stops, so neither end switches off the other scan. A
    /// tap ends a scan in any zone, here 5, with a different notice.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 5, "Đã tắt auto dò boss", false, false)]
    [InlineData(false, true, true, 5, "Đã tắt auto dò boss", false, false)]
    [InlineData(true, true, false, 14, "Đã hết dò hết khu", false, true)]
    [InlineData(true, false, false, 1, null, true, false)]
    [InlineData(false, true, false, 1, "Đã hết dò hết khu", false, false)]
    [InlineData(false, true, false, 14, null, false, true)]
    public void ATapOrTheLastZoneEndsTheZoneScans(bool up, bool down, bool tap, int zone, string? notice, bool upAfter,
        bool downAfter)
    {
        using var f = new OverlayFixture();
        (AutoAssistant.scanUpOn, AutoAssistant.scanDownOn, MapScene.current.zoneId) = (up, down, zone);
        (GameCanvas.pointerDown, GameCanvas.pointerClick) = (tap, tap);
        f.Paint();
        Assert.Equal(notice == null ? [] : new[] { notice }, f.Notices());
        Assert.Equal((upAfter, downAfter), (AutoAssistant.scanUpOn, AutoAssistant.scanDownOn));
    }

    [Fact]
    public void EachBossNoticeGetsAHalfOpaqueMarkTenPixelsBelowTheLastAndPaintsItselfRightAligned()
    {
        using var f = new OverlayFixture();
        AutoAssistant.bossNoticesShown = true;
        AutoAssistant.bossNotices.Add(new BossNotice("BOSS Kuku vừa xuất hiện tại Làng Aru khu vực 2"));
        AutoAssistant.bossNotices.Add(new BossNotice("BOSS Rambo vừa xuất hiện tại Đảo Kamê khu vực 5"));
        var texts = f.Paint();
        int mark = RecordingGraphics.Noted(0x298861);
        // The marks lie 2 pixels below the y of their texts, 35 and 45. Fills are compared through
        // Noted, whereas the translucent boxes of the player list are compared with the plain
        // number.
        Assert.Equal([(494, 37, 20, 9, mark), (494, 47, 20, 9, mark)],
            f.G.recorded.Where(c => c.op == "fill").Select(c => (c.x, c.y, c.w, c.h, c.colour)));
        Assert.All(f.Hud.Drawing.Renderer.Textures.Where(t => t.FillColor != null), t => Assert.Equal(128, Color.ToByte(t.FillColor!.Value.A)));
        // Only the boss and map names are taken from the notice; its zone number is not painted.
        Assert.Equal([("Kuku - Làng Aru - 0s <<<", 35), ("Rambo - Đảo Kamê - 0s <<<", 45)],
            texts.Where(t => t.align == BitmapFont.ALIGN_RIGHT && t.x == 510).Select(t => (t.text, t.y)));
    }

    /// <summary>
    /// With "," as decimal point and "." as grouping, a parse in the current culture would take
    /// "0.6" for 6, so both rows must give the same fractions.
    /// </summary>
    [Theory]
    [InlineData(".", ",")]
    [InlineData(",", ".")]
    public void TheBackgroundColourReadsItsFractionsInAnyCulture(string decimalPoint, string grouping)
    {
        var before = CultureInfo.CurrentCulture;
        // a culture of the given separators, as the Vietnamese one (",", ".") where the runtime carries no cultures
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (decimalPoint, grouping);
        CultureInfo.CurrentCulture = culture;
        // The culture is put back even when the assertion throws, or later code on this thread
        // would format numbers with the test's separators.
        try { Assert.Equal(new Color(0.6f, 0.8f, 0.9f, 1), AutoAssistant.backgroundColour()); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("0.6 0.8 0.9", true)]
    [InlineData("a b c", false)]
    [InlineData("0.6 0.8", false)]
    public void ThePlainBackgroundFillsTheCanvasOpaqueAndABadTextLeavesTheMapBackground(string text, bool plain)
    {
        using var f = new OverlayFixture();
        (AutoAssistant.plainBackground, AutoAssistant.backgroundColourText) = (true, text);
        (GameCanvas.bgOk, GameCanvas.bgLoaded, Character.inTransit) = (true, false, false);
        var g = f.G;
        // A quarter-opaque colour is left set on purpose: the plain fill must still come out with
        // alpha 255.
        g.setColor(0x000000, 0.25f);
        GameCanvas.paintBg(g);
        var first = f.Hud.Drawing.Renderer.Textures.First().FillColor!.Value;
        var bytes = (Color.ToByte(first.R), Color.ToByte(first.G), Color.ToByte(first.B), Color.ToByte(first.A));
        if (plain)
        {
            Assert.Equal(((byte)153, (byte)204, (byte)255), (bytes.Item1, bytes.Item2, bytes.Item4));
            // 0.9 × 255 is 229.5, so float rounding may give either neighbour; 0.6 and 0.8 give
            // exactly 153 and 204.
            Assert.InRange(bytes.Item3, 229, 230);
            Assert.Equal(new Rect(0, 0, 512, 300), f.Hud.Drawing.Renderer.Textures.First().ScreenDest);
        }
        else Assert.Equal(RecordingGraphics.Noted(0x235653), g.recorded.First(c => c.op == "fill").colour);
    }
}
