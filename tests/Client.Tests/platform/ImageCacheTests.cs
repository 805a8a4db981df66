/*
 * Exercises the image cache in its three stages: the in-memory table, the record file on disk, and
 * the request sent when both lack the image. Each test starts with an empty table, clock 0 and its
 * own data folder, while a recording session stands in for the server so requests can be counted.
 * Time moves only when a test sets GameCanvas.cachedTime, which makes ageing exact. Calls that
 * touch records or look images up go through MainThreadRunner.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ImageCacheTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order before the constructor body, so the folder and the
    /// recorder exist before the record slot and cache are reset.
    /// </summary>
    private readonly TempDataDir dir = new();
    private readonly RecordingSession.Installed requests = RecordingSession.Install();

    public ImageCacheTests()
    {
        MainThreadRunner.Declare();
        RecordStore.ResetSlot();
        ImageCache.images.clear();
        GameCanvas.cachedTime = 0;
        Graphics.zoom = 1;
    }

    public void Dispose()
    {
        ImageCache.images.clear();
        requests.Dispose();
        GameCanvas.cachedTime = 0;
        dir.Dispose();
    }

    /// <summary>
    /// Encodes a blank picture of four bytes per pixel, then converts it to the signed bytes that
    /// storeImage takes.
    /// </summary>
    private static sbyte[] Png(int w, int h) => RecordStore.toSigned(PixelCodec.encodePng(new byte[w * h * 4], w, h));

    /// <summary>Image-by-name requests (command 66) sent so far.</summary>
    private int Requests => requests.game.Sent.Count(m => m.command == 66);

    [Fact]
    public void AMissingImageIsAskedForAtOnceAndThenEvery200thUse()
    {
        MainThreadRunner.Run(() =>
        {
            CachedImage first = ImageCache.getImage("wing", ImageCache.images);
            Assert.Null(first.image);
            Assert.Equal(1, Requests);
            // The first call asked once. These 199 further uses stay silent and the next one, the
            // 200th since the request, asks again.
            for (int i = 0; i < 199; i++) ImageCache.getImage("wing", ImageCache.images);
            Assert.Equal(1, Requests);
            ImageCache.getImage("wing", ImageCache.images);
            Assert.Equal(2, Requests);
            Assert.Null(SystemServices.frameStrip("wing"));
        });
        // The payload is the two-byte length 00 04 and then the ASCII bytes of "wing".
        Assert.Equal("66: 00 04 77 69 6E 67", requests.game.Texts[0]);
    }

    [Fact]
    public void AStoredImageComesBackAfterAPurgeWithoutARequest()
    {
        GameCanvas.cachedTime = 5_000;
        MainThreadRunner.Run(() =>
        {
            ImageCache.storeImage("aura", 4, Png(40, 120));
            ImageCache.putImage("aura", Image.createImage(40, 120), 4);
            Assert.NotNull(ImageCache.getImage("aura", ImageCache.images).image);
            // The entry is now 601 seconds idle, past the limit of 10 minutes, so the purge drops
            // it and the next lookup has to read the record.
            GameCanvas.cachedTime = 5_000 + 601_000;
            ImageCache.purgeImages(ImageCache.images, 10, false);
            Assert.Equal(0, ImageCache.images.size());
            FrameStrip strip = SystemServices.frameStrip("aura")!;
            // The stored frame count must survive the reload: 120 / 4 gives a height of 30.
            Assert.Equal(30, strip.frameHeight);
            Assert.Equal(40, strip.frameWidth);
            // lastUse counts whole seconds: (5,000 + 601,000) / 1000 = 606. The reload therefore
            // stamps the entry with the current time.
            Assert.Equal(606, ((CachedImage)ImageCache.images.get("aura")!).lastUse);
        });
        Assert.Equal(0, Requests);
        // The record's first byte is the frame count, ahead of the image data.
        Assert.Equal(4, File.ReadAllBytes(Path.Combine(AppPaths.RecordsDir, "1ImgByName_aura"))[0]);
    }

    [Fact]
    public void RecentlyUsedEntriesSurviveAPurgeAndClearAllEmptiesTheTable()
    {
        ImageCache.putImage("a", Image.createImage(4, 4), 1);
        // Exactly 600 seconds idle still counts as recent, so the entry goes only when the last
        // argument forces a full clear.
        GameCanvas.cachedTime = 600_000;
        ImageCache.purgeImages(ImageCache.images, 10, false);
        Assert.Equal(1, ImageCache.images.size());
        ImageCache.purgeImages(ImageCache.images, 10, true);
        Assert.Equal(0, ImageCache.images.size());
    }

    /// <summary>
    /// Counts of 0 and -3 must not reach a division, and 120 / 100 is 1 in integers. A single frame
    /// takes the full 120.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1)]
    [InlineData(100, 120, 1)]
    [InlineData(-3, 120, 1)]
    [InlineData(1, 120, 120)]
    public void FrameHeightIsOneWhenTheCountGivesNoUsableFrame(int frames, int height, int expected)
    {
        ImageCache.putImage("x", Image.createImage(8, height), frames);
        MainThreadRunner.Run(() => Assert.Equal(expected, SystemServices.frameStrip("x")!.frameHeight));
    }

    [Fact]
    public void AnUndecodableRecordIsLoggedAndAskedForAgain()
    {
        using var log = new LogCapture();
        MainThreadRunner.Run(() =>
        {
            // The bytes are a frame count of 2 and three bytes that don't decode as an image. The
            // failed load must leave the way open for a request.
            RecordStore.saveBytes("1ImgByName_bad", [2, 1, 2, 3]);
            Assert.Null(ImageCache.loadStoredImage("bad"));
            ImageCache.getImage("bad", ImageCache.images);
        });
        Assert.True(log.Has(LogLevel.Error, "1ImgByName_bad>>>>>getFromRms: nulllllllllll 2222"));
        Assert.Equal(1, Requests);
    }

    [Theory]
    [InlineData("../../x")]
    [InlineData("a/b")]
    [InlineData("..\\x")]
    [InlineData("x%2F")]
    public void HostileImageNamesNeverLeaveTheRecordsFolder(string name)
    {
        MainThreadRunner.Run(() =>
        {
            ImageCache.storeImage(name, 1, Png(2, 2));
            Assert.NotNull(ImageCache.loadStoredImage(name));
        });
        // Whatever separators the name holds, it must end up as one file directly in the records
        // folder, with nothing new beside that folder.
        Assert.Single(Directory.GetFiles(AppPaths.RecordsDir));
        Assert.Empty(Directory.GetFiles(dir.Root));
        Assert.Single(Directory.GetDirectories(dir.Root));
    }

    [Fact]
    public void AFailedStoreIsLoggedWithTheRecordName()
    {
        // A directory already bearing the record's file name makes the write fail. storeImage must
        // log that and return, not throw.
        Directory.CreateDirectory(Path.Combine(AppPaths.RecordsDir, "1ImgByName_dir"));
        using var log = new LogCapture();
        MainThreadRunner.Run(() => ImageCache.storeImage("dir", 1, [1, 2]));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.StartsWith("3>>Errr save rms: 1ImgByName_dir  "));
    }
}
