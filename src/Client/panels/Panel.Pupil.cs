/*
 * Shows the player's pupil in tabs and turns a selected row into a command. selectPupilEntry
 * dispatches on the tab: worn items open a menu to take them off, stat rows compare the pupil's
 * potential with the cost of one, ten or a hundred steps, and behaviour rows are sent to the
 * server. The painters and the popup text draw on the same figures from pupilStatFigures, and
 * painted lines are cached by row. Rows, labels and steps share one order, in which row 4 is the
 * critical chance and follows its own cost rule.
 */
namespace Oriel;

// The pupil panel: what the pupil wears, its stats and skills, and the commands that set its behaviour.
public partial class Panel
{
    /// <summary>
    /// Indexed by stat row: what one step adds. The leading space matters, as the text is joined
    /// directly to the word before it.
    /// </summary>
    private static readonly string[] pupilSteps = { " 20", " 20", " 1", " 1", " 1" };

    /// <summary>The pupil's next critical point: 50000000 × 5 to the power of its chance, held at the largest value.</summary>
    public static long pupilCriticalCost(int criticalBase)
    {
        // The cost grows fivefold with each point: a chance of 0 costs 50000000, 1 costs 250000000
        // and 2 costs 1250000000.
        long k = 50000000;
        for (int i = 0; i < criticalBase; i++)
        {
            // Tested before multiplying, because the product itself would overflow. A chance of 16
            // still gives its exact cost; from 17 on the result is long.MaxValue.
            if (k > long.MaxValue / 5) return long.MaxValue;
            k *= 5;
        }
        return k;
    }

    /// <summary>
    /// A pupil whose items have not arrived has a null array and paints no rows, which is why the
    /// row painter can use the array without a check.
    /// </summary>
    public void paintPupilBody(Graphics g) => paintVisibleRows(g, Character.myPupil.bodyItems?.Length ?? 0,
        static (p, g, r, y) => p.paintItemRow(g, Character.myPupil.bodyItems![r], y, r == p.selected, true, ItemRowStyle.plain));

    /// <summary>A pupil stat row's two lines: the base value, then the cost of one step and what it adds.</summary>
    public static (string value, string cost) pupilStatLines(int row)
    {
        var (value, cost) = pupilStatFigures(row);
        return (pupilStatValueLine(row, value), pupilStatCostLine(row, cost));
    }

    /// <summary>The figures a pupil stat row shows: its base value (the critical chance) and one step's cost.</summary>
    private static (long value, long cost) pupilStatFigures(int row)
    {
        Character pupil = Character.myPupil;
        // Row 4 takes its cost from pupilCriticalCost; the other rows use the shared statBase and
        // statCost for a single step.
        if (row == 4) return (pupil.criticalBase, pupilCriticalCost(pupil.criticalBase));
        long b = statBase(pupil, row);
        return (b, statCost(row, b, 1, 0));
    }

    /// <summary>
    /// The critical chance is shown as a percentage, the other stats with grouped thousands.
    /// </summary>
    private static string pupilStatValueLine(long row, long value) =>
        statLabels[row] + " gốc: " + (row == 4 ? value + "%" : NumberText.formatThousands(value));

    private static string pupilStatCostLine(long row, long cost) =>
        (row == 4 ? NumberText.formatMoney(cost) : NumberText.formatThousands(cost)) + " tiềm năng: tăng" + pupilSteps[row];

    /// <summary>The pupil rows' lines as last painted, made again when their figures change.</summary>
    private readonly List<CachedText> pupilValueTexts = [], pupilCostTexts = [], pupilLevelTexts = [];

    /// <summary>
    /// Stat rows come first and the skill slots follow, so row r beyond them shows slot r -
    /// StatRows.
    /// </summary>
    public void paintPupilStats(Graphics g) =>
        paintVisibleRows(g, Character.myPupil.skillSlots.Length + StatRows, static (p, g, r, y) => p.paintPupilStatRow(g, r, y));

    private void paintPupilStatRow(Graphics g, int r, int y)
    {
        Skill?[] skills = Character.myPupil.skillSlots;
        paintStatRowFrame(g, y, r == selected ? 0xF9FF4A : r < StatRows ? 0xE7DFD2 : 0xEFECE7);
        int textX = listX + 35;
        if (r < StatRows)
        {
            var (value, cost) = pupilStatFigures(r);
            paintStatLines(g, r, y, (CachedText.Row(pupilValueTexts, r).Of(r, value, static (k, v) => pupilStatValueLine(k, v)),
                CachedText.Row(pupilCostTexts, r).Of(r, cost, static (k, c) => pupilStatCostLine(k, c))));
            return;
        }
        // An empty slot keeps its frame and shows nothing else.
        if (skills[r - StatRows] is not { } skill) return;
        // A skill with a template shows name, level and icon; one without shows its locked text
        // and a picture instead.
        if (skill.template is { } t)
        {
            BitmapFont.fontRegularBlue.drawString(g, t.name, textX, y + 1, BitmapFont.ALIGN_LEFT);
            BitmapFont.fontRegularGreen2.drawString(g, CachedText.Row(pupilLevelTexts, r).Of(skill.point, static p => "Cấp: " + p),
                textX, y + 11, BitmapFont.ALIGN_LEFT);
            SmallImage.drawSmallImage(g, t.iconId, listX + 4, y + 4, 0, SharedConstants.ANCHOR_TOP_LEFT);
            return;
        }
        BitmapFont.fontRegularGreen2.drawString(g, skill.lockedText, textX, y + 5, BitmapFont.ALIGN_LEFT);
        AnimTemplate?[] effects = GameScreen.animationTemplates;
        // Checks the array's length, the entry and its frames before use, so missing animation
        // data costs just the picture, not the row.
        if (effects.Length > 98 && effects[98] is { frames.Length: > 0 } locked)
            SmallImage.drawSmallImage(g, locked.frames[0].imageId, listX + 6, y + 6, 0, SharedConstants.ANCHOR_TOP_LEFT);
    }

    /// <summary>
    /// A row's position here is also the number commandPupil sends, so reordering pupilCommands
    /// changes what the rows do.
    /// </summary>
    public void paintPupilCommands(Graphics g) => paintVisibleRows(g, pupilCommands.Length, static (p, g, r, y) =>
    {
        g.setColor(r == p.selected ? 0xF9FF4A : 0xE7DFD2);
        g.fillRect(p.listX, y, p.listWidth - 1, p.rowHeight - 1);
        BitmapFont.fontBoldBrown.drawString(g, p.pupilCommands[r], p.listX + 10, y + 6, BitmapFont.ALIGN_LEFT);
    });

    /// <summary>The select handler of the pupil panel, by tab.</summary>
    public void selectPupilEntry()
    {
        switch (currentTab)
        {
            case 0: selectPupilItem(); break;
            case 1: raisePupilStat(); break;
            case 2: commandPupil(); break;
            case 3: selectBagItem(); break;
        }
    }

    private void selectPupilItem()
    {
        Item?[] body = Character.myPupil.bodyItems ?? Array.Empty<Item?>();
        if (selected < 0 || selected >= body.Length) return;
        currentItem = body[selected];
        // An empty slot also clears the current item and closes the item popup, so nothing from
        // the row chosen before stays on show.
        if (currentItem == null)
        {
            infoPopup = null;
            return;
        }
        openRowMenu(new Command("Bỏ ra", this, 2006, currentItem));
        showItemInfo(currentItem);
    }

    /// <summary>
    /// Weighs the pupil's potential against the cost of the selected stat: too little is refused
    /// with both figures, enough for a single step asks a yes or no question, and enough for more
    /// opens a menu of amounts. The potential is not changed here.
    /// </summary>
    public void raisePupilStat()
    {
        if (selected < 0) return;
        Character pupil = Character.myPupil;
        // Checked ahead of the row kind, so a dead pupil gives the message on skill rows as well;
        // a living one makes those rows do nothing.
        if (pupil.state == Character.StateDead)
        {
            GameCanvas.startOKDlg(ExhaustedText);
            return;
        }
        if (selected >= StatRows) return;
        long p = pupil.potential;
        switch (selected)
        {
            case 0 or 1:
            {
                // Costs of 1, 10 and 100 steps. A step is worth 20 in these two rows, hence the
                // menu's 20, 200 and 2000. The last is offered only when the potential covers
                // q100.
                long b = statBase(pupil, selected), c1 = statCost(selected, b, 1, 0), q10 = statCost(selected, b, 10, 0), q100 = statCost(selected, b, 100, 0);
                string label = statLabels[selected];
                if (p < c1) refuse(p, c1);
                else if (b < p && p < q10) askOneStep("Bạn có muốn dùng " + c1 + " tiềm năng để tăng vào 20 " + label + " không?", 9900);
                else if (p >= q10) openPupilMenu(p >= q100, "\n20" + label, "\n200" + label, "\n2000" + label);
                break;
            }
            case 2:
            {
                // The cost factor comes from the player's own character, while the base damage is
                // the pupil's. One step adds 1 here, so the menu offers 1, 10 and 100.
                long d = pupil.damageBase, m = Character.myCharacter.damageCostFactor;
                long c1 = statCost(2, d, 1, m), g10 = statCost(2, d, 10, m), h100 = statCost(2, d, 100, m);
                if (p < d * m) refuse(p, c1);
                else if (d < p && p < g10) askOneStep("Bạn có muốn dùng " + c1 + " tiềm năng để tăng vào 1 sức đánh không?", 9900);
                else if (p >= g10) openPupilMenu(p >= h100, "\n1\nSức đánh", "\n10\nSức đánh", "\n100\nSức đánh");
                break;
            }
            case 3:
            {
                // A single threshold decides for armour: reaching it opens the menu with the three
                // amounts, falling short refuses.
                long least = defenceThreshold(pupil.armourBase);
                if (p >= least) openPupilMenu(true, "\n1 Giáp", "\n10 Giáp", "\n100 Giáp");
                else refuse(NumberText.formatThousands(p), NumberText.formatThousands(least));
                break;
            }
            case 4:
            {
                // Critical chance goes up one point at a time, so there is a question and no menu.
                long k = pupilCriticalCost(pupil.criticalBase);
                if (p >= k) askOneStep("Bạn có muốn dùng " + CommonUtil.formatPower(k) + " tiềm năng để tăng vào 1 chí mạng không?", 9900);
                else refuse(CommonUtil.formatCompact(p), CommonUtil.formatCompact(k));
                break;
            }
        }
    }

    /// <summary>
    /// Adds the hundred-step entry when asked to. Captions bring their own leading line break, and
    /// the ids 9900, 9906 and 9907 stand for one, ten and a hundred steps.
    /// </summary>
    private void openPupilMenu(bool hundred, string one, string ten, string hundredCaption)
    {
        var entries = new List<Command> { raiseCommand("Tăng" + one, 9900), raiseCommand("Tăng" + ten, 9906) };
        if (hundred) entries.Add(raiseCommand("Tăng" + hundredCaption, 9907));
        openRowMenu(entries.ToArray());
        showPupilStatInfo(selected);
    }

    public void showPupilStatInfo(int row) => openTextPopup(statInfoText(row, Character.myPupil, true), -1);

    public void commandPupil()
    {
        if (selected < 0 || selected >= pupilCommands.Length) return;
        // This row merges the pupil into the player for good, at the loss of the pupil and its
        // worn equipment, so it asks first and sends nothing from here.
        if (selected == 5)
        {
            GameCanvas.startDlg("Bạn có chắc muốn kết hợp vĩnh viễn với đệ tử của mình không? Bạn sẽ mất đệ tử và toàn bộ trang bị đệ tử đang mặc, toàn bộ sức mạnh của đệ tử sẽ chuyển thành tiềm năng của bạn",
                new Command("Có", ActionId.PET_ORDER_FIVE), new Command("Không", ActionId.CLOSE_DIALOG_2));
            return;
        }
        service.petCommand(selected);
        // Rows 0 to 3 are lasting behaviours and are shown as the pupil's status at once, without
        // waiting for a reply. Later rows are sent but leave the status as it was.
        if (selected <= 3) Character.myPupil.status = (sbyte)selected;
    }
}
