/*
 * Covers picking up, placing, dropping, throwing and removing items on the map. Most tests put an
 * item there with Lying or a template with AmbienceFixture, deliver a message as hex and compare
 * the item, the character and the notice queue. Where the unread bytes or the go-on result matter,
 * StageFixture.First is used instead of Deliver. The constructor fixes the character's place and
 * the notice prefix, on which the expected numbers and texts rest.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The six messages about items on the map, delivered through the dispatcher.</summary>
[Collection(ClassWideCollection.Name)]
public class MapItemMessageTests : IDisposable
{
    private readonly AmbienceFixture fx = new();
    /// <summary>
    /// Read before the constructor body overwrites the prefix, so Dispose can put the earlier text
    /// back.
    /// </summary>
    private readonly string savedPrefix = TextResources.text167;

    public MapItemMessageTests()
    {
        TextResources.text167 = "Bạn nhận được";
        // Expected positions follow from these values: a flying text starts at 192 − 32 = 160, and
        // a picked item flies to (150, 192 − 10 = 182).
        var me = Character.myCharacter;
        (me.charId, me.x, me.y, me.bodyHeight) = (1, 150, 192, 32);
    }

    public void Dispose()
    {
        TextResources.text167 = savedPrefix;
        fx.Dispose();
    }

    private static void Deliver(int command, string hex) => MapFixture.Deliver(command, hex);

    /// <summary>
    /// Adds the item straight to the map's list, without a message. It starts with status 1, so a
    /// later 2 means that it was picked up.
    /// </summary>
    private static ItemMap Lying(int id, int template, int x = 120, int y = 192)
    {
        var m = new ItemMap(-1, (short)id, (short)template, x, y, (short)0);
        MapScene.current.itemsInMap.addElement(m);
        return m;
    }

    /// <summary>
    /// Reads the queue without removing anything, so a second call sees the earlier notices too.
    /// </summary>
    private static List<string> Notices() => Enumerable.Range(0, GameScreen.infoLine.popup.queue.size())
        .Select(i => ((ChatMessage)GameScreen.infoLine.popup.queue.elementAt(i)!).text).ToList();

    [Fact]
    public void PickingUpGoldAddsItAndRaisesTheAmount()
    {
        AmbienceFixture.Template(9, 9, "Vàng");
        var item = Lying(5, 9);
        Character.myCharacter.gold = 20;
        Character.myCharacter.itemFocus = item;
        // The last four bytes are the amount, 05 DC = 1500: gold goes from 20 to 1520, and both
        // texts get a dot between the thousands.
        Deliver(-20, "00 05 00 00 00 00 00 01 00 00 05 DC");
        var me = Character.myCharacter;
        Assert.Equal(1520, me.gold);
        Assert.Equal("1.520", me.goldText);
        Assert.Null(me.itemFocus);
        Assert.Equal(new[] { ("+1.500", 150, 160, 0, -5, 1) }, FlyingTexts.Shown());
        Assert.Equal(1, SoundManager.instance.playCount);
        Assert.Equal((2, 150, 182), ((int)item.status, item.xTo, item.yTo));
        Assert.Empty(Notices());
    }

    [Theory]
    [InlineData(10, "00 00 00 02 00 00 00 07", "+7", 2)]
    [InlineData(34, "00 00 00 02 FF FF FF FD", "-3", 0)]
    public void GemsOfBothKindsRiseInTheirColours(int type, string tail, string text, int colour)
    {
        AmbienceFixture.Template(40, type);
        Lying(5, 40);
        // The amount is signed: FF FF FF FD gives −3, which is shown with its own sign and without
        // a plus. Type 10 changes gems and type 34 secondGems.
        Deliver(-20, "00 05 00 00 " + tail);
        var me = Character.myCharacter;
        Assert.Equal(type == 10 ? (7, 0) : (0, -3), (me.gems, me.secondGems));
        Assert.Equal((text, colour), (FlyingTexts.Shown().Single().text, FlyingTexts.Shown().Single().colour));
    }

    [Fact]
    public void AnOrdinaryItemIsNamedOnTheNoticeLine()
    {
        AmbienceFixture.Template(12, 5, "Đậu thần");
        Lying(5, 12);
        Deliver(-20, "00 05 00 00 00 00 00 03");
        Lying(6, 12);
        // A quantity of 0 leaves the number out of the notice, where 3 is written before the name.
        Deliver(-20, "00 06 00 00 00 00 00 00");
        Assert.Equal(new[] { "Bạn nhận được 3 Đậu thần", "Bạn nhận được Đậu thần" }, Notices());
        Assert.Equal(2, SoundManager.instance.playCount);
    }

    [Fact]
    public void AnInfoTextOfOneLetterShowsNothingAndALongerOneGoesToTheNoticeLine()
    {
        AmbienceFixture.Template(9, 9);
        Lying(5, 9);
        // The text is one letter long, so nothing is shown or played, yet the 1500 gold is still
        // added. The two-letter text below reaches the notice line, also without a sound or a
        // flying amount.
        Deliver(-20, "00 05 00 01 78 00 00 00 01 00 00 05 DC");
        Assert.Equal(1500, Character.myCharacter.gold);
        Assert.Empty(Notices());
        Assert.Empty(FlyingTexts.Shown());
        Assert.Equal(0, SoundManager.instance.playCount);
        Lying(6, 9);
        Deliver(-20, "00 06 00 02 6F 6B 00 00 00 01 00 00 00 01");
        Assert.Equal(new[] { "ok" }, Notices());
        Assert.Equal(0, SoundManager.instance.playCount);
    }

    [Fact]
    public void PickingUpAnItemNotOnTheMapReadsOnlyItsIdAndDropsTheFocus()
    {
        var other = Lying(8, 3);
        Character.myCharacter.itemFocus = other;
        var msg = new IncomingMessage(Cmd.ITEM_PICKED_BY_ME, Bytes.Signed("00 05 00 00"));
        // The reader is kept beforehand so that its unread bytes can be counted: two of the four
        // remain, because reading stops after an id that matches nothing.
        MessageReader r = msg.reader;
        var (handled, goOn) = StageFixture.First(msg);
        Assert.True(handled);
        Assert.True(goOn);
        Assert.Equal(2, r.available());
        Assert.Null(Character.myCharacter.itemFocus);
        Assert.Equal(1, other.status);
    }

    [Fact]
    public void AGoldPickUpWithTheCompanionSparklesAtBoth()
    {
        AmbienceFixture.UseAnimations();
        AmbienceFixture.Template(9, 9);
        Lying(5, 9);
        Character.myCharacter.companion = new Companion(4683) { x = 130, y = 150 };
        Deliver(-20, "00 05 00 00 00 00 00 01 00 00 00 0A");
        Assert.Equal(new[] { (55, 130, 150, 0), (55, 150, 192, 0) }, AmbienceFixture.Started());
    }

    [Theory]
    [InlineData(2, 30, "00 06 00 14 00 C8 00 C0 FF FF FF FE 00 1E", 0)]
    [InlineData(9, 0, "00 06 00 14 00 C8 00 C0 00 00 00 09 00 1E", 2)]
    public void APlacedItemReadsTheRadiusOnlyForTheOrbitingOwner(int owner, int radius, string hex, int left)
    {
        // The template has type 22 in both cases, so only the owner decides. FF FF FF FE is −2,
        // for which the radius 00 1E = 30 is read; owner 9 leaves those two bytes unread. The
        // case's owner 2 stands for −2 in the assertion.
        AmbienceFixture.Template(20, 22);
        var msg = new IncomingMessage(Cmd.ITEM_ADD_TO_MAP, Bytes.Signed(hex));
        MessageReader r = msg.reader;
        var (handled, _) = StageFixture.First(msg);
        Assert.True(handled);
        Assert.Equal(left, r.available());
        var m = Assert.Single(AmbienceFixture.Items());
        Assert.Equal((6, 200, 192, owner == 2 ? -2 : owner, radius, 1), (m.itemMapId, m.x, m.y, m.playerId, m.orbitRadius, (int)m.status));
    }

    [Fact]
    public void ADropNeedsItsCharacter()
    {
        AmbienceFixture.Template(3, 0);
        var msg = new IncomingMessage(Cmd.ITEM_DROP, Bytes.Signed("00 00 00 09 00 02 00 03 00 64 00 C0"));
        MessageReader r = msg.reader;
        var (handled, goOn) = StageFixture.First(msg);
        Assert.True(handled);
        Assert.False(goOn);
        Assert.Empty(AmbienceFixture.Items());
        // With character 9 present the same bytes add an item. It starts at the message's x, 100,
        // but at the character's height, 180, and heads for 192.
        MapScene.current.charsInMap.addElement(new Character { charId = 9, x = 60, y = 180 });
        Deliver(-14, "00 00 00 09 00 02 00 03 00 64 00 C0");
        var m = Assert.Single(AmbienceFixture.Items());
        Assert.Equal((2, 100, 180, 100, 192, 10), (m.itemMapId, m.x, m.y, m.xTo, m.yTo, m.vx));
    }

    [Fact]
    public void AThrowEmptiesTheBagSlotAndAnEmptySlotAddsNothing()
    {
        var t = AmbienceFixture.Template(44, 1);
        var me = Character.myCharacter;
        me.bag = new Item?[] { null, new Item { template = t } };
        Deliver(-18, "01 00 07 00 AA 00 C0");
        var m = Assert.Single(AmbienceFixture.Items());
        Assert.Equal((7, 44, 170, 192), (m.itemMapId, (int)m.template!.id, m.x, m.yTo));
        Assert.Null(me.bag[1]);
        // Slot 0 is empty and slot 5 lies beyond the bag of two; neither adds an item or throws.
        Deliver(-18, "00 00 08 00 AA 00 C0");
        Deliver(-18, "05 00 09 00 AA 00 C0");
        Assert.Single(AmbienceFixture.Items());
    }

    [Fact]
    public void ARemovalTakesTheFirstItemOfTheId()
    {
        var a = Lying(4, 3);
        Lying(5, 3);
        var c = Lying(4, 3);
        // Two items share id 4 and only the earlier one goes. The next id, 00 63 = 99, matches
        // nothing and changes nothing.
        Deliver(-21, "00 04");
        Deliver(-21, "00 63");
        Assert.Equal(new[] { 5, 4 }, AmbienceFixture.Items().Select(m => m.itemMapId));
        Assert.Same(c, AmbienceFixture.Items()[1]);
        Assert.DoesNotContain(a, AmbienceFixture.Items());
    }

    [Theory]
    [InlineData(100, 1, -1)]
    [InlineData(300, -1, 1)]
    [InlineData(200, 1, 1)]
    [InlineData(200, -1, -1)]
    public void AnotherPickerTurnsToTheItemUnlessItIsStraightUnder(int itemX, int facing, int after)
    {
        // The picker stands at x 200: an item at 100 turns it left and one at 300 turns it right,
        // each time against its starting facing. At 200 both facings are kept.
        var picker = new Character { charId = 9, x = 200, y = 192, dir = facing };
        MapScene.current.charsInMap.addElement(picker);
        var item = Lying(4, 3, itemX);
        Deliver(-19, "00 04 00 00 00 09");
        Assert.Equal(after, picker.dir);
        Assert.Equal((2, 200, 182), ((int)item.status, item.xTo, item.yTo));
    }

    [Fact]
    public void AnotherPickerNotOnTheMapEndsTheMessageOnlyWhenTheItemIsThere()
    {
        bool Handle(string hex)
        {
            return StageFixture.First(new IncomingMessage(Cmd.ITEM_PICKED_BY_OTHER, Bytes.Signed(hex))).goOn;
        }
        // With no such item the picker is not needed and handling goes on. Once the item lies
        // there, the missing character 9 ends the message and the item keeps status 1.
        Assert.True(Handle("00 04 00 00 00 09"));
        var item = Lying(4, 3);
        Assert.False(Handle("00 04 00 00 00 09"));
        Assert.Equal(1, item.status);
    }
}
