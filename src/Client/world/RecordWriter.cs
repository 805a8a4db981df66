namespace Oriel;

/// <summary>The byte stream records are written with before they go to the record store.</summary>
public sealed class RecordWriter
{
    private MessageWriter? writer;

    public RecordWriter() => writer = new MessageWriter();

    public RecordWriter(int capacity) => writer = new MessageWriter(capacity);

    private MessageWriter open => writer ?? throw new ObjectDisposedException(nameof(RecordWriter));

    /// <summary>A 16-bit big-endian byte count, then the UTF-8 bytes.</summary>
    public void writeUtf(string text) => open.writeUTF(text);

    public void writeByte(int v) => open.writeByte(v);

    public void writeShort(int v) => open.writeShort(v);

    /// <summary>The bytes written so far; null when fewer than 2 were written.</summary>
    public sbyte[]? toBytes() => writer == null || writer.size() < 2 ? null : writer.toByteArray();

    /// <summary>The bytes written so far; null when none were written.</summary>
    public sbyte[]? toBytesOrNull() => writer?.toByteArray();

    public void close()
    {
        writer?.close();
        writer = null;
    }
}
