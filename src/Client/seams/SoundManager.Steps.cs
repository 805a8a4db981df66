/*
 * Counts movement cues without playing them; both throttled cues add to footsteps on every call,
 * whatever the volume.
 */
namespace Oriel;

/// <summary>Stand-in: the movement cues; counts them.</summary>
public partial class SoundManager
{
    public int footsteps, landings, jumps, flights;

    public void playSound1Throttled(float volume) => footsteps++;
    public void playSound24Throttled(float volume) => footsteps++;
    public void playSound1Soft() => landings++;
    public void playSound1() => jumps++;
    public void playSound4() => flights++;
}
