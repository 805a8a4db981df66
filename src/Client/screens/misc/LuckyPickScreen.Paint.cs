/*
 * Draws the running world, then the orbs and the flash in world coordinates under the camera's
 * offset, and after resetTranslate the money bar, price bar, buttons and prize strip in canvas
 * coordinates. It only reads what step has left in the shared fields: state picks the parts to
 * draw, and flashFrame, totalCost and boxY give their look and place. Later parts cover earlier
 * ones, so the order matters.
 */
namespace Oriel;

/// <summary>The lucky pick's picture over the dimmed world.</summary>
public partial class LuckyPickScreen
{
    public const int TopBarColour = 13524492, PriceBarColour = 11837316;
    private const int Centre = Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y;

    public override void paint(Graphics g)
    {
        try
        {
            paintFrame(g);
        }
        catch (Exception e)
        {
            Log.logTrace("lucky pick paint: " + e.Message);
        }
    }

    private static void text(Graphics g, BitmapFont font, string s, int x, int y) =>
        font.drawStringOutline(g, s, x, y, BitmapFont.ALIGN_LEFT, BitmapFont.fontRegularGrey);

    private void paintFrame(Graphics g)
    {
        var scene = MapScene.current;
        GameScreen.instance.paint(g);
        g.translate(-scene.cameraX, -scene.cameraY);
        // The shadow appears only when the orb is less than 20 above its landing height: for a
        // targetY of 400, from y 381 on.
        foreach (PrizeOrb o in orbs)
            if (o.visible && o.targetY - 20 < o.y) g.drawImage(scene.shadowImage, o.x, o.targetY + 7, Centre);
        foreach (PrizeOrb o in orbs)
            if (o.visible) SmallImage.drawSmallImage(g, o.itemId, o.x, o.y, 0, Centre);
        Character c = me;
        if (showFlash)
        {
            // The beam runs left from the player in copies 30 wide set 29 apart, so neighbours
            // overlap by one pixel. A canvas 320 wide gets 320 / 30 + 1 = 11 copies.
            for (int k = 0; k < GameCanvas.width / 30 + 1; k++)
                beamStrip?.paint(flashFrame, c.x - 28 - 30 - 29 * k, c.y - 15 - 10, 0, 0, g);
            burstStrip?.paint(flashFrame, c.x - 68 - 15, c.y - 32 - 12, 0, 0, g);
        }
        // All that follows is placed from the canvas edges, so the camera's offset must be gone by
        // here.
        GameScreen.resetTranslate(g);

        int w = GameCanvas.width;
        BitmapFont yellow = BitmapFont.fontRegularYellow, red = BitmapFont.fontRegularRed;
        g.setColor(TopBarColour);
        g.fillRect(w - 240, 0, 240, 15);
        g.drawImage(Panel.moneyImage, w - 229, 8, Centre);
        g.drawImage(Panel.gemImage, w - 150, 7, Centre);
        text(g, yellow, c.gold.ToString(), w - 216, 2);
        text(g, yellow, c.gems.ToString(), w - 140, 2);
        g.drawImage(Panel.lockedGemImage, w - 90, 8, Centre);
        text(g, yellow, c.secondGems.ToString(), w - 80, 2);
        g.drawImage(Panel.ticketImage, w - 40, 8, Centre);
        text(g, yellow, tickets.ToString(), w - 30, 2);

        // The price matters only until the prizes are handed out. Both figures go by landed orbs:
        // the money still due and the tickets used.
        if (state <= 3)
        {
            g.setColor(PriceBarColour);
            g.fillRect(w - 140, 15, 140, 15);
            if (currency != 0)
            {
                g.drawImage(Panel.lockedGemImage, w - 119, 22, Centre);
                g.drawImage(Panel.gemImage, w - 122, 22, Centre);
            }
            else g.drawImage(Panel.moneyImage, w - 119, 23, Centre);
            text(g, red, " -" + totalCost, w - 110, 17);
            g.drawImage(Panel.ticketImage, w - 60, 22, Centre);
            text(g, red, " -" + ticketsUsed(), w - 50, 17);
        }

        for (int i = 0; i < 2; i++)
        {
            int bx = buttonX[i], by = buttonY;
            g.drawImage(GameScreen.skillSlotImage, bx, by, 0);
            if (selectedButton == i) g.drawImage(GameScreen.skillSlotActiveImage, bx, by, 0);
            if (i == 1) g.drawImage(leaveIcon, bx + 4, by + 4, 0);
            else if (state < 3) SmallImage.drawSmallImage(g, 540, bx + 14, by + 14, 0, Centre);
            else g.drawImage(throwIcon, bx + 4, by + 4, 0);
        }

        if (state >= 4)
        {
            GameCanvas.framePainter.drawFrame(boxX, boxY, boxW, boxH, g);
            // The row's start moves left by half of 30 per prize: 3 prizes at a half width of 160
            // sit at 120, 150 and 180. Their y follows boxY, so they slide in with the strip.
            int x0 = GameCanvas.halfWidth - prizes.Length * 30 / 2 + 5;
            for (int i = 0; i < prizes.Length; i++) SmallImage.drawSmallImage(g, prizes[i], x0 + 30 * i, boxY + 10, 0, Centre);
        }
    }
}
