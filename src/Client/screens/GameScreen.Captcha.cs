namespace Oriel;

// The picture challenge's state: its picture, the letters offered, their cells and the soft key it sets aside.
public partial class GameScreen
{
    public static Image? captchaImage;
    /// <summary>The letters offered as answer keys.</summary>
    public static string captchaLetters = "";
    /// <summary>Per offered letter: 1 when just tapped, else -1.</summary>
    public static int[] captchaCellState = Array.Empty<int>();
    /// <summary>The right soft key the challenge puts back when it ends.</summary>
    public static Command? savedRightCommand;
}
