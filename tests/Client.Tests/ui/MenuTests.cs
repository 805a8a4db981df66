/*
 * Tests the Menu row of command buttons through its whole life: open lays it out, tick advances
 * sliding, scrolling and countdowns, update reads the input, and the chosen Command ends in the
 * Recorder's perform. Input is simulated by writing GameCanvas.keyPress and the pointer fields
 * just before update. Part of the menu's state is static, so the constructor starts with
 * UiState.Fresh. A row that is still sliding in ignores input, which is why tests call TickToRest
 * before they choose something.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class MenuTests
{
    private sealed class Recorder : ActionListener
    {
        public readonly List<int> Actions = new();
        public Action? OnPerform;

        public void perform(int action, object? p)
        {
            Actions.Add(action);
            // The action is recorded before the callback runs, so a callback can tell from the
            // count which action it is serving.
            OnPerform?.Invoke();
        }
    }

    private readonly Recorder recorder = new();
    private readonly Menu menu;

    public MenuTests()
    {
        UiState.Fresh(320, 240);
        menu = GameCanvas.menu;
    }

    private ObjectVector Commands(int n)
    {
        var list = new ObjectVector();
        // Action numbers start at 100, so a recorded 101 means the second button.
        for (int i = 0; i < n; i++) list.addElement(new Command("c" + i, recorder, 100 + i, null));
        return list;
    }

    private void TickToRest()
    {
        // The bound turns a row that never settles into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 100 && menu.isSliding(); i++) menu.tick();
        Assert.False(menu.isSliding());
    }

    private void TickUntilClosed()
    {
        for (int i = 0; i < 200 && menu.showing; i++)
        {
            menu.tick();
            menu.update();
        }
        Assert.False(menu.showing);
    }

    [Fact]
    public void ThreeButtonsAreCentredOnAThreeHundredTwentyWideCanvas()
    {
        menu.open(Commands(3));
        // Buttons are 60 pixels apart: three take 180, and (320 - 180) / 2 = 70. The visible width
        // is one less, 179. The row rests 62 above the bottom edge, but its buttons start at 240,
        // just below the canvas, and slide up.
        Assert.Equal(70, menu.x);
        Assert.Equal(0, Menu.maxScroll);
        Assert.Equal(179, menu.visibleWidth);
        Assert.Equal(240 - 62, menu.y);
        Assert.All(Menu.itemY, y => Assert.Equal(240, y));
    }

    [Fact]
    public void TenButtonsScrollAndThePreviousKeyWrapsToTheLastButton()
    {
        menu.open(Commands(10));
        Assert.Equal(1, menu.x);
        // Ten buttons take 600 pixels on a canvas of 320, which leaves 280 to scroll.
        Assert.Equal(280, Menu.maxScroll);
        Assert.Equal(318, menu.visibleWidth);
        TickToRest();
        GameCanvas.keyPress[21] = true;
        menu.update();
        Assert.Equal(9, menu.selectedIndex);
        // The offset is already at the end after one update with no tick between, so wrapping
        // jumps there and does not ease.
        Assert.Equal(280, Menu.scrollOffset);
        Assert.False(GameCanvas.keyPress[21]);
    }

    [Fact]
    public void ScrollEasingMovesAQuarterAndCarriesTheRemainder()
    {
        menu.open(Commands(10));
        Menu.scrollTarget = 280;
        var offsets = new List<int>();
        int ticks = 0;
        while (Menu.scrollOffset != 280 && ticks < 100)
        {
            int before = Menu.scrollOffset;
            menu.easeScroll();
            offsets.Add(Menu.scrollOffset - before);
            ticks++;
        }
        // Each tick moves a quarter of the remaining distance plus the carried remainder: 280 / 4
        // = 70, then 210 / 4 = 52 with 2 left over, then (158 + 2) / 4 = 40. Without the carry,
        // distances below 4 would round to zero and the row would stop short of its target.
        Assert.Equal(new[] { 70, 52, 40, 29, 22 }, offsets.Take(5));
        Assert.Equal(22, ticks);
    }

    [Fact]
    public void ASingleTalkCommandFiresAtOnceAndShowsTheWaitIndicator()
    {
        var list = new ObjectVector();
        list.addElement(new Command(TextResources.textTalk, recorder, 7, null));
        // A lone command with the talk caption is performed inside open itself, so the row is
        // never shown and no tick is needed.
        menu.open(list);
        Assert.False(menu.showing);
        Assert.Equal(new[] { 7 }, recorder.Actions);
        Assert.True(WaitIndicator.showing);
        Assert.Equal(1000, WaitIndicator.framesLeft);
    }

    [Fact]
    public void SelectArmsACountdownThatRunsAtRestThenTheRowSlidesDownAndFires()
    {
        menu.open(Commands(3));
        GameCanvas.keyPress[25] = true;
        menu.update();
        Assert.Equal(0, menu.selectCountdown);  // still sliding up: input ignored
        TickToRest();
        GameCanvas.keyPress[22] = true;
        menu.update();
        GameCanvas.keyPress[25] = true;
        menu.update();
        // A key choice waits 2 ticks. The second tick only starts the closing slide, and the
        // action fires once the row has gone down.
        Assert.Equal(2, menu.selectCountdown);
        menu.tick();
        Assert.Empty(recorder.Actions);
        menu.tick();
        Assert.True(menu.closing);
        Assert.Empty(recorder.Actions);
        TickUntilClosed();
        Assert.Equal(new[] { 101 }, recorder.Actions);
        Assert.Equal(1, menu.selectedIndex);
    }

    [Fact]
    public void ATapHighlightsForTenFramesBeforeChoosing()
    {
        menu.open(Commands(3));
        TickToRest();
        GameCanvas.pointerDown = true;
        // The row starts at 70, so one pitch of 60 plus 10 lands inside the second button. Press
        // and release go through separate updates, and the choice is made on the release.
        GameCanvas.pointerX = 70 + 60 + 10;
        GameCanvas.pointerY = menu.y + 10;
        menu.update();
        GameCanvas.pointerDown = false;
        GameCanvas.pointerUp = true;
        menu.update();
        Assert.Equal(1, menu.selectedIndex);
        Assert.Equal(10, menu.selectCountdown);
        // A tap counts down from 10 where a key uses 2, so nine ticks must leave the row open and
        // the tenth starts to close it.
        for (int i = 0; i < 9; i++) menu.tick();
        Assert.False(menu.closing);
        menu.tick();
        Assert.True(menu.closing);
        TickUntilClosed();
        Assert.Equal(new[] { 101 }, recorder.Actions);
    }

    [Fact]
    public void ATapOutsideClosesTheMenuWithoutFiring()
    {
        menu.open(Commands(3));
        TickToRest();
        GameCanvas.pointerUp = true;
        GameCanvas.pointerX = 5;
        GameCanvas.pointerY = 5;
        menu.update();
        for (int i = 0; i < 50; i++) menu.tick();
        Assert.False(menu.showing);
        Assert.Empty(recorder.Actions);
    }

    [Fact]
    public void AMenuOpenedOverAnOpenOneReplacesItAndNothingOfTheOldChoiceCarriesOver()
    {
        menu.open(Commands(3));
        TickToRest();
        // the old row's choice is counting down when the new row arrives
        GameCanvas.keyPress[25] = true;
        menu.update();
        var second = new ObjectVector();
        second.addElement(new Command("d0", recorder, 200, null));
        second.addElement(new Command("d1", recorder, 201, null));
        // Opening over the old row has to cancel its countdown and restart the slide with an array
        // of the new size. Otherwise the 60 ticks below would close the new row or fire a command.
        menu.open(second);
        Assert.Same(second, menu.commands);
        Assert.Equal(2, Menu.itemY.Length);
        Assert.All(Menu.itemY, y => Assert.Equal(240, y));
        for (int i = 0; i < 60; i++) menu.tick();
        Assert.True(menu.showing);
        Assert.Empty(recorder.Actions);
        // an empty list leaves the open row as it is
        menu.open(new ObjectVector());
        Assert.Same(second, menu.commands);
        // Key 13 dismisses the row, so it closes without any command being performed.
        GameCanvas.keyPress[13] = true;
        menu.update();
        TickUntilClosed();
        Assert.Empty(recorder.Actions);
    }

    [Fact]
    public void AFastSwipeGlidesAndChoosesNothing()
    {
        menu.open(Commands(10));
        TickToRest();
        GameCanvas.pointerDown = true;
        GameCanvas.pointerY = menu.y + 10;
        // The finger travels 50 pixels to the left over several updates, which makes the release a
        // swipe and clears the selection to -1.
        foreach (int px in new[] { 200, 190, 170, 150 })
        {
            GameCanvas.pointerX = px;
            menu.update();
        }
        GameCanvas.pointerDown = false;
        GameCanvas.pointerUp = true;
        menu.update();
        Assert.Equal(-1, menu.selectedIndex);
        Assert.Equal(1000, menu.flingSpeed);
        int before = Menu.scrollTarget;
        menu.tick();
        // One tick moves the target by a hundredth of the speed, 1000 / 100 = 10, and the speed
        // then loses a tenth, leaving 900.
        Assert.Equal(before + 10, Menu.scrollTarget);
        Assert.Equal(900, menu.flingSpeed);
    }

    [Fact]
    public void ACommandMayOpenANewMenuFromItsAction()
    {
        var list = Commands(2);
        // Only the first action opens another menu. The new row must survive the closing of the
        // old one, whose command is still being performed at that moment.
        recorder.OnPerform = () => { if (recorder.Actions.Count == 1) menu.open(Commands(4)); };
        menu.open(list);
        TickToRest();
        GameCanvas.keyPress[25] = true;
        menu.update();
        TickUntilFirstAction();
        Assert.True(menu.showing);
        Assert.Equal(4, menu.commands!.size());
    }

    /// <summary>
    /// Stops at the first action and not at the close, because the callback reopens the menu and
    /// showing would stay true.
    /// </summary>
    private void TickUntilFirstAction()
    {
        for (int i = 0; i < 200 && recorder.Actions.Count == 0; i++)
        {
            menu.tick();
            menu.update();
        }
    }
}
