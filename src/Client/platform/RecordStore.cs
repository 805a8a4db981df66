using System.Text;

namespace Oriel;

/// <summary>
/// The client's small persistent records, one file per record in the records folder. Files are touched on the
/// main thread only; other threads go through the single request slot that the main thread serves once per step.
/// </summary>
public static partial class RecordStore
{
    /// <summary>The folder that holds the record files.</summary>
    public static string dataFolder() => AppPaths.RecordsDir;

    public static void saveBytes(string name, sbyte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (MainThread.IsCurrent) writeRecordFile(name, data);
        else requestSave(name, data);
    }

    public static sbyte[]? loadBytes(string name) => MainThread.IsCurrent ? readRecordFile(name) : requestLoad(name);

    /// <summary>A one-byte record of the value's low 8 bits; failures are swallowed.</summary>
    public static void saveByte(string name, int value)
    {
        try
        {
            saveBytes(name, [unchecked((sbyte)value)]);
        }
        catch (Exception)
        {
            // A flag that cannot be stored is simply not stored.
        }
    }

    /// <summary>The byte sign-extended; −1 when the record is absent, and −1 (reported) when it is not one byte long.</summary>
    public static int loadByte(string name)
    {
        sbyte[]? data = loadBytes(name);
        if (data == null) return -1;
        if (data.Length == 1) return data[0];
        reportUnusable(name);
        return -1;
    }

    /// <summary>Saves a text record (16-bit big-endian byte count, then UTF-8); a failure is traced and nothing is saved.</summary>
    public static void saveString(string name, string text)
    {
        try
        {
            saveBytes(name, encodeText(text));
        }
        catch (Exception e)
        {
            Log.logTrace(e.ToString());
        }
    }

    /// <summary>
    /// The text of a text record, or null when absent; a record whose length does not match its count is read as
    /// absent (reported). Bytes that are not UTF-8 become U+FFFD, as in message texts.
    /// </summary>
    public static string? loadString(string name)
    {
        sbyte[]? data = loadBytes(name);
        if (data == null) return null;
        string? text = decodeText(data);
        if (text == null) reportUnusable(name);
        return text;
    }

    public static void saveServerLink(string link) => saveString("QXIPlink", link);

    /// <summary>Deletes the record's file on the calling thread; every failure is ignored.</summary>
    public static void deleteRecord(string name)
    {
        try
        {
            string? path = RecordPath(name);
            if (path != null) File.Delete(path);
        }
        catch (Exception)
        {
            // A record that cannot be deleted stays.
        }
    }

    /// <summary>Deletes every file directly in the records folder, whatever its name, on the calling thread.</summary>
    public static void clearAll()
    {
        Log.logInfo("clean rms");
        try
        {
            foreach (string file in Directory.GetFiles(dataFolder())) File.Delete(file);
        }
        catch (Exception)
        {
            // The first failure ends the sweep.
        }
    }

    public static sbyte[] toSigned(byte[] data)
    {
        var r = new sbyte[data.Length];
        Buffer.BlockCopy(data, 0, r, 0, data.Length);
        return r;
    }

    public static byte[] toUnsigned(sbyte[] data)
    {
        var r = new byte[data.Length];
        Buffer.BlockCopy(data, 0, r, 0, data.Length);
        return r;
    }

    internal static sbyte[] encodeText(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        if (utf8.Length > ushort.MaxValue) throw new ArgumentException("text of " + utf8.Length + " bytes does not fit a text record");
        var r = new byte[utf8.Length + 2];
        r[0] = (byte)(utf8.Length >> 8);
        r[1] = (byte)utf8.Length;
        utf8.CopyTo(r, 2);
        return toSigned(r);
    }

    /// <summary>The text of a text record; null when the record is not exactly its 2-byte count plus that many bytes.</summary>
    internal static string? decodeText(sbyte[] data)
    {
        if (data.Length < 2) return null;
        int count = ((byte)data[0] << 8) | (byte)data[1];
        if (data.Length != 2 + count) return null;
        return Encoding.UTF8.GetString(toUnsigned(data), 2, count);
    }
}
