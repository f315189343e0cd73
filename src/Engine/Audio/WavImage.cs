using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Wheelhouse.Engine.Audio;

/// <summary>
/// 16-bit mono PCM laid out as a WAV file in memory: half the size of float samples, and a backend can stream it as
/// it stands, without a copy.
/// </summary>
public static class WavImage
{
    public const int HeaderSize = 44;

    /// <summary>A silent image of <paramref name="sampleCount"/> samples, its header written; fill it through <see cref="Samples"/>.</summary>
    public static byte[] Create(int sampleCount, int sampleRate)
    {
        var image = new byte[HeaderSize + sampleCount * 2];
        var h = image.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + sampleCount * 2);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], sampleCount * 2);
        return image;
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var image = Create(samples.Length, sampleRate);
        var pcm = Samples(image);
        for (int i = 0; i < samples.Length; i++) pcm[i] = ToPcm(samples[i]);
        return image;
    }

    public static Span<short> Samples(byte[] image) => MemoryMarshal.Cast<byte, short>(image.AsSpan(HeaderSize));

    /// <summary>The sample rate of an image made here, 16-bit or <see cref="ImaAdpcm"/>.</summary>
    public static int SampleRate(byte[] image) => BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(24));

    /// <summary>How many samples an image made here holds, 16-bit or <see cref="ImaAdpcm"/>.</summary>
    public static int SampleCount(byte[] image) =>
        ImaAdpcm.Holds(image) ? ImaAdpcm.SampleCount(image) : Math.Max(0, image.Length - HeaderSize) / 2;

    public static short ToPcm(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);
}
