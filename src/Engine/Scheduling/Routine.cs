using System.Collections;

namespace Wheelhouse.Engine.Scheduling;

/// <summary>A running step-wise routine; it belongs to a component and stops with it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Wait? waiting;
    internal Routine? waitingFor;
    internal int resumeFrame;

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }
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
            r.IsRunning = false;
            return r;
        }
        Advance(r);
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
            if (!r.IsRunning || r.resumeFrame > frame) continue;
            if (r.waitingFor != null) { if (r.waitingFor.IsRunning) continue; r.waitingFor = null; }
            if (r.waiting != null) { if (!r.waiting.Done()) continue; r.waiting = null; }
            Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            if (r.stack.Count == 0) { r.IsRunning = false; return; }
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                r.IsRunning = false;
                App.Current.Lifecycle.Errors.Add(e);
                Log.Error($"routine of {r.Owner}: {e}");
                return;
            }
            if (!r.IsRunning) return;
            if (!moved) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.resumeFrame = Time.frameCount + 1;
                    return;
                case Wait w:
                    w.Begin();
                    r.waiting = w;
                    r.resumeFrame = Time.frameCount + 1;
                    if (w.Done() && w is not WaitSeconds && w is not WaitFixedStep) { r.waiting = null; continue; }
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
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
