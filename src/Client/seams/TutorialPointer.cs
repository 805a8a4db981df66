namespace Oriel;

/// <summary>Stand-in for the in-world screen's tutorial pointer: only whether it shows.</summary>
public static class TutorialPointer
{
    public static bool hidden;

    public static void hide() => hidden = true;

    public static void show() => hidden = false;
}
