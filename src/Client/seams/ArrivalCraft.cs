namespace Oriel;

/// <summary>Stand-in for the craft the own character arrives in; notes its starts.</summary>
public static class ArrivalCraft
{
    public static int starts;

    public static void start(int x, int y, int head, int dir, int race) => starts++;
}
