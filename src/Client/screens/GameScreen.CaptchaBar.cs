namespace Oriel;

// The picture challenge over the world: the creature with the picture and the letters typed so far.
public partial class GameScreen
{
    private static void loadCaptchaImage() => CaptchaCreature.loadSheet();

    /// <summary>The creature above the player, then no translation again.</summary>
    private static void paintCaptchaBar(Graphics g)
    {
        CaptchaCreature.paintCaptcha(g, Character.myCharacter.x, Character.myCharacter.y);
        resetTranslate(g);
    }
}
