namespace Oriel;

// Fonts chosen by a colour code, for names and numbers painted by the world screen.
public partial class Panel
{
    public static BitmapFont numberFontForColour(int code, bool bold) => (code, bold) switch
    {
        (1, true) => BitmapFont.fontBoldGreen,
        (1, false) => BitmapFont.fontNumberGreen,
        (3, true) => BitmapFont.fontRegularYellow,
        (3, false) => BitmapFont.fontNumberOrange,
        (4, true) => BitmapFont.fontBoldBlue,
        (4, false) => BitmapFont.fontRegularBlue1,
        (5, true) => BitmapFont.fontBoldYellow,
        (5, false) => BitmapFont.fontNumberYellow,
        (6, true) => BitmapFont.fontBoldRed,
        (6, false) => BitmapFont.fontNumberRed,
        (7, true) => BitmapFont.fontBoldBrown,
        _ => BitmapFont.fontBoldWhite,
    };
}
