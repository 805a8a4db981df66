namespace Oriel;

/// <summary>Stand-in members of the panel that the task guide and the lucky pick read.</summary>
public partial class Panel
{
    private static Image? hand;
    public static Image? handImage => hand ??= GameCanvas.loadImage("/mainImage/myTexture2dbantay.png");
    public static Image? goldIcon, gemIcon, lockedGemIcon, ticketIcon;

    public Command closeCommand = new("", 0);
    public int tabStripX, guideBlock;
    public object? talkPopup;
}
