namespace Oriel;

/// <summary>Anchor combinations and the background colour table shared by the drawing code, and packaged data files.</summary>
public static class SharedConstants
{
    // Each is the OR of two anchor bits: centre-x 1, centre-y 2, left 4, right 8, top 16, bottom 32.
    public const int ANCHOR_TOP_CENTER = 16 | 1;
    public const int ANCHOR_TOP_LEFT = 16 | 4;
    public const int ANCHOR_TOP_RIGHT = 16 | 8;
    public const int ANCHOR_BOTTOM_CENTER = 32 | 1;
    public const int ANCHOR_BOTTOM_LEFT = 32 | 4;
    public const int ANCHOR_BOTTOM_RIGHT = 32 | 8;
    public const int ANCHOR_CENTER = 1 | 2;
    public const int ANCHOR_LEFT_CENTER = 4 | 2;

    /// <summary>Fill colour by background type, 0xRRGGBB.</summary>
    public static readonly int[] backgroundColors =
    [
        0x18B0F8, 0x1D92B6, 0x00A9E0, 0xF8F870, 0x18D89C, 0x31E8F7, 0x369493, 0x6ACEAD, 0xDEB06B,
        0x82A7B8, 0xF48B8C, 0x101010, 0xD4E6EB, 0xE8F8F8, 0x18D89C, 0x282848, 0x3E3E3E,
    ];

    /// <summary>The packaged data file "res" + <paramref name="path"/>, or null when it cannot be opened.</summary>
    public static DataReader? loadResourceData(string path)
    {
        try { return DataReader.resourceReader(Main.res + path); }
        catch (Exception) { return null; }
    }
}
