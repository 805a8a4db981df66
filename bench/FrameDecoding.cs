/*
 * Compares decoding key-streamed frames with copying the same bytes. Setup encodes all frames
 * through one KeyStream into wire, which both benchmarks only read. DecodeAndRead must prepare its
 * own KeyStream with the same calls in the same order, or the bytes would not decode to what was
 * written.
 */
using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// Decoding a stream of key-streamed frames into messages and reading their payloads, against a plain copy of the
/// same bytes.
/// </summary>
[MemoryDiagnoser]
public class FrameDecoding
{
    private static readonly byte[] Key = [0x10, 0x20, 0x40, 0x7F, 0x01];

    private byte[] wire = [];
    private byte[] copyTarget = [];

    [Params(64, 1024)]
    public int PayloadSize { get; set; }

    /// <summary>
    /// One reported operation covers all 1000 frames.
    /// </summary>
    public const int Frames = 1000;

    [GlobalSetup]
    public void Setup()
    {
        var keys = new KeyStream();
        // The clone keeps the shared Key unchanged, since fold works on the array it is given.
        var key = (byte[])Key.Clone();
        KeyStream.fold(key);
        keys.replaceKey(key);
        keys.takeEffect();
        var stream = new MemoryStream();
        var buf = new byte[PayloadSize + 3];
        for (int i = 0; i < Frames; i++)
        {
            var m = new OutgoingMessage(44);
            for (int j = 0; j < PayloadSize / 4; j++) m.writer.writeInt(i * 31 + j);
            // The namespace is needed because the constant Frames hides the type; buf goes by ref,
            // and just the n bytes reported are written.
            int n = Oriel.Frames.build(m, keys, ref buf);
            stream.Write(buf, 0, n);
        }
        wire = stream.ToArray();
        copyTarget = new byte[wire.Length];
    }

    [Benchmark(Baseline = true)]
    public long PlainCopy()
    {
        var source = new MemoryStream(wire, writable: false);
        // Once total reaches the array's length the requested count is 0, so Read returns 0 and
        // the loop ends.
        int got, total = 0;
        while ((got = source.Read(copyTarget, total, Math.Min(16384, copyTarget.Length - total))) > 0) total += got;
        long sum = 0;
        for (int i = 0; i < total; i += 4) sum += copyTarget[i];
        return sum;
    }

    [Benchmark]
    public long DecodeAndRead()
    {
        var keys = new KeyStream();
        var key = (byte[])Key.Clone();
        KeyStream.fold(key);
        keys.replaceKey(key);
        keys.takeEffect();
        var reader = new FrameReader(new MemoryStream(wire, writable: false));
        long sum = 0;
        for (int i = 0; i < Frames; i++)
        {
            IncomingMessage m = reader.read(keys, true);
            MessageReader r = m.reader;
            while (r.available() >= 4) sum += r.readInt();
        }
        return sum;
    }
}
