namespace Oriel;

public static partial class NumberText
{
    /// <summary>A 32-bit length, then that many bytes; null (and a debug error line) when they cannot be read.</summary>
    public static sbyte[]? readByteArray(MessageReader reader)
    {
        try { return ReadBlock(reader); }
        catch (Exception e)
        {
            Log.logError("readByteArray failed: " + e.Message);
            return null;
        }
    }

    /// <summary>The same block from a message's payload; null without a line when it cannot be read.</summary>
    public static sbyte[]? readMessageBytes(IncomingMessage message) => readBlockQuiet(message.reader);

    /// <summary>The same block; null without a line when it cannot be read.</summary>
    public static sbyte[]? readBlockQuiet(MessageReader reader)
    {
        try { return ReadBlock(reader); }
        catch (Exception) { return null; }
    }

    private static sbyte[] ReadBlock(MessageReader reader)
    {
        int n = reader.readInt();
        if (n < 0 || n > reader.available())
            throw new InvalidDataException("byte block of " + n + " with " + reader.available() + " left");
        var data = new sbyte[n];
        reader.read(data, 0, n);
        return data;
    }
}
