namespace Oriel;

/// <summary>Stand-in members of the assistant that the entry calls.</summary>
public partial class AutoAssistant
{
    public static int resets, steps;

    public static void reset() => resets++;

    public static void step()
    {
        steps++;
        MapTravel.fixedStep();
    }
}
