using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window in a child process on map 5, once bare and once with the busy zone and a boss announced: the
/// assistant's overlay marks the notice at the top right, boxes the player list and draws a red line to the boss.
/// </summary>
public class OverlayWindowTests
{
    private const int Zoom = 2;

    private static void Zone(ServerConnection conn, WorldSet world)
    {
        var (x, y) = world.Spawn(5, 19);
        foreach (byte[] join in OverlayZone.Joins(1001, x, y)) conn.Send(PlayerMessages.PlayerAdd, join);
        conn.Send(DialogMessages.NewsCommand, DialogMessages.News(OverlayZone.BossNotice));
    }

    /// <summary>The pixels of a canvas rectangle that differ between the two shots.</summary>
    private static int Changed(Png a, Png b, int x, int y, int w, int h)
    {
        int n = 0;
        for (int py = y * Zoom; py < (y + h) * Zoom; py++)
            for (int px = x * Zoom; px < (x + w) * Zoom; px++)
                if (a.Rgb(px, py) != b.Rgb(px, py)) n++;
        return n;
    }

    private static int PureRed(Png p) => p.Count(c => c is ( >= 250, <= 4, <= 4));

    [SkippableFact]
    public void TheOverlayShowsTheBossMarkThePlayerListAndALineToTheBoss()
    {
        Png bare = WorldWindowTests.ShootWorld("overlay-bare", null);
        Png zoned = WorldWindowTests.ShootWorld("overlay-zone", null, scene: Zone);
        int w = zoned.Width / Zoom;
        // the notice's mark: 20 × 9 at (W - 18, 37), cut by the window's edge
        Assert.True(Changed(bare, zoned, w - 18, 37, 18, 9) > 18 * 9 * Zoom * Zoom / 2, "the boss notice mark is missing");
        // ten row boxes of 120 × 8 from (W - 155, 92)
        Assert.True(Changed(bare, zoned, w - 155, 92, 120, 80) > 120 * 80 * Zoom * Zoom / 2, "the player list is missing");
        // the line to the boss that is not focused
        Assert.True(PureRed(zoned) - PureRed(bare) > 100, "the boss line is missing: " + (PureRed(zoned) - PureRed(bare)));
    }
}
