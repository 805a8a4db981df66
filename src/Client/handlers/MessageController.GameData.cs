namespace Oriel;

// -87, the six data blobs, and -66, the data of one effect template.
public partial class MessageController
{
    private static readonly string[] DataBlobKeys = ["QX_dart", "QX_arrow", "QX_effect", "QX_image", "QX_part", "QX_skill"];

    /// <summary>
    /// The data version and, when saving, the six blobs into their records ("QXdata" goes). Blobs that do not all
    /// fit drop the message whole: nothing is written and the version stays. False when dropped.
    /// </summary>
    public static bool dataBlobs(MessageReader reader, bool save)
    {
        sbyte version = reader.readByte();
        if (!save)
        {
            GameScreen.dataVersion = version;
            return true;
        }
        var blobs = new sbyte[DataBlobKeys.Length][];
        for (int i = 0; i < blobs.Length; i++)
        {
            sbyte[]? blob = NumberText.readBlockQuiet(reader);
            if (blob == null)
            {
                Log.error("GET UPDATE_DATA dropped: " + DataBlobKeys[i] + " does not fit");
                return false;
            }
            blobs[i] = blob;
        }
        GameScreen.dataVersion = version;
        for (int i = 0; i < blobs.Length; i++) RecordStore.saveBytes(DataBlobKeys[i], blobs[i]);
        RecordStore.deleteRecord("QXdata");
        return true;
    }

    /// <summary>-87: the blobs stored, then their version, and the handshake completed when it can.</summary>
    private void onGameData(Message m)
    {
        MessageReader r = m.reader!;
        Log.logTrace("GET UPDATE_DATA " + r.available() + " bytes");
        if (!dataBlobs(r, true)) return;
        RecordStore.saveBytes("QXdataVersion", [GameScreen.dataVersion]);
        LoginScreen.waitVersions = false;
        completeDataHandshake(true);
    }

    /// <summary>-66: the data, picture and (template 78) sequences of a loaded effect template.</summary>
    private void onEffectData(Message m)
    {
        MessageReader r = m.reader!;
        short id = r.readShort();
        sbyte[]? data = NumberText.readBlockQuiet(r);
        EffectData t = Effect.findTemplate(id) ?? throw new InvalidDataException("effect template " + id + " not loaded");
        sbyte flag = r.readByte();
        if (data != null)
        {
            if (flag != 0) t.loadFromBytes(data, flag);
            else t.loadFromBytesV2(data);
        }
        sbyte[] picture = NumberText.readBlockQuiet(r) ?? throw new InvalidDataException("effect template " + id + " without a picture");
        t.image = Image.createImage(picture, 0, picture.Length);
        if (id != 78) return;
        var sequences = new short[]?[r.fitCount(r.readByte(), 1)];
        for (int i = 0; i < sequences.Length; i++)
        {
            var s = sequences[i] = new short[r.fitCount(r.readUnsignedByte(), 2)];
            for (int k = 0; k < s.Length; k++) s[k] = r.readShort();
        }
        t.sequences = sequences;
    }
}
