namespace Oriel.Scripted;

/// <summary>A character of the local world, kept by account while the server runs.</summary>
public sealed class LocalHero(string name, int race, int head)
{
    public string Name { get; } = name;
    public int Race { get; } = race;
    public int Head { get; } = head;
    public long Gold { get; set; } = LocalWorld.StartGold;
    public int Gems { get; set; } = LocalWorld.StartGems;
    public long Hp { get; set; } = LocalWorld.FullPoints.MaxHp;
    public int Map { get; set; } = LocalWorld.HomeOf(race);
    public ItemEntry[] Worn { get; set; } = [.. BagExchange.Worn];
    public ItemEntry[] Bag { get; set; } = [.. BagExchange.Bag, .. Enumerable.Repeat(new ItemEntry(-1), LocalWorld.BagRoom)];
    public ItemEntry[] Chest { get; set; } = [.. ExchangeMessages.EnteredChest, .. Enumerable.Repeat(new ItemEntry(-1), LocalWorld.BagRoom)];
}

/// <summary>
/// A world to play in by hand, built from the scripted scenes: accounts and their characters kept while it runs, the
/// maps of the pack joined by their gates, monsters that fight back and drop items, NPCs whose options open the
/// shops, the chest, the combine, the clan and the lists, and a second player who walks, speaks and trades. Its own
/// rules are fixed and simple: every hit takes <see cref="HitDamage"/> (a monster's whole HP unless
/// <see cref="MonsterHp"/> is set higher), the monster strikes back for <see cref="StrikeBack"/> at each hit (a boss for
/// <see cref="BossStrike"/>), every item costs what its shop row says and sells for <see cref="SalePrice"/>.
/// </summary>
public sealed class LocalWorld
{
    public const long StartGold = 200_000, SalePrice = 100;
    public const int StartGems = 50, BagRoom = 14, HitDamage = 300, StrikeBack = 40, BossStrike = 5000, RespawnMs = 6000;
    public const int OtherPlayerId = FightExchange.OtherPlayerId;
    public const string OtherPlayerName = "Lan";

    /// <summary>A new character's points: full HP and MP.</summary>
    public static readonly OwnPoints FullPoints = ExchangeMessages.EnteredPoints with
    {
        Hp = ExchangeMessages.EnteredPoints.MaxHp, Mp = ExchangeMessages.EnteredPoints.MaxMp,
    };

    /// <summary>What the ordinary shop sells, for gold.</summary>
    public static readonly ShopItem[] ShopRow =
        [new(ShopExchange.SoldTemplate, Gold: 12500), new(0, Gold: 500, Options: [(0, 30)]), new(2, Gold: 50), new(3, Gold: 2000)];

    public GameDataSet Set { get; }

    /// <summary>The HP every monster but the bosses starts and comes back with: one hit's worth unless set.</summary>
    public long MonsterHp { get; init; } = HitDamage;

    /// <summary>The first level of the fighting templates but the two held stances, which the kill mode would only hold.</summary>
    private readonly int[] fightSkills;

    /// <summary>What a character of <paramref name="race"/> has learned: the first level of its class's first template
    /// (its basic attack, the one the kill mode strikes with), then the fighting ones.</summary>
    public int[] SkillsOf(int race) => [race * Set.TemplatesPerClass * Set.LevelsPerTemplate, .. fightSkills];

    /// <summary>The maps as each race sees them (index: race): the same maps and gates, the bean tree on its start map.</summary>
    public WorldSet[] Worlds { get; }

    /// <summary>The maps of the gates' round: those whose grids the pack holds, in order, the first start map and then
    /// the maps where fighting is allowed; each map's right gate leads to the next, the last one's to the first.</summary>
    public int[] Maps { get; }

    /// <summary>The other start maps, where no skill can be used; the round passes them by.</summary>
    public static readonly int[] SkippedMaps = [22, 23, 39, 40, 41];

    /// <summary>The roads besides the round, each map of a chain joined to its neighbours by doors (the maps of the
    /// pack only), so that a travel by the world map finds the door it looks for; each race's start map leads to the
    /// first map of its planet.</summary>
    public static readonly int[][] Chains =
    [
        [42, 0, 1, 2, 3, 4, 5, 6], [3, 27, 28, 29, 30], [2, 24], [1, 47], [5, 29],
        [43, 7, 8, 9, 11], [12, 13, 10], [11, 31, 32, 33, 34], [9, 25], [13, 33],
        [44, 14, 15, 16, 17, 18, 20, 19], [17, 35, 36, 37, 38], [16, 26], [20, 37],
        [21, 0], [22, 7], [23, 14],
    ];

    /// <summary>The start map of <paramref name="race"/>, where its characters begin and return.</summary>
    public static int HomeOf(int race) => NpcExchange.HomeMap + race;

    /// <summary>The space station of <paramref name="race"/>'s planet, where a capsule also goes.</summary>
    public static int StationOf(int race) => 24 + race;

    private readonly Dictionary<string, LocalHero?> accounts = new();
    private int guests;

    public LocalWorld(string resDir)
    {
        // two-step animations: a strike fired by a tap or by the repeating attack lands as well as one fired by the world's update
        Set = new GameDataSet(resDir)
        {
            FightSkills = true, BagItems = true, MonsterTemplateCount = BossExchange.MonsterTemplateCount, SkillSteps = 2,
        };
        fightSkills = [.. FightExchange.FirstFightSkills(Set).Where((_, i) => FightClass.TemplateIds[i] is not (13 or 14))];
        Maps = [.. new WorldSet(resDir).Maps.Keys.Where(m => File.Exists(Path.Combine(resDir, "mymap", m + ".bin")) && !SkippedMaps.Contains(m)).Order()];
        Worlds = [.. Enumerable.Range(0, 3).Select(race => new WorldSet(resDir)
        {
            WithNpcs = true, BeanTreeMap = HomeOf(race), MapName = id => "Bản đồ " + id, GateOnGround = true,
        })];
    }

    /// <summary>The first map of <see cref="Maps"/> after <paramref name="map"/>, where its right gate leads.</summary>
    public int NextMap(int map) => Maps.FirstOrDefault(m => m > map, Maps[0]);

    /// <summary>Where the gates of <paramref name="map"/> lead: the right one to <see cref="NextMap"/>, the doors to
    /// its neighbours in <see cref="Chains"/>.</summary>
    public int[] GatesOf(int map)
    {
        int next = NextMap(map);
        return [next, .. Chains.SelectMany(c => Neighbours(c, map)).Where(m => m != next).Distinct()];
    }

    private static IEnumerable<int> Neighbours(int[] chain, int map)
    {
        int i = Array.IndexOf(chain, map);
        if (i > 0) yield return chain[i - 1];
        if (i >= 0 && i < chain.Length - 1) yield return chain[i + 1];
    }

    /// <summary>A new guest account's name.</summary>
    public string NewGuest()
    {
        lock (accounts)
        {
            string name = "khach" + ++guests;
            accounts[name] = null;
            return name;
        }
    }

    /// <summary>Registers an account; false when the name is taken.</summary>
    public bool Register(string account)
    {
        lock (accounts) return accounts.TryAdd(account, null);
    }

    /// <summary>The account's character, or null while it has none (an unknown account is made on its first login).</summary>
    public LocalHero? HeroOf(string account)
    {
        lock (accounts)
        {
            accounts.TryAdd(account, null);
            return accounts[account];
        }
    }

    public void Keep(string account, LocalHero hero)
    {
        lock (accounts) accounts[account] = hero;
    }

    /// <summary>Plays one client's connection until it closes or <paramref name="stop"/> is set; <paramref name="note"/>
    /// gets a line for each account made, login and character created (never a password).</summary>
    public void Serve(ServerConnection conn, CancellationToken stop, Action<string>? note = null) =>
        new LocalWorldSession(this, conn, note ?? (_ => { })).Run(stop);
}
