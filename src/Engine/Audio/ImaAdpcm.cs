using System.Buffers.Binary;

namespace Wheelhouse.Engine.Audio;

/// <summary>
/// Mono WAV images in IMA ADPCM: four bits a sample, a quarter of 16-bit PCM, for long generated pieces a backend
/// streams. The samples go in blocks of <see cref="BlockSamples"/>, each standing on its own (it opens with its
/// first sample and its step size), so separate stretches of a piece can be encoded at the same time.
/// </summary>
public static class ImaAdpcm
{
    public const int BlockSamples = 1225, BlockBytes = 4 + (BlockSamples - 1) / 2;
    public const int HeaderSize = 60;
    const int FormatTag = 0x11;

    static readonly short[] Steps =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97, 107,
        118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796, 876,
        963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871, 5358,
        5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623, 27086,
        29794, 32767,
    ];
    static readonly sbyte[] IndexShift = [-1, -1, -1, -1, 2, 4, 6, 8];

    /// <summary>An image of <paramref name="sampleCount"/> samples (a whole number of blocks), its header written and its blocks silent.</summary>
    public static byte[] Create(int sampleCount, int sampleRate)
    {
        if (sampleCount <= 0 || sampleCount % BlockSamples != 0)
            throw new ArgumentException($"{sampleCount} samples are not a whole number of {BlockSamples}-sample blocks");
        int dataBytes = sampleCount / BlockSamples * BlockBytes;
        var image = new byte[HeaderSize + dataBytes];
        var h = image.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], image.Length - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 20);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], FormatTag);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], (int)((long)sampleRate * BlockBytes / BlockSamples));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], BlockBytes);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(h[36..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[38..], BlockSamples);
        "fact"u8.CopyTo(h[40..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[44..], 4);
        BinaryPrimitives.WriteInt32LittleEndian(h[48..], sampleCount);
        "data"u8.CopyTo(h[52..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[56..], dataBytes);
        return image;
    }

    public static bool Holds(byte[] image) => image.Length >= HeaderSize && BinaryPrimitives.ReadInt16LittleEndian(image.AsSpan(20)) == FormatTag;

    public static int SampleCount(byte[] image) => BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(48));

    /// <summary>Encodes <paramref name="pcm"/>, which starts at sample <paramref name="first"/> (both whole blocks), into its place in the image.</summary>
    public static void Encode(ReadOnlySpan<short> pcm, byte[] image, int first)
    {
        if (first % BlockSamples != 0 || pcm.Length % BlockSamples != 0) throw new ArgumentException("not whole blocks");
        var blocks = image.AsSpan(HeaderSize + first / BlockSamples * BlockBytes, pcm.Length / BlockSamples * BlockBytes);
        for (int b = 0; b * BlockSamples < pcm.Length; b++)
            EncodeBlock(pcm.Slice(b * BlockSamples, BlockSamples), blocks.Slice(b * BlockBytes, BlockBytes));
    }

    /// <summary>Every sample of the image, decoded.</summary>
    public static short[] Decode(byte[] image)
    {
        var pcm = new short[SampleCount(image)];
        for (int b = 0; b * BlockSamples < pcm.Length; b++) DecodeBlock(image, b, pcm.AsSpan(b * BlockSamples, BlockSamples));
        return pcm;
    }

    /// <summary>Decodes block <paramref name="index"/> of the image into <paramref name="samples"/> (<see cref="BlockSamples"/> long).</summary>
    public static void DecodeBlock(byte[] image, int index, Span<short> samples)
    {
        var block = image.AsSpan(HeaderSize + index * BlockBytes, BlockBytes);
        int predicted = BinaryPrimitives.ReadInt16LittleEndian(block), step = block[2];
        samples[0] = (short)predicted;
        for (int i = 1; i < BlockSamples; i++)
        {
            int code = (block[4 + (i - 1) / 2] >> ((i - 1) % 2 * 4)) & 0xF;
            samples[i] = (short)(predicted = Step(predicted, ref step, code));
        }
    }

    static void EncodeBlock(ReadOnlySpan<short> samples, Span<byte> block)
    {
        // The block's opening step size is found from its own first samples, so it does not hang on the block before.
        int index = 0, predicted = samples[0];
        for (int i = 1; i < Math.Min(17, samples.Length); i++) predicted = Step(predicted, ref index, Code(samples[i] - predicted, Steps[index]));
        predicted = samples[0];
        BinaryPrimitives.WriteInt16LittleEndian(block, samples[0]);
        block[2] = (byte)index;
        block[3] = 0;
        block[4..].Clear();
        for (int i = 1; i < samples.Length; i++)
        {
            int code = Code(samples[i] - predicted, Steps[index]);
            predicted = Step(predicted, ref index, code);
            block[4 + (i - 1) / 2] |= (byte)(code << ((i - 1) % 2 * 4));
        }
    }

    static int Code(int difference, int step)
    {
        int code = 0;
        if (difference < 0) { code = 8; difference = -difference; }
        if (difference >= step) { code |= 4; difference -= step; }
        step >>= 1;
        if (difference >= step) { code |= 2; difference -= step; }
        step >>= 1;
        if (difference >= step) code |= 1;
        return code;
    }

    static int Step(int predicted, ref int index, int code)
    {
        int step = Steps[index], change = step >> 3;
        if ((code & 4) != 0) change += step;
        if ((code & 2) != 0) change += step >> 1;
        if ((code & 1) != 0) change += step >> 2;
        predicted = Math.Clamp((code & 8) != 0 ? predicted - change : predicted + change, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexShift[code & 7], 0, Steps.Length - 1);
        return predicted;
    }
}
