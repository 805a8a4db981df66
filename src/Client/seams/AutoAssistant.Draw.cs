namespace Oriel;

/// <summary>Stand-in: the assistant's note that the lucky pick was offered.</summary>
public partial class AutoAssistant
{
    public static bool drawShown;
}
