namespace Oriel;

// The sound cues of the game: each names a clip and a volume and hands them to the sound player.
public partial class SoundManager
{
    private static SoundManager? single;

    public static SoundManager instance => single ??= new SoundManager();

    public const int MusicClips = 3, EffectClips = 39;

    /// <summary>Cues played so far (the counted ones).</summary>
    public int playCount;

    /// <summary>The volume effects hand to <see cref="playAt"/>.</summary>
    public static float cueVolume = 0.5f;

    /// <summary>Counter of <see cref="playMusic0EveryOther"/>.</summary>
    public static int musicToggle = 1;

    private static readonly int[] musicIds = [.. Enumerable.Range(0, MusicClips)];
    private static readonly int[] effectIds = [.. Enumerable.Range(0, EffectClips)];

    /// <summary>Loads the music and effect clips; later calls change nothing.</summary>
    public void initSounds() => SoundPlayer.init(musicIds, effectIds);

    public static void playAt(int x, int y, int n, float volume) => SoundPlayer.playEffect(n, volume);

    public void stopAll() => SoundPlayer.stopAll();

    public bool isMusicPlaying()
    {
        try
        {
            return SoundPlayer.isMusicPlaying(0);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void counted(int clip, float volume)
    {
        playCount++;
        SoundPlayer.playEffect(clip, volume);
    }

    private static bool throttledFrame => GameCanvas.gameTick % 8 == 0;

    /// <summary>Another character's cues go at half the effect volume.</summary>
    private static bool softenForOthers()
    {
        if (Character.myCharacter.isMe) return false;
        cueVolume /= 2;
        return true;
    }

    public void playSound0() => counted(0, 0.3f);
    public void playSound1() => counted(1, 0.2f);
    public void playSound1Soft() => counted(1, 0.1f);

    public void playSound1Throttled(float volume)
    {
        if (softenForOthers() && volume <= 0) volume = 0.01f;
        if (throttledFrame) counted(1, volume);
    }

    public void playSound4() => counted(4, 0.2f);
    public void playSound6() => counted(6, 0.5f);
    public void playSound7() => counted(7, 0.5f);
    public void playSound8() => counted(8, 0.5f);
    public void playSound8Loud() => SoundPlayer.playEffect(8, 1415.0f);
    public void playSound8Louder() => SoundPlayer.playEffect(8, 1804.0f);
    public void playSound11() => counted(11, 0.5f);
    public void playSound12() => counted(12, 0.5f);
    public void playSound13() => SoundPlayer.playEffect(13, 0.5f);
    public void playSound14Or16(int kind) => counted(kind == 13 ? 14 : 16, 0.1f);
    public void playSound15() => counted(15, 0.3f);
    public void playSound16() => counted(16, 0.3f);
    public void playSound17() => counted(17, 0.5f);
    public void playSound19() => counted(19, 1.0f);

    /// <summary>Counted on every call; sounds on every fifteenth counted cue.</summary>
    public void playSound19Every15()
    {
        if (++playCount % 15 == 0) SoundPlayer.playEffect(19, 0.5f);
    }

    public void playSound20() => SoundPlayer.playEffect(20, 0.5f);
    public void playSound21() => counted(21, 0.5f);
    public void playSound22() => counted(22, 0.5f);
    public void playSound23() => counted(23, 0.2f);

    public void playSound24Throttled(float ignored)
    {
        if (throttledFrame) counted(24, 0.2f);
    }

    public void playSound25() => counted(25, 0.5f);
    public void playSound26() => counted(26, 0.3f);
    public void playSound27() => counted(27, 0.3f);
    public void playSound28() => SoundPlayer.playEffect(28, 0.5f);
    public void playSound29() => SoundPlayer.playEffect(29, 0.5f);

    /// <summary>One of two clips per strength, the rarer one about a third of the time; the volume given is not used.</summary>
    public void playHitSound(bool strong, float ignored)
    {
        softenForOthers();
        bool rare = CommonUtil.randomBetween(0, 3) == 0;
        counted(strong ? (rare ? 3 : 10) : (rare ? 2 : 9), 0.1f);
    }

    public void playMusic1() => SoundPlayer.playMusicSoft(1, 0.3f, false);

    public void playMusic0EveryOther()
    {
        if (musicToggle++ % 2 != 0) SoundPlayer.playMusicSoft(0, 0.3f, false);
    }

    /// <summary>Back to the first state: no cue counted, full effect volume (tests).</summary>
    internal static void ResetClassState()
    {
        single = null;
        cueVolume = 0.5f;
        musicToggle = 1;
    }
}
