namespace Oriel;

/// <summary>Stand-in members of the panel that the talk and task messages call.</summary>
public partial class Panel
{
    public int hiddenNow;
    public readonly List<int> mainTabLabelTasks = new();

    public void hidePanelNow()
    {
        hiddenNow++;
        showing = false;
    }

    public void setMainTabLabels(int taskNumber) => mainTabLabelTasks.Add(taskNumber);
}
