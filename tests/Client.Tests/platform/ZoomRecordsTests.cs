/*
 * Checks what Main.doClearRMS does to the record files on disk when the stored zoom and the
 * running Graphics.zoom agree or differ. A test boots a client, writes one-byte records into its
 * data folder, runs the clean-up through Host.Invoke and compares the names left in records/. An
 * equal zoom must leave the files untouched, a different one drops the zoom's data and stores the
 * running zoom, and with Main.isPC false nothing changes.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ZoomRecordsTests
{
    /// <summary>
    /// Directory.GetFiles promises no order, so the names are sorted ordinally, and expected lists
    /// must be in that order too.
    /// </summary>
    private static string[] RecordNames(TempDataDir d) =>
        Directory.GetFiles(Path.Combine(d.Root, "records")).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void AnUnchangedZoomWritesNoRecord()
    {
        using var c = new BootedClient();
        BootedClient.WriteByteRecord(c.Data, "lastZoomlevel", 2);
        BootedClient.WriteByteRecord(c.Data, "x2Small12", 7);
        var file = Path.Combine(c.Data.Root, "records", "lastZoomlevel");
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Writing the same value again would leave name and content equal, so an old write time is
        // set to expose a rewrite.
        File.SetLastWriteTimeUtc(file, stamp);

        c.Host.Invoke(() => { Graphics.zoom = 2; Main.doClearRMS(); });

        Assert.Equal(new[] { "lastZoomlevel", "x2Small12" }, RecordNames(c.Data));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void AZoomChangeDropsZoomDataButKeepsAccountsAndSettings()
    {
        using var c = new BootedClient();
        string[] keep = { "acc", "pass", "listAccount", "check", "svselect", "QXlink2", "QXIPlink", "userAo0", "passAo12",
            "lowGraphic", "fps", "serverchat", "isPaintAura", "isPaintAura2", "isPlaySound", "analog", "viewchat",
            "phimhotro", "logoview", "xskillol", "oskill", "levelScreenKN", "clienttype" };
        // Some of these are near misses of kept names: userAoX lacks the number of userAo0, and
        // accounts only begins with acc, so a plain prefix match would keep too much.
        string[] drop = { "ResVersion", "x1Small3", "QXmap", "QXdataVersion", "userAoX", "accounts", "1bgItem4" };
        foreach (var n in keep.Concat(drop)) BootedClient.WriteByteRecord(c.Data, n, 1);
        BootedClient.WriteByteRecord(c.Data, "lastZoomlevel", 1);

        using var log = new LogCapture();
        int stored = c.Host.Invoke(() =>
        {
            Graphics.zoom = 2;
            Main.doClearRMS();
            return RecordStore.loadByte("lastZoomlevel");
        });
        // a chosen clean-up, not a failure: the plain text, without the error prefix
        Assert.True(log.Has(LogLevel.Info, "clean rms (zoom change)"));
        Assert.DoesNotContain(log.Lines, l => l.Line.Contains("ERROR:clean rms"));

        var expected = keep.Append("lastZoomlevel").OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Assert.Equal(expected, RecordNames(c.Data));
        Assert.Equal(2, stored);
    }

    [Fact]
    public void AZoomChangeStoresTheScreenLevelOfTheEntry()
    {
        using var c = new BootedClient(d => BootedClient.WriteByteRecord(d, "levelScreenKN", 1));
        c.Host.RunSteps(10);
        var (zoomRecord, level) = c.Host.Invoke(() =>
        {
            // With levelScreenKN gone and 2 stored against a running zoom of 1, both values can
            // read back as 1 only if the clean-up writes them.
            RecordStore.deleteRecord("levelScreenKN");
            RecordStore.saveByte("lastZoomlevel", 2);
            Main.doClearRMS();
            return (RecordStore.loadByte("lastZoomlevel"), RecordStore.loadByte("levelScreenKN"));
        });
        Assert.Equal(1, Graphics.zoom);
        Assert.Equal((1, 1), (zoomRecord, level));
    }

    [Fact]
    public void NothingHappensOffThePc()
    {
        using var c = new BootedClient();
        BootedClient.WriteByteRecord(c.Data, "ResVersion", 3);
        c.Host.Invoke(() => { Main.isPC = false; Main.doClearRMS(); });
        Assert.Equal(new[] { "ResVersion" }, RecordNames(c.Data));
    }
}
