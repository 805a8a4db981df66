/*
 * Paints and operates the panel's main tabs and checks what is drawn, sent or shown as a result.
 * Painting tests build a PanelPaintFixture, set the player, map or tick, call a paint method and
 * read the recorded texts, images and fills. Selection tests run inside PanelFixture.Run, several
 * of them through Choose, and compare request frames and panel state. Much of the input is static
 * (Character.myCharacter, GameCanvas.gameTick, Panel.notices), so several tests restore it in
 * finally blocks, and the class joins an xUnit collection, whose tests do not run in parallel.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The main panel's tabs: routing by the main tab count, the task tab's lines and the function list's entries.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MainTabsTests
{
    private static readonly string[][] FourTabs = TextResources.text106;

    /// <summary>
    /// Builds a task standing at the given step with count as that step's progress. names and needs
    /// run in parallel, one entry per step; a null name makes a nameless step, hence the
    /// null-forgiving operator.
    /// </summary>
    private static TaskInfo Task(int step, short count, string?[] names, short[] needs) =>
        new(5, step, "Tìm", "", names!, needs, count, []);

    /// <summary>
    /// Keeps the drawn texts that start with a dash, in drawing order, and joins each with its font
    /// name, so the title line drops out and one string checks both wording and colour.
    /// </summary>
    private static List<string> StepLines(PanelPaintFixture f) =>
        [.. f.Hud.Texts(f.FontOf).Where(t => t.text.StartsWith("- ")).Select(t => t.text + "|" + t.font)];

    /// <summary>
    /// Arguments are the current step, its progress, the step names, the amounts needed and the
    /// expected lines. With step 0, count 2 and need 5 the line reads (2/5). Needs of -1 and 1 add
    /// no count. A pending step that follows a just finished one shows its count without brackets,
    /// as in C 0/3, while the current step has them, as in C (0/2).
    /// </summary>
    [Theory]
    // the current step counts up; later steps hide behind "- ..." once one pending line shows
    [InlineData(0, 2, new[] { "A", "B", "C" }, new short[] { 5, -1, 3 },
        new[] { "- A (2/5)|fontRegularBlue", "- ...|fontRegularGrey", "- ...|fontRegularGrey" })]
    // the count reached: the step reads as finished and the next one is the first pending
    [InlineData(0, 5, new[] { "A", "B", "C" }, new short[] { 5, -1, 3 },
        new[] { "- A (5/5)|fontRegular", "- B|fontRegularBlue", "- ...|fontRegularGrey" })]
    [InlineData(0, 5, new[] { "A", "C" }, new short[] { 5, 3 }, new[] { "- A (5/5)|fontRegular", "- C 0/3|fontRegularBlue" })]
    // needs of 1 show no count; done steps are white
    [InlineData(1, 0, new[] { "A", "B", "C" }, new short[] { 1, 1, 1 },
        new[] { "- A|fontRegularWhite", "- B|fontRegularBlue", "- ...|fontRegularGrey" })]
    [InlineData(2, 0, new[] { "A", "B", "C" }, new short[] { 4, -1, 2 },
        new[] { "- A (4/4)|fontRegularWhite", "- B|fontRegularWhite", "- C (0/2)|fontRegularBlue" })]
    // a nameless step from the current one on repeats the last name and keeps its text
    [InlineData(1, 1, new[] { "A", null, "C", null }, new short[] { 2, -1, 3, -1 },
        new[] { "- A (2/2)|fontRegularWhite", "- A|fontRegularBlue", "- ...|fontRegularGrey", "- C|fontRegularGrey" })]
    [InlineData(2, 1, new[] { "A", null, "C" }, new short[] { 2, -1, 3 },
        new[] { "- A (2/2)|fontRegularWhite", "- C (1/3)|fontRegularBlue" })]
    [InlineData(0, 1, new[] { "A", null, "C" }, new short[] { 2, -1, 3 },
        new[] { "- A (1/2)|fontRegularBlue", "- A|fontRegularGrey", "- ...|fontRegularGrey" })]
    public void TaskStepLinesReadTheirProgressInTheirOwnFonts(int step, short count, string?[] names, short[] needs, string[] expected)
    {
        using var f = new PanelPaintFixture();
        Character.myCharacter.task = Task(step, count, names, needs);
        f.Panel.paintTaskTab(f.G);
        Assert.Equal(expected, StepLines(f));
        // the title line and the named steps; a repeated name is not counted
        Assert.Equal(1 + names.Count(n => n != null), f.Panel.taskLineCount);
        // The text view must hold as many items as there are counted lines, so a repeated name
        // adds nothing to it either.
        Assert.Equal(f.Panel.taskLineCount, f.Panel.taskTextView!.itemCount);
    }

    /// <summary>
    /// Tick 10 draws the pending line at rest and tick 11 draws it one pixel to the right, while
    /// the hidden "- ..." line keeps its place at both ticks.
    /// </summary>
    [Fact]
    public void TheFirstPendingLineJigglesWhileTheFrameCounterIsInItsSecondHalf()
    {
        using var f = new PanelPaintFixture();
        Character.myCharacter.task = Task(0, 0, ["A", "B"], [2, 2]);
        int XOf(string text) => f.Hud.Texts(f.FontOf).First(t => t.text == text).x;
        GameCanvas.gameTick = 10;
        f.Panel.paintTaskTab(f.G);
        int still = XOf("- A (0/2)");
        Assert.Equal(still, XOf("- ..."));
        // XOf takes the first match, so without this clear the second reading would return the
        // position from the first paint.
        f.Clear();
        GameCanvas.gameTick = 11;
        f.Panel.paintTaskTab(f.G);
        Assert.Equal(still + 1, XOf("- A (0/2)"));
        Assert.Equal(still, XOf("- ..."));
    }

    /// <summary>
    /// 52 is the last map with the button, 53 the first without it, and 63 lies further past the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(52, true)]
    [InlineData(53, false)]
    [InlineData(63, false)]
    public void TheTaskButtonShowsOnlyBelowMap53(int map, bool drawn)
    {
        using var f = new PanelPaintFixture();
        // A fresh image is put in the static slot so that its draw can be recognised by reference
        // among the recorded calls.
        GameScreen.leftButtonImage = Image.createImage(70, 30);
        try
        {
            MapScene.current.mapId = map;
            Character.myCharacter.task = Task(0, 0, ["A"], [-1]);
            f.Panel.paintTaskTab(f.G);
            Assert.Equal(drawn, f.G.recorded.Any(c => c.image == GameScreen.leftButtonImage));
            Assert.Equal(drawn, f.Strings().Contains("Bản đồ"));
        }
        finally
        {
            // Both values are static and would otherwise carry over into later tests.
            GameScreen.leftButtonImage = null;
            MapScene.current.mapId = 0;
        }
    }

    /// <summary>
    /// The hint needs counter 9 and class 0 together: the first row fails on the class, the second
    /// on the counter, the third meets both.
    /// </summary>
    [Theory]
    [InlineData(9, 1, false)]
    [InlineData(8, 0, false)]
    [InlineData(9, 0, true)]
    public void WithoutATaskOnlyTheSchoolHintShowsAndCreatesTheScrollView(int counter, int classId, bool hint)
    {
        using var f = new PanelPaintFixture();
        Character me = Character.myCharacter;
        me.task = null;
        me.mainTaskId = counter;
        me.skillClass = new CharacterClass { classId = classId };
        f.Panel.paintTaskTab(f.G);
        Assert.Equal(hint, f.Strings().Any(s => s.StartsWith("Sau khi gia nhập")));
        // The text view exists after the paint just when there was a hint to put in it; in the
        // other cases it stays null.
        Assert.Equal(hint, f.Panel.taskTextView != null);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TabThreeIsTheFunctionListWithFourTabsAndTheClanWithFive(int tabs, bool functions)
    {
        using var f = new PanelPaintFixture();
        Panel.mainTabLabels = tabs == 4 ? FourTabs : PanelPaintFixture.MainTabs;
        f.Panel.tabLabels = FourTabs; // the main tab count decides, not the labels the panel shows
        f.Panel.currentTab = 3;
        // No sizing call runs before this paint, so the row height is given by hand.
        f.Panel.rowHeight = 24;
        f.Panel.paintPanel(f.G);
        // The notice caption belongs to the function list, so its presence tells that list from
        // the clan tab.
        Assert.Equal(functions, f.Strings().Contains("Thông báo"));
    }

    /// <summary>
    /// One notice is read and one unread. At tick 11 the mark is drawn once, at tick 10 not at all,
    /// which makes the blink.
    /// </summary>
    [Fact]
    public void AnUnreadNoticeBlinksTheNewMarkOnItsEntry()
    {
        using var f = new PanelPaintFixture();
        Panel.newImage = Image.createImage(12, 12);
        Panel.notices.Add(new NoticeEntry(1, "a", "b") { read = true });
        Panel.notices.Add(new NoticeEntry(2, "c", "d"));
        try
        {
            f.Panel.rowHeight = 24;
            f.Panel.selected = 0;
            GameCanvas.gameTick = 11;
            f.Panel.paintFunctionList(f.G);
            Assert.Single(f.G.recorded, c => c.image == Panel.newImage);
            // One fill in the highlight colour: row 0 is selected and no other row may be lit.
            Assert.Single(f.Fills(0xF9FF4A));
            f.Clear();
            // The mark is searched for in this list, so the first paint's calls must be gone
            // before its absence can be checked.
            f.G.recorded.Clear();
            GameCanvas.gameTick = 10;
            f.Panel.paintFunctionList(f.G);
            Assert.DoesNotContain(f.G.recorded, c => c.image == Panel.newImage);
        }
        finally
        {
            Panel.notices.Clear();
            Panel.newImage = null;
        }
    }

    /// <summary>
    /// Selects a function entry by its caption and runs it. The list is sized first because that
    /// builds Panel.functionItems from the player's present state, so tests set the player up
    /// before calling this.
    /// </summary>
    private static void Choose(PanelFixture f, string entry)
    {
        f.panel.type = Panel.TYPE_MAIN;
        f.panel.sizeFunctionList();
        f.panel.selected = Array.IndexOf(Panel.functionItems, entry);
        // IndexOf gives -1 for a caption that is not in the list; the assertion then stops with
        // that caption as its message, before a wrong row is run.
        Assert.True(f.panel.selected >= 0, entry);
        f.panel.selectFunction();
    }

    [Fact]
    public void APupilPutsItsEntryAtRowFourAndMovesTheRestDown() => PanelFixture.Run(f =>
    {
        f.panel.sizeFunctionList();
        // Keeps the list built without a pupil. The list with a pupil is one entry longer and so
        // must be another array, which leaves this one unchanged for the comparison.
        string[] without = Panel.functionItems;
        f.me.hasPupil = true;
        f.panel.sizeFunctionList();
        Assert.Equal("Đệ tử", Panel.functionItems[4]);
        Assert.Equal(without[4..], Panel.functionItems[5..]);
    });

    /// <summary>
    /// A frame reads as one command byte, two length bytes and the payload: 21 00 02 00 36 is
    /// command 21 with the two bytes 00 36, and 1D 00 00 has no payload.
    /// </summary>
    [Theory]
    [InlineData("Mini game", "21 00 02 00 36", false)]
    [InlineData("Đổi cờ", "99 00 01 00", true)]
    [InlineData("Đổi khu vực", "1D 00 00", true)]
    public void FunctionEntriesSendTheirRequests(string entry, string frame, bool stillShown) => PanelFixture.Run(f =>
    {
        Choose(f, entry);
        Assert.Equal([frame], f.Frames());
        Assert.Equal(!stillShown, f.panel.isClosing);
        // The zone entry keeps the panel open by turning it into the zone list.
        if (entry == "Đổi khu vực") Assert.Equal(Panel.TYPE_ZONE, f.panel.type);
    });

    /// <summary>
    /// The refusal comes before the request: the text is shown and no frame leaves.
    /// </summary>
    [Fact]
    public void AnExhaustedPlayerCannotChangeZone() => PanelFixture.Run(f =>
    {
        f.me.state = Character.StateDead;
        Choose(f, "Đổi khu vực");
        Assert.Equal(Panel.ExhaustedText, PanelFixture.Shown());
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void TheCollectionBookAsksForItsListWhenEmptyAndShows() => PanelFixture.Run(f =>
    {
        // The list is static and may hold items from elsewhere; emptying it sets up the case in
        // which the book has to ask.
        RadarScreen.allItems.removeAllElements();
        Choose(f, "Sổ sưu tầm");
        Assert.Equal(["7F 00 01 00"], f.Frames());
        Assert.True(f.panel.isClosing);
        Assert.IsType<RadarScreen>(GameCanvas.currentScreen);
    });

    /// <summary>
    /// Both balances are added up: 4 + 0 is one short of five, while 2 + 3 just reaches it although
    /// neither would do alone.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(2, 3)]
    public void WorldChatNeedsFiveGems(int gems, int secondGems) => PanelFixture.Run(f =>
    {
        (f.me.gems, f.me.secondGems) = (gems, secondGems);
        Choose(f, "Chat thế giới");
        if (gems + secondGems < 5)
        {
            Assert.Equal("Bạn không đủ ngọc để chat kênh thế giới", PanelFixture.Shown());
            // The prompt may not have been created yet; null counts as not showing.
            Assert.False(f.panel.prompt?.isShowing ?? false);
            return;
        }
        Assert.True(f.panel.prompt!.isShowing);
        Assert.Equal("Chat kênh thế giới (5 ngọc)", f.panel.prompt.title);
        Assert.Equal("Chat", f.panel.prompt.textField.placeholder);
        Assert.True(f.panel.prompt.textField.isFocus);
        f.Submit("xin chào");
        // The length 0B is 11: two bytes giving the text's length, 9, then nine UTF-8 bytes. The
        // text has eight characters, but its accented letter takes two bytes, C3 A0.
        Assert.Equal(["B9 00 0B 00 09 78 69 6E 20 63 68 C3 A0 6F"], f.Frames());
        Assert.True(f.panel.isClosing);
    });

    [Fact]
    public void TheDeletionRowIsFoundByItsPlace() => PanelFixture.Run(f =>
    {
        // Must be set before the list is sized, since sizing decides whether the deletion row is
        // appended as the last one.
        SoundManager.showDeleteAccount = true;
        try
        {
            f.panel.sizeFunctionList();
            f.panel.selected = Panel.functionItems.Length - 1;
            Assert.Equal("Xóa tài khoản", Panel.functionItems[^1]);
            f.panel.selectFunction();
            Assert.Equal(["45 00 00"], f.Frames());
        }
        finally
        {
            SoundManager.showDeleteAccount = false;
        }
    });

    /// <summary>
    /// Choosing this entry changes the panel's type and its tab labels in place, so the panel stays
    /// shown instead of sliding out.
    /// </summary>
    [Fact]
    public void TheModEntryOpensTheAssistantPanel() => PanelFixture.Run(f =>
    {
        Choose(f, "<color=red>Chức năng Mod</color>");
        Assert.Equal(Panel.TYPE_ASSISTANT, f.panel.type);
        Assert.Equal("D.sách", f.panel.tabLabels[0][0]);
        Assert.True(f.panel.isShown);
    });
}
