/*
 * Checks the pupil panel's three tabs: 0 for what the pupil wears, 1 for stats and skills, 2 for
 * commands. Most tests go through WithPupil, which supplies a cleared pupil, and Choose, which
 * selects a row as the player would. The outcome is a dialog, a menu or a sent frame, and the
 * tests check which of them appears. The last test paints the stats tab instead.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The pupil panel: raising the pupil's stats, its commands, and taking off what it wears.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PupilPanelTests
{
    /// <summary>
    /// The pupil is static, so it is cleared before the body and again afterwards, even on failure.
    /// Setting the menu's commands to null lets a test read null later as "no menu was opened".
    /// </summary>
    private static void WithPupil(Action<PanelFixture, Character> body) => PanelFixture.Run(f =>
    {
        Character.clearMyPupil();
        try
        {
            Character pupil = Character.myPupil;
            f.panel.type = Panel.TYPE_PUPIL;
            GameCanvas.menu.commands = null;
            body(f, pupil);
        }
        finally
        {
            Character.clearMyPupil();
        }
    });

    /// <summary>
    /// Sets the tab and its row height before the row, then runs the select step. Command rows are
    /// 24 high and those of the other tabs 30.
    /// </summary>
    private static void Choose(PanelFixture f, int tab, int row)
    {
        f.panel.currentTab = tab;
        f.panel.rowHeight = tab == 2 ? 24 : 30;
        f.panel.selected = row;
        f.panel.selectPupilEntry();
    }

    /// <summary>
    /// At 5000 HP one step of 20 costs 6000, and the limits fit a price that grows by 20 per step.
    /// Ten steps cost 10 × 6000 + 20 × 45 = 60900, a hundred cost 600000 + 20 × 4950 = 699000.
    /// Points for one step give a question, for more a menu, and 5999 a refusal.
    /// </summary>
    [Theory]
    [InlineData(5999, "Bạn chỉ có 5999 điểm tiềm năng. Hãy luyện tập thêm để có đủ 6000", new string[0])]
    [InlineData(6000, "Bạn có muốn dùng 6000 tiềm năng để tăng vào 20 HP không?", new string[0])]
    [InlineData(60900, null, new[] { "Tăng\n20HP", "Tăng\n200HP" })]
    [InlineData(699000, null, new[] { "Tăng\n20HP", "Tăng\n200HP", "Tăng\n2000HP" })]
    public void TheHpRowAsksOrOffersByThePupilsPoints(long potential, string? shown, string[] menu) => WithPupil((f, pupil) =>
    {
        (pupil.hpBase, pupil.potential) = (5000, potential);
        Choose(f, 1, 0);
        Assert.Equal(shown, PanelFixture.Shown());
        Assert.Equal(menu, GameCanvas.menu.commands == null ? [] : SkillsTabTests.Captions());
        if (menu.Length > 0) Assert.StartsWith("|5|2|Sử dụng 6.000 tiềm năng", string.Join("\n", f.panel.infoPopup!.lines));
    });

    [Fact]
    public void AHundredStepsOfHpSendThePupilsRaise() => WithPupil((f, pupil) =>
    {
        (pupil.hpBase, pupil.potential) = (5000, 699000);
        Choose(f, 1, 0);
        // Entry 2 is the 2000 HP one, a hundred steps of 20. The frame ends in 64, which is 100 in
        // hexadecimal.
        SkillsTabTests.MenuEntry(2).fire();
        Assert.Equal(["E2 00 04 11 00 00 64"], f.Frames());
    });

    /// <summary>
    /// At 17 the cost is held at the largest long, so 1000 points are refused. A product that
    /// wrapped round could come out small or negative and be accepted.
    /// </summary>
    [Theory]
    [InlineData(2, 2000000000L, "Bạn có muốn dùng 1,2Tỉ tiềm năng để tăng vào 1 chí mạng không?")]
    [InlineData(17, 1000L, "Bạn chỉ có 1000 điểm tiềm năng. Hãy luyện tập thêm để có đủ 9223372036,85Tỉ")]
    public void CriticalCostsFivefoldPerPointAndSaturates(int critical, long potential, string shown) => WithPupil((f, pupil) =>
    {
        (pupil.criticalBase, pupil.potential) = (critical, potential);
        Choose(f, 1, 4);
        Assert.Equal(shown, PanelFixture.Shown());
    });

    /// <summary>
    /// The cost is 50000000 times 5 to the power of the critical value: 2 gives 50000000 × 25 =
    /// 1250000000. At 16 it still fits in a long; 17 would pass the limit, so from there
    /// long.MaxValue is returned.
    /// </summary>
    [Theory]
    [InlineData(0, 50000000L)]
    [InlineData(2, 1250000000L)]
    [InlineData(16, 7629394531250000000L)]
    [InlineData(17, long.MaxValue)]
    [InlineData(40, long.MaxValue)]
    public void PupilCriticalCost(int critical, long cost) => Assert.Equal(cost, Panel.pupilCriticalCost(critical));

    [Fact]
    public void TheCriticalRowShowsTheLargeFormat() => WithPupil((f, pupil) =>
    {
        pupil.criticalBase = 2;
        // The same cost of 1250000000 reads "1,2Tỉ" in the confirmation question, so row and
        // question use different number formats.
        Assert.Equal(("Chí mạng gốc: 2%", "1,3 Tỷ tiềm năng: tăng 1"), Panel.pupilStatLines(4));
    });

    /// <summary>
    /// Row 3 must open the menu with 1, 10 and 100 points, where one step of HP is offered through
    /// a question.
    /// </summary>
    [Fact]
    public void DefenceNeverAsksForOneStep() => WithPupil((f, pupil) =>
    {
        (pupil.armourBase, pupil.potential) = (10, 60000);
        Choose(f, 1, 3);
        Assert.Equal(["Tăng\n1 Giáp", "Tăng\n10 Giáp", "Tăng\n100 Giáp"], SkillsTabTests.Captions());
    });

    /// <summary>
    /// Ten million points would pay for an HP step, so the refusal must come from the pupil's
    /// state. Rows 0 to 4 are the stats and row 5 is the first skill slot.
    /// </summary>
    [Fact]
    public void AnExhaustedPupilAnswersEveryStatAndSkillRow() => WithPupil((f, pupil) =>
    {
        (pupil.hpBase, pupil.potential, pupil.state) = (5000, 10000000, Character.StateDead);
        pupil.skillSlots = [new Skill { lockedText = "Khóa" }];
        for (int row = 0; row < 6; row++)
        {
            // Clearing the dialog makes the text found below come from this row and not from the
            // one before.
            GameCanvas.currentDialog = null;
            Choose(f, 1, row);
            Assert.Equal(Panel.ExhaustedText, PanelFixture.Shown());
        }
        Assert.Null(GameCanvas.menu.commands);
    });

    /// <summary>
    /// The status starts at 2, which differs from rows 0, 1 and 3, so their change is visible. Row
    /// 4 sends its number too but must leave the status at 2.
    /// </summary>
    [Theory]
    [InlineData(0, "94 00 01 00", 0)]
    [InlineData(1, "94 00 01 01", 1)]
    [InlineData(3, "94 00 01 03", 3)]
    [InlineData(4, "94 00 01 04", 2)]
    public void CommandsSendAndTheFirstFourShowAtOnce(int row, string frame, int status) => WithPupil((f, pupil) =>
    {
        pupil.status = 2;
        Choose(f, 2, row);
        Assert.Equal([frame], f.Frames());
        Assert.Equal(status, pupil.status);
    });

    /// <summary>
    /// The command list is given a sixth entry so that row 5 exists. Choosing it must open a yes/no
    /// dialog and send nothing yet.
    /// </summary>
    [Fact]
    public void PermanentFusionAsksFirstWithoutAListener() => WithPupil((f, pupil) =>
    {
        f.panel.pupilCommands = ["Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể", "Hợp thể vĩnh viễn"];
        Choose(f, 2, 5);
        var box = (MessageDialog)GameCanvas.currentDialog!;
        Assert.Equal(("Có", 888351, "Không", 2001), (box.left!.caption, box.left.action, box.right!.caption, box.right.action));
        Assert.Null(box.left.listener);
        Assert.Empty(f.Frames());
    });

    [Fact]
    public void TakingOffABodyItemSendsTheMove() => WithPupil((f, pupil) =>
    {
        // Slot 1 is empty and must open neither menu nor pop-up. Slot 2 holds an item, and its
        // index is the last byte of the frame.
        pupil.bodyItems = [null, null, new Item { template = PanelFixture.Plain, quantity = 1 }];
        Choose(f, 0, 1);
        Assert.Null(GameCanvas.menu.commands);
        Assert.Null(f.panel.infoPopup);
        Choose(f, 0, 2);
        Assert.Equal(["Bỏ ra"], SkillsTabTests.Captions());
        SkillsTabTests.MenuEntry(0).fire();
        Assert.Equal(["D8 00 02 07 02"], f.Frames());
    });

    [Fact]
    public void TheStatsTabPaintsSkillsAndTheLockedSlot()
    {
        using var p = new PanelPaintFixture();
        Character pupil = Character.myPupil;
        var t = new SkillTemplate { name = "Đấm", iconId = 3 };
        pupil.skillSlots = [new Skill { template = t, point = 4 }, new Skill { lockedText = "Mở ở cấp 2" }];
        (pupil.hpBase, pupil.criticalBase) = (5000, 2);
        p.Panel.type = Panel.TYPE_PUPIL;
        p.Panel.rowHeight = 30;
        // Five stats and two skill slots at 30 pixels need 210, so all rows fit into 300 without
        // scrolling.
        p.Panel.listHeight = 300;
        // The stats fill rows 0 to 4, so row 5 is the first skill slot; the highlight colour must
        // then occur once.
        p.Panel.selected = 5;
        p.Panel.paintPupilStats(p.G);
        List<string> texts = p.Strings();
        Assert.Contains("HP gốc: 5.000", texts);
        Assert.Contains("6.000 tiềm năng: tăng 20", texts);
        Assert.Contains("Đấm", texts);
        Assert.Contains("Cấp: 4", texts);
        Assert.Contains("Mở ở cấp 2", texts);
        Assert.Single(p.Fills(0xF9FF4A));
        Assert.Single(p.Fills(0xEFECE7));
    }
}
