namespace Oriel;

/// <summary>Stand-in for the start-up logo screen.</summary>
public class LogoScreen : Screen
{
    public static void loadLogo() { }

    public static void resetCounter() { }
}
