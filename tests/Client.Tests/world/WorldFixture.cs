using Oriel.Engine;

namespace Oriel.Tests;

/// <summary>
/// A host over the packaged resources that notes every name asked for, a recording session for the requests, and
/// the monster, effect and sound tables put back to their first state before and after.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public sealed class NotingResources(IResources inner) : IResources
    {
        public readonly List<string> asked = [];

        public byte[]? Load(string name)
        {
            lock (asked) asked.Add(name);
            return inner.Load(name);
        }
    }

    public readonly NotingResources resources = new(HeadlessHost.LocateResources());
    public readonly HeadlessHost host;
    public readonly RecordingSession.Installed net = RecordingSession.Install();

    public WorldFixture()
    {
        host = new HeadlessHost(new IdleApp(), new HeadlessOptions { Resources = resources });
        EngineHost.Current = host;
        Reset();
    }

    /// <summary>The requests sent so far, as "command: payload".</summary>
    public IReadOnlyList<string> Sent => net.game.Texts;

    /// <summary>A template table of <paramref name="n"/> plain templates.</summary>
    public static void Templates(int n) =>
        Monster.templates = [.. Enumerable.Range(0, n).Select(i => new MonsterTemplate { templateId = (sbyte)i, name = "m" + i })];

    /// <summary>80 plain templates with empty sprites, and three standing monsters (ids 0 to 2, template 3) at 100, 90
    /// with 100 HP.</summary>
    public static void ThreeMonsters()
    {
        Templates(80);
        foreach (var t in Monster.templates) t.data = new EffectData();
        for (int i = 0; i < 3; i++)
            MapScene.current.monstersInMap.addElement(new Monster { mobId = i, templateId = 3, x = 100, y = 90, homeX = 80, homeY = 96, height = 20, status = 2, hp = 100, maxHp = 100 });
    }

    private static void Reset()
    {
        Monster.ResetClassState();
        Effect.ResetClassState();
        ActionCharacter.ResetClassState();
        SoundManager.ResetClassState();
        DataEffects.effects.removeAllElements();
        MapScene.current = new MapScene();
        MessageController.monsterFrameTables.Clear();
        GameScreen.hpMarkRed = GameScreen.hpMarkYellow = GameScreen.hpMarkGreen = null;
        Graphics.zoom = 1;
        Character.clearMyCharacter();
    }

    public void Dispose()
    {
        Reset();
        net.Dispose();
        EngineHost.Clear(host);
        host.Dispose();
    }
}
