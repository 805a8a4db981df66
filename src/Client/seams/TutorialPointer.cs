namespace Oriel;

/// <summary>Stand-in for the in-world screen's tutorial pointer: only whether it shows.</summary>
public static class TutorialPointer
{
    public static bool hidden;
    public static bool running;

    public static void step() { }

    public static void paint(Graphics g) { }

    public static void hide() => hidden = true;

    public static void show() => hidden = false;
}
