namespace Oriel.Tests;

/// <summary>
/// A small walking map for frame-stepped tests: 40 × 14 cells with a floor on row 8 (feet at y 192) and row 11
/// (y 264), the sent requests recorded, the clock under the test's hand; everything back afterwards.
/// </summary>
public sealed class WalkWorld : IDisposable
{
    public const int FloorY = 192, LowFloorY = 264;
    private readonly MapFixture map = new();
    public readonly RecordingSession.Installed net = RecordingSession.Install();
    public long now = 100_000;
    public readonly Character me;

    public WalkWorld()
    {
        net.game.connected = true;
        SystemServices.ClockOverride = () => now;
        Grid(40, 14);
        for (int c = 0; c < 40; c++)
        {
            Set(c, 8, TileMap.FloorFlag);
            Set(c, 11, TileMap.FloorFlag);
        }
        me = Character.myCharacter;
        (me.x, me.y, me.lastSentX, me.lastSentY, me.state, me.charId) = (300, FloorY, 300, FloorY, Character.StateStand, 77);
        MapScene.current.charsInMap.removeAllElements();
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        GameCanvas.lastKeyCode = 0;
    }

    public static void Grid(int columns, int rows)
    {
        MapScene.current.tileColumns = columns;
        MapScene.current.tileRows = rows;
        MapScene.current.pixelWidth = columns * 24;
        MapScene.current.pixelHeight = rows * 24;
        MapScene.current.tileFlags = new int[columns * rows];
    }

    public static void Set(int column, int row, int flags) => MapScene.current.tileFlags[row * MapScene.current.tileColumns + column] |= flags;

    public static void Clear(int column, int row) => MapScene.current.tileFlags[row * MapScene.current.tileColumns + column] = 0;

    public IReadOnlyList<string> Sent => net.game.Texts;

    /// <summary>Runs <paramref name="n"/> frames of <paramref name="c"/>'s update with the frame counter going on.</summary>
    public static void Frames(Character c, int n)
    {
        for (int i = 0; i < n; i++)
        {
            GameCanvas.gameTick++;
            c.update();
        }
    }

    public void Dispose()
    {
        me.task = null;
        MapScene.current.charsInMap.removeAllElements();
        GameCanvas.clearKeyHold();
        GameCanvas.clearKeyPress();
        GameCanvas.lastKeyCode = 0;
        SystemServices.ClockOverride = null;
        net.Dispose();
        map.Dispose();
    }
}
