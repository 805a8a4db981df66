namespace Oriel;

public partial class GameCanvas
{
    /// <summary>Set by the task messages: 150 for a new task, 100 for the next step, 50 for a count.</summary>
    public static int taskDelay;
}
