/*
 * Shows the offered clan emblems in a framed, scrolling list and sends the chosen one to the
 * server. open lays out the frame and makes a fresh scroller; after that update reads keys and
 * taps, tick moves the scroller and the slide, and paint draws the frame shifted by slideOffset.
 * Both commands come back through perform, which starts the slide out, so the list stays visible
 * until tick has moved it away and clears showing. selectedIndex ties these steps together: update
 * sets it, paint highlights and previews it, perform sends it.
 */
namespace Oriel;

/// <summary>The framed list of clan emblems that slides in over the panel; choosing one founds a clan or changes its emblem.</summary>
public class ClanEmblemChooser : ActionListener
{
    public const int ActionChoose = 1;
    public const int ActionClose = 2;

    public int x, y;
    public int width = 170, height = 170;
    public Command selectCommand;
    public Command closeCommand;
    public int itemHeight;
    public int itemCount;
    public int listTop;
    public int slideTarget;
    /// <summary>
    /// Subtracted from the drawing position in paint: a value of x puts the frame at the left
    /// screen edge, 0 at its proper place, and x + width just outside on the left.
    /// </summary>
    public int slideOffset;
    public int slideFraction;
    public bool showing;
    public string clanName = "";
    /// <summary>
    /// Row under the keys or last tapped, -1 for none; update copies it to selectedIndex only when
    /// it is not -1, so having no row here keeps the earlier choice.
    /// </summary>
    public int cursor = -1;
    public int selectedIndex;

    public static TouchScroll? scroller;

    // PC layout of the up and down keys.
    private const int KeyUp = 21, KeyDown = 22;

    public ClanEmblemChooser()
    {
        itemHeight = 24;
        listTop = 50;
        selectCommand = new Command(TextResources.textSelect, this, ActionChoose, null);
        closeCommand = new Command(TextResources.textClose, this, ActionClose, null);
    }

    public void open()
    {
        showing = true;
        int w = GameCanvas.width, h = GameCanvas.height;
        width = 170;
        height = 170;
        x = w / 2 - 85;
        y = h <= 239 ? h / 2 - 95 : h / 2 - 85;
        slideTarget = 0;
        slideOffset = x;
        itemCount = Math.Min(ClanEmblem.offered, ClanEmblem.emblems.size());
        if (GameCanvas.isTouch)
        {
            selectCommand.x = x;
            selectCommand.y = y + height + 5;
            closeCommand.x = x + width - 68;
            closeCommand.y = y + height + 5;
        }
        scroller = new TouchScroll();
        scroller.setStyle(itemCount, itemHeight, x, y + listTop, width, height - listTop, true, 1);
    }

    public void update()
    {
        if (GameCanvas.keyPress[12] || Screen.softKeyTapped(selectCommand)) selectCommand.fire();
        if (GameCanvas.keyPress[13] || Screen.softKeyTapped(closeCommand)) closeCommand.fire();
        if (scroller != null)
        {
            if (GameCanvas.isTouch)
            {
                scroller.updateKey();
                cursor = scroller.selected;
            }
            if (GameCanvas.keyPress[KeyUp])
            {
                // Wraps at both ends: with 5 rows, up from row 0 or from -1 goes to 4, and down
                // from 4 goes to 0.
                cursor = cursor <= 0 ? itemCount - 1 : cursor - 1;
                GameCanvas.keyPress[KeyUp] = false;
                showKeyRow();
            }
            if (GameCanvas.keyPress[KeyDown])
            {
                cursor = cursor >= itemCount - 1 ? 0 : cursor + 1;
                GameCanvas.keyPress[KeyDown] = false;
                showKeyRow();
            }
            if (cursor != -1) selectedIndex = cursor;
        }
        // Drops the remaining key state, so code that reads keys later in the frame does not act
        // on the same press.
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
    }

    /// <summary>Scrolls to the row the keys moved to and makes it the scroller's row too, so that with the touch flag
    /// set the next frame keeps it instead of going back to the last tapped row.</summary>
    private void showKeyRow()
    {
        if (scroller == null) return;
        scroller.moveTo(cursor * itemHeight);
        scroller.selected = cursor;
    }

    public void tick()
    {
        scroller?.update();
        if (slideOffset != slideTarget)
        {
            // Covers about half of the remaining distance per tick. Opening with x at 75, a is
            // -300, the shift gives -38 and the offset becomes 37, then 19, then 9, which the snap
            // below turns into 0.
            int a = slideFraction + 4 * (slideTarget - slideOffset);
            slideOffset += a >> 3;
            slideFraction = a & 15;
        }
        if (Math.Abs(slideTarget - slideOffset) < 10) slideOffset = slideTarget;
        // Hides the list only once it has slid out: with x at 75 the target is 245 and the limit
        // 235.
        if (slideOffset >= x + width - 10 && slideTarget >= x + width - 10) showing = false;
    }

    private void SlideOut() => slideTarget = x + width;

    public void perform(int action, object? p)
    {
        switch (action)
        {
            case ActionChoose:
                if (selectedIndex < 0) return;
                SlideOut();
                if (ClanEmblem.emblems.elementAt(selectedIndex) is not ClanEmblem emblem) return;
                // A player with a clan changes its emblem with action 4 and an empty name; without
                // one, action 2 carries clanName to found a clan.
                if (Character.myCharacter.clan != null) GameService.instance().clanAction(4, emblem.id, "");
                else GameService.instance().clanAction(2, emblem.id, clanName);
                break;
            case ActionClose:
                SlideOut();
                break;
        }
    }

    // The price line of each row, made again only when the row's price changes.
    private string?[] priceTexts = [];
    private long[] priceKeys = [];

    /// <summary>The gold price and "vàng", else the gem price and "ngọc"; null when the emblem has neither.</summary>
    private string? priceText(int row, ClanEmblem e)
    {
        // Gem prices are stored negative so that 5 gold and 5 gems give different keys, 5 and -5;
        // 0 means there is no price.
        long key = e.goldPrice > 0 ? e.goldPrice : e.gemPrice > 0 ? -(long)e.gemPrice : 0;
        if (key == 0) return null;
        if (row >= priceTexts.Length)
        {
            Array.Resize(ref priceTexts, itemCount);
            Array.Resize(ref priceKeys, itemCount);
        }
        if (priceTexts[row] == null || priceKeys[row] != key)
        {
            priceTexts[row] = key > 0 ? e.goldPrice + " " + TextResources.textGold : e.gemPrice + " " + TextResources.textGem;
            priceKeys[row] = key;
        }
        return priceTexts[row];
    }

    public void paint(Graphics g)
    {
        int w = GameCanvas.width, h = GameCanvas.height;
        g.translate(-slideOffset, 0);
        PopupBubble.paintFrame(g, x, y - 17, width, height + 17, -1, true);
        BitmapFont.fontBoldBrown.drawString(g, TextResources.textChooseClanIcon, x + width / 2, y - 7, BitmapFont.ALIGN_CENTER);
        if (ClanEmblem.emblems.elementAt(selectedIndex) is ClanEmblem { frames: { } chosenFrames })
        {
            var me = Character.myCharacter;
            // The emblem goes first so that the character is drawn over it.
            me.paintEmblemAt(g, w / 2, y + 45, chosenFrames);
            me.paintCharacterAt(g, w / 2, y + 45);
        }
        int offset = scroller?.viewY ?? 0;
        int listY = y + listTop, listH = height - listTop;
        g.setClip(x, listY, width, listH - 10);
        g.translate(0, -offset);
        for (int i = 0; i < itemCount; i++)
        {
            int rowY = listY + i * itemHeight;
            // Skips rows wholly outside the window: scrolled by 48 with a window 120 high, rows 1
            // to 7 are drawn.
            if (rowY + itemHeight < listY + offset || rowY > listY + offset + listH) continue;
            if (ClanEmblem.emblems.elementAt(i) is not ClanEmblem e) continue;
            var font = i == selectedIndex ? BitmapFont.fontRegularBlue : BitmapFont.fontRegularGrey;
            if (e.name != null) font.drawString(g, e.name, x + 30, rowY, BitmapFont.ALIGN_LEFT);
            if (priceText(i, e) is { } price) font.drawString(g, price, x + width - 10, rowY, BitmapFont.ALIGN_RIGHT);
            if (e.frames is { Length: > 0 } f) SmallImage.drawSmallImage(g, f[0], x + 10, rowY, 0, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
        }
        g.translate(0, offset);
        g.setClip(0, 0, w, h);
        GameCanvas.framePainter.paintSoftKeys(g, selectCommand, null, closeCommand);
        g.translate(slideOffset, 0);
    }
}
