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

    /// <summary>The sealed bytes; null when no key can be had (logged once, with what becomes of passwords).</summary>
    public static byte[]? Seal(string name, byte[] plain)
    {
        byte[]? key = GetOrCreateKey();
        if (key == null) return null;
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
        if (ReadKey(out byte[]? key) != KeyState.Usable || key == null) return null;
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

    private enum KeyState { Usable, Missing, Damaged, Unreadable }

    // The key as it stands: usable (32 bytes that are not all the same), missing, damaged (any other content), or
    // unreadable (no rights, an I/O failure: logged once with its path).
    private static KeyState ReadKey(out byte[]? key)
    {
        key = null;
        if (!Path.Exists(KeyPath)) return KeyState.Missing;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(KeyPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Path.Exists(KeyPath)) return KeyState.Missing;
            RecordStore.reportOnce(UnreadableSubject, "the record key " + KeyPath + " cannot be read (" + e.GetType().Name + "); passwords will not be saved");
            return KeyState.Unreadable;
        }
        if (bytes.Length != KeySize || bytes.AsSpan().IndexOfAnyExcept(bytes[0]) < 0)
        {
            CryptographicOperations.ZeroMemory(bytes);
            return KeyState.Damaged;
        }
        key = bytes;
        return KeyState.Usable;
    }

    // One log line each per run: the key unreadable, replaced, or not writable.
    private const string UnreadableSubject = "\u0001key unreadable", ReplacedSubject = "\u0001key replaced", UnwritableSubject = "\u0001key unwritable";

    // The key to seal with: the stored one, a new one when there is none, or a new one over a damaged one (whatever
    // was sealed under it is lost already). Null when it cannot be read or written (logged once).
    private static byte[]? GetOrCreateKey()
    {
        lock (keyGate)
        {
            KeyState state = ReadKey(out byte[]? key);
            if (state == KeyState.Usable) return key;
            if (state == KeyState.Unreadable) return null;
            key = RandomNumberGenerator.GetBytes(KeySize);
            try
            {
                RecordStore.CreatePrivateFolder(AppPaths.ConfigDir);
                if (state == KeyState.Missing) return CreateKeyFile(key) || ReadKey(out key) == KeyState.Usable ? key : null;
                ReplaceKeyFile(key);
                RecordStore.reportOnce(ReplacedSubject, "the record key " + KeyFileName + " was damaged and is replaced by a new one; passwords saved under it are forgotten");
                return key;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                RecordStore.reportOnce(UnwritableSubject, "the record key " + KeyPath + " cannot be written (" + e.GetType().Name + "); passwords will not be saved");
                return null;
            }
        }
    }

    private static FileStreamOptions NewPrivateFile()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    // False when another process made the key first.
    private static bool CreateKeyFile(byte[] key)
    {
        try
        {
            using var f = new FileStream(KeyPath, NewPrivateFile());
            f.Write(key);
            f.Flush(true);
            return true;
        }
        catch (IOException) when (File.Exists(KeyPath))
        {
            return false;
        }
    }

    // Written beside the old key and moved over it, so a crash leaves one whole key file.
    private static void ReplaceKeyFile(byte[] key)
    {
        string temp = KeyPath + "~" + Guid.NewGuid().ToString("N");
        try
        {
            using (var f = new FileStream(temp, NewPrivateFile()))
            {
                f.Write(key);
                f.Flush(true);
            }
            File.Move(temp, KeyPath, true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
