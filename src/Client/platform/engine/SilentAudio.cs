namespace Oriel.Engine;

/// <summary>
/// Audio without a device (headless runs, CI, a machine without sound). Clips and emitters keep their state so
/// the client behaves as with sound; a looping clip stays "playing" until stopped, a one-shot ends at once.
/// The last one-shots are kept for tests.
/// </summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<SilentEmitter> emitters = [];

    public bool Available => false;

    /// <summary>Every one-shot played through this audio, oldest first.</summary>
    public List<(string Emitter, IAudioClip Clip, float Volume)> OneShots { get; } = [];

    public IReadOnlyList<IAudioEmitter> Emitters => emitters;

    public IAudioClip? LoadClip(string name, byte[] data) =>
        data is { Length: > 0 } ? new SilentClip(name, 0f) : null;

    public IAudioEmitter CreateEmitter(string name)
    {
        var e = new SilentEmitter(this, name);
        emitters.Add(e);
        return e;
    }

    public void Update() { }

    public void Close()
    {
        foreach (SilentEmitter e in emitters) e.Stop();
    }

    internal static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    private sealed record SilentClip(string Name, float Length) : IAudioClip;

    private sealed class SilentEmitter(SilentAudio owner, string name) : IAudioEmitter
    {
        private float volume = 1f;

        public string Name { get; } = name;
        public IAudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }

        public float Volume
        {
            get => volume;
            set => volume = Clamp(value);
        }

        // Without a device a clip has no length: only a loop keeps sounding.
        public void Play() => IsPlaying = Clip != null && Loop;

        public void PlayOneShot(IAudioClip clip, float volume) => owner.OneShots.Add((Name, clip, Clamp(volume)));

        public void Stop() => IsPlaying = false;
    }
}
