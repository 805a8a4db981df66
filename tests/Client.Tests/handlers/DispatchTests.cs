/*
 * Feeds hand-built messages to the client's dispatcher through LoginRoadFixture and checks what
 * they leave in static state, in the log and among the sent replies. The cases cover commands
 * without a handler, payloads that end early, the record store's limits, ping timing and an
 * out-of-range server choice. Each test makes its own fixture first and disposes it at the end.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because these tests
/// write static fields such as GameCanvas.messageCountdown.
/// </summary>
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
        // Starts from a value other than 15, so that the reset is visible.
        GameCanvas.messageCountdown = 3;
        IncomingMessage m = LoginRoadFixture.Received(command, b => b.Byte(1).Byte(2));
        LoginRoadFixture.Deliver(m);
        Assert.Equal(15, GameCanvas.messageCountdown);
        // Both payload bytes are still unread, so nothing consumed the message.
        Assert.Equal(2, m.reader.available());
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void AShortPayloadIsDroppedAndTheNextMessageIsHandled()
    {
        using var f = new LoginRoadFixture();
        // a stored-entry list that promises two entries but holds one
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(50, b => b.Byte(2).Short(7).Utf("a").Utf("b")));
        // The entry read whole before the payload ran out stays in the list; the next message,
        // with a count of 0, empties it.
        Assert.Single(Panel.notices);
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(50, b => b.Byte(0)));
        Assert.Empty(Panel.notices);
    }

    /// <summary>
    /// Kind 0 stores and kind 1 asks. The first request finds nothing and gets -1 where the id
    /// would stand; the last gets id 42 (2A), length 2 and the bytes.
    /// </summary>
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
    public void TheServersOwnRecordsStayWithinSixtyFourAndOneMegabyte()
    {
        using var f = new LoginRoadFixture();
        void store(int id, int size) =>
            LoginRoadFixture.Deliver(LoginRoadFixture.Received(-110, b =>
            {
                b.Byte(0).Int(id).Short(size);
                for (int i = 0; i < size; i++) b.Byte(7);
                return b;
            }));
        int? stored(int id)
        {
            int? length = null;
            MainThreadRunner.Run(() => length = RecordStore.loadBytes(id.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Length);
            return length;
        }

        // 32 records of the largest size fit in 1 MB; a 33rd does not
        for (int id = 0; id < 32; id++) store(id, short.MaxValue);
        // 32 records of 32767 bytes take 1,048,544 bytes, only 32 short of 1 MB.
        store(32, short.MaxValue);
        store(-33, short.MaxValue);
        Assert.Equal(short.MaxValue, stored(31));
        Assert.Null(stored(32));
        Assert.Null(stored(-33));

        // a record replaced by a smaller one frees its room; small records then fill the count to 64
        store(0, 1);
        // Ids 1 to 31 stay large, so with id 0 these 32 make exactly 64 records.
        for (int id = 100; id < 132; id++) store(id, 1);
        Assert.Equal(1, stored(0));
        Assert.Equal(1, stored(131));
        store(132, 1);
        Assert.Null(stored(132));
        // an existing record may still be rewritten
        store(131, 2);
        Assert.Equal(2, stored(131));

        // Three stores were turned down (32, -33 and 132), yet only one log line may say so.
        Assert.Single(f.Logs.Lines, l => l.Line.Contains("refused"));
        Assert.DoesNotContain(f.Sent, s => s.StartsWith("-110", StringComparison.Ordinal));
    }

    /// <summary>
    /// The values after the text are optional: running out of payload there keeps the old value and
    /// logs no error.
    /// </summary>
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
        // A fixed clock makes the delay exact: 50,070 - 50,000 = 70. It is static, so the finally
        // block must clear it.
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
        // The list holds one server, index 0, so index 4 is out of range.
        LoginRoadFixture.Deliver(LoginRoadFixture.Received(48, b => b.Byte(4)));
        Assert.False(LoginMenuScreen.serverSwitchPending);
        Assert.Equal(0, LoginMenuScreen.selectedServer);
    }
}
