using Xunit;

namespace Oriel.Tests;

/// <summary>The stick drawn in the head-up block: its base and knob centred where it rests, only with the setting on
/// and the player alive.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class PadPaintTests : IDisposable
{
    private readonly HudFixture fx = new();
    private readonly int oldPadMode = GameScreen.padMode;

    public PadPaintTests()
    {
        GameCanvas.halfHeight = 150;
        GameScreen.pad = new VirtualJoystick();
        // the skill bar's block is drawn once the first task is done
        Character.myCharacter.task = TaskAt.Make(14);
        (GameScreen.analogImage, GameScreen.analogImagePressed) = (Image.createImage(64, 64), Image.createImage(28, 28));
    }

    public void Dispose()
    {
        GameScreen.padMode = oldPadMode;
        GameScreen.pad = null;
        (GameScreen.analogImage, GameScreen.analogImagePressed) = (null, null);
        Character.myCharacter.state = Character.StateStand;
        Character.myCharacter.task = null;
        fx.Dispose();
    }

    private (int x, int y, int anchor)[] Drawn() =>
        new[] { GameScreen.analogImage, GameScreen.analogImagePressed }
            .SelectMany(i => fx.G.recorded.Where(c => c.image == i)).Select(c => (c.x, c.y, c.anchor)).ToArray();

    [Theory]
    [InlineData(1, Character.StateStand, true)]
    [InlineData(0, Character.StateStand, false)]
    [InlineData(1, Character.StateDead, false)]
    public void TheStickShowsAtRestWithTheSettingOnWhileThePlayerLives(int padMode, int state, bool shown)
    {
        GameScreen.padMode = padMode;
        Character.myCharacter.state = state;
        GameScreen.instance.paintHudBlock(fx.G);
        Assert.Equal(shown ? new[] { (45, 255, 3), (45, 255, 3) } : Array.Empty<(int, int, int)>(), Drawn());
    }
}
