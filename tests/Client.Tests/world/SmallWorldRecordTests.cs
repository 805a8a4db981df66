/*
 * Checks small data records: item options that look up a screen template, parts sized by their
 * type, and an effect message that names a template not loaded. The tests are independent; the
 * first swaps a table on the shared game screen and puts it back.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class SmallWorldRecordTests
{
    [Fact]
    public void OptionsTakeTheirScreenTemplateAndAnUnknownIdGetsANamelessOne()
    {
        var screen = GameScreen.instance;
        var saved = screen.itemOptionTemplates;
        try
        {
            screen.itemOptionTemplates = Enumerable.Range(0, 8).Select(i => new ItemOptionTemplate { id = i, name = "Sức đánh +#$ " + i }).ToArray();
            // Option 22 resolves to template 6 and 23 to template 7, so the lookup is not by the
            // plain id. In the text the # becomes the value in thousands: 5 reads 5.000.
            var option = new ItemOption(22, 5);
            Assert.Equal(6, option.template!.id);
            Assert.Equal("Sức đánh +5.000$ 6", option.optionText());
            Assert.Equal("Sức đánh $ 6", option.nameWithoutPlusHash());
            Assert.Equal("Sức đánh +# 6", option.nameWithoutDollar());
            Assert.Equal(7, new ItemOption(23, 1).template!.id);

            var unknown = new ItemOption(99, 3);
            Assert.Equal((99, ""), (unknown.template!.id, unknown.template.name));
        }
        finally
        {
            screen.itemOptionTemplates = saved;
        }
    }

    /// <summary>
    /// The value -1 stands for a part without an image array, as type 4 has.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 17)]
    [InlineData(2, 14)]
    [InlineData(3, 2)]
    [InlineData(4, -1)]
    public void APartHasTheSlotsOfItsType(int type, int slots)
    {
        var p = new PartTemplate(type);
        Assert.Equal(slots, p.images?.Length ?? -1);
    }

    [Fact]
    public void EffectDataForATemplateNotLoadedFailsTheMessage()
    {
        using var f = new GameDataFixture();
        // Delivery does not throw to the caller; the failure shows up in the fixture's log.
        GameDataFixture.Deliver(GameDataFixture.Received(-66, "00 05 00 00 00 00 00 00 00 00 00"));
        Assert.Contains("effect template 5 not loaded", f.Logs.All);
    }
}
