using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// Steps every running tween once per frame, after the routines. Finished tweens go back to a pool of their kind
/// at the end of the step and are handed out again for later tweens, so tweens made in play allocate nothing.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    // Enough of each common kind, made with the app, for a burst of coins or a screen's entrance to start without
    // making tweens in a frame of play; a bigger burst makes the rest once and keeps them too.
    const int StockedPerKind = 40;

    readonly List<Tween> running = new(4 * StockedPerKind);
    readonly List<Tween> added = new(4 * StockedPerKind);
    readonly Dictionary<Type, Kind> kinds = new();

    /// <summary>The finished tweens of one kind, and how to make one more when none is left.</summary>
    sealed class Kind(Func<Tween> make, int stocked)
    {
        public readonly Stack<Tween> finished = new(stocked);
        public Tween Take() => finished.Count > 0 ? finished.Pop() : make();
    }

    public TweenSystem()
    {
        Stock(static () => new ValueTween<float>());
        Stock(static () => new ValueTween<Vector2>());
        Stock(static () => new ValueTween<Vector3>());
        Stock(static () => new EulerTween());
        Stock(static () => new ValueTween<Color>());
        Stock(static () => new Sequence());
        Stock(static () => new ValueTween<int>(), 4);
        // The shared interpolations and accessors are made now, not by the first tween of their kind in play.
        RuntimeHelpers.RunClassConstructor(typeof(Lerps).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(TweenExtensions).TypeHandle);
    }

    void Stock<T>(Func<T> make, int count = StockedPerKind) where T : Tween
    {
        var kind = kinds[typeof(T)] = new Kind(make, count);
        for (int i = 0; i < count; i++) kind.finished.Push(make());
    }

    /// <summary>Tweens that are running or about to start (tweens inside sequences not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in running) if (t.IsActive && !t.nested) n++;
            foreach (var t in added) if (t.IsActive && !t.nested) n++;
            return n;
        }
    }

    /// <summary>A finished tween of kind <typeparamref name="T"/>, or a new one; the caller resets it.</summary>
    internal T Rent<T>() where T : Tween =>
        kinds.TryGetValue(typeof(T), out var kind) ? (T)kind.Take() : throw new InvalidOperationException($"tweens of kind {typeof(T)} are not pooled");

    /// <summary>Starts the tween on the next frame and hands out the handle of this use.</summary>
    internal TweenHandle Start(Tween tween)
    {
        tween.createdFrame = App.Current.Clock.FrameCount;
        added.Add(tween);
        return new TweenHandle(tween);
    }

    /// <summary>Ends the tween's use (and that of the tweens of a sequence) and keeps it for a later tween.</summary>
    internal void Recycle(Tween tween)
    {
        tween.IsActive = false;
        tween.Release();
        if (tween.Recyclable && kinds.TryGetValue(tween.GetType(), out var kind)) kind.finished.Push(tween);
    }

    public void Run(App app)
    {
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        var clock = app.Clock;
        int frame = clock.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.nested || t.createdFrame >= frame) continue;
            if (t.TargetGone) { t.IsActive = false; continue; }
            try { t.Tick(t.unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e)
            {
                t.IsActive = false;
                app.Lifecycle.Errors.Add(e);
                Log.Error($"tween of {t.Target ?? "nothing"}: {e}");
            }
        }
        Sweep();
    }

    /// <summary>Drops the finished tweens and the ones a sequence took over; the finished ones go to the pool.</summary>
    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.nested) continue;
            if (t.IsActive) running[kept++] = t;
            else Recycle(t);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    internal int Kill(object target, bool complete)
    {
        int count = KillIn(running, target, complete);
        return count + KillIn(added, target, complete);
    }

    static int KillIn(List<Tween> list, object target, bool complete)
    {
        int count = 0, n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.nested || !t.Animates(target)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }
}
