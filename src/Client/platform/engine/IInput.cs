namespace Oriel.Engine;

/// <summary>
/// Pointer and wheel state of the current displayed frame as the engine reports it. Pointer positions are canvas
/// pixels measured from the bottom-left corner.
/// </summary>
public interface IInput
{
    float PointerX { get; }
    float PointerY { get; }
    bool PointerPressedThisFrame { get; }
    /// <summary>True while the button is down, including the frame it went down in.</summary>
    bool PointerHeld { get; }
    bool PointerReleasedThisFrame { get; }
    /// <summary>The wheel axis of this frame: 0.1 per notch, positive away from the user.</summary>
    float WheelDelta { get; }
    bool ShiftHeld { get; }
}
