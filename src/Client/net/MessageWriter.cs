using System.Runtime.InteropServices;
using System.Text;

namespace Oriel;

/// <summary>Writes big-endian values into a growing buffer.</summary>
public sealed class MessageWriter
{
    public const int DefaultSize = 2048;

    private byte[]? buffer;
    private int count;
    private int capacityValue;

    public MessageWriter() : this(DefaultSize) { }

    public MessageWriter(int initialSize)
    {
        buffer = new byte[initialSize];
        capacityValue = initialSize;
    }

    public int size() => count;

    public int capacity => capacityValue;

    /// <summary>The UTF-8 length of the longest text written so far.</summary>
    internal int longestText { get; private set; }

    public void writeByte(int v)
    {
        Ensure(1);
        buffer![count++] = (byte)v;
    }

    public void writeBoolean(bool b) => writeByte(b ? 1 : 0);

    public void writeShort(int v)
    {
        Ensure(2);
        byte[] b = buffer!;
        b[count++] = (byte)(v >> 8);
        b[count++] = (byte)v;
    }

    public void writeInt(int v)
    {
        Ensure(4);
        byte[] b = buffer!;
        b[count++] = (byte)(v >> 24);
        b[count++] = (byte)(v >> 16);
        b[count++] = (byte)(v >> 8);
        b[count++] = (byte)v;
    }

    /// <summary>The low 16 bits of the UTF-8 byte count, then the UTF-8 bytes.</summary>
    public void writeUTF(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] utf = Encoding.UTF8.GetBytes(text);
        writeShort(utf.Length);
        Ensure(utf.Length);
        utf.CopyTo(buffer!, count);
        count += utf.Length;
        if (utf.Length > longestText) longestText = utf.Length;
    }

    /// <summary>A zero byte, then the low 8 bits of the character code.</summary>
    public void writeChar(char c)
    {
        writeByte(0);
        writeByte(c);
    }

    public void write(sbyte[]? src, int offset, int len)
    {
        if (src == null) return;
        for (int i = 0; i < len; i++) writeByte(src[offset + i]);
    }

    /// <summary>A copy of the bytes written so far, or none when nothing was written.</summary>
    public sbyte[]? toByteArray()
    {
        if (count == 0 || buffer == null) return null;
        var copy = new sbyte[count];
        buffer.AsSpan(0, count).CopyTo(MemoryMarshal.AsBytes(copy.AsSpan()));
        return copy;
    }

    internal ReadOnlySpan<byte> written => buffer == null ? default : buffer.AsSpan(0, count);

    public void close() => buffer = null;

    private void Ensure(int n)
    {
        if (buffer == null) throw new ObjectDisposedException(nameof(MessageWriter));
        if (count + n <= capacityValue) return;
        int grown = capacityValue + n + 1024;
        var next = new byte[grown];
        buffer.AsSpan(0, count).CopyTo(next);
        buffer = next;
        capacityValue = grown;
    }
}
