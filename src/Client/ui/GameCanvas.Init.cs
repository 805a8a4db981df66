/*
 * Checks the stored version marks first, because a mismatch clears the saved data, and only then
 * lets init read settings and build the canvas. Inside init the order matters: the size comes
 * before the values derived from it, the fonts before the line height, and the client type before
 * the icon that depends on it. isReady is raised last, once the screens exist.
 */
namespace Oriel;

/// <summary>Construction and the one-time initialisation of the canvas.</summary>
public partial class GameCanvas
{
    public GameCanvas()
    {
        checkDataVersion();
        init();
    }

    private static void checkDataVersion()
    {
        // A result of -1 is treated as no mark yet, so 2 is simply written. Any other value, say
        // 1, is reported and the data cleared, with the new mark written after the clear so it
        // remains.
        int stored = RecordStore.loadByte("languageVersion");
        if (stored == -1) RecordStore.saveByte("languageVersion", 2);
        else if (stored != 2)
        {
            RecordStore.reportUnusable("languageVersion");
            Main.doClearRMS();
            RecordStore.saveByte("languageVersion", 2);
        }
        // The version string itself names the record, so a version without a mark gives -1, clears
        // the data and then stores 1. dataVersionMark keeps the value read here, not the 1 written
        // later.
        dataVersionMark = RecordStore.loadByte(GameMidlet.version);
        if (dataVersionMark != 1)
        {
            if (dataVersionMark != -1) RecordStore.reportUnusable(GameMidlet.version);
            Main.doClearRMS();
            RecordStore.saveByte(GameMidlet.version, 1);
        }
    }

    public void init()
    {
        DisplayMetrics metrics = DisplayMetrics.instance ??= new DisplayMetrics();
        metrics.canvas = this;
        width = metrics.logicalWidth();
        height = metrics.logicalHeight();
        halfWidth = width / 2;
        halfHeight = height / 2;
        isTouch = true;
        // The ranges overlap: a width of 240 sets the first two flags, 320 the first and third.
        isWidthAbove239 = width > 239;
        isWidthAtMost319 = width <= 319;
        isWidthAtLeast320 = width >= 320;

        msgDlg = new MessageDialog();
        inputDlg = new InputDialog();
        if (height <= 160)
        {
            FramePainter.bottomMargin = 15;
            Screen.softKeyHeight = 17;
        }
        // Taking the longer side makes this independent of orientation: 320 by 240 and 240 by 320
        // both give 340.
        GameScreen.bgBaseY = Math.Max(width, height) + 20;
        instance = this;

        BitmapFont.loadFonts();
        Screen.lineHeight = BitmapFont.fontLarge.getHeight() + 8;
        framePainter = new FramePainter();
        if (!lowGraphic)
        {
            // The first digit is the side and the second the frame, so side 1, frame 4 loads
            // "/e/d14.png".
            for (int side = 0; side < 2; side++)
                for (int frame = 0; frame < 5; frame++)
                    groundEffectImages[side, frame] = loadImage("/e/d" + side + frame + ".png");
        }
        // -1 marks a slot as free; left at 0, startDust would take both for running effects and
        // refuse to start.
        groundEffectFrame[0] = groundEffectFrame[1] = -1;
        panel = new Panel();

        loadingIcon = loadImage("/mainImage/myTexture2df.png");
        int clientType = RecordStore.loadByteIn("clienttype", 0, sbyte.MaxValue);
        if (clientType != -1)
        {
            // A stored type from 0 to 7 overrides Main.typeClient; a larger one, such as 9, is
            // overwritten with the current type.
            if (clientType > 7) RecordStore.saveByte("clienttype", Main.typeClient);
            else Main.typeClient = clientType;
        }
        if (Main.typeClient == 7 && string.IsNullOrEmpty(RecordStore.loadString("fake")))
            loadingIcon = loadImage("/mainImage/wait.png");

        errorImage = loadImage("/mainImage/myTexture2der.png");
        ageBadge = loadImage("/mainImage/12+.png");
        for (int i = 0; i < 3; i++) frameCorners[i] = loadImage("/mainImage/myTexture2dbd" + i + ".png");
        for (int i = 0; i < 2; i++)
        {
            frameCornerWidths[i] = frameCorners[i]?.getWidth() ?? 0;
            frameCornerHeights[i] = frameCorners[i]?.getHeight() ?? 0;
        }

        panel.lowGraphicSetting = RecordStore.loadByteIn("lowGraphic", 0, 1);
        lowFps = RecordStore.loadByteIn("fps", 0, 1) == 1;
        lowGraphic = RecordStore.loadByteIn("lowGraphic", 0, 1) == 1;
        GameScreen.showServerChat = RecordStore.loadByteIn("serverchat", 0, 1) != 1;
        Panel.showWorldChat = RecordStore.loadByteIn("viewchat", 0, 1) == 1;
        Character.paintAura = RecordStore.loadByteIn("isPaintAura", 0, 1) == 1;
        Character.paintAura2 = RecordStore.loadByteIn("isPaintAura2", 0, 1) == 1;

        CommonUtil.initTrig();
        SmallImage.makePlaceholder();
        NoticeBubble.shared().resetAvatars();

        Command.loadImages();

        serverListScreen = new LoginMenuScreen();
        for (int i = 0; i < 7; i++)
        {
            effectBlue[i] = loadImage("/effectdata/blue/" + i + ".png");
            effectViolet[i] = loadImage("/effectdata/violet/" + i + ".png");
        }
        LoginMenuScreen.createDeleteDataCommand();
        serverSelectScreen = new ServerPickScreen();
        isReady = true;
    }
}
