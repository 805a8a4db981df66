/*
 * Checks Item and the lookups around it: option queries on missing or sparse arrays, the test for
 * wearable types, the comparison with worn gear, and register and find on ItemTemplates and
 * SkillTable. Two small factories build a template in which only id and type vary, and an Item
 * around it. The worn items and both tables are static, so the tests that fill them clear them
 * again.
 */
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class ItemTests
{
    private static ItemTemplate TemplateOf(short id, int type) => new(id, (sbyte)type, 0, "", "", 0, 0, 0, 0, false);

    /// <summary>
    /// Because of params, leaving the options out gives an empty array, while passing null, null
    /// gives an array of two null entries; both shapes are used below.
    /// </summary>
    private static Item ItemOf(int type, params ItemOption?[]? options) =>
        new() { template = TemplateOf(1, type), options = options };

    [Fact]
    public void AnItemWithoutOptionsHasNoneOfThem()
    {
        foreach (var item in new[] { new Item(), ItemOf(0, Array.Empty<ItemOption>()), ItemOf(0, null, null) })
        {
            Assert.False(item.hasOption(107));
            Assert.Equal(0, item.optionValue107());
            Assert.Equal("", item.optionsText());
        }
    }

    [Fact]
    public void OptionQueriesSkipEmptyEntries()
    {
        // Option 107 occurs twice, and the query returns 5 and not 9, so the first match wins. The
        // null entries must not end the scan early.
        var item = ItemOf(0, null, new ItemOption(41, 3), null, new ItemOption(107, 5), new ItemOption(107, 9));
        Assert.True(item.hasOption(41));
        Assert.False(item.hasOption(72));
        Assert.Equal(5, item.optionValue107());
    }

    /// <summary>
    /// The accepted types are not one range: 5 and 11 pass while 6 and 12 fail.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(11, true)]
    [InlineData(23, true)]
    [InlineData(32, true)]
    [InlineData(35, true)]
    [InlineData(6, false)]
    [InlineData(12, false)]
    [InlineData(-1, false)]
    public void OnlyTheWearableTypesAreCompared(int type, bool compared)
    {
        Assert.Equal(compared, ItemOf(type).isCompared());
    }

    [Fact]
    public void CompareValueIsTheDifferenceToTheWornItemOfTheSameType()
    {
        // Worn items are matched by template type and not by position, as type 2 sits at index 1.
        // That gives 20 - 30 = -10. Type 4 has no worn counterpart and keeps its full 40, and type
        // 6 is not compared at all, so it gives 0.
        Character.myCharacter.bodyItems = [null, ItemOf(2, new ItemOption(47, 30)), ItemOf(3, new ItemOption(47, 100))];
        try
        {
            Assert.Equal(-10, Panel.compareWithWorn(ItemOf(2, new ItemOption(47, 20))));
            Assert.Equal(40, Panel.compareWithWorn(ItemOf(4, new ItemOption(47, 40))));
            Assert.Equal(0, Panel.compareWithWorn(ItemOf(6, new ItemOption(47, 40))));
        }
        finally
        {
            Character.clearMyCharacter();
        }
    }

    [Fact]
    public void ANewItemHasItsDefaults()
    {
        var item = new Item();
        Assert.Equal(-1, item.listingState);
        Assert.Equal(new[] { -1, -1, -1, -1 }, item.previewParts);
        Assert.Equal("", item.extraText);
        Assert.Equal(18, item.glowColours.Length);
        Assert.Equal(0x092B09, item.glowColours[4]);
        Assert.Equal(0xFF0019, item.gradients[4][0]);
        // Writing into one item's gradients must not show in the next item, so the inner arrays
        // have to be created per instance.
        item.gradients[0][0] = 1;
        Assert.Equal(0x0048FF, new Item().gradients[0][0]);
        item.setPreviewParts(1, -1, 3, 4);
        Assert.Equal(new[] { 1, -1, 3, 4 }, item.previewParts);
    }

    [Fact]
    public void RegisteringATemplateTwiceKeepsTheLatest()
    {
        ItemTemplates.table.clear();
        var first = TemplateOf(300, 1);
        var second = TemplateOf(300, 2);
        ItemTemplates.register(first);
        ItemTemplates.register(second);
        Assert.Same(second, ItemTemplates.find(300));
        Assert.Null(ItemTemplates.find(301));
        ItemTemplates.table.clear();

        SkillTable.table.clear();
        var skill = new Skill { skillId = 7 };
        SkillTable.register(skill);
        Assert.Same(skill, SkillTable.find(7));
        Assert.Null(SkillTable.find(8));
        SkillTable.table.clear();
    }
}
