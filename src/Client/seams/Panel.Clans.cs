namespace Oriel;

/// <summary>Stand-in members of the panel that the list and clan messages fill, with the views they open.</summary>
public partial class Panel
{
    public string panelTitle = "";
    public bool rankingSendsChoice;

    public void openRanking(int kind)
    {
        openLeftList(TYPE_RANKING);
        rankingSendsChoice = kind != 0;
    }

    public void openTaskRewards() => openLeftList(TYPE_TASK_REWARD);
}
