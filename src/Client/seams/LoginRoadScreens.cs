/*
 * Keeps one shared travel screen; begin stores the trip's values and zeroes the counter before
 * showing it, so no earlier count carries over.
 */
namespace Oriel;

/// <summary>Stand-in for the travel screen.</summary>
public class TravelScreen : Screen
{
    private static TravelScreen? single;
    public int counter, start, kind;
    public static TravelScreen instance() => single ??= new TravelScreen();

    public void begin(short start, sbyte kind)
    {
        counter = 0;
        this.start = start;
        this.kind = kind;
        show();
    }
}
