/*
 * Delivers image messages to the client and checks the caches they fill and the records they leave
 * on disk. The icon tests prepare the cache slots by hand, because a picture is accepted only for
 * a slot that already holds an entry. The image source tests follow a list through storing,
 * answering and reading back. Caches, lists and zoom are static, so they are reset before and
 * after a test, and the zoom decides under which name a picture is stored.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The small-image announcement and pictures, images by name and the image source list, through the dispatcher.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ImageMessageTests : IDisposable
{
    private readonly LoginRoadFixture f = new();

    public ImageMessageTests()
    {
        SmallImage.resetClassState();
        ImageSourceEntry.resetClassState();
        ImageCache.images.clear();
        Graphics.zoom = 1;
    }

    public void Dispose()
    {
        SmallImage.resetClassState();
        ImageSourceEntry.resetClassState();
        ImageCache.images.clear();
        Graphics.zoom = 1;
        f.Dispose();
    }

    private static IncomingMessage Received(int command, byte[] payload) => new(command, RecordStore.toSigned(payload));

    private static void Deliver(int command, byte[] payload) => LoginRoadFixture.Deliver(Received(command, payload));

    /// <summary>
    /// Null means that there is no record, which the tests tell apart from stored bytes.
    /// </summary>
    private static string? Record(string name)
    {
        sbyte[]? r = null;
        MainThreadRunner.Run(() => r = RecordStore.loadBytes(name));
        return r == null ? null : Bytes.ToHex(r);
    }

    /// <summary>
    /// The picture is 4 by 4, so a width of 4 tells it from the 1 by 1 placeholder.
    /// </summary>
    private static byte[] Png() => PixelCodec.encodePng(new byte[4 * 4 * 4], 4, 4);

    [Fact]
    public void TheAnnouncementSetsTheChecksumsAndAnEmptyCacheOfItsCount()
    {
        // The old cache has another size and a filled slot, so leftovers would show. The message
        // is a two-byte count of 3, then the checksums 0, 2 and 5.
        SmallImage.cacheSize = 9;
        SmallImage.cache = new SmallImageEntry?[9];
        SmallImage.cache[1] = new SmallImageEntry(null, 1);
        Deliver(-77, Bytes.Hex("00 03 00 02 05"));
        Assert.Equal(new sbyte[] { 0, 2, 5 }, SmallImage.checksums);
        Assert.Equal(3, SmallImage.cacheSize);
        Assert.Equal(new SmallImageEntry?[3], SmallImage.cache);
        Assert.Equal(ImageDataMessages.IconVersions(0, 2, 5), Bytes.Hex("00 03 00 02 05"));
    }

    /// <summary>
    /// The broken forms are a count of 5 with one or two bytes behind it, a count of FF FF with
    /// nothing behind it, and a message too short to hold a count.
    /// </summary>
    [Theory]
    [InlineData("00 05 00 02")]
    [InlineData("FF FF")]
    [InlineData("00")]
    public void ABrokenAnnouncementChangesNothing(string payload)
    {
        SmallImage.checksums = [7];
        SmallImage.cacheSize = 1;
        var cache = SmallImage.cache = new SmallImageEntry?[1];
        Deliver(-77, Bytes.Hex(payload));
        Assert.Equal(new sbyte[] { 7 }, SmallImage.checksums);
        Assert.Equal((1, cache), (SmallImage.cacheSize, SmallImage.cache));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "2Small57")]
    public void AnIconPictureReplacesThePlaceholderAndIsStoredFromZoomTwo(int zoom, string? record)
    {
        Graphics.zoom = zoom;
        SmallImage.cacheSize = 60;
        SmallImage.cache = new SmallImageEntry?[60];
        var entry = SmallImage.cache[57] = new SmallImageEntry(Image.createImage(1, 1), 57);
        byte[] png = Png();
        Deliver(-67, ImageDataMessages.IconImage(57, png));
        // The picture goes into the existing entry, so code that already holds the entry sees it
        // too.
        Assert.Same(entry, SmallImage.cache[57]);
        Assert.Equal(4, entry.image!.width);
        Assert.Null(Record("1Small57"));
        if (record != null) Assert.Equal(Bytes.ToHex(png), Record(record));
    }

    /// <summary>
    /// With 58 slots, 3A (58) is one past the end, 5 is in range but its slot is empty, and FF FF
    /// FF FF is negative as a signed id.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 3A 00 00 00 01 00")]
    [InlineData("00 00 00 05 00 00 00 01 00")]
    [InlineData("FF FF FF FF 00 00 00 01 00")]
    public void AnIconForAnIdNotAskedForIsDroppedWithALogLine(string payload)
    {
        // At zoom 2 an accepted icon is stored, so finding no folder afterwards shows that it was
        // dropped before the storing step.
        Graphics.zoom = 2;
        SmallImage.cacheSize = 58;
        SmallImage.cache = new SmallImageEntry?[58];
        Deliver(-67, Bytes.Hex(payload));
        Assert.All(SmallImage.cache, Assert.Null);
        Assert.Contains("arrived without being asked for", f.Logs.All);
        // no records folder was even made
        Assert.False(Directory.Exists(RecordStore.dataFolder()));
    }

    [Fact]
    public void AnIconWhoseBlockIsCutShortEmptiesTheEntryAndStoresNothing()
    {
        Graphics.zoom = 2;
        SmallImage.cacheSize = 10;
        SmallImage.cache = new SmallImageEntry?[10];
        var entry = SmallImage.cache[3] = new SmallImageEntry(Image.createImage(1, 1), 3);
        // The block claims nine bytes and carries two. The entry stays in its slot, but its
        // placeholder image is cleared.
        Deliver(-67, Bytes.Hex("00 00 00 03 00 00 00 09 01 02"));
        Assert.Null(entry.image);
        Assert.Null(Record("2Small3"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnImageByNameIsCachedWithItsKindAndStoredUnderTheZoom(int zoom)
    {
        Graphics.zoom = zoom;
        // After the name foo come the kind 3, the length 4 and four bytes that are only the start
        // of a PNG. They do not decode, so the cached image is null, yet they are stored behind
        // the kind byte.
        Deliver(66, Bytes.Hex("00 03 66 6F 6F 03 00 00 00 04 89 50 4E 47"));
        Assert.Equal("03 89 50 4E 47", Record(zoom + "ImgByName_foo"));
        // 3 - zoom is the other of the two zooms tested, 2 for 1 and 1 for 2.
        Assert.Null(Record((3 - zoom) + "ImgByName_foo"));
        var cached = Assert.IsType<CachedImage>(ImageCache.images.get("foo"));
        Assert.Equal((3, null), (cached.frameCount, cached.image));

        // a picture that decodes is cached as an image
        Deliver(66, ImageDataMessages.ImageByName("bar", 2, Png()));
        var bar = Assert.IsType<CachedImage>(ImageCache.images.get("bar"));
        Assert.Equal((2, 4), (bar.frameCount, bar.image!.width));
    }

    [Fact]
    public void AnImageByNameWithoutItsBytesIsCachedEmptyAndNotStored()
    {
        // Nine bytes are promised and one follows: the name still gets a cache entry, but nothing
        // incomplete reaches the disk.
        Deliver(66, Bytes.Hex("00 03 66 6F 6F 01 00 00 00 09 01"));
        Assert.Null(Assert.IsType<CachedImage>(ImageCache.images.get("foo")).image);
        Assert.Null(Record("1ImgByName_foo"));
    }

    [Fact]
    public void TheImageSourceListIsStoredAndAnsweredWithAnEmptyRequest()
    {
        Deliver(-111, Bytes.Hex("00 01 00 01 61 01"));
        Assert.Equal(new[] { "-111: 00 00" }, f.Sent);
        Assert.Equal("00 01 00 01 61 01", Record("ImageSource"));
        // No list had been stored before this message, so there was nothing to read back.
        Assert.Empty(ImageSourceEntry.storedImageSources);

        // the next list reads the stored one back before storing its own
        Deliver(-111, ImageDataMessages.ImageSources(("bc", 4), ("d", -2)));
        Assert.Equal(new[] { ("a", (sbyte)1) }, ImageSourceEntry.storedImageSources.Select(e => (e.name, e.version)));
        Assert.Equal(new[] { ("bc", (sbyte)4), ("d", (sbyte)-2) }, ImageSourceEntry.serverImageSources.Select(e => (e.name, e.version)));
        Assert.Equal("00 02 00 02 62 63 04 00 01 64 FE", Record("ImageSource"));
        Assert.Equal(2, f.Sent.Count);
    }

    /// <summary>
    /// The second stored list claims three entries but holds one, and that one is kept. The empty
    /// list from the server then replaces the record in both cases.
    /// </summary>
    [Theory]
    [InlineData("00 00", "00 00")]
    [InlineData("00 03 00 01 61 01", "00 00")]
    public void AnEmptyOrCutStoredListReadsWhatItHas(string stored, string saved)
    {
        MainThreadRunner.Run(() => RecordStore.saveBytes("ImageSource", Bytes.Signed(stored)));
        Deliver(-111, Bytes.Hex("00 00"));
        Assert.Equal(stored == "00 00" ? 0 : 1, ImageSourceEntry.storedImageSources.Count);
        Assert.Equal(new[] { "-111: 00 00" }, f.Sent);
        Assert.Equal(saved, Record("ImageSource"));
    }

    /// <summary>
    /// Unlike a stored list, a cut list from the server is not used in part: it is neither answered
    /// nor saved, so it cannot overwrite a good record.
    /// </summary>
    [Fact]
    public void AListLongerThanItsBytesIsDroppedWhole()
    {
        Deliver(-111, Bytes.Hex("00 09 00 01 61 01"));
        Assert.Empty(f.Sent);
        Assert.Null(Record("ImageSource"));
    }

    /// <summary>
    /// Both getters return null for an empty writer, but they differ at one byte: toBytes still
    /// gives null, toBytesOrNull gives the byte. At seven bytes toBytes returns them.
    /// </summary>
    [Fact]
    public void TheRecordWriterGivesNoBytesBelowItsLimits()
    {
        var w = new RecordWriter();
        Assert.Null(w.toBytes());
        Assert.Null(w.toBytesOrNull());
        w.writeByte(5);
        Assert.Null(w.toBytes());
        Assert.Equal(new sbyte[] { 5 }, w.toBytesOrNull());
        w.writeShort(0x0102);
        w.writeUtf("é");
        // The short is written high byte first, and the text carries a two-byte length counted in
        // UTF-8 bytes, so é has length 2.
        Assert.Equal("05 01 02 00 02 C3 A9", Bytes.ToHex(w.toBytes()));
        w.close();
        Assert.Null(w.toBytesOrNull());
        Assert.Throws<ObjectDisposedException>(() => w.writeByte(1));
    }
}
