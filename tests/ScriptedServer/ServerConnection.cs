using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Oriel.Scripted;

/// <summary>One client frame as decoded by the server, with its bytes as they came over the wire.</summary>
public sealed record ReceivedFrame(sbyte Command, byte[] Payload, byte[] Wire);

/// <summary>The server end of one client connection: decodes and records what the client sends, sends scripted frames.</summary>
public sealed class ServerConnection : IDisposable
{
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(5);

    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private readonly ServerOptions options;
    private readonly WireCodec codec = new();
    private readonly object sendLock = new();
    private readonly BlockingCollection<ReceivedFrame> incoming = new();
    private readonly List<ReceivedFrame> received = new();
    private readonly ManualResetEventSlim closed = new(false);
    private readonly Thread reader;

    internal ServerConnection(TcpClient client, ServerOptions options)
    {
        this.client = client;
        this.options = options;
        client.NoDelay = true;
        stream = client.GetStream();
        reader = new Thread(ReadLoop) { IsBackground = true, Name = "scripted server read" };
        reader.Start();
    }

    /// <summary>Every frame received so far, the key request included.</summary>
    public IReadOnlyList<ReceivedFrame> Received
    {
        get { lock (received) return received.ToArray(); }
    }

    /// <summary>The raw bytes of the connection's first frame.</summary>
    public byte[] FirstBytes
    {
        get { lock (received) return received.Count > 0 ? received[0].Wire : []; }
    }

    /// <summary>The next frame the client sends after the key request, within the time.</summary>
    public ReceivedFrame Expect(TimeSpan? timeout = null)
    {
        if (incoming.TryTake(out ReceivedFrame? f, timeout ?? DefaultWait)) return f;
        throw new TimeoutException("no frame from the client within " + (timeout ?? DefaultWait));
    }

    /// <summary>The next frame, which must carry <paramref name="command"/>.</summary>
    public ReceivedFrame Expect(int command, TimeSpan? timeout = null)
    {
        ReceivedFrame f = Expect(timeout);
        if (f.Command != (sbyte)command) throw new InvalidOperationException($"expected command {(sbyte)command}, got {f.Command}");
        return f;
    }

    /// <summary>True when no frame arrives within the time.</summary>
    public bool ExpectNothing(TimeSpan within) => !incoming.TryTake(out _, within);

    /// <summary>Sends a frame, key-streamed once the key message went out.</summary>
    public void Send(int command, params byte[] payload)
    {
        byte[] frame = WireCodec.Frame((sbyte)command, payload, options.GameSession);
        lock (sendLock)
        {
            codec.Encode(frame);
            stream.Write(frame);
        }
    }

    /// <summary>Sends only the first <paramref name="count"/> bytes of a frame, as a server whose bytes stop coming.</summary>
    public void SendCut(int command, byte[] payload, int count)
    {
        byte[] frame = WireCodec.Frame((sbyte)command, payload, options.GameSession);
        lock (sendLock)
        {
            codec.Encode(frame);
            stream.Write(frame, 0, count);
        }
    }

    /// <summary>Sends a frame one byte at a time, <paramref name="gap"/> apart.</summary>
    public void SendSlowly(int command, byte[] payload, TimeSpan gap)
    {
        byte[] frame = WireCodec.Frame((sbyte)command, payload, options.GameSession);
        lock (sendLock)
        {
            codec.Encode(frame);
            for (int i = 0; i < frame.Length; i++)
            {
                if (i > 0) Thread.Sleep(gap);
                stream.Write(frame, i, 1);
            }
        }
    }

    /// <summary>Sends many frames in one write, key-streamed.</summary>
    public void SendAll(IEnumerable<(int Command, byte[] Payload)> frames)
    {
        var all = new MemoryStream();
        foreach (var (command, payload) in frames) all.Write(WireCodec.Frame((sbyte)command, payload, options.GameSession));
        byte[] bytes = all.ToArray();
        lock (sendLock)
        {
            codec.Encode(bytes);
            stream.Write(bytes);
        }
    }

    /// <summary>Sends the options' key message, plain, and puts the key in effect for what follows.</summary>
    public void SendKeyMessage() => SendKeyMessage(options.Key, options.SecondHost, options.SecondPort, options.OpenSecond);

    public void SendKeyMessage(byte[] key, string secondHost, int secondPort, byte openSecond)
    {
        byte[] frame = WireCodec.Frame(-27, WireCodec.KeyPayload(key, secondHost, secondPort, openSecond), options.GameSession);
        lock (sendLock)
        {
            stream.Write(frame);
            if (key.Length is >= 1 and <= 127) codec.Install(key);
        }
    }

    /// <summary>Bytes exactly as given, past the key stream.</summary>
    public void SendRaw(params byte[] bytes)
    {
        lock (sendLock) stream.Write(bytes);
    }

    /// <summary>Whether the client closed the connection within the time.</summary>
    public bool WaitClosed(TimeSpan timeout) => closed.Wait(timeout);

    public void Close()
    {
        try { client.Client.Shutdown(SocketShutdown.Both); } catch (Exception) { }
        client.Close();
    }

    public void Dispose()
    {
        Close();
        reader.Join(TimeSpan.FromSeconds(2));
    }

    private void ReadLoop()
    {
        try
        {
            bool first = true;
            while (true)
            {
                ReceivedFrame? f = ReadFrame();
                if (f == null) break;
                lock (received) received.Add(f);
                if (first && f.Command == -27 && options.AnswerKeyRequest)
                {
                    first = false;
                    SendKeyMessage();
                    continue;
                }
                first = false;
                incoming.Add(f);
            }
        }
        catch (Exception) { /* the connection went away */ }
        finally
        {
            closed.Set();
        }
    }

    // Client frames: command, two length bytes, payload, all decoded once the key is in effect.
    private ReceivedFrame? ReadFrame()
    {
        var wire = new byte[3];
        if (!ReadExactly(wire)) return null;
        byte command = codec.Decode(wire[0]);
        int n = (codec.Decode(wire[1]) << 8) | codec.Decode(wire[2]);
        var payloadWire = new byte[n];
        if (!ReadExactly(payloadWire)) return null;
        var payload = new byte[n];
        for (int i = 0; i < n; i++) payload[i] = codec.Decode(payloadWire[i]);
        return new ReceivedFrame((sbyte)command, payload, [.. wire, .. payloadWire]);
    }

    private bool ReadExactly(byte[] buf)
    {
        int got = 0;
        while (got < buf.Length)
        {
            int n = stream.Read(buf, got, buf.Length - got);
            if (n <= 0) return false;
            got += n;
        }
        return true;
    }
}
