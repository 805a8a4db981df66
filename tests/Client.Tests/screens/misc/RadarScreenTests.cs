/*
 * Checks the radar screen by installing lists of entries and then calling its tick, handleInput
 * and paint by hand. Five entries make a page, a slot and a page together name the selected entry,
 * and a tick brings the description box and progress bar up to date before they are read or
 * painted. Lists, scroll position and images are static, so the class state is reset before the
 * instance is fetched and again in Dispose. Requests are read from the recorded session and
 * pictures from the recording graphics.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The radar over the world in the default window (512 × 300): layout, pages, selection, the description,
/// keys and the use request, and the painted slot and title.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class RadarScreenTests : IDisposable
{
    private readonly HudFixture fx = new();
    private readonly RecordingSession.Installed net = RecordingSession.Install();
    private readonly LogCapture logs = new();
    private readonly RadarScreen radar;

    public RadarScreenTests()
    {
        GameCanvas.halfHeight = 150;
        // Comes before the instance is fetched, so the test begins with a new screen and empty
        // lists.
        RadarScreen.ResetClassState();
        radar = RadarScreen.instance;
        RadarScreen.rarityImages[0] = Image.createImage(8, 8);
        RadarScreen.coverImage = Image.createImage(28, 28);
        // The height of 40 is what the progress numbers are measured against: a full bar is 40 px.
        RadarScreen.progressImage = Image.createImage(7, 40);
        RadarScreen.titleFillImage = Image.createImage(100, 10);
        GameCanvas.clearKeyPress();
        // Keys are tested with touch off; the drag tests turn it on themselves, and Dispose leaves
        // it on.
        GameCanvas.isTouch = false;
    }

    public void Dispose()
    {
        GameCanvas.isTouch = true;
        GameCanvas.clearKeyPress();
        RadarScreen.ResetClassState();
        Array.Clear(RadarScreen.rarityImages);
        (RadarScreen.coverImage, RadarScreen.progressImage, RadarScreen.titleFillImage, RadarScreen.cursorImage) = (null, null, null, null);
        GameCanvas.currentScreen = null;
        logs.Dispose();
        net.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Level 1 by default makes an entry an owned one; level 0 puts it in the list without counting
    /// it as owned.
    /// </summary>
    private static RadarEntry Entry(int id, int level = 1, int active = 0, int rarity = 0, string? description = null)
    {
        var e = new RadarEntry();
        e.init(id, id, 500, (sbyte)rarity, 0, -1, "Vật " + id, description ?? "Mô tả " + id, null, []);
        e.setLevel((sbyte)level);
        e.setActive((sbyte)active);
        return e;
    }

    private void Install(params RadarEntry[] entries)
    {
        var list = new ObjectVector();
        foreach (RadarEntry e in entries) list.addElement(e);
        // The two counts passed along are the owned entries, those with a level above 0, and the
        // whole list.
        radar.setItems(list, entries.Count(e => e.level > 0), entries.Length);
    }

    private static RadarEntry[] Entries(int n, Func<int, int>? active = null) =>
        [.. Enumerable.Range(1, n).Select(i => Entry(i, active: active?.Invoke(i) ?? 0))];

    [Fact]
    public void TheLayoutFollowsTheDefaultWindowAndANewScreenStartsOnPageOne()
    {
        Assert.Equal((136, 41, 209, 155, 255, 70, 238), (radar.panelX, radar.panelY, radar.figureX, radar.figureY, radar.descX, radar.descY, radar.buttonY));
        Assert.Equal([148, 228, 308], radar.buttonXs);
        Assert.Equal([(170, 218), (295, 218)], radar.arrowPos);
        Assert.Equal([(161, 178), (193, 198), (222, 158), (251, 198), (283, 178)], radar.slotPos);
        Assert.Equal(150, radar.progressBarBottom);
        // These are the values before any list has arrived. Installing a list moves the selection
        // from slot 0 to slot 2, the middle one.
        Assert.Equal((true, 1, 2, 0, 80, 0, 0), (RadarScreen.showAll, radar.page, radar.pageCount, radar.selectedSlot, RadarScreen.descHeight,
            RadarScreen.allItems.size(), RadarScreen.activeItems.size()));
    }

    [Theory]
    [InlineData(12, 3)]
    [InlineData(10, 2)]
    [InlineData(0, 0)]
    public void PagesHoldFiveItemsEach(int items, int pages)
    {
        // Pages are rounded up: 12 entries need 3, and 10 fit exactly into 2. An empty list has no
        // pages, yet the page number stays 1 and the slots hold -1.
        Install(Entries(items));
        Assert.Equal((pages, 1, 2), (radar.pageCount, radar.page, radar.selectedSlot));
        if (items == 0) Assert.Equal([-1, -1, -1, -1, -1], RadarScreen.pageIds);
    }

    [Fact]
    public void TheLastPageHoldsTheRestAndTheSelectionWrapsAcrossPages()
    {
        Install(Entries(12));
        // Two steps lead from page 1 to page 3, where entries 11 and 12 are left and the free
        // slots hold -1.
        radar.changePage(1);
        radar.changePage(1);
        Assert.Equal([11, 12, -1, -1, -1], RadarScreen.pageIds);
        // right on slot 4 of the last page stays
        radar.selectedSlot = 4;
        radar.moveSelection(1);
        Assert.Equal((3, 4), (radar.page, radar.selectedSlot));
        radar.changePage(-1);
        radar.selectedSlot = 0;
        // Going left from slot 0 of page 2 lands on the last slot of page 1.
        radar.moveSelection(-1);
        Assert.Equal((1, 4), (radar.page, radar.selectedSlot));
        Assert.Equal([1, 2, 3, 4, 5], RadarScreen.pageIds);
        // a page change keeps the slot
        radar.changePage(1);
        Assert.Equal((2, 4), (radar.page, radar.selectedSlot));
    }

    [Fact]
    public void ToggledToActiveItemsTheyFillTheFirstSlotsAndANewListShowsAllAgain()
    {
        // Every fourth entry is active, so 4, 8 and 12 remain after the toggle and fit on one
        // page. The toggle selects slot 0 and not the middle slot.
        Install(Entries(12, i => i % 4 == 0 ? 1 : 0));
        radar.doAction(0);
        Assert.Equal((false, 1, 0, 1), (RadarScreen.showAll, radar.page, radar.selectedSlot, radar.pageCount));
        Assert.Equal([4, 8, 12, -1, -1], RadarScreen.pageIds);
        var g = new RecordingGraphics();
        RadarScreen.previousImage = Image.createImage(10, 10);
        RadarScreen.nextImage = Image.createImage(10, 10);
        // The page is pushed past the single one there is; even so neither arrow may be painted.
        radar.page = 2;
        radar.paint(g);
        Assert.DoesNotContain(g.recorded, c => c.image == RadarScreen.previousImage || c.image == RadarScreen.nextImage);
        Install(Entries(7));
        // Seven entries make two pages, and the new list undoes the toggle and returns the
        // selection to the middle slot.
        Assert.Equal((true, 1, 2, 2), (RadarScreen.showAll, radar.page, radar.selectedSlot, radar.pageCount));
        (RadarScreen.previousImage, RadarScreen.nextImage) = (null, null);
    }

    /// <summary>A description of <paramref name="n"/> lines "Dòng 1" … "Dòng n".</summary>
    private static string Lines(int n) => string.Join("\n", Enumerable.Range(1, n).Select(i => "Dòng " + i));

    [Fact]
    public void TheDescriptionOpensOverTwentyFramesAndScrollsWithinTheBox()
    {
        // eight description lines, the blank first line and the rule: 120 px in the 80 px box
        Install(Entry(1), Entry(2), Entry(3, description: Lines(8)));
        var heights = new List<int>();
        // The height is read before each tick, so the readings run from 0 to 80 in steps of 4,
        // with the 21st showing the open box.
        for (int i = 0; i < 21; i++)
        {
            heights.Add(RadarScreen.descHeight);
            radar.tick();
        }
        Assert.Equal(Enumerable.Range(0, 21).Select(i => 4 * i), heights);
        var scrolls = new List<int>();
        // Each press of the down key scrolls one 12 px row. The fourth would give 48 but is cut to
        // 120 - 80 = 40.
        for (int i = 0; i < 4; i++)
        {
            GameCanvas.keyPress[22] = true;
            radar.handleInput();
            scrolls.Add(RadarScreen.descScroll);
        }
        Assert.Equal([12, 24, 36, 40], scrolls);
        // dragging up by 30 px moves it back by 30, never below 0
        GameCanvas.isTouch = true;
        (GameCanvas.pointerDown, GameCanvas.pointerMoved, GameCanvas.pointerX) = (true, true, radar.descX + 10);
        foreach (int y in new[] { 60, 90, 120 })
        {
            GameCanvas.pointerY = y;
            radar.updateTouch();
        }
        // The finger went down 60 px from a scroll of 40, which would give -20.
        Assert.Equal(0, RadarScreen.descScroll);
        GameCanvas.pointerMoved = false;
        // A frame without movement ends the first drag. The next one counts from 100, so going to
        // 70 scrolls by 30; counted from the old 120 it would be 50, cut to 40.
        radar.updateTouch();
        (GameCanvas.pointerMoved, GameCanvas.pointerY) = (true, 100);
        radar.updateTouch();
        GameCanvas.pointerY = 70;
        radar.updateTouch();
        Assert.Equal(30, RadarScreen.descScroll);
        GameCanvas.pointerMoved = GameCanvas.pointerDown = false;
    }

    /// <summary>A finger on the description drags from <paramref name="fromY"/> to <paramref name="toY"/> and lets go.</summary>
    private void Drag(int fromY, int toY)
    {
        // A drag is a press without movement, three moving frames at start, middle and end, and a
        // release. Touch is off again afterwards, so key tests can follow.
        GameCanvas.isTouch = true;
        (GameCanvas.pointerDown, GameCanvas.pointerMoved, GameCanvas.pointerX, GameCanvas.pointerY) = (true, false, radar.descX + 10, fromY);
        radar.handleInput();
        GameCanvas.pointerMoved = true;
        foreach (int y in new[] { fromY, (fromY + toY) / 2, toY })
        {
            GameCanvas.pointerY = y;
            radar.handleInput();
        }
        (GameCanvas.pointerDown, GameCanvas.pointerMoved, GameCanvas.isTouch) = (false, false, false);
        radar.handleInput();
    }

    private List<(string text, int x, int y, Oriel.Engine.Rect? clip)> PaintedLines()
    {
        // Emptied first, so the labels of one painting are returned. Position and clip come from
        // the renderer's labels, and the x from the recorded text of the same wording.
        fx.Clear();
        radar.paint(fx.G);
        return fx.Drawing.Renderer.Labels.Where(l => l.Text!.StartsWith("Dòng ", StringComparison.Ordinal))
            .Select(l => (l.Text!, fx.Texts().First(t => t.text == l.Text).x, (int)l.ScreenDest.Y, l.Clip)).ToList();
    }

    [Theory]
    // one line: the blank line, the text and the rule fit the box
    [InlineData(1, 0)]
    // twenty: 22 rows of 12 px, 184 px more than the box shows
    [InlineData(20, 184)]
    public void TheSelectedDescriptionIsDrawnInItsBoxAndScrollsToItsLastLine(int lines, int largest)
    {
        Install(Entry(1), Entry(2), Entry(3, description: Lines(lines)));
        // Twenty frames open the box fully, as scrolling is measured against its open height.
        for (int i = 0; i < 20; i++) radar.tick();

        var painted = PaintedLines();
        Assert.Equal(lines, painted.Count);
        var first = painted[0];
        // The blank first line pushes the text one row of 12 px below the top of the box.
        Assert.Equal(("Dòng 1", radar.descX + radar.descWidth / 2, radar.descY + 12), (first.text, first.x, first.y));
        Assert.Equal(new Oriel.Engine.Rect(radar.descX, radar.descY + 1, radar.descWidth, RadarScreen.DescOpenHeight + 5), first.clip);

        // the down key scrolls 12 px a press and stops at the last line
        var scrolls = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            GameCanvas.keyPress[22] = true;
            radar.handleInput();
            scrolls.Add(RadarScreen.descScroll);
        }
        // With twenty lines, 15 presses reach 180 and the 16th stops at 22 × 12 - 80 = 184. With
        // one line every press stays at 0.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => Math.Min(12 * i, largest)), scrolls);
        var last = PaintedLines()[^1];
        Assert.Equal("Dòng " + lines, last.text);
        // For twenty lines the last one stands at 12 + 19 × 12 - 184 = 56 px below the box's top,
        // within the limit of 80 - 12 = 68 that leaves room for a whole row.
        Assert.InRange(last.y, radar.descY + 1, radar.descY + RadarScreen.DescOpenHeight - 12);

        // dragging down goes back to the top, dragging up as far as the keys went and no further
        Drag(10, 140);
        // One drag covers 130 px, less than the 184 of the long text, so a second is needed to
        // reach the end.
        Drag(10, 140);
        Assert.Equal(0, RadarScreen.descScroll);
        Drag(140, 10);
        Drag(140, 10);
        Assert.Equal(largest, RadarScreen.descScroll);
        Assert.Equal(radar.descY + 12 - largest, PaintedLines()[0].y);
    }

    [Fact]
    public void EnterUsesTheSelectedItemAndF2ClosesToTheGameScreenWithoutAMapEntry()
    {
        Install(Entry(7));
        radar.selectedSlot = 0;
        // A frame runs between choosing the slot and pressing the key, here and for the empty slot
        // below.
        radar.tick();
        net.game.Clear();
        GameCanvas.keyPress[25] = true;
        radar.handleInput();
        IEnumerable<string> Uses() => net.game.Texts.Where(t => t.StartsWith("127:", StringComparison.Ordinal));
        // The request carries 01 and then the entry's id 7 in two bytes, the high one first.
        Assert.Equal(["127: 01 00 07"], Uses());
        Assert.False(GameCanvas.keyPress[25]);
        // an empty slot sends nothing
        radar.selectedSlot = 3;
        radar.tick();
        GameCanvas.keyPress[25] = true;
        radar.handleInput();
        // Still the one request from slot 0.
        Assert.Single(Uses());
        radar.show();
        Assert.True(GameScreen.subScreenShown);
        // Key 13 leaves for the world, and no message -39 goes out with it.
        GameCanvas.keyPress[13] = true;
        radar.handleInput();
        Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
        Assert.DoesNotContain(net.game.Texts, t => t.StartsWith("-39", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a level the "Lv." part is empty but its space remains, hence the title " Vật 1".
    /// </summary>
    [Theory]
    [InlineData(0, " Vật 1", true)]
    [InlineData(3, "Lv.3 Vật 1", false)]
    public void TheTitleAndTheCoverFollowTheLevel(int level, string title, bool covered)
    {
        RadarEntry e = Entry(1, level);
        e.setFill(3, 4);
        Install(e);
        radar.selectedSlot = 0;
        RadarScreen.pageIds[0] = 1;
        radar.tick();
        // 3 × 40 / 4 = 30. The bar ends at 150, so its clip starts at 120.
        Assert.Equal(30, radar.progressBarFill);
        var g = fx.G;
        fx.Clear();
        radar.paint(g);
        Assert.Contains(fx.Texts(), t => t.text == title && t.font == "fontBoldYellow");
        Assert.Contains(fx.Texts(), t => t.text == "no.1" && (t.x, t.y) == (166, 68));
        Assert.Equal(covered, g.recorded.Any(c => c.image == RadarScreen.coverImage));
        // 3 of 4: three quarters of the fill's 40 px, up from the bar's bottom
        Assert.Contains(g.recorded, c => c is { op: "clip", x: 172, y: 120, w: 7, h: 30 });
        // A maximum of zero must give an empty bar and no division by zero.
        e.setFill(3, 0);
        radar.tick();
        Assert.Equal(0, radar.progressBarFill);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void ARarityOutsideTheMarksDrawsNoMarkAndTheRestOfTheFrameIsPainted(int rarity, bool marked)
    {
        // The constructor fills mark 0 and this one fills mark 6, so both ends of the valid range
        // have a picture to find.
        RadarScreen.rarityImages[6] = Image.createImage(8, 8);
        RadarScreen.cursorImage = Image.createImage(10, 10);
        // Entries 1 and 3 share the rarity under test, yet one mark is expected: it belongs to the
        // description of the selected entry, the third.
        Install(Entry(1, rarity: rarity), Entry(2), Entry(3, rarity: rarity));
        for (int i = 0; i < 20; i++) radar.tick();
        var g = fx.G;
        fx.Clear();
        radar.paint(g);

        var marks = g.recorded.Where(c => c.image != null && RadarScreen.rarityImages.Contains(c.image)).ToList();
        Assert.Equal(marked ? [(radar.panelX + 48, radar.descY + 12)] : [], marks.Select(c => (c.x, c.y)));
        // the description, then the slots with the cursor over the selected one
        Assert.Contains(fx.Texts(), t => t.text == "Mô tả 3");
        // The cursor moves up and down with the bounce, so its current value is part of the
        // expected position.
        Assert.Contains(g.recorded, c => c.image == RadarScreen.cursorImage && (c.x, c.y) == (radar.slotPos[2].x + 10, radar.slotPos[2].y + radar.bounce + 19));
        // A painting error would be caught and logged with this prefix, and the rest of the frame
        // would be missing.
        Assert.DoesNotContain(logs.Lines, l => l.Line.StartsWith("-pnt-radaScr-null: ", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingTheOwnCharacterEmptiesTheCollection()
    {
        Install(Entries(3));
        // Feeds in the message that loads the player's own character, number -30, with the three
        // entries still installed.
        MessageController.instance().onMessage(new IncomingMessage(-30, RecordStore.toSigned(Oriel.Scripted.WorldSet.OwnCharacter())));
        Assert.Equal(0, RadarScreen.allItems.size());
        Character.clearMyCharacter();
    }
}
