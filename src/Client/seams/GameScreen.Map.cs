namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the view and the paint read: the figures, the head-up
/// display and the overlays of the frame are drawn by their own topics.</summary>
public partial class GameScreen
{
    public static Image? cloudImage;

    private static void paintHeadIcons(Graphics g) { }
    private static void paintCompanions(Graphics g, bool front) { }
    private static void paintChatBubbles(Graphics g) { }
}
