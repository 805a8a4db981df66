/*
 * Holds the state of a sliding list panel and gives it its starting values. The open and select
 * methods set type, currentTab and selected; updateMotion then moves the slide and scroll values
 * once a frame, and the painters read them to place the frame and its rows. The pending flags
 * carry a choice across the closing slide, to be acted on in completeClose. Arrays kept per tab
 * are indexed by currentTab, and the motion code calls onTabOf before it touches them.
 */
namespace Oriel;

// The panel's own state, in declaration order, and its construction.
public partial class Panel : ActionListener, ChatListener
{
    public bool isShown;
    public int x, y;
    public int width, height;
    /// <summary>
    /// The person rows use a literal 24 in paintPersonRow, so changing this value alone does not
    /// move them.
    /// </summary>
    public int rowHeight = 24;
    public int tabWidth;
    public int scrollTargetY;
    public int scrollY;
    /// <summary>
    /// Remainder of the last scroll step, 0 to 15, carried into the next one so that short
    /// distances still add up to a whole pixel.
    /// </summary>
    public int scrollFraction;
    public int maxScroll;
    /// <summary>
    /// Scroll offset of each tab, written from scrollY at the end of updateMotion.
    /// </summary>
    public int[] tabScroll = new int[1];
    /// <summary>
    /// Offset 0 is the open position; the panel is painted shifted left by slideOffset, and closing
    /// sets the target to listWidth.
    /// </summary>
    public int slideTarget, slideOffset;
    public int mapViewX, mapViewY, mapViewMaxX, mapViewMaxY;
    public int taskTextScroll;
    public ClanEmblemChooser? chooser;
    public readonly List<Item> combineItems;
    public ChatPopup? prompt;
    public int mapDragStartX, mapDragStartY;
    public bool mapDragging;
    public int mapTouchX, mapTouchY;
    public Command selectCommand;
    public int type;
    public int currentTab;
    public int tabBarX;
    public int[] rememberedTab = new int[TypeSlots];
    public string[][] tabLabels = { new[] { "" } };
    public int[] headerButtons = Array.Empty<int>();
    /// <summary>
    /// Indexed by tab. Pages count from 0, and paging works only where the page count is 2 or more.
    /// </summary>
    public int[] serverPageCount = new int[8], serverPage = new int[8];
    public readonly string[][]?[] tabLabelsByType = new string[][]?[TypeSlots];
    public int rowCount;
    public int[] tabSelection = new int[1];
    public Item? currentItem;
    public readonly List<ChatMessage> chatHistory = new();
    public Command closeCommand;
    public int side;
    public Character? partner;
    public int shopKind = -1;
    public int listX, listY, listWidth, listHeight;
    public MessagePopup? infoPopup;
    public int openingFrames;
    /// <summary>
    /// Row index, negative for none. It must survive the closing slide, because completeClose reads
    /// it as the zone, map entry or command to act on.
    /// </summary>
    public int selected;
    public int selectedButton;
    public int currentPage;
    public bool rowButtonMode;
    public int holdFrames, pressY;
    public int[] recentPointerY = new int[3];
    public bool listDragging, pressStoppedFling;
    public int fireCountdown;
    /// <summary>
    /// Hundredths of a pixel per frame: 850 moves the list 8 pixels, and the sign gives the
    /// direction.
    /// </summary>
    public int flingSpeed;
    public int taskButtonHover = -1;
    public int wheelRow = -1;
    /// <summary>
    /// Stays set until pullPage uses it for a page request, which keeps one pull from asking twice.
    /// </summary>
    public bool dragReleased;
    public int hoveredTab = -1;
    public string[][] headerButtonLabels;
    public string clanTitle = "", clanSubtitle = "";
    public TouchScroll? taskTextView;
    public string[] pupilCommands;
    public string[] usageGuide;
    public int[] statusColours;
    /// <summary>
    /// A request rather than a lasting state: updateMotion clears it as soon as it has set the
    /// slide target.
    /// </summary>
    public bool isClosing;
    public bool pendingZoneChange;
    public sbyte effectMode = -1;
    public bool inputEnabled = true;
    /// <summary>
    /// Index 0 is the base picture; 1 to 3 belong to option codes 34 to 36.
    /// </summary>
    public readonly Image?[] optionMarkImages = new Image?[4];

    /// <summary>Which option mark pictures were asked for: a missing one is not looked for again every frame.</summary>
    private readonly bool[] optionMarkAsked = new bool[4];
    public sbyte pageCount;

    // Fields other topics of the panel read or write.
    public int mapCursorX, mapCursorY;
    public int slideStep, slideFraction, scrollStep;
    public bool pendingCommand;
    public bool pendingGoldSale, pendingGemSale;
    public int pendingSaleFrames;
    public int combinePressed = -1;
    public bool tradeDone;
    public bool clanListMode, clanMessagesMode, clanMembersMode;
    public Clan[]? clans;
    public ObjectVector? memberList;
    public ObjectVector? ownMemberList;
    public Clan? viewedClan;
    public ClanMember? chosenMember;
    public ClanMessage? currentMessage;
    public int infoPictureId = -1;
    public short[]? infoPartIds;
    public Character? infoCharacter;
    public readonly List<Item> myOffer = new(), partnerOffer = new();
    public readonly List<Item> flagList = new();
    public readonly List<ChatMessage> friendList = new(), enemyList = new();
    public readonly List<RankingEntry> rankingList = new();
    public readonly List<Command> commandList = new();
    public int[] assistantItemIds = Array.Empty<int>();
    public int lowGraphicSetting;

    public Panel()
    {
        combineItems = new List<Item>();
        selectCommand = new Command(TextResources.text92, 0);
        tabLabelsByType[TYPE_BOX] = chestTabs;
        tabLabelsByType[TYPE_ZONE] = zoneTabs;
        tabLabelsByType[TYPE_MAP] = mapTabs;
        tabLabelsByType[TYPE_COMBINE] = combineTabs;
        tabLabelsByType[TYPE_TRADE] = tradeTabs;
        tabLabelsByType[TYPE_PUPIL] = pupilTabs;
        // Runs after the named types are set, and ??= keeps their labels. Each remaining slot gets
        // its own array, so changing one type's label leaves the others alone. A slot below 7 that
        // was not set above stays null.
        for (int t = 7; t < TypeSlots; t++)
            tabLabelsByType[t] ??= oneEmptyTab();
        headerButtonLabels = new[] { TextResources.text269, TextResources.text268 };
        pupilCommands = new[] { "Đi theo", "Bảo vệ", "Tấn công", "Về nhà", "Hợp thể", "Hợp thể vĩnh viễn" };
        // Copied so that replacing a line in this panel's guide does not alter the source array.
        usageGuide = (string[])usageGuideLines.Clone();
        statusColours = new[] { 0x00AA00, 0xE0F812, 0xD80000 };
        resetRememberedTabs();
        // Built here because a field initializer cannot pass this as the listener.
        closeCommand = new Command("", this, 1003, null) { image = GameCanvas.loadImage("/mainImage/myTexture2dbtX.png") };
    }

    private static string[][] oneEmptyTab() => new[] { new[] { "" } };
}
