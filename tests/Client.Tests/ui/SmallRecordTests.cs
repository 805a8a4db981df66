/*
 * Pins the starting values and small rules of several data records, with TaskInfo in a class of
 * its own. Tests build a record and compare its fields, mostly as tuples. Where time matters, they
 * set GameCanvas.cachedTime or the clock override first and put it back at the end, because both
 * are static and outlive the test.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class SmallRecordTests
{
    /// <summary>
    /// A maximum below 1 is raised to 1, so 0 and -4 both become 1 while 5 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-4, 1)]
    [InlineData(5, 5)]
    public void BattleInfoHoldsAMaximumOfAtLeastOne(int given, int held)
    {
        var b = new BattleInfo(3, "a", "b", given, 60);
        Assert.Equal(held, b.maxValue);
        Assert.Equal((4, 6, 1, 1), (b.leftStyle, b.rightStyle, b.state, (int)b.flagA));
    }

    [Fact]
    public void BattleInfoSettersRestartTheTimerFromTheCachedTime()
    {
        GameCanvas.cachedTime = 1234;
        var b = new BattleInfo(1, "a", "b", 10, 60);
        Assert.Equal(1234, b.timerStart);
        GameCanvas.cachedTime = 5000;
        b.setTimer(9, 30);
        Assert.Equal((9, 30, 5000L), (b.eventId, (int)b.timerLength, b.timerStart));
        b.setValues(2, 4, 6);
        b.setMarks(0, 1, 2);
        // Both setters take the event id as their first argument, so the later setMarks replaces
        // the 2 from setValues with 0.
        Assert.Equal((0, 4, 6, 1, 2), (b.eventId, b.leftValue, b.rightValue, b.leftMark, b.rightMark));
        GameCanvas.cachedTime = 0;
    }

    /// <summary>
    /// The four entries 12 to 15 each move up by 3, and their neighbours 11 and 16 stay. The table
    /// is static, hence the reset at both ends.
    /// </summary>
    [Fact]
    public void KeyIndexMovesTheSoftKeysForThePcLayout()
    {
        KeyIndex.reset();
        Assert.Equal(new[] { 12, 13, 14, 15 }, KeyIndex.values[12..16]);
        KeyIndex.adjustForPc();
        Assert.Equal(new[] { 15, 16, 17, 18 }, KeyIndex.values[12..16]);
        Assert.Equal(11, KeyIndex.values[11]);
        Assert.Equal(16, KeyIndex.values[16]);
        KeyIndex.reset();
    }

    [Fact]
    public void ACachedImageMadeFromAnImageWasUsedAtZeroAndAnEmptyOneNever()
    {
        SystemServices.ClockOverride = () => 777;
        try
        {
            var empty = new CachedImage();
            // The creation time comes from the clock in both cases; lastUse tells them apart, with
            // -1 for an image never used.
            Assert.Equal((-1L, (sbyte)1, 777L), (empty.lastUse, empty.frameCount, empty.createdAt));
            var img = Image.createImage(4, 4);
            var made = new CachedImage(img, 3);
            Assert.Equal((0L, (sbyte)3, 777L), (made.lastUse, made.frameCount, made.createdAt));
            Assert.Same(img, made.image);
        }
        finally
        {
            SystemServices.ClockOverride = null;
        }
    }

    [Fact]
    public void SmallRecordConstructorsPlaceTheirValues()
    {
        var pair = new IntPair(4, 5);
        Assert.Equal((0, 4, 5), (pair.spare, pair.a, pair.b));
        Assert.Equal(-1, new PanelListEntry().second);
        var orb = new PrizeOrb();
        Assert.True(orb.visible);
        Assert.Equal((-999, -999), (orb.targetX, orb.targetY));
        var c = orb.init();
        Assert.Same(c, orb.character);
        // The id may differ from run to run, so only its range is checked.
        Assert.InRange(c.charId, -999, -801);
        var timed = new TimedValue(0, 12, 2500, 3);
        // 2500 milliseconds become 2 whole seconds; the rest is cut off.
        Assert.Equal((12, 2, (short)3), (timed.value, timed.seconds, timed.id));
        var link = new TargetLink { index = 1, table = new TargetTable { entries = new[] { 7, 8 } } };
        Assert.Equal(8, link.entryValue());
        // Index 2 is one past the end of the two entries, and the lookup answers 0 instead of
        // throwing.
        link.index = 2;
        Assert.Equal(0, link.entryValue());
    }
}

[Collection(ClassWideCollection.Name)]
public class TaskInfoTests
{
    [Fact]
    public void ATaskKeepsItsValuesAndWrapsItsTexts()
    {
        var t = new TaskInfo(12, 3, "Tên", "Chi tiết", new[] { "a", "b" }, new short[] { 5, 6 }, 2, new[] { "x", "y" });
        Assert.Equal(((short)12, 3, (short)2), (t.taskId, t.step, t.count));
        Assert.Equal(new short[] { 5, 6 }, t.counts);
        Assert.Equal(new[] { "a", "b" }, t.subNames);
        Assert.Equal(new[] { "x", "y" }, t.subTexts);
        Assert.Equal("Tên", string.Concat(t.nameLines));
        // Joining with a space gives the text back whether it stayed on one line or was broken
        // between its words.
        Assert.Equal("Chi tiết", string.Join(" ", t.detailLines));
    }
}
