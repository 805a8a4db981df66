namespace Oriel;

/// <summary>Stand-ins for the panel members that the input, sizing and closing call and other topics build.</summary>
public partial class Panel
{
    public int accountListOpens, noticeListOpens, noticeListCloses;

    public void openAccountList()
    {
        type = TYPE_ACCOUNT;
        accountListOpens++;
    }

    public void openNoticeList()
    {
        type = TYPE_NOTICE_LIST;
        noticeListOpens++;
    }

    public void closeNoticeList() => noticeListCloses++;

    public void openPendingPricePrompt()
    {
        pendingGoldSale = pendingGemSale = false;
        pendingSaleFrames = 0;
    }

    public void updateCombineAnimation() { }
    public void updateRowButtonMode() { }
    public void pickRowButton() { }
    public void moveRowButton() { }
    public int taskTextLineCount() => 0;
    public int intrinsicRowCount() => 0;
    public void sizeShopList() => sizeRows(0, 24, Restore.Clamp);

    public void paintPanel(Graphics g) { }

    public void onChatSubmitted(string text, string? targetLabel) { }

    public void onChatCancelled() { }
}
