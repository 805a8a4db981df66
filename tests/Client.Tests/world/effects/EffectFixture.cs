namespace Oriel.Tests;

/// <summary>
/// A known start for effects: the resource pack's built-in images, a controllable clock with the canvas clock driven
/// alongside, empty effect layers, no downloaded images, a fresh own character and the shared generator restored.
/// </summary>
public sealed class EffectFixture : IDisposable
{
    private readonly EffectImages images = new();
    private readonly MapFixture map = new();
    private readonly TempDataDir data = new();
    private readonly Oriel.Engine.SilentAudio audio = new();

    /// <summary>Every sound resource is there: one byte each.</summary>
    private sealed class Sounds : Oriel.Engine.IResources
    {
        public byte[]? Load(string name) => [1];
    }
    /// <summary>Where the image requests go.</summary>
    public readonly RecordingSession.Installed Net = RecordingSession.Install();
    public long Now = 1_000_000;

    public EffectFixture(int width = 512, int height = 300)
    {
        CommonUtil.initTrig();
        SystemServices.ClockOverride = () => Now;
        GameCanvas.cachedTime = Now;
        GameCanvas.width = width;
        GameCanvas.height = height;
        GameCanvas.gameTick = 0;
        MapScene.current.cameraX = MapScene.current.cameraY = 0;
        WorldEffectLists.clearAll();
        ImageCache.images.clear();
        SoundPlayer.ResetForTests(audio, new Sounds());
        GameCanvas.soundOn = true;
        MainThreadRunner.Run(() => SoundPlayer.init([], Enumerable.Range(0, 39).ToArray()));
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.monstersInMap.removeAllElements();
        Character.clearMyCharacter();
    }

    /// <summary>The effect sound clips played so far, in order.</summary>
    public int[] Clips => audio.OneShots.Select(o => int.Parse(o.Clip.Name.Split('/')[^1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Runs the body on the client's main thread, where records are read in place.</summary>
    public static void On(Action body) => MainThreadRunner.Run(body);

    /// <summary>Moves the clock and the canvas clock together.</summary>
    public void Advance(long ms)
    {
        Now += ms;
        GameCanvas.cachedTime = Now;
    }

    /// <summary>A caster standing at (x, y) facing <paramref name="dir"/>.</summary>
    public static Character Caster(int x, int y, int dir) => new() { charId = 77, x = x, y = y, dir = dir };

    /// <summary>Updates the effect until it is finished; the number of updates it took (at most <paramref name="max"/>).</summary>
    public static int UpdatesToEnd(WorldEffect e, int max = 2000)
    {
        for (int i = 1; i <= max; i++)
        {
            e.update();
            if (e.finished) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        SystemServices.ClockOverride = null;
        CommonUtil.RandomOverride = null;
        WorldEffectLists.clearAll();
        ImageCache.images.clear();
        MapScene.current.charsInMap.removeAllElements();
        MapScene.current.monstersInMap.removeAllElements();
        Character.clearMyCharacter();
        GameCanvas.cachedTime = 0;
        images.Dispose();
        map.Dispose();
        Net.Dispose();
        data.Dispose();
        SoundPlayer.ResetForTests(null, null);
    }
}
