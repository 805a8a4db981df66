namespace Oriel;

/// <summary>Stand-in for the character-creation screen.</summary>
public class CreateCharScreen : Screen
{
    private static CreateCharScreen? single;
    public static bool requested;
    /// <summary>The server opened the creation screen for a new character.</summary>
    public static bool openedByServer;
    public static CreateCharScreen instance() => single ??= new CreateCharScreen();
    public static void dropInstance() => single = null;
}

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
