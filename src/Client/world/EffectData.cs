/*
 * Holds the sprite description that effects draw from and reads it from a packed resource or from
 * received bytes. Both ways end in Read, which takes pieces, frames and the sequence in stream
 * order; frame 0 needs the pieces already read to work out the size. The sheet image is not part
 * of that data and has to be assigned separately. Set id before reading, because it decides
 * whether the sequence is split by state. Afterwards sequenceFor supplies the frame order and
 * paint draws one frame.
 */
namespace Oriel;

/// <summary>A rectangle of a sprite sheet.</summary>
public class SpritePiece
{
    public int id;
    public int spare1, spare2;
    public int x, y, w, h;
}

/// <summary>A frame: the pieces it places and where.</summary>
public class SpriteFrame
{
    public short[] dx = Array.Empty<short>();
    public short[] dy = Array.Empty<short>();
    public sbyte[] pieceIds = Array.Empty<sbyte>();
}

/// <summary>The sprite description of an effect or a monster kind: sheet, pieces, frames and frame sequences.</summary>
public class EffectData
{
    public Image? image;
    public SpritePiece[] pieces = Array.Empty<SpritePiece>();
    /// <summary>
    /// Entries stay null until their frame is reached in the stream, so a broken read leaves gaps
    /// that paint skips.
    /// </summary>
    public SpriteFrame?[] frames = Array.Empty<SpriteFrame?>();
    public short[] defaultSequence = Array.Empty<short>();
    public short[]?[] sequences = new short[]?[16];
    public int id;
    public int formatKind;
    public int width, height;

    public void readData(string path) => ReadResource(path, 1);

    public void readDataV2(string path) => ReadResource(path, 2);

    private void ReadResource(string path, int format)
    {
        DataReader? d;
        // A missing resource leaves the template empty rather than failing.
        try { d = new DataReader(path); }
        catch (FileNotFoundException) { return; }
        Read(d.reader, format, 1);
    }

    public void loadFromBytesV2(sbyte[] bytes) => Read(new MessageReader(bytes), 2, 1);

    public void loadFromBytes(sbyte[] bytes, sbyte smallCoordinates) => Read(new MessageReader(bytes), 3, smallCoordinates);

    private void Read(MessageReader r, int format, int smallCoordinates)
    {
        // A failure keeps whatever was read before it; only format 2 logs it.
        try
        {
            ReadPieces(r, format == 3 && smallCoordinates != 1);
            ReadFrames(r);
            ReadSequence(r, format == 2 && id > 200);
        }
        catch (Exception e)
        {
            if (format == 2) Log.logError("LOI TAI readData cua EffectDAta" + e.Message);
        }
    }

    private void ReadPieces(MessageReader r, bool wideCoordinates)
    {
        // The 5 matches the bytes of a piece with narrow coordinates: id, x, y, w and h. Wide
        // coordinates take two bytes each for x and y.
        pieces = new SpritePiece[r.fitCount(r.readByte(), 5)];
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i] = new SpritePiece { id = r.readByte() };
            p.x = wideCoordinates ? r.readShort() : r.readUnsignedByte();
            p.y = wideCoordinates ? r.readShort() : r.readUnsignedByte();
            p.w = r.readUnsignedByte();
            p.h = r.readUnsignedByte();
        }
    }

    private void ReadFrames(MessageReader r)
    {
        frames = new SpriteFrame?[r.fitCount(r.readShort(), 1)];
        for (int i = 0; i < frames.Length; i++)
        {
            int c = r.fitCount(r.readByte(), 5);
            var f = new SpriteFrame { dx = new short[c], dy = new short[c], pieceIds = new sbyte[c] };
            frames[i] = f;
            // The bounds start at 0, so the size includes the frame's origin: a single piece at dx
            // 10 with w 20 gives width 30, not 20.
            int minX = 0, maxX = 0, minY = 0, maxY = 0;
            for (int k = 0; k < c; k++)
            {
                f.dx[k] = r.readShort();
                f.dy[k] = r.readShort();
                f.pieceIds[k] = r.readByte();
                if (i != 0) continue;
                // frame 0's size: the piece at the part's index, not a search by id
                SpritePiece p = pieces[f.pieceIds[k]];
                maxX = Math.Max(maxX, f.dx[k] + p.w);
                minX = Math.Min(minX, f.dx[k]);
                maxY = Math.Max(maxY, f.dy[k] + p.h);
                minY = Math.Min(minY, f.dy[k]);
                width = maxX - minX;
                height = maxY - minY;
            }
        }
    }

    private void ReadSequence(MessageReader r, bool byState)
    {
        // With byState, a negative value closes the run before it and names its slot as |v + 500|.
        // The values 0 1 −500 4 5 −498 give slot 0 the frames 0 1 and slot 2 the frames 4 5.
        // Markers must lie from −515 to −485, since another slot number throws and ends the read.
        // Values after the last marker stay only in defaultSequence, which keeps the markers too.
        var values = new short[r.fitCount(r.readShort(), 2)];
        defaultSequence = values;
        for (int i = 0; i < values.Length; i++) values[i] = r.readShort();
        if (!byState) return;
        var running = new List<short>();
        bool any = false;
        foreach (short v in values)
        {
            if (v >= 0)
            {
                running.Add(v);
                any = true;
                continue;
            }
            sequences[Math.Abs(v + 500)] = running.ToArray();
            running.Clear();
        }
        if (!any)
        {
            sequences[0] = Array.Empty<short>();
            return;
        }
        // States without a run of their own borrow slot 2; if that is missing as well they stay
        // null, and sequenceFor answers with frame 0 alone.
        for (int i = 0; i < sequences.Length; i++) sequences[i] ??= sequences[2];
    }

    /// <summary>The first piece whose id equals the signed byte <paramref name="id"/>.</summary>
    public SpritePiece? findPiece(int id)
    {
        foreach (SpritePiece p in pieces)
            if (p.id == (sbyte)id) return p;
        return null;
    }

    /// <summary>
    /// A number outside 0 to 15 falls back to slot 0, while an empty slot inside the range gives
    /// the single frame 0.
    /// </summary>
    public short[] sequenceFor(int n) =>
        (n >= 0 && n < 16 && n < sequences.Length ? sequences[n] : sequences.Length > 0 ? sequences[0] : null) ?? [0];

    public void paint(Graphics g, int frameIndex, int x, int y, int flip, int mode)
    {
        // a frame left unread by a cut template, or one it never had, draws nothing
        if (frameIndex < 0 || frameIndex >= frames.Length || frames[frameIndex] is not SpriteFrame f) return;
        int lift = mode is 1 or 2 or 3 ? GameCanvas.objectYOffset : 0;
        for (int k = 0; k < f.pieceIds.Length; k++)
        {
            // Parts name their piece by id here, and a part whose piece is not found is left out
            // while the others are drawn.
            SpritePiece? p = findPiece(f.pieceIds[k]);
            if (p == null || image == null) continue;
            int dx = f.dx[k], dy = f.dy[k];
            switch (flip)
            {
                case 0: g.drawRegion(image, p.x, p.y, p.w, p.h, Graphics.TRANSFORM_NONE, x + dx, y + dy - lift, 0); break;
                // Mirroring negates dx and anchors the right edge: a piece at dx 10 with w 20
                // covers x + 10 to x + 30 unflipped, and x − 30 to x − 10 here.
                case 1: g.drawRegion(image, p.x, p.y, p.w, p.h, Graphics.TRANSFORM_FLIP_H, x - dx, y + dy - lift, Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT); break;
                case 2: g.drawRegion(image, p.x, p.y, p.w, p.h, Graphics.TRANSFORM_FLIP_V_ROT270, x - dx, y + dy - lift, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y); break;
                case -1: g.drawRegion(image, p.x, p.y, p.w, p.h, Graphics.TRANSFORM_NONE, x + dx, y + dy, 0); break;
            }
        }
    }
}
