/*
 * Checks the chat commands that change AutoKillConfig. The main theory types its setup lines
 * through handleCommand and the last one through GameService.chat, then compares the setting as
 * text from State, the notices and the frames sent. The other tests cover commands that act on the
 * focused monster, item or skill, and the helpers that read numbers after a command word. Settings
 * and template tables are static, so they are reset both before and after each test.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The kill-and-pick chat commands through the service's chat request: what each line changes, the notice
/// it posts, and the chat frame of a line that is not a command.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class AutoKillConfigTests : IDisposable
{
    private readonly TravelFixture world = new();

    public AutoKillConfigTests()
    {
        // The expected texts in the theory start from the default lists, so values left by an
        // earlier test would make them differ.
        AutoKillConfig.resetSettings();
        ItemTemplates.clear();
        // Notices take their names from these tables. An item that is not registered shows its
        // number alone, as "[1234]" does for addi1234. The second argument is the item's type,
        // which addd uses: 27 for template 457.
        ItemTemplates.register(new ItemTemplate(225, 12, 0, "Đá nâng", "", 0, 0, 0, 0, false));
        ItemTemplates.register(new ItemTemplate(457, 27, 0, "Thỏi vàng", "", 0, 0, 0, 0, false));
        // Two entries only, so addtm1 finds a name while addtm9 lies beyond the array and must
        // print "[9]".
        Monster.templates = [new MonsterTemplate { templateId = 0, name = "Khủng long" }, new MonsterTemplate { templateId = 1, name = "Lợn lòi" }];
        Character me = TravelFixture.Player(5);
        // With nothing in focus and no skill selected, a bare "add", "blocki" or "skill" takes its
        // branch for a missing target.
        me.mobFocus = null;
        me.itemFocus = null;
        me.currentSkill = null;
    }

    public void Dispose()
    {
        AutoKillConfig.resetSettings();
        ItemTemplates.clear();
        Monster.templates = [];
        Character.myCharacter.mobFocus = null;
        Character.myCharacter.itemFocus = null;
        world.Dispose();
    }

    /// <summary>One setting, as a short text.</summary>
    private static string State(string setting) => setting switch
    {
        "bean" => AutoKillConfig.beanHpPercent + "/" + AutoKillConfig.beanMpPercent,
        "items" => string.Join(",", AutoKillConfig.onlyPickItems) + "|" + string.Join(",", AutoKillConfig.blockedItems)
            + "|" + string.Join(",", AutoKillConfig.onlyPickTypes) + "|" + string.Join(",", AutoKillConfig.blockedTypes),
        "limit" => AutoKillConfig.pickLimit + " " + AutoKillConfig.pickLimitOn,
        "mobs" => string.Join(",", AutoKillConfig.monsterIds) + "|" + string.Join(",", AutoKillConfig.monsterTypes),
        "skills" => string.Join(",", AutoKillConfig.attackSkills),
        "terrain" => AutoKillConfig.crossTerrain.ToString(),
        _ => "",
    };

    /// <summary>
    /// The default blocked templates in list order; 361 is not among them. The lists are compared
    /// as joined text, so order counts: removing 225 and adding it again moves it from the front to
    /// the end.
    /// </summary>
    private const string Blocked = "225,353,354,355,356,357,358,359,360,362";

    // lines typed one after another; the last one's outcome: consumed, state, its notice ("" none), its chat frame
    [Theory]
    [InlineData(new[] { "abf" }, true, "bean", "0/0", "Tự động sử dụng đậu thần: Tắt", "")]
    [InlineData(new[] { "abf50" }, true, "bean", "50/0", "Tự động sử dụng đậu thần khi HP dưới 50%", "")]
    [InlineData(new[] { "abf50 30" }, true, "bean", "50/30", "Tự động sử dụng đậu thần khi HP dưới 50%, MP dưới 30%", "")]
    [InlineData(new[] { "abf50", "abf" }, true, "bean", "20/20", "Tự động sử dụng đậu thần khi HP dưới 20%, MP dưới 20%", "")]
    [InlineData(new[] { "abf 50 30" }, false, "bean", "0/0", "", "2C 00 0B 00 09 61 62 66 20 35 30 20 33 30")]
    [InlineData(new[] { "abf-5" }, true, "bean", "-5/0", "Tự động sử dụng đậu thần khi HP dưới -5%", "")]
    [InlineData(new[] { "skillid200" }, false, "skills", "0,2,17,4,13", "", "2C 00 0C 00 0A 73 6B 69 6C 6C 69 64 32 30 30")]
    [InlineData(new[] { "ADD" }, false, "mobs", "|", "", "2C 00 05 00 03 41 44 44")]
    [InlineData(new[] { "add " }, false, "mobs", "|", "", "2C 00 06 00 04 61 64 64 20")]
    [InlineData(new[] { "add" }, true, "mobs", "|", "Cần trỏ vào quái hay vật phẩm cần thêm vào danh sách", "")]
    [InlineData(new[] { "cnn" }, true, "items", "77,861|" + Blocked + "||", "Đã cài đặt chỉ nhặt ngọc (của tàn sát)", "")]
    [InlineData(new[] { "addti3", "blockti-2", "addi457", "clri" }, true, "items", "|" + Blocked + "||", "Danh sách lọc item đã được đặt lại mặc định", "")]
    [InlineData(new[] { "sln7" }, true, "limit", "7 True", "Số lần nhặt giới hạn là: 7", "")]
    [InlineData(new[] { "sln7", "sln" }, true, "limit", "7 False", "Giới hạn số lần nhặt là 7: Tắt", "")]
    [InlineData(new[] { "sln99999999999" }, false, "limit", "10 True", "", "2C 00 10 00 0E 73 6C 6E 39 39 39 39 39 39 39 39 39 39 39")]
    [InlineData(new[] { "blocki225" }, true, "items", "|353,354,355,356,357,358,359,360,362||", "Đã xoá khỏi danh sách không tự động nhặt item: Đá nâng[225]", "")]
    [InlineData(new[] { "blocki225", "blocki 225" }, true, "items", "|353,354,355,356,357,358,359,360,362,225||", "Đã thêm vào danh sách không tự động nhặt item: Đá nâng[225]", "")]
    [InlineData(new[] { "blocki" }, true, "items", "|" + Blocked + "||", "Cần trỏ vào vật phẩm cần chặn khi auto nhặt", "")]
    [InlineData(new[] { "addi1234" }, true, "items", "1234|" + Blocked + "||", "Đã thêm vào danh sách chỉ tự động nhặt item: [1234]", "")]
    [InlineData(new[] { "addti3" }, true, "items", "|" + Blocked + "|3|", "Đã thêm vào danh sách chỉ tự động nhặt loại item: 3", "")]
    [InlineData(new[] { "blockti-2", "blockti-2" }, true, "items", "|" + Blocked + "||", "Đã xoá khỏi danh sách không tự động nhặt loại item: -2", "")]
    [InlineData(new[] { "skillid5" }, true, "skills", "0,2,17,4,13,5", "Đã thêm vào danh sách skill sử dụng tự động đánh quái skill: 5", "")]
    [InlineData(new[] { "skillid5", "skillid2", "clrs" }, true, "skills", "0,2,17,4,13", "Đã đặt danh sách skill sử dụng tự động đánh quái về mặc định", "")]
    [InlineData(new[] { "skill" }, true, "skills", "0,2,17,4,13", "", "")]
    [InlineData(new[] { "addm 40", "addtm1" }, true, "mobs", "40|1", "Đã thêm loại mob: Lợn lòi[1]", "")]
    [InlineData(new[] { "addtm9" }, true, "mobs", "|9", "Đã thêm loại mob: [9]", "")]
    [InlineData(new[] { "addm40", "addtm1", "clrm" }, true, "mobs", "|", "Đã xoá danh sách đánh quái", "")]
    [InlineData(new[] { "vdh" }, true, "terrain", "False", "Tự động đánh quái vượt địa hình: Tắt", "")]
    [InlineData(new[] { "vdh", "vdh" }, true, "terrain", "True", "Tự động đánh quái vượt địa hình: Bật", "")]
    public void ALineChangesItsSettingAndPostsOneNoticeOrGoesOutAsChat(string[] lines, bool consumed, string setting,
        string state, string notice, string frame)
    {
        // The setup lines must be consumed too; the line is passed as the message, so a failure
        // names it.
        foreach (string line in lines[..^1]) Assert.True(AutoKillConfig.handleCommand(line), line);
        // Counted after the setup lines, so that only the notice of the last line is judged.
        int noticesBefore = TravelFixture.Notices().Count;
        // A line that is not a command goes on to the server as a length and its text. "abf 50 30"
        // does so because the rest splits into an empty part, 50 and 30, and the empty part is no
        // number. "sln99999999999" does so because the number does not fit an int, and the limit
        // keeps its 10.
        GameService.instance().chat(lines[^1]);
        Assert.Equal(state, State(setting));
        List<string> notices = TravelFixture.Notices();
        // A consumed line posts exactly one notice, except "skill" with no skill selected, which
        // is consumed silently. A line sent as chat posts none.
        Assert.Equal(consumed ? noticesBefore + (notice == "" ? 0 : 1) : noticesBefore, notices.Count);
        // An empty expectation is compared with itself, as the count above has already shown that
        // nothing was posted.
        Assert.Equal(notice, notice == "" ? "" : notices[^1]);
        Assert.Equal(consumed ? "" : frame, string.Join(" | ", world.Frames()));
    }

    [Fact]
    public void AddOnAFocusedMonsterTogglesItsServerIdAndOnAFocusedItemItsTemplate()
    {
        Character me = Character.myCharacter;
        // The two numbers differ on purpose: "add" must store mobId 12 and "addd" templateId 1, so
        // a mix-up would show in the lists.
        me.mobFocus = new Monster { mobId = 12, templateId = 1 };
        Assert.True(AutoKillConfig.handleCommand("add"));
        Assert.Equal([12], AutoKillConfig.monsterIds);
        Assert.True(AutoKillConfig.handleCommand("add"));
        Assert.Empty(AutoKillConfig.monsterIds);
        Assert.True(AutoKillConfig.handleCommand("addd"));
        Assert.Equal([1], AutoKillConfig.monsterTypes);
        // The monster is let go first, so that the same words can only refer to the item.
        me.mobFocus = null;
        me.itemFocus = new ItemMap(0, (short)1, (short)457, 10, 10, (short)0);
        Assert.True(AutoKillConfig.handleCommand("add"));
        Assert.True(AutoKillConfig.handleCommand("addd"));
        // Blocking the item does not take it off the only-pick list: 457 is still there in the
        // check below.
        Assert.True(AutoKillConfig.handleCommand("blocki"));
        Assert.Equal(["Đã thêm mob: 12", "Đã xoá mob: 12", "Đã thêm loại mob: Lợn lòi[1]",
            "Đã thêm vào danh sách chỉ tự động nhặt item: Thỏi vàng[457]",
            "Đã thêm vào danh sách chỉ tự động nhặt loại item:27",
            "Đã thêm vào danh sách không tự động nhặt item: Thỏi vàng[457]"], TravelFixture.Notices());
        Assert.Equal(("457", "27"), (string.Join(",", AutoKillConfig.onlyPickItems), string.Join(",", AutoKillConfig.onlyPickTypes)));
        // handleCommand only changes settings and posts notices; no request goes to the server.
        Assert.Empty(world.Frames());
    }

    [Fact]
    public void SkillTogglesTheSelectedSkillsTemplateByName()
    {
        var t = new SkillTemplate { id = 17, name = "Đấm" };
        Character.myCharacter.currentSkill = new Skill { template = t };
        Assert.True(AutoKillConfig.handleCommand("skill"));
        Assert.True(AutoKillConfig.handleCommand("skill"));
        // 17 starts as the third of 0,2,17,4,13. The first toggle removes it and the second
        // appends it, so it ends up last.
        Assert.Equal("0,2,4,13,17", State("skills"));
        Assert.Equal(["Đã xoá khỏi danh sách skill sử dụng tự động đánh quái skill: Đấm[17]",
            "Đã thêm vào danh sách skill sử dụng tự động đánh quái skill: Đấm[17]"], TravelFixture.Notices());
    }

    /// <summary>
    /// Blanks around the number and a sign are accepted, while a blank inside it ("4 2") is not.
    /// The word is matched with its case, and 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("xmp 42", "xmp", true, 42)]
    [InlineData("xmp+42 ", "xmp", true, 42)]
    [InlineData("xmp", "xmp", false, 0)]
    [InlineData("xmp4 2", "xmp", false, 0)]
    [InlineData("Xmp42", "xmp", false, 0)]
    [InlineData("xmp2147483648", "xmp", false, 0)]
    public void ANumberArgumentIsTheWholeRestWithBlanksAndASign(string text, string word, bool has, int value)
    {
        Assert.Equal(has, AutoKillConfig.hasArgument<int>(text, word));
        // Parsing is tried only where hasArgument agreed, which is the order callers have to keep.
        if (has) Assert.Equal(value, AutoKillConfig.parseArgument<int>(text, word));
    }

    /// <summary>
    /// "abf50  30" splits into 50, an empty part and 30, so its second argument is no number. Parts
    /// after the requested count are ignored, which is why "junk" does no harm.
    /// </summary>
    [Theory]
    [InlineData("abf50 30 junk", true, new[] { 50, 30 })]
    [InlineData("abf50  30", false, null)]
    [InlineData("abf50", false, null)]
    [InlineData("abf-1 -2", true, new[] { -1, -2 })]
    public void ArgumentsSplitAtEverySingleSpaceKeepingEmptyParts(string text, bool has, int[]? values)
    {
        Assert.Equal(has, AutoKillConfig.hasArguments<int>(text, "abf", 2));
        if (has) Assert.Equal(values!, AutoKillConfig.parseArguments<int>(text, "abf", 2));
        // The range follows the type argument: 128 is one above the largest sbyte, and -32768 is
        // the smallest short. Neither check depends on the row's data.
        Assert.False(AutoKillConfig.hasArgument<sbyte>("skillid128", "skillid"));
        Assert.True(AutoKillConfig.hasArgument<short>("addi-32768", "addi"));
    }
}
