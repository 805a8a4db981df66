/*
 * Feeds raw message frames, written as hex, to the client's message handling and checks the own
 * character's power, money, death, revival and special-information tabs. The tests go through
 * Deliver, which cuts the command and payload out of a frame, then read the character or the texts
 * floating over the map. The log sink and the panel are static, so the tests that set them reset
 * them in a finally block.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class OwnGainTests : FocusFixture
{
    private static void Deliver(string hex)
    {
        // A frame is a signed command byte, a two-byte big-endian length and the payload: FD 00 09
        // gives command -3 with nine payload bytes.
        byte[] b = Convert.FromHexString(hex.Replace(" ", ""));
        int length = b[1] << 8 | b[2];
        GameDataFixture.Deliver(new IncomingMessage(unchecked((sbyte)b[0]), RecordStore.toSigned(b[3..(3 + length)])));
    }

    private (string text, int colour)[] Texts => FlyingTexts.Shown().Select(t => (t.text, t.colour)).ToArray();

    [Fact]
    public void PowerGainRaisesBothAndRises()
    {
        Deliver("FD 00 09 02 00 00 00 00 00 00 03 E8");
        Assert.Equal((1000L, 1000L), (me.power, me.potential));
        Assert.Equal(new[] { ("+1.000", 2) }, Texts);
    }

    [Fact]
    public void PowerGainInFightMode3ChangesValuesOnly()
    {
        me.pkType = 3;
        Deliver("FD 00 09 02 00 00 00 00 00 00 03 E8");
        Assert.Equal((1000L, 1000L), (me.power, me.potential));
        Assert.Empty(Texts);
    }

    /// <summary>
    /// The last four bytes are a signed int: 00 00 05 DC is 1500, FF FF FF FB is -5. FF (-1)
    /// changes the gold, FE (-2) leaves it alone, and 5F (95) changes it but writes no plus sign.
    /// </summary>
    [Theory]
    [InlineData("FF 00 04 00 00 05 DC", "+1500", 1500)]
    [InlineData("FF 00 04 00 00 00 00", "+0", 0)]
    [InlineData("FE 00 04 FF FF FF FB", "-5", 0)]
    [InlineData("FE 00 04 00 00 00 0C", "+12", 0)]
    [InlineData("5F 00 04 FF FF FE 0C", "-500", -500)]
    [InlineData("5F 00 04 00 00 00 00", "0", 0)]
    public void MoneyAndGainTexts(string hex, string text, long gold)
    {
        Deliver(hex);
        Assert.Equal(new[] { (text, 1) }, Texts);
        Assert.Equal(gold, me.gold);
    }

    [Fact]
    public void TheOwnDeathKeepsPowerOnAShortPayloadAndLogsIt()
    {
        var sink = new CapturingSink();
        ILogSink old = Log.Sink;
        Log.Sink = sink;
        try
        {
            me.power = 77;
            // 00 64 and 00 C8 are the point (100, 200). The payload ends there, so the death takes
            // effect but the power keeps its 77.
            Deliver("EF 00 05 00 00 64 00 C8");
        }
        finally { Log.Sink = old; }
        Assert.True(me.isDead);
        Assert.Equal((Character.StateDying, 100, 200, 77L), (me.state, me.stateArgX, me.stateArgY, me.power));
        Assert.Contains(sink.Lines, l => l.Contains("Loi tai ME_DIE -17"));
    }

    [Fact]
    public void ADeathCutBeforeItsPointLeavesTheCharacterAlive()
    {
        me.state = Character.StateStand;
        Deliver("EF 00 01 00");
        Assert.False(me.isDead);
        Assert.Equal(Character.StateStand, me.state);
    }

    [Fact]
    public void TheRevivalUsesThePendingDeathPoint()
    {
        (me.pendingDeathX, me.pendingDeathY, me.maxHp, me.isDead, me.moveLocked) = (30, 40, 500, true, true);
        // The payload is empty: the position comes from the pending point, which is then zeroed,
        // and the HP from maxHp.
        Deliver("F0 00 00");
        Assert.Equal((30, 40, 500L, false, false, Character.StateStand), (me.x, me.y, me.hp, me.isDead, me.moveLocked, me.state));
        Assert.Equal((0, 0), ((int)me.pendingDeathX, (int)me.pendingDeathY));
    }

    [Fact]
    public void SpecialInformationTabsOpenThePanel()
    {
        var panel = GameCanvas.panel = new Panel();
        try
        {
            Deliver("70 00 08 01 01 00 03 54 61 62 00");
            Assert.Equal(new[] { "Tab", "" }, panel.tabLabelsByType[25]![0]);
            Assert.Equal((Panel.TYPE_INTRINSIC, 0, 0, true), (panel.type, panel.currentTab, panel.rowCount, panel.isShown));
        }
        finally { GameCanvas.panel = null; }
    }
}
