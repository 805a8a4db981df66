namespace Oriel;

/// <summary>Stand-in member of the assistant that the game screen paints.</summary>
public partial class AutoAssistant
{
    public static void paintStatus(Graphics g) { }
}
