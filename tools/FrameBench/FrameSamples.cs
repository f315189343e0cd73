using System.Diagnostics;

namespace Wheelhouse.FrameBench;

/// <summary>
/// Time and bytes allocated on the main thread for each of a run of frames, kept in arrays made up front. Frames
/// marked as loading a scene are counted apart and left out of the figures.
/// </summary>
public sealed class FrameSamples(int capacity)
{
    readonly double[] milliseconds = new double[capacity];
    readonly double[] cpuMilliseconds = new double[capacity];
    readonly double[] threadMilliseconds = new double[capacity];
    readonly long[] bytes = new long[capacity];
    readonly bool[] loading = new bool[capacity];
    readonly DateTime[] startedAt = new DateTime[capacity], endedAt = new DateTime[capacity];

    public int Count { get; private set; }

    // The thread clock binds its system call on first use, which allocates: done here, not in the first frame measured.
    static FrameSamples() => _ = ThreadClock.Milliseconds();

    /// <summary>Runs <paramref name="frame"/> once and records what it cost.</summary>
    public void Measure(Action frame)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = Environment.CpuUsage.TotalTime;
        double threadBefore = ThreadClock.Milliseconds();
        startedAt[Count] = DateTime.UtcNow;
        long start = Stopwatch.GetTimestamp();
        frame();
        long end = Stopwatch.GetTimestamp();
        endedAt[Count] = DateTime.UtcNow;
        threadMilliseconds[Count] = ThreadClock.Milliseconds() - threadBefore;
        cpuMilliseconds[Count] = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds;
        bytes[Count] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        milliseconds[Count] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        loading[Count] = false;
        Count++;
    }

    /// <summary>Leaves the last measured frame out of the figures: it loaded a scene.</summary>
    public void MarkLastAsLoading() => loading[Count - 1] = true;

    /// <summary>The median time of the counted frames, in milliseconds.</summary>
    public double MedianMilliseconds => Percentile(Sorted(milliseconds), 0.5);

    /// <summary>
    /// The median processor time of the counted frames over all the process's threads (the rasteriser's included),
    /// in milliseconds: steadier than the frame time on a machine shared with other work.
    /// </summary>
    public double MedianCpuMilliseconds => Percentile(Sorted(cpuMilliseconds), 0.5);

    /// <summary>The median time, in milliseconds, of the counted frames whose index <paramref name="keep"/> accepts.</summary>
    public double MedianMillisecondsOf(Func<int, bool> keep) => MedianOf(milliseconds, keep);

    /// <summary>The median processor time, as <see cref="MedianCpuMilliseconds"/>, of the counted frames <paramref name="keep"/> accepts.</summary>
    public double MedianCpuMillisecondsOf(Func<int, bool> keep) => MedianOf(cpuMilliseconds, keep);

    double MedianOf(double[] values, Func<int, bool> keep)
    {
        var kept = Enumerable.Range(0, Count).Where(i => !loading[i] && keep(i)).Select(i => values[i]).Order().ToArray();
        return kept.Length == 0 ? double.NaN : Percentile(kept, 0.5);
    }

    public void Report(string label)
    {
        var times = Sorted(milliseconds);
        if (times.Length == 0)
        {
            Console.WriteLine($"{label}: no frames (the game quit)");
            return;
        }
        var sizes = Sorted(bytes);
        long total = 0;
        int allocating = 0;
        foreach (var b in sizes) { total += b; if (b > 0) allocating++; }
        int loads = Count - times.Length;
        Console.WriteLine($"{label}: {times.Length} frames" + (loads > 0 ? $" ({loads} frames that loaded a scene left out)" : ""));
        Console.WriteLine($"  frame time   median {Percentile(times, 0.5):F3} ms, p95 {Percentile(times, 0.95):F3} ms, max {times[^1]:F3} ms; processor time median {MedianCpuMilliseconds:F3} ms");
        if (ThreadClock.Available)
        {
            var own = Sorted(threadMilliseconds);
            Console.WriteLine($"  main thread  processor time median {Percentile(own, 0.5):F3} ms, p95 {Percentile(own, 0.95):F3} ms, max {own[^1]:F3} ms (a frame's wall time less this is time the machine kept it waiting)");
        }
        Console.WriteLine($"  allocated    {(double)total / times.Length:F1} B/frame mean, median {Percentile(sizes, 0.5)} B, p95 {Percentile(sizes, 0.95)} B, max {sizes[^1]} B; {allocating} frames allocated");
        if (allocating > 0) Console.WriteLine($"  largest      {string.Join(", ", Largest(5))}");
        Console.WriteLine($"  slowest      {string.Join(", ", Slowest(5))}");
    }

    /// <summary>One line for a short run of frames: the slowest (by index from <paramref name="firstIndex"/>), the bytes and the frames that allocated.</summary>
    public string Summary(int firstIndex)
    {
        int slowest = SlowestFrames(1).First();
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < Count; i++) { total += bytes[i]; if (bytes[i] > 0) allocating++; }
        return $"slowest #{firstIndex + slowest} {milliseconds[slowest]:F2} ms (main thread {threadMilliseconds[slowest]:F2} ms), {total} B in {allocating} frames";
    }

    T[] Sorted<T>(T[] values)
    {
        var kept = new List<T>(Count);
        for (int i = 0; i < Count; i++) if (!loading[i]) kept.Add(values[i]);
        var sorted = kept.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    /// <summary>The counted frames that allocated most, as "#index bytes B", to find them again in a run.</summary>
    IEnumerable<string> Largest(int n) => LargestFrames(n).Select(i => $"#{i} {bytes[i]} B");

    /// <summary>The indices of the counted frames that allocated most, most first.</summary>
    public IEnumerable<int> LargestFrames(int n) =>
        Enumerable.Range(0, Count).Where(i => !loading[i] && bytes[i] > 0).OrderByDescending(i => bytes[i]).Take(n);

    /// <summary>Whether frame <paramref name="i"/> was measured and is counted in the figures (it loaded no scene).</summary>
    public bool IsCounted(int i) => i < Count && !loading[i];

    /// <summary>The counted frames that took longest, as "#index time ms": one slow in every run is the game's, one slow in a single run the machine's.</summary>
    IEnumerable<string> Slowest(int n) => SlowestFrames(n).Select(i => $"#{i} {milliseconds[i]:F1} ms");

    /// <summary>The indices of the counted frames that took longest, slowest first.</summary>
    public IEnumerable<int> SlowestFrames(int n) => Enumerable.Range(0, Count).Where(i => !loading[i]).OrderByDescending(i => milliseconds[i]).Take(n);

    /// <summary>When frame <paramref name="i"/> began and ended, by the wall clock.</summary>
    public (DateTime from, DateTime to) SpanOf(int i) => (startedAt[i], endedAt[i]);

    static T Percentile<T>(T[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
