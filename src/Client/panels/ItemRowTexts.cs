using System.Globalization;
using System.Runtime.CompilerServices;

namespace Oriel;

/// <summary>
/// The texts of an item's row, kept with the item and made again only when something they show changes (its
/// template, options, quantity, the row's style or whether ids are shown), so a steady list builds no strings.
/// </summary>
public sealed class ItemRowTexts
{
    private long key;
    private bool made;

    public string name = "", detail = "", slots = "", quantity = "", percent = "";

    public static ItemRowTexts of(Item item, ItemRowStyle style)
    {
        var texts = item.rowTexts ??= new ItemRowTexts();
        long k = keyOf(item, style);
        if (texts.made && texts.key == k) return texts;
        (texts.made, texts.key) = (true, k);
        texts.name = Panel.itemRowName(item, style);
        texts.detail = Panel.itemRowDetail(item, style);
        texts.slots = Panel.optionOf(item, 107) is { } s ? s.param.ToString(CultureInfo.InvariantCulture) : "";
        texts.quantity = item.quantity.ToString(CultureInfo.InvariantCulture);
        texts.percent = Panel.itemPercentLine(item);
        if (texts.percent.Length > 0) texts.detail = beforePercent(texts.detail, texts.percent, style);
        return texts;
    }

    // The percent line ends at the row's x 171 and the second line starts at its name column, so a long second line
    // would run under it: the second line stops short of the percent line, which keeps its place.
    private static string beforePercent(string detail, string percent, ItemRowStyle style)
    {
        int room = 171 - (style.cellWidth + 7) - BitmapFont.fontNumberRed.getWidth(percent) - 3;
        BitmapFont font = BitmapFont.fontRegularBlue;
        if (font.getWidth(detail) <= room) return detail;
        int n = detail.Length;
        while (n > 0 && font.getWidth(detail[..n]) > room) n--;
        return detail[..n].TrimEnd(' ', ',');
    }

    private static long keyOf(Item item, ItemRowStyle style)
    {
        long k = Mix(17, style.GetHashCode());
        k = Mix(k, GameScreen.showIds ? 1 : 0);
        k = Mix(k, Graphics.zoom);
        k = Mix(k, item.quantity);
        ItemTemplate? t = item.template;
        k = Mix(k, t == null ? 0 : RuntimeHelpers.GetHashCode(t));
        k = Mix(k, t == null ? -1 : t.id);
        k = Mix(k, t == null ? -1 : t.type);
        k = Mix(k, t?.name == null ? 0 : RuntimeHelpers.GetHashCode(t.name));
        var options = item.options;
        k = Mix(k, options == null ? -1 : options.Length);
        if (options != null)
            foreach (ItemOption? o in options)
            {
                k = Mix(k, o == null ? -1 : o.param);
                k = Mix(k, o?.template == null ? 0 : RuntimeHelpers.GetHashCode(o.template));
                k = Mix(k, o?.template == null ? -1 : o.template.id);
                k = Mix(k, o?.template?.name == null ? 0 : RuntimeHelpers.GetHashCode(o.template.name));
            }
        return k;
    }

    private static long Mix(long k, long v) => unchecked((k ^ v) * 0x100000001B3L + (k >> 29));
}
