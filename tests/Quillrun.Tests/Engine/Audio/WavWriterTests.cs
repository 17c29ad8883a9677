/*
 * Checks the bytes WavWriter makes from an AudioClip by reading them back at fixed offsets,
 * little-endian. A 44-byte header comes first, then one 16-bit value for each float sample. One
 * test goes through the header and a spread of samples, the other through values that do not fit
 * the format.
 */
using System.Buffers.Binary;
using Quillrun.Engine.Audio;

namespace Quillrun.Tests.Engine.Audio;

public class WavWriterTests
{
    private const int Rate = 22050;

    [Fact]
    public void WavHasACorrectPcmHeaderAndSamples()
    {
        // A second of a rising tone, the shape of the game's short clips.
        var samples = new float[Rate];
        // The tone peaks below 0.8 and fades out, so no sample here is clamped.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.8f * MathF.Sin(i * (0.05f + i * 1e-6f)) * (1f - i / (float)samples.Length);
        var clip = new AudioClip("tone", samples, Rate);
        byte[] wav = WavWriter.ToWav(clip);
        var b = wav.AsSpan();
        int n = clip.Samples.Length;

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));   // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));   // mono
        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 22050 samples of two bytes on one channel make 44100.
        Assert.Equal(Rate * 2, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(n * 2, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
        Assert.Equal(44 + n * 2, wav.Length);

        for (int i = 0; i < n; i += 97)
        {
            short pcm = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
            // One PCM step is about 0.00003, so the tolerance allows for rounding of roughly three
            // steps.
            Assert.Equal(clip.Samples[i], pcm / 32767f, 0.0001);
        }
    }

    [Fact]
    public void WavClampsOutOfRangeAndSilencesNan()
    {
        var clip = new AudioClip("t", new[] { 2f, -3f, float.NaN, 0.5f }, 8000);
        byte[] wav = WavWriter.ToWav(clip);
        short At(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        Assert.Equal(short.MaxValue, At(0));
        // The scale is 32767 both ways, so the lowest value is -32767 and not short.MinValue.
        Assert.Equal(-short.MaxValue, At(1));
        Assert.Equal(0, At(2));
        // 0.5 × 32767 is 16383.5, so rounding either way passes.
        Assert.InRange(At(3), 16383, 16384);
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
    }
}
