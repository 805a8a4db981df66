/*
 * Walks the main panel's tabs and lists with oversized content and gathers the layout faults of
 * each state. TapTab and TapRow aim by the panel's own numbers, TapFunction reaches an entry of
 * the functions tab by its label, and Close leaves a panel. The test follows one fixed path and
 * waits for panels to change before it measures or taps, because a tap is aimed at whatever panel
 * is shown at that moment. Faults go into a single list that Report gets last, so the faults of
 * one state do not hide those of the next.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

public partial class LayoutTests
{
    // a wearable with many bonus lines among the bag's items
    private static readonly ItemEntry[] FullBag =
        [new(3, 1, "áo", "", [(102, 3), (50, 10), (77, 5), (47, 1200), (72, 12), (41, 3), (60, 99999), (61, 12345)]), .. BagExchange.Bag[1..]];

    /// <summary>
    /// Ids 2001 to 2012; the flag alternates, and the last text grows from 0k to 13574k.
    /// </summary>
    private static readonly ClanMessages.Person[] ManyFriends = Enumerable.Range(0, 12)
        .Select(i => new ClanMessages.Person(2001 + i, "nguoibanthan" + i, i % 2 == 0, i * 1234 + "k")).ToArray();

    /// <summary>
    /// Ids 4001 to 4012, apart from those of the friends; every third has the flag, and the amounts
    /// run from 9000 to 108000.
    /// </summary>
    private static readonly ClanMessages.Person[] ManyEnemies = Enumerable.Range(0, 12)
        .Select(i => new ClanMessages.Person(4001 + i, "kethu" + i + "dangso", i % 3 == 0, (i + 1) * 9000 + "")).ToArray();

    /// <summary>With the bag round's items, standing on map 5 with the arrival's wait over.</summary>
    private static InWorld StandingWithBag(bool smallScreen)
    {
        // The caller owns the returned world and has to dispose it. The place to stand is the
        // spawn point that the game data gives for the map.
        InWorld w = BagEndToEndTests.WithBag(smallScreen);
        var (x, y) = new WorldSet(GameDataSet.FindResDir()).Spawn(5);
        w.StandAt(x, y);
        return w;
    }

    /// <summary>
    /// Tabs count from 0 and are hit in the middle: with the bar at x = 10 and tabs 40 wide, tab 1
    /// is tapped at 10 + 40 + 20 = 70. The panel must exist already.
    /// </summary>
    private static void TapTab(InWorld w, int tab)
    {
        var (x, y) = w.On(() => (GameCanvas.panel!.tabBarX + tab * GameCanvas.panel.tabWidth + GameCanvas.panel.tabWidth / 2, 64));
        Tap(w, x, y);
    }

    /// <summary>Taps a row of the shown list, where the list paints it.</summary>
    private static void TapRow(InWorld w, int row, Panel? panel = null)
    {
        var (x, y) = w.On(() =>
        {
            // Without an argument the main panel is used. The scroll offset is subtracted, but
            // nothing scrolls the row into view, so it has to be visible already.
            Panel p = panel ?? GameCanvas.panel!;
            return (p.listX + p.listWidth / 2, p.listY + row * p.rowHeight + p.rowHeight / 2 - p.scrollY);
        });
        Tap(w, x, y);
    }

    /// <summary>
    /// The label must equal the entry exactly, colour markup included. An unknown one gives index
    /// -1, which puts the tap half a row above an unscrolled list. Callers wait themselves for what
    /// the tap opens.
    /// </summary>
    private static void TapFunction(InWorld w, string label)
    {
        TapTab(w, 4);
        TapRow(w, w.On(() => Array.IndexOf(Panel.functionItems, label)));
    }

    private static void Close(InWorld w) => Tap(w, w.On(() => GameCanvas.panel!.closeCommand.x + 8), w.On(() => GameCanvas.panel!.closeCommand.y + 8));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTaskAnItemsDetailsAndTheFunctionsTabsLists(bool smallScreen)
    {
        using InWorld w = StandingWithBag(smallScreen);
        w.Conn.Send(ExchangeMessages.BagItemsCommand, ExchangeMessages.Listing(FullBag));
        w.Conn.Send(NpcExchange.TaskGet, NpcExchange.Task(CombatExchange.HuntTask, 0, "Săn quái vật khổng lồ ở rừng sâu",
            "Đi đến rừng sâu phía tây làng, đánh bại mười con quái vật khổng lồ rồi trở về báo cho trưởng làng biết", [], 0, []));
        // Eight options on the first bag item show that the new listing has replaced the bag
        // round's items. The task comes in a message of its own, so it is awaited too.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.bag?[0]?.options?.Length == 8 && Character.myCharacter.task != null);
        w.Client.Host.RunSteps(30);

        // the menu key: the main panel on its task tab
        w.Client.Host.Input.Tap(EngineKey.F1);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(25);
        var faults = Faults(w, "task tab");

        // the bag tab and the wearable's row: its details and its menu
        TapTab(w, 1);
        // The worn items' rows come before the bag's, so the wearable, entry 0 of the bag, is at
        // their count plus one: with 6 of them, row 7.
        TapRow(w, w.On(() => Character.myCharacter.bodyItems!.Length + 1));
        w.Client.Host.RunSteps(20);
        faults.AddRange(Faults(w, "item details"));
        // A tap near the top edge dismisses the menu. Without the wait, the next tap on a tab
        // could still go to the menu.
        Tap(w, w.On(() => GameCanvas.width / 2), 20);
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.menu.showing);

        // the functions tab; its account list, and there the friends and the enemies the server sends, and the messages
        TapTab(w, 4);
        faults.AddRange(Faults(w, "functions"));
        TapFunction(w, "Tài khoản");
        faults.AddRange(Faults(w, "account list"));
        // Each entry holds the row in the account list, the request its tap must send, the answer
        // to give, and the name for its faults. B0 00 01 00 is command B0 with a payload of one
        // byte, 0.
        foreach (var (row, asked, answer, state) in new (int, string, Action, string)[]
        {
            (1, "B0 00 01 00", () => w.Conn.Send(ClanMessages.FriendListCommand, ClanMessages.FriendList(ManyFriends)), "friends"),
            (2, "9D 00 01 00", () => w.Conn.Send(ClanMessages.EnemyListCommand, ClanMessages.EnemyList(0, ManyEnemies)), "enemies"),
        })
        {
            TapRow(w, row);
            w.Until(asked);
            answer();
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.type != Panel.TYPE_ACCOUNT);
            w.Client.Host.RunSteps(20);
            faults.AddRange(Faults(w, state));
            Close(w);
            // Closing such a list leads back to the account list, where the next row is tapped.
            LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.type == Panel.TYPE_ACCOUNT);
        }
        TapRow(w, 3);
        faults.AddRange(Faults(w, "messages"));
        Close(w);

        // the settings; the zones, all of them full; the assistant's three tabs
        TapFunction(w, "Cấu hình");
        faults.AddRange(Faults(w, "settings"));
        Close(w);
        // What was sent before is drained first; then the tap must bring the zone request, 1D with
        // an empty payload.
        w.Drain();
        TapFunction(w, "Đổi khu vực");
        w.Until("1D 00 00");
        w.Conn.Send(ListMessages.ZoneListCommand, ListMessages.FiveZones());
        // The panel type alone does not show that the zones have arrived, so their number is
        // awaited as well.
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.type == Panel.TYPE_ZONE && GameScreen.zoneIds.Length == 5);
        w.Client.Host.RunSteps(20);
        faults.AddRange(Faults(w, "zones"));
        Close(w);
        TapFunction(w, "<color=red>Chức năng Mod</color>");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.type == Panel.TYPE_ASSISTANT && GameCanvas.panel.openingFrames == 0);
        for (int tab = 0; tab < 3; tab++)
        {
            TapTab(w, tab);
            faults.AddRange(Faults(w, "assistant tab " + tab));
        }
        Report(faults);
    }
}
