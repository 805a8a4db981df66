namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the login road uses.</summary>
public partial class GameScreen
{
    public static bool autoPlay;
    public static bool dataLoaded;
    public static int backgroundVariant;
    public int loadStep1, loadStep2;

    public static void setBackgroundVariant(int v) => backgroundVariant = v is 5 or 6 ? 4 : v;
}
