/*
 * Lists rankings, reward tasks, flags and commands in rows 24 pixels high. An opener sets the
 * panel type and sizes the rows, the matching painter draws them shifted by the scroll position,
 * and a select method acts on the chosen row, except for the command list, whose choice is handled
 * in selectForType. Row counts are fixed when a list is sized, while the data behind them can
 * change later, so the ranking and task painters check the data again before indexing.
 */
namespace Oriel;

// The ranking list (type 15), the reward tasks (type 9), the flag list (type 18) and the command list (type 10).
public partial class Panel
{
    /// <summary>
    /// Sent back together with the selected row when a ranking acts as a list of choices.
    /// </summary>
    public string panelTitle = "";
    /// <summary>
    /// Set by openRanking: true for a kind other than 0, and a selection then goes to the server
    /// instead of opening a menu.
    /// </summary>
    public bool rankingSendsChoice;

    public void openRanking(int kind)
    {
        openStandardList(TYPE_RANKING, sizeRankingList);
        rankingSendsChoice = kind != 0;
    }

    public void sizeRankingList() => sizeStandardList(rankingList.Count);

    public void sizeFlagList() => sizeStandardList(flagList.Count);

    /// <summary>
    /// Missing achievements count as zero rows, which the painter shows as a message.
    /// </summary>
    public void openTaskRewards()
    {
        type = TYPE_TASK_REWARD;
        setupPanel(0);
        sizeRows(Character.myCharacter.achievements?.Length ?? 0, 24, Restore.Reset);
    }

    public void openFlagList() => openStandardList(TYPE_FLAG, sizeFlagList);

    /// <summary>
    /// Choosing a row here runs nothing directly: selectForType sets pendingCommand and hides the
    /// panel.
    /// </summary>
    public void openCommandList(Character character)
    {
        type = TYPE_COMMAND;
        setupPanel(0);
        sizeCommandList();
        partner = character;
    }

    public void sizeCommandList()
    {
        rowHeight = 24;
        sizeRows(commandList.Count, 24, Restore.Clamp);
        // Target and offset are made equal, so the list stands in place with no slide left to run.
        slideTarget = slideOffset = 0;
    }

    // The rows a painter walks: first up to last - 1 of the rows in or near view.
    private (int first, int last) rowsInView()
    {
        // With 100 rows, a height of 240 and a scroll of 50, last is 290 / 24 + 1 = 13 and first
        // is 2, so rows 2 to 12 are walked. The inner maximum keeps a full first screen while the
        // list is dragged above its top.
        int last = Math.Min(rowCount, Math.Max(listHeight / 24 + 1, (scrollY + listHeight) / 24 + 1));
        // Dragging past the end would put first beyond last, so it is held at last - 1; an empty
        // list gives 0 and 0, and the loop does not run.
        int first = Math.Max(0, Math.Min(scrollY / 24, last - 1));
        return (first, last);
    }

    public void paintRanking(Graphics g)
    {
        if (rowCount == 0) return;
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        var (first, last) = rowsInView();
        // Bounded by the list as well as by the sized rows, since the list may have become shorter
        // since it was sized.
        for (int i = first; i < last && i < rankingList.Count; i++)
        {
            RankingEntry e = rankingList[i];
            int y = listY + 24 * i;
            paintPersonCells(g, y, 23, i == selected);
            // An avatar id of -1 means the entry has no avatar picture, so the first frame of its
            // head part is drawn, or nothing if that is missing.
            if (e.avatarId == -1)
            {
                if (headFrame(e.head) is { } frame)
                    SmallImage.drawSmallImage(g, frame.imageId, listX + frame.dx, y + 22, 0, SharedConstants.ANCHOR_BOTTOM_LEFT);
            }
            else SmallImage.drawSmallImage(g, e.avatarId, listX, y, 0, SharedConstants.ANCHOR_TOP_LEFT);
            // The drawing origin is already moved up by scrollY, so adding it back makes this clip
            // cover the same visible area as the one set before the move.
            g.setClip(listX, listY + scrollY, listWidth, listHeight);
            // The player's own entry stands out in red.
            BitmapFont name = e.playerId == Character.myCharacter.charId ? BitmapFont.fontBoldRed : BitmapFont.fontBoldGreen;
            name.drawString(g, e.name, listX + 29, y, BitmapFont.ALIGN_LEFT);
            BitmapFont.fontRegularBlue.drawString(g, e.info, listX + listWidth - 5, y + 11, BitmapFont.ALIGN_RIGHT);
            BitmapFont.fontRegularGreen2.drawString(g, TextResources.text175 + ": " + e.place, listX + 29, y + 11, BitmapFont.ALIGN_LEFT);
        }
        // Undoes the shift so that the scroll arrows are placed by the panel, not by the rows.
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>The first frame of a head part, or null when the part or its frames are missing.</summary>
    public static PartImage? headFrame(int part) =>
        part >= 0 && part < GameScreen.partTemplates.Length && GameScreen.partTemplates[part]?.images is { Length: > 0 } frames
            ? frames[0] : null;

    public void selectRankingEntry()
    {
        // -1, meaning no row, is let through because a list of choices sends that to the server
        // too. An ordinary ranking stops it at the range check further down.
        if (selected < -1) return;
        if (rankingSendsChoice)
        {
            GameService.instance().panelTextRequest(panelTitle, selected);
            return;
        }
        if (selected < 0 || selected >= rankingList.Count) return;
        RankingEntry entry = rankingList[selected];
        openRowMenu(new Command(TextResources.text105[0], this, 9999, entry));
        showRankingInfo(entry);
    }

    public void showRankingInfo(RankingEntry entry)
    {
        string text = "|0|1|" + entry.name + "\n|1|Top " + entry.place + "\n|1|" + entry.info + "\n|2|" + entry.extra;
        var popup = new MessagePopup();
        infoPopup = popup;
        layoutInfoPopup(popup, text);
        infoPartIds = new[] { entry.head, entry.part3, entry.part2 };
        // Item and character are cleared so that the popup belongs to the ranking entry alone and
        // not to something shown before.
        currentItem = null;
        infoCharacter = null;
    }

    public void paintTaskRewards(Graphics g)
    {
        if (rowCount == 0)
        {
            BitmapFont.fontRegularGreen2.drawString(g, TextResources.text396, listX + listWidth / 2,
                listY + listHeight / 2 - BitmapFont.fontRegular.getHeight() / 2, BitmapFont.ALIGN_CENTER);
            return;
        }
        // If the array was replaced by one of another length since the rows were sized, nothing is
        // drawn until they are sized again; this also keeps tasks[i] in range.
        if (Character.myCharacter.achievements is not { } tasks || tasks.Length != rowCount) return;
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        for (int i = 0; i < rowCount; i++)
        {
            int y = listY + 24 * i;
            TaskRewardEntry? t = tasks[i];
            bool isSelected = i == selected;
            // The two flags are equal when a task is unfinished or already claimed, and such a row
            // takes the chosen colour. A finished, unclaimed row keeps its plain colour when
            // selected.
            g.setColor(isSelected && t != null && t.done == t.received ? ChosenColour : TextCellColour);
            g.fillRect(listX, y, listWidth, 23);
            if (t == null) continue;
            string rubies = t.reward + " " + TextResources.text163;
            if (!t.done)
            {
                BitmapFont.fontRegular.drawString(g, t.name, listX + 5, y, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularGreen.drawString(g, rubies, listX + listWidth - 5, y, BitmapFont.ALIGN_RIGHT);
                BitmapFont.fontRegularRed.drawString(g, t.detail, listX + 5, y + 11, BitmapFont.ALIGN_LEFT);
            }
            else if (t.received)
            {
                BitmapFont.fontRegularGreen.drawString(g, t.name, listX + 5, y, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularGreen.drawString(g, t.detail, listX + 5, y + 11, BitmapFont.ALIGN_LEFT);
            }
            else
            {
                BitmapFont.fontRegular.drawString(g, t.name, listX + 5, y, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularBlue.drawString(g, "Hoàn thành, thưởng " + rubies, listX + 5, y + 11, BitmapFont.ALIGN_LEFT);
                // Selecting a claimable row makes its button disappear, which is the visible sign
                // of the selection, as the cell's colour does not change.
                if (!isSelected)
                {
                    if (GameScreen.leftButton2Image is { } button)
                        g.drawImage(button, listX + listWidth - 20, y + 11, SharedConstants.ANCHOR_CENTER);
                    BitmapFont.fontBoldBrown.drawString(g, TextResources.text214, listX + listWidth - 20, y + 6, BitmapFont.ALIGN_CENTER);
                }
            }
        }
        g.translate(0, scrollY);
        paintScrollArrows(g);
    }

    /// <summary>A finished, unclaimed row asks for its rubies; a tap must land on the row's button.</summary>
    public void claimTaskReward()
    {
        if (selected < 0 || Character.myCharacter.achievements is not { } tasks || selected >= tasks.Length) return;
        // The pattern also turns away a null entry, so the row's index is sent just for a finished
        // task whose reward is still waiting.
        if (tasks[selected] is not { done: true, received: false }) return;
        // The button is centred 20 pixels from the right edge, so taps count in the last 40 pixels
        // of the row. Without touch the position is not tested.
        if (GameCanvas.isTouch && GameCanvas.pointerX <= listX + listWidth - 40) return;
        GameService.instance().getGems(selected);
    }

    public void paintFlagList(Graphics g) =>
        paintVisibleRows(g, flagList.Count, static (p, g, i, y) => p.paintFlagRow(g, i, y));

    private void paintFlagRow(Graphics g, int i, int y)
    {
        // the flag's text cell leaves a 2-pixel gap after the icon cell
        bool chosen = i == selected;
        g.setColor(chosen ? ChosenColour : TextCellColour);
        g.fillRect(listX + 26, y, listWidth - 26, 23);
        g.setColor(chosen ? ChosenAvatarCellColour : AvatarCellColour);
        g.fillRect(listX, y, 24, 23);
        if (flagList[i] is not { } item) return;
        BitmapFont.fontRegularGreen2.drawString(g, item.template?.name ?? "", listX + 31, y + 1, BitmapFont.ALIGN_LEFT);
        if (item.options is not { Length: > 0 } options) return;
        ItemOption? option = options[0];
        // Options 102 and 107 are not written out. A missing option or template counts as hidden
        // too, and that is why optionText is not reached with a null option.
        bool hidden = option?.template == null || option.template.id is 102 or 107;
        BitmapFont.fontRegularBlue.drawString(g, hidden ? "" : option!.optionText(), listX + 31, y + 11, BitmapFont.ALIGN_LEFT);
        if (item.template != null)
            SmallImage.drawSmallImage(g, item.template.iconID, listX + 12, y + 11, 0, SharedConstants.ANCHOR_CENTER);
    }

    public void selectFlagEntry()
    {
        if (selected < 0) return;
        // The commands carry no row, so whatever handles 10030 has to get the chosen flag from
        // elsewhere.
        openRowMenu(new Command("Đổi cờ", this, 10030, null), new Command("Đóng", this, 10031, null));
    }

    public void paintCommandList(Graphics g) =>
        paintVisibleRows(g, commandList.Count, static (p, g, i, y) => p.paintCommandRow(g, i, y));

    private void paintCommandRow(Graphics g, int i, int y)
    {
        paintPlainRow(g, i, y);
        Command c = commandList[i];
        int centre = listX + listWidth / 2;
        // A caption alone sits in the middle of the row; with a subtitle it moves up to make room
        // for the second line.
        if (string.IsNullOrEmpty(c.subtitle))
            BitmapFont.fontBoldBrown.drawString(g, c.caption, centre, y + 6, BitmapFont.ALIGN_CENTER);
        else
        {
            BitmapFont.fontBoldBrown.drawString(g, c.caption, centre, y + 1, BitmapFont.ALIGN_CENTER);
            BitmapFont.fontBoldBrown.drawString(g, c.subtitle, centre, y + 11, BitmapFont.ALIGN_CENTER);
        }
    }
}
