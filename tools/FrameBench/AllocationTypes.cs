using System.Diagnostics.Tracing;

namespace Wheelhouse.FrameBench;

/// <summary>
/// Counts the types the runtime reports in its allocation samples (one about every 100 KB allocated), to point at
/// what allocates. Events arrive on another thread; only those sent while started are counted.
/// </summary>
sealed class AllocationTypes : EventListener
{
    const int AllocationTickId = 10;
    const long GcKeyword = 0x1;
    readonly Dictionary<string, long> bytesByType = new();
    volatile bool counting;

    /// <summary>Forgets what was counted so far and counts from now on.</summary>
    public void Start()
    {
        lock (bytesByType) bytesByType.Clear();
        counting = true;
    }

    public void Stop() => counting = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!counting || e.EventId != AllocationTickId || e.Payload == null || e.PayloadNames == null) return;
        int nameAt = e.PayloadNames.IndexOf("TypeName"), sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0) return;
        var type = e.Payload[nameAt] as string ?? "?";
        long amount = sizeAt >= 0 && e.Payload[sizeAt] is ulong size ? (long)size : 100_000;
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    public void Report()
    {
        lock (bytesByType)
        {
            Console.WriteLine("  sampled allocations by type (bytes attributed to the sampled type):");
            foreach (var (type, bytes) in bytesByType.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine($"    {bytes,12:N0}  {type}");
            if (bytesByType.Count == 0) Console.WriteLine("    none");
        }
    }
}
