/*
 * Checks how the tile flag message (command −82) becomes the two tables in MapScene, and how
 * applyTileFlags turns one set of them into per-cell flags. Each test delivers a hex payload,
 * reads the tables or lays out a grid, then applies a set. The scene, the log sink and the
 * MessageController switches are static, so the shared collection keeps these tests from running
 * beside others in it, and Dispose puts the sink back before the map fixture.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class TileFlagTableTests : IDisposable
{
    private readonly MapFixture map = new();
    private readonly List<string> logged = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the previous sink, not the
    /// test's own.
    /// </summary>
    private readonly ILogSink oldSink = Log.Sink;

    public TileFlagTableTests() => Log.Sink = new ListSink(logged);

    public void Dispose()
    {
        Log.Sink = oldSink;
        map.Dispose();
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string line) => lines.Add(line);
    }

    // One tile set: flag 2 on tiles 3 and 5, flag 4 on tile 5.
    private const string OneSet = "01 02 00 00 00 02 02 03 05 00 00 00 04 01 05";

    /// <summary>
    /// Layout of OneSet: one set, two entries; each entry is a four-byte value, a tile count, then
    /// one byte per tile. So 00 00 00 02, 02, 03 05 gives value 2 for tiles 3 and 5.
    /// </summary>
    [Fact]
    public void TheTableKeepsTheShapeOfTheMessage()
    {
        MapFixture.Deliver(-82, OneSet);
        Assert.Equal(new[] { 2, 4 }, MapScene.current.flagValuesBySet![0]);
        Assert.Equal(new[] { 3, 5 }, MapScene.current.flagTileListsBySet![0]![0]);
        Assert.Equal(new[] { 5 }, MapScene.current.flagTileListsBySet[0]![1]);
    }

    [Fact]
    public void FlagsAccumulateOverTheSetsEntries()
    {
        MapFixture.Deliver(-82, OneSet);
        MapFixture.Grid(3, 2, 1, 2, 3, 4, 5, 6);
        // Set numbers start at 1, so 1 reads index 0. Tile 5 is listed under both values and its
        // cell ends at 2 | 4 = 6.
        Assert.True(MapScene.current.applyTileFlags(1));
        Assert.Equal(new[] { 0, 0, 2, 0, 6, 0 }, MapScene.current.tileFlags);
        Assert.False(MessageController.restartRequired);
    }

    [Fact]
    public void NegativeTileIndicesAreReadSigned()
    {
        // The value bytes 00 00 01 00 are big-endian, giving 256; the tile byte FF is read as −1,
        // not 255.
        MapFixture.Deliver(-82, "01 01 00 00 01 00 01 FF");
        Assert.Equal(new[] { -1 }, MapScene.current.flagTileListsBySet![0]![0]);
        Assert.Equal(new[] { 256 }, MapScene.current.flagValuesBySet![0]);
    }

    [Theory]
    [InlineData("01 7F 00 00 00 02")] // 127 entries promised, one started
    [InlineData("01 01 00 00 00 02 7F 03")] // 127 tiles promised, one there
    [InlineData("01 FF")] // a negative entry count
    public void ACountThePayloadCannotHoldEndsTheTableThere(string hex)
    {
        MapFixture.Deliver(-82, hex);
        Assert.Single(MapScene.current.flagValuesBySet!);
        Assert.Null(MapScene.current.flagTileListsBySet![0]?[0]);
    }

    /// <summary>
    /// The count FF reads as −1, and the table delivered before must survive it.
    /// </summary>
    [Fact]
    public void ANegativeSetCountLeavesTheOldTable()
    {
        MapFixture.Deliver(-82, OneSet);
        MapFixture.Deliver(-82, "FF");
        Assert.Equal(new[] { 2, 4 }, MapScene.current.flagValuesBySet![0]);
    }

    /// <summary>
    /// With one set loaded, 2 is one past the end and 0 falls before the first set.
    /// </summary>
    [Theory]
    [InlineData(2)] // a set the table lacks
    [InlineData(0)]
    public void AMissingTableEndsTheSessionAndAsksForARestart(int set)
    {
        MapFixture.Deliver(-82, OneSet);
        MapFixture.Grid(3, 2, 1, 2, 3, 4, 5, 6);
        Assert.False(MapScene.current.applyTileFlags(set));
        Assert.Contains(logged, l => l.Contains("Error Load Map"));
        Assert.True(MessageController.restartRequired);
        Assert.Equal(1, Volatile.Read(ref MessageController.lostPending));
        Assert.True(MessageController.fromGameSession);
        Assert.All(MapScene.current.tileFlags, f => Assert.Equal(0, f));
    }

    [Fact]
    public void ATableWithNoListsForItsValuesIsShort()
    {
        MapScene.current.flagValuesBySet = new[] { new[] { 2, 4 } };
        // Two values but only one tile list: the second value has nothing to pair with, so
        // applying must fail.
        MapScene.current.flagTileListsBySet = new[] { new int[]?[] { new[] { 1 } } };
        MapFixture.Grid(1, 1, 1);
        Assert.False(MapScene.current.applyTileFlags(1));
        Assert.True(MessageController.restartRequired);
    }
}
