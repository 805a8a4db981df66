namespace Oriel;

/// <summary>Stand-ins for the panel members that the input, sizing and closing call and other topics build.</summary>
public partial class Panel
{
    public int accountListOpens, noticeListOpens, noticeListCloses;

    public void openAccountList()
    {
        openLeftList(TYPE_ACCOUNT);
        accountListOpens++;
    }

    public void openNoticeList()
    {
        openLeftList(TYPE_NOTICE_LIST);
        noticeListOpens++;
    }

    /// <summary>The common opening of a list on the left that shows at once, without a slide.</summary>
    private void openLeftList(int type)
    {
        this.type = type;
        setupPanel(0);
        slideTarget = slideOffset = 0;
    }

    public void closeNoticeList() => noticeListCloses++;

    public void updateCombineAnimation() { }
    public int taskTextLineCount() => 0;
    public int intrinsicRowCount() => 0;

    // The trade panel's own lock.
    public bool tradeLocked;
}
