/*
 * Drives GameScreen.updateServerAutoFight through the cases in which it eats a bean, takes a
 * monster as focus, steps onto it and picks a skill. Fighting prepares a state in which the fight
 * can run, and each test changes what it needs before the call. Results are read from the messages
 * sent, the player's focus and position, and the screen's lastSkill and tap-move fields. The last
 * test goes through tick instead, to check how often beans are asked for.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The fight the server switches on: beans, the target and the skill it picks.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class ServerAutoFightTests
{
    private const int BeanTemplate = 13;
    /// <summary>
    /// The frame a bean use sends: the command byte, a two-byte length of 5, then the payload,
    /// whose last byte 0D is the template 13.
    /// </summary>
    private const string BeanUse = "D5 00 05 00 01 FF 00 0D";

    /// <summary>The server allowed the fight; one monster of status 2 on the map at (400, 192); beans in bag slot 0.</summary>
    private static void Fighting(Action<RecordingSession.Installed, Character, Monster> body) => ChatTestKit.Run((r, me) =>
    {
        // The fixed clock is far past a lastBeanTime of 0, so the wait between beans does not hold
        // back the first one.
        SystemServices.ClockOverride = () => 10_000_000;
        GameScreen.lastBeanTime = 0;
        GameScreen.autoPlay = true;
        GameCanvas.isTouch = true;
        var m = new Monster { mobId = 0, x = 400, y = 192, status = 2, hp = 100, maxHp = 100 };
        MapScene.current.monstersInMap.addElement(m);
        ChatTestKit.PutInBag(me, 0, BeanTemplate, type: 6);
        me.mobFocus = null;
        me.currentSkill = null;
        me.task = TaskAt.Make(14); // past the first tasks, which hold skills back
        try
        {
            body(r, me, m);
        }
        finally
        {
            me.task = null;
            me.mobFocus = null;
            me.currentSkill = null;
            GameScreen.lastBeanTime = 0;
        }
    });

    private static Skill NewSkill(int template, int type = 0, int manaMode = 0, long cost = 10, int coolDown = 500) =>
        new() { template = new SkillTemplate { id = (sbyte)template, type = type, manaMode = manaMode }, mpCost = cost, coolDown = coolDown };

    [Theory]
    [InlineData(200, 1000, true)]
    [InlineData(201, 1000, false)]
    [InlineData(1000, 200, true)]
    [InlineData(1000, 201, false)]
    public void ABeanIsEatenAtOneFifthOfHpOrMana(long hp, long mp, bool eats) => Fighting((r, me, _) =>
    {
        (me.hp, me.mp) = (hp, mp);
        GameScreen.instance.updateServerAutoFight();
        // The limit is inclusive: 200 of 1000 eats and 201 does not, and either hp or mana is
        // enough.
        Assert.Equal(eats, ChatTestKit.Frames(r).Contains(BeanUse));
    });

    [Fact]
    public void TheFirstFightingMonsterBecomesTheFocusAndThePlayerStepsOntoIt() => Fighting((r, me, m) =>
    {
        // Placed first in the list with hp 0, so the test fails if status 2 alone were enough to
        // become the focus.
        MapScene.current.monstersInMap.insertElementAt(new Monster { mobId = 1, x = 50, y = 192, status = 2, hp = 0 }, 0);
        GameScreen.instance.updateServerAutoFight();
        Assert.Same(m, me.mobFocus);
        Assert.Equal((400, 192), (me.x, me.y));
        Assert.Single(r.game.Sent, s => s.command == -7);
    });

    // skills: "template:type:manaMode:cost:coolDown" per slot; the slot expected to be used, -1 for none
    [Theory]
    [InlineData(true, 1000, "1:0:0:10:500 2:0:0:10:2000", 1)]
    [InlineData(true, 1000, "1:0:0:10:2000 2:0:0:10:2000", 0)]
    [InlineData(true, 1000, "1:4:0:10:2000 2:0:0:10:500", 1)]
    [InlineData(false, 1000, "1:4:0:10:2000 2:0:0:10:500", 0)]
    [InlineData(true, 1000, "7:0:0:10:2000 2:0:0:10:500", 1)]
    [InlineData(true, 1000, "10:0:0:10:9000 11:0:0:10:9000 14:0:0:10:9000 23:0:0:10:9000 7:0:0:10:9000", -1)]
    [InlineData(true, 400, "1:0:1:50:2000 2:0:0:10:500", 1)]
    [InlineData(true, 600, "1:0:1:50:2000 2:0:0:10:500", 0)]
    [InlineData(true, 1000, "1:0:0:1500:2000 2:0:2:99999:500", 1)]
    public void TheUsableSkillWithTheLongestCooldownIsUsedOnTheFocus(bool touch, long mp, string slots, int expected) =>
        Fighting((_, me, m) =>
        {
            GameCanvas.isTouch = touch;
            me.mp = mp;
            // Touch and keys have separate bars. A type 4 skill is passed over on the touch bar
            // but used from the key bar.
            Skill?[] bar = touch ? GameScreen.touchSkills : GameScreen.keySkills;
            string[] entries = slots.Split(' ');
            for (int i = 0; i < entries.Length; i++)
            {
                int[] v = entries[i].Split(':').Select(int.Parse).ToArray();
                // Mana mode 0 compares the cost itself, so 1500 is too dear for 1000. Mode 1 takes
                // it as a percentage: 50 needs 500 of 1000, so 400 fails and 600 passes. In mode 2
                // a cost of 99999 does not stop the skill.
                bar[i] = NewSkill(v[0], v[1], v[2], v[3], v[4]);
            }
            GameScreen.instance.updateServerAutoFight();
            GameScreen screen = GameScreen.instance;
            if (expected < 0)
            {
                // Templates 10, 11, 14, 23 and 7 are passed over however long their cooldown is,
                // so a bar of only these uses nothing.
                Assert.Null(screen.lastSkill);
                Assert.False(GameScreen.tapMovePending);
                return;
            }
            // With equal cooldowns the earlier slot wins, as in the case of 2000 and 2000.
            Assert.Same(bar[expected], screen.lastSkill);
            Assert.Equal((true, m.x, m.y), (GameScreen.tapMovePending, GameScreen.tapMoveX, GameScreen.tapMoveY));
        });

    [Theory]
    [InlineData("only statuses 0 and 1")]
    [InlineData("not allowed")]
    [InlineData("paused")]
    [InlineData("dead")]
    [InlineData("dying")]
    [InlineData("charging")]
    public void NothingHappensWhenTheFightCannotRun(string why) => Fighting((r, me, m) =>
    {
        GameScreen.touchSkills[0] = NewSkill(1);
        // Low enough to eat a bean, so an empty Sent list shows that eating is held back as well
        // as the attack.
        me.hp = 100;
        switch (why)
        {
            case "only statuses 0 and 1":
                m.status = 1;
                MapScene.current.monstersInMap.addElement(new Monster { status = 0, hp = 10 });
                break;
            case "not allowed": GameScreen.autoPlay = false; break;
            case "paused": GameScreen.autoFightPaused = true; break;
            case "dead": me.state = Character.StateDead; break;
            case "dying": me.state = 5; break;
            // Here the skill in use, template 10, holds back the whole update, although slot 0 has
            // a usable skill.
            case "charging": me.currentSkill = NewSkill(10); break;
        }
        GameScreen.instance.updateServerAutoFight();
        Assert.Empty(r.game.Sent);
        Assert.Null(me.mobFocus);
        Assert.Null(GameScreen.instance.lastSkill);
    });

    [Fact]
    public void AFocusThatStoppedFightingIsDropped() => Fighting((_, me, m) =>
    {
        GameScreen.touchSkills[0] = NewSkill(1);
        var other = new Monster { status = 2, hp = 50 };
        MapScene.current.monstersInMap.addElement(other);
        me.mobFocus = new Monster { status = 1, hp = 50 };
        GameScreen.instance.updateServerAutoFight();
        // Two monsters of status 2 are on the map, yet the call that drops the old focus neither
        // takes a new one nor uses a skill.
        Assert.Null(me.mobFocus);
        Assert.Null(GameScreen.instance.lastSkill);
    });

    [Fact]
    public void WithoutBeansTheFrameUpdateAsksForThemOnceEveryThreeHundredFrames() => Fighting((r, me, _) =>
    {
        me.bag![0] = null;
        GameScreen.autoFightOn = true;
        var askedAt = new List<int>();
        var camera = (MapScene.current.cameraX, MapScene.current.cameraY, MapScene.current.cameraFracX, MapScene.current.cameraFracY);
        try
        {
            for (int t = 1; t <= 900; t++)
            {
                GameCanvas.gameTick = t;
                // Counting before and after the tick ties each request to the frame that sent it.
                int before = r.game.Sent.Count(s => s.command == -114);
                GameScreen.instance.tick();
                if (r.game.Sent.Count(s => s.command == -114) > before) askedAt.Add(t);
            }
        }
        finally
        {
            // the frames ease the camera; the next test finds it where this one did
            (MapScene.current.cameraX, MapScene.current.cameraY, MapScene.current.cameraFracX, MapScene.current.cameraFracY) = camera;
        }
        // The requests fall on ticks divisible by 300, so the first comes at 300 and not as soon
        // as the bag is empty.
        Assert.Equal([300, 600, 900], askedAt);
        // 8E is the command -114 as an unsigned byte (256 - 114 = 142), and the two zero bytes are
        // the length of an empty payload.
        Assert.All(ChatTestKit.Frames(r).Where(f => f.StartsWith("8E", StringComparison.Ordinal)), f => Assert.Equal("8E 00 00", f));
    });
}
