namespace Wheelhouse.Engine.Core;

/// <summary>
/// Names what allocates, for benchmarks hunting allocations in play: while a thread has set a listener, the component
/// callbacks, routine steps and content builds it runs tell it the bytes each of them allocated (nested work is
/// counted in each level that holds it). With no listener it costs one check.
/// </summary>
public static class AllocationWatch
{
    /// <summary>Told (the component, routine owner or content path; the step, as "Update", "build" or "prepare"; the bytes).</summary>
    [ThreadStatic] public static Action<object, string, long>? Listener;

    internal static long Begin() => Listener == null ? 0 : GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Ends one part of a piece of work and begins the next.</summary>
    internal static long Next(long before, object source, string step)
    {
        End(before, source, step);
        return Begin();
    }

    internal static void End(long before, object source, string step)
    {
        var listener = Listener;
        if (listener == null) return;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes > 0) listener(source, step, bytes);
    }
}
