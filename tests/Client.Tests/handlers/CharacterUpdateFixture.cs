using Oriel.Scripted;

namespace Oriel.Tests;

/// <summary>The own character 1 of race 1 standing at (100, 200) on an empty map, the game texts, no panel, no wait
/// notice, no versus countdown, and the −30 messages to send.</summary>
public abstract class CharacterUpdateFixture : IDisposable
{
    protected const int OwnId = 1, OtherId = 7;
    protected readonly PlayersFixture f = new();
    protected readonly Character me = Character.myCharacter;

    protected CharacterUpdateFixture()
    {
        TextResources.loadVietnameseTexts();
        Clean();
        (me.charId, me.race, me.x, me.y, me.state) = (OwnId, 1, 100, 200, Character.StateStand);
    }

    public void Dispose()
    {
        Clean();
        f.Dispose();
    }

    private static void Clean()
    {
        FlyingTexts.Clear();
        GameScreen.animationTemplates = Array.Empty<AnimTemplate?>();
        LayerEffect.layer1.removeAllElements();
        (GameScreen.versusCountdown, GameScreen.versusCountdownTick, GameScreen.versusCountdownNow) = (0, 0, 0);
        GameScreen.instance.hpShown = GameScreen.instance.manaShown = 0;
        GameCanvas.panel = null;
        WaitIndicator.hide();
        MapScene.current.mapId = 0;
    }

    protected static IncomingMessage Sub(int sub, Func<PayloadBuilder, PayloadBuilder> rest) =>
        LoginRoadFixture.Received(-30, b => rest(b.Byte(sub)));
}
