/*
 * Holds the static font slots that text is drawn with, and fills them. Each field starts as an
 * empty font, so drawing before loadFonts shows nothing and measures 0 instead of failing on null.
 * loadFonts then replaces the slots in one of two ways, with glyph sheets at zoom 1 or with
 * numbered styles otherwise, and some slots become aliases of slots assigned earlier. slots()
 * copies the current references into a new array, so an array taken before loadFonts still holds
 * the old fonts.
 */
namespace Oriel;

public partial class BitmapFont
{
    /// <summary>The 42 font slots; slots that share a font hold the same object.</summary>
    public static BitmapFont fontBlack = empty(), fontBoldRed = empty(), fontBoldBlue = empty(), fontBoldWhite =
        empty(), fontBoldYellow = empty(), fontBoldYellow2 = empty(), fontBoldBrown = empty(), fontBoldGreen2 =
        empty(), fontBoldGreen = empty(), fontBoldFocus = empty(), fontBoldUnfocus = empty(), fontRegular = empty(),
        fontRegularBlue1 = empty(), fontRegularBlue1b = empty(), fontRegularGreen2 = empty(), fontRegularYellow =
        empty(), fontRegularGrey = empty(), fontRegularRed = empty(), fontRegularBlue = empty(), fontRegularGreen =
        empty(), fontRegularWhite = empty(), fontLarge = empty(), fontNumberYellow = empty(), fontNumberRed = empty(),
        fontNumberGreen = empty(), fontNumberGray = empty(), fontNumberOrange = empty(), fontStaccatoRed = empty(),
        fontStaccatoWhite = empty(), fontStaccatoYellow = empty(), fontStaccatoGreen = empty(), fontStaccatoRed2 =
        empty(), fontStaccatoBlue = empty(), fontStaccatoBlack = empty(), fontAltRed = empty(), fontAltYellow =
        empty(), fontAltGreen = empty(), fontAltGrey = empty(), fontAltYellow2 = empty(), fontAltGreen2 = empty(),
        fontAltWhite = empty(), fontAltGreen3 = empty();

    /// <summary>
    /// The colour variants of a family pass the same table path, so "tahoma_7b_red" and
    /// "tahoma_7b_blue" get equal glyph rectangles and line heights, and their sheets must be laid
    /// out alike. The table is read again for each font, so each object has a glyphs array of its
    /// own.
    /// </summary>
    private static BitmapFont glyph(string map, string name, string family, int spacing) =>
        new(map, "/myfont/" + name + ".png", "/myfont/" + family, spacing);

    /// <summary>Builds the slots for the current zoom: glyph fonts at zoom 1, system fonts otherwise.</summary>
    public static void loadFonts()
    {
        // This test must agree with the glyph font constructor, which loads its sheet only at zoom
        // 1. Glyph fonts built at another zoom would still measure text but draw nothing.
        if (Graphics.zoom == 1)
        {
            // Text in this slot is invisible at zoom 1. Passed as the shadow font it has no sheet
            // either, and drawRegion skips a null image, so the text appears without a shadow.
            fontBlack = empty();
            fontBoldRed = glyph(CHAR_MAP, "tahoma_7b_red", "tahoma_7b", 0);
            fontBoldBlue = glyph(CHAR_MAP, "tahoma_7b_blue", "tahoma_7b", 0);
            fontBoldWhite = glyph(CHAR_MAP, "tahoma_7b_white", "tahoma_7b", 0);
            fontBoldYellow = glyph(CHAR_MAP, "tahoma_7b_yellow", "tahoma_7b", 0);
            // A separate object from fontBoldYellow although the sheet is the same, so a field
            // changed on one, such as spacing, does not affect the other.
            fontBoldYellow2 = glyph(CHAR_MAP, "tahoma_7b_yellow", "tahoma_7b", 0);
            fontBoldBrown = glyph(CHAR_MAP, "tahoma_7b_brown", "tahoma_7b", 0);
            fontBoldGreen2 = glyph(CHAR_MAP, "tahoma_7b_green2", "tahoma_7b", 0);
            fontBoldGreen = glyph(CHAR_MAP, "tahoma_7b_green", "tahoma_7b", 0);
            fontBoldFocus = glyph(CHAR_MAP, "tahoma_7b_focus", "tahoma_7b", 0);
            fontBoldUnfocus = glyph(CHAR_MAP, "tahoma_7b_unfocus", "tahoma_7b", 0);
            fontRegular = glyph(CHAR_MAP, "tahoma_7", "tahoma_7", 0);
            fontRegularBlue1 = glyph(CHAR_MAP, "tahoma_7_blue1", "tahoma_7", 0);
            // An alias must follow the assignment it copies; placed earlier it would keep the
            // empty font or the one from a previous load.
            fontRegularBlue1b = fontRegularBlue1;
            fontRegularGreen2 = glyph(CHAR_MAP, "tahoma_7_green2", "tahoma_7", 0);
            fontRegularYellow = glyph(CHAR_MAP, "tahoma_7_yellow", "tahoma_7", 0);
            fontRegularGrey = glyph(CHAR_MAP, "tahoma_7_grey", "tahoma_7", 0);
            fontRegularRed = glyph(CHAR_MAP, "tahoma_7_red", "tahoma_7", 0);
            fontRegularBlue = glyph(CHAR_MAP, "tahoma_7_blue", "tahoma_7", 0);
            fontRegularGreen = glyph(CHAR_MAP, "tahoma_7_green", "tahoma_7", 0);
            fontRegularWhite = glyph(CHAR_MAP, "tahoma_7_white", "tahoma_7", 0);
            // The spacing of -1 pulls letters together. getWidth and drawGlyphs both add it after
            // each character, the last included, so glyphs 6 and 7 wide give 5 + 6 = 11.
            fontLarge = glyph(CHAR_MAP, "tahoma_8b", "tahoma_8b", -1);
            // The number fonts know just the 13 characters of NUMBER_MAP. glyphIndex returns 0 for
            // any other character, so a letter is drawn as the space glyph and takes its width.
            fontNumberYellow = glyph(NUMBER_MAP, "number_yellow", "number", 0);
            fontNumberRed = glyph(NUMBER_MAP, "number_red", "number", 0);
            fontNumberGreen = glyph(NUMBER_MAP, "number_green", "number", 0);
            fontNumberGray = glyph(NUMBER_MAP, "number_gray", "number", 0);
            fontNumberOrange = glyph(NUMBER_MAP, "number_orange", "number", 0);
            // No staccato sheet is loaded at zoom 1, so these slots borrow fonts built above.
            // Those taken from the number fonts can show only digits, plus and minus, while the
            // white and blue ones have the full CHAR_MAP.
            fontStaccatoRed = fontNumberRed;
            fontStaccatoWhite = fontBoldWhite;
            fontStaccatoYellow = fontNumberYellow;
            fontStaccatoGreen = fontNumberGreen;
            fontStaccatoRed2 = fontNumberOrange;
            fontStaccatoBlue = fontRegularBlue1;
            fontStaccatoBlack = empty();
            // fontAltRed is the regular red here but the bold red at other zooms, so the family it
            // measures with depends on the branch.
            fontAltRed = fontRegularRed;
            fontAltYellow = fontRegularYellow;
            fontAltGreen = fontRegularGreen;
            fontAltGrey = fontRegularGrey;
            fontAltYellow2 = fontRegularYellow;
            fontAltGreen2 = fontBoldGreen2;
            fontAltWhite = fontRegularWhite;
            fontAltGreen3 = fontBoldGreen;
        }
        else
        {
            // The style number selects face, upward shift and colour together. Style 4 gives
            // "barmeneb", shift 1 and 0xFFAA00; style 12 gives "chelthm", shift 2 and 0x005325.
            // Styles with the same face share one engine font, cached by systemFace.
            fontBlack = new BitmapFont(0);
            fontBoldRed = new BitmapFont(1);
            fontBoldBlue = new BitmapFont(2);
            fontBoldWhite = new BitmapFont(3);
            fontBoldYellow = new BitmapFont(4);
            fontBoldYellow2 = new BitmapFont(4);
            fontBoldBrown = new BitmapFont(5);
            fontBoldGreen2 = new BitmapFont(6);
            fontBoldGreen = new BitmapFont(7);
            fontBoldFocus = new BitmapFont(8);
            fontBoldUnfocus = new BitmapFont(9);
            fontRegular = new BitmapFont(10);
            fontRegularBlue1 = new BitmapFont(11);
            fontRegularBlue1b = fontRegularBlue1;
            fontRegularGreen2 = new BitmapFont(12);
            fontRegularYellow = new BitmapFont(13);
            fontRegularGrey = new BitmapFont(14);
            fontRegularRed = new BitmapFont(15);
            fontRegularBlue = new BitmapFont(16);
            fontRegularGreen = new BitmapFont(17);
            fontRegularWhite = new BitmapFont(18);
            fontLarge = new BitmapFont(19);
            fontNumberYellow = new BitmapFont(20);
            fontNumberRed = new BitmapFont(21);
            fontNumberGreen = new BitmapFont(22);
            fontNumberGray = new BitmapFont(23);
            fontNumberOrange = new BitmapFont(24);
            // From 25 up, drawSystemText draws eight offset copies in the outline colour before
            // the text itself, and both colours come from the staccato tables at index style - 25.
            fontStaccatoRed = new BitmapFont(25);
            // The numbers do not follow the slot order here: 28 is white, StaccatoText[3], while
            // 30 is the second red, StaccatoText[5]. Renumbering them in sequence would swap
            // colours.
            fontStaccatoWhite = new BitmapFont(28);
            fontStaccatoYellow = new BitmapFont(26);
            fontStaccatoGreen = new BitmapFont(27);
            fontStaccatoRed2 = new BitmapFont(30);
            fontStaccatoBlue = new BitmapFont(29);
            fontStaccatoBlack = new BitmapFont(31);
            // The objects are shared, so a field set through fontAltRed, such as colour, changes
            // fontBoldRed as well.
            fontAltRed = fontBoldRed;
            fontAltYellow = fontRegularYellow;
            fontAltGreen = fontRegularGreen;
            fontAltGrey = fontRegularGrey;
            fontAltYellow2 = fontRegularYellow;
            fontAltGreen2 = fontBoldGreen2;
            fontAltWhite = fontRegularWhite;
            fontAltGreen3 = fontBoldGreen;
            // Shared by all system fonts and applied when left, right or centred text is drawn;
            // getWidth and getHeight do not include it.
            systemTextYOffset = 1;
        }
    }

    /// <summary>Every slot, in slot order.</summary>
    public static BitmapFont[] slots() => new[]
    {
        fontBlack, fontBoldRed, fontBoldBlue, fontBoldWhite, fontBoldYellow, fontBoldYellow2,
        fontBoldBrown, fontBoldGreen2, fontBoldGreen, fontBoldFocus, fontBoldUnfocus, fontRegular,
        fontRegularBlue1, fontRegularBlue1b, fontRegularGreen2, fontRegularYellow, fontRegularGrey, fontRegularRed,
        fontRegularBlue, fontRegularGreen, fontRegularWhite, fontLarge, fontNumberYellow, fontNumberRed,
        fontNumberGreen, fontNumberGray, fontNumberOrange, fontStaccatoRed, fontStaccatoWhite, fontStaccatoYellow,
        fontStaccatoGreen, fontStaccatoRed2, fontStaccatoBlue, fontStaccatoBlack, fontAltRed, fontAltYellow,
        fontAltGreen, fontAltGrey, fontAltYellow2, fontAltGreen2, fontAltWhite, fontAltGreen3,
    };
}
