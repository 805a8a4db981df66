namespace Oriel.Scripted;

/// <summary>Payloads of the server's updates of the own money and bars and of the characters around, of the match on
/// the map, the own hat and a worn item's details.</summary>
public static class CharacterUpdateMessages
{
    public const int Battlefield = 20, Hat = 24, ItemDetails = 90;

    private static PayloadBuilder Sub(int sub) => new PayloadBuilder().Byte(sub);

    /// <summary>−30/4: gold, gems, HP, MP and the second gems.</summary>
    public static byte[] Money(long gold, int gems, long hp, long mp, int secondGems) =>
        Sub(4).Long(gold).Int(gems).Long(hp).Long(mp).Int(secondGems).ToArray();

    /// <summary>−30/5 and −30/6: the own HP or MP.</summary>
    public static byte[] OwnHp(long hp) => Sub(5).Long(hp).ToArray();

    public static byte[] OwnMp(long mp) => Sub(6).Long(mp).ToArray();

    /// <summary>−30/9: HP and maximum HP of a map character.</summary>
    public static byte[] HpOf(int id, long hp, long maxHp) => Sub(9).Int(id).Long(hp).Long(maxHp).ToArray();

    /// <summary>−30/13: HP, maximum HP and two values of any character, the own one included.</summary>
    public static byte[] HpAndValuesOf(int id, long hp, long maxHp, int a, int b) =>
        Sub(13).Int(id).Long(hp).Long(maxHp).Short(a).Short(b).ToArray();

    /// <summary>−30/21: money moved from the purse into the gold.</summary>
    public static byte[] Purse(int amount) => Sub(21).Int(amount).ToArray();

    /// <summary>−30/35: the fight mode of a character.</summary>
    public static byte[] PkType(int id, int type) => Sub(35).Int(id).Byte(type).ToArray();

    /// <summary>20 kind 0: a match opens on a map between two named sides.</summary>
    public static byte[] MatchOpen(int mapId, string left, string right, int max, int seconds, int state) =>
        new PayloadBuilder().Byte(0).Byte(0).Short(mapId).Utf(left).Utf(right).Int(max).Short(seconds).Byte(state).ToArray();

    /// <summary>20 kind 1: the two values of the match.</summary>
    public static byte[] MatchValues(int a, int b) => new PayloadBuilder().Byte(0).Byte(1).Int(a).Int(b).ToArray();

    /// <summary>20 kind 2: the match ends; 1 and 2 name the winning side.</summary>
    public static byte[] MatchEnd(int v) => new PayloadBuilder().Byte(0).Byte(2).Byte(v).ToArray();

    /// <summary>24: the own hat.</summary>
    public static byte[] HatOf(int hat) => new PayloadBuilder().Byte(0).Short(hat).ToArray();

    /// <summary>90: details of the followed character's worn item in a slot, with its options.</summary>
    public static byte[] WornItemDetails(int slot, int value, int b, params (int id, int param)[] options)
    {
        var p = new PayloadBuilder().Byte(slot).Int(value).Byte(b);
        foreach (var (id, param) in options) p.Byte(id).Int(param);
        return p.ToArray();
    }
}
