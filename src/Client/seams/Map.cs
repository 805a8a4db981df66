namespace Oriel;

/// <summary>Stand-in: the tile size and the tile query that the move request asks about.</summary>
public static class Map
{
    public static int tileSize = 24;
    public static int currentMapId;

    /// <summary>What <see cref="tileQuery"/> answers for every tile (non-zero: walking).</summary>
    public static int tileAnswer = 1;

    public static int tileQuery(int column, int row) => tileAnswer;
}
