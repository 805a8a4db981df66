/*
 * Holds class-wide logo state; constructing a screen makes it the current instance, replacing any
 * earlier one, while dropLogo clears only the image reference.
 */
namespace Oriel;

/// <summary>Stand-in for the start-up logo screen.</summary>
public class LogoScreen : Screen
{
    public static LogoScreen? instance;
    public static Image? logo;
    public static bool videoPlaying;

    public LogoScreen() => instance = this;

    public static void dropLogo() => logo = null;

    public static void loadLogo() { }

    public static void resetCounter() { }

    public static void setVideoPlaying(bool playing) => videoPlaying = playing;
}
