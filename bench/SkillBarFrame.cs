/*
 * Measures GameScreen.paintHudBlock with and without the skill bar, so that the difference is the
 * bar's cost. Setup fills the static state the block works from: screen size, platform switches,
 * fonts, images, skills, bean and pad. Both benchmarks zero the draw count and advance the tick
 * first, so each returns the draws of one frame. Cleanup puts back the renderer, task, key slots
 * and pad mode.
 */
using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// The head-up display block of one frame with the desktop's skill bar on a renderer that keeps nothing: twelve key slots
/// with labels and icons, six of them counting down, the bean button in its cooldown, and the pad's buttons.
/// </summary>
[MemoryDiagnoser]
public class SkillBarFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private GameScreen screen = null!;
    private long now;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        GameCanvas.halfWidth = 256;
        GameCanvas.halfHeight = 150;
        ScaleGUI.screenWidth = 512;
        (Main.isPC, Main.isAndroid, GameCanvas.isTouch, GameCanvas.isWidthAtLeast320) = (true, false, true, true);
        // Puts a font in each static slot by its field name, so these names must match the fields
        // of BitmapFont.
        foreach (var slot in new[] { "fontBoldBrown", "fontBoldWhite", "fontRegularWhite", "fontRegularRed" })
            typeof(BitmapFont).GetField(slot)!.SetValue(null, new BitmapFont(1));
        screen = GameScreen.instance;
        GameScreen.skillSlotImage = GameScreen.skillSlotActiveImage = Image.createImage(30, 30);
        GameScreen.beanImage = GameScreen.beanPadImage = GameScreen.attackButtonImage = GameScreen.focusButtonImage = Image.createImage(40, 40);
        GameScreen.pcChatImage = Image.createImage(30, 30);
        SmallImage.cacheSize = 600;
        SmallImage.cache = new SmallImageEntry?[600];
        // Holds the icon that all twelve skills name, at the index equal to its id; the cache of
        // 600 leaves room for 500.
        SmallImage.cache[500] = new SmallImageEntry(Image.createImage(20, 20), 500);
        now = SystemServices.nowMillis();
        Character me = Character.myCharacter;
        // The bar is drawn only while the player has a task, so this one must be set for PaintBar.
        me.task = new TaskInfo(3, 0, "", "", [], [], 0, []);
        // Even slots were used just now and have 60,000 ms to wait; odd slots have lastUseTime 0
        // and are long ready.
        for (int i = 0; i < 12; i++)
            GameScreen.keySkills[i] = new Skill
            {
                template = new SkillTemplate { id = (sbyte)i, iconId = 500 }, coolDown = 60_000, lastUseTime = i % 2 == 0 ? now : 0,
            };
        // Slot 3 is odd, so the selected skill is not counting down.
        me.currentSkill = GameScreen.keySkills[3];
        GameScreen.skillBarShown = true;
        (GameScreen.beanCount, GameScreen.lastBeanTime, GameScreen.padMode) = (12, now, 1);
        GameScreen.pad = new VirtualJoystick();
        // Comes last, once the screen size, pad mode and pad are in place for the layout.
        GameScreen.layoutSkillButtons();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        Character.myCharacter.task = null;
        GameScreen.keySkills = new Skill?[12];
        GameScreen.padMode = 0;
    }

    [Benchmark]
    public int PaintBar()
    {
        renderer.draws = 0;
        GameCanvas.gameTick++;
        screen.paintHudBlock(g);
        return renderer.draws;
    }

    /// <summary>The same block with the bar hidden (no task), to tell the bar's own share.</summary>
    [Benchmark(Baseline = true)]
    public int PaintWithoutBar()
    {
        renderer.draws = 0;
        GameCanvas.gameTick++;
        Character me = Character.myCharacter;
        // The task is kept and put back after painting, because the character is shared and
        // PaintBar needs it.
        TaskInfo? task = me.task;
        me.task = null;
        screen.paintHudBlock(g);
        me.task = task;
        return renderer.draws;
    }
}
