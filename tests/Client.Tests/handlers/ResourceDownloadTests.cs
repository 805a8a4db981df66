/*
 * Feeds resource-download messages to the client and checks the screen shown, the messages sent
 * back and the files stored. The constructor and Dispose set the same statics around each test:
 * small images, canvas readiness, zoom and the downloading flag. Record store access goes through
 * MainThreadRunner, with OnMain carrying results back to the test.
 */
using Xunit;
using static Oriel.Scripted.ImageDataMessages;

namespace Oriel.Tests;

/// <summary>The resource-download message's branches that the end-to-end run does not take.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ResourceDownloadTests : IDisposable
{
    private readonly LoginRoadFixture f = new();

    public ResourceDownloadTests()
    {
        SmallImage.resetClassState();
        GameCanvas.isReady = true;
        // At zoom 2 the tests use paths under "/x2/" and expect stored names that begin with "x2".
        Graphics.zoom = 2;
        MessageController.resourceDownloading = false;
    }

    public void Dispose()
    {
        SmallImage.resetClassState();
        GameCanvas.isReady = false;
        Graphics.zoom = 1;
        MessageController.resourceDownloading = false;
        f.Dispose();
    }

    private static void Deliver(byte[] payload) =>
        LoginRoadFixture.Deliver(new IncomingMessage(ResourceCommand, RecordStore.toSigned(payload)));

    /// <summary>
    /// Run takes an action without a result, so the value leaves through a captured local, which is
    /// read once Run has returned.
    /// </summary>
    private static T OnMain<T>(Func<T> body)
    {
        T result = default!;
        MainThreadRunner.Run(() => result = body());
        return result;
    }

    /// <summary>
    /// Null means nothing is stored. The other values differ from the server's 5, except "-1",
    /// where the server sends -1 as well: even an equal version opens the download view when it is
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("-1")]
    [InlineData("4")]
    public void AVersionThatIsAbsentNotANumberOrOtherOpensTheDownloadView(string? stored)
    {
        if (stored != null) MainThreadRunner.Run(() => RecordStore.saveString("ResVersion", stored));
        LoginMenuScreen.dataReady = true;
        Deliver(ResourceVersion(stored == "-1" ? -1 : 5));
        Assert.False(LoginMenuScreen.dataReady);
        Assert.Same(GameCanvas.serverListScreen, GameCanvas.currentScreen);
        Assert.Equal("Tải dữ liệu", LoginMenuScreen.downloadCommand?.caption);
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void BeforeTheCanvasIsSetUpTheDownloadIsClosedAndTheFormShown()
    {
        GameCanvas.isReady = false;
        LoginMenuScreen.selectedServer = 1;
        MainThreadRunner.Run(() => RecordStore.saveString("userAo1", "guest4"));
        Deliver(ResourceVersion(5));
        Assert.Equal(new[] { "-74: 03" }, f.Sent);
        Assert.IsType<LoginScreen>(GameCanvas.currentScreen);
        Assert.Same(GameCanvas.loginScreen, GameCanvas.currentScreen);
        Assert.True(LoginScreen.formShown);
        Assert.NotNull(SmallImage.sheets);
    }

    [Fact]
    public void WhileCancelledNothingIsRead()
    {
        // With the flag set, the start message may not set a total and the version message may not
        // clear dataReady. Both values are checked below.
        LoginMenuScreen.downloadCancelled = true;
        LoginMenuScreen.dataReady = true;
        Deliver(ResourceStart(3));
        Deliver(ResourceVersion(5));
        Assert.Empty(f.Sent);
        Assert.True(LoginMenuScreen.dataReady);
        Assert.Equal(0, LoginMenuScreen.downloadTotal);
    }

    [Fact]
    public void AFileWithNoTotalCountsNoPercentAndAPathWithoutANameStoresNothing()
    {
        // A total of zero leaves no base for a percentage: the file is counted as received, but
        // the percentage stays 0.
        LoginMenuScreen.downloadTotal = 0;
        Deliver(ResourceFile("/x2/map/map1.png", [1, 2]));
        Assert.Equal((1, 0), (LoginMenuScreen.downloadReceived, LoginMenuScreen.downloadPercent));
        Assert.True(MessageController.resourceDownloading);
        // The stored name keeps the zoom folder and the file name and drops the folders between:
        // "/x2/map/map1.png" becomes "x2map1.png".
        Assert.Equal(new sbyte[] { 1, 2 }, OnMain(() => RecordStore.loadBytes("x2map1.png")));

        Deliver(ResourceFile("/x2/map/", [3]));
        Assert.Contains("resource without a file name: /x2/map/", f.Logs.All);
        // The folder still holds just the first file, so the path ending in a slash wrote nothing,
        // not even under an odd name.
        Assert.Equal(new[] { "x2map1.png" }, Directory.GetFiles(RecordStore.dataFolder()).Select(Path.GetFileName));
    }

    [Fact]
    public void AFileLongerThanItsBytesIsDroppedWhole()
    {
        // Kind 2, a one-letter path "a" and a length of 9, followed by two bytes. Storing the part
        // that came would leave a damaged file under "x2a".
        Deliver(Bytes.Hex("02 00 01 61 00 00 00 09 01 02"));
        Assert.Null(OnMain(() => RecordStore.loadBytes("x2a")));
    }
}
