using static Oriel.Scripted.NoticeMessages;

namespace Oriel.Scripted;

/// <summary>The server's radar collection of twelve entries with their later changes, and the trips it starts.</summary>
public static class CollectionTripMessages
{
    public const int TripCommand = -105;

    /// <summary>Twelve entries, ids 7 to 18: the even ones collected, every third one active, rarities 0 to 6.</summary>
    public static readonly RadarItem[] Collection =
        [.. Enumerable.Range(0, 12).Select(i => new RadarItem(7 + i, 500 + i % 3, "Vật " + (i + 1), "Mô tả của vật " + (i + 1),
            Level: i % 2 == 0 ? 1 + i % 3 : 0, Active: i % 3 == 0 ? 1 : 0, Fill: i % 5, FillMax: 4, FrameStyle: i % 7, MonsterTemplate: -1))];

    /// <summary>The list, then an entry turned active, one levelled and one filled (subs 1 to 3).</summary>
    public static void SendCollection(this ServerConnection c)
    {
        c.Send(RadarCommand, RadarList(Collection));
        c.Send(RadarCommand, RadarActive(8, 1));
        c.Send(RadarCommand, RadarLevel(8, 2));
        c.Send(RadarCommand, RadarFill(8, 3, 4));
    }

    /// <summary>−105: a trip of <paramref name="seconds"/>, by ship (kind 0) or submarine (1).</summary>
    public static byte[] Trip(int seconds, int kind) => new PayloadBuilder().Short(seconds).Byte(kind).ToArray();
}
