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
        if (RecordSeal.IsSealedRecord(name)) bytes = RecordSeal.Seal(name, bytes);

        string folder = dataFolder();
        CreatePrivateFolder(folder);
        string temp = Path.Combine(folder, "~" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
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
