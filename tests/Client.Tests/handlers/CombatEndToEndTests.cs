/*
 * Drives the complete client against a scripted server and compares the frames that skill presses,
 * fire and the automatic pick-up send. Hunting prepares the usual start: map 5, the hunt task, MP
 * and a focused monster. Tests act on and read the client inside w.On, then run host steps so that
 * requests can reach the server before they are counted. Sent frames read as command, two-byte
 * length and payload in hex.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on the fighter's map 5 of the scripted server on 127.0.0.1 with the hunt task:
/// what skill presses and fire send, as the server receives them.</summary>
[Collection(ClassWideCollection.Name)]
public class CombatEndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes the class around each test, so this also runs after a failed one.
    /// Both are static state: a pick-up flag left on would stay on for later tests.
    /// </summary>
    public void Dispose()
    {
        GameScreen.autoPickUp = false;
        Character.clearMyCharacter();
    }

    /// <summary>The fighter on map 5 with the hunt task, standing 40 px left of the first monster, which it focuses.</summary>
    private static InWorld Hunting()
    {
        var w = FightEndToEndTests.OnMap5();
        w.Conn.SendHuntTask();
        w.Conn.Send(WorldSet.SubCommand, CharacterUpdateMessages.OwnMp(500));
        // Waiting for the task and for exactly 500 MP makes sure that both messages were applied
        // before the character is moved and a skill is pressed.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.task?.taskId == CombatExchange.HuntTask && Character.myCharacter.mp == 500);
        w.On(() =>
        {
            Character me = Character.myCharacter;
            var m = (Monster)MapScene.current.monstersInMap.elementAt(0)!;
            me.x = m.x - 40;
            me.setFocus(m);
            return true;
        });
        return w;
    }

    /// <summary>
    /// The lookup gets a new template with only its id filled in, so the skill is found by id and
    /// not by template object.
    /// </summary>
    private static Skill Learned(int templateId) =>
        Character.myCharacter.findSkill(new SkillTemplate { id = (sbyte)templateId })!;

    /// <summary>The combat requests once <paramref name="count"/> came (or the steps ran out), and 20 frames more.</summary>
    private static string[] Requests(InWorld w, int count)
    {
        // Takes at most 200 steps, with 2 ms of real time between them because the frames cross a
        // socket. The 20 steps afterwards give a surplus request time to arrive. The result covers
        // the whole connection, not just the newest requests, so callers pass totals such as
        // before + 1 and slice the array.
        for (int i = 0; i < 200 && w.Conn.CombatRequests().Count < count; i++)
        {
            w.Client.Host.RunSteps(1);
            Thread.Sleep(2);
        }
        w.Client.Host.RunSteps(20);
        return [.. w.Conn.CombatRequests().Select(Plain)];
    }

    /// <summary>
    /// Three presses show the rule: the first sends the choice (22) and the attack (36), a press on
    /// a different skill sends only its choice, and a repeated press on that skill sends only the
    /// attack. In 22 00 02 00 01 the length is 2 and the skill id 1 takes two bytes; the attack's
    /// payload starts with the monster's id.
    /// </summary>
    [Fact]
    public void TheFirstPressActsAtOnceAPressOnAnotherSkillOnlyChoosesItAndTheNextOneActs()
    {
        using var w = Hunting();
        int mobId = w.On(() =>
        {
            GameScreen.instance.useSkill(Learned(1), true);
            return Character.myCharacter.mobFocus!.mobId;
        });
        string[] sent = Requests(w, 2);
        Assert.Equal("22 00 02 00 01", sent[0]);
        Assert.StartsWith($"36 00 02 {mobId:X2}", sent[1]);

        // wait out the strike's cooldown and animation before the dart
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.skillPaint == null);
        w.Client.Host.RunSteps(40);
        // The request log keeps growing, so this count marks where the frames of the next press
        // begin.
        int before = w.Conn.CombatRequests().Count;
        w.On(() =>
        {
            GameScreen.instance.useSkill(Learned(FightClass.DartTemplate), true);
            return true;
        });
        sent = Requests(w, before + 1);
        Assert.Equal(["22 00 02 00 03"], sent[before..]);

        // The dart is the chosen skill by now, so the same press attacks; the slice from before +
        // 1 also shows that no second choice is sent.
        w.On(() =>
        {
            GameScreen.instance.useSkill(Learned(FightClass.DartTemplate), true);
            return true;
        });
        sent = Requests(w, before + 2);
        Assert.StartsWith($"36 00 02 {mobId:X2}", sent[before + 1]);
        Assert.DoesNotContain(sent[(before + 1)..], f => f.StartsWith("22 "));
    }

    /// <summary>
    /// Starts from OnMap5 directly, without the hunt task and the 500 MP that Hunting adds. Even
    /// with a monster focused, a learned skill and a null skill must both be ignored without an
    /// exception.
    /// </summary>
    [Fact]
    public void EarlyInTheGameASkillPressSendsNothing()
    {
        using var w = FightEndToEndTests.OnMap5();
        w.On(() =>
        {
            Character me = Character.myCharacter;
            me.setFocus(MapScene.current.monstersInMap.elementAt(0));
            GameScreen.instance.useSkill(Learned(1), true);
            GameScreen.instance.useSkill(null, true);
            return true;
        });
        w.Client.Host.RunSteps(30);
        Assert.Empty(w.Conn.CombatRequests());
    }

    /// <summary>
    /// The menu is filled within the client: fire puts the commands into the panel's list at once.
    /// The 30 steps that follow give a stray request time to reach the server before the log is
    /// checked for being empty.
    /// </summary>
    [Fact]
    public void FireBesideAPlayerWhoMayNotBeAttackedFillsThePlayerMenuAndAsksTheServerNothing()
    {
        using var w = Hunting();
        var captions = w.On(() =>
        {
            Character me = Character.myCharacter;
            var other = (Character)MapScene.current.charsInMap.elementAt(0)!;
            me.x = other.x - 50;
            me.setFocus(other);
            GameScreen.instance.fire(false, true);
            return GameCanvas.panel!.commandList.Select(c => c.caption ?? "").ToArray();
        });
        Assert.Equal(["Kết bạn", "Giao dịch", "Thách đấu"], captions);
        w.Client.Host.RunSteps(30);
        Assert.Empty(w.Conn.CombatRequests());
    }

    [Fact]
    public void TheAutomaticPickUpAsksForANearItemOnceASecondOfTheClientsClockUntilSwitchedOff()
    {
        using var w = Hunting();
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.Send(MapItemExchange.AddCommand, MapItemExchange.Add(12, 1, x + 30, y, -1));
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.itemsInMap.size() == 1);
        // Counts everything received since the connection began, so the expected values are
        // totals: 1, then 2.
        int picks() => w.Conn.Received.Count(f => f.Command == CombatExchange.PickItem);

        // The loop is started twice, but the routine count may rise by only 1, so the second call
        // must not start another. The thread name shows that this code runs on the client's own
        // loop.
        var (routines, loop) = w.On(() =>
        {
            int before = Main.runningRoutines;
            Character.myCharacter.bag = new Item?[10]; // room in the bag: the fighter's record comes without one
            GameScreen.autoPickUp = true;
            GameScreen.autoPickUpLoop();
            GameScreen.autoPickUpLoop();
            return (Main.runningRoutines - before, Thread.CurrentThread.Name);
        });
        Assert.Equal((1, "Main"), (routines, loop));
        w.Client.Host.RunSteps(5);
        LoginRoadBoot.RunUntil(w.Client, () => picks() == 1, 50);
        // The payload 00 0C is the item's id, 12, in two bytes.
        Assert.Equal("EC 00 02 00 0C", Plain(w.Conn.Received.First(f => f.Command == CombatExchange.PickItem)));
        // 40 steps of 20 ms stay below the one-second gap, so the count must still be 1; the
        // second request comes in the steps after that.
        w.Client.Host.RunSteps(40); // 800 ms of the client's clock
        Assert.Equal(1, picks());
        LoginRoadBoot.RunUntil(w.Client, () => picks() == 2, 30);

        w.On(() => GameScreen.autoPickUp = false);
        // 120 steps are 2.4 s of the client's clock, long enough for further requests if switching
        // off had no effect.
        w.Client.Host.RunSteps(120);
        Assert.Equal(2, picks());
    }
}
