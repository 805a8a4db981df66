namespace Oriel.Scripted;

/// <summary>The bean tree that stands on the home map when asked for.</summary>
public sealed partial class WorldSet
{
    /// <summary>The map holding the bean tree, or none.</summary>
    public int? BeanTreeMap { get; init; }

    /// <summary>The NPCs of a map by their offset from the spawn: <see cref="Npcs"/> when asked for, and the tree on its map.</summary>
    private (int dx, int template)[] NpcsOf(int mapId) =>
        [.. WithNpcs ? Npcs : [], .. mapId == BeanTreeMap ? [(NpcExchange.TreeOffset, NpcExchange.TreeTemplate)] : Array.Empty<(int, int)>()];
}

/// <summary>
/// The server's side of talking to NPCs, of the bean tree, the own money and the own task: the messages and the
/// answers to the client's talk and tree requests.
/// </summary>
public static class NpcExchange
{
    public const int Say = 38, SayMenu = 32, OpenMenu = 33, MagicTree = -34, Money = 6, TaskGet = 40, TaskNext = 41, TaskUpdate = 43;
    /// <summary>Where a new character lands; its bean tree stands left of the spawn.</summary>
    public const int HomeMap = 21, TreeTemplate = 4, TreeOffset = -80;
    /// <summary>The tree's picture: a packaged small image 32 px wide and 96 high.</summary>
    public const int TreeImage = 505;
    /// <summary>The bean slots of the tree, from its top-left corner.</summary>
    public static readonly (int x, int y)[] TreeSlots = [(4, 20), (20, 28), (8, 44), (22, 56), (12, 70)];
    /// <summary>The face of the speaker that is not on the map: the packaged face of a character one talks to.</summary>
    public const int GuideFace = 1410;

    /// <summary>38: an NPC's speech; the avatar only for an NPC that is not on the map.</summary>
    public static byte[] NpcSay(int npc, string text, int? avatar = null)
    {
        var b = new PayloadBuilder().Short(npc).Utf(text);
        if (avatar is int a) b.Short(a);
        return b.ToArray();
    }

    /// <summary>32: a speech with its options; the avatar only for an NPC that is not the player's focus.</summary>
    public static byte[] NpcSayMenu(int npc, string text, string[] options, int? avatar = null)
    {
        var b = new PayloadBuilder().Short(npc).Utf(text).Byte(options.Length);
        foreach (string o in options) b.Utf(o);
        if (avatar is int a) b.Short(a);
        return b.ToArray();
    }

    /// <summary>33 (and −34 action 1 after its action byte): captions one after another.</summary>
    public static byte[] Captions(params string[] captions)
    {
        var b = new PayloadBuilder();
        foreach (string c in captions) b.Utf(c);
        return b.ToArray();
    }

    /// <summary>−34 action 0: the tree's picture, label, beans, time and slots.</summary>
    public static byte[] TreeState(int beans, int max, int seconds, bool growing = false, string label = "Đậu thần cấp 1",
        (int x, int y)[]? slots = null)
    {
        slots ??= TreeSlots;
        var b = new PayloadBuilder().Byte(0).Short(TreeImage).Utf(label).Short(1).Short(2).Byte(3).Short(beans).Short(max)
            .Utf("").Int(seconds).Byte(slots.Length);
        foreach (var (x, y) in slots) b.Byte(x).Byte(y);
        return b.Bool(growing).ToArray();
    }

    /// <summary>−34 action 1: the tree's command menu.</summary>
    public static byte[] TreeMenu(params string[] captions) => [0x01, .. Captions(captions)];

    /// <summary>−34 action 2: the harvest down to <paramref name="stop"/> beans.</summary>
    public static byte[] TreeHarvest(int stop, int seconds) => new PayloadBuilder().Byte(2).Short(stop).Int(seconds).ToArray();

    /// <summary>6: gold, gems and the second gems.</summary>
    public static byte[] MoneyValues(long gold, int gems, int secondGems) =>
        new PayloadBuilder().Long(gold).Int(gems).Int(secondGems).ToArray();

    public sealed record TaskStep(string Name, int Npc, int Value, string Detail);

    /// <summary>40: a task with its steps, the count and the steps' counts; <paramref name="cutAfterSteps"/> ends the
    /// payload after that many step records.</summary>
    public static byte[] Task(int id, int step, string name, string detail, TaskStep[] steps, int count, int[] counts, int? cutAfterSteps = null)
    {
        var b = new PayloadBuilder().Short(id).Byte(step).Utf(name).Utf(detail).Byte(steps.Length);
        for (int i = 0; i < steps.Length; i++)
        {
            if (i == cutAfterSteps) return b.ToArray();
            b.Utf(steps[i].Name).Byte(steps[i].Npc).Short(steps[i].Value).Utf(steps[i].Detail);
        }
        if (cutAfterSteps != null) return b.ToArray();
        b.Short(count);
        foreach (int c in counts) b.Short(c);
        return b.ToArray();
    }

    /// <summary>43: the step's count and the pointer's map position.</summary>
    public static byte[] TaskProgress(int count, int x, int y) => new PayloadBuilder().Short(count).Short(x).Short(y).ToArray();

    /// <summary>The task the scripted server gives: two steps, the first at the sign (template 3).</summary>
    public static byte[] FirstTask() => Task(3, 0, "Nhiệm vụ đầu tiên", "Đi gặp bảng tin",
        [new TaskStep("Gặp bảng tin", 3, NpcExchange.HomeMap, "Đến bảng tin"), new TaskStep("Đánh quái", 0, 5, "Hạ 5 con quái")], 0, [-1, 5]);

    /// <summary>The bean tree of a fresh account: 3 of 5 beans, the next in 45 s.</summary>
    public static byte[] FreshTree() => TreeState(3, 5, 45);

    /// <summary>
    /// Answers a tree request (−34: a state refresh with the state, a harvest with a harvest to 0), a talk request (33
    /// with the id of the NPC the player faces: its speech and two options) or a chosen option (32: the speech of the
    /// answer, then the first task and the money); false for any other frame.
    /// </summary>
    public static bool AnswerNpcRequest(this ServerConnection c, ReceivedFrame f)
    {
        switch (f.Command)
        {
            case MagicTree when f.Payload is [2]:
                c.Send(MagicTree, FreshTree());
                return true;
            case MagicTree when f.Payload is [1]:
                c.Send(MagicTree, TreeHarvest(0, 45));
                return true;
            case OpenMenu when f.Payload.Length == 2:
            {
                int npc = (f.Payload[0] << 8) | f.Payload[1];
                c.Send(SayMenu, NpcSayMenu(npc, "Chào cậu, cậu cần gì?", ["Nhiệm vụ", "Từ chối"]));
                return true;
            }
            case SayMenu when f.Payload.Length == 3:
            {
                int npc = (f.Payload[0] << 8) | f.Payload[1];
                c.Send(Say, NpcSay(npc, "Hãy đi gặp bảng tin.\nRồi quay lại đây."));
                c.Send(TaskGet, FirstTask());
                c.Send(Money, MoneyValues(1500, 20, 0));
                return true;
            }
            default: return false;
        }
    }
}
