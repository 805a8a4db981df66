/*
 * Paints the strip above the list and the money line at the foot. paintTabBar asks singleTitle for
 * a fixed title from the panel type; with one it draws only that title, otherwise it calls
 * paintTab for each entry of tabLabels, and both ways end with a one pixel line. The methods only
 * read panel state such as type, currentTab and hoveredTab, so that state must be set before
 * painting.
 */
namespace Oriel;

// The tab bar under the information bar (tab buttons or one title) and the money strip at the panel's foot.
public partial class Panel
{
    public const int TAB_BAR_Y = 52, TAB_BAR_HEIGHT = 25, TAB_LINE_Y = 78;
    private const int TabLineColour = 0xCE5E0C;

    /// <summary>The single title of a type, and whether it is centred on the list (else on the first tab).</summary>
    private (string? title, bool onList) singleTitle() => type switch
    {
        2 when secondPanelOpen => ("Rương đồ", true),
        3 => ("Chọn khu vực", false),
        4 => ("Bản đồ", false),
        7 => ("Trang bị", false),
        8 => ("Tin nhắn", false),
        9 => ("Nhiệm vụ thành tích", false),
        10 => ("Bạn muốn làm gì", false),
        11 => ("Bạn bè", true),
        12 when secondPanelOpen => ("Nâng cấp", true),
        13 when isSecondPanel => ("Item nhận", true),
        14 => ("Chọn nơi muốn đến", false),
        15 => (panelTitle, true),
        16 => ("Kẻ thù", true),
        17 => ("Kí gửi", false),
        18 => ("Đổi cờ", true),
        19 => ("Cấu hình", true),
        20 => ("Tài khoản", true),
        23 or 24 => ("Thông báo", true),
        _ => (null, false),
    };

    public void paintTabBar(Graphics g)
    {
        // Types 2, 12 and 13 have a title only while their guard holds; otherwise they fall to the
        // last arm, get null and show tabs, as types without an arm do.
        var (title, onList) = singleTitle();
        if (title != null)
        {
            // A title centred on the first tab relies on tabBarX being placed beforehand;
            // openWorldMap, for one, sets it so that the tabs are centred on the list.
            int centre = onList ? listX + listWidth / 2 : tabBarX + tabWidth / 2;
            BitmapFont.fontBoldBrown.drawString(g, title, centre, 59, BitmapFont.ALIGN_CENTER);
            g.setColor(TabLineColour);
            g.fillRect(x + 1, TAB_LINE_Y, width - 2, 1);
            return;
        }
        int tabs = tabLabels.Length;
        for (int i = 0; i < tabs; i++) paintTab(g, i);
        // The flare marks the fourth tab (index 3) and only in the five-tab layout; the mask lets
        // it through on one tick in four, so it blinks.
        if (type == 0 && tabs == 5 && GameScreen.menuAttention && (GameCanvas.gameTick & 3) == 0)
            g.drawImage(ItemMap.flareImage, tabBarX + 3 * tabWidth + tabWidth / 2, TAB_BAR_Y + TAB_BAR_HEIGHT,
                SharedConstants.ANCHOR_BOTTOM_CENTER);
        g.setColor(TabLineColour);
        g.fillRect(1, TAB_LINE_Y, width - 2, 1);
    }

    private void paintTab(Graphics g, int i)
    {
        int left = tabBarX + i * tabWidth, centre = left + tabWidth / 2;
        bool current = i == currentTab;
        g.setColor(current ? 0x67D988 : 0xFFF0B0);
        // The button is one pixel narrower than the step between tabs, which leaves a gap between
        // neighbours.
        GameCanvas.paintButton(g, left, TAB_BAR_Y, tabWidth - 1, TAB_BAR_HEIGHT, current);
        if (i == hoveredTab)
            g.drawImage(ItemMap.flareImage, centre, 62, SharedConstants.ANCHOR_CENTER);
        BitmapFont font = current ? BitmapFont.fontRegularGreen2 : BitmapFont.fontRegularGrey;
        string[] label = tabLabels[i];
        // The patterns also accept a null or empty label, which gives null for both texts.
        string? first = label is { Length: > 0 } ? label[0] : null;
        string? second = label is { Length: > 1 } ? label[1] : null;
        // A single text sits at 59; two texts share the height at 53 and 64.
        if (string.IsNullOrEmpty(second)) font.drawString(g, first, centre, 59, BitmapFont.ALIGN_CENTER);
        else
        {
            font.drawString(g, first, centre, 53, BitmapFont.ALIGN_CENTER);
            font.drawString(g, second, centre, 64, BitmapFont.ALIGN_CENTER);
        }
    }

    public void paintMoneyStrip(Graphics g)
    {
        // && binds before ||, so the strip is left out on the third tab of type 13 and on a second
        // panel of whatever type.
        if (type == 13 && currentTab == 2 || isSecondPanel) return;
        WidgetDraw.clipToCanvas(g);
        // The strip fills 14 rows and leaves the last one free: a height of 200 gives rows 185 to
        // 198.
        int top = height - 15;
        g.setColor(0xB49F84);
        g.fillRect(x + 1, top, width - 2, 14);
        g.setColor(TabLineColour);
        g.fillRect(x + 1, top, width - 2, 1);
        g.drawImage(moneyImage, x + 11, height - 7, SharedConstants.ANCHOR_CENTER);
        g.drawImage(gemImage, x + 75, height - 8, SharedConstants.ANCHOR_CENTER);
        g.drawImage(lockedGemImage, x + 130, height - 8, SharedConstants.ANCHOR_CENTER);
        Character me = Character.myCharacter;
        drawYellowLine(g, me.goldText, x + 24, height - 13);
        drawYellowLine(g, me.gemsText, x + 85, height - 13);
        drawYellowLine(g, me.secondGemsText, x + 140, height - 13);
    }
}
