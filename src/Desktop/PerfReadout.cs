using System.Diagnostics;
using System.Globalization;

namespace Oriel.Desktop;

/// <summary>
/// Once a second, one line on standard output: frames presented per second, main-thread milliseconds of work per
/// loop frame, draws and texture changes per presented frame, bytes allocated on the main thread per loop frame,
/// resident memory and the process's CPU use in cores.
/// </summary>
internal sealed class PerfReadout
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Process process = Process.GetCurrentProcess();
    private long windowStart, allocatedStart;
    private TimeSpan cpuStart;
    private int loopFrames, presented;
    private long workTicks, draws, textureChanges;

    public PerfReadout()
    {
        cpuStart = process.TotalProcessorTime;
        allocatedStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>One loop frame: its work time, and whether it was presented with these counts.</summary>
    public void Frame(long workStopwatchTicks, bool wasPresented, int frameDraws, int frameTextureChanges)
    {
        loopFrames++;
        workTicks += workStopwatchTicks;
        if (wasPresented)
        {
            presented++;
            draws += frameDraws;
            textureChanges += frameTextureChanges;
        }
        long now = clock.ElapsedTicks;
        if (now - windowStart < Stopwatch.Frequency) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedStart;
        double seconds = (now - windowStart) / (double)Stopwatch.Frequency;
        process.Refresh();
        TimeSpan cpu = process.TotalProcessorTime;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"perf fps={presented / seconds:0.0} ms={workTicks * 1000.0 / Stopwatch.Frequency / loopFrames:0.00} " +
            $"draws={(presented == 0 ? 0 : draws / presented)} textures={(presented == 0 ? 0 : textureChanges / presented)} " +
            $"bytes={allocated / loopFrames} rss={process.WorkingSet64 / (1024.0 * 1024.0):0.0}MB " +
            $"cpu={(cpu - cpuStart).TotalSeconds / seconds:0.00}"));
        Console.Out.Flush();
        windowStart = clock.ElapsedTicks;
        cpuStart = cpu;
        loopFrames = presented = 0;
        workTicks = draws = textureChanges = 0;
        // The line's own garbage is not the frames'.
        allocatedStart = GC.GetAllocatedBytesForCurrentThread();
    }
}
