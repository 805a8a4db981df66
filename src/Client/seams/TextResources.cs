namespace Oriel;

/// <summary>Stand-in for the interface texts: the two unit words the number forms use.</summary>
public class TextResources
{
    public static string textMilliardShort = "Tỉ";
    public static string textMillionShort = "Tr";
}
