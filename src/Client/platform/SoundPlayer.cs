/*
 * Keeps clips and emitters in two parallel arrays under one index: music sits below musicCount,
 * and effect n sits at musicCount + n. init builds the arrays, and until it has run nothing can
 * sound. loadClip, playSound and stop choose by thread: the main thread goes straight to loadNow,
 * playNow or stopNow, while another thread hands a Request to Post and sleeps until
 * serviceAudioRequest has performed it. Looping music plays on musicSource instead of the emitters
 * in the array.
 */
using Oriel.Engine;

namespace Oriel;

/// <summary>
/// Music on one looping emitter and effects as overlapping one-shots on a second, clips known by index (music
/// first, then effects). Engine audio is touched on the main thread only; other threads use the request slot
/// that the main thread serves once per fixed step.
/// </summary>
public static class SoundPlayer
{
    public static IAudioClip?[]? clips;
    public static IAudioEmitter?[]? emitters;
    public static int musicCount;
    public static IAudioEmitter? musicSource;

    /// <summary>
    /// Shared by every loaded index, so stopping one index stops the emitter that all the others
    /// play on.
    /// </summary>
    private static IAudioEmitter? effectEmitter;
    private static IAudio? audioOverride;
    private static IResources? resourcesOverride;
    private static readonly SilentAudio silent = new();

    /// <summary>
    /// The slot goes Idle, Filling, one of the three request kinds, then Idle again; those three
    /// values double as Request.kind.
    /// </summary>
    private const int Idle = 0, Filling = 1, LoadRequested = 2, StartRequested = 3, StopRequested = 4;
    private const int WaitLimitMs = 500, SleepMs = 5;

    private sealed record Request(int kind, int index, string name, float volume);

    private static int requestState;
    /// <summary>
    /// Written before requestState names a kind, so a reader that sees the kind also sees the
    /// request that belongs to it.
    /// </summary>
    private static volatile Request? request;

    /// <summary>The host's audio, or silent audio when there is no host.</summary>
    internal static IAudio Audio
    {
        get => audioOverride ?? (EngineHost.HasHost ? EngineHost.Current.Audio : silent);
        set => audioOverride = value;
    }

    /// <summary>Where clips are read from: the host's resources unless replaced.</summary>
    internal static IResources? Resources
    {
        get => resourcesOverride ?? (EngineHost.HasHost ? EngineHost.Current.Resources : null);
        set => resourcesOverride = value;
    }

    /// <summary>Loads every clip once per process; only the lengths of the lists matter.</summary>
    public static void init(int[] musicIds, int[] effectIds)
    {
        if (clips != null || emitters != null) return;
        musicSource = Audio.CreateEmitter("Audio Player");
        musicCount = musicIds.Length;
        // With 3 music ids and 5 effect ids there are 8 places: "/sound/0" lands at index 3 and
        // "/sound/4" at index 7.
        clips = new IAudioClip?[musicIds.Length + effectIds.Length];
        emitters = new IAudioEmitter?[clips.Length];
        for (int k = 0; k < musicIds.Length; k++) loadClip("/music/" + k, k);
        for (int k = 0; k < effectIds.Length; k++) loadClip("/sound/" + k, musicCount + k);
    }

    public static void loadClip(string path, int index)
    {
        // Whatever the index was playing is stopped before its clip is replaced; off the main
        // thread this is a request of its own, waited for before the load is posted.
        stop(index);
        if (MainThread.IsCurrent) loadNow(path, index);
        else Post(new Request(LoadRequested, index, path, 0f));
    }

    public static void playSound(int index, float volume)
    {
        if (!GameCanvas.soundOn) return;
        if (MainThread.IsCurrent) playNow(volume, index);
        else Post(new Request(StartRequested, index, "", volume));
    }

    public static void playEffect(int effect, float volume) => playSound(musicCount + effect, volume);

    /// <summary>The first music plays once, 0.2 louder; any other loops unless a music already plays.</summary>
    public static void playMusic(int index, float volume)
    {
        if (!GameCanvas.soundOn) return;
        if (index == 0)
        {
            // This one-shot goes to the index's emitter in the array, not to musicSource, which is
            // what stopMusic and isMusicPlaying act on. A volume of 0.9 becomes 1.1 and is clamped
            // to 1.
            playSound(0, volume + 0.2f);
            return;
        }
        IAudioEmitter? source = musicSource;
        // Music that is already playing is kept, so changing to another one takes a stopMusic
        // first.
        if (source == null || source.IsPlaying) return;
        source.Loop = true;
        source.Clip = ClipAt(index);
        source.Volume = Clamp(volume);
        source.Play();
    }

    public static void playMusicSoft(int index, float volume, bool flag)
    {
        // Lowers the volume by 0.3 but keeps it above zero: 0.8 gives 0.5, and 0.2 gives 0.01. For
        // index 0 playMusic adds 0.2 back.
        float v = volume - 0.3f;
        playMusic(index, v <= 0f ? 0.01f : v);
    }

    public static void stop(int index)
    {
        if (MainThread.IsCurrent) stopNow(index);
        else Post(new Request(StopRequested, index, "", 0f));
    }

    /// <summary>
    /// One emitter carries the looping music, so the index makes no difference; before init there
    /// is none and the call does nothing.
    /// </summary>
    public static void stopMusic(int ignored) => musicSource?.Stop();

    public static void stopAll()
    {
        if (clips == null || emitters == null) return;
        for (int i = 0; i < clips.Length; i++) stop(i);
        for (int i = 0; i < musicCount; i++) stopMusic(i);
    }

    public static bool isMusicPlaying(int ignored) => musicSource?.IsPlaying ?? false;

    public static bool isAmbientPlaying() => false;

    /// <summary>Performs a pending request of another thread; the main thread calls it once per fixed step.</summary>
    public static void serviceAudioRequest()
    {
        int state = Volatile.Read(ref requestState);
        // Filling is passed over like Idle, because the posting thread has not finished handing
        // over its request.
        if (state is LoadRequested or StartRequested or StopRequested)
        {
            Request? r = request;
            try
            {
                if (r != null)
                {
                    if (state == LoadRequested) loadNow(r.name, r.index);
                    else if (state == StartRequested) playNow(r.volume, r.index);
                    else stopNow(r.index);
                }
            }
            catch (Exception e)
            {
                Log.error("audio request failed: " + e.GetType().Name);
            }
            finally
            {
                // Freed even when the work threw; otherwise the slot would stay taken and each
                // later Post would be refused.
                Volatile.Write(ref requestState, Idle);
            }
        }
        try
        {
            // Runs on every call, with or without a request, and a failed request above does not
            // prevent it.
            Audio.Update();
        }
        catch (Exception e)
        {
            Log.error("audio update failed: " + e.GetType().Name);
        }
    }

    /// <summary>
    /// An index outside the arrays is ignored. A resource that gives no bytes stores a null clip,
    /// which playNow then skips silently.
    /// </summary>
    private static void loadNow(string path, int index)
    {
        if (clips == null || emitters == null || index < 0 || index >= clips.Length) return;
        IAudio audio = Audio;
        byte[]? bytes = Resources?.Load(Main.res + path);
        clips[index] = bytes == null ? null : audio.LoadClip(path, bytes);
        // Created by the first load and reused by later ones, so effects overlap on it as
        // one-shots.
        effectEmitter ??= audio.CreateEmitter("Main Camera");
        emitters[index] = effectEmitter;
    }

    private static void playNow(float volume, int index)
    {
        IAudioEmitter? e = EmitterAt(index);
        IAudioClip? clip = ClipAt(index);
        if (e != null && clip != null) e.PlayOneShot(clip, Clamp(volume));
    }

    private static void stopNow(int index) => EmitterAt(index)?.Stop();

    private static IAudioEmitter? EmitterAt(int index)
    {
        // The field is read once, so the null check, the range check and the access all use the
        // same array even if the field is reset meanwhile.
        IAudioEmitter?[]? e = emitters;
        return e != null && index >= 0 && index < e.Length ? e[index] : null;
    }

    private static IAudioClip? ClipAt(int index)
    {
        IAudioClip?[]? c = clips;
        return c != null && index >= 0 && index < c.Length ? c[index] : null;
    }

    // Cue tables hand on volumes far above 1; the audio layer only ever sees [0, 1].
    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// Hands one request to the main thread and blocks the caller until it is served or the limit
    /// is reached. It must not be called on the main thread, which would be waiting for itself.
    /// </summary>
    private static void Post(Request r)
    {
        // The compare-and-set lets one thread take an idle slot. A request that finds it busy is
        // logged and dropped at once, not queued.
        if (Interlocked.CompareExchange(ref requestState, Filling, Idle) != Idle)
        {
            if (r.kind == LoadRequested) Log.logError("CANNOT LOAD AUDIO " + r.name + " WHEN LOADING " + request?.name);
            else if (r.kind == StartRequested) Log.error("CANNOT START AUDIO WHEN STARTING");
            else Log.error("CANNOT STOP AUDIO WHEN STOPPING");
            return;
        }
        request = r;
        // Publishing the kind comes last; from here on the main thread may perform the request.
        Volatile.Write(ref requestState, r.kind);

        int elapsed = 0;
        while (true)
        {
            // Reached after 100 sleeps of 5 ms. Only the wait ends: the request stays in the slot
            // and can still be performed later.
            if (elapsed == WaitLimitMs)
            {
                if (r.kind == LoadRequested) Log.logError("TOO LONG FOR LOAD AUDIO " + r.name);
                else if (r.kind == StartRequested) Log.error("TOO LONG FOR START AUDIO");
                else Log.error("TOO LONG FOR STOP AUDIO");
                return;
            }
            Thread.Sleep(SleepMs);
            elapsed += SleepMs;
            // A different request in the slot means this one was served and the slot taken again
            // between two polls.
            if (Volatile.Read(ref requestState) == Idle || !ReferenceEquals(request, r)) break;
        }
        // The last sleep is not counted, so a request found served at the first poll is logged as
        // 0ms.
        int ms = elapsed - SleepMs;
        if (r.kind == LoadRequested) Log.logInfo("Load Audio " + r.name + " done in " + ms + "ms");
        else if (r.kind == StartRequested) Log.info("Start Audio done in " + ms + "ms");
        else Log.info("Stop Audio done in " + ms + "ms");
    }

    /// <summary>Forgets every clip, emitter and pending request (tests).</summary>
    internal static void ResetForTests(IAudio? audio, IResources? resources)
    {
        resourcesOverride = resources;
        clips = null;
        emitters = null;
        musicSource = null;
        effectEmitter = null;
        musicCount = 0;
        request = null;
        audioOverride = audio;
        // The slot is opened last, once the other fields hold their new values.
        Volatile.Write(ref requestState, Idle);
    }
}
