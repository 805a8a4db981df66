/*
 * Sets how many rows the panel's lists have, how tall these are and how far they scroll. The list
 * methods count their rows and hand them to sizeRows, which also restores the tab's remembered
 * scroll; the zone list sets the same fields itself and starts at the top. pagedRows does the
 * counting for the bag and the chest. A list whose length changes has to be sized again, since
 * rowCount and maxScroll are not worked out while painting.
 */
namespace Oriel;

// List sizing: row count, row height, scroll limit and the remembered scroll of each list.
public partial class Panel
{
    private enum Restore { Clamp, Reset }

    // Sets the rows, the scroll limit and the remembered scroll; `selected` is reset when asked.
    private void sizeRows(int rows, int height, Restore restore, bool resetSelection = true, int minScroll = 0)
    {
        rowCount = rows;
        rowHeight = height;
        maxScroll = Math.Max(minScroll, rowCount * rowHeight - listHeight);
        int remembered = onTabOf(tabScroll) ? tabScroll[currentTab] : 0;
        // With 30 rows of 24 and a listHeight of 200, maxScroll is 520. A remembered 600 becomes
        // 520 under Clamp and 0 under Reset; a negative one becomes 0 under both.
        if (remembered < 0 || remembered > maxScroll)
            remembered = restore == Restore.Reset || remembered < 0 ? 0 : maxScroll;
        scrollTargetY = scrollY = remembered;
        if (resetSelection) selected = noSelection;
    }

    // Rows of a bag-like list of `total` slots, 20 a page, with the page row first.
    private int pagedRows(int total)
    {
        // 45 slots give 3 pages: pages 0 and 1 have 21 rows, and page 2 has 6, its 5 slots and the
        // page row. With 40 slots the rest is 0, so the last page is full at 21.
        pageCount = (sbyte)((total + 19) / 20);
        if (currentPage >= pageCount) currentPage = pageCount - 1;
        int rest = total % 20;
        bool lastPage = pageCount > 0 && currentPage == pageCount - 1;
        return lastPage && rest > 0 ? rest + 1 : 21;
    }

    public void sizeBagList(bool resetSelection)
    {
        Character me = Character.myCharacter;
        int total = (me.bodyItems?.Length ?? 0) + (me.bag?.Length ?? 0);
        sizeRows(pagedRows(total), 24, Restore.Reset, resetSelection);
    }

    /// <summary>
    /// minScroll keeps maxScroll at 9 or more, even when the rows fit the list area.
    /// </summary>
    public void sizeChestList(bool resetSelection = true) =>
        sizeRows(pagedRows(Character.myCharacter.box?.Length ?? 0), 24, Restore.Clamp, resetSelection, minScroll: 9);

    public void sizeCombineList() => sizeRows(combineItems.Count + 1, 24, Restore.Clamp, minScroll: 9);

    public void sizeTradeList(List<Item> list) => sizeRows(list.Count + 3, 24, Restore.Clamp);

    public void sizeSkillList() =>
        sizeRows((Character.myCharacter.skillClass?.templates.Length ?? 0) + 6, 30, Restore.Clamp);

    public void sizeFunctionList()
    {
        // Runs before functionItems is measured, so the count fits the menu as it stands after the
        // build.
        SoundManager.instance.buildSystemMenu();
        sizeRows(functionItems.Length, 24, Restore.Clamp);
    }

    public void sizeSettingsList()
    {
        SoundManager.instance.buildSettingsTexts();
        sizeRows(settingsItems.Length, 24, Restore.Clamp);
    }

    public void sizeAccountList()
    {
        var items = new List<string> { TextResources.text33, TextResources.text177, TextResources.text178, TextResources.text64 };
        // The optional entries shift what follows: text16 has index 5 with text427 present and 4
        // without it, so a fixed index does not identify it.
        if (!Main.IphoneVersionApp) items.Add(TextResources.text427);
        if (GameScreen.assistantMenuShown) items.Add(TextResources.text16);
        accountItems = items.ToArray();
        sizeRows(accountItems.Length, 24, Restore.Clamp);
    }

    public void sizeZoneList()
    {
        rowCount = GameScreen.zoneIds.Length;
        rowHeight = 24;
        maxScroll = rowCount * 24 - listHeight;
        scrollTargetY = scrollY = 0;
        selected = noSelection;
    }

    public void sizePupilItemList() => sizeRows(Character.myPupil.bodyItems?.Length ?? 0, 30, Restore.Reset);

    public void sizePupilSkillList() => sizeRows(Character.myPupil.skillSlots.Length + 5, 30, Restore.Reset);

    public void sizePupilCommandList() => sizeRows(pupilCommands.Length, 24, Restore.Clamp);

    public void sizeAssistantItemList()
    {
        int count = assistantItemCount();
        // A fresh array of the counted length drops the earlier ids and starts them all at 0.
        assistantItemIds = new int[count];
        sizeRows(count, 30, Restore.Reset);
    }

    public void sizeAssistantFunctionList() => sizeRows(13, 30, Restore.Reset);

    public void sizeUsageGuideList() => sizeRows(usageGuide.Length, 20, Restore.Clamp);

    public void sizeIntrinsicList() => sizeRows(intrinsicRowCount(), 24, Restore.Clamp);

    /// <summary>Sizes the chat list; the selection stays, as a server message re-sizes it too (the opening resets it).</summary>
    public void sizeMessageList()
    {
        sizeRows(chatHistory.Count + 1, 24, Restore.Clamp, false);
        slideTarget = slideOffset = 0;
    }
}
