using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class DispatchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(111)]
    [InlineData(126)]
    public void UnhandledCommandOnlyResetsTheMessageCountdown(int command)
    {
        using var f = new LoginRoadFixture();
        GameCanvas.messageCountdown = 3;
        Message m = LoginRoadFixture.Received(command, b => b.Byte(1).Byte(2));
        LoginRoadFixture.Deliver(m);
        Assert.Equal(15, GameCanvas.messageCountdown);
        Assert.Equal(2, m.reader!.available());
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void AShortPayloadIsDroppedAndTheNextMessageIsHandled()
    {
        using var f = new LoginRoadFixture();
        // a stored-entry list that promises two entries but holds one
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(50, b => b.Byte(2).Short(7).Utf("a").Utf("b")));
        Assert.Single(Panel.storedEntries);
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(50, b => b.Byte(0)));
        Assert.Empty(Panel.storedEntries);
    }

    [Fact]
    public void ClientRecordKindOneAnswersWithTheStoredBytesOrMinusOne()
    {
        using var f = new LoginRoadFixture();
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-110, b => b.Byte(1).Int(42)));
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-110, b => b.Byte(0).Int(42).Short(2).Byte(9).Byte(8)));
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(-110, b => b.Byte(1).Int(42)));
        Assert.Equal(new[] { "-110: 01 FF FF FF FF", "-110: 01 00 00 00 2A 00 02 09 08" }, f.Sent);
    }

    [Fact]
    public void ClientValuesWithOnlyTheirTextChangeNothing()
    {
        using var f = new LoginRoadFixture();
        Controller2.clientValueA = 5;
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(114, b => b.Utf("x")));
        Assert.Equal(5, Controller2.clientValueA);
        Assert.DoesNotContain(f.Logs.Lines, l => l.Line.Contains("onMessage"));
    }

    [Fact]
    public void PingRepliesMeasureFromTheClientsOwnLastReply()
    {
        using var f = new LoginRoadFixture();
        long now = 50_000;
        SystemServices.ClockOverride = () => now;
        try
        {
            LoginRoadFixture.Deliver(LoginRoadFixture.Received(-120));
            now += 70;
            LoginRoadFixture.Deliver(LoginRoadFixture.Received(-120));
            Assert.Equal(70, GameService.probeDelayB);
            Assert.Equal(new[] { "-120:", "-120:" }, f.Sent);
        }
        finally
        {
            SystemServices.ClockOverride = null;
        }
    }

    [Fact]
    public void ServerSwitchToAServerOutsideTheListIsIgnored()
    {
        using var f = new LoginRoadFixture();
        LoginMenuScreen.setBuiltinList("127.0.0.1");
        MainThreadRunner.Run(() => LoginMenuScreen.rebuildFromText("A:1.2.3.4:1000:0,0,0"));
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(48, b => b.Byte(4)));
        Assert.False(LoginMenuScreen.serverSwitchPending);
        Assert.Equal(0, LoginMenuScreen.selectedServer);
    }
}
