using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// One frame of the shown five-tab main panel at rest on the 512 × 300 canvas: background, the player's information
/// bar with stamina, the money strip with its three icons, the tab bar with a hovered tab, an empty list painter and
/// the close button, in the packaged glyph fonts, to a renderer that only counts.
/// </summary>
[MemoryDiagnoser]
public class PanelFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private Panel panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, true);
        Image.resourcesOverride = FileResources.Locate().Load;
        BitmapFont.loadFonts();
        Image icon = Image.createImage(12, 12);
        (Panel.moneyImage, Panel.gemImage, Panel.lockedGemImage) = (icon, icon, icon);
        GameScreen.mpImage = GameScreen.mpLostImage = Image.createImage(59, 6);
        ItemMap.flareImage = Image.createImage(24, 24);
        Character me = Character.myCharacter;
        (me.name, me.power, me.stamina, me.maxStamina, me.avatarId) = ("Lan", 1234567, 600, 1000, -1);
        (me.goldText, me.gemsText, me.secondGemsText) = ("1,5Tr", "20", "3");
        string[][] tabs = [["Nhiệm", "Vụ"], ["Hành", "Trang"], ["Kỹ", "Năng"], ["Bang", "Hội"], ["Chức", "Năng"]];
        Panel.mainTabLabels = tabs;
        panel = new Panel
        {
            width = 240, height = 300, listY = 80, listWidth = 240, listHeight = 204, tabWidth = 47, tabBarX = 3,
            tabLabels = tabs, hoveredTab = 2, isShown = true,
        };
        GameCanvas.panel = panel;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        Image.resourcesOverride = null;
        GameCanvas.panel = null;
    }

    [Benchmark]
    public int PaintPanel()
    {
        renderer.draws = 0;
        GameCanvas.gameTick++;
        g.reset();
        panel.paintPanel(g);
        return renderer.draws;
    }
}
