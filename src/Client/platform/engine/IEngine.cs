namespace Oriel.Engine;

/// <summary>What the client calls on the engine that hosts it. One per process, set by the host.</summary>
public interface IEngine
{
    /// <summary>Canvas size in device pixels (the logical screen the game draws on, not the window).</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Asks the host for a windowed canvas of this size (desktop only; headless records it).</summary>
    void SetResolution(int width, int height);

    int TargetFrameRate { get; set; }
    float TimeScale { get; set; }

    IInput Input { get; }
    IRenderer Renderer { get; }
    IAudio Audio { get; }
    IResources Resources { get; }
    IVideoPlayer Video { get; }
    IShell Shell { get; }
}

/// <summary>The engine the client currently runs on.</summary>
public static class EngineHost
{
    private static IEngine? current;

    public static IEngine Current
    {
        get => current ?? throw new InvalidOperationException("no engine host is running");
        set => current = value;
    }

    public static bool HasHost => current != null;
}
