/*
 * Drives a NoticeBubble by hand: a test adds notices, calls update once per frame and checks the
 * queue, position and leaving flag after an exact number of calls. OnScreen supplies the setting,
 * running each body inside CanvasTestKit.Run with a new bubble installed as GameScreen.infoLine
 * and the camera and tick at zero. Because those are statics, it puts the earlier bubble back even
 * when an assertion fails. Painting is checked separately through a RecordingGraphics.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The notice bubble, headless: its queue, the timing of its entries, its hide fallback and its avatar.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class NoticeBubbleTests
{
    private static List<string> Queued(NoticeBubble b) =>
        Enumerable.Range(0, b.popup.queue.size()).Select(i => ((ChatMessage)b.popup.queue.elementAt(i)!).text).ToList();

    /// <summary>A fresh canvas with the world screen current and the player standing at (100, 200).</summary>
    private static void OnScreen(Action<NoticeBubble> body) => CanvasTestKit.Run(_ =>
    {
        NoticeBubble before = GameScreen.infoLine;
        var b = GameScreen.infoLine = new NoticeBubble();
        (MapScene.current.cameraX, MapScene.current.cameraY, GameCanvas.gameTick) = (0, 0, 0);
        // The player's place matters to the numbers below: the bubble's target is derived from it,
        // (100 - 20, 200 - 40) = (80, 160).
        Character me = Character.myCharacter;
        (me.x, me.y, me.dir, me.race) = (100, 200, 1, 0);
        GameCanvas.currentScreen = GameScreen.instance;
        try { body(b); }
        finally
        {
            GameScreen.infoLine = before;
            AutoAssistant.luckyDrawOn = false;
            GameCanvas.currentScreen = null;
        }
    });

    /// <summary>
    /// Only the last queued text is compared, so "A", "B", "A" keeps all three. Of twelve notices
    /// one drop removes "1" to "5", leaving seven.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "A" }, new[] { "A" })]
    [InlineData(new[] { "A", "B", "A" }, new[] { "A", "B", "A" })]
    [InlineData(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12" }, new[] { "6", "7", "8", "9", "10", "11", "12" })]
    public void ANoticeIsNeverQueuedTwiceInARowAndAFullQueueDropsItsFiveOldest(string[] added, string[] queued) => OnScreen(b =>
    {
        foreach (string text in added) b.addNotice(text, 0);
        Assert.Equal(queued, Queued(b));
        // The message on show is the head of the queue, so it moves on to "6" when the older ones
        // are dropped.
        Assert.Equal(queued[0], b.popup.currentMessage?.text);
    });

    /// <summary>
    /// The stay in updates is the larger of the text length and 70: 30 letters give 70, 120 letters
    /// give 120. The entry is removed 20 updates after that.
    /// </summary>
    [Theory]
    [InlineData(30, 70, 90)]
    [InlineData(120, 120, 140)]
    public void ALoneNoticeLeavesAfterItsLengthAtLeastSeventyAndIsDroppedTwentyLater(int length, int leaveAt, int goneAt) => OnScreen(b =>
    {
        b.addNotice(new string('x', length), 0);
        Assert.Equal((80, 0), (b.x, b.y));
        // This makes leaveAt - 1 updates, 69 in the first row, so that the single update below is
        // the very one that starts the leaving.
        for (int i = 1; i < leaveAt; i++) b.update();
        Assert.False(b.leaving);
        b.update();
        Assert.True(b.leaving);
        Assert.Equal(NoticeBubble.OffScreenY, b.targetY);
        // The entry stays queued while the bubble slides out: updates 71 to 89 keep it and the
        // 90th removes it.
        for (int i = leaveAt + 1; i < goneAt; i++) b.update();
        Assert.Single(Queued(b));
        b.update();
        Assert.Empty(Queued(b));
    });

    [Fact]
    public void AKindOneNoticeStaysUntilClearedAndTheBubbleThenHidesOnceItsCountdownRunsDown() => OnScreen(b =>
    {
        b.addNotice("chờ", 1);
        // A thousand updates is far beyond the 70 after which a kind 0 notice of this length would
        // leave.
        for (int i = 0; i < 1000; i++) b.update();
        Assert.Equal(["chờ"], Queued(b));
        Assert.False(b.leaving);
        b.clear();
        // The countdown runs only on an empty queue; one update short of its end the bubble is not
        // yet at OffScreenY, and the last one puts it there and refills the countdown.
        for (int i = 1; i < NoticeBubble.HideCountdown; i++) b.update();
        Assert.NotEqual(NoticeBubble.OffScreenY, b.y);
        b.update();
        Assert.Equal(NoticeBubble.OffScreenY, b.y);
        Assert.Equal(NoticeBubble.HideCountdown, b.popup.hideCountdown);
    });

    [Fact]
    public void TwoEntriesFollowOneAnotherAndTheBubbleGlidesAQuarterOfTheWay() => OnScreen(b =>
    {
        b.addNotice("một", 0);
        b.addNotice("hai", 0);
        b.update();
        // the glide runs before the new target is taken: beside the player, 40 px above it
        Assert.Equal((80, 160), (b.targetX, b.targetY));
        Assert.Equal((60, -10), (b.x, b.y));
        // From (60, -10) to (80, 160) a quarter is (5, 42.5), so y becomes 32.5 and reads 32.
        b.update();
        // a quarter of the remaining way, the rest of a pixel carried in the fraction
        Assert.Equal((65, 32), (b.x, b.y));
        // These 68 updates bring the total to 70. With a successor waiting, the first entry is
        // gone by then, without the 20 further updates a lone one gets.
        for (int i = 2; i < 70; i++) b.update();
        Assert.Equal(["hai"], Queued(b));
        Assert.Equal("hai", b.popup.currentMessage?.text);
    });

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ANoticeWithFullStartsTheCollectRoutineOnlyDuringTheLuckyDraw(bool drawOn, bool starts) => OnScreen(b =>
    {
        AutoAssistant.luckyDrawOn = drawOn;
        b.addNotice("Rương ĐẦY rồi", 0);
        Assert.Equal(starts, AutoAssistant.isWorkerRunning(nameof(AutoAssistant.collectWorker)));
        Assert.Equal(["Rương ĐẦY rồi"], Queued(b));
    });

    /// <summary>
    /// The ticks sit on the edges of a cycle of ten: 5 is the last high frame, 6 and 9 the first
    /// and last low ones, and 10 starts over. The high y is 53, three below the bubble's 50.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 53)]
    [InlineData(-1, 5, 2, 53)]
    [InlineData(-1, 6, 2, 54)]
    [InlineData(1, 9, 0, 54)]
    [InlineData(1, 10, 0, 53)]
    public void TheAvatarIsMirroredForFacingLeftAndOnePixelLowerOnFramesSixToNine(int facing, int tick, int transform, int y) =>
        OnScreen(b =>
        {
            var sheets = Enumerable.Range(0, SmallImage.SHEET_COUNT).Select(_ => Image.createImage(64, 64)).ToArray();
            SmallImage.resetClassState();
            SmallImage.sheets = sheets;
            // All ten entries are alike, so whichever of them the avatar's icon selects, the
            // region is cut from sheets[0].
            SmallImage.regionTable = Enumerable.Range(0, 10).Select(_ => new[] { 0, 0, 0, 10, 10 }).ToArray();
            try
            {
                // Without an update after this the bubble does not glide, and the position set
                // next is the one painted.
                b.addNotice("xin chào", 0);
                (b.x, b.y, b.facing, GameCanvas.gameTick) = (100, 50, facing, tick);
                var g = new RecordingGraphics();
                b.paint(g);
                var avatar = Assert.Single(g.recorded, c => c.op == "region" && c.image == sheets[0]);
                Assert.Equal((100, y, transform), (avatar.x, avatar.y, avatar.transform));
                // While this flag is set the bubble paints no avatar; it is static, hence the
                // reset in the finally block.
                Character.regionJumpSent = true;
                var hidden = new RecordingGraphics();
                b.paint(hidden);
                Assert.DoesNotContain(hidden.recorded, c => c.op == "region");
            }
            finally
            {
                Character.regionJumpSent = false;
                SmallImage.resetClassState();
            }
        });
}
