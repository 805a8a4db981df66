/*
 * Runs the client against the scripted server and counts the pick-up requests that arrive while
 * the assistant's switch is on and after it is turned off. The test first waits for the task and a
 * map item to reach the client, then opens the feature tab and chooses its first row, and after
 * that advances the client's clock in steps.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on the fighter's map 5 of the scripted server on 127.0.0.1: the assistant's
/// menu switching the automatic pick-up on, as the server receives its requests.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelAssistantEndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after the test, also when it failed, so the static switch, panel and
    /// character do not leak into other tests.
    /// </summary>
    public void Dispose()
    {
        GameScreen.autoPickUp = false;
        GameCanvas.panel = null;
        Character.clearMyCharacter();
    }

    [Fact]
    public void ThePickUpRowOfTheFeatureTabAsksForANearItemOnceASecond()
    {
        using var w = FightEndToEndTests.OnMap5();
        w.Conn.SendHuntTask();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.task?.taskId == CombatExchange.HuntTask);
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        // Puts item 12 on the map 30 pixels to the right of the player; its number comes back as
        // 00 0C in the pick-up request.
        w.Conn.Send(MapItemExchange.AddCommand, MapItemExchange.Add(12, 1, x + 30, y, -1));
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.itemsInMap.size() == 1);
        int picks() => w.Conn.Received.Count(f => f.Command == CombatExchange.PickItem);

        int routines = w.On(() =>
        {
            int before = Main.runningRoutines;
            Character.myCharacter.bag = new Item?[10];
            var panel = GameCanvas.panel = new Panel { listHeight = 200 };
            // Set before opening, because the panel opens on the tab remembered for its type.
            panel.rememberedTab[Panel.TYPE_ASSISTANT] = 1;
            panel.openAssistantPanel();
            panel.selected = 0;
            panel.selectAssistantEntry();
            return Main.runningRoutines - before;
        });
        Assert.Equal(1, routines);
        w.Client.Host.RunSteps(5);
        LoginRoadBoot.RunUntil(w.Client, () => picks() == 1, 50);
        Assert.Equal("EC 00 02 00 0C", Plain(w.Conn.Received.First(f => f.Command == CombatExchange.PickItem)));
        // 40 steps of 20 ms stay below one second, so a second request must not have arrived yet.
        w.Client.Host.RunSteps(40); // 800 ms of the client's clock
        Assert.Equal(1, picks());
        LoginRoadBoot.RunUntil(w.Client, () => picks() == 2, 30);

        // choosing the row again switches the pick-up off
        Assert.False(w.On(() =>
        {
            GameCanvas.panel!.selectAssistantEntry();
            return GameScreen.autoPickUp;
        }));
        // 120 steps are 2400 ms, more than two intervals, so a routine still asking would have
        // raised the count.
        w.Client.Host.RunSteps(120);
        Assert.Equal(2, picks());
    }
}
