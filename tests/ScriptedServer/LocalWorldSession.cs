/*
 * Plays one client's session in a single loop: Run takes a frame, Answer handles it, and Tick then
 * moves the monsters' and the second player's timers on. Login and creation frames set the account
 * and the character; until a character exists, other frames go to the world exchange alone. After
 * that AnswerPlay takes the requests that depend on this session's state, and what it declines
 * falls through to the scripted exchanges. EnterMap has to run before strikes, gates or beats mean
 * anything, because it sets the spawn, the monster list and the next beat. Changes to the
 * character are made on the LocalHero the world keeps, while monsters, drops and a pending trade
 * offer last no longer than the connection.
 */
using System.Diagnostics;
using System.Text;

namespace Oriel.Scripted;

/// <summary>One client's connection to the <see cref="LocalWorld"/>: its account, character, map and what lives on it.</summary>
public sealed class LocalWorldSession(LocalWorld world, ServerConnection conn, Action<string> note)
{
    /// <summary>
    /// RegisterSub and CreateSub are first payload bytes, not commands: the first marks a
    /// registration inside the login command, the second a creation inside the not-map command.
    /// </summary>
    public const int RegisterSub = 1, CreateSub = 2, ZoneCommand = 21, ReturnHomeCommand = -15, SellCommand = 7,
        BuyCommand = 6, MoveItemCommand = -40, ChatCommand = 44, UseItemCommand = -43;
    /// <summary>
    /// OtherHit is what the second player takes from a monster at a blow, OtherStruck what she
    /// loses in return.
    /// </summary>
    private const int FirstDropId = 700, WalkBeatMs = 1500, OtherHit = 20, OtherStruck = 30, OtherMount = 346;
    private const long OtherFullHp = 500;
    /// <summary>
    /// GateSlack widens a gate's span by that many pixels on both sides; the capsule numbers are
    /// item templates compared with the bag slot being used.
    /// </summary>
    private const int GateSlack = 12, NormalCapsule = 193, RareCapsule = 194;

    /// <summary>
    /// One monster's changing state beside the fixed record it was placed from. Its index in the
    /// list is the index the client names in an attack, so entries are marked dead and revived in
    /// place rather than removed.
    /// </summary>
    private sealed class Mob(MapMonster home)
    {
        public MapMonster Home { get; } = home;
        public long Hp { get; set; } = home.Hp;
        /// <summary>
        /// Clock milliseconds at death, or -1 while alive. Zero is a possible time of death, so the
        /// tests are for 0 or more.
        /// </summary>
        public long DeadAt { get; set; } = -1;
    }

    /// <summary>
    /// Times of death and beats are milliseconds of this clock, which starts with the session and
    /// does not follow changes of the system time.
    /// </summary>
    private readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Item template by drop id, for what lies on the current map.
    /// </summary>
    private readonly Dictionary<int, int> drops = new();
    /// <summary>
    /// Bag slots the player has put into the open trade; the items stay in the bag until the trade
    /// is accepted.
    /// </summary>
    private readonly List<int> offeredSlots = new();
    private readonly LocalChallenge challenge = new();
    private List<Mob> mobs = new();
    private string? account;
    private LocalHero? hero;
    /// <summary>
    /// The drop number runs on across maps while the drops are cleared, so an id from an earlier
    /// map can't name a new item.
    /// </summary>
    private int nextDrop = FirstDropId, beat;
    private long offeredGold;
    private long nextBeat, otherHp = OtherFullHp;
    /// <summary>
    /// The spawn is the fixed anchor for monsters and the second player's walk; the other is the
    /// position the client last reported, which decides the gate.
    /// </summary>
    private (int x, int y) spawn, at;

    /// <summary>The maps as the character's race sees them (before it has one, as the first race does).</summary>
    private WorldSet World => world.Worlds[hero?.Race ?? 0];

    /// <summary>
    /// Waiting at most 200 ms for a frame keeps Tick running when the client is silent, so a
    /// respawn or beat comes due within about that delay. A timeout just means no frame came; a
    /// failed or disposed connection ends the loop.
    /// </summary>
    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
        {
            try
            {
                Answer(conn.Expect(TimeSpan.FromMilliseconds(200)));
            }
            catch (TimeoutException) { }
            catch (IOException) { break; }
            catch (ObjectDisposedException) { break; }
            Tick();
        }
    }

    /// <summary>
    /// The order of the attempts matters. Login, registration and creation come first because they
    /// work without a character, and the stateful play requests come before the scripted exchanges,
    /// which would otherwise answer a shared command without touching the character.
    /// </summary>
    private void Answer(ReceivedFrame f)
    {
        byte[] p = f.Payload;
        switch (f.Command)
        {
            case LoginExchange.GuestCommand:
                string guest = world.NewGuest();
                conn.SendGuestAccount(guest);
                note("made guest account " + guest);
                return;
            case LoginExchange.LoginCommand when p is [0, ..]:
                LogIn(Text(p, 1));
                return;
            case LoginExchange.LoginCommand when p is [RegisterSub, ..]:
                conn.SendRegistrationAnswer(world.Register(Text(p, 1)) ? 1 : 0);
                return;
            // Creation needs an account from an earlier login on this connection, as the frame
            // itself carries no account name.
            case GameDataSet.NotMapCommand when p is [CreateSub, ..] && account != null:
                Create(p);
                return;
        }
        // The play requests below read the character without a check, so they must not be reached
        // before it exists.
        if (hero == null)
        {
            conn.AnswerWorldRequest(World, f);
            return;
        }
        if (AnswerPlay(f)) return;
        // The first exchange that answers ends the chain; the monster exchange gets what is left.
        if (conn.AnswerNpcRequest(f) || conn.AnswerCombineRequest(f) || conn.AnswerWorldRequest(World, f)) return;
        conn.AnswerMonsterRequest(World, f);
    }

    /// <summary>A login: the game data, then the kept character in its map, or the request to create one.</summary>
    private void LogIn(string name)
    {
        // Set before the character is looked up, so that the creation frame that follows a login
        // without one finds its account.
        account = name;
        hero = world.HeroOf(name);
        if (hero == null)
        {
            conn.RunNewAccount(world.Set, World);
            note("asked " + name + " for a new character");
            return;
        }
        conn.RunGameData(world.Set);
        conn.Send(WorldSet.DecorationTemplatesCommand, World.DecorationTemplates());
        conn.Send(WorldSet.TileFlagCommand, World.TileFlagTable());
        Enter();
        note(name + " is back as " + hero.Name);
    }

    /// <summary>−28/2: the typed name, the race and the head.</summary>
    private void Create(byte[] p)
    {
        // Layout: sub-command, two length bytes with the high one first, the name from byte 3,
        // then race and head. A name of 3 bytes needs 8 bytes in all, with the race at 6 and the
        // head at 7; a shorter frame creates nothing.
        int n = (p[1] << 8) | p[2];
        if (p.Length < 3 + n + 2) return;
        string name = Encoding.UTF8.GetString(p, 3, n);
        // The race indexes the world's three views of the maps, so it is held to 0 to 2: a 7
        // becomes 2.
        int race = Math.Clamp((int)p[3 + n], 0, 2), head = p[4 + n];
        hero = new LocalHero(name, race, head);
        // The world stores this same object, so later changes to gold, HP, map or items are kept
        // without another call.
        world.Keep(account!, hero);
        Enter();
        note("created " + name + " of race " + race);
    }

    /// <summary>The own character with its skills, points, things and task, then its map.</summary>
    private void Enter()
    {
        LocalHero h = hero!;
        conn.Send(WorldSet.DecorationVersionsCommand, World.DecorationVersions());
        conn.Send(WorldSet.SubCommand, WorldSet.OwnCharacter(world.SkillsOf(h.Race), h.Name, h.Race, h.Head, h.Gold, h.Gems));
        // The kept HP replaces the full value, so a wounded character comes back wounded, but with
        // full MP.
        conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(LocalWorld.FullPoints with { Hp = h.Hp }));
        conn.Send(ExchangeMessages.LevelTitlesCommand, ExchangeMessages.LevelTitles(ExchangeMessages.EnteredTitles));
        SendThings();
        conn.Send(NpcExchange.TaskGet, NpcExchange.FirstTask());
        EnterMap(h.Map);
        conn.Send(WorldSet.ZoneListCommand, WorldSet.ZoneList());
    }

    /// <summary>
    /// Sends worn items, bag, chest and money whole, for changes that touch more than one of them,
    /// such as a move or a finished trade.
    /// </summary>
    private void SendThings()
    {
        LocalHero h = hero!;
        conn.Send(ExchangeMessages.WornItemsCommand, ExchangeMessages.Worn(h.Head, h.Worn));
        conn.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(h.Bag));
        conn.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing(h.Chest));
        SendMoney();
    }

    private void SendMoney() => conn.Send(NpcExchange.Money, NpcExchange.MoneyValues(hero!.Gold, hero.Gems, 0));

    /// <summary>The map with its monsters (the bosses on the boss map), the position and the second player beside the spawn.</summary>
    private void EnterMap(int map)
    {
        hero!.Map = map;
        // Set before the monsters are built, because OnGround starts its search for the floor from
        // the spawn's height. The reported position starts here too, until the first move arrives.
        spawn = at = World.Spawn(map);
        var (x, y) = spawn;
        // Bosses bring their own HP; the others get the world's through OnGround. They stand 60
        // and 110 px right of the spawn, then the roamers from 240 px in steps of 40 (240, 280,
        // 320), leaving out the last of that list.
        MapMonster[] monsters = map == BossExchange.BossMapId
            ? BossExchange.BossMonsters(x, y)
            : [OnGround(map, 0, x + 60, 0, 2), OnGround(map, 3, x + 110, 0, 2),
                .. MonsterFightMessages.Roamers[..^1].Select((r, i) => OnGround(map, r.Template, x + 240 + 40 * i, r.Dy, r.Status))];
        // Built from the array that is also sent to the client, in the same order, so both sides
        // use the same index for a monster.
        mobs = [.. monsters.Select(m => new Mob(m))];
        // What was left lying on the previous map can no longer be picked up.
        drops.Clear();
        conn.Send(WorldSet.MapInfoCommand, World.MapInfo(map, 3, null, new MapLife(Monsters: monsters, Gates: world.GatesOf(map))));
        conn.Send(WorldSet.ResetPointCommand, WorldSet.ResetPoint(x, y));
        otherHp = OtherFullHp;
        conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(LocalWorld.OtherPlayerId, -1,
            new CharLook(LocalWorld.OtherPlayerName, 0, x + 60, y) { Hp = otherHp }, mount: OtherMount));
        // Holds the second player still for one full beat after she appears; the step of her walk
        // carries on from the last map.
        nextBeat = clock.ElapsedMilliseconds + WalkBeatMs;
    }

    /// <summary>A monster on the floor of its column at the spawn's height or below (a flyer <paramref name="dy"/>
    /// above it), with the world's HP.</summary>
    private MapMonster OnGround(int map, int template, int x, int dy, int status)
    {
        // Tiles are 24 px, so x = 250 falls in column 10 and the monster is centred at 10 * 24 +
        // 12 = 252. The clamp keeps one placed past the map's edge in its last column, where the
        // row lookup is still valid.
        WorldSet.MapRow row = World.Maps[map];
        int column = Math.Clamp(x / 24, 0, row.Columns - 1);
        int ground = World.GroundRow(row, column, spawn.y / 24) * 24;
        return new MapMonster(template, column * 24 + 12, ground + dy, Hp: world.MonsterHp, Status: status);
    }

    /// <summary>Where the gate the player last stood in leads (its right gate or one of its doors), or null when it stands in none.</summary>
    private int? GateHere()
    {
        // Gate 0 is the right one, 100 to 50 px before the map's edge; later indexes are doors
        // whose spans come from WorldSet. On a map of 50 columns (1200 px) the right gate takes x
        // from 1088 to 1162 with the slack. The first span that fits wins, and height is not
        // looked at.
        int map = hero!.Map, width = World.Maps[map].Columns * 24;
        int[] gates = world.GatesOf(map);
        for (int i = 0; i < gates.Length; i++)
        {
            var (minX, maxX) = i == 0 ? (width - 100, width - 50) : WorldSet.DoorSpan(i);
            if (at.x >= minX - GateSlack && at.x <= maxX + GateSlack) return gates[i];
        }
        return null;
    }

    /// <summary>
    /// Tells the client to leave before the new map's data; EnterMap alone is for a login, where
    /// there is no map to leave.
    /// </summary>
    private void ChangeMap(int map)
    {
        conn.Send(WorldSet.MapLeaveCommand);
        EnterMap(map);
    }

    /// <summary>The requests of a player in the world; false for those the scripted exchanges answer.</summary>
    private bool AnswerPlay(ReceivedFrame f)
    {
        LocalHero h = hero!;
        byte[] p = f.Payload;
        switch (f.Command)
        {
            // a capsule lists where it goes: home or the race's space station
            case UseItemCommand when p is [0, 1, var slot] && slot < h.Bag.Length && h.Bag[slot].Template is NormalCapsule or RareCapsule:
                conn.Send(ListMessages.MapChoiceCommand, ListMessages.MapChoice(("Về nhà", ""), ("Trạm tàu vũ trụ", "")));
                return true;
            // The choice is an index into the two rows sent for a capsule: 0 home, 1 the station.
            case ListMessages.MapChoiceCommand when p.Length == 1 && p[0] < 2:
                ChangeMap(p[0] == 0 ? LocalWorld.HomeOf(h.Race) : LocalWorld.StationOf(h.Race));
                return true;
            case PlayerMessages.PlayerMove when p.Length >= 3:
                // The x is at byte 1 and the y at byte 3. A move without a y keeps the last one,
                // and the false return lets the scripted exchanges see the frame as well.
                at = (Word(p, 1), p.Length >= 5 ? Word(p, 3) : at.y);
                return false;
            case WalkExchange.GateCommand when p.Length == 0:
                // Outside every gate the request is taken but changes nothing.
                if (GateHere() is int to) ChangeMap(to);
                return true;
            case ZoneCommand when p.Length == 1:
            // Both requests share this body: a zone change re-enters the current map with fresh
            // monsters, whatever zone was asked for, while a return home revives first and then
            // goes to the race's start map.
            case ReturnHomeCommand when p.Length == 0:
                if (f.Command == ReturnHomeCommand) Revive();
                ChangeMap(f.Command == ReturnHomeCommand ? LocalWorld.HomeOf(h.Race) : h.Map);
                return true;
            case KillExchange.AttackCommand when p.Length == 2:
                Strike(p[0]);
                return true;
            case KillExchange.PickCommand when p.Length == 2:
                Pick((p[0] << 8) | p[1]);
                return true;
            case KillExchange.ReviveCommand when p.Length == 0:
                Revive();
                return true;
            case NpcExchange.OpenMenu when p.Length == 2:
                Talk((p[0] << 8) | p[1]);
                return true;
            case NpcExchange.SayMenu when p.Length == 3:
                Choose((p[0] << 8) | p[1], p[2]);
                return true;
            case BuyCommand when p.Length >= 3:
                Buy((p[1] << 8) | p[2]);
                return true;
            case SellCommand when p.Length == 4:
                Sell(p[0], p[1], (p[2] << 8) | p[3]);
                return true;
            case MoveItemCommand when p.Length == 2:
                MoveItem(p[0], p[1]);
                return true;
            case ExchangeMessages.TradeCommand:
                // Passes on the trade's own result, so a trade frame it declines can still reach
                // the other exchanges.
                return Trade(f);
            case PlayerMessages.PupilInfo when p.Length == 0:
                conn.Send(PlayerMessages.PupilInfo, PlayerScene.PupilRecord());
                return true;
            case PlayerMessages.PupilBaseStats when p.Length == 0:
                conn.Send(PlayerMessages.PupilBaseStats, PlayerScene.PupilStats());
                return true;
            case LuckyPickExchange.LuckyPickCommand when p.Length >= 1:
                conn.SendLuckyPickPrizes();
                return true;
            case DialogMessages.CaptchaCommand when p.Length == 2:
                // The letter is a 16-bit character, high byte first: 0, 66 is B. A null step, with
                // no challenge open or fewer than five letters typed, sends nothing.
                if (challenge.Type((char)((p[0] << 8) | p[1])) is int step) conn.Send(DialogMessages.CaptchaCommand, DialogMessages.CaptchaStep(step));
                return true;
            case ClanMessages.FriendListCommand when p is [0]:
                conn.Send(ClanMessages.FriendListCommand, ClanMessages.FriendList(
                    [new ClanMessages.Person(LocalWorld.OtherPlayerId, LocalWorld.OtherPlayerName, true, "12k"), .. ClanMessages.RoundFriends]));
                return true;
            case ChatCommand when p.Length >= 2:
                conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(WorldSet.OwnId, Text(p, 0)));
                conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(LocalWorld.OtherPlayerId, "Chào " + h.Name + "!"));
                return true;
        }
        return false;
    }

    /// <summary>A hit for <see cref="LocalWorld.HitDamage"/>; the monster strikes back, and dies dropping gold or an
    /// item once its HP is gone.</summary>
    private void Strike(int index)
    {
        // An index past the list or a monster already dead is ignored, so a repeated attack can't
        // give a second drop.
        if (index >= mobs.Count || mobs[index].DeadAt >= 0) return;
        Mob mob = mobs[index];
        // With the default 300 HP one hit kills; with 1000 it goes 700, 400, 100, 0, so the fourth
        // does.
        mob.Hp = Math.Max(0, mob.Hp - LocalWorld.HitDamage);
        if (mob.Hp > 0)
        {
            conn.Send(MonsterFightMessages.Hit, MonsterFightMessages.HitOn(index, mob.Hp, LocalWorld.HitDamage, false, -1));
            StruckBack(index);
            return;
        }
        // The blow is returned before the death is recorded and sent, so even a killing hit costs
        // the player HP.
        StruckBack(index);
        mob.DeadAt = clock.ElapsedMilliseconds;
        // Even ids are gold, odd ones template 2. Counting from 700, the first kill drops gold and
        // the second the item.
        int id = nextDrop++, template = id % 2 == 0 ? GameDataSet.GoldItem : 2;
        // Noted before the death is sent, since Pick accepts just the ids found here. The drop
        // lies at the monster's home position.
        drops[id] = template;
        conn.Send(MonsterFightMessages.Die, MonsterFightMessages.Death(index, LocalWorld.HitDamage, false,
            (id, template, mob.Home.X, mob.Home.Y, -1)));
    }

    /// <summary>
    /// Damage depends on the map, not the monster. HP stops at 0 while the message carries the full
    /// damage: with 30 HP left a strike of 40 is sent as 40 and leaves 0. A player already at 0 is
    /// not struck again, so the death is sent once.
    /// </summary>
    private void StruckBack(int index)
    {
        LocalHero h = hero!;
        if (h.Hp <= 0) return;
        int damage = h.Map == BossExchange.BossMapId ? LocalWorld.BossStrike : LocalWorld.StrikeBack;
        h.Hp = Math.Max(0, h.Hp - damage);
        conn.Send(MonsterFightMessages.AttackMe, MonsterFightMessages.AttackOnMe(index, damage));
        if (h.Hp == 0) conn.Send(GainMessages.Die, GainMessages.Death(spawn.x, spawn.y, 1000));
    }

    /// <summary>
    /// Restores the kept HP as well as telling the client, so that StruckBack has effect again; the
    /// points follow so the client's numbers match.
    /// </summary>
    private void Revive()
    {
        hero!.Hp = LocalWorld.FullPoints.MaxHp;
        conn.Send(GainMessages.Revive);
        conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(LocalWorld.FullPoints));
    }

    /// <summary>
    /// Taking the id out of the table is also the check: an unknown id, or one asked for twice,
    /// finds nothing and gets no answer. Gold goes to the purse and needs no bag slot.
    /// </summary>
    private void Pick(int id)
    {
        if (!drops.Remove(id, out int template)) return;
        LocalHero h = hero!;
        if (template == GameDataSet.GoldItem)
        {
            h.Gold += 1000;
            conn.Send(MapItemExchange.PickedByMeCommand, MapItemExchange.PickedByMe(id, "Vàng", 1, 1000));
            SendMoney();
            return;
        }
        if (!Put(template)) return;
        conn.Send(MapItemExchange.PickedByMeCommand, MapItemExchange.PickedByMe(id, "Vật phẩm " + template, 1));
        conn.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(h.Bag));
    }

    /// <summary>Puts an item in the bag's first empty slot; false when the bag is full.</summary>
    private bool Put(int template, int quantity = 1)
    {
        // Equal items are not stacked, so each call uses up a slot. The caller has to send the bag
        // afterwards.
        int free = Array.FindIndex(hero!.Bag, e => e.Template == -1);
        if (free < 0) return false;
        hero.Bag[free] = new ItemEntry(template, quantity);
        return true;
    }

    /// <summary>What each NPC offers: the old man the task, the chest, the combine, the lucky pick, the picture
    /// challenge and the way to the bosses; the shopkeeper
    /// the shops; the sign the notices, the clan, friends and rankings.</summary>
    public static readonly Dictionary<int, string[]> Menus = new()
    {
        [0] = ["Nhiệm vụ", "Rương đồ", "Nâng cấp", "Vòng quay", "Thử thách", "Đến bản đồ boss"],
        [1] = ["Cửa hàng", "Cửa hàng khác", "Ký gửi"],
        [3] = ["Thông báo", "Bang hội", "Xếp hạng", "Nội tại"],
    };

    /// <summary>
    /// An NPC without an entry in Menus just greets the player; one with an entry sends its
    /// options, whose positions come back to Choose.
    /// </summary>
    private void Talk(int npc)
    {
        if (!Menus.TryGetValue(npc, out string[]? options))
        {
            conn.Send(NpcExchange.Say, NpcExchange.NpcSay(npc, "Chào " + hero!.Name + "."));
            return;
        }
        // the face is read only when the player no longer faces the NPC by the time the answer comes
        conn.Send(NpcExchange.SayMenu, NpcExchange.NpcSayMenu(npc, "Chào cậu, cậu cần gì?", options, NpcExchange.GuideFace));
    }

    /// <summary>
    /// The option is the position in the NPC's row of Menus, so reordering a row there means
    /// renumbering the cases here. A pair without a case does nothing.
    /// </summary>
    private void Choose(int npc, int option)
    {
        LocalHero h = hero!;
        switch (npc, option)
        {
            case (0, 0):
                conn.Send(NpcExchange.Say, NpcExchange.NpcSay(npc, "Hãy đi gặp bảng tin.\nRồi quay lại đây."));
                conn.Send(NpcExchange.TaskGet, NpcExchange.FirstTask());
                h.Gold += 500;
                SendMoney();
                break;
            case (0, 1):
                // Sends the chest's present contents before the opening, both under the same
                // command.
                conn.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.Listing(h.Chest));
                conn.Send(ExchangeMessages.BoxItemsCommand, ExchangeMessages.ChestOpen(1));
                break;
            case (0, 2):
                conn.SendCombineOpen();
                break;
            case (0, 3):
                conn.SendLuckyPickOffer();
                break;
            case (0, 4):
                conn.Send(DialogMessages.CaptchaCommand, challenge.Start());
                break;
            case (0, 5):
                ChangeMap(BossExchange.BossMapId);
                break;
            case (1, 0):
                // Buy looks up prices in this same row, so what is shown and what is charged
                // agree.
                conn.Send(ExchangeMessages.ShopCommand, ExchangeMessages.Shop(0, new ShopTab("Cửa\nhàng", 0, LocalWorld.ShopRow)));
                break;
            case (1, 1):
                conn.SendShops();
                break;
            case (1, 2):
                conn.Send(ExchangeMessages.ShopCommand, ExchangeMessages.Shop(2, ExchangeMessages.ShopRound.First(s => s.type == 2).tabs));
                break;
            case (3, 0):
                conn.Send(ListMessages.NoticeCommand, ListMessages.TwoNotices());
                break;
            case (3, 1):
                conn.SendClanRound();
                conn.SendOwnClanOfFour(WorldSet.OwnId);
                break;
            case (3, 2):
                conn.Send(ListMessages.RankingCommand, ListMessages.Ranking(0));
                break;
            case (3, 3):
                conn.Send(ListMessages.IntrinsicCommand, ListMessages.TwoIntrinsicTabs());
                break;
        }
    }

    /// <summary>
    /// The purchase is refused silently when the template isn't in the row, the gold is short or
    /// the bag is full. Put stands last in the test because it changes the bag: it must not run
    /// before the gold is known to suffice.
    /// </summary>
    private void Buy(int template)
    {
        LocalHero h = hero!;
        ShopItem? row = LocalWorld.ShopRow.FirstOrDefault(s => s.Template == template);
        if (row == null || h.Gold < row.Gold || !Put(template)) return;
        h.Gold -= row.Gold;
        conn.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(h.Bag));
        SendMoney();
    }

    /// <summary>7: the first ask gets the question, the confirmed one removes the bag slot for <see cref="LocalWorld.SalePrice"/>.</summary>
    private void Sell(int step, int place, int index)
    {
        LocalHero h = hero!;
        // An empty slot can't be sold, so repeating a confirmed sale of the same slot pays nothing
        // more.
        if (index >= h.Bag.Length || h.Bag[index].Template == -1) return;
        if (step == 0)
        {
            conn.Send(SellCommand, NoticeMessages.PanelQuestion(place, index, "Bán với giá " + LocalWorld.SalePrice + " vàng?"));
            return;
        }
        // The slot is emptied in place rather than removed, so the indexes of the other slots stay
        // as the client knows them.
        h.Bag[index] = new ItemEntry(-1);
        h.Gold += LocalWorld.SalePrice;
        conn.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(h.Bag));
        SendMoney();
    }

    /// <summary>−40: kind 0 takes chest slot <paramref name="index"/> into the bag, kind 1 stores bag slot
    /// <paramref name="index"/> in the chest; the others wear and take off.</summary>
    private void MoveItem(int kind, int index)
    {
        // An unknown kind gives two empty arrays, so the index test below turns it away.
        LocalHero h = hero!;
        (ItemEntry[] from, ItemEntry[] to) = kind switch
        {
            0 => (h.Chest, h.Bag),
            1 => (h.Bag, h.Chest),
            4 => (h.Bag, h.Worn),
            5 => (h.Worn, h.Bag),
            _ => (Array.Empty<ItemEntry>(), Array.Empty<ItemEntry>()),
        };
        if (index >= from.Length || from[index].Template == -1) return;
        int free = Array.FindIndex(to, e => e.Template == -1);
        // Wearing with no free place uses worn slot 0, and what was there goes back to the bag
        // slot the new item came from. The other kinds have no such swap and stop when the target
        // is full.
        if (free < 0 && kind == 4) free = 0;
        if (free < 0) return;
        (from[index], to[free]) = (kind == 4 ? to[free] : new ItemEntry(-1), from[index]);
        SendThings();
    }

    /// <summary>−86: an invitation to the second player opens the trade at once; offers are noted, the lock and the
    /// acceptance answered by the trade exchange, and the partner's offer lands in the bag.</summary>
    private bool Trade(ReceivedFrame f)
    {
        LocalHero h = hero!;
        byte[] p = f.Payload;
        switch (p)
        {
            // Starts with an empty offer, so slots or gold from an unfinished trade don't count in
            // this one.
            case [0, ..] when p.Length == 5:
                offeredSlots.Clear();
                offeredGold = 0;
                conn.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeWith(1, LocalWorld.OtherPlayerId));
                return true;
            // Slot 255 marks gold, so this case has to stand before the one for items. The amount
            // is four bytes, high first: 0, 0, 1, 244 is 500. It is limited to what the player
            // owns, and a value with the top bit set reads as negative and becomes 0.
            case [2, 255, ..] when p.Length == 6:
                offeredGold = Math.Min(h.Gold, Math.Max(0, (p[2] << 24) | (p[3] << 16) | (p[4] << 8) | p[5]));
                return true;
            case [2, var slot, ..] when p.Length == 6:
                offeredSlots.Add(slot);
                return true;
            case [7]:
                conn.AnswerTradeRequest(f);
                // The offered slots are emptied before the partner's items are put in, so those
                // can use the freed places.
                foreach (int slot in offeredSlots) if (slot < h.Bag.Length) h.Bag[slot] = new ItemEntry(-1);
                offeredSlots.Clear();
                foreach (OfferedItem item in TradeExchange.PartnerOffer) Put(item.Template, item.Quantity);
                // The two sums are settled in one step: offering 500 changes the purse by the
                // partner's gold less 500. Resetting the offer afterwards keeps it from being
                // charged again.
                h.Gold += TradeExchange.PartnerGold - offeredGold;
                offeredGold = 0;
                SendThings();
                return true;
            case [3]:
                offeredSlots.Clear();
                offeredGold = 0;
                return true;
        }
        return conn.AnswerTradeRequest(f);
    }

    /// <summary>Dead monsters come back after a while; the second player walks to and fro, now and then in the air, and speaks.</summary>
    private void Tick()
    {
        // Before the first map is entered there is no one to move and nothing to revive.
        if (hero == null || mobs.Count == 0) return;
        long now = clock.ElapsedMilliseconds;
        // Runs at every tick, not just on a beat, so respawns don't wait for the second player's
        // step.
        for (int i = 0; i < mobs.Count; i++)
            if (mobs[i].DeadAt >= 0 && now - mobs[i].DeadAt >= LocalWorld.RespawnMs)
            {
                mobs[i].DeadAt = -1;
                mobs[i].Hp = mobs[i].Home.Hp;
                conn.Send(MonsterFightMessages.Respawn, MonsterFightMessages.Revival(i, 0, 0, mobs[i].Hp));
            }
        if (now < nextBeat) return;
        // Counted from now rather than from the missed time, so a delay doesn't bring a burst of
        // late beats.
        nextBeat = now + WalkBeatMs;
        var (x, y) = spawn;
        // Six beats make one round: her distance from the spawn goes 60, 100, 140, 180, 140, 100
        // px, with the far point 60 px up in the air. She speaks at step 0 and fights at steps 1
        // and 4.
        int step = beat++ % 6;
        int dx = 60 + 40 * (step < 3 ? step : 6 - step), dy = step == 3 ? -60 : 0;
        conn.Send(PlayerMessages.PlayerMove, PlayerMessages.Move(LocalWorld.OtherPlayerId, x + dx, y + dy));
        if (step == 0) conn.Send(PlayerMessages.CharacterSay, PlayerMessages.Say(LocalWorld.OtherPlayerId, "Ai đi săn không?"));
        if (step is 1 or 4) OtherFights();
    }

    /// <summary>The second player strikes the first living monster for a little (never its last HP) and is struck back;
    /// she is healed whole once low.</summary>
    private void OtherFights()
    {
        // Asking for more than 20 HP leaves the monster at least 1, so the kill and its drop stay
        // with the player.
        int index = mobs.FindIndex(m => m.DeadAt < 0 && m.Hp > OtherHit);
        if (index < 0) return;
        Mob mob = mobs[index];
        mob.Hp -= OtherHit;
        // From 500 she falls by 30 a blow to 20 after sixteen, and the next one sets her back to
        // 500, so she does not reach 0.
        otherHp = otherHp > OtherStruck ? otherHp - OtherStruck : OtherFullHp;
        conn.Send(FightMessages.PlayerAttackMonsters, FightMessages.AttackMonsters(LocalWorld.OtherPlayerId, 0, index));
        conn.Send(MonsterFightMessages.Hit, MonsterFightMessages.HitOn(index, mob.Hp, OtherHit, false, -1));
        conn.Send(MonsterFightMessages.AttackPlayer, MonsterFightMessages.AttackOnPlayer(index, LocalWorld.OtherPlayerId, otherHp, 0));
    }

    /// <summary>
    /// Signed 16-bit, high byte first: 255, 246 is -10, so positions left of or above the origin
    /// survive.
    /// </summary>
    private static int Word(byte[] p, int at) => (short)((p[at] << 8) | p[at + 1]);

    /// <summary>A UTF-8 text of the payload at <paramref name="at"/>: two length bytes, then the bytes.</summary>
    private static string Text(byte[] p, int at)
    {
        // A text cut short, in its length or its bytes, gives an empty string instead of failing.
        // The bytes 0, 2, 65, 110 read as An.
        if (p.Length < at + 2) return "";
        int n = (p[at] << 8) | p[at + 1];
        return p.Length < at + 2 + n ? "" : Encoding.UTF8.GetString(p, at + 2, n);
    }
}
