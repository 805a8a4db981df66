namespace Oriel;

/// <summary>Stand-in for the top-up screen.</summary>
public class TopUpScreen : Screen
{
    private static TopUpScreen? single;
    public static TopUpScreen instance() => single ??= new TopUpScreen();
}
