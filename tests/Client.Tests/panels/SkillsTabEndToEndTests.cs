/*
 * Drives a booted client through its panel while a scripted server feeds it, checking both the
 * frames it sends and the labels it paints. Both tests enter the world first, wait until the
 * server's message has reached the character, and only then act on the panel. They check the
 * outgoing frame, let the server answer, and run a frame before reading the labels. The waits
 * matter, because acting earlier would test the panel against old values.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: the skills tab shows the server's points and raises them.</summary>
[Collection(ClassWideCollection.Name)]
public class SkillsTabEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    /// <summary>
    /// The HP base fills three of the arguments, so the figures that depend on it move together
    /// when a test raises it.
    /// </summary>
    private static OwnPoints Points(long hpBase, long potential) =>
        new(hpBase, 4000, 100, hpBase, 4000, hpBase, 4000, 5, 20, 20, 1, 100, 10, 2, potential, 10, 10, 2);

    /// <summary>
    /// Reads the last painted frame, so at least one frame must run after a change or the old
    /// labels are still returned.
    /// </summary>
    private static List<string> Labels(BootedClient c) =>
        c.Host.Invoke(() => c.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text!).ToList());

    [Fact]
    public void RaisingHpSendsTheStepAndTheNextPointsShowOnTheNextFrame()
    {
        using var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(Points(5000, 6000)));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.potential == 6000);

        // The question is copied out before the left button fires, since firing is what sends the
        // raise checked below.
        string question = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            panel.openMainPanel();
            panel.showPanel();
            panel.currentTab = 2;
            panel.sizeSkillList();
            panel.selected = 0;
            panel.selectSkillEntry();
            var box = (MessageDialog)GameCanvas.currentDialog!;
            string text = string.Join(" ", box.lines);
            box.left!.fire();
            return text;
        });
        Assert.Equal("Bạn có muốn dùng 6000 tiềm năng để tăng vào 20 HP không?", question);
        w.Until("E2 00 04 10 00 00 01");
        w.Client.Host.RunFrames(2);
        List<string> before = Labels(w.Client);
        Assert.Contains("HP gốc: 5.000", before);
        Assert.Contains("6.000 tiềm năng: tăng 20", before);

        // Plays the server's answer to the raise: 5000 + 20 gives 5020, and the price of the next
        // step moves with the base from 6000 to 6020. The row goes on naming that price with no
        // potential left.
        w.Conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(Points(5020, 0)));
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.hpBase == 5020);
        w.Client.Host.RunFrames(1);
        List<string> after = Labels(w.Client);
        Assert.Contains("HP gốc: 5.020", after);
        Assert.Contains("6.020 tiềm năng: tăng 20", after);
    }

    [Fact]
    public void ThePupilEntryAsksForThePupilAndItsAnswersShowInTheStatsTab()
    {
        using var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        w.Conn.Send(PlayerMessages.PupilInfo, 1);
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.hasPupil);

        w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            panel.openMainPanel();
            panel.showPanel();
            panel.currentTab = 3;
            panel.sizeFunctionList();
            // Found by its caption, so the test does not depend on the entry's position in the
            // function list.
            panel.selected = Array.IndexOf(Panel.functionItems, "Đệ tử");
            panel.selectFunction();
            return 0;
        });
        w.Until("95 00 00");
        w.Until("93 00 00");
        Assert.Equal(Panel.TYPE_PUPIL, w.On(() => GameCanvas.panel!.type));

        w.Conn.Send(PlayerMessages.PupilInfo, PlayerMessages.PupilRecord(33, "Đệ tử", [-1], [(-1, "Mở ở cấp 2")]));
        w.Conn.Send(PlayerMessages.PupilBaseStats, PlayerMessages.PupilStats(5000, 4000, 100, 10, 2));
        // The slots and the figures come in two messages, so both must have arrived before the
        // list is sized.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myPupil.hpBase == 5000 && Character.myPupil.skillSlots.Length == 1);
        w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            panel.currentTab = 1;
            panel.sizePupilSkillList();
            return 0;
        });
        w.Client.Host.RunFrames(1);
        List<string> labels = Labels(w.Client);
        Assert.Contains("HP gốc: 5.000", labels);
        Assert.Contains("6.000 tiềm năng: tăng 20", labels);
        Assert.Contains("1,3 Tỷ tiềm năng: tăng 1", labels);
        Assert.Contains("Mở ở cấp 2", labels);
    }
}
