/*
 * Pins the arithmetic and lookup tables between the window and the game: zoom and logical size,
 * key codes, device detection, and the path of a pointer from window pixels to canvas points. Most
 * cases call static functions with plain numbers. The pointer cases drive a ScriptedInput, where a
 * press or release becomes visible only after BeginFrame, and hand its flipped coordinates to
 * Main.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters because the
/// device test overwrites a static field of Main.
/// </summary>
[Collection(ClassWideCollection.Name)]
public class DisplayAndKeysTests
{
    /// <summary>
    /// The first two rows sit on either side of a limit: 1920 x 1080 is 2,073,600 pixels and gives
    /// 4, while one row of pixels less gives 3.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, 4)]
    [InlineData(1920, 1079, true, 3)]
    [InlineData(640, 480, false, 1)]
    [InlineData(800, 600, false, 2)]
    [InlineData(1024, 600, false, 2)]
    [InlineData(720, 320, false, 1)]
    public void ZoomFollowsThePixelCount(int w, int h, bool phone, int zoom)
    {
        Assert.Equal(zoom, DisplayMetrics.zoomFor(w, h, phone));
    }

    /// <summary>
    /// The size is the quotient plus the remainder: 1081 / 4 is 270 with 1 left, so 271, and 1023 /
    /// 2 is 511 with 1 left, so 512.
    /// </summary>
    [Theory]
    [InlineData(2400, 3, 800)]
    [InlineData(1080, 4, 270)]
    [InlineData(1081, 4, 271)]
    [InlineData(1023, 2, 512)]
    [InlineData(600, 2, 300)]
    public void TheLogicalSizeAddsTheRemainder(int pixels, int zoom, int logical)
    {
        Assert.Equal(logical, DisplayMetrics.logicalSize(pixels, zoom));
    }

    /// <summary>
    /// Printable keys give their ASCII code, with letters in lower case. Control keys give negative
    /// codes, and 0 means the key has no game code.
    /// </summary>
    [Theory]
    [InlineData(EngineKey.A, 97)]
    [InlineData(EngineKey.Z, 122)]
    [InlineData(EngineKey.D0, 48)]
    [InlineData(EngineKey.D9, 57)]
    [InlineData(EngineKey.Space, 32)]
    [InlineData(EngineKey.Minus, 45)]
    [InlineData(EngineKey.Period, 46)]
    [InlineData(EngineKey.At, 64)]
    [InlineData(EngineKey.Up, -1)]
    [InlineData(EngineKey.Down, -2)]
    [InlineData(EngineKey.Left, -3)]
    [InlineData(EngineKey.Right, -4)]
    [InlineData(EngineKey.Return, -5)]
    [InlineData(EngineKey.Backspace, -8)]
    [InlineData(EngineKey.F1, -21)]
    [InlineData(EngineKey.F2, -22)]
    [InlineData(EngineKey.F3, -23)]
    [InlineData(EngineKey.Equals, -25)]
    [InlineData(EngineKey.Tab, -26)]
    [InlineData(EngineKey.LeftShift, 0)]
    [InlineData(EngineKey.Escape, 0)]
    [InlineData(EngineKey.None, 0)]
    public void KeysMapToGameCodes(EngineKey key, int code)
    {
        Assert.Equal(code, KeyMap.gameKeyOf(key));
    }

    /// <summary>
    /// Shift turns minus into the underscore (95) and 2 into the at sign (64). A keeps 97, so no
    /// upper-case code comes from here.
    /// </summary>
    [Theory]
    [InlineData(EngineKey.Minus, true, 95)]
    [InlineData(EngineKey.D2, true, 64)]
    [InlineData(EngineKey.A, true, 97)]
    [InlineData(EngineKey.D3, true, 51)]
    [InlineData(EngineKey.Minus, false, 45)]
    [InlineData(EngineKey.D2, false, 50)]
    public void ShiftOnlyChangesMinusAndTwo(EngineKey key, bool shift, int code)
    {
        Assert.Equal(code, KeyMap.gameKeyOf(key, shift));
    }

    [Theory]
    [InlineData(PhoneGeneration.Unknown, true)]
    [InlineData(PhoneGeneration.iPhone3GS, true)]
    [InlineData(PhoneGeneration.iPhone3G, false)]
    [InlineData(PhoneGeneration.iPhone, false)]
    [InlineData(PhoneGeneration.iPodTouch1Gen, false)]
    [InlineData(PhoneGeneration.iPodTouch2Gen, false)]
    [InlineData(PhoneGeneration.iPadUnknown, true)]
    public void CompactDeviceDetection(PhoneGeneration generation, bool compact)
    {
        // The field is static, so the old value goes back in the finally block even when the
        // assertion fails.
        var before = Main.phoneGeneration;
        try
        {
            Main.phoneGeneration = generation;
            Assert.Equal(compact, Main.detectCompactDevice());
        }
        finally { Main.phoneGeneration = before; }
    }

    [Fact]
    public void TheAddressIsTheFirstNonEmptyOneOrEmpty()
    {
        // Null entries are skipped like empty ones, and a list without a usable entry gives an
        // empty string, not null.
        Assert.Equal("", Main.GetMacAddress(new[] { "", null, "" }));
        Assert.Equal("", Main.GetMacAddress(Array.Empty<string>()));
        Assert.Equal("0A1B2C3D4E5F", Main.GetMacAddress(new[] { "", "0A1B2C3D4E5F", "112233445566" }));
    }

    [Fact]
    public void PhoneGenerationsKeepTheirNumbers()
    {
        // The enum values are pinned as numbers, so inserting a member in the middle must not
        // shift the later ones.
        Assert.Equal(8, (int)PhoneGeneration.iPhone4);
        Assert.Equal(9, (int)PhoneGeneration.iPodTouch4Gen);
        Assert.Equal(16, (int)PhoneGeneration.iPad4Gen);
        Assert.Equal(10003, (int)PhoneGeneration.iPodTouchUnknown);
    }
}

public class PointerMappingTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(1023, 599, 0, 511, 299)]
    [InlineData(1023, 599, 1, 511, 300)]
    [InlineData(1, 1, 0, 0, 0)]
    [InlineData(512, 300, 0, 256, 150)]
    public void CanvasPixelsReachTheCanvasAsLogicalPointsAtZoomTwo(float px, float py, int keyboardOffset, int x, int y)
    {
        // The window reports top-down pixels; the engine turns them bottom-up, the entry back to logical top-down.
        var input = new ScriptedInput(() => 600);
        // For (1023, 599) the input holds y = 600 - 599 = 1. The entry flips it back to 599,
        // halves it to 299 and adds the keyboard offset, so offset 1 gives 300.
        input.Press(px, py);
        input.BeginFrame();
        Assert.Equal((x, y), Main.canvasPoint(input.PointerX, input.PointerY, 2, 600, keyboardOffset));
    }

    /// <summary>
    /// Truncation comes before the flip: y = 0.6 becomes 0 and (600 - 0) / 2 is 300, where flipping
    /// the fraction first would end at 299.
    /// </summary>
    [Theory]
    [InlineData(1023.7f, 0.6f, 2, 600, 511, 300)]
    [InlineData(719f, 319f, 1, 320, 719, 1)]
    [InlineData(5.9f, 100.2f, 2, 600, 2, 250)]
    public void HoverUsesIntegerDivisionOfTruncatedPixels(float x, float y, int zoom, int h, int hx, int hy)
    {
        Assert.Equal((hx, hy), Main.hoverPoint(x, y, zoom, h));
    }

    [Fact]
    public void ScriptedPressHoldAndReleaseLastOneFrameEach()
    {
        var input = new ScriptedInput(() => 600);
        input.Press(10, 20);
        var events = input.BeginFrame();
        Assert.Equal(new[] { GuiEventKind.MouseDown }, events.Select(e => e.Kind));
        Assert.True(input.PointerPressedThisFrame && input.PointerHeld);
        Assert.Equal((10f, 580f), (input.PointerX, input.PointerY));

        // A second frame without new input yields no events and drops the pressed flag, but the
        // held flag stays until a release is processed.
        Assert.Empty(input.BeginFrame());
        Assert.False(input.PointerPressedThisFrame);
        Assert.True(input.PointerHeld);

        input.Release();
        input.BeginFrame();
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerHeld);
        input.BeginFrame();
        Assert.False(input.PointerReleasedThisFrame);
    }
}
