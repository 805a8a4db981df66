namespace Oriel;

/// <summary>Stand-in for the login menu: the selected server, the download flag and its actions (recorded).</summary>
public class LoginMenuScreen : Screen, ActionListener
{
    public static int selectedServer;
    public static volatile int connectionState;
    public bool downloadFinished;
    public readonly List<int> performed = new();

    public void perform(int action, object? p) => performed.Add(action);
}
