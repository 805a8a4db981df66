namespace Oriel;

// The picture challenge's state on the game screen.
public partial class GameScreen
{
    public static Image? captchaImage;
    public static string captchaLetters = "";
    public static int[] captchaCellState = Array.Empty<int>();
}
