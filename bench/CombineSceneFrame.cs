using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the kind-0 combine result scene at 512 × 300 while its icons circle: the darkened world, the combining
/// character with its words, the glow on one frame in four, two running animations of the first list, and the centre
/// icon with the five ring icons, drawn to a renderer that keeps nothing.
/// </summary>
[MemoryDiagnoser]
public class CombineSceneFrame
{
    private readonly Graphics g = new();
    private readonly NullRenderer renderer = new();
    private readonly Panel panel = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, gameView: true);
        CommonUtil.initTrig();
        TextResources.loadVietnameseTexts();
        SmallImage.cacheSize = 300;
        SmallImage.cache = new SmallImageEntry?[300];
        foreach (int id in new[] { 5, 6, 8, 265 }) SmallImage.cache[id] = new SmallImageEntry(Image.createImage(20, 20), id);
        GameScreen.transImage = Image.createImage(16, 16);
        ItemMap.flareImage = Image.createImage(24, 24);
        var frames = Enumerable.Range(0, 6).Select(i => new AnimFrame(i, -i, 8)).ToArray();
        GameScreen.animationTemplates = new AnimTemplate?[132];
        GameScreen.animationTemplates[113] = new AnimTemplate(114, frames);
        GameScreen.animationTemplates[131] = new AnimTemplate(132, frames);
        (MapScene.current.cameraX, MapScene.current.cameraY) = (100, 50);
        var sign = new Npc(0, 0, 300, 200, 3, 0);
        MapScene.current.npcsInMap.removeAllElements();
        MapScene.current.npcsInMap.addElement(sign);
        LayerEffect.layer0.removeAllElements();

        panel.combineItems.Add(new Item { template = new ItemTemplate(300, 14, 0, "Đá", "", 1, 0, 5, -1, false), quantity = 1 });
        panel.combineItems.Add(new Item { template = new ItemTemplate(301, 6, 0, "Ngọc", "", 1, 0, 6, -1, false), quantity = 1 });
        GameCanvas.panel = panel;
        (panel.effectNpcId, panel.effectCentreX, panel.effectCentreY, panel.effectMode) = (3, 200, 150, 0);
        GameCanvas.gameTick = 0;
        panel.startCombineAnimation(0);
        // into the spinning, past the first two animation starts
        for (int tick = 1; tick <= 45; tick++)
        {
            GameCanvas.gameTick = tick;
            panel.updateCombineAnimation();
        }
    }

    [Benchmark]
    public void KindZeroScene()
    {
        GameCanvas.gameTick++;
        panel.paintCombineScene(g);
        g.reset();
    }
}
