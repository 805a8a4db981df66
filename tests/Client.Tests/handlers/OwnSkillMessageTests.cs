/*
 * Drives the skill messages from payload to result: a test learns or registers skills, delivers a
 * message, then checks the character's skill lists, the key and touch bars, the notices and the
 * packets sent back. The skill table, both bars, the info line and the screen flags are static, so
 * the constructor resets them before each test and Dispose after it. Skills have to be learned
 * before a layout is delivered, because a layout places only skills the player already has.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The −30 sub-commands of the own skills: the kept skill-bar layouts, the list again, one learned and one
/// changed skill. Skill number 100 + t is level 1 of fight template t.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class OwnSkillMessageTests : CharacterUpdateFixture, IDisposable
{
    private static readonly string NoSlots = string.Join(' ', Enumerable.Repeat("FF", 12));

    public OwnSkillMessageTests()
    {
        SkillTable.table.clear();
        GameScreen.keySkills = new Skill?[12];
        GameScreen.touchSkills = new Skill?[12];
        GameScreen.infoLine = new NoticeBubble();
        Array.Clear(GameScreen.screenFlags);
    }

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface reaches this hiding
    /// method instead of the inherited one. That is why it has to call base.Dispose itself, after
    /// its own resets.
    /// </summary>
    public new void Dispose()
    {
        SkillTable.table.clear();
        GameScreen.keySkills = new Skill?[12];
        GameScreen.touchSkills = new Skill?[12];
        GameScreen.infoLine = new NoticeBubble();
        Array.Clear(GameScreen.screenFlags);
        base.Dispose();
    }

    /// <summary>
    /// Puts a skill in the table without giving it to the player. The number is 100 + template + 20
    /// for each level above the first, so template 2 is 102 at level 1 and 122 at level 2. Type 1
    /// makes it a fight skill.
    /// </summary>
    public static Skill Registered(int template, int point = 1, string? name = null)
    {
        var t = new SkillTemplate { id = (sbyte)template, type = 1, name = name ?? "Chiêu " + template };
        var s = new Skill { skillId = (short)(100 + template + 20 * (point - 1)), template = t, point = point };
        SkillTable.register(s);
        return s;
    }

    /// <summary>The player learns fight skills of these templates, in this order.</summary>
    private Skill[] Learn(params int[] templates) => templates.Select(t =>
    {
        Skill s = Registered(t);
        // Registration alone does not teach the skill; this call does. The closing ToArray runs
        // the lazy Select at once, so the skills are learned in argument order.
        MessageController.addSkill(s);
        return s;
    }).ToArray();

    private IReadOnlyList<string> Sent => f.Road.Sent;

    private static List<string> Notices()
    {
        // Reads the queued messages by index and removes none, so a test may ask more than once.
        var q = GameScreen.infoLine.popup.queue;
        return Enumerable.Range(0, q.size()).Select(i => ((ChatMessage)q.elementAt(i)!).text).ToList();
    }

    private static IncomingMessage Layout(string name, params sbyte[] ids) =>
        LoginRoadFixture.Received(-30, b => b.Bytes(SkillLayoutMessages.Layout(name, ids)));

    /// <summary>
    /// Each row is the twelve template ids the server gets back, with FF for an empty slot. Five
    /// learned skills leave seven FF; of fifteen, only the first twelve (00 to 0B) fit.
    /// </summary>
    [Theory]
    [InlineData(5, "00 01 02 03 04 FF FF FF FF FF FF FF")]
    [InlineData(15, "00 01 02 03 04 05 06 07 08 09 0A 0B")]
    [InlineData(0, "FF FF FF FF FF FF FF FF FF FF FF FF")]
    public void AnEmptyKeptRowTakesTheFirstLearnedSkillsAndGoesBackToTheServer(int learned, string row)
    {
        Skill[] skills = Learn(Enumerable.Range(0, learned).ToArray());
        // the empty key layout as it comes over the wire
        PlayersFixture.Deliver(PlayersFixture.Wire("E2 00 0D 3D 00 06 4B 53 6B 69 6C 6C 00 00 00 00"));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < learned ? skills[i] : null), GameScreen.keySkills);
        Assert.Equal(["-113: " + row], Sent);
        Assert.True(f.Logged("GET KEYSKILL!"));
        Assert.True(f.Logged("LOAD DEFAULT KEY SKILL"));

        // The touch row gets the same defaults as the key row. Sent keeps growing, so this reply
        // appears as a second, equal entry.
        PlayersFixture.Deliver(Layout(SkillLayoutMessages.TouchRow));
        Assert.Equal(GameScreen.keySkills, GameScreen.touchSkills);
        Assert.Equal(["-113: " + row, "-113: " + row], Sent);
        Assert.True(f.Logged("LOAD DEFAULT ONmScreen SKILL"));
    }

    [Theory]
    [InlineData(SkillLayoutMessages.KeyRow)]
    [InlineData(SkillLayoutMessages.TouchRow)]
    public void AKeptRowPlacesEachLearnedTemplateAndSendsNothing(string name)
    {
        Skill[] s = Learn(3, 9);
        // Slot 5 starts filled to show that a -1 in the row clears it. Template 7 in the row is
        // not learned, so slot 3 ends up empty as well.
        GameScreen.keySkills[5] = GameScreen.touchSkills[5] = s[0];
        // ids past the twelfth slot are ignored
        PlayersFixture.Deliver(Layout(name, 3, -1, 9, 7, -1, -1, -1, -1, -1, -1, -1, -1, 9));
        Skill?[] row = name == SkillLayoutMessages.KeyRow ? GameScreen.keySkills : GameScreen.touchSkills;
        Assert.Equal(new[] { s[0], null, s[1] }.Concat(Enumerable.Repeat<Skill?>(null, 9)), row);
        Assert.Empty(Sent);
    }

    [Fact]
    public void TheCurrentLayoutChoosesTheSkillAndTellsTheServer()
    {
        Skill[] s = Learn(2, 4);
        PlayersFixture.Deliver(Layout(SkillLayoutMessages.Current, 4));
        Assert.Same(s[1], me.currentSkill);
        // The reply carries the template id as two bytes, here 4, and not the skill number 104.
        Assert.Equal(["34: 00 04"], Sent);
        // an unknown id keeps it, and sends it again
        PlayersFixture.Deliver(Layout(SkillLayoutMessages.Current, 6));
        Assert.Same(s[1], me.currentSkill);
        // an empty one makes the first learned skill current
        PlayersFixture.Deliver(Layout(SkillLayoutMessages.Current));
        Assert.Same(s[0], me.currentSkill);
        Assert.Equal(["34: 00 04", "34: 00 04", "34: 00 02"], Sent);
        Assert.True(f.Logged("GET CURRENTSKILL!"));
    }

    /// <summary>
    /// Each payload is a two-byte name length, the name, a four-byte data length and the data. FF
    /// FF FF FF reads as -1 and 7F FF FF FF as the largest int, so neither can be used as it stands
    /// for an array size.
    /// </summary>
    [Theory]
    [InlineData("00 06 6B 73 6B 69 6C 6C 00 00 00 01 00", false)] // "kskill": another name
    [InlineData("00 06 4B 53 6B 69 6C 6C 00 00 00 10 00", true)] // 16 bytes announced, one there
    [InlineData("00 06 4B 53 6B 69 6C 6C FF FF FF FF", true)] // a negative length
    [InlineData("00 06 4B 53 6B 69 6C 6C 7F FF FF FF 00", true)] // far more than is left
    public void AnUnknownNameOrALengthPastThePayloadChangesNoSlot(string payload, bool refused)
    {
        Skill[] s = Learn(0, 1);
        GameScreen.keySkills[3] = s[1];
        // A copy is needed because a handler that wrote into the bar in place would change a plain
        // reference too, and the comparison would then pass regardless.
        Skill?[] before = (Skill?[])GameScreen.keySkills.Clone();
        PlayersFixture.Deliver(LoginRoadFixture.Received(-30, b => b.Byte(61).Bytes(Bytes.Hex(payload))));
        Assert.Equal(before, GameScreen.keySkills);
        Assert.Empty(Sent);
        // A bad length ends in the sub-command failure line, while an unknown name is passed over
        // without one.
        Assert.Equal(refused, f.Road.Logs.Lines.Any(l => l.Line.Contains("Loi tai Sub : ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Character.StateStand, true)]
    [InlineData(Character.StateDead, false)]
    [InlineData(Character.StateDying, false)]
    public void TheSkillListComesAgainAndFillsTheBarsOfALivingPlayer(int state, bool filled)
    {
        Learn(7);
        // These are only registered, not learned, so they can reach the player's lists only
        // through the message. The learned template 7 is there to be dropped.
        Skill[] fresh = { Registered(5), Registered(1), Registered(3) };
        fresh[2].template!.type = 0; // not a fight skill
        (me.state, me.hp, me.maxHp, me.mp, me.maxMp) = (state, 10, 500, 20, 300);
        GameScreen.linkListShown = true;
        GameScreen.linkListIndex = 2;
        GameScreen.instance.leftCommand = new Command("a", 1);
        // AsSpan(1) leaves out the first byte the builder makes, since Sub is given the
        // sub-command separately.
        PlayersFixture.Deliver(Sub(2, b => b.Bytes(SkillLayoutMessages.SkillList(105, 101, 103).AsSpan(1))));
        // A living player is filled to the maxima, 500 and 300; one who is dead or dying keeps 10
        // and 20. The lists are replaced in either state.
        Assert.Equal(filled ? (500L, 300L) : (10L, 20L), (me.hp, me.mp));
        Assert.Equal(filled, f.Logged(" ME_LOAD_SKILL"));
        Assert.Equal(fresh, me.skills.ToList());
        // The full list keeps the order sent: 5, 1, 3. The fight list leaves out template 3, whose
        // type is 0, and has 1 ahead of 5.
        Assert.Equal(new[] { fresh[1], fresh[0] }, me.fightSkills.ToList());
        Assert.Equal((-1, null), (GameScreen.linkListIndex, GameScreen.instance.leftCommand));
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(0, false)]
    [InlineData(28, false)]
    [InlineData(5, true)]
    public void ALearnedSkillIsAddedAndAnnouncedUnlessItIsAStartingSkill(int number, bool announced)
    {
        // The template is the same in all cases, so the skill number alone decides whether a
        // notice appears.
        var t = new SkillTemplate { id = 2, type = 1, name = "Đấm" };
        var s = new Skill { skillId = (short)number, template = t, point = 1 };
        SkillTable.register(s);
        PlayersFixture.Deliver(Sub(23, b => b.Short(number)));
        Assert.Contains(s, me.fightSkills.ToList());
        Assert.Equal(announced ? ["Bạn học được  Đấm"] : [], Notices());
    }

    [Fact]
    public void AnUpgradeReplacesTheSkillEverywhereAndTellsItsNewLevel()
    {
        Skill[] s = Learn(1, 2);
        me.currentSkill = s[1];
        GameScreen.touchSkills[0] = GameScreen.touchSkills[4] = s[1];
        GameScreen.keySkills[2] = s[1];
        GameScreen.keySkills[3] = s[0];
        // Sharing the template of s[1] is what makes this its next level; the number 300 has no
        // relation to 102.
        var next = new Skill { skillId = 300, template = s[1].template, point = 2 };
        SkillTable.register(next);
        // E2 is -30 and 00 04 the length. The payload is sub-command 3E (62), skill number 01 2C
        // (300) and FF (-1), the kind that upgrades.
        PlayersFixture.Deliver(PlayersFixture.Wire("E2 00 04 3E 01 2C FF"));
        Assert.Equal(new[] { s[0], next }, me.skills.ToList());
        Assert.Equal(new[] { s[0], next }, me.fightSkills.ToList());
        // Both touch slots and key slot 2 held the old level and now hold the new one. Key slot 3
        // holds another template and must stay.
        Assert.Equal((next, next, next, s[0]), (GameScreen.touchSkills[0], GameScreen.touchSkills[4], GameScreen.keySkills[2], GameScreen.keySkills[3]));
        Assert.Same(next, me.currentSkill);
        Assert.Equal(["Bạn vừa nâng cấp Chiêu 2 sang cấp 2"], Notices());
        Assert.True(f.Logged("ME UPDATE SKILL"));
    }

    [Fact]
    public void ProgressSetsThePercentageAndAFailedChangeStopsSilently()
    {
        Skill[] s = Learn(1);
        PlayersFixture.Deliver(Sub(62, b => b.Bytes(SkillLayoutMessages.Progress(s[0].skillId, 455).AsSpan(1))));
        Assert.Equal(455, s[0].damagePermille);
        // level pictures of a skill the player lacks, and an upgrade to an unknown number: nothing, no failure line
        PlayersFixture.Deliver(Sub(62, b => b.Short(999).Byte(1).Byte(2)));
        PlayersFixture.Deliver(Sub(62, b => b.Short(999).Byte(-1)));
        // The learned skill is still the only one: neither unknown number added, replaced or
        // removed anything.
        Assert.Equal([s[0]], me.skills.ToList());
        Assert.Empty(Notices());
        Assert.DoesNotContain(f.Road.Logs.Lines, l => l.Line.Contains("Loi tai Sub", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelPicturesAreAskedForByTemplateLevelAndFrame()
    {
        Skill[] s = Learn(6);
        // The cache is static, so it is emptied first; otherwise pictures left by an earlier test
        // could satisfy the check.
        ImageCache.images.clear();
        PlayersFixture.Deliver(Sub(62, b => b.Short(s[0].skillId).Byte(1).Byte(3)));
        // The message names skill number 106, but the keys use template 6, the level byte 3 and a
        // frame from 0 to 19, which makes twenty pictures and no frame 20.
        Assert.All(Enumerable.Range(0, 20), i => Assert.NotNull(ImageCache.images.get("Skills_6_3_" + i)));
        Assert.Null(ImageCache.images.get("Skills_6_3_20"));
        ImageCache.images.clear();
    }
}
