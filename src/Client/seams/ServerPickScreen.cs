namespace Oriel;

/// <summary>Stand-in for the server pick screen: its actions are recorded.</summary>
public class ServerPickScreen : Screen, ActionListener
{
    public readonly List<int> performed = new();

    public void perform(int action, object? p) => performed.Add(action);
}
