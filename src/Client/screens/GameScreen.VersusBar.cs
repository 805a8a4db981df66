/*
 * Paints the match bar from versusMatch, which has to be set before anything shows. paintVersusBar
 * works out the geometry, draws both empty sides, lays the clipped fills over them and then adds
 * the centre piece, time, names, emblem and lives. Both layers go through paintSegments with the
 * same positions, so the fills line up with the empty bar.
 */
namespace Oriel;

// The bar of a match at the top centre: two sides growing outward from a centre piece, the time left, the side
// names, the emblem and a row of lives per side.
public partial class GameScreen
{
    /// <summary>The match the server announced, or none.</summary>
    public static BattleInfo? versusMatch;

    /// <summary>
    /// The match's code must equal the current map number, so the bar goes away when the player is
    /// on another map.
    /// </summary>
    public static bool isVersusBarShown() =>
        versusMatch is BattleInfo m && m.code == MapScene.current.mapId && m.eventId == 0;

    public static void paintVersusBar(Graphics g, int cx, int top, int halfWidth)
    {
        BattleInfo? match = versusMatch;
        if (match == null || subScreenShown || (GameCanvas.panel?.isShown ?? false) || !isVersusBarShown()) return;
        FrameStrip? ends = pveBarEnds;
        int endWidth = ends?.frameWidth ?? 6, middleWidth = pveBarMiddle?.frameWidth ?? 38;
        // Despite its name halfWidth is halved here; h is the distance from the centre to either
        // end. The minimum leaves room for an end piece and one segment a side: with the default
        // widths 38 and 6 it is 62 / 2 = 31.
        int h = Math.Max(halfWidth, middleWidth + 4 * endWidth) / 2;
        cx = Math.Min(cx, GameCanvas.width - h);
        // This check comes last, so on a narrow screen keeping 10 px clear of the frame image wins
        // over the right edge.
        if (cx < Graphics.imageWidth(frameImage) + h + 10) cx = Graphics.imageWidth(frameImage) + h + 10;
        // s is a side's length outside the 38 px centre, e that length without its 6 px end piece,
        // and n the segments covering e, rounded up. For h = 100, s is 81, e is 75 and n is 13.
        int s = h - 19, e = s - 6, n = (e + 5) / 6, y = top + 3, l0 = cx - h, r0 = cx + 19, re = r0 + e, le = l0 + e;
        paintSegments(g, 1, n, l0, r0, le, re, y, true, true);
        ends?.paint(0, l0, y, Graphics.TRANSFORM_FLIP_H, 0, g);
        ends?.paint(0, re, y, 0, 0, g);
        if (match.leftValue > 0)
        {
            int m = filled(s, match.leftValue, match.maxValue);
            // The left fill grows outward from the centre, so its clip starts m px before the
            // side's inner end. A value of 30 out of 120 with s = 81 gives m = 20.
            g.setClip(l0 + s - m, y, m, 15);
            paintSegments(g, match.leftStyle == 4 ? 5 : 3, n, l0, r0, le, re, y, true, false);
            ends?.paint(match.leftStyle == 4 ? 4 : 2, l0, y, Graphics.TRANSFORM_FLIP_H, 0, g);
            resetTranslate(g);
        }
        if (match.rightValue > 0)
        {
            int m = filled(s, match.rightValue, match.maxValue);
            g.setClip(r0, y, m, 15);
            paintSegments(g, match.rightStyle == 4 ? 5 : 3, n, l0, r0, le, re, y, false, true);
            ends?.paint(match.rightStyle == 4 ? 4 : 2, re, y, 0, 0, g);
            resetTranslate(g);
        }
        pveBarMiddle?.paint(0, l0 + s, top, 0, 0, g);
        string left = SystemServices.formatCountdown(match.timerStart, match.timerLength, true, false);
        BitmapFont.fontBoldYellow.drawString(g, left, cx + 1, top + 10 - BitmapFont.fontBoldGreen2.getHeight() / 2, BitmapFont.ALIGN_CENTER);
        int nameY = top + 15 + Graphics.imageHeight(lifeImage) / 2 + 7;
        Panel.numberFontForColour(match.leftStyle, true).drawString(g, match.leftName, cx - 5, nameY, BitmapFont.ALIGN_RIGHT);
        Panel.numberFontForColour(match.rightStyle, true).drawString(g, match.rightName, cx + 5, nameY, BitmapFont.ALIGN_LEFT);
        g.drawImage(versusImage, cx, top + 21 + 2, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        paintLives(g, match.state, match.leftMark, cx - 13, match.rightMark, cx + 13, nameY - 5);
    }

    /// <summary>The segments of either side, the last one placed flush with the side's end.</summary>
    private static void paintSegments(Graphics g, int frame, int n, int l0, int r0, int le, int re, int y, bool left, bool right)
    {
        FrameStrip? ends = pveBarEnds;
        if (ends == null) return;
        // Stops one short because the last segment is placed from the end instead; with e = 75 it
        // overlaps its neighbour by 3 px.
        for (int i = 0; i < n - 1; i++)
        {
            if (left) ends.paint(frame, l0 + 6 * (i + 1), y, 0, 0, g);
            if (right) ends.paint(frame, r0 + 6 * i, y, 0, 0, g);
        }
        if (left) ends.paint(frame, le, y, 0, 0, g);
        if (right) ends.paint(frame, re - 6, y, 0, 0, g);
    }

    /// <summary>The filled length of a side: its share of the score, within 0 and the side's length.</summary>
    private static int filled(int length, int score, int maxScore) =>
        maxScore == 0 ? 0 : (int)Math.Clamp((long)length * score / maxScore, 0, length);

    /// <summary>
    /// The image holds two pictures, one above the other, each a px high. The first leftLost or
    /// rightLost lives, counted from the centre outward, use the lower one. With a = 10, three
    /// lives on the left stand at leftX, leftX - 11 and leftX - 22.
    /// </summary>
    public static void paintLives(Graphics g, int lives, int leftLost, int leftX, int rightLost, int rightX, int y)
    {
        Image? life = lifeImage;
        if (life == null || lives <= 0) return;
        int a = Graphics.imageHeight(life) / 2, w = Graphics.imageWidth(life), centre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;
        for (int i = 0, x = leftX; i < lives; i++, x -= a + 1) g.drawRegion(life, 0, i < leftLost ? a : 0, w, a, 0, x, y, centre);
        for (int j = 0, x = rightX; j < lives; j++, x += a + 1) g.drawRegion(life, 0, j < rightLost ? a : 0, w, a, 0, x, y, centre);
    }
}
