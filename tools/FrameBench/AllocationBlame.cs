namespace Wheelhouse.FrameBench;

/// <summary>
/// Records, for each frame of play, which callbacks, routine steps and content builds allocated and how much, in
/// arrays made up front (so recording adds nothing to the frame's own count), and prints the frames that allocated
/// most with what allocated in them, and the totals by source; also which methods the runtime compiled in the slowest.
/// </summary>
sealed class AllocationBlame : IDisposable
{
    const int Capacity = 200_000;
    readonly int[] frames = new int[Capacity];
    readonly object[] sources = new object[Capacity];
    readonly string[] steps = new string[Capacity];
    readonly long[] bytes = new long[Capacity];
    int count;

    /// <summary>The play frame being measured; records made while it is negative are dropped.</summary>
    public int Frame { get; set; } = -1;

    readonly CompiledMethods compiled = new();

    public AllocationBlame() => AllocationWatch.Listener = Record;

    void Record(object source, string step, long allocated)
    {
        if (Frame < 0 || count == Capacity) return;
        frames[count] = Frame;
        sources[count] = source;
        steps[count] = step;
        bytes[count] = allocated;
        count++;
    }

    static string Name(object source) => source switch
    {
        Component c => c.GetType().Name,
        string path => path,
        Delegate d => Callback(d),
        _ => source.GetType().Name,
    };

    /// <summary>A callback by the class that wrote it (not the compiler's closure class) and its method.</summary>
    static string Callback(Delegate d)
    {
        var type = d.Method.DeclaringType;
        while (type?.DeclaringType != null && type.Name.StartsWith('<')) type = type.DeclaringType;
        return $"{type?.Name}.{d.Method.Name}";
    }

    /// <summary>Prints what allocated in the <paramref name="worst"/> frames given, then the totals over all the frames kept.</summary>
    public void Report(IEnumerable<int> worst, Func<int, bool> keep)
    {
        Console.WriteLine("  what allocated, in the frames that allocated most (nested work counts in each level):");
        foreach (int frame in worst)
        {
            var parts = Enumerable.Range(0, count).Where(i => frames[i] == frame).OrderByDescending(i => bytes[i]).Take(8)
                .Select(i => $"{Name(sources[i])}.{steps[i]} {bytes[i]} B");
            Console.WriteLine($"    #{frame}: {string.Join(", ", parts)}");
        }
        Console.WriteLine("  by source over the frames of play (bytes, times):");
        var totals = Enumerable.Range(0, count).Where(i => keep(frames[i]))
            .GroupBy(i => $"{Name(sources[i])}.{steps[i]}")
            .Select(g => (name: g.Key, total: g.Sum(i => bytes[i]), times: g.Count()))
            .OrderByDescending(t => t.total).Take(30);
        foreach (var (name, total, times) in totals) Console.WriteLine($"    {total,10:N0}  {times,5}×  {name}");
    }

    /// <summary>What allocated in frames <paramref name="from"/> to <paramref name="to"/> (exclusive), largest first, summed by source.</summary>
    public string Between(int from, int to) => string.Join(", ", Enumerable.Range(0, count).Where(i => frames[i] >= from && frames[i] < to)
        .GroupBy(i => $"{Name(sources[i])}.{steps[i]}").Select(g => (name: g.Key, total: g.Sum(i => bytes[i])))
        .OrderByDescending(t => t.total).Take(30).Select(t => $"{t.name} {t.total} B"));

    /// <summary>Prints the methods compiled in each of the slowest frames of <paramref name="samples"/>.</summary>
    public void ReportCompiled(FrameSamples samples, int slowest)
    {
        Thread.Sleep(1000); // the runtime's events reach the listener a little after they happen
        Console.WriteLine("  methods compiled in the slowest frames, then in those that allocated most:");
        foreach (int frame in samples.SlowestFrames(slowest).Concat(samples.LargestFrames(slowest)).Distinct())
        {
            var (from, to) = samples.SpanOf(frame);
            var names = compiled.Between(from, to);
            Console.WriteLine($"    #{frame}: {(names.Count == 0 ? "none" : $"{names.Count}: " + string.Join(", ", names.Take(10)))}");
        }
    }

    public void Dispose()
    {
        AllocationWatch.Listener = null;
        compiled.Dispose();
    }
}
