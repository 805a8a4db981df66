namespace Oriel.Engine;

/// <summary>
/// Turns real frame time into a whole number of fixed steps. One step is <see cref="StepSeconds"/> of game time;
/// game time runs at the engine's time scale, and a slow frame runs at most <see cref="MaxStepsPerFrame"/> steps
/// (the backlog beyond that is dropped, so the loop cannot spiral).
/// </summary>
public sealed class FixedStepClock
{
    public const double StepSeconds = 0.02;
    public const float MaxTimeScale = 100f;

    /// <summary>About a third of a second of game time.</summary>
    public const int MaxStepsPerFrame = 16;

    private double accumulated;

    public static float ClampTimeScale(float scale) =>
        float.IsNaN(scale) ? 0f : Math.Clamp(scale, 0f, MaxTimeScale);

    /// <summary>Adds one displayed frame of real time and returns how many fixed steps are due now.</summary>
    public int Advance(double realSeconds, float timeScale)
    {
        if (!(realSeconds > 0)) return 0;
        accumulated += realSeconds * ClampTimeScale(timeScale);
        int due = (int)Math.Floor(accumulated / StepSeconds + 1e-9);
        if (due > MaxStepsPerFrame)
        {
            accumulated = 0;
            return MaxStepsPerFrame;
        }
        accumulated = Math.Max(0, accumulated - due * StepSeconds);
        return due;
    }

    public void Reset() => accumulated = 0;
}

/// <summary>
/// One displayed frame as both hosts run it: every due fixed step, then one GUI event per input change, then one
/// repaint event.
/// </summary>
public static class FrameRunner
{
    public static void RunFrame(IGameApp app, int steps, IReadOnlyList<GuiEvent> inputEvents, Action? aroundRepaintBegin = null, Action? aroundRepaintEnd = null)
    {
        for (int i = 0; i < steps; i++) app.fixedStep();
        for (int i = 0; i < inputEvents.Count; i++) app.guiEvent(inputEvents[i]);
        aroundRepaintBegin?.Invoke();
        try { app.guiEvent(GuiEvent.Repaint); }
        finally { aroundRepaintEnd?.Invoke(); }
    }
}
