/*
 * Pins the exact text produced by the number, money, duration and date formatters of NumberText,
 * SystemServices and CommonUtil. They differ in separators, decimals, thresholds and the treatment
 * of negative values, so a row for one says nothing about another. The unit words come from the
 * loaded Vietnamese texts, which the constructor sets up first. CountdownTextTests freezes the
 * clock so that the time left is exact.
 */
using Xunit;

namespace Oriel.Tests;

public class NumberTextTests
{
    // The unit suffixes are interface texts.
    public NumberTextTests() => TextResources.loadVietnameseTexts();

    /// <summary>
    /// -999 is still written, but -1000 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1.234.567")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(-5, "-5")]
    [InlineData(-999, "-999")]
    [InlineData(-1000, "")]
    public void ThousandsGroupWithDotsAndDropLargeNegatives(long v, string expected) =>
        Assert.Equal(expected, NumberText.formatThousands(v));

    /// <summary>
    /// Exactly ten million is still grouped with dots; one more switches to a unit word with one
    /// decimal after a comma, kept even when it is zero.
    /// </summary>
    [Theory]
    [InlineData(10000000, "10.000.000")]
    [InlineData(10000001, "10,0 Triệu")]
    [InlineData(12345678, "12,3 Triệu")]
    [InlineData(12000000, "12,0 Triệu")]
    [InlineData(1234567890123, "1,2 Nghìn tỷ")]
    [InlineData(5000000000, "5,0 Tỷ")]
    public void MoneyAboveTenMillionUsesUnitWords(long v, string expected) =>
        Assert.Equal(expected, NumberText.formatMoney(v));

    /// <summary>
    /// Units start at 1000 here and the decimal mark is a dot. Negative amounts get no unit: -1500
    /// is grouped as "-1.500".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1 Nghìn")]
    [InlineData(1500, "1.5 Nghìn")]
    [InlineData(12345678, "12.3 Triệu")]
    [InlineData(-1500, "-1.500")]
    public void AmountDropsATrailingZeroDecimal(long v, string expected) =>
        Assert.Equal(expected, NumberText.formatAmount(v));

    /// <summary>
    /// Digits past the second decimal are cut and trailing zeros dropped: 1234 is 1.234 and gives
    /// "1,23k", while 1005 is 1.005 and gives "1k". long.MinValue has no positive counterpart, so
    /// it is written in full.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1200, "1,2k")]
    [InlineData(1234, "1,23k")]
    [InlineData(1050, "1,05k")]
    [InlineData(1005, "1k")]
    [InlineData(-1500, "-1,5k")]
    [InlineData(2000000000, "2b")]
    [InlineData(1500000, "1,5m")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void ShortNumberTruncatesTwoDigits(long v, string expected) =>
        Assert.Equal(expected, SystemServices.formatShortNumber(v));

    [Theory]
    [InlineData(999999, "999999")]
    [InlineData(1000000, "1Tr")]
    [InlineData(1500000, "1,5Tr")]
    [InlineData(2300000000, "2,3Tỉ")]
    public void PowerHasOneDigit(long v, string expected) => Assert.Equal(expected, CommonUtil.formatPower(v));

    /// <summary>
    /// 9999 stays whole, while 12005 is shortened to "12k". Negative values are left as plain
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(12005, "12k")]
    [InlineData(12050, "12,05k")]
    [InlineData(12345, "12,34k")]
    [InlineData(12300, "12,3k")]
    [InlineData(3000000000, "3Tỉ")]
    [InlineData(1050000, "1,05Tr")]
    [InlineData(-20000, "-20000")]
    public void CompactHasTwoDigits(long v, string expected) => Assert.Equal(expected, CommonUtil.formatCompact(v));

    /// <summary>
    /// The input is in seconds. Less than a minute still shows as 1, and 183600 is 2 days (172800)
    /// plus 3 hours (10800).
    /// </summary>
    [Theory]
    [InlineData(30, "1ph")]
    [InlineData(3599, "59ph")]
    [InlineData(3660, "1h1'")]
    [InlineData(183600, "2d3h")]
    public void MinutesText(int n, string expected) => Assert.Equal(expected, NumberText.formatMinutesText(n));

    /// <summary>
    /// Each carry comes one unit late: 60 stays "00:60" and 61 becomes "01:01"; 3659 is still
    /// "60:59", and hours appear from 3660.
    /// </summary>
    [Theory]
    [InlineData(7, "00:07")]
    [InlineData(45, "00:45")]
    [InlineData(60, "00:60")]
    [InlineData(61, "01:01")]
    [InlineData(307, "05:07")]
    [InlineData(3659, "60:59")]
    [InlineData(3660, "1h1'")]
    [InlineData(183600, "2d3h")]
    public void ClockTimeRollsOverOnlyAfterSixty(int n, string expected) => Assert.Equal(expected, NumberText.formatClockTime(n));

    /// <summary>
    /// 17:05 UTC plus seven hours passes midnight and wraps to "0h5m".
    /// </summary>
    [Theory]
    [InlineData(0, "7h0m")]
    [InlineData(17 * 3600000L + 5 * 60000, "0h5m")]
    public void TimeOfDayIsUtcPlusSeven(long ms, string expected) => Assert.Equal(expected, NumberText.formatTimeOfDay(ms));

    /// <summary>
    /// Takes seconds, not milliseconds, and applies no offset; 1700000000 is 22:13:20 UTC, of which
    /// only the hour is shown.
    /// </summary>
    [Theory]
    [InlineData(0, "1/1/1970 0h")]
    [InlineData(1700000000, "14/11/2023 22h")]
    public void DateIsUnpaddedUtc(long s, string expected) => Assert.Equal(expected, NumberText.formatDate(s));

    [Fact]
    public void ReplaceAllIsOrdinalAndNonOverlapping()
    {
        Assert.Equal("b-b-a", NumberText.replaceAll("aa-aa-a", "aa", "b"));
        // An empty search text returns the input unchanged, whereas string.Replace would throw.
        Assert.Equal("x", NumberText.replaceAll("x", "", "y"));
    }

    [Theory]
    [InlineData("a/b/c", new[] { "a", "b", "c" })]
    [InlineData("a//b", new[] { "a", "", "b" })]
    [InlineData("a/", new[] { "a", "" })]
    [InlineData("abc", new[] { "abc" })]
    public void SplitKeepsEmptyParts(string text, string[] parts) => Assert.Equal(parts, CommonUtil.split(text, "/"));
}

[Collection(ClassWideCollection.Name)]
public class CountdownTextTests : IDisposable
{
    private const long Now = 1_000_000_000_000;

    public CountdownTextTests() => SystemServices.ClockOverride = () => Now;

    /// <summary>
    /// The override is static, so leaving it set would freeze the clock for later tests.
    /// </summary>
    public void Dispose() => SystemServices.ClockOverride = null;

    /// <summary>
    /// Two neighbouring units are shown and a zero second one is dropped, so 2 days and 10 minutes
    /// give "2d". Less than a full second gives an empty text. The first flag asks for bare
    /// seconds, the second for the largest unit alone.
    /// </summary>
    [Theory]
    [InlineData(999, false, false, "")]
    [InlineData(7_000, false, false, "07")]
    [InlineData(42_000, false, false, "42")]
    [InlineData(307_000, false, false, "5m07")]
    [InlineData(330_000, false, false, "5m30")]
    [InlineData(3_900_000, false, false, "1h05m")]
    [InlineData(7_200_000, false, false, "2h")]
    [InlineData(2 * 86_400_000L + 5 * 3_600_000L, false, false, "2d05h")]
    [InlineData(2 * 86_400_000L + 600_000, false, false, "2d")]
    [InlineData(3_900_000, true, false, "3900")]
    [InlineData(3_900_000, false, true, "1h")]
    [InlineData(2 * 86_400_000L, false, true, "2d")]
    [InlineData(125_000, false, true, "2m")]
    [InlineData(5_000, false, true, "5s")]
    public void CountdownForms(long leftMs, bool secondsOnly, bool largest, string expected)
    {
        // Start so that exactly leftMs remain of a 10-second countdown.
        long start = Now + leftMs - 10_000;
        Assert.Equal(expected, SystemServices.formatCountdown(start, 10, secondsOnly, largest));
    }
}
