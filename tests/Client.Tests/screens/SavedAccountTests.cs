/*
 * Checks that the saved account list survives writing and reading back as JSON text, and that
 * missing, damaged or loosely spaced text is read without throwing. readList returns the accounts
 * and reports a fault through its out parameter.
 */
using Xunit;

namespace Oriel.Tests;

public class SavedAccountTests
{
    [Fact]
    public void ListRoundTripsWithMembersInOrder()
    {
        var accounts = new List<SavedAccount>
        {
            new() { id = 0, username = "demo1", password = "Secret!", ip = "Tessan:127.0.0.1:14445:0,0,0" },
            new() { id = 1, username = "bé", password = "x", ip = "B:5.6.7.8:2000:0,0,0" },
        };
        string text = SavedAccount.writeList(accounts);
        // Pins the member order in the text itself, which the round trip below would not notice.
        Assert.Matches("^\\[\\{\"id\":0,\"username\":\"demo1\",\"password\":\"Secret!\",\"ip\":", text);
        List<SavedAccount> back = SavedAccount.readList(text, out string? failure);
        Assert.Null(failure);
        Assert.Equal(accounts.Select(a => (a.id, a.username, a.password, a.ip)), back.Select(a => (a.id, a.username, a.password, a.ip)));
        // The server name is the part of ip before the first colon.
        Assert.Equal("Tessan", back[0].serverName);
    }

    [Fact]
    public void MissingRecordReadsAsEmptyList()
    {
        Assert.Empty(SavedAccount.readList(null, out string? failure));
        Assert.Null(failure);
    }

    [Fact]
    public void DamagedListKeepsTheAccountsReadBeforeTheFault()
    {
        // The second entry has text where id needs a number, so reading stops there with a failure
        // but still returns the first account.
        List<SavedAccount> back = SavedAccount.readList("[{\"id\":0,\"username\":\"a\",\"password\":\"b\",\"ip\":\"c\"},{\"id\":\"x\"}]", out string? failure);
        Assert.NotNull(failure);
        Assert.Single(back);
    }

    [Fact]
    public void WhiteSpaceIsAcceptedOnReading()
    {
        List<SavedAccount> back = SavedAccount.readList("[ {\n \"id\" : 3 , \"username\":\"u\", \"password\":\"p\", \"ip\":\"i\" } ]", out _);
        Assert.Equal(3, Assert.Single(back).id);
    }
}
