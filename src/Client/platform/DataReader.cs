using Oriel.Engine;

namespace Oriel;

/// <summary>Big-endian reads over a record's bytes or a packaged data file, with the message reader's behaviour.</summary>
public sealed class DataReader
{
    /// <summary>The message reader over the data, for readers written against messages.</summary>
    public readonly MessageReader reader;

    public DataReader(sbyte[] data)
    {
        reader = new MessageReader(data);
    }

    /// <summary>Reads the packaged resource at <paramref name="path"/>; fails when there is none.</summary>
    public DataReader(string path)
    {
        reader = new MessageReader(resourceBytes(path) ?? throw new FileNotFoundException("no resource " + path));
    }

    /// <summary>The bytes of the packaged resource at <paramref name="path"/>, or null when there is none.</summary>
    public static sbyte[]? resourceBytes(string path)
    {
        byte[]? raw = EngineHost.HasHost ? EngineHost.Current.Resources.Load(path) : null;
        if (raw == null) return null;
        var data = new sbyte[raw.Length];
        Buffer.BlockCopy(raw, 0, data, 0, raw.Length);
        return data;
    }

    /// <summary>The reader of the resource at <paramref name="path"/>, or null when it cannot be opened.</summary>
    public static DataReader? resourceReader(string path)
    {
        try { return new DataReader(path); }
        catch (Exception) { return null; }
    }

    public sbyte readByte() => reader.readByte();

    public int readUnsignedByte() => reader.readByte() & 0xFF;

    public short readShort() => reader.readShort();

    public string readUTF() => reader.readUTF();

    public int available() => reader.available();

    public void close() => reader.close();
}
