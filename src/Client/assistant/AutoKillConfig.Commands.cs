/*
 * Turns chat lines into changes of the lists, limits and switches that AutoKill reads, so a
 * command takes effect without restarting anything. handleCommand tries exact words and words with
 * arguments in a fixed order and returns at the first match; false tells the caller that the line
 * was not a command. List commands go through toggle, so the same line adds a value and, sent
 * again, removes it. itemNotice and mobTypeNotice join that change with its message, so calling
 * them to build a text also alters the list.
 */
using static Oriel.AutoAssistant;

namespace Oriel;

// The kill-and-pick chat commands: the first row that matches the line decides, and posts one notice.
public static partial class AutoKillConfig
{
    private const string NothingFocused = "Cần trỏ vào quái hay vật phẩm cần thêm vào danh sách";
    private const string RemovedMob = "Đã xoá mob: ", AddedMob = "Đã thêm mob: ";
    /// <summary>
    /// In these templates {0} is the name and {1} the id.
    /// </summary>
    private const string RemovedMobType = "Đã xoá loại mob: {0}[{1}]", AddedMobType = "Đã thêm loại mob: {0}[{1}]";
    private const string RemovedOnlyItem = "Đã xoá khỏi danh sách chỉ tự động nhặt item: {0}[{1}]",
        AddedOnlyItem = "Đã thêm vào danh sách chỉ tự động nhặt item: {0}[{1}]";
    private const string RemovedBlockedItem = "Đã xoá khỏi danh sách không tự động nhặt item: {0}[{1}]",
        AddedBlockedItem = "Đã thêm vào danh sách không tự động nhặt item: {0}[{1}]";
    /// <summary>
    /// The type texts end in a space because the number is appended; "addd" trims it, so there the
    /// number follows the colon directly.
    /// </summary>
    private const string RemovedOnlyType = "Đã xoá khỏi danh sách chỉ tự động nhặt loại item: ",
        AddedOnlyType = "Đã thêm vào danh sách chỉ tự động nhặt loại item: ";
    private const string RemovedSkill = "Đã xoá khỏi danh sách skill sử dụng tự động đánh quái skill: ",
        AddedSkill = "Đã thêm vào danh sách skill sử dụng tự động đánh quái skill: ";
    private const string BeanBoth = "Tự động sử dụng đậu thần khi HP dưới {0}%, MP dưới {1}%";

    /// <summary>True when <paramref name="text"/> is one of the kill-and-pick commands; the line is then consumed.</summary>
    public static bool handleCommand(string text)
    {
        Character me = Character.myCharacter;
        switch (text)
        {
            // A focused monster wins over a focused item. The first entry in an empty list turns
            // "no limit" into "only this one", and removing the last entry lifts the limit again.
            case "add":
                if (me.mobFocus is { } mob) notice(toggle(monsterIds, mob.mobId) ? AddedMob + mob.mobId : RemovedMob + mob.mobId);
                else if (me.itemFocus?.template is { } item) notice(itemNotice(onlyPickItems, item.id, AddedOnlyItem, RemovedOnlyItem));
                else notice(NothingFocused);
                return true;
            // Works like "add" but on the kind: the monster's template id or the item's type.
            case "addd":
                if (me.mobFocus is { } kind) notice(mobTypeNotice(kind.templateId));
                else if (me.itemFocus?.template is { } item)
                    notice((toggle(onlyPickTypes, item.type) ? AddedOnlyType.TrimEnd() : RemovedOnlyType.TrimEnd()) + item.type);
                else notice(NothingFocused);
                return true;
            // The assignment inside the call is evaluated first, so the notice names the new
            // state; the other switches here work the same way.
            case "nhat": notice("Auto nhặt của tàn sát: " + state(pickWhileKilling = !pickWhileKilling)); return true;
            case "itm": notice("Lọc không nhặt vật phẩm của người khác: " + state(skipOthersItems = !skipOthersItems)); return true;
            // The bare word flips the switch and keeps the number, while the form with a number
            // sets the number and leaves the switch as it is.
            case "sln": notice("Giới hạn số lần nhặt là " + pickLimit + ": " + state(pickLimitOn = !pickLimitOn)); return true;
        }
        if (hasArgument<int>(text, "sln"))
        {
            // The value also sets the pause after a pick request in AutoKill: 1 gives 1 ms, 2
            // gives 500 ms. With the switch on, 0 still allows one counted request per item.
            pickLimit = parseArgument<int>(text, "sln");
            notice("Số lần nhặt giới hạn là: " + pickLimit);
            return true;
        }
        if (hasArgument<short>(text, "addi"))
        {
            notice(itemNotice(onlyPickItems, parseArgument<short>(text, "addi"), AddedOnlyItem, RemovedOnlyItem));
            return true;
        }
        if (text == "blocki")
        {
            // Without a focused item the line is still consumed, but no list changes.
            notice(me.itemFocus?.template is { } item
                ? itemNotice(blockedItems, item.id, AddedBlockedItem, RemovedBlockedItem)
                : "Cần trỏ vào vật phẩm cần chặn khi auto nhặt");
            return true;
        }
        if (hasArgument<short>(text, "blocki"))
        {
            // A blocked id is refused even when it is also in onlyPickItems, since an item must
            // pass every filter.
            notice(itemNotice(blockedItems, parseArgument<short>(text, "blocki"), AddedBlockedItem, RemovedBlockedItem));
            return true;
        }
        if (hasArgument<sbyte>(text, "addti"))
        {
            // Parsed as sbyte to match the item type's own range and the element type of the list.
            sbyte type = parseArgument<sbyte>(text, "addti");
            notice((toggle(onlyPickTypes, type) ? AddedOnlyType : RemovedOnlyType) + type);
            return true;
        }
        if (hasArgument<sbyte>(text, "blockti"))
        {
            sbyte type = parseArgument<sbyte>(text, "blockti");
            notice((toggle(blockedTypes, type)
                ? "Đã thêm vào danh sách không tự động nhặt loại item: "
                : "Đã xoá khỏi danh sách không tự động nhặt loại item: ") + type);
            return true;
        }
        switch (text)
        {
            case "clri":
                resetItemFilters();
                notice("Danh sách lọc item đã được đặt lại mặc định");
                return true;
            case "cnn":
                // The old filters go first, so the gem items become the sole entries of
                // onlyPickItems. The default blocked items stay in force beside them.
                resetItemFilters();
                onlyPickItems.AddRange(GemItems);
                notice("Đã cài đặt chỉ nhặt ngọc (của tàn sát)");
                return true;
            // Changes which monsters AutoKill accepts, except while auto-training is active, which
            // overrides it.
            case "nsq": notice("Tàn sát né siêu quái: " + state(avoidSuperMonsters = !avoidSuperMonsters)); return true;
        }
        if (hasArgument<int>(text, "addm"))
        {
            // The id is not checked against the map. If it is the sole entry and no monster there
            // bears it, the kill mode finds no target.
            int id = parseArgument<int>(text, "addm");
            notice(toggle(monsterIds, id) ? AddedMob + id : RemovedMob + id);
            return true;
        }
        if (hasArgument<int>(text, "addtm"))
        {
            notice(mobTypeNotice(parseArgument<int>(text, "addtm")));
            return true;
        }
        switch (text)
        {
            case "clrm":
                // Both lists must be emptied to admit every kind again, because a monster has to
                // pass each non-empty one.
                monsterIds.Clear();
                monsterTypes.Clear();
                notice("Đã xoá danh sách đánh quái");
                return true;
            case "skill":
                // without a selected skill the line is taken and nothing changes
                if (me.currentSkill?.template is { } t)
                    notice(string.Format(toggle(attackSkills, t.id) ? AddedSkill + "{0}[{1}]" : RemovedSkill + "{0}[{1}]", t.name, t.id));
                return true;
        }
        if (hasArgument<sbyte>(text, "skillid"))
        {
            sbyte id = parseArgument<sbyte>(text, "skillid");
            // A skill taken out and added again lands at the end of the list, which can change how
            // bestSkill settles ties. Ids in NEVER_AUTO_SKILLS can be added but are still refused
            // when a skill is chosen.
            notice((toggle(attackSkills, id) ? AddedSkill : RemovedSkill) + id);
            return true;
        }
        if (text == "clrs")
        {
            // The defaults are copied into the existing list, so later toggles do not alter
            // DEFAULT_ATTACK_SKILLS.
            attackSkills.Clear();
            attackSkills.AddRange(DEFAULT_ATTACK_SKILLS);
            notice("Đã đặt danh sách skill sử dụng tự động đánh quái về mặc định");
            return true;
        }
        if (text == "abf")
        {
            if (beanHpPercent == 0 && beanMpPercent == 0)
            {
                notice("Tự động sử dụng đậu thần: Tắt");
                return true;
            }
            beanHpPercent = beanMpPercent = DefaultBeanPercent;
            notice(string.Format(BeanBoth, beanHpPercent, beanMpPercent));
            return true;
        }
        // One number sets the HP percent and puts the MP percent to 0: after 20, a player with 250
        // maximum HP eats at 50 HP or less, and MP counts only when it has run out.
        if (hasArgument<int>(text, "abf"))
        {
            (beanHpPercent, beanMpPercent) = (parseArgument<int>(text, "abf"), 0);
            notice(string.Format("Tự động sử dụng đậu thần khi HP dưới {0}%", beanHpPercent));
            return true;
        }
        if (hasArguments<int>(text, "abf", 2))
        {
            // The first number is for HP, the second for MP.
            int[] p = parseArguments<int>(text, "abf", 2);
            (beanHpPercent, beanMpPercent) = (p[0], p[1]);
            notice(string.Format(BeanBoth, beanHpPercent, beanMpPercent));
            return true;
        }
        if (text == "vdh")
        {
            // Matters to the kill mode while teleportToMonster is off, since that is when it walks
            // through moveTowards.
            notice("Tự động đánh quái vượt địa hình: " + state(crossTerrain = !crossTerrain));
            return true;
        }
        return false;
    }

    /// <summary>Empties the item and type filters and puts the blocked items back to the defaults.</summary>
    private static void resetItemFilters()
    {
        // The pick limit and the switch for other players' items are not filters in this sense and
        // keep their values.
        onlyPickItems.Clear();
        onlyPickTypes.Clear();
        blockedTypes.Clear();
        blockedItems.Clear();
        blockedItems.AddRange(DEFAULT_BLOCKED_ITEMS);
    }

    /// <summary>Takes the first equal value out, or appends it; true when it was appended.</summary>
    private static bool toggle<T>(List<T> list, T value)
    {
        // Remove reports whether it found the value, so one search both tests and deletes. Of two
        // equal entries one remains, and a second toggle is needed to take it out.
        if (list.Remove(value)) return false;
        list.Add(value);
        return true;
    }

    /// <summary>Toggles an item template id; the name is looked up after the change (none: an empty name).</summary>
    private static string itemNotice(List<short> list, short id, string added, string removed)
    {
        // The list changes before the name is looked up, so an unknown id is still added and shown
        // with an empty name.
        bool add = toggle(list, id);
        return string.Format(add ? added : removed, ItemTemplates.find(id)?.name ?? "", id);
    }

    /// <summary>
    /// Toggles the monster type and returns the text to show; the caller must not toggle it as
    /// well, or the change is undone.
    /// </summary>
    private static string mobTypeNotice(int templateId)
    {
        bool add = toggle(monsterTypes, templateId);
        MonsterTemplate[] t = Monster.templates;
        // The id may come straight from chat, so negative ids, ids past the end and empty slots
        // give an empty name instead of an exception.
        string name = templateId >= 0 && templateId < t.Length ? t[templateId]?.name ?? "" : "";
        return string.Format(add ? AddedMobType : RemovedMobType, name, templateId);
    }

    private static string state(bool on) => on ? "Bật" : "Tắt";
}
