namespace Oriel.Scripted;

/// <summary>The left panel's one-tab lists as the server sends them: zones, destinations, rankings, reward tasks,
/// notices and intrinsic skills.</summary>
public static class ListMessages
{
    public const int ZoneListCommand = 29, MapChoiceCommand = -91, RankingCommand = -96, TaskRewardCommand = -76,
        NoticeCommand = 50, IntrinsicCommand = 112;

    /// <summary>−91: the maps a capsule offers, each a name and a line beneath it.</summary>
    public static byte[] MapChoice(params (string name, string detail)[] maps)
    {
        var b = new PayloadBuilder().Byte(maps.Length);
        foreach (var (name, detail) in maps) b.Utf(name).Utf(detail);
        return b.ToArray();
    }

    /// <summary>Five zones: zone 1 names its two leaders, zone 3 has status 5, zone 4 stands without a number.</summary>
    public static byte[] FiveZones()
    {
        var b = new PayloadBuilder().Byte(5);
        (int number, int status, int players)[] zones = [(0, 0, 3), (1, 1, 9), (2, 2, 15), (3, 5, 15), (-1, 0, 0)];
        foreach (var (number, status, players) in zones)
        {
            b.Byte(number).Byte(status).Byte(players).Byte(15);
            if (number == 1) b.Byte(1).Utf("An").Int(1).Utf("Bình").Int(2);
            else b.Byte(0);
        }
        return b.ToArray();
    }

    /// <summary>Three destinations, each a name over a detail line.</summary>
    public static byte[] ThreeDestinations() =>
        new PayloadBuilder().Byte(3).Utf("Làng").Utf("gần").Utf("Đảo").Utf("xa").Utf("Núi").Utf("rất xa").ToArray();

    /// <summary>A ranking of three players under "Top"; kind 1 sends the chosen row back.</summary>
    public static byte[] Ranking(int kind)
    {
        var b = new PayloadBuilder().Byte(kind).Utf("Top").Byte(3);
        for (int i = 0; i < 3; i++)
            b.Int(i + 1).Int(70 + 7 * i).Short(0).Short(-1).Short(0).Short(0).Utf("Người " + i).Utf("Sức mạnh " + (9 - i)).Utf("");
        return b.ToArray();
    }

    /// <summary>Three reward tasks: open, done and received, done and unclaimed.</summary>
    public static byte[] TaskRewards() => new PayloadBuilder().Byte(0).Byte(3)
        .Utf("Đánh quái").Utf("0/10").Short(5).Bool(false).Bool(false)
        .Utf("Lên cấp").Utf("xong").Short(10).Bool(true).Bool(true)
        .Utf("Kết bạn").Utf("xong").Short(20).Bool(true).Bool(false).ToArray();

    /// <summary>Two notices, 12 and 13.</summary>
    public static byte[] TwoNotices() =>
        new PayloadBuilder().Byte(2).Short(12).Utf("Bảo trì").Utf("Máy chủ bảo trì lúc 9 giờ.").Short(13).Utf("Sự kiện").Utf("Sự kiện mới.").ToArray();

    /// <summary>Kind 1: two tabs of intrinsic skills.</summary>
    public static byte[] TwoIntrinsicTabs() => new PayloadBuilder().Byte(1).Byte(2)
        .Utf("Nội tại\ncơ bản").Byte(2).Short(1).Utf("Tăng 5% sức đánh").Short(2).Utf("Tăng 5% HP")
        .Utf("Nâng cao").Byte(1).Short(3).Utf("Tăng 10% KI").ToArray();
}
