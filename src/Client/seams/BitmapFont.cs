/*
 * Gives the widgets font objects that can be measured but leave no pixels. The draw methods have
 * empty bodies, while the size methods answer from fixed numbers, so layout code gets the same
 * result whichever slot it asks.
 */
namespace Oriel;

/// <summary>Stand-in: the font slots the scene widgets use, drawing nothing.</summary>
public class BitmapFont
{
    public const int ALIGN_LEFT = 0;
    public const int ALIGN_RIGHT = 1;
    public const int ALIGN_CENTER = 2;

    public static BitmapFont fontRegular = new(), fontRegularGrey = new(), fontRegularRed = new(), fontRegularBlue = new(),
        fontBoldGreen2 = new(), fontBoldGreen = new(), fontBoldBrown = new(), fontBoldRed = new(), fontBoldYellow = new();

    public static BitmapFont fontBoldBlue = new(), fontBoldWhite = new(), fontBoldFocus = new(), fontBoldUnfocus = new(),
        fontRegularGreen2 = new(), fontRegularYellow = new(), fontRegularGreen = new(), fontRegularWhite = new(),
        fontLarge = new(), fontAltYellow2 = new(), fontAltGreen2 = new(), fontAltWhite = new(), fontAltGreen3 = new();

    public static BitmapFont fontStaccatoRed = new(), fontStaccatoRed2 = new(), fontStaccatoYellow = new(), fontStaccatoGreen = new(),
        fontStaccatoWhite = new(), fontStaccatoBlue = new(), fontStaccatoBlack = new();

    public void drawString(Graphics g, string text, int x, int y, int align) { }
    public void drawStringBold(Graphics g, string text, int x, int y, int align, BitmapFont other) { }
    public void drawStringShadow(Graphics g, string text, int x, int y, int align, BitmapFont? other) { }
    /// <summary>
    /// Counts 5 pixels per character, line breaks included: "Gold" gives 20 and an empty text gives
    /// 0.
    /// </summary>
    public int getWidth(string text) => text.Length * 5;
    public int getHeight() => 10;

    /// <summary>
    /// Breaks only at line feeds and ignores maxWidth, so a long line stays whole. "ab\ncd" gives
    /// two lines, and an empty text still gives one empty line.
    /// </summary>
    public string[] splitLinesToArray(string text, int maxWidth) => text.Split('\n');
}
