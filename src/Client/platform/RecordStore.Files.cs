using System.Text;

namespace Oriel;

public static partial class RecordStore
{
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The record's bytes, or null when it is absent, unreadable or its name is refused.</summary>
    internal static sbyte[]? readRecordFile(string name)
    {
        try
        {
            string? path = RecordPath(name);
            if (path == null || !File.Exists(path)) return null;
            byte[] bytes = File.ReadAllBytes(path);
            if (RecordSeal.IsSealedRecord(name))
            {
                byte[]? plain = RecordSeal.Open(name, bytes);
                if (plain == null) return null;
                bytes = plain;
            }
            return toSigned(bytes);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the record whole: into a temporary file of the same folder, then moved over the record, so a crash
    /// leaves the old record or the new one. Failures reach the caller.
    /// </summary>
    internal static void writeRecordFile(string name, sbyte[] data)
    {
        string path = RecordPath(name) ?? throw new IOException("record name refused as a file name");
        byte[] bytes = toUnsigned(data);
        if (RecordSeal.IsSealedRecord(name))
        {
            byte[]? sealedBytes = RecordSeal.Seal(name, bytes);
            if (sealedBytes == null)
            {
                // Without a usable key nothing is saved, and no older password is left behind (logged by the seal).
                File.Delete(path);
                return;
            }
            bytes = sealedBytes;
        }

        string temp = Path.Combine(dataFolder(), TempPrefix + Guid.NewGuid().ToString("N"));
        FileStream f = CreateTemporaryFile(temp);
        try
        {
            using (f)
            {
                f.Write(bytes);
                f.Flush(true);
            }
            File.Move(temp, path, true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    // Record file names never start with it ("~" is escaped), so every such file is a save that did not finish.
    private const string TempPrefix = "~";

    // A new file in the records folder; a folder that cannot take one is warned about once, and the failure goes on.
    private static FileStream CreateTemporaryFile(string temp)
    {
        try
        {
            CreatePrivateFolder(dataFolder());
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportOnce(FolderSubject, "the records folder " + dataFolder() + " cannot be written (" + e.GetType().Name + "); nothing will be remembered");
            throw;
        }
    }

    private const string FolderSubject = "\u0001records folder";

    /// <summary>
    /// At start: removes the temporary files of saves (records and record key) a crash or kill interrupted, and
    /// warns once when the records folder cannot be written.
    /// </summary>
    public static void openFolder()
    {
        string folder = dataFolder();
        try
        {
            if (Directory.Exists(folder))
                foreach (string file in Directory.GetFiles(folder, TempPrefix + "*")) File.Delete(file);
            if (Directory.Exists(AppPaths.ConfigDir))
                foreach (string file in Directory.GetFiles(AppPaths.ConfigDir, RecordSeal.KeyFileName + "~*")) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be swept now is swept at a later start.
        }
        try
        {
            string temp = Path.Combine(folder, TempPrefix + Guid.NewGuid().ToString("N"));
            CreateTemporaryFile(temp).Dispose();
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The warning is written by the probe; a probe left behind goes at the next start.
        }
    }

    internal static void CreatePrivateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, PrivateFolder);
    }

    /// <summary>
    /// The file name of a record: letters, digits and ". _ - $ +" stay, every other byte of its UTF-8 form becomes
    /// %XX ("%" too, so distinct names never share a file). "." and ".." and names over 255 bytes give null.
    /// The names the client itself uses map to themselves.
    /// </summary>
    internal static string? FileNameOf(string name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name == "..") return null;
        var sb = new StringBuilder(name.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(name))
        {
            char c = (char)b;
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '.' or '_' or '-' or '$' or '+') sb.Append(c);
            else sb.Append('%').Append(b.ToString("X2"));
        }
        return sb.Length > 255 ? null : sb.ToString();
    }

    /// <summary>The full path of a record's file, or null when the name is refused or would leave the folder.</summary>
    internal static string? RecordPath(string name)
    {
        string? file = FileNameOf(name);
        if (file == null) return null;
        string folder = Path.GetFullPath(dataFolder());
        string inside = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(Path.Combine(inside, file));
        return path.StartsWith(inside, StringComparison.Ordinal) && path.Length > inside.Length ? path : null;
    }
}
