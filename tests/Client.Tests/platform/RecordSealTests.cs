/*
 * Saves and loads records through RecordStore in a temporary data folder, then inspects the raw
 * files, the key file and the log. The records "pass" and "listAccount" are sealed with the key in
 * records.key, which lives in the config folder, while "acc" stays plain. Saves and loads run on a
 * thread declared as the main one, except for one save from a worker, which has to be served by
 * serviceRequest. That request slot is static, so it is reset before and after each test.
 */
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

    /// <summary>
    /// Compares raw bytes in each file below the root, so it finds a text only where it is stored
    /// unbroken and unencrypted.
    /// </summary>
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
        // As a plain record the password would take 9 bytes, a two-byte length and 7 characters;
        // sealing adds 33, which makes 42.
        Assert.Equal(2 + 7 + 4 + 1 + 12 + 16, first.Length);
    }

    [Fact]
    public void TheWorkerPathSealsToo()
    {
        var save = MainThreadRunner.Worker(() => RecordStore.saveString("listAccount", "[{\"password\":\"s3cret!\"}]"));
        // Gives the worker time to place its request. serviceRequest runs only once, so if it came
        // first the save would stay unserved and the wait below would run out.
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
        // The plain layout: a two-byte length, high byte first, then the text. Loading accepts it
        // as it is, and only the following save replaces it with a sealed record.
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
        // The failed load must leave exactly one line naming the record, and that line must not
        // reveal the text.
        Assert.Single(log.Lines, l => l.Line.Contains("record listAccount "));
        Assert.DoesNotContain("s3cret!", log.All);
    }

    [Fact]
    public void ATamperedRecordReadsAsAbsent()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "s3cret!"));
        byte[] b = File.ReadAllBytes(PassFile);
        // One flipped bit is enough: the whole record is refused and loads as null, not as altered
        // text.
        b[^1] ^= 1;
        File.WriteAllBytes(PassFile, b);
        MainThreadRunner.Run(() => Assert.Null(RecordStore.loadString("pass")));
    }

    /// <summary>
    /// The zeroed key has the right length of 32, so a length check alone would not catch it. The
    /// fixed seed yields the same 47 bytes on each run, so a failure can be repeated.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedKeys()
    {
        var random = new byte[47];
        new Random(58).NextBytes(random);
        return new()
        {
            { "empty", [] },
            { "short", [1, 2, 3] },
            { "zeroed", new byte[32] },
            { "random", random },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void ADamagedKeyIsReplacedOnceAndTheNextPasswordSaveWorks(string what, byte[] damaged)
    {
        string key = Path.Combine(AppPaths.ConfigDir, "records.key");
        // This save creates the key that is then damaged. The old password is lost with it, so the
        // first load gives null; the following saves and loads must work with the replacement.
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "old"));
        File.WriteAllBytes(key, damaged);
        using var log = new LogCapture();
        MainThreadRunner.Run(() =>
        {
            Assert.Null(RecordStore.loadString("pass"));
            RecordStore.saveString("pass", "s3cret!");
            Assert.Equal("s3cret!", RecordStore.loadString("pass"));
            RecordStore.saveString("listAccount", "[]");
            Assert.Equal("[]", RecordStore.loadString("listAccount"));
        });
        byte[] replaced = File.ReadAllBytes(key);
        Assert.True(replaced.Length == 32 && !replaced.SequenceEqual(damaged), what);
        // Five record calls, yet the replacement is reported once.
        Assert.Single(log.Lines, l => l.Line.Contains("records.key"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("records.key") && l.Line.Contains("replaced"));
        Assert.False(AnyFileContains(dir.Root, "s3cret!"u8.ToArray()));
        Assert.DoesNotContain("s3cret!", log.All);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        // The key must be alone in its folder, with no temporary or backup file left beside it.
        Assert.Equal(["records.key"], Directory.GetFiles(AppPaths.ConfigDir).Select(Path.GetFileName));
    }

    [Fact]
    public void AKeyThatCannotBeReadIsLoggedOnceWithItsPathAndNoPasswordIsKept()
    {
        // a key path that opens as no file: reading it is refused as it is for a file without rights
        string key = Path.Combine(AppPaths.ConfigDir, "records.key");
        Directory.CreateDirectory(key);
        Directory.CreateDirectory(AppPaths.RecordsDir);
        // An older plain password is in place beforehand. The empty folder checked below shows
        // that a save that cannot seal also removes the earlier record instead of leaving it
        // readable.
        File.WriteAllBytes(PassFile, [0, 3, (byte)'a', (byte)'b', (byte)'c']);
        using var log = new LogCapture();
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveString("pass", "s3cret!");
            RecordStore.saveString("pass", "s3cret!");
            RecordStore.saveString("listAccount", "[{\"password\":\"s3cret!\"}]");
            Assert.Null(RecordStore.loadString("pass"));
        });
        Assert.Empty(Directory.GetFiles(AppPaths.RecordsDir));
        // The unreadable key is left where it is, unlike a damaged one, which is replaced.
        Assert.True(Directory.Exists(key));
        var line = Assert.Single(log.Lines, l => l.Line.Contains("records.key"));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(key, line.Line);
        Assert.EndsWith("passwords will not be saved", line.Line);
        Assert.DoesNotContain("s3cret!", log.All);
    }

    [Fact]
    public void TheKeyIsPrivateAndOutsideTheRecordsFolder()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("pass", "x"));
        string key = Path.Combine(AppPaths.ConfigDir, "records.key");
        Assert.Equal(32, new FileInfo(key).Length);
        Assert.Equal(["pass"], Directory.GetFiles(AppPaths.RecordsDir).Select(Path.GetFileName));
        // Unix file modes cannot be read on Windows, so owner-only access is checked elsewhere
        // only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        // Clearing the records must spare the key.
        RecordStore.clearAll();
        Assert.True(File.Exists(key));
    }

    [Fact]
    public void OtherRecordsStayPlain()
    {
        MainThreadRunner.Run(() => RecordStore.saveString("acc", "abc"));
        // Length 3 in two bytes, then the letters abc. Saving a plain record must not create a key
        // either.
        Assert.Equal("00 03 61 62 63", Bytes.ToHex(File.ReadAllBytes(Path.Combine(AppPaths.RecordsDir, "acc"))));
        Assert.False(File.Exists(Path.Combine(AppPaths.ConfigDir, "records.key")));
    }
}
