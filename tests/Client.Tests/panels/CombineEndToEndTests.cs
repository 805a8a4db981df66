/*
 * Plays one successful combination through the whole client, from the scripted server opening the
 * panel to the panel being usable again. OnMapWithBag brings the player onto the map with a filled
 * bag, and Place puts one bag item into the combination by way of the item's menu. The test then
 * taps the button, checks the request while answering it, and samples the painted frames for as
 * long as the animation runs.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, against the scripted server: combining two bag items at the combining character.</summary>
[Collection(ClassWideCollection.Name)]
public class CombineEndToEndTests
{
    /// <summary>
    /// World supplies the tables, the character and a map with characters on it, while BagSet goes
    /// to the connection and supplies the bag's items.
    /// </summary>
    private static readonly WorldSet World = new(GameDataSet.FindResDir()) { WithNpcs = true };
    private static readonly GameDataSet BagSet = new(GameDataSet.FindResDir()) { BagItems = true };

    /// <summary>On map 5 beside its characters, with the bag round's items.</summary>
    private static InWorld OnMapWithBag()
    {
        var w = new InWorld(BagSet);
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        // The bag is sent only after the map's characters have arrived, and the test goes on only
        // when the bag has its full length, because Place reads its slots.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen && MapScene.current.npcsInMap.size() == WorldSet.Npcs.Length);
        w.Conn.SendBag();
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?.Length == BagExchange.Bag.Length);
        return w;
    }

    private static List<string> Texts(InWorld w) => w.On(() =>
        w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? "").ToList());

    /// <summary>Chooses the bag slot's row in the bag beside and its entry that places it.</summary>
    private static void Place(InWorld w, int slot) => w.On(() =>
    {
        // The bag's list shows the worn items first, then one further row, then the slots. With 8
        // worn places, slot 1 would be row 8 + 1 + 1 = 10.
        GameCanvas.menu.showing = false;
        Panel bag = GameCanvas.panel2!;
        (bag.currentPage, bag.selected) = (0, Character.myCharacter.bodyItems!.Length + slot + 1);
        Panel.bagItemHandler!(bag);
        ObjectVector entries = GameCanvas.menu.commands!;
        // Single fails if the placing entry is missing or offered twice.
        var place = Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).Single(c => c.action == 6000);
        Assert.Equal("Sử dụng\nđể\nkết hợp", place.caption);
        place.fire();
        // The menu and both pop-ups are dropped, so that the next placing and the painted texts
        // start from the bare panels.
        GameCanvas.menu.showing = false;
        GameCanvas.panel!.infoPopup = bag.infoPopup = null;
        return 0;
    });

    [Fact]
    public void TwoPlacedItemsAreUpgradedAndTheServersSuccessPlaysOverTheCharacterUntilThePanelIsUsableAgain()
    {
        using InWorld w = OnMapWithBag();
        w.Conn.SendCombineOpen();
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { type: Panel.TYPE_COMBINE, isShown: true });
        w.Client.Host.RunSteps(30);
        Assert.Equal((Panel.TYPE_BODY, 1), w.On(() => (GameCanvas.panel2!.type, GameCanvas.panel!.tabLabels.Length)));
        Assert.Contains(CombineExchange.Help, Texts(w));

        Place(w, 0);
        Place(w, 1);
        w.Client.Host.RunSteps(2);
        string[] names = w.On(() => Character.myCharacter.bag![..2].Select(i => i!.template!.name).ToArray());
        List<string> listed = Texts(w);
        Assert.All(names, n => Assert.Contains(n, listed));
        Assert.Contains(Panel.CombineButtonText, listed);

        // the button row is the third, under the two items; a finger taps it
        (int x, int y, int zoom) = w.On(() =>
        {
            // Two full rows down and 12 into the third, less the distance the list is scrolled.
            Panel p = GameCanvas.panel!;
            return (p.listX + p.listWidth / 2, p.listY + 2 * p.rowHeight + 12 - p.scrollY, Graphics.zoom);
        });
        w.Client.Host.Input.Press(x * zoom, y * zoom);
        w.Client.Host.RunFrame();
        w.Client.Host.RunFrame();
        w.Client.Host.Input.Release();
        string request = LoginRoadBoot.Await(w.Client, () =>
        {
            // Frames other than the combine request are read and passed over until the server has
            // answered the right one; each read waits five seconds at most.
            while (true)
            {
                ReceivedFrame f = w.Conn.Expect(TimeSpan.FromSeconds(5));
                if (w.Conn.AnswerCombineRequest(f)) return Bytes.ToHex(GameDataExchange.Plain(f));
            }
        });
        // The payload ends with the number of items, 02, and their bag slots 00 and 01 in the
        // order of placing.
        Assert.Equal("AF 00 04 01 02 00 01", request);

        // the scene shows the character's words; the panel takes no input until the success has played
        var seen = new HashSet<string>();
        int frames = 0;
        // The condition also collects: while the success plays, it counts its calls and gathers
        // the painted texts. The count must be above 0 before -1 is accepted, since the mode is -1
        // before the start as well.
        LoginRoadBoot.RunUntil(w.Client, () =>
        {
            Panel p = GameCanvas.panel!;
            if (p.effectMode == 0)
            {
                frames++;
                Assert.False(p.inputEnabled);
                seen.UnionWith(w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text ?? ""));
            }
            return frames > 0 && p.effectMode == -1;
        }, 400);
        // Fits the kind whose success ends on update 181, and shuts out those that end on 121.
        Assert.InRange(frames, 170, 200);
        Assert.Contains(TextResources.text27, seen);
        Assert.Contains(TextResources.text29, seen);
        Assert.DoesNotContain(Panel.CombineButtonText, seen);

        w.Client.Host.RunSteps(2);
        var after = w.On(() => (GameCanvas.panel!.inputEnabled, WaitIndicator.showing, GameCanvas.panel2?.type,
            string.Join(",", GameCanvas.panel.combineItems.Select(i => i.slot))));
        // Both items are still placed after the success, so the button is painted again.
        Assert.Equal((true, false, (int?)Panel.TYPE_BODY, "0,1"), after);
        Assert.Contains(Panel.CombineButtonText, Texts(w));
    }
}
