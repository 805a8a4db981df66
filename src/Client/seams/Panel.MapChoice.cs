namespace Oriel;

/// <summary>Stand-in members of the panel's map-choice list.</summary>
public partial class Panel
{
    public string[] mapChoiceNames = Array.Empty<string>();
    public string[] mapChoiceDetails = Array.Empty<string>();
    public int mapChoiceOpens;

    public void openMapChoice()
    {
        openLeftList(TYPE_MAP_CHOICE);
        mapChoiceOpens++;
    }
}
