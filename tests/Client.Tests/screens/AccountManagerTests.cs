/*
 * Tests the saved-account screen: adding accounts, storing them, logging in with one, the server
 * picker's grid, and scrolling and tapping the list. Most tests build the screen inside a
 * LoginRoadFixture and drive it with command numbers through perform, on the main-thread runner. A
 * second Make stands for a restart, since the new screen can only know what was stored. The drag
 * test instead boots a whole client against a scripted server and works with real pointer events
 * and painted frames.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class AccountManagerTests
{
    /// <summary>
    /// Builds the screen on the main thread and hands it out through the captured variable, so Run
    /// has to have finished the action by the time it returns.
    /// </summary>
    private static AccountManagerScreen Make()
    {
        AccountManagerScreen? screen = null;
        MainThreadRunner.Run(() => screen = AccountManagerScreen.create());
        return screen!;
    }

    /// <summary>
    /// Fills in the form as a user would, then fires commands 5 and 2 in that order. Callers read
    /// the account list straight afterwards, so the account must be stored or refused by then.
    /// </summary>
    private static void Add(AccountManagerScreen s, string user, string password, string ip) => MainThreadRunner.Run(() =>
    {
        s.usernameField.setText(user);
        s.passwordField.setText(password);
        s.serverButton.argument = ip;
        s.perform(5, null);
        s.perform(2, null);
    });

    [Fact]
    public void IdsFollowTheLastAccountAndTheListSurvivesARestart()
    {
        using var f = new LoginRoadFixture();
        AccountManagerScreen s = Make();
        string ip = ServerListText.entryText("Tessan", "127.0.0.1", 14445);
        Add(s, "a1", "p1", ip);
        Add(s, "a2", "p2", ip);
        Add(s, "a3", "p3", ip);
        Assert.Equal(new[] { 0, 1, 2 }, s.accounts.Select(a => a.id));
        MainThreadRunner.Run(() =>
        {
            // Only the last account goes, leaving ids 0 and 1. The next id is the last one plus
            // one, so a4 gets 2 again.
            s.accounts.RemoveAt(2);
            s.saveAccounts();
        });
        Add(s, "a4", "p4", ip);
        Assert.Equal(new[] { 0, 1, 2 }, s.accounts.Select(a => a.id));

        // A new screen over the same data folder: what it lists was read from storage, not from
        // the first screen's memory.
        AccountManagerScreen again = Make();
        Assert.Equal(new[] { "a1", "a2", "a4" }, again.accounts.Select(a => a.username));
        Assert.Equal("p4", again.accounts[2].password);
    }

    [Fact]
    public void SavedPasswordsNeverReachADiskInTheClear()
    {
        using var f = new LoginRoadFixture();
        AccountManagerScreen s = Make();
        Add(s, "demo1", "Secr3t-Pw!", ServerListText.entryText("Tessan", "127.0.0.1", 14445));
        // The password's UTF-8 bytes are searched for in the raw content of every file below the
        // data root.
        byte[] secret = System.Text.Encoding.UTF8.GetBytes("Secr3t-Pw!");
        foreach (string file in Directory.EnumerateFiles(f.Data.Root, "*", SearchOption.AllDirectories))
            Assert.False(File.ReadAllBytes(file).AsSpan().IndexOf(secret) >= 0, file + " holds the password");
        // Reading the password back proves that it was stored, so the search above did not pass
        // merely because nothing had been written.
        Assert.Equal("Secr3t-Pw!", Make().accounts[0].password);
    }

    [Fact]
    public void AnAccountWithoutAServerIsNotSaved()
    {
        using var f = new LoginRoadFixture();
        AccountManagerScreen s = Make();
        // With an empty server entry the save is refused and the server picker is left open for a
        // choice.
        Add(s, "a1", "p1", "");
        Assert.Empty(s.accounts);
        Assert.True(s.pickerOpen);
    }

    [Fact]
    public void LoggingInWithARowMovesTheListToItsServer()
    {
        using var f = new LoginRoadFixture();
        AccountManagerScreen s = Make();
        // The entry's name, B, must come back as the only server name, at index 0, once the row is
        // used to log in.
        Add(s, "demo1", "secret", ServerListText.entryText("B", "127.0.0.1", 1));
        MainThreadRunner.Run(() =>
        {
            s.selectedRow = 0;
            s.perform(8, null);
        });
        Assert.Equal(new[] { "B" }, LoginMenuScreen.serverNames);
        Assert.Equal(0, LoginMenuScreen.selectedServer);
        Assert.Equal(("demo1", "secret", 0), (AutoLogin.autoUser, AutoLogin.autoPassword, AutoLogin.autoServerIndex));
        // The login leaves running routines, static auto-login values and a session behind. They
        // are cleared here because the fixture's end alone is not relied on, and a later test
        // would otherwise start with demo1 as its pending login.
        Main.stopRoutines();
        AutoLogin.autoUser = AutoLogin.autoPassword = null;
        AutoLogin.autoServerIndex = -1;
        Session_ME.getInstance().close();
    }

    [Theory]
    [InlineData(244, 5, 3, 2)]
    [InlineData(244, 2, 2, 1)]
    [InlineData(243, 5, 2, 3)]
    public void PickerGrid(int width, int servers, int columns, int rows)
    {
        // 244 is the narrowest width here that gives three columns; at 243 there are two. The
        // columns also stay within the number of servers, so two servers get two columns even at
        // 244.
        int c = AccountManagerScreen.pickerColumnsFor(width, servers);
        // Rows are the servers divided by the columns, rounded up: 5 servers in 3 columns give (5
        // + 2) / 3 = 2, and in 2 columns (5 + 1) / 2 = 3.
        Assert.Equal((columns, rows), (c, (servers + c - 1) / c));
    }

    [Theory]
    [InlineData(-29, 0)]
    [InlineData(-30, -1)]
    [InlineData(0, 0)]
    [InlineData(59, 1)]
    [InlineData(60, -1)]
    public void TappedRows(int offsetFromListTop, int row)
    {
        // Rows are 30 units high and the list is not scrolled, so two accounts cover offsets 0 to
        // 59. Integer division rounds towards zero, which is why -29 still counts as row 0 while
        // -30 is outside; 60 would be row 2, which does not exist, hence -1.
        using var f = new LoginRoadFixture();
        AccountManagerScreen s = Make();
        string ip = ServerListText.entryText("Tessan", "127.0.0.1", 14445);
        Add(s, "a1", "p1", ip);
        Add(s, "a2", "p2", ip);
        Assert.Equal(row, s.rowAt(s.listY + offsetFromListTop));
    }

    /// <summary>The painted row labels of the last frame: text, top in logical units, drawn in the focused colour.</summary>
    private static List<(string text, float top, bool focused)> RowLabels(BootedClient c) => c.Host.Invoke(() =>
        c.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label && d.Text!.StartsWith("TK: ", StringComparison.Ordinal))
            .Select(d => (d.Text!, d.ScreenDest.Y / Graphics.zoom, d.Style.TextColor == BitmapFont.fontBoldGreen2.colour)).ToList());

    [Fact]
    public void ADragScrollsTheListAndATapThenSelectsTheRowItShows()
    {
        // The server has to run first, because its port is written into the data folder the client
        // boots from.
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
        string ip = ServerListText.entryText("Tessan", "127.0.0.1", server.Port);
        AccountManagerScreen s = c.Host.Invoke(() =>
        {
            var list = Enumerable.Range(0, 10).Select(i => new SavedAccount { id = i, username = "acc" + i, password = "p" + i, ip = ip }).ToList();
            // The ten accounts are stored before create is called, since the screen reads its list
            // while it is being created.
            RecordStore.saveString("listAccount", SavedAccount.writeList(list));
            AccountManagerScreen m = AccountManagerScreen.create();
            m.show();
            return m;
        });
        // The fixed pointer positions below only hit the list on a canvas of this size, so the
        // size is checked first.
        Assert.Equal((512, 300), c.Host.Invoke(() => (GameCanvas.width, GameCanvas.height)));
        GameCanvas canvas = c.Host.Invoke(() => GameMidlet.gameCanvas!);
        c.Host.RunFrames(3);
        var before = RowLabels(c);
        // Account 9 must start out of view, either unpainted or below the list's bottom edge;
        // otherwise finding it later would not prove a scroll.
        Assert.DoesNotContain(before, l => l.text.StartsWith("TK: acc9 ", StringComparison.Ordinal) && l.top < s.listY + s.listHeight);

        c.Host.Invoke(() => canvas.pointerPressed(100, 200));
        c.Host.RunFrame();
        // The finger moves up 100 units in four steps with a frame after each, so the screen sees
        // a drag and not one jump.
        foreach (int y in new[] { 180, 150, 120, 100 })
        {
            c.Host.Invoke(() => canvas.pointerDragged(100, y));
            c.Host.RunFrame();
        }
        c.Host.Invoke(() => canvas.pointerReleased(100, 100));
        // Gives the scroll time to settle; the checks below expect the shown position to have
        // reached its target.
        c.Host.RunFrames(20);

        // the drag moved the rows up within the list's range and selected nothing
        var (shown, target, selected) = c.Host.Invoke(() => (s.listScroll, s.listScrollTarget, s.selectedRow));
        Assert.Equal(-1, selected);
        // Ten rows of 30 units make 300, so the furthest scroll is 300 less the visible height.
        // The lower bound of 60 demands at least two rows of movement.
        Assert.InRange(target, 60, 10 * 30 - s.listHeight);
        Assert.Equal(target, shown);
        var row9 = Assert.Single(RowLabels(c), l => l.text.StartsWith("TK: acc9 ", StringComparison.Ordinal));
        // The label's top must stay 20 units clear of the list's bottom, which keeps the tap 4
        // units below it inside the list.
        Assert.InRange(row9.top, s.listY, s.listY + s.listHeight - 20);

        // a tap on the row that now shows account 9 selects row 9, and it is painted focused
        int tapY = (int)row9.top + 4;
        c.Host.Invoke(() => canvas.pointerPressed(100, tapY));
        // A frame runs between press and release so that the screen handles them as separate
        // events.
        c.Host.RunFrame();
        c.Host.Invoke(() => canvas.pointerReleased(100, tapY));
        c.Host.RunFrames(3);
        Assert.Equal(9, c.Host.Invoke(() => s.selectedRow));
        // Comparing the whole list of focused labels also shows that no other row is painted as
        // selected.
        var focused = RowLabels(c).Where(l => l.focused).Select(l => l.text).ToList();
        Assert.Equal(new[] { "TK: acc9 - Tessan" }, focused);
    }
}
