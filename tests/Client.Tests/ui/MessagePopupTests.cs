/*
 * Tests MessagePopup from paging, queueing and lifetime to box width, stars and scrolling, along
 * with LineMarkup and the font choice in Panel. show turns each line of the text into a page and
 * sets the static MessagePopup.current. Frames drives whichever popup is current, and
 * PressPageCommand raises key 25 to go on. Turning a page replaces current with another object, so
 * tests that need the earlier page keep their own reference. The constructor loads the Vietnamese
 * texts that the captions are compared with.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class MessagePopupTests
{
    public MessagePopupTests()
    {
        UiState.Fresh(320, 240);
        TextResources.loadVietnameseTexts();
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // current is read again for each call, since a page turn can replace it and closing
            // the last page sets it to null.
            MessagePopup.current?.update();
            MessagePopup.current?.updateKey();
        }
    }

    private static void PressPageCommand()
    {
        GameCanvas.keyPress[25] = true;
        MessagePopup.current!.updateKey();
    }

    [Fact]
    public void ThreeLinesGiveThreePagesAllCaptionedContinueAndTheLastCloses()
    {
        MessagePopup.show("a\nb\nc", 500, null);
        var first = MessagePopup.current!;
        Assert.Equal(3, first.pages!.Length);
        Assert.Equal("Tiếp tục", first.centerCommand!.caption);
        Assert.Equal(1, GameScreen.popupOpen);

        for (int page = 1; page < 3; page++)
        {
            // Each new page starts its own lock of ten frames, so the wait has to be repeated
            // before every press.
            Frames(10);
            PressPageCommand();
            Assert.Equal(page, MessagePopup.current!.pageIndex);
            Assert.Equal("Tiếp tục", MessagePopup.current.centerCommand!.caption);
        }
        Frames(10);
        PressPageCommand();
        Assert.Null(MessagePopup.current);
        Assert.Equal(0, GameScreen.popupOpen);
    }

    [Fact]
    public void OneLineGivesACloseCommand()
    {
        MessagePopup.show("only", 500, null);
        // Only a text with a single page gets the closing caption; the last of several pages still
        // says continue.
        Assert.Equal("Đóng", MessagePopup.current!.centerCommand!.caption);
    }

    [Fact]
    public void ThePageCommandIsIgnoredForTenFramesAfterEachPage()
    {
        MessagePopup.show("a\nb", 500, null);
        var first = MessagePopup.current;
        // After nine frames the press is ignored and the same object stays current. One more frame
        // opens the lock, and the page that follows sets it back to 10.
        Frames(9);
        PressPageCommand();
        Assert.Same(first, MessagePopup.current);
        Frames(1);
        PressPageCommand();
        Assert.NotSame(first, MessagePopup.current);
        Assert.Equal(10, MessagePopup.inputLock);
    }

    [Fact]
    public void PagesThatAreNoLongerTheDialogLeaveTheLayer()
    {
        MessagePopup.show("a\nb", 500, null);
        var first = MessagePopup.current!;
        Frames(10);
        PressPageCommand();
        // A replaced page leaves layer1 in its own next update and not at the turn. It is updated
        // by hand because Frames only reaches the current popup.
        first.update();
        Assert.False(LayerEffect.layer1.contains(first));
        var second = MessagePopup.current!;
        Frames(10);
        PressPageCommand();
        second.update();
        Assert.Equal(0, LayerEffect.layer1.size());
    }

    [Fact]
    public void AQueuedTextShowsOnceTheDialogCloses()
    {
        MessagePopup.show("first", 500, null);
        // While a popup is open the text is only stored. Closing the last page shows it, with a
        // lifetime of 100000, and empties the queue.
        MessagePopup.showOrQueue("later", null);
        Assert.Equal("first", MessagePopup.current!.pages![0]);
        Frames(10);
        PressPageCommand();
        Assert.Equal("later", MessagePopup.current!.pages![0]);
        Assert.Equal(100000, MessagePopup.current.lifetime);
        Assert.Null(MessagePopup.queuedText);
    }

    /// <summary>
    /// The five letters of "short" get the narrow box of 64, while ten characters already get the
    /// wide one. A canvas of 128 overrides the narrow box and is filled completely.
    /// </summary>
    [Theory]
    [InlineData(320, "short", 64)]
    [InlineData(320, "ten chars!", 290)]
    [InlineData(400, "a somewhat longer text", 320)]
    [InlineData(128, "short", 128)]
    public void BoxWidth(int canvasWidth, string text, int expected)
    {
        UiState.Fresh(canvasWidth, 240);
        Assert.Equal(expected, MessagePopup.create(text, 10, null).width);
    }

    [Fact]
    public void TheLifetimeRunsOutInFrames()
    {
        var p = MessagePopup.create("notice", 3, null);
        p.update();
        p.update();
        Assert.True(LayerEffect.layer1.contains(p));
        p.update();
        Assert.False(LayerEffect.layer1.contains(p));
    }

    /// <summary>
    /// The first number is the colour and the second the alignment, which stays 2 when absent. In
    /// "|3|red" the second part is no number, so it is the text. No code at all gives a null
    /// colour, which differs from colour 0.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", null, 2)]
    [InlineData("|3|red", "red", 3, 2)]
    [InlineData("|3|2|red centred", "red centred", 3, 2)]
    [InlineData("|1|1|right", "right", 1, 1)]
    [InlineData("|0|0|hidden", "hidden", 0, 0)]
    public void LineMarkupGivesColourAlignmentAndText(string line, string text, int? colour, int align)
    {
        var m = LineMarkup.parse(line);
        Assert.Equal(text, m.text);
        Assert.Equal(colour, m.colour);
        Assert.Equal(align, m.align);
    }

    [Theory]
    [InlineData(0, "fontBoldBrown")]
    [InlineData(3, "fontRegularRed")]
    [InlineData(8, "fontBoldYellow")]
    [InlineData(6, "fontRegular")]
    [InlineData(-1, "fontRegular")]
    public void ColourCodesPickTheirFonts(int code, string slot)
    {
        // Attribute arguments must be constants, so the rows name the font field and reflection
        // fetches its object. Codes 6 and -1 both fall back to the regular font.
        var expected = typeof(BitmapFont).GetField(slot)!.GetValue(null);
        Assert.Same(expected, Panel.fontForColour(code));
    }

    [Fact]
    public void SevenStarsWithFiveLitFillTheTopRowAndOneOfTheBottom()
    {
        var p = MessagePopup.create("stars", 10, null);
        p.starsTotal = 7;
        p.starsLit = 5;
        var stars = p.starLayout();
        int by = p.y + p.height;
        // Seven stars split into four above and three below. Lit stars are added on top of the
        // empty ones and do not replace them, so all seven stay Empty entries while five lit ones
        // fill the upper row and one place below.
        Assert.Equal(4, stars.Count(s => s.kind == MessagePopup.StarKind.Empty && s.y == by - 17));
        Assert.Equal(3, stars.Count(s => s.kind == MessagePopup.StarKind.Empty && s.y == by - 8));
        Assert.Equal(4, stars.Count(s => s.kind == MessagePopup.StarKind.Lit && s.y == by - 17));
        Assert.Equal(1, stars.Count(s => s.kind != MessagePopup.StarKind.Empty && s.y == by - 8));
    }

    [Fact]
    public void AStarAtTheSeventhPlaceOrLaterIsSpecial()
    {
        var p = MessagePopup.create("stars", 10, null);
        p.starsTotal = 9;
        p.starsLit = 9;
        var bottomLit = p.starLayout().Where(s => s.kind != MessagePopup.StarKind.Empty && s.y == p.y + p.height - 8).ToList();
        // Nine stars split five over four, so the lower row holds places 5 to 8 counted from zero:
        // 5 and 6 are Lit, 7 and 8 are Beyond.
        Assert.Equal(new[] { MessagePopup.StarKind.Lit, MessagePopup.StarKind.Lit, MessagePopup.StarKind.Beyond, MessagePopup.StarKind.Beyond },
            bottomLit.Select(s => s.kind));
    }

    [Fact]
    public void ASecondLevelPopupScrollsTwelvePixelsAFrameTheDownArrowIsHeldUpToItsLimit()
    {
        MessagePopup.showSecond(string.Join("\n", Enumerable.Range(1, 30).Select(i => "dòng " + i)), 500, null);
        var p = MessagePopup.currentSecond!;
        var sc = MessagePopup.scroller!;
        Assert.True(sc.vertical);
        // Lines are 12 pixels high and 25 pixels of the box are not available to them; whatever
        // text does not fit is the scroll limit, never below zero.
        Assert.Equal(Math.Max(0, 12 * p.lines!.Length - (p.height - 25)), sc.limitY);
        Assert.True(sc.limitY > 24);
        GameCanvas.keyHold[22] = true;
        var targets = new List<int>();
        // The three extra frames push past the limit, so the clamp is seen to hold.
        for (int i = 0; i < sc.limitY / 12 + 3; i++)
        {
            p.updateKey();
            p.update();
            targets.Add(sc.scrollY);
        }
        GameCanvas.keyHold[22] = false;
        Assert.Equal(targets.Select((_, i) => Math.Min(12 * (i + 1), sc.limitY)), targets);
        // scrollY is the target and viewY follows it over several updates, so the view gets time
        // to catch up after the key is let go.
        for (int i = 0; i < 40; i++) p.update();
        Assert.Equal(sc.limitY, sc.viewY);
    }
}
