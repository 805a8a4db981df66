using Oriel.Engine;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>The whole client, headless, in the local world on 127.0.0.1 with monsters of 1 000 HP, four hits' worth:
/// the kill mode keeps striking its target until it falls.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LocalWorldKillEndToEndTests : IDisposable
{
    private const long ToughHp = 1000;
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    private static readonly LocalWorld World = new(GameDataSet.FindResDir()) { MonsterHp = ToughHp };

    private readonly ScriptedServer server = ScriptedServer.Start();
    private readonly BootedClient c;
    private readonly CancellationTokenSource stop = new();
    private readonly Thread serving;
    private ServerConnection? conn;

    public LocalWorldKillEndToEndTests()
    {
        c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        serving = new Thread(() =>
        {
            try
            {
                conn = server.Accept(Wait);
                World.Serve(conn, stop.Token);
            }
            catch (TimeoutException) { }
        }) { IsBackground = true, Name = "local world kill test" };
        serving.Start();
    }

    public void Dispose()
    {
        c.Host.Invoke(() =>
        {
            AssistantState.Reset();
            return 0;
        });
        stop.Cancel();
        serving.Join(TimeSpan.FromSeconds(5));
        c.Dispose();
        server.Dispose();
        Character.clearMyCharacter();
    }

    private T On<T>(Func<T> f) => c.Host.Invoke(f);

    private List<string> Sent() => conn == null ? [] : conn.Received.Select(f => Bytes.ToHex(GameDataExchange.Plain(f))).ToList();

    private void RunUntil(Func<bool> condition, int maxSteps = 2000)
    {
        try { LoginRoadBoot.RunUntil(c, condition, maxSteps); }
        catch (Exception e) when (e is not TimeoutException)
        {
            throw new InvalidOperationException(e.Message + "\nsent: "
                + string.Join(" | ", Sent().Where(f => f != "1D 00 00" && !f.StartsWith("F9", StringComparison.Ordinal)).TakeLast(30)), e);
        }
    }

    private void TapAt(int x, int y)
    {
        int z = On(() => Graphics.zoom);
        c.Host.Input.Press(x * z, y * z);
        c.Host.RunFrames(2);
        c.Host.Input.Release();
        c.Host.RunFrames(2);
    }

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
        RunUntil(() => GameCanvas.currentScreen is GameScreen && MapScene.current.mapId == NpcExchange.HomeMap
            && Character.myCharacter.state == Character.StateStand && MapScene.current.monstersInMap.size() > 0);
        c.Host.Input.KeyDown(EngineKey.Right);
        RunUntil(() => MapScene.current.mapId == World.NextMap(NpcExchange.HomeMap), 3000);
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
