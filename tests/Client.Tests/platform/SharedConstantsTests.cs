/*
 * Guards the numeric values of the shared anchor and background colour constants, which drawing
 * code depends on.
 */
using Xunit;

namespace Oriel.Tests;

public class SharedConstantsTests
{
    [Fact]
    public void AnchorsCombineTheDrawingBits()
    {
        Assert.Equal(Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, SharedConstants.ANCHOR_TOP_LEFT);
        // The values are sums of bits: the top row shares 16 (17, 20, 24) and the bottom row 32
        // (33, 36, 40), with 1, 4 and 8 for centre, left and right.
        Assert.Equal(new[] { 17, 20, 24, 33, 36, 40, 3, 6 }, new[]
        {
            SharedConstants.ANCHOR_TOP_CENTER, SharedConstants.ANCHOR_TOP_LEFT, SharedConstants.ANCHOR_TOP_RIGHT,
            SharedConstants.ANCHOR_BOTTOM_CENTER, SharedConstants.ANCHOR_BOTTOM_LEFT, SharedConstants.ANCHOR_BOTTOM_RIGHT,
            SharedConstants.ANCHOR_CENTER, SharedConstants.ANCHOR_LEFT_CENTER,
        });
    }

    [Fact]
    public void BackgroundColoursHaveSeventeenEntries()
    {
        Assert.Equal(17, SharedConstants.backgroundColors.Length);
        Assert.Equal(0x18D89C, SharedConstants.backgroundColors[4]);
        Assert.Equal(SharedConstants.backgroundColors[4], SharedConstants.backgroundColors[14]);
        Assert.Equal(0x3E3E3E, SharedConstants.backgroundColors[16]);
    }
}
