/*
 * Exercises the single static slot through which worker threads hand record requests to the main
 * thread. A worker's save or load fills the slot and blocks until RecordStore.serviceRequest has
 * run on the main thread. Each test decides when that happens: a Pump calls it repeatedly, or the
 * test holds it back to provoke a timeout and then calls it once. Because the slot outlives a
 * test, it is reset before and after each one, and the shared xUnit collection keeps these classes
 * from running in parallel.
 */
using System.Diagnostics;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class RecordSlotTests : IDisposable
{
    private readonly TempDataDir dir = new();

    public RecordSlotTests()
    {
        RecordStore.ResetSlot();
        MainThreadRunner.Declare();
    }

    public void Dispose()
    {
        RecordStore.ResetSlot();
        dir.Dispose();
    }

    // Serves the slot on the main thread every few milliseconds until stopped.
    private sealed class Pump : IDisposable
    {
        private volatile bool stop;
        private readonly Thread thread;

        public Pump(int stepMs = 10)
        {
            // The thread bears the main thread's name because it plays that part while the test's
            // own thread waits on the workers.
            thread = new Thread(() =>
            {
                while (!stop)
                {
                    RecordStore.serviceRequest();
                    Thread.Sleep(stepMs);
                }
            }) { Name = MainThreadRunner.Name, IsBackground = true };
            thread.Start();
        }

        public void Dispose()
        {
            stop = true;
            thread.Join(2000);
        }
    }

    [Fact]
    public void WorkersSaveAndLoadThroughTheMainThread()
    {
        using (new Pump())
        {
            Assert.True(MainThreadRunner.Worker(() => RecordStore.saveString("acc", "player")).Wait(5000));
            Assert.Equal("player", MainThreadRunner.Worker(() => RecordStore.loadString("acc")).Result);
            Assert.Equal(-1, MainThreadRunner.Worker(() => RecordStore.loadByte("absent")).Result);
        }
        Assert.True(File.Exists(Path.Combine(AppPaths.RecordsDir, "acc")));
    }

    [Fact]
    public void AWorkersLoadWaitsForAPendingSaveAndGetsTheStoredBytes()
    {
        var save = MainThreadRunner.Worker(() => RecordStore.saveBytes("k", [9, 8]));
        // Gives the save time to take the slot. If the load got there first, it would find no
        // record and return null.
        Thread.Sleep(50);
        var load = MainThreadRunner.Worker(() => RecordStore.loadBytes("k"));
        Thread.Sleep(100);
        Assert.False(load.IsCompleted);
        using (new Pump())
        {
            Assert.True(save.Wait(3000));
            Assert.True(load.Wait(3000));
        }
        Assert.Equal(new sbyte[] { 9, 8 }, load.Result);
    }

    [Fact]
    public void AStalledMainThreadTimesOutTheWorkerButStillPerformsTheRequest()
    {
        using var log = new LogCapture();
        var clock = Stopwatch.StartNew();
        var save = MainThreadRunner.Worker(() => RecordStore.saveBytes("k", [1]));
        Thread.Sleep(50);
        // A second worker never gets the slot while the first request sits in it.
        var load = MainThreadRunner.Worker(() => RecordStore.loadBytes("other"));
        Assert.True(save.Wait(6000));
        long waited = clock.ElapsedMilliseconds;
        // The worker gives up by itself after roughly two and a half seconds or more; the upper
        // bound only leaves room for a slow machine.
        Assert.InRange(waited, 2400, 5500);
        Assert.True(log.Has(LogLevel.Error, "TOO LONG TO SAVE RMS k"));
        Assert.False(File.Exists(Path.Combine(AppPaths.RecordsDir, "k")));

        Assert.True(load.Wait(6000));
        Assert.Null(load.Result);
        Assert.True(log.Has(LogLevel.Error, "Cannot load RMS other because current is loading k"));

        // The timeout ended the wait, not the request, so one late service call still writes the
        // file.
        MainThreadRunner.Run(RecordStore.serviceRequest);
        Assert.True(File.Exists(Path.Combine(AppPaths.RecordsDir, "k")));
    }

    [Fact]
    public void AFailedServedWriteStillFreesTheSlot()
    {
        // A folder bearing the record's name makes the write fail while it is being served.
        Directory.CreateDirectory(Path.Combine(AppPaths.RecordsDir, "blocked"));
        using var log = new LogCapture();
        using (new Pump())
        {
            Assert.True(MainThreadRunner.Worker(() => RecordStore.saveBytes("blocked", [1])).Wait(5000));
            // If the failure left the slot occupied, this save would be refused or would time out,
            // and the checks below would catch it.
            Assert.True(MainThreadRunner.Worker(() => RecordStore.saveBytes("fine", [2])).Wait(5000));
        }
        Assert.True(File.Exists(Path.Combine(AppPaths.RecordsDir, "fine")));
        Assert.DoesNotContain(log.Lines, l => l.Line.StartsWith("TOO LONG"));
    }
}
