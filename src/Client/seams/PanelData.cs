namespace Oriel;

/// <summary>Stand-in for the panel's shared data object.</summary>
public static class PanelData
{
    public static int resets;

    public static void reset() => resets++;
}
