namespace Oriel;

/// <summary>Stand-in members of the panel that the chest, shop, trade and combine messages fill and open.</summary>
public partial class Panel
{
    public int type;
    public int shopKind = -1;
    public string?[]?[]? tabLabels;
    public bool chestUsable;
    public Character? partner;
    public readonly List<Item> myOffer = new(), partnerOffer = new();
    public bool partnerLocked;
    public int partnerTradeGold;
    public readonly List<Item> combineItems = new();
    public string[]? combineHelp;
    public sbyte effectMode = -1;
    public int effectKind = -1, effectIcon = -1, effectIcon2 = -1, effectResultIcon = -1;
    public int effectNpcId, effectCentreX, effectCentreY;
    public readonly List<(int kind, string text, int second, int third)> confirmsAsked = new();
    public readonly List<int> tradeListSizes = new();
    public int combineListSizings;

    public void openShop(int kind) => open(1, kind);
    public void openBagBeside() => open(7, -1);
    public void openConsignment() => open(17, 2);
    public void openChestPanel() => open(2, -1);
    public void openCombinePanel() => open(12, -1);

    public void openTrade(Character partner)
    {
        open(13, -1);
        this.partner = partner;
        myOffer.Clear();
        partnerOffer.Clear();
        partnerLocked = false;
        partnerTradeGold = 0;
    }

    public void askConfirm2(sbyte kind, string text, sbyte second, sbyte third) => confirmsAsked.Add((kind, text, second, third));

    public void sizeTradeList(List<Item> list) => tradeListSizes.Add(list.Count);

    public void sizeCombineList() => combineListSizings++;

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
        tabLabels = tabLabelsByType[type];
        shopKind = kind;
        currentTab = 0;
    }
}
