/*
 * Covers four lists or texts of the panel: settings switches, the notices, the text of one notice,
 * and the intrinsic descriptions. Choosing a notice marks it read, stores that in a record and
 * replaces the list with its text; closing the list leads back to the main panel. Each view sets
 * its row count, row height and scroll limit itself or through a size method, and its painter
 * draws by those values. The intrinsic view wraps its descriptions when first drawn and keeps the
 * result for as long as the same array of names is in use.
 */
namespace Oriel;

// The settings list (type 19), the notice list and text (types 23, 24) and the intrinsic list (type 25).
public partial class Panel
{
    /// <summary>The notice chosen last.</summary>
    public int noticeIndex;

    public void openSettingsList()
    {
        type = TYPE_SETTINGS;
        setupPanel(0);
        sizeSettingsList();
        slideTarget = slideOffset = 0;
    }

    /// <summary>
    /// Row positions match the cases in selectSettingsEntry, so settingsItems and that switch have
    /// to change together.
    /// </summary>
    public void paintSettingsList(Graphics g) => paintVisibleRows(g, settingsItems.Length, static (p, g, i, y) =>
    {
        p.paintPlainRow(g, i, y);
        BitmapFont.fontBoldBrown.drawString(g, settingsItems[i], p.listX + 10, y + 6, BitmapFont.ALIGN_LEFT);
    });

    /// <summary>Runs the switch of the chosen row; a phone has its own rows 3 to 5.</summary>
    public void selectSettingsEntry()
    {
        SoundManager s = SoundManager.instance;
        bool phone = SoundManager.onPhone;
        // On a phone rows 3, 4 and 5 are low graphics, the analog or server chat switch, and the
        // frame counter. Elsewhere row 3 asks about the screen size, row 4 is the frame counter
        // and row 5 does nothing. The guarded cases must stand before the plain ones of the same
        // number, which would otherwise take them.
        switch (selected)
        {
            case 0: s.toggleAura(); break;
            case 1: s.toggleAura2(); break;
            case 2: s.toggleSound(); break;
            case 3 when phone: s.toggleLowGraphic(); break;
            case 3:
                // Changing the screen size means leaving the game, so the row asks first and
                // leaves the work to the yes command.
                GameCanvas.startDlg("Bạn có muốn thoát game để thay đổi cỡ màn hình không ?",
                    new Command(TextResources.textYes, this, 170391, null), new Command(TextResources.textNo, this, 4005, null));
                break;
            case 4 when phone: s.toggleAnalogOrServerChat(); break;
            case 4:
            case 5 when phone:
                s.toggleFps();
                break;
        }
    }

    public void openNoticeList()
    {
        rowCount = notices.Count;
        rowHeight = 24;
        selected = noSelection;
        maxScroll = Math.Max(0, rowCount * 24 - listHeight);
        // Keeps the earlier scroll position as far as the new length allows: ten notices in a
        // height of 200 give a limit of 40, so a scroll of 90 becomes 40. Target and position are
        // set together so that no movement starts.
        scrollTargetY = scrollY = Math.Clamp(scrollY, 0, maxScroll);
        type = TYPE_NOTICE_LIST;
        setupPanel(0);
    }

    /// <summary>Closing the notice list returns to the main panel in place.</summary>
    public void closeNoticeList() => openMainPanelInPlace();

    public void paintNoticeList(Graphics g) => paintVisibleRows(g, notices.Count, static (p, g, i, y) =>
    {
        p.paintPlainRow(g, i, y);
        NoticeEntry n = notices[i];
        BitmapFont.fontBoldBrown.drawString(g, n.title, p.listX + p.listWidth / 2, y + 6, BitmapFont.ALIGN_CENTER);
        // The badge of an unread notice blinks: it is drawn on ticks 11 to 19 of every 20.
        if (!n.read && GameCanvas.gameTick % 20 > 10 && newImage != null)
            g.drawImage(newImage, p.listX + 10, y + 10, SharedConstants.ANCHOR_CENTER);
    });

    /// <summary>Marks the chosen notice read, for good through its record, and shows its text.</summary>
    public void selectNoticeEntry()
    {
        if (selected < 0 || selected >= notices.Count) return;
        // The choice is remembered apart from selected, because openNoticeDetail resets selected
        // and still needs to know the notice.
        noticeIndex = selected;
        NoticeEntry n = notices[selected];
        n.read = true;
        // The record is named by the bare id in invariant digits, so the name does not vary with
        // the device's language.
        RecordStore.saveByte(n.id.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        openNoticeDetail();
    }

    public void openNoticeDetail()
    {
        // An index outside the list, as after the notices were replaced, gives an empty text
        // instead of an exception.
        string text = noticeIndex >= 0 && noticeIndex < notices.Count ? notices[noticeIndex].text : "";
        noticeLines = BitmapFont.fontRegularGrey.splitLinesToArray(text, listWidth - 40);
        rowCount = noticeLines.Length;
        rowHeight = 16;
        selected = noSelection;
        maxScroll = Math.Max(0, noticeLines.Length * 16 - listHeight);
        scrollTargetY = scrollY = Math.Clamp(scrollY, 0, maxScroll);
        type = TYPE_NOTICE;
        setupPanel(0);
    }

    /// <summary>Lines at a pitch of 15 while the scroll limit counts 16 a line.</summary>
    public void paintNoticeDetail(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        for (int i = 0; i < noticeLines.Length; i++)
        {
            int y = listY + 15 * i;
            // Skips lines that lie more than a row above the view or below its bottom edge.
            if (y - scrollY < listY - rowHeight || y - scrollY > listY + listHeight) continue;
            BitmapFont.fontBoldBrown.drawString(g, noticeLines[i], listX + 5, y + 6, BitmapFont.ALIGN_LEFT);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>Sized by the remembered tab, shown from the first.</summary>
    public void openIntrinsicList()
    {
        type = TYPE_INTRINSIC;
        setupPanel(0);
        sizeIntrinsicList();
        currentTab = 0;
    }

    public int intrinsicRowCount() => intrinsicNames(currentTab).Length;

    /// <summary>
    /// A tab out of range or without names gives an empty array, so the callers can take its length
    /// without a null check.
    /// </summary>
    private static string[] intrinsicNames(int tab) =>
        Character.myCharacter.specialTabNames is var tabs && tab >= 0 && tab < tabs.Length ? tabs[tab] ?? [] : [];

    /// <summary>
    /// Returns -1 when the tab or row has no icon id, so a list of ids shorter than the names still
    /// lets the remaining rows be painted. The row must not be negative.
    /// </summary>
    private static short iconOf(int tab, int row) =>
        Character.myCharacter.specialTabIds is var tabs && tab >= 0 && tab < tabs.Length && tabs[tab] is { } ids && row < ids.Length
            ? ids[row] : (short)-1;

    public void paintIntrinsicList(Graphics g)
    {
        if (rowCount == 0) return;
        string[] names = intrinsicNames(currentTab);
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        var (first, last) = rowsInView();
        // Bounded by the names as well, since the rows may have been sized for another tab than
        // the one now painted.
        for (int i = first; i < last && i < names.Length; i++)
        {
            int y = listY + 24 * i;
            paintPersonCells(g, y, 23, i == selected);
            SmallImage.drawSmallImage(g, iconOf(currentTab, i), listX + 12, y + 11, 0, SharedConstants.ANCHOR_CENTER);
            string[] lines = wrappedIntrinsic(names, i);
            for (int j = 0; j < lines.Length; j++)
                BitmapFont.fontRegularGrey.drawString(g, lines[j], listX + 29, y + 1 + 11 * j, BitmapFont.ALIGN_LEFT);
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    // The wrapped descriptions of the tab last painted, made again when the server sends another tab.
    private string[]? wrappedFor;
    /// <summary>
    /// One slot for each row of the tab; a slot stays null until its row is first painted.
    /// </summary>
    private string[][] wrapped = [];

    private string[] wrappedIntrinsic(string[] names, int row)
    {
        // Compares the array itself, not its contents: a new array drops the old lines, while
        // names changed inside the same array would keep showing the old wrapping.
        if (!ReferenceEquals(wrappedFor, names))
        {
            wrapped = new string[names.Length][];
            wrappedFor = names;
        }
        // Wraps a row on its first painting and reuses it afterwards, so scrolling does not split
        // the text again on each frame.
        return wrapped[row] ??= BitmapFont.fontRegularGrey.splitLinesToArray(names[row], 140);
    }

    public void selectIntrinsicEntry()
    {
        string[] names = intrinsicNames(currentTab);
        if (selected < 0 || selected >= names.Length) return;
        var entries = new ObjectVector();
        // The command carries the description's text, not its row number.
        entries.addElement(new Command("Chọn nội tại", this, 8007, names[selected]));
        GameCanvas.menu.open(entries);
    }
}
