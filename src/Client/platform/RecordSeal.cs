using System.Security.Cryptography;
using System.Text;

namespace Oriel;

/// <summary>
/// Seals the records that hold passwords: AES-GCM under a random 32-byte key kept in the config folder (never in
/// the records folder). Layout: magic, version, 12-byte nonce (new on every write), ciphertext, 16-byte tag; the
/// record name is the associated data. Nothing here logs a record's contents.
/// </summary>
internal static class RecordSeal
{
    // 0xFF 0xFF reads as a text length of 65535, which only a 65537-byte plain record could carry.
    private static readonly byte[] magic = [0xFF, 0xFF, (byte)'O', (byte)'S'];
    private const byte Version = 1;
    private const int NonceSize = 12, TagSize = 16, KeySize = 32;
    private static readonly int headerSize = magic.Length + 1 + NonceSize;
    private static readonly object keyGate = new();

    public const string KeyFileName = "records.key";

    public static string KeyPath => Path.Combine(AppPaths.ConfigDir, KeyFileName);

    public static bool IsSealedRecord(string name) => name is "pass" or "listAccount";

    public static byte[] Seal(string name, byte[] plain)
    {
        byte[] key;
        try
        {
            key = GetOrCreateKey();
        }
        catch (Exception e)
        {
            Log.error("cannot seal record " + name + ": " + e.GetType().Name);
            throw;
        }
        var sealedBytes = new byte[headerSize + plain.Length + TagSize];
        magic.CopyTo(sealedBytes, 0);
        sealedBytes[magic.Length] = Version;
        Span<byte> nonce = sealedBytes.AsSpan(magic.Length + 1, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var gcm = new AesGcm(key, TagSize);
        gcm.Encrypt(nonce, plain, sealedBytes.AsSpan(headerSize, plain.Length), sealedBytes.AsSpan(headerSize + plain.Length), Encoding.UTF8.GetBytes(name));
        CryptographicOperations.ZeroMemory(key);
        return sealedBytes;
    }

    /// <summary>
    /// The plain bytes of a stored record: unsealed when it carries the seal and opens; taken as it is when it has the
    /// plain text layout of earlier releases (sealed at its next save); else null, logged without contents.
    /// </summary>
    public static byte[]? Open(string name, byte[] stored)
    {
        byte[]? plain = TryUnseal(name, stored);
        if (plain != null) return plain;
        if (stored.Length >= 2 && stored.Length == 2 + ((stored[0] << 8) | stored[1])) return stored;
        RecordStore.reportUnusable(name);
        return null;
    }

    private static byte[]? TryUnseal(string name, byte[] stored)
    {
        if (stored.Length < headerSize + TagSize || !stored.AsSpan(0, magic.Length).SequenceEqual(magic) || stored[magic.Length] != Version)
            return null;
        byte[]? key = ReadKey();
        if (key == null) return null;
        try
        {
            int length = stored.Length - headerSize - TagSize;
            var plain = new byte[length];
            using var gcm = new AesGcm(key, TagSize);
            gcm.Decrypt(stored.AsSpan(magic.Length + 1, NonceSize), stored.AsSpan(headerSize, length), stored.AsSpan(headerSize + length), plain, Encoding.UTF8.GetBytes(name));
            return plain;
        }
        catch (CryptographicException)
        {
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    // The key when it exists and reads as 32 bytes; null when it is missing or unreadable.
    private static byte[]? ReadKey()
    {
        try
        {
            if (!File.Exists(KeyPath)) return null;
            byte[] key = File.ReadAllBytes(KeyPath);
            return key.Length == KeySize ? key : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    // An existing key is used or the save fails; it is never replaced. A missing one is made once, private to the user.
    private static byte[] GetOrCreateKey()
    {
        lock (keyGate)
        {
            if (File.Exists(KeyPath))
                return ReadKey() ?? throw new IOException("the record key exists but cannot be read");
            RecordStore.CreatePrivateFolder(AppPaths.ConfigDir);
            byte[] key = RandomNumberGenerator.GetBytes(KeySize);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            try
            {
                using var f = new FileStream(KeyPath, options);
                f.Write(key);
                f.Flush(true);
                return key;
            }
            catch (IOException) when (File.Exists(KeyPath))
            {
                // Another process made it first: use theirs.
                return ReadKey() ?? throw new IOException("the record key exists but cannot be read");
            }
        }
    }
}
