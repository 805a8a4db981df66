/*
 * Holds state for the panel's painting and no logic. The static images, sparkle settings and
 * colours are shared by all panels, while the tabs, scroll limit, chooser and viewed clan belong
 * to one instance.
 */
namespace Oriel;

/// <summary>Stand-in members of the panel model that its painting reads.</summary>
public partial class Panel
{
    public int slideTarget, slideOffset;
    public string[][]? mainTabLabels;
    public int maxScroll;
    public int tabWidth, tabBarX;
    /// <summary>
    /// Starts at -1, which is not a valid tab index, so test it before using it to index the
    /// labels.
    /// </summary>
    public int hoveredTab = -1;
    public ClanEmblemChooser? chooser;
    public readonly Image?[] optionMarkImages = new Image?[4];
    public Clan? viewedClan;
    public string[] pupilCommands = { "Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể", "Hợp thể vĩnh viễn" };

    public static Image? moneyImage, gemImage, lockedGemImage, upImage, downImage;
    public static readonly int[] SPARKLE_SIZES = { 2, 1, 1 };
    public static int sparkleTrail = 1;

    /// <summary>
    /// Each row is one hue in six 0xRRGGBB shades from light to dark, so a column index must stay
    /// within 0 to 5.
    /// </summary>
    public static readonly int[][] SPARKLE_COLOURS =
    {
        new[] { 0xFFFFFF, 0xE4E4E5, 0xCDCECF, 0xB2B2B3, 0x939494, 0x787878 },
        new[] { 0x00F200, 0x00E500, 0x00CC00, 0x00B300, 0x009900, 0x008000 },
        new[] { 0xCE00FF, 0xB800E5, 0xA300CC, 0x8F00B3, 0x7A0099, 0x660080 },
        new[] { 0xFF7F00, 0xE57300, 0xCC6600, 0xB35900, 0x994C00, 0x804000 },
        new[] { 0x0090FF, 0x0082E5, 0x006DCC, 0x005FB3, 0x005299, 0x004480 },
        new[] { 0xFFFC00, 0xE5D800, 0xC0CC00, 0xB3B100, 0x999000, 0x7E8000 },
        new[] { 0xFF0000, 0xE50000, 0xCC0000, 0xB30000, 0x990000, 0x800000 },
    };
}
