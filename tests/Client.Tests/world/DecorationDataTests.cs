/*
 * Feeds raw server messages through MapFixture.Deliver and checks the shared state they leave: −31
 * fills the scene's background item templates, −93 the image versions, −32 delivers one picture.
 * BackgroundItem.ensureImage ties the last two together, as it takes a stored picture if its
 * version fits and otherwise sends a request. The caches, the request list and the record store
 * are static, so the constructor and Dispose set them up and put them back around each test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class DecorationDataTests : IDisposable
{
    /// <summary>
    /// Zoom 2 halves the logical width of a picture and is the leading digit of its storage key, as
    /// in "2bgItem260".
    /// </summary>
    private readonly DrawingFixture fx = new(zoom: 2);
    private readonly TempDataDir dir = new();
    private readonly MapFixture map = new();
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    public DecorationDataTests()
    {
        requests.game.connected = true;
        RecordStore.ResetSlot();
    }

    public void Dispose()
    {
        // Releases in the reverse order of creation, with the record store slot reset before its
        // temporary directory goes.
        requests.Dispose();
        map.Dispose();
        RecordStore.ResetSlot();
        dir.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// 4 × 12 = 48 pixels of one colour; at zoom 2 its width reads as 2.
    /// </summary>
    private static readonly byte[] Picture = ImageTests.Png(4, 12, Enumerable.Repeat(0x336699FFu, 48).ToArray());

    private static string Hex(byte[] b) => Bytes.ToHex(b);

    [Fact]
    public void TemplatesAreNumberedInOrderWithTheirCellPairs()
    {
        // A leftover entry, so that a size of 2 afterwards shows the list was replaced and not
        // added to.
        MapScene.current.bgItemTemplates.addElement(new BackgroundItem());
        // Count 2, then for the first record image 00 0B = 11, layer 1, x 00 10 = 16, y FF F0 =
        // −16 and two cell pairs, (1, −1) and (2, 3). The second has image 01 2C = 300 and no
        // pairs. Ids are not in the message; they are the positions 0 and 1.
        MapFixture.Deliver(-31, "00 02 00 0B 01 00 10 FF F0 02 01 FF 02 03  01 2C 04 00 00 00 00 00");
        Assert.Equal(2, MapScene.current.bgItemTemplates.size());
        var first = MapScene.current.findBgItemTemplate(0)!;
        Assert.Equal((11, 1, 16, -16), (first.imageId, first.layer, first.x, first.y));
        Assert.Equal(new[] { 1, 2 }, first.cellDx);
        Assert.Equal(new[] { -1, 3 }, first.cellDy);
        var second = MapScene.current.findBgItemTemplate(1)!;
        Assert.Equal((300, 4), (second.imageId, second.layer));
        Assert.Empty(second.cellDx);
        Assert.Null(MapScene.current.findBgItemTemplate(2));
    }

    /// <summary>
    /// Zero, 32767 records with two bytes left, and a count that is −1 as a signed short; each must
    /// also drop the template that was there before.
    /// </summary>
    [Theory]
    [InlineData("00 00")]
    [InlineData("7F FF 00 01")] // far more records than bytes
    [InlineData("FF FF")]
    public void AnEmptyOrImpossibleListLeavesNoTemplates(string hex)
    {
        MapScene.current.bgItemTemplates.addElement(new BackgroundItem());
        MapFixture.Deliver(-31, hex);
        Assert.Equal(0, MapScene.current.bgItemTemplates.size());
    }

    [Fact]
    public void ACellCountPastTheEndKeepsTheTemplatesBefore()
    {
        // The second record claims 7F = 127 cell pairs while two bytes remain, so it is dropped
        // and the complete first one stays.
        MapFixture.Deliver(-31, "00 02 00 01 01 00 00 00 00 00  00 02 01 00 00 00 00 7F 01 01");
        Assert.Equal(1, MapScene.current.bgItemTemplates.size());
    }

    [Fact]
    public void VersionsReplaceTheTableWhole()
    {
        MapFixture.Deliver(-93, "00 03 05 FF 07");
        Assert.Equal(new sbyte[] { 5, -1, 7 }, BackgroundItem.imageVersions);
        MapFixture.Deliver(-93, "00 00");
        Assert.Empty(BackgroundItem.imageVersions);
        MapFixture.Deliver(-93, "00 03 05 FF 07");
        // Claims nine versions but carries one byte; the three delivered just before must survive,
        // so a short message does not half replace the table.
        MapFixture.Deliver(-93, "00 09 01");
        Assert.Equal(3, BackgroundItem.imageVersions.Length);
    }

    /// <summary>
    /// Builds image id and length high byte first, then the picture: id 260 becomes 01 04. The
    /// length is passed apart from the bytes so that a test can send one that does not match them.
    /// </summary>
    private static string ImageMessage(int id, byte[] png, int length) =>
        Hex(new[] { (byte)(id >> 8), (byte)id }) + " " + Hex(BitConverter.GetBytes(length).Reverse().ToArray()) + " " + Hex(png);

    [Fact]
    public void APictureIsCachedStoredAndTintedByImageId()
    {
        MainThreadRunner.Run(() =>
        {
            MapScene.current.backgroundType = 1;
            // Template id and image id differ on purpose, since the cache, the tinted copy and the
            // stored record are all keyed by the image id.
            MapScene.current.bgItems.addElement(new BackgroundItem { templateId = 3, imageId = 260, layer = 1 });
            // Marks the picture as asked for, so that its arrival can be seen to clear the mark.
            BackgroundItem.requestedImages.addElement("260");
            MapFixture.Deliver(-32, ImageMessage(260, Picture, Picture.Length));
            Assert.Equal(4, BackgroundItem.imageCache["260"].getWidth() * 2);
            Assert.True(BackgroundItem.imageCache.ContainsKey("260blend1"));
            Assert.Equal(Picture, RecordStore.toUnsigned(RecordStore.loadBytes("2bgItem260")!));
            Assert.False(BackgroundItem.isRequested("260"));
            MapScene.current.backgroundType = 0;
        });
    }

    [Fact]
    public void AtZoomOneAPictureIsOnlyCached()
    {
        MainThreadRunner.Run(() =>
        {
            Graphics.zoom = 1;
            MapFixture.Deliver(-32, ImageMessage(12, Picture, Picture.Length));
            Assert.True(BackgroundItem.imageCache.ContainsKey("12"));
            Assert.Null(RecordStore.loadBytes("1bgItem12"));
        });
    }

    /// <summary>
    /// One length below zero and one far beyond the bytes that follow.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(100000)]
    public void AnImpossibleLengthStoresNothing(int length)
    {
        MainThreadRunner.Run(() =>
        {
            MapFixture.Deliver(-32, ImageMessage(12, Picture, length));
            Assert.False(BackgroundItem.imageCache.ContainsKey("12"));
        });
    }

    [Fact]
    public void AStoredPictureCountsWhenItsLengthModOneTwentySevenIsTheVersion()
    {
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveBytes("2bgItem300", RecordStore.toSigned(Picture));
            // The table is indexed by image id, so 301 entries are needed to reach 300.
            var versions = new sbyte[301];
            // The remainder lies in 0 to 126 and so fits an sbyte; a picture of 130 bytes would
            // have version 3.
            versions[300] = (sbyte)(Picture.Length % 127);
            BackgroundItem.imageVersions = versions;
            Assert.True(BackgroundItem.ensureImage(300));
            Assert.Equal(2, BackgroundItem.imageCache["300"].getWidth());
            Assert.Empty(requests.game.Texts);
        });
    }

    [Fact]
    public void AnOutdatedOrMissingPictureIsAskedForOnce()
    {
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveBytes("2bgItem300", RecordStore.toSigned(Picture));
            var versions = new sbyte[301];
            // One more than the matching version, which is at most 127 and still fits, so the
            // stored picture counts as outdated.
            versions[300] = (sbyte)(Picture.Length % 127 + 1);
            BackgroundItem.imageVersions = versions;
            Assert.False(BackgroundItem.ensureImage(300));
            // Empties the cache so that the next two calls cannot be answered from it; the pending
            // request is what keeps them from asking again.
            BackgroundItem.imageCache.Clear();
            Assert.False(BackgroundItem.ensureImage(300));
            Assert.False(BackgroundItem.ensureImage(300));
            Assert.Equal(new[] { "-32: 01 2C" }, requests.game.Texts);
            Assert.True(BackgroundItem.isRequested("300"));
        });
    }

    [Fact]
    public void AnItemWhosePictureHasNotArrivedDrawsNothing()
    {
        var g = new RecordingGraphics();
        new BackgroundItem { imageId = 5, layer = 1 }.paint(g);
        Assert.Empty(g.recorded);
    }
}
