namespace Oriel.Scripted;

/// <summary>
/// A busy zone for the assistant's overlay: fifteen characters beside the own one, among them two bosses (one marked
/// "#"), the own pupil, the id −114, a clan mate and a player marked "$"; and a server notice that a boss appeared.
/// </summary>
public static class OverlayZone
{
    public const int BossId = 301, HiddenBossId = 302, Id114 = -114, MateId = 303, DollarId = 304, FirstPlainId = 310;
    public const int MateClan = 9, OtherClan = 4;
    public const string BossName = "Kuku", HiddenBossName = "#Rambo", DollarName = "$Quay";

    /// <summary>The notice the server sends: a boss appeared on a map, in zone 2.</summary>
    public const string BossNotice = "BOSS Kuku vừa xuất hiện tại Làng Aru khu vực 2";

    /// <summary>−5 for each of the fifteen, in the zone's order, standing on <paramref name="groundY"/> to the right of
    /// <paramref name="x"/>.</summary>
    public static byte[][] Joins(int ownId, int x, int groundY)
    {
        var joins = new List<byte[]>
        {
            PlayerMessages.Add(BossId, -1, new CharLook(BossName, 0, x + 120, groundY) { PkType = 5, Hp = 20000 }),
            PlayerMessages.Add(HiddenBossId, -1, new CharLook(HiddenBossName, 1, x + 200, groundY) { PkType = 5 }),
            PlayerMessages.Add(-ownId, -1, new CharLook("Đệ tử", 1, x + 20, groundY)),
            PlayerMessages.Add(Id114, -1, new CharLook("Bóng", 2, x + 40, groundY)),
            PlayerMessages.Add(MateId, MateClan, new CharLook("Bạn", 0, x + 60, groundY)),
            PlayerMessages.Add(DollarId, -1, new CharLook(DollarName, 0, x + 80, groundY)),
        };
        for (int i = 0; i < 9; i++)
            joins.Add(PlayerMessages.Add(FirstPlainId + i, OtherClan, new CharLook("Khách" + i, i % 3, x - 40 - 20 * i, groundY)));
        return joins.ToArray();
    }
}
