/*
 * Runs the headless client against a scripted connection through entry into an inhabited map. The
 * single test first collects what the client sends, then checks monsters and effects, and last
 * delivers the one effect the client had to ask for. `Drawn` paints a frame and searches the
 * recorder, so a check covers what reaches the screen as well as what is loaded.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.WorldEndToEndTests;

namespace Oriel.Tests;

/// <summary>The whole client, headless, entering a map with monsters and effects beside the spawn.</summary>
[Collection(ClassWideCollection.Name)]
public class MapLifeEndToEndTests
{
    private static readonly WorldSet Inhabited = new(GameDataSet.FindResDir()) { Inhabited = true };

    /// <summary>Whether the last painted frame drew the picture of effect template <paramref name="id"/>.</summary>
    private static bool Drawn(InWorld w, int id) => w.On(() =>
    {
        // Painting and reading the recorder happen in one `On` call, so `LastFrame` is the frame
        // just run.
        w.Client.Host.RunFrame();
        // An effect whose data has not arrived has no texture and counts as not drawn.
        ITexture? t = Effect.findTemplate(id)?.image?.texture;
        return t != null && w.Client.Host.Recorder.LastFrame.Any(c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, t));
    });

    [Fact]
    public void EnteringAsksOnlyForTheMissingSpritesAndDrawsTheServersEffectOnceItArrives()
    {
        using var w = new InWorld();
        w.SendOwnCharacter();
        w.Conn.Send(WorldSet.MapInfoCommand, Inhabited.MapInfo(5));
        List<string> sent = w.Until("D9 00 00");
        // Thirty more frames give late or repeated requests time to show up before counting.
        w.Client.Host.RunFrames(30);
        sent.AddRange(w.Drain());
        // Command 0B with one payload byte, 14 hex, asks for monster template 20.
        Assert.Single(sent, f => f == "0B 00 01 14");
        Assert.DoesNotContain(sent, f => f.StartsWith("0B ", StringComparison.Ordinal) && f != "0B 00 01 14");
        // Command BE carries a two-byte id, 00 29, which is effect 41; effect 102 must cause no
        // request.
        Assert.Single(sent, f => f == "BE 00 02 00 29");
        Assert.DoesNotContain(sent, f => f.StartsWith("BE ", StringComparison.Ordinal) && f != "BE 00 02 00 29");

        var monsters = w.On(() => Enumerable.Range(0, MapScene.current.monstersInMap.size())
            .Select(i => (Monster)MapScene.current.monstersInMap.elementAt(i)!).Select(m => (m.mobId, m.templateId)).ToArray());
        Assert.Equal(new[] { (0, 3), (1, 3), (2, 20), (3, 20) }, monsters);
        Assert.Equal(new[] { 41, 102 }, w.On(() => Enumerable.Range(0, DataEffects.effects.size())
            .Select(i => ((Effect)DataEffects.effects.elementAt(i)!).effectId).ToArray()));
        var (spawnX, spawnY) = Inhabited.Spawn(5);
        // Effects are placed as offsets from the spawn, so the expected positions are spawn plus
        // (dx, dy).
        Assert.Equal(WorldSet.MapEffects.Select(e => (spawnX + e.dx, spawnY + e.dy)), w.On(() => Enumerable.Range(0, DataEffects.effects.size())
            .Select(i => (Effect)DataEffects.effects.elementAt(i)!).Select(e => (e.x, e.y)).ToArray()));

        Assert.True(Drawn(w, 102));
        Assert.False(Drawn(w, 41));
        w.Conn.Send(EffectDataMessages.EffectDataCommand, EffectDataMessages.EffectData(GameDataSet.FindResDir(), EffectDataMessages.ServedEffect));
        LoginRoadBoot.RunUntil(w.Client, () => Effect.findTemplate(41)?.image != null);
        Assert.True(Drawn(w, 41));
        Assert.True(Drawn(w, 102));
        // Further frames must not ask again for sprites already received.
        w.Client.Host.RunFrames(10);
        Assert.DoesNotContain(w.Drain(), f => f.StartsWith("BE ", StringComparison.Ordinal) || f.StartsWith("0B ", StringComparison.Ordinal));
    }
}
