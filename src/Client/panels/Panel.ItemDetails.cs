/*
 * Builds the details text of an item, compares the item with what the player wears and places the
 * result in a pop-up. showItemInfo makes the pop-up, itemInfoText joins name, options, power
 * requirement and description in that order, and layoutInfoPopup wraps and positions them.
 * currentItem must already be the shown item, because the power line and the comparison read that
 * field and not the parameter. Results also leave through side effects: star counts go onto the
 * pop-up, compareValue onto currentItem and the verdict into the static betterThanWorn.
 */
using System.Text;

namespace Oriel;

// The information pop-up of an item and its comparison with the worn item.
public partial class Panel
{
    /// <summary>The last compared item is at least as good as the worn one of its type.</summary>
    public static bool betterThanWorn;

    /// <summary>Builds the item's information text and opens it beside the panel; <see cref="currentItem"/> is the item.</summary>
    public void showItemInfo(Item item)
    {
        var popup = new MessagePopup();
        infoPopup = popup;
        try
        {
            string text = itemInfoText(item, popup);
            layoutInfoPopup(popup, text);
            // The picture fields are set only after text and layout have succeeded; an exception
            // before this is logged and goes no further.
            infoPictureId = item.template?.iconID ?? -1;
            infoPartIds = null;
            infoCharacter = null;
        }
        catch (Exception e)
        {
            Log.logError("ex " + e.StackTrace);
        }
    }

    /// <summary>The marked-up lines of an item's details; the star strip's counts go onto <paramref name="popup"/>.</summary>
    public string itemInfoText(Item item, MessagePopup popup)
    {
        // An item without a template throws; showItemInfo catches this, and any other caller has
        // to be ready for it.
        ItemTemplate t = item.template ?? throw new InvalidOperationException("item without template");
        Character me = Character.myCharacter;
        var sb = new StringBuilder();
        // A line is added only for genders 0 to 2 that differ from the player's race; other values
        // add none.
        if (t.gender != me.race && t.gender is >= 0 and <= 2) sb.Append("\n|7|1|").Append(t.gender switch
        {
            0 => TextResources.text218,
            1 => TextResources.text219,
            _ => TextResources.text220,
        });
        AppendNameLines(sb, item, t);
        if (item.options != null)
            foreach (ItemOption? o in item.options)
                if (o?.template != null) AppendOptionLine(sb, o, popup);
        AppendPowerLine(sb, me);
        if (currentItem != null) currentItem.compareValue = compareWithWorn(currentItem);
        sb.Append("\n--").Append("\n|6|").Append(t.description);
        if (item.extraText.Length > 0)
        {
            if (t.description.Length > 0) sb.Append("\n--");
            sb.Append("\n|2|").Append(item.extraText);
        }
        // Leaves empty lines at the end for the star strip. It must come after the options loop,
        // which is what sets starsTotal.
        if (popup.starsTotal > 0) sb.Append("\n\n");
        return sb.ToString();
    }

    private static void AppendNameLines(StringBuilder sb, Item item, ItemTemplate t)
    {
        string suffix = "";
        bool graded = false;
        if (item.options != null)
        {
            // A pass of its own, so option 72 counts wherever it stands in the list. A param of 5
            // gives " [+5]", and the last such option wins.
            foreach (ItemOption? o in item.options)
                if (o?.template?.id == 72) suffix = " [+" + o.param + "]";
            foreach (ItemOption? o in item.options)
            {
                if (o?.template?.id != 41) continue;
                graded = true;
                // The grade picks the number at the head of the name line: a param of 3 gives 8,
                // so the line starts "|8|1|".
                int code = o.param switch { 1 => 0, 2 => 2, 3 => 8, 4 => 7, _ => -1 };
                if (code < 0) continue;
                if (sb.Length > 0 && sb[^1] != '\n') sb.Append('\n');
                sb.Append('|').Append(code).Append("|1|").Append(t.name).Append(suffix);
            }
        }
        if (!graded) sb.Append("|0|1|").Append(t.name).Append(suffix);
    }

    private static void AppendOptionLine(StringBuilder sb, ItemOption o, MessagePopup popup)
    {
        string name = o.template!.name;
        if (name.StartsWith('$'))
        {
            // A "$" option acts as a switch: 1 and 0 differ in the line's first number, and other
            // values add no line.
            if (o.param == 1) sb.Append("\n|1|1|").Append(o.nameWithoutDollar());
            else if (o.param == 0) sb.Append("\n|0|1|").Append(o.nameWithoutDollar());
            return;
        }
        // These three ids add no line here: 72 is already in the name's suffix, and 102 and 107
        // become the pop-up's star counts.
        switch (o.template.id)
        {
            case 72:
                return;
            case 102:
                popup.starsLit = (sbyte)o.param;
                Log.logInfo("STAR SLOT= " + o.param);
                return;
            case 107:
                popup.starsTotal = (sbyte)o.param;
                Log.logInfo("STAR SLOT= " + o.param);
                return;
        }
        string text = o.optionText();
        if (text.Length > 0) sb.Append("\n|1|1|").Append(text);
    }

    private void AppendPowerLine(StringBuilder sb, Character me)
    {
        int required = currentItem?.template?.requirement ?? 0;
        if (required <= 1)
        {
            sb.Append("\n|6|1|");
            return;
        }
        string line = TextResources.text222 + ": " + required;
        // Power equal to the requirement is enough. When it falls short, a second line shows the
        // player's own power for comparison.
        if (me.power < required)
            sb.Append("\n|3|1|").Append(line).Append("\n|3|1|").Append(TextResources.text223).Append(": ").Append(me.power);
        else
            sb.Append("\n|6|1|").Append(line);
    }

    /// <summary>The item's first option value against the first worn item of its type that has options; −1 without options.</summary>
    public static int compareWithWorn(Item? item)
    {
        // The early returns, −1 for no item or no options and 0 for an item that isn't compared,
        // leave betterThanWorn as it was.
        if (item == null) return -1;
        if (!item.isCompared()) return 0;
        if (item.options == null || item.options.Length == 0) return -1;
        int own = item.options[0]?.param ?? 0;
        // Without a worn match the result is the item's own value. With 120 against a worn 100 it
        // is 20, and betterThanWorn becomes true; equal values give 0, which is also true.
        int result = own;
        Item?[]? worn = Character.myCharacter.bodyItems;
        if (worn != null)
            foreach (Item? w in worn)
                if (w?.options is { Length: > 0 } && w.template?.type == item.template!.type)
                {
                    result = own - (w.options[0]?.param ?? 0);
                    break;
                }
        betterThanWorn = result >= 0;
        return result;
    }

    /// <summary>Wraps the text into the pop-up and places it beside the panel, above the menu.</summary>
    public void layoutInfoPopup(MessagePopup popup, string text)
    {
        const int popupWidth = 180;
        popup.width = popupWidth;
        popup.x = x == 0 ? 3 : x - Math.Abs(popupWidth - width) - 5;
        popup.lines = BitmapFont.fontRegularRed.splitLinesToArray(text, popupWidth - 10);
        int lines = popup.lines.Length, screenHeight = GameCanvas.height;
        popup.height = lines * 12 + 18;
        // On a screen 320 high the limit is 240. With 25 lines the text needs 318, so the height
        // becomes 240 and maxScroll 300 − 320 + 97 = 77.
        if (popup.height > screenHeight - 80)
        {
            popup.height = screenHeight - 80;
            popup.scrollable = true;
            popup.maxScroll = Math.Max(0, lines * 12 - screenHeight + 97);
            // The position is static and shared by pop-ups, so without this a long text would open
            // at the place the last one was scrolled to.
            MessagePopup.scrollPos = 0;
        }
        Menu menu = GameCanvas.menu;
        popup.y = menu.y - popup.height;
        // Too tall a pop-up pushes the menu down with it, keeping the two joined: a top at −5
        // moves both by 15. The menu must therefore be placed before this runs.
        while (popup.y < 10)
        {
            popup.y++;
            menu.y++;
        }
        popup.iconId = 0;
        popup.lifetime = 10000000;
        popup.slide = 7;
        popup.textTop = 10;
    }
}
