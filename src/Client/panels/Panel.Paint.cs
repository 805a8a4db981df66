/*
 * Paints the panel's frame and hands the list area to a painter looked up by type and tab.
 * setListPainter fills a static table shared by all panels, which is why each painter receives the
 * panel as an argument. paintPanel sets the origin, draws the box and bars, calls the painter,
 * then resets the translation before the pop-up, close button and chooser go on top. The remaining
 * methods are drawing helpers for rows, scroll arrows and option marks.
 */
namespace Oriel;

// The shown panel's frame: origin, background, top bar, the list painter of its type and tab, close button, chooser.
public partial class Panel
{
    public const int MAX_TABS = 5;

    /// <summary>The list painters by type and tab; an empty entry paints nothing.</summary>
    private static readonly Action<Panel, Graphics>?[][] listPainters = newListPainterTable();

    private static Action<Panel, Graphics>?[][] newListPainterTable()
    {
        var table = new Action<Panel, Graphics>?[TypeSlots][];
        for (int i = 0; i < table.Length; i++) table[i] = new Action<Panel, Graphics>?[MAX_TABS];
        return table;
    }

    /// <summary>Installs the list painter of one tab of a type, or of every tab when <paramref name="tab"/> is -1.</summary>
    public static void setListPainter(int type, int tab, Action<Panel, Graphics>? painter)
    {
        // The type and tab are not range-checked here, so an index beyond the table throws, unlike
        // in listPainterOf. Passing null clears an entry.
        var row = listPainters[type];
        if (tab >= 0) row[tab] = painter;
        else Array.Fill(row, painter);
    }

    /// <summary>
    /// Returns null for an out-of-range type or tab, which paintPanel treats as nothing to paint.
    /// </summary>
    public static Action<Panel, Graphics>? listPainterOf(int type, int tab) =>
        type >= 0 && type < TypeSlots && tab >= 0 && tab < MAX_TABS ? listPainters[type][tab] : null;

    public bool isMainPanel => ReferenceEquals(this, GameCanvas.panel);

    public void paintPanel(Graphics g)
    {
        toKeyboardOrigin(g);
        g.translate(-slideOffset, 0);
        g.translate(x, y);
        // While the main panel has an effect mode, every panel skips its normal frame, pop-up and
        // close button; the main one paints the combine scene instead.
        if (GameCanvas.panel is { effectMode: not -1 })
        {
            if (isMainPanel) paintCombineScene(g);
            return;
        }
        GameCanvas.framePainter.drawSimpleBox(x, y, width, height, g);
        paintInfoBar(g);
        paintMoneyStrip(g);
        paintTabBar(g);
        listPainterOf(type, currentTab)?.Invoke(this, g);
        GameScreen.resetTranslate(g);
        paintPopupPreview(g);
        // Held back until the slide has settled, so the button does not appear on a moving panel.
        if (slideOffset == slideTarget) closeCommand.paint(g);
        if (chooser is { showing: true }) chooser.paint(g);
    }

    // The canvas origin, lowered by the on-screen keyboard's offset.
    private static void toKeyboardOrigin(Graphics g) =>
        g.translate(-g.getTranslateX(), Graphics.keyboardOffset - g.getTranslateY());

    /// <summary>
    /// The order matters: the tab is checked in isConsignmentPaging before it is used as an index.
    /// </summary>
    private bool onServerPagedList => isConsignmentPaging && serverPageCount[currentTab] >= 2;

    public void paintScrollArrows(Graphics g)
    {
        // Drops the caller's translation, scroll included, so the arrows stay put while rows move.
        // The graphics object is left at this origin.
        toKeyboardOrigin(g);
        if (Monster.hpBarImage is not Image arrow) return;
        int ax = listX + listWidth - 12;
        // Paged lists show both arrows even at the ends or when empty, because the pages wrap
        // round.
        bool paged = onServerPagedList;
        if (scrollY > 24 && rowCount > 0 || paged)
            g.drawRegion(arrow, 0, 0, 9, 6, Graphics.TRANSFORM_FLIP_V, ax, listY + 3, SharedConstants.ANCHOR_TOP_LEFT);
        if (scrollY < maxScroll && rowCount > 0 || paged)
            g.drawRegion(arrow, 0, 0, 9, 6, Graphics.TRANSFORM_NONE, ax, listY + listHeight - 8, SharedConstants.ANCHOR_TOP_LEFT);
    }

    /// <summary>A row's button at its right end: the second button picture, pressed while chosen, with its caption.</summary>
    public void paintRowButton(Graphics g, int y, string caption, bool chosen)
    {
        g.drawImage(chosen ? GameScreen.leftButton2ImagePressed : GameScreen.leftButton2Image, listX + listWidth - 5, y + 2, SharedConstants.ANCHOR_TOP_RIGHT);
        (chosen ? BitmapFont.fontBoldGreen2 : BitmapFont.fontBoldBrown).drawString(g, caption, listX + listWidth - 22, y + 7, BitmapFont.ALIGN_CENTER);
    }

    /// <summary>
    /// Codes 34 to 36 draw the base picture and then their own over it: 35 draws picture 0, then
    /// picture 2. Both stand on the bottom edge y + h. Other codes draw nothing.
    /// </summary>
    public void paintOptionMark(Graphics g, int code, int value, int x, int y, int w, int h)
    {
        if (code is < 34 or > 36) return;
        paintOptionMarkImage(g, 0, x, y + h);
        paintOptionMarkImage(g, code - 33, x, y + h);
    }

    private void paintOptionMarkImage(Graphics g, int index, int x, int bottom)
    {
        if (optionMarkImages[index] is Image image) g.drawImage(image, x, bottom, SharedConstants.ANCHOR_BOTTOM_LEFT);
        else if (!optionMarkAsked[index])
        {
            // Set before loading, so a load that gives null is not repeated. This call only loads;
            // the picture is drawn from the next paint on.
            optionMarkAsked[index] = true;
            optionMarkImages[index] = GameCanvas.loadImage("/mainImage/o_" + index + ".png");
        }
    }

    /// <summary>
    /// Codes without an entry, 6 and negative ones among them, get the regular font.
    /// </summary>
    public static BitmapFont fontForColour(int code) => code switch
    {
        0 => BitmapFont.fontBoldBrown,
        1 => BitmapFont.fontBoldGreen,
        2 => BitmapFont.fontBoldBlue,
        3 => BitmapFont.fontRegularRed,
        4 => BitmapFont.fontRegularGreen,
        5 => BitmapFont.fontRegularBlue,
        7 => BitmapFont.fontBoldRed,
        8 => BitmapFont.fontBoldYellow,
        _ => BitmapFont.fontRegular,
    };
}
