/*
 * Runs the game screen's per-frame key update against a small walk world and checks which handler
 * consumes a key, typed character or tap. A test puts input into the static arrays and fields of
 * GameCanvas, calls updateKey (or updateLinkList), then reads the outcome from the player, the
 * screen or a recording listener. Commands built by Noting report their action number to that
 * listener, so an assertion can tell which of several competing commands ran. The screen, the chat
 * popup and the canvas are shared static state, so the constructor clears what could take a key
 * first, and Dispose puts back what the tests change.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The key update's other steps: the dialog and chat-field soft keys, typing into the chat, the notice key,
/// letter shortcuts, link-list scrolling, taps, the climb hint and the camera's look-ahead.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenKeyStepsTests : IDisposable
{
    /// <summary>
    /// Index into GameCanvas.keyPress, not a character code; typed characters go through
    /// lastKeyCode instead.
    /// </summary>
    private const int Fire = 25;
    private readonly WalkWorld w = new();
    private readonly GameScreen screen = GameScreen.instance;
    /// <summary>
    /// Read before the constructor body forces both switches on, because field initialisers run
    /// first; Dispose writes these values back.
    /// </summary>
    private readonly bool wasPc = Main.isPC, wasDirect = TextField.directCharInput;
    private readonly Noted noted = new();

    /// <summary>
    /// Keeps the action numbers in the order performed and drops the argument. An empty list
    /// therefore proves that no command made by Noting ran.
    /// </summary>
    private sealed class Noted : ActionListener
    {
        public readonly List<int> actions = new();

        public void perform(int action, object? argument) => actions.Add(action);
    }

    /// <summary>
    /// A command, captcha or notice left on the shared screen could take the key before the step
    /// under test, so they are emptied here. Tests that need one set it themselves.
    /// </summary>
    public GameScreenKeyStepsTests()
    {
        Main.isPC = true;
        TextField.directCharInput = true;
        GameScreen.instance.lastSkill = null;
        screen.centerCommand = screen.leftCommand = screen.rightCommand = null;
        GameScreen.captchaMonster = null;
        GameScreen.timedNotice = null;
    }

    /// <summary>
    /// Nearly all of these values are static or sit on a shared instance and outlive this object,
    /// so anything left set would be seen by the next test.
    /// </summary>
    public void Dispose()
    {
        Main.isPC = wasPc;
        TextField.directCharInput = wasDirect;
        ChatPopup.instance.close();
        GameCanvas.currentDialog = null;
        GameScreen.timedNotice = null;
        GameScreen.chatLine = new NoticeBubble();
        GameScreen.linkListShown = false;
        GameScreen.linkLines = Array.Empty<string>();
        GameScreen.linkListIndex = -1;
        screen.centerCommand = screen.leftCommand = screen.rightCommand = null;
        GameCanvas.lookAheadOff = false;
        GameScreen.tapTime = 0;
        GameCanvas.pointerUp = false;
        w.Dispose();
    }

    private Command Noting(int action) => new("", noted, action, null);

    /// <summary>
    /// Both the dialog and the screen hold a centre command. The list holding 8882 alone shows that
    /// the dialog took the key and that the screen's command 1 did not run as well.
    /// </summary>
    [Fact]
    public void AMessageDialogTakesFireBeforeTheScreenAndTheArrows()
    {
        GameCanvas.currentDialog = new MessageDialog { center = Noting(8882) };
        screen.centerCommand = Noting(1);
        GameCanvas.keyPress[Fire] = true;
        w.me.vx = 5;
        screen.updateKey();
        Assert.Equal(new[] { 8882 }, noted.actions);
        Assert.Equal(5, w.me.vx); // a fire would have stopped the player
    }

    [Fact]
    public void WhileTheChatFieldIsShownItTakesTheSoftKeysAndTheTypedCharacters()
    {
        ChatPopup chat = ChatPopup.instance;
        chat.openChat(screen, "");
        // Replacing the popup's own command with a recording one makes the soft key visible as
        // 7001, while the screen's left command would show up as 1.
        chat.okCommand = Noting(7001);
        screen.leftCommand = Noting(1);
        GameCanvas.keyPress[12] = true;
        // the key goes in where the window's keys do; that entry reads nothing a built canvas would hold
        var canvas = (GameCanvas)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GameCanvas));
        canvas.keyPressed('d');
        // The letter d moves the player 20 px when it is handled as a shortcut, so an unchanged x
        // shows that the chat field kept the letter. lastKeyCode must also be back at 0, or the
        // same letter would be handled again on the next update.
        int x = w.me.x;
        screen.updateKey();
        Assert.Equal(new[] { 7001 }, noted.actions);
        Assert.Equal("d", chat.textField.text);
        Assert.Equal(0, GameCanvas.lastKeyCode);
        Assert.Equal(x, w.me.x);
    }

    /// <summary>
    /// With a notice pending, key 11 performs its accept command, 4242, and the chat stays closed.
    /// Without one, nothing is recorded and the chat opens.
    /// </summary>
    [Theory]
    [InlineData(false, "chat")]
    [InlineData(true, "notice")]
    public void TheNoticeKeyAnswersTheTimedNoticeElseOpensTheLastSendersChat(bool withNotice, string expected)
    {
        var sender = new Character { charId = 9, name = "Lan" };
        Panel.showWorldChat = true;
        GameScreen.chatLine.addChat("chào", sender, false);
        if (withNotice) GameScreen.timedNotice = new TimedNotice { acceptCommand = Noting(4242) };
        GameCanvas.keyPress[11] = true;
        screen.updateKey();
        Assert.Equal(expected == "notice" ? new[] { 4242 } : Array.Empty<int>(), noted.actions);
        Assert.Equal(expected == "chat", ChatPopup.instance.isShowing);

        // From here both rows are in the same state, with no notice and a closed chat, so the
        // typed y must open the chat whatever the first half did.
        ChatPopup.instance.close();
        GameScreen.timedNotice = null;
        GameCanvas.lastKeyCode = 'y';
        screen.updateKey();
        Assert.True(ChatPopup.instance.isShowing);
    }

    [Fact]
    public void OnAKeyboardALetterIsAShortcutElseTheDigitSkillKeysTakeNine()
    {
        int x = w.me.x;
        GameCanvas.lastKeyCode = 'd';
        screen.updateKey();
        Assert.Equal(x + 20, w.me.x);

        // With direct character input off and digitKeysForWorld on, a typed 9 picks slot 2 of
        // keySkills rather than the slot that its own digit would give.
        var s = new Skill { template = new SkillTemplate { id = 5 } };
        GameScreen.keySkills[2] = s;
        w.me.task = TaskAt.Make(2);
        (TextField.directCharInput, GameCanvas.digitKeysForWorld) = (false, true);
        GameCanvas.lastKeyCode = '9';
        screen.updateKey();
        Assert.Same(s, GameScreen.instance.lastSkill);
        // Dispose resets neither this switch nor the key skills, so the test does it here.
        GameCanvas.digitKeysForWorld = false;
        Array.Clear(GameScreen.keySkills);
    }

    /// <summary>
    /// The list has three lines, so stepping forward from index 2 returns to 0 and stepping back
    /// from 0 goes to 2. The scroll follows at index times row height, and the key is consumed so
    /// that one press moves one line.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 1)]
    [InlineData(2, 8, 0)]
    [InlineData(0, 2, 2)]
    public void KeysEightAndTwoStepThroughTheLinkLinesAndWrap(int from, int key, int to)
    {
        GameScreen.linkListShown = true;
        GameScreen.linkLines = new[] { "a", "b", "c" };
        GameScreen.linkListIndex = from;
        GameCanvas.keyPress[key] = true;
        screen.updateLinkList();
        Assert.Equal((to, to * GameScreen.linkRowHeight), (GameScreen.linkListIndex, GameScreen.linkListScroll.scrollY));
        Assert.False(GameCanvas.keyPress[key]);
    }

    [Fact]
    public void AReleaseOnOpenGroundStartsATapsWait()
    {
        (GameCanvas.pointerX, GameCanvas.pointerY) = (250, 100);
        // Zeroed so that the time of the release, taken from the world's clock, can't be confused
        // with an earlier tap.
        GameScreen.tapTime = 0;
        GameCanvas.pointerUp = true;
        screen.updateKey();
        Assert.Equal(w.now, GameScreen.tapTime);
    }

    /// <summary>
    /// The target is the player's x of 300 less half the view, 160, plus or minus a lead of 53: 193
    /// facing right, 87 facing left, and 140 with the lead off. The vertical target is 192 - 160 =
    /// 32 in each row.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 300 - 160 + 53)]
    [InlineData(false, -1, 300 - 160 - 53)]
    [InlineData(true, 1, 300 - 160)]
    public void TheCameraLeadsTheFacingUnlessLookAheadIsOff(bool off, int dir, int targetX)
    {
        var old = (GameScreen.viewHalfWidth, GameScreen.viewWidth16, GameScreen.viewHeight23);
        (GameScreen.viewHalfWidth, GameScreen.viewWidth16, GameScreen.viewHeight23) = (160, 53, 160);
        GameCanvas.lookAheadOff = off;
        w.me.dir = dir;
        WalkWorld.Frames(w.me, 1);
        Assert.Equal(targetX, MapScene.current.cameraTargetX);
        Assert.Equal(192 - 160, MapScene.current.cameraTargetY);
        (GameScreen.viewHalfWidth, GameScreen.viewWidth16, GameScreen.viewHeight23) = old;
    }

    /// <summary>
    /// The command sits at (50, 30). Points 10 and 16 px inside it on both axes perform it, while
    /// (200, 150) lies far outside and performs nothing.
    /// </summary>
    [Theory]
    [InlineData(60, 40, true)]
    [InlineData(66, 46, true)]
    [InlineData(200, 150, false)]
    public void TheCommandOverAFocusedPlayerIsPerformedWhenTapped(int px, int py, bool performed)
    {
        bool wasTouch = GameCanvas.isTouch;
        GameCanvas.isTouch = true;
        using var finger = new Finger(640, 360);
        w.me.targetButton = new Command("", noted, 11111, null) { x = 50, y = 30 };
        finger.Press(px, py);
        // Press and release each need their own update, since the screen has to see the finger go
        // down before it sees it lifted.
        screen.updateKey();
        finger.Release(px, py);
        screen.updateKey();
        Assert.Equal(performed ? new[] { 11111 } : Array.Empty<int>(), noted.actions);
        w.me.targetButton = null;
        GameCanvas.isTouch = wasTouch;
    }

    /// <summary>
    /// Here isTouch is not set. The point (34, 14) is 16 px left of and above the command's
    /// position and still hits, so the area reaches beyond that corner; the last row repeats a hit
    /// on a wider canvas.
    /// </summary>
    [Theory]
    [InlineData(300, 60, 40, true)]
    [InlineData(300, 34, 14, true)]
    [InlineData(300, 200, 150, false)]
    [InlineData(640, 66, 46, true)]
    public void AClickOnTheCommandOverAFocusedPlayerReachesItBeforeTheMapTap(int width, int px, int py, bool performed)
    {
        using var finger = new Finger(width, 360);
        w.me.targetButton = new Command("", noted, 11111, null) { x = 50, y = 30 };
        GameScreen.tapTime = 0;
        finger.Press(px, py);
        screen.updateKey();
        finger.Release(px, py);
        screen.updateKey();
        Assert.Equal(performed ? new[] { 11111 } : Array.Empty<int>(), noted.actions);
        // a click the command takes starts no tap on the map
        Assert.Equal(performed ? 0 : w.now, GameScreen.tapTime);
        w.me.targetButton = null;
    }
}
