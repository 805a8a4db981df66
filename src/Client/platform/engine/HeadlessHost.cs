using System.Collections.Concurrent;
using System.Diagnostics;

namespace Oriel.Engine;

public sealed class HeadlessOptions
{
    /// <summary>The canvas size the window would have until the client asks for another.</summary>
    public int ScreenWidth { get; init; } = 1024;
    public int ScreenHeight { get; init; } = 600;

    /// <summary>Frames are driven by the caller with a manual clock (tests), or run in real time until quit.</summary>
    public bool RealTime { get; init; }

    /// <summary>The packaged resources; by default the res/ folder found beside the build, or none.</summary>
    public IResources? Resources { get; init; }

    /// <summary>How long a caller waits for the loop thread before giving up.</summary>
    public TimeSpan CallTimeout { get; init; } = TimeSpan.FromSeconds(30);
}

/// <summary>
/// The engine without a window or audio: the same frame loop as the desktop host, on a thread of its own named
/// "Main". Tests drive it frame by frame with a manual clock and scripted input; <c>--headless</c> runs it in real
/// time until quit.
/// </summary>
public sealed class HeadlessHost : IEngine, IShell, IDisposable
{
    public const string LoopThreadName = "Main";

    private readonly IGameApp app;
    private readonly HeadlessOptions options;
    private readonly BlockingCollection<Action> work = new();
    private readonly FixedStepClock stepper = new();
    private readonly NoVideoPlayer video = new();
    private readonly List<string> openedUrls = new();
    private readonly Thread thread;
    private Func<long>? previousClock;
    private int width, height, targetFrameRate = 60;
    private float timeScale = 1f;
    private volatile bool quitRequested, outsideQuit, stopping, appQuitDone;
    private long frameCount;

    public HeadlessHost(IGameApp app, HeadlessOptions? options = null)
    {
        this.app = app;
        this.options = options ?? new HeadlessOptions();
        width = this.options.ScreenWidth;
        height = this.options.ScreenHeight;
        Clock = new ManualClock();
        Input = new ScriptedInput(() => ScreenHeight);
        Recorder = new HeadlessRenderer();
        Audio = new SilentAudio();
        Resources = this.options.Resources ?? LocateResources();
        thread = new Thread(Loop) { Name = LoopThreadName, IsBackground = true };
    }

    public ManualClock Clock { get; }
    public ScriptedInput Input { get; }
    IInput IEngine.Input => Input;
    /// <summary>The recording renderer: the draw calls of the last painted frame.</summary>
    public HeadlessRenderer Recorder { get; }
    public IRenderer Renderer => Recorder;

    /// <summary>The draw calls of the last frame that drew anything.</summary>
    public IReadOnlyList<DrawCall> LastPaintedFrame { get; private set; } = Array.Empty<DrawCall>();
    public IAudio Audio { get; }
    public IResources Resources { get; }
    public IVideoPlayer Video => video;
    public IShell Shell => this;

    public int ScreenWidth => Volatile.Read(ref width);
    public int ScreenHeight => Volatile.Read(ref height);
    public int TargetFrameRate { get => targetFrameRate; set => targetFrameRate = value; }
    public float TimeScale { get => timeScale; set => timeScale = FixedStepClock.ClampTimeScale(value); }
    public bool RunInBackground { get; set; }
    public bool IsMobilePlayer => false;

    /// <summary>No on-screen keyboard unless a test puts its own double here.</summary>
    public ITouchKeyboard TouchKeyboard { get; set; } = NoTouchKeyboard.Instance;
    public long FrameCount => Interlocked.Read(ref frameCount);
    public int UnloadCount { get; private set; }
    public bool QuitRequested => quitRequested;
    public bool AppQuitCalled => appQuitDone;

    /// <summary>The addresses the client asked to open (the headless host never starts a browser).</summary>
    public IReadOnlyList<string> OpenedUrls { get { lock (openedUrls) return openedUrls.ToArray(); } }

    public void SetResolution(int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        Volatile.Write(ref width, w);
        Volatile.Write(ref height, h);
    }

    public void UnloadUnusedAssets() => UnloadCount++;

    public bool OpenUrl(string url)
    {
        if (!UrlLauncher.IsAllowed(url))
        {
            Log.warning("refused to open a non-web address");
            return false;
        }
        lock (openedUrls) openedUrls.Add(url);
        return true;
    }

    public void Quit() => quitRequested = true;

    /// <summary>Starts the loop thread, which installs this host and makes the creation call.</summary>
    public HeadlessHost Start()
    {
        thread.Start();
        Invoke(() =>
        {
            EngineHost.Current = this;
            previousClock = SystemServices.ClockOverride;
            if (!options.RealTime) SystemServices.ClockOverride = () => Clock.NowMillis;
            app.create();
        });
        return this;
    }

    /// <summary>Runs an action on the loop thread and waits for it.</summary>
    public void Invoke(Action action) => Invoke<object?>(() => { action(); return null; });

    public T Invoke<T>(Func<T> func)
    {
        if (Thread.CurrentThread == thread) return func();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try { done.SetResult(func()); }
            catch (Exception e) { done.SetException(e); }
        });
        if (!done.Task.Wait(options.CallTimeout)) throw new TimeoutException("the headless loop did not answer in time");
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs one displayed frame of the given real length; the fixed steps due follow from the time scale.</summary>
    public void RunFrame(double realSeconds = 1.0 / 60) => Invoke(() =>
    {
        Clock.Advance((long)Math.Round(realSeconds * 1000));
        Frame(stepper.Advance(realSeconds, timeScale));
    });

    public void RunFrames(int count, double realSeconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++) RunFrame(realSeconds);
    }

    /// <summary>Runs one displayed frame with exactly this many fixed steps (0 gives a frame of GUI events only).</summary>
    public void RunFrameWithSteps(int steps, long clockMillis = 0) => Invoke(() =>
    {
        Clock.Advance(clockMillis);
        Frame(steps);
    });

    /// <summary>Runs this many fixed steps, one frame each.</summary>
    public void RunSteps(int steps)
    {
        for (int i = 0; i < steps; i++) RunFrameWithSteps(1, 20);
    }

    /// <summary>
    /// Asks for the quit that a signal or a closed window gives: the loop thread calls <c>appQuit</c> and stops.
    /// Safe from any thread, including a signal handler.
    /// </summary>
    public void RequestQuitFromOutside() => outsideQuit = true;

    /// <summary>Real-time mode: runs frames at the target frame rate until the client or a signal quits.</summary>
    public void RunUntilQuit()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try { RealTimeLoop(); done.SetResult(); }
            catch (Exception e) { done.SetException(e); }
        });
        done.Task.GetAwaiter().GetResult();
    }

    private void RealTimeLoop()
    {
        var watch = Stopwatch.StartNew();
        double last = 0;
        while (!stopping)
        {
            double now = watch.Elapsed.TotalSeconds;
            Frame(stepper.Advance(now - last, timeScale));
            last = now;
            if (quitRequested || outsideQuit)
            {
                if (!appQuitDone) CallAppQuit();
                break;
            }
            while (work.TryTake(out var item)) item();
            int fps = targetFrameRate > 0 ? targetFrameRate : 60;
            double wait = last + 1.0 / fps - watch.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    private void CallAppQuit()
    {
        appQuitDone = true;
        try { app.appQuit(); }
        catch (Exception e) { Log.error("appQuit: " + e.Message); }
    }

    private void Frame(int steps)
    {
        video.Pump();
        var events = Input.BeginFrame();
        FrameRunner.RunFrame(app, steps, events, Recorder.BeginFrame, Recorder.EndFrame);
        // Like the window's persistent canvas texture, a frame that draws nothing keeps the last picture.
        if (Recorder.LastFrame.Count > 0) LastPaintedFrame = Recorder.LastFrame;
        Audio.Update();
        Interlocked.Increment(ref frameCount);
    }

    /// <summary>The res/ folder found beside the build or above it; an empty set when there is none.</summary>
    public static IResources LocateResources()
    {
        string? root = FileResources.FindRoot(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(FileResources.RootVariable));
        if (root != null) return new FileResources(root);
        Log.warning("no res/ folder found; the client runs without its resources");
        return new EmptyResources();
    }

    private sealed class EmptyResources : IResources
    {
        public byte[]? Load(string name) => null;
    }

    private void Loop()
    {
        while (!stopping)
        {
            if (!work.TryTake(out var item, 100)) continue;
            item();
        }
    }

    public void Dispose()
    {
        stopping = true;
        work.CompleteAdding();
        if (thread.IsAlive && Thread.CurrentThread != thread) thread.Join(TimeSpan.FromSeconds(5));
        if (EngineHost.HasHost && ReferenceEquals(EngineHost.Current, this))
        {
            EngineHost.Clear(this);
            if (!options.RealTime) SystemServices.ClockOverride = previousClock;
        }
    }
}
