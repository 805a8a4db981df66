/*
 * Checks the weather and ambience effects, which sit in one static list and share static pictures,
 * speeds and fog values. A test usually adds an effect, overwrites its particle arrays so that the
 * varying start values do not matter, steps the whole list with the common update, and then reads
 * the arrays or the calls noted by a recording graphics object. xUnit builds a new instance for
 * each case, so the fixture is made before a test and disposed after it, while the effect state
 * itself is static and outlives the instance.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Weather and ambience on the 512 × 300 canvas: what each type makes, how it moves and what it draws.</summary>
[Collection(ClassWideCollection.Name)]
public class BackgroundEffectTests : IDisposable
{
    private readonly AmbienceFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Goes through the public static entry point and then takes the last list element, so it
    /// relies on new effects being appended. If nothing was added, as with low graphics on an empty
    /// list, the index from the end throws instead of returning null.
    /// </summary>
    private static BackgroundEffect Add(int type)
    {
        BackgroundEffect.addEffect(type);
        return AmbienceFixture.Effects()[^1];
    }

    /// <summary>
    /// Runs the paint passes one after the other, so a test can say that an effect draws in none of
    /// them. The fog band has its own call and is not covered here.
    /// </summary>
    private void PaintAll()
    {
        BackgroundEffect.paintScreenLayer(fx.g);
        BackgroundEffect.paintBackLayer(fx.g);
        BackgroundEffect.paintWaterGlows(fx.g);
        BackgroundEffect.paintMiddleLayer(fx.g);
        BackgroundEffect.paintFrontLayer(fx.g);
    }

    /// <summary>
    /// Where the two bounds differ the count varies from one creation to the next, so a single
    /// effect would prove little; thirty are made and each must fall in the range. Equal bounds, as
    /// with 100 for snow, mean a fixed count. The arrays must be exactly as long as the count,
    /// since the other tests index them up to it.
    /// </summary>
    [Theory]
    [InlineData(BackgroundEffect.Rain, 170, 255)]
    [InlineData(BackgroundEffect.LightRain, 170, 255)]
    [InlineData(BackgroundEffect.Leaves1, 15, 24)]
    [InlineData(BackgroundEffect.Leaves7, 15, 24)]
    [InlineData(BackgroundEffect.Snow, 100, 100)]
    [InlineData(BackgroundEffect.Stars, 5, 9)]
    [InlineData(BackgroundEffect.Dots, 20, 20)]
    public void EachTypeMakesItsParticles(int type, int least, int most)
    {
        AmbienceFixture.Map(50, 20);
        for (int k = 0; k < 30; k++)
        {
            var e = Add(type);
            Assert.InRange(e.particleCount, least, most);
            Assert.Equal(e.particleCount, e.xs.Length);
        }
        Assert.True(BackgroundEffect.fogBandOn);
    }

    /// <summary>
    /// The glow skips the low graphics check that keeps the rain out of the list. Its 30 dots form
    /// two bands by index: 0 to 14 have speed 7, step 1 and a height of 0 to 19, and 15 to 29 have
    /// speed 10, step 3 and a height of 20 to 59. The speeds are read from the static array, the
    /// steps from the effect.
    /// </summary>
    [Fact]
    public void AWaterGlowHasTwoBandsOfFifteenAndIsAddedEvenInLowGraphics()
    {
        GameCanvas.lowGraphic = true;
        BackgroundEffect.addEffect(BackgroundEffect.Rain);
        Assert.Empty(AmbienceFixture.Effects());
        BackgroundEffect.addWaterGlow(0x7BC56E, 140);
        var e = Assert.Single(AmbienceFixture.Effects());
        Assert.Equal((30, 140, 0x7BC56E), (e.dotCount, e.glowY, e.glowColor));
        Assert.Equal(Enumerable.Repeat(7, 15).Concat(Enumerable.Repeat(10, 15)), BackgroundEffect.dotSpeeds);
        Assert.Equal(Enumerable.Repeat(1, 15).Concat(Enumerable.Repeat(3, 15)), e.dxs);
        Assert.All(e.ys.Take(15), y => Assert.InRange(y, 0, 19));
        Assert.All(e.ys.Skip(15), y => Assert.InRange(y, 20, 59));
    }

    /// <summary>
    /// An unhandled type is still added to the list, so update and paint must get past it with zero
    /// particles. Only picture region calls are ruled out, as other calls may be noted by the paint
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    [InlineData(40)]
    public void AnUnknownNumberJoinsTheListAndNeverMovesOrPaints(int type)
    {
        var e = Add(type);
        Assert.Equal(type, e.type);
        for (int i = 0; i < 20; i++) BackgroundEffect.updateAll();
        PaintAll();
        BackgroundEffect.paintFogBand(fx.g);
        Assert.Equal(0, e.particleCount);
        Assert.DoesNotContain(fx.g.recorded, c => c.op == "region");
    }

    /// <summary>
    /// Floor row 10 starts at 10 × 24 = 240 px, so drops set to y 200 reach it within six updates.
    /// The index decides who can land: drops 0, 3, 6 and so on fall through, while 1, 2, 4, 5 stop.
    /// </summary>
    [Fact]
    public void RainOfTypeZeroSplashesOnFloorsExceptEveryThirdDrop()
    {
        AmbienceFixture.Map(50, 20, floorRow: 10);
        var e = Add(BackgroundEffect.Rain);
        for (int i = 0; i < e.particleCount; i++)
        {
            e.xs[i] = 200;
            e.ys[i] = 200;
        }
        for (int f = 0; f < 6; f++) BackgroundEffect.updateAll();
        Assert.All(Enumerable.Range(0, e.particleCount), i => Assert.Equal(i % 3 != 0, e.landed[i]));
        // A splash lasts three frames, then the drop starts again above the view.
        for (int f = 0; f < 6; f++) BackgroundEffect.updateAll();
        // Drops 1 and 2 are checked because neither index is a multiple of three, so both have
        // landed and must have been sent back up.
        Assert.All(Enumerable.Range(1, 2), i => Assert.True(e.ys[i] < 100));
    }

    /// <summary>
    /// Every drop is forced to kind 1 and the far picture is supplied, so the empty recording comes
    /// from the type and not from a missing picture. The same forced kinds make the last check
    /// true, and light rain must still count as rain.
    /// </summary>
    [Fact]
    public void LightRainNeverLandsAndHasNoFarDrops()
    {
        AmbienceFixture.Map(50, 20, floorRow: 10);
        var e = Add(BackgroundEffect.LightRain);
        BackgroundEffect.rainFarImage = Image.createImage(1, 8);
        for (int i = 0; i < e.particleCount; i++) (e.xs[i], e.ys[i], e.kinds[i]) = (200, 200, 1);
        for (int f = 0; f < 4; f++) BackgroundEffect.updateAll();
        Assert.DoesNotContain(true, e.landed);
        BackgroundEffect.paintMiddleLayer(fx.g);
        Assert.Empty(fx.g.recorded);
        Assert.True(BackgroundEffect.hasRain());
        Assert.True(BackgroundEffect.allKindsNonZero());
    }

    /// <summary>
    /// The frame height is shared state that the second leaf type leaves behind, so it still
    /// applies after that effect is removed. The 54 px sheet then holds three frames of 18 px.
    /// Particle i sits at x 100 + i with frame i % 3, which lets the check get the frame back from
    /// x: at x 104 the frame is 1 and the source row 18.
    /// </summary>
    [Fact]
    public void SnowAfterTheSecondLeafTypeDrawsEighteenPixelFrames()
    {
        AmbienceFixture.Map(50, 20);
        Add(BackgroundEffect.Leaves2);
        var snow = Add(BackgroundEffect.Snow);
        BackgroundEffect.leafImage = Image.createImage(16, 54);
        BackgroundEffect.effects.removeElementAt(0);
        for (int i = 0; i < snow.particleCount; i++) (snow.xs[i], snow.ys[i], snow.frames[i]) = (100 + i, 100, i % 3);
        // Snow is split between these two passes, and together they must draw each flake exactly
        // once.
        BackgroundEffect.paintMiddleLayer(fx.g);
        BackgroundEffect.paintFrontLayer(fx.g);
        var drawn = fx.g.recorded.Where(c => c.image == BackgroundEffect.leafImage).ToList();
        Assert.Equal(snow.particleCount, drawn.Count);
        Assert.All(drawn, c => Assert.Equal((16, 18, (c.x - 100) % 3 * 18), (c.w, c.h, c.sy)));
    }

    /// <summary>
    /// The leaves start exactly on the floor line, 10 × 24 = 240. After one update those whose
    /// index is not a multiple of three rest at (600, 240). The others go on down by their speed of
    /// 1 and are pushed 10 px to the left by the moving craft, which gives (590, 241).
    /// </summary>
    [Fact]
    public void FallingLeavesRestOnFloorsAndKeepAwayFromAMovingCraft()
    {
        AmbienceFixture.Map(50, 20, floorRow: 10);
        var e = Add(BackgroundEffect.Leaves1);
        for (int i = 0; i < e.particleCount; i++) (e.xs[i], e.ys[i], e.dxs[i], e.dys[i]) = (600, 240, 0, 1);
        ArrivalCraft.addCraft(new ArrivalCraft(640, 5, 0, 1, 1, false, 3) { arriving = false, moving = true, y = 240 });
        BackgroundEffect.updateAll();
        Assert.All(Enumerable.Range(0, e.particleCount), i =>
        {
            Assert.Equal(i % 3 != 0, e.landed[i]);
            Assert.Equal(i % 3 != 0 ? (600, 240) : (590, 241), (e.xs[i], e.ys[i]));
        });
        // Resting ends by itself: after 100 more updates none of the leaves that can land may
        // still be marked as landed.
        for (int f = 0; f < 100; f++) BackgroundEffect.updateAll();
        Assert.DoesNotContain(true, e.landed.Where((_, i) => i % 3 != 0));
    }

    /// <summary>
    /// The speed array is static, so the glow's values of 7 and 10 replace those of the first
    /// effect and stay after the glow is removed. With them, all dots of the first effect use the
    /// near picture; the far one is supplied too, so that a wrong choice would lower the count.
    /// </summary>
    [Fact]
    public void ANewDotEffectTakesOverTheSharedSpeedsOfTheFirst()
    {
        var first = Add(BackgroundEffect.Dots);
        BackgroundEffect.dotFarImage = Image.createImage(2, 2);
        BackgroundEffect.dotNearImage = Image.createImage(4, 4);
        BackgroundEffect.addWaterGlow(0xFFFFFF, 100);
        BackgroundEffect.effects.removeElementAt(1);
        BackgroundEffect.paintScreenLayer(fx.g);
        Assert.Equal(first.dotCount, fx.g.recorded.Count(c => c.image == BackgroundEffect.dotNearImage));
    }

    /// <summary>
    /// The star starts at tick 0 of phase 0. Sampling after updates 11, 22 and so on up to 66 gives
    /// one frame for each of the six phases: up to 2, back down, then 0 for three samples.
    /// </summary>
    [Fact]
    public void StarsTwinkleThroughTheirSixPhasesInScreenCoordinates()
    {
        var e = Add(BackgroundEffect.Stars);
        BackgroundEffect.starImage = Image.createImage(16, 48);
        e.ticks[0] = 0;
        e.phases[0] = 0;
        var frames = new List<int>();
        for (int f = 0; f < 66; f++)
        {
            BackgroundEffect.updateAll();
            if (f % 11 == 10) frames.Add(e.frames[0]);
        }
        Assert.Equal(new[] { 1, 2, 1, 0, 0, 0 }, frames);
        // The scroll offset is set before painting to show that it does not move the stars; the
        // first one must still appear at its own stored coordinates. The 48 px picture holds three
        // frames of 16 px.
        fx.g.translate(-300, -200);
        BackgroundEffect.paintScreenLayer(fx.g);
        var star = fx.g.recorded.First(c => c.image == BackgroundEffect.starImage);
        Assert.Equal((e.xs[0], e.ys[0], 16, 16), (star.x, star.y, star.w, star.h));
    }

    /// <summary>
    /// The leaves are put at a visible spot and the common leaf picture is present, so nothing but
    /// the missing picture of their own can explain the empty recording. This type must not fall
    /// back on the common one.
    /// </summary>
    [Fact]
    public void TheIconLeavesDrawNothingUntilTheirPictureArrives()
    {
        AmbienceFixture.Map(50, 20);
        var e = Add(BackgroundEffect.IconLeaves);
        for (int i = 0; i < e.particleCount; i++) (e.xs[i], e.ys[i], e.frames[i]) = (100, 100, 0);
        BackgroundEffect.leafImage = Image.createImage(16, 48);
        PaintAll();
        Assert.Empty(fx.g.recorded);
    }

    [Fact]
    public void TheTypeThreeEffectSetsTheCanvasFlagAndTheFogBandScrollsOnlyWithItsEffect()
    {
        Add(BackgroundEffect.DarkSky);
        Assert.True(GameCanvas.bgType3Flag);
        BackgroundEffect.fogBandStep = 287;
        BackgroundEffect.updateAll();
        Assert.Equal(0, BackgroundEffect.fogBandX);
        // The effect is built as rain and its type is changed afterwards, so the scrolling must
        // follow the current type and not the one given at creation. The position reads 0 after
        // 288 updates and -1 after the next one.
        var band = new BackgroundEffect(BackgroundEffect.Rain) { type = BackgroundEffect.FogBand };
        BackgroundEffect.effects.addElement(band);
        for (int f = 0; f < 288; f++) BackgroundEffect.updateAll();
        Assert.Equal(0, BackgroundEffect.fogBandX);
        BackgroundEffect.updateAll();
        Assert.Equal(-1, BackgroundEffect.fogBandX);
    }

    /// <summary>
    /// The loader must clear the old water height of 120 and put the fog band 160 px above the
    /// map's bottom: 20 rows × 24 = 480, so the band is at 320. The remembered background type is
    /// set to -1 before and after, so that neither this load nor a later test starts from a type
    /// left by another.
    /// </summary>
    [Theory]
    [InlineData(4, BackgroundEffect.DarkSky)]
    [InlineData(9, BackgroundEffect.Dots)]
    public void TheBackgroundLoaderAddsItsEffectAndPlacesTheFogBand(int bgType, int effect)
    {
        AmbienceFixture.Map(50, 20);
        MapScene.current.waterSurfaceY = 120;
        GameCanvas.resetBackground();
        MapScene.current.loadedBgType = -1;
        try
        {
            GameCanvas.loadBg(bgType);
            Assert.Contains(AmbienceFixture.Effects(), e => e.type == effect);
            Assert.Equal((0, 480 - 160), (MapScene.current.waterSurfaceY, BackgroundEffect.fogBandY));
        }
        finally
        {
            GameCanvas.resetBackground();
            MapScene.current.loadedBgType = -1;
        }
    }

    /// <summary>
    /// Two effects of different kinds are added, so the reset has to empty the whole list and not
    /// just remove one entry.
    /// </summary>
    [Fact]
    public void TheReturnToTheLoginEmptiesTheEffects()
    {
        Add(BackgroundEffect.Rain);
        Add(BackgroundEffect.Stars);
        GameCanvas.doResetToLoginScr(null);
        Assert.Empty(AmbienceFixture.Effects());
    }
}
