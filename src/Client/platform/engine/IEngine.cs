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

    /// <summary>Game time per real time; the fixed step runs this much faster than real time. Clamped to 0–100.</summary>
    float TimeScale { get; set; }

    /// <summary>Keep running while the window is in the background.</summary>
    bool RunInBackground { get; set; }

    /// <summary>True on an Android or iPhone player; these hosts are neither.</summary>
    bool IsMobilePlayer { get; }

    /// <summary>Releases host resources nothing refers to any more.</summary>
    void UnloadUnusedAssets();

    /// <summary>The on-screen keyboard; desktop hosts give <see cref="NoTouchKeyboard"/>.</summary>
    ITouchKeyboard TouchKeyboard { get; }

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
        get => Volatile.Read(ref current) ?? throw new InvalidOperationException("no engine host is running");
        set => Volatile.Write(ref current, value);
    }

    public static bool HasHost => Volatile.Read(ref current) != null;

    /// <summary>Clears the host if it is still this one (hosts call it when they stop).</summary>
    public static void Clear(IEngine owner) => Interlocked.CompareExchange(ref current, null, owner);
}
