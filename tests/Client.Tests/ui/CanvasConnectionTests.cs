/*
 * Checks how the canvas's update turns connection reports into dialogs, screens and reconnect
 * attempts. A test scripts a report by setting one of MessageController's pending flags, mostly
 * through Raise, and then calls update to have it handled. The bodies run inside
 * CanvasTestKit.Run, which resets the shared static state before and after, so a test sets only
 * what differs from that fresh state; automatic login, for instance, is on unless switched off.
 * Parsing a server list opens a connection of its own, so those tests close it and clear the
 * failure flag before scripting failures.
 */
using Xunit;
using static Oriel.Tests.CanvasTestKit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class CanvasConnectionTests
{
    /// <summary>
    /// Writes which session the report is about before the interlocked write of the flag, so a
    /// reader that sees the flag at 1 also sees the matching session.
    /// </summary>
    private static void Raise(ref int flag, bool gameSession)
    {
        MessageController.fromGameSession = gameSession;
        Interlocked.Exchange(ref flag, 1);
    }

    [Fact]
    public void ALostGameSessionOffTheLoginMenuShowsTheMessageAndReturnsToTheMenu() => Run(c =>
    {
        // The reset leaves automatic login on, and then the same loss would start the relogin
        // routine instead of showing the message.
        AutoAssistant.autoLogin = false;
        new ProbeScreen().show();
        Raise(ref MessageController.lostPending, true);
        c.update();
        Assert.Same(GameCanvas.msgDlg, GameCanvas.currentDialog);
        Assert.Equal("Máy chủ tắt hoặc mất sóng", string.Join("", GameCanvas.msgDlg!.lines));
        Assert.False(Session_ME.getInstance().isConnected() || Session_ME.getSecondInstance().isConnected());
        Assert.Equal(0, LoginMenuScreen.connectionState);
        // The message is up after the first update, but the menu is only looked for after a second
        // one. The same box must survive that change of screen.
        c.update();
        Assert.IsType<LoginMenuScreen>(GameCanvas.currentScreen);
        Assert.Same(GameCanvas.msgDlg, GameCanvas.currentDialog);
    });

    [Fact]
    public void WithAutoLoginOnALostSessionStartsTheReloginRoutineAndShowsNoMessage() => Run(c =>
    {
        new ProbeScreen().show();
        // Taken after the screen is shown, so the difference of one below can only come from the
        // update that handles the loss.
        int routines = Main.runningRoutines;
        Raise(ref MessageController.lostPending, true);
        c.update();
        Assert.Null(GameCanvas.currentDialog);
        Assert.True(GameCanvas.connectionLost);
        // a routine of the main thread's runner, not a thread of its own
        Assert.True(AutoAssistant.isWorkerRunning(nameof(AutoAssistant.reloginWorker)));
        Assert.Equal(routines + 1, Main.runningRoutines);
    });

    [Fact]
    public void OnTheLoginMenuALostSessionOnlyClosesTheDialog() => Run(c =>
    {
        AutoAssistant.autoLogin = false;
        GameCanvas.serverListScreen!.show();
        // A box must be open for the effect to show: the loss has to remove it and put no
        // lost-connection message in its place.
        GameCanvas.startOKDlg("open");
        Raise(ref MessageController.lostPending, true);
        c.update();
        Assert.Null(GameCanvas.currentDialog);
    });

    [Fact]
    public void AFailureDuringTheRestartRequirementOffersOnlyTheQuit() => Run(c =>
    {
        // Automatic login is still on here, so the box also shows that the restart requirement
        // wins over the relogin that a loss would otherwise start.
        MessageController.restartRequired = true;
        new ProbeScreen().show();
        Raise(ref MessageController.lostPending, true);
        c.update();
        Assert.Equal(8885, GameCanvas.msgDlg!.center!.action);
        Assert.Equal("Có lỗi xảy ra, xin vui lòng khởi động lại game.", string.Join("", GameCanvas.msgDlg.lines));
    });

    [Fact]
    public void AMapWithoutFlagTablesAsksForARestartInsteadOfReconnecting() => Run(c =>
    {
        AutoAssistant.autoLogin = true;
        new ProbeScreen().show();
        MapScene.current.flagValuesBySet = null;
        MapScene.current.flagTileListsBySet = null;
        // The failure is reported by the return value; the dialog is only looked for after the
        // next update.
        Assert.False(MapScene.current.applyTileFlags(6));
        c.update();
        Assert.Equal(8885, GameCanvas.msgDlg!.center!.action);
        Assert.Equal("Có lỗi xảy ra, xin vui lòng khởi động lại game.", string.Join("", GameCanvas.msgDlg.lines));
        Assert.False(Session_ME.getInstance().isConnected());
    });

    /// <summary>
    /// Starts at server 1, the middle of three. The first failure selects server 0 (port 1), the
    /// second server 2 (port 3), and the third finds nothing left to try, so the message names C,
    /// the server selected last. Both moves are also stored under "svselect".
    /// </summary>
    [Fact]
    public void TheFirstFailuresMoveToServerZeroThenTwoThenGiveUp() => Run(c =>
    {
        // Closed local ports: every attempt fails at once and nothing leaves this machine.
        LoginMenuScreen.currentListText = "A:127.0.0.1:1:0,B:127.0.0.1:2:0,C:127.0.0.1:3:0,0,1";
        LoginMenuScreen.parseServerList(LoginMenuScreen.currentListText);
        // the parse starts a connection of its own; end it and forget its report before scripting the failures
        Session_ME.getInstance().close();
        Interlocked.Exchange(ref MessageController.failedPending, 0);
        LoginMenuScreen.selectedServer = 1;
        new LogoScreen { started = true }.show();

        Raise(ref MessageController.failedPending, true);
        c.update();
        Assert.Equal((0, "127.0.0.1", 1), (LoginMenuScreen.selectedServer, GameMidlet.ip, GameMidlet.port));
        Assert.Equal(0, RecordStore.loadByte("svselect"));
        // The move has just started an attempt on a closed port. Closing it here keeps the next
        // failure the scripted one.
        Session_ME.getInstance().close();

        Raise(ref MessageController.failedPending, true);
        c.update();
        Assert.Equal((2, 3), (LoginMenuScreen.selectedServer, GameMidlet.port));
        Assert.Equal(2, RecordStore.loadByte("svselect"));
        Session_ME.getInstance().close();
        Assert.Null(GameCanvas.currentDialog);

        // none answered: the login menu shows the lost connection and tries the server again later
        Raise(ref MessageController.failedPending, true);
        c.update();
        AssertGaveUpOnTheMenu("C");
        Session_ME.getInstance().close();
    });

    /// <summary>
    /// The caller passes the name of the server selected last, since the message must name that one
    /// and not the server the walk began with.
    /// </summary>
    private static void AssertGaveUpOnTheMenu(string server)
    {
        Assert.IsType<LoginMenuScreen>(GameCanvas.currentScreen);
        Assert.Equal(888395, GameCanvas.msgDlg!.center!.action);
        Assert.Equal("Mất kết nối với máy chủ " + server, string.Join("", GameCanvas.msgDlg.lines));
        Assert.False(Session_ME.getInstance().isConnected());
    }

    [Fact]
    public void WithoutAListParsedInThisRunTheFirstFailureGivesUp() => Run(c =>
    {
        // No list was parsed since the reset, so one failure already ends where the three-server
        // list needs three. The expected name is read from the menu because the test defines no
        // servers.
        new LogoScreen { started = true }.show();
        Raise(ref MessageController.failedPending, true);
        c.update();
        AssertGaveUpOnTheMenu(LoginMenuScreen.selectedServerName());
    });

    [Fact]
    public void AGivenUpStartDuringTheRestartRequirementOffersOnlyTheQuit() => Run(c =>
    {
        // The same single failure as in the test before, but the restart requirement replaces the
        // box with action 888395 by the one with action 8885.
        MessageController.restartRequired = true;
        new LogoScreen { started = true }.show();
        Raise(ref MessageController.failedPending, true);
        c.update();
        Assert.Equal(8885, GameCanvas.msgDlg!.center!.action);
        Assert.Equal("Có lỗi xảy ra, xin vui lòng khởi động lại game.", string.Join("", GameCanvas.msgDlg.lines));
    });

    [Fact]
    public void ATwoServerListCountsTheMissingServerTwoAsTried() => Run(c =>
    {
        // The indices end at 1, so the step to server 2 has no target. The second failure
        // therefore gives up already, and the message names A, server 0.
        LoginMenuScreen.currentListText = "A:127.0.0.1:1:0,B:127.0.0.1:2:0,0,0";
        LoginMenuScreen.parseServerList(LoginMenuScreen.currentListText);
        Session_ME.getInstance().close();
        Interlocked.Exchange(ref MessageController.failedPending, 0);
        new LogoScreen { started = true }.show();
        Raise(ref MessageController.failedPending, true);
        c.update();
        Session_ME.getInstance().close();
        Raise(ref MessageController.failedPending, true);
        c.update();
        Session_ME.getInstance().close();
        AssertGaveUpOnTheMenu("A");
    });

    [Fact]
    public void TheCallbacksKeepAPendingRegistrationTheLostGameSessionDropsIt() => Run(c =>
    {
        AutoAssistant.autoLogin = false;
        new ProbeScreen().show();
        MessageController.registrationPending = true;
        // The callbacks leave the registration alone; it is dropped when update handles the loss.
        // That is why it is checked on both sides of the update.
        MessageController.instance().onConnectOK(true);
        MessageController.instance().onDisconnected(true);
        Assert.True(MessageController.registrationPending);
        // only the lost session is handled here: the connected report would send the opening requests
        Interlocked.Exchange(ref MessageController.connectedPending, 0);
        c.update();
        Assert.False(MessageController.registrationPending);
    });

    [Fact]
    public void TheResetToLoginEmptiesEveryEffectLayerButTwoAndForgetsTheRegistration() => Run(c =>
    {
        ObjectVector[] layers = [LayerEffect.layer0, LayerEffect.layer1, LayerEffect.layer2, LayerEffect.layer3, LayerEffect.layer4, LayerEffect.layer5];
        try
        {
            foreach (ObjectVector layer in layers) layer.addElement(new LayerEffect());
            MessageController.registrationPending = true;
            var menu = new ProbeScreen();
            GameCanvas.doResetToLoginScr(menu);
            // The "two" in the test's name is an index, not a count: of the six layers only layer2
            // keeps its element.
            Assert.Equal(new[] { 0, 0, 1, 0, 0, 0 }, layers.Select(l => l.size()));
            Assert.False(MessageController.registrationPending);
            Assert.Same(menu, GameCanvas.currentScreen);
        }
        finally
        {
            // The layers are static and layer2 survives the reset, so the test empties them
            // itself, even after a failed assertion, to leave no effects to later tests.
            foreach (ObjectVector layer in layers) layer.removeAllElements();
        }
    });
}
