using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ExchangeMessages;
using static Oriel.Tests.GameDataEndToEndTests;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, trading with a second player of the scripted server.</summary>
[Collection(ClassWideCollection.Name)]
public class TradeEndToEndTests
{
    private const int PartnerId = 7;

    /// <summary>The client's frames until one reads <paramref name="hex"/>; the trade requests among them answered as the scripted server does.</summary>
    private static List<string> AnswerUntil(InWorld w, string hex) => Await(w.Client, () =>
    {
        var seen = new List<string>();
        while (true)
        {
            ReceivedFrame f = w.Conn.Expect(Wait);
            seen.Add(Plain(f));
            w.Conn.AnswerTradeRequest(f);
            if (seen[^1] == hex) return seen;
        }
    });

    /// <summary>The texts of a fresh frame, by the half of the screen their anchor lies on (a label's box is wider than its text).</summary>
    private static (List<string> left, List<string> right) Painted(InWorld w) => w.On(() =>
    {
        w.Client.Host.RunSteps(1);
        float half = GameCanvas.width / 2f * Graphics.zoom;
        var labels = w.Client.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).ToList();
        bool onLeft(DrawCall d) => d.ScreenDest.X + d.Style.Alignment switch
        {
            LabelAlignment.UpperCenter => d.ScreenDest.Width / 2,
            LabelAlignment.UpperRight => d.ScreenDest.Width,
            _ => 0,
        } < half;
        return (labels.Where(onLeft).Select(d => d.Text!).ToList(), labels.Where(d => !onLeft(d)).Select(d => d.Text!).ToList());
    });

    /// <summary>Chooses a row of a tab of the main panel, as the select countdown's end does.</summary>
    internal static void Choose(InWorld w, int tab, int row) => w.On(() =>
    {
        GameCanvas.menu.showing = false;
        Panel p = GameCanvas.panel!;
        if (p.currentTab != tab)
        {
            p.currentTab = tab;
            if (tab == 1) p.sizeTradeList(p.myOffer);
        }
        (p.currentPage, p.selected) = (0, row);
        p.selectTradeEntry();
        return 0;
    });

    private static void FireMenuEntry(InWorld w, int action) => w.On(() =>
    {
        ObjectVector entries = GameCanvas.menu.commands!;
        Enumerable.Range(0, entries.size()).Select(i => (Command)entries.elementAt(i)!).First(c => c.action == action).fire();
        GameCanvas.menu.showing = false;
        GameCanvas.panel!.infoPopup = null;
        return 0;
    });

    [Fact]
    public void OfferingLockingAndAcceptingSendTheTradeStepsAndTheServersEndClosesThePanel()
    {
        using InWorld w = BagEndToEndTests.WithBag();
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(PartnerId, -1, new CharLook("Bo", 0, 300, 300)));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(PartnerId) != null);
        w.Conn.Send(TradeCommand, TradeWith(1, PartnerId));
        w.Until("B1 00 04 00 00 00 07");
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel is { isShown: true, openingFrames: 0 });
        w.Client.Host.RunSteps(30);
        Assert.Equal((Panel.TYPE_TRADE, Panel.TYPE_TRADE), w.On(() => (GameCanvas.panel!.type, GameCanvas.panel2!.type)));
        var (_, right) = Painted(w);
        Assert.Contains("Item nhận", right);
        Assert.Contains("Chưa khóa giao dịch", right);

        // the bag's first slot (after the two body rows) goes into the own offer
        Choose(w, 0, 3);
        FireMenuEntry(w, 7000);
        w.Until("AA 00 06 02 00 00 00 00 00");

        // the own offer: the item, the gold, the lock and the accept rows; locking brings the partner's locked offer
        Choose(w, 1, 2);
        Assert.Equal("AA 00 01 05", AnswerUntil(w, "AA 00 01 05")[^1]);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel2!.partnerOffer.Count == TradeExchange.PartnerOffer.Length);
        (List<string> left, right) = Painted(w);
        Assert.Contains("Bạn đã khóa giao dịch", left);
        Assert.Contains("Xong", left);
        Assert.Contains("Đối phương đã khóa giao dịch", left);
        Assert.Contains("Đã khóa giao dịch", right);
        Assert.Contains("2.500 vàng", right);
        Assert.Contains("Vật phẩm 2", right);

        Choose(w, 1, 3);
        Assert.Equal("Bạn có chắc muốn giao dịch với những vật phẩm trên không ?",
            w.On(() => string.Join(" ", ((MessageDialog)GameCanvas.currentDialog!).lines)));
        w.On(() =>
        {
            GameCanvas.currentDialog!.left!.fire();
            return 0;
        });
        List<string> sent = AnswerUntil(w, "AA 00 01 07");
        Assert.DoesNotContain("AA 00 01 03", sent);
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.panel!.isShown);
        Assert.Null(w.On(() => GameCanvas.panel2));
        Assert.DoesNotContain("AA 00 01 03", w.Drain());
        Assert.False(w.Client.Host.QuitRequested);
    }
}
