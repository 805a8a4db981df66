namespace Oriel;

/// <summary>Stand-in for the screen's helper character: the two counters the server fills.</summary>
public static class AuxCharacter
{
    public static int count, countMax;
}
