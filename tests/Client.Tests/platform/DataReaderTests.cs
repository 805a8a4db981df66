/*
 * Feeds hand-written hex to the big-endian readers and checks values, remaining counts and the
 * answers to short or malformed input. Running off the end of a DataReader throws, whereas the
 * byte-array helpers in NumberText and the resource loaders answer null.
 */
using Xunit;

namespace Oriel.Tests;

public class DataReaderTests
{
    [Fact]
    public void ReadsARecordAndCountsWhatIsLeft()
    {
        // 00 03 is the text's byte length, followed by the three bytes of "abc".
        var r = new DataReader(Bytes.Signed("00 03 61 62 63"));
        Assert.Equal("abc", r.readUTF());
        Assert.Equal(0, r.available());
        Assert.Equal("loi doc sbyte eof", Assert.Throws<EndOfStreamException>(() => r.readByte()).Message);
    }

    [Fact]
    public void ReadsBytesAndShorts()
    {
        var r = new DataReader(Bytes.Signed("FF FF 80 01"));
        Assert.Equal(-1, r.readByte());
        Assert.Equal(255, r.readUnsignedByte());
        // 80 01 is 0x8001, which as a signed short is 32769 - 65536 = -32767.
        Assert.Equal(-32767, r.readShort());
        r.close();
        Assert.Throws<EndOfStreamException>(() => r.readByte());
    }

    [Fact]
    public void MissingResourceGivesNull()
    {
        Assert.Null(DataReader.resourceReader("res/no/such/file"));
        Assert.Null(SharedConstants.loadResourceData("/x1/effectdata/99999/data"));
    }

    [Fact]
    public void ByteArrayIsALengthThenTheBytes()
    {
        var r = new MessageReader(Bytes.Signed("00 00 00 02 7F 80 01"));
        Assert.Equal(new sbyte[] { 127, -128 }, NumberText.readByteArray(r));
        Assert.Equal(1, r.available());
        Assert.Equal(new sbyte[0], NumberText.readMessageBytes(new IncomingMessage(1, Bytes.Signed("00 00 00 00"))));
    }

    /// <summary>
    /// The lengths are 3 with two bytes left, -1, int.MaxValue with nothing behind it, and a length
    /// field cut to two bytes.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 03 01 02")]
    [InlineData("FF FF FF FF 01 02")]
    [InlineData("7F FF FF FF")]
    [InlineData("00 00")]
    public void ByteArrayWithABadLengthGivesNull(string hex)
    {
        Assert.Null(NumberText.readByteArray(new MessageReader(Bytes.Signed(hex))));
        Assert.Null(NumberText.readMessageBytes(new IncomingMessage(1, Bytes.Signed(hex))));
    }
}
