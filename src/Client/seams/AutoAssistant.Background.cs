namespace Oriel;

/// <summary>Stand-in: the flat background colour.</summary>
public partial class AutoAssistant
{
    public static int backgroundColour() => 0;
}
