/*
 * Runs Character.updateTask for different task ids, steps and texts and checks what it leaves on
 * the screen: soft keys, guide marker, a spoken popup or a queued hint. The other half focuses a
 * player, runs one frame of the own character and checks whether targetButton appears, where it
 * sits and when it goes. Both work on static screen state, so the constructor blanks it, and
 * Dispose clears it or puts back the saved values. Focus must run before the frame, since it sets
 * up the player and the panel's commands.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The own task on the screen (speech, hint, soft keys and guide marker) and the touch command over a focused
/// player.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CharacterTaskTests : IDisposable
{
    private readonly WalkWorld w = new();
    private readonly GameScreen screen = GameScreen.instance;
    private readonly Screen? oldScreen = GameCanvas.currentScreen;
    /// <summary>
    /// Goes through GameScreen.instance again because a field initialiser cannot read another
    /// instance field such as screen.
    /// </summary>
    private readonly Command? oldFocus = GameScreen.instance.focusCommand;
    private readonly Panel? oldPanel = GameCanvas.panel;

    public CharacterTaskTests()
    {
        screen.leftCommand = screen.rightCommand = null;
        // The soft-key test compares the right key with this command, so it has to be a real
        // object and not null.
        screen.focusCommand = new Command("", 11001);
        GameScreen.infoLine.clear();
        MessagePopup.current = null;
    }

    public void Dispose()
    {
        GameCanvas.currentScreen = oldScreen;
        screen.focusCommand = oldFocus;
        w.me.task = null;
        MessagePopup.current = null;
        LayerEffect.layer1.removeAllElements();
        screen.leftCommand = screen.rightCommand = null;
        GameScreen.infoLine.clear();
        GameCanvas.playerCommandOn = true;
        GameCanvas.panel = oldPanel;
        MapScene.current.waypoints.removeAllElements();
        w.me.charFocus = null;
        w.me.targetButton = null;
        w.Dispose();
    }

    /// <summary>
    /// Only the id, step and step texts vary; the remaining arguments are empty because these tests
    /// don't check them.
    /// </summary>
    private void Task(int id, int step, params string[] texts) =>
        w.me.task = new TaskInfo((short)id, step, "", "", Array.Empty<string>(), Array.Empty<short>(), 0, texts);

    /// <summary>
    /// Within task 0 the step decides: step 2 sets nothing, step 4 turns on the guide marker and
    /// step 6 gives the right key only. Tasks 1 and 12 get both keys from their first step.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, false, false)]
    [InlineData(0, 4, false, false, true)]
    [InlineData(0, 6, true, false, false)]
    [InlineData(1, 0, true, true, false)]
    [InlineData(12, 0, true, true, false)]
    public void TheTaskSetsTheSoftKeysAndTheGuideMarker(int id, int step, bool right, bool left, bool guide)
    {
        using var data = new TempDataDir();
        Npc.guideMarker = false;
        // Seven texts, so that the highest step used, 6, still has one.
        Task(id, step, "s0", "s1", "s2", "s3", "s4", "s5", "s6");
        MainThreadRunner.Run(() => Character.updateTask(false));
        Assert.Equal(right, screen.rightCommand != null);
        Assert.Equal(left, screen.leftCommand != null);
        Assert.Equal(guide, Npc.guideMarker);
        if (right) Assert.Same(screen.focusCommand, screen.rightCommand);
        if (left) Assert.Same(screen.menuCommand, screen.leftCommand);
    }

    /// <summary>
    /// A leading # marks speech and is stripped before showing; it needs the game screen to be
    /// current. Text without it goes to the info line as a hint, and only when showHint is true.
    /// </summary>
    [Theory]
    [InlineData("#Chào cậu", true, true, "", "Chào cậu")]
    [InlineData("#Chào cậu", false, true, "", null)]
    [InlineData("Đi tìm ông", true, true, "Đi tìm ông", null)]
    [InlineData("Đi tìm ông", true, false, "", null)]
    public void AStepTextIsSpokenByAFigureOrShownAsAHint(string text, bool onScreen, bool showHint, string hint, string? spoken)
    {
        using var data = new TempDataDir();
        GameCanvas.currentScreen = onScreen ? screen : null;
        w.me.race = 1;
        // Puts a recognisable avatar number in the row for race 1, so the popup check below shows
        // that the speaker's picture came from this table.
        GameScreen.infoLine.avatars[1][2] = 4321;
        Task(3, 0, text);
        MainThreadRunner.Run(() => Character.updateTask(showHint));
        ObjectVector notices = GameScreen.infoLine.popup.queue;
        // An empty queue counts as an empty text, which is what the cases without a hint expect.
        Assert.Equal(hint, notices.size() > 0 ? (notices.lastElement() as ChatMessage)?.text : "");
        Assert.Equal(spoken, MessagePopup.current?.pages?[0]);
        if (spoken != null) Assert.Equal((4321, -100, -100), (MessagePopup.current!.speaker!.avatarId, MessagePopup.current.speaker.x, MessagePopup.current.speaker.y));
        GameScreen.infoLine.resetAvatars();
    }

    /// <summary>Focuses a player there; the screen's menu about him fills the panel's command list.</summary>
    private Character Focus(int id, int x, int y, bool menu = true)
    {
        var f = new Character { charId = id, x = x, y = y, bodyHeight = 44 };
        w.me.charFocus = f;
        MapScene.current.charsInMap.addElement(f);
        // The panel must exist before showPlayerMenu runs, because that call fills its command
        // list. With menu false the list stays empty and no button is made.
        GameCanvas.panel = new Panel();
        Task(2, 0);
        if (menu) screen.showPlayerMenu();
        return f;
    }

    /// <summary>
    /// Measured against the first row, which shows the button: a player 60 px away, one 32 px
    /// lower, a negative id, both characters at x 90, and a panel without commands each give none.
    /// </summary>
    [Theory]
    [InlineData(330, 200, 5, true)]
    [InlineData(360, 192, 5, false)]
    [InlineData(330, 232, 5, false)]
    [InlineData(330, 200, -5, false)]
    [InlineData(90, 192, 5, false, 90)]
    [InlineData(330, 200, 5, false, 300, false)]
    public void AFocusedPlayerNearByCarriesATouchCommand(int fx, int fy, int id, bool shown, int meX = 300, bool menu = true)
    {
        (MapScene.current.cameraX, MapScene.current.cameraY) = (10, 20);
        w.me.x = meX;
        Focus(id, fx, fy, menu);
        WalkWorld.Frames(w.me, 1);
        Assert.Equal(shown, w.me.targetButton != null);
        if (shown)
        {
            Assert.Equal(Character.ActionPlayerCommand, w.me.targetButton!.action);
            // World position less camera, then above the head: x is 330 − 10 = 320, and y is 200 −
            // 44 (body) − 20 (camera) − 30 = 106.
            Assert.Equal((fx - 10, fy - 44 - 20 - 30), (w.me.targetButton.x, w.me.targetButton.y));
        }
    }

    [Fact]
    public void TheTouchCommandGoesInAGateAndStaysWithTheOptionOff()
    {
        Focus(5, 330, 192);
        WalkWorld.Frames(w.me, 1);
        Command made = Assert.IsType<Command>(w.me.targetButton);
        // The result is discarded because creating the waypoint is enough for the next frame to
        // take it into account; Dispose empties the map's list afterwards.
        _ = new Waypoint(280, 150, 320, 200, true, false, "Cổng");
        WalkWorld.Frames(w.me, 1);
        Assert.Null(w.me.targetButton);

        // Puts the removed button back by hand. With the option off the frame leaves it alone,
        // although the gate that removed it before is still there.
        w.me.targetButton = made;
        GameCanvas.playerCommandOn = false;
        WalkWorld.Frames(w.me, 1);
        Assert.Same(made, w.me.targetButton);
    }
}
