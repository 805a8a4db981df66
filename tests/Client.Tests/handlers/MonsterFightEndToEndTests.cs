using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.MonsterFightMessages;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, on a map of walking, flying and hopping monsters: the served sprite of
/// template 20 and a fight the server decides.</summary>
[Collection(ClassWideCollection.Name)]
public class MonsterFightEndToEndTests
{
    private static readonly string Res = GameDataSet.FindResDir();
    private static readonly WorldSet Roaming = new(Res) { Inhabited = true, Roaming = true };

    /// <summary>A client in the roaming map, standing on the spawn, once it has asked for template 20.</summary>
    private static InWorld Enter()
    {
        var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, Roaming.MapInfo(MapId, 0, SpawnColumn));
        List<string> sent = w.Until("D9 00 00");
        if (!sent.Contains("0B 00 01 14")) w.Until("0B 00 01 14");
        var (x, y) = Roaming.Spawn(MapId, SpawnColumn);
        w.StandAt(x, y);
        return w;
    }

    private static Monster At(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;

    /// <summary>Whether the last painted frame drew <paramref name="texture"/>.</summary>
    private static bool Drawn(InWorld w, Func<ITexture?> texture) => w.On(() =>
    {
        w.Client.Host.RunFrame();
        ITexture? t = texture();
        return t != null && w.Client.Host.Recorder.LastFrame.Any(c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, t));
    });

    [Fact]
    public void TheServedSpriteGivesTheTemplate20MonstersTemplate7sSizeAndRowsAndTheyAreDrawn()
    {
        using var w = Enter();
        var template7 = new EffectData();
        template7.loadFromBytesV2(RecordStore.toSigned(File.ReadAllBytes(Path.Combine(Res, "Mob", "7", "data.bin"))));
        Assert.True(template7.width > 0 && template7.height > 0);
        Assert.Equal([(0, 0), (0, 0)], w.On(() => new[] { (At(Template20Index).width, At(Template20Index).height), (At(Template20Index + 1).width, At(Template20Index + 1).height) }));

        w.Conn.Send(TemplateData, Template20Data(Res));
        LoginRoadBoot.RunUntil(w.Client, () => Monster.templates[AskedTemplate].data?.image != null);
        Assert.Equal([(template7.width, template7.height), (template7.width, template7.height)],
            w.On(() => new[] { (At(Template20Index).width, At(Template20Index).height), (At(Template20Index + 1).width, At(Template20Index + 1).height) }));
        w.Client.Host.RunSteps(2);
        Assert.Equal(2, w.On(() => (int)Monster.templates[AskedTemplate].data!.formatKind));
        Assert.Equal([5, 6], w.On(() => At(Template20Index).attackFrames));
        Assert.Equal([8], w.On(() => At(Template20Index + 1).hurtFrames));
        Assert.True(Drawn(w, () => Monster.templates[AskedTemplate].data?.image?.texture), "the template-20 monsters are not drawn");
        // the walkers, flyers and hoppers of the package are drawn from their own pictures
        foreach (Roamer r in Roamers)
            Assert.True(Drawn(w, () => Monster.templates[r.Template].data?.image?.texture), "template " + r.Template + " is not drawn");
        Assert.DoesNotContain(w.Drain(), f => f.StartsWith("0B ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFightPlaysWithoutAFailureTheStrikeCostsItsDamageOnceAndTheDeadMonsterLeavesItsDrops()
    {
        using var w = Enter();
        using var logs = new LogCapture();
        w.Conn.Send(TemplateData, Template20Data(Res));
        LoginRoadBoot.RunUntil(w.Client, () => Monster.templates[AskedTemplate].data?.image != null);
        w.On(() =>
        {
            Character.myCharacter.hp = Character.myCharacter.maxHp = 1000;
            // no task: the task guide's hint would take flying-text slots of its own
            Character.myCharacter.task = null;
            FlyingTexts.Clear();
            return 0;
        });

        var texts = new FlyingTextWatch();
        w.Conn.SendFight(Roaming);
        // the strike waits for the near walker's attack
        texts.RunUntil(w.Client, () => Character.myCharacter.hp != 1000);
        // a melee strike: the walker stands one body width beside the own character
        var struck = w.On(() => (Character.myCharacter.hp, At(NearWalker).status, Math.Abs(At(NearWalker).x - Character.myCharacter.x) - At(NearWalker).width));
        Assert.Equal((1000 - AttackDamage, Monster.STATE_ATTACK, 0), struck);
        texts.RunUntil(w.Client, () => At(FirstIndex).status == Monster.STATE_GONE && MapScene.current.itemsInMap.size() == 3);
        texts.RunSteps(w.Client, 120);

        Assert.Equal(1000 - AttackDamage, w.On(() => Character.myCharacter.hp));
        Assert.Single(texts.Started, t => t.text == "-" + AttackDamage);
        var dead = w.On(() => (At(FirstIndex).status, At(FirstIndex).x, At(FirstIndex).y, At(SecondIndex).status));
        Assert.Equal((Monster.STATE_GONE, 0, 0, Monster.STATE_GONE), dead);
        int[] items = w.On(() => Enumerable.Range(0, MapScene.current.itemsInMap.size()).Select(i => (int)((ItemMap)MapScene.current.itemsInMap.elementAt(i)!).itemMapId).ToArray());
        Assert.Equal([.. DeathDrops.Select(d => d.id), DieDropItem], items);
        Assert.Contains(texts.Started, t => t.text == "-1.234" && t.colour == 5);

        // what the other messages changed: every flag cleared again, the hit, the miss, the revival and the other player
        var after = w.On(() => Enumerable.Range(FirstRoamerIndex, Roamers.Length).Select(At)
            .All(m => !m.statusFlag1 && !m.isRooted && !m.statusFlag3 && !m.isFrozen && !m.isBound));
        Assert.True(after);
        Assert.Equal((60L, 90L, 700L), w.On(() => (At(FirstRoamerIndex + 4).hp, At(FirstRoamerIndex + 5).hp, At(FirstRoamerIndex + 3).maxHp)));
        Assert.Equal(420, w.On(() => GameScreen.findCharacter(OtherPlayerId)!.hpAfterHit));

        string failures = string.Join("\n", logs.Lines.Select(l => l.Line)
            .Where(l => l.Contains("onMessage ", StringComparison.Ordinal) || l.Contains("LOi tai") || l.Contains("Loi tai") || l.Contains("lineee", StringComparison.Ordinal)));
        Assert.True(failures.Length == 0, failures);
    }
}
