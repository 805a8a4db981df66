/*
 * Follows a panel from hidePanel to the end of its slide. A close can be refused while the panel
 * is still opening, can turn into a switch to another list, or can set isClosing so that
 * updatePanel slides the panel out. Some effects come at once in hidePanel, such as restored body
 * parts and the revive command; others wait for the last slide update, such as running a chosen
 * command. The tests check on which side of that line each effect falls.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Closing the panel: the refusal while it opens, the types that go back, what the close sends and restores.</summary>
[Collection(ClassWideCollection.Name)]
public class PanelClosingTests
{
    [Fact]
    public void ACloseIsRefusedInTheFirstTwentyUpdatesAfterShowing() => PanelKit.Run((_, p) =>
    {
        p.type = Panel.TYPE_TASK_REWARD;
        p.setupPanel(0);
        p.showPanel();
        for (int i = 0; i < 20; i++)
        {
            // Set by hand so that the check below proves hidePanel clears the flag, not merely
            // that it leaves it unset.
            p.isClosing = true;
            p.hidePanel();
            Assert.False(p.isClosing);
            p.updatePanel();
        }
        // After twenty updates the same call is accepted.
        p.hidePanel();
        Assert.True(p.isClosing);
    });

    /// <summary>
    /// The last two columns are 1 where the new list must also have been filled: its row count is
    /// compared with its source, so changing the type alone would not pass. Slide offset and target
    /// stay 0, as the panel remains open in place.
    /// </summary>
    [Theory]
    [InlineData(Panel.TYPE_NOTICE, Panel.TYPE_NOTICE_LIST, 0, 1)]
    [InlineData(Panel.TYPE_MESSAGE, Panel.TYPE_ACCOUNT, 1, 0)]
    [InlineData(Panel.TYPE_FRIEND, Panel.TYPE_ACCOUNT, 1, 0)]
    [InlineData(Panel.TYPE_ENEMY, Panel.TYPE_ACCOUNT, 1, 0)]
    [InlineData(Panel.TYPE_MAP, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_FLAG, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_SETTINGS, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_ACCOUNT, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_PUPIL, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_ASSISTANT, Panel.TYPE_MAIN, 0, 0)]
    [InlineData(Panel.TYPE_ZONE, Panel.TYPE_MAIN, 0, 0)]
    public void SomeTypesGoBackToAnotherListWithoutASlide(int type, int backTo, int accountOpens, int noticeOpens) =>
        PanelKit.Run((_, p) =>
        {
            PanelKit.OpenList(p, type, 3);
            p.hidePanel();
            Assert.Equal((backTo, accountOpens, noticeOpens, true, false, 0, 0),
                (p.type, p.type == Panel.TYPE_ACCOUNT && p.rowCount == Panel.accountItems.Length ? 1 : 0,
                    p.type == Panel.TYPE_NOTICE_LIST && p.rowCount == Panel.notices.Count ? 1 : 0, p.isShown, p.isClosing, p.slideOffset, p.slideTarget));
        });

    [Fact]
    public void AnyOtherTypeSlidesOutAndHides() => PanelKit.Run((_, p) =>
    {
        PanelKit.OpenList(p, Panel.TYPE_TASK_REWARD, 3);
        p.combineItems.Add(new Item { inOffer = true });
        // Held separately because the close empties the list, and the item's inOffer flag must
        // still be checked afterwards.
        Item placed = p.combineItems[0];
        p.hidePanel();
        Assert.Equal((true, Panel.TYPE_TASK_REWARD, -1), (p.isClosing, p.type, (int)Character.panelMarker));
        Assert.True(GameScreen.panelClosed);
        // Six updates are enough for the whole slide; the combine items are released by then.
        for (int i = 0; i < 6; i++) p.updatePanel();
        Assert.Equal((false, 0, false), (p.isShown, p.combineItems.Count, placed.inOffer));
    });

    [Fact]
    public void ClosingAShopRestoresTheSavedPartsButThoseSavedAsMinusOne() => PanelKit.Run((_, p) =>
    {
        Character me = Character.myCharacter;
        (me.head, me.body, me.leg, me.back) = (1, 2, 3, 4);
        p.type = Panel.TYPE_SHOP;
        p.setupPanel(0);
        p.showPanel();
        // The opening saved 1, 2, 3 and 4. A saved value of -1 means there is nothing to restore,
        // so the leg keeps 30 while the other parts return.
        me.savedLeg = -1;
        (me.head, me.body, me.leg, me.back) = (10, 20, 30, 40);
        // Ends the opening period, in which hidePanel would refuse.
        p.openingFrames = 0;
        p.hidePanel();
        Assert.Equal((1, 2, 30, 4), (me.head, me.body, me.leg, me.back));
    });

    /// <summary>
    /// Both conditions are needed: isDead must be set, and either hp is 0 or state is 14 or 5. The
    /// fourth row lacks the flag and the fifth lacks a matching hp or state.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(50, 14, true, true)]
    [InlineData(50, 5, true, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(50, 0, true, false)]
    public void ADownPlayerGetsTheReviveCommandBack(long hp, int state, bool dead, bool given) => PanelKit.Run((_, p) =>
    {
        Character me = Character.myCharacter;
        (me.hp, me.state, me.isDead) = (hp, state, dead);
        GameScreen.instance.centerCommand = null;
        PanelKit.OpenList(p, Panel.TYPE_TASK_REWARD, 3);
        p.hidePanel();
        Command? c = GameScreen.instance.centerCommand;
        Assert.Equal(given, c != null);
        if (!given) return;
        // hp is expected to be 0 even in the rows that began with 50, so giving the command also
        // zeroes it. The null listener is part of the expected command.
        Assert.Equal(("Kiệt sức", 11038, (ActionListener?)null, 0L), (c!.caption, c.action, c.listener, me.hp));
    });

    /// <summary>
    /// The first update ends the countdown and starts the close, and the slide takes six more, so
    /// the listener is reached on the seventh. The command list is empty afterwards, yet the chosen
    /// command still arrives with its own argument.
    /// </summary>
    [Fact]
    public void AChosenCommandRunsOnlyAfterTheSlideOut() => PanelKit.Run((_, p) =>
    {
        var listener = new CanvasTestKit.ProbeListener();
        PanelKit.OpenList(p, Panel.TYPE_COMMAND, 2);
        p.commandList.Add(new Command("a", listener, 70, "first"));
        p.commandList.Add(new Command("b", listener, 71, "second"));
        (p.selected, p.fireCountdown) = (1, 1);
        var seen = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            p.updatePanel();
            seen.Add(listener.received.Count);
        }
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1 }, seen);
        Assert.Equal((71, (object?)"second"), listener.received[0]);
        Assert.Equal((false, false, 0), (p.isShown, p.pendingCommand, p.commandList.Count));
    });

    [Fact]
    public void ReturningToTheLoginClearsTheRememberedTabsAndHidesThePanelAndItsChooser() => PanelKit.Run((_, p) =>
    {
        // One entry is set so that the reset has something to clear; afterwards the whole array
        // must hold -1.
        p.rememberedTab[Panel.TYPE_BOX] = 1;
        p.isShown = true;
        p.chooser = new ClanEmblemChooser();
        p.chooser.open();
        GameCanvas.doResetToLoginScr(null);
        Assert.All(p.rememberedTab, t => Assert.Equal(-1, t));
        Assert.Equal((false, false, -1, 0), (p.isShown, p.chooser.showing, p.selected, p.currentTab));
    });
}
