/*
 * Drives Panel.paintCombineList on a recording renderer and checks positions, colours and texts of
 * what it drew. The constructor puts the panel in combine mode with 24-pixel rows and installs two
 * button images. Each test then sets the row count and the selection it needs by hand before
 * painting, because placing items directly in combineItems does not go through the panel's own
 * commands. The GameScreen and GameCanvas statics touched here outlive a test, so Dispose writes
 * the saved values back.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>What the combine list paints on the recording renderer: the help lines, the placed items' rows and the button row.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class CombinePaintTests : IDisposable
{
    private readonly PanelPaintFixture fx = new();
    private Panel P => fx.Panel;
    /// <summary>
    /// Filled by an initialiser, so it holds the values from before the constructor body swaps in
    /// the test images.
    /// </summary>
    private readonly (Image? plain, Image? pressed, bool touch, bool ids) saved =
        (GameScreen.leftButtonImage, GameScreen.leftButtonImagePressed, GameCanvas.isTouch, GameScreen.showIds);
    /// <summary>
    /// Two separate instances of equal size, so a recorded draw shows by its image alone which
    /// state was painted.
    /// </summary>
    private readonly Image plain = Image.createImage(80, 20), pressed = Image.createImage(80, 20);
    private const string Brown = nameof(BitmapFont.fontBoldBrown), Green2 = nameof(BitmapFont.fontBoldGreen2);

    public CombinePaintTests()
    {
        (GameScreen.leftButtonImage, GameScreen.leftButtonImagePressed) = (plain, pressed);
        P.type = Panel.TYPE_COMBINE;
        P.rowHeight = 24;
    }

    public void Dispose()
    {
        (GameScreen.leftButtonImage, GameScreen.leftButtonImagePressed, GameCanvas.isTouch, GameScreen.showIds) = saved;
        fx.Dispose();
    }

    private static Item Stone(int id, params ItemOption[] options) => new()
    {
        template = new ItemTemplate((short)id, 6, 0, "Đá", "", 1, 0, 300, -1, false), quantity = 1, options = options, inOffer = true,
    };

    [Fact]
    public void WithNothingPlacedOnlyTheHelpLinesShowCentredFourteenPixelsApart()
    {
        P.combineHelp = ["Hãy đặt", "vật phẩm", "vào đây"];
        P.rowCount = 1;
        P.paintCombineList(fx.G);
        // Three lines of 14 pixels are 42 high: the block starts 21 above the list's middle, then
        // moves 5 down, so the lines sit at -16, -2 and +12 from the middle.
        int top = P.listY + P.listHeight / 2 - 3 * 14 / 2 + 5, centre = P.listX + P.listWidth / 2;
        Assert.Equal([("Hãy đặt", centre, top), ("vật phẩm", centre, top + 14), ("vào đây", centre, top + 28)], fx.TextsIn(Brown));
        Assert.Empty(fx.Strings().Except(P.combineHelp));
        // no rows, no button and no scroll marks
        Assert.DoesNotContain(fx.G.recorded, c => c.op is "fill" or "region");
    }

    /// <summary>
    /// With touch on, selecting row 1 fills nothing and combinePressed alone picks the image; with
    /// touch off, the selection gives both the fill and the pressed look.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, false, true)]
    [InlineData(true, 1, -1, false, false)]
    [InlineData(false, 1, -1, true, true)]
    [InlineData(false, 0, -1, false, false)]
    public void TheButtonRowShowsThePressedImageInGreenWhenTouchedOrChosenByKey(bool touch, int selected, int combinePressed,
        bool filled, bool isPressed)
    {
        GameCanvas.isTouch = touch;
        P.combineItems.Add(Stone(5));
        (P.rowCount, P.selected, P.combinePressed) = (2, selected, combinePressed);
        P.paintCombineList(fx.G);
        // One placed item takes row 0, so the button row starts one row height down.
        int y = P.listY + 24, centre = P.listX + P.listWidth / 2;
        Assert.Equal(filled ? 1 : 0, fx.Fills(0xF9FF4A).Count(c => (c.x, c.y, c.w, c.h) == (P.listX, y, P.listWidth, 25)));
        var button = Assert.Single(fx.G.recorded, c => c.op == "region" && (c.image == plain || c.image == pressed));
        Assert.Equal((isPressed ? pressed : plain, centre, y + 12, SharedConstants.ANCHOR_CENTER), (button.image, button.x, button.y, button.anchor));
        Assert.Equal([(Panel.CombineButtonText, centre, y + 7)], fx.TextsIn(isPressed ? Green2 : Brown));
    }

    [Theory]
    [InlineData(0, 0, 0xF9FF4A, 0x919600, "Đá")]
    [InlineData(-1, 12, 0xE7DFD2, 0xBF4E02, "Đá [+12]")]
    public void APlacedItemsRowHasTheChestsCellsItsLevelColourAndNoIdPrefix(int selected, int level, int area, int cell, string name)
    {
        // Turned on so that the exact name match below fails if an id is put before the name.
        GameScreen.showIds = true;
        // Option 72 carries the level: 12 adds " [+12]" to the name and changes the cell colour,
        // while level 0 is tested as no option at all.
        P.combineItems.Add(level > 0 ? Stone(5, new ItemOption(72, level)) : Stone(5));
        (P.rowCount, P.selected) = (2, selected);
        P.paintCombineList(fx.G);
        int y = P.listY, h = 23;
        Assert.Single(fx.Fills(area), c => (c.x, c.y, c.w, c.h) == (P.listX + 36, y, P.listWidth - 36, h));
        Assert.Single(fx.Fills(cell), c => (c.x, c.y, c.w, c.h) == (P.listX, y, 34, h));
        // a placed item is not marked in this list as it is in the bag
        Assert.DoesNotContain(fx.G.recorded, c => c.op == "fill" && c.colour == RecordingGraphics.Noted(0x5C482D));
        Assert.Contains(name, fx.Strings());
    }
}
