/*
 * Checks the messages that fill in the own character: fight values, level titles, worn items, bag
 * and chest. Each test body runs inside InExchange, builds a payload with the message helpers,
 * delivers it, and compares Character.myCharacter, the bean count or the panel with what was sent.
 * Where a test keeps the delivered message, its count of unread bytes shows whether the handler
 * read the whole layout or stopped early. Several tests break a message part-way to pin down which
 * state survives.
 */
using Oriel.Scripted;
using Xunit;
using static Oriel.Scripted.ExchangeMessages;
using static Oriel.Tests.ExchangeFixture;

namespace Oriel.Tests;

/// <summary>The own character's fight values, level titles, worn items, bag and chest from the server.</summary>
[Collection(ClassWideCollection.Name)]
public class OwnStatsMessageTests
{
    [Fact]
    public void OwnPointsReadNinetySixBytesInOrderKeepingTheSignOfEveryByte() => InExchange((_, _) =>
    {
        // The values differ from one another, so two fields read in the wrong order show up. The
        // negative ones catch an unsigned read, where -128 would come out as 128.
        var p = new OwnPoints(1, 2, 3, 4, 5, 6, 7, -1, -2, 8, 9, 10, 11, -3, long.MaxValue, -4, 12, -128);
        byte[] payload = Points(p);
        // Shown beforehand so that the last assertion proves the message itself ends the wait.
        WaitIndicator.show();
        IncomingMessage m = Deliver(OwnPointsCommand, payload);

        Character me = Character.myCharacter;
        // The size fits eleven longs, one short and six single bytes: 88 + 2 + 6 = 96.
        Assert.Equal(96, payload.Length);
        Assert.Equal(0, m.reader.available());
        Assert.Equal((1L, 2L, 3L, 4L, 5L, 6L, 7L), (me.hpBase, me.mpBase, me.damageBase, me.maxHp, me.maxMp, me.hp, me.mp));
        Assert.Equal((-1, (sbyte)-2, (sbyte)8, (sbyte)9), (me.speed, me.hpPerUpgrade, me.mpPerUpgrade, me.damagePerUpgrade));
        Assert.Equal((10L, 11L, -3, long.MaxValue, (short)-4, 12L, -128),
            (me.damage, me.armour, me.critical, me.potential, me.damageCostFactor, me.armourBase, me.criticalBase));
        Assert.False(WaitIndicator.showing);
    });

    /// <summary>
    /// The empty list must still replace the old titles, and an empty name must keep its place in
    /// the list.
    /// </summary>
    public static TheoryData<string[]> TitleLists => new() { Array.Empty<string>(), new[] { "Tân thủ", "Chiến binh", "" } };

    [Theory]
    [MemberData(nameof(TitleLists))]
    public void LevelTitlesReplaceTheListWithExactlyTheNamesSent(string[] names) => InExchange((_, _) =>
    {
        Character.myCharacter.levelNames = ["cũ"];
        Deliver(LevelTitlesCommand, LevelTitles(names));
        Assert.Equal(names, Character.myCharacter.levelNames);
    });

    [Fact]
    public void ANegativeTitleCountFailsAndKeepsTheOldTitles() => InExchange((_, _) =>
    {
        Character.myCharacter.levelNames = ["cũ"];
        // FF is the count, read as -1. The bytes after it form a valid one-letter name, so the
        // count is the only thing that can fail.
        Deliver(LevelTitlesCommand, [0xFF, 0, 1, 0x41]);
        Assert.Equal(["cũ"], Character.myCharacter.levelNames);
    });

    [Fact]
    public void WornItemsOfAnotherActionReadNothingMoreAndChangeNothing() => InExchange((_, _) =>
    {
        Character me = Character.myCharacter;
        Item?[] worn = me.bodyItems = Items(Shirt);
        (me.head, me.leg, me.body) = (5, 6, 7);
        byte[] rest = Worn(31, Entry(Trousers))[1..];
        // The spread puts action 1 in place of the byte cut off above. The handler reads that byte
        // and stops, so the whole rest, head and item included, stays unread.
        IncomingMessage m = Deliver(WornItemsCommand, [1, .. rest]);
        Assert.Equal(rest.Length, m.reader.available());
        Assert.Same(worn, me.bodyItems);
        Assert.Equal((5, 6, 7), (me.head, me.leg, me.body));
    });

    /// <summary>
    /// Columns are race, worn templates, expected leg and expected body; -1 is an empty slot. With
    /// nothing relevant worn, races 0 and 2 give 58 and 57, race 1 gives 60 and 59. A shirt sets
    /// body 71, a vest 75 and trousers leg 72, while a ring changes neither.
    /// </summary>
    public static TheoryData<int, short[], int, int> WornLooks => new()
    {
        { 0, [Ring, -1], 58, 57 },
        { 1, [Ring], 60, 59 },
        { 2, [], 58, 57 },
        { 0, [Shirt], 58, 71 },
        { 1, [Trousers, Ring, Shirt], 72, 71 },
        { 0, [Shirt, -1, Vest], 58, 75 },
    };

    [Theory]
    [MemberData(nameof(WornLooks))]
    public void WornItemsStartFromTheRaceDefaultsAndTheLastUpperAndLowerItemsWin(int race, short[] templates, int leg, int body) =>
        InExchange((_, _) =>
        {
            // Leg and body start at 1, a value no case expects, so a default that was not applied
            // would be noticed.
            Character me = Character.myCharacter;
            (me.race, me.leg, me.body) = (race, 1, 1);
            IncomingMessage m = Deliver(WornItemsCommand, Worn(-2, templates.Select(t => Entry(t)).ToArray()));
            Assert.Equal(0, m.reader.available());
            Assert.Equal((-2, leg, body), (me.head, me.leg, me.body));
            Assert.Equal(templates.Select(t => t < 0 ? (short?)null : t), me.bodyItems!.Select(i => i?.template?.id));
        });

    [Fact]
    public void AnUnknownWornTemplateFailsKeepingTheItemsBeforeIt() => InExchange((_, _) =>
    {
        Character me = Character.myCharacter;
        // Reading stops at the unknown template. The shirt before it has already set the body,
        // while the trousers after it are not reached and the leg keeps its default.
        Deliver(WornItemsCommand, Worn(3, Entry(Shirt), Entry(Unknown), Entry(Trousers)));
        Assert.Equal(71, me.body);
        Assert.Equal(58, me.leg);
        Assert.Equal([(short?)Shirt, null, null], me.bodyItems!.Select(i => i?.template?.id));
        // The projection above gives null both for an empty slot and for an item without a
        // template; this tells them apart. Slot 1 got its item before the template lookup failed.
        Assert.NotNull(me.bodyItems![1]);
    });

    [Fact]
    public void AnEmptyBagClearsTheBeanCount() => InExchange((_, _) =>
    {
        Character.myCharacter.bag = Items(Shirt);
        GameScreen.beanCount = 9;
        Deliver(BagItemsCommand, Listing());
        Assert.Empty(Character.myCharacter.bag!);
        Assert.Equal(0, GameScreen.beanCount);
    });

    [Fact]
    public void BagQuantitiesLowerTheBeanCountOnlyWhenTheyFallAndEmptyTheSlotAtZero() => InExchange((_, _) =>
    {
        // The beans add up to 3 + 4 = 7. The empty entry takes slot 1, so later items keep their
        // own index as slot number.
        IncomingMessage m = Deliver(BagItemsCommand, Listing(Entry(Beans, 3), new ItemEntry(-1), Entry(Beans, 4), Entry(Shirt, 2)));
        Assert.Equal(0, m.reader.available());
        Item?[] bag = Character.myCharacter.bag!;
        Assert.Equal([0, -1, 2, 3], bag.Select(i => i?.slot ?? -1));
        Assert.Equal(7, GameScreen.beanCount);

        // Slot 2 falls from 4 to 2, so 7 becomes 5. Slot 0 rises from 3 to 10 and adds nothing.
        // Slot 3 is a shirt and does not count. Slot 2 falls from 2 to 0, leaving 3, and is
        // emptied.
        var steps = new (int slot, int quantity, int beans)[] { (2, 2, 5), (0, 10, 5), (3, 1, 5), (2, 0, 3) };
        foreach (var (slot, quantity, beans) in steps)
        {
            Deliver(BagItemsCommand, SlotQuantity(slot, quantity));
            Assert.Equal(beans, GameScreen.beanCount);
        }
        Assert.Equal((10, 1), (bag[0]!.quantity, bag[3]!.quantity));
        Assert.Null(bag[2]);
    });

    [Fact]
    public void ABagItemIsComparedWithTheWornOneOnlyWhenItHasOptions() => InExchange((_, _) =>
    {
        Character me = Character.myCharacter;
        me.bodyItems = [new Item { template = ItemTemplates.find(Shirt), options = [new ItemOption(0, 12)] }];
        Deliver(BagItemsCommand, Listing(Entry(Shirt, 1, (0, 20), (1, 5)), Entry(Vest)));
        Item?[] bag = me.bag!;
        // The bag shirt's option 0 is 20 against 12 on the worn one, hence 8.
        Assert.Equal((8, 2), (bag[0]!.compareValue, bag[0]!.options!.Length));
        Assert.Equal(("i1", "c1"), (bag[0]!.info, bag[0]!.content));
        Assert.Null(bag[1]!.options);
        Assert.Equal(0, bag[1]!.compareValue);
    });

    [Fact]
    public void AnUnknownBagTemplateFailsTheMessageKeepingTheSlotsBefore() => InExchange((_, _) =>
    {
        Deliver(BagItemsCommand, Listing(Entry(Beans, 3), Entry(Unknown), Entry(Beans, 4)));
        Item?[] bag = Character.myCharacter.bag!;
        // The array has its full length before the entries are read, so the failure leaves three
        // slots: a complete item, one without a template, and null. Only the first beans are
        // counted.
        Assert.Equal(3, bag.Length);
        Assert.Equal((short)Beans, bag[0]!.template!.id);
        Assert.Null(bag[1]!.template);
        Assert.Null(bag[2]);
        Assert.Equal(3, GameScreen.beanCount);
    });

    [Fact]
    public void AChestListingCountsItsUsedSlotsAndKeepsAnItemOfUnknownTemplate() => InExchange((panel, _) =>
    {
        // A wrong starting count shows that the listing counts afresh instead of adding to the old
        // number.
        panel.chestUsedSlots = 9;
        IncomingMessage m = Deliver(BoxItemsCommand, Listing(Entry(Shirt), new ItemEntry(-1), Entry(Unknown, 7), new ItemEntry(-1), Entry(Beans, 2)));
        Assert.Equal(0, m.reader.available());
        Item?[] box = Character.myCharacter.box!;
        // Three of the five entries are items. Unlike in the bag, an unknown template does not
        // stop the reading: its quantity 7 is kept and the beans after it arrive.
        Assert.Equal(3, panel.chestUsedSlots);
        Assert.Equal([(short?)Shirt, null, null, null, Beans], box.Select(i => i?.template?.id));
        Assert.Equal(7, box[2]!.quantity);

        Deliver(BoxItemsCommand, SlotQuantity(4, 5));
        Assert.Equal(5, box[4]!.quantity);
        Deliver(BoxItemsCommand, SlotQuantity(0, 0));
        Assert.Null(box[0]);
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void OpeningTheChestShowsItsPanelUsableOnlyForModeOne(int mode, bool usable) => InExchange((panel, _) =>
    {
        // Set to the opposite of the expected value, so the message has to write the flag in each
        // case. The panel itself opens for all three modes.
        panel.chestUsable = !usable;
        Deliver(BoxItemsCommand, ChestOpen(mode));
        Assert.Equal((2, usable, 1), (panel.type, panel.chestUsable, (panel.isShown ? 1 : 0)));
    });
}
