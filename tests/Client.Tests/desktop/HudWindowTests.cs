using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window in the world: the player's panel with its bars, the top overlays and the experience bar.</summary>
public class HudWindowTests
{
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
