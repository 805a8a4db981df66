/*
 * Pins down how RecordStore turns values into files and back: the byte layout of number and text
 * records, the mapping from record name to file name, and the answer to damaged, missing or
 * refused records. Store calls mostly run through MainThreadRunner.Run, so they act directly
 * instead of waiting for the request slot. Many tests plant raw bytes on disk and read them
 * through the store, or save through the store and compare the raw file. Every test gets its own
 * temporary data folder, which is deleted afterwards.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class RecordStoreTests : IDisposable
{
    private readonly TempDataDir dir = new();

    public RecordStoreTests()
    {
        RecordStore.ResetSlot();
        MainThreadRunner.Declare();
    }

    public void Dispose()
    {
        RecordStore.ResetSlot();
        dir.Dispose();
    }

    private string RecordFile(string name) => Path.Combine(AppPaths.RecordsDir, name);

    /// <summary>
    /// Writes the file without going through the store, so a test can present contents the store
    /// itself would not produce. With no bytes given it creates an empty file.
    /// </summary>
    private void Plant(string name, params byte[] bytes)
    {
        Directory.CreateDirectory(AppPaths.RecordsDir);
        File.WriteAllBytes(RecordFile(name), bytes);
    }

    [Fact]
    public void ByteRecordsReadSignExtendedAndMissingAsMinusOne()
    {
        Plant("empty");
        Plant("ff", 0xFF);
        Plant("seven", 7);
        MainThreadRunner.Run(() =>
        {
            Assert.Equal(-1, RecordStore.loadByte("absent"));
            Assert.Equal(-1, RecordStore.loadByte("empty"));
            // 0xFF sign-extends to -1, so a stored -1 cannot be told from a missing or empty
            // record.
            Assert.Equal(-1, RecordStore.loadByte("ff"));
            Assert.Equal(7, RecordStore.loadByte("seven"));
            RecordStore.saveByte("k", 300);
        });
        // Only the low byte is kept: 300 is 0x12C, which leaves 0x2C.
        Assert.Equal("2C", Bytes.ToHex(File.ReadAllBytes(RecordFile("k"))));
    }

    [Fact]
    public void TextRecordsCarryABigEndianCountOfUtf8Bytes()
    {
        string text = "Tỷ 🎮";
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveString("acc", "");
            RecordStore.saveString("t", text);
            RecordStore.saveServerLink("10.0.0.1:14445");
        });
        Assert.Equal("00 00", Bytes.ToHex(File.ReadAllBytes(RecordFile("acc"))));
        // The count is in bytes, not characters: T takes 1, ỷ takes 3, the space 1 and the emoji
        // 4, which makes 9, written high byte first as 00 09.
        Assert.Equal("00 09 54 E1 BB B7 20 F0 9F 8E AE", Bytes.ToHex(File.ReadAllBytes(RecordFile("t"))));
        MainThreadRunner.Run(() =>
        {
            Assert.Equal("", RecordStore.loadString("acc"));
            Assert.Equal(text, RecordStore.loadString("t"));
            // saveServerLink writes an ordinary text record under this fixed name, so loadString
            // can read it back.
            Assert.Equal("10.0.0.1:14445", RecordStore.loadString("QXIPlink"));
            Assert.Null(RecordStore.loadString("absent"));
        });
    }

    /// <summary>
    /// The cases are a record too short for its two-byte count, a count of 4 with one byte
    /// following, a count of 1 with two bytes following, and an empty file. The count must match
    /// the rest of the file exactly.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 5 })]
    [InlineData(new byte[] { 0, 4, 65 })]
    [InlineData(new byte[] { 0, 1, 65, 66 })]
    [InlineData(new byte[] { })]
    public void ATextRecordOfTheWrongLengthIsAbsentAndItsNameLoggedOnce(byte[] stored)
    {
        Plant("bad", stored);
        using var log = new LogCapture();
        MainThreadRunner.Run(() =>
        {
            Assert.Null(RecordStore.loadString("bad"));
            Assert.Null(RecordStore.loadString("bad"));
        });
        // The second load fails as well but adds no line, so a record that is polled often cannot
        // flood the log.
        Assert.Single(log.Lines, l => l.Line.Contains("bad"));
        Assert.Equal(LogLevel.Warning, log.Lines.Single().Level);
    }

    [Fact]
    public void BytesThatAreNotUtf8DecodeAsReplacementCharacters()
    {
        // The count of 3 is right, so the record is accepted. 0xC3 opens a two-byte sequence that
        // 0x42 cannot continue, so it alone becomes U+FFFD and the B survives.
        Plant("t", 0, 3, 0x41, 0xC3, 0x42);
        using var log = new LogCapture();
        MainThreadRunner.Run(() => Assert.Equal("A\uFFFDB", RecordStore.loadString("t")));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The accepted range is 1 to 4. 0x80 reads as -128 and 0x7F as 127, both outside it; an empty
    /// file and a two-byte file fail on length before any range matters.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { }, -1)]
    [InlineData(new byte[] { 1, 1 }, -1)]
    [InlineData(new byte[] { 0x80 }, -1)]
    [InlineData(new byte[] { 0x7F }, -1)]
    [InlineData(new byte[] { 0xFF }, -1)]
    [InlineData(new byte[] { 3 }, 3)]
    public void AByteRecordOutsideItsRangeOrLengthIsAbsentAndLoggedOnceByName(byte[] stored, int expected)
    {
        Plant("level", stored);
        using var log = new LogCapture();
        MainThreadRunner.Run(() =>
        {
            Assert.Equal(expected, RecordStore.loadByteIn("level", 1, 4));
            Assert.Equal(expected, RecordStore.loadByteIn("level", 1, 4));
        });
        // 0xFF reads as the absent −1, which is not a fault
        int logged = expected == -1 && stored is not [0xFF] ? 1 : 0;
        Assert.Equal(logged, log.Lines.Count(l => l.Line == "record level is damaged or foreign; its default is used"));
        Assert.Equal(logged, log.Lines.Count);
    }

    [Fact]
    public void SaveStringThatCannotBeEncodedIsTracedAndNotSaved()
    {
        using var log = new LogCapture();
        // 70,000 bytes exceed 65,535, the largest count two bytes can hold, so the text is refused
        // as a whole instead of being cut short.
        MainThreadRunner.Run(() => RecordStore.saveString("big", new string('a', 70_000)));
        Assert.False(File.Exists(RecordFile("big")));
        Assert.Contains(log.Lines, l => l.Line.StartsWith(">>>--- ") || l.Line.StartsWith("***--- "));
    }

    [Fact]
    public void SaveBytesRaisesFileSystemFailuresOnTheMainThreadWhileSaveByteSwallowsThem()
    {
        // A folder where the record should be makes the move fail.
        Directory.CreateDirectory(RecordFile("blocked"));
        MainThreadRunner.Run(() =>
        {
            Assert.ThrowsAny<Exception>(() => RecordStore.saveBytes("blocked", [1]));
            RecordStore.saveByte("blocked", 1);
            // This name maps to no file name, so the save is refused with an IOException before it
            // can touch the parent folder.
            Assert.Throws<IOException>(() => RecordStore.saveBytes("..", [1]));
        });
        // GetFiles does not list folders, so the blocking folder is ignored; what must be absent
        // is a temporary file left by the failed saves.
        Assert.Empty(Directory.GetFiles(AppPaths.RecordsDir));
    }

    [Fact]
    public void SignedConversionsKeepBitPatterns()
    {
        // Only the type changes, not the bits: 0xFF becomes -1 and 0x80 becomes -128, and the
        // reverse call restores them.
        Assert.Equal(new sbyte[] { -1, 0, 127, -128 }, RecordStore.toSigned([0xFF, 0, 0x7F, 0x80]));
        Assert.Equal(new byte[] { 0xFF, 0x80 }, RecordStore.toUnsigned([-1, -128]));
    }

    /// <summary>
    /// Existing record files are found by these names, so escaping must leave such characters
    /// alone; changing one of them would orphan the stored record.
    /// </summary>
    [Theory]
    [InlineData("languageVersion")]
    [InlineData("2.3.7")]
    [InlineData("x2blend12layer3")]
    [InlineData("2ImgByName_hair-01")]
    [InlineData("$")]
    [InlineData("a+b")]
    public void NamesTheClientUsesMapToThemselves(string name) => Assert.Equal(name, RecordStore.FileNameOf(name));

    [Theory]
    [InlineData("../../x")]
    [InlineData("a/b")]
    [InlineData("..\\x")]
    [InlineData("x%2F")]
    [InlineData("/etc/passwd")]
    [InlineData("~tmp")]
    [InlineData("ảnh")]
    public void HostileNamesStayInsideTheRecordsFolder(string name)
    {
        string outside = dir.Root;
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveBytes(name, [1, 2]);
            Assert.Equal(new sbyte[] { 1, 2 }, RecordStore.loadBytes(name));
        });
        // Whatever the name contains, it must end up as one plain file directly in the records
        // folder. The checks on the root below show that no file or extra folder appeared beside
        // it.
        string file = Assert.Single(Directory.GetFiles(AppPaths.RecordsDir));
        string fileName = Path.GetFileName(file);
        Assert.DoesNotContain('~', fileName);
        Assert.DoesNotContain('/', fileName);
        Assert.Empty(Directory.GetFiles(outside));
        Assert.Single(Directory.GetDirectories(outside));
        MainThreadRunner.Run(() => RecordStore.deleteRecord(name));
        Assert.Empty(Directory.GetFiles(AppPaths.RecordsDir));
    }

    [Fact]
    public void EscapingIsOneToOne()
    {
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveBytes("x/", [1]);
            // The percent sign has to be escaped too. Otherwise "x/" and the literal "x%2F" would
            // share a file and the second save would overwrite the first.
            RecordStore.saveBytes("x%2F", [2]);
            Assert.Equal(new sbyte[] { 1 }, RecordStore.loadBytes("x/"));
            Assert.Equal(new sbyte[] { 2 }, RecordStore.loadBytes("x%2F"));
        });
        Assert.Equal(2, Directory.GetFiles(AppPaths.RecordsDir).Length);
    }

    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("")]
    public void RefusedNamesLoadAsAbsent(string name)
    {
        MainThreadRunner.Run(() => Assert.Null(RecordStore.loadBytes(name)));
        Assert.Null(RecordStore.FileNameOf(new string('a', 256)));
        Assert.NotNull(RecordStore.FileNameOf(new string('a', 255)));
        // The limit of 255 applies to the escaped name: 90 slashes at three characters each come
        // to 270 and are refused, though the raw name is short.
        Assert.Null(RecordStore.FileNameOf(new string('/', 90)));
    }

    [Fact]
    public void ClearAllLogsAndDeletesEveryFileInTheRecordsFolder()
    {
        Plant("svselect", 1);
        Plant("not a record.txt", 1);
        Plant("~leftover", 1);
        File.WriteAllText(Path.Combine(dir.Root, "settings.json"), "{}");
        using var log = new LogCapture();
        RecordStore.clearAll();
        // a chosen clean-up, not a failure: the plain text, without the error prefix
        Assert.True(log.Has(LogLevel.Info, "clean rms"));
        Assert.DoesNotContain(log.Lines, l => l.Line.Contains("ERROR:"));
        Assert.Empty(Directory.GetFiles(AppPaths.RecordsDir));
        Assert.True(File.Exists(Path.Combine(dir.Root, "settings.json")));
        // Deleting a record that does not exist must pass without an exception.
        RecordStore.deleteRecord("absent");
    }

    [Fact]
    public void AWrittenRecordLeavesNoTemporaryFile()
    {
        MainThreadRunner.Run(() =>
        {
            RecordStore.saveBytes("QXmap", [1, 2, 3]);
            RecordStore.saveBytes("QXmap", [4]);
        });
        Assert.Equal(["QXmap"], Directory.GetFiles(AppPaths.RecordsDir).Select(Path.GetFileName));
        // The second save replaces the whole content: one byte remains, with no tail from the
        // longer first version.
        Assert.Equal("04", Bytes.ToHex(File.ReadAllBytes(RecordFile("QXmap"))));
    }
}
