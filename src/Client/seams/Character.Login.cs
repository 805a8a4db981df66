namespace Oriel;

/// <summary>Stand-in member of the character that the login messages reset.</summary>
public partial class Character
{
    public static bool decorHidden;
}
