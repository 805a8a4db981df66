/*
 * Steps map items by hand, one update call standing for one frame, and checks where they are, what
 * status they carry, whether they are still in the shared item list and what they draw. A test
 * registers a template first, because items refer to it by number, then builds an item, puts it
 * into the list and drives it. Item list, focus and graphics settings are static, so the fixture
 * is disposed after each test and the class sits in a collection whose classes do not run in
 * parallel.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>Items on the map: the drop's hop and fall, the flight to a picker, the orbit of type 22 and the paint.</summary>
[Collection(ClassWideCollection.Name)]
public class ItemMapTests : IDisposable
{
    private readonly AmbienceFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Puts the item into the current map's list, because an item that has finished takes itself
    /// out of that list and the tests watch for it.
    /// </summary>
    private static ItemMap Add(ItemMap m)
    {
        MapScene.current.itemsInMap.addElement(m);
        return m;
    }

    [Fact]
    public void ADropHopsThenFallsToItsSpot()
    {
        AmbienceFixture.Template(3, 0);
        // The item takes the fifth argument as its x at once, so the hop and fall happen straight
        // above the landing spot.
        var m = Add(new ItemMap(1, 3, 100, 192, 120, 192));
        Assert.Equal(120, m.x);
        var seen = new List<(int status, int y)>();
        for (int i = 0; i < 7; i++)
        {
            m.update();
            seen.Add((m.status, m.y));
        }
        // Status drops by 4 for three updates while y stays put. The fourth lifts y by 12 to 180
        // and sets status 1, then y grows by 5 an update; the last step is cut from 5 to 2 so that
        // the item lands on 192 exactly.
        Assert.Equal(new[] { (-4, 192), (-8, 192), (-12, 192), (1, 180), (1, 185), (1, 190), (1, 192) }, seen);
        Assert.All(Enumerable.Range(0, 5), _ => { m.update(); Assert.Equal((120, 192), (m.x, m.y)); });
    }

    [Fact]
    public void ADropOntoASpotAboveRisesToIt()
    {
        AmbienceFixture.Template(3, 0);
        var m = Add(new ItemMap(1, 3, 100, 192, 120, 144));
        // The hop is the same, so update 4 puts y at 180. Seven steps of 5 upwards make 145 at
        // update 11, and the last step is cut to 1.
        for (int i = 0; i < 11; i++) m.update();
        Assert.Equal(145, m.y);
        m.update();
        Assert.Equal(144, m.y);
        for (int i = 0; i < 5; i++) m.update();
        Assert.Equal((120, 144, 1), (m.x, m.y, (int)m.status));
    }

    [Fact]
    public void AShortFlightWalksOnePixelAFrameAndLeavesAfterArriving()
    {
        AmbienceFixture.Template(3, 0);
        // The casts to short choose a different constructor from the one used for drops: here the
        // fourth argument is the starting x and the item lies at rest.
        var m = Add(new ItemMap(-1, (short)4, (short)3, 100, 192, (short)0));
        Character.myCharacter.itemFocus = m;
        m.flyTo(97, 192);
        Assert.Equal(-1, m.vx);
        var xs = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            m.update();
            xs.Add(m.x);
        }
        Assert.Equal(new[] { 99, 98, 97 }, xs);
        // Arriving does not remove the item. It stays listed for the frame in which it reaches 97,
        // and the following update removes it and clears the player's focus on it.
        Assert.Single(AmbienceFixture.Items());
        m.update();
        Assert.Empty(AmbienceFixture.Items());
        Assert.Null(Character.myCharacter.itemFocus);
    }

    [Fact]
    public void AFlightToItsOwnPlaceEndsOnTheNextUpdateWithoutTheNextItemMissingItsStep()
    {
        AmbienceFixture.Template(3, 0);
        var first = Add(new ItemMap(-1, (short)4, (short)3, 100, 192, (short)0));
        var second = Add(new ItemMap(5, 3, 300, 192, 300, 192));
        first.flyTo(100, 192);
        // The first item leaves the list during the pass, which moves the second to index 0.
        // Status -4 shows that the second still got exactly one step, neither skipped nor stepped
        // twice.
        ItemMap.updateAll();
        Assert.Equal(new[] { second }, AmbienceFixture.Items());
        Assert.Equal(-4, second.status);
    }

    [Fact]
    public void AnOrbitingItemWalksItsCircleAndSparkles()
    {
        AmbienceFixture.Template(30, 22);
        AmbienceFixture.UseAnimations();
        var m = Add(new ItemMap(-2, (short)6, (short)30, 200, 192, (short)30));
        // The last constructor argument, 30, is the radius. Index 0 is to the right, 30 above, 60
        // left and 90 below, so one index is 3 degrees and y grows downwards.
        Assert.Equal((230, 192), (m.orbitX![0], m.orbitY![0]));
        Assert.Equal((200, 162), (m.orbitX[30], m.orbitY[30]));
        Assert.Equal((170, 192), (m.orbitX[60], m.orbitY[60]));
        Assert.Equal((200, 222), (m.orbitX[90], m.orbitY[90]));
        for (int i = 0; i < 20; i++) m.update();
        Assert.Equal(new[] { (114, 195, 162, 0), (114, 195, 162, 0) }, AmbienceFixture.Started());
        Assert.Equal(20, m.auraCounter);
        ItemMap.auraImage3 = Image.createImage(6, 6);
        m.paintOrbit(fx.g);
        var sparkle = Assert.Single(fx.g.recorded);
        // The aura counter doubles as the index into the circle: after 20 updates the image is
        // drawn at point 20, three pixels lower.
        Assert.Equal((ItemMap.auraImage3, m.orbitX[20], m.orbitY[20] + 3, Graphics.ANCHOR_BOTTOM | Graphics.ANCHOR_CENTER_X),
            (sparkle.image, sparkle.x, sparkle.y, sparkle.anchor));
    }

    [Fact]
    public void InLowGraphicsAnOrbitingItemHasNoCircleAndNoSparkleButItsAuraCycles()
    {
        // Must be set before the item is built, since the circle is already missing right after
        // construction.
        GameCanvas.lowGraphic = true;
        AmbienceFixture.Template(30, 22);
        AmbienceFixture.UseAnimations();
        var m = Add(new ItemMap(-2, (short)6, (short)30, 200, 192, (short)30));
        Assert.Null(m.orbitX);
        for (int i = 0; i < 45; i++) m.update();
        Assert.Empty(AmbienceFixture.Started());
        // 45 updates leave 5, so the counter still wraps here, with a period that divides 40.
        Assert.Equal(5, m.auraCounter);
        m.paintOrbit(fx.g);
        Assert.Empty(fx.g.recorded);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheFocusArrowShowsUnlessTheItemFlies(int status, bool arrow)
    {
        using var world = new WorldFixture();
        AmbienceFixture.Template(3, 0);
        // The arrow is cut from this image. Were it null, the filter below would match draw calls
        // that have no image.
        Assert.NotNull(Monster.hpBarImage);
        var m = Add(new ItemMap(-1, (short)4, (short)3, 100, 192, (short)0));
        m.status = (sbyte)status;
        Character.myCharacter.itemFocus = m;
        GameCanvas.gameTick = 4;
        m.paint(fx.g);
        var arrows = fx.g.recorded.Where(c => c.image == Monster.hpBarImage).ToList();
        Assert.Equal(arrow, arrows.Count == 1);
        if (arrow) Assert.Equal((0, 24, 9, 6, 100, 192 - 17), (arrows[0].sx, arrows[0].sy, arrows[0].w, arrows[0].h, arrows[0].x, arrows[0].y));
    }
}
