namespace Oriel;

/// <summary>Stand-in: the bag's gold-bar count that the overlay shows.</summary>
public partial class AutoAssistant
{
    public static int goldBarCount() => 0;
}
