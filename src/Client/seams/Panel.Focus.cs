namespace Oriel;

/// <summary>Stand-in members of the panel that the death and the special information use.</summary>
public partial class Panel
{
    public static short infoIconId;
    public static string infoText = "";
    public Character? infoCharacter;
    public readonly string?[]?[]?[] tabLabelsByType = new string?[]?[]?[64];
    public string?[]?[]? specialTabTitles;
    public int intrinsicListOpens, panelShows;

    public void openIntrinsicList() => intrinsicListOpens++;

    public void showPanel()
    {
        panelShows++;
        showing = true;
        openingFrames = 20;
    }
}
