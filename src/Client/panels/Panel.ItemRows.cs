using System.Text;

namespace Oriel;

/// <summary>How one item list's rows differ from the bag's.</summary>
/// <param name="cellWidth">Width of the icon cell; the text area starts 2 pixels after it.</param>
/// <param name="idPrefix">The name starts with the template id while the game screen shows ids.</param>
/// <param name="formattedLevel">The level suffix shows option 72's formatted text, not its value.</param>
/// <param name="allOptions">The second line lists every further option but 102 and 107.</param>
/// <param name="assistantLists">The set and automatic-item lists colour the cell.</param>
/// <param name="combineMark">A placed item is marked while the main panel combines.</param>
/// <param name="bodyColours">Rows tell body items from bag items; otherwise every row takes the body colours.</param>
/// <param name="levelColour">The upgrade level colours the icon cell.</param>
/// <param name="starX">Where the star-slot count is drawn, from the list's left edge; its star follows 5 pixels on.</param>
/// <param name="fillColour">One colour for the text area and the icon cell, level colour included; -1 keeps the row's own.</param>
public readonly record struct ItemRowStyle(int cellWidth, bool idPrefix, bool formattedLevel, bool allOptions,
    bool assistantLists, bool combineMark, bool bodyColours, bool levelColour = true, int starX = 156, int fillColour = -1)
{
    public static readonly ItemRowStyle bag = new(34, true, false, false, true, true, true);
    public static readonly ItemRowStyle chest = new(34, false, true, true, false, false, false);
    /// <summary>Name, first option and cells only: the pupil's body.</summary>
    public static readonly ItemRowStyle plain = new(34, false, false, false, false, false, false);
    public static readonly ItemRowStyle shop = new(24, false, false, false, false, false, false, false, 146);
}

// The item row every item list shares.
public partial class Panel
{
    private static readonly int[] levelColours = { 0x2A8600, 0x6C0099, 0xBF4E02, 0x135D9A, 0xCAA200, 0xB10000 };

    /// <summary>Grade of an upgrade level: 0 below 9, then 9 → 4, 10 → 1, 11 → 5, 12 → 3, 13 → 2, above 13 → 6.</summary>
    public static int levelGrade(int level) => level switch
    {
        < 9 => 0,
        9 => 4,
        10 => 1,
        11 => 5,
        12 => 3,
        13 => 2,
        _ => 6,
    };

    internal static ItemOption? optionOf(Item item, int id)
    {
        if (item.options == null) return null;
        ItemOption? found = null;
        foreach (ItemOption? o in item.options)
            if (o?.template?.id == id) found = o;
        return found;
    }

    /// <summary>The colour of the item's icon cell; later matches win.</summary>
    public static int itemCellColour(Item? item, bool isSelected, bool isBody, ItemRowStyle style)
    {
        if (style.fillColour != -1) return style.fillColour;
        int colour = isSelected ? 0x919600 : isBody || !style.bodyColours ? 0x987B55 : 0xB49F84;
        if (item?.template == null) return colour;
        if (style.levelColour && optionOf(item, 72) is { param: > 0 } level && levelGrade(level.param) is > 0 and var grade)
            colour = levelColours[grade - 1];
        if (!style.assistantLists) return colour;
        if (AutoAssistant.setOneList.Count > 0 || AutoAssistant.setTwoList.Count > 0)
        {
            SetEntry entry = SetEntry.of(item);
            if (AutoAssistant.setOneList.Contains(entry)) colour = isSelected ? rankColours2[2] : rankColours[2];
            if (AutoAssistant.setTwoList.Contains(entry)) colour = isSelected ? rankColours2[0] : rankColours[0];
        }
        if (listsAutoItem(item.template))
            colour = isSelected ? rankColours2[1] : rankColours[1];
        return colour;
    }

    /// <summary>Whether the automatic item list holds the template's kind.</summary>
    private static bool listsAutoItem(ItemTemplate t)
    {
        foreach (AutoItemEntry e in AutoAssistant.autoItemList)
            if (e.iconId == t.iconID && e.templateId == t.id) return true;
        return false;
    }

    /// <summary>The name line: the id prefix where shown, the name and the level suffix.</summary>
    public static string itemRowName(Item item, ItemRowStyle style)
    {
        ItemTemplate t = item.template!;
        string name = t.name;
        if (optionOf(item, 72) is { } level)
            name += " [+" + (style.formattedLevel ? level.optionText() : level.param.ToString()) + "]";
        return style.idPrefix && GameScreen.showIds ? "[" + t.id + "] " + name : name;
    }

    /// <summary>The second line: the first option's text, empty for stars; some lists add the further options.</summary>
    public static string itemRowDetail(Item item, ItemRowStyle style)
    {
        if (item.options == null || item.options.Length == 0 || item.options[0] is not { } first) return "";
        int firstId = first.template?.id ?? -1;
        if (!style.allOptions) return firstId is 102 or 107 ? "" : first.optionText();
        var sb = new StringBuilder(first.optionText());
        for (int i = 1; i < item.options.Length; i++)
            if (item.options[i] is { } o && o.template?.id is not (102 or 107)) sb.Append(',').Append(o.optionText());
        return sb.ToString();
    }

    /// <summary>The percentage bonuses of a starred item, e.g. " 10%SĐ 5%HP"; empty when it has none to show.</summary>
    public static string itemPercentLine(Item item)
    {
        if (item.options == null || item.options.Length < 2 || !item.hasOption(102)) return "";
        int type = item.template?.type ?? 99;
        if (type >= 5 && type != 32) return "";
        var sb = new StringBuilder();
        foreach (ItemOption? o in item.options)
        {
            string? suffix = o?.template?.id switch
            {
                50 => "%SĐ",
                77 => "%HP",
                103 => "%KI",
                101 => "%EXP",
                100 => "%Gold",
                95 => "%HM",
                96 => "%HK",
                97 => "%PST",
                _ => null,
            };
            if (suffix != null) sb.Append(' ').Append(o!.param).Append(suffix);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Paints one item row at <paramref name="y"/>; an empty slot gets its cells only. The name takes
    /// <paramref name="nameFont"/> unless a grade overrides it; the second line is left out when not wanted.
    /// </summary>
    public void paintItemRow(Graphics g, Item? item, int y, bool isSelected, bool isBody, ItemRowStyle style,
        BitmapFont? nameFont = null, bool showDetail = true)
    {
        int h = rowHeight - 1, cw = style.cellWidth, textX = listX + cw + 2, nameX = listX + cw + 7;
        bool bodyLook = isBody || !style.bodyColours;
        g.setColor(style.fillColour != -1 ? style.fillColour : isSelected ? 0xF9FF4A : bodyLook ? 0xE7DFD2 : 0xEFECE7);
        g.fillRect(textX, y, listWidth - cw - 2, h);
        g.setColor(itemCellColour(item, isSelected, isBody, style));
        g.fillRect(listX, y, cw, h);
        if (item?.template == null) return;
        if (style.combineMark && item.inOffer && GameCanvas.panel?.type == 12)
        {
            g.setColor(isSelected ? 0x6B6F0B : 0x5C482D);
            g.fillRect(listX, y, cw, h);
        }
        ItemOption? grade = optionOf(item, 41);
        BitmapFont shownFont = grade?.param switch
        {
            1 => BitmapFont.fontBoldBrown,
            2 => BitmapFont.fontBoldBlue,
            3 => BitmapFont.fontBoldYellow,
            4 => BitmapFont.fontBoldRed,
            _ => nameFont ?? BitmapFont.fontRegularGreen2,
        };
        ItemRowTexts texts = ItemRowTexts.of(item, style);
        shownFont.drawString(g, texts.name, nameX, y + 1, BitmapFont.ALIGN_LEFT);
        if (showDetail)
        {
            BitmapFont detailFont = item.compareValue < 0 && item.template.type != 5 ? BitmapFont.fontRegularRed : BitmapFont.fontRegularBlue;
            detailFont.drawString(g, texts.detail, nameX, y + 11, BitmapFont.ALIGN_LEFT);
        }
        if (optionOf(item, 107) is { } slots)
        {
            BitmapFont.fontNumberRed.drawString(g, texts.slots, listX + style.starX, y - 1, BitmapFont.ALIGN_LEFT);
            g.drawImage(starImage, listX + style.starX + 5, y + 3, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
        }
        SmallImage.drawSmallImage(g, item.template.iconID, listX + cw / 2, y + h / 2, 0, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y);
        if (item.options != null)
        {
            foreach (ItemOption? o in item.options)
                if (o?.template != null) paintOptionMark(g, o.template.id, o.param, listX, y, 0, h);
            foreach (ItemOption? o in item.options)
                if (o?.template != null) paintLevelSparkle(g, o.template.id, o.param, listX, y, cw, h);
        }
        if (item.quantity > 1)
            BitmapFont.fontRegularYellow.drawString(g, texts.quantity, listX + cw, y + h - BitmapFont.fontRegularYellow.getHeight(), BitmapFont.ALIGN_RIGHT);
        string percent = texts.percent;
        if (percent.Length > 0) BitmapFont.fontNumberRed.drawString(g, percent, listX + 171, y + 10, BitmapFont.ALIGN_RIGHT);
    }
}
