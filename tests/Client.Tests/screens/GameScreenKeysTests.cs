using Xunit;

namespace Oriel.Tests;

/// <summary>Key scripts on the desktop build: running, turning, jumping, gliding, beans, the double fire, captcha and typed digits.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class GameScreenKeysTests : IDisposable
{
    private const int Up = 21, Left = 23, Right = 24, Fire = 25;
    private readonly WalkWorld w = new();
    private readonly GameScreen screen = GameScreen.instance;
    private readonly bool wasPc = Main.isPC;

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

    private void Frame(params int[] held)
    {
        GameCanvas.clearKeyHold();
        foreach (int k in held) GameCanvas.keyHold[k] = true;
        GameCanvas.gameTick++;
        screen.updateKey();
    }

    [Fact]
    public void RightHeldFacingRightRunsOnTheFirstFrame()
    {
        Frame(Right);
        Assert.Equal((Character.StateRun, 6), (w.me.state, w.me.vx));
    }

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

        w.me.state = Character.StateStand;
        Frame(Fire, Right);
        Assert.Equal((Character.StateStand, 0), (w.me.state, w.me.vx));
    }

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
        Assert.Equal("Đã hết đậu thần. Cậu hãy về thu hoạch thêm", GameScreen.infoLine.popup.currentMessage?.text
            ?? (GameScreen.infoLine.popup.queue.elementAt(0) as ChatMessage)?.text);
    }

    private void ArmFight()
    {
        // cast without a target, so that every fire costs the skill's KI and nothing walks
        var t = new SkillTemplate { manaMode = 0, type = 3 };
        w.me.currentSkill = new Skill { template = t, mpCost = 5 };
        w.me.mp = 100;
        w.me.mobFocus = new Monster { status = 2 };
    }

    private void PressFire()
    {
        GameCanvas.keyPress[Fire] = true;
        Frame();
    }

    /// <summary>The fires cast so far, each at 5 KI.</summary>
    private int Casts() => (int)((100 - w.me.mp) / 5);

    [Theory]
    [InlineData(799, true)]
    [InlineData(800, false)]
    public void FireTwiceQuicklyRepeatsTheAttackEveryFiveFrames(int gap, bool repeats)
    {
        ArmFight();
        GameCanvas.gameTick = 1;
        PressFire();
        w.now += gap;
        PressFire();
        int pressed = Casts();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(repeats ? 4 : 0, Casts() - pressed);
    }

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
