namespace Oriel;

/// <summary>Stand-in for the screen base: soft-key geometry and commands.</summary>
public class Screen
{
    public static int lineHeight;
    public static int softKeyWidth = 68;
    public static int softKeyHeight = 26;
    public static int pressedSoftKey = -1;

    public Command? leftCommand, centerCommand, rightCommand;

    public static bool softKeyTapped(Command? c) => false;
}
