/*
 * Runs components' enumerators in stretches spread over frames. Start runs a routine up to its
 * first wait; Tick then checks once a frame whether that wait is over, and both leave the stepping
 * to Advance. Advance reads what the enumerator yields and records on the Routine what must pass
 * before it goes on. Stopping only clears IsRunning, and Tick drops stopped routines from its list
 * at the end.
 */
using System.Collections;

namespace Wheelhouse.Engine.Scheduling;

/// <summary>A running step-wise routine; it belongs to a component and stops with it.</summary>
public sealed class Routine
{
    // The steps running now, and the ones a nested routine interrupted (made only when one nests).
    internal IEnumerator? top;
    Stack<IEnumerator>? below;
    internal Wait? waiting;
    /// <summary>
    /// The value Wait.Begin returned: for a timed wait this is the end time, so two seconds begun
    /// at 5 store 7.
    /// </summary>
    internal float waitBegun;
    internal Routine? waitingFor;
    internal int resumeFrame;

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        top = steps;
    }

    internal void Push(IEnumerator steps)
    {
        if (top != null) (below ??= new Stack<IEnumerator>()).Push(top);
        top = steps;
    }

    internal void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;
}

/// <summary>Advances every routine once per frame, after the per-frame callbacks.</summary>
public sealed class Routines
{
    readonly List<Routine> running = new();
    readonly List<Routine> added = new();

    public int Count => running.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.sceneObject.activeInHierarchy)
        {
            Log.Warn($"routine not started: '{owner.sceneObject.name}' is inactive");
            // The caller gets a routine that is already over, so another routine yielding it goes
            // on at once.
            r.IsRunning = false;
            return r;
        }
        Advance(r);
        // Kept apart from running because a routine may start another while Tick is looping; the
        // new one is first looked at in the next Tick.
        if (r.IsRunning) added.Add(r);
        return r;
    }

    internal void Stop(Routine r) => r.IsRunning = false;

    internal void StopAllOf(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in added) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var r in running) if (r.Owner.sceneObject == owner) r.IsRunning = false;
        foreach (var r in added) if (r.Owner.sceneObject == owner) r.IsRunning = false;
    }

    internal void Tick()
    {
        running.AddRange(added);
        added.Clear();
        int frame = Time.frameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            // A routine that yielded null in frame 10 has resumeFrame 11, so a Tick later in frame
            // 10 passes it over.
            if (!r.IsRunning || r.resumeFrame > frame) continue;
            if (r.waitingFor != null) { if (r.waitingFor.IsRunning) continue; r.waitingFor = null; }
            if (r.waiting != null) { if (!r.waiting.Done(r.waitBegun)) continue; r.waiting = null; }
            Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            if (r.top is not { } top) { r.IsRunning = false; return; }
            bool moved;
            long before = AllocationWatch.Begin();
            try
            {
                moved = top.MoveNext();
                AllocationWatch.End(before, r.Owner, "routine");
            }
            catch (Exception e)
            {
                r.IsRunning = false;
                App.Current.Lifecycle.Errors.Add(e);
                Log.Error($"routine of {r.Owner}: {e}");
                return;
            }
            // The step itself may have stopped this routine, and then what it yielded is ignored.
            if (!r.IsRunning) return;
            // A finished nested enumerator hands back to the one that yielded it within the same
            // frame; after the outermost, top is null and the next pass ends the routine.
            if (!moved) { r.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.resumeFrame = Time.frameCount + 1;
                    return;
                case Wait w:
                    r.waitBegun = w.Begin();
                    r.waiting = w;
                    r.resumeFrame = Time.frameCount + 1;
                    // Until with a condition that already holds goes on in this frame, while
                    // Seconds(0) still waits for the next because its TakesAFrame is true.
                    if (!w.TakesAFrame && w.Done(r.waitBegun)) { r.waiting = null; continue; }
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                case Routine other:
                    r.waitingFor = other;
                    if (!other.IsRunning) { r.waitingFor = null; continue; }
                    return;
                default:
                    r.IsRunning = false;
                    var err = new InvalidOperationException($"routine of {r.Owner} yielded {top.Current.GetType().Name}, which is not a wait");
                    App.Current.Lifecycle.Errors.Add(err);
                    Log.Error(err.Message);
                    return;
            }
        }
    }
}
