
/*
 * Encodes made-up sound with ImaAdpcm, decodes it and measures how much noise the round trip adds.
 * Each stretch in the table fills two blocks and has its own limit, so a failure names the kind of
 * sound that suffered. The same samples also serve to show that blocks do not depend on each
 * other.
 */
namespace Wheelhouse.Engine.Tests.Audio;

public class ImaAdpcmTests
{
    // Two blocks of each: a loud sweep, a quiet tone, and drum hits (a falling thump with a rattle of noise).
    static readonly (string what, Func<int, double, double> sample, double leastDb)[] Stretches =
    [
        ("a loud sweep", (_, t) => 20000 * Math.Sin(2 * Math.PI * (200 + 2000 * t) * t), 30),
        ("a quiet tone", (_, t) => 300 * Math.Sin(2 * Math.PI * 440 * t), 30),
        ("drum hits", (i, t) =>
        {
            // Time since the last hit; there is one every 0.05 s.
            double since = t % 0.05;
            // The index arithmetic gives repeatable noise between -1 and just under 1. The peak
            // stays within 16000 + 3000 = 19000, which fits a short.
            return Math.Exp(-since * 60) * (16000 * Math.Sin(2 * Math.PI * (120 - 600 * since) * since) + 3000 * (i * 7919 % 200 / 100.0 - 1));
        }, 20),
    ];

    [Fact]
    public void A_clip_comes_back_close_to_what_went_in_loud_quiet_or_struck()
    {
        const int rate = 22050, stretch = 2 * ImaAdpcm.BlockSamples;
        var pcm = new short[Stretches.Length * stretch];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Stretches[i / stretch].sample(i, i / (double)rate);
        var image = ImaAdpcm.Create(pcm.Length, rate);
        ImaAdpcm.Encode(pcm, image, 0);
        var back = ImaAdpcm.Decode(image);

        Assert.Equal(pcm.Length, WavImage.SampleCount(image));
        Assert.Equal(rate, WavImage.SampleRate(image));
        Assert.Equal(pcm.Length / (float)rate, new AudioClip("test", image).lengthSeconds, 4);
        for (int k = 0; k < Stretches.Length; k++)
        {
            var range = new Range(k * stretch, (k + 1) * stretch);
            var error = pcm[range].Zip(back[range], (x, y) => (short)(x - y)).ToArray();
            // Signal over error in decibels: 20 dB means an error a tenth the size of the signal,
            // 30 dB about a thirtieth.
            double db = 20 * Math.Log10(Rms(pcm[range]) / Rms(error));
            Assert.True(db > Stretches[k].leastDb, $"{Stretches[k].what} comes back only {db:F1} dB over the noise");
        }
        // Each block starts over from its own first sample, so a stretch encoded alone comes out the same.
        var alone = ImaAdpcm.Create(pcm.Length, rate);
        // Starts at the fourth block, in the middle of the quiet tone, and writes to that same
        // place in an image whose first three blocks stay unencoded.
        ImaAdpcm.Encode(pcm.AsSpan(3 * ImaAdpcm.BlockSamples), alone, 3 * ImaAdpcm.BlockSamples);
        Assert.Equal(back[(3 * ImaAdpcm.BlockSamples)..], ImaAdpcm.Decode(alone)[(3 * ImaAdpcm.BlockSamples)..]);
    }

    /// <summary>
    /// One sample more than a block is refused instead of being padded.
    /// </summary>
    [Fact]
    public void Only_whole_blocks_are_taken() =>
        Assert.Throws<ArgumentException>(() => ImaAdpcm.Create(ImaAdpcm.BlockSamples + 1, 22050));

    static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }
}
