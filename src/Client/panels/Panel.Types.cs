/*
 * Holds the numbers that tell panel kinds apart and the static data panels read: menu texts, tab
 * labels, world map points, thresholds, colours and notices. The static fields are shared by all
 * Panel instances, so a change made for one panel shows in a second panel too. The tab tables are
 * properties that fetch from TextResources on access, while the menu arrays are filled when the
 * class initialises. resetClassState restores much of the mutable state and reinstalls the type
 * handlers.
 */
namespace Oriel;

// Panel types and the class-wide tables every panel shares.
public partial class Panel
{
    /// <summary>
    /// singleTitle switches on these numbers and they index per-type tables such as
    /// tabLabelsByType, so a new type must stay below TypeSlots and two types must not share a
    /// number.
    /// </summary>
    public const int TYPE_MAIN = 0, TYPE_SHOP = 1, TYPE_BOX = 2, TYPE_ZONE = 3, TYPE_MAP = 4, TYPE_UNUSED5 = 5,
        TYPE_UNUSED6 = 6, TYPE_BODY = 7, TYPE_MESSAGE = 8, TYPE_TASK_REWARD = 9, TYPE_COMMAND = 10, TYPE_FRIEND = 11,
        TYPE_COMBINE = 12, TYPE_TRADE = 13, TYPE_MAP_CHOICE = 14, TYPE_RANKING = 15, TYPE_ENEMY = 16,
        TYPE_CONSIGNMENT = 17, TYPE_FLAG = 18, TYPE_SETTINGS = 19, TYPE_ACCOUNT = 20, TYPE_PUPIL = 21,
        TYPE_ASSISTANT = 22, TYPE_NOTICE_LIST = 23, TYPE_NOTICE = 24, TYPE_INTRINSIC = 25;

    /// <summary>Entries of the per-type tables (one more than the highest type).</summary>
    public const int TypeSlots = 27;

    /// <summary>
    /// worldMapImage changes with the planet: loadWorldMap disposes it before loading another, and
    /// closeWorldMap disposes it and sets it to null.
    /// </summary>
    public static Image? handImage, closeImage, worldMapImage, moneyImage, gemImage, lockedGemImage, upImage, downImage,
        starImage, emptyStarImage, star8Image, newImage, ticketImage, crystalStarImage, goldBarImage;
    /// <summary>The pointer drawn above the task's point when the player is near it.</summary>
    public static Image? pointerImage;

    /// <summary>
    /// These texts and those of accountItems are written out again in resetClassState, so an edit
    /// here has to be made there as well.
    /// </summary>
    public static string[] functionItems = { "Thông báo", "Đổi cờ", "Đổi khu vực", "Chat thế giới", "Tài khoản", "Cấu hình", "Đổi tài khoản" };
    public static string[] settingsItems = buildSettingsItems();
    public static string[] accountItems = { "Mã bảo vệ", "Bạn bè", "Kẻ thù", "Tin nhắn", "Nạp tiền" };
    public static string[] reviveItems = { TextResources.text15 };

    // The tab tables read the texts when asked: loading or changing the language replaces the text arrays.
    public static string[][] chestTabs => [TextResources.text202, TextResources.text203];
    public static string[][] combineTabs => [TextResources.text204, TextResources.text203];
    public static string[][] zoneTabs => [TextResources.text208];
    public static string[][] mapTabs => [TextResources.text205];
    /// <summary>
    /// The trade code fixes this order: it reads tab 0 as the bag, 1 as the own offer and 2 as the
    /// partner's. On a wide screen openTrade keeps the first two and gives the third to the second
    /// panel.
    /// </summary>
    public static string[][] tradeTabs => [TextResources.text203, TextResources.text206, TextResources.text207];
    public static string[][] pupilTabs => TextResources.text108;

    public static sbyte[] itemMoveKinds = { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// The row is the planet and the position is the entry; the same position in worldMapXs and
    /// worldMapYs gives the map's point, so the three must keep equal lengths and order. Map 27 on
    /// planet 0 is entry 9, which puts it at 100, 200. Position 4 is also where taskMarkerEntry
    /// sends a task whose map is not in the row.
    /// </summary>
    public static readonly int[][] worldMapIds =
    {
        new[] { 21, 0, 1, 2, 24, 3, 4, 5, 6, 27, 28, 29, 30, 42, 47, 46 },
        new[] { 22, 7, 8, 9, 25, 11, 12, 13, 10, 31, 32, 33, 34, 43 },
        new[] { 23, 14, 15, 16, 26, 17, 18, 20, 19, 35, 36, 37, 38, 44 },
    };

    /// <summary>
    /// Points are pixels from the picture's top left corner. Entries 14 and 15 of planet 0 share x
    /// 125 and y 20, so mapEntryAt, which takes the first match, answers 14 there.
    /// </summary>
    public static readonly int[][] worldMapXs =
    {
        new[] { 39, 42, 105, 93, 61, 93, 142, 165, 210, 100, 165, 220, 233, 10, 125, 125 },
        new[] { 55, 30, 93, 80, 24, 149, 219, 220, 233, 170, 148, 195, 148, 10 },
        new[] { 90, 95, 144, 234, 231, 122, 176, 158, 205, 54, 105, 159, 231, 27 },
    };

    // Planets 1 and 2 follow planet 0's rows by position, moved where two 30 x 30 points would overlap.
    public static readonly int[][] worldMapYs =
    {
        new[] { 28, 60, 48, 96, 88, 131, 136, 95, 32, 200, 189, 167, 120, 110, 20, 20 },
        new[] { 28, 60, 48, 96, 90, 131, 136, 95, 32, 200, 170, 167, 101, 120 },
        new[] { 28, 60, 48, 96, 66, 131, 136, 95, 32, 200, 189, 167, 126, 110 },
    };

    public static int PANEL_WIDTH = 240;

    /// <summary>
    /// In ascending order, and long because the values from 5000000000 on exceed an int.
    /// </summary>
    public static readonly long[] powerThresholds =
    {
        50000000L, 250000000L, 1250000000L, 5000000000L, 15000000000L, 30000000000L, 45000000000L, 60000000000L,
        75000000000L, 90000000000L, 110000000000L, 130000000000L, 150000000000L, 170000000000L,
    };

    public static readonly int[] rankColours = { 0x2382D0, 0x890EB7, 0xFF0606 };
    public static readonly int[] rankColours2 = { 0x45EFFF, 0xFF1CFF, 0xFF0C0C };

    /// <summary>
    /// While this is false, openWorldMap and loadWorldMap return without doing anything.
    /// </summary>
    public static bool hasTask = true;
    /// <summary>
    /// The list object is fixed by readonly, so a reset empties it in place and references held
    /// elsewhere see the change.
    /// </summary>
    public static readonly List<NoticeEntry> notices = new();
    public static string[] noticeLines = Array.Empty<string>();

    /// <summary>The main panel's tab labels: 4 tabs before the clan task, 5 from it.</summary>
    public static string[][] mainTabLabels = TextResources.text106;

    /// <summary>Set by the server-list message.</summary>
    public static bool loginListFlag;

    /// <summary>Read by the task guide; nothing sets it, so it stays 0.</summary>
    public static int guideBlock;

    private static readonly string[] usageGuideLines =
    {
        "_ là khoảng cách (khoảng trắng)", "Bấm liên tục vào m.hình để dừng Auto", "thuongde : Auto quay Radazu de",
        "skill: Thêm/Xoá skill s.dụng khi tàn sát", "clrs: Skill s.dụng khi tàn sát về mặc định", "q: Auto dò khu Boss",
        "neboss: Auto né boss", "goback : về lại map hiện tại khi chết", "ahs : Auto hồi sinh", "alogin : Auto login",
        "thudau: Auto thu đậu", "abf: Auto s.dụng đậu khi HP,KI<20%", "abfX_Y: Auto s.dụng đậu khi HP<X%, KI<Y%",
        "xindau : Auto xin đậu", "chodau : Auto cho đậu", "mont : Auto mở nội tại", "acs : Auto mở chỉ số",
        "speed_x: Tốc độ game: x", "tdc_x : Tốc đồ chạy: x", "ts : Tàn sát All quái", "dapdo: Bật/Tắt đập đồ theo số sao",
        "dbx : Auto dò boss từ khu 1 trở đi", "dbn: Auto dò boss từ khu 14 trở lên", "anhat: Bật/Tắt auto nhặt",
        "add: Thêm/Xoá từng quái tàn sát", "addd: Thêm/Xoá loại quái tàn sát", "itm: Không nhặt v.phẩm người khác",
        "hienid: Bật/Tắt hiện ID vật phẩm", "fc: Bật/Tắt Focus Boss", "Oriel " + GameMidlet.version + ": client tự viết",
    };

    /// <summary>
    /// Reads the sound and zoom state at the time of the call into a new array, so settingsItems
    /// keeps its old wording until this runs again. The first entry follows soundOn; the fourth
    /// changes once the zoom is above 1.
    /// </summary>
    private static string[] buildSettingsItems() => new[]
    {
        GameCanvas.soundOn ? TextResources.text37 : TextResources.text38,
        TextResources.text188,
        TextResources.text30,
        Graphics.zoom > 1 ? TextResources.text193 : TextResources.text192,
    };

    /// <summary>Puts the class-wide state back as the class first built it (used by tests).</summary>
    public static void resetClassState()
    {
        worldMapImage = null;
        functionItems = new[] { "Thông báo", "Đổi cờ", "Đổi khu vực", "Chat thế giới", "Tài khoản", "Cấu hình", "Đổi tài khoản" };
        // The result depends on GameCanvas.soundOn and Graphics.zoom, which this method leaves
        // alone; a test that needs particular wording must set them first.
        settingsItems = buildSettingsItems();
        accountItems = new[] { "Mã bảo vệ", "Bạn bè", "Kẻ thù", "Tin nhắn", "Nạp tiền" };
        PANEL_WIDTH = 240;
        hasTask = true;
        notices.Clear();
        noticeLines = Array.Empty<string>();
        mainTabLabels = TextResources.text106;
        loginListFlag = false;
        guideBlock = 0;
        // The old handlers go before installTypeHandlers runs; in the reverse order the clearing
        // would wipe what it had just installed.
        Array.Clear(selectHandlers);
        bagItemHandler = null;
        installTypeHandlers();
        // The reset reaches beyond this class: two flags of GameScreen and one marker of Character
        // change as well.
        GameScreen.panelClosed = false;
        GameScreen.assistantMenuShown = true;
        Character.panelMarker = -1;
    }
}

/// <summary>One entry of the notice list.</summary>
public sealed class NoticeEntry(short id, string title, string text)
{
    /// <summary>
    /// The constructor arguments only give the starting values, as the fields stay writable; read
    /// begins as false.
    /// </summary>
    public short id = id;
    public string title = title, text = text;
    public bool read;
}
