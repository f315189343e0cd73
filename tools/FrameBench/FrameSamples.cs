using System.Diagnostics;

namespace Wheelhouse.FrameBench;

/// <summary>Time and bytes allocated on the main thread for each of a run of frames, kept in arrays made up front.</summary>
public sealed class FrameSamples(int capacity)
{
    readonly double[] milliseconds = new double[capacity];
    readonly long[] bytes = new long[capacity];

    public int Count { get; private set; }

    /// <summary>Runs <paramref name="frame"/> once and records what it cost.</summary>
    public void Measure(Action frame)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        frame();
        long end = Stopwatch.GetTimestamp();
        bytes[Count] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        milliseconds[Count] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        Count++;
    }

    public void Report(string label)
    {
        if (Count == 0)
        {
            Console.WriteLine($"{label}: no frames (the game quit)");
            return;
        }
        var times = milliseconds.AsSpan(0, Count).ToArray();
        Array.Sort(times);
        var sizes = bytes.AsSpan(0, Count).ToArray();
        Array.Sort(sizes);
        long total = 0;
        int allocating = 0;
        foreach (var b in sizes) { total += b; if (b > 0) allocating++; }
        Console.WriteLine($"{label}: {Count} frames");
        Console.WriteLine($"  frame time   median {Percentile(times, 0.5):F3} ms, p95 {Percentile(times, 0.95):F3} ms, max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated    {(double)total / Count:F1} B/frame mean, median {Percentile(sizes, 0.5)} B, p95 {Percentile(sizes, 0.95)} B, max {sizes[^1]} B; {allocating} frames allocated");
        if (allocating > 0) Console.WriteLine($"  largest      {string.Join(", ", Largest(5))}");
    }

    /// <summary>The frames that allocated most, as "#index bytes B", to find them again in a run.</summary>
    IEnumerable<string> Largest(int n) =>
        Enumerable.Range(0, Count).Where(i => bytes[i] > 0).OrderByDescending(i => bytes[i]).Take(n).Select(i => $"#{i} {bytes[i]} B");

    static T Percentile<T>(T[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
