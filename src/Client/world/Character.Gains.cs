namespace Oriel;

// What the own character's death, gain and hunting-task messages keep.
public partial class Character
{
    /// <summary>From the death message until the revival.</summary>
    public bool isDead;
    public readonly List<HuntTask> huntTasks = new();
    public string[][] specialTabNames = Array.Empty<string[]>();
    public short[][] specialTabIds = Array.Empty<short[]>();
}

/// <summary>One hunting task: kill (kind 0) or capture a number of monsters of a template.</summary>
public class HuntTask(int kind, int progress, short targetCount, string taskName, string description, int monsterTemplateId)
{
    public int kind = kind, progress = progress;
    public short targetCount = targetCount;
    public string taskName = taskName, description = description;
    public int monsterTemplateId = monsterTemplateId;
}
