/*
 * Plays short key scripts on the game screen and checks the player's movement, the attack timing
 * and the messages sent. Most tests go through Frame, which stands for one game tick: it sets the
 * held keys, advances gameTick and runs updateKey once. Time-based rules read the walk world's
 * clock, which a test moves by adding to its now value, so elapsed time and frame count vary
 * independently. Fights are prepared by ArmFight and measured by Casts, which derives the number
 * of attacks from the mana spent. The key state, timers and captcha fields are static, so the
 * constructor resets them before each test and Dispose clears those that would linger.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Key scripts on the desktop build: running, turning, jumping, gliding, beans, the double fire, captcha and typed digits.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenKeysTests : IDisposable
{
    /// <summary>
    /// Indexes into both keyHold and keyPress: held keys drive movement, while a press is a single
    /// event.
    /// </summary>
    private const int Up = 21, Left = 23, Right = 24, Fire = 25;
    private readonly WalkWorld w = new();
    private readonly GameScreen screen = GameScreen.instance;
    private readonly bool wasPc = Main.isPC;

    /// <summary>
    /// The speed of 6 is the source of the 6 and -6 expected in the running tests. The zeroed bean
    /// and fire times keep an earlier test from delaying a bean or counting as the first half of a
    /// double fire.
    /// </summary>
    public GameScreenKeysTests()
    {
        Main.isPC = true;
        w.me.speed = 6;
        w.me.bag = null;
        GameScreen.instance.lastSkill = null;
        GameScreen.lastBeanTime = GameScreen.lastFireTime = 0;
        GameScreen.autoAttackCountdown = 0;
        GameScreen.captchaMonster = null;
        GameScreen.captchaTyped = "";
        GameScreen.linkListShown = false;
        Array.Clear(GameScreen.keySkills);
    }

    public void Dispose()
    {
        Main.isPC = wasPc;
        GameScreen.infoLine = new NoticeBubble();
        GameScreen.captchaMonster = null;
        GameScreen.captchaTyped = "";
        GameScreen.linkListShown = false;
        GameScreen.linkLines = Array.Empty<string>();
        Array.Clear(GameScreen.keySkills);
        w.Dispose();
    }

    /// <summary>
    /// Holds last for one call only: a key stays down across frames only if the test passes it
    /// again. keyPress is left alone, so a press set just before the call is still there for
    /// updateKey.
    /// </summary>
    private void Frame(params int[] held)
    {
        GameCanvas.clearKeyHold();
        foreach (int k in held) GameCanvas.keyHold[k] = true;
        GameCanvas.gameTick++;
        screen.updateKey();
    }

    /// <summary>
    /// The player starts out facing right, so no frame is spent on turning.
    /// </summary>
    [Fact]
    public void RightHeldFacingRightRunsOnTheFirstFrame()
    {
        Frame(Right);
        Assert.Equal((Character.StateRun, 6), (w.me.state, w.me.vx));
    }

    /// <summary>
    /// A change of facing uses up the first frame: dir becomes -1 while the state stays at
    /// standing, and only the second frame sets the speed.
    /// </summary>
    [Fact]
    public void LeftHeldFacingRightTurnsFirstAndRunsOnTheSecondFrame()
    {
        Frame(Left);
        Assert.Equal((Character.StateStand, -1), (w.me.state, w.me.dir));
        Frame(Left);
        Assert.Equal((Character.StateRun, -6), (w.me.state, w.me.vx));
    }

    [Fact]
    public void UpJumpsAndEnterHeldWhileStandingStopsTheArrows()
    {
        Frame(Up);
        Assert.Equal((Character.StateJump, -10), (w.me.state, w.me.vy));

        // The jump above changed the state, so standing is restored by hand; the rule that held
        // fire blocks the arrows is checked from there.
        w.me.state = Character.StateStand;
        Frame(Fire, Right);
        Assert.Equal((Character.StateStand, 0), (w.me.state, w.me.vx));
    }

    // state, facing, side key held with up → the rise and the side step both in the same frame
    [Theory]
    [InlineData(Character.StateRun, -1, Left, -6)]
    [InlineData(Character.StateRun, 1, Right, 6)]
    [InlineData(Character.StateFall, 1, Right, 6)]
    [InlineData(Character.StateFly, -1, Left, -7)]
    [InlineData(Character.StateFly, 1, Right, 7)]
    public void UpAndASideKeyHeldInTheAirOrRunningBothAct(int state, int facing, int side, int vx)
    {
        (w.me.state, w.me.dir, w.me.vy, w.me.vx, w.me.y) = (state, facing, 2, 0, 100);
        (w.me.canFly, w.me.mp) = (true, 50);
        // Each row starts sinking at 2, and up replaces that with -10 and the jump state. The side
        // speed depends on the state before the key: 6 from running or falling, 7 from flying.
        Frame(Up, side);
        Assert.Equal((Character.StateJump, -10, vx), (w.me.state, w.me.vy, w.me.vx));
    }

    /// <summary>
    /// The player already faces left, so no turn is involved. A speed of -7 rather than 0 or 7
    /// shows that the keys neither cancel out nor let the right one win.
    /// </summary>
    [Fact]
    public void LeftAndRightHeldTogetherInTheAirStepLeftOnly()
    {
        (w.me.state, w.me.dir, w.me.vy, w.me.vx, w.me.y) = (Character.StateFly, -1, 2, 0, 100);
        Frame(Left, Right);
        Assert.Equal((Character.StateFly, -1, -7), (w.me.state, w.me.dir, w.me.vx));
    }

    /// <summary>
    /// Five steered frames leave the fall unchanged and the sixth switches to flying with the
    /// vertical speed at 0, so the loop count of five is the exact boundary.
    /// </summary>
    [Fact]
    public void SteeringAFastFallForSixFramesGlides()
    {
        (w.me.state, w.me.dir, w.me.vy, w.me.y) = (Character.StateFall, -1, 7, 100);
        for (int i = 0; i < 5; i++) Frame(Left);
        Assert.Equal(Character.StateFall, w.me.state);
        Frame(Left);
        Assert.Equal((Character.StateFly, 0), (w.me.state, w.me.vy));
    }

    [Fact]
    public void ABeanIsEatenOnceInTenSeconds()
    {
        var bean = new ItemTemplate(13, 6, 0, "Bean", "", 0, 0, 0, 0, true);
        w.me.bag = new Item?[] { null, new Item { template = bean, quantity = 3 } };
        screen.eatBean();
        Assert.Equal(new[] { "-43: 00 01 FF 00 0D" }, w.Sent);
        // 9999 ms after the first bean the second is refused; one more millisecond makes 10000 and
        // it is accepted. A refused call must not restart the wait, or the last call would fail
        // too.
        w.now += 9999;
        screen.eatBean();
        Assert.Single(w.Sent);
        w.now += 1;
        screen.eatBean();
        Assert.Equal(2, w.Sent.Count);
    }

    [Fact]
    public void WithoutABeanTheInformationLineSaysSo()
    {
        w.me.bag = new Item?[2];
        GameCanvas.keyPress[10] = true;
        screen.updateKey();
        Assert.Empty(w.Sent);
        // The text may already be current or may still wait in the popup's queue, so both places
        // are looked at.
        Assert.Equal("Đã hết đậu thần. Cậu hãy về thu hoạch thêm", GameScreen.infoLine.popup.currentMessage?.text
            ?? (GameScreen.infoLine.popup.queue.elementAt(0) as ChatMessage)?.text);
    }

    /// <summary>A raised skill of the type at 5 KI with 100 KI, and a target beside the player.</summary>
    private void ArmFight(int type = 1, string target = "monster")
    {
        w.me.currentSkill = new Skill { template = new SkillTemplate { manaMode = 0, type = type }, mpCost = 5, rangeX = 100, rangeY = 60 };
        w.me.mp = 100;
        // Only the two listed names set a focus; another name arms the skill without choosing a
        // target.
        switch (target)
        {
            case "monster":
                w.me.mobFocus = new Monster { status = 2, x = 320, y = WalkWorld.FloorY, width = 30, height = 30 };
                break;
            case "peaceful player":
                w.me.charFocus = new Character { charId = 5, x = 320, y = WalkWorld.FloorY, state = Character.StateStand };
                break;
        }
    }

    /// <summary>
    /// Nothing is held during this frame, so the attack comes from the press alone.
    /// </summary>
    private void PressFire()
    {
        GameCanvas.keyPress[Fire] = true;
        Frame();
    }

    /// <summary>The fires cast so far, each at 5 KI.</summary>
    private int Casts() => (int)((100 - w.me.mp) / 5);

    // skill type, focused target, gap between the presses → whether the repeat starts, casts in the next 20 frames
    [Theory]
    [InlineData(1, "monster", 799, true, 4)]
    [InlineData(1, "monster", 800, false, 0)]
    [InlineData(3, "monster", 799, true, 0)]
    [InlineData(1, "peaceful player", 799, false, 0)]
    public void FireTwiceQuicklyRepeatsTheAttackEveryFiveFrames(int type, string target, int gap, bool starts, int casts)
    {
        ArmFight(type, target);
        // Fixing the tick starts the script at the same point of the five-frame rhythm in each
        // run. Twenty frames then hold 20 / 5 = 4 repeats.
        GameCanvas.gameTick = 1;
        PressFire();
        w.now += gap;
        PressFire();
        Assert.Equal(starts, GameScreen.autoAttackCountdown > 0);
        // The two presses may cast by themselves, so their count is taken off and only the repeats
        // are compared. The type 3 row shows that the countdown can run without casting anything.
        int pressed = Casts();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(casts, Casts() - pressed);
    }

    /// <summary>
    /// The count is taken after the frame that handles the stopping key, so a cast made by the
    /// third fire itself is not mistaken for a repeat.
    /// </summary>
    [Theory]
    [InlineData(Right)]
    [InlineData(Fire)]
    public void AnArrowOrAThirdFireStopsTheRepeatedAttack(int key)
    {
        ArmFight();
        GameCanvas.gameTick = 1;
        PressFire();
        w.now += 100;
        PressFire();
        w.me.state = Character.StateJump;
        GameCanvas.keyPress[key] = true;
        Frame();
        int before = Casts();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, GameScreen.autoAttackCountdown);
        Assert.Equal(before, Casts());
    }

    /// <summary>
    /// The typed text keeps its length of five: the first character drops out and the new one is
    /// added at the end in upper case, so ----- becomes ----K. The sent byte 4B is the ASCII code
    /// of K.
    /// </summary>
    [Fact]
    public void ACaptchaTakesTheTypedLetter()
    {
        GameScreen.captchaMonster = new Monster();
        GameScreen.captchaTyped = "-----";
        GameCanvas.lastKeyCode = 'k';
        screen.updateKey();
        Assert.Equal("----K", GameScreen.captchaTyped);
        Assert.Equal(new[] { "-85: 00 4B" }, w.Sent);
    }

    /// <summary>
    /// Slots count from zero, so 7 uses slot 6, and 0 counts as the tenth key and uses slot 9. The
    /// last byte sent equals the skill template's id, 5.
    /// </summary>
    [Theory]
    [InlineData('7', 6)]
    [InlineData('0', 9)]
    public void ATypedDigitUsesItsKeySlot(char typed, int slot)
    {
        var s = new Skill { template = new SkillTemplate { id = 5 } };
        GameScreen.keySkills[slot] = s;
        w.me.task = TaskAt.Make(2);
        GameCanvas.lastKeyCode = typed;
        screen.updateKey();
        Assert.Same(s, GameScreen.instance.lastSkill);
        Assert.Equal(new[] { "34: 00 05" }, w.Sent);
    }

    /// <summary>
    /// In these rows an at sign with nothing after it, or one inside a word, gives no name; after a
    /// space, the name runs up to the next space. The centre command exists only when there is a
    /// name to act on.
    /// </summary>
    [Theory]
    [InlineData("@", "")]
    [InlineData("a@b c", "")]
    [InlineData("Hỏi @Minh xin", "Minh")]
    public void ALinkLineGivesTheNameAfterItsAt(string line, string name)
    {
        GameScreen.linkListShown = true;
        GameScreen.linkLines = new[] { line };
        GameScreen.linkListIndex = 0;
        screen.updateLinkList();
        Assert.Equal(name, GameScreen.linkName);
        Assert.Equal(name.Length > 0, screen.centerCommand != null);
    }
}
