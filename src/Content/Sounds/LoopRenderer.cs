namespace Wheelhouse.Content.Sounds;

/// <summary>
/// Renders a long looping piece into an <see cref="ImaAdpcm"/> image a couple of bars at a time, the windows side by
/// side on worker threads: the piece is held at four bits a sample, never as floats whole, and it is ready in a
/// fraction of its synthesis time. A bar must be a whole number of the image's blocks.
/// </summary>
public static class LoopRenderer
{
    const int Workers = 4;

    /// <summary>
    /// <paramref name="addBar"/> adds bar n's notes at their times in the piece (bar n starts at n ×
    /// <paramref name="barSeconds"/>); no note may ring longer than <paramref name="ringSeconds"/> past its bar's
    /// end. Every sample is soft-limited after <paramref name="gain"/>, so nothing clips.
    /// </summary>
    public static byte[] Render(int bars, float barSeconds, float ringSeconds, float gain, Action<Synth, int> addBar, int barsPerWindow = 1)
    {
        int barSamples = (int)MathF.Round(barSeconds * Synth.Rate), total = bars * barSamples;
        int ring = (int)MathF.Ceiling(ringSeconds * Synth.Rate), windowSamples = barsPerWindow * barSamples;
        var image = ImaAdpcm.Create(total, Synth.Rate);
        int windows = (bars + barsPerWindow - 1) / barsPerWindow;
        // A few workers, each reusing one window's buffer: the render leaves little garbage behind.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        Parallel.For(0, windows, workers, () => (new float[windowSamples], new short[windowSamples]), (w, _, buffers) =>
        {
            var (buffer, pcm) = buffers;
            int from = w * windowSamples, length = Math.Min(windowSamples, total - from);
            var s = new Synth(total, from, buffer, length, Synth.Rate, loop: true);
            for (int bar = 0; bar < bars; bar++)
            {
                int start = bar * barSamples, end = start + barSamples + ring;
                bool overlaps = start < from + length && end > from;
                bool wrapsIn = end - total > from;
                if (overlaps || wrapsIn) addBar(s, bar);
            }
            for (int i = 0; i < length; i++) pcm[i] = WavImage.ToPcm(MathF.Tanh(buffer[i] * gain));
            ImaAdpcm.Encode(pcm.AsSpan(0, length), image, from);
            return buffers;
        }, static _ => { });
        return image;
    }
}
