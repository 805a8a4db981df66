namespace Oriel.Engine;

/// <summary>
/// Audio of the host. Every call is made on the main thread. A host without a device gives a
/// <see cref="SilentAudio"/>: clips still load and emitters still answer, nothing sounds.
/// Volumes are fractions in [0, 1]; implementations clamp whatever they get.
/// </summary>
public interface IAudio
{
    /// <summary>True when a real device plays the sound.</summary>
    bool Available { get; }

    /// <summary>Decodes a clip from the bytes of an audio file (WAV, OGG, MP3, FLAC); null when they do not decode.</summary>
    IAudioClip? LoadClip(string name, byte[] data);

    /// <summary>A new emitter; it plays one clip (looping or not) and any number of overlapping one-shots.</summary>
    IAudioEmitter CreateEmitter(string name);

    /// <summary>Keeps streams, loops and finished one-shots in order; called once per fixed step or frame.</summary>
    void Update();

    /// <summary>Stops everything and lets the device go.</summary>
    void Close();
}

/// <summary>A decoded sound clip.</summary>
public interface IAudioClip
{
    string Name { get; }

    /// <summary>Length in seconds (0 when unknown).</summary>
    float Length { get; }
}

/// <summary>A source of sound: one clip of its own plus one-shots laid over it.</summary>
public interface IAudioEmitter
{
    string Name { get; }

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    IAudioClip? Clip { get; set; }

    bool Loop { get; set; }

    float Volume { get; set; }

    /// <summary>True while the emitter's own clip is sounding (one-shots do not count).</summary>
    bool IsPlaying { get; }

    /// <summary>Starts the emitter's clip from its beginning.</summary>
    void Play();

    /// <summary>Plays a clip once at this volume, overlapping whatever already sounds.</summary>
    void PlayOneShot(IAudioClip clip, float volume);

    /// <summary>Stops the emitter's clip and every one-shot it is playing.</summary>
    void Stop();
}
