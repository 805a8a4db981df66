using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the local world on 127.0.0.1 with monsters of 1 000 HP, four hits' worth:
/// the kill mode keeps striking its target until it falls.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LocalWorldKillEndToEndTests : LocalWorldClientTests
{
    private const long ToughHp = 1000;
    private static readonly LocalWorld World = new(GameDataSet.FindResDir()) { MonsterHp = ToughHp };

    public LocalWorldKillEndToEndTests() : base(World) { }

    [Fact]
    public void TheKillModeStrikesAMonsterOfFourHitsUntilItFalls()
    {
        // a new guest's character, through the gate to a map where skills may be used
        RunUntil(() => GameCanvas.currentScreen is LoginMenuScreen);
        Command play = On(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands[0]);
        TapAt(play.x + play.width / 2, play.y + play.height / 2);
        RunUntil(() => GameCanvas.currentScreen is CharacterCreateScreen);
        var (field, softX, softY) = On(() => (CharacterCreateScreen.nameField, GameCanvas.width / 2, Screen.softKeyTop + Screen.softKeyHeight / 2));
        TapAt(field.x + field.width / 2, field.y + field.height / 2);
        foreach (char ch in "hoang")
        {
            c.Host.Input.Type(EngineKey.A + (ch - 'a'), ch);
            c.Host.RunFrame();
        }
        TapAt(softX, softY);
        // each race starts on its own home map
        RunUntil(() => GameCanvas.currentScreen is GameScreen && MapScene.current.mapId == LocalWorld.HomeOf(Character.myCharacter.race)
            && Character.myCharacter.state == Character.StateStand && MapScene.current.monstersInMap.size() > 0);
        int home = On(() => MapScene.current.mapId);
        c.Host.Input.KeyDown(EngineKey.Right);
        RunUntil(() => MapScene.current.mapId == World.NextMap(home), 3000);
        c.Host.Input.KeyUp(EngineKey.Right);
        RunUntil(() => Character.myCharacter.state == Character.StateStand && MapScene.current.monstersInMap.size() > 0);
        Assert.All(On(() => MapScene.current.monstersInMap.ToList().OfType<Monster>().Select(m => m.hp).ToList()), hp => Assert.Equal(ToughHp, hp));

        On(() =>
        {
            GameScreen.instance.onChatSubmitted("ts", "");
            return 0;
        });
        // the first monster hit takes four strikes and then falls
        RunUntil(() => MapScene.current.monstersInMap.ToList().OfType<Monster>().Any(m => m.hp < ToughHp), 3000);
        int index = On(() => MapScene.current.monstersInMap.ToList().OfType<Monster>().ToList().FindIndex(m => m.hp < ToughHp));
        RunUntil(() => ((Monster)MapScene.current.monstersInMap.elementAt(index)!).status is Monster.STATE_DYING or Monster.STATE_GONE, 6000);
        Assert.True(Sent().Count(f => f.StartsWith($"36 00 02 {index:X2} ", StringComparison.Ordinal)) >= 4);
    }
}
