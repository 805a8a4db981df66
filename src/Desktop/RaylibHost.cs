using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Oriel.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Oriel.Desktop;

/// <summary>
/// The engine in a Raylib window. The client draws straight into the window through a scaling transform and a
/// viewport that fits the canvas in, with bars where the shapes differ; the client's screen is always the canvas,
/// never the window. A frame that paints nothing is not presented, so the last picture stays. While the window is
/// unseen the updates, input and session go on but nothing is drawn; while it is not focused it presents at most
/// <see cref="UnfocusedFrameRate"/> frames a second.
/// </summary>
public sealed unsafe partial class RaylibHost : IEngine, IShell
{
    private const string Title = "Oriel";

    /// <summary>Frames a second while the window is not focused, and loop passes a second while it is unseen.</summary>
    public const int UnfocusedFrameRate = 20;

    private readonly IGameApp app;
    private readonly string? screenshotFile;
    private readonly FixedStepClock stepper = new();
    private readonly NoVideoPlayer video = new();
    private readonly RaylibInput input;
    private int width = 1024, height = 600;
    private readonly RaylibRenderer renderer = new();
    private readonly PerfReadout? perf;
    private int targetFrameRate = 60;
    private float timeScale = 1f;
    private volatile bool quitRequested, outsideQuit;
    private bool windowOpen, appQuitDone;
    private IAudio audio = new SilentAudio();
    private WindowVisibility? visibility;
    private readonly Action beginWindowFrame, endWindowFrame;

    public RaylibHost(IGameApp app, string? screenshotFile = null, int screenshotFrame = CommandLine.DefaultScreenshotFrame,
        IReadOnlyList<ScriptedTap>? taps = null, bool perfReadout = false)
    {
        this.app = app;
        this.screenshotFile = screenshotFile;
        this.screenshotFrame = screenshotFrame;
        if (perfReadout) perf = new PerfReadout();
        beginWindowFrame = BeginWindowFrame;
        endWindowFrame = EndWindowFrame;
        input = new RaylibInput(this, taps ?? Array.Empty<ScriptedTap>());
        Resources = HeadlessHost.LocateResources();
    }

    public int ScreenWidth => width;
    public int ScreenHeight => height;
    public int TargetFrameRate { get => targetFrameRate; set => targetFrameRate = value; }
    public float TimeScale { get => timeScale; set => timeScale = FixedStepClock.ClampTimeScale(value); }
    public bool RunInBackground { get; set; }
    public bool IsMobilePlayer => false;
    public ITouchKeyboard TouchKeyboard => NoTouchKeyboard.Instance;
    public IInput Input => input;
    public IRenderer Renderer => renderer;
    public IAudio Audio => audio;
    public IResources Resources { get; }
    public IVideoPlayer Video => video;
    public IShell Shell => this;
    public bool QuitRequested => quitRequested;

    public void SetResolution(int w, int h)
    {
        if (w <= 0 || h <= 0 || (w == width && h == height)) return;
        width = w;
        height = h;
        if (!windowOpen) return;
        Raylib.SetWindowSize(w, h);
    }

    public void UnloadUnusedAssets() { }

    public bool OpenUrl(string url) => UrlLauncher.open(url);

    public void Quit() => quitRequested = true;

    /// <summary>Safe from any thread, including a signal handler: the loop quits after the current frame.</summary>
    public void RequestQuitFromOutside() => outsideQuit = true;

    /// <summary>Opens the window and runs frames until the client, the close button or a signal quits; returns the exit code.</summary>
    public int Run()
    {
        // Only the library's warnings and errors reach the log, not its notes on every texture and buffer.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTraceLog);
        EngineHost.Current = this;
        try
        {
            // The creation call asks for the window size, so it comes before the window.
            app.create();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, Title);
            if (!Raylib.IsWindowReady())
            {
                Log.error("the window could not be opened");
                return 1;
            }
            windowOpen = true;
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(160, 120);
            visibility = WindowVisibility.Open();
            audio = RaylibAudio.Open();
            Loop();
            return 0;
        }
        finally
        {
            if (!appQuitDone) CallAppQuit();
            audio.Close();
            visibility?.Dispose();
            if (windowOpen) Raylib.CloseWindow();
            EngineHost.Clear(this);
        }
    }

    private void Loop()
    {
        long frames = 0;
        var clock = Stopwatch.StartNew();
        long last = clock.ElapsedTicks, due = last;
        bool shotPending = screenshotFile != null;
        while (!Raylib.WindowShouldClose() && !quitRequested && !outsideQuit)
        {
            long start = clock.ElapsedTicks;
            double elapsed = (start - last) / (double)Stopwatch.Frequency;
            last = start;
            bool unseen = visibility!.Unseen(start * 1000 / Stopwatch.Frequency);
            bool focused = Raylib.IsWindowFocused();
            video.Pump();
            var events = input.BeginFrame(frames + 1);
            int steps = stepper.Advance(elapsed, timeScale);
            // Unseen, the frame still runs (the session is served in it) but the renderer draws nothing.
            renderer.Discarding = unseen;
            FrameRunner.RunFrame(app, steps, events, beginWindowFrame, endWindowFrame);
            audio.Update();
            frames++;
            bool present = !unseen && renderer.Draws > 0;
            if (present)
            {
                if (shotPending && frames >= screenshotFrame)
                {
                    // The first painted frame from the screenshot's frame on.
                    SaveScreenshot(screenshotFile!);
                    shotPending = false;
                    quitRequested = true;
                }
                Raylib.SwapScreenBuffer();
            }
            Raylib.PollInputEvents();
            long work = clock.ElapsedTicks - start;
            perf?.Frame(work, present, renderer.Draws, renderer.TextureChanges);
            int rate = unseen || !focused
                ? (targetFrameRate > 0 ? Math.Min(targetFrameRate, UnfocusedFrameRate) : UnfocusedFrameRate)
                : targetFrameRate;
            due = rate > 0 ? NextDue(due, start, Stopwatch.Frequency / rate) : start;
            WaitUntil(clock, due);
        }
    }

    /// <summary>The next frame's start: one interval after the last one's, or now when that is already past.</summary>
    private static long NextDue(long lastDue, long now, long interval) => Math.Max(lastDue + interval, now);

    private static void WaitUntil(Stopwatch clock, long due)
    {
        while (true)
        {
            long left = due - clock.ElapsedTicks;
            if (left <= 0) return;
            double ms = left * 1000.0 / Stopwatch.Frequency;
            // Sleep the bulk; spin only the last part of a millisecond.
            if (ms > 1.5) Thread.Sleep((int)(ms - 1));
            else if (ms > 0.3) Thread.Sleep(0);
            else Thread.SpinWait(20);
        }
    }

    /// <summary>The frame the screenshot is taken in.</summary>
    private readonly int screenshotFrame;

    private void CallAppQuit()
    {
        appQuitDone = true;
        try { app.appQuit(); }
        catch (Exception e) { Log.error("appQuit: " + e.Message); }
    }

    /// <summary>Clears the window to the bars' black and sets the canvas's transform and letterbox viewport.</summary>
    private void BeginWindowFrame()
    {
        int ww = Raylib.GetRenderWidth(), wh = Raylib.GetRenderHeight();
        var (x, y, scale) = Fit(ww, wh, width, height);
        int vx = (int)MathF.Round(x), vy = (int)MathF.Round(y);
        int vw = Math.Max(1, (int)MathF.Round(width * scale)), vh = Math.Max(1, (int)MathF.Round(height * scale));
        renderer.Viewport = new WindowViewport(vx, vy, vw / (float)width, vh / (float)height);
        if (!renderer.Discarding)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, ww, wh);
            Raylib.ClearBackground(Color.Black);
            // GL counts the viewport from the bottom of the window.
            Rlgl.Viewport(vx, wh - vy - vh, vw, vh);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }
        renderer.BeginFrame();
    }

    private void EndWindowFrame() => renderer.EndFrame();

    /// <summary>Where the canvas lies in the window: scaled to fit, centred.</summary>
    internal (float x, float y, float scale) Letterbox()
    {
        float ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        return Fit(ww, wh, width, height);
    }

    internal static (float x, float y, float scale) Fit(float windowW, float windowH, int canvasW, int canvasH)
    {
        float scale = Math.Min(windowW / canvasW, windowH / canvasH);
        if (!(scale > 0)) scale = 1;
        return ((windowW - canvasW * scale) / 2, (windowH - canvasH * scale) / 2, scale);
    }

    /// <summary>Saves the canvas as painted this frame: its part of the window, at the canvas's size.</summary>
    private void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var v = renderer.Viewport;
            int vw = (int)MathF.Round(width * v.ScaleX), vh = (int)MathF.Round(height * v.ScaleY);
            if (v.X != 0 || v.Y != 0 || vw != image.Width || vh != image.Height)
                Raylib.ImageCrop(ref image, new Rectangle(v.X, v.Y, vw, vh));
            if (image.Width != width || image.Height != height) Raylib.ImageResizeNN(ref image, width, height);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, file)) Log.error("screenshot not saved: " + file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Raylib's warnings and errors into the client's log. It can run on the audio thread, so it catches everything.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        if ((TraceLogLevel)level is < TraceLogLevel.Warning or TraceLogLevel.None) return;
        try
        {
            string message = "raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    Log.error(message);
                    break;
                case TraceLogLevel.Warning:
                    Log.warning(message);
                    break;
            }
        }
        catch
        {
            // Nothing may leave a native callback.
        }
    }
}
