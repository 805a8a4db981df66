namespace Oriel;

/// <summary>One downloadable image source: a name with its version byte.</summary>
public sealed class ImageSourceEntry(string name, sbyte version)
{
    public readonly string name = name;
    public readonly sbyte version = version;

    private const string Record = "ImageSource";

    /// <summary>The list the server sent last.</summary>
    public static List<ImageSourceEntry> serverImageSources = new();

    /// <summary>The list read back from the record store.</summary>
    public static List<ImageSourceEntry> storedImageSources = new();

    /// <summary>Stores <see cref="serverImageSources"/> under "ImageSource"; on any failure nothing is stored.</summary>
    public static void saveImageSources()
    {
        var w = new RecordWriter();
        try
        {
            List<ImageSourceEntry> list = serverImageSources;
            w.writeShort(list.Count);
            foreach (ImageSourceEntry e in list)
            {
                w.writeUtf(e.name);
                w.writeByte(e.version);
            }
            sbyte[]? bytes = w.toBytesOrNull();
            if (bytes != null) RecordStore.saveBytes(Record, bytes);
        }
        catch (Exception e)
        {
            Log.logTrace("saveImageSources: " + e.Message);
        }
        finally
        {
            w.close();
        }
    }

    /// <summary>Reads the stored list back (what reads whole stays) and asks the server for its image sources.</summary>
    public static void loadImageSources()
    {
        sbyte[]? data = RecordStore.loadBytes(Record);
        if (data != null)
        {
            var list = new List<ImageSourceEntry>();
            storedImageSources = list;
            try
            {
                var r = new MessageReader(data);
                short count = r.readShort();
                for (int i = 0; i < count; i++)
                {
                    string name = r.readUTF();
                    list.Add(new ImageSourceEntry(name, r.readByte()));
                }
            }
            catch (Exception e)
            {
                Log.logTrace("loadImageSources: " + e.Message);
            }
        }
        GameService.instance().requestImageSources([]);
    }

    internal static void resetClassState()
    {
        serverImageSources = new();
        storedImageSources = new();
    }
}
