/*
 * Holds the interface images and the paint state that the screen's drawing code reads from static
 * fields. loadImages fills the images, empties the flying-text arrays, and takes the option flags
 * and data versions from RecordStore. initPaintData is the separate step for entering the world:
 * it readies the splashes, the trigonometry tables and the bar lengths. Image fields are null
 * until loaded and may stay null when an image cannot be loaded. Running loadImages again discards
 * flying texts in progress and replaces the joystick object.
 */
namespace Oriel;

// The screen's interface images, paint arrays and option flags, loaded at start and on a size or zoom change.
public partial class GameScreen
{
    public static FrameStrip? pveBarEnds, pveBarMiddle;
    /// <summary>The timed notice's button, plain and pressed.</summary>
    public static Image? noticeButton, noticeButtonPressed;
    /// <summary>
    /// The info panel draws from several of these and takes its clip offsets from the width of
    /// infoPanelImage, so a replacement of another width moves the visible part.
    /// </summary>
    public static Image? versusImage, lifeImage, smallHpImage, frameImage, leftButtonImage, leftButtonImagePressed,
        leftButton2Image, leftButton2ImagePressed, infoPanelImage, hpImage, spImage, hpLostImage,
        mpLostImage, mpImage, skillSlotImage, skillSlotActiveImage, menuButtonImage, focusButtonImage, hpMarkRed,
        hpMarkYellow, hpMarkGrey, hpMarkGreen, pcChatImage, pcChatImagePressed, nextRightImage, nextRightImagePressed,
        nextLeftImage, nextLeftImagePressed, earringImage, earringImagePressed, capsuleImage, capsuleImagePressed, modMenuImage;
    /// <summary>
    /// Filled only on touch devices; elsewhere they stay null, although the unpressed
    /// focusButtonImage is loaded for both.
    /// </summary>
    public static Image? arrowButtonImage, arrowButtonImagePressed, chatImage, chatImagePressed, focusButtonImagePressed,
        beanImage, beanImagePressed, analogImage, analogImagePressed, beanPadImage, beanPadImagePressed, attackButtonImage,
        attackButtonImagePressed;
    public static Image? captchaCellImage, captchaCellImageTapped, taskArrowImage, transImage, statImage;
    /// <summary>
    /// Indexed by position in the suffix list at the end of loadImages; the two lengths must agree.
    /// </summary>
    public static readonly Image?[] lineColorImages = new Image?[6];

    /// <summary>
    /// Apart from flyColor, the arrays have five entries, and loadImages recreates them with the
    /// same sizes and the same -1 start values.
    /// </summary>
    public static int[] flyX = new int[5], flyY = new int[5], flyStepX = new int[5], flyStepY = new int[5],
        flyTravelled = { -1, -1, -1, -1, -1 }, flyDistance = new int[5], flyHold = new int[5], flyColor = new int[8];
    public static string?[] flyTexts = new string?[5];

    /// <summary>
    /// Three images serve the two splash slots of the arrays below.
    /// </summary>
    public static readonly Image?[] splashImages = new Image?[3];
    public static int[] splashX = new int[2], splashY = new int[2], splashAge = { -1, -1 }, splashFrame = new int[2], splashDir = new int[2];

    /// <summary>
    /// The focus line is centred at half this width, so 84 puts it at x = 42. It belongs to the
    /// instance, so a newly created screen has 0 until initInfoLayout runs.
    /// </summary>
    public int infoTextWidth;
    /// <summary>
    /// Lengths in pixels of full bars, passed to barWidth as its length; while they are 0, the bars
    /// scaled by them have no width.
    /// </summary>
    public static int hpBarWidth, mpBarWidth, spBarWidth;

    /// <summary>
    /// Each is 0 or 1, as option returns them.
    /// </summary>
    public static int optLogoView, optSupportKeys, optRefreshSkills;

    /// <summary>
    /// Turns a bare name into a path, so "i_vs" loads /mainImage/i_vs.png; images in other folders
    /// go through GameCanvas directly.
    /// </summary>
    private static Image? load(string name) => GameCanvas.loadImage("/mainImage/" + name + ".png");

    public static void loadImages()
    {
        pveBarEnds = frames("/mainImage/i_pve_bar_0.png", 6, 15);
        pveBarMiddle = frames("/mainImage/i_pve_bar_1.png", 38, 21);
        versusImage = load("i_vs");
        lifeImage = load("i_charlife");
        // One sheet with two halves: the compact panel cuts its HP bar from the lower half and its
        // MP bar from the upper.
        smallHpImage = load("i_hp");
        frameImage = load("i_khung");
        leftButtonImage = load("myTexture2dbtnl");
        leftButtonImagePressed = load("myTexture2dbtnlf");
        leftButton2Image = load("myTexture2dbtnl2");
        leftButton2ImagePressed = load("myTexture2dbtnlf2");
        infoPanelImage = load("myTexture2dpanel");
        hpImage = load("myTexture2dHP");
        spImage = load("SP");
        // The lost layers are painted before the HP and MP layers at the eased values, so a recent
        // loss shows as a strip beyond the current bar.
        hpLostImage = load("myTexture2dhpLost");
        mpLostImage = load("myTexture2dmpLost");
        mpImage = load("myTexture2dMP");
        skillSlotImage = load("myTexture2dskill");
        skillSlotActiveImage = load("myTexture2dskill2");
        menuButtonImage = load("myTexture2dmenu");
        focusButtonImage = load("myTexture2dfocus");
        hpMarkRed = load("tm-do");
        hpMarkYellow = load("tm-vang");
        hpMarkGrey = load("tm-xam");
        hpMarkGreen = load("tm-xanh");
        pcChatImage = GameCanvas.loadImage("/pc/chat.png");
        pcChatImagePressed = GameCanvas.loadImage("/pc/chat2.png");
        nextRightImage = load("nextphai");
        nextRightImagePressed = load("nextphai2");
        nextLeftImage = load("nexttrai");
        nextLeftImagePressed = load("nexttrai2");
        earringImage = load("bongtai");
        earringImagePressed = load("bongtai2");
        capsuleImage = load("baycapsule");
        capsuleImagePressed = load("baycapsule2");
        modMenuImage = load("modmenu");
        noticeButton = load("noticeButton");
        noticeButtonPressed = load("noticeButtonPressed");
        // GameCanvas.isTouch must be settled before this method runs, since it decides which
        // images exist.
        if (GameCanvas.isTouch)
        {
            arrowButtonImage = load("myTexture2darrow");
            arrowButtonImagePressed = load("myTexture2darrow2");
            chatImage = load("myTexture2dchat");
            chatImagePressed = load("myTexture2dchat2");
            focusButtonImagePressed = load("myTexture2dfocus2");
            beanImage = load("myTexture2dPea0");
            beanImagePressed = load("myTexture2dPea1");
            analogImage = load("myTexture2danalog1");
            analogImagePressed = load("myTexture2danalog2");
            beanPadImage = load("myTexture2dPea2");
            beanPadImagePressed = load("myTexture2dPea3");
            attackButtonImage = load("myTexture2dfirebtn0");
            attackButtonImagePressed = load("myTexture2dfirebtn1");
        }
        flyX = new int[5];
        flyY = new int[5];
        flyStepX = new int[5];
        flyStepY = new int[5];
        flyTravelled = new int[5];
        flyDistance = new int[5];
        flyHold = new int[5];
        flyTexts = new string?[5];
        flyColor = new int[8];
        // New int arrays hold zeros, so the -1 of the field initializer has to be put back by
        // hand.
        for (int i = 0; i < 5; i++) flyTravelled[i] = -1;
        loadDataVersions();
        captchaCellImage = load("myTexture2dnut");
        captchaCellImageTapped = load("myTexture2dnutF");
        loadCaptchaImage();
        // Options are read from the store on each load, which overwrites a value changed only in
        // memory.
        padMode = option("analog");
        optLogoView = option("logoview");
        optSupportKeys = option("phimhotro");
        optOnScreenSkillsWide = option("oskill");
        optRefreshSkills = option("xskillol");
        pad = new VirtualJoystick();
        taskArrowImage = load("myTexture2darrow3");
        transImage = GameCanvas.loadImage("/bg/trans.png");
        statImage = load("myTexture2dstat");
        // The order fixes the index: position 3 gets suffix 00. A seventh suffix would run past
        // lineColorImages.
        string[] lines = { "20", "21", "22", "00", "01", "02" };
        for (int i = 0; i < lines.Length; i++) lineColorImages[i] = load("myTexture2dlineColor" + lines[i]);
    }

    /// <summary>
    /// Passes a missing image on as null instead of building a strip over nothing.
    /// </summary>
    private static FrameStrip? frames(string path, int w, int h)
    {
        var image = GameCanvas.loadImage(path);
        return image == null ? null : new FrameStrip(image, w, h);
    }

    /// <summary>
    /// Only a stored 1 switches an option on; a stored 2 reads as 0.
    /// </summary>
    private static int option(string key) => RecordStore.loadByte(key) == 1 ? 1 : 0;

    /// <summary>The splash sprites, the angle tables and the info panel's measures, for entering the world.</summary>
    public static void initPaintData()
    {
        initSplashes();
        CommonUtil.initTrig();
        // Reading instance creates the screen if there is none yet, so this call can run the
        // constructor.
        instance.initInfoLayout();
    }

    public static void initSplashes()
    {
        // Loads only the entries that are still null, sp0 to sp2, so a repeated call keeps loaded
        // images and retries failed ones.
        for (int i = 0; i < splashImages.Length; i++) splashImages[i] ??= GameCanvas.loadImage("/e/sp" + i + ".png");
        splashX = new int[2];
        splashY = new int[2];
        // Both slots restart at -1, not at the zero a plain new array would give.
        splashAge = new[] { -1, -1 };
        splashFrame = new int[2];
        splashDir = new int[2];
    }

    public void initInfoLayout()
    {
        // With these lengths a character at half HP gets a bar of 33 pixels, and half MP gives 29,
        // because barWidth drops the fraction.
        infoTextWidth = 84;
        hpBarWidth = 66;
        mpBarWidth = 59;
        spBarWidth = 61;
    }

    /// <summary>The first byte of each stored version record; a missing record leaves its version unchanged.</summary>
    private static void loadDataVersions()
    {
        // Each version is its own fallback, so one absent record does not affect the other three.
        dataVersion = StoredVersion("QXdataVersion", dataVersion);
        mapVersion = StoredVersion("QXmapVersion", mapVersion);
        skillVersion = StoredVersion("QXskillVersion", skillVersion);
        itemVersion = StoredVersion("QXitemVersion", itemVersion);
    }

    /// <summary>
    /// The pattern rejects null and an empty array alike, so an empty record counts as missing.
    /// Bytes after the first are ignored: a record of 5, 9 gives 5.
    /// </summary>
    private static sbyte StoredVersion(string key, sbyte current)
    {
        sbyte[]? data = RecordStore.loadBytes(key);
        return data is { Length: > 0 } ? data[0] : current;
    }
}
