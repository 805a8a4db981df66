namespace Oriel;

/// <summary>Stand-in for the start-up logo screen.</summary>
public class LogoScreen : Screen
{
    public static bool videoPlaying;

    public static void loadLogo() { }

    public static void resetCounter() { }

    public static void setVideoPlaying(bool playing) => videoPlaying = playing;
}
