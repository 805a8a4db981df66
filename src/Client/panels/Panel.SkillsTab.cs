/*
 * Paints the skills tab and answers selections on it. paintSkillTabRow and selectSkillEntry share
 * one row numbering: the stats, then the inner power, then the class's skill templates. Prices
 * come from statCost and criticalCost for both, so the painted cost and the offered one have the
 * same source. A selection ends in a refusal, a dialog, a row menu or, for the inner power, a
 * request to the service; the commands carry action numbers to the panel or to PromptScreen.
 * Painted texts sit in CachedText lists by row.
 */
using System.Text;

namespace Oriel;

// The skills tab: the five base stats with their potential costs, the inner power, and the class's skills.
public partial class Panel
{
    /// <summary>The inner power's icon and text, as the server sends them.</summary>
    public static short infoIconId;
    public static string infoText = "";
    /// <summary>
    /// Template i stands in row i + 6. sizeSkillList adds the same 6 as a literal, so the two must
    /// change together.
    /// </summary>
    private const int StatRows = 5, InnerPowerRow = 5, FirstSkillRow = 6;
    private static readonly int[] statIcons = { 567, 569, 568, 721, 719 };
    private static readonly string[] statLabels = { "HP", "KI", "Sức đánh", "Giáp", "Chí mạng" };
    private static readonly string[] statInfoEnds = { "để tăng 20 HP gốc", "để tăng 20 MP gốc", "để tăng 1 sức mạnh gốc", "để tăng 1 sức mạnh gốc" };
    private static readonly string[] setupCaptions = { "Setup HP\n[", "Setup KI\n[", "Setup SD\n[", "Setup Giáp\n[" };
    private static readonly string[] setupTitles = { "Nhập số HP Max muốn cộng", "Nhập số KI Max muốn cộng", "Nhập số SD Max muốn cộng", "Nhập số Giáp Max muốn cộng" };

    /// <summary>What 1, 10 or 100 steps of stat row 0 to 3 cost from a base value; damage steps cost the
    /// multiplier each (one step reads as base × 100). Halving rounds down.</summary>
    public static long statCost(int row, long baseValue, int steps, long multiplier)
    {
        switch (row)
        {
            case 0 or 1:
                // The price rises by 20 with each step, so n steps cost n × c1 + 20 × n(n − 1) /
                // 2. From base 100 one step costs 1100, ten cost (22000 + 1800) / 2 = 11900 and a
                // hundred cost 209000.
                long c1 = baseValue + 1000;
                return steps switch { 1 => c1, 10 => (20 * c1 + 1800) / 2, _ => (200 * c1 + 198000) / 2 };
            case 2:
                // For ten and a hundred steps the price grows by one multiplier per step. From
                // base 10 they cost 145 and 5950 times the multiplier.
                return steps switch
                {
                    1 => baseValue * 100,
                    10 => multiplier * ((20 * baseValue + 90) / 2),
                    _ => multiplier * ((200 * baseValue + 9900) / 2),
                };
            case 3:
                // Each step makes the next one 100000 dearer. From base 5 one step costs 1000000,
                // ten cost 14500000 and a hundred cost 595000000. The arithmetic has to stay in
                // long: the cost of a hundred steps passes the int range from base 161.
                return steps switch
                {
                    1 => baseValue * 100000 + 500000,
                    10 => baseValue * 1000000 + 9500000,
                    _ => baseValue * 10000000 + 545000000,
                };
            default: return 0;
        }
    }

    /// <summary>The least potential the defence menu needs, also the figure its refusal names.</summary>
    public static long defenceThreshold(long armourBase) => armourBase * 1000 + 50000;

    /// <summary>The player's next critical point: the threshold of the current chance, clamped to the table.</summary>
    public static long criticalCost(int critical) => powerThresholds[Math.Clamp(critical, 0, powerThresholds.Length - 1)];

    /// <summary>
    /// A row outside 0 to 2 reads the armour, so the critical row must be dealt with before
    /// calling, as skillStatFigures does.
    /// </summary>
    private static long statBase(Character c, int row) => row switch
    {
        0 => c.hpBase,
        1 => c.mpBase,
        2 => c.damageBase,
        _ => c.armourBase,
    };

    /// <summary>What one step of each stat adds; the defence and critical steps are always 1.</summary>
    private static int raiseStep(Character me, int row) => row switch
    {
        0 => me.hpPerUpgrade,
        1 => me.mpPerUpgrade,
        2 => me.damagePerUpgrade,
        _ => 1,
    };

    private static int assistantTarget(int row) => row switch
    {
        0 => AutoAssistant.hpTarget,
        1 => AutoAssistant.mpTarget,
        2 => AutoAssistant.damageTarget,
        _ => AutoAssistant.defenceTarget,
    };

    /// <summary>The stat row's two lines: the base value, then the cost of one step and what it adds.</summary>
    public static (string value, string cost) skillStatLines(int row)
    {
        // Builds both strings anew on each call; the painter goes through paintedSkillStatLines,
        // which caches the same lines.
        var (value, cost, step) = skillStatFigures(row);
        return (skillStatValueLine(row, value), skillStatCostLine(row, cost, step));
    }

    /// <summary>The figures a stat row shows: its base value (the critical chance), one step's cost and what it adds.</summary>
    private static (long value, long cost, long step) skillStatFigures(int row)
    {
        Character me = Character.myCharacter;
        // The critical row leaves early because statBase would read the armour for it and statCost
        // would return 0.
        if (row == 4) return (me.critical, criticalCost(me.critical), 1);
        long b = statBase(me, row);
        return (b, statCost(row, b, 1, me.damageCostFactor), raiseStep(me, row));
    }

    private static string skillStatValueLine(long row, long value) =>
        statLabels[row] + " gốc: " + (row == 4 ? value + "%" : NumberText.formatThousands(value));

    private static string skillStatCostLine(long row, long cost, long step) =>
        (row == 4 ? CommonUtil.formatCompact(cost) : NumberText.formatThousands(cost)) + " tiềm năng: tăng " + step;

    /// <summary>The lines of the stat rows and the skill rows as last painted, made again when their figures change.</summary>
    private readonly List<CachedText> statValueTexts = [], statCostTexts = [], skillLevelTexts = [], skillNeedTexts = [];

    private (string value, string cost) paintedSkillStatLines(int row)
    {
        var (value, cost, step) = skillStatFigures(row);
        // The builders are static and see only the figures given to Of. Whatever a line shows must
        // be among them, or a change would not renew the text.
        return (CachedText.Row(statValueTexts, row).Of(row, value, static (r, v) => skillStatValueLine(r, v)),
            CachedText.Row(statCostTexts, row).Of(row, cost, step, static (r, c, s) => skillStatCostLine(r, c, s)));
    }

    /// <summary>
    /// A character without a skill class gives an empty array, which leaves the tab with its six
    /// fixed rows.
    /// </summary>
    private static SkillTemplate[] ownSkillTemplates => Character.myCharacter.skillClass?.templates ?? Array.Empty<SkillTemplate>();

    /// <summary>
    /// The static lambda receives the panel as an argument, so no closure is created on each paint.
    /// </summary>
    public void paintSkillTab(Graphics g) =>
        paintVisibleRows(g, ownSkillTemplates.Length + FirstSkillRow, static (p, g, r, y) => p.paintSkillTabRow(g, r, y));

    private void paintSkillTabRow(Graphics g, int r, int y)
    {
        bool isSelected = r == selected;
        // The frame fills the text area, so it has to be painted before the row's content.
        paintStatRowFrame(g, y, r == InnerPowerRow ? isSelected ? 0xFFFB84 : 0xFFD084 : isSelected ? 0xF9FF4A : 0xE7DFD2);
        int textX = listX + 35;
        if (r < StatRows) paintStatLines(g, r, y, paintedSkillStatLines(r));
        else if (r == InnerPowerRow)
        {
            // Without a text the row keeps only its frame.
            if (string.IsNullOrEmpty(infoText)) return;
            SmallImage.drawSmallImage(g, infoIconId, listX + 4, y + 4, 0, SharedConstants.ANCHOR_TOP_LEFT);
            string[] lines = innerPowerLines();
            for (int k = 0; k < lines.Length; k++)
                BitmapFont.fontRegularGreen2.drawString(g, lines[k], textX, y + 3 + 12 * k, BitmapFont.ALIGN_LEFT);
        }
        else
        {
            // A null from findSkill means the skill is not learned; paintSkillRow then shows what
            // learning it costs.
            SkillTemplate t = ownSkillTemplates[r - FirstSkillRow];
            paintSkillRow(g, t, Character.myCharacter.findSkill(t), y, r - FirstSkillRow);
        }
    }

    private string? wrappedInnerPower;
    private BitmapFont? innerPowerFont;
    private string[] innerPowerWrapped = [];

    /// <summary>The inner power text wrapped to its row, kept until the text or the font changes.</summary>
    private string[] innerPowerLines()
    {
        // Comparing references is cheap enough for each paint: a newly assigned string is wrapped
        // again even when its content is equal. wrappedInnerPower starts as null, so the first
        // text is wrapped too.
        if (!ReferenceEquals(wrappedInnerPower, infoText) || innerPowerFont != BitmapFont.fontRegular)
        {
            // The width of 120 is fixed and does not follow listWidth.
            innerPowerWrapped = BitmapFont.fontRegular.splitLinesToArray(infoText, 120);
            (wrappedInnerPower, innerPowerFont) = (infoText, BitmapFont.fontRegular);
        }
        return innerPowerWrapped;
    }

    /// <summary>A stat or skill row's text area in its colour and the skill frame on its left.</summary>
    private void paintStatRowFrame(Graphics g, int y, int colour)
    {
        g.setColor(colour);
        // The left 30 pixels stay free for the frame and the icon, and the height is one pixel
        // short of the row, which leaves a line between rows.
        g.fillRect(listX + 30, y, listWidth - 30, rowHeight - 1);
        if (GameScreen.skillSlotImage != null) g.drawImage(GameScreen.skillSlotImage, listX, y, SharedConstants.ANCHOR_TOP_LEFT);
    }

    /// <summary>A stat row's icon, its value line and its cost line.</summary>
    private void paintStatLines(Graphics g, int row, int y, (string value, string cost) lines)
    {
        SmallImage.drawSmallImage(g, statIcons[row], listX + 4, y + 4, 0, SharedConstants.ANCHOR_TOP_LEFT);
        BitmapFont.fontBoldBlue.drawString(g, lines.value, listX + 35, y + 3, BitmapFont.ALIGN_LEFT);
        BitmapFont.fontRegularGreen2.drawString(g, lines.cost, listX + 35, y + 15, BitmapFont.ALIGN_LEFT);
    }

    /// <summary>
    /// A row is in one of four states: not learned, at the top level, type 4 with a mastery bar, or
    /// waiting for its next level. The top level is tested before the type, so a finished type 4
    /// skill shows the text and not the bar.
    /// </summary>
    private void paintSkillRow(Graphics g, SkillTemplate t, Skill? learned, int y, int index)
    {
        int textX = listX + 35, rightX = listX + listWidth - 5;
        SmallImage.drawSmallImage(g, t.iconId, listX + 4, y + 4, 0, SharedConstants.ANCHOR_TOP_LEFT);
        BitmapFont green = BitmapFont.fontRegularGreen2;
        if (learned == null)
        {
            BitmapFont.fontBoldGreen.drawString(g, t.name, textX, y + 3, BitmapFont.ALIGN_LEFT);
            // The first entry of t.skills is level 1, so its need is the price of learning; a
            // template without levels shows 0.
            long need = t.skills.Length > 0 ? t.skills[0].learnNeed : 0;
            // A skill has one slot in skillNeedTexts for three different texts. The leading 0
            // here, and the 1 and 2 below, keep them apart: without it a need of 500 and a mastery
            // of 500 would look like the same key.
            green.drawString(g, CachedText.Row(skillNeedTexts, index).Of(0, need, static (_, n) => "Cần " + CommonUtil.formatCompact(n) + " tiềm năng để học"),
                textX, y + 15, BitmapFont.ALIGN_LEFT);
            return;
        }
        BitmapFont.fontBoldBlue.drawString(g, t.name, textX, y + 3, BitmapFont.ALIGN_LEFT);
        BitmapFont.fontRegularBlue.drawString(g, CachedText.Row(skillLevelTexts, index).Of(learned.point, static p => "Cấp: " + p),
            rightX, y + 3, BitmapFont.ALIGN_RIGHT);
        if (learned.point >= t.maxPoint) green.drawString(g, "Đã đạt cấp tối đa", textX, y + 15, BitmapFont.ALIGN_LEFT);
        else if (t.type == 4)
        {
            const string caption = "Thành thạo: ";
            green.drawString(g, caption, textX, y + 15, BitmapFont.ALIGN_LEFT);
            green.drawString(g, CachedText.Row(skillNeedTexts, index).Of(1, learned.damagePermille,
                static (_, permille) => "(" + Skill.percentText(permille) + ")"), rightX, y + 15, BitmapFont.ALIGN_RIGHT);
            int barX = textX + green.getWidth(caption);
            g.setColor(0x6D646E);
            g.fillRect(barX, y + 19, 50, 5);
            g.setColor(0xB6FD36);
            // 1000 permille fills the bar's 50 pixels and 500 gives 25. The division drops the
            // remainder, so 19 or less gives a width of 0.
            g.fillRect(barX, y + 19, learned.damagePermille / 20, 5);
        }
        else
        {
            // Levels count from 1 and the array from 0, so the entry at the current point is the
            // next level: at point 3, index 3 holds level 4. If the array ends before that, the
            // need reads 0.
            long need = learned.point < t.skills.Length ? t.skills[learned.point].learnNeed : 0;
            green.drawString(g, CachedText.Row(skillNeedTexts, index).Of(2, learned.point, need,
                static (_, p, n) => "Cấp " + (p + 1) + " cần " + CommonUtil.formatCompact(n) + " tiềm năng"), textX, y + 15, BitmapFont.ALIGN_LEFT);
        }
    }

    /// <summary>
    /// The command has no argument, and the stats share the actions 9000, 9006 and 9007 for 1, 10
    /// and 100 steps, so the action number alone does not tell which stat is meant.
    /// </summary>
    private Command raiseCommand(string caption, int action) => new(caption, this, action, null);

    private void askOneStep(string text, int yesAction) =>
        GameCanvas.startDlg(text, new Command("Tăng", this, yesAction, null), new Command("Hủy", this, 4007, null));

    /// <summary>
    /// Takes objects so that the caller picks the form of the figures: HP, KI and damage pass plain
    /// numbers, defence grouped ones and the critical row compact ones.
    /// </summary>
    private static void refuse(object have, object need) =>
        GameCanvas.startOKDlg("Bạn chỉ có " + have + " điểm tiềm năng. Hãy luyện tập thêm để có đủ " + need);

    /// <summary>
    /// PromptScreen actions 8 to 11 follow stat rows 0 to 3, so the order of the rows, captions and
    /// titles must stay in step. Row 4 has no entry in either array.
    /// </summary>
    private Command setupCommand(int row) =>
        new(setupCaptions[row] + assistantTarget(row) + "]", PromptScreen.instance, 8 + row, new[] { setupTitles[row], "Chỉ Được Nhập Số" });

    public void selectSkillEntry()
    {
        if (selected < 0) return;
        Character me = Character.myCharacter;
        // Stands before all the branches, so a dead character gets this message for the stats, the
        // inner power and the skills alike.
        if (me.state == Character.StateDead)
        {
            GameCanvas.startOKDlg(ExhaustedText);
            return;
        }
        // Skill rows leave here, so the switch below sees only rows 0 to 5.
        if (selected >= FirstSkillRow)
        {
            selectSkillRow(me);
            return;
        }
        long p = me.potential;
        switch (selected)
        {
            case 0 or 1: raiseHpOrKi(me, p, selected); break;
            case 2: raiseDamage(me, p); break;
            case 3: raiseDefence(me, p); break;
            case 4:
                // The critical chance is raised by one step at a time, so it has a dialog and no
                // menu. Potential equal to the cost is enough.
                long k = criticalCost(me.critical);
                if (p >= k) askOneStep("Bạn có muốn dùng " + CommonUtil.formatPower(k) + " tiềm năng để tăng vào 1 chí mạng không?", 9000);
                else refuse(CommonUtil.formatCompact(p), CommonUtil.formatCompact(k));
                break;
            case InnerPowerRow: service.requestIntrinsic(0); break;
        }
    }

    private void raiseHpOrKi(Character me, long p, int row)
    {
        // The multiplier is passed as 0 because rows 0 and 1 do not use it. At base 100 a
        // potential of 1000 is refused, 5000 gets the one-step dialog, 11900 opens the menu with 1
        // and 10 steps, and 209000 adds the 100 steps and the setup entry.
        long b = statBase(me, row), c1 = statCost(row, b, 1, 0), c10 = statCost(row, b, 10, 0), c100 = statCost(row, b, 100, 0);
        int s = raiseStep(me, row);
        string label = statLabels[row];
        if (p < c1) refuse(p, c1);
        else if (p < c10) askOneStep("Bạn có muốn dùng " + c1 + " tiềm năng để tăng vào " + s + " " + label + " không?", 9000);
        else
        {
            // The caption names the total gain and not the number of steps: with a step of 20, ten
            // steps of HP read 200HP.
            string step(int n, long cost) => "Tăng\n" + n * s + label + "\n-" + CommonUtil.formatCompact(cost);
            var entries = new List<Command> { raiseCommand(step(1, c1), 9000), raiseCommand(step(10, c10), 9006) };
            if (p >= c100) entries.AddRange(new[] { raiseCommand(step(100, c100), 9007), setupCommand(row) });
            openRowMenu(entries.ToArray());
            showStatInfo(row);
        }
    }

    private void raiseDamage(Character me, long p)
    {
        long b = me.damageBase, m = me.damageCostFactor;
        // With base 10 and a factor of 100, ten steps cost 14500 and a hundred 595000. A potential
        // of 5000 then gets the dialog, 20000 the menu with two entries, and 595000 the full menu.
        long c1 = statCost(2, b, 1, m), c10 = statCost(2, b, 10, m), c100 = statCost(2, b, 100, m);
        int s = raiseStep(me, 2);
        if (p < b * m) refuse(p, c1);
        else if (b < p && p < c10) askOneStep("Bạn có muốn dùng " + c1 + " tiềm năng để tăng vào " + s + " sức đánh không?", 9000);
        else if (p >= c10)
        {
            string step(int n, long cost) => "Tăng\n" + n * s + "\nSức đánh\n-" + CommonUtil.formatCompact(cost);
            var entries = new List<Command> { raiseCommand(step(1, c1), 9000), raiseCommand(step(10, c10), 9006) };
            if (p >= c100) entries.AddRange(new[] { raiseCommand(step(100, c100), 9007), setupCommand(2) });
            openRowMenu(entries.ToArray());
            showStatInfo(2);
        }
    }

    private void raiseDefence(Character me, long p)
    {
        long a = me.armourBase, least = defenceThreshold(a);
        if (p < least)
        {
            refuse(NumberText.formatThousands(p), NumberText.formatThousands(least));
            return;
        }
        // Row 3 of statCost takes no multiplier, hence the 0. The captions show the cost of the
        // whole lot, not of a single step.
        string step(int n) => "Tăng\n" + n + " Giáp\n" + CommonUtil.formatCompact(statCost(3, a, n, 0));
        openRowMenu(raiseCommand(step(1), 9000), raiseCommand(step(10), 9006), raiseCommand(step(100), 9007), setupCommand(3));
        showStatInfo(3);
    }

    private void selectSkillRow(Character me)
    {
        SkillTemplate[] templates = me.skillClass?.templates ?? Array.Empty<SkillTemplate>();
        int index = selected - FirstSkillRow;
        // A selection past the class's skills is ignored, as the templates are read afresh here
        // and may be fewer than the rows.
        if (index >= templates.Length) return;
        SkillTemplate t = templates[index];
        Skill? learned = me.findSkill(t);
        Skill? next;
        if (learned == null)
        {
            // A template without levels gives null: the learn command then carries null, and the
            // pop-up shows zeros.
            next = t.skills.Length > 0 ? t.skills[0] : null;
            openRowMenu(new Command("Học", this, 9004, next));
        }
        else if (learned.point >= t.maxPoint)
        {
            // Nothing is left to learn, and skillInfoText does not read next at the top level.
            next = null;
            openRowMenu(new Command("Gán ô\nphím tắt", this, 9003, learned.template), new Command("Đóng", 2));
        }
        else
        {
            next = learned.point < t.skills.Length ? t.skills[learned.point] : null;
            openRowMenu(new Command("Nâng cấp", this, 9002, next), new Command("Gán ô\nphím tắt", this, 9003, learned.template));
        }
        showSkillInfo(t, learned, next);
    }

    /// <summary>Opens a pop-up with the text beside the panel, with a picture id and no item or figure.</summary>
    private void openTextPopup(string text, int pictureId)
    {
        // The panel has one set of pop-up fields, so what an earlier pop-up left in them is
        // cleared before this text is laid out.
        currentItem = null;
        infoPartIds = null;
        infoCharacter = null;
        var popup = new MessagePopup();
        infoPopup = popup;
        layoutInfoPopup(popup, text);
        infoPictureId = pictureId;
    }

    /// <summary>The cost pop-up of a stat row; the pupil's rows read the pupil's base values.</summary>
    private static string statInfoText(int row, Character c, bool grouped)
    {
        // An HP base of 2000 reads 3000. The damage factor comes from the player's own character
        // even when c is another one.
        long v = row switch
        {
            0 or 1 => statBase(c, row) + 1000,
            2 => c.damageBase * Character.myCharacter.damageCostFactor,
            3 => c.armourBase * 100000 + 500000,
            _ => 0,
        };
        string text = "|5|2|Sử dụng " + (grouped ? NumberText.formatThousands(v) : v.ToString()) + " tiềm năng";
        // The second line is limited to rows 0 to 3 because statInfoEnds has no entry for the
        // critical row.
        return row is >= 0 and <= 3 ? text + "\n|5|2|" + statInfoEnds[row] : text;
    }

    public void showStatInfo(int row) => openTextPopup(statInfoText(row, Character.myCharacter, false), -1);

    /// <summary>The marked-up text of a skill's pop-up: what it is, the learned level and what the next one needs.</summary>
    public static string skillInfoText(SkillTemplate t, Skill? learned, Skill? next)
    {
        // These helpers accept null, so a missing level reads as 0. With an extraShort1 of 120, a
        // damage text "a #% b" becomes "a 120% b".
        string effect(Skill? s) => t.damageInfo.Replace("#", (s?.extraShort1 ?? 0).ToString());
        // With a manaMode other than 1 this is empty, but the callers still add its line prefix,
        // so a line with only its marker remains.
        string cost(Skill? s) => t.manaMode == 1 ? "KI tiêu hao: " + (s?.mpCost ?? 0) + "%" : "";
        string cool(Skill? s) => "Hồi chiêu: " + (s?.coolDownText() ?? "0") + "s";
        string need(Skill? s) => CommonUtil.formatPower(s?.learnNeed ?? 0);
        var sb = new StringBuilder("|0|").Append(t.name);
        foreach (string line in t.description) sb.Append("\n|4|").Append(line);
        sb.Append("\n--");
        if (learned != null)
        {
            sb.Append("\n|2|Cấp độ: ").Append(learned.point).Append("\n|5|").Append(effect(learned))
                .Append("\n|5|").Append(cost(learned)).Append("\n|5|").Append(cool(learned)).Append("\n--");
            if (learned.point >= t.maxPoint) sb.Append("\n|0|Đã đạt cấp tối đa");
            else
            {
                // Type 4 skills leave out the potential line, just as their row shows a mastery
                // figure in its place. The next level's effect follows for both.
                if (t.type != 4) sb.Append("\n|1|Cấp kế cần ").Append(need(next)).Append(" tiềm năng");
                sb.Append("\n|4|").Append(effect(next));
            }
        }
        else
        {
            // For a skill not yet learned, next is its first level, so the effect, cost and
            // cooldown are those it starts with.
            sb.Append("\n|2|Chưa học\n|1|Để học cần ").Append(need(next)).Append(" tiềm năng\n|4|").Append(effect(next))
                .Append("\n|4|").Append(cost(next)).Append("\n|4|").Append(cool(next));
        }
        return sb.ToString();
    }

    public void showSkillInfo(SkillTemplate t, Skill? learned, Skill? next) => openTextPopup(skillInfoText(t, learned, next), 0);
}
