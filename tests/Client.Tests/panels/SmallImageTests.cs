/*
 * Checks how a small image id is turned into something drawn: from a region of a loaded sheet,
 * from an image held in the cache, from a resource or stored record, or by asking the server while
 * a placeholder stands in. The class under test keeps its state in static fields, so the
 * constructor resets it and Dispose resets it again and puts back the resource hook. Most tests
 * call Setup, then adjust single table or cache entries, draw into a recording graphics object and
 * compare the recorded calls and the sent messages.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>Small images: sheet regions, held images, requests to the server, stored records and the sweep.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SmallImageTests : IDisposable
{
    private readonly TempDataDir data = new();
    private readonly RecordingSession.Installed net = RecordingSession.Install();
    private readonly LogCapture logs = new();
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the hook.
    /// </summary>
    private readonly Func<string, byte[]?>? oldResources = Image.resourcesOverride;
    /// <summary>
    /// Every sheet is a separate image, so comparing references shows which sheet a draw came from.
    /// </summary>
    private readonly Image?[] sheets = new Image?[SmallImage.SHEET_COUNT];

    public SmallImageTests()
    {
        MainThreadRunner.Declare();
        net.game.connected = true;
        // Must come before the placeholder and the caches are filled, since the reset would
        // discard them.
        SmallImage.resetClassState();
        Graphics.zoom = 1;
        GameCanvas.gameTick = 1;
        GameCanvas.currentScreen = null;
        // no resource pictures unless a test gives them
        Image.resourcesOverride = _ => null;
        for (int i = 0; i < sheets.Length; i++) sheets[i] = Image.createImage(16, 16);
        SmallImage.placeholder = Image.createImage(1, 1);
    }

    public void Dispose()
    {
        SmallImage.resetClassState();
        Graphics.zoom = 1;
        GameCanvas.gameTick = 0;
        GameCanvas.currentScreen = null;
        GameCanvas.lowGraphic = false;
        Image.resourcesOverride = oldResources;
        logs.Dispose();
        net.Dispose();
        data.Dispose();
    }

    /// <summary>Sheets loaded, a region table of <paramref name="length"/> zero entries and an announced cache.</summary>
    private void Setup(int length = 100, int cacheSize = 100)
    {
        // The array is shared, not copied, so a test can still remove a sheet after this call.
        SmallImage.sheets = sheets;
        // An entry holds sheet, x, y, width and height. Each id gets its own array, so changing
        // one entry leaves the others at zero.
        SmallImage.regionTable = Enumerable.Range(0, length).Select(_ => new int[5]).ToArray();
        SmallImage.cacheSize = (short)cacheSize;
        SmallImage.cache = new SmallImageEntry?[cacheSize];
    }

    private IReadOnlyList<string> Sent => net.game.Texts;

    /// <summary>
    /// Encodes an opaque white picture. Padding only lengthens: zero bytes are added after the
    /// encoded data up to padTo, and a picture already that long keeps its own length.
    /// </summary>
    private static byte[] Png(int w, int h, int padTo = 0)
    {
        var rows = new byte[w * h * 4];
        for (int i = 0; i < rows.Length; i++) rows[i] = 0xFF;
        byte[] png = PixelCodec.encodePng(rows, w, h);
        if (padTo > png.Length) Array.Resize(ref png, padTo);
        return png;
    }

    /// <summary>
    /// Wraps the calls that may reach the record store or end in a request; draws that only use a
    /// sheet or a held image are made directly.
    /// </summary>
    private static void Run(Action body) => MainThreadRunner.Run(body);

    [Fact]
    public void AnEntryWithinTheSheetLimitsIsDrawnFromItsSheetAndOneBeyondIsAskedForOnce()
    {
        Setup();
        // 255 is the largest width and height still taken from a sheet; the 256 in the next entry
        // is enough to send that id to the server.
        SmallImage.regionTable![3] = [2, 10, 20, 255, 255];
        SmallImage.regionTable[57] = [2, 10, 20, 256, 30];
        var g = new RecordingGraphics();
        Run(() =>
        {
            SmallImage.drawSmallImage(g, 3, 40, 50, 2, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
            SmallImage.drawSmallImage(g, 57, 40, 50, 0, 0);
            SmallImage.drawSmallImage(g, 57, 40, 50, 0, 0);
        });
        // The recorded source is the table's region, and the position and transform are passed
        // through unchanged.
        var call = Assert.Single(g.recorded, c => c.image == sheets[2]);
        Assert.Equal((10, 20, 255, 255, 2, 40, 50), (call.sx, call.sy, call.w, call.h, call.transform, call.x, call.y));
        // the id is asked for once; the second draw shows the 1×1 placeholder
        Assert.Equal(new[] { "-67: 00 00 00 39" }, Sent);
        Assert.Same(SmallImage.placeholder, SmallImage.cache![57]!.image);
        // One draw besides the sheet's, although id 57 was drawn twice: the first call only
        // creates the entry and sends the request.
        Assert.Equal(SmallImage.placeholder, Assert.Single(g.recorded, c => c.image != sheets[2]).image);
        Assert.Contains("is request =57 zoom=1", logs.All);
    }

    [Fact]
    public void AStripFrameIsTakenDownTheSheetAndSheetFourIsNeverUsedForFrames()
    {
        Setup();
        SmallImage.regionTable![5] = [1, 30, 40, 24, 72];
        SmallImage.regionTable[6] = [4, 30, 40, 24, 72];
        var strip = Image.createImage(24, 72);
        // Held in advance, because the frames of id 6 must come from here and not from its sheet.
        SmallImage.cache![6] = new SmallImageEntry(strip, 6);
        var g = new RecordingGraphics();
        SmallImage.drawSmallImageFrame(g, 5, 2, 7, 8, 24, 24, 0, 0);
        SmallImage.drawSmallImageFrame(g, 6, 1, 7, 8, 24, 24, 0, 0);
        Assert.Equal(2, g.recorded.Count);
        // Frames are stacked downwards, so frame 2 starts at 40 + 2 × 24 = 88 in the sheet. In the
        // held strip, which has no region offset, frame 1 starts at 24.
        Assert.Equal((sheets[1], 30, 40 + 2 * 24, 24, 24), (g.recorded[0].image, g.recorded[0].sx, g.recorded[0].sy, g.recorded[0].w, g.recorded[0].h));
        Assert.Equal((strip, 0, 24, 24, 24), (g.recorded[1].image, g.recorded[1].sx, g.recorded[1].sy, g.recorded[1].w, g.recorded[1].h));
        // the whole image of a sheet-4 id is still its sheet region
        SmallImage.drawSmallImage(g, 6, 0, 0, 0, 0);
        Assert.Same(sheets[4], g.recorded[2].image);
        Assert.Empty(Sent);
    }

    [Fact]
    public void AnIdOnAMissingSheetDrawsNothingAndIsNotAskedFor()
    {
        Setup();
        // One id points at an empty place in the sheet array, the other at sheet 9, which is not
        // among the sheets. Both regions are within the size limit, so neither turns to the
        // server.
        sheets[3] = null;
        SmallImage.regionTable![4] = [3, 0, 0, 10, 10];
        SmallImage.regionTable[5] = [9, 0, 0, 10, 10];
        var g = new RecordingGraphics();
        Run(() =>
        {
            SmallImage.drawSmallImage(g, 4, 0, 0, 0, 0);
            SmallImage.drawSmallImageFrame(g, 5, 0, 0, 0, 10, 10, 0, 0);
        });
        Assert.Empty(g.recorded);
        Assert.Empty(Sent);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    [InlineData(150)]
    public void IdsOutsideTheCacheDrawAndSendNothing(int id)
    {
        // The table is shorter than the cache on purpose: the limit tested is the cache size, with
        // 100 as the first id beyond it.
        Setup(length: 20, cacheSize: 100);
        var g = new RecordingGraphics();
        Run(() =>
        {
            SmallImage.drawSmallImage(g, id, 0, 0, 0, 0);
            SmallImage.drawSmallImageFrame(g, id, 0, 0, 0, 8, 8, 0, 0);
            SmallImage.requestSmallImage(id);
            // before the announcement there is no cache at all
            SmallImage.cache = null;
            // Id 50 would fit a cache of 100, so only the missing cache can stop this draw.
            SmallImage.drawSmallImage(g, 50, 0, 0, 0, 0);
        });
        Assert.Empty(g.recorded);
        Assert.Empty(Sent);
    }

    [Fact]
    public void WithoutARegionTableTheWorldScreenDrawsAndAsksNothingOtherScreensGoToTheServer()
    {
        Setup();
        SmallImage.regionTable = null;
        var g = new RecordingGraphics();
        Run(() =>
        {
            // The same id is drawn on both screens, so the screen alone decides whether a request
            // goes out.
            GameCanvas.currentScreen = GameScreen.instance;
            SmallImage.drawSmallImage(g, 3, 0, 0, 0, 0);
            SmallImage.drawSmallImageFrame(g, 3, 0, 0, 0, 8, 8, 0, 0);
            Assert.Empty(Sent);
            GameCanvas.currentScreen = null;
            SmallImage.drawSmallImage(g, 3, 0, 0, 0, 0);
        });
        Assert.Equal(new[] { "-67: 00 00 00 03" }, Sent);
    }

    [Fact]
    public void BeforeTheSheetsLoadAHeldImageIsDrawnWholeOrAsItsFrame()
    {
        // Setup is left out here, so no sheets or region table exist and the cache is the only
        // source.
        SmallImage.cacheSize = 10;
        SmallImage.cache = new SmallImageEntry?[10];
        var image = Image.createImage(8, 32);
        SmallImage.cache[2] = new SmallImageEntry(image, 2);
        var g = new RecordingGraphics();
        SmallImage.drawSmallImage(g, 2, 5, 6, 1, 3);
        SmallImage.drawSmallImageFrame(g, 2, 3, 5, 6, 8, 8, 0, 0);
        Assert.Equal((image, 0, 0, 8, 32, 1, 3), (g.recorded[0].image, g.recorded[0].sx, g.recorded[0].sy, g.recorded[0].w, g.recorded[0].h, g.recorded[0].transform, g.recorded[0].anchor));
        // Frame 3 of an image 8 wide and 32 high starts at 3 × 8 = 24, its last 8 rows.
        Assert.Equal((0, 24, 8, 8), (g.recorded[1].sx, g.recorded[1].sy, g.recorded[1].w, g.recorded[1].h));
        Assert.Empty(Sent);
    }

    [Fact]
    public void AResourcePictureIsHeldWithoutAskingTheServer()
    {
        string res = FileResources.FindRoot(AppContext.BaseDirectory)!;
        Image.resourcesOverride = new FileResources(res).Load;
        // Id 503 lies beyond the table of 500 but inside the cache of 600, so no sheet region can
        // serve it.
        Setup(length: 500, cacheSize: 600);
        var g = new RecordingGraphics();
        Run(() => SmallImage.drawSmallImage(g, 503, 0, 0, 0, 0));
        Image held = SmallImage.cache![503]!.image!;
        Assert.Equal((24, 24), (held.width, held.height));
        Assert.Empty(Sent);
        // drawn from the next frame on
        SmallImage.drawSmallImage(g, 503, 0, 0, 0, 0);
        // A single recorded call after two draws shows that the first one only loaded the picture.
        Assert.Same(held, Assert.Single(g.recorded).image);
    }

    /// <summary>
    /// The stored picture is 254 bytes long, so its checksum is 0. It is used at zoom 2 with an
    /// announced 0; an announced 1 does not match, and at zoom 1 even a matching 0 leads to a
    /// request.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    public void AStoredPictureCountsOnlyFromZoomTwoAndWithItsChecksum(int zoom, int checksum, bool asked)
    {
        Graphics.zoom = zoom;
        Setup();
        SmallImage.checksums = new sbyte[100];
        SmallImage.checksums[57] = (sbyte)checksum;
        // A size of 300 is over the sheet limit, which forces the lookup past the sheets to the
        // record.
        SmallImage.regionTable![57] = [0, 0, 0, 300, 300];
        Run(() =>
        {
            // 254 bytes: 254 mod 127 is 0
            RecordStore.saveBytes(zoom + "Small57", RecordStore.toSigned(Png(4, 4, 254)));
            SmallImage.drawSmallImage(new RecordingGraphics(), 57, 0, 0, 0, 0);
        });
        Assert.Equal(asked ? new[] { "-67: 00 00 00 39" } : [], Sent);
        Image? held = SmallImage.cache![57]!.image;
        // The width tells the source: 4 is the stored picture, 1 the placeholder shown while
        // waiting.
        Assert.Equal(asked ? 1 : 4, held!.width);
    }

    [Fact]
    public void TheSweepDropsWhatWasNotDrawnSinceTheLastSweepFrame()
    {
        Setup(cacheSize: 300);
        for (int id = 0; id < 3; id++) SmallImage.cache![id] = new SmallImageEntry(Image.createImage(2, 2), id);
        // Regions too large for a sheet make the draws below use the held images, which is what
        // counts as use. Id 0 is never drawn.
        SmallImage.regionTable![1] = [0, 0, 0, 300, 300];
        SmallImage.regionTable[2] = [0, 0, 0, 300, 300];
        var g = new RecordingGraphics();
        // off the 1000th frames nothing moves
        GameCanvas.gameTick = 999;
        SmallImage.sweepSmallImages();
        Assert.All(SmallImage.cache!.Take(3), e => Assert.Equal(0, e!.ageMark));

        GameCanvas.gameTick = 1000;
        // The first sweep only ages the entries. The draws that follow renew ids 1 and 2, so the
        // sweep at 2000 drops id 0 alone.
        SmallImage.sweepSmallImages();
        SmallImage.drawSmallImage(g, 1, 0, 0, 0, 0);
        SmallImage.drawSmallImageFrame(g, 2, 0, 0, 0, 2, 2, 0, 0);
        GameCanvas.gameTick = 2000;
        SmallImage.sweepSmallImages();
        Assert.Null(SmallImage.cache![0]);
        Assert.NotNull(SmallImage.cache[1]);
        Assert.NotNull(SmallImage.cache[2]);
    }

    /// <summary>
    /// More than 200 is strict: 201 empties the cache, 200 does not, and without low graphics the
    /// number has no effect.
    /// </summary>
    [Theory]
    [InlineData(201, true, true)]
    [InlineData(201, false, false)]
    [InlineData(200, true, false)]
    public void UnderLowGraphicsMoreThan200HeldImagesAreDroppedAtOnce(int held, bool lowGraphic, bool emptied)
    {
        Setup(cacheSize: 300);
        GameCanvas.lowGraphic = lowGraphic;
        for (int id = 0; id < held; id++) SmallImage.cache![id] = new SmallImageEntry(Image.createImage(2, 2), id);
        // Kept to tell the two outcomes apart: emptying installs a new array of the same length,
        // so a reference to the old one no longer sees the cache.
        SmallImageEntry?[] before = SmallImage.cache!;
        GameCanvas.gameTick = 1000;
        SmallImage.sweepSmallImages();
        Assert.Equal(300, SmallImage.cache!.Length);
        Assert.Equal(emptied ? 0 : held, SmallImage.cache.Count(e => e != null));
        Assert.Equal(emptied, !ReferenceEquals(before, SmallImage.cache));
    }

    [Fact]
    public void TheRegionTableIsReadFromItsRecordAndAShortRecordKeepsWhatWasRead()
    {
        Run(() =>
        {
            // Two bytes give the count, 3, and each entry is one byte for the sheet and four
            // two-byte numbers, high byte first: 01 00 is 256. Only two entries follow, so the
            // read fails on the third, which stays all zero.
            RecordStore.saveBytes("QX_image", Bytes.Signed("00 03 02 00 0A 00 14 00 FF 00 FF 04 01 00 00 02 00 03 00 04"));
            SmallImage.initSmallImage();
        });
        int[][] table = SmallImage.regionTable!;
        Assert.Equal(3, table.Length);
        Assert.Equal(new[] { 2, 10, 20, 255, 255 }, table[0]);
        Assert.Equal(new[] { 4, 256, 2, 3, 4 }, table[1]);
        Assert.Equal(new int[5], table[2]);
        Assert.Contains(logs.Lines, l => l.Line.Contains("Loi readImage: ") && l.Line.EndsWith("i= 3"));

        // a missing record keeps the table read before
        Run(() =>
        {
            RecordStore.deleteRecord("QX_image");
            SmallImage.readRegionTable();
        });
        // The same array object must survive, so a failed read may not replace the table before
        // the record is found.
        Assert.Same(table, SmallImage.regionTable);
        Assert.Contains(logs.Lines, l => l.Line.Contains("Loi readImage: ") && l.Line.EndsWith("i= 0"));
    }

    [Fact]
    public void TheSheetsLoadOnceAndThePlaceholderIsOneTransparentPixel()
    {
        string res = FileResources.FindRoot(AppContext.BaseDirectory)!;
        Image.resourcesOverride = new FileResources(res).Load;
        Graphics.zoom = 2;
        Run(SmallImage.loadSheets);
        Image?[] loaded = SmallImage.sheets!;
        Assert.All(loaded, s => Assert.Equal((480, 480), (s!.width, s.height)));
        Run(SmallImage.loadSheets);
        // The second call must return early and keep the array, not load equal sheets again.
        Assert.Same(loaded, SmallImage.sheets);

        SmallImage.makePlaceholder();
        Image p = SmallImage.placeholder!;
        Assert.Equal((1, 1), (p.width, p.height));
        // Index 3 is the alpha byte of the only pixel, and zero makes it transparent.
        Assert.Equal(0, p.texture.Pixels[3]);
    }
}
