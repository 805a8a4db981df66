/*
 * Measures the moving and painting of a steady set of flying texts. Setup installs the recording
 * renderer, stand-alone fonts and a camera at the origin, and frees the text slots. MoveAndPaint
 * refills slots that have run out, moves the texts, then paints them and returns the number of
 * labels recorded.
 */
using BenchmarkDotNet.Attributes;
using Oriel.Engine;

namespace Oriel.Bench;

/// <summary>
/// Five flying texts of a fight (plain, outlined and two-line critical ones) moved and painted for one frame each,
/// restarted as they end, onto the recording renderer.
/// </summary>
[MemoryDiagnoser]
public class FlyingTextFrame
{
    private readonly Graphics g = new();
    private readonly HeadlessRenderer renderer = new();
    private static readonly (string text, int colour)[] Texts =
        [("-1.234", 5), ("Hụt", 7), ("Chí mạng\n-56.789", 3), ("+500 HP", 1), ("-12", 0)];

    [GlobalSetup]
    public void Setup()
    {
        Graphics.rendererOverride = renderer;
        GameCanvas.width = GameScreen.viewWidth = 512;
        GameCanvas.height = GameScreen.viewHeight = 300;
        ScaleGUI.screenWidth = 512;
        // The fonts are static fields set by name through reflection; a name that matches no
        // public field makes GetField return null and Setup throw.
        foreach (var slot in new[] { "fontStaccatoRed", "fontStaccatoWhite", "fontStaccatoYellow", "fontStaccatoGreen",
                     "fontStaccatoRed2", "fontStaccatoBlack" })
            typeof(BitmapFont).GetField(slot)!.SetValue(null, new BitmapFont(1));
        (MapScene.current.cameraX, MapScene.current.cameraY) = (0, 0);
        // A value of -1 marks a free slot, so the first call starts all five texts.
        for (int i = 0; i < GameScreen.flyTravelled.Length; i++) GameScreen.flyTravelled[i] = -1;
    }

    [GlobalCleanup]
    public void Cleanup() => Graphics.rendererOverride = null;

    [Benchmark]
    public int MoveAndPaint()
    {
        for (int i = 0; i < Texts.Length; i++)
            if (GameScreen.flyTravelled[i] == -1) GameScreen.startFlyText(Texts[i].text, 60 + 90 * i, 200, 0, -3, Texts[i].colour);
        GameScreen.updateFlyingTexts();
        // Clearing before the paint keeps earlier frames out of the returned count.
        renderer.Clear();
        SystemServices.paintWorldNotices(g);
        return renderer.Labels.Count();
    }
}
