/*
 * Checks how the handlers for login-time messages change stored records, static screen state and
 * outgoing requests. Each test opens a LoginRoadFixture, hands a built payload to the dispatcher
 * through Deliver and then reads the statics, the record store or the fixture's Sent list. That
 * state is shared by the whole process, so the class belongs to one xUnit collection, whose tests
 * run one after another. The private helpers at the end read the record store on the main thread.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class LoginMessageTests
{
    [Fact]
    public void RegisterResultActsOnlyWhileARegistrationIsUnanswered()
    {
        // The same message is delivered twice and only registrationPending differs, so the flag
        // alone decides whether the stored name is touched. Handling it also drops the flag, which
        // makes a repeated answer harmless to a name stored later.
        using var f = new LoginRoadFixture();
        // The record's key ends in the selected server's index: 3 here goes with "userAo3", while
        // the guest account test leaves the selection at its reset value and reads "userAo0".
        LoginMenuScreen.selectedServer = 3;
        MainThreadRunner.Run(() => RecordStore.saveString("userAo3", "guest9"));
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(1, b => b.Byte(1)));
        Assert.Equal("guest9", load("userAo3"));

        MessageController.registrationPending = true;
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(1, b => b.Byte(1)));
        Assert.Equal("", load("userAo3"));
        Assert.False(MessageController.registrationPending);
    }

    [Fact]
    public void RefusalShowsItsTextAndResetsTheFlags()
    {
        using var f = new LoginRoadFixture();
        // Both flags are raised first, so that finding them down afterwards proves a reset and not
        // just a start value.
        LoginScreen.formShown = true;
        MapScene.current.decorHidden = true;
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-26, b => b.Utf("Sai mật khẩu")));
        Assert.Equal(2, LoginScreen.mode);
        Assert.False(LoginScreen.formShown);
        Assert.False(MapScene.current.decorHidden);
        // the dialog wraps by glyph width; without fonts every character is its own line
        Assert.Contains("Saimậtkhẩu", string.Concat(GameCanvas.msgDlg?.lines ?? []).Replace(" ", ""));
    }

    [Fact]
    public void ZoneChangeRefusalShowsNoDialogButStillResetsTheFlags()
    {
        using var f = new LoginRoadFixture();
        LoginScreen.formShown = true;
        // The command is −26 as in the refusal above; only the text differs, so the text decides
        // whether a dialog opens.
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-26, b => b.Utf("Không thể đổi khu vực trong map này")));
        Assert.Null(GameCanvas.currentDialog);
        Assert.False(LoginScreen.formShown);
    }

    [Fact]
    public void StoredEntriesAreListedWithWhetherTheirRecordExists()
    {
        using var f = new LoginRoadFixture();
        // A record's name is the entry's id as text. Only "7" is stored, so entry 7 comes out as
        // true and entry 8 as false.
        MainThreadRunner.Run(() => RecordStore.saveBytes("7", [1]));
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(50, b => b.Byte(2).Short(7).Utf("a").Utf("b").Short(8).Utf("c").Utf("d")));
        Assert.Equal(new[] { (7, true), (8, false) }, Panel.notices.Select(e => ((int)e.id, e.read)));
    }

    [Fact]
    public void ServerListFromTheServerReplacesTheListUnlessAdminLinkIsSet()
    {
        using var f = new LoginRoadFixture();
        LoginMenuScreen.setBuiltinList("127.0.0.1");
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-29, b => b.Byte(2).Utf("A:127.0.0.1:1000:0,B:127.0.0.1:2000:0,0,1").Byte(1).Byte(1)));
        Assert.Equal(new[] { "A", "B" }, LoginMenuScreen.serverNames);
        Assert.True(Panel.loginListFlag);
        Assert.Equal(1, loadByte("AdminLink"));

        // This list is well formed, yet the names stay A and B, because the first message left
        // AdminLink at 1.
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-29, b => b.Byte(2).Utf("C:9.9.9.9:3000:0,0,0").Byte(0).Byte(0)));
        Assert.Equal(new[] { "A", "B" }, LoginMenuScreen.serverNames);
    }

    [Fact]
    public void MalformedServerListFromTheServerChangesNothing()
    {
        using var f = new LoginRoadFixture();
        LoginMenuScreen.setBuiltinList("127.0.0.1");
        // Installs a valid list of one server first, so the snapshots below hold real content that
        // a half-applied list would alter.
        MainThreadRunner.Run(() => LoginMenuScreen.parseServerList("A:127.0.0.1:1000:0,0,0"));
        sbyte[]? before = loadBytes("QXlink2");
        string textBefore = LoginMenuScreen.currentListText;
        // The host contains a space and port 99999 is above 65535, the highest port there is. The
        // entry must be refused before the names, the text, the record or the flags are written.
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-29, b => b.Byte(2).Utf("X:bad host:99999:7,0,5").Byte(1).Byte(0)));
        Assert.Equal(new[] { "A" }, LoginMenuScreen.serverNames);
        Assert.Equal(textBefore, LoginMenuScreen.currentListText);
        Assert.Equal(before, loadBytes("QXlink2"));
        Assert.False(Panel.loginListFlag);
        // The data folder is new for this test and nothing wrote AdminLink, for which the read
        // gives −1.
        Assert.Equal(-1, loadByte("AdminLink"));
    }

    [Fact]
    public void GuestAccountAnswerStoresTheNameAndLogsInAsAGuest()
    {
        using var f = new LoginRoadFixture();
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-101, b => b.Utf("guest123")));
        Assert.Equal("guest123", load("userAo0"));
        Assert.Equal("-29: 00 00 08 67 75 65 73 74 31 32 33 00 00 00 05 32 2E 33 2E 37 01", f.Sent[^1]);
        Assert.StartsWith("-29", f.Sent[^1]);
        Assert.Contains(f.Sent, s => s.StartsWith("-40:", StringComparison.Ordinal) || s.StartsWith("-29", StringComparison.Ordinal));
    }

    /// <summary>
    /// The action given to Run returns nothing, so the value leaves through a captured local; this
    /// relies on Run finishing the action before it returns.
    /// </summary>
    private static string? load(string name)
    {
        string? v = null;
        MainThreadRunner.Run(() => v = RecordStore.loadString(name));
        return v;
    }

    /// <summary>
    /// The local starts at 0, while the tests expect 1 or −1, so a read that did not happen cannot
    /// pass.
    /// </summary>
    private static int loadByte(string name)
    {
        int v = 0;
        MainThreadRunner.Run(() => v = RecordStore.loadByte(name));
        return v;
    }

    /// <summary>
    /// Assert.Equal compares the arrays by element, so two separate reads of an unchanged record
    /// count as equal.
    /// </summary>
    private static sbyte[]? loadBytes(string name)
    {
        sbyte[]? v = null;
        MainThreadRunner.Run(() => v = RecordStore.loadBytes(name));
        return v;
    }
}
