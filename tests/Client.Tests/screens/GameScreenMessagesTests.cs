/*
 * Checks the texts and questions that the game screen puts in front of the player, from flying
 * texts and splashes to marquee notices and timed questions. Each test body runs inside OnScreen,
 * which builds a canvas of the given size and empties the static slots and queues before and
 * after. A test calls one of the screen's entry points and then reads the slots directly, or
 * through helpers such as FlyingTexts and QuestionBox. Since the slots are few and shared, what an
 * earlier call left in them decides where the next text or splash goes.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Flying texts, splashes, the lucky roll, marquee notices, the two-answer questions and the message box.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenMessagesTests
{
    /// <summary>
    /// The cleanup is in a finally block, so a failed assertion doesn't leave texts or notices in
    /// the static slots for the next test.
    /// </summary>
    private static void OnScreen(Action body, int width = 320, int height = 240) => CanvasTestKit.Run(_ =>
    {
        FlyingTexts.Clear();
        GameScreen.initSplashes();
        GameScreen.clearMapObjects();
        GameScreen.marqueeQueue.removeAllElements();
        AutoAssistant.bossNotices.Clear();
        GameScreen.timedNotice = null;
        var s = GameScreen.instance;
        (s.marqueeRunning, s.marqueeShown) = (false, false);
        try
        {
            body();
        }
        finally
        {
            FlyingTexts.Clear();
            GameScreen.clearMapObjects();
            GameScreen.marqueeQueue.removeAllElements();
            AutoAssistant.bossNotices.Clear();
            GameScreen.timedNotice = null;
            (s.marqueeRunning, s.marqueeShown) = (false, false);
            GameScreen.luckyText = GameScreen.luckyMessage = "";
            s.luckyRuns = 0;
        }
    }, width, height);

    /// <summary>
    /// Finds each text's slot by its wording, so the texts in a test must differ; two equal ones
    /// would both read the first slot's distance.
    /// </summary>
    private static int[] Distances() => FlyingTexts.Shown().Select(t => GameScreen.flyDistance[Array.IndexOf(GameScreen.flyTexts, t.text)]).ToArray();

    /// <summary>
    /// The four texts stack at steps of 10. The fifth still finds a slot and the sixth is dropped
    /// without disturbing the others. The given vertical direction of -2 is stored as a step of -5.
    /// </summary>
    [Fact]
    public void TextsRisingInOneColumnStackAndASixthIsDropped() => OnScreen(() =>
    {
        for (int i = 0; i < 4; i++) GameScreen.startFlyText("t" + i, 100, 50, 0, -2, 0);
        Assert.Equal([10, 20, 30, 40], Distances());
        GameScreen.startFlyText("t4", 100, 50, 0, -1, 0);
        GameScreen.startFlyText("t5", 100, 50, 0, -1, 0);
        Assert.Equal(["t0", "t1", "t2", "t3", "t4"], FlyingTexts.Shown().Select(t => t.text));
        Assert.Equal(("t0", 100, 50, 0, -5, 0), FlyingTexts.Shown()[0]);
    });

    // a text moving down never stacks; one more than 20 px aside is another column
    [Theory]
    [InlineData(100, 3, 10, 5)]
    [InlineData(121, -2, 10, -5)]
    [InlineData(120, -2, 30, -5)]
    public void AnotherColumnOrADownwardTextKeepsTheFirstDistance(int x, int dy, int distance, int step) => OnScreen(() =>
    {
        // The first two texts take distances 10 and 20 in the column at x = 100. A third one
        // exactly 20 px aside still joins them and gets 30, while at 121 it starts again at 10. A
        // direction of 3 is stored as 5, so the size given for dy is not the step used.
        GameScreen.startFlyText("a", 100, 50, 0, -2, 0);
        GameScreen.startFlyText("b", 100, 50, 0, -2, 0);
        GameScreen.startFlyText("c", x, 50, 2, dy, 3);
        Assert.Equal((distance, step, 2, 3), (GameScreen.flyDistance[2], GameScreen.flyStepY[2], GameScreen.flyStepX[2], GameScreen.flyColor[2]));
    });

    /// <summary>
    /// There are two slots. The third call returns false and overwrites neither of the running
    /// splashes, and both ages start from 0.
    /// </summary>
    [Fact]
    public void ASplashTakesAFreeSlotAndAThirdIsRefused() => OnScreen(() =>
    {
        Assert.True(GameScreen.startSplash(10, 20, 1));
        Assert.True(GameScreen.startSplash(30, 40, -1));
        Assert.False(GameScreen.startSplash(50, 60, 1));
        Assert.Equal((10, 20, 1, 30, 40, -1), (GameScreen.splashX[0], GameScreen.splashY[0], GameScreen.splashDir[0],
            GameScreen.splashX[1], GameScreen.splashY[1], GameScreen.splashDir[1]));
        Assert.Equal([0, 0], GameScreen.splashAge);
    });

    [Fact]
    public void TheLuckyRollStopsAtTheFirstNonDigit() => OnScreen(() =>
    {
        var s = GameScreen.instance;
        var clock = 5000L;
        // With the clock held at 5000, both the start time and the current time of the roll have a
        // value that can be compared exactly.
        SystemServices.ClockOverride = () => clock;
        // Reading ends at the letter a, so the 4 after it is never used: two targets are filled,
        // two phases start, and the remaining places stay 0.
        s.startLuckyNumber("12a4", "Chúc mừng");
        Assert.Equal([1, 2, 0, 0], s.luckyTargets);
        Assert.Equal([1, 1, 0, 0], s.luckyPhase);
        // The starting digits are checked by range only, so the test does not depend on which ones
        // come up.
        Assert.All(s.luckyDigits.Take(2), d => Assert.InRange(d, 0, 10));
        Assert.Equal((100, 0, "Chúc mừng", 5000L, 5000L), (s.luckyRuns, s.luckyIndex, GameScreen.luckyMessage, GameScreen.luckySecondStart, GameScreen.luckyNow));
        s.setLuckyCaption("Quay số");
        Assert.Equal(("Quay số", 1), (GameScreen.luckyText, s.luckyTextLines.Length));
    });

    [Fact]
    public void ABossNoticeIsQueuedWithoutItsMarkAndKeptForTheAssistantFiveAtMost() => OnScreen(() =>
    {
        var s = GameScreen.instance;
        BitmapFont before = BitmapFont.fontBoldYellow2;
        // A fixed 6 px per character makes the width predictable. The expected 7 * 6 = 42 counts
        // the exclamation mark, although the queued text no longer has it.
        BitmapFont.fontBoldYellow2 = TestFonts.Fixed(6);
        s.addNotice("!Boss X");
        Assert.Equal((7 * 6, true, true, GameCanvas.width), (s.marqueeWidth, s.marqueeRunning, s.marqueeShown, s.marqueeX));
        Assert.Equal("Boss X", GameScreen.marqueeQueue.lastElement());
        Assert.Equal("X", Assert.Single(AutoAssistant.bossNotices).bossName);
        s.addNotice("Bảo trì lúc 5 giờ");
        // A marker value: it survives the following calls only if notices added while the marquee
        // is running don't measure the width again.
        s.marqueeWidth = 1;
        for (int i = 1; i <= 5; i++) s.addNotice("BOSS Kuku" + i + " vừa xuất hiện tại Làng Aru khu vực " + i);
        Assert.Equal(1, s.marqueeWidth);
        // The sixth boss notice pushes out the oldest, X. The maintenance notice never enters this
        // list, but the marquee queue holds them all: 1 + 1 + 5 = 7.
        Assert.Equal(["Kuku1", "Kuku2", "Kuku3", "Kuku4", "Kuku5"], AutoAssistant.bossNotices.Select(n => n.bossName));
        Assert.Equal(7, GameScreen.marqueeQueue.size());
        BitmapFont.fontBoldYellow2 = before;
    });

    [Fact]
    public void TheTradeQuestionNamesThePlayerAndAnUnknownOneShowsNothing() => OnScreen(() =>
    {
        var an = new Character { charId = 7, name = "An" };
        MapScene.current.charsInMap.addElement(an);
        // Id 8 is not among the characters on the map, so no question may appear; id 7 is, and
        // both answers must carry that same character object.
        GameScreen.instance.askTrade(8);
        Assert.Null(GameScreen.timedNotice);
        GameScreen.instance.askTrade(7);
        Assert.Equal(("An muốn giao dịch với bạn, bạn có đồng ý không ?", "Có", 11114, "Không", 2009), QuestionBox.Shown());
        Assert.Same(an, QuestionBox.Argument);
        Assert.Same(an, GameScreen.timedNotice!.declineCommand!.argument);
    });

    /// <summary>
    /// An accept value of 0 in a row means that no question is expected at all. Kinds 3 and 4
    /// differ only in the accept action.
    /// </summary>
    [Theory]
    [InlineData(4, 2005)]
    [InlineData(3, 2000)]
    [InlineData(2, 0)]
    public void AChallengeIsAskedForKindsThreeAndFourOnly(int kind, int accept) => OnScreen(() =>
    {
        MapScene.current.charsInMap.addElement(new Character { charId = 7, name = "An" });
        GameScreen.instance.askChallenge(7, 99, "Đấu không?", (sbyte)kind);
        Assert.Equal(accept == 0 ? null : ("Đấu không?", "OK", accept, "Đóng", 2009), QuestionBox.Shown());
    });

    /// <summary>
    /// The check is for the same object, not equal contents, so accepting and declining always
    /// refer to one pair.
    /// </summary>
    [Fact]
    public void BothAnswersOfThePairQuestionCarryTheSamePair() => OnScreen(() =>
    {
        GameScreen.instance.askYesNoPair("Nhận?", 10, 20);
        Assert.Equal(("Nhận?", "Có", 12002, "Không", 12003), QuestionBox.Shown());
        Assert.Same(QuestionBox.Argument, GameScreen.timedNotice!.declineCommand!.argument);
        Assert.Equal((10, 20), QuestionBox.Pair);
    });

    // the game screen current on a touch device: the box takes 310 px at the centre; a short canvas takes a fixed size
    [Theory]
    [InlineData(512, 300, 200, 150, 101, 75, 310, 150)]
    [InlineData(512, 300, 200, 400, 101, 0, 310, 400)]
    [InlineData(320, 208, 200, 150, 5, 14, 310, 160)]
    public void TheMessageBoxIsCentredAndKeptOnTheCanvas(int w, int h, int boxW, int boxH, int x, int y, int width, int height) => OnScreen(() =>
    {
        // The x comes from (512 - 310) / 2 = 101 and the y from (300 - 150) / 2 = 75. A height of
        // 400 would give -50, which is held at 0. On the 208 px canvas the requested height of 150
        // is replaced by 160, with the top at 14.
        GameScreen.setupViewport(true, -1, -1);
        GameCanvas.currentScreen = GameScreen.instance;
        GameScreen.layoutMessageBox(boxW, boxH);
        Assert.Equal((x, y, width, height), (GameScreen.boxX, GameScreen.boxY, GameScreen.boxW, GameScreen.boxH));
    }, w, h);
}
