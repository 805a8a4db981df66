/*
 * Turns Raylib sounds into the engine's clips and emitters. LoadClip decodes bytes into a sound
 * that the class owns until Close; CreateEmitter registers an emitter, and playing goes through
 * aliases, which share the clip's samples but have their own volume and position. The host has to
 * call Update regularly, since loops restart and finished one-shots are freed only there. Close
 * ends everything in a fixed order, and the closed flag it sets makes later loads, plays and
 * updates do nothing.
 */
using Oriel.Engine;
using Raylib_cs;

namespace Oriel.Desktop;

/// <summary>
/// Audio through Raylib. <see cref="Open"/> starts the device and falls back to <see cref="SilentAudio"/> when
/// there is none. A clip is a Raylib sound; each emitter plays its own alias of it, and every one-shot gets an
/// alias of its own so one-shots overlap; <see cref="Update"/> restarts loops and frees finished one-shots.
/// </summary>
public sealed class RaylibAudio : IAudio
{
    private readonly List<Emitter> emitters = [];
    private readonly List<Clip> clips = [];
    private bool closed;

    private RaylibAudio() { }

    /// <summary>Raylib audio when a device is ready, else silent audio; never throws.</summary>
    public static IAudio Open()
    {
        // The native library is loaded at the first Raylib call, so a missing or unfit one shows
        // up here as an exception. Both that path and a device that isn't ready end at the silent
        // fallback below.
        try
        {
            if (!Raylib.IsAudioDeviceReady()) Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
            Log.warning("no audio device: sound is off");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.warning("audio library missing: sound is off (" + e.GetType().Name + ")");
        }
        return new SilentAudio();
    }

    public bool Available => !closed;

    public IAudioClip? LoadClip(string name, byte[] data)
    {
        // Null means no clip: closed audio, empty data, or bytes that Raylib can't decode or turn
        // into a sound.
        if (closed || data is not { Length: > 0 }) return null;
        Wave wave = Raylib.LoadWaveFromMemory(FileType(data), data);
        if (!Raylib.IsWaveValid(wave)) return null;
        try
        {
            Sound sound = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(sound)) return null;
            // Seconds are the count over the rate, divided as floats to keep the fraction: 66150 /
            // 44100 gives 1.5. A zero rate gives length 0 instead of a division by zero.
            float length = wave.SampleRate == 0 ? 0f : (float)wave.SampleCount / wave.SampleRate;
            var clip = new Clip(name, sound, length);
            clips.Add(clip);
            return clip;
        }
        finally
        {
            // The sound holds its own copy of the samples, so the decoded wave is freed on success
            // and on failure alike.
            Raylib.UnloadWave(wave);
        }
    }

    public IAudioEmitter CreateEmitter(string name)
    {
        var e = new Emitter(this, name);
        emitters.Add(e);
        return e;
    }

    public void Update()
    {
        if (closed) return;
        foreach (Emitter e in emitters) e.Tend();
    }

    public void Close()
    {
        if (closed) return;
        // Aliases go before the sounds, because they point into the sounds' sample data; the
        // device closes last, after everything that uses it.
        foreach (Emitter e in emitters) e.Release();
        foreach (Clip c in clips) Raylib.UnloadSound(c.Sound);
        clips.Clear();
        closed = true;
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    /// <summary>The file kind Raylib needs to pick a decoder, read from the first bytes.</summary>
    internal static string FileType(byte[] data)
    {
        static bool Starts(byte[] d, string magic)
        {
            if (d.Length < magic.Length) return false;
            for (int i = 0; i < magic.Length; i++)
                if (d[i] != magic[i]) return false;
            return true;
        }

        if (Starts(data, "OggS")) return ".ogg";
        if (Starts(data, "fLaC")) return ".flac";
        if (Starts(data, "qoaf")) return ".qoa";
        // An MP3 starts with an ID3 tag or directly with a frame, whose first eleven bits are set:
        // 0xFF 0xFB passes, as 0xFB & 0xE0 is 0xE0. Anything unrecognised is tried as WAV.
        if (Starts(data, "ID3") || (data.Length > 1 && data[0] == 0xFF && (data[1] & 0xE0) == 0xE0)) return ".mp3";
        return ".wav";
    }

    /// <summary>
    /// Math.Clamp lets NaN through, so it is turned into 0 first; 1.7 becomes 1.
    /// </summary>
    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    private sealed class Clip(string name, Sound sound, float length) : IAudioClip
    {
        public string Name { get; } = name;
        public float Length { get; } = length;
        public Sound Sound { get; } = sound;
    }

    private sealed class Emitter(RaylibAudio owner, string name) : IAudioEmitter
    {
        private readonly List<Sound> oneShots = [];
        private IAudioClip? clip;
        private Sound own;
        /// <summary>
        /// True while own holds a loaded alias; own must not be handed to Raylib otherwise.
        /// </summary>
        private bool hasOwn;
        /// <summary>
        /// Set by Play and cleared by Stop or a clip change, but not when the sound runs out by
        /// itself.
        /// </summary>
        private bool started;
        private float volume = 1f;

        public string Name { get; } = name;
        public bool Loop { get; set; }

        public IAudioClip? Clip
        {
            get => clip;
            set
            {
                if (ReferenceEquals(clip, value)) return;
                // The alias belongs to the old clip, so it is stopped and freed, and the next Play
                // makes a new one. One-shots already sounding are left alone.
                DropOwn();
                clip = value;
            }
        }

        public float Volume
        {
            get => volume;
            set
            {
                volume = Clamp(value);
                if (hasOwn) Raylib.SetSoundVolume(own, volume);
            }
        }

        /// <summary>
        /// A started loop counts as playing even in the gap between its end and the restart in
        /// Tend.
        /// </summary>
        public bool IsPlaying => started && hasOwn && (Loop || Raylib.IsSoundPlaying(own));

        public void Play()
        {
            if (owner.closed || clip is not Clip c) return;
            if (!hasOwn)
            {
                own = Raylib.LoadSoundAlias(c.Sound);
                hasOwn = true;
            }
            // Volume may have been set before the alias existed, so it is applied here; the stop
            // then makes a repeated Play start from the beginning.
            Raylib.SetSoundVolume(own, volume);
            Raylib.StopSound(own);
            Raylib.PlaySound(own);
            started = true;
        }

        public void PlayOneShot(IAudioClip oneShot, float vol)
        {
            if (owner.closed || oneShot is not Clip c) return;
            Sound alias = Raylib.LoadSoundAlias(c.Sound);
            Raylib.SetSoundVolume(alias, Clamp(vol));
            Raylib.PlaySound(alias);
            oneShots.Add(alias);
        }

        public void Stop()
        {
            if (hasOwn) Raylib.StopSound(own);
            started = false;
            foreach (Sound s in oneShots)
            {
                Raylib.StopSound(s);
                Raylib.UnloadSoundAlias(s);
            }
            oneShots.Clear();
        }

        internal void Tend()
        {
            // Runs backwards so that RemoveAt doesn't shift entries still to be visited.
            for (int i = oneShots.Count - 1; i >= 0; i--)
            {
                if (Raylib.IsSoundPlaying(oneShots[i])) continue;
                Raylib.UnloadSoundAlias(oneShots[i]);
                oneShots.RemoveAt(i);
            }
            if (started && hasOwn && Loop && !Raylib.IsSoundPlaying(own)) Raylib.PlaySound(own);
        }

        internal void Release()
        {
            Stop();
            DropOwn();
        }

        private void DropOwn()
        {
            if (!hasOwn) return;
            Raylib.StopSound(own);
            Raylib.UnloadSoundAlias(own);
            // Cleared with started, so that Volume, IsPlaying and Stop no longer touch the freed
            // alias.
            hasOwn = false;
            started = false;
        }
    }
}
