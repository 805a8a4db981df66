namespace Oriel;

/// <summary>Stand-in: the sound cues the effects and the interface play; counts them.</summary>
public partial class SoundManager
{
    private static SoundManager? single;
    public static SoundManager instance => single ??= new SoundManager();

    public int launches, impacts, clicks;

    public void initSounds() { }

    public void playSound14Or16(int kind) => launches++;
    public void playSound17() => impacts++;
    public void playClickSound() => clicks++;
    public void stopAllSounds() { }
    public void loadSoundBank() { }
    public void playFlashSound() { }
    public void soundOff() { }
}

/// <summary>Stand-in: the pick-up cue and the music that a landing craft starts.</summary>
public partial class SoundManager
{
    public int sound0Plays, musicStarts;

    public void playSound0() => sound0Plays++;
    public bool isMusicPlaying() => SoundPlayer.isMusicPlaying(0);
    public void playMusic0EveryOther() => musicStarts++;
}
