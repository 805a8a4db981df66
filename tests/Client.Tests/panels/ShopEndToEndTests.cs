using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: buying from a shop and storing in the chest.</summary>
[Collection(ClassWideCollection.Name)]
public class ShopEndToEndTests
{
    /// <summary>Where the last painted frame names the item: on the left panel, on the right one (the bag names carry the id).</summary>
    private static (int left, int right) Painted(InWorld w, int template) => w.On(() =>
    {
        string name = ItemTemplates.find((short)template)!.name;
        var xs = w.Client.Host.LastPaintedFrame
            .Where(d => d.Kind == DrawKind.Label && (d.Text == name || d.Text == "[" + template + "] " + name))
            .Select(d => d.ScreenDest.X).ToList();
        float half = GameCanvas.width / 2f * Graphics.zoom;
        return (xs.Count(x => x < half), xs.Count(x => x >= half));
    });

    /// <summary>Settles the panels' slide, then paints a fresh frame.</summary>
    private static void Settle(InWorld w) => w.Client.Host.RunSteps(30);

    private static List<Command> Menu(InWorld w, Func<Panel> panel, int selected) => w.On(() => RowMenus.Open(panel(), selected));

    private static void Fire(InWorld w, Command c) => w.On(() =>
    {
        c.fire();
        // the menu and the details close as the player goes on
        GameCanvas.menu.showing = false;
        GameCanvas.panel!.infoPopup = null;
        if (GameCanvas.panel2 != null) GameCanvas.panel2.infoPopup = null;
        return 0;
    });

    [Fact]
    public void BuyingFromAnOrdinaryShopSendsTheBuyAndTheBoughtItemShowsInTheBagBeside()
    {
        using InWorld w = BagEndToEndTests.WithBag();
        w.Conn.SendPlainShop();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel?.type == Panel.TYPE_SHOP && GameCanvas.panel.isShown);
        Settle(w);
        Assert.Equal((Panel.TYPE_BODY, 1, 1), w.On(() => (GameCanvas.panel2!.type, GameCanvas.panel2.side, GameCanvas.panel!.rowCount)));
        // the shop's row and its price; the bag does not hold the item yet
        Assert.Equal((1, 0), Painted(w, ShopExchange.SoldTemplate));
        Assert.Contains("12500", w.On(() => w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text).ToList()));

        Command buy = Menu(w, () => GameCanvas.panel!, 0)[0];
        Assert.Equal(("Mua bằng\n12,5k\nvàng", 3000), (buy.caption, buy.action));
        Fire(w, buy);
        w.Until("06 00 03 00 00 0C");

        w.Conn.AnswerBuy();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?[^1]?.template?.id == ShopExchange.SoldTemplate);
        w.Client.Host.RunSteps(1);
        Assert.Equal(1, Painted(w, ShopExchange.SoldTemplate).right);
    }

    [Fact]
    public void StoringABagItemInTheChestSendsTheMoveAndBothListsChange()
    {
        using InWorld w = BagEndToEndTests.WithBag();
        w.Conn.SendChest();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel?.type == Panel.TYPE_BOX && GameCanvas.panel.isShown);
        Settle(w);
        Assert.Equal((Panel.TYPE_BODY, true, 1), w.On(() => (GameCanvas.panel2!.type, GameCanvas.panel!.chestUsable, GameCanvas.panel.tabLabels.Length)));
        int stored = BagExchange.Bag[ShopExchange.StoredSlot].Template;
        Assert.Equal((0, 1), Painted(w, stored));

        int body = w.On(() => Character.myCharacter.bodyItems!.Length);
        List<Command> menu = Menu(w, () => GameCanvas.panel2!, body + ShopExchange.StoredSlot + 1);
        Assert.Equal(["Cất vào\nrương", "Sử dụng", "Bỏ ra"], menu.Select(c => c.caption));
        Fire(w, menu[0]);
        w.Until("D8 00 02 01 04");

        w.Conn.AnswerStore();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?[ShopExchange.StoredSlot] == null);
        w.Client.Host.RunSteps(1);
        Assert.Equal((stored, (int?)null), w.On(() => (Character.myCharacter.box![1]!.template!.id, Character.myCharacter.bag![ShopExchange.StoredSlot]?.template?.id)));
        // the item moved from the bag's rows on the right to the chest's on the left
        Assert.Equal((1, 0), Painted(w, stored));
    }
}
