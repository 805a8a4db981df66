using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The real window on map 5 while trading with a second player: the partner's locked offer in the right panel.</summary>
public class TradeWindowTests
{
    /// <summary>Pixels of about the colour (the window's scaling may shift a channel by a step or two) in the rectangle.</summary>
    private static int Count(Png shot, int rgb, int x0, int y0, int x1, int y1)
    {
        static bool near(int a, int b) => Math.Abs(a - b) <= 3;
        return (int)Math.Round(shot.Share(x0, y0, x1, y1,
            p => near(p.r, rgb >> 16) && near(p.g, (rgb >> 8) & 0xFF) && near(p.b, rgb & 0xFF)) * (x1 - x0) * (y1 - y0));
    }

    [SkippableFact]
    public void AWideScreenTradeShowsThePartnersLockedOfferInTheSecondPanel()
    {
        // no welcome box: a message box on screen holds the panels where they start their slide
        Png shot = WorldWindowTests.ShootWorld("trade-partner-locked", null, life: new MapLife(), scene: (c, _) =>
        {
            c.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(7, -1, new CharLook("Bo", 0, 300, 300)));
            c.Send(ExchangeMessages.TradeCommand, ExchangeMessages.TradeWith(1, 7));
            c.SendPartnerLock();
        });
        // the window doubles the canvas; the right panel's list starts at y 80, its first two rows are the offered items
        // (an unlocked trade has the gold row there, then the lock row, which has no fill)
        int zoom = shot.Width / 512, left = shot.Width - 240 * zoom, top = 80 * zoom, bottom = top + 48 * zoom;
        int text = Count(shot, 0xE7DFD2, left + 36 * zoom, top, shot.Width, bottom);
        int cells = Count(shot, 0x987B55, left, top, left + 36 * zoom, bottom);
        Assert.True(text > 2 * 150 * 20 * zoom * zoom, "the partner's item rows are missing: " + text);
        Assert.True(cells > 2 * 10 * 10 * zoom * zoom, "the icon cells are missing: " + cells);
        // the bag stays on the left panel: its rows below the page row, in the body or the bag colours
        int bag = Count(shot, 0xE7DFD2, 40 * zoom, 104 * zoom, 230 * zoom, 200 * zoom) + Count(shot, 0xEFECE7, 40 * zoom, 104 * zoom, 230 * zoom, 200 * zoom);
        Assert.True(bag > 150 * 80 * zoom * zoom, "the bag is missing: " + bag);
    }
}
