namespace Wheelhouse.Content.Sounds;

/// <summary>
/// Renders a long looping piece into a <see cref="WavImage"/> a couple of bars at a time, the windows side by side on
/// worker threads: the piece is never held as floats whole, and it is ready in a fraction of its synthesis time.
/// </summary>
public static class LoopRenderer
{
    const int Workers = 4;

    /// <summary>
    /// <paramref name="addBar"/> adds bar n's notes at their times in the piece (bar n starts at n ×
    /// <paramref name="barSeconds"/>); no note may ring longer than <paramref name="ringSeconds"/> past its bar's
    /// end. Every sample is soft-limited after <paramref name="gain"/>, so nothing clips.
    /// </summary>
    public static byte[] Render(int bars, float barSeconds, float ringSeconds, float gain, Action<Synth, int> addBar, int barsPerWindow = 2)
    {
        int barSamples = (int)MathF.Round(barSeconds * Synth.Rate), total = bars * barSamples;
        int ring = (int)MathF.Ceiling(ringSeconds * Synth.Rate), windowSamples = barsPerWindow * barSamples;
        var image = WavImage.Create(total, Synth.Rate);
        int windows = (bars + barsPerWindow - 1) / barsPerWindow;
        // A few workers, each reusing one window's buffer: the render leaves little garbage behind.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        Parallel.For(0, windows, workers, () => new float[windowSamples], (w, _, buffer) =>
        {
            int from = w * windowSamples, length = Math.Min(windowSamples, total - from);
            var s = new Synth(total, from, buffer, length, Synth.Rate, loop: true);
            for (int bar = 0; bar < bars; bar++)
            {
                int start = bar * barSamples, end = start + barSamples + ring;
                bool overlaps = start < from + length && end > from;
                bool wrapsIn = end - total > from;
                if (overlaps || wrapsIn) addBar(s, bar);
            }
            var pcm = WavImage.Samples(image).Slice(from, length);
            for (int i = 0; i < length; i++) pcm[i] = WavImage.ToPcm(MathF.Tanh(buffer[i] * gain));
            return buffer;
        }, static _ => { });
        return image;
    }
}
