/*
 * Paints the head-up display's skill bar through GameScreen.paintHudBlock and compares what was
 * drawn with exact positions. The constructor puts the static client state into a known form, with
 * a fixed clock, twelve ready skills and one distinct image per button, and Layout places the
 * controls. A test changes some of that state, calls Paint, and reads the result through Draws
 * (images), Fills (rectangles) and Texts (labels). xUnit builds a new instance for every test case
 * and disposes it afterwards, so Dispose must put back or clear the statics for the tests that
 * follow.
 */
using Xunit;

namespace Oriel.Tests;

/// <summary>The skill bar of the desktop (a PC build with touch controls) on the 512 × 300 window: twelve key slots
/// with their labels, icons and cooldowns, the bean button, the pad's buttons, the captcha row and the chat button.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class SkillBarPaintTests : IDisposable
{
    /// <summary>
    /// The clock stands still at this time, so cooldowns and the bean level come out the same on
    /// every run.
    /// </summary>
    private const long Now = 1_000_000;
    private readonly HudFixture fx = new();
    private RecordingGraphics G => fx.G;
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the values from before it
    /// replaces them. They run in order, so fx already exists by then.
    /// </summary>
    private readonly BitmapFont savedRed = BitmapFont.fontRegularRed, savedGray = BitmapFont.fontNumberGray;
    private readonly bool savedPc = Main.isPC, savedWide = GameCanvas.isWidthAtLeast320;
    private readonly Skill[] skills;
    private readonly Image icon = Image.createImage(20, 20);
    /// <summary>
    /// The sizes repeat, so it is the separate object for each role that lets Draws tell a slot
    /// from an active slot or a pressed button from a plain one.
    /// </summary>
    private static readonly Image Slot = Image.createImage(30, 30), Active = Image.createImage(30, 30), Bean = Image.createImage(40, 40),
        BeanPad = Image.createImage(40, 40), Attack = Image.createImage(40, 40), Focus = Image.createImage(40, 40),
        PcChat = Image.createImage(30, 30), PcChatPressed = Image.createImage(30, 30), Cell = Image.createImage(30, 30),
        CellTapped = Image.createImage(30, 30);

    public SkillBarPaintTests()
    {
        BitmapFont.fontRegularRed = new BitmapFont(14) { yOffset = 0 };
        BitmapFont.fontNumberGray = new BitmapFont(15) { yOffset = 0 };
        (Main.isPC, Main.isAndroid, GameCanvas.isTouch, GameCanvas.isWidthAtLeast320) = (true, false, true, true);
        // nothing else holds the screen
        (GameCanvas.menu.showing, GameCanvas.currentDialog, GameCanvas.panel, GameScreen.currentNpcPopup) = (false, null, null, null);
        (ChatPopup.instance.isShowing, GameCanvas.currentScreen) = (false, null);
        WaitIndicator.hide();
        Array.Clear(GameScreen.screenFlags);
        (Screen.auxHighlight, Screen.mouseHoverId, GameScreen.optOnScreenSkillsWide) = (-1, -1, 0);
        (GameScreen.touchedSkillSlot, GameScreen.hoveredSkillSlot) = (-1, -1);
        (GameScreen.skillSlotImage, GameScreen.skillSlotActiveImage, GameScreen.beanImage, GameScreen.beanPadImage) = (Slot, Active, Bean, BeanPad);
        (GameScreen.attackButtonImage, GameScreen.focusButtonImage, GameScreen.pcChatImage, GameScreen.pcChatImagePressed) = (Attack, Focus, PcChat, PcChatPressed);
        (GameScreen.captchaCellImage, GameScreen.captchaCellImageTapped) = (Cell, CellTapped);
        SmallImage.cacheSize = 600;
        SmallImage.cache = new SmallImageEntry?[600];
        // The skills below use icon id 500, so their icon is found in the cache and appears in the
        // recording as this very image.
        SmallImage.cache[500] = new SmallImageEntry(icon, 500);
        SystemServices.ClockOverride = () => Now;
        // The task must exist and must not be task 0; with either of those states the bar stays
        // hidden.
        Character.myCharacter.task = new TaskInfo(3, 0, "", "", [], [], 0, []);
        (Character.myCharacter.state, Character.myCharacter.pkType) = (Character.StateStand, 0);
        // Each skill was last used 10,000 ms ago with a cooldown of 1,000 ms, so all twelve start
        // ready and show no seconds.
        skills = Enumerable.Range(0, 12).Select(i => new Skill
        {
            skillId = (short)i, template = new SkillTemplate { id = (sbyte)i, iconId = 500 }, lastUseTime = Now - 10_000, coolDown = 1000,
        }).ToArray();
        // The row is a new array over the same Skill objects: changing skills[0] shows on the bar,
        // while emptying a slot of keySkills leaves skills whole.
        GameScreen.keySkills = skills.ToArray<Skill?>();
        Character.myCharacter.currentSkill = skills[3];
        GameScreen.skillBarShown = true;
        GameScreen.beanCount = 7;
        GameScreen.lastBeanTime = 0;
        Layout(analog: false);
    }

    /// <summary>
    /// The saved fonts and flags go back before fx is disposed, the reverse of the order in which
    /// they were set up. The images, pad, captcha and skills are cleared to empty values instead.
    /// </summary>
    public void Dispose()
    {
        BitmapFont.fontRegularRed = savedRed;
        BitmapFont.fontNumberGray = savedGray;
        (Main.isPC, GameCanvas.isWidthAtLeast320) = (savedPc, savedWide);
        (GameScreen.skillSlotImage, GameScreen.skillSlotActiveImage, GameScreen.beanImage, GameScreen.beanPadImage) = (null, null, null, null);
        (GameScreen.attackButtonImage, GameScreen.focusButtonImage, GameScreen.pcChatImage, GameScreen.pcChatImagePressed) = (null, null, null, null);
        (GameScreen.captchaCellImage, GameScreen.captchaCellImageTapped) = (null, null);
        SmallImage.resetClassState();
        Character.myCharacter.task = null;
        Character.myCharacter.currentSkill = null;
        GameScreen.keySkills = new Skill?[12];
        Array.Clear(GameScreen.screenFlags);
        (GameScreen.padMode, GameScreen.pad, GameScreen.beanCount, GameScreen.lastBeanTime) = (0, null, 0, 0);
        (GameScreen.captchaMonster, GameScreen.captchaLetters, GameScreen.captchaCellState) = (null, "", []);
        (Screen.auxHighlight, Screen.mouseHoverId) = (-1, -1);
        ChatPopup.instance.isShowing = false;
        GameCanvas.panel = null;
        fx.Dispose();
    }

    private static void Layout(bool analog)
    {
        // The mode has to be set before the layout, because the slot positions depend on it:
        // without the stick the columns start at x 16, with it a slot stands at x 125. A test that
        // wants the stick calls this again after the constructor.
        GameScreen.padMode = analog ? 1 : 0;
        GameScreen.pad = new VirtualJoystick();
        GameScreen.layoutSkillButtons();
        // the chat button's place as the view set-up puts it on a touch canvas
        (GameScreen.chatButtonX, GameScreen.chatButtonY) = (GameCanvas.width - 40, 2);
    }

    private void Paint()
    {
        // Clearing first keeps a second Paint in the same test from adding to the first: after one
        // slot is emptied the icons number 11, not 12 + 11.
        fx.Clear();
        GameScreen.instance.paintHudBlock(G);
    }

    /// <summary>The texts drawn, with the font slot of their colour; the two fonts this bar adds are told apart here.</summary>
    private List<(string text, int x, int y, string font)> Texts()
    {
        // A label carries only its colour, not its font, so the font is found by comparing
        // colours. These two are tried first, and HudFixture.FontOf names the rest.
        var red = BitmapFont.fontRegularRed.colour;
        var gray = BitmapFont.fontNumberGray.colour;
        var labels = fx.Drawing.Renderer.Labels.ToList();
        var named = labels.Select(l => l.Style.TextColor == red ? "fontRegularRed" : l.Style.TextColor == gray ? "fontNumberGray" : null).ToList();
        var texts = new List<(string, int, int, string)>();
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            // Turns the label's rectangle back into the x that was asked for. An aligned label has
            // a rectangle as wide as the screen, so a centred text gets half that width added: on
            // a 512-wide screen a left edge of -226 gives -226 + 1 + 256 = 31.
            int x = (int)l.ScreenDest.X + 1, w = (int)ScaleGUI.screenWidth;
            x += l.Style.Alignment switch { Oriel.Engine.LabelAlignment.UpperCenter => w / 2, Oriel.Engine.LabelAlignment.UpperRight => w, _ => 0 };
            texts.Add((l.Text!, x, (int)l.ScreenDest.Y, named[i] ?? HudFixture.FontOf(l.Style.TextColor)));
        }
        return texts;
    }

    /// <summary>
    /// The draws keep their painting order, so tests can compare whole sequences as well as single
    /// positions.
    /// </summary>
    private (int x, int y, int anchor)[] Draws(Image image) => G.recorded.Where(c => c.image == image).Select(c => (c.x, c.y, c.anchor)).ToArray();

    /// <summary>
    /// The recording holds colours in the form Noted gives them, so the plain rgb value has to be
    /// converted before comparing.
    /// </summary>
    private (int x, int y, int w, int h)[] Fills(int rgb) =>
        G.recorded.Where(c => c.op == "fill" && c.colour == RecordingGraphics.Noted(rgb)).Select(c => (c.x, c.y, c.w, c.h)).ToArray();

    [Fact]
    public void TwelveKeySlotsShowTheirLabelsFramesAndIcons()
    {
        Paint();
        var texts = Texts();
        // Each label is drawn twice, brown and then white one pixel lower or the like, so both
        // texts are looked for. Columns are 40 px apart: label 12 is the sixth of the upper row,
        // at 31 + 5 * 40 = 231.
        Assert.Contains(("1", 31, 287, "fontBoldBrown"), texts);
        Assert.Contains(("1", 31, 288, "fontBoldWhite"), texts);
        Assert.Contains(("7", 31, 215, "fontBoldBrown"), texts);
        Assert.Contains(("12", 231, 216, "fontBoldWhite"), texts);
        // the current skill's slot takes the active frame, the others the plain one
        Assert.Equal(11, Draws(Slot).Length);
        // skills[3] is the current skill and sits in the fourth column of the lower row, hence 16
        // + 40 * 3 = 136.
        Assert.Equal([(16 + 40 * 3, 259, 0)], Draws(Active));
        Assert.Contains((16, 259, 0), Draws(Slot));
        Assert.Contains((16, 227, 0), Draws(Slot));
        var icons = Draws(icon);
        Assert.Equal(12, icons.Length);
        // An icon is placed 14 px right of and below its slot's corner: (16, 259) gives (30, 273).
        // Icon 6 begins the upper row, 32 px higher.
        Assert.Equal((30, 273, 3), icons[0]);
        Assert.Equal((30, 241, 3), icons[6]);
        // an empty slot keeps its frame and label, no icon
        GameScreen.keySkills[5] = null;
        Paint();
        Assert.Equal(11, Draws(icon).Length);
        Assert.Contains((16 + 200, 259, 0), Draws(Slot));
    }

    [Theory]
    [InlineData(1500, "1")]
    [InlineData(999, "0")]
    [InlineData(0, null)]
    public void ASlotShowsTheWholeSecondsOfItsCooldown(int left, string? shown)
    {
        (skills[0].lastUseTime, skills[0].coolDown) = (Now - 500, 500 + left);
        Paint();
        var at = Texts().Where(t => (t.x, t.y) == (31, 268)).ToList();
        if (shown == null) Assert.Empty(at);
        else Assert.Contains((shown, 31, 268, "fontRegularWhite"), at);
    }

    /// <summary>
    /// The level is full after 10,000 ms and grows upwards from the fixed bottom edge at 279. After
    /// 5,000 ms it is 10 of 20 px high, so its top is 259 + 10 = 269; 30,000 ms stays capped at 20.
    /// </summary>
    [Theory]
    [InlineData(5000, 269, 10)]
    [InlineData(10000, 259, 20)]
    [InlineData(30000, 259, 20)]
    public void TheBeanButtonShowsItsCountAndTheLevelSinceTheLastBean(int since, int levelY, int levelH)
    {
        GameScreen.lastBeanTime = Now - since;
        Paint();
        Assert.Contains((476, 259, 22, 20), Fills(0x939090));
        Assert.Contains((476, levelY, 22, levelH), Fills(0xFFFFFF));
        Assert.Equal([(467, 249, 0)], Draws(Bean));
        Assert.Contains(("7", 487, 264, "fontRegularRed"), Texts());
    }

    [Fact]
    public void WithTheStickOnTheBarMovesRightAndThePadButtonsShow()
    {
        Layout(analog: true);
        Paint();
        Assert.Contains((432, 259, 20, 18), Fills(0x939090));
        Assert.Equal([(442, 269, 3)], Draws(BeanPad));
        // Without the stick the columns are 16, 56 and so on up to 216, so a slot at 125 can only
        // come from the shifted layout.
        Assert.Contains((125, 259, 0), Draws(Slot));
        Assert.Equal([(487, 265, 3)], Draws(Attack));
        Assert.Equal([(487, 220, 3)], Draws(Focus));
        // The recording is in painting order, so the smaller index means that the attack button is
        // painted before the focus button.
        int attack = G.recorded.FindIndex(c => c.image == Attack), focus = G.recorded.FindIndex(c => c.image == Focus);
        Assert.True(attack < focus);
        // a dead player gets neither the pad nor the bean
        Character.myCharacter.state = Character.StateDead;
        Paint();
        Assert.Empty(Draws(Attack));
        Assert.Empty(Draws(BeanPad));
    }

    [Fact]
    public void ACaptchaReplacesTheSlotsWithItsLetterCells()
    {
        GameScreen.captchaMonster = new Monster();
        GameScreen.captchaLetters = "ABCD";
        // The value 1 marks the second cell as tapped, which gives it the other image and a green
        // letter; -1 leaves a cell plain.
        GameScreen.captchaCellState = [-1, 1, -1, -1];
        GameScreen.captchaCellWidth = 40;
        Paint();
        // The cells are centred on the 512 px window: four of 40 px take 160, so they start at 256
        // - 80 = 176 and the first centre is 176 + 20 = 196.
        Assert.Equal([(196, 275, 3), (276, 275, 3), (316, 275, 3)], Draws(Cell));
        Assert.Equal([(236, 275, 3)], Draws(CellTapped));
        var letters = Texts().Where(t => t.y == 270).ToList();
        Assert.Equal([("A", 196, 270, "fontBoldBrown"), ("B", 236, 270, "fontBoldGreen2"), ("C", 276, 270, "fontBoldBrown"), ("D", 316, 270, "fontBoldBrown")], letters);
        Assert.Empty(Draws(Slot));
        Assert.Empty(Draws(icon));
    }

    /// <summary>
    /// Either id being 15 is enough for the pressed image. The two images exclude each other, so
    /// both lists are checked in every case. The centre (489, 19) is the button's corner (472, 2)
    /// plus 17 px each way.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false)]
    [InlineData(15, -1, true)]
    [InlineData(-1, 15, true)]
    public void TheChatButtonSitsTopRightPressedUnderTheFingerOrTheMouse(int highlight, int hover, bool pressed)
    {
        (Screen.auxHighlight, Screen.mouseHoverId) = (highlight, hover);
        Paint();
        Assert.Equal(pressed ? [] : [(489, 19, 3)], Draws(PcChat));
        Assert.Equal(pressed ? [(489, 19, 3)] : [], Draws(PcChatPressed));
    }

    /// <summary>
    /// These are names rather than states because the state has to be set after the constructor has
    /// run. A name needs its own case in the switch below; without one the bar would still show and
    /// the test would fail.
    /// </summary>
    public static TheoryData<string> Hiders => new() { "chat", "panel", "task 0", "no task", "flag 3" };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void NothingOfTheBarShowsWhileSomethingElseHoldsTheScreen(string hider)
    {
        switch (hider)
        {
            case "chat": ChatPopup.instance.isShowing = true; break;
            case "panel": GameCanvas.panel = new Panel { isShown = true }; break;
            case "task 0": Character.myCharacter.task = new TaskInfo(0, 0, "", "", [], [], 0, []); break;
            case "no task": Character.myCharacter.task = null; break;
            case "flag 3": GameScreen.screenFlags[3] = true; break;
        }
        Paint();
        Assert.Empty(Draws(Slot));
        Assert.Empty(Draws(Bean));
        Assert.Empty(Draws(icon));
    }

    /// <summary>
    /// Flags 7, 8, 32 and 41 do not count as a screen flag at all, even when set together. Flags 10
    /// and 37 also block the blink, while 0, 6, 9 and 36 count only for the first test, so the
    /// neighbours of the special indexes are covered.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 8, 32, 41 }, false, false)]
    [InlineData(new[] { 10 }, true, true)]
    [InlineData(new[] { 6 }, true, false)]
    [InlineData(new[] { 9 }, true, false)]
    [InlineData(new[] { 0 }, true, false)]
    [InlineData(new[] { 37 }, true, true)]
    [InlineData(new[] { 36 }, true, false)]
    public void TheScreenFlagTestsCountTheirOwnFlags(int[] set, bool any, bool blocksBlink)
    {
        Array.Clear(GameScreen.screenFlags);
        foreach (int i in set) GameScreen.screenFlags[i] = true;
        Assert.Equal((any, blocksBlink), (GameScreen.anyScreenFlag(), GameScreen.overlayBlocksBlink()));
    }
}
