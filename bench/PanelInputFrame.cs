using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of a shown main panel on its skills tab, 512 × 300: the update (motion with a fling coasting and the scroll
/// easing) and the input of the frame, with no key or pointer down.
/// </summary>
[MemoryDiagnoser]
public class PanelInputFrame
{
    private readonly NullRenderer renderer = new();
    private Panel panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchView.drawTo(renderer, 1, 512, 300, false);
        GameCanvas.isTouch = true;
        Main.isPC = true;
        panel = GameCanvas.panel = new Panel();
        panel.openMainPanel();
        panel.showPanel();
        panel.currentTab = 2;
        (panel.rowCount, panel.rowHeight, panel.maxScroll) = (200, 30, 200 * 30 - panel.listHeight);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Graphics.rendererOverride = null;
        GameCanvas.panel = null;
    }

    [Benchmark]
    public int UpdateAndInput()
    {
        Panel p = panel;
        // keep a fling coasting, the easing chasing a moving target and the panel open
        if (p.flingSpeed == 0) p.flingSpeed = p.scrollTargetY > 3000 ? -1100 : 1100;
        p.openingFrames = 5;
        p.updatePanel();
        p.handleInput();
        return p.scrollY;
    }
}
