/*
 * Draws the text field: frame, text or hint, caret and the clear icon. paint first refreshes
 * shownText, so a password is drawn and measured as its mask, then lets paintFrame draw the tiles
 * and the string. The caret and icon come last, each under its own clip, because paintFrame leaves
 * the clip narrowed to the box.
 */
namespace Oriel;

public partial class TextField
{
    private const int CaretColour = 0x7A1125;

    /// <summary>True when this frame draws the caret: focused, not pending a keypad character, and in the blink's on phase.</summary>
    public bool caretShown() =>
        isFocus && showCaret && updatedOnce && tapTimer == 0
        && (caretHoldTimer > 0 || ((frameCounter / blinkDivisor) & 3) == 0);

    public void paint(Graphics g)
    {
        WidgetDraw.clipToCanvas(g);
        refreshShown();
        int tx = x + textInset + offsetX + 1;
        int ty = y + (height - BitmapFont.fontLarge.getHeight()) / 2 + 2;
        paintFrame(g, isFocus, x, y - 1, width, height + 5, tx, ty, shownText, placeholder);
        g.setClip(x + 3, y + 1, width - 4, height - 2);
        g.setColor(0);
        // With blinkDivisor 5 the caret shows for 5 frames out of every 20; while caretHoldTimer
        // runs it stays solid.
        if (caretShown())
        {
            g.setColor(CaretColour);
            int cx = x + textInset + offsetX + textWidth(shownBeforeCaret() + "a") - textWidth("a") - caretWidth + 1;
            g.fillRect(cx, y + (height - caretHeight) / 2 + 5, caretWidth, caretHeight);
        }
        WidgetDraw.clipToCanvas(g);
        if (text.Length > 0 && GameCanvas.isTouch)
            g.drawImage(GameCanvas.errorImage, x + width - 13, y + height / 2 + 3,
                Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
    }

    /// <summary>Middle tiles of a frame fw wide, as x offsets from its left edge.</summary>
    public static List<int> middleTileOffsets(int fw)
    {
        // The first tile ends where the right cap begins, and the others step from the left cap by
        // 29. For fw 120 the offsets are 62, 29 and 58: tiles from 29 to 87, with the one at 62
        // closing the gap up to 91.
        var offsets = new List<int> { fw - 58 };
        if (fw - 58 >= 29)
            for (int i = 1; i <= (fw - 58) / 29; i++) offsets.Add(29 * i);
        return offsets;
    }

    public void paintFrame(Graphics g, bool focused, int fx, int fy, int fw, int fh, int tx, int ty, string s, string? hint)
    {
        g.setColor(0);
        // Source rows in the strip, 27 high each: the focused set starts 81 below the unfocused
        // one.
        int left = focused ? 81 : 0, middle = focused ? 108 : 27, right = focused ? 135 : 54;
        const int anchor = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;
        g.drawRegion(frameImage, 0, left, 29, 27, Graphics.TRANSFORM_NONE, fx, fy, anchor);
        g.drawRegion(frameImage, 0, right, 29, 27, Graphics.TRANSFORM_NONE, fx + fw - 29, fy, anchor);
        foreach (int o in middleTileOffsets(fw))
            g.drawRegion(frameImage, 0, middle, 29, 27, Graphics.TRANSFORM_NONE, fx + o, fy, anchor);
        g.setClip(fx + 3, fy + 1, fw - 4, fh);
        if (s.Length > 0) BitmapFont.fontLarge.drawString(g, s, tx, ty, BitmapFont.ALIGN_LEFT);
        else if (hint != null)
            (focused ? BitmapFont.fontBoldFocus : BitmapFont.fontBoldUnfocus).drawString(g, hint, tx, ty, BitmapFont.ALIGN_LEFT);
    }
}
