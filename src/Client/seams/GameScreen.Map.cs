namespace Oriel;

/// <summary>Stand-in members of the in-world screen that the view and the paint read: the figures, the head-up
/// display and the overlays of the frame are drawn by their own topics.</summary>
public partial class GameScreen
{
    public static bool padTouched;
    public static int padAreaWidth = 120;
    public static int eventFrames;
    public static int autoAttackCountdown;
    public static Image? cloudImage;

    public static void advanceScrollers() { }

    private static void makeTouchPad() => pad = new VirtualJoystick();

    private static void paintHeadIcons(Graphics g) { }
    private static void paintChatButton(Graphics g) { }
    private static void paintCompanions(Graphics g, bool front) { }
    private static void paintPlayer(Graphics g) { }
    private static void paintChatBubbles(Graphics g) { }
    private static void paintFlyingTexts(Graphics g) { }

    private static void paintSkillBar(Graphics g)
    {
        if (captchaMonster != null) paintCaptchaBar(g);
        else if (padMode == 1 && Character.myCharacter.state != Character.StateDead) pad?.paint(g);
    }
}
