using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The fighter on map 5 against the scripted server: the kept layouts fill the key row and the current skill,
/// the client sends them back, and an upgrade or a learned skill reaches the slots and the information line.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SkillBarEndToEndTests : IDisposable
{
    public void Dispose() => Character.clearMyCharacter();

    private static int Before => FightEndToEndTests.Fight.SkillCount - FightClass.SkillCount;

    private static List<string> Notices() => Enumerable.Range(0, GameScreen.infoLine.popup.queue.size())
        .Select(i => ((ChatMessage)GameScreen.infoLine.popup.queue.elementAt(i)!).text).ToList();

    [Fact]
    public void TheKeptLayoutsComeBackAndAnUpgradeReachesTheBar()
    {
        using var w = FightEndToEndTests.OnMap5();
        // nothing kept: the learned fight skills in template order fill the row, which goes back to the server
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Layout(SkillLayoutMessages.KeyRow));
        w.Until("8F 00 0C 01 03 08 0A 0B 0D 0E FF FF FF FF FF");
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Layout(SkillLayoutMessages.Current, 8));
        w.Until("22 00 02 00 08");
        Assert.Equal(8, w.On(() => (int)Character.myCharacter.currentSkill!.template!.id));

        // a kept touch row with a gap: the strike, nothing, the dart
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Layout(SkillLayoutMessages.TouchRow, 1, -1, 3));
        // the strike's second level
        int strike2 = FightClass.FirstSkill(1, Before) + 1;
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Upgraded(strike2));
        LoginRoadBoot.RunUntil(w.Client, () => Notices().Contains("Bạn vừa nâng cấp Chiêu 1 sang cấp 2"));
        var (touch0, touch1, touch2, key0) = w.On(() => (GameScreen.touchSkills[0]?.skillId, GameScreen.touchSkills[1], GameScreen.touchSkills[2]?.template?.id,
            GameScreen.keySkills[0]?.skillId));
        Assert.Equal(((short?)strike2, (Skill?)null, (sbyte?)3), (touch0, touch1, touch2));
        Assert.Equal((short?)strike2, key0);
    }

    [Fact]
    public void TheListAgainAndALearnedSkillAreAnnouncedAsTheServerSays()
    {
        using var w = FightEndToEndTests.OnMap5();
        int strike = FightClass.FirstSkill(1, Before), dart = FightClass.FirstSkill(3, Before);
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.SkillList(strike));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.skills.size() == 1);
        w.Conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Learned(dart));
        LoginRoadBoot.RunUntil(w.Client, () => Notices().Contains("Bạn học được  Chiêu 3"));
        Assert.Equal([1, 3], w.On(() => Character.myCharacter.fightSkills.ToList().Cast<Skill>().Select(s => (int)s.template!.id).ToArray()));
    }
}
