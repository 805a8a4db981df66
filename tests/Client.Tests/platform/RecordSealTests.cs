using System.Text;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class RecordSealTests : IDisposable
{
    private readonly TempDataDir dir = new();

    public RecordSealTests()
    {
        RecordStore.ResetSlot();
        MainThreadRunner.Declare();
    }

    public void Dispose()
    {
        RecordStore.ResetSlot();
        dir.Dispose();
    }

    private static string PassFile => Path.Combine(AppPaths.RecordsDir, "pass");

    private static bool AnyFileContains(string root, byte[] needle) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Any(f => File.ReadAllBytes(f).AsSpan().IndexOf(needle) >= 0);

    [Fact]
    public void ThePasswordNeverLandsInAFileOrTheLog()
    {
        using var log = new LogCapture();
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "s3cret!"));
        Assert.True(File.Exists(PassFile));
        Assert.False(AnyFileContains(dir.Root, Encoding.UTF8.GetBytes("s3cret!")));
        MainThreadRunner.Run(() => Assert.Equal("s3cret!", RecordStore.loadString("pass")));
        Assert.DoesNotContain("s3cret!", log.All);
        // A new nonce each time: the same text never seals to the same bytes.
        byte[] first = File.ReadAllBytes(PassFile);
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "s3cret!"));
        Assert.NotEqual(first, File.ReadAllBytes(PassFile));
        Assert.Equal(2 + 7 + 4 + 1 + 12 + 16, first.Length);
    }

    [Fact]
    public void TheWorkerPathSealsToo()
    {
        var save = MainThreadRunner.Worker(() => RecordStore.saveString("listAccount", "[{\"password\":\"s3cret!\"}]"));
        Thread.Sleep(30);
        MainThreadRunner.Run(RecordStore.serviceRequest);
        Assert.True(save.Wait(5000));
        Assert.False(AnyFileContains(dir.Root, Encoding.UTF8.GetBytes("s3cret!")));
        MainThreadRunner.Run(() => Assert.Contains("s3cret!", RecordStore.loadString("listAccount")));
    }

    [Fact]
    public void APlainRecordOfAnEarlierReleaseIsReadAndSealedOnItsNextSave()
    {
        Directory.CreateDirectory(AppPaths.RecordsDir);
        File.WriteAllBytes(PassFile, [0, 3, (byte)'a', (byte)'b', (byte)'c']);
        MainThreadRunner.Run(() =>
        {
            string? old = RecordStore.loadString("pass");
            Assert.Equal("abc", old);
            RecordStore.saveString("pass", old!);
        });
        Assert.False(AnyFileContains(AppPaths.RecordsDir, "abc"u8.ToArray()));
        MainThreadRunner.Run(() => Assert.Equal("abc", RecordStore.loadString("pass")));
    }

    [Fact]
    public void WithoutItsKeyASealedRecordReadsAsAbsent()
    {
        using var log = new LogCapture();
        MainThreadRunner.Run(() => RecordStore.saveString("listAccount", "[{\"password\":\"s3cret!\"}]"));
        File.Delete(Path.Combine(AppPaths.ConfigDir, "records.key"));
        MainThreadRunner.Run(() => Assert.Null(RecordStore.loadString("listAccount")));
        Assert.Single(log.Lines, l => l.Line.Contains("record listAccount "));
        Assert.DoesNotContain("s3cret!", log.All);
    }

    [Fact]
    public void ATamperedRecordReadsAsAbsent()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "s3cret!"));
        byte[] b = File.ReadAllBytes(PassFile);
        b[^1] ^= 1;
        File.WriteAllBytes(PassFile, b);
        MainThreadRunner.Run(() => Assert.Null(RecordStore.loadString("pass")));
    }

    [Fact]
    public void AnUnreadableKeyIsNeverReplacedAndNothingIsStoredPlain()
    {
        string key = Path.Combine(AppPaths.ConfigDir, "records.key");
        File.WriteAllBytes(key, [1, 2, 3]);
        using var log = new LogCapture();
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "s3cret!"));
        Assert.False(File.Exists(PassFile));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(key));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.StartsWith("cannot seal record pass"));
        Assert.DoesNotContain("s3cret!", log.All);
    }

    [Fact]
    public void TheKeyIsPrivateAndOutsideTheRecordsFolder()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "x"));
        string key = Path.Combine(AppPaths.ConfigDir, "records.key");
        Assert.Equal(32, new FileInfo(key).Length);
        Assert.Equal(["pass"], Directory.GetFiles(AppPaths.RecordsDir).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        RecordStore.clearAll();
        Assert.True(File.Exists(key));
    }

    [Fact]
    public void OtherRecordsStayPlain()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("acc", "abc"));
        Assert.Equal("00 03 61 62 63", Bytes.ToHex(File.ReadAllBytes(Path.Combine(AppPaths.RecordsDir, "acc"))));
        Assert.False(File.Exists(Path.Combine(AppPaths.ConfigDir, "records.key")));
    }
}
