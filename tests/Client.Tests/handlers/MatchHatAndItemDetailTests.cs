/*
 * Delivers hand-written wire messages to the client's handlers and checks the static game state
 * they change. A wire string is the command byte, a two-byte length and the payload, all in hex.
 * The state lives in static fields such as `GameScreen.versusMatch`, so `Clean` runs before and
 * after each test to keep one test's match, character or effects out of the next.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Commands 90 (a worn item's details), 20 (the match on the map) and 24 (the own hat).</summary>
[Collection(ClassWideCollection.Name)]
public sealed class MatchHatAndItemDetailTests : IDisposable
{
    private readonly PlayersFixture f = new();

    /// <summary>
    /// xUnit builds a new instance per test, so this resets the static state each time.
    /// </summary>
    public MatchHatAndItemDetailTests() => Clean();

    public void Dispose()
    {
        Clean();
        f.Dispose();
    }

    private static void Clean()
    {
        GameScreen.versusMatch = null;
        GameScreen.followedCharacter = null;
        WorldEffectLists.clearAll();
        GameCanvas.cachedTime = 0;
    }

    private static void Deliver(string wire) => PlayersFixture.Deliver(PlayersFixture.Wire(wire));

    /// <summary>
    /// The item sits in slot 1 behind an empty slot 0. Its details start at -5, a value no message
    /// here sends, so an untouched item can be told from an updated one.
    /// </summary>
    private static Item Worn()
    {
        var item = new Item { detailValue = -5, detailByte = -5 };
        GameScreen.followedCharacter = new Character { bodyItems = [null, item] };
        return item;
    }

    /// <summary>
    /// Each option is reduced to its template id and parameter so that lists compare by value.
    /// </summary>
    private static (int id, int param)[] Options(Item item) =>
        item.detailOptions!.ToList().Cast<ItemOption>().Select(o => (o.template!.id, o.param)).ToArray();

    /// <summary>
    /// The payload is slot, four-byte value, one byte, then options of an id and a four-byte
    /// parameter until the data ends. In the first row 2A gives 42, 03 gives 3, and 05 with 07
    /// gives option (5, 7). In the last row option 6 has two of its four parameter bytes, so it is
    /// dropped and logged while option 5 stays.
    /// </summary>
    [Theory]
    [InlineData("5A 00 0B 01 00 00 00 2A 03 05 00 00 00 07", 1, false)]
    [InlineData("5A 00 06 01 00 00 00 2A 03", 0, false)]
    [InlineData("5A 00 10 01 00 00 00 2A 03 05 00 00 00 07 06 00 00", 1, true)]
    public void TheDetailsOfAWornItemEndWithThePayloadAndOnlyAnOptionCutShortIsLogged(string wire, int options, bool cutShort)
    {
        Item item = Worn();
        Deliver(wire);
        Assert.Equal((42, 3), (item.detailValue, item.detailByte));
        // `Take(options)` expects an empty list when the row holds no whole option.
        Assert.Equal(new[] { (5, 7) }.Take(options), Options(item));
        Assert.Equal(cutShort, f.Road.Logs.Lines.Any(l => l.Line.Contains("Loi tairequestItemPlayer 1")));
        Assert.DoesNotContain(f.Road.Logs.Lines, l => l.Line.Contains("Loi tairequestItemPlayer 2"));
    }

    /// <summary>
    /// Slot 1E is 30, past the two-slot array; slot 0 holds no item; the last row has three of the
    /// value's four bytes. Each ends in the outer log line, with the item unchanged.
    /// </summary>
    [Theory]
    [InlineData("5A 00 06 1E 00 00 00 2A 03")]
    [InlineData("5A 00 06 00 00 00 00 2A 03")]
    [InlineData("5A 00 04 01 00 00 00")]
    public void ABadSlotOrAShortHeadChangesNoItem(string wire)
    {
        Item item = Worn();
        Deliver(wire);
        Assert.Equal((-5, -5, true), (item.detailValue, item.detailByte, item.detailOptions == null));
        Assert.Contains(f.Road.Logs.Lines, l => l.Line.Contains("Loi tairequestItemPlayer 2"));
    }

    /// <summary>
    /// The second payload byte selects the action: 0 opens, 1 sets both values, 2 ends, 4 sets the
    /// marks and 5 restarts the timer.
    /// </summary>
    [Fact]
    public void TheMatchOpensTakesItsValuesMarksAndTimerAndEndsWithAScreenEffect()
    {
        // values, marks and a timer before the match opens change nothing
        foreach (string early in new[] { "14 00 0A 00 01 00 00 00 03 00 00 00 04", "14 00 04 00 04 01 02", "14 00 04 00 05 00 3C" })
        {
            Deliver(early);
            Assert.Null(GameScreen.versusMatch);
        }

        // The clock is set by hand because opening the match records it as `timerStart`.
        GameCanvas.cachedTime = 1000;
        // After the two selector bytes come code 5, two length-prefixed UTF-8 names, maximum 10,
        // timer 01 2C (300) and state 3.
        Deliver("14 00 18 00 00 00 05 00 05 C4 90 E1 BB 8F 00 04 58 61 6E 68 00 00 00 0A 01 2C 03");
        BattleInfo m = GameScreen.versusMatch ?? throw new Xunit.Sdk.XunitException("no match");
        Assert.Equal(((short)5, "Đỏ", "Xanh", 10, (short)300, 3), (m.code, m.leftName, m.rightName, m.maxValue, m.timerLength, m.state));
        Assert.Equal((4, 6, 0, 0, 0, 1000L), (m.leftStyle, m.rightStyle, m.leftMark, m.rightMark, m.eventId, m.timerStart));

        Deliver("14 00 0A 00 01 00 00 00 03 00 00 00 04");
        Deliver("14 00 04 00 04 01 02");
        Assert.Equal((3, 4, 1, 2), (m.leftValue, m.rightValue, m.leftMark, m.rightMark));
        // The new timer length, 3C or 60, also moves `timerStart` to the current clock.
        GameCanvas.cachedTime = 2500;
        Deliver("14 00 04 00 05 00 3C");
        Assert.Equal(((short)60, 2500L), (m.timerLength, m.timerStart));
        // other first bytes read nothing
        Deliver("14 00 04 01 05 00 3C");
        Assert.Equal((short)60, m.timerLength);

        Deliver("14 00 03 00 02 01");
        Assert.Null(GameScreen.versusMatch);
        var effect = Assert.IsType<WorldEffect>(Assert.Single(WorldEffectLists.effectsFront.ToList()));
        Assert.Equal((1, -1, GameCanvas.halfWidth, GameCanvas.halfHeight), (effect.kind, effect.subKind, effect.x, effect.y));
    }

    /// <summary>
    /// Kinds 1 and 2 pass through, while 7 falls back to 0. No match is open here, so the effect
    /// does not depend on one.
    /// </summary>
    [Theory]
    [InlineData("00", 0)]
    [InlineData("01", 1)]
    [InlineData("02", 2)]
    [InlineData("07", 0)]
    public void TheEndOfTheMatchChoosesTheEffectKind(string v, int kind)
    {
        Deliver("14 00 03 00 02 " + v);
        Assert.Equal(kind, Assert.IsType<WorldEffect>(Assert.Single(WorldEffectLists.effectsFront.ToList())).kind);
    }

    [Fact]
    public void AMaximumOfZeroIsHeldAsOne()
    {
        // The four zero bytes after the names "A" and "B" are the maximum, which is raised to 1.
        Deliver("14 00 11 00 00 00 01 00 01 41 00 01 42 00 00 00 00 00 3C 01");
        Assert.Equal((1, "A", "B"), (GameScreen.versusMatch!.maxValue, GameScreen.versusMatch.leftName, GameScreen.versusMatch.rightName));
    }

    [Fact]
    public void TheHatOfTheOwnCharacterRebuildsTheSettingsLabels()
    {
        try
        {
            Panel.settingsItems = [];
            // With a first byte of 1 the hat id reads -1 and the labels stay empty. With 0 the
            // next two bytes, 00 11, become hat 17 and the labels are rebuilt.
            Deliver("18 00 03 01 00 11");
            Assert.Equal(((short)-1, 0), (Character.myCharacter.hatId, Panel.settingsItems.Length));
            Deliver("18 00 03 00 00 11");
            Assert.Equal((short)17, Character.myCharacter.hatId);
            Assert.NotEmpty(Panel.settingsItems);
        }
        finally
        {
            // The labels are static, so they are emptied even when an assertion fails.
            Panel.settingsItems = [];
        }
    }
}
