/*
 * Plays the home map's two conversations with the server: the bean tree's state and harvest, and
 * an NPC's menu with its speech, task and money. EnterHomeMap only sends the map; AnswerUntil then
 * reads the client's frames and answers the requests among them up to an expected one. After that
 * the tests wait for the reply to show in client state before checking it. Actions go through the
 * tree bubble's command or GameService, not through taps.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

// The home map's bean tree and talking to its NPCs, end to end.
public partial class WorldEndToEndTests
{
    private static readonly WorldSet HomeWorld = new(GameDataSet.FindResDir()) { WithNpcs = true, BeanTreeMap = NpcExchange.HomeMap };

    /// <summary>
    /// Returns without waiting for the entry to finish, since the client's requests on this map
    /// still need answers, which AnswerUntil gives.
    /// </summary>
    private static InWorld EnterHomeMap()
    {
        var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.SendMap(HomeWorld, NpcExchange.HomeMap);
        return w;
    }

    /// <summary>The client's frames until one reads <paramref name="hex"/>; every talk or tree request among them, that
    /// one included, answered as the scripted server does.</summary>
    private static List<string> AnswerUntil(InWorld w, string hex) => Await(w.Client, () =>
    {
        var seen = new List<string>();
        while (true)
        {
            ReceivedFrame f = w.Conn.Expect(Wait);
            seen.Add(Plain(f));
            w.Conn.AnswerNpcRequest(f);
            if (seen[^1] == hex) return seen;
        }
    });

    [Fact]
    public void TheHomeMapsTreeAsksForItsStateAndTheServersStateAndHarvestEmptyIt()
    {
        using var w = EnterHomeMap();
        // The tree's state request. The scripted answer reports 3 beans of at most 5, which the
        // bubble later shows as "3/5".
        AnswerUntil(w, "DE 00 01 02");
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.beanTree?.beanCount == 3);
        var (x, y) = HomeWorld.Spawn(NpcExchange.HomeMap);
        // The last value requires the tree to be in the NPC list too, not just in the map's own
        // beanTree field.
        Assert.Equal((x + NpcExchange.TreeOffset, y, 5, NpcExchange.TreeImage, true), w.On(() =>
        {
            BeanTree t = MapScene.current.beanTree!;
            return (t.x, t.y, t.beanMax, t.treeImageId, MapScene.current.npcsInMap.contains(t));
        }));
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.beanTree!.bubble.lines is ["3/5", _]);

        // the bubble's command asks for the harvest; the server's answer takes every bean
        w.On(() =>
        {
            MapScene.current.beanTree!.bubble.command!.fire();
            return 0;
        });
        AnswerUntil(w, "DE 00 01 01");
        // Both conditions count: the beans must be gone and the harvesting flag cleared. The
        // bubble's text is waited for separately, as it may follow later.
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.beanTree is { beanCount: 0, harvesting: false });
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.beanTree!.bubble is { visible: true, lines: ["0/5", _] });
    }

    [Fact]
    public void TalkingToAnNpcShowsItsOptionsThenItsSpeechAndTheTaskAndMoneyItGives()
    {
        using var w = EnterHomeMap();
        // Four entries because the bean tree is in this list alongside the NPCs.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && MapScene.current.npcsInMap.size() == 4);
        Npc gohan = w.On(() =>
        {
            // Found by template id, not position. The object is kept, so the checks below can
            // require the very same NPC as speaker.
            var n = Enumerable.Range(0, MapScene.current.npcsInMap.size()).Select(i => (Npc)MapScene.current.npcsInMap.elementAt(i)!).First(n => n.npcTemplate?.templateId == 0);
            Character.myCharacter.npcFocus = n;
            GameService.instance().openNpcMenu(0);
            return n;
        });
        AnswerUntil(w, "21 00 02 00 00");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.menu.showing);
        Assert.Equal(new[] { "Nhiệm vụ/11057", "Từ chối/11057" }, w.On(() => Enumerable.Range(0, GameCanvas.menu.commands!.size())
            .Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!).Select(c => c.caption + "/" + c.action).ToArray()));
        // The options have to belong to the NPC that was addressed, compared by reference.
        Assert.Same(gohan, w.On(() => GameScreen.currentNpcPopup?.speaker));

        w.On(() =>
        {
            // Chooses an option by sending the request directly; the frame awaited below ends with
            // the two zeros passed here, after the talk command's length.
            GameService.instance().confirmNpcMenu(0, 0);
            return 0;
        });
        AnswerUntil(w, "20 00 03 00 00 00");
        // The money is waited for first, so the speech and the task are read only after the
        // server's answer has come in.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.goldText == "1.500");
        var said = w.On(() => (MessagePopup.current?.speaker, MessagePopup.current?.pages, Character.myCharacter.task?.taskId,
            GameScreen.taskNpcTemplates, GameCanvas.taskDelay));
        Assert.Same(gohan, said.speaker);
        Assert.Equal(new[] { "Hãy đi gặp bảng tin.", "Rồi quay lại đây." }, said.pages);
        // The templates follow the two steps of the speech: first the notice board, template 3,
        // then back to the speaker, template 0.
        Assert.Equal(new[] { 3, 0 }, said.taskNpcTemplates);
        Assert.Equal(((short?)3, 150), (said.taskId, said.taskDelay));
    }
}
