namespace Oriel;

// The own task's per-step tables, replaced whole by each new task.
public partial class GameScreen
{
    /// <summary>Per step the NPC template the step leads to.</summary>
    public static int[] taskNpcTemplates = Array.Empty<int>();
    /// <summary>Per step the map number of the step.</summary>
    public static int[] taskMapIds = Array.Empty<int>();
}
