/*
 * Puts a finger on the touch canvas, runs the screen's touch update by hand and reads the canvas,
 * skill, captcha and travel state the tap changed. xUnit builds the class anew for each test case,
 * so the TouchWorld field gives a fresh world and Dispose puts the shared state back. TapOnce
 * covers a whole tap, while tests that care about the press alone, the release or the mouse drive
 * the finger themselves. Much of the state is static, so a test that sets something TouchWorld
 * does not reset must restore it in its own body.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>The buttons over the map on a 512 × 300 touch canvas: what a tap on each does, and what it leaves.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class TouchControlsTests : IDisposable
{
    /// <summary>
    /// Its constructor throws when the buttons over the map are hidden, so a test cannot go on with
    /// controls that would ignore its taps.
    /// </summary>
    private readonly TouchWorld t = new();
    private GameScreen screen => t.screen;

    public void Dispose()
    {
        // Closed through the popup itself, because TouchWorld's own reset only clears the
        // isShowing flag.
        ChatPopup.instance.close();
        GameCanvas.menu.showing = false;
        t.Dispose();
    }

    private void TapOnce(int x, int y)
    {
        // Press and release both come before the single update, so the controls meet a finished
        // tap in one call.
        t.finger.Tap(x, y);
        screen.updateTouchControls();
    }

    [Fact]
    public void TheChatButtonOpensTheChatFieldAndSpendsTheTap()
    {
        // A walk is already under way, so the null target below shows that opening the chat
        // cancels it.
        t.me.moveTarget = new MovePoint(500, 100);
        TapOnce(489, 19);
        Assert.True(ChatPopup.instance.isShowing);
        Assert.Same(screen, ChatPopup.instance.listener);
        Assert.Null(t.me.moveTarget);
        // Both flags must be down, or the same tap could be taken again by whatever reads the
        // pointer next.
        Assert.False(GameCanvas.pointerUp || GameCanvas.pointerDown);
    }

    [Fact]
    public void TheQuickMenuAreaOpensTheQuickMenu()
    {
        // The host is current only while the menu opens; the finally block clears it so later
        // tests do not find it.
        var host = new HeadlessHost(new IdleApp());
        EngineHost.Current = host;
        try
        {
            TapOnce(160, 10);
            Assert.True(GameCanvas.menu.showing);
            Assert.Equal(999800, (GameCanvas.menu.commands!.elementAt(0) as Command)!.action);
            Assert.False(GameCanvas.pointerUp);
        }
        finally
        {
            EngineHost.Clear(host);
        }
    }

    [Fact]
    public void TheTopLeftCornerPerformsThePlayersCommandAndBlinks()
    {
        var noted = new List<int>();
        // The button stands at (300, 100), far from the tap at (20, 20), so the noted action can
        // only come from the corner.
        t.me.targetButton = new Command("", new Listener(noted), 4242, null) { x = 300, y = 100 };
        TapOnce(20, 20);
        Assert.Equal(new[] { 4242 }, noted);
        Assert.Equal((true, 5), (screen.topLeftTapped, screen.skipCommandTapFrames));
        // TouchWorld's reset covers neither of these two, so they are put back here.
        t.me.targetButton = null;
        screen.topLeftTapped = false;
    }

    [Fact]
    public void ThePlayersCommandButtonIsPerformedWhereItStands()
    {
        var noted = new List<int>();
        t.me.targetButton = new Command("", new Listener(noted), 4343, null) { x = 300, y = 100 };
        // The press gives the highlight; the list checked after the release holds one entry, so
        // the pair performs the command just once.
        t.finger.Press(310, 110);
        screen.updateTouchControls();
        Assert.Equal(GameScreen.HighlightAction, Screen.auxHighlight);
        t.finger.Release(310, 110);
        screen.updateTouchControls();
        Assert.Equal(new[] { 4343 }, noted);
        t.me.targetButton = null;
    }

    /// <summary>
    /// Notes action numbers in the caller's list, so a test can check both which command ran and
    /// how often.
    /// </summary>
    private sealed class Listener(List<int> noted) : ActionListener
    {
        public void perform(int action, object? argument) => noted.Add(action);
    }

    /// <summary>
    /// Slots 1 and 2 sit in the row at y 270, slots 6 and 7 in the row at y 230. For example, (60,
    /// 270) gives slot 1, whose skill Fill made with 21.
    /// </summary>
    [Theory]
    [InlineData(60, 270, 1)]
    [InlineData(60, 230, 7)]
    [InlineData(100, 270, 2)]
    [InlineData(20, 230, 6)]
    public void ASkillButtonUsesItsKeySlot(int x, int y, int slot)
    {
        Fill();
        TapOnce(x, y);
        Assert.Equal(slot, GameScreen.hoveredSkillSlot);
        Assert.Same(GameScreen.keySkills[slot], t.me.currentSkill);
    }

    [Fact]
    public void AnEmptySlotUsesNothingAndFiveTouchSkillsKeepOneRow()
    {
        Fill();
        GameScreen.keySkills[1] = null;
        TapOnce(60, 270);
        Assert.Null(t.me.currentSkill);
        // Clears indexes 5 to 11 and leaves five touch skills. The point (60, 230), which is slot
        // 7 with twelve skills, then hits no button and the slot ends as -1.
        Array.Clear(GameScreen.touchSkills, 5, 7);
        TapOnce(60, 230);
        Assert.Null(t.me.currentSkill);
        Assert.Equal(-1, GameScreen.hoveredSkillSlot);
    }

    /// <summary>
    /// The two arrays get different skills, 20 to 31 and 40 to 51, so a test can tell that the key
    /// slot's skill was used and not the touch one.
    /// </summary>
    private static void Fill()
    {
        for (int i = 0; i < 12; i++)
        {
            GameScreen.keySkills[i] = CombatWorld.Skill(20 + i, type: 3);
            GameScreen.touchSkills[i] = CombatWorld.Skill(40 + i, type: 3);
        }
    }

    [Fact]
    public void TheSupportKeysWalkToTheGatesAndUseACapsule()
    {
        GameScreen.optSupportKeys = 1;
        // One gate at each side of the map: the first key must land the player within 920 to 959,
        // the second within 0 to 40.
        TravelFixture.Gate(0, 150, 40, 200);
        TravelFixture.Gate(920, 150, 959, 200);
        TapOnce(433, 201);
        Assert.Equal(945, t.me.x);
        TapOnce(398, 201);
        Assert.Equal(15, t.me.x);
        // with no capsule in the bag, the capsule key says so
        TapOnce(26, 181);
        Assert.Equal(["Không có Capsule"], TravelFixture.Notices());
        // Emptied so that the last check sees only what a tap adds once the support keys are off.
        GameScreen.infoLine.popup.queue.removeAllElements();
        GameScreen.optSupportKeys = 0;
        TapOnce(26, 181);
        Assert.Empty(TravelFixture.Notices());
    }

    [Fact]
    public void TheBeanButtonPressesTheBeanKey()
    {
        // The button only raises the key flag, so the key's own handling is not run here.
        TapOnce(GameScreen.beanButtonX + 10, GameScreen.beanButtonY + 10);
        Assert.True(GameCanvas.keyPress[GameScreen.BeanKey]);
        Assert.False(GameCanvas.pointerUp);
    }

    [Fact]
    public void ACaptchaCellTypesItsLetterAndTheBarBlocksFiveCells()
    {
        GameScreen.captchaMonster = t.world.Mob(700);
        (GameScreen.captchaLetters, GameScreen.captchaTyped) = ("QRST", "ABCD");
        TapOnce(200, 270);
        Assert.Equal(new[] { 1, -1, -1, -1 }, GameScreen.captchaCellState);
        Assert.Equal("BCDQ", GameScreen.captchaTyped);
        // Command AB, a length of 2, then the letter as two bytes: 0x0051 is Q. The typed text
        // keeps its four letters by dropping the A in front.
        Assert.Equal(["AB 00 02 00 51"], t.world.w.net.game.Sent.Select(TravelFixture.Frame));
        // The edges count as hits: x 156 and 356, y 260 and 300. One pixel outside on the left,
        // right or top is a miss.
        foreach (var (x, y, hit) in new[] { (156, 260, true), (356, 300, true), (155, 270, false), (357, 270, false), (200, 259, false) })
        {
            t.finger.Press(x, y);
            Assert.Equal(hit, screen.isCaptchaBarHit());
        }
        GameScreen.captchaMonster = null;
        Assert.False(screen.isCaptchaBarHit());
    }

    [Fact]
    public void ABossRowStartsATravelToItsMapAndASecondTapStopsIt()
    {
        // The notice finds its map by name when it is built, so the names are swapped in first and
        // restored straight after. The name at index 5 gives map 5.
        string[] names = MapScene.current.mapNames;
        MapScene.current.mapNames = ["", "", "", "", "", "Làng Quỷ"];
        var notice = new BossNotice("BOSS Quỷ Đá vừa xuất hiện tại Làng Quỷ khu vực 2");
        MapScene.current.mapNames = names;
        AutoAssistant.bossNotices.Add(notice);
        // y 36 is still the chat button's bottom edge, which is tested first
        TapOnce(495, 36);
        Assert.True(ChatPopup.instance.isShowing);
        Assert.False(MapTravel.travelActive);
        ChatPopup.instance.close();
        // One pixel below the chat button the boss row gets the tap; y 44 is still the same row,
        // which is why the next tap stops the travel.
        TapOnce(495, 37);
        Assert.Equal((true, notice.mapId), (MapTravel.travelActive, TravelPilot.routeTarget));
        Assert.Equal(5, notice.mapId);
        TapOnce(495, 44);
        Assert.False(MapTravel.travelActive);
    }

    [Fact]
    public void APlayerRowIsWalkedToAndFocusedOnThePress()
    {
        Character other = t.world.Player(640, 9);
        AutoAssistant.playerRows[3] = other;
        // There is no release: the row acts on the press and clears pointerDown itself.
        t.finger.Press(400, 93);
        screen.updateTouchControls();
        Assert.Same(other, t.me.charFocus);
        Assert.False(GameCanvas.pointerDown);
    }

    [Fact]
    public void TheMouseOverTheChatButtonOrTheBeanMarksIt()
    {
        t.finger.Hover(489, 19);
        screen.updateMouseHover();
        Assert.Equal(GameScreen.HighlightChat, Screen.mouseHoverId);
        t.finger.Hover(GameScreen.beanButtonX + 5, GameScreen.beanButtonY + 5);
        screen.updateMouseHover();
        Assert.Equal(GameScreen.HighlightBean, Screen.mouseHoverId);
        // Over no button the mark goes back to -1, so an old mark does not outlive the hover.
        t.finger.Hover(250, 150);
        screen.updateMouseHover();
        Assert.Equal(-1, Screen.mouseHoverId);
    }
}
