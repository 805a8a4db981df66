namespace Oriel;

/// <summary>
/// The key stream of one connection: the key, whether it is in effect, and the separate read and write indices.
/// Neither index is reset between frames or when the key arrives.
/// </summary>
public sealed class KeyStream
{
    private volatile byte[]? key;
    private volatile bool ready;
    private int readIndex;
    private int writeIndex;

    public bool keyReady => ready;
    public int readPosition => readIndex;
    public int writePosition => writeIndex;
    public byte[]? currentKey => key;

    /// <summary>Installs a new key array; it is not in effect until <see cref="takeEffect"/>.</summary>
    public void replaceKey(byte[] newKey) => key = newKey;

    public void takeEffect() => ready = true;

    /// <summary>XORs every byte with the next bytes of the write stream.</summary>
    public void encode(Span<byte> data) => writeIndex = Apply(data, key!, writeIndex);

    /// <summary>XORs every byte with the next bytes of the read stream.</summary>
    public void decode(Span<byte> data) => readIndex = Apply(data, key!, readIndex);

    public byte decodeByte(byte b)
    {
        byte[] k = key!;
        int i = readIndex;
        if (i >= k.Length) i = 0;
        b ^= k[i];
        readIndex = i + 1 == k.Length ? 0 : i + 1;
        return b;
    }

    /// <summary>Each byte becomes the XOR of all received key bytes up to it.</summary>
    public static void fold(byte[] k)
    {
        for (int i = 1; i < k.Length; i++) k[i] ^= k[i - 1];
    }

    private static int Apply(Span<byte> data, byte[] k, int index)
    {
        int n = k.Length;
        if (index >= n) index = 0;
        for (int i = 0; i < data.Length; i++)
        {
            data[i] ^= k[index];
            if (++index == n) index = 0;
        }
        return index;
    }
}
