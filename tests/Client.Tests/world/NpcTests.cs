/*
 * Checks what an NPC takes from its template, what it paints in its different kinds and states,
 * and how update moves its countdown and task marker. Image tests put known pictures in the
 * small-image cache with HeldImages, paint into a recording surface, and let Drawn turn the
 * recorded images back into ids. Templates, the cache, the popup and the celebration flag are
 * static, so each test fills the template table it needs, and Dispose clears several of these
 * before the base fixture cleans up.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class NpcTests : FocusFixture
{
    public override void Dispose()
    {
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        SmallImage.resetClassState();
        (MapScene.current.zoneId, MessagePopup.current) = (0, null);
        base.Dispose();
    }

    /// <summary>Held small images of the given ids; the image of each by its id.</summary>
    private static Dictionary<Image, int> HeldImages(params int[] ids)
    {
        SmallImage.cacheSize = 600;
        // The id is the index into this array, so ids passed in must be below 600.
        SmallImage.cache = new SmallImageEntry?[600];
        var images = new Dictionary<Image, int>();
        foreach (int id in ids)
        {
            var image = Image.createImage(8, 10);
            images[image] = id;
            SmallImage.cache[id] = new SmallImageEntry(image, id);
        }
        return images;
    }

    private static (int id, int x, int y)[] Drawn(Npc npc, Dictionary<Image, int> images)
    {
        var g = new RecordingGraphics();
        npc.paint(g);
        npc.paintName(g);
        // Draws of images that are not held, such as text or marks, are left out, so an empty
        // result means that no held picture was painted.
        return g.recorded.Where(c => c.image != null && images.ContainsKey(c.image)).Select(c => (images[c.image!], c.x, c.y)).ToArray();
    }

    [Fact]
    public void TheBeanTreeKindDrawsNothingAndTheSignKindDraws545()
    {
        var images = HeldImages(265, 545);
        // The template id picks the kind, so the table has to reach at least 6 for the three NPCs
        // made below.
        Npc.templates = Enumerable.Range(0, 8).Select(i => new NpcTemplate { templateId = i, name = "n" }).ToArray();
        var tree = new Npc(0, 0, 100, 100, 4, 0);
        var g = new RecordingGraphics();
        tree.paint(g);
        tree.paintName(g);
        // Looks at the whole recording, so neither a picture nor a name may appear for kind 4.
        Assert.Empty(g.recorded);
        // The sign is painted 5 px below the NPC's y, at 105 for 100, while the plain kind 3 is
        // painted at its y.
        Assert.Equal(new[] { (545, 100, 105) }, Drawn(new Npc(1, 0, 100, 100, 6, 0), images));
        Assert.Equal(new[] { (265, 100, 100) }, Drawn(new Npc(2, 0, 100, 100, 3, 0), images));
    }

    [Fact]
    public void TheFocusArrowShowsOverTheFocusedNpcUnlessASpeechPopupShows()
    {
        HeldImages(265);
        // the strip of marks as loaded, without the packaged picture
        var flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static;
        // The strip sits behind a property that loads on first use. Setting both private fields
        // makes it look loaded, so the property returns the blank image and opens no file.
        var field = typeof(Monster).GetField("hpBar", flags)!;
        var tried = typeof(Monster).GetField("hpBarTried", flags)!;
        object? oldImage = field.GetValue(null), oldTried = tried.GetValue(null);
        field.SetValue(null, Image.createImage(20, 20));
        tried.SetValue(null, true);
        try
        {
            Npc.templates = Enumerable.Range(0, 4).Select(i => new NpcTemplate { templateId = i }).ToArray();
            var npc = new Npc(0, 0, 100, 100, 3, 0);
            // Counts draws of the first 9 by 6 cell of the strip, which is the arrow; other cells
            // do not count.
            int Arrows()
            {
                var g = new RecordingGraphics();
                npc.paint(g);
                return g.recorded.Count(c => c.image == Monster.hpBarImage && (c.sx, c.sy, c.w, c.h) == (0, 0, 9, 6));
            }
            Assert.Equal(0, Arrows());
            me.npcFocus = npc;
            Assert.Equal(1, Arrows());
            MessagePopup.current = new MessagePopup();
            Assert.Equal(0, Arrows());
        }
        finally
        {
            // These fields are static and outlive the test; left changed, they would give later
            // tests the blank strip.
            field.SetValue(null, oldImage);
            tried.SetValue(null, oldTried);
        }
    }

    [Fact]
    public void AnNpcOffScreenOrHiddenIsNotDrawn()
    {
        var images = HeldImages(265);
        Npc.templates = Enumerable.Range(0, 4).Select(i => new NpcTemplate { templateId = i }).ToArray();
        // The same kind at x 100 does paint picture 265, so the distance, the hidden flag and the
        // absent state are each what stops the drawing.
        Assert.Empty(Drawn(new Npc(0, 0, 900, 100, 3, 0), images));
        Assert.Empty(Drawn(new Npc(0, 0, 100, 100, 3, 0) { npcHidden = true }, images));
        Assert.Empty(Drawn(new Npc(0, Character.StateAbsent, 100, 100, 3, 0), images));
    }

    [Fact]
    public void TheCountdownStopsAtZero()
    {
        var npc = new Npc(0, 0, 10, 10, 51, 0);
        npc.setCountdown(0, 1);
        // Moving the last tick back by 5000 ms lets the countdown see five seconds pass without
        // waiting. The second round shows that it stays at 0 and does not turn negative.
        npc.countdownTick -= 5000;
        npc.update();
        npc.countdownTick -= 5000;
        npc.update();
        Assert.Equal(0, npc.countdown);
    }

    private static int Count(int effectId) =>
        Enumerable.Range(0, DataEffects.effects.size()).Count(i => DataEffects.effects.elementAt(i) is Effect e && e.effectId == effectId);

    [Fact]
    public void TheTemplate50ShowEndsAfter110FramesAndHidesTheNpc()
    {
        Npc.templates = Enumerable.Range(0, 60).Select(i => new NpcTemplate { templateId = i }).ToArray();
        var npc = new Npc(0, 0, 100, 100, 50, 0) { imageIds = new[] { 1 } };
        Npc.celebrating = true;
        var g = new Graphics();
        // Clears effects left from before, so that the counts cover this show alone.
        DataEffects.effects.removeAllElements();
        for (int i = 0; i < 110; i++)
        {
            // The ticks run from 1 to 110, which holds 36 multiples of 3 and 7 of 15, the numbers
            // expected below.
            GameCanvas.gameTick = i + 1;
            npc.paint(g);
        }
        // a rising spark every third frame, a falling one every fifteenth
        Assert.Equal((36, 7), (Count(19), Count(18)));
        DataEffects.effects.removeAllElements();
        Assert.False(Npc.celebrating);
        Assert.Equal(110, Npc.celebrationFrames);
        // The NPC disappears by taking template 4, the kind that paints nothing, so the hidden
        // flag is not involved.
        Assert.Equal(4, npc.npcTemplate!.templateId);
    }

    [Fact]
    public void TheClassNpcShowsSequence62OnTheTasksLastStepAndNoneBefore()
    {
        // Ids start at 1, so sequence 62 sits at index 61; an off-by-one in the lookup would show
        // as another id.
        GameScreen.animationTemplates = Enumerable.Range(1, 100).Select(i => (AnimTemplate?)new AnimTemplate(i, new[] { new AnimFrame(0, 0, i) })).ToArray();
        Npc.templates = Enumerable.Range(0, 12).Select(i => new NpcTemplate { templateId = i }).ToArray();
        (me.mainTaskId, me.skillClass) = (9, new CharacterClass { classId = 1 });
        me.task = new TaskInfo(1, 0, "t", "d", new[] { "a", "b" }, new short[2], 0, new[] { "", "" });
        var npc = new Npc(0, 0, 10, 10, 9, 0);
        npc.update();
        Assert.Null(npc.taskMarker);
        // The task has two steps, so step 1 is the last and the marker may appear; at step 0 it
        // stayed null.
        me.task.step = 1;
        npc.update();
        Assert.Equal(62, npc.taskMarker!.id);
        Assert.Equal(0, npc.markerFrame);
    }

    [Fact]
    public void TheConstructorTakesItsShapeFromTheTemplate()
    {
        Npc.templates = Enumerable.Range(0, 52).Select(i => new NpcTemplate { templateId = i, name = "n" + i }).ToArray();
        // Template 42 gives a body height of 45 and the name, while state, position and avatar
        // come from the arguments.
        var tall = new Npc(2, 3, 40, 50, 42, 7);
        Assert.Equal((45, "n42", 3, 40, 50, 7), (tall.bodyHeight, tall.name, tall.state, tall.shadowX, tall.shadowY, tall.avatarId));
        var counter = new Npc(1, 2, 0, 0, 51, 0);
        Assert.Equal((false, 2), (counter.castsShadow, counter.imageIndex));
        // Id 99 lies beyond the 52 templates, and the NPC gets a template with that id instead of
        // failing.
        Assert.Equal(99, new Npc(0, 0, 0, 0, 99, 0).npcTemplate!.templateId);
    }
}
