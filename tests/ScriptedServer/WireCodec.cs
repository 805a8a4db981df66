namespace Oriel.Scripted;

/// <summary>
/// The server's side of the key stream. Its write index is the client's read index and its read index the
/// client's write index; both start at 0 and carry over from frame to frame.
/// </summary>
public sealed class WireCodec
{
    private byte[]? key;
    private int readIndex;
    private int writeIndex;

    public bool Keyed => key != null;

    /// <summary>Puts the key in effect, folded as the client folds it.</summary>
    public void Install(byte[] sentKey)
    {
        var k = (byte[])sentKey.Clone();
        for (int i = 1; i < k.Length; i++) k[i] ^= k[i - 1];
        key = k;
    }

    public byte Decode(byte b)
    {
        if (key == null) return b;
        b ^= key[readIndex];
        if (++readIndex == key.Length) readIndex = 0;
        return b;
    }

    public void Encode(Span<byte> data)
    {
        if (key == null) return;
        for (int i = 0; i < data.Length; i++)
        {
            data[i] ^= key[writeIndex];
            if (++writeIndex == key.Length) writeIndex = 0;
        }
    }

    /// <summary>Commands whose server frames carry a three-byte length (66 only on the game session).</summary>
    public static bool IsLarge(sbyte command, bool gameSession)
        => command is -87 or -74 or -67 or -66 or -32 or 11 || (command == 66 && gameSession);

    /// <summary>A server-to-client frame before encoding.</summary>
    public static byte[] Frame(sbyte command, ReadOnlySpan<byte> payload, bool gameSession)
    {
        int n = payload.Length;
        bool large = IsLarge(command, gameSession);
        var frame = new byte[(large ? 4 : 3) + n];
        frame[0] = (byte)command;
        if (large)
        {
            // Least significant first, each byte with its top bit inverted.
            frame[1] = (byte)((n & 0xFF) ^ 0x80);
            frame[2] = (byte)(((n >> 8) & 0xFF) ^ 0x80);
            frame[3] = (byte)(((n >> 16) & 0xFF) ^ 0x80);
        }
        else
        {
            if (n > 0xFFFF) throw new ArgumentException("payload too long for command " + command);
            frame[1] = (byte)(n >> 8);
            frame[2] = (byte)n;
        }
        payload.CopyTo(frame.AsSpan(large ? 4 : 3));
        return frame;
    }

    /// <summary>The payload of a key message: key length, key bytes, second host, second port, open flag.</summary>
    public static byte[] KeyPayload(byte[] key, string secondHost, int secondPort, byte openSecond)
    {
        var host = System.Text.Encoding.UTF8.GetBytes(secondHost);
        var p = new List<byte> { (byte)key.Length };
        p.AddRange(key);
        p.Add((byte)(host.Length >> 8));
        p.Add((byte)host.Length);
        p.AddRange(host);
        p.AddRange([(byte)(secondPort >> 24), (byte)(secondPort >> 16), (byte)(secondPort >> 8), (byte)secondPort]);
        p.Add(openSecond);
        return p.ToArray();
    }
}
