namespace Oriel;

/// <summary>Stand-in members of the game screen: the small screens' message box.</summary>
public partial class GameScreen
{
    public static int boxX, boxY, boxW, boxH;

    public static void layoutMessageBox(int w, int h)
    {
        boxW = w;
        boxH = h;
        boxX = (GameCanvas.width - w) / 2;
        boxY = (GameCanvas.height - h) / 2;
    }
}
