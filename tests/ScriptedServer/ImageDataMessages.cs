namespace Oriel.Scripted;

/// <summary>Payloads of the server's resource-download, small-image, image-by-name and image-source messages.</summary>
public static class ImageDataMessages
{
    public const int ResourceCommand = -74, IconVersionsCommand = -77, IconImageCommand = -67, ImageByNameCommand = 66,
        ImageSourcesCommand = -111;

    /// <summary>−74 action 0: the server's resource version.</summary>
    public static byte[] ResourceVersion(int version) => new PayloadBuilder().Byte(0).Int(version).ToArray();

    /// <summary>−74 action 1: a download of this many files starts.</summary>
    public static byte[] ResourceStart(int files) => new PayloadBuilder().Byte(1).Short(files).ToArray();

    /// <summary>−74 action 2: one file, its path and its bytes.</summary>
    public static byte[] ResourceFile(string path, byte[] bytes) => new PayloadBuilder().Byte(2).Utf(path).Block(bytes).ToArray();

    /// <summary>−74 action 3: the download ends with this version.</summary>
    public static byte[] ResourceEnd(int version) => new PayloadBuilder().Byte(3).Int(version).ToArray();

    /// <summary>−77: the small-image count and one checksum byte per id.</summary>
    public static byte[] IconVersions(params int[] checksums)
    {
        var b = new PayloadBuilder().Short(checksums.Length);
        foreach (int c in checksums) b.Byte(c);
        return b.ToArray();
    }

    /// <summary>−67: the picture of one small image.</summary>
    public static byte[] IconImage(int id, byte[] bytes) => new PayloadBuilder().Int(id).Block(bytes).ToArray();

    /// <summary>66: an image by name with its kind (frame-count) byte.</summary>
    public static byte[] ImageByName(string name, int kind, byte[] bytes) => new PayloadBuilder().Utf(name).Byte(kind).Block(bytes).ToArray();

    /// <summary>The skill image the server keeps under its name: a four-frame strip of the resource pack.</summary>
    public const string SkillStripName = "Skills_24_3_2";
    public const int SkillStripFrames = 4;

    public static byte[] SkillStrip(string resDir) => File.ReadAllBytes(Path.Combine(resDir, "x1", "e", "e_20.png"));

    /// <summary>Answers the client's 66 for <see cref="SkillStripName"/> with the strip; false for any other frame.</summary>
    public static bool AnswerSkillImage(this ServerConnection c, ReceivedFrame f, string resDir)
    {
        if (f.Command != ImageByNameCommand || f.Payload.Length < 2) return false;
        int length = (f.Payload[0] << 8) | f.Payload[1];
        if (f.Payload.Length != 2 + length || System.Text.Encoding.UTF8.GetString(f.Payload, 2, length) != SkillStripName) return false;
        c.Send(ImageByNameCommand, ImageByName(SkillStripName, SkillStripFrames, SkillStrip(resDir)));
        return true;
    }

    /// <summary>−111: the server's image sources, each a name and a version byte.</summary>
    public static byte[] ImageSources(params (string name, int version)[] sources)
    {
        var b = new PayloadBuilder().Short(sources.Length);
        foreach (var (name, version) in sources) b.Utf(name).Byte(version);
        return b.ToArray();
    }
}
