/*
 * Drives the headless client through a scripted server connection and checks its own stats and
 * containers, shops, questions, trading and combining. Each test enters map 5 through OnMap5,
 * sends scripted messages, runs the client until a visible condition holds, and then reads the
 * state through w.On into a tuple that is compared whole. The waits matter: messages take effect
 * only as the client runs, so reading straight after a send could see the old state.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ExchangeMessages;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the world: its own stats and containers, the shops, the questions and a trade.</summary>
[Collection(ClassWideCollection.Name)]
public class ExchangeEndToEndTests
{
    /// <summary>
    /// Shared by the tests of this class. The characters of the map must be switched on because the
    /// combine test looks one up by its template.
    /// </summary>
    private static readonly WorldSet World = new(GameDataSet.FindResDir()) { WithNpcs = true };
    private const int PartnerId = 7;

    /// <summary>
    /// Returns a client already in the world; the caller owns it and must dispose it. The tables
    /// and the character go out before the map, and the wait ends once the game screen is showing.
    /// </summary>
    private static InWorld OnMap5()
    {
        var w = new InWorld();
        w.Conn.SendTablesAndCharacter(World);
        w.Conn.Send(WorldSet.MapInfoCommand, World.MapInfo(5));
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.currentScreen is GameScreen);
        return w;
    }

    [Fact]
    public void AfterEnteringTheOwnCharacterHoldsTheServersStatsWornItemsBagAndChest()
    {
        using var w = OnMap5();
        w.Conn.SendOwnHoldings();
        // The chest reaching its full length is taken as the sign that the holdings have arrived.
        LoginRoadBoot.RunUntil(w.Client, () => Character.myCharacter.box?.Length == EnteredChest.Length);

        var stats = w.On(() =>
        {
            Character me = Character.myCharacter;
            return (me.hpBase, me.maxHp, me.hp, me.damagePerUpgrade, me.damage, me.armour, me.critical, me.potential, me.criticalBase);
        });
        OwnPoints p = EnteredPoints;
        // the screen sets its own run speed every frame, so the server's speed is not seen here
        Assert.Equal((p.HpBase, p.MaxHp, p.Hp, (sbyte)p.DamagePerUpgrade, p.Damage, p.Armour, p.Critical, p.Potential, p.CriticalBase), stats);

        // Each container becomes text, one part per slot: template id, "x" and quantity, or "-"
        // for an empty slot. The chest "1x2,-,4x1000,-,5x1" has five slots with three filled,
        // which is the 3 expected of chestUsedSlots.
        var holdings = w.On(() =>
        {
            Character me = Character.myCharacter;
            static string Ids(Item?[]? items) => string.Join(",", items!.Select(i => i == null ? "-" : i.template!.id + "x" + i.quantity));
            return (string.Join("|", me.levelNames!), me.head, me.body, me.leg, Ids(me.bodyItems), Ids(me.bag), Ids(me.box),
                GameCanvas.panel!.chestUsedSlots);
        });
        Assert.Equal((string.Join("|", EnteredTitles), EnteredHead, 3, 1, "3x1,-,1x1", "0x1,-,2x5", "1x2,-,4x1000,-,5x1", 3), holdings);
        Assert.False(w.Client.Host.QuitRequested);
    }

    [Fact]
    public void TheShopRoundLeavesTheLastShopOpenWithItsTabsAndItems()
    {
        using var w = OnMap5();
        w.Conn.SendShops();
        w.Conn.SendQuestions(PartnerId);
        // The questions are sent after the shops, so once the pair question shows, the shop
        // messages have been handled too.
        LoginRoadBoot.RunUntil(w.Client, () => QuestionBox.Shown()?.text == PairQuestion);

        var shop = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            bool narrow = GameCanvas.width <= 2 * Panel.PANEL_WIDTH;
            string labels = string.Join(" ", panel.tabLabels!.Select(l => l![0] + "/" + l[1]));
            Item first = Character.myCharacter.shopItems![0]![0]!;
            return (panel.type, panel.shopKind, panel.isShown, labels, narrow ? null : (int?)GameCanvas.panel2!.type,
                first.goldPrice, string.Join(",", first.previewParts), Character.myCharacter.shopItems[0]![1] == null, Panel.shopGreeting);
        });
        // The layout depends on the screen width. Above twice the panel width a second panel of
        // type 7 is expected beside the shop; otherwise the single panel carries a third tab,
        // "Hành/Trang", and no second type is compared.
        bool wide = w.On(() => GameCanvas.width > 2 * Panel.PANEL_WIDTH);
        string tabs = "Áo/quần Phụ/kiện" + (wide ? "" : " Hành/Trang");
        Assert.Equal((1, 0, true, tabs, wide ? 7 : null, 500, "31,3,1,-1", true, "Cậu muốn mua gì?"), shop);

        var asked = w.On(() => (QuestionBox.Shown()?.yesAction, QuestionBox.Pair));
        Assert.Equal(((int?)12002, ((int, int)?)(11, -22)), asked);

        // the challenge of a player not on the map showed nothing; once the player is here it is asked
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(PartnerId, -1, new CharLook("Bo", 0, 300, 300)));
        w.Conn.Send(CharacterConfirmCommand, CharacterConfirm(3, PartnerId, 99, ChallengeQuestion));
        // The same confirmation now finds its player, so the question appears and keeps that
        // player's id.
        LoginRoadBoot.RunUntil(w.Client, () => QuestionBox.Shown()?.text == ChallengeQuestion);
        Assert.Equal(((int?)2000, (int?)PartnerId), w.On(() => (QuestionBox.Shown()?.yesAction, QuestionBox.CharacterId)));
    }

    [Fact]
    public void ASecondPlayersTradeOpensTheViewAsksForThePartnersPowerAndClosesAtTheEnd()
    {
        using var w = OnMap5();
        w.Conn.Send(PlayerMessages.PlayerAdd, PlayerMessages.Add(PartnerId, -1, new CharLook("Bo", 0, 300, 300)));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.findCharacter(PartnerId) != null);
        w.Conn.Send(TradeCommand, TradeWith(0, PartnerId));
        w.Conn.Send(TradeCommand, TradeWith(1, PartnerId));
        // The last four bytes are PartnerId, 7, as a big-endian int. Waiting for them proves the
        // client asked about the partner before the view is checked.
        w.Until("B1 00 04 00 00 00 07");

        var opened = w.On(() => (QuestionBox.CharacterId, GameCanvas.panel!.type, GameCanvas.panel.isShown,
            GameCanvas.panel.partner?.charId));
        Assert.Equal(((int?)PartnerId, 13, true, (int?)PartnerId), opened);

        w.Conn.SendTradeOffers();
        // The partner's offer is held by the second panel when there is one and by the main panel
        // otherwise, while partnerLocked is read from the main panel in both cases.
        LoginRoadBoot.RunUntil(w.Client, () => (GameCanvas.panel2 ?? GameCanvas.panel!).partnerTradeGold == 2500);
        var offer = w.On(() =>
        {
            Panel holder = GameCanvas.panel2 ?? GameCanvas.panel!;
            return (GameCanvas.panel!.partnerLocked, string.Join(",", holder.partnerOffer.Select(i => i.template!.id + "x" + i.quantity)));
        });
        Assert.Equal((true, "3x1,2x4"), offer);

        // a panel refuses to close in its first 20 frames
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.openingFrames == 0);
        w.Conn.Send(TradeCommand, TradeEnd());
        LoginRoadBoot.RunUntil(w.Client, () => !GameCanvas.panel!.isShown);
        Assert.False(w.Client.Host.QuitRequested);
    }

    [Fact]
    public void ACombineAtACharacterOfTheMapPlacesTheBagItemsAndPlaysEachResultOverThatCharacter()
    {
        using var w = OnMap5();
        w.Conn.SendOwnHoldings();
        // Both conditions are needed before combining: the map's characters must exist for the
        // template to be found, and the holdings must be in because the combine names bag slots.
        LoginRoadBoot.RunUntil(w.Client, () => MapScene.current.npcsInMap.size() == WorldSet.Npcs.Length && GameCanvas.panel!.chestUsedSlots == 3);
        int template = WorldSet.Npcs[1].template;
        // Slots 2 and 0 are the filled ones of the bag "0x1,-,2x5". The panel must keep them in
        // the order sent, hence "2,0" below.
        w.Conn.SendCombine(template, 2, 0);
        LoginRoadBoot.RunUntil(w.Client, () => GameCanvas.panel!.effectKind == 4 && GameCanvas.panel.effectResultIcon == -1);

        // The effect's centre is a screen position, the character's map position minus the
        // camera's. Character, camera and centre are read in the same call so that they are
        // compared together.
        var combine = w.On(() =>
        {
            Panel panel = GameCanvas.panel!;
            var npc = Enumerable.Range(0, MapScene.current.npcsInMap.size()).Select(i => (Npc)MapScene.current.npcsInMap.elementAt(i)!)
                .First(n => n.npcTemplate!.templateId == template);
            return (panel.type, panel.isShown, string.Join(",", panel.combineItems.Select(i => i.slot)),
                panel.combineItems.All(i => i.inOffer), panel.effectMode, panel.effectNpcId,
                panel.effectCentreX == npc.x - MapScene.current.cameraX && panel.effectCentreY == npc.y - MapScene.current.cameraY);
        });
        Assert.Equal((12, true, "2,0", true, (sbyte)1, template, true), combine);
    }
}
