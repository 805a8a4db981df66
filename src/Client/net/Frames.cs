using System.Runtime.InteropServices;

namespace Oriel;

/// <summary>Frame layout of the wire: command byte, length, payload, all key-streamed once the key is in effect.</summary>
public static class Frames
{
    public const int MaxPayload = 65535;
    public const int MaxTextBytes = 32767;

    /// <summary>Commands whose frames carry a three-byte length; the game session also counts the image data.</summary>
    public static bool isLargeFrame(sbyte command, bool gameSession) => command switch
    {
        Cmd.GAME_DATA or Cmd.RESOURCE_DOWNLOAD or Cmd.ICON_IMAGE or Cmd.EFFECT_DATA or Cmd.BG_ITEM_IMAGE
            or Cmd.MONSTER_TEMPLATE_DATA => true,
        Cmd.IMAGE_DATA_MESSAGE => gameSession,
        _ => false,
    };

    /// <summary>Refuses a message that the two-byte length or the reader's text length cannot carry.</summary>
    public static void ensureSendable(OutgoingMessage m)
    {
        MessageWriter w = m.writer;
        if (w.size() > MaxPayload) throw new InvalidOperationException("payload too long to frame: " + w.size() + " bytes");
        if (w.longestText > MaxTextBytes) throw new InvalidOperationException("text too long to frame: " + w.longestText + " bytes");
    }

    /// <summary>Builds the frame of <paramref name="m"/> into <paramref name="buf"/> (grown when needed); returns its length.</summary>
    public static int build(OutgoingMessage m, KeyStream keys, ref byte[] buf)
    {
        ensureSendable(m);
        ReadOnlySpan<byte> payload = m.writer.written;
        int n = payload.Length;
        int total = 3 + n;
        if (buf.Length < total) buf = new byte[Math.Max(total, buf.Length * 2)];
        buf[0] = (byte)m.command;
        buf[1] = (byte)(n >> 8);
        buf[2] = (byte)n;
        payload.CopyTo(buf.AsSpan(3));
        if (keys.keyReady) keys.encode(buf.AsSpan(0, total));
        return total;
    }

    /// <summary>The frame of a large payload length: three bytes, least significant first, top bit inverted.</summary>
    public static int largeLength(byte b0, byte b1, byte b2)
        => ((sbyte)b0 + 128) + ((sbyte)b1 + 128) * 256 + ((sbyte)b2 + 128) * 65536;
}

/// <summary>Reads frames from a stream through a buffer, decoding with the read-key stream.</summary>
public sealed class FrameReader
{
    private const int FirstChunk = 1 << 16;

    private readonly Stream stream;
    private readonly byte[] buf;
    private readonly Action<bool>? awaitBytes;
    private int pos;
    private int len;
    private bool insideFrame;

    /// <summary>
    /// <paramref name="awaitBytes"/> runs before every read from the stream, told whether a frame is under way; it
    /// waits until bytes can be read and throws when they are too long in coming.
    /// </summary>
    public FrameReader(Stream stream, int bufferSize = 16384, Action<bool>? awaitBytes = null)
    {
        this.stream = stream;
        this.awaitBytes = awaitBytes;
        buf = new byte[bufferSize];
    }

    /// <summary>Reads one frame. <paramref name="largeFrameSize"/> hears the length of each large frame.</summary>
    public IncomingMessage read(KeyStream keys, bool gameSession, Action<int>? largeFrameSize = null)
    {
        bool keyed = keys.keyReady;
        insideFrame = false;
        byte c = Raw();
        insideFrame = true;
        if (keyed) c = keys.decodeByte(c);
        sbyte command = (sbyte)c;
        int n;
        if (Frames.isLargeFrame(command, gameSession))
        {
            if (!keyed) throw new InvalidDataException("large frame " + command + " before the key");
            byte b0 = keys.decodeByte(Raw());
            byte b1 = keys.decodeByte(Raw());
            byte b2 = keys.decodeByte(Raw());
            n = Frames.largeLength(b0, b1, b2);
            largeFrameSize?.Invoke(n);
        }
        else
        {
            byte hi = Raw();
            byte lo = Raw();
            if (keyed)
            {
                hi = keys.decodeByte(hi);
                lo = keys.decodeByte(lo);
            }
            n = (hi << 8) | lo;
        }
        sbyte[] data = ReadPayload(n);
        if (keyed && n > 0) keys.decode(MemoryMarshal.AsBytes(data.AsSpan()));
        return new IncomingMessage(command, data);
    }

    // The array grows with the bytes that actually arrive, so a hostile length allocates no more than was sent.
    private sbyte[] ReadPayload(int n)
    {
        var data = new sbyte[Math.Min(n, FirstChunk)];
        int filled = 0;
        while (filled < n)
        {
            if (filled == data.Length) Array.Resize(ref data, (int)Math.Min(n, (long)data.Length * 2));
            Span<byte> dst = MemoryMarshal.AsBytes(data.AsSpan(filled));
            if (pos < len)
            {
                int take = Math.Min(len - pos, dst.Length);
                buf.AsSpan(pos, take).CopyTo(dst);
                pos += take;
                filled += take;
            }
            else if (dst.Length >= buf.Length)
            {
                awaitBytes?.Invoke(true);
                int got = stream.Read(dst);
                if (got <= 0) throw new EndOfStreamException("connection closed inside a frame");
                filled += got;
            }
            else
            {
                Fill();
            }
        }
        return data;
    }

    private byte Raw()
    {
        if (pos == len) Fill();
        return buf[pos++];
    }

    private void Fill()
    {
        awaitBytes?.Invoke(insideFrame);
        int got = stream.Read(buf, 0, buf.Length);
        if (got <= 0) throw new EndOfStreamException("connection closed");
        pos = 0;
        len = got;
    }
}
