/*
 * Tests the clan emblem box: its placement and slide, key movement, prices, painting and the
 * requests it sends. The constructor fills the class-wide emblem list with three known emblems and
 * a recorder takes the outgoing requests; Dispose must undo all of this, as other tests share the
 * same state. Tests that need to know which emblem was painted call HeldEmblemIcons before
 * painting, then look up the recorded images in the dictionary it returns.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ClanEmblemChooserTests : IDisposable
{
    private readonly RecordingSession.Installed requests = RecordingSession.Install();
    /// <summary>
    /// Field initialisers run before the constructor body, so the templates are captured before a
    /// test can swap them.
    /// </summary>
    private readonly PartTemplate?[] parts = GameScreen.partTemplates;

    public ClanEmblemChooserTests()
    {
        ClanEmblem.emblems.removeAllElements();
        // The first frames become images 103, 107 and 109. Only emblem 3 has a gold price, while
        // all three cost 5 gems, which lets the price test tell the two apart.
        foreach (int id in new[] { 3, 7, 9 })
            ClanEmblem.emblems.addElement(new ClanEmblem { id = id, name = "e" + id, frames = new short[] { (short)(100 + id) }, goldPrice = id == 3 ? 50 : 0, gemPrice = 5 });
        ClanEmblem.offered = 3;
        Character.clearMyCharacter();
        GameCanvas.width = 320;
        GameCanvas.height = 240;
    }

    public void Dispose()
    {
        // The paint tests replace the part templates and the small-image cache, so both are reset
        // here along with the emblem list.
        GameScreen.partTemplates = parts;
        SmallImage.resetClassState();
        ClanEmblem.emblems.removeAllElements();
        ClanEmblem.offered = 0;
        requests.Dispose();
        Character.clearMyCharacter();
        GameCanvas.clearKeyPress();
        GameCanvas.width = 320;
        GameCanvas.height = 240;
    }

    /// <summary>
    /// The box is 170 wide, so x is (320 - 170) / 2 = 75 or (240 - 170) / 2 = 35. Heights 239 and
    /// 240 lie on either side of a limit: one pixel moves y from 24 to 35.
    /// </summary>
    [Theory]
    [InlineData(240, 240, 35, 35)]
    [InlineData(320, 239, 75, 24)]
    [InlineData(320, 240, 75, 35)]
    public void TheBoxIsCentredAndStartsAtTheLeftEdge(int w, int h, int x, int y)
    {
        GameCanvas.width = w;
        GameCanvas.height = h;
        var c = new ClanEmblemChooser();
        c.open();
        // The slide offset is subtracted from x when painting. Starting it at x puts the box at
        // screen position 0, and it reaches its place as the offset falls to 0.
        Assert.Equal((x, y, x, 0, 3, true), (c.x, c.y, c.slideOffset, c.slideTarget, c.itemCount, c.showing));
        Assert.Equal((x, y + 175), (c.selectCommand.x, c.selectCommand.y));
        Assert.Equal(x + 102, c.closeCommand.x);
    }

    [Fact]
    public void UpFromTheFirstRowHighlightsTheLastAndScrollsToIt()
    {
        var c = new ClanEmblemChooser();
        c.open();
        c.cursor = 0;
        // Slot 21 moves up and 22 moves down. Up from row 0 of 3 wraps to row 2 and scrolls to the
        // limit; down from there wraps back to 0.
        GameCanvas.keyPress[21] = true;
        c.update();
        Assert.Equal((2, 2), (c.cursor, c.selectedIndex));
        Assert.Equal(ClanEmblemChooser.scroller!.limitY, ClanEmblemChooser.scroller.scrollY);
        Assert.False(GameCanvas.keyPress[21]);
        GameCanvas.keyPress[22] = true;
        c.update();
        Assert.Equal((0, 0), (c.cursor, c.selectedIndex));
    }

    /// <summary>Holds a picture of its own for each emblem's first frame; the painted pictures name the emblems.</summary>
    private static Dictionary<Image, int> HeldEmblemIcons()
    {
        // The cache is indexed by image id, so 200 slots cover 103 to 109 and also the 150 that
        // the paint test adds for the head.
        SmallImage.cacheSize = 200;
        SmallImage.cache = new SmallImageEntry?[200];
        var icons = new Dictionary<Image, int>();
        foreach (int id in new[] { 103, 107, 109 })
        {
            var icon = Image.createImage(6, 6);
            icons[icon] = id;
            SmallImage.cache[id] = new SmallImageEntry(icon, id);
        }
        return icons;
    }

    /// <summary>
    /// The first press after opening lands on an end of the list: down gives 103, up gives 109.
    /// Four downs run 103, 107, 109 and wrap to 103.
    /// </summary>
    [Theory]
    [InlineData(new[] { 22 }, 103)]
    [InlineData(new[] { 22, 22 }, 107)]
    [InlineData(new[] { 22, 22, 22 }, 109)]
    [InlineData(new[] { 22, 22, 22, 22 }, 103)]
    [InlineData(new[] { 21 }, 109)]
    [InlineData(new[] { 21, 21 }, 107)]
    public void WithTheTouchFlagTheKeysMoveTheHighlightFromFrameToFrameAndTheFigureWearsIt(int[] keys, int worn)
    {
        var icons = HeldEmblemIcons();
        GameCanvas.isTouch = true;
        var c = new ClanEmblemChooser();
        c.open();
        foreach (int key in keys)
        {
            GameCanvas.keyPress[key] = true;
            c.update();
            // a frame without keys between the presses
            c.update();
        }
        var g = new RecordingGraphics();
        c.paint(g);
        // The figure is painted before the rows, so the first emblem picture recorded is the one
        // it wears.
        var first = g.recorded.First(r => r.op == "region" && r.image != null && icons.ContainsKey(r.image));
        Assert.Equal(worn, icons[first.image!]);
    }

    [Fact]
    public void EachRowShowsItsGoldPriceElseItsGemPriceAndAPriceChangedWhileOpenIsShownAtOnce()
    {
        using var f = new PanelPaintFixture();
        var c = new ClanEmblemChooser();
        c.open();
        c.paint(f.G);
        // Emblem 3 has both prices and shows only the gold; the other two have no gold and fall
        // back to gems.
        Assert.Equal(["50 vàng", "5 ngọc", "5 ngọc"], f.Strings().Where(t => t.EndsWith(" vàng") || t.EndsWith(" ngọc")));
        // a new list from the server gives the listed emblems their new prices in place
        var (first, last) = ((ClanEmblem)ClanEmblem.emblems.elementAt(0)!, (ClanEmblem)ClanEmblem.emblems.elementAt(2)!);
        (first.goldPrice, first.gemPrice, last.goldPrice, last.gemPrice) = (0, 7, 0, 0);
        f.Clear();
        c.paint(f.G);
        // The first row now falls back to its 7 gems and the middle one is unchanged. The last has
        // neither price and shows no text, so two strings remain for three rows.
        Assert.Equal(["7 ngọc", "5 ngọc"], f.Strings().Where(t => t.EndsWith(" vàng") || t.EndsWith(" ngọc")));
    }

    [Fact]
    public void ChoosingFoundsANewClanOrChangesTheEmblemAndSlidesOut()
    {
        var c = new ClanEmblemChooser { clanName = "abc" };
        c.open();
        c.selectedIndex = 1;
        GameCanvas.keyPress[12] = true;
        c.update();
        // Index 1 is the emblem with id 7, hence the 07; after it come the length 00 03 and the
        // letters of "abc". With a clan already set, the request below starts with 04 and carries
        // a zero length instead.
        Assert.Equal(new[] { "-46: 02 07 00 03 61 62 63" }, requests.game.Texts);
        // An offset of x plus the width puts the right edge of the box at screen position 0, fully
        // out on the left.
        Assert.Equal(c.x + c.width, c.slideTarget);

        Character.myCharacter.clan = new Clan();
        c.perform(1, null);
        Assert.Equal("-46: 04 07 00 00", requests.game.Texts[^1]);

        // An index of -1 means no emblem is chosen, so the command sends nothing and the count
        // stays at 2.
        c.selectedIndex = -1;
        c.perform(1, null);
        Assert.Equal(2, requests.game.Sent.Count);
    }

    [Fact]
    public void TheBoxSlidesInThenOutAndClosesNearItsTarget()
    {
        var c = new ClanEmblemChooser();
        c.open();
        var offsets = new List<int>();
        // The loop is bounded so that a box that never settles fails the test instead of hanging
        // it. From 75 the offset goes to 37 and then 19, roughly halving each time.
        for (int i = 0; i < 20 && c.slideOffset != 0; i++) { c.tick(); offsets.Add(c.slideOffset); }
        Assert.Equal(0, c.slideOffset);
        Assert.Equal(new[] { 37, 19 }, offsets.Take(2));
        // Closing only starts the slide out; showing turns false once later ticks have brought the
        // offset to its target.
        c.perform(2, null);
        for (int i = 0; i < 30 && c.showing; i++) c.tick();
        Assert.False(c.showing);
        Assert.Equal(c.x + c.width, c.slideOffset);
    }

    [Fact]
    public void PaintingShowsTheFrameThePlayerWearingTheHighlightedEmblemAndTheIconsShiftedByTheSlide()
    {
        // each emblem's first frame is a held small image of its own
        var icons = HeldEmblemIcons();
        var headIcon = Image.createImage(8, 8);
        SmallImage.cache![150] = new SmallImageEntry(headIcon, 150);
        // Part 0 becomes the player's head, and its image 150 gives the figure a picture that
        // cannot be mistaken for an emblem.
        var part = new PartTemplate(0);
        part.images![0] = new PartImage { imageId = 150 };
        GameScreen.partTemplates = [part];
        (Character.myCharacter.head, Character.myCharacter.body, Character.myCharacter.leg) = (0, -1, -1);
        var c = new ClanEmblemChooser();
        c.open();
        // The offset is set by hand and no tick follows, so everything painted must be shifted
        // left by exactly 10.
        c.slideOffset = 10;
        var g = new RecordingGraphics();
        c.paint(g);
        // The tiled frame's inner fill (its strip pieces need the strip image, not loaded here).
        var fill = g.recorded.First(r => r.op == "fill");
        Assert.Equal((c.x - 10 + 10, c.y - 17 + 10, 170 - 20, 187 - 20), (fill.x, fill.y, fill.w, fill.h));
        var drawn = g.recorded.Where(r => r.op == "region" && r.image != null && icons.ContainsKey(r.image)).ToList();
        // The first match is the emblem on the player, so it is skipped; the rest are the rows in
        // list order.
        Assert.Equal(new[] { 103, 107, 109 }, drawn.Skip(1).Select(r => icons[r.image!]));
        Assert.All(drawn.Skip(1), r => Assert.Equal((c.x + 10 - c.slideOffset, 6, 6), (r.x, r.w, r.h)));
        // the highlighted emblem hangs behind the player, who stands facing right at the top of the box
        var head = g.recorded.Single(r => r.image == headIcon);
        Assert.Equal(103, icons[drawn[0].image!]);
        Assert.True(g.recorded.IndexOf(drawn[0]) < g.recorded.IndexOf(head), "the emblem is drawn behind the player");
        // 160 is the middle of the box, 75 + 170 / 2. The worn emblem starts 8 left of it and
        // moves with the slide like the rest.
        Assert.Equal(160 - 8 - c.slideOffset, drawn[0].x);
        Assert.InRange(head.x, 160 - c.slideOffset - 20, 160 - c.slideOffset + 20);
        Assert.InRange(head.y, c.y + 45 - 60, c.y + 45);
        // Painting must leave no translation behind, or whatever is drawn next with the same
        // graphics would be shifted.
        Assert.Equal((0, 0), (g.getTranslateX(), g.getTranslateY()));
    }
}
