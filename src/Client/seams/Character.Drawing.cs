namespace Oriel;

/// <summary>Stand-in member of the character that the pop-up bubbles read.</summary>
public partial class Character
{
    /// <summary>The player's current task, or none.</summary>
    public TaskInfo? currentTask;
}
