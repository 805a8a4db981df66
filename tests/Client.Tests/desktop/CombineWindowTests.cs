using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window on map 5 after the scripted server opened a combine at the figure left of the spawn and placed the
/// bag's first two items: the combine panel with their rows and the button beside the bag; and, once a tap on the
/// button has sent the request and the server answered with a success (and keeps starting it over), the result scene
/// in the middle of its animation. The pictures are checked by the rows' and cells' own colours and by the colours only the button's and the
/// item icon's pictures hold.
/// </summary>
public class CombineWindowTests
{
    private static readonly GameDataSet BagData = new(GameDataSet.FindResDir()) { BagItems = true };
    /// <summary>The icon of the bag's second item (template 2), drawn at the centre of a kind-0 animation.</summary>
    private static readonly string CentreIcon = "x2/SmallImage/Small" + GameDataSet.ItemIcon(2) + ".png";

    private static void Placed(ServerConnection conn, WorldSet world)
    {
        conn.SendBag();
        conn.SendCombineOpen();
        conn.Send(ExchangeMessages.CombineCommand, ExchangeMessages.CombineAccepted(CombineExchange.CombiningTemplate, 0, 1));
    }

    /// <summary>Pixels of exactly that colour (±1 per channel) on the left or the right half of the shot.</summary>
    private static int Exactly(Png shot, int rgb, bool left)
    {
        int n = 0, from = left ? 0 : shot.Width / 2, to = left ? shot.Width / 2 : shot.Width;
        for (int y = 0; y < shot.Height; y++)
            for (int x = from; x < to; x++)
                if (shot.Rgb(x, y) is var (r, g, b) && Math.Abs(r - (rgb >> 16)) <= 1 && Math.Abs(g - ((rgb >> 8) & 0xFF)) <= 1 && Math.Abs(b - (rgb & 0xFF)) <= 1) n++;
        return n;
    }

    private static HashSet<int> Own(params string[] files)
    {
        var own = WorldWindowTests.Colours(files);
        own.ExceptWith(WorldWindowTests.Colours(["x2/t/6.png", .. WorldWindowTests.Files("x2/bg", "b5?.png")]));
        return own;
    }

    [SkippableFact]
    public void ThePanelListsThePlacedItemsAboveItsButtonAndTheBagBesideMarksThem()
    {
        Png shot = WorldWindowTests.ShootWorld("combine-panel", null, withNpcs: true, life: new MapLife(), scene: Placed, gameData: BagData);
        // one item row chosen by key, the other plain: 200 × 23 at zoom 2
        Assert.True(Exactly(shot, 0xE7DFD2, true) > 15000, "the item rows are missing: " + Exactly(shot, 0xE7DFD2, true));
        // the two placed bag slots' cells on the right, 34 × 23 each, partly under their icons
        Assert.True(Exactly(shot, 0x5C482D, false) > 3000, "the placed cells of the bag are missing: " + Exactly(shot, 0x5C482D, false));
        var button = Own("x2/mainImage/myTexture2dbtnl.png");
        Assert.True(shot.CountIn(button) > 300, "the button is missing: " + shot.CountIn(button));
        // the bag's potion (item 6) and gloves (item 2) each stand inside their one row's icon cell: at most one row
        // of 24 units high, within the cell column at the list's left edge (278 to 313 units across)
        string[] icons = [.. new[] { 0, 2, 3, 6, 193 }.Select(i => "x2/SmallImage/Small" + GameDataSet.ItemIcon(i) + ".png").Distinct()];
        foreach (int item in new[] { BagExchange.AutoItem, 2 })
        {
            string mine = "x2/SmallImage/Small" + GameDataSet.ItemIcon(item) + ".png";
            HashSet<int> own = Own(mine);
            own.ExceptWith(WorldWindowTests.Colours([.. icons.Where(f => f != mine)]));
            var points = shot.Where(c => own.Contains((c.r << 16) | (c.g << 8) | c.b)).Where(p => p.x >= shot.Width / 2).ToList();
            Assert.True(points.Count > 100, $"item {item}'s icon is missing from the bag: {points.Count}");
            int top = points.Min(p => p.y), bottom = points.Max(p => p.y), left = points.Min(p => p.x), right = points.Max(p => p.x);
            Assert.True(bottom - top < 48 && left >= 556 && right < 626, $"item {item}'s icon spills out of its row: ({left}, {top}) to ({right}, {bottom})");
        }
    }

    [SkippableFact]
    public void AfterTheButtonIsTappedTheSuccessPlaysOverTheCharacterInsteadOfThePanels()
    {
        // the button row is the third (y 128 to 151); the request goes out ten steps after the tap and the server
        // answers at once, then sends the success again every second, so the animation is always under way
        Png shot = WorldWindowTests.ShootWorld("combine-scene", null, withNpcs: true, life: new MapLife(), gameData: BagData,
            scene: (conn, world) =>
            {
                Placed(conn, world);
                conn.ReplayResultAfterRequest();
            }, frame: 930, taps: "120,140@900");
        Assert.True(Exactly(shot, 0xE7DFD2, true) < 500, "the panel's rows still show: " + Exactly(shot, 0xE7DFD2, true));
        Assert.True(Exactly(shot, 0x5C482D, false) < 100, "the bag beside still shows: " + Exactly(shot, 0x5C482D, false));
        var icon = Own(CentreIcon);
        Assert.True(shot.CountIn(icon) > 50, "the item's icon is missing: " + shot.CountIn(icon));
    }
}
