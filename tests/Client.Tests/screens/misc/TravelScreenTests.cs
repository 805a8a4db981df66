/*
 * Runs the TravelScreen singleton through whole trips without a real clock or server. Start feeds
 * the server's message to Controller2, which makes the trip the current screen; Frame then moves
 * the test clock and the game tick and calls tick once. What the client sends back is caught by
 * the RecordingSession, where Arrivals counts the arrival messages. Because the screen object
 * outlives a test, the constructor puts back the values a trip would otherwise inherit.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The trip screen in the default window (512 × 300), started by the server's message, on a test clock.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TravelScreenTests : IDisposable
{
    private readonly DrawingFixture fx = new();
    private readonly RecordingSession.Installed net = RecordingSession.Install();
    private long clock = 5_000_000;
    private static TravelScreen trip => TravelScreen.instance();
    private static Character me => Character.myCharacter;

    /// <summary>
    /// One gem is enough for the hurry command to be offered; tests that want it missing take the
    /// gem away before Start.
    /// </summary>
    public TravelScreenTests()
    {
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (512, 300, 256, 150);
        TextResources.loadVietnameseTexts();
        // The lambda reads the field at each call, so raising clock is all it takes to let time
        // pass for the screen.
        SystemServices.ClockOverride = () => clock;
        Character.clearMyCharacter();
        me.gems = 1;
        GameCanvas.gameTick = 1;
        // The singleton keeps its ship position and streak speed between trips, and the easing
        // test counts from exactly 0 and 5.
        trip.shipX = 0;
        trip.speed = 5;
        (TravelScreen.shipImage, TravelScreen.submarineImage) = (Image.createImage(72, 95), Image.createImage(144, 79));
    }

    /// <summary>
    /// The dialog, the current screen, the images and the clock override are static and would leak
    /// into later tests.
    /// </summary>
    public void Dispose()
    {
        GameCanvas.endDlg();
        GameCanvas.currentScreen = null;
        (TravelScreen.shipImage, TravelScreen.submarineImage) = (null, null);
        SystemServices.ClockOverride = null;
        Character.clearMyCharacter();
        net.Dispose();
        fx.Dispose();
    }

    /// <summary>The server's −105 with the seconds and the kind, through the pre-handler.</summary>
    private static void Start(short seconds, sbyte kind) =>
        Controller2.readMessage(new IncomingMessage(-105, [(sbyte)(seconds >> 8), (sbyte)seconds, kind]));

    /// <summary>
    /// An arrival counts only when the recorded text is exactly command -105 with nothing after the
    /// colon.
    /// </summary>
    private int Arrivals => net.game.Texts.Count(t => t == "-105:");

    /// <summary>One frame, the clock moving on by <paramref name="ms"/> first.</summary>
    private void Frame(int ms = 16)
    {
        // Time has to move before the tick, so that the frame already sees the new clock.
        clock += ms;
        GameCanvas.gameTick++;
        trip.tick();
    }

    [Fact]
    public void TheServersMessageStartsTheTripAndTheSubmarineArrivesOnceAfter143Frames()
    {
        Start(10, 1);
        Assert.Same(trip, GameCanvas.currentScreen);
        // Both time marks start at the clock of the message, so the first second is measured from
        // the start of the trip.
        Assert.Equal((0, (short)10, (sbyte)1, clock, clock), ((int)trip.elapsed, trip.duration, trip.kind, trip.lastSecond, trip.now));
        // the submarine has no hurry, whatever the gems
        Assert.Null(trip.centerCommand);
        // The submarine moves 2 pixels a frame whatever the clock says: 142 frames make 284, still
        // short of arrival, and the next frame crosses the limit.
        for (int i = 0; i < 142; i++) Frame();
        Assert.Equal((284, 0), (trip.progress, Arrivals));
        Frame();
        Assert.Equal(1, Arrivals);
        // Further frames must not report the arrival again. shipX stays 0 because the easing
        // toward the middle belongs to the ship alone.
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal((1, 0), (Arrivals, trip.shipX));
    }

    [Fact]
    public void AShipOfTenSecondsArrivesWhenTwelveSecondsHavePassed()
    {
        Start(10, 0);
        var seen = new List<(int elapsed, int progress, int arrivals)>();
        for (int i = 0; i < 14; i++)
        {
            // The elapsed seconds are read before the frame because progress is worked out from
            // them before the new second is counted.
            int before = trip.elapsed;
            Frame(1000);
            seen.Add((before, trip.progress, Arrivals));
        }
        // Progress is elapsed × half the width / duration, in whole pixels: 11 × 256 / 10 = 281,
        // not yet there, and 12 × 256 / 10 = 307, arrived.
        Assert.Equal((11, 281, 0), seen[11]);
        Assert.Equal((12, 307, 1), seen[12]);
        Assert.Equal(1, seen[13].arrivals);
        // a second counts only when more than 999 ms passed
        short elapsed = trip.elapsed;
        Frame(999);
        Assert.Equal(elapsed, trip.elapsed);
    }

    [Fact]
    public void TheShipEasesTowardTheMiddleAndAZeroSecondTripNeverMovesByTime()
    {
        // A duration of zero must not be divided by; the trip then stands still however much time
        // passes, which leaves only the easing to be seen.
        Start(0, 0);
        var xs = new List<int>();
        for (int i = 0; i < 300; i++)
        {
            Frame(1000);
            if (i < 4) xs.Add(trip.shipX);
        }
        // Each frame adds an eighth of the distance left to 256, rounded down: 256 / 8 = 32, then
        // 224 / 8 = 28 gives 60, 196 / 8 = 24 gives 84, and 172 / 8 = 21 gives 105.
        Assert.Equal([32, 60, 84, 105], xs);
        // Without hurry the streak speed climbs from 5 and stops at 25.
        Assert.Equal((0, 0, 25), (trip.progress, Arrivals, trip.speed));
    }

    [Fact]
    public void HurryingCostsTheQuestionAddsThreePixelsAFrameAndLetsTheStreaksReach80()
    {
        // With zero seconds time adds nothing, so all progress below comes from hurrying.
        Start(0, 0);
        // Action 1 asks the question, 2 is the yes and 3 the no; the tests call perform with these
        // numbers in place of taps.
        Assert.Equal(("Tăng tốc", 1), (trip.centerCommand!.caption, trip.centerCommand.action));
        trip.centerCommand.fire();
        Assert.NotNull(GameCanvas.currentDialog);
        // the gems are gone by the answer: "Có" does nothing and the question stays
        me.gems = 0;
        // The gems are checked again at the answer, since they may have been spent while the
        // question was open.
        trip.perform(2, null);
        Assert.False(trip.hurry);
        Assert.NotNull(GameCanvas.currentDialog);
        me.gems = 1;
        trip.perform(2, null);
        Assert.True(trip.hurry);
        Assert.Null(GameCanvas.currentDialog);
        Assert.Null(trip.centerCommand);
        var progress = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Frame();
            progress.Add(trip.progress);
        }
        Assert.Equal([3, 6, 9], progress);
        // At 3 pixels a frame this is far more than the way across, so the trip arrives, once,
        // even though its duration is zero.
        for (int i = 0; i < 200; i++) Frame();
        Assert.Equal((80, 1), (trip.speed, Arrivals));
    }

    [Fact]
    public void WithoutGemsNoHurryIsOfferedAndNoCloses()
    {
        // This has to come before Start, which decides whether the command is offered.
        me.gems = 0;
        Start(10, 0);
        Assert.Null(trip.centerCommand);
        trip.perform(1, null);
        Assert.NotNull(GameCanvas.currentDialog);
        trip.perform(3, null);
        Assert.Null(GameCanvas.currentDialog);
    }

    [Fact]
    public void EachFrameClearsTheSelfEventFlag()
    {
        Start(10, 0);
        // Set after Start, so that it is the frame and not the starting message that clears it.
        MessageController.selfEventFlag = true;
        Frame();
        Assert.False(MessageController.selfEventFlag);
    }

    [Theory]
    [InlineData(0, 0x000000, 0xE1DEDE, 0xE3E3E3, 72, 95, 7)]
    [InlineData(1, 0x2EA4FF, 0xA9FEFF, 0x72FDFF, 144, 79, 2)]
    public void TheSkyOrSeaItsTwoStreakLayersAndTheVesselArePainted(int kind, int sky, int back, int front, int w, int h, int transform)
    {
        Start(10, (sbyte)kind);
        // Five seconds move the ship by easing and by progress, so the expected x below really
        // tests the sum of the two.
        for (int i = 0; i < 5; i++) Frame(1000);
        var g = new RecordingGraphics();
        trip.paint(g);
        var fills = g.recorded.Where(c => c.op == "fill").ToList();
        // The first fill has to cover the whole window, or streaks of the last frame would show
        // through.
        Assert.Equal((0, 0, 512, 300, RecordingGraphics.Noted(sky)), (fills[0].x, fills[0].y, fills[0].w, fills[0].h, fills[0].colour));
        // The two layers are told apart by size and colour: 10 × 2 behind and 18 × 3 in front.
        Assert.Equal(20, fills.Count(c => (c.w, c.h, c.colour) == (10, 2, RecordingGraphics.Noted(back))));
        Assert.Equal(20, fills.Count(c => (c.w, c.h, c.colour) == (18, 3, RecordingGraphics.Noted(front))));
        Image? vessel = kind == 0 ? TravelScreen.shipImage : TravelScreen.submarineImage;
        // the soft keys' buttons, when a booted client has loaded them, are not the vessel
        var drawn = g.recorded.Single(c => c.op == "region" && c.image != GameScreen.leftButtonImage && c.image != GameScreen.leftButtonImagePressed);
        Assert.Same(vessel, drawn.image);
        Assert.Equal((trip.shipX + trip.progress, 150, w, h, transform, 3), (drawn.x, drawn.y, drawn.w, drawn.h, drawn.transform, drawn.anchor));
        // the back streaks come before the vessel, the front ones after it
        int at = g.recorded.IndexOf(drawn);
        // Skip(1) passes over the sky. Everything else filled before the vessel has the back size,
        // so the 20 front streaks counted above can only come after it.
        Assert.All(g.recorded.Take(at).Where(c => c.op == "fill").Skip(1), c => Assert.Equal((10, 2), (c.w, c.h)));
        Assert.All(g.recorded.Skip(at).Where(c => c.op == "fill" && c.h == 3), c => Assert.Equal(18, c.w));
    }
}
