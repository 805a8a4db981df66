namespace Oriel;

/// <summary>Stand-in: the name-mark byte a server message sets.</summary>
public partial class GameScreen
{
    public static sbyte nameMark;
}
