namespace Oriel;

// The game data: the six data blobs, and the data of one effect template.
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

    /// <summary>Whether a stored blob reads whole by its layout: every count usable and no byte left over.</summary>
    private static bool blobReadsWhole(string key, sbyte[] data)
    {
        var r = new MessageReader(data);
        try
        {
            int n = r.fitCount(r.readShort(), 1);
            for (int i = 0; i < n; i++)
            {
                switch (key)
                {
                    case "QX_arrow": Skip(r, 8); break;
                    case "QX_image": Skip(r, 9); break;
                    case "QX_part":
                        int type = r.readByte();
                        Skip(r, 4 * (type switch { 0 => 3, 1 => 17, 2 => 14, 3 => 2, _ => -1 }));
                        break;
                    case "QX_effect":
                        Skip(r, 2);
                        Skip(r, 4 * r.readByte());
                        break;
                    case "QX_skill":
                        Skip(r, 5);
                        Skip(r, 25 * r.readByte());
                        Skip(r, 25 * r.readByte());
                        break;
                    case "QX_dart":
                        Skip(r, 8);
                        for (int k = 0; k < 4; k++) Skip(r, 2 * r.readShort());
                        for (int k = 0; k < 2; k++)
                            for (int lists = r.fitCount(r.readShort(), 2); lists > 0; lists--) Skip(r, 2 * r.readShort());
                        break;
                }
            }
            return r.available() == 0;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static void Skip(MessageReader r, int count)
    {
        for (int left = r.fitCount(count, 1); left > 0; left--) r.readByte();
    }

    /// <summary>-87: the blobs stored, then their version, and the handshake completed when it can.</summary>
    private void onGameData(IncomingMessage m)
    {
        MessageReader r = m.reader;
        Log.logTrace("GET UPDATE_DATA " + r.available() + " bytes");
        if (!dataBlobs(r, true)) return;
        RecordStore.saveBytes("QXdataVersion", [GameScreen.dataVersion]);
        LoginScreen.waitVersions = false;
        completeDataHandshake(true);
    }

    /// <summary>-66: the data, picture and (template 78) sequences of a loaded effect template.</summary>
    private void onEffectData(IncomingMessage m)
    {
        MessageReader r = m.reader;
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
