namespace Oriel;

/// <summary>Stand-in: the entry object's fields that the network code reads.</summary>
public class Main
{
    public static string res = "res";
    public static string? mainThreadName;
    public static int typeClient = 2;
}
