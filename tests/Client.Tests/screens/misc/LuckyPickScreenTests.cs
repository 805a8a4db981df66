/*
 * Drives the shared lucky pick screen frame by frame and checks the path from an offer to the
 * prize strip. The constructor sets a 512 × 300 window, a player with 15 gold and two tickets, and
 * a clock that moves when a test sets it. Offer opens the screen in state 0, EndCircling takes it
 * to state 1, PickAndLand pays for an orb and waits for it to land, and button 0 then throws the
 * picked orbs in state 2. Prizes handed to setPrizes bring the strip in state 5. The screen, the
 * player and the canvas are static, so Dispose resets what later tests could see.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The lucky pick in the default window (512 × 300): the circling path, paying picks, the two buttons with
/// their requests, the result strip and the picture.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LuckyPickScreenTests : IDisposable
{
    /// <summary>
    /// The four fixtures are made in the order drawing, map, session, images, and Dispose releases
    /// them in reverse.
    /// </summary>
    private readonly DrawingFixture fx = new();
    private readonly MapFixture map = new();
    private readonly RecordingSession.Installed net = RecordingSession.Install();
    private readonly HeldSmallImages small;
    private static LuckyPickScreen pick => LuckyPickScreen.instance;
    private static Character me => Character.myCharacter;

    public LuckyPickScreenTests()
    {
        (GameCanvas.width, GameCanvas.height, GameCanvas.halfWidth, GameCanvas.halfHeight) = (512, 300, 256, 150);
        CommonUtil.initTrig();
        Character.clearMyCharacter();
        me.x = 300;
        me.y = 300;
        me.gold = 15;
        me.bag = [new Item { template = new ItemTemplate(1000, 0, 0, "vé", "", 0, 0, 0, 0, false), quantity = 2 }];
        MapScene.current.cameraY = 0;
        MapScene.current.cameraMaxX = 800;
        // Circling and throwing end at times counted from this clock, so a test jumps to the end
        // of a phase by setting it and need not wait.
        GameCanvas.cachedTime = 1_000_000;
        // held small images count as fresh from the canvas time they are made at
        small = new HeldSmallImages(600);
        GameCanvas.isTouch = true;
        GameCanvas.clearPointer();
        GameCanvas.clearKeyPress();
        GameScreen.infoLine.popup.clear();
        GameScreen.instance.show();
        // Emptied last, so that nothing sent while the world was being shown counts as a request
        // of the test.
        net.game.Clear();
    }

    public void Dispose()
    {
        GameCanvas.currentScreen = null;
        // Opening an offer raises these three flags, and they are static, so a test that ends with
        // the screen still open would leave them set.
        GameScreen.instance.summonShown = GameScreen.subScreenShown = AutoAssistant.drawShown = false;
        GameScreen.infoLine.popup.clear();
        GameCanvas.clearPointer();
        GameCanvas.clearKeyPress();
        Character.clearMyCharacter();
        DataEffects.effects.removeAllElements();
        small.Dispose();
        net.Dispose();
        map.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Orbs carry the item ids 540, 541 and so on. The price is 10 a pick, and 1000 is the template
    /// of the two tickets in the bag. Currency 0 pays in gold, 1 in gems.
    /// </summary>
    private static void Offer(sbyte currency = 0, int orbs = 4) =>
        pick.start(Enumerable.Range(540, orbs).Select(i => (short)i).ToArray(), currency, 10, 1000);

    /// <summary>Frames until the circling ends and the orbs are still.</summary>
    private static void EndCircling()
    {
        // With the clock exactly at the end time, one tick is enough to leave state 0.
        GameCanvas.cachedTime = pick.circleUntil;
        pick.tick();
        Assert.Equal(1, pick.state);
    }

    /// <summary>
    /// Needs the circling to be over and the pick to be affordable: a refused orb never gets a
    /// target, so it would not land. The limit of 100 frames turns that into a failed assertion
    /// instead of an endless loop.
    /// </summary>
    private static void PickAndLand(int i)
    {
        pick.pick(i);
        for (int f = 0; f < 100 && !pick.orbs[i].picked; f++) pick.tick();
        Assert.True(pick.orbs[i].picked, "orb " + i + " never lands");
    }

    /// <summary>
    /// Sets the key again for each press and lets the screen read it at once, without a tick. Key
    /// 12 stands for button 0 and key 13 for button 1; the first press selects a button and a press
    /// on the selected one runs it.
    /// </summary>
    private static void PressKey(int key)
    {
        GameCanvas.keyPress[key] = true;
        pick.handleInput();
    }

    /// <summary>The lucky-pick requests sent (the world beneath sends its own).</summary>
    private string[] Sent => net.game.Texts.Where(t => t.StartsWith("-127:")).ToArray();

    [Fact]
    public void TheOrbsCircleTwoPointsAFrameOnTheirPathUntilTheTimeIsUp()
    {
        Offer();
        Assert.Same(pick, GameCanvas.currentScreen);
        Assert.True(GameScreen.instance.summonShown && GameScreen.subScreenShown && AutoAssistant.drawShown);
        // The centre height is 150 / 3 + 30 = 80, and the path starts at the rightmost point, 360
        // + 50 = 410.
        Assert.Equal((50, 360, 150 / 3 + 30), (pick.radius, pick.centerX, pick.centerY));
        Assert.Equal((410, pick.centerY), (pick.pathX[0], pick.pathY[0]));
        // Four orbs start 25 path points apart, which the frame loop below relies on when it looks
        // up orb 1 at 25 + 2 × frame.
        Assert.Equal((0, 25, 50, 75), (pick.orbs[0].pathIndex, pick.orbs[1].pathIndex, pick.orbs[2].pathIndex, pick.orbs[3].pathIndex));
        Assert.Equal(290, pick.pickTargetY);
        Assert.Equal((470, 408, -1, 1), (me.x, me.y, me.dir, me.state));
        Assert.Equal(400, MapScene.current.cameraX);
        // The length of the circling and the orbs' speeds vary between runs, so they are checked
        // as ranges and the end time is read from the screen.
        Assert.InRange(pick.circleUntil - GameCanvas.cachedTime, 1000, 1999);
        Assert.All(pick.orbs, o => Assert.InRange(o.vx, 2, 4));
        Assert.All(pick.orbs, o => Assert.InRange(o.dirX, -1, 1));

        for (int frame = 1; frame <= 3; frame++)
        {
            // Each frame advances two points: after frame 3 orb 0 stands at point 6 and orb 1 at
            // point 31.
            pick.tick();
            Assert.Equal((pick.pathX[2 * frame], pick.pathY[2 * frame]), (pick.orbs[0].x, pick.orbs[0].y));
            Assert.Equal((pick.pathX[25 + 2 * frame], pick.pathY[25 + 2 * frame]), (pick.orbs[1].x, pick.orbs[1].y));
            Assert.Equal(0, pick.state);
        }
        // the point where it stands when the time runs out is kept
        var stopped = (pick.orbs[0].x, pick.orbs[0].y);
        EndCircling();
        Assert.Equal(stopped, (pick.orbs[0].x, pick.orbs[0].y));
    }

    [Fact]
    public void AnOfferWithoutOrbsIsNotedAndShowsNothing()
    {
        // The flag is raised although there is nothing to draw, while the world stays the current
        // screen.
        pick.start(Array.Empty<short>(), 0, 10, 1000);
        Assert.True(AutoAssistant.drawShown);
        Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
    }

    [Theory]
    [InlineData(0, "Bạn không đủ vàng")]
    [InlineData(1, "Bạn không đủ ngọc")]
    public void TwoTicketsPayTheFirstTwoPicksAndMoneyTheThird(sbyte currency, string refusal)
    {
        // The gem case takes the gold away, so a third pick charged to the wrong purse would be
        // refused and show up here.
        if (currency != 0) (me.gold, me.gems) = (0, 15);
        Offer(currency);
        EndCircling();
        PickAndLand(0);
        PickAndLand(1);
        pick.tick();
        // Both tickets are used and nothing is owed yet.
        Assert.Equal((2, 0), (pick.tickets, pick.totalCost));
        PickAndLand(2);
        pick.tick();
        // The third pick finds no ticket left and costs 10, which the 15 at hand still cover, so
        // no notice has been queued.
        Assert.Equal(10, pick.totalCost);
        Assert.Equal(0, GameScreen.infoLine.popup.queue.size());

        // 15 is below the price and the cost so far: the orb stays free
        pick.pick(3);
        // -999 is the target height of an orb that has not been picked. The refusal leaves it so,
        // and the last picked orb is still number 2.
        Assert.Equal(-999, pick.orbs[3].targetY);
        Assert.Equal(2, pick.lastPicked);
        var notice = (ChatMessage)GameScreen.infoLine.popup.queue.lastElement()!;
        Assert.Equal(refusal, notice.text);
        Assert.True(pick.anyPicked);
    }

    [Fact]
    public void TheThrowCastsTheThrowingAnimationOnThePlayer()
    {
        // The animation table is shared by the whole game, so it is kept and put back in the
        // finally block. Twenty entries are enough to reach number 13, the one expected on the
        // player.
        var saved = GameScreen.skillAnimations;
        GameScreen.skillAnimations = [.. Enumerable.Range(0, 20).Select(i => SkillFixture.Animation(i))];
        me.currentSkill = new Skill { skillId = 1, coolDown = 500, template = new SkillTemplate { id = 0, type = 1 } };
        try
        {
            Offer();
            EndCircling();
            PickAndLand(0);
            // The first press selects button 0 and the second throws, which is possible because
            // orb 0 has landed.
            PressKey(12);
            PressKey(12);
            Assert.Equal(2, pick.state);
            Assert.Same(GameScreen.skillAnimations[13], me.skillPaint);
            Assert.False(me.skillInAir != 0);
        }
        finally
        {
            GameScreen.skillAnimations = saved;
            me.currentSkill = null;
        }
    }

    [Fact]
    public void TheThrowAsksOnceForThePrizesWhichThenFillTheStrip()
    {
        Offer();
        EndCircling();
        // button 0 only selects at first, and a second press still needs a landed orb
        PressKey(12);
        Assert.Equal((0, 1), (pick.selectedButton, (int)pick.state));
        PressKey(12);
        Assert.Equal(1, pick.state);
        PickAndLand(0);
        PickAndLand(1);
        PickAndLand(2);
        // Button 0 is still selected from the earlier presses, so one press is enough now that
        // orbs have landed.
        PressKey(12);
        Assert.Equal(2, pick.state);
        Assert.InRange(pick.throwUntil - GameCanvas.cachedTime, 2000, 2999);

        // The clock stands still during these 40 frames: the flash and the player's frame 20
        // appear, but the request has to wait for the end time.
        for (int f = 0; f < 40; f++) pick.tick();
        Assert.True(pick.showFlash);
        Assert.Equal(20, me.frame);
        Assert.Empty(Sent);
        GameCanvas.cachedTime = pick.throwUntil;
        // Five frames past the end time must still give one request. Its last byte, 03, is the
        // number of picked orbs.
        for (int f = 0; f < 5; f++) pick.tick();
        Assert.Equal(new[] { "-127: 02 03" }, Sent);

        pick.setPrizes([12, 13, 14]);
        for (int f = 0; f < 20 && pick.state < 5; f++) pick.tick();
        Assert.Equal(5, pick.state);
        Assert.False(pick.showFlash);
        // The prizes go to the three picked orbs in order, and the fourth keeps its offered id
        // 543.
        Assert.Equal(new[] { 12, 13, 14, 543 }, pick.orbs.Select(o => o.itemId));
        Assert.Equal((141, -40), (pick.boxX, pick.boxY));
        // The strip falls faster by one pixel each frame: 1 + 2 + … + 12 = 78 takes it from -40 to
        // 38. A step of 13 would reach 51, so the next frame stops it at 50.
        for (int f = 1; f <= 12; f++) pick.tick();
        Assert.Equal(38, pick.boxY);
        pick.tick();
        Assert.Equal(50, pick.boxY);

        // the world's ticks have swept the unpainted small images away
        using var held = new HeldSmallImages(600);
        var g = new RecordingGraphics();
        pick.paint(g);
        var prizes = held.Drawn(g).Where(d => d.id is >= 12 and <= 14).Select(d => (d.id, d.call.x, d.call.y)).ToArray();
        // The prizes lie 30 px apart and 10 px below the strip's top at 50; orb 543 was not picked
        // and is left out by the id filter.
        Assert.Equal(new[] { (12, 216, 60), (13, 246, 60), (14, 276, 60) }, prizes);

        // button 0 is still the selected one: this press asks for a new draw in gold
        PressKey(12);
        Assert.Equal(new[] { "-127: 02 03", "-127: 00" }, Sent);

        // Button 1 follows the same rule as button 0: selected by the first press, and leaving for
        // the world on the second.
        PressKey(13);
        Assert.Same(pick, GameCanvas.currentScreen);
        PressKey(13);
        Assert.Same(GameScreen.instance, GameCanvas.currentScreen);
        Assert.False(GameScreen.instance.summonShown);
        // Closing adds no lucky pick request to the two already sent.
        Assert.Equal(2, Sent.Length);
        Assert.DoesNotContain(net.game.Texts, t => t.StartsWith("-39:"));
    }

    [Fact]
    public void TapsPickOrbsAndPressTheButtons()
    {
        Offer();
        // One circling frame puts the orbs on their path, and the frame that ends the circling
        // keeps them there, so the tap below has a real position to aim at.
        pick.tick();
        EndCircling();
        PrizeOrb o = pick.orbs[1];
        // Orbs have world coordinates and the pointer has screen ones, so the camera is
        // subtracted. The 5 px offset shows that a near hit counts.
        Tap(o.x - MapScene.current.cameraX - 5, o.y - MapScene.current.cameraY + 5);
        Assert.Equal(1, pick.lastPicked);
        Assert.InRange(o.targetY, 287, 292);
        Tap(LuckyPickScreen.buttonX[1] + 10, LuckyPickScreen.buttonY + 10);
        Assert.Equal(1, pick.selectedButton);
    }

    /// <summary>The recorded colour went through the renderer's colour type: each channel may be one off.</summary>
    private static bool Near(int a, int b) =>
        Enumerable.Range(0, 3).All(k => Math.Abs(((a >> (8 * k)) & 0xFF) - ((b >> (8 * k)) & 0xFF)) <= 1);

    /// <summary>
    /// Click and release arrive together, as a finished tap, and are handled without a tick.
    /// </summary>
    private static void Tap(int x, int y)
    {
        (GameCanvas.pointerX, GameCanvas.pointerY) = (x, y);
        GameCanvas.pointerClick = GameCanvas.pointerUp = true;
        pick.handleInput();
    }

    [Fact]
    public void ThePictureShowsTheMoneyBarThePriceBarAndTheButtons()
    {
        Image gold = Image.createImage(8, 8), gem = Image.createImage(8, 8), ticket = Image.createImage(8, 8), slot = Image.createImage(36, 36);
        (Panel.moneyImage, Panel.gemImage, Panel.ticketImage, GameScreen.skillSlotImage) = (gold, gem, ticket, slot);
        try
        {
            Offer();
            var g = new RecordingGraphics();
            pick.paint(g);
            Assert.DoesNotContain(fx.Logged, l => l.Contains("lucky"));
            var fills = g.recorded.Where(c => c.op == "fill").Select(c => (c.x, c.y, c.w, c.h, c.colour)).ToList();
            // Both bars end at the window's right edge: 272 + 240 = 512 and 372 + 140 = 512.
            Assert.Contains(fills, f => (f.x, f.y, f.w, f.h) == (272, 0, 240, 15) && Near(f.colour, LuckyPickScreen.TopBarColour));
            Assert.Contains(fills, f => (f.x, f.y, f.w, f.h) == (372, 15, 140, 15) && Near(f.colour, LuckyPickScreen.PriceBarColour));
            (int x, int y)[] At(Image image) => g.recorded.Where(c => c.op == "region" && c.image == image).Select(c => (c.x, c.y)).ToArray();
            // An image may be drawn more than once, so the first drawing of each is compared.
            Assert.Equal((283, 8), At(gold)[0]);
            Assert.Equal((362, 7), At(gem)[0]);
            Assert.Equal((472, 8), At(ticket)[0]);
            Assert.Equal(new[] { (16, 259), (472, 259) }, At(slot));
            // The first orb's picture lies 14 px inside the left slot: 16 + 14 = 30 and 259 + 14 =
            // 273.
            Assert.Contains(small.Drawn(g), d => d.id == 540 && (d.call.x, d.call.y) == (30, 273));

            // The state is set by hand and no tick runs, so the missing price bar depends on the
            // state alone.
            pick.state = 4;
            g = new RecordingGraphics();
            pick.paint(g);
            Assert.DoesNotContain(g.recorded, c => c.op == "fill" && Near(c.colour, LuckyPickScreen.PriceBarColour));
        }
        finally
        {
            Panel.moneyImage = Panel.gemImage = Panel.ticketImage = GameScreen.skillSlotImage = null;
        }
    }
}
