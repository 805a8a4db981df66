namespace Oriel;

/// <summary>One reward task of the own character: its goal and whether its rubies were taken.</summary>
public class TaskRewardEntry
{
    public string name = "", detail = "";
    public int reward;
    public bool done, received;
}
