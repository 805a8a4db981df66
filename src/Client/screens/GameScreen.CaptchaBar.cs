namespace Oriel;

// The picture challenge over the world: the creature with the picture and the letters typed so far, and on touch
// devices the row of letter cells that replaces the skill bar.
public partial class GameScreen
{
    private static void loadCaptchaImage() => CaptchaCreature.loadSheet();

    /// <summary>The creature above the player, then no translation again, then the letter cells.</summary>
    private static void paintCaptchaBar(Graphics g)
    {
        CaptchaCreature.paintCaptcha(g, Character.myCharacter.x, Character.myCharacter.y);
        resetTranslate(g);
        if (GameCanvas.menu.showing || panelShown || currentNpcPopup != null || !GameCanvas.isTouch) return;
        int n = captchaLetters.Length, w = captchaCellWidth, h = GameCanvas.height;
        for (int i = 0; i < n; i++)
        {
            int x = w * i + w / 2 + (GameCanvas.width - n * w) / 2;
            bool untouched = i >= captchaCellState.Length || captchaCellState[i] == -1;
            g.drawImage(untouched ? captchaCellImage : captchaCellImageTapped, x, h - 25, AnchorCenter);
            BitmapFont font = untouched ? BitmapFont.fontBoldBrown : BitmapFont.fontBoldGreen2;
            font.drawString(g, captchaLetterTexts[i], x, h - 30, BitmapFont.ALIGN_CENTER);
        }
    }

    private static string[] captchaLetterTexts => captchaLetters == captchaTextsOf ? captchaTexts : splitCaptcha();
    private static string captchaTextsOf = "";
    private static string[] captchaTexts = Array.Empty<string>();

    /// <summary>The offered letters one string each, made again only when the letters change.</summary>
    private static string[] splitCaptcha()
    {
        captchaTexts = captchaLetters.Select(c => c.ToString()).ToArray();
        captchaTextsOf = captchaLetters;
        return captchaTexts;
    }
}
