namespace Oriel.Engine;

/// <summary>Pointer and key state as the engine reports it. Pointer positions are pixels from the bottom-left corner.</summary>
public interface IInput
{
    float PointerX { get; }
    float PointerY { get; }
    bool PointerPressedThisFrame { get; }
    bool PointerHeld { get; }
    bool PointerReleasedThisFrame { get; }
    float WheelDelta { get; }
    bool ShiftHeld { get; }
}
