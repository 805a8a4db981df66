/*
 * Checks which clips the sound manager plays, at what volume and how often, without real audio.
 * The constructor gives the sound player a silent audio layer that records one-shots and a
 * resource source that counts loads. Cue then loads the clips and runs the test's action, after
 * which a test reads the recorded one-shots or playCount. That count is shared state: many cues
 * raise it, some leave it alone, and one uses it to decide when to sound.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public sealed class SoundCueTests : IDisposable
{
    private sealed class Clips : IResources
    {
        public int asked;

        public byte[]? Load(string name)
        {
            // Any name yields the same single byte, so no clip is missing and the tests need no
            // sound files.
            asked++;
            return [1];
        }
    }

    private readonly SilentAudio audio = new();
    private readonly Clips clips = new();
    private SoundManager sound => SoundManager.instance;

    public SoundCueTests()
    {
        // The fakes must be in place before Cue calls initSounds, since that is when the clips are
        // loaded through them.
        SoundPlayer.ResetForTests(audio, clips);
        SoundManager.ResetClassState();
        GameCanvas.soundOn = true;
        GameCanvas.gameTick = 0;
        Character.clearMyCharacter();
        MainThreadRunner.Declare();
    }

    public void Dispose()
    {
        SoundPlayer.ResetForTests(null, null);
        SoundManager.ResetClassState();
        GameCanvas.soundOn = true;
        Character.clearMyCharacter();
    }

    /// <summary>
    /// Loads the clips first, then runs the action within the same run, so a test never cues a
    /// sound before the clips exist.
    /// </summary>
    private void Cue(Action a) => MainThreadRunner.Run(() =>
    {
        sound.initSounds();
        a();
    });

    /// <summary>
    /// One-shots in playing order, as clip name and volume. The invariant culture keeps the decimal
    /// point on machines that write a comma.
    /// </summary>
    private string[] Played => [.. audio.OneShots.Select(s => s.Clip.Name + "@" + s.Volume.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// The label tells the cases apart, and some cues appear more than once because their argument
    /// picks the clip: playSound14Or16 is run with 13 and with 2.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>> Counted => new()
    {
        { "0", s => s.playSound0() }, { "1", s => s.playSound1() }, { "1 soft", s => s.playSound1Soft() },
        { "1 throttled", s => s.playSound1Throttled(0.4f) }, { "4", s => s.playSound4() }, { "6", s => s.playSound6() },
        { "7", s => s.playSound7() }, { "8", s => s.playSound8() }, { "11", s => s.playSound11() }, { "12", s => s.playSound12() },
        { "14", s => s.playSound14Or16(13) }, { "16 of a bullet", s => s.playSound14Or16(2) }, { "15", s => s.playSound15() },
        { "16", s => s.playSound16() }, { "17", s => s.playSound17() }, { "19", s => s.playSound19() },
        { "19 every 15", s => s.playSound19Every15() }, { "21", s => s.playSound21() }, { "22", s => s.playSound22() },
        { "23", s => s.playSound23() }, { "24 throttled", s => s.playSound24Throttled(9f) }, { "25", s => s.playSound25() },
        { "26", s => s.playSound26() }, { "27", s => s.playSound27() }, { "hit", s => s.playHitSound(false, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(Counted))]
    public void WithSoundOffACountedCueCountsAndPlaysNothing(string name, Action<SoundManager> cue)
    {
        GameCanvas.soundOn = false;
        Cue(() => cue(sound));
        // Passing the label as the message makes a failure say which cue it was. The count must
        // rise even though nothing is heard.
        Assert.True(1 == sound.playCount, name);
        Assert.Empty(audio.OneShots);
    }

    [Theory]
    [InlineData("8 loud")]
    [InlineData("13")]
    [InlineData("20")]
    [InlineData("28")]
    [InlineData("29")]
    public void UncountedCuesLeaveTheCount(string name)
    {
        Cue(() =>
        {
            switch (name)
            {
                case "8 loud": sound.playSound8Loud(); sound.playSound8Louder(); break;
                case "13": sound.playSound13(); break;
                case "20": sound.playSound20(); break;
                case "28": sound.playSound28(); break;
                default: sound.playSound29(); break;
            }
        });
        Assert.Equal(0, sound.playCount);
        Assert.All(Played, p => Assert.StartsWith("/sound/", p));
        // the loud volumes reach the audio layer clamped
        if (name == "8 loud") Assert.Equal(new[] { "/sound/8@1", "/sound/8@1" }, Played);
    }

    /// <summary>
    /// The clip sounds when the running count reaches a multiple of 15, not on every fifteenth call
    /// of this method. One other counted cue beforehand brings the count to 15 on call 14 and to 30
    /// on call 29.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 15, 30 })]
    [InlineData(1, new[] { 14, 29 })]
    public void TheNineteenthClipSoundsOnEveryFifteenthCountedCue(int before, int[] playedOn)
    {
        var calls = new List<int>();
        Cue(() =>
        {
            for (int i = 0; i < before; i++) sound.playSound0();
            for (int i = 1; i <= 30; i++)
            {
                int before = audio.OneShots.Count;
                sound.playSound19Every15();
                if (audio.OneShots.Count > before) calls.Add(i);
            }
        });
        Assert.Equal(playedOn, calls);
        Assert.Equal(before + 30, sound.playCount);
        Assert.Equal("/sound/19@0.5", Played[^1]);
    }

    /// <summary>
    /// It sounds on the first call and then on alternate ones, and it keeps out of playCount, so it
    /// cannot shift cues that depend on that count.
    /// </summary>
    [Fact]
    public void TheEveryOtherMusicPlaysOnOddCalls()
    {
        var calls = new List<int>();
        Cue(() =>
        {
            for (int i = 1; i <= 6; i++)
            {
                int before = audio.OneShots.Count;
                sound.playMusic0EveryOther();
                if (audio.OneShots.Count > before) calls.Add(i);
            }
        });
        Assert.Equal(new[] { 1, 3, 5 }, calls);
        Assert.All(audio.OneShots, s => Assert.Equal("/music/0", s.Clip.Name));
        Assert.Equal(0, sound.playCount);
    }

    /// <summary>
    /// The argument picks the pair of clips: 3 and 10 when strong, 2 and 9 otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, "/sound/3@0.1", "/sound/10@0.1")]
    [InlineData(false, "/sound/2@0.1", "/sound/9@0.1")]
    public void AHitPlaysTheRareClipAboutOneTimeInThree(bool strong, string rare, string common)
    {
        Cue(() =>
        {
            for (int i = 0; i < 300; i++) sound.playHitSound(strong, 0.9f);
        });
        Assert.All(Played, p => Assert.Contains(p, new[] { rare, common }));
        // About 100 of 300 are expected. The range is wide because the draw is random here, and a
        // narrow one would fail now and then.
        Assert.InRange(Played.Count(p => p == rare), 50, 150);
        Assert.Equal(300, sound.playCount);
    }

    [Fact]
    public void AnotherCharactersHitHalvesTheCueVolume()
    {
        // With the character no longer marked as the own one, the shared cue volume ends at 0.25,
        // but the clip still plays once.
        Character.myCharacter.isMe = false;
        Cue(() => sound.playHitSound(true, 1f));
        Assert.Equal(0.25f, SoundManager.cueVolume);
        Assert.Single(audio.OneShots);
    }

    /// <summary>
    /// Frames 0 and 16 are multiples of 8 and let both cues through; frame 3 lets neither. Hence
    /// the expected count of twice the played value.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    [InlineData(16, 1)]
    public void ThrottledCuesPlayOnEveryEighthFrame(int tick, int played)
    {
        GameCanvas.gameTick = tick;
        Cue(() =>
        {
            sound.playSound1Throttled(0.4f);
            sound.playSound24Throttled(0.9f);
        });
        Assert.Equal(2 * played, audio.OneShots.Count);
        // Clip 1 keeps the 0.4 it was given, while clip 24 is heard at 0.2 although 0.9 was asked
        // for.
        if (played > 0) Assert.Equal(new[] { "/sound/1@0.4", "/sound/24@0.2" }, Played);
    }

    [Fact]
    public void TheClipsLoadOnce()
    {
        // Cue has already loaded the clips, so this is the second call. The 42 loads for 42 clips
        // show that it reads nothing again.
        Cue(() => sound.initSounds());
        Assert.Equal(42, clips.asked);
        Assert.Equal(42, SoundPlayer.clips!.Length);
    }

    [Fact]
    public void TheMusicFlagAsksThePlayer()
    {
        // The empty action still makes Cue load the sounds, so the flag is asked of a prepared
        // player with no music started.
        Cue(() => { });
        Assert.False(sound.isMusicPlaying());
        Cue(() => sound.playMusic1());
        Assert.Equal(SoundPlayer.musicSource!.IsPlaying, sound.isMusicPlaying());
    }

    [Theory]
    [InlineData(BackgroundEffect.Rain, true)]
    [InlineData(BackgroundEffect.LightRain, true)]
    [InlineData(BackgroundEffect.Snow, false)]
    public void EnteringTheWorldOnARainyMapPlaysTheRain(int effect, bool rain)
    {
        // Showing the game screen changes statics that Dispose does not cover, so they are saved
        // here and restored in the finally block even when an assertion fails.
        bool low = GameCanvas.lowGraphic;
        Screen? current = GameCanvas.currentScreen;
        bool entered = GameScreen.gameEntered;
        GameCanvas.lowGraphic = false;
        // Emptied first, so that an effect left by another test cannot decide whether it rains.
        BackgroundEffect.effects.removeAllElements();
        BackgroundEffect.addEffect(effect);
        try
        {
            Cue(() => GameScreen.instance.show());
            IAudioEmitter music = SoundPlayer.musicSource!;
            Assert.Equal(rain, music.IsPlaying);
            if (rain) Assert.Same(SoundPlayer.clips![1], music.Clip);
        }
        finally
        {
            BackgroundEffect.effects.removeAllElements();
            GameCanvas.lowGraphic = low;
            GameCanvas.currentScreen = current;
            GameScreen.gameEntered = entered;
        }
    }
}
