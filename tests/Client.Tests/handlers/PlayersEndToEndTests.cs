/*
 * Runs the headless client against a scripted server and follows other players on map 5 through
 * joining, moving, speaking, changing looks, dying and leaving. OnMap5 brings the client into the
 * world; a test then sends PlayerScene's payloads, steps the client until a condition holds and
 * compares the state. State is read through w.On or inside a RunUntil condition, and pictures are
 * checked by painting a frame into a RecordingGraphics. SendAtOnce is for messages that must be
 * handled in one known frame.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on map 5 of the scripted server while other players come, walk, die and go.</summary>
[Collection(ClassWideCollection.Name)]
public class PlayersEndToEndTests
{
    /// <summary>
    /// Loaded once and shared by the tests of the class; a test that needs other map data passes
    /// its own set to OnMap5.
    /// </summary>
    private static readonly WorldSet World = new(GameDataSet.FindResDir());
    /// <summary>
    /// The y of the floor the players stand on, used both in the payloads sent and in the expected
    /// positions.
    /// </summary>
    private const int Ground = 408;

    /// <summary>The client in map 5 of <paramref name="world"/> (the plain set by default).</summary>
    internal static InWorld OnMap5(WorldSet? world = null)
    {
        // The caller owns the returned world and must dispose it. The own character is sent before
        // the map, and the wait that follows is for the client's message D9 (-39), which has an
        // empty payload.
        var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, (world ?? World).MapInfo(5));
        w.Until("D9 00 00");
        // input waits while the map's name is up
        LoginRoadBoot.RunUntil(w.Client, () => !WaitIndicator.showing);
        return w;
    }

    /// <summary>Where a character is bound: its last queued step, the step it walks to, or where a far step put it.</summary>
    private static (int x, int y) GoingTo(int id)
    {
        // The character must be on the map, or this fails on null. The last queued step wins over
        // the one being walked, since the queue is walked after it; with neither, the character is
        // already where it was sent.
        Character c = GameScreen.findCharacter(id)!;
        MovePoint? p = c.moveQueue.size() > 0 ? (MovePoint?)c.moveQueue.lastElement() : c.moveTarget;
        return p != null ? (p.x, p.y) : (c.x, c.y);
    }

    [Fact]
    public void TwoPlayersJoinWalkAndOneDiesWhereTheServerSaysWhileTheOtherLeaves()
    {
        using var w = OnMap5();
        // Both joins are sent before the client is stepped, so the count of 2 tells that both have
        // been handled.
        foreach (byte[] join in PlayerScene.Joins(Ground)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.charsInMap.size() == 2);
        var arrival = w.On(() =>
        {
            Character bo = GameScreen.findCharacter(PlayerScene.ArrivingId)!;
            var craft = (ArrivalCraft)ArrivalCraft.crafts.lastElement()!;
            return (bo.name, bo.arriving, craft.riderId, craft.craftType, craft.mode, craft.groundY);
        });
        // the craft made at y 8 comes down on the ground below it
        Assert.Equal(("Bo", true, PlayerScene.ArrivingId, 1, 1, Ground), arrival);
        var rider = w.On(() =>
        {
            Character lan = GameScreen.findCharacter(PlayerScene.RiderId)!;
            var back = (Effect)lan.effects.elementAt(0)!;
            return (lan.hasMount, lan.mountAltSkin, back.effectId, back.playMode, lan.x, lan.y);
        });
        Assert.Equal((true, false, 220, 5, 480, Ground), rider);

        // Compares destinations and not positions, because the walk takes many frames. The rider's
        // goal is 72 px above the floor, at y 336.
        foreach (byte[] move in PlayerScene.Moves(Ground)) w.Conn.Send(PlayerMessages.PlayerMove, move);
        LoginRoadBoot.RunUntil(w.Client, () => GoingTo(PlayerScene.RiderId) == (570, Ground - 72));
        var steps = w.On(() => new[] { PlayerScene.ArrivingId, PlayerScene.RiderId }.Select(GoingTo).ToArray());
        Assert.Equal(new[] { (640, Ground), (570, Ground - 72) }, steps);

        // The removal is sent last, so a map with one character left shows that the death before
        // it has been handled too.
        w.Conn.Send(PlayerMessages.PlayerDie, PlayerMessages.Die(PlayerScene.ArrivingId, 640, Ground));
        w.Conn.Send(PlayerMessages.PlayerRemove, PlayerMessages.Remove(PlayerScene.RiderId));
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.charsInMap.size() == 1);
        Assert.Equal((640, Ground), w.On(() =>
        {
            Character bo = GameScreen.findCharacter(PlayerScene.ArrivingId)!;
            return ((int)bo.pendingDeathX, (int)bo.pendingDeathY);
        }));
        // on its next frames the character dies there and lies on that point
        LoginRoadBoot.RunUntil(w.Client, () => Where(PlayerScene.ArrivingId).state == Character.StateDead);
        Assert.Equal((640, Ground, Character.StateDead), w.On(() => Where(PlayerScene.ArrivingId)));
    }

    /// <summary>The draws of one painted frame of the in-world screen.</summary>
    private static List<RecordingGraphics.Call> Painted(InWorld w) => w.On(() =>
    {
        // Painting goes to a recorder and leaves out the real screen; only the "region" calls,
        // which draw part of an image, are kept.
        var g = new RecordingGraphics();
        GameScreen.instance.paint(g);
        return g.recorded.Where(c => c.op == "region").ToList();
    });

    private static void Step(InWorld w, int frames) => w.Client.Host.RunSteps(frames);

    [Fact]
    public void TheCraftLandsAndShowsItsRiderAndTheServerSendsTheWingsOnTheOthersBack()
    {
        using var w = OnMap5();
        // Effect templates are static and may be left over from an earlier test. Without the reset
        // the client might already know the wings and not send the request awaited below. The 0 is
        // there only because w.On returns a value.
        w.On(() =>
        {
            Effect.ResetClassState();
            return 0;
        });
        foreach (byte[] join in PlayerScene.Joins(Ground)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        // the back item's effect is not in the client's pack: the client asks the server for it
        w.Until("BE 00 02 00 DC");
        w.Conn.Send(EffectDataMessages.EffectDataCommand, EffectDataMessages.EffectData(World.ResDir, EffectDataMessages.BackWingsEffect));
        LoginRoadBoot.RunUntil(w.Client, () => Effect.findTemplate(EffectDataMessages.BackWingsEffect)?.image != null);
        Assert.Equal(2, w.On(() => MapScene.current.charsInMap.size()));
        // Painted while the craft stands on the ground with its rider still marked as arriving, to
        // be compared with the frame after the craft has gone.
        var landing = Painted(w);
        var (craft, craftImage, wings) = w.On(() => ((ArrivalCraft)ArrivalCraft.crafts.elementAt(0)!, ArrivalCraft.craftImages[1],
            Effect.findTemplate(EffectDataMessages.BackWingsEffect)!.image));
        Assert.NotNull(craftImage);
        Assert.True(w.On(() => craft.landed && craft.showRider && GameScreen.findCharacter(PlayerScene.ArrivingId)!.arriving));
        Assert.Contains(landing, c => c.image == craftImage && (c.x, c.y) == OnScreen(w, 600, Ground));
        // The number of pictures around the player before stepping out. Once landed there must be
        // at least two more, so one extra picture is not enough to pass as the whole figure.
        int inCraft = FigureDraws(w, landing, PlayerScene.ArrivingId);

        LoginRoadBoot.RunUntil(w.Client, () => ArrivalCraft.crafts.size() == 0);
        Step(w, 30);
        var landed = Painted(w);
        Assert.DoesNotContain(landed, c => c.image == craftImage);
        var bo = w.On(() => { Character c = GameScreen.findCharacter(PlayerScene.ArrivingId)!; return (c.arriving, c.x, c.y); });
        Assert.Equal((false, 600, Ground), bo);
        Assert.True(FigureDraws(w, landed, PlayerScene.ArrivingId) > inCraft + 1, "the rider's figure is not drawn");
        // the wings sit behind the other player's shoulders
        var lan = w.On(() => GameScreen.findCharacter(PlayerScene.RiderId)!);
        // Exactly one draw of the wings is allowed in the frame. The range reaches further to the
        // left because it tests the x of the draw call: for a player at 300 it accepts 255 to 325.
        var wingDraw = Assert.Single(landed, c => c.image == wings);
        int screenX = OnScreen(w, w.On(() => lan.x), 0).x;
        Assert.InRange(wingDraw.x, screenX - 45, screenX + 25);
    }

    /// <summary>Where a map point is drawn in the frame.</summary>
    private static (int x, int y) OnScreen(InWorld w, int x, int y) =>
        w.On(() => (x - MapScene.current.cameraX, y - MapScene.current.cameraY + GameCanvas.objectYOffset));

    /// <summary>How many pictures of the frame lie on the character's figure (35 px beside it, 70 px above its feet).</summary>
    private static int FigureDraws(InWorld w, List<RecordingGraphics.Call> frame, int id)
    {
        // With the feet at (300, 200) on the screen, it counts draws whose point lies within x 265
        // to 335 and y 130 to 205. It goes by position alone, so another picture in that area is
        // counted as well.
        var (cx, cy, _) = w.On(() => Where(id));
        var (x, y) = OnScreen(w, cx, cy);
        return frame.Count(c => Math.Abs(c.x - x) <= 35 && c.y >= y - 70 && c.y <= y + 5);
    }

    /// <summary>Sends the messages and lets the client take its next step only once all of them have arrived, so
    /// they are handled in one known frame.</summary>
    private static void SendAtOnce(InWorld w, int command, params byte[][] payloads)
    {
        // The client is not stepped while the messages come in, so they pile up in its receive
        // queue. The wait looks only at the queue's length, so the queue should be empty on entry.
        foreach (byte[] p in payloads) w.Conn.Send(command, p);
        Session_ME session = Session_ME.getInstance();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (session.pendingReceiveCount < payloads.Length)
        {
            Assert.True(DateTime.UtcNow < deadline, "the messages did not arrive");
            Thread.Sleep(1);
        }
        Step(w, 1);
    }

    /// <summary>
    /// Fails on null if the character is not on the map, so wait for the join before calling it.
    /// </summary>
    private static (int x, int y, int state) Where(int id)
    {
        Character c = GameScreen.findCharacter(id)!;
        return (c.x, c.y, c.state);
    }

    [Fact]
    public void TheClimbingPlayersMountFliesInUnderItWhileTheOtherWalksTheFloor()
    {
        using var w = OnMap5();
        foreach (byte[] join in PlayerScene.Joins(Ground)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.charsInMap.size() == 2 && ArrivalCraft.crafts.size() == 0);
        // Lets the arrival settle after the craft has gone, so that both players start their moves
        // from the floor.
        Step(w, 30);
        SendAtOnce(w, PlayerMessages.PlayerMove, PlayerScene.Moves(Ground));
        // the walker reaches its step on the floor; the climber hops up to its point
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(PlayerScene.RiderId) is { x: 570, moveTarget: null, y: <= Ground - 60 });
        // A hop to a point in the air does not call the mount by itself. This gives the trace
        // below a start with the mount away.
        Assert.False(w.On(() => GameScreen.findCharacter(PlayerScene.RiderId)!.mountArriving));
        SendAtOnce(w, PlayerMessages.PlayerMove, PlayerScene.FlyOn(Ground));

        var trace = new List<(int x, int y, int state, bool arriving, bool riding, bool leaving, int mountX, int mountY, bool drawn)>();
        Image? mountImage = null;
        // The condition also does the sampling: it adds one entry per check, and the speeds below
        // are read as differences between neighbouring entries, so it has to run once a frame.
        LoginRoadBoot.RunUntil(w.Client, () =>
        {
            Character c = GameScreen.findCharacter(PlayerScene.RiderId)!;
            // Taken on the first frame that has it, since the mount pictures may not be loaded
            // when the trace begins.
            mountImage ??= Character.mountImages?[0];
            var g = new RecordingGraphics();
            GameScreen.instance.paint(g);
            bool drawn = mountImage != null && g.recorded.Any(r => r.image == mountImage);
            trace.Add((c.x, c.y, c.state, c.mountArriving, c.mountRiding, c.mountLeaving, c.mountX, c.mountY, drawn));
            // The three flags are also false before the mount is called, so the first samples must
            // not count as the end. The run stops on a sample with no flag set, which is why an
            // entry exists after the first arriving and the first leaving one.
            return trace.Count > 3 && !c.mountArriving && !c.mountRiding && !c.mountLeaving;
        }, 600);
        string seen = string.Join("\n", trace);
        // An index of 0 would mean the mount was already on its way when sampling began, and -1
        // that it was not called; both fail the check that follows.
        int called = trace.FindIndex(t => t.arriving);
        Assert.True(called > 0, seen);
        // it comes from the left, behind the right-facing climber, 30 px a frame, at the climber's height
        var first = trace[called];
        Assert.True(first.mountX < first.x, seen);
        Assert.Equal(30, trace[called + 1].mountX - first.mountX);
        Assert.Equal(trace[called + 1].y, trace[called + 1].mountY);
        int riding = trace.FindIndex(t => t.riding);
        Assert.True(riding > called, seen);
        // For the whole ride the mount must share the climber's exact position and be painted, so
        // a single frame of lag or a missing picture fails.
        Assert.All(trace.Skip(riding).TakeWhile(t => t.riding), t => Assert.Equal((t.x, t.y, true), (t.mountX, t.mountY, t.drawn)));
        // near the ground it leaves at 20 px a frame
        int leaving = trace.FindIndex(t => t.leaving);
        Assert.True(leaving > riding, seen);
        Assert.Equal(20, trace[leaving + 1].mountX - trace[leaving].mountX);
        // The other player, moved in the same frame, has meanwhile reached x 640 and stands there
        // on the floor.
        Assert.Equal((640, Ground, Character.StateStand), w.On(() => Where(PlayerScene.ArrivingId)));
    }

    [Fact]
    public void TheServerPutsPlayersRightChangesTheirLookAndTakesOneAwayInACraft()
    {
        using var w = OnMap5();
        foreach (byte[] join in PlayerScene.Joins(Ground)) w.Conn.Send(PlayerMessages.PlayerAdd, join);
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.charsInMap.size() == 2 && ArrivalCraft.crafts.size() == 0);
        // Sent one at a time, each handled in its own frame, so the look is compared after the
        // body change and the back item have both taken effect.
        SendAtOnce(w, PlayerMessages.CharacterSay, PlayerMessages.Say(PlayerScene.RiderId, "Chào"));
        SendAtOnce(w, PlayerMessages.PlayersSync, PlayerMessages.Sync((PlayerScene.ArrivingId, 620, Ground, 300)));
        SendAtOnce(w, PlayerMessages.BodyUpdate, PlayerMessages.Body(0, PlayerScene.RiderId, -1, 59, 60, 0));
        SendAtOnce(w, PlayerMessages.BackItem, PlayerMessages.Back(PlayerScene.RiderId, 0));
        var lan = w.On(() =>
        {
            Character c = GameScreen.findCharacter(PlayerScene.RiderId)!;
            // The bubble may still hold the message in its queue and not show it yet, so either
            // place counts as said.
            bool said = c.chatBubble is { } b && (b.currentMessage?.text == "Chào" || b.queue.ToList().OfType<ChatMessage>().Any(m => m.text == "Chào"));
            return (said, c.transformed, c.head, c.body, c.leg, c.back, c.effects.size());
        });
        // The body update sends -1 for the head and 32 is expected, so -1 must not be stored as a
        // head. Back item 0 also takes the wings' effect away, leaving no effects.
        Assert.Equal((true, true, 32, 59, 60, 0, 0), lan);
        Assert.Equal((620, Ground, 300L), w.On(() =>
        {
            Character bo = GameScreen.findCharacter(PlayerScene.ArrivingId)!;
            return (bo.x, bo.y, bo.hp);
        }));

        // The craft that fetches a player has mode 0, while the one that brought him had mode 1.
        // It appears at his corrected x of 620, and he stays listed until it has gone.
        SendAtOnce(w, PlayerMessages.Teleport, PlayerMessages.TeleportOf(PlayerScene.ArrivingId, 1));
        var craft = w.On(() => (ArrivalCraft)ArrivalCraft.crafts.elementAt(0)!);
        Assert.Equal((620, 0, PlayerScene.ArrivingId, 1), (craft.x, craft.mode, craft.riderId, craft.craftType));
        Assert.True(w.On(() => GameScreen.findCharacter(PlayerScene.ArrivingId)!.arrivingByCraft));
        // the craft goes, and takes the player off the map
        LoginRoadBoot.RunUntil(w.Client, () => ArrivalCraft.crafts.size() == 0);
        Assert.Null(w.On(() => GameScreen.findCharacter(PlayerScene.ArrivingId)));
        Assert.NotNull(w.On(() => GameScreen.findCharacter(PlayerScene.RiderId)));
    }

    [Fact]
    public void ThePupilsRecordAnswersTheTwoPupilRequests()
    {
        using var w = OnMap5();
        // The pupil is listed under the negative of the number given here: 1001 becomes id -1001.
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerScene.Pupil(1001, 520, Ground));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(-1001) != null);
        // the pupil's own frame update asks for its record and its values
        Assert.Contains("95 00 00", w.Until("93 00 00"));
        // The stats are sent after the record, so once hpBase reads 1000 both have been handled
        // and can be compared together.
        w.Conn.Send(PlayerMessages.PupilInfo, PlayerScene.PupilRecord());
        w.Conn.Send(PlayerMessages.PupilBaseStats, PlayerScene.PupilStats());
        LoginRoadBoot.RunUntil(w.Client, () => Character.myPupil.hpBase == 1000);
        var pupil = w.On(() => (Character.myPupil.name, Character.myPupil.head, Character.myPupil.leg, Character.myPupil.body,
            Character.myPupil.skillSlots[0]!.lockedText, Character.myPupil.criticalBase));
        Assert.Equal(("Đệ tử", 31, 58, 57, "Mở ở cấp 2", 5), pupil);
    }
}
