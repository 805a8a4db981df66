/*
 * Draws window decorations from lines, fills and small images, with only static settings and
 * images as state. loadCornerImages must run before drawFrame can show its ornaments; until then
 * the entries are null and drawImage skips them. drawTextBox adds lines in fontLarge on top of
 * drawRoundBox, and paintSoftKeys captions its keys in fontBoldBrown, so both need
 * BitmapFont.loadFonts to have run for their text to appear.
 */
namespace Oriel;

/// <summary>The standard decorations: the ornamented frame, two plain boxes, a box of centred lines and the soft-key bar.</summary>
public class FramePainter
{
    /// <summary>
    /// Used for the body of drawFrame; the two plain boxes have their own fill, 0xDAC9B4.
    /// </summary>
    public static int frameFillColor = 0xF0E6C3;

    /// <summary>
    /// drawFrame relies on this order: top left, bottom left, top right, bottom right, top centre,
    /// bottom centre.
    /// </summary>
    public static Image?[] cornerImages = new Image?[6];

    /// <summary>Room left above the bottom edge; 15 on canvases 160 high or less.</summary>
    public static int bottomMargin = 24;

    public static void loadCornerImages()
    {
        // File names count from 1, so entry 0 comes from "myTexture2dgoc1.png".
        for (int i = 0; i < 6; i++)
            cornerImages[i] = GameCanvas.loadImageQuiet("/mainImage/myTexture2dgoc" + (i + 1) + ".png");
    }

    public void drawFrame(int x, int y, int w, int h, Graphics g)
    {
        // For w = 200, b is 82: the left part spans x + 18 to x + 68 and the right part starts at
        // x + 132, leaving a 64-wide gap centred on x + 100 for the middle ornaments. The left
        // part has a positive width only from w = 102 up.
        int b = (w - 36) / 2, a = x + 18, c = x + b + 50, d = y + h;
        g.setColor(0x8E855B);
        g.drawRect(a, y, b - 32, h);
        g.drawRect(c, y, b - 22, h);
        g.drawRect(x, y + 8, w, h - 17);
        g.setColor(frameFillColor);
        g.fillRect(a, y + 3, b - 32, h - 4);
        g.fillRect(x + b + 49, y + 3, (w - 38) / 2 - 22, h - 4);
        // Runs after the outlines on purpose: it covers y + 6 to y + h - 5 and so hides the
        // horizontal lines of the wide rectangle, joining the parts into one body.
        g.fillRect(x + 1, y + 6, w - 1, h - 11);
        g.setColor(0xDFD08F);
        g.fillRect(a, y + 1, b - 32, 2);
        g.fillRect(c, y + 1, b - 12, 2);
        g.fillRect(a, d - 2, b - 31, 2);
        g.fillRect(c, d - 2, b - 31, 2);
        g.fillRect(x + 1, y + 11, 2, h - 18);
        g.fillRect(x + w - 2, y + 11, 2, h - 18);
        // The ornaments come last so that they cover the line ends at the corners and the middle
        // gap.
        g.drawImage(cornerImages[0], x - 3, y - 2, SharedConstants.ANCHOR_TOP_LEFT);
        g.drawImage(cornerImages[2], x + w + 3, y - 2, SharedConstants.ANCHOR_TOP_RIGHT);
        g.drawImage(cornerImages[1], x - 3, d + 3, SharedConstants.ANCHOR_BOTTOM_LEFT);
        g.drawImage(cornerImages[3], x + w + 4, d + 2, SharedConstants.ANCHOR_BOTTOM_RIGHT);
        g.drawImage(cornerImages[4], x + w / 2, y, SharedConstants.ANCHOR_TOP_CENTER);
        g.drawImage(cornerImages[5], x + w / 2, d + 1, SharedConstants.ANCHOR_BOTTOM_CENTER);
    }

    public void drawSimpleBox(int x, int y, int w, int h, Graphics g)
    {
        // The border is what the second, smaller fill leaves uncovered, one pixel on each side.
        g.setColor(0x664400);
        g.fillRect(x, y, w, h);
        g.setColor(0xDAC9B4);
        g.fillRect(x + 1, y + 1, w - 2, h - 2);
    }

    public void drawRoundBox(int x, int y, int w, int h, Graphics g)
    {
        // With no third corner image k is null, the four corner draws do nothing and the corners
        // stay open.
        var k = GameCanvas.frameCorners.Length > 2 ? GameCanvas.frameCorners[2] : null;
        g.setColor(0xCE5E0C);
        // Each pair of crossed rectangles leaves the corners free; the second pair lies one pixel
        // further in, which doubles the border.
        g.drawRect(x + 6, y, w - 12, h);
        g.drawRect(x, y + 6, w, h - 12);
        g.drawRect(x + 7, y + 1, w - 14, h - 2);
        g.drawRect(x + 1, y + 7, w - 2, h - 14);
        g.setColor(0xDAC9B4);
        g.fillRect(x + 8, y + 2, w - 16, h - 3);
        g.fillRect(x + 2, y + 8, w - 3, h - 14);
        g.drawImage(k, x, y, SharedConstants.ANCHOR_TOP_LEFT);
        // One top-left corner image serves all four corners by mirroring.
        g.drawRegion(k, 0, 0, 16, 16, Graphics.TRANSFORM_FLIP_H, x + w + 1, y, SharedConstants.ANCHOR_TOP_RIGHT);
        g.drawRegion(k, 0, 0, 16, 16, Graphics.TRANSFORM_FLIP_V, x, y + h + 1, SharedConstants.ANCHOR_BOTTOM_LEFT);
        g.drawRegion(k, 0, 0, 16, 16, Graphics.TRANSFORM_ROT180, x + w + 1, y + h + 1, SharedConstants.ANCHOR_BOTTOM_RIGHT);
    }

    public void drawTextBox(Graphics g, int x, int y, int w, int h, string[]? lines)
    {
        drawRoundBox(x, y, w, h, g);
        if (lines == null) return;
        int lh = BitmapFont.fontLarge.getHeight();
        // The first line ends at y + 20 whatever the font height: with lh = 12 the lines start at
        // y + 8, y + 20, y + 32. Nothing is wrapped or checked against h, so the caller must size
        // the box.
        int ty = y - lh + 20;
        foreach (var line in lines)
        {
            BitmapFont.fontLarge.drawString(g, line, x + w / 2, ty, BitmapFont.ALIGN_CENTER);
            ty += lh;
        }
    }

    /// <summary>The three soft keys along the bottom edge; a command with a position of its own paints itself.</summary>
    public void paintSoftKeys(Graphics g, Command? left, Command? centre, Command? right)
    {
        int w = GameCanvas.width, h = GameCanvas.height, cx = GameCanvas.width / 2;
        int s = Screen.softKeyHeight, p = Screen.pressedSoftKey;
        var font = BitmapFont.fontBoldBrown;
        // The null test comes first so that an absent command is never dereferenced. For a width
        // of 320 the key images start at 1, 125 and 249, with captions centred on 35, 160 and 285.
        paintKey(g, left, 0, left != null && left.x >= 0 && left.y >= 1, 1, 35);
        paintKey(g, centre, 1, centre != null && centre.x >= 1 && centre.y >= 1, cx - 35, cx);
        paintKey(g, right, 2, right != null && right.x >= 1 && right.y >= 1, w - 71, w - 35);

        void paintKey(Graphics g, Command? c, int index, bool ownPosition, int imageX, int captionX)
        {
            // A caption that measures 0 hides the key, even for a command with its own position.
            if (c == null || font.getWidth(c.caption) <= 0) return;
            if (ownPosition)
            {
                c.paint(g);
                return;
            }
            g.drawImage(p == index ? GameScreen.leftButtonImagePressed : GameScreen.leftButtonImage, imageX, h - s - 1, 0);
            font.drawString(g, c.caption, captionX, h - s + 6, BitmapFont.ALIGN_CENTER);
        }
    }

    public void paint(Graphics g) { }
}
