namespace Oriel.Scripted;

/// <summary>An item entry of the bag, chest and worn lists; template −1 is an empty slot.</summary>
public sealed record ItemEntry(int Template, int Quantity = 1, string Info = "", string Content = "", (int id, int param)[]? Options = null);

/// <summary>The own character's eighteen fight and potential values, in the order the message carries them.</summary>
public sealed record OwnPoints(long HpBase, long MpBase, long DamageBase, long MaxHp, long MaxMp, long Hp, long Mp, int Speed,
    int HpPerUpgrade, int MpPerUpgrade, int DamagePerUpgrade, long Damage, long Armour, int Critical, long Potential,
    int DamageCostFactor, long ArmourBase, int CriticalBase);

/// <summary>A shop item: every value any shop type sends; each type writes only its own. Template −1 is an empty slot.
/// With <c>Parts</c> the wear byte is 1 and the four parts follow; without, <c>WearByte</c> is sent alone.</summary>
public sealed record ShopItem(int Template, int Gold = 0, int Gems = 0, long Potential = 0, int ListingId = 0, int State = 0,
    int Quantity = 1, int Flag = 0, int Icon = 0, int Price = 0, string Note = "", (int id, int param)[]? Options = null,
    bool New = false, int[]? Parts = null, int WearByte = 0);

/// <summary>A shop tab: its title ("\n" splits two lines), its page count (consignment only) and its items.</summary>
public sealed record ShopTab(string Title, int Pages, params ShopItem[] Items);

/// <summary>An item the trade partner offers: template, quantity and options, nothing more.</summary>
public sealed record OfferedItem(int Template, int Quantity, params (int id, int param)[] Options);

/// <summary>
/// The own stats and item containers, the shops and the three questions, and the steps of a trade and of combining
/// items at a non-player character.
/// </summary>
public static class ExchangeMessages
{
    public const int OwnPointsCommand = -42, LevelTitlesCommand = -41, WornItemsCommand = -37, BagItemsCommand = -36,
        BoxItemsCommand = -35, ShopCommand = -44, ItemUseConfirmCommand = -43, ServerYesNoCommand = -57,
        CharacterConfirmCommand = -59, TradeCommand = -86, CombineCommand = -81;

    public static byte[] Points(OwnPoints p) => new PayloadBuilder()
        .Long(p.HpBase).Long(p.MpBase).Long(p.DamageBase).Long(p.MaxHp).Long(p.MaxMp).Long(p.Hp).Long(p.Mp)
        .Byte(p.Speed).Byte(p.HpPerUpgrade).Byte(p.MpPerUpgrade).Byte(p.DamagePerUpgrade).Long(p.Damage).Long(p.Armour)
        .Byte(p.Critical).Long(p.Potential).Short(p.DamageCostFactor).Long(p.ArmourBase).Byte(p.CriticalBase).ToArray();

    public static byte[] LevelTitles(params string[] names)
    {
        var b = new PayloadBuilder().Byte(names.Length);
        foreach (string n in names) b.Utf(n);
        return b.ToArray();
    }

    /// <summary>−37 action 0: the head, then the worn entries.</summary>
    public static byte[] Worn(int head, params ItemEntry[] items) => Entries(new PayloadBuilder().Byte(0).Short(head), items);

    /// <summary>−36 or −35 action 0: the whole list.</summary>
    public static byte[] Listing(params ItemEntry[] items) => Entries(new PayloadBuilder().Byte(0), items);

    /// <summary>−36 or −35 action 2: one slot's new quantity.</summary>
    public static byte[] SlotQuantity(int slot, int quantity) => new PayloadBuilder().Byte(2).Byte(slot).Int(quantity).ToArray();

    /// <summary>−35 action 1: the chest opens; mode 1 lets items be taken out.</summary>
    public static byte[] ChestOpen(int mode) => [1, (byte)mode];

    private static byte[] Entries(PayloadBuilder b, ItemEntry[] items)
    {
        b.Byte(items.Length);
        foreach (ItemEntry e in items)
        {
            b.Short(e.Template);
            if (e.Template == -1) continue;
            b.Int(e.Quantity).Utf(e.Info).Utf(e.Content);
            Options(b, e.Options ?? []);
        }
        return b.ToArray();
    }

    /// <summary>−44: shop type, the tabs with their titles (and pages for type 2), then each tab's items.</summary>
    public static byte[] Shop(int type, params ShopTab[] tabs)
    {
        var b = new PayloadBuilder().Byte(type).Byte(tabs.Length);
        foreach (ShopTab tab in tabs)
        {
            b.Utf(tab.Title);
            if (type == 2) b.Byte(tab.Pages);
            b.Byte(tab.Items.Length);
            foreach (ShopItem item in tab.Items) ShopEntry(b, type, item);
        }
        return b.ToArray();
    }

    private static void ShopEntry(PayloadBuilder b, int type, ShopItem e)
    {
        b.Short(e.Template);
        if (e.Template == -1) return;
        switch (type)
        {
            case 0: b.Int(e.Gold).Int(e.Gems); break;
            case 1: b.Long(e.Potential); break;
            case 2: b.Short(e.ListingId).Int(e.Gold).Int(e.Gems).Byte(e.State).Int(e.Quantity).Byte(e.Flag); break;
            case 3: b.Short(e.Icon).Int(e.Price); break;
            case 4: b.Utf(e.Note); break;
            case 8: b.Int(e.Gold).Int(e.Gems).Int(e.Quantity); break;
        }
        Options(b, e.Options ?? []);
        b.Bool(e.New);
        if (e.Parts == null) b.Byte(e.WearByte);
        else
        {
            b.Byte(1);
            foreach (int p in e.Parts) b.Short(p);
        }
    }

    public static byte[] ItemUseConfirm(int a, int b, int c, string question) =>
        new PayloadBuilder().Byte(a).Byte(b).Byte(c).Utf(question).ToArray();

    public static byte[] ServerYesNo(string question, int first, int second) =>
        new PayloadBuilder().Utf(question).Int(first).Int(second).ToArray();

    public static byte[] CharacterConfirm(int kind, int charId, int unused, string question) =>
        new PayloadBuilder().Byte(kind).Int(charId).Int(unused).Utf(question).ToArray();

    /// <summary>−86 action 0 (invitation) or 1 (the trade opens) with the partner's id.</summary>
    public static byte[] TradeWith(int action, int partnerId) => new PayloadBuilder().Byte(action).Int(partnerId).ToArray();

    /// <summary>−86 action 2: the player's offered item of that bag index goes back.</summary>
    public static byte[] TradeTakeBack(int slot) => [2, (byte)slot];

    /// <summary>−86 action 6: the partner locked with this money and these items.</summary>
    public static byte[] TradeLocked(int money, params OfferedItem[] items)
    {
        var b = new PayloadBuilder().Byte(6).Int(money).Byte(items.Length);
        foreach (OfferedItem i in items) Options(b.Short(i.Template).Int(i.Quantity), i.Options);
        return b.ToArray();
    }

    public static byte[] TradeEnd() => [7];

    /// <summary>−81 action 0: the help text and the character's words, then the combining character's template.</summary>
    public static byte[] CombineOpen(string help, string words, int npcTemplate) =>
        new PayloadBuilder().Byte(0).Utf(help).Utf(words).Short(npcTemplate).ToArray();

    /// <summary>−81 action 1: the bag indexes the server accepted.</summary>
    public static byte[] CombineAccepted(int npcTemplate, params int[] slots)
    {
        var b = new PayloadBuilder().Byte(1).Byte(slots.Length);
        foreach (int s in slots) b.Byte(s);
        return b.Short(npcTemplate).ToArray();
    }

    /// <summary>−81 actions 2 to 8 (and any other): the result's icons, as many as the action carries, then the template.</summary>
    public static byte[] CombineResult(int action, int npcTemplate, params int[] icons)
    {
        var b = new PayloadBuilder().Byte(action);
        foreach (int i in icons) b.Short(i);
        return b.Short(npcTemplate).ToArray();
    }

    private static void Options(PayloadBuilder b, (int id, int param)[] options)
    {
        b.Byte(options.Length);
        foreach (var (id, param) in options) b.Byte(id).Int(param);
    }

    // What the scripted server sends after entering, and in its shop, question, trade and combine rounds.

    public static readonly OwnPoints EnteredPoints = new(1200, 900, 60, 5000, 4000, 4500, 3500, -1, 20, 20, 1, 700, 35, 3,
        123456789012, 100, 12, -2);

    public static readonly string[] EnteredTitles = ["Tân thủ", "Chiến binh"];

    /// <summary>Worn: an upper-body item (template 3, drawn as body 3) and legs (template 1, drawn as legs 1), an empty slot between.</summary>
    public static readonly ItemEntry[] EnteredWorn = [new(3, Options: [(0, 12)]), new(-1), new(1)];

    public const int EnteredHead = 31;

    public static readonly ItemEntry[] EnteredBag = [new(0, 1, "áo", "mới", [(0, 20)]), new(-1), new(2, 5)];

    public static readonly ItemEntry[] EnteredChest = [new(1, 2), new(-1), new(4, 1000), new(-1), new(5)];

    public static void SendOwnHoldings(this ServerConnection c)
    {
        c.Send(OwnPointsCommand, Points(EnteredPoints));
        c.Send(LevelTitlesCommand, LevelTitles(EnteredTitles));
        c.Send(WornItemsCommand, Worn(EnteredHead, EnteredWorn));
        c.Send(BagItemsCommand, Listing(EnteredBag));
        c.Send(BoxItemsCommand, Listing(EnteredChest));
    }

    /// <summary>The shop of each type the round opens, in order; the type-0 shop is last, so it is the one left open.</summary>
    public static readonly (int type, ShopTab[] tabs)[] ShopRound =
    [
        (1, [new ShopTab("Kỹ năng", 0, new ShopItem(2, Potential: 5000000000))]),
        (2, [new ShopTab("Trang\nbị", 3, new ShopItem(0, ListingId: 9, Gold: 100, Gems: -1, State: 1, Quantity: 2, Flag: 1)),
             new ShopTab("Của\ntôi", 1)]),
        (3, [new ShopTab("Đặc biệt", 0, new ShopItem(1, Icon: 77, Price: 12))]),
        (4, [new ShopTab("Nhận", 0, new ShopItem(5, Note: "Quà"))]),
        (8, [new ShopTab("Đổi", 0, new ShopItem(2, Gold: 1, Gems: 2, Quantity: 3))]),
        (0, [new ShopTab("Áo\nquần", 0, new ShopItem(0, Gold: 500, Gems: 0, Options: [(0, 30)], New: true, Parts: [31, 3, 1, -1]),
                 new ShopItem(-1), new ShopItem(1, Gold: 0, Gems: 7)),
             new ShopTab("Phụ\nkiện", 0, new ShopItem(3, Gold: 10))]),
    ];

    public static void SendShops(this ServerConnection c)
    {
        foreach (var (type, tabs) in ShopRound) c.Send(ShopCommand, Shop(type, tabs));
    }

    public const string ItemUseQuestion = "Dùng vật phẩm này?", PairQuestion = "Đồng ý nhận?", ChallengeQuestion = "Thách đấu?";

    public static void SendQuestions(this ServerConnection c, int charId)
    {
        c.Send(ItemUseConfirmCommand, ItemUseConfirm(0, 4, 9, ItemUseQuestion));
        c.Send(ServerYesNoCommand, ServerYesNo(PairQuestion, 11, -22));
        c.Send(CharacterConfirmCommand, CharacterConfirm(3, charId, 99, ChallengeQuestion));
    }

    /// <summary>The partner's steps once the trade is open: an item taken back and the partner's locked offer.</summary>
    public static void SendTradeOffers(this ServerConnection c)
    {
        c.Send(TradeCommand, TradeTakeBack(0));
        c.SendPartnerLock();
    }

    /// <summary>A combine at the character of <paramref name="npcTemplate"/>: opened, bag indexes accepted, then a result of each kind.</summary>
    public static void SendCombine(this ServerConnection c, int npcTemplate, params int[] slots)
    {
        c.Send(CombineCommand, CombineOpen("Hãy đặt vật phẩm vào", "Ta sẽ giúp con", npcTemplate));
        c.Send(CombineCommand, CombineAccepted(npcTemplate, slots));
        foreach (var (action, icons) in CombineResults) c.Send(CombineCommand, CombineResult(action, npcTemplate, icons));
    }

    /// <summary>Every result action with the icons it carries.</summary>
    public static readonly (int action, int[] icons)[] CombineResults =
        [(2, []), (3, []), (4, [41]), (5, [42]), (6, [11, 12]), (7, [43]), (8, [])];
}
