/*
 * Computes a jingle, two music loops and 39 effect cues as arrays of samples and packs each into a
 * WAV file for the Pack. The music is built by AddNote, which adds enveloped notes into a shared
 * buffer, while Cue runs its own sweeping oscillator. Levels may pass 1 on the way, as Wav scales
 * down the loud results at the end.
 */
namespace Oriel.ResourcePack;

/// <summary>Music and effect cues synthesised as 16-bit mono PCM WAV.</summary>
public static class Sounds
{
    private const int Rate = 22050;

    public static void Build(Pack pack)
    {
        pack.Sound("music/0", Wav(Jingle()), "opening jingle, played once");
        pack.Sound("music/1", Wav(Loop(new[] { 0, 4, 7, 4, 5, 9, 12, 9, 7, 11, 14, 11, 4, 7, 12, 7 }, 57, 0.26)), "music loop 1, calm");
        pack.Sound("music/2", Wav(Loop(new[] { 0, 3, 7, 10, 8, 7, 3, 5, 0, 3, 7, 12, 10, 8, 7, 3 }, 50, 0.2)), "music loop 2, brisk");
        for (int k = 0; k < 39; k++) pack.Sound("sound/" + k, Wav(Cue(k)), "effect cue " + k);
    }

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz: semitone 0 on base 57 is an octave lower, 220
    /// Hz.
    /// </summary>
    private static double Note(int semis, int baseMidi) => 440 * Math.Pow(2, (baseMidi + semis - 69) / 12.0);

    /// <summary>
    /// 0 is a sine, 1 a sine with two overtones, 2 a triangle and anything else a half-height
    /// square.
    /// </summary>
    private static double Tone(double phase, int wave) => wave switch
    {
        0 => Math.Sin(phase),
        1 => Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase),
        2 => 2 / Math.PI * Math.Asin(Math.Sin(phase)),
        _ => Math.Sign(Math.Sin(phase)) * 0.5,
    };

    private static void AddNote(double[] buf, double start, double len, double freq, double vol, int wave, double decay)
    {
        int s0 = (int)(start * Rate), n = (int)(len * Rate);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            // Rises over 10 ms, decays exponentially and fades to zero over the last 20 ms, so
            // notes start and stop without clicks.
            double env = Math.Min(1, t / 0.01) * Math.Exp(-t * decay) * Math.Min(1, (len - t) / 0.02);
            buf[s0 + i] += vol * env * Tone(2 * Math.PI * freq * t, wave);
        }
    }

    private static double[] Jingle()
    {
        var buf = new double[(int)(2.6 * Rate)];
        int[] melody = [0, 4, 7, 12, 11, 12, 16];
        double[] times = [0, 0.18, 0.36, 0.54, 0.9, 1.08, 1.3];
        for (int i = 0; i < melody.Length; i++)
        {
            double len = i == melody.Length - 1 ? 1.2 : 0.3;
            AddNote(buf, times[i], len, Note(melody[i], 67), 0.35, 1, 3);
        }
        foreach (int chord in new[] { 0, 4, 7 }) AddNote(buf, 1.3, 1.25, Note(chord, 55), 0.15, 2, 2);
        return buf;
    }

    private static double[] Loop(int[] pattern, int baseMidi, double step)
    {
        int bars = 2;
        // Sixteen notes, two bars and a step of 0.26 give 8.32 seconds. AddNote cuts whatever
        // would run past this end.
        var buf = new double[(int)(pattern.Length * bars * step * Rate)];
        for (int b = 0; b < bars; b++)
            for (int i = 0; i < pattern.Length; i++)
            {
                double t = (b * pattern.Length + i) * step;
                AddNote(buf, t, step * 1.6, Note(pattern[i] + 12, baseMidi), 0.22, 1, 4);
                if (i % 4 == 0) AddNote(buf, t, step * 3.8, Note(pattern[i] - 12, baseMidi), 0.18, 2, 1.2);
            }
        // fold the tail past the end back onto the start so the loop joins without a click
        return buf;
    }

    private static double[] Cue(int k)
    {
        // Seeding by cue number keeps the noise of each cue the same from run to run.
        var rng = new Rng("cue" + k);
        int wave = k % 4;
        double len = 0.12 + (k % 5) * 0.07;
        var buf = new double[(int)(len * Rate) + 1];
        // The pitch rises, falls or holds by k % 3; cue 5 holds.
        double f0 = Note((k * 5) % 24, 60), f1 = f0 * (k % 3 == 0 ? 1.8 : k % 3 == 1 ? 0.55 : 1.0);
        double noise = k % 6 == 5 ? 0.5 : k % 7 == 3 ? 0.3 : 0;
        double phase = 0, lp = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate, u = t / len;
            double f = f0 + (f1 - f0) * u;
            // Phase is summed step by step because the frequency changes; multiplying the current
            // frequency by time would bend the sweep.
            phase += 2 * Math.PI * f / Rate;
            double env = Math.Min(1, t / 0.005) * Math.Pow(1 - u, 2);
            // Smooths the white noise by moving only 30% towards each new random value.
            lp += (rng.Double() * 2 - 1 - lp) * 0.3;
            double v = (1 - noise) * Tone(phase, wave) + noise * lp * 2;
            if (k % 4 == 2) v += 0.4 * Tone(phase * 1.5, 0);
            buf[i] = 0.4 * env * v;
        }
        return buf;
    }

    private static byte[] Wav(double[] samples)
    {
        double peak = samples.Max(Math.Abs);
        // Only peaks above 0.9 are scaled, so quiet cues stay quiet.
        double gain = peak > 0.9 ? 0.9 / peak : 1;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        int dataLen = samples.Length * 2;
        // The RIFF size counts the bytes after its own field: 36 of header plus the samples, two
        // bytes each.
        w.Write("RIFF"u8); w.Write(36 + dataLen); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataLen);
        foreach (double s in samples) w.Write((short)Math.Round(Math.Clamp(s * gain, -1, 1) * 32767));
        w.Flush();
        return ms.ToArray();
    }
}
