/*
 * Checks the parser of the server list text and the host name test. A text is a comma-separated
 * row of servers, each name:address:port:language, followed by the client language and the default
 * server. tryParse returns the list, or null with a problem text, so these tests need no fixture
 * and touch no shared client state.
 */
using Xunit;

namespace Oriel.Tests;

public class ServerListTextTests
{
    [Fact]
    public void BuiltInTextGivesOneServer()
    {
        ServerListText? list = ServerListText.tryParse("Tessan:127.0.0.1:14445:0,0,0", out _);
        Assert.NotNull(list);
        ServerEntry s = Assert.Single(list!.servers);
        Assert.Equal(("Tessan", "127.0.0.1", (short)14445, (sbyte)0), (s.name, s.address, s.port, s.language));
        Assert.Equal(0, list.clientLanguage);
        Assert.Equal(0, list.defaultServer);
    }

    [Fact]
    public void ExtraPartsOfAnEntryAreIgnoredAndWhiteSpaceTrimmed()
    {
        // Language 1 is the fourth field, and x and y after it are dropped. The default -1 is
        // accepted here because a server of client language 1 exists.
        ServerListText? list = ServerListText.tryParse("  A:host.example:1000: 1 :x:y , 1 , -1 ", out _);
        Assert.NotNull(list);
        Assert.Equal(("A", "host.example", (short)1000, (sbyte)1), (list!.servers[0].name, list.servers[0].address, list.servers[0].port, list.servers[0].language));
        Assert.Equal(-1, list.defaultServer);
    }

    [Fact]
    public void PortsAboveSignedRangeKeepTheirSixteenBits()
    {
        ServerListText? list = ServerListText.tryParse("A:1.2.3.4:40000:0,0,0", out _);
        // The port field is a short, so 40000 is held as -25536; masking with 0xFFFF gives the
        // number back.
        Assert.Equal(40000, list!.servers[0].port & 0xFFFF);
    }

    /// <summary>
    /// The refusals run from missing parts (no server, no language field) through ports outside 1
    /// to 65535, languages above 2 and defaults outside the list to bad hosts. In "0,1,-1" the
    /// numbers are in range, but no server has client language 1 for the default -1 to fall on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0,0")]
    [InlineData("A:1.2.3.4:1000,0,0")]
    [InlineData("A:1.2.3.4:0:0,0,0")]
    [InlineData("A:1.2.3.4:65536:0,0,0")]
    [InlineData("A:1.2.3.4:+x:0,0,0")]
    [InlineData("A:1.2.3.4:1000:3,0,0")]
    [InlineData("A:1.2.3.4:1000:0,3,0")]
    [InlineData("A:1.2.3.4:1000:0,0,1")]
    [InlineData("A:1.2.3.4:1000:0,0,-2")]
    [InlineData("A:1.2.3.4:1000:0,1,-1")]
    [InlineData("A:bad host:1000:0,0,0")]
    [InlineData("A:1.2.3.999:1000:0,0,0")]
    [InlineData("A:-host:1000:0,0,0")]
    public void MalformedTextsAreRefused(string text)
    {
        Assert.Null(ServerListText.tryParse(text, out string problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void MoreThan127ServersAreRefused()
    {
        // 127 is the highest value of a signed byte. The entries share one address and port, so
        // such repeats are no ground for refusal.
        string entries = string.Join(",", Enumerable.Range(0, 128).Select(i => "S" + i + ":10.0.0.1:1000:0"));
        Assert.Null(ServerListText.tryParse(entries + ",0,0", out _));
        string fits = string.Join(",", Enumerable.Range(0, 127).Select(i => "S" + i + ":10.0.0.1:1000:0"));
        Assert.NotNull(ServerListText.tryParse(fits + ",0,0", out _));
    }

    [Theory]
    [InlineData("localhost", true)]
    [InlineData("game.example.org", true)]
    [InlineData("10.0.0.1", true)]
    [InlineData("a-b.c", true)]
    [InlineData("", false)]
    [InlineData("a..b", false)]
    [InlineData("a/b", false)]
    [InlineData("a;rm -rf", false)]
    [InlineData("256.1.1.1", false)]
    public void HostTexts(string host, bool valid) => Assert.Equal(valid, HostText.isValid(host));

    [Fact]
    public void SavedAccountEntryParsesAsOneServerList()
    {
        // entryText takes no language or default, yet its result must parse alone, so it has to
        // supply zeros for them itself.
        ServerListText? list = ServerListText.tryParse(ServerListText.entryText("Tessan", "127.0.0.1", 14445), out _);
        Assert.Single(list!.servers);
        Assert.Equal(0, list.clientLanguage);
        Assert.Equal(0, list.defaultServer);
    }
}
