/*
 * Checks how ClanMessage.add keeps the class-wide message list: it replaces entries with a known
 * id, holds the list to 20 and drops answered bean requests, and a last test covers the age in
 * seconds. The list is emptied before and after each test because it outlives them. Tests build
 * entries with Msg, pass them to add with an index (-1 appends, 0 inserts at the front) and
 * compare the order through Ids().
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ClanMessageTests : IDisposable
{
    public ClanMessageTests() => ClanMessage.messages.removeAllElements();
    public void Dispose() => ClanMessage.messages.removeAllElements();

    private static ClanMessage Msg(int id, int type = 0, int received = 0, int requested = 0) =>
        new() { id = id, type = type, received = received, requested = requested };

    private static int[] Ids()
    {
        var ids = new int[ClanMessage.messages.size()];
        for (int i = 0; i < ids.Length; i++) ids[i] = ((ClanMessage)ClanMessage.messages.elementAt(i)!).id;
        return ids;
    }

    /// <summary>
    /// 9 marks the place of the newer message, whose real id is 2; the comparison turns it back
    /// into 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 9, 3 })]
    [InlineData(true, new[] { 9, 1, 3 })]
    public void AnExistingIdIsReplacedInPlaceOrMovedToTheFront(bool moveToTop, int[] expected)
    {
        foreach (int id in new[] { 1, 2, 3 }) ClanMessage.add(Msg(id), -1, false);
        var newer = Msg(2);
        newer.senderName = "newer";
        newer.id = 2;
        ClanMessage.add(newer, 0, moveToTop);
        var ids = Ids();
        Assert.Equal(expected.Select(i => i == 9 ? 2 : i), ids);
        // The ids would also match if the old object had stayed, so this checks that the new
        // object itself is in the list.
        Assert.Contains(newer, Enumerable.Range(0, 3).Select(i => ClanMessage.messages.elementAt(i)));
    }

    [Fact]
    public void ATwentyFirstEntryAppendedAtTheEndIsDroppedAtOnce()
    {
        for (int id = 1; id <= 20; id++) ClanMessage.add(Msg(id), -1, false);
        // The cut to 20 takes the last entry, which here is the one just appended; inserted at the
        // front, the same cut would drop 20 instead.
        ClanMessage.add(Msg(21), -1, false);
        Assert.Equal(Enumerable.Range(1, 20), Ids());
    }

    [Fact]
    public void ATwentyFirstEntryAtTheFrontPushesOutTheOldLast()
    {
        for (int id = 1; id <= 20; id++) ClanMessage.add(Msg(id), -1, false);
        ClanMessage.add(Msg(21), 0, false);
        Assert.Equal(new[] { 21 }.Concat(Enumerable.Range(1, 19)), Ids());
    }

    [Fact]
    public void AnsweredBeanRequestsLeaveAtTheNextAddButTheEntryMovingInIsSkipped()
    {
        // Entries 2 and 3 have received all 5 they asked for. Entry 4 asked for 0 and stays, as
        // does 5 with 2 of 5.
        foreach (var m in new[] { Msg(1), Msg(2, 1, 5, 5), Msg(3, 1, 5, 5), Msg(4, 1, 0, 0), Msg(5, 1, 2, 5) })
            ClanMessage.messages.addElement(m);
        ClanMessage.add(Msg(6), 0, false);
        // 2 goes; 3 moves into its place and is not looked at in this scan.
        Assert.Equal(new[] { 6, 1, 3, 4, 5 }, Ids());
        // The second add scans again and now reaches 3, which was skipped before.
        ClanMessage.add(Msg(7), 0, false);
        Assert.Equal(new[] { 7, 6, 1, 4, 5 }, Ids());
    }

    [Fact]
    public void AgeCountsSecondsFromTheTimeBase()
    {
        SystemServices.ClockOverride = () => 1_000_000_500_000L;
        try
        {
            var m = Msg(1);
            // Without a time base the age stays 0. With one, the clock's 1,000,000,500 seconds
            // less 1,000,000,000 gives 500.
            m.updateAge();
            Assert.Equal(0, m.ageSeconds);
            m.timeBase = 1_000_000_000L;
            m.updateAge();
            Assert.Equal(500, m.ageSeconds);
        }
        finally
        {
            // The clock override is class-wide, so it is removed even when an assertion fails.
            SystemServices.ClockOverride = null;
        }
    }
}
