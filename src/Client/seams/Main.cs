namespace Oriel;

/// <summary>Stand-in for the application entry: the recorded main-thread name.</summary>
public class Main
{
    public static string? mainThreadName;
}
