using Oriel.Engine;
using System.Runtime.CompilerServices;
using Xunit;

namespace Oriel.Tests;

/// <summary>What the game screen's frames move along and run down, reached by the server's messages and the player's
/// keys: the lucky-number roll, the marquee and its dimmed map, the effect timers, Tab and "q", the skill bar of one
/// touch skill.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class FrameUpdateTests : IDisposable
{
    private const int FrameMillis = 50;
    private static readonly GameCanvas Canvas = (GameCanvas)RuntimeHelpers.GetUninitializedObject(typeof(GameCanvas));
    private readonly Screen? shownBefore = GameCanvas.currentScreen;
    private readonly HudFixture hud = new();
    private readonly TouchWorld t = new();
    private GameScreen screen => t.screen;
    private RecordingGraphics G => hud.G;

    public FrameUpdateTests()
    {
        Character.iconEntries.removeAllElements();
        GameScreen.marqueeQueue.removeAllElements();
        MapScene.current.backgroundId = 0;
        GameScreen.luckySeconds = 0;
        // every digit of a lucky roll starts its spin at 0
        CommonUtil.RandomOverride = _ => 0;
    }

    public void Dispose()
    {
        GameCanvas.currentScreen = shownBefore;
        (GameScreen.instance.luckyRuns, GameScreen.luckySeconds) = (0, 0);
        CommonUtil.RandomOverride = null;
        Array.Clear(GameScreen.touchSkills);
        GameScreen.infoLine.popup.clear();
        t.Dispose();
        hud.Dispose();
    }

    /// <summary>Frames as the canvas runs them, each <see cref="FrameMillis"/> long: the update, then the key update.</summary>
    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            t.world.w.now += FrameMillis;
            GameCanvas.gameTick++;
            screen.tick();
            screen.updateKey();
        }
    }

    private static void Deliver(int command, Action<MessageWriter> write)
    {
        var w = new MessageWriter();
        write(w);
        Controller2.readMessage(new IncomingMessage(command, w.toByteArray() ?? []));
    }

    private static void Notice(string text) => Deliver(93, w => w.writeUTF(text));

    /// <summary>A key of the keyboard pressed and let go, as the window hands it to the canvas.</summary>
    private static void Key(EngineKey key)
    {
        int code = KeyMap.gameKeyOf(key);
        Canvas.keyPressed(code);
        Canvas.keyReleased(code);
    }

    private List<string> PaintHud()
    {
        hud.Clear();
        screen.paintHudBlock(G);
        return hud.Strings();
    }

    [Fact]
    public void ALuckyRollShowsItsDigitsInItsTimeAndThenItsMessage()
    {
        Roll("123", "Chúc mừng 123");
        Frames(1);
        Assert.Contains("Con số may mắn", PaintHud());
        // at most 21 whole seconds of spinning (each counted once more than 1000 ms have passed), then 100 frames
        // with the digits shown
        List<string> last = [];
        for (int i = 0; i < 21 * (1000 + FrameMillis) / FrameMillis + 101; i++)
        {
            Frames(1);
            List<string> shown = PaintHud();
            if (!shown.Contains("Con số may mắn")) break;
            last = shown;
        }
        Assert.DoesNotContain("Con số may mắn", PaintHud());
        Assert.Contains("1 2 3 ", last);
        var line = GameScreen.infoLine.popup;
        Assert.Equal("Chúc mừng 123", line.currentMessage?.text ?? (line.queue.elementAt(0) as ChatMessage)?.text);
    }

    private static void Roll(string digits, string message) => Deliver(-126, w =>
    {
        w.writeByte(1);
        w.writeByte(0);
        w.writeUTF(digits);
        w.writeUTF(message);
    });

    /// <summary>The frames a roll of the digits shows its box.</summary>
    private int RollFrames(string digits)
    {
        Roll(digits, "Xong");
        int frames = 0;
        do
        {
            Frames(1);
            frames++;
        }
        while (PaintHud().Contains("Con số may mắn") && frames < 2000);
        return frames;
    }

    [Fact]
    public void ARollAfterOneThatStoppedEarlyGetsItsWholeTime()
    {
        // eight digits take longer than the roll's 20 s; one digit stops at once
        int first = RollFrames("99999999");
        Assert.InRange(first, 20 * 1000 / FrameMillis, 2000 - 1);
        Assert.InRange(RollFrames("0"), 1, first / 2);
        Assert.InRange(RollFrames("99999999"), first - 5, first + 5);
    }

    /// <summary>The notices the marquee paints this frame with their x.</summary>
    private List<(string, int)> Marquee()
    {
        hud.Clear();
        GameScreen.paintMarquee(G);
        // each notice is drawn with its shadow
        return hud.Texts().Select(x => (x.text, x.x)).Distinct().ToList();
    }

    [Fact]
    public void TheMarqueeMovesTwoPixelsAFrameAndItsQueueDrains()
    {
        GameScreen.showServerChat = true;
        Notice("Chào mừng");
        Notice("Sau");
        Frames(1);
        Assert.Equal([("Chào mừng", 510)], Marquee());
        Frames(1);
        Assert.Equal([("Chào mừng", 508)], Marquee());
        int frames = 2;
        while (Marquee() is [("Chào mừng", _)] && frames < 1000)
        {
            Frames(1);
            frames++;
        }
        Assert.Equal([("Sau", 512)], Marquee());
        Frames(1);
        Assert.Equal([("Sau", 510)], Marquee());
        for (int i = 0; i < 1000 && Marquee().Count > 0; i++) Frames(1);
        Assert.Empty(Marquee());
        Assert.Equal(0, GameScreen.marqueeQueue.size());
    }

    /// <summary>Whether the frame lays a half-dark fill over the whole window.</summary>
    private bool MapDimmed()
    {
        hud.Clear();
        screen.paint(G);
        return hud.Drawing.Renderer.Textures.Any(d => d.FillColor is { R: 0, G: 0, B: 0, A: > 0.4f and < 0.6f }
            && d.ScreenDest is { X: 0, Y: 0, Width: >= 512, Height: >= 300 });
    }

    [Fact]
    public void ABangNoticeDimsTheMapOnlyWhileItPasses()
    {
        Assert.False(MapDimmed());
        Notice("!Sự kiện bắt đầu");
        Frames(1);
        Assert.True(MapDimmed());
        for (int i = 0; i < 1000 && GameScreen.marqueeQueue.size() > 0; i++) Frames(1);
        Assert.False(MapDimmed());
    }

    [Fact]
    public void ATwoSecondEffectIsGoneFromTheHudAfterThreeSeconds()
    {
        Deliver(-106, w =>
        {
            w.writeShort(500);
            w.writeShort(2);
        });
        Frames(1);
        Assert.Contains("2s", PaintHud());
        Frames(1000 / FrameMillis + 1);
        Assert.Contains("1s", PaintHud());
        Frames(2000 / FrameMillis);
        Assert.DoesNotContain(PaintHud(), s => s.EndsWith('s') && s.Length <= 3);
        Assert.Equal(0, Character.iconEntries.size());
    }

    // Tab, or with no panel open the right soft key
    [Theory]
    [InlineData(EngineKey.Tab)]
    [InlineData(EngineKey.F2)]
    public void TabFocusesAMonsterThirtyPixelsAway(EngineKey key)
    {
        // the world is the screen shown, with nothing over it that would take the soft key
        GameCanvas.currentScreen = screen;
        Monster m = t.world.Mob(t.me.x + 30);
        Key(key);
        Frames(1);
        Assert.Same(m, t.me.mobFocus);
    }

    [Fact]
    public void QBesideAnItemAsksToPickItUp()
    {
        ItemMap item = t.world.Item(t.me.x + 20);
        Key(EngineKey.Q);
        Frames(1);
        Assert.Same(item, t.me.itemFocus);
        Assert.Contains($"-20: 00 {item.itemMapId:X2}", t.world.Sent);
    }

    [Fact]
    public void QTypedIntoTheOpenChatBoxGoesIntoTheLineAndPicksNothingUp()
    {
        GameCanvas.currentScreen = screen;
        ItemMap item = t.world.Item(t.me.x + 20);
        Type(EngineKey.R);
        Assert.True(ChatPopup.instance.isShowing);
        Type(EngineKey.Q);
        Assert.Equal("q", ChatPopup.instance.textField.text);
        Assert.DoesNotContain(t.world.Sent, s => s.StartsWith("-20:", StringComparison.Ordinal));
        // Backspace takes the letter away, a second one closes the box; then "q" picks the item up
        Type(EngineKey.Backspace);
        Type(EngineKey.Backspace);
        Assert.False(ChatPopup.instance.isShowing);
        Type(EngineKey.Q);
        Assert.Same(item, t.me.itemFocus);
        Assert.Contains($"-20: 00 {item.itemMapId:X2}", t.world.Sent);
    }

    /// <summary>A key held over a frame, as a typing finger holds it, then let go before the next frame.</summary>
    private void Type(EngineKey key)
    {
        int code = KeyMap.gameKeyOf(key);
        Canvas.keyPressed(code);
        Frames(1);
        Canvas.keyReleased(code);
        Frames(1);
    }

    [Fact]
    public void AMonsterOfATemplateNotLoadedStopsNeitherThePlayerNorTheOtherMonsters()
    {
        GameCanvas.currentScreen = screen;
        MonsterTemplate walker = Monster.templates[1];
        (walker.data, walker.moveType, walker.speed, walker.range) = (new EffectData(), 1, 2, 100);
        Monster unknown = t.world.Mob(t.me.x - 60, template: Monster.templates.Length + 5, status: Monster.STATE_MOVE);
        Monster other = t.world.Mob(t.me.x - 200, status: Monster.STATE_MOVE);
        other.homeX = other.x;
        (int meX, int otherX, int unknownX) = (t.me.x, other.x, unknown.x);

        int right = KeyMap.gameKeyOf(EngineKey.Right);
        Canvas.keyPressed(right);
        Frames(10);
        Canvas.keyReleased(right);

        Assert.True(t.me.x > meX + 20, $"the player walked from {meX} to {t.me.x}");
        Assert.NotEqual(otherX, other.x);
        Assert.Equal(unknownX, unknown.x);
        int walkedTo = other.x;
        Frames(10);
        Assert.NotEqual(walkedTo, other.x);
    }

    [Fact]
    public void AMonsterWhoseUpdateFailsIsLeftOutAndLoggedOnceWhileTheOthersMoveOn()
    {
        GameCanvas.currentScreen = screen;
        var log = new RecordingSink();
        ILogSink oldSink = Log.Sink;
        Log.Sink = log;
        MonsterTemplate table = Monster.templates[2], walker = Monster.templates[1];
        // a sprite read by frame rows, whose rows came empty
        table.data = new EffectData { formatKind = 2 };
        MessageController.monsterFrameTables["2"] = [[], [], [], [], [], []];
        (walker.data, walker.moveType, walker.speed, walker.range) = (new EffectData(), 1, 2, 100);
        try
        {
            t.world.Mob(t.me.x - 60, template: 2);
            Monster other = t.world.Mob(t.me.x - 200, status: Monster.STATE_MOVE);
            other.homeX = other.x;
            (int meX, int otherX) = (t.me.x, other.x);

            int right = KeyMap.gameKeyOf(EngineKey.Right);
            Canvas.keyPressed(right);
            Frames(10);
            Canvas.keyReleased(right);

            Assert.True(t.me.x > meX + 20, $"the player walked from {meX} to {t.me.x}");
            Assert.NotEqual(otherX, other.x);
            Assert.Single(log.Lines, l => l.Item2.StartsWith("update of Monster failed", StringComparison.Ordinal));
        }
        finally
        {
            MessageController.monsterFrameTables.Remove("2");
            Log.Sink = oldSink;
        }
    }

    /// <summary>The server's skill shortcuts: the first slots take the skills of the templates, the others none.</summary>
    private static void Shortcuts(params int[] templates) => Deliver(-113, w =>
    {
        for (int i = 0; i < GameScreen.SkillSlots; i++) w.writeByte(i < templates.Length ? templates[i] : -1);
    });

    [Fact]
    public void OneTouchSkillTakesTheSkillBarOffTheWindowAndASecondBringsItBack()
    {
        Image? oldSlot = GameScreen.skillSlotImage, oldActive = GameScreen.skillSlotActiveImage;
        Image slot = Image.createImage(30, 30);
        (GameScreen.skillSlotImage, GameScreen.skillSlotActiveImage) = (slot, slot);
        try
        {
            (t.me.skills, t.me.fightSkills) = (new ObjectVector(), new ObjectVector());
            foreach (int id in new[] { 1, 2 }) MessageController.addSkill(CombatWorld.Skill(id, type: 1));
            int FirstSlotX()
            {
                hud.Clear();
                screen.paintHudBlock(G);
                return G.recorded.Where(c => c.op == "region" && c.image == slot).Min(c => c.x);
            }
            Shortcuts(1);
            Frames(1);
            Assert.True(FirstSlotX() + slot.getWidth() < 0);
            Shortcuts(1, 2);
            Frames(1);
            Assert.Equal(GameScreen.skillBarLeft - 1, FirstSlotX());
            Assert.InRange(FirstSlotX(), 0, 512);
        }
        finally
        {
            (GameScreen.skillSlotImage, GameScreen.skillSlotActiveImage) = (oldSlot, oldActive);
            (t.me.skills, t.me.fightSkills) = (new ObjectVector(), new ObjectVector());
        }
    }
}
