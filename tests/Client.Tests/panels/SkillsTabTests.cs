/*
 * Checks the skills tab without a server, by choosing rows on a fixture's panel or painting the
 * tab into a recorder. Rows 0 to 4 are stats, row 5 is the inner power and the class's skill
 * templates follow from row 6. Choosing a row ends in a message, a menu or a sent frame, depending
 * on the character's figures, so the tests set those figures first and then call the shared row
 * chooser. The painting tests work on the static current character and read back the recorded
 * strings and fills.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The skills tab: what each stat row asks or offers for the potential points, and the skill rows.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SkillsTabTests
{
    /// <summary>
    /// Needs an open menu: the command list is null when the chosen row gave only a message or
    /// nothing, so callers test for that first.
    /// </summary>
    internal static string[] Captions() =>
        [.. Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => ((Command)GameCanvas.menu.commands.elementAt(i)!).caption!)];

    internal static Command MenuEntry(int i) => (Command)GameCanvas.menu.commands!.elementAt(i)!;

    /// <summary>
    /// Chooses a row directly, without sizing the list or simulating a tap. The old command list is
    /// cleared first, so a list found afterwards was opened by this very choice and null means that
    /// no menu came up.
    /// </summary>
    private static void Choose(PanelFixture f, int row)
    {
        f.panel.currentTab = 2;
        f.panel.rowHeight = 30;
        f.panel.selected = row;
        GameCanvas.menu.commands = null;
        f.panel.selectSkillEntry();
    }

    /// <summary>A class of three templates: a fire ball at level 2 of 7, a proficiency skill, and one not learned.</summary>
    internal static CharacterClass FireClass(Character me, int fireLevel = 2)
    {
        var fire = new SkillTemplate
        {
            id = 1, name = "Quả cầu lửa", maxPoint = 7, manaMode = 1, iconId = 10, damageInfo = "Sát thương #%",
            description = ["Tấn công từ xa"],
        };
        // Level l sits at index l - 1. Its price is (l - 1) × 1,250,000, so level 3 needs
        // 2,500,000 and level 4 needs 3,750,000; its effect is 50 + 50 × l, giving 150 at level 2
        // and 400 at level 7.
        fire.skills = [.. Enumerable.Range(1, 7).Select(l => new Skill
        {
            template = fire, point = l, learnNeed = l * 1250000L - 1250000L, mpCost = 10, coolDown = 1500, extraShort1 = (short)(50 + 50 * l),
        })];
        var craft = new SkillTemplate { id = 2, name = "Rèn", maxPoint = 3, type = 4, damageInfo = "#" };
        craft.skills = [.. Enumerable.Range(1, 3).Select(l => new Skill { template = craft, point = l, learnNeed = 1000 })];
        var last = new SkillTemplate { id = 3, name = "Cuối", maxPoint = 2, damageInfo = "#" };
        last.skills = [new Skill { template = last, point = 1, learnNeed = 3000000 }, new Skill { template = last, point = 2 }];
        me.skills.removeAllElements();
        me.skills.addElement(fire.skills[fireLevel - 1]);
        me.skills.addElement(craft.skills[0]);
        return me.skillClass = new CharacterClass { classId = 1, templates = [fire, craft, last] };
    }

    /// <summary>
    /// The prices fit a step that costs the base plus 1000 and grows by 20 each time. One step from
    /// 5000 costs 6000; ten cost 10 × 6000 + 45 × 20 = 60,900; a hundred cost 100 × 6000 + 4950 ×
    /// 20 = 699,000. The cases sit on these limits or one point below, and the setup entry appears
    /// together with the hundredfold step.
    /// </summary>
    [Theory]
    [InlineData(5999, "Bạn chỉ có 5999 điểm tiềm năng. Hãy luyện tập thêm để có đủ 6000", new string[0])]
    [InlineData(6000, "Bạn có muốn dùng 6000 tiềm năng để tăng vào 20 HP không?", new string[0])]
    [InlineData(60900, null, new[] { "Tăng\n20HP\n-6000", "Tăng\n200HP\n-60,9k" })]
    [InlineData(698999, null, new[] { "Tăng\n20HP\n-6000", "Tăng\n200HP\n-60,9k" })]
    [InlineData(699000, null, new[] { "Tăng\n20HP\n-6000", "Tăng\n200HP\n-60,9k", "Tăng\n2000HP\n-699k", "Setup HP\n[0]" })]
    public void TheHpRowAsksOffersOrRefusesByThePoints(long potential, string? shown, string[] menu) => PanelFixture.Run(f =>
    {
        (f.me.hpBase, f.me.hpPerUpgrade, f.me.potential) = (5000, 20, potential);
        Choose(f, 0);
        Assert.Equal(shown, PanelFixture.Shown());
        Assert.Equal(menu, GameCanvas.menu.commands == null ? [] : Captions());
        if (menu.Length > 0) Assert.StartsWith("|5|2|Sử dụng 6000 tiềm năng\n|5|2|để tăng 20 HP gốc", string.Join("\n", f.panel.infoPopup!.lines));
    });

    [Fact]
    public void ConfirmingOneStepSendsTheRaise() => PanelFixture.Run(f =>
    {
        (f.me.hpBase, f.me.hpPerUpgrade, f.me.potential) = (5000, 20, 6000);
        // Exactly the price of one step, so the row asks a question instead of opening a menu. The
        // frame is sent by the dialog's left button.
        Choose(f, 0);
        Assert.Equal("Tăng", ((MessageDialog)GameCanvas.currentDialog!).left!.caption);
        ((MessageDialog)GameCanvas.currentDialog!).left!.fire();
        Assert.Equal(["E2 00 04 10 00 00 01"], f.Frames());
    });

    [Fact]
    public void TheAssistantEntryOpensTheNumberPrompt() => PanelFixture.Run(f =>
    {
        (f.me.hpBase, f.me.hpPerUpgrade, f.me.potential) = (5000, 20, 699000);
        // 699,000 is the least potential that brings up the fourth entry, which MenuEntry(3)
        // relies on.
        Choose(f, 0);
        Command setup = MenuEntry(3);
        // The entry is handled by the shared prompt screen, not by the panel, yet firing it must
        // show the prompt that the panel holds.
        Assert.Same(PromptScreen.instance, setup.listener);
        Assert.Equal(8, setup.action);
        setup.fire();
        Assert.True(f.panel.prompt!.isShowing);
        Assert.Equal("Nhập số HP Max muốn cộng", f.panel.prompt.title);
    });

    /// <summary>
    /// Here 60,000 opens all four entries at once, whatever prices they name. Those prices fit
    /// 1,500,000 for the first point and 100,000 more for each further one: ten cost 15,000,000 +
    /// 45 × 100,000 = 19,500,000, and a hundred cost 645,000,000.
    /// </summary>
    [Theory]
    [InlineData(60000, null, new[] { "Tăng\n1 Giáp\n1,5Tr", "Tăng\n10 Giáp\n19,5Tr", "Tăng\n100 Giáp\n645Tr", "Setup Giáp\n[0]" })]
    [InlineData(59999, "Bạn chỉ có 59.999 điểm tiềm năng. Hãy luyện tập thêm để có đủ 60.000", new string[0])]
    public void DefenceOpensItsMenuFromItsOwnThreshold(long potential, string? shown, string[] menu) => PanelFixture.Run(f =>
    {
        (f.me.armourBase, f.me.potential) = (10, potential);
        Choose(f, 3);
        Assert.Equal(shown, PanelFixture.Shown());
        Assert.Equal(menu, GameCanvas.menu.commands == null ? [] : Captions());
    });

    /// <summary>
    /// With base 100 and factor 10, ten steps cost the sum of (100 + i) × 10 for i from 0 to 9,
    /// which is 10,450; a hundred steps cost 149,500. The refusal and the question both name 100 ×
    /// 100 = 10,000 instead, even though the test itself starts at 1000.
    /// </summary>
    [Theory]
    // B × M = 1000 starts the range; between it and B nothing opens; one step up to C10
    [InlineData(999, "Bạn chỉ có 999 điểm tiềm năng. Hãy luyện tập thêm để có đủ 10000", 0)]
    [InlineData(1500, "Bạn có muốn dùng 10000 tiềm năng để tăng vào 1 sức đánh không?", 0)]
    [InlineData(10450, null, 2)]
    [InlineData(149500, null, 4)]
    public void DamageTestsTheMultiplierButNamesTheHundredfold(long potential, string? shown, int entries) => PanelFixture.Run(f =>
    {
        (f.me.damageBase, f.me.damagePerUpgrade, f.me.damageCostFactor, f.me.potential) = (100, 1, 10, potential);
        Choose(f, 2);
        Assert.Equal(shown, PanelFixture.Shown());
        Assert.Equal(entries, GameCanvas.menu.commands == null ? 0 : Captions().Length);
        if (entries > 0) Assert.Equal("Tăng\n10\nSức đánh\n-10,45k", Captions()[1]);
    });

    [Fact]
    public void DamageBetweenTheMultipliedBaseAndTheBaseOpensNothing() => PanelFixture.Run(f =>
    {
        (f.me.damageBase, f.me.damageCostFactor, f.me.potential) = (100, 1, 100);
        Choose(f, 2);
        Assert.Null(PanelFixture.Shown());
        Assert.Null(GameCanvas.menu.commands);
    });

    /// <summary>
    /// A critical of -1 lands on the first threshold, 50 million, and 20 on the last, 170 billion,
    /// so neither reads outside the table.
    /// </summary>
    [Theory]
    [InlineData(2, 2000000000L, "Bạn có muốn dùng 1,2Tỉ tiềm năng để tăng vào 1 chí mạng không?")]
    [InlineData(-1, 50000000L, "Bạn có muốn dùng 50Tr tiềm năng để tăng vào 1 chí mạng không?")]
    [InlineData(20, 1000L, "Bạn chỉ có 1000 điểm tiềm năng. Hãy luyện tập thêm để có đủ 170Tỉ")]
    public void CriticalChanceIndexesTheThresholdsClamped(int critical, long potential, string shown) => PanelFixture.Run(f =>
    {
        (f.me.critical, f.me.potential) = (critical, potential);
        Choose(f, 4);
        Assert.Equal(shown, PanelFixture.Shown());
    });

    [Fact]
    public void AnExhaustedPlayerIsAnsweredOnEveryRow() => PanelFixture.Run(f =>
    {
        // The class is needed so that rows 6 to 8 stand for real templates.
        FireClass(f.me);
        (f.me.hpBase, f.me.potential, f.me.state) = (5000, 10000000, Character.StateDead);
        for (int row = 0; row < 9; row++)
        {
            // Without this, the message left by the row before would satisfy the check for a row
            // that shows nothing.
            GameCanvas.currentDialog = null;
            Choose(f, row);
            Assert.Equal(Panel.ExhaustedText, PanelFixture.Shown());
        }
        // Row 5 would otherwise send its request, so an empty list also shows that the state is
        // tested before any sending.
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void TheInnerPowerRowAsksForTheList() => PanelFixture.Run(f =>
    {
        Choose(f, 5);
        Assert.Equal(["70 00 01 00"], f.Frames());
    });

    [Fact]
    public void ALearnedSkillBelowItsMaximumShowsItsNextLevel() => PanelFixture.Run(f =>
    {
        FireClass(f.me);
        Choose(f, 6);
        // Level 2 of 7 leaves room to grow, so the upgrade entry carries the level 3 skill as its
        // argument.
        Assert.Equal(["Nâng cấp", "Gán ô\nphím tắt"], Captions());
        Assert.Equal(9002, MenuEntry(0).action);
        Assert.Equal(3, ((Skill)MenuEntry(0).argument!).point);
        // The text takes the template, the learned level and the level to come, here index 2 for
        // level 3. The effect replaces the # of the damage text, 150 now and 200 next, and the
        // cooldown of 1500 is shown as 1.5s.
        Assert.Equal("|0|Quả cầu lửa\n|4|Tấn công từ xa\n--\n|2|Cấp độ: 2\n|5|Sát thương 150%\n|5|KI tiêu hao: 10%\n|5|Hồi chiêu: 1.5s\n--\n|1|Cấp kế cần 2,5Tr tiềm năng\n|4|Sát thương 200%",
            Panel.skillInfoText(f.me.skillClass!.templates[0], f.me.findSkill(f.me.skillClass.templates[0]), f.me.skillClass.templates[0].skills[2]));
        Assert.Equal(0, f.panel.infoPictureId);
    });

    [Fact]
    public void ASkillAtItsMaximumOffersTheShortcutAndClose() => PanelFixture.Run(f =>
    {
        FireClass(f.me, 7);
        Choose(f, 6);
        Assert.Equal(["Gán ô\nphím tắt", "Đóng"], Captions());
        // Closing has no listener of its own, so only the action number identifies the entry.
        Assert.Null(MenuEntry(1).listener);
        Assert.Equal(2, MenuEntry(1).action);
        // the pop-up ends with the maximum: no next level's cost or effect
        string[] lines = f.panel.infoPopup!.lines;
        Assert.Equal("|0|Đã đạt cấp tối đa", lines[^1]);
        Assert.Equal(["|5|Sát thương 400%"], lines.Where(l => l.Contains("Sát thương")));
    });

    [Fact]
    public void AProficiencySkillBelowItsMaximumShowsTheNextEffectWithoutItsCost() => PanelFixture.Run(f =>
    {
        // The class leaves this effect at zero for the second template; distinct values, 10 at
        // level 1 and 20 at level 2, tell the current line from the next one.
        foreach (Skill level in FireClass(f.me).templates[1].skills) level.extraShort1 = (short)(10 * level.point);
        Choose(f, 7);
        string[] lines = f.panel.infoPopup!.lines;
        Assert.DoesNotContain(lines, l => l.Contains("Cấp kế cần"));
        Assert.Equal(["|2|Cấp độ: 1", "|5|10", "|5|", "|5|Hồi chiêu: 0s", "--", "|4|20"], lines[^6..]);
    });

    [Fact]
    public void TheLastUnlearnedTemplateCanBeChosenAndLearned() => PanelFixture.Run(f =>
    {
        FireClass(f.me);
        f.panel.type = Panel.TYPE_MAIN;
        f.panel.currentTab = 2;
        f.panel.sizeSkillList();
        // Six fixed rows and three templates make nine, so the last valid index is 8. One row
        // fewer would leave the unlearned template out of reach.
        Assert.Equal(9, f.panel.rowCount);
        Choose(f, 8);
        Assert.Equal(["Học"], Captions());
        Assert.Equal(9004, MenuEntry(0).action);
        // Null stands for a skill not learned yet; the text then names the price of the first
        // level, 3,000,000.
        Assert.Contains("|2|Chưa học\n|1|Để học cần 3Tr tiềm năng", Panel.skillInfoText(f.me.skillClass!.templates[2], null, f.me.skillClass.templates[2].skills[0]));
    });

    [Fact]
    public void StatRowsReadTheirValuesAndTheCostOfOneStep()
    {
        using var p = new PanelPaintFixture();
        Character me = Character.myCharacter;
        (me.hpBase, me.hpPerUpgrade, me.armourBase, me.critical) = (5000, 20, 10, 2);
        // The price is again the base plus 1000. These rows write it out in full with dots, while
        // the critical row shortens its billions.
        Assert.Equal(("HP gốc: 5.000", "6.000 tiềm năng: tăng 20"), Panel.skillStatLines(0));
        Assert.Equal(("Giáp gốc: 10", "1.500.000 tiềm năng: tăng 1"), Panel.skillStatLines(3));
        Assert.Equal(("Chí mạng gốc: 2%", "1,25Tỉ tiềm năng: tăng 1"), Panel.skillStatLines(4));
    }

    [Fact]
    public void TheSkillRowsPaintLevelsCostsAndTheSelectedAndInnerPowerColours()
    {
        using var p = new PanelPaintFixture();
        Character me = Character.myCharacter;
        FireClass(me);
        // The text is static and would leak into other tests, hence the finally block that empties
        // it.
        Panel.infoText = "Nội tại: tăng sát thương";
        try
        {
            p.Panel.rowHeight = 30;
            p.Panel.listHeight = 300;
            p.Panel.selected = 1;
            p.Panel.paintSkillTab(p.G);
            List<string> texts = p.Strings();
            Assert.Contains("Cấp 3 cần 2,5Tr tiềm năng", texts);
            Assert.Contains("Cấp: 2", texts);
            Assert.Contains("Thành thạo: ", texts);
            Assert.Contains("Cần 3Tr tiềm năng để học", texts);
            Assert.Contains("Nội tại: tăng sát thương", texts);
            // Each of the two colours must fill one row and no more, so a highlight that spreads
            // to a neighbouring row fails here.
            Assert.Single(p.Fills(0xF9FF4A));
            Assert.Single(p.Fills(0xFFD084));
        }
        finally
        {
            Panel.infoText = "";
        }
    }

    [Fact]
    public void TheStatAndSkillRowsShowNewFiguresOnTheNextFrame()
    {
        using var p = new PanelPaintFixture();
        Character me = Character.myCharacter;
        (me.hpBase, me.hpPerUpgrade) = (5000, 20);
        FireClass(me);
        p.Panel.rowHeight = 30;
        p.Panel.listHeight = 300;
        p.Panel.paintSkillTab(p.G);
        Assert.Contains("HP gốc: 5.000", p.Strings());
        Assert.Contains("Cấp: 2", p.Strings());
        // a raise and a learned level later
        me.hpBase = 5020;
        FireClass(me, 3);
        // Drops the strings of the first paint; otherwise the checks for absent old figures would
        // find them.
        p.Clear();
        p.Panel.paintSkillTab(p.G);
        List<string> texts = p.Strings();
        Assert.Contains("HP gốc: 5.020", texts);
        Assert.Contains("6.020 tiềm năng: tăng 20", texts);
        Assert.Contains("Cấp: 3", texts);
        Assert.Contains("Cấp 4 cần 3,75Tr tiềm năng", texts);
        Assert.DoesNotContain("HP gốc: 5.000", texts);
        Assert.DoesNotContain("Cấp: 2", texts);
    }
}
