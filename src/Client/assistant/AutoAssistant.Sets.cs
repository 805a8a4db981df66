namespace Oriel;

// The two equipment sets and the list of item kinds used again whenever their effect has run out.
public partial class AutoAssistant
{
    public const int WearEvery = 500;

    /// <summary>Adds the bag item to set 1, or takes it out when an equal entry is there.</summary>
    public static void toggleSetOne(Item? item) => toggleSet(setOneList, item, "set 1");

    /// <summary>Adds the bag item to set 2, or takes it out when an equal entry is there.</summary>
    public static void toggleSetTwo(Item? item) => toggleSet(setTwoList, item, "set 2");

    private static void toggleSet(List<SetEntry> set, Item? item, string label)
    {
        if (item?.template == null) return;
        SetEntry entry = SetEntry.of(item);
        if (set.Remove(entry)) GameCanvas.startOKDlg("Đã xóa " + entry.templateName + " khỏi " + label);
        else
        {
            set.Add(entry);
            GameCanvas.startOKDlg("Đã thêm " + entry.templateName + " vào " + label);
        }
    }

    /// <summary>Adds the item's kind to the automatic use list, or takes it out when it is there.</summary>
    public static void toggleAutoItem(Item? item)
    {
        if (item?.template is not { } template) return;
        var entry = new AutoItemEntry(template.iconID, template.id);
        if (autoItemList.Remove(entry)) GameCanvas.startOKDlg("Đã xóa " + template.name + " khỏi list item auto");
        else
        {
            autoItemList.Add(entry);
            GameCanvas.startOKDlg("Đã thêm " + template.name + " vào list item auto");
        }
    }

    public static IEnumerator<object?> wearSetOneWorker() => wearSet(setOneList, "Đã mặc set 1");

    public static IEnumerator<object?> wearSetTwoWorker() => wearSet(setTwoList, "Đã mặc set 2");

    /// <summary>Entry by entry, wears every bag slot whose item matches, 500 ms apart; the bag is read afresh at each
    /// step, since each wear changes it.</summary>
    private static IEnumerator<object?> wearSet(List<SetEntry> set, string done)
    {
        foreach (SetEntry entry in set.ToArray())
            for (int slot = 0; slot < (Character.myCharacter.bag?.Length ?? 0); slot++)
            {
                if (Character.myCharacter.bag![slot] is not { template: not null } item || SetEntry.of(item) != entry) continue;
                GameService.instance().moveItem(4, slot);
                yield return waitMs(WearEvery);
            }
        notice(done);
    }

    /// <summary>Every 200 ms: uses each bag item of a listed kind whose effect is not running; a tap empties the list.</summary>
    public static void autoItemStep()
    {
        if (autoItemList.Count == 0) return;
        if (tap())
        {
            autoItemList.Clear();
            notice("Đã dừng auto sử dụng Item");
            return;
        }
        foreach (Item? item in Character.myCharacter.bag ?? [])
        {
            if (item?.template is not { } template) continue;
            foreach (AutoItemEntry entry in autoItemList)
            {
                if (template.iconID != entry.iconId || template.id != entry.templateId) continue;
                if (CountdownTimer.hasItemTimer(entry.iconId)) continue;
                GameService.instance().useItem(0, 1, bagIndexOf(entry.templateId), -1);
                break;
            }
        }
    }
}
