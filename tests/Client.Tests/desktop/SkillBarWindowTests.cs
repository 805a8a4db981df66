using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window in the world with a task and the fighter's skills: the key slots with their frames and
/// number labels, the bean button and the chat button along the edges.</summary>
public class SkillBarWindowTests
{
    private static readonly GameDataSet Fight = new(GameDataSet.FindResDir()) { FightSkills = true };

    [SkippableFact]
    public void TheBarShowsItsSlotsLabelsBeanAndChatButtons()
    {
        int before = Fight.SkillCount - FightClass.SkillCount;
        Png shot = WorldWindowTests.ShootWorld("world-skill-bar", null, players: true, gameData: Fight, scene: (conn, world) =>
        {
            // the own points, then the map again, so that the player enters it alive
            conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints));
            conn.SendMapChange(world, 5, 6, 19);
            conn.Send(WorldSet.SubCommand, SkillLayoutMessages.SkillList([.. FightClass.TemplateIds.Select(t => FightClass.FirstSkill(t, before))]));
            conn.Send(WorldSet.SubCommand, SkillLayoutMessages.Layout(SkillLayoutMessages.KeyRow));
            conn.Send(NpcExchange.TaskGet, NpcExchange.FirstTask());
        });
        int z = shot.Width / 512;
        HashSet<int> frame = WorldWindowTests.Colours("x2/mainImage/myTexture2dskill.png", "x2/mainImage/myTexture2dskill2.png");
        HashSet<int> bean = WorldWindowTests.Colours("x2/mainImage/myTexture2dPea0.png");
        HashSet<int> chat = WorldWindowTests.Colours("x2/pc/chat.png");
        bool In(HashSet<int> set, (int r, int g, int b) c) => set.Contains((c.r << 16) | (c.g << 8) | c.b);
        // slot frames of the lower row (slot 0 at 16, 259) and the upper row (slot 6 at 16, 227), 24 px each
        Assert.True(shot.Share(16 * z, 259 * z, 40 * z, 283 * z, c => In(frame, c)) > 0.2, "slot 0's frame is missing");
        Assert.True(shot.Share(16 * z, 227 * z, 40 * z, 251 * z, c => In(frame, c)) > 0.2, "slot 6's frame is missing");
        Assert.True(shot.Share(216 * z, 259 * z, 240 * z, 283 * z, c => In(frame, c)) > 0.2, "slot 5's frame is missing");
        // the number labels: white over brown under slot 1 ("2") and above slot 8 ("9")
        static bool White((int r, int g, int b) c) => c.r > 225 && c.g > 225 && c.b > 225;
        Assert.True(shot.Share(64 * z, 285 * z, 80 * z, 298 * z, White) > 0.02, "slot 1's label is missing");
        Assert.True(shot.Share(104 * z, 213 * z, 120 * z, 226 * z, White) > 0.02, "slot 8's label is missing");
        Assert.True(shot.Share(467 * z, 249 * z, 483 * z, 265 * z, c => In(bean, c)) > 0.2, "the bean button is missing");
        Assert.True(shot.Share(477 * z, 7 * z, 501 * z, 31 * z, c => In(chat, c)) > 0.2, "the chat button is missing");
    }
}
