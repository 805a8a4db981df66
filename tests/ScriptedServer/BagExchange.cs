namespace Oriel.Scripted;

/// <summary>
/// The bag round: with <see cref="GameDataSet.BagItems"/> the data set names item options up to 109 and holds items up
/// to 194 (item 6 is of type 29, items 193 and 194 are the travel capsules); the own character wears an upgraded,
/// graded and starred item and carries a starred wearable, a stack, an automatic-use item and both capsules.
/// </summary>
public static class BagExchange
{
    public const int OptionCount = 110, LastItem = 195, AutoItem = 6;

    /// <summary>The type of the bag round's own items: 29 for item 6, 27 for the capsules; null for the others.</summary>
    public static int? ItemType(int i) => i switch { AutoItem => 29, 193 or 194 => 27, _ => null };

    /// <summary>The names of options 2 to 109, "#" standing for the value.</summary>
    public static string OptionName(int id) => id switch
    {
        34 => "Khóa",
        41 => "Phẩm chất +#",
        47 => "Giáp +#",
        50 => "Sức đánh +#%",
        72 => "Cấp +#",
        77 => "HP +#%",
        102 => "Sao pha lê +#",
        107 => "Ô sao +#",
        _ => "Chỉ số " + id + " +#",
    };

    public static void MoreOptions(PayloadBuilder b)
    {
        for (int id = 2; id < OptionCount; id++) b.Utf(OptionName(id)).Byte(0);
    }

    /// <summary>Worn: item 0 at level 12, grade 3, nine stars in seven slots, with a mark; slot 1 empty.</summary>
    public static readonly ItemEntry[] Worn = [new(0, 1, "", "", [(47, 1200), (72, 12), (41, 3), (102, 9), (107, 7), (34, 1)]), new(-1)];

    /// <summary>The bag: a starred wearable (item 3, type 0) with two bonuses, a stack of five, item 6, both capsules, an empty slot.</summary>
    public static readonly ItemEntry[] Bag =
        [new(3, 1, "áo", "", [(102, 3), (50, 10), (77, 5)]), new(2, 5), new(AutoItem), new(193), new(194), new(-1)];

    public static void SendBag(this ServerConnection c)
    {
        c.Send(ExchangeMessages.WornItemsCommand, ExchangeMessages.Worn(ExchangeMessages.EnteredHead, Worn));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(Bag));
    }

    /// <summary>The answer to wearing the bag's slot 0 (a use or a move to the body): it is worn in slot 1, both lists anew.</summary>
    public static void AnswerWear(this ServerConnection c)
    {
        c.Send(ExchangeMessages.WornItemsCommand, ExchangeMessages.Worn(ExchangeMessages.EnteredHead, [Worn[0], Bag[0]]));
        c.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing([new(-1), .. Bag[1..]]));
    }
}
