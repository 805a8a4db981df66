/*
 * Tests SoundPlayer against a silent audio backend that records one-shots and a fake resource
 * source that records what was asked for. On the main thread, calls act at once; from a worker
 * they become a request that serviceAudioRequest must carry out while the worker waits for a
 * limited time. SoundPlayer and the GameCanvas.soundOn switch are static, so the constructor
 * installs the fakes and Dispose clears them again. Apart from checks of the state before loading,
 * tests call Init first, because without clips there is nothing to play.
 */
using System.Diagnostics;
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class SoundPlayerTests : IDisposable
{
    private sealed class Clips : IResources
    {
        public readonly List<string> asked = [];

        public byte[]? Load(string name)
        {
            asked.Add(name);
            // Effect 38 is the one missing resource, which gives the tests a null clip; every
            // other name yields a one-byte dummy.
            return name.EndsWith("/sound/38") ? null : [1];
        }
    }

    private readonly SilentAudio audio = new();
    private readonly Clips resources = new();

    public SoundPlayerTests()
    {
        SoundPlayer.ResetForTests(audio, resources);
        GameCanvas.soundOn = true;
        MainThreadRunner.Declare();
    }

    public void Dispose()
    {
        SoundPlayer.ResetForTests(null, null);
        GameCanvas.soundOn = true;
    }

    /// <summary>
    /// Three music ids and 39 effect ids fill 42 clip slots, music first, so effect n sits at index
    /// 3 + n.
    /// </summary>
    private static void Init() => SoundPlayer.init([0, 1, 2], Enumerable.Range(0, 39).ToArray());

    [Fact]
    public void InitLoadsMusicThenEffectsOnce()
    {
        MainThreadRunner.Run(() =>
        {
            Init();
            // A repeated init must change nothing: the sizes and the 42 recorded requests below
            // still belong to the first call.
            SoundPlayer.init([5], [6]);
        });
        Assert.Equal(42, SoundPlayer.clips!.Length);
        Assert.Equal(3, SoundPlayer.musicCount);
        Assert.Equal("res/music/0", resources.asked[0]);
        Assert.Equal("res/sound/0", resources.asked[3]);
        Assert.Equal(42, resources.asked.Count);
        Assert.Null(SoundPlayer.clips[41]);
        // Every index shares the one effect emitter.
        Assert.Single(SoundPlayer.emitters!.Distinct());
        Assert.Equal("Main Camera", SoundPlayer.emitters![0]!.Name);
        Assert.Equal("Audio Player", SoundPlayer.musicSource!.Name);
    }

    [Fact]
    public void TheFirstMusicPlaysOnceAtTheSoftenedVolume()
    {
        MainThreadRunner.Run(() =>
        {
            Init();
            SoundPlayer.playMusicSoft(0, 0.3f, true);
            SoundPlayer.playMusicSoft(0, 0.8f, false);
        });
        Assert.Equal(2, audio.OneShots.Count);
        // 0.21 is 0.3 × 0.7. The second call gives 0.7, not 0.8 × 0.7 = 0.56, so the two calls are
        // not scaled by one common factor.
        Assert.Equal(0.21f, audio.OneShots[0].Volume, 3);
        Assert.Equal(0.7f, audio.OneShots[1].Volume, 3);
        Assert.Same(SoundPlayer.clips![0], audio.OneShots[0].Clip);
        // Music 0 went out as one-shots, so the looping music source never started and reports
        // nothing playing.
        Assert.False(SoundPlayer.isMusicPlaying(0));
    }

    [Fact]
    public void LoudCuesAreClampedAndMissingClipsStaySilent()
    {
        MainThreadRunner.Run(() =>
        {
            Init();
            SoundPlayer.playEffect(4, 1415.0f);
            // Effect 38 maps to index 41, whose clip is null, and 999 lies beyond the array; both
            // must be ignored without an exception.
            SoundPlayer.playEffect(38, 0.5f);
            SoundPlayer.playSound(999, 0.5f);
        });
        var shot = Assert.Single(audio.OneShots);
        Assert.Equal(1.0f, shot.Volume);
        // Effect 4 is clip 3 + 4 = 7.
        Assert.Same(SoundPlayer.clips![7], shot.Clip);
    }

    [Fact]
    public void APlayingMusicIsNeverInterrupted()
    {
        MainThreadRunner.Run(() =>
        {
            Init();
            SoundPlayer.playMusic(1, 0.5f);
            // Neither the same track at another volume nor a different track replaces what is
            // playing, so clip 1 keeps its volume of 0.5.
            SoundPlayer.playMusic(1, 0.9f);
            SoundPlayer.playMusic(2, 0.9f);
        });
        IAudioEmitter music = SoundPlayer.musicSource!;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Same(SoundPlayer.clips![1], music.Clip);
        Assert.Equal(0.5f, music.Volume);
        MainThreadRunner.Run(() => SoundPlayer.stopAll());
        Assert.False(SoundPlayer.isMusicPlaying(0));
        Assert.False(SoundPlayer.isAmbientPlaying());
    }

    [Fact]
    public void NothingSoundsWhileTheSwitchIsOffOrBeforeInit()
    {
        MainThreadRunner.Run(() =>
        {
            // Nothing has been loaded yet, so these three calls also show that missing clips and
            // emitters cause no exception.
            SoundPlayer.playSound(3, 1f);
            SoundPlayer.stopAll();
            SoundPlayer.playMusic(1, 1f);
            Init();
            GameCanvas.soundOn = false;
            SoundPlayer.playEffect(1, 1f);
            SoundPlayer.playMusic(1, 1f);
        });
        Assert.Empty(audio.OneShots);
        Assert.False(SoundPlayer.isMusicPlaying(0));
    }

    [Fact]
    public void AWorkersStartIsPlayedByTheMainThread()
    {
        MainThreadRunner.Run(Init);
        using var log = new LogCapture();
        var start = MainThreadRunner.Worker(() => SoundPlayer.playEffect(2, 0.4f));
        // Lets the worker post its request first; a service call on an empty slot would do nothing
        // and the worker would then time out.
        Thread.Sleep(20);
        MainThreadRunner.Run(SoundPlayer.serviceAudioRequest);
        Assert.True(start.Wait(2000));
        Assert.Single(audio.OneShots);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Line.StartsWith("Start Audio done in ") && l.Line.EndsWith("ms"));
    }

    [Fact]
    public void AWorkersStartTimesOutAfterHalfASecondAndIsStillPerformed()
    {
        MainThreadRunner.Run(Init);
        using var log = new LogCapture();
        var clock = Stopwatch.StartNew();
        var start = MainThreadRunner.Worker(() => SoundPlayer.playEffect(2, 0.4f));
        Thread.Sleep(20);
        // A second request while the first is pending is refused at once.
        Assert.True(MainThreadRunner.Worker(() => SoundPlayer.stop(3)).Wait(2000));
        Assert.True(log.Has(LogLevel.Error, "CANNOT STOP AUDIO WHEN STOPPING"));
        Assert.True(start.Wait(3000));
        // The lower bound sits slightly under the 500 ms wait to allow for timer granularity.
        Assert.InRange(clock.ElapsedMilliseconds, 480, 2500);
        Assert.True(log.Has(LogLevel.Error, "TOO LONG FOR START AUDIO"));
        Assert.Empty(audio.OneShots);
        // Timing out leaves the request in place, so the sound comes late, on the next service
        // call, rather than being lost.
        MainThreadRunner.Run(SoundPlayer.serviceAudioRequest);
        Assert.Single(audio.OneShots);
    }

    [Fact]
    public void AWorkersClipLoadIsServedAndTimedOnTheDebugChannel()
    {
        MainThreadRunner.Run(Init);
        using var log = new LogCapture();
        // From a worker, loadClip first requests a stop and then the load. It therefore needs at
        // least two service calls, which is why a pump runs below instead of a single call.
        var load = MainThreadRunner.Worker(() => SoundPlayer.loadClip("/sound/5", 8));
        var refused = MainThreadRunner.Worker(() =>
        {
            // Makes sure the first worker already holds the slot, so it is this one that gets
            // refused.
            Thread.Sleep(20);
            SoundPlayer.loadClip("/sound/6", 9);
        });
        Assert.True(refused.Wait(3000));
        // The first worker's stop is still pending: the second is refused, once for its stop and once for its load.
        Assert.True(log.Has(LogLevel.Error, "CANNOT STOP AUDIO WHEN STOPPING"));
        Assert.True(log.Has(LogLevel.Info, "ERROR:CANNOT LOAD AUDIO /sound/6 WHEN LOADING "));
        var pump = new Thread(() =>
        {
            // Bounded to 200 rounds of 10 ms, so a load that never completes fails the test after
            // about two seconds instead of hanging it.
            for (int i = 0; i < 200 && !load.IsCompleted; i++)
            {
                SoundPlayer.serviceAudioRequest();
                Thread.Sleep(10);
            }
        }) { Name = MainThreadRunner.Name };
        pump.Start();
        Assert.True(load.Wait(3000) && pump.Join(3000));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Info && l.Line.StartsWith("Load Audio /sound/5 done in "));
        Assert.Contains(log.Lines, l => l.Line.StartsWith("Stop Audio done in "));
    }
}
