/*
 * Pins how SilentAudio behaves with no sound available: play state is still tracked, and one-shots
 * are recorded for tests to read.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public class SilentAudioTests
{
    [Fact]
    public void LoopsKeepPlayingUntilStoppedAndOneShotsAreRecordedClamped()
    {
        var audio = new SilentAudio();
        IAudioClip clip = audio.LoadClip("m", [1, 2, 3])!;
        IAudioEmitter e = audio.CreateEmitter("Audio Player");
        e.Clip = clip;
        e.Loop = true;
        // Out-of-range values show the clamping: 3 reads back as 1, and the one-shot's -2 is
        // recorded as 0.
        e.Volume = 3f;
        e.Play();
        Assert.True(e.IsPlaying);
        Assert.Equal(1f, e.Volume);
        e.PlayOneShot(clip, -2f);
        Assert.Equal(0f, audio.OneShots[0].Volume);
        e.Stop();
        Assert.False(e.IsPlaying);
        Assert.False(audio.Available);
        Assert.Null(audio.LoadClip("empty", []));
    }
}
