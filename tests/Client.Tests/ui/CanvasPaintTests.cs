/*
 * Checks what the canvas draws over its screen while waiting, where the age badge goes, and how
 * the countdown and the 30 second deadline change state. WithCanvas puts a RecordingGraphics into
 * the canvas and a clock that only the test moves; Frame paints once and returns the recorded
 * calls, among which the tests look for known images and fills. Screens with an empty paint keep
 * their own drawing out of that record. Painting notices that a wait has run out, while the
 * message and the menu are looked for after update, so the deadline tests paint first and update
 * afterwards.
 */
using Oriel.Engine;
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

/// <summary>The waiting overlay and the age badge of the canvas's frame, drawn on a recording surface.</summary>
[Collection(ClassWideCollection.Name)]
public class CanvasPaintTests
{
    /// <summary>
    /// The fixed width of a test font character, which lets a text's width be computed as its
    /// length times 6.
    /// </summary>
    private const int Glyph = 6;

    /// <summary>
    /// The canvas decides by the type of the screen, so these classes derive from the real screens
    /// and silence only their painting.
    /// </summary>
    private sealed class QuietLogin : LoginScreen
    {
        public override void paint(Graphics g) { }
    }

    private sealed class QuietLoginMenu : LoginMenuScreen
    {
        public override void paint(Graphics g) { }
    }

    private sealed class QuietServerPick : ServerPickScreen
    {
        public override void paint(Graphics g) { }
    }

    private sealed class QuietCreation : CharacterCreateScreen
    {
        public override void paint(Graphics g) { }
    }

    private sealed class QuietScreen : Screen
    {
        public override void paint(Graphics g) { }
    }

    private sealed class CountingWorld : GameScreen
    {
        public int shows;
        public override void paint(Graphics g) { }
        public override void show() => shows++;
    }

    /// <summary>A canvas at 320×240 with a quiet screen, drawing images on the headless renderer; the clock stands at
    /// <paramref name="now"/> and moves only when the test moves it.</summary>
    private static void WithCanvas(Action<GameCanvas, RecordingGraphics, Func<long, long>> body, long now = 100_000)
    {
        Run(c =>
        {
            var oldFont = BitmapFont.fontLarge;
            Graphics.rendererOverride = new HeadlessRenderer();
            try
            {
                long clock = now;
                SystemServices.ClockOverride = () => clock;
                BitmapFont.fontLarge = TestFonts.Fixed(Glyph);
                // An image of its own, so that Glyphs can tell text from other drawing by
                // comparing references.
                BitmapFont.fontLarge.sheet = Image.createImage(8, 8);
                GameCanvas.loadingIcon = Image.createImage(16, 64);
                GameCanvas.ageBadge = Image.createImage(12, 12);
                LoginScreen.logo = Image.createImage(40, 20);
                GameCanvas.currentScreen = new QuietScreen();
                GameCanvas.currentDialog = null;
                // A minute ahead, so a test that moves the clock by a few seconds does not run
                // into the deadline.
                GameCanvas.nextWaitCheck = now + 60_000;
                var g = new RecordingGraphics();
                c.g = g;
                body(c, g, step => clock += step);
            }
            finally
            {
                // Put back even when a body fails, so that the renderer, the small font and the
                // language do not leak into later tests.
                Graphics.rendererOverride = null;
                Main.f = 0;
                BitmapFont.fontLarge = oldFont;
                LoginScreen.logo = null;
                TextResources.setLanguage(0);
            }
        });
    }

    private static List<RecordingGraphics.Call> Frame(GameCanvas c, RecordingGraphics g)
    {
        g.recorded.Clear();
        // The argument is a plain Graphics whose drawing is not examined; the calls come from the
        // recorder that WithCanvas placed in c.g.
        c.paint(new Graphics());
        // A copy, because the next Frame clears the recorder and would empty the earlier result as
        // well.
        return g.recorded.ToList();
    }

    /// <summary>
    /// Each character is drawn as one region of the font's sheet, so the count equals the length of
    /// the text.
    /// </summary>
    private static List<RecordingGraphics.Call> Glyphs(List<RecordingGraphics.Call> calls) =>
        calls.Where(k => k.op == "region" && k.image == BitmapFont.fontLarge.sheet).ToList();

    public static TheoryData<string> WaitingCauses => new() { "inputLocked", "loginConnecting", "listBusy", "listConnecting" };

    /// <summary>
    /// Has to be called inside the body, since the kit's reset before it clears these flags.
    /// </summary>
    private static void Cause(string cause)
    {
        switch (cause)
        {
            case "inputLocked": Character.inTransit = true; break;
            case "loginConnecting": LoginScreen.autoLoginPending = true; break;
            case "listBusy": LoginMenuScreen.busy = true; break;
            case "listConnecting": LoginMenuScreen.connecting = true; break;
        }
    }

    [Theory]
    [MemberData(nameof(WaitingCauses))]
    public void EachBusyFlagCoversTheCanvasWithTheWaitingOverlay(string cause) => WithCanvas((c, g, _) =>
    {
        Main.f = 2;
        // An offset as a screen might leave behind. The positions expected below do not contain
        // it, so the overlay has to start from an untouched origin.
        g.translate(30, 40);
        Cause(cause);
        var calls = Frame(c, g);

        var black = calls.Single(k => k.op == "fill" && k.w == 320 && k.h == 240);
        Assert.Equal((0, 0, 0), (black.x, black.y, black.colour));
        var logo = calls.Single(k => k.image == LoginScreen.logo);
        // The logo ends 24 above the middle of the canvas and the icon is centred 24 below it,
        // which leaves y = 120 for the text.
        Assert.Equal((160, 120 - 24, Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_BOTTOM), (logo.x, logo.y, logo.anchor));
        var icon = calls.Single(k => k.image == GameCanvas.loadingIcon);
        // The 16×64 image holds four square frames one above the other; with Main.f at 2 the
        // region starts at 2 × 16 = 32.
        Assert.Equal((160, 144, 0, 32, 16, 16), (icon.x, icon.y, icon.sx, icon.sy, icon.w, icon.h));
        Assert.Equal(Graphics.ANCHOR_CENTER_X | Graphics.ANCHOR_CENTER_Y, icon.anchor);
    });

    [Fact]
    public void WithoutABusyFlagThereIsNoOverlay() => WithCanvas((c, g, _) =>
    {
        var calls = Frame(c, g);
        Assert.DoesNotContain(calls, k => k.op == "fill" && k.w == 320 && k.h == 240);
        Assert.DoesNotContain(calls, k => k.image == LoginScreen.logo || k.image == GameCanvas.loadingIcon);
    });

    [Theory]
    [InlineData(0, "Xin chờ")]
    [InlineData(1, "Xin chờ 1s")]
    [InlineData(12, "Xin chờ 12s")]
    public void TheOverlayTextAddsTheSecondsFromOneUp(int seconds, string text) => WithCanvas((c, g, _) =>
    {
        LoginScreen.autoLoginPending = true;
        LoginScreen.reloginSeconds = (short)seconds;
        var glyphs = Glyphs(Frame(c, g));
        Assert.Equal(text.Length, glyphs.Count);
        // The text is centred on x = 160: "Xin chờ 1s" has 10 characters, is 60 wide and so starts
        // at 130.
        Assert.Equal(160 - text.Length * Glyph / 2, glyphs[0].x);
        Assert.All(glyphs, k => Assert.Equal(120, k.y));
    });

    [Fact]
    public void TheCountdownLocksInputAndStepsOncePerSecondBackToFifteen() => WithCanvas((c, g, advance) =>
    {
        LoginScreen.autoLoginPending = true;
        GameCanvas.waitCountdown = 2;
        // The last step is set to the present time, so the first frame must not count down yet.
        // The next step is due at 101,000: 999 ms later nothing changes, one more takes 2 to 1.
        GameCanvas.waitCountdownTime = 100_000;
        GameCanvas.keyboardShownTicks = 7;

        Frame(c, g);
        Assert.True(Character.inTransit);
        Assert.Equal(0, GameCanvas.keyboardShownTicks);
        Assert.Equal(2, GameCanvas.waitCountdown);

        advance(999);
        Frame(c, g);
        Assert.Equal(2, GameCanvas.waitCountdown);

        advance(1);
        Frame(c, g);
        Assert.Equal((1, 101_000L), (GameCanvas.waitCountdown, GameCanvas.waitCountdownTime));

        advance(1000);
        Frame(c, g);
        // The step from 1 goes straight back to 15; 0 is not seen.
        Assert.Equal((15, 102_000L), (GameCanvas.waitCountdown, GameCanvas.waitCountdownTime));
    });

    [Fact]
    public void ShownLoginSecondsHoldTheCountdown() => WithCanvas((c, g, advance) =>
    {
        LoginScreen.autoLoginPending = true;
        LoginScreen.reloginSeconds = 3;
        GameCanvas.waitCountdown = 5;
        // Five seconds would be enough for several steps, yet with relogin seconds on display the
        // countdown stands still and input is not locked by it.
        advance(5000);
        Frame(c, g);
        Assert.Equal(5, GameCanvas.waitCountdown);
        Assert.False(Character.inTransit);
    });

    private sealed class QuietWorld : GameScreen
    {
        public override void paint(Graphics g) { }
    }

    private static Screen WaitScreen(string screen) => screen switch
    {
        "login" => new QuietLogin(),
        "creation" => new QuietCreation(),
        _ => new QuietWorld(),
    };

    /// <summary>
    /// An empty string stands for no message box, so the comparisons with "" below check that none
    /// is open.
    /// </summary>
    private static string Dialog() => GameCanvas.currentDialog is MessageDialog d ? string.Join(" ", d.lines) : "";

    [Theory]
    [InlineData("login")]
    [InlineData("creation")]
    [InlineData("world")]
    public void AWaitLeftUnansweredForThirtySecondsEndsWithTheLostConnectionMessageOnTheMenu(string screen) => WithCanvas((c, g, advance) =>
    {
        // Must be on, or the missing relogin routine at the end would prove nothing.
        AutoAssistant.autoLogin = true;
        GameCanvas.currentScreen = WaitScreen(screen);
        Character.inTransit = true;
        // a deadline left from long ago: the wait gets its own 30 s from its first frame
        GameCanvas.nextWaitCheck = 0;
        Frame(c, g);
        c.update();
        Assert.Equal("", Dialog());

        // The first frame at 100,000 set the deadline to 130,000. Reaching it exactly still keeps
        // the wait; it ends at 130,001.
        advance(GameCanvas.LoginWaitMillis);
        Frame(c, g);
        c.update();
        Assert.Equal("", Dialog());
        Assert.True(Character.inTransit);

        advance(1);
        Frame(c, g);
        c.update();
        Assert.Equal("Máy chủ tắt hoặc mất sóng", Dialog());
        Assert.False(Character.inTransit);
        // no automatic login takes over the message
        Assert.False(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker)));
        c.update();
        Assert.IsType<LoginMenuScreen>(GameCanvas.currentScreen);
        Assert.Equal("Máy chủ tắt hoặc mất sóng", Dialog());
    });

    [Fact]
    public void AWaitInTheWorldThatEndsInTimeKeepsTheSession() => WithCanvas((c, g, advance) =>
    {
        GameCanvas.currentScreen = new QuietWorld();
        Character.inTransit = true;
        Frame(c, g);
        advance(GameCanvas.LoginWaitMillis - 1);
        Frame(c, g);
        Character.inTransit = false;
        // This frame without a wait is needed: it lets the canvas see that the first wait is over,
        // so the next one is timed from its own start.
        Frame(c, g);
        // a later wait of its own, long after the first deadline, starts a new 30 s
        advance(GameCanvas.LoginWaitMillis * 3);
        Character.inTransit = true;
        Frame(c, g);
        // Two updates, because a lost wait shows its message first and the menu may only follow on
        // the second.
        c.update();
        c.update();
        Assert.Equal("", Dialog());
        Assert.IsType<QuietWorld>(GameCanvas.currentScreen);
    });

    [Fact]
    public void AStaleWaitOnTheSplashScreenChangesNothing() => WithCanvas((c, g, _) =>
    {
        GameCanvas.currentScreen = new LogoScreen();
        Character.inTransit = true;
        GameCanvas.nextWaitCheck = 0;
        Frame(c, g);
        Assert.False(c.resetToLoginPending);
        // The deadline had long passed, but on the splash screen it is only moved on, to 100,000 +
        // 30,000, and no return to the login is requested.
        Assert.Equal(130_000, GameCanvas.nextWaitCheck);
    });

    /// <summary>
    /// A y of -1 stands for no badge at all. The "loading" row uses the character creation screen,
    /// where the badge sits lower.
    /// </summary>
    [Theory]
    [InlineData("login", 5)]
    [InlineData("list", 5)]
    [InlineData("pick", 5)]
    [InlineData("loading", 20)]
    [InlineData("other", -1)]
    public void TheAgeBadgeSitsTopLeftOnTheLoginSideOnly(string screen, int y) => WithCanvas((c, g, _) =>
    {
        GameCanvas.showAgeBadge = true;
        GameCanvas.currentScreen = screen switch
        {
            "login" => new QuietLogin(),
            "list" => new QuietLoginMenu(),
            "pick" => new QuietServerPick(),
            "loading" => new QuietCreation(),
            _ => new QuietScreen(),
        };
        g.translate(7, 9);
        var badges = Frame(c, g).Where(k => k.image == GameCanvas.ageBadge).ToList();
        if (y < 0)
        {
            Assert.Empty(badges);
            return;
        }
        var badge = Assert.Single(badges);
        Assert.Equal((5, y), (badge.x, badge.y));
        // Only the top and left bits may be set; an anchor of 0 passes as well.
        Assert.Equal(0, badge.anchor & ~(Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT));
    });

    /// <summary>
    /// Each row breaks just one of the three conditions, on a login screen that would otherwise
    /// show the badge.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    public void TheAgeBadgeNeedsTheFirstLanguageTheSwitchAndAMovingScreen(int language, bool show, bool freeze) =>
        WithCanvas((c, g, _) =>
        {
            TextResources.setLanguage((sbyte)language);
            GameCanvas.showAgeBadge = show;
            GameCanvas.freezeScreen = freeze;
            GameCanvas.currentScreen = new QuietLogin();
            Assert.DoesNotContain(Frame(c, g), k => k.image == GameCanvas.ageBadge);
        });

    [Fact]
    public void TheBadgeStillDrawsOverTheWaitingOverlay() => WithCanvas((c, g, _) =>
    {
        GameCanvas.showAgeBadge = true;
        GameCanvas.currentScreen = new QuietLogin();
        LoginScreen.autoLoginPending = true;
        var calls = Frame(c, g);
        int overlay = calls.FindIndex(k => k.image == GameCanvas.loadingIcon);
        int badge = calls.FindIndex(k => k.image == GameCanvas.ageBadge);
        // FindIndex gives -1 for a missing image, so the first check is needed to make the second
        // mean anything. The calls are in drawing order, so a higher index lies on top.
        Assert.True(overlay >= 0 && badge > overlay);
    });
}
