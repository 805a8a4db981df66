namespace Oriel;

/// <summary>Stand-in for the screen base: soft-key geometry and commands.</summary>
public class Screen
{
    public static int lineHeight;
    public static int softKeyWidth = 68;
    public static int softKeyHeight = 26;
    public static int pressedSoftKey = -1;

    /// <summary>The command a test lets count as tapped.</summary>
    public static Command? tappedForTests;

    public Command? leftCommand, centerCommand, rightCommand;

    public virtual void show() => GameCanvas.currentScreen = this;

    public static bool softKeyTapped(Command? c) => c != null && ReferenceEquals(c, tappedForTests);
}
