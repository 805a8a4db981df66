using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

// The collection book: the radar over the world, paged, a slot chosen by the mouse and by the keys, its description
// read, an item used and the radar closed.
public partial class TourWindowTests
{
    // asking for the list; using entry 16
    private const string RadarListBytes = "7F 00 01 00", UseBytes = "7F 00 03 01 00 10";

    // the functions tab's collection book row
    private const int CollectionRowY = 183 + 48;

    // The radar at zoom 2 in the 1024 × 600 window: laid out on 200 × 219 logical from (halfWidth − 120, halfHeight − 109).
    private const int PanelX = 2 * (256 - 120), PanelY = 2 * (150 - 109);

    /// <summary>A slot's top left in window pixels (28 × 28 logical), before the chosen one is raised.</summary>
    private static (int x, int y) SlotAt(int slot) => slot switch
    {
        0 => (PanelX + 50, PanelY + 2 * (219 - 82)),
        1 => (PanelX + 114, PanelY + 2 * (219 - 62)),
        2 => (PanelX + 2 * (100 - 14), PanelY + 2 * (219 - 102)),
        3 => (PanelX + 2 * (200 - 85), PanelY + 2 * (219 - 62)),
        _ => (PanelX + 2 * (200 - 53), PanelY + 2 * (219 - 82)),
    };

    // the centres of the page arrows' pictures (16 × 16 logical) and of the buttons' (20 × 20)
    private const int PreviousArrowX = PanelX + 2 * 34 + 16, NextArrowX = PanelX + 2 * (200 - 41) + 16, ArrowY = PanelY + 2 * (219 - 42) + 16;
    private const int ListButtonX = PanelX + 2 * (100 - 88) + 20, UseButtonX = PanelX + 2 * (100 - 8) + 20, CloseButtonX = PanelX + 2 * (100 + 72) + 20, RadarButtonY = PanelY + 2 * (219 - 22) + 20;

    // the description box at (panelX + 119, panelY + 29); the title line centred at panelY + 15
    private const int DescX = PanelX + 2 * 119, DescY = PanelY + 2 * 29;

    private static bool Near((int r, int g, int b) c, int rgb, int by = 6) =>
        Math.Abs(c.r - (rgb >> 16)) <= by && Math.Abs(c.g - (rgb >> 8 & 0xFF)) <= by && Math.Abs(c.b - (rgb & 0xFF)) <= by;

    // the rings of a filled slot by rarity, the chosen ring and the active mark
    private static readonly int[] SlotRings = [0x8A8A8A, 0x58C858, 0x4890F0, 0xB060E0, 0xF0A030, 0xE04848, 0xF8E070, 0xFFFFFF, 0x40E0F0];

    /// <summary>The pixels of a slot's ring in <paramref name="rgb"/>, the slot raised as the chosen one or not.</summary>
    private static int RingPixels(Png p, int slot, Func<(int r, int g, int b), bool> rgb)
    {
        var (x, y) = SlotAt(slot);
        return p.Crop(x - 2, y - 28, 60, 88).Count(rgb);
    }

    private static bool Filled(Png p, int slot) => RingPixels(p, slot, c => SlotRings.Any(r => Near(c, r))) > 250;

    private static bool ChosenRing(Png p, int slot) => RingPixels(p, slot, c => Near(c, 0xFFFFFF, 2)) > 250;

    /// <summary>The chosen slot stands raised with the cursor's pointer under it.</summary>
    private static bool Chosen(Png p, int slot)
    {
        var (x, y) = SlotAt(slot);
        return p.Crop(x - 2, y - 28, 60, 24).Count(c => SlotRings.Any(r => Near(c, r))) > 80
            && p.Crop(x + 16, y + 28, 24, 26).Count(c => Near(c, 0xF8E08A, 10)) > 40;
    }

    // the description box's bottom rim (120 × 88 logical), drawn only once the box is wholly open
    private static bool DescriptionOpen(Png p) => p.Crop(DescX + 20, DescY + 170, 200, 6).Count(c => Near(c, 0x8AA0C8, 8)) > 300;

    private static int Differing(Png p, Png before, int x, int y, int w, int h) => p.Crop(x, y, w, h).CountDifferentFrom(before.Crop(x, y, w, h));

    // the title line over the figure, and the description's first lines
    private static int TitleChange(Png p, Png before) => Differing(p, before, PanelX + 60, PanelY + 16, 280, 26);

    private static int DescriptionChange(Png p, Png before) => Differing(p, before, DescX, DescY + 4, 250, 60);

    /// <summary>The rows of the upright progress bar (7 × 70 logical at panelX + 36, descY + 10) its green fill covers.</summary>
    private static int ProgressRows(Png p)
    {
        Png bar = p.Crop(PanelX + 72 + 4, DescY + 20, 6, 140);
        return Enumerable.Range(0, bar.Height).Count(y => Enumerable.Range(0, bar.Width).Any(x => bar.Rgb(x, y) is var c && c.g > c.r + 40 && c.g > c.b + 30));
    }

    private static bool ArrowShown(Png p, int x) => p.Crop(x - 14, ArrowY - 14, 28, 28).Count(c => c.r > 200 && c.g > 140 && c.b < 110) > 100;

    [SkippableFact]
    public void TheCollectionBookOpensTheRadarWhosePagesSlotsAndDescriptionFollowTheMouseAndKeys()
    {
        var served = new NewPlayerWorld { GivesTask = true };
        Tour(served, player =>
        {
            EnterWithTheTask(player, served, "tour-56-world");

            // the functions tab's collection book asks for the list; the server's twelve entries fill page 1's five slots
            OpenFunctions(player, "tour-57-functions-tab");
            player.Click(ListX, CollectionRowY);
            Assert.True(served.Heard(RadarListBytes, Wait), "the collection was not asked for:\n" + served.HeardSoFar);
            Png first = ShootWhen(player, "tour-58-radar", p => Enumerable.Range(0, 5).All(i => Filled(p, i)) && ChosenRing(p, 2) && Chosen(p, 2) && DescriptionOpen(p),
                "the radar's five filled slots with the top one chosen and its description");
            Assert.False(PanelShown(first), "the main panel stands over the radar");
            Assert.True(ArrowShown(first, NextArrowX) && !ArrowShown(first, PreviousArrowX), "page 1 shows not only the next page's arrow");
            // the world goes on being drawn beside the panel (it moves on, so it is read by its colours, not by the
            // pixels of an earlier shot): the map's many colours, not a cleared screen
            Png beside = first.Crop(0, 0, PanelX - 10, 600);
            Assert.True(beside.DistinctColours(32) >= 32 && beside.Share(0, 0, beside.Width, beside.Height, Black) < 0.2, "the world beside the radar is gone");

            // the next page's arrow: page 2, whose fourth slot has the green ring of its rarity, and the previous arrow; the
            // chosen slot bounces, so it is looked for in the picture read until it shows
            player.Click(NextArrowX, ArrowY);
            Png second = ShootWhen(player, "tour-59-radar-page-2",
                p => ArrowShown(p, PreviousArrowX) && RingPixels(p, 3, c => Near(c, 0x58C858)) > 250 && DescriptionOpen(p) && Chosen(p, 2),
                "page 2 with the previous arrow and the top slot still chosen");
            Assert.True(RingPixels(first, 3, c => Near(c, 0x58C858)) < 50, "page 1's fourth slot had page 2's ring");

            // a click on the fourth slot moves the cursor there; its title and description take the other item's
            var (slotX, slotY) = SlotAt(3);
            player.Click(slotX + 28, slotY + 28);
            Png chosen = ShootWhen(player, "tour-60-radar-slot-chosen",
                p => Chosen(p, 3) && !Chosen(p, 2) && ChosenRing(p, 3) && DescriptionOpen(p) && TitleChange(p, second) > 40 && DescriptionChange(p, second) > 20,
                "the fourth slot chosen with its own title and description");
            // its fill is 3 of 4: three quarters of the bar from its foot
            Assert.InRange(ProgressRows(chosen), 100, 108);

            // the right arrow key: the last slot, and again its own title and description
            player.Press("Right");
            Png keyed = ShootWhen(player, "tour-61-radar-key-right",
                p => Chosen(p, 4) && !Chosen(p, 3) && DescriptionOpen(p) && TitleChange(p, chosen) > 40 && DescriptionChange(p, chosen) > 20,
                "the last slot chosen by the right arrow key");
            Assert.InRange(ProgressRows(keyed), 136, 140);

            // the middle button uses the chosen item, entry 16
            player.Click(UseButtonX, RadarButtonY);
            Assert.True(served.Heard(UseBytes, Wait), "no use of the chosen item was sent:\n" + served.HeardSoFar);

            // the left button lists the five active entries only: no page arrows, the first slot chosen
            player.Click(ListButtonX, RadarButtonY);
            ShootWhen(player, "tour-62-radar-active-items",
                p => !ArrowShown(p, NextArrowX) && !ArrowShown(p, PreviousArrowX) && Enumerable.Range(0, 5).All(i => Filled(p, i)) && Chosen(p, 0) && !Chosen(p, 4) && DescriptionOpen(p),
                "the active entries alone");

            // the close button: the world again, without the radar
            player.Click(CloseButtonX, RadarButtonY);
            ShootWhen(player, "tour-63-radar-closed", p => !Filled(p, 2) && !Filled(p, 4) && !DescriptionOpen(p) && p.DistinctColours(64) >= 64,
                "the world after the radar's close");
        });
    }
}
