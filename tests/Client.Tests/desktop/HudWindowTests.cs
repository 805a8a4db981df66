using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window in the world: the player's panel with its bars, the top overlays and the experience bar; and on
/// map 5 after the server has started the player's countdown, the red event bar, a timed status icon and a timed
/// text, each checked where it is drawn against the same map without them.
/// </summary>
public class HudWindowTests
{
    private static void Timers(ServerConnection conn, WorldSet _)
    {
        conn.Send(-115, new PayloadBuilder().Utf("Bảo vệ").Short(1).Short(2).Short(600).ToArray());
        conn.Send(52, new PayloadBuilder().Byte(3).Byte(40).ToArray());
        conn.Send(-106, new PayloadBuilder().Short(540).Short(600).ToArray());
        conn.Send(65, new PayloadBuilder().Byte(1).Utf("Sự kiện").Short(600).ToArray());
    }

    private static int Changed(Png shot, Png bare, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (shot.Rgb(x, y) != bare.Rgb(x, y)) n++;
        return n;
    }

    [SkippableFact]
    public void TheCountdownEventBarStatusIconAndTimedTextShow()
    {
        Png bare = WorldWindowTests.ShootWorld("hud-bare", null, life: new MapLife());
        Png shot = WorldWindowTests.ShootWorld("hud-timers", null, life: new MapLife(), scene: Timers);
        // the event bar at zoom 2: 40 × 4 red inside the 54 × 8 black frame at (3, 84), the red 80 px long
        int red = 0, black = 0, redEnd = 0;
        for (int y = 168; y < 184; y++)
            for (int x = 6; x < 114; x++)
            {
                var (r, g, b) = shot.Rgb(x, y);
                if (r > 200 && g < 50 && b < 50)
                {
                    red++;
                    redEnd = Math.Max(redEnd, x);
                }
                else if (r < 30 && g < 30 && b < 30) black++;
            }
        Assert.True(red > 80 * 8 - 40 && red <= 80 * 8, "the event bar's red is " + red + " px");
        Assert.InRange(redEnd, 80 + 8, 80 + 10);
        Assert.True(black > 108 * 16 - 80 * 8 - 200, "the event bar's frame is " + black + " px");
        // the countdown's line centred under the logo
        int half = shot.Width / 2;
        Assert.True(Changed(shot, bare, half - 80, 92, half + 80, 120) > 150, "the countdown is missing");
        // the status icon (an orb picture) and its time, and the timed text below them
        var orb = WorldWindowTests.Colours("x2/SmallImage/Small540.png");
        orb.ExceptWith(bare.OpaqueColours());
        Assert.True(shot.CountIn(orb) > 40, "the status icon is missing: " + shot.CountIn(orb));
        Assert.True(Changed(shot, bare, 0, 170, shot.Width, 200) > 100, "the timed text is missing");
    }

    [SkippableFact]
    public void TheWorldShowsThePanelTheMenuImageAndTheExperienceBar()
    {
        // the own points: HP 4500 of 5000, MP 3500 of 4000
        Png shot = WorldWindowTests.ShootWorld("world-hud", null, scene: (conn, _) =>
            conn.Send(ExchangeMessages.OwnPointsCommand, ExchangeMessages.Points(ExchangeMessages.EnteredPoints)));
        int zoom = shot.Width / 512;
        HashSet<int> panel = WorldWindowTests.Colours("x2/mainImage/myTexture2dpanel.png");
        HashSet<int> hp = WorldWindowTests.Colours("x2/mainImage/myTexture2dHP.png", "x2/mainImage/myTexture2dhpLost.png");
        HashSet<int> menu = WorldWindowTests.Colours("x2/mainImage/modmenu.png");
        static bool Grey((int r, int g, int b) c) => c.r == c.g && c.g == c.b;
        bool In(HashSet<int> set, (int r, int g, int b) c) => set.Contains((c.r << 16) | (c.g << 8) | c.b);
        Assert.True(shot.Share(0, 0, 24 * zoom, 24 * zoom, c => In(panel, c)) > 0.5, "the panel frame is missing");
        Assert.True(shot.Share(83 * zoom, 5 * zoom, 140 * zoom, 13 * zoom, c => In(hp, c)) > 0.5, "the HP bar is missing");
        Assert.True(shot.Share(155 * zoom, 0, 179 * zoom, 24 * zoom, c => In(menu, c)) > 0.3, "the menu image is missing");
        // the experience bar: grey and white along the bottom two rows
        int bottom = shot.Height - 2 * zoom;
        Assert.True(shot.Share(0, bottom, shot.Width, shot.Height, c => Grey(c) && (c.r >= 250 || c.r <= 2 || c.r is >= 120 and <= 136)) > 0.9,
            "the experience bar is missing");
        // the zone label and the clock: light text over its brown shadow
        int x0 = 20 * zoom, y0 = 88 * zoom, x1 = 140 * zoom, y1 = 110 * zoom;
        Assert.True(shot.Share(x0, y0, x1, y1, c => c is (0x53, 0x29, 0x05)) > 0.005, "the text shadow is missing");
        Assert.True(shot.Share(x0, y0, x1, y1, c => c.r > 225 && c.g > 225 && c.b > 225) > 0.005, "the zone label and clock are missing");
    }
}
