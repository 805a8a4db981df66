using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// The cost of one log call on the frame loop with the client's file log behind it: the logo screen's line that
/// repeats every frame, and lines that change every call and so reach the background writer.
/// </summary>
[MemoryDiagnoser]
public class LogCalls
{
    private string folder = "";
    private LogFileSink? sink;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "oriel-bench-log-" + Guid.NewGuid().ToString("N"));
        SystemServices.debugLog = true;
        sink = new LogFileSink(Path.Combine(folder, "client.log"), copy: TextWriter.Null);
        Log.Sink = sink;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Log.Sink = new StandardErrorSink();
        sink?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void RepeatedTraceLine() => Log.logTrace("cho man hinh nay qa lau");

    [Benchmark]
    public void ChangingLine() => Log.info((++n & 1) == 0 ? "ERR update: even" : "ERR update: odd");
}
