namespace Oriel;

/// <summary>Stand-in members of the panel that the death and the intrinsic lists use.</summary>
public partial class Panel
{
    public static short infoIconId;
    public static string infoText = "";
    public int intrinsicListOpens;

    public void openIntrinsicList()
    {
        openLeftList(TYPE_INTRINSIC);
        intrinsicListOpens++;
    }
}
