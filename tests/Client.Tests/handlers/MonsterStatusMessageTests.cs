/*
 * Checks messages that switch status flags on monsters and the message, command 11, that brings a
 * monster template's sprite and frame rows. Ten monsters alternate between templates 7 and 3, so a
 * change meant for template 7 must show on the even indexes only. Most tests go through the
 * message controller, while the broken tables are passed straight to `monsterFrames`. The template
 * list, animation list and effect layer are static and are set up again for each test.
 */
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class MonsterStatusMessageTests : IDisposable
{
    private readonly WorldFixture world = new();
    private readonly MapFixture map = new();
    /// <summary>
    /// A row count, then each row as a length and its frames. This reads as six rows: [0, 1], [2,
    /// 3], [4], [5, 6], [7] and [8].
    /// </summary>
    private static readonly byte[] Rows = Bytes.Hex("06 02 00 01 02 02 03 01 04 02 05 06 01 07 01 08");

    public MonsterStatusMessageTests()
    {
        WorldFixture.Templates(80);
        for (int i = 0; i < 10; i++)
            MapScene.current.monstersInMap.addElement(new Monster { mobId = i, templateId = i % 2 == 0 ? 7 : 3, x = 50, y = 90, status = 2 });
        // Animation ids start at 1 while the array starts at 0, so id 77 sits at index 76.
        GameScreen.animationTemplates = [.. Enumerable.Range(1, 100).Select(i => (AnimTemplate?)new AnimTemplate(i, [new AnimFrame(0, 0, 1000 + i)]))];
        LayerEffect.layer1.removeAllElements();
    }

    public void Dispose()
    {
        LayerEffect.layer1.removeAllElements();
        GameScreen.animationTemplates = [];
        map.Dispose();
        world.Dispose();
    }

    private static Monster At(int i) => (Monster)MapScene.current.monstersInMap.elementAt(i)!;

    /// <summary>
    /// The payload is a monster index and an on/off byte. Monster 3 is used so that its index
    /// differs from the value sent.
    /// </summary>
    [Theory]
    [InlineData(81)]
    [InlineData(82)]
    [InlineData(85)]
    [InlineData(86)]
    [InlineData(87)]
    public void EachFlagMessageSetsItsOwnFlag(int command)
    {
        MapFixture.Deliver(command, "03 01");
        Monster m = At(3);
        bool[] flags = [m.statusFlag1, m.isRooted, m.statusFlag3, m.isFrozen, m.isBound];
        // The command's place in this list matches its flag's place in `flags`, so exactly that
        // flag is expected to be set.
        int which = Array.IndexOf(new[] { 81, 82, 85, 86, 87 }, command);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == which), flags);
        MapFixture.Deliver(command, "03 00");
        Assert.DoesNotContain(true, new[] { m.statusFlag1, m.isRooted, m.statusFlag3, m.isFrozen, m.isBound });
    }

    [Fact]
    public void AnIndexNamingNoMonsterChangesNothing()
    {
        // FF is outside the ten monsters whether it is taken as -1 or 255.
        MapFixture.Deliver(82, "FF 01");
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(At(i).isRooted));
    }

    [Fact]
    public void ThawingPlaysItsEffectNinePixelsAboveTheFeet()
    {
        // Setting the frozen flag adds no effect; clearing it does.
        MapFixture.Deliver(86, "02 01");
        Assert.Equal(0, LayerEffect.layer1.size());
        MapFixture.Deliver(86, "02 00");
        var e = Assert.IsType<AnimEffect>(LayerEffect.layer1.elementAt(0), exactMatch: false);
        // The monster stands at y 90, so the effect is at 90 - 9 = 81.
        Assert.Equal((77, 50, 81), (e.template.id, e.x, e.y));
    }

    /// <summary>
    /// Builds template id, format and sprite data, then optionally the picture, a kind byte and the
    /// rest. Without the picture the payload stops right after the data.
    /// </summary>
    private static byte[] TemplateData(int t, int format, bool picture, int kind, byte[] rest)
    {
        string res = GameDataSet.FindResDir();
        var b = new PayloadBuilder().Byte(t).Byte(format).Block(File.ReadAllBytes(Path.Combine(res, "Mob/7/data.bin")));
        if (picture) b.Block(File.ReadAllBytes(Path.Combine(res, "x1/Mob/7/img.png"))).Byte(kind).Bytes(rest);
        return b.ToArray();
    }

    [Fact]
    public void TemplateDataSizesItsMonstersAndStoresTheRows()
    {
        // The template needs an `EffectData` object beforehand, since the handler fills an
        // existing one.
        var data = Monster.templates[7].data = new EffectData();
        MapFixture.Deliver(11, Bytes.ToHex(TemplateData(7, 0, true, 2, Rows)));
        Assert.NotNull(data.image);
        Assert.True(data.width > 0 && data.height > 0);
        // Only monsters of template 7 take the sprite's size; those of template 3 stay at 0 by 0.
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal(i % 2 == 0 ? (data.width, data.height) : (0, 0), (At(i).width, At(i).height)));
        Assert.Equal(2, data.formatKind);
        int[][] rows = MessageController.monsterFrameTables["7"];
        Assert.Equal(new[] { new[] { 0, 1 }, new[] { 2, 3 }, new[] { 4 }, new[] { 5, 6 }, new[] { 7 }, new[] { 8 } }, rows);
        Monster m = At(0);
        // The rows reach a monster during its update: the fourth row becomes its attack frames and
        // the sixth its hurt frames.
        m.update();
        Assert.Equal(new[] { 5, 6 }, m.attackFrames);
        Assert.Equal(new[] { 8 }, m.hurtFrames);
    }

    /// <summary>
    /// Kind 0 means no frame table follows, so all 16 bytes of `Rows` stay unread and nothing is
    /// stored.
    /// </summary>
    [Fact]
    public void KindZeroReadsNothingAfterItsKind()
    {
        Monster.templates[7].data = new EffectData();
        var message = new IncomingMessage(11, RecordStore.toSigned(TemplateData(7, 0, true, 0, Rows)));
        MessageController.instance().onMessage(message);
        Assert.False(MessageController.monsterFrameTables.ContainsKey("7"));
        Assert.Equal(Rows.Length, message.reader.available());
    }

    /// <summary>
    /// The sprite data is loaded and the monsters sized before the picture is read, so a missing
    /// picture costs only the image.
    /// </summary>
    [Fact]
    public void WithoutAPictureTheDataAndSizesStay()
    {
        var data = Monster.templates[7].data = new EffectData();
        MapFixture.Deliver(11, Bytes.ToHex(TemplateData(7, 0, false, 0, [])));
        Assert.Null(data.image);
        Assert.True(data.width > 0);
        Assert.Equal((data.width, data.height), (At(0).width, At(0).height));
    }

    /// <summary>
    /// No data object is set for template 7 here. The failure leaves it null and the monsters
    /// unsized.
    /// </summary>
    [Fact]
    public void ATemplateWhoseDataWasDroppedFailsBeforeReading()
    {
        MapFixture.Deliver(11, Bytes.ToHex(TemplateData(7, 0, true, 2, Rows)));
        Assert.Null(Monster.templates[7].data);
        Assert.Equal(0, At(0).width);
    }

    /// <summary>
    /// In order: a second row promising two frames but holding one, a negative row count, 127 rows
    /// in two bytes, and a row of 127 frames with one byte left.
    /// </summary>
    [Theory]
    [InlineData("02 01 05 02 06")]
    [InlineData("FF")]
    [InlineData("7F 01 02")]
    [InlineData("02 7F 01")]
    public void ABrokenFrameTableKeepsTheOlderOne(string hex)
    {
        int[][] older = [[9]];
        MessageController.monsterFrameTables["4"] = older;
        MessageController.monsterFrames(new IncomingMessage(11, Bytes.Signed(hex)), 4);
        // Identity is checked because a table may replace the stored one only after it has been
        // read whole.
        Assert.Same(older, MessageController.monsterFrameTables["4"]);
    }
}
