using Xunit;

namespace Oriel.Tests;

/// <summary>Reads the screen's five flying-text slots: the busy ones in slot order, with their step as dy.</summary>
public static class FlyingTexts
{
    public static void Clear()
    {
        for (int i = 0; i < GameScreen.flyTravelled.Length; i++) GameScreen.flyTravelled[i] = -1;
    }

    public static List<(string text, int x, int y, int dx, int dy, int colour)> Shown()
    {
        var shown = new List<(string, int, int, int, int, int)>();
        for (int i = 0; i < GameScreen.flyTravelled.Length; i++)
            if (GameScreen.flyTravelled[i] != -1)
                shown.Add((GameScreen.flyTexts[i] ?? "", GameScreen.flyX[i], GameScreen.flyY[i], GameScreen.flyStepX[i], GameScreen.flyStepY[i], GameScreen.flyColor[i]));
        return shown;
    }

    /// <summary>The labels of one text the frame drew: their centre x, top y and colour.</summary>
    public static List<(string text, int x, int y, Oriel.Engine.Color colour)> Painted(HudFixture fx, string text) =>
        fx.Drawing.Renderer.Labels.Where(l => l.Text == text)
            .Select(l => (l.Text!, (int)l.ScreenDest.X + 1 + (int)ScaleGUI.screenWidth / 2, (int)l.ScreenDest.Y, l.Style.TextColor)).ToList();
}

/// <summary>Puts system fonts of distinct colours in the red and white flying-text slots, and the old ones back.</summary>
public sealed class FlyingTextFonts : IDisposable
{
    private readonly BitmapFont savedRed = BitmapFont.fontStaccatoRed, savedWhite = BitmapFont.fontStaccatoWhite;
    public readonly BitmapFont Red = new(1) { yOffset = 0 }, White = new(3) { yOffset = 0 };

    public FlyingTextFonts()
    {
        BitmapFont.fontStaccatoRed = Red;
        BitmapFont.fontStaccatoWhite = White;
    }

    public void Dispose()
    {
        BitmapFont.fontStaccatoRed = savedRed;
        BitmapFont.fontStaccatoWhite = savedWhite;
    }
}

/// <summary>Looks at the slots after every frame of a run and keeps each text that started, in order.</summary>
public sealed class FlyingTextWatch
{
    private readonly int[] lastTravelled = { -1, -1, -1, -1, -1 };
    public readonly List<(string text, int colour)> Started = new();

    private void Observe()
    {
        for (int i = 0; i < lastTravelled.Length; i++)
        {
            int now = GameScreen.flyTravelled[i];
            if (now != -1 && (lastTravelled[i] == -1 || now < lastTravelled[i]))
                Started.Add((GameScreen.flyTexts[i] ?? "", GameScreen.flyColor[i]));
            lastTravelled[i] = now;
        }
    }

    public void RunUntil(BootedClient c, Func<bool> condition, int maxSteps = 2000)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            c.Host.Invoke(() => { Observe(); return 0; });
            if (c.Host.Invoke(condition)) return;
            c.Host.RunSteps(1);
            Thread.Sleep(2);
        }
        Assert.Fail("condition not reached within " + maxSteps + " steps");
    }

    public void RunSteps(BootedClient c, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            c.Host.RunSteps(1);
            c.Host.Invoke(() => { Observe(); return 0; });
        }
    }
}
