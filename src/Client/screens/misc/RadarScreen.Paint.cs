/*
 * Paints the radar from back to front: the world, the panel with its title and buttons, the
 * selected item with its description, then the arrows and the five slots. The bar widths, the
 * bounce, the opening height and the selected item are worked out in tick and only read here.
 * Several parts draw under a clip, and each of them calls resetTranslate before the next part
 * begins. A failure ends the frame and is logged once.
 */
namespace Oriel;

// The radar's frame: the world, the panel, the title fill, the buttons, the selected item and the slots.
public partial class RadarScreen
{
    private const int TopLeft = Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT;
    private const int Centre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    public override void paint(Graphics g)
    {
        try
        {
            GameScreen.instance.paint(g);
            GameScreen.resetTranslate(g);
            g.drawImage(panelImage, panelX, panelY, TopLeft);
            paintTitle(g);
            // A pressed button is drawn lower by the value of buttonPressed, which the touch
            // handling sets to 1 and back to 0.
            for (int i = 0; i < 3; i++) g.drawImage(buttonImages[i], buttonXs[i], buttonY + buttonPressed[i], TopLeft);
            if (modeIcon != null) g.drawRegion(modeIcon, 0, 0, 17, 17, showAll ? 0 : 1, buttonXs[1], buttonY + buttonPressed[1], TopLeft);
            if (selectedItem != null) paintSelected(g, selectedItem);
            // The clip's height follows descHeight, which tick raises after every page or slot
            // change, so the box seems to unroll downward.
            g.setClip(descX, descY, descWidth + 5, descHeight + 8);
            if (selectedItem != null) g.drawImage(descFrameImage, descX, descY, TopLeft);
            GameScreen.resetTranslate(g);
            g.setClip(descX, descY + 1, descWidth, descHeight + 5);
            selectedItem?.infoPopup?.paintText(g, descScroll);
            GameScreen.resetTranslate(g);
            paintArrows(g);
            paintSlots(g);
        }
        catch (Exception e)
        {
            // The exception may have come from inside a clipped part, so the reset is repeated
            // here before leaving.
            GameScreen.resetTranslate(g);
            if (paintFailureLogged) return;
            paintFailureLogged = true;
            Log.error("-pnt-radaScr-null: " + e);
        }
    }

    private void paintTitle(Graphics g)
    {
        if (titleImage == null) return;
        int w = titleImage.getWidth(), h = titleImage.getHeight();
        int x = panelX + panelWidth / 2 - w / 2, y = panelY - h / 2 - 2;
        g.drawImage(titleImage, x, y, TopLeft);
        int fx = x + 13, fy = panelY - h / 2 + 3;
        // The full bar is always drawn; the clip's width lets only the collected share of it show,
        // from the left.
        g.setClip(fx, fy, collectedBarWidth, h);
        g.drawImage(titleFillImage, fx, fy, TopLeft);
        GameScreen.resetTranslate(g);
    }

    private void paintSelected(Graphics g, RadarEntry item)
    {
        g.setClip(panelX + 30, panelY + 13, panelWidth - 60, panelHeight / 2);
        item.paintPreview(g, figureX, figureY);
        GameScreen.resetTranslate(g);
        // An item of level 0 gets no level mark.
        string title = (item.level >= 1 ? "Lv." + item.level + " " : " ") + item.name;
        BitmapFont.fontBoldYellow.drawString(g, title, panelX + panelWidth / 2, panelY + 15, BitmapFont.ALIGN_CENTER);
        BitmapFont.fontRegularWhite.drawString(g, "no." + item.number, panelX + 30, descY - 2, BitmapFont.ALIGN_LEFT);
        g.drawImage(progressBackImage, panelX + 36, descY + 10, TopLeft);
        // The bar fills upward from a fixed bottom edge: a fill of 30 shows only the lowest 30
        // pixels of the image.
        g.setClip(panelX + 36, progressBarBottom - progressBarFill, 7, progressBarFill);
        g.drawImage(progressImage, panelX + 36, descY + 10, TopLeft);
        GameScreen.resetTranslate(g);
        // a rarity outside the marks draws none
        if (item.frameStyle >= 0 && item.frameStyle < rarityImages.Length)
            g.drawImage(rarityImages[item.frameStyle], panelX + 48, descY + 12, TopLeft);
    }

    private void paintArrows(Graphics g)
    {
        // Five active items or fewer fit one page, so there is nothing to turn to.
        if (!showAll && activeItems.size() <= 5) return;
        if (page > 1) g.drawImage(previousImage, arrowPos[0].x, arrowPos[0].y + arrowPressed[0], TopLeft);
        if (page < pageCount) g.drawImage(nextImage, arrowPos[1].x, arrowPos[1].y + arrowPressed[1], TopLeft);
    }

    private void paintSlots(Graphics g)
    {
        ObjectVector list = shownList;
        for (int i = 0; i < 5; i++)
        {
            var (x, y) = slotPos[i];
            bool selected = i == selectedSlot;
            int offset = 0;
            if (selected)
            {
                g.drawImage(cursorImage, x + 10, y + bounce + 19, TopLeft);
                // The selected slot is lifted by 10 and moves with the bounce, which runs from 0
                // down to -3; the cursor below it moves in step.
                offset = bounce - 10;
            }
            if (RadarEntry.find(list, pageIds[i]) is RadarEntry item)
            {
                FrameStrip? frames = slotFrames;
                // The highest frame the strip has, or 0 without a strip. It caps the rarity frame
                // and the fixed frames 7 and 8, so a strip of 5 frames uses frame 4 in place of
                // both.
                int last = Math.Max(0, (frames?.frameCount ?? 1) - 1);
                frames?.paint(Math.Clamp((int)item.frameStyle, 0, last), x, y + offset, 0, TopLeft, g);
                SmallImage.drawSmallImage(g, item.iconId, x + 14, y + offset + 14, 0, Centre);
                item.paintSparkles(g, x, y + offset);
                // The cover goes over the icon of a level 0 item, and the selected and active
                // frames are painted after it so that they stay visible.
                if (item.level == 0) g.drawImage(coverImage, x, y + offset, TopLeft);
                if (selected) frames?.paint(Math.Min(7, last), x, y + offset, 0, TopLeft, g);
                if (item.active == 1) frames?.paint(Math.Min(8, last), x, y + offset, 0, TopLeft, g);
            }
            else emptySlotFrames?.paint(selected ? 1 : 0, x - 1, y + offset - 1, 0, TopLeft, g);
        }
    }
}
