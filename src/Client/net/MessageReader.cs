using System.Runtime.InteropServices;
using System.Text;

namespace Oriel;

/// <summary>Reads big-endian values from a byte array in place.</summary>
public sealed class MessageReader
{
    public const string EofText = "loi doc sbyte eof";

    private static readonly UTF8Encoding Utf8 = new(false, false);

    private sbyte[]? buffer;
    private int position;
    private int markPosition;

    public MessageReader(sbyte[] data)
    {
        buffer = data;
    }

    public int Position => position;

    /// <summary>Bytes remaining.</summary>
    public int available() => (buffer?.Length ?? 0) - position;

    public sbyte readByte()
    {
        sbyte[]? b = buffer;
        int p = position;
        if (b == null || (uint)p >= (uint)b.Length)
        {
            position = b?.Length ?? 0;
            throw new EndOfStreamException(EofText);
        }
        position = p + 1;
        return b[p];
    }

    /// <summary>The byte at the position, without moving past it.</summary>
    public sbyte peekByte()
    {
        sbyte[]? b = buffer;
        if (b == null || (uint)position >= (uint)b.Length)
        {
            position = b?.Length ?? 1;
            throw new EndOfStreamException("\n");
        }
        return b[position];
    }

    public int readUnsignedByte() => (byte)readByte();

    /// <summary>True only when the byte, taken as signed, is above zero.</summary>
    public bool readBoolean() => readByte() > 0;

    public short readShort() => (short)((Next() << 8) | Next());

    public int readUnsignedShort() => (Next() << 8) | Next();

    public int readInt() => (Next() << 24) | (Next() << 16) | (Next() << 8) | Next();

    public long readLong()
    {
        long hi = (uint)readInt();
        long lo = (uint)readInt();
        return (hi << 32) | lo;
    }

    /// <summary>A signed 16-bit byte count, then that many bytes of UTF-8.</summary>
    public string readUTF()
    {
        int n = readShort();
        if (n < 0) throw new InvalidDataException("negative text length " + n);
        if (n == 0) return "";
        if (n > available())
        {
            // The text bytes would run past the end: fail as the byte reads would, without allocating.
            position = buffer?.Length ?? 0;
            throw new EndOfStreamException(EofText);
        }
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(buffer.AsSpan(position, n));
        position += n;
        return Utf8.GetString(bytes);
    }

    /// <summary>Fills <paramref name="dst"/> byte by byte; returns the number of bytes filled.</summary>
    public int read(sbyte[]? dst)
    {
        if (dst == null) return 0;
        for (int i = 0; i < dst.Length; i++) dst[i] = readByte();
        return dst.Length;
    }

    public void read(sbyte[]? dst, int offset, int count)
    {
        if (dst == null) return;
        for (int i = 0; i < count; i++) dst[offset + i] = readByte();
    }

    /// <summary>Fills <paramref name="dst"/> only when that many bytes remain; otherwise reads nothing.</summary>
    public void readFully(sbyte[]? dst)
    {
        if (dst == null || available() < dst.Length) return;
        for (int i = 0; i < dst.Length; i++) dst[i] = readByte();
    }

    /// <summary>
    /// A count or length read from the data, checked before anything is allocated for it: negative, or more
    /// elements of <paramref name="minSize"/> bytes than remain, fails as the data ending there.
    /// </summary>
    public int fitCount(int n, int minSize)
    {
        if (n < 0 || (long)n * minSize > available())
        {
            position = buffer?.Length ?? 0;
            throw new EndOfStreamException(EofText);
        }
        return n;
    }

    /// <summary>Every byte from the position to the end.</summary>
    public sbyte[] readRemaining()
    {
        int n = Math.Max(0, available());
        var data = new sbyte[n];
        if (n > 0) Array.Copy(buffer!, position, data, 0, n);
        position += n;
        return data;
    }

    public void mark(int readLimit) => markPosition = position;

    public void reset() => position = markPosition;

    public void close() => buffer = null;

    // One byte of a multi-byte value: the position moves before the byte is checked.
    private int Next()
    {
        int p = position++;
        sbyte[]? b = buffer;
        if (b == null || (uint)p >= (uint)b.Length) throw new IndexOutOfRangeException();
        return (byte)b[p];
    }
}
