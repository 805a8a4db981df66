/*
 * Draws the box backgrounds: a flat box with rounded sprite corners, a box tiled from 10 px
 * pieces, and a translucent fill. loadImages() has to run before paintFrame(), which hands the
 * shared static images to the drawing calls without checking them.
 */
namespace Oriel;

public partial class PopupBubble
{
    public static void loadImages()
    {
        // Loads only what is still null, so repeated calls keep the images already there.
        cornerImage ??= GameCanvas.loadImage("/mainImage/myTexture2dbd3.png");
        frameImage ??= GameCanvas.loadImage("/mainImage/myTexture2dimgPopup.png");
        frameImageGreen ??= GameCanvas.loadImage("/mainImage/myTexture2dimgPopup2.png");
    }

    /// <summary>A plain box filled with <paramref name="style"/> (an RGB value) with sprite corners, or a box tiled from
    /// frame pieces (style 1 the green look).</summary>
    public static void paintFrame(Graphics g, int x, int y, int w, int h, int style, bool tiled)
    {
        if (!tiled)
        {
            // Two crossing black rectangles form the outline and leave the corners open; the same
            // cross in the style colour, 1 px further in, leaves a thin black edge. One 7 by 6
            // corner sprite, flipped, then closes all four corners.
            g.setColor(0);
            g.fillRect(x + 6, y, w - 13, h);
            g.fillRect(x, y + 6, w, h - 11);
            g.setColor(style);
            g.fillRect(x + 6, y + 1, w - 12, h - 2);
            g.fillRect(x + 1, y + 6, w - 2, h - 12);
            g.drawRegion(cornerImage, 0, 0, 7, 6, Graphics.TRANSFORM_NONE, x, y, SharedConstants.ANCHOR_TOP_LEFT);
            g.drawRegion(cornerImage, 0, 0, 7, 6, Graphics.TRANSFORM_FLIP_H, x + w - 7, y, SharedConstants.ANCHOR_TOP_LEFT);
            g.drawRegion(cornerImage, 0, 0, 7, 6, Graphics.TRANSFORM_FLIP_V, x, y + h - 6, SharedConstants.ANCHOR_TOP_LEFT);
            g.drawRegion(cornerImage, 0, 0, 7, 6, Graphics.TRANSFORM_ROT180, x + w - 7, y + h - 6, SharedConstants.ANCHOR_TOP_LEFT);
            return;
        }
        // Here style only picks the look: 1 is green, any other value the ordinary one.
        var strip = style == 1 ? frameImageGreen : frameImage;
        int a = x + w - 10, b = y + h - 10;
        // Rounds up so the edge has no gap. With w = 95, 75 px remain between the corners, giving
        // 8 pieces; the last one overlaps the right corner by 5 px. Multiples of 10 fit exactly.
        int nx = (w - 20) / 10 + ((w - 20) % 10 != 0 ? 1 : 0);
        int ny = (h - 20) / 10 + ((h - 20) % 10 != 0 ? 1 : 0);
        // Pieces lie below each other in the strip, 10 px apart: top row at 0 to 20, left and
        // right sides at 30 and 40, bottom row at 50 to 70.
        piece(g, strip, 0, x, y);
        piece(g, strip, 20, a, y);
        piece(g, strip, 50, x, b);
        piece(g, strip, 70, a, b);
        for (int k = 0; k < nx; k++)
        {
            piece(g, strip, 10, x + 10 + 10 * k, y);
            piece(g, strip, 60, x + 10 + 10 * k, b);
        }
        for (int k = 0; k < ny; k++)
        {
            piece(g, strip, 30, x, y + 10 + 10 * k);
            piece(g, strip, 40, a, y + 10 + 10 * k);
        }
        g.setColor(style == 1 ? (183 << 16) | (232 << 8) | 176 : (255 << 16) | (229 << 8) | 199);
        g.fillRect(x + 10, y + 10, w - 20, h - 20);
    }

    private static void piece(Graphics g, Image? strip, int pieceY, int x, int y) =>
        g.drawRegion(strip, 0, pieceY, 10, 10, Graphics.TRANSFORM_NONE, x, y, SharedConstants.ANCHOR_TOP_LEFT);

    /// <summary>Fills with white at alpha 90 when light is 1, otherwise black at alpha 77, through the translucent fill
    /// (which always draws at half alpha).</summary>
    public static void fillTranslucent(Graphics g, int x, int y, int w, int h, int light, bool unused)
    {
        if (light == 1) g.fillTranslucentRect(x, y, w, h, 0xFFFFFF, 90);
        else g.fillTranslucentRect(x, y, w, h, 0x000000, 77);
    }
}
