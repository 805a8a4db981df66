namespace Oriel;

/// <summary>Stand-in members of the panel's model, motion and painting that the actions, prompts and bag list use.</summary>
public partial class Panel
{
    public static Image? starImage;
    public static readonly int[] rankColours = { 0x2382D0, 0x890EB7, 0xFF0606 };
    public static readonly int[] rankColours2 = { 0x45EFFF, 0xFF1CFF, 0xFF0C0C };

    public int rowHeight = 24;
    public int listX, listY, listWidth, listHeight;
    public int side;
    public Item? currentItem;
    public int currentPage;
    public sbyte pageCount;
    public ChatPopup? prompt;
    public readonly List<ChatMessage> chatHistory = new();
    public int bagListSetups;

    // The trade panel's state.
    public bool tradeLocked, tradeDone;

    public int chooserNameShows;
    public string chooserName = "";

    /// <summary>The chooser window takes the text as the new clan's name and shows.</summary>
    public void showClanNameChooser(string name)
    {
        chooserName = name;
        chooserNameShows++;
    }

    public void setupBagList(bool resetSelection)
    {
        bagListSetups++;
        if (resetSelection) selected = -1;
    }
}

/// <summary>What the "Có" of the panel's item question carries.</summary>
public sealed record ConfirmChoice2(sbyte kind, sbyte second, sbyte third);

/// <summary>Stand-in picture sources of the information pop-up.</summary>
public partial class Panel
{
    public int infoPictureId = -1;
    public short[]? infoPartIds;
}
