using System.Buffers.Binary;

namespace Quillrun.Engine.Audio;

/// <summary>
/// Encodes a clip as a 16-bit PCM mono RIFF/WAVE file, the form every audio back end
/// (and every sound tool) reads without fuss.
/// </summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] ToWav(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float[] samples = clip.Samples ?? Array.Empty<float>();
        int dataLength = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataLength];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);      // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);       // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);       // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2); // byte rate
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);       // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);      // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);

        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // A NaN would turn into an arbitrary integer; treat it as silence.
            if (float.IsNaN(s)) s = 0f;
            s = Math.Clamp(s, -1f, 1f);
            short pcm = (short)MathF.Round(s * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm);
        }
        return bytes;
    }
}
