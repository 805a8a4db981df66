using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using InWorld = Oriel.Tests.WorldEndToEndTests.InWorld;

namespace Oriel.Tests;

/// <summary>The whole client, headless: the player's own summon flashes the view white, and the frame that ends the
/// flash shows only the player over the white (with the info panel and the skill bar), not the map.</summary>
[Collection(ClassWideCollection.Name)]
public class SummonFlashEndToEndTests
{
    [Fact]
    public void TheFlashThatEndsTheSummonShowsThePlayerAloneOverTheWhite()
    {
        using var w = PlayersEndToEndTests.OnMap5();
        var (x, y) = w.On(() => (Character.myCharacter.x, Character.myCharacter.y));
        w.Conn.Send(DialogMessages.SummonCommand, DialogMessages.SummonStart(5, 1, 0, WorldSet.OwnId, x + 40, y, 0));
        LoginRoadBoot.RunUntil(w.Client, () => GameScreen.instance.summonFlash);
        // the frame that ends the flash (the first white one from the 51st on)
        for (int i = 0; i < 200 && w.On(() => GameScreen.instance.summonFlash); i++) w.Client.Host.RunSteps(1);
        Assert.False(w.On(() => GameScreen.instance.summonFlash));

        var (frame, zoom, width, height, player) = w.On(() =>
        {
            Character me = Character.myCharacter;
            int z = Graphics.zoom;
            return (w.Client.Host.LastPaintedFrame.ToList(), z, GameCanvas.width * z, GameCanvas.height * z,
                ((me.x - MapScene.current.cameraX) * z, (me.y - MapScene.current.cameraY + GameCanvas.objectYOffset) * z));
        });
        int white = frame.FindIndex(d => d.FillColor is { } c && c.R >= 0.99f && c.G >= 0.99f && c.B >= 0.99f
            && d.ScreenDest.Width >= width && d.ScreenDest.Height >= height);
        Assert.True(white >= 0, "the white flash is missing");
        // nothing of the map under the white: every picture after it is the player's, the panel's or the bar's
        var over = frame.Skip(white + 1).Where(d => d.Kind == DrawKind.Texture && d.FillColor == null).ToList();
        Assert.Contains(over, d => Math.Abs(d.ScreenDest.X + d.ScreenDest.Width / 2 - player.Item1) <= 30 * zoom
            && d.ScreenDest.Y < player.Item2 && d.ScreenDest.Y + d.ScreenDest.Height > player.Item2 - 60 * zoom);
        Assert.DoesNotContain(frame.Take(white), d => d.Kind == DrawKind.Texture && d.FillColor == null);
    }
}
