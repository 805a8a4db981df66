namespace Oriel;

/// <summary>One row of the ranking list.</summary>
public class RankingEntry
{
    public int place, playerId;
    /// <summary>A small-image id for the row's picture; −1 draws the head part.</summary>
    public short head, avatarId, part2, part3;
    public string name = "", info = "", extra = "";
}
