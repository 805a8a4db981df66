namespace Oriel;

/// <summary>Stand-in members of the panel that the combine messages fill and open.</summary>
public partial class Panel
{
    public string[]? combineHelp;
    public int effectKind = -1, effectIcon = -1, effectIcon2 = -1, effectResultIcon = -1;
    public int effectNpcId, effectCentreX, effectCentreY;

    public void openCombinePanel() => open(12, -1);

    /// <summary>Takes the icons of the placed items as the animation of that kind draws them.</summary>
    public void startCombineAnimation(int kind)
    {
        effectKind = kind;
        for (int i = 0; i < combineItems.Count; i++)
        {
            int icon = combineItems[i].template?.iconID ?? -1;
            if (kind == 0 && combineItems[i].template?.type == 14) effectIcon2 = icon;
            else if (kind == 1 && i > 0) effectIcon2 = icon;
            else if (kind is 0 or 1 or 2 or 3) effectIcon = icon;
        }
    }

    private void open(int type, int kind)
    {
        this.type = type;
        setupPanel(type is TYPE_BODY or TYPE_CONSIGNMENT ? 1 : 0);
        shopKind = kind;
        currentTab = 0;
    }
}
