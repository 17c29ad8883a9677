/*
 * Checks the game's synthesised clips as signals, without playing them. The clips are built once
 * at 22050 Hz, and the tests read that shared dictionary without changing it; two tests synthesise
 * again to compare. Peak and Rms judge loudness directly from the samples. Measure runs Spectrum
 * over overlapping frames and condenses a clip into a Features record, which Difference turns into
 * one number for a pair of clips. DominantFrequency uses a single longer frame to follow pitch
 * over time.
 */
using System.Numerics;
using Quillrun.Engine.Audio;
using Quillrun.Game.Assets;

namespace Quillrun.Tests.Assets;

public class SoundSynthTests
{
    /// <summary>
    /// The bounds on frequency depend on this rate: a 512-sample frame has bins about 43 Hz wide, a
    /// 1024-sample frame about 21.5 Hz.
    /// </summary>
    private const int Rate = 22050;

    // Built once: every test reads the same clips, as the game does after start-up.
    private static readonly IReadOnlyDictionary<string, AudioClip> Clips = SoundSynth.CreateAll(Rate);

    public static TheoryData<string> AllPaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in SoundPaths.All) data.Add(p);
        return data;
    }

    [Fact]
    public void PathsAreTheGamesElevenResourceNames()
    {
        // Sequence equality compares position by position, so a reordered path fails here as well
        // as a renamed one.
        string[] expected =
        {
            "Music/buy", "Music/earncash", "Music/earncash2", "Music/click", "Music/jetonspend",
            "Music/jetonget", "Music/levelup", "Music/TrainBackground", "Music/buble2",
            "Music/close", "Music/clickring2",
        };
        Assert.Equal(expected, SoundPaths.All);
        Assert.Equal(SoundPaths.All.Where(p => p != SoundPaths.Background), SoundPaths.Effects);
        Assert.Equal("Music/TrainBackground", SoundPaths.Background);
    }

    [Fact]
    public void EveryPathGetsExactlyOneClipNamedByIt()
    {
        // A dictionary promises no key order, so both sides are sorted, ordinally to be free of
        // culture. A path listed twice would fail, because the keys hold it once.
        Assert.Equal(SoundPaths.All.OrderBy(p => p, StringComparer.Ordinal), Clips.Keys.OrderBy(p => p, StringComparer.Ordinal));
        foreach (var (path, clip) in Clips)
        {
            Assert.Equal(path, clip.Name);
            Assert.Equal(Rate, clip.SampleRate);
        }
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void ClipIsAudibleFiniteAndWithinTheLimit(string path)
    {
        float[] s = Clips[path].Samples;
        // Checked first because a NaN would carry through Peak and Rms and fail there with a less
        // useful message.
        Assert.DoesNotContain(s, v => float.IsNaN(v) || float.IsInfinity(v));
        Assert.True(Peak(s) <= 0.9f, $"{path} peaks at {Peak(s)}");
        Assert.True(Rms(s) > 0.02, $"{path} is nearly silent (RMS {Rms(s):F4})");
        // Each clip starts and ends at rest, so starting or cutting it off never clicks.
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f, $"{path} ends at {s[0]} / {s[^1]}");
    }

    [Theory]
    [InlineData("Music/click", 0.08, 0.15)]
    [InlineData("Music/buble2", 0.08, 0.3)]
    [InlineData("Music/close", 0.1, 0.35)]
    [InlineData("Music/buy", 0.2, 0.8)]
    [InlineData("Music/earncash", 0.15, 0.6)]
    [InlineData("Music/earncash2", 0.15, 0.6)]
    [InlineData("Music/jetonspend", 0.2, 0.8)]
    [InlineData("Music/jetonget", 0.3, 0.8)]
    [InlineData("Music/levelup", 0.4, 0.8)]
    [InlineData("Music/clickring2", 0.15, 0.6)]
    [InlineData("Music/TrainBackground", 16, 30)]
    public void ClipLengthSuitsItsRole(string path, double min, double max)
    {
        float len = Clips[path].Length;
        // Both bounds are in seconds and inclusive.
        Assert.InRange(len, min, max);
    }

    [Fact]
    public void EffectsArePairwiseDistinguishable()
    {
        // Measured once per clip, because the ten effects make 45 pairs and the transforms are the
        // costly part.
        var features = SoundPaths.Effects.ToDictionary(p => p, p => Measure(Clips[p]));
        var effects = SoundPaths.Effects.ToArray();
        for (int i = 0; i < effects.Length; i++)
        for (int j = i + 1; j < effects.Length; j++)
        {
            double d = Difference(features[effects[i]], features[effects[j]]);
            // 0.2 is about a fifth longer, brighter or rougher, or a fifth of the energy in other octaves.
            Assert.True(d >= 0.2, $"{effects[i]} and {effects[j]} are too alike (difference {d:F3})");
        }
    }

    [Theory]
    [InlineData("Music/buy", 0.05, 0.3, true)]
    [InlineData("Music/jetonget", 0.0, 0.45, true)]
    [InlineData("Music/levelup", 0.0, 0.4, true)]
    [InlineData("Music/buble2", 0.0, 0.1, true)]
    [InlineData("Music/close", 0.0, 0.13, false)]
    [InlineData("Music/jetonspend", 0.02, 0.25, false)]
    public void PitchMovesTheWayTheSoundMeans(string path, double early, double late, bool rises)
    {
        var clip = Clips[path];
        double f0 = DominantFrequency(clip, early);
        double f1 = DominantFrequency(clip, late);
        // A factor of 1.1 either way: from 400 Hz a rising sound must pass 440 Hz, a falling one
        // must drop below about 364 Hz.
        if (rises) Assert.True(f1 > f0 * 1.1, $"{path}: {f0:F0} Hz -> {f1:F0} Hz should rise");
        else Assert.True(f1 < f0 / 1.1, $"{path}: {f0:F0} Hz -> {f1:F0} Hz should fall");
    }

    [Fact]
    public void SpendingTokensSoundsLowerThanReceivingThem()
    {
        Assert.True(Measure(Clips[SoundPaths.JetonSpend]).Centroid * 2 < Measure(Clips[SoundPaths.JetonEarned]).Centroid);
    }

    [Fact]
    public void BackgroundLoopsSeamlesslyAndSitsUnderTheEffects()
    {
        // The loop below pairs the last sample with the first, the second last with the second,
        // and so on for seven pairs, so both ends must lie close to rest and to each other.
        float[] s = Clips[SoundPaths.Background].Samples;
        Assert.True(Math.Abs(s[0]) < 0.005f, $"first sample {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 0.005f, $"last sample {s[^1]}");
        // Wrapping from the end to the start must not jump: compare the samples around the seam.
        for (int k = 1; k < 8; k++)
            Assert.True(Math.Abs(s[^k] - s[k - 1]) < 0.01f, $"jump across the loop point at offset {k}");

        Assert.InRange(Peak(s), 0.15f, 0.3f);
        double musicRms = Rms(s);
        foreach (var p in SoundPaths.Effects)
            Assert.True(Rms(Clips[p].Samples) > musicRms, $"{p} would drown under the music");

        // A tune, not a drone: loudness must rise and fall with the notes across the loop.
        int window = Rate / 10;
        // Loudness is taken in windows of 2205 samples, a tenth of a second; a shorter remainder
        // at the end is dropped. The loudest window must be over twice the quietest, and more than
        // 80% must exceed an RMS of 0.02.
        var loudness = new List<double>();
        for (int at = 0; at + window <= s.Length; at += window) loudness.Add(Rms(s.AsSpan(at, window)));
        Assert.True(loudness.Max() > 2 * loudness.Min(), "background has no rhythm");
        Assert.True(loudness.Count(v => v > 0.02) > loudness.Count * 0.8, "background has long silent gaps");
    }

    [Fact]
    public void SynthesisIsDeterministic()
    {
        // A complete second synthesis, compared sample for sample with no tolerance, so unseeded
        // randomness or state left by the first run would show.
        var again = SoundSynth.CreateAll(Rate);
        foreach (var p in SoundPaths.All)
            Assert.True(Clips[p].Samples.AsSpan().SequenceEqual(again[p].Samples), $"{p} differs between runs");
    }

    [Fact]
    public void OtherSampleRatesKeepTheSameDurations()
    {
        var hi = SoundSynth.CreateAll(44100);
        foreach (var p in SoundPaths.All)
        {
            Assert.Equal(44100, hi[p].SampleRate);
            // One millisecond of slack, since a duration need not be a whole number of samples at
            // both rates.
            Assert.Equal(Clips[p].Length, hi[p].Length, 0.001);
            Assert.True(Peak(hi[p].Samples) <= 0.9f);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundSynth.CreateAll(100));
    }

    // ---- measuring --------------------------------------------------------------------------

    private sealed record Features(double Duration, double Centroid, double ZeroCrossings, double[] Bands);

    // The largest of four independent differences: length, brightness, roughness (zero
    // crossings) and where in the octaves the energy sits. Two clips alike in all of them
    // would be heard as the same sound.
    private static double Difference(Features a, Features b)
    {
        // The logarithm of a ratio is symmetric: twice as long and half as long both give 0.69, so
        // the order of the two clips doesn't matter.
        double length = Math.Abs(Math.Log(a.Duration / b.Duration));
        double bright = Math.Abs(Math.Log(a.Centroid / b.Centroid));
        double rough = Math.Abs(Math.Log(a.ZeroCrossings / b.ZeroCrossings));
        double spread = 0;
        for (int i = 0; i < a.Bands.Length; i++) spread += Math.Abs(a.Bands[i] - b.Bands[i]);
        // Each set of bands sums to 1, so the spread runs from 0 to 2 and half of it is the share
        // of energy that moved. Taking the largest value lets one clear difference suffice.
        return Math.Max(Math.Max(length, rough), Math.Max(bright, spread / 2));
    }

    /// <summary>
    /// Needs at least one full 512-sample frame with some energy, because the centroid and the
    /// bands are divided by the total power.
    /// </summary>
    private static Features Measure(AudioClip clip)
    {
        float[] s = clip.Samples;
        const int size = 512;
        var power = new double[size / 2 + 1];
        // Frames overlap by half, since the window in Spectrum fades the edges of each one. A tail
        // shorter than a frame is left out.
        for (int at = 0; at + size <= s.Length; at += size / 2)
        {
            var spectrum = Spectrum(s, at, size);
            for (int k = 0; k < power.Length; k++) power[k] += spectrum[k].Magnitude * spectrum[k].Magnitude;
        }

        double total = 0, weighted = 0;
        var bands = new double[8];
        // Bin 0 is the constant offset: it has no pitch, and its logarithm below would be minus
        // infinity.
        for (int k = 1; k < power.Length; k++)
        {
            double f = k * (double)clip.SampleRate / size;
            total += power[k];
            weighted += f * power[k];
            // Octaves counted up from 86 Hz: bin 20 is about 861 Hz, log2 of 10.0 is 3.3, so band
            // 3. Bin 1, at 43 Hz, would give -1 and is clamped into band 0.
            int band = Math.Clamp((int)Math.Floor(Math.Log2(f / 86.0)), 0, bands.Length - 1);
            bands[band] += power[k];
        }
        for (int i = 0; i < bands.Length; i++) bands[i] /= total;

        int crossings = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i] >= 0) != (s[i - 1] >= 0)) crossings++;
        // Crossings are divided by the length to give a rate per second, so long and short clips
        // compare fairly.
        return new Features(clip.Length, weighted / total, crossings / clip.Length, bands);
    }

    // Strongest frequency in a 46 ms window starting at the given time.
    private static double DominantFrequency(AudioClip clip, double atSeconds)
    {
        const int size = 1024;
        // A start too near the end is pulled back so the whole window holds sound; the clip must
        // have at least 1024 samples.
        int at = Math.Min((int)(atSeconds * clip.SampleRate), clip.Samples.Length - size);
        var spectrum = Spectrum(clip.Samples, at, size);
        int best = 1;
        for (int k = 2; k < size / 2; k++) if (spectrum[k].Magnitude > spectrum[best].Magnitude) best = k;
        // Bin number to hertz: bin 20 at 22050 Hz is about 431 Hz.
        return best * (double)clip.SampleRate / size;
    }

    // Hann-windowed radix-2 FFT of one frame; returns bins 0..size/2.
    private static Complex[] Spectrum(float[] s, int at, int size)
    {
        // The size must be a power of two, as the halving and doubling below rely on it.
        var x = new Complex[size];
        for (int i = 0; i < size; i++)
        {
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
            // Positions past the end of the clip count as silence.
            x[i] = at + i < s.Length ? s[at + i] * w : 0;
        }
        // Puts the samples in bit-reversed order by counting j upwards from its top bit: for size
        // 8, j runs 0, 4, 2, 6, 1, 5, 3, 7. Swapping when i < j handles each pair once; a second
        // swap would undo it.
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        // Each pass joins neighbouring blocks finished by the pass before, so the lengths must
        // grow from 2 upwards.
        for (int len = 2; len <= size; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < size; i += len)
            {
                Complex w = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    // Both values are read before either is written, because the transform works
                    // in place.
                    Complex u = x[i + k], v = x[i + k + len / 2] * w;
                    x[i + k] = u + v;
                    x[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
        // For real samples the upper bins mirror the lower ones, so 257 of 512 carry everything.
        return x[..(size / 2 + 1)];
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float m = 0;
        foreach (float v in s) m = Math.Max(m, Math.Abs(v));
        return m;
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        // Summed in double, as the background has hundreds of thousands of samples and a float sum
        // would lose the small ones.
        double sum = 0;
        foreach (float v in s) sum += v * (double)v;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }
}
