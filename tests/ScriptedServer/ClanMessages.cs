namespace Oriel.Scripted;

/// <summary>The panel's lists and the clan side: friends, enemies, a ranking, a map choice list, reward tasks, clans, their board and emblems.</summary>
public static class ClanMessages
{
    public const int EnemyListCommand = -99, FriendListCommand = -80, CharacterPowerCommand = -79, RankingCommand = -96,
        MapChoiceCommand = -91, TaskRewardsCommand = -76, ClanSearchCommand = -47, MyClanCommand = -53, MemberListCommand = -50,
        ClanUpdateCommand = -52, BoardMessageCommand = -51, EmblemListCommand = -46, ClanIdCommand = -61, EmblemFramesCommand = -63,
        ListedEmblemFramesCommand = -62;

    /// <summary>A listed person: id, head, head icon, body, leg, back, name, online, and the power (friends) or the line (enemies).</summary>
    public sealed record Person(int Id, string Name, bool Online, string Text, int Head = 64, int HeadIcon = -1, int Body = 2, int Leg = 1, int Back = 4);

    /// <summary>−80 action 0: the friends, the back as one byte and the power text last.</summary>
    public static byte[] FriendList(params Person[] friends)
    {
        var b = new PayloadBuilder().Byte(0).Byte(friends.Length);
        foreach (Person p in friends)
            b.Int(p.Id).Short(p.Head).Short(p.HeadIcon).Short(p.Body).Short(p.Leg).Byte(p.Back).Utf(p.Name).Bool(p.Online).Utf(p.Text);
        return b.ToArray();
    }

    /// <summary>−80 action 2 (removed) or 3 (online state) for one id.</summary>
    public static byte[] FriendChange(int action, int id, bool? online = null)
    {
        var b = new PayloadBuilder().Byte(action).Int(id);
        if (online is bool o) b.Bool(o);
        return b.ToArray();
    }

    /// <summary>−99 with <paramref name="action"/> 0: the enemies, the back as a 16-bit value and the line before the online flag.</summary>
    public static byte[] EnemyList(int action, params Person[] enemies)
    {
        var b = new PayloadBuilder().Byte(action);
        if (action != 0) return b.ToArray();
        b.Byte(enemies.Length);
        foreach (Person p in enemies)
            b.Int(p.Id).Short(p.Head).Short(p.HeadIcon).Short(p.Body).Short(p.Leg).Short(p.Back).Utf(p.Name).Utf(p.Text).Bool(p.Online);
        return b.ToArray();
    }

    public static byte[] CharacterPower(int id, long power, string text) => new PayloadBuilder().Int(id).Long(power).Utf(text).ToArray();

    public sealed record Rank(int Place, int PlayerId, string Name, string Info = "", string Extra = "", int Head = 64, int Avatar = -1, int Part2 = 2, int Part3 = 1);

    /// <summary>−96: the kind, the title and the rows; <paramref name="count"/> overrides the count sent.</summary>
    public static byte[] Ranking(int kind, string title, Rank[] rows, int? count = null)
    {
        var b = new PayloadBuilder().Byte(kind).Utf(title).Byte(count ?? rows.Length);
        foreach (Rank r in rows)
            b.Int(r.Place).Int(r.PlayerId).Short(r.Head).Short(r.Avatar).Short(r.Part2).Short(r.Part3).Utf(r.Name).Utf(r.Info).Utf(r.Extra);
        return b.ToArray();
    }

    /// <summary>−91: pairs of a head and a line.</summary>
    public static byte[] MapChoices(params (string head, string line)[] entries)
    {
        var b = new PayloadBuilder().Byte(entries.Length);
        foreach (var (head, line) in entries) b.Utf(head).Utf(line);
        return b.ToArray();
    }

    public sealed record RewardTask(string Name, string Detail, int Reward, bool Done, bool Received);

    /// <summary>−76 action 0: the reward tasks.</summary>
    public static byte[] TaskRewards(params RewardTask[] tasks)
    {
        var b = new PayloadBuilder().Byte(0).Byte(tasks.Length);
        foreach (RewardTask t in tasks) b.Utf(t.Name).Utf(t.Detail).Short(t.Reward).Bool(t.Done).Bool(t.Received);
        return b.ToArray();
    }

    /// <summary>−76 action 1: the reward at <paramref name="index"/> was taken.</summary>
    public static byte[] TaskRewardTaken(int index) => [1, (byte)index];

    public sealed record FoundClan(int Id, string Name, string Slogan = "", int BagId = 1, string Points = "0", string Leader = "", int Members = 1, int Max = 50, int Founded = 0);

    /// <summary>−47: the clans a search found.</summary>
    public static byte[] ClanSearch(params FoundClan[] clans)
    {
        var b = new PayloadBuilder().Byte(clans.Length);
        foreach (FoundClan c in clans)
            b.Int(c.Id).Utf(c.Name).Utf(c.Slogan).Byte(c.BagId).Utf(c.Points).Utf(c.Leader).Byte(c.Members).Byte(c.Max).Int(c.Founded);
        return b.ToArray();
    }

    public sealed record Member(int Id, string Name, int Role = 2, int JoinTime = 0, int Head = 64, int Avatar = -1, int Leg = 1, int Body = 2,
        string Power = "1k", int Given = 0, int Taken = 0, int ClanCapsules = 0, int PersonalCapsules = 0);

    /// <summary>One member record; the own clan's list carries the personal capsules after the clan ones.</summary>
    public static PayloadBuilder MemberRecord(this PayloadBuilder b, Member m, bool own)
    {
        b.Int(m.Id).Short(m.Head).Short(m.Avatar).Short(m.Leg).Short(m.Body).Utf(m.Name).Byte(m.Role).Utf(m.Power)
            .Int(m.Given).Int(m.Taken).Int(m.ClanCapsules);
        if (own) b.Int(m.PersonalCapsules);
        return b.Int(m.JoinTime);
    }

    /// <summary>One board entry: a chat line (kind 0), a bean request (1) or a join request (2).</summary>
    public sealed record BoardEntry(int Kind, int Id, int SenderId, string Sender, string Text = "", int Colour = 0,
        int Received = 0, int Maximum = 0, bool Fresh = false, int Role = 2, int Time = 0);

    public static PayloadBuilder Board(this PayloadBuilder b, BoardEntry e)
    {
        b.Byte(e.Kind).Int(e.Id).Int(e.SenderId).Utf(e.Sender).Byte(e.Role).Int(e.Time);
        return e.Kind switch
        {
            0 => b.Utf(e.Text).Byte(e.Colour),
            1 => b.Byte(e.Received).Byte(e.Maximum).Byte(e.Fresh ? 1 : 0),
            _ => b,
        };
    }

    public static byte[] BoardMessage(BoardEntry e) => new PayloadBuilder().Board(e).ToArray();

    /// <summary>−53 with the player in no clan.</summary>
    public static byte[] NoClan() => new PayloadBuilder().Int(-1).ToArray();

    /// <summary>−53: the own clan, the own role, its members and its board.</summary>
    public static byte[] MyClan(FoundClan clan, int ownRole, int capsules, int level, Member[] members, params BoardEntry[] board)
    {
        var b = new PayloadBuilder().Int(clan.Id).Utf(clan.Name).Utf(clan.Slogan).Byte(clan.BagId).Utf(clan.Points).Utf(clan.Leader)
            .Byte(members.Length).Byte(clan.Max).Byte(ownRole).Int(capsules).Byte(level);
        foreach (Member m in members) b.MemberRecord(m, true);
        b.Byte(board.Length);
        foreach (BoardEntry e in board) b.Board(e);
        return b.ToArray();
    }

    /// <summary>−50: another clan's members.</summary>
    public static byte[] MemberList(params Member[] members)
    {
        var b = new PayloadBuilder().Byte(members.Length);
        foreach (Member m in members) b.MemberRecord(m, false);
        return b.ToArray();
    }

    /// <summary>−52 action 0 (joined) or 2 (changed) with a member.</summary>
    public static byte[] ClanUpdate(int action, Member m) => new PayloadBuilder().Byte(action).MemberRecord(m, false).ToArray();

    /// <summary>−52 action 1: the member at <paramref name="index"/> left.</summary>
    public static byte[] ClanMemberGone(int index) => [1, (byte)index];

    /// <summary>−46 action 1 or 3: the emblems offered, with their names and prices.</summary>
    public static byte[] EmblemList(int action, params (int id, string name, int gold, int gems)[] emblems)
    {
        var b = new PayloadBuilder().Byte(action).Byte(emblems.Length);
        foreach (var (id, name, gold, gems) in emblems) b.Byte(id).Utf(name).Int(gold).Int(gems);
        return b.ToArray();
    }

    /// <summary>−46 action 4: the own clan's emblem and slogan.</summary>
    public static byte[] OwnEmblem(int bagId, string slogan) => new PayloadBuilder().Byte(4).Byte(bagId).Utf(slogan).ToArray();

    public static byte[] ClanId(int charId, int clanId) => new PayloadBuilder().Int(charId).Int(clanId).ToArray();

    /// <summary>−63 or −62: an emblem's id and its frames.</summary>
    public static byte[] EmblemFrames(int id, params short[] frames)
    {
        var b = new PayloadBuilder().Byte(id).Byte(frames.Length);
        foreach (short f in frames) b.Short(f);
        return b.ToArray();
    }

    public static readonly Person[] RoundFriends = [new(2001, "ban1", true, "12k"), new(2002, "ban2", false, "3k")];
    public static readonly FoundClan RoundClan = new(77, "Rồng Xanh", "Đoàn kết", 5, "900", "hero1", 2, 20);
    public static readonly Member[] RoundMembers = [new(1001, "hero1", 0, 1709622000, PersonalCapsules: 4), new(2001, "ban1", 2, 1709625600)];
    public static readonly BoardEntry[] RoundBoard =
    [
        new(0, 31, 2001, "ban1", "Chào cả bang"),
        new(1, 32, 2001, "ban1", Received: 1, Maximum: 5, Fresh: true),
        new(2, 33, 3001, "khach"),
    ];
    public static readonly (int id, string name, int gold, int gems)[] RoundEmblems = [(5, "Lửa", 100, 0), (6, "Gió", 200, 1), (5, "Lửa đỏ", 300, 2)];

    /// <summary>
    /// The friends, then the own clan with its members and board, and the emblem list that names emblem 5 twice;
    /// the client asks for the frames of each distinct emblem once.
    /// </summary>
    public static void SendClanRound(this ServerConnection c)
    {
        c.Send(FriendListCommand, FriendList(RoundFriends));
        c.Send(MyClanCommand, MyClan(RoundClan, 0, 12, 3, RoundMembers, RoundBoard));
        c.Send(EmblemListCommand, EmblemList(1, RoundEmblems));
    }
}
