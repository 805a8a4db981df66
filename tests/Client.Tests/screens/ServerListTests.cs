/*
 * Checks how LoginMenuScreen turns a server list text or a stored record into its static state:
 * names, language counts, selected server and the address in GameMidlet. Loads and parses go
 * through MainThreadRunner, and the results are read from those statics and, through hex, from the
 * records QXlink2 (the list) and svselect (the selection). The state is static, so the class joins
 * the shared collection, whose tests xUnit does not run in parallel, and the list tests start from
 * a new LoginRoadFixture.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ServerListTests
{
    [Fact]
    public void FirstStartSavesTheBuiltInListAndSelectsItsServer()
    {
        using var f = new LoginRoadFixture();
        LoginMenuScreen.setBuiltinList("127.0.0.1");
        MainThreadRunner.Run(LoginMenuScreen.loadServerList);
        // Record layout: client language, server count, then per server a length-prefixed name and
        // address, a two-byte port and a language, and last the default server. Here 38 6D is port
        // 14445.
        Assert.Equal("00 01 00 06 54 65 73 73 61 6E 00 09 31 32 37 2E 30 2E 30 2E 31 38 6D 00 00", hex("QXlink2"));
        Assert.Equal("00", hex("svselect"));
        Assert.Equal(("127.0.0.1", 14445), (GameMidlet.ip, GameMidlet.port));
        Assert.Equal(new[] { 1, 0, 0 }, LoginMenuScreen.languageCounts);
        Assert.Equal("Tessan", LoginScreen.serverName);
    }

    [Fact]
    public void TwoLanguageListStartsOnTheOnlyServerOfTheClientLanguage()
    {
        using var f = new LoginRoadFixture();
        // The last two numbers are the client language 1 and the default -1, which names no
        // server. Only B has language 1, so index 1 is selected and saved; the default is stored
        // as FF.
        MainThreadRunner.Run(() => LoginMenuScreen.parseServerList("A:127.0.0.1:1000:0,B:127.0.0.1:2000:1,1,-1"));
        Assert.Equal(2, LoginMenuScreen.serverNames.Length);
        Assert.Equal(1, TextResources.language);
        Assert.Equal(new[] { 1, 1, 0 }, LoginMenuScreen.languageCounts);
        Assert.Equal(1, LoginMenuScreen.selectedServer);
        Assert.Equal("01", hex("svselect"));
        Assert.Equal(("127.0.0.1", 2000), (GameMidlet.ip, GameMidlet.port));
        Assert.Equal("01 02 00 01 41 00 09 31 32 37 2E 30 2E 30 2E 31 03 E8 00 00 01 42 00 09 31 32 37 2E 30 2E 30 2E 31 07 D0 01 FF", hex("QXlink2"));
    }

    [Fact]
    public void StoredSelectionOutsideTheListFallsBackToTheDefault()
    {
        using var f = new LoginRoadFixture();
        MainThreadRunner.Run(() =>
        {
            // The stored 5 lies outside the indexes 0 to 2, so the text's default 2 wins and
            // overwrites the stored selection.
            RecordStore.saveByte("svselect", 5);
            LoginMenuScreen.parseServerList("A:127.0.0.1:1000:0,B:127.0.0.1:1000:0,C:127.0.0.1:1000:0,0,2");
        });
        Assert.Equal(2, LoginMenuScreen.selectedServer);
        Assert.Equal("02", hex("svselect"));
    }

    [Fact]
    public void DamagedStoredListCountsAsAbsent()
    {
        using var f = new LoginRoadFixture();
        LoginMenuScreen.setBuiltinList("127.0.0.1");
        MainThreadRunner.Run(() =>
        {
            // The bytes promise five servers and a name of three letters but end after one letter.
            // The load must log the record once and go on with the built-in list.
            RecordStore.saveBytes("QXlink2", Bytes.Signed("00 05 00 03 41"));
            LoginMenuScreen.loadServerList();
        });
        Assert.Equal(new[] { "Tessan" }, LoginMenuScreen.serverNames);
        Assert.Single(f.Logs.Lines, l => l.Line.Contains("record QXlink2 "));
    }

    [Fact]
    public void RebuildForTheFailoverKeepsMarksAndNeitherSavesNorSelects()
    {
        using var f = new LoginRoadFixture();
        MainThreadRunner.Run(() => LoginMenuScreen.parseServerList("A:127.0.0.1:1000:0,B:127.0.0.1:1000:0,C:127.0.0.1:1000:0,0,0"));
        LoginMenuScreen.connectTried![0] = true;
        string? before = hex("QXlink2");
        // The new text differs only in its default, 1 instead of 0, so a rebuild that selected or
        // saved would show in the selection or in the record.
        MainThreadRunner.Run(() => LoginMenuScreen.rebuildFromText("A:127.0.0.1:1000:0,B:127.0.0.1:1000:0,C:127.0.0.1:1000:0,0,1"));
        Assert.True(LoginMenuScreen.connectTried![0]);
        Assert.Equal(before, hex("QXlink2"));
        Assert.Equal(0, LoginMenuScreen.selectedServer);
    }

    [Fact]
    public void PortsAboveSignedRangeAreConnectedToAsTheirSixteenBits()
    {
        using var f = new LoginRoadFixture();
        // 40000 does not fit a signed short and would read as -25536; the port must reach
        // GameMidlet without its sign.
        MainThreadRunner.Run(() => LoginMenuScreen.parseServerList("A:127.0.0.1:40000:0,0,0"));
        Assert.Equal(40000, GameMidlet.port);
    }

    private static string? hex(string record)
    {
        sbyte[]? v = null;
        MainThreadRunner.Run(() => v = RecordStore.loadBytes(record));
        return v == null ? null : Bytes.ToHex(v);
    }

    [Fact]
    public async Task AHostLookupThatIgnoresItsBoundStillGivesUpAfterThreeSeconds()
    {
        var before = LoginMenuScreen.hostLookup;
        try
        {
            // never answers and never looks at its cancellation
            LoginMenuScreen.hostLookup = (_, _) => new TaskCompletionSource<System.Net.IPAddress[]>().Task;
            // resolveHostIPv4 blocks its caller, so it runs on a pool thread and races a
            // ten-second delay. Assert.Same proves that the lookup gave up first, and its result
            // is then null.
            Task<string?> resolve = Task.Run(() => LoginMenuScreen.resolveHostIPv4("game.example"));
            Assert.Same(resolve, await Task.WhenAny(resolve, Task.Delay(TimeSpan.FromSeconds(10))));
            Assert.Null(await resolve);

            // The IPv6 address comes first, so taking the first answer blindly would fail here.
            LoginMenuScreen.hostLookup = (_, _) => Task.FromResult(new[] { System.Net.IPAddress.IPv6Loopback, System.Net.IPAddress.Parse("127.0.0.7") });
            Assert.Equal("127.0.0.7", LoginMenuScreen.resolveHostIPv4("game.example"));
        }
        finally
        {
            LoginMenuScreen.hostLookup = before;
        }
    }
}
