/*
 * Takes one screenshot of the real window per test, after the scripted server has sent either the
 * radar collection or a ship trip, and checks it by counting pixels of expected colours. The radar
 * test takes its colours from the packaged pictures through a helper that drops those the map also
 * uses. The trip test sorts the pixels by colour range in a single pass and uses a packaged
 * picture only for the ship.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.CollectionTripMessages;

namespace Oriel.Tests;

/// <summary>The real window on map 5 once the scripted server sends its radar collection, or starts a ship trip.
/// Each picture is checked by the colours of the packaged pictures the screen draws.</summary>
public class CollectionTripWindowTests
{
    /// <summary>Colours of the radar picture <paramref name="n"/> found in no map picture.</summary>
    private static HashSet<int> Radar(int n)
    {
        // The radar pictures are not subtracted from one another, so a colour two of them share
        // counts for both.
        HashSet<int> own = WorldWindowTests.Colours("x2/radar/" + n + ".png");
        own.ExceptWith(WorldWindowTests.Colours(["x2/t/6.png", .. WorldWindowTests.Files("x2/bg", "b5?.png")]));
        return own;
    }

    [SkippableFact]
    public void TheRadarShowsOverTheWorldWithItsSlotsTitleFillAndDescription()
    {
        Png png = WorldWindowTests.ShootWorld("world-radar", null, scene: (c, _) => c.SendCollection(), players: true);
        int panel = png.CountIn(Radar(0)), slots = png.CountIn(Radar(17)), fill = png.CountIn(Radar(21)), desc = png.CountIn(Radar(18));
        string seen = $"panel {panel}, slots {slots}, title fill {fill}, description {desc}";
        Assert.True(panel > 2000, "the panel is missing: " + seen);
        Assert.True(slots > 400, "the slots are missing: " + seen);
        Assert.True(fill > 20, "the title bar's fill is missing: " + seen);
        Assert.True(desc > 1000, "the description is missing: " + seen);
        // the world is still drawn around the panel
        HashSet<int> tiles = WorldWindowTests.Colours("x2/t/6.png");
        Assert.True(png.CountIn(tiles) > 5000, "the world under the radar is missing");
    }

    [SkippableFact]
    public void TheShipTripShowsTheShipOverBothStreakLayers()
    {
        Png png = WorldWindowTests.ShootWorld("world-trip", null, scene: (c, _) => c.Send(TripCommand, Trip(600, 0)));
        int black = 0, back = 0, front = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                switch (png.Rgb(x, y))
                {
                    case (0, 0, 0): black++; break;
                    // The ranges alone would also accept the neutral grey (223, 223, 223); the
                    // guard drops it because its green equals its red, while (224, 221, 221)
                    // passes.
                    case ( >= 223 and <= 226, >= 220 and <= 223, >= 220 and <= 223) when png.Rgb(x, y).g != png.Rgb(x, y).r: back++; break;
                    case ( >= 226 and <= 228, >= 226 and <= 228, >= 226 and <= 228): front++; break;
                }
        HashSet<int> ship = WorldWindowTests.Colours("x2/mainImage/myTexture2dfutherShip.png");
        // 0 is packed black, the sky's colour: left in, the sky's pixels would count as ship and
        // the check would pass without one.
        ship.Remove(0);
        string seen = $"black {black}, back {back}, front {front}, ship {png.CountIn(ship)}";
        Assert.True(black > png.Width * png.Height / 2, "the night sky is missing: " + seen);
        Assert.True(back > 200, "the back streaks are missing: " + seen);
        Assert.True(front > 600, "the front streaks are missing: " + seen);
        Assert.True(png.CountIn(ship) > 1000, "the ship is missing: " + seen);
    }
}
