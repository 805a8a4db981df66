/*
 * Checks how a skill is put into a slot of the key row or the touch row. chooseKeySlot and
 * chooseTouchSlot open a menu of twelve commands, each carrying a SkillSlotChoice; firing one, or
 * calling perform with such a choice, changes the row and sends it to the server. WithSkills
 * supplies four learned skills, empty rows and a recording session, Entries reads the open menu
 * and Frames turns the sent messages into hex text.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The slot menus of the two skill rows and the actions behind their entries.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SkillSlotTests
{
    /// <summary>
    /// Runs the body on the test canvas with templates 0 to 3 registered and learned. The rows,
    /// skill table and own character are static, so the finally block resets them even when an
    /// assertion in the body throws.
    /// </summary>
    private static void WithSkills(Action<RecordingSession.Installed, Skill[]> body) => CanvasTestKit.Run(_ =>
    {
        using var requests = RecordingSession.Install();
        requests.game.connected = true;
        bool qwerty = TextField.qwertyKeys;
        Character.clearMyCharacter();
        Skill[] skills = Enumerable.Range(0, 4).Select(t => OwnSkillMessageTests.Registered(t)).ToArray();
        foreach (Skill s in skills) MessageController.addSkill(s);
        GameScreen.keySkills = new Skill?[12];
        GameScreen.touchSkills = new Skill?[12];
        try
        {
            body(requests, skills);
        }
        finally
        {
            TextField.qwertyKeys = qwerty;
            GameCanvas.menu.showing = false;
            GameScreen.keySkills = new Skill?[12];
            GameScreen.touchSkills = new Skill?[12];
            SkillTable.table.clear();
            Character.clearMyCharacter();
        }
    });

    /// <summary>
    /// Reads the menu as it stands, so a choose method has to be called first. The array index
    /// equals the slot index.
    /// </summary>
    private static Command[] Entries() =>
        Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!).ToArray();

    private static string[] Frames(RecordingSession.Installed r) => r.game.Sent.Select(GameScreenActionsTests.Frame).ToArray();

    /// <summary>
    /// Without a qwerty keyboard the key captions start at 6, so slot 0 reads 6 and slot 6 reads
    /// 12. The last five entries have empty captions but still carry their slot's choice.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Phím 1|Phím 2|Phím 3|Phím 4|Phím 5|Phím 6|Phím 7|Phím 8|Phím 9|Phím 10|Phím 11|Phím 12")]
    [InlineData(false, false, "Vào\nphím 6|Vào\nphím 7|Vào\nphím 8|Vào\nphím 9|Vào\nphím 10|Vào\nphím 11|Vào\nphím 12|||||")]
    [InlineData(true, true, "Vào ô\nthứ 1|Vào ô\nthứ 2|Vào ô\nthứ 3|Vào ô\nthứ 4|Vào ô\nthứ 5|Vào ô\nthứ 6|Vào ô\nthứ 7|Vào ô\nthứ 8|Vào ô\nthứ 9|Vào ô\nthứ 10|Vào ô\nthứ 11|Vào ô\nthứ 12")]
    public void TheSlotMenuOffersTwelveSlotsCaptionedForTheDevice(bool qwerty, bool touchRow, string captions) => WithSkills((_, s) =>
    {
        TextField.qwertyKeys = qwerty;
        if (touchRow) GameScreen.chooseTouchSlot(s[2].template);
        else GameScreen.chooseKeySlot(s[2].template);
        Command[] entries = Entries();
        Assert.True(GameCanvas.menu.showing);
        Assert.Equal(captions.Split('|'), entries.Select(c => c.caption));
        Assert.All(entries, c => Assert.Equal(touchRow ? 11120 : 11121, c.action));
        // The expected choices are newly made objects, so this relies on SkillSlotChoice being
        // equal by value. The slot index travels as text.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => new SkillSlotChoice(s[2], i.ToString())), entries.Select(c => c.argument));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChoosingASlotMovesTheSkillThereAndSendsTheWholeRowOnce(bool touchRow) => WithSkills((r, s) =>
    {
        Skill?[] row = touchRow ? GameScreen.touchSkills : GameScreen.keySkills;
        (row[0], row[2]) = (s[0], s[1]);
        if (touchRow) GameScreen.chooseTouchSlot(s[1].template);
        else GameScreen.chooseKeySlot(s[1].template);
        Entries()[7].fire();
        Assert.Equal(new[] { s[0], null, null, null, null, null, null, s[1], null, null, null, null }, row);
        // 00 0C is the length, twelve bytes, one per slot: skill 0 stays in slot 0, skill 1 is now
        // in slot 7, and FF stands for an empty slot. The move out of slot 2 and into slot 7 goes
        // out as one message.
        Assert.Equal(["8F 00 0C 00 FF FF FF FF FF FF 01 FF FF FF FF"], Frames(r));
    });

    [Fact]
    public void AMenuForAnUnlearnedTemplateEmptiesTheChosenSlot() => WithSkills((r, s) =>
    {
        GameScreen.keySkills[4] = s[3];
        // No learned skill belongs to template 20, so the choice puts nothing into slot 4 and the
        // skill there is lost from the row. The row is still sent, now as twelve FF bytes.
        GameScreen.chooseKeySlot(new SkillTemplate { id = 20 });
        Entries()[4].fire();
        Assert.Null(GameScreen.keySkills[4]);
        Assert.Equal(["8F 00 0C FF FF FF FF FF FF FF FF FF FF FF FF"], Frames(r));
        // the same object elsewhere in the row leaves it; the other row keeps it
        (GameScreen.keySkills[1], GameScreen.touchSkills[1]) = (s[2], s[2]);
        GameScreen.instance.perform(11121, new SkillSlotChoice(s[2], "9"));
        Assert.Equal((null, s[2], s[2]), (GameScreen.keySkills[1], GameScreen.keySkills[9], GameScreen.touchSkills[1]));
    });

    [Theory]
    [InlineData("12")]
    [InlineData("-1")]
    [InlineData("x")]
    public void AnIndexOutsideTheRowChangesAndSendsNothing(string index) => WithSkills((r, s) =>
    {
        // The skill already sits in slot 0, so an index checked only after clearing the old slot
        // would show here as a lost skill.
        GameScreen.keySkills[0] = s[0];
        GameScreen.instance.perform(11121, new SkillSlotChoice(s[0], index));
        Assert.Same(s[0], GameScreen.keySkills[0]);
        Assert.Empty(r.game.Sent);
    });
}
