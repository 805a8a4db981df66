using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Oriel.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Oriel.Desktop;

/// <summary>
/// The engine in a Raylib window. The client draws into a canvas-sized render texture that is scaled into the
/// window with bars where the shapes differ; the client's screen is always the canvas, never the window.
/// </summary>
public sealed unsafe partial class RaylibHost : IEngine, IShell
{
    private const string Title = "Oriel";

    private readonly IGameApp app;
    private readonly string? screenshotFile;
    private readonly FixedStepClock stepper = new();
    private readonly NoVideoPlayer video = new();
    private readonly RaylibInput input;
    private int width = 1024, height = 600;
    private int targetFrameRate = 60, appliedFrameRate = -1;
    private float timeScale = 1f;
    private volatile bool quitRequested, outsideQuit;
    private bool windowOpen, appQuitDone;
    private RenderTexture2D canvas;
    private bool hasCanvas;
    private IAudio audio = new SilentAudio();

    public RaylibHost(IGameApp app, string? screenshotFile = null, int screenshotFrame = CommandLine.DefaultScreenshotFrame,
        IReadOnlyList<ScriptedTap>? taps = null)
    {
        this.app = app;
        this.screenshotFile = screenshotFile;
        this.screenshotFrame = screenshotFrame;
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
    public IRenderer Renderer { get; } = new RaylibRenderer();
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
        MakeCanvas();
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
            MakeCanvas();
            audio = RaylibAudio.Open();
            Loop();
            return 0;
        }
        finally
        {
            if (!appQuitDone) CallAppQuit();
            audio.Close();
            if (hasCanvas) Raylib.UnloadRenderTexture(canvas);
            if (windowOpen) Raylib.CloseWindow();
            EngineHost.Clear(this);
        }
    }

    private void Loop()
    {
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !quitRequested && !outsideQuit)
        {
            if (appliedFrameRate != targetFrameRate)
            {
                appliedFrameRate = targetFrameRate;
                Raylib.SetTargetFPS(targetFrameRate);
            }
            video.Pump();
            var events = input.BeginFrame(frames + 1);
            int steps = stepper.Advance(Raylib.GetFrameTime(), timeScale);
            FrameRunner.RunFrame(app, steps, events, BeginCanvas, EndCanvas);
            audio.Update();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            BlitCanvas();
            frames++;
            if (screenshotFile != null && frames == screenshotFrame)
            {
                SaveScreenshot(screenshotFile);
                quitRequested = true;
            }
            Raylib.EndDrawing();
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

    private void MakeCanvas()
    {
        if (hasCanvas) Raylib.UnloadRenderTexture(canvas);
        canvas = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        hasCanvas = true;
        // Cleared opaque once; the texture keeps the last picture between paints.
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
    }

    private void BeginCanvas()
    {
        Raylib.BeginTextureMode(canvas);
        Renderer.BeginFrame();
    }

    private void EndCanvas()
    {
        Renderer.EndFrame();
        Raylib.EndTextureMode();
    }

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

    private void BlitCanvas()
    {
        var (x, y, scale) = Letterbox();
        // Render textures are stored bottom-up: a negative source height turns the picture upright. Blending is
        // off so translucent pixels of the canvas do not let the window background through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(x, y, width * scale, height * scale), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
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
