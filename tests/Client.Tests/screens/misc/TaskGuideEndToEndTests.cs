using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.MonsterFightMessages;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in a task's first step: the hand leads to the menu button, to the tab it
/// points at, to the close button, and once the panel is closed to the hunt.</summary>
[Collection(ClassWideCollection.Name)]
public class TaskGuideEndToEndTests
{
    private static readonly WorldSet World = new(GameDataSet.FindResDir());

    /// <summary>On the fight map (its standing monster third), with a task of the id whose one step hunts there.</summary>
    private static void InTask(int taskId, Action<InWorld> body)
    {
        using var w = new InWorld();
        w.On(() =>
        {
            (TaskGuide.tabOpenedInTask2, TaskGuide.tabOpenedInTask3, TaskGuide.afterTab) = (false, false, false);
            return 0;
        });
        try
        {
            w.SendOwnCharacter();
            var (x, y) = World.Spawn(MapId, SpawnColumn);
            w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(MapId, 0, SpawnColumn, ChatExchange.FightMap(x, y)));
            w.Until("D9 00 00");
            w.StandAt(x, y);
            // mana left, so the hand does not go to the bean button
            w.Conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints));
            LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.mp > 0);
            w.Conn.Send(NpcExchange.TaskGet, NpcExchange.Task(taskId, 0, "Săn quái", "Hạ quái",
                [new NpcExchange.TaskStep("Hạ 5 con quái", 0, MapId, "Hạ 5 con quái")], 0, [5]));
            LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.task?.taskId == taskId);
            body(w);
        }
        finally
        {
            w.On(() =>
            {
                (TaskGuide.tabOpenedInTask2, TaskGuide.tabOpenedInTask3, TaskGuide.afterTab) = (false, false, false);
                return 0;
            });
        }
    }

    /// <summary>Where the last painted frame draws the hand, in canvas pixels (the point it points at), and the
    /// standing monster's point the hunt leads to, read in that frame.</summary>
    private static ((int x, int y)? hand, (int x, int y) monster) Painted(InWorld w)
    {
        w.Client.Host.RunSteps(2);
        return w.On(() =>
        {
            var m = (Monster)MapScene.current.monstersInMap.elementAt(2)!;
            (int, int) monster = (m.x - MapScene.current.cameraX, m.y + 5 - MapScene.current.cameraY);
            int z = Graphics.zoom;
            var drawn = w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Texture && d.Texture == Panel.handImage!.texture).ToList();
            if (drawn.Count == 0) return (((int, int)?)null, monster);
            var r = drawn[0].ScreenDest;
            // drawn as is, 15 pixels left of the point; mirrored, its right edge 15 pixels right of it
            bool mirrored = drawn[0].Rotated || r.Width < 0;
            int left = (int)MathF.Round(Math.Min(r.X, r.X + r.Width) / z);
            return (((int, int)?)(mirrored ? left - 1 : left + 15, (int)MathF.Round(r.Y / z)), monster);
        });
    }

    /// <summary>The hand points at the point, give or take its tap twitch of 4 pixels.</summary>
    private static void PointsAt((int x, int y) expected, (int x, int y)? hand)
    {
        Assert.NotNull(hand);
        Assert.True(Math.Abs(hand.Value.x - expected.x) <= 4 && Math.Abs(hand.Value.y - expected.y) <= 4,
            "the hand points at " + hand + ", not " + expected);
    }

    private static void PointsAt((int x, int y) expected, InWorld w) => PointsAt(expected, Painted(w).hand);

    private static (int x, int y) MenuButton(InWorld w) => w.On(() =>
    {
        Command menu = GameScreen.instance.menuCommand;
        return (menu.x + 5, menu.y + 5);
    });

    /// <summary>Taps the menu button and lets the panel slide in; the panel.</summary>
    private static Panel OpenPanel(InWorld w)
    {
        var (mx, my) = MenuButton(w);
        w.Tap(mx, my);
        w.Client.Host.RunSteps(30);
        Assert.True(w.On(() => GameCanvas.panel is { isShown: true }));
        return w.On(() => GameCanvas.panel!);
    }

    private static void ClosePanel(InWorld w, Panel p)
    {
        var (cx, cy) = w.On(() => (p.closeCommand.x + 5, p.closeCommand.y + 5));
        PointsAt((cx, cy), w);
        w.Tap(cx, cy);
        w.Client.Host.RunSteps(40);
        Assert.False(w.On(() => p.isShown));
    }

    [Fact]
    public void InTheThirdTaskTheTabUnderTheHandThenTheCloseButtonLeadToTheHunt() => InTask(3, w =>
    {
        var (mx, my) = MenuButton(w);
        PointsAt((mx - 5, my + 8), w);
        Panel p = OpenPanel(w);
        var (tabX, tabY) = w.On(() => (p.x + 100, 65));
        PointsAt((tabX, tabY), w);
        w.Tap(tabX, tabY);
        Assert.NotEqual(0, w.On(() => p.currentTab));
        ClosePanel(w, p);
        w.Client.Host.RunSteps(5);
        var (hand, monster) = Painted(w);
        PointsAt(monster, hand);
    });
}
