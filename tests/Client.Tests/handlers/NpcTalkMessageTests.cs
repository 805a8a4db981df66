/*
 * Checks the messages through which NPCs speak, offer options and open menus, and those that fill,
 * harvest or show the menu of the bean tree. The constructor installs known templates, an empty
 * menu and a shown panel in the game's static state, and Dispose clears them again around every
 * test. OnMap and PlantTree place the NPCs a case needs before Deliver passes the message to the
 * dispatcher. Results are read from the popups, from the tree, and from the menu through MenuRows.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.NpcExchange;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class NpcTalkMessageTests : FocusFixture
{
    /// <summary>
    /// Starts out shown so that a test can tell whether a speech closed it.
    /// </summary>
    private readonly Panel panel = new() { isShown = true };

    public NpcTalkMessageTests()
    {
        // Template ids equal their array index, 0 to 5. Template 0 is the one given menu rows, and
        // the first string of each row becomes its caption.
        Npc.templates = Enumerable.Range(0, 6).Select(i => new NpcTemplate { templateId = i, name = "n" + i }).ToArray();
        Npc.templates[0].menu = [["Mua bán", "x"], ["Cất đồ"]];
        GameCanvas.menu = new Menu();
        GameCanvas.panel = panel;
        (MessagePopup.current, GameScreen.currentNpcPopup) = (null, null);
        LayerEffect.layer1.removeAllElements();
        GameScreen.infoLine.avatars[1][2] = 777;
        me.race = 1;
    }

    /// <summary>
    /// The test's own statics are cleared first and the base fixture is undone last. The tree is
    /// reset here because PlantTree stores it in the scene.
    /// </summary>
    public override void Dispose()
    {
        GameCanvas.menu = new Menu();
        GameCanvas.panel = null;
        MapScene.current.beanTree = null;
        (MessagePopup.current, GameScreen.currentNpcPopup) = (null, null);
        LayerEffect.layer1.removeAllElements();
        GameScreen.infoLine.resetAvatars();
        base.Dispose();
    }

    /// <summary>Hands the message to the dispatcher; the reader, to see how far it read.</summary>
    private static MessageReader Deliver(int command, byte[] payload)
    {
        var m = new IncomingMessage(command, RecordStore.toSigned(payload));
        GameDataFixture.Deliver(m);
        return m.reader;
    }

    private static Npc OnMap(int template, int x = 150)
    {
        // The first argument is the list's current size, which is the index the NPC takes when it
        // is added on the next line.
        var n = new Npc(MapScene.current.npcsInMap.size(), 0, x, 200, template, 0);
        MapScene.current.npcsInMap.addElement(n);
        return n;
    }

    /// <summary>
    /// Gives an empty array when no menu is showing, which also avoids touching commands while it
    /// is null.
    /// </summary>
    private static (string? caption, int action, object? argument)[] MenuRows => GameCanvas.menu.showing
        ? Enumerable.Range(0, GameCanvas.menu.commands!.size()).Select(i => (Command)GameCanvas.menu.commands.elementAt(i)!)
            .Select(c => (c.caption, c.action, c.argument)).ToArray()
        : [];

    /// <summary>
    /// An NPC on the map speaks as itself and needs no avatar. One that is absent needs the avatar
    /// in the message; without it no popup opens and the panel stays shown.
    /// </summary>
    [Theory]
    // template, on the map, with an avatar: shown, the speaker's avatar, its character id
    [InlineData(3, true, false, true, 0, 0)]
    [InlineData(3, false, true, true, GuideFace, 0)]
    [InlineData(5, false, true, true, GuideFace, 5)]
    [InlineData(3, false, false, false, 0, 0)]
    public void ASpeechNeedsTheAvatarOnlyForAnNpcNotOnTheMap(int template, bool onMap, bool withAvatar, bool shown, int avatar, int charId)
    {
        Npc? there = onMap ? OnMap(template) : null;
        Deliver(Say, NpcSay(template, "Xin chào\nTạm biệt", withAvatar ? GuideFace : null));
        Assert.Equal(shown, MessagePopup.current != null);
        Assert.Equal(shown, !panel.isShown);
        // In the case where nothing is shown there is no popup to look into, so the remaining
        // checks would fail on null.
        if (!shown) return;
        Character speaker = MessagePopup.current!.speaker!;
        if (onMap) Assert.Same(there, speaker);
        var npc = Assert.IsType<Npc>(speaker);
        Assert.Equal((template, avatar, charId), (npc.npcTemplate!.templateId, npc.avatarId, npc.charId));
        // The line break in the sent text separates the pages of the popup.
        Assert.Equal(new[] { "Xin chào", "Tạm biệt" }, MessagePopup.current.pages);
    }

    [Fact]
    public void ASpeechWithOptionsOnTheFocusedNpcMakesItsMenuAndOneDialog()
    {
        // Two NPCs share template 1, and the focused one is added second. Taking the first match
        // by template would therefore give the wrong speaker.
        OnMap(1, 120);
        Npc focused = OnMap(1);
        me.npcFocus = focused;
        Deliver(SayMenu, NpcSayMenu(1, "Cần gì?", ["Một", "Hai"]));
        Assert.Equal(new[] { ((string?)"Một", 11057, (object?)focused), ("Hai", 11057, focused) }, MenuRows);
        Assert.Same(focused, GameScreen.currentNpcPopup!.speaker);
    }

    [Fact]
    public void ASpeechWithOptionsFromAnNpcNotFocusedReadsItsAvatarAndSpeaksFromOffTheMap()
    {
        OnMap(1);
        // The NPC is on the map but not focused, so the message must carry an avatar and the
        // speaker is a different Npc object, placed at (-100, 100).
        Deliver(SayMenu, NpcSayMenu(1, "Cần gì?", ["Một"], GuideFace));
        var npc = Assert.IsType<Npc>(GameScreen.currentNpcPopup!.speaker);
        Assert.Equal((-100, 100, GuideFace, 1), (npc.x, npc.y, npc.avatarId, npc.npcTemplate!.templateId));
        Assert.Equal(new[] { ((string?)"Một", 11057, (object?)npc) }, MenuRows);
    }

    /// <summary>
    /// Sent captions come first, with action 88822, followed by the focused NPC's own rows with
    /// 88820. Without a focused NPC no menu opens, even though two captions were sent.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], new[] { "Mua bán/88820", "Cất đồ/88820" })]
    [InlineData(true, new[] { "Đổi" }, new[] { "Đổi/88822", "Mua bán/88820", "Cất đồ/88820" })]
    [InlineData(false, new[] { "Đổi", "Bán" }, new string[0])]
    public void TheMenuListsTheCaptionsThenTheFocusedNpcsRows(bool focus, string[] captions, string[] rows)
    {
        if (focus) me.npcFocus = OnMap(0);
        var sink = new CapturingSink();
        // The log sink is shared, so the old one is put back in the finally block even if delivery
        // throws.
        ILogSink old = Log.Sink;
        Log.Sink = sink;
        try { Deliver(OpenMenu, Captions(captions)); }
        finally { Log.Sink = old; }
        Assert.Equal(rows, MenuRows.Select(r => r.caption + "/" + r.action));
        // The row's argument must be the very array held by the template, not an equal copy.
        if (focus) Assert.Same(Npc.templates[0].menu[^1], MenuRows[^1].argument);
        // The log line is expected in all three cases, whether or not a menu opens.
        Assert.Contains(sink.Lines, l => l.Contains("Loi OPEN_UI_MENU "));
    }

    /// <summary>
    /// The tree is registered both as the scene's bean tree and in its NPC list.
    /// </summary>
    private BeanTree PlantTree()
    {
        var t = new BeanTree(0, 0, 300, 200, 4, 0);
        MapScene.current.beanTree = t;
        MapScene.current.npcsInMap.addElement(t);
        return t;
    }

    [Fact]
    public void TheTreesStateFillsItAndWithoutATreeOnlyTheActionIsRead()
    {
        // With no tree planted, the reader stops at position 1: the action byte is read and the
        // rest of the payload is left alone.
        Assert.Equal(1, Deliver(MagicTree, FreshTree()).Position);
        BeanTree t = PlantTree();
        // Taken before delivery to give a lower bound for the tree's time stamp, which cannot be
        // known exactly.
        long before = SystemServices.nowMillis();
        // The slots are x and y pairs that end up in two arrays: (1, 2) and (-3, 4) give beanX 1,
        // -3 and beanY 2, 4. The negative value shows that signs survive.
        Deliver(MagicTree, TreeState(2, 7, 90, growing: true, label: "Cây", slots: [(1, 2), (-3, 4)]));
        Assert.Equal((TreeImage, "Cây", 1, 2, 3, 2, 7, ""), (t.treeImageId, t.label, t.valueA, t.valueB, t.infoByte, t.beanCount, t.beanMax, t.infoText));
        Assert.Equal((90, 90, true, true), (t.secondsLeft, t.totalSeconds, t.growing, t.refreshBubble));
        Assert.Equal(new[] { 1, -3 }, t.beanX);
        Assert.Equal(new[] { 2, 4 }, t.beanY);
        Assert.InRange(t.secondTick, before, SystemServices.nowMillis());
        // A second state without slots must replace the two earlier positions with empty arrays.
        Deliver(MagicTree, TreeState(0, 7, 5, slots: []));
        Assert.Equal((0, 0), (t.beanX!.Length, t.beanY!.Length));
    }

    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "Thu hoạch", "Nâng cấp" }, new[] { "Thu hoạch/888392", "Nâng cấp/888392" })]
    public void TheTreesMenuListsItsCaptionsAndNoCaptionsOpenNothing(string[] captions, string[] rows)
    {
        // No tree is planted here, so the menu must open from its captions alone. An empty list
        // leaves the menu closed, which MenuRows reports as no rows.
        Deliver(MagicTree, TreeMenu(captions));
        Assert.Equal(rows, MenuRows.Select(r => r.caption + "/" + r.action));
    }

    [Fact]
    public void TheHarvestStartsOnTheTreeAndWithoutOneFailsLeavingTheNextMessageToBeHandled()
    {
        // There is no tree yet, so this harvest fails. The money message after it must still set
        // the gold to 1500, which shows that the failure does not stop later messages.
        Deliver(MagicTree, TreeHarvest(1, 30));
        Deliver(Money, MoneyValues(1500, 0, 0));
        Assert.Equal(1500, me.gold);
        BeanTree t = PlantTree();
        Deliver(MagicTree, TreeHarvest(1, 30));
        // The two sent numbers arrive as harvestStop 1 and secondsLeft 30.
        Assert.Equal((1, 30, true, true), (t.harvestStop, t.secondsLeft, t.harvesting, t.refreshBubble));
    }
}
