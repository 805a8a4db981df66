namespace Oriel;

/// <summary>Stand-in: the assistant's plain-background switch and colour.</summary>
public partial class AutoAssistant
{
    public static bool plainBackground;
    public static int plainColour;

    public static int backgroundColour() => plainColour;
}
