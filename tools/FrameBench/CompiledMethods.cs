using System.Diagnostics.Tracing;

namespace Wheelhouse.FrameBench;

/// <summary>
/// Notes each method the runtime compiles, with when and on which thread, so the slow frames of a run can be matched
/// with the code first run in them (a method compiled in a frame of play stops that frame for the time it takes).
/// </summary>
sealed class CompiledMethods : EventListener
{
    const long JitKeyword = 0x10;
    readonly List<(DateTime at, string name, long thread)> compiled = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || !name.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.Payload == null || e.PayloadNames == null) return;
        int space = e.PayloadNames.IndexOf("MethodNamespace"), method = e.PayloadNames.IndexOf("MethodName");
        if (space < 0 || method < 0) return;
        lock (compiled) compiled.Add((e.TimeStamp.ToUniversalTime(), $"{e.Payload[space]}::{e.Payload[method]}", e.OSThreadId));
    }

    /// <summary>The methods compiled between <paramref name="from"/> and <paramref name="to"/>, with their threads' numbers.</summary>
    public List<string> Between(DateTime from, DateTime to)
    {
        lock (compiled) return compiled.Where(c => c.at >= from && c.at <= to).Select(c => $"{c.name} (thread {c.thread})").ToList();
    }
}
