/*
 * Fills the three tabs of one panel type and acts on the row chosen in them.
 * installAssistantHandlers enters a painter for each tab and one select handler into the dispatch
 * tables, which hand the panel in as p. The item painter stores the template id of each row it
 * draws in assistantItemIds and useAssistantItem reads it back, so a row has to be painted before
 * it can be used. On the feature tab the row number ties caption, switch case and status together:
 * toggleAssistantFeature flips a setting and the painter reads it at the next drawing.
 */
namespace Oriel;

// Panel type 22, the assistant's menu: the bag's assistant items, the thirteen feature switches and the guide.
public partial class Panel
{
    /// <summary>
    /// The count and the item painter both test against this through isAssistantItem, so they agree
    /// on the rows. bagMenu compares the same template type with a plain 29, which does not follow
    /// a change made here.
    /// </summary>
    public const int ASSISTANT_ITEM_TYPE = 29;
    /// <summary>
    /// Has to match the length of AssistantFeatureCaptions, which the painter indexes by row. A
    /// further feature also needs a case in toggleAssistantFeature and an arm in
    /// assistantFeatureOn.
    /// </summary>
    private const int AssistantFeatureCount = 13;

    /// <summary>
    /// Indexed by row, so the number in a caption is one above its switch case: "3.Auto Đánh" is
    /// row 2.
    /// </summary>
    private static readonly string[] AssistantFeatureCaptions =
    {
        "1.Auto Nhặt", "2.Auto Hồi Sinh", "3.Auto Đánh", "4.TT Sư Phụ", "5.TT Đệ Tử", "6.Người Trong Map", "7.Thông Tin Boss",
        "8.Xoá Background", "9.Phím hỗ trợ", "10.Ẩn Logo", "11.LoadSkill", "12.Auto Login", "13.Sắp xếp ô skill",
    };

    /// <summary>Puts the menu's three list painters and its select handler into the dispatch tables.</summary>
    private static void installAssistantHandlers()
    {
        // The second argument is the tab index, the same number selectAssistantEntry compares with
        // currentTab.
        setListPainter(TYPE_ASSISTANT, 0, (p, g) => p.paintAssistantItems(g));
        setListPainter(TYPE_ASSISTANT, 1, (p, g) => p.paintAssistantFeatures(g));
        setListPainter(TYPE_ASSISTANT, 2, (p, g) => p.paintAssistantGuide(g));
        selectHandlers[TYPE_ASSISTANT] = p => p.selectAssistantEntry();
    }

    /// <summary>
    /// An empty slot or an item without a template fails the pattern, which is why the painter may
    /// use item and template unchecked after this test.
    /// </summary>
    private static bool isAssistantItem(Item? item) => item?.template is { type: ASSISTANT_ITEM_TYPE };

    private static int assistantItemCount()
    {
        // Slots are counted, not kinds: two stacks of one template make two rows. A null bag gives
        // 0.
        int n = 0;
        foreach (Item? item in Character.myCharacter.bag ?? []) if (isAssistantItem(item)) n++;
        return n;
    }

    /// <summary>The select handler of type 22.</summary>
    public void selectAssistantEntry()
    {
        // Tab 2, the guide, matches neither branch, so choosing a line there does nothing.
        if (currentTab == 0) useAssistantItem();
        else if (currentTab == 1) toggleAssistantFeature();
    }

    /// <summary>Uses one item of the chosen row's kind from the lowest bag slot holding it; the notice follows only a
    /// request that was sent.</summary>
    public void useAssistantItem()
    {
        // The count is taken afresh because the bag may have shrunk since the row was chosen: with
        // 3 assistant items left, row 3 is refused. The last test keeps the index inside the id
        // array.
        if (selected < 0 || selected > assistantItemCount() - 1 || selected >= assistantItemIds.Length) return;
        Character me = Character.myCharacter;
        Item?[] bag = me.bag ?? [];
        for (int i = 0; i < bag.Length; i++)
        {
            // The id is the one stored when the row was last painted. If slots 4 and 9 hold the
            // same template, choosing either row uses slot 4.
            if (bag[i] is not { template: { } t } || t.id != assistantItemIds[selected]) continue;
            // Tested before the request, so a dead character causes neither a request nor a
            // notice.
            if (me.state == Character.StateDead) return;
            GameService.instance().useItem(0, 1, i, -1);
            GameScreen.infoLine.addNotice("Sử dụng " + t.name + " thành công", 0);
            return;
        }
    }

    /// <summary>Switches the chosen row's feature and takes the step that follows it.</summary>
    public void toggleAssistantFeature()
    {
        // Rows 8, 9, 10 and 12 go through flipStored and are saved; the other rows change a flag
        // in memory and nothing here saves it. A selection outside 0 to 12 matches no case.
        switch (selected)
        {
            case 0:
                GameScreen.autoPickUp = !GameScreen.autoPickUp;
                // Called when switching off as well as on, and after the flip, so it runs with the
                // new value in place.
                GameScreen.autoPickUpLoop();
                break;
            case 1:
                AutoAssistant.reviveOn = !AutoAssistant.reviveOn;
                GameCanvas.panel?.showPanel();
                break;
            case 2:
                AutoAssistant.autoAttack = !AutoAssistant.autoAttack;
                GameCanvas.panel?.showPanel();
                break;
            case 3: AutoAssistant.masterInfoShown = !AutoAssistant.masterInfoShown; break;
            case 4: AutoAssistant.pupilInfoShown = !AutoAssistant.pupilInfoShown; break;
            case 5: AutoAssistant.playerListShown = !AutoAssistant.playerListShown; break;
            case 6: AutoAssistant.bossNoticesShown = !AutoAssistant.bossNoticesShown; break;
            case 7: AutoAssistant.plainBackground = !AutoAssistant.plainBackground; break;
            case 8: flipStored(ref GameScreen.optSupportKeys, "phimhotro"); break;
            case 9: flipStored(ref GameScreen.optLogoView, "logoview"); break;
            case 10: flipStored(ref GameScreen.optRefreshSkills, "xskillol"); break;
            case 11: AutoAssistant.autoLogin = !AutoAssistant.autoLogin; break;
            case 12:
                flipStored(ref GameScreen.optOnScreenSkillsWide, "oskill");
                // Has to follow the flip, so that the buttons are laid out under the new setting.
                GameScreen.layoutSkillButtons();
                break;
        }
    }

    private static void flipStored(ref int setting, string record)
    {
        // Zero becomes 1 and any other value becomes 0. The ref parameter changes the caller's
        // static field itself, before the same value is saved under the record name.
        setting = setting != 0 ? 0 : 1;
        RecordStore.saveByte(record, setting);
    }

    /// <summary>Whether row r's feature is on (an int counts only at 1); row 12 is the skill bar's layout.</summary>
    private static bool assistantFeatureOn(int r) => r switch
    {
        0 => GameScreen.autoPickUp,
        1 => AutoAssistant.reviveOn,
        2 => AutoAssistant.autoAttack,
        3 => AutoAssistant.masterInfoShown,
        4 => AutoAssistant.pupilInfoShown,
        5 => AutoAssistant.playerListShown,
        6 => AutoAssistant.bossNoticesShown,
        7 => AutoAssistant.plainBackground,
        8 => GameScreen.optSupportKeys == 1,
        9 => GameScreen.optLogoView == 1,
        10 => GameScreen.optRefreshSkills == 1,
        11 => AutoAssistant.autoLogin,
        _ => false,
    };

    private static void fillAssistantRow(Graphics g, int colour, int x, int y, int w, int h)
    {
        g.setColor(colour);
        g.fillRect(x, y, w, h);
    }

    public void paintAssistantItems(Graphics g)
    {
        g.setClip(listX, listY, listWidth, listHeight);
        g.translate(0, -scrollY);
        // One pixel less than the row's pitch, which leaves a gap between rows.
        int row = 0, h = rowHeight - 1;
        foreach (Item? item in Character.myCharacter.bag ?? [])
        {
            if (!isAssistantItem(item)) continue;
            int y = listY + row * rowHeight;
            if (rowInView(y))
            {
                bool chosen = row == selected;
                ItemTemplate t = item!.template!;
                fillAssistantRow(g, chosen ? 0x5C482D : 0x6B6F0B, listX, y, listWidth, h);
                // Covers the first fill from 30 pixels on, so the first colour remains just in the
                // icon cell.
                fillAssistantRow(g, chosen ? ChosenColour : TextCellColour, listX + 30, y, listWidth - 30, h);
                SmallImage.drawSmallImage(g, t.iconID, listX + 15, y + h / 2, 0, SharedConstants.ANCHOR_CENTER);
                BitmapFont.fontBoldBlue.drawString(g, t.name, listX + 35, y + 3, BitmapFont.ALIGN_LEFT);
                BitmapFont.fontRegularGreen2.drawString(g, item.quantity < 1 ? "Hết item" : "Số lượng: " + item.quantity,
                    listX + 35, y + 15, BitmapFont.ALIGN_LEFT);
                // Hands the row's template to useAssistantItem. A row past the end of the array is
                // still drawn, but cannot be used.
                if (row < assistantItemIds.Length) assistantItemIds[row] = t.id;
            }
            // Advances for rows out of view too, as y comes from the row number: at a rowHeight of
            // 24, row 3 belongs at listY + 72 whether or not rows 0 to 2 were drawn.
            row++;
        }
        paintScrollArrows(g);
    }

    public void paintAssistantFeatures(Graphics g) =>
        paintVisibleRows(g, AssistantFeatureCount, static (p, g, r, y) => p.paintAssistantFeature(g, r, y));

    /// <summary>
    /// Row 12 has no on or off: any nonzero value reads as one line of skills and 0 as two. The
    /// other rows get their status from assistantFeatureOn.
    /// </summary>
    private void paintAssistantFeature(Graphics g, int r, int y)
    {
        fillAssistantRow(g, r == selected ? ChosenColour : TextCellColour, listX, y, listWidth, rowHeight - 1);
        BitmapFont.fontBoldBlue.drawString(g, AssistantFeatureCaptions[r], listX + 5, y + 3, BitmapFont.ALIGN_LEFT);
        (string status, BitmapFont font) = r == 12
            ? GameScreen.optOnScreenSkillsWide != 0 ? ("Trạng thái: [1 Hàng] ", BitmapFont.fontRegularGreen2) : ("Trạng thái: [2 Hàng] ", BitmapFont.fontRegularGreen)
            : assistantFeatureOn(r) ? ("Trạng thái: [Bật] ", BitmapFont.fontRegularGreen) : ("Trạng thái: [Tắt] ", BitmapFont.fontRegularGreen2);
        font.drawString(g, status, listX + 5, y + 15, BitmapFont.ALIGN_LEFT);
    }

    public void paintAssistantGuide(Graphics g) =>
        paintVisibleRows(g, usageGuide.Length, static (p, g, i, y) => p.paintGuideLine(g, i, y));

    /// <summary>
    /// Takes no account of the selection, so a chosen guide line looks like the rest.
    /// </summary>
    private void paintGuideLine(Graphics g, int i, int y)
    {
        fillAssistantRow(g, TextCellColour, listX, y, listWidth - 1, rowHeight - 1);
        // The first two lines are tested before the last one. Of five lines, 0 and 1 are blue, 2
        // and 3 green and 4 red; of two lines, both are blue.
        BitmapFont font = i < 2 ? BitmapFont.fontBoldBlue : i == usageGuide.Length - 1 ? BitmapFont.fontRegularRed : BitmapFont.fontRegularGreen2;
        font.drawString(g, usageGuide[i], listX + 7, y + 3, BitmapFont.ALIGN_LEFT);
    }
}
