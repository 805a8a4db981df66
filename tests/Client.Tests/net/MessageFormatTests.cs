/*
 * Pins down the byte layout that MessageWriter produces and MessageReader consumes, together with
 * the command handling of the two message classes. Multi-byte values are big-endian, and a text is
 * a two-byte length followed by that many UTF-8 bytes. Much of the class fixes what happens at the
 * end of the data, where the exception type, its message and the position left behind differ from
 * one read method to another.
 */
using Xunit;

namespace Oriel.Tests;

public class MessageFormatTests
{
    private static MessageReader Reader(string hex) => new(Bytes.Signed(hex));

    /// <summary>
    /// Only the low eight bits survive: 261 becomes 5, and 224 becomes 224 - 256 = -32.
    /// </summary>
    [Theory]
    [InlineData(224, -32)]
    [InlineData(-27, -27)]
    [InlineData(256 + 5, 5)]
    [InlineData(127, 127)]
    public void CommandIsTakenModulo256AsSignedByte(int given, int expected)
    {
        Assert.Equal(expected, new OutgoingMessage(given).command);
    }

    [Fact]
    public void NewWriterHasNoBytesToGive()
    {
        var m = new OutgoingMessage(29);
        // An unwritten message yields null rather than an empty array, so callers of getData must
        // allow for null.
        Assert.Null(m.writer.toByteArray());
        Assert.Null(m.getData());
        Assert.Equal(2048, m.writer.capacity);
    }

    [Fact]
    public void WritesBigEndianValuesInOrder()
    {
        var w = new MessageWriter();
        w.writeByte(255);
        w.writeBoolean(true);
        w.writeBoolean(false);
        // writeShort keeps the low 16 bits, giving 23 45. writeChar puts out a zero and then the
        // low byte only, so U+1EA0 becomes 00 A0. A null array adds nothing, whatever its count.
        w.writeShort(0x12345);
        w.writeInt(-2);
        w.writeUTF("ab");
        w.writeChar('\u1EA0');
        w.write(new sbyte[] { 1, 2, 3 }, 1, 2);
        w.write(null, 0, 5);
        Assert.Equal("FF 01 00 23 45 FF FF FF FE 00 02 61 62 00 A0 02 03", Bytes.ToHex(w.toByteArray()));
    }

    [Fact]
    public void WriterGrowsByTheNeedPlus1024()
    {
        var w = new MessageWriter();
        for (int i = 0; i < 2048; i++) w.writeByte(i);
        Assert.Equal(2048, w.capacity);
        // Filling the buffer exactly does not grow it; the next byte does, to 2048 + 1 + 1024 =
        // 3073.
        w.writeByte(1);
        Assert.Equal(3073, w.capacity);
        Assert.Equal(2049, w.toByteArray()!.Length);
    }

    [Fact]
    public void LongTextMakesRoomForAllItsBytesAtOnce()
    {
        var w = new MessageWriter(10);
        w.writeUTF(new string('x', 100));
        // 2 for the length (10 -> 10 is enough), then 100 more: 10 + 100 + 1024.
        Assert.Equal(1134, w.capacity);
        Assert.Equal(102, w.size());
    }

    /// <summary>
    /// The byte is compared as signed, so FF (-1) and 80 (-128) count as false.
    /// </summary>
    [Theory]
    [InlineData("01", true)]
    [InlineData("00", false)]
    [InlineData("FF", false)]
    [InlineData("80", false)]
    [InlineData("7F", true)]
    public void BooleanIsTrueOnlyAboveZero(string hex, bool expected)
    {
        Assert.Equal(expected, Reader(hex).readBoolean());
    }

    [Fact]
    public void ReadsBigEndianValues()
    {
        var r = Reader("FF FF 80 00 FF FE 12 34 56 78 00 00 00 01 00 00 00 02 FF");
        Assert.Equal(-1, r.readByte());
        Assert.Equal(255, r.readUnsignedByte());
        Assert.Equal(-32768, r.readShort());
        Assert.Equal(0xFFFE, r.readUnsignedShort());
        Assert.Equal(0x12345678, r.readInt());
        Assert.Equal(0x0000000100000002L, r.readLong());
        Assert.Equal(1, r.available());
        // peekByte returns the last FF as -1 without consuming it, so available stays at 1.
        Assert.Equal(-1, r.peekByte());
        Assert.Equal(1, r.available());
    }

    /// <summary>
    /// The length counts bytes, not characters: three bytes give one character here. A broken
    /// sequence does not throw; C3 without its continuation byte becomes U+FFFD, and the 28 after
    /// it is still read as a parenthesis.
    /// </summary>
    [Theory]
    [InlineData("00 00", "")]
    [InlineData("00 03 E4 BD A0", "你")]
    [InlineData("00 02 C3 28", "\uFFFD(")]
    public void ReadsUtfTexts(string hex, string expected)
    {
        Assert.Equal(expected, Reader(hex).readUTF());
    }

    [Fact]
    public void ByteReadPastTheEndFailsWithItsTextAndMovesToTheEnd()
    {
        var r = Reader("01");
        r.readByte();
        var e = Assert.Throws<EndOfStreamException>(() => r.readByte());
        Assert.Equal("loi doc sbyte eof", e.Message);
        Assert.Equal(1, r.Position);
        Assert.Throws<EndOfStreamException>(() => r.readBoolean());
        Assert.Throws<EndOfStreamException>(() => r.read(new sbyte[1]));
    }

    [Fact]
    public void ReadAfterCloseFailsAtPositionZero()
    {
        var r = Reader("01 02");
        r.readByte();
        r.close();
        Assert.Equal("loi doc sbyte eof", Assert.Throws<EndOfStreamException>(() => r.readByte()).Message);
        // close puts the position back to 0, yet reads fail as they do at the end of the data.
        Assert.Equal(0, r.Position);
    }

    [Fact]
    public void MultiByteReadPastTheEndIsAnIndexErrorWithThePositionMoved()
    {
        var r = Reader("01");
        // The position moves on before each byte is fetched, so the failing fetch is counted too:
        // one byte available leaves position 2, and three leave 4.
        Assert.Throws<IndexOutOfRangeException>(() => r.readShort());
        Assert.Equal(2, r.Position);
        var r2 = Reader("01 02 03");
        Assert.Throws<IndexOutOfRangeException>(() => r2.readInt());
        Assert.Equal(4, r2.Position);
    }

    [Fact]
    public void TextRunningPastTheEndFailsLikeAByteRead()
    {
        var r = Reader("00 05 61 62");
        Assert.Equal("loi doc sbyte eof", Assert.Throws<EndOfStreamException>(() => r.readUTF()).Message);
        // The length promises five bytes and two exist; the position stops at the array's end, 2 +
        // 2 = 4.
        Assert.Equal(4, r.Position);
        // A length of 80 00 has its top bit set; the test requires a failure but leaves its type
        // open.
        Assert.ThrowsAny<Exception>(() => Reader("80 00 61").readUTF());
    }

    [Fact]
    public void PeekAtTheEndFailsWithALineBreak()
    {
        var r = Reader("");
        Assert.Equal("\n", Assert.Throws<EndOfStreamException>(() => r.peekByte()).Message);
    }

    [Fact]
    public void ReadFullyWithTooFewBytesLeavesTargetAndPosition()
    {
        var r = Reader("01 02 03");
        var dst = new sbyte[] { 9, 9, 9, 9 };
        // With four bytes wanted and three left, readFully returns without throwing or copying a
        // part, so only the untouched target and position show that nothing was read.
        r.readFully(dst);
        Assert.Equal(new sbyte[] { 9, 9, 9, 9 }, dst);
        Assert.Equal(0, r.Position);
        var three = new sbyte[3];
        r.readFully(three);
        Assert.Equal(new sbyte[] { 1, 2, 3 }, three);
    }

    [Fact]
    public void ReadIntoOffsetAndMarkReset()
    {
        var r = Reader("01 02 03 04");
        r.mark(0);
        var dst = new sbyte[5];
        r.read(dst, 2, 3);
        Assert.Equal(new sbyte[] { 0, 0, 1, 2, 3 }, dst);
        Assert.Equal(0, r.read(null));
        // reset goes back to the position held when mark was called, here the start, so the first
        // byte is read again.
        r.reset();
        Assert.Equal(1, r.readByte());
    }

    [Fact]
    public void ReceivedMessageReadsItsArrayInPlace()
    {
        var data = Bytes.Signed("00 00 00 00 00 00 00 07");
        // The command arrives as the unsigned value 224 and must come out as -32.
        var m = new IncomingMessage(-32 & 0xFF, data);
        Assert.Equal(-32, m.command);
        Assert.Equal(7L, m.readLong());
    }
}
