/*
 * Checks the wire format of client messages by building frames with Frames.build and parsing them
 * back with FrameReader, both driven by a KeyStream that XORs bytes with a repeating key. A frame
 * is a command byte, a length and the payload, and every byte of it passes through the key once
 * one is in effect. KeyStream holds separate read and write indices that carry over between
 * frames, so both ends must process the same bytes in the same order. Tests that need both ends
 * therefore use two streams with equal keys, one to encode and one to read.
 */
using Xunit;

namespace Oriel.Tests;

public class FrameTests
{
    /// <summary>
    /// replaceKey alone is followed by takeEffect before the stream is used. The key bytes apply as
    /// given, with no folding: key 1, 2, 4 turns three zero bytes into 01 02 04.
    /// </summary>
    private static KeyStream Keyed(params byte[] key)
    {
        var k = new KeyStream();
        k.replaceKey(key);
        k.takeEffect();
        return k;
    }

    private static byte[] Frame(OutgoingMessage m, KeyStream keys)
    {
        // Four bytes is deliberately tight: build takes the buffer by ref and may swap in a larger
        // one, so only the first n bytes of whatever buf then refers to are the frame.
        var buf = new byte[4];
        int n = Frames.build(m, keys, ref buf);
        return buf.AsSpan(0, n).ToArray();
    }

    [Fact]
    public void KeyRequestBeforeTheKeyIsThreePlainBytes()
    {
        var keys = new KeyStream();
        // -27 as an unsigned byte is 229, or E5. Without a key the write index must stay at 0, or
        // the first keyed frame would start in the wrong place.
        Assert.Equal("E5 00 00", Bytes.ToHex(Frame(new OutgoingMessage(-27), keys)));
        Assert.Equal(0, keys.writePosition);
    }

    [Fact]
    public void TwoByteKeyEncodesWithAlternatingBytesAndWraps()
    {
        var keys = Keyed(0x0F, 0xF0);
        var m = new OutgoingMessage(1);
        m.writer.writeByte(0xAA);
        // command, length high, length low, payload -> key bytes 0, 1, 0, 1
        Assert.Equal("0E F0 0E 5A", Bytes.ToHex(Frame(m, keys)));
        Assert.Equal(0, keys.writePosition);
    }

    [Fact]
    public void ThreeByteKeyCarriesItsIndexIntoTheNextFrame()
    {
        var keys = Keyed(1, 2, 4);
        var m = new OutgoingMessage(0);
        m.writer.writeByte(0);
        // Four bytes use key indices 0, 1, 2, 0, which leaves index 1. The next frame is three
        // zero bytes, so its output shows the key itself from there: 02 04 01.
        Assert.Equal("01 02 05 01", Bytes.ToHex(Frame(m, keys)));
        Assert.Equal(1, keys.writePosition);
        Assert.Equal("02 04 01", Bytes.ToHex(Frame(new OutgoingMessage(0), keys)));
    }

    [Fact]
    public void FoldingMakesEachKeyByteTheXorOfAllUpToIt()
    {
        var k = new byte[] { 0x10, 0x20, 0x40 };
        // fold changes the array in place: 10, then 10^20 = 30, then 30^40 = 70.
        KeyStream.fold(k);
        Assert.Equal(new byte[] { 0x10, 0x30, 0x70 }, k);
    }

    [Fact]
    public void ReadAndWriteIndicesAreSeparate()
    {
        var keys = Keyed(1, 2, 4);
        Frame(new OutgoingMessage(0), keys);            // write index 3 -> 0
        var m = new OutgoingMessage(0);
        m.writer.writeByte(0);
        Frame(m, keys);                          // write index 1
        Assert.Equal(0, keys.readPosition);
        var r = new FrameReader(new MemoryStream(new byte[] { 0 ^ 1, 0 ^ 2, 0 ^ 4 }));
        r.read(keys, true);
        Assert.Equal(1, keys.writePosition);
        Assert.Equal(0, keys.readPosition);
    }

    /// <summary>
    /// The lowest byte comes first, and each is offset by 128 modulo 256. So 80 81 80 becomes 0, 1,
    /// 0, which is 1 * 256.
    /// </summary>
    [Theory]
    [InlineData("85 80 80", 5)]
    [InlineData("80 81 80", 256)]
    [InlineData("7F 7F 7F", 16_777_215)]
    [InlineData("80 80 80", 0)]
    public void ThreeByteLengthsDecode(string hex, int expected)
    {
        byte[] b = Bytes.Hex(hex);
        Assert.Equal(expected, Frames.largeLength(b[0], b[1], b[2]));
    }

    [Fact]
    public void LargeFrameLengthPassesThroughTheReadKey()
    {
        var keys = Keyed(0x11, 0x22);
        byte[] plain = Bytes.Hex("A9 85 80 80 01 02 03 04 05");   // -87 with five bytes
        byte[] wire = (byte[])plain.Clone();
        // A separate stream encodes, so the read index of keys still starts at 0.
        var encoder = Keyed(0x11, 0x22);
        encoder.encode(wire);
        int heard = -1;
        var m = new FrameReader(new MemoryStream(wire)).read(keys, false, n => heard = n);
        Assert.Equal(-87, m.command);
        Assert.Equal(5, heard);
        Assert.Equal("01 02 03 04 05", Bytes.ToHex(ReadAll(m)));
    }

    private static sbyte[] ReadAll(IncomingMessage m)
    {
        var data = new sbyte[m.reader.available()];
        m.reader.read(data);
        return data;
    }

    [Fact]
    public void LargeFrameBeforeTheKeyIsAReadFailure()
    {
        // These are the well-formed bytes of the keyed test above, so the missing key is what
        // makes the read fail.
        var r = new FrameReader(new MemoryStream(Bytes.Hex("A9 85 80 80 01 02 03 04 05")));
        Assert.Throws<InvalidDataException>(() => r.read(new KeyStream(), true));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Command66IsLargeOnlyOnTheGameSession(bool gameSession, int payload)
    {
        // 66, then either three length bytes (3) or two (00 02), then payload bytes.
        byte[] plain = gameSession ? Bytes.Hex("42 83 80 80 07 08 09") : Bytes.Hex("42 00 02 07 08");
        var encoder = Keyed(5);
        encoder.encode(plain);
        var m = new FrameReader(new MemoryStream(plain)).read(Keyed(5), gameSession);
        Assert.Equal(66, m.command);
        Assert.Equal(payload, m.reader.available());
    }

    [Fact]
    public void ReadsManyFramesThroughASmallBuffer()
    {
        var keys = Keyed(3, 9, 27, 81);
        var wire = new MemoryStream();
        var enc = Keyed(3, 9, 27, 81);
        for (int i = 0; i < 50; i++)
        {
            // Commands run from 100 to 149 and become negative from 128 on. The range avoids 66
            // and 169 (-87), which would be read with three length bytes. Payloads reach 343
            // bytes, far beyond both small buffers.
            var m = new OutgoingMessage(100 + i);
            for (int j = 0; j < i * 7; j++) m.writer.writeByte(j);
            var buf = new byte[8];
            int n = Frames.build(m, enc, ref buf);
            wire.Write(buf, 0, n);
        }
        wire.Position = 0;
        var reader = new FrameReader(wire, 16);
        for (int i = 0; i < 50; i++)
        {
            var m = reader.read(keys, true);
            Assert.Equal(unchecked((sbyte)(100 + i)), m.command);
            Assert.Equal(i * 7, m.reader.available());
            for (int j = 0; j < i * 7; j++) Assert.Equal((sbyte)j, m.reader.readByte());
        }
    }

    [Fact]
    public void TruncatedFrameIsAReadFailure()
    {
        var r = new FrameReader(new MemoryStream(Bytes.Hex("01 00 05 01 02")));
        Assert.Throws<EndOfStreamException>(() => r.read(new KeyStream(), true));
    }

    [Fact]
    public void OversizedPayloadOrTextIsRefusedForFraming()
    {
        var big = new OutgoingMessage(1);
        big.writer.write(new sbyte[65536], 0, 65536);
        Assert.Throws<InvalidOperationException>(() => Frames.ensureSendable(big));
        // The payload of 32,770 bytes would fit a two-byte length, so the text's own limit of
        // 32,767 bytes is what refuses it. The writer accepts it; only ensureSendable throws.
        var longText = new OutgoingMessage(1);
        longText.writer.writeUTF(new string('a', 32768));
        Assert.Throws<InvalidOperationException>(() => Frames.ensureSendable(longText));
        var fine = new OutgoingMessage(1);
        fine.writer.writeUTF(new string('a', 32767));
        Frames.ensureSendable(fine);
    }
}
