/*
 * Checks how map and character effects find their template, step through its frames and leave
 * their list. An Effect looks its template up by id in the static Effect.templates when it is
 * made, and a missing one is requested with message −66. After that update() picks the frame and
 * position and paint() draws them, so the tests update before they paint. World effects run
 * through DataEffects.updateAll, attached ones sit in their owner's effects list. WorldFixture
 * holds the shared state and the sent messages.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class EffectTests : IDisposable
{
    private readonly WorldFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A loaded template of one 4 × 4 piece drawn by every frame, on the given sequence.</summary>
    private static EffectData Template(int id, params short[] sequence)
    {
        // The bytes hold one piece and one frame and stop before any sequence list. The sequence
        // is put in after loading, because loading sets defaultSequence itself, and registering
        // lets a new Effect find the template without a request.
        var t = new EffectData { id = id, image = Image.createImage() };
        t.loadFromBytesV2(Bytes.Signed("01 00 00 00 04 04 00 01 01 00 00 00 00 00"));
        t.defaultSequence = sequence;
        Effect.registerTemplate(t);
        return t;
    }

    /// <summary>
    /// Samples after each update, so the first entry is the state after one step and not the one
    /// the constructor left.
    /// </summary>
    private static int[] Run(Effect e, int updates, Func<Effect, int> seen)
    {
        var shown = new int[updates];
        for (int i = 0; i < updates; i++)
        {
            e.update();
            shown[i] = seen(e);
        }
        return shown;
    }

    [Fact]
    public void TheFixedListsCycleWhateverTheTemplate()
    {
        var e = new Effect(44, 0, 0, 2, -1, 1);
        Assert.Equal(new[] { 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 4 }, Run(e, 11, x => x.frame));
        // their data is that of template 106, asked for once
        Assert.Equal(new[] { "-66: 00 6A" }, world.Sent);
        // The request names 106 (00 6A), yet the template is registered under the effect's own id,
        // 44.
        Assert.NotNull(Effect.findTemplate(44));
    }

    [Fact]
    public void TheEleventhTemplateDropsTheFiveOldest()
    {
        for (int id = 1; id <= 11; id++) _ = new Effect(id, 0, 0, 2, 1, 1);
        // Ids 1 to 5 go when 11 arrives, which leaves 6 to 11.
        Assert.Equal(6, Effect.templates.size());
        Assert.Null(Effect.findTemplate(5));
        Assert.NotNull(Effect.findTemplate(6));
        // Id 6 is still held, so making it again adds no twelfth request.
        _ = new Effect(6, 0, 0, 2, 1, 1);
        Assert.Equal(11, world.Sent.Count);
    }

    [Fact]
    public void OneMapKeepsEveryTemplate()
    {
        // On map 130 the limit does not apply, so the same eleven effects leave all eleven
        // templates.
        MapScene.current.mapId = 130;
        for (int id = 1; id <= 11; id++) _ = new Effect(id, 0, 0, 2, 1, 1);
        Assert.Equal(11, Effect.templates.size());
    }

    [Fact]
    public void AMissingTemplateIsAskedForOnceAndDrawsWhenTheServerSendsIt()
    {
        var first = new Effect(41, 50, 60, 4, -1, 1);
        var second = new Effect(41, 70, 60, 4, -1, 1);
        Assert.Equal(new[] { "-66: 00 29" }, world.Sent);
        Assert.Equal(new object[] { "41" }, Enumerable.Range(0, Effect.mapIds.size()).Select(Effect.mapIds.elementAt));
        // The same recorder is used before and after the reply; as no region is recorded before
        // it, any found later comes from the delivered data.
        var g = new RecordingGraphics();
        first.update();
        first.paint(g);
        Assert.DoesNotContain(g.recorded, c => c.op == "region");

        MapFixture.Deliver(-66, Bytes.ToHex(Oriel.Scripted.EffectDataMessages.EffectData(Oriel.Scripted.GameDataSet.FindResDir(), 41)));
        Assert.NotNull(Effect.findTemplate(41)!.image);
        // Both effects were made before the data came and are not made again, which shows that
        // waiting effects pick it up on their next update.
        first.update();
        second.update();
        first.paint(g);
        second.paint(g);
        Assert.Contains(g.recorded, c => c.op == "region");
        Assert.Single(world.Sent);
    }

    [Fact]
    public void APackagedTemplateDrawsItsFrameAtThePosition()
    {
        var e = new Effect(102, 200, 150, 4, -1, 1);
        Assert.Empty(world.Sent);
        EffectData t = Effect.findTemplate(102)!;
        Assert.NotNull(t.image);
        e.update();
        var g = new RecordingGraphics();
        e.paint(g);
        SpriteFrame f = t.frames[e.frame]!;
        // Each part belongs at the effect's position plus its own offset; parts whose piece id is
        // not on the sheet are left out, as paint skips them.
        var expected = Enumerable.Range(0, f.pieceIds.Length).Where(k => t.findPiece(f.pieceIds[k]) != null)
            .Select(k => (200 + f.dx[k], 150 + f.dy[k])).ToArray();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, g.recorded.Where(c => c.op == "region").Select(c => (c.x, c.y)));
        Assert.Equal(new object[] { "102" }, Enumerable.Range(0, Effect.loadedIds.size()).Select(Effect.loadedIds.elementAt));
    }

    [Fact]
    public void PlayingTwiceWithADelayThenLeaving()
    {
        Template(500, 10, 11, 12, 13);
        var e = new Effect(500, 0, 0, 2, 2, 3);
        DataEffects.addEffect(e);
        var frames = new List<int>();
        var visible = new List<bool>();
        var listed = new List<bool>();
        for (int i = 0; i < 10; i++)
        {
            DataEffects.updateAll();
            frames.Add(e.frame);
            visible.Add(e.visible);
            listed.Add(DataEffects.effects.contains(e));
        }
        // The index moves before the frame is read, so the first round shows 11, 12, 13 and not
        // 10. Frame 13 then stays for two more updates during the delay of 3, and the second round
        // shows 11 and 12.
        Assert.Equal(new[] { 11, 12, 13, 13, 13, 11, 12 }, frames.Take(7));
        // Hiding and leaving are separate: the eighth update hides the effect, and the tenth takes
        // it off the list.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < 7), visible);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < 9), listed);
    }

    [Fact]
    public void AFollowingEffectFollowsItsOwnerForEver()
    {
        Template(501, 1, 2, 3);
        var owner = new Character { x = 10, y = 20 };
        var e = new Effect(501, owner, 2, -1, 1, 0);
        owner.effects.addElement(e);
        Assert.Equal((4, -1), (e.playMode, e.flip));
        // 40 updates are more than thirteen rounds of the three frames. The owner moves before the
        // update, so the effect must catch up within the same step.
        for (int i = 0; i < 40; i++)
        {
            owner.x += 3;
            e.update();
            Assert.Equal((owner.x, owner.y), (e.x, e.y));
        }
        Assert.True(owner.effects.contains(e));
        // an attached effect does not note its id as a world effect's
        Assert.Equal(0, Effect.loadedIds.size());
    }

    [Fact]
    public void AFollowingEffectWithCountsLeavesItsOwner()
    {
        Template(501, 1, 2);
        var owner = new Character();
        var e = new Effect(501, owner, 2, 2, 1, 0);
        owner.effects.addElement(e);
        // The count of 2 lets the effect end and remove itself from its owner; the bound of 20
        // keeps the loop finite if it does not.
        for (int i = 0; i < 20 && owner.effects.contains(e); i++) e.update();
        Assert.False(owner.effects.contains(e));
    }

    /// <summary>
    /// Facing right it stands 15 px left of the owner, 100 − 15 = 85; facing left at 115 and
    /// flipped. It is 25 px up, y 75, and a form of 1 raises it 10 more, to 65.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 85, 0, 75)]
    [InlineData(-1, 0, 115, 1, 75)]
    [InlineData(1, 1, 85, 0, 65)]
    public void ABesideEffectStandsByItsOwner(int dir, int form, int x, int flip, int y)
    {
        EffectData t = Template(78, 1, 2, 3);
        // Index 3 matches the owner's state of 3, by which the update chooses the sequence.
        t.sequences[3] = [0, 0];
        var owner = new Character { x = 100, y = 100, dir = dir, formKind = (sbyte)form, state = 3 };
        var e = new Effect(78, owner, 2, -1, 1, 0);
        Assert.Equal(5, e.playMode);
        e.update();
        Assert.Equal((x, flip, y), (e.x, e.flip, e.y));
        Assert.Same(t.sequences[3], e.sequence);
    }

    [Fact]
    public void AFailingUpdateLeavesTheList()
    {
        Template(78, 1, 2, 3);
        // Template 78 stands beside an owner, and this effect has none, so its update fails;
        // updateAll must drop it and not let the exception out.
        var e = new Effect(78, 0, 0, 2, -1, 1);
        DataEffects.addEffect(e);
        DataEffects.updateAll();
        Assert.Equal(0, DataEffects.effects.size());
    }

    [Fact]
    public void ASectionLoopPlaysOutWhenThePlayerComesNear()
    {
        Template(502, 0, 1, 2, 3, 4, 5, 6, 7);
        // loopEnd is exclusive: while the player is far away the index stays within 2 to 4.
        var e = new Effect(502, 300, 300, 2, -1, 1) { playMode = 0, loopStart = 2, loopEnd = 5 };
        Character.myCharacter.x = Character.myCharacter.y = 0;
        int[] far = Run(e, 12, x => x.frameIndex);
        Assert.All(far, i => Assert.InRange(i, 2, 4));
        (Character.myCharacter.x, Character.myCharacter.y) = (320, 290);
        int[] near = Run(e, 4, x => x.frameIndex);
        // the rest plays out (6, then the end at 7 restarts from 0)
        Assert.Contains(6, near);
        Assert.Contains(0, near);
    }
}
