using System.Runtime.CompilerServices;
using Quillrun.Engine.Audio;

namespace Quillrun.Game.Assets;

/// <summary>
/// Builds every sound of the game in code at start-up: ten short effects and the looping
/// background tune, each at its resource path. Everything is deterministic (fixed noise
/// seeds), so a clip sounds the same on every run and tests can measure it.
/// </summary>
public static class SoundSynth
{
    /// <summary>Loudest sample of an effect; the clamp above it only guards rounding.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Loudest sample of the background tune, kept low so effects stand out over it.</summary>
    public const float MusicPeak = 0.25f;

    public const float Limit = 0.9f;

    // Bars of the background tune at this tempo; 8 bars of 4/4 at 100 bpm make a 19.2 s loop.
    private const double MusicBpm = 100.0;
    private const int MusicBars = 8;

    private enum Wave
    {
        Sine,
        Triangle,
        // Sine with a few soft harmonics: a mellow electric-piano-like tone.
        Soft,
        // Fundamental plus inharmonic partials: a small metal bell or coin.
        Bell,
        // Band-limited saw: reedy enough to read as a little horn.
        Horn,
    }

    public static IReadOnlyDictionary<string, AudioClip> CreateAll(int sampleRate = 22050)
    {
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate too low for the effects' pitches");
        var clips = new Dictionary<string, AudioClip>(11);
        void Put(string path, float[] samples) => clips[path] = new AudioClip(path, samples, sampleRate);

        Put(SoundPaths.CashSpend, Buy(sampleRate));
        Put(SoundPaths.CashEarned, EarnCash(sampleRate));
        Put(SoundPaths.CashEarned2, EarnCash2(sampleRate));
        Put(SoundPaths.Click, Click(sampleRate));
        Put(SoundPaths.JetonSpend, JetonSpend(sampleRate));
        Put(SoundPaths.JetonEarned, JetonGet(sampleRate));
        Put(SoundPaths.LevelUp, LevelUp(sampleRate));
        Put(SoundPaths.Background, Background(sampleRate));
        Put(SoundPaths.Bubble, Bubble(sampleRate));
        Put(SoundPaths.Close, Close(sampleRate));
        Put(SoundPaths.ClickRing, ClickRing(sampleRate));
        return clips;
    }

    // ---- effects -------------------------------------------------------------------------

    // Cash register: the drawer's clack, then two bell chimes going up.
    private static float[] Buy(int sr)
    {
        var b = Buffer(sr, 0.55);
        AddNoise(b, sr, 0.0, 0.05, 0.35, attack: 0.001, decay: 70, lowpass: 0.6, highpass: true, seed: 11);
        AddTone(b, sr, 0.0, 0.09, Note(67), Note(60), 0.5, Wave.Triangle, 0.002, 25, 0.02);
        AddTone(b, sr, 0.02, 0.18, Note(84), Note(84), 0.35, Wave.Soft, 0.002, 18, 0.02);
        AddTone(b, sr, 0.03, 0.50, Note(88), Note(88), 0.55, Wave.Bell, 0.002, 7, 0.05);
        AddTone(b, sr, 0.12, 0.43, Note(93), Note(93), 0.60, Wave.Bell, 0.002, 6, 0.06);
        return Finish(b, sr, EffectPeak);
    }

    // The classic coin: a quick low grace note jumping to a bright ringing one.
    private static float[] EarnCash(int sr)
    {
        var b = Buffer(sr, 0.32);
        AddTone(b, sr, 0.0, 0.07, Note(83), Note(83), 0.45, Wave.Soft, 0.002, 4, 0.008);
        AddTone(b, sr, 0.065, 0.255, Note(88), Note(88), 0.6, Wave.Soft, 0.002, 9, 0.04);
        AddTone(b, sr, 0.065, 0.2, Note(100), Note(100), 0.12, Wave.Sine, 0.002, 16, 0.03);
        return Finish(b, sr, EffectPeak);
    }

    // Coins clinking together: two high metallic taps with a tiny rattle.
    private static float[] EarnCash2(int sr)
    {
        var b = Buffer(sr, 0.42);
        AddNoise(b, sr, 0.0, 0.03, 0.18, attack: 0.0005, decay: 120, lowpass: 0.9, highpass: true, seed: 23);
        AddTone(b, sr, 0.0, 0.25, Note(96), Note(96), 0.45, Wave.Bell, 0.001, 14, 0.03);
        AddNoise(b, sr, 0.09, 0.03, 0.14, attack: 0.0005, decay: 120, lowpass: 0.9, highpass: true, seed: 29);
        AddTone(b, sr, 0.09, 0.33, Note(100), Note(100), 0.5, Wave.Bell, 0.001, 10, 0.05);
        return Finish(b, sr, EffectPeak);
    }

    // A short soft tick: a falling blip over a puff of filtered noise.
    private static float[] Click(int sr)
    {
        var b = Buffer(sr, 0.085);
        AddTone(b, sr, 0.0, 0.08, 1500, 800, 0.6, Wave.Sine, 0.001, 55, 0.01);
        AddNoise(b, sr, 0.0, 0.02, 0.25, attack: 0.0005, decay: 200, lowpass: 0.35, highpass: false, seed: 5);
        return Finish(b, sr, 0.55f);
    }

    // Tokens going out: two low notes stepping down a fifth.
    private static float[] JetonSpend(int sr)
    {
        var b = Buffer(sr, 0.45);
        AddTone(b, sr, 0.0, 0.17, Note(67), Note(67), 0.6, Wave.Triangle, 0.006, 4, 0.03);
        AddTone(b, sr, 0.0, 0.17, Note(55), Note(55), 0.25, Wave.Sine, 0.006, 4, 0.03);
        AddTone(b, sr, 0.16, 0.29, Note(60), Note(60), 0.65, Wave.Triangle, 0.006, 5, 0.08);
        AddTone(b, sr, 0.16, 0.29, Note(48), Note(48), 0.3, Wave.Sine, 0.006, 5, 0.08);
        return Finish(b, sr, EffectPeak);
    }

    // Tokens coming in: a quick rising run of bells with high glints over it.
    private static float[] JetonGet(int sr)
    {
        var b = Buffer(sr, 0.7);
        int[] run = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < run.Length; i++)
        {
            double start = i * 0.06;
            AddTone(b, sr, start, 0.7 - start, Note(run[i]), Note(run[i]), 0.35, Wave.Bell, 0.002, 6, 0.08);
        }
        double[] glints = { 0.2, 0.31, 0.42, 0.5 };
        for (int i = 0; i < glints.Length; i++)
            AddTone(b, sr, glints[i], 0.12, Note(103 + i % 2 * 2), Note(103 + i % 2 * 2), 0.12, Wave.Sine, 0.002, 25, 0.03);
        return Finish(b, sr, EffectPeak);
    }

    // A small fanfare: an arpeggio up the major chord that lands on a held chord.
    private static float[] LevelUp(int sr)
    {
        var b = Buffer(sr, 0.78);
        int[] arp = { 72, 76, 79 };
        for (int i = 0; i < arp.Length; i++)
        {
            double start = i * 0.09;
            AddTone(b, sr, start, 0.11, Note(arp[i]), Note(arp[i]), 0.5, Wave.Horn, 0.004, 3, 0.02);
            AddTone(b, sr, start, 0.11, Note(arp[i]), Note(arp[i]), 0.3, Wave.Triangle, 0.004, 3, 0.02);
        }
        const double hold = 0.27;
        foreach (int n in new[] { 76, 79, 84 })
        {
            AddTone(b, sr, hold, 0.78 - hold, Note(n), Note(n), 0.3, Wave.Horn, 0.006, 2.5, 0.2);
            AddTone(b, sr, hold, 0.78 - hold, Note(n), Note(n), 0.2, Wave.Triangle, 0.006, 2.5, 0.2);
        }
        AddTone(b, sr, hold, 0.78 - hold, Note(96), Note(96), 0.1, Wave.Bell, 0.002, 5, 0.15);
        return Finish(b, sr, EffectPeak);
    }

    // A bubble popping: a quick upward pitch sweep that dies fast.
    private static float[] Bubble(int sr)
    {
        var b = Buffer(sr, 0.16);
        AddTone(b, sr, 0.0, 0.15, 320, 1400, 0.7, Wave.Sine, 0.002, 18, 0.03);
        AddNoise(b, sr, 0.0, 0.012, 0.15, attack: 0.0005, decay: 300, lowpass: 0.5, highpass: false, seed: 41);
        return Finish(b, sr, 0.75f);
    }

    // Closing a panel: a falling swoosh, the mirror of opening.
    private static float[] Close(int sr)
    {
        var b = Buffer(sr, 0.22);
        AddTone(b, sr, 0.0, 0.21, 1100, 260, 0.55, Wave.Triangle, 0.004, 9, 0.04);
        AddNoise(b, sr, 0.0, 0.16, 0.18, attack: 0.02, decay: 14, lowpass: 0.15, highpass: false, seed: 53);
        return Finish(b, sr, 0.7f);
    }

    // A bus's little horn: "beep-beep" on a major third.
    private static float[] ClickRing(int sr)
    {
        var b = Buffer(sr, 0.36);
        foreach (double start in new[] { 0.0, 0.18 })
        {
            double len = start == 0.0 ? 0.12 : 0.17;
            AddTone(b, sr, start, len, Note(70), Note(70), 0.4, Wave.Horn, 0.008, 2, 0.03);
            AddTone(b, sr, start, len, Note(74), Note(74), 0.32, Wave.Horn, 0.008, 2, 0.03);
        }
        return Finish(b, sr, 0.7f);
    }

    // ---- background tune -----------------------------------------------------------------

    // (bar, beat, length in beats, midi note) of the tune's melody.
    private static readonly (int Bar, double Beat, double Len, int Midi)[] Melody =
    {
        (0, 0, 1, 76), (0, 1, 0.5, 79), (0, 1.5, 0.5, 81), (0, 2, 1, 79), (0, 3, 1, 76),
        (1, 0, 1, 76), (1, 1, 0.5, 74), (1, 1.5, 0.5, 72), (1, 2, 1.5, 69), (1, 3.5, 0.5, 72),
        (2, 0, 1, 77), (2, 1, 0.5, 81), (2, 1.5, 0.5, 79), (2, 2, 1, 77), (2, 3, 1, 81),
        (3, 0, 1.5, 79), (3, 1.5, 0.5, 77), (3, 2, 1, 74), (3, 3, 1, 71),
        (4, 0, 1, 76), (4, 1, 0.5, 79), (4, 1.5, 0.5, 84), (4, 2, 1, 83), (4, 3, 1, 79),
        (5, 0, 1, 81), (5, 1, 0.5, 79), (5, 1.5, 0.5, 76), (5, 2, 1, 72), (5, 3, 1, 76),
        (6, 0, 0.5, 77), (6, 0.5, 0.5, 79), (6, 1, 1, 81), (6, 2, 0.5, 79), (6, 2.5, 0.5, 77), (6, 3, 1, 74),
        (7, 0, 1, 74), (7, 1, 0.5, 77), (7, 1.5, 0.5, 76), (7, 2, 1.5, 74), (7, 3.5, 0.5, 67),
    };

    // C – Am – F – G, twice: chord tones for the pad and the bass root of each bar.
    private static readonly (int[] Pad, int Root)[] Chords =
    {
        (new[] { 60, 64, 67 }, 48), (new[] { 57, 60, 64 }, 45),
        (new[] { 53, 57, 60 }, 41), (new[] { 55, 59, 62 }, 43),
    };

    private static float[] Background(int sr)
    {
        double beat = 60.0 / MusicBpm;
        double bar = 4 * beat;
        var b = Buffer(sr, MusicBars * bar);

        for (int i = 0; i < MusicBars; i++)
        {
            var (pad, root) = Chords[i % Chords.Length];
            double t0 = i * bar;
            // Pad swells in and out within its bar, so nothing rings across the loop point.
            foreach (int n in pad)
                AddTone(b, sr, t0, bar, Note(n), Note(n), 0.07, Wave.Sine, 0.35, 0.15, 0.45);
            // Gentle bass: root on beat 1, fifth on beat 3.
            AddTone(b, sr, t0, 1.8 * beat, Note(root), Note(root), 0.35, Wave.Triangle, 0.01, 1.6, 0.08);
            AddTone(b, sr, t0 + 2 * beat, 1.8 * beat, Note(root + 7), Note(root + 7), 0.3, Wave.Triangle, 0.01, 1.6, 0.08);
            // A quiet shaker on the off-beats keeps it moving.
            for (int k = 0; k < 4; k++)
                AddNoise(b, sr, t0 + (k + 0.5) * beat, 0.06, 0.05, attack: 0.003, decay: 60, lowpass: 0.9, highpass: true, seed: 101 + i * 4 + k);
        }

        foreach (var (barIndex, beatAt, len, midi) in Melody)
        {
            double start = barIndex * bar + beatAt * beat;
            AddTone(b, sr, start, len * beat * 0.95, Note(midi), Note(midi), 0.3, Wave.Soft, 0.01, 2.2, 0.05);
        }

        return Finish(b, sr, MusicPeak);
    }

    // ---- building blocks -----------------------------------------------------------------

    private static double Note(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    private static float[] Buffer(int sr, double seconds) => new float[(int)Math.Round(seconds * sr)];

    /// <summary>
    /// Mixes one note into the buffer: pitch glides exponentially from f0 to f1, the
    /// envelope rises over <paramref name="attack"/>, decays exponentially, and fades to
    /// exactly zero over the last <paramref name="release"/> seconds so the note never clicks.
    /// </summary>
    // Compiled optimised straight away: these loops run once, at start-up, where unoptimised
    // first-pass code would make the game wait several times longer.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddTone(float[] buf, int sr, double start, double dur, double f0, double f1,
        double amp, Wave wave, double attack, double decay, double release)
    {
        int first = (int)Math.Round(start * sr);
        int count = (int)Math.Round(dur * sr);
        if (first >= buf.Length || count <= 0) return;
        count = Math.Min(count, buf.Length - first);
        double total = count / (double)sr;
        release = Math.Min(release, total * 0.5);
        double nyquistGuard = 0.45 * sr;
        // Envelope decay and pitch glide advance by a constant factor per sample, which is
        // far cheaper than calling Exp for every sample of a 20-second tune.
        double decayStep = Math.Exp(-decay / sr);
        double glideStep = Math.Exp(Math.Log(f1 / f0) / count);
        double fall = amp;
        double f = f0;
        double phase = 0; // in cycles
        int attackEnd = (int)(attack * sr);
        int releaseStart = count - (int)(release * sr);
        double releaseLen = count - releaseStart;

        for (int i = 0; i < count; i++)
        {
            double env = fall;
            if (i < attackEnd) env *= i / (double)attackEnd;
            if (i > releaseStart) env *= (count - i) / releaseLen;

            double v = Shape(wave, phase, f, nyquistGuard);
            buf[first + i] += (float)(env * v);

            fall *= decayStep;
            phase += f / sr;
            if (phase >= 1) phase -= 1;
            f *= glideStep;
        }
    }

    // One cycle of sine, looked up with linear interpolation; plenty for short game sounds.
    private const int SineTableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var t = new float[SineTableSize + 1];
        for (int i = 0; i <= SineTableSize; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / SineTableSize);
        return t;
    }

    /// <summary>Sine of a phase given in cycles (any non-negative value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    private static double Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * SineTableSize;
        int i = (int)x;
        double frac = x - i;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * frac;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    private static double Shape(Wave wave, double phase, double f, double guard)
    {
        switch (wave)
        {
            case Wave.Sine:
                return Sin(phase);
            case Wave.Triangle:
                return 1 - 4 * Math.Abs(phase - Math.Floor(phase + 0.5));
            case Wave.Soft:
            {
                double v = Sin(phase);
                if (2 * f < guard) v += 0.3 * Sin(2 * phase);
                if (3 * f < guard) v += 0.1 * Sin(3 * phase);
                return v / 1.4;
            }
            case Wave.Bell:
            {
                // Partials of a struck bar; their off-integer ratios give the metallic ring.
                double v = Sin(phase);
                if (2.76 * f < guard) v += 0.45 * Sin(2.76 * phase);
                if (5.4 * f < guard) v += 0.2 * Sin(5.4 * phase);
                return v / 1.65;
            }
            case Wave.Horn:
            {
                double v = 0;
                for (int h = 1; h <= 6 && h * f < guard; h++)
                    v += Sin(h * phase) / h;
                return v / 1.6;
            }
            default:
                return 0;
        }
    }

    /// <summary>
    /// Mixes a burst of filtered noise: one-pole low-pass (coefficient 0..1, higher is brighter),
    /// optionally followed by a high-pass so only the hiss of it remains.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNoise(float[] buf, int sr, double start, double dur, double amp,
        double attack, double decay, double lowpass, bool highpass, int seed)
    {
        int first = (int)Math.Round(start * sr);
        int count = Math.Min((int)Math.Round(dur * sr), buf.Length - first);
        if (count <= 0) return;
        double total = count / (double)sr;
        double release = Math.Min(0.01, total * 0.5);
        double decayStep = Math.Exp(-decay / sr);
        double fall = amp;
        int attackEnd = (int)(attack * sr);
        int releaseStart = count - (int)(release * sr);
        double releaseLen = count - releaseStart;
        uint state = (uint)seed * 2654435761u + 1u;
        double lp = 0, prevLp = 0, hp = 0;

        for (int i = 0; i < count; i++)
        {
            // xorshift: cheap, and the same every run.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;

            lp += lowpass * (white - lp);
            double v = lp;
            if (highpass)
            {
                hp = 0.7 * (hp + lp - prevLp);
                prevLp = lp;
                v = hp;
            }

            double env = fall;
            if (i < attackEnd) env *= i / (double)attackEnd;
            if (i > releaseStart) env *= (count - i) / releaseLen;
            buf[first + i] += (float)(env * v);
            fall *= decayStep;
        }
    }

    /// <summary>Scales the mix to its target peak, pins both ends to silence and clamps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Finish(float[] buf, int sr, float peak)
    {
        float max = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            if (float.IsNaN(buf[i]) || float.IsInfinity(buf[i])) buf[i] = 0;
            max = Math.Max(max, Math.Abs(buf[i]));
        }
        float gain = max > 0 ? peak / max : 0;

        int fadeIn = Math.Min(buf.Length / 4, (int)(0.002 * sr));
        int fadeOut = Math.Min(buf.Length / 4, (int)(0.005 * sr));
        for (int i = 0; i < buf.Length; i++)
        {
            float v = buf[i] * gain;
            if (i < fadeIn) v *= i / (float)fadeIn;
            int fromEnd = buf.Length - 1 - i;
            if (fromEnd < fadeOut) v *= fromEnd / (float)fadeOut;
            buf[i] = Math.Clamp(v, -Limit, Limit);
        }
        return buf;
    }
}
