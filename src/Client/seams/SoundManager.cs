namespace Oriel;

/// <summary>Stand-in: the sound cues the effects and the interface play; counts them.</summary>
public partial class SoundManager
{
    private static SoundManager? single;
    public static SoundManager instance => single ??= new SoundManager();

    public int launches, impacts, clicks;

    /// <summary>Volume the effects pass to <see cref="playAt"/>.</summary>
    public static float cueVolume = 0.5f;

    /// <summary>Effect clips played, in order (the position is not used).</summary>
    public static readonly List<int> effectClips = new();

    public static void playAt(int x, int y, int clip, float volume) => effectClips.Add(clip);

    public void initSounds() { }

    public void playSound14Or16(int kind) => launches++;
    public void playSound17() => impacts++;
    public void playClickSound() => clicks++;
    public void stopAllSounds() { }
    public void loadSoundBank() { }
    public void playFlashSound() { }
    public void soundOff() { }
}
