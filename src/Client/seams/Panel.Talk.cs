namespace Oriel;

/// <summary>Stand-in member of the panel that the task messages call.</summary>
public partial class Panel
{
    public readonly List<int> mainTabLabelTasks = new();

    public void setMainTabLabels(int taskNumber) => mainTabLabelTasks.Add(taskNumber);
}
