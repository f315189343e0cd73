namespace Wheelhouse.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward.</summary>
    Yoyo,
}

/// <summary>
/// A value changing over time: a move, fade or value tween (<see cref="ValueTween{T}"/>), a path, or a
/// <see cref="Sequence"/> of them. Tweens start on the frame after they are made, read their start value when their
/// delay is over, and stop silently once their target (a component, object or transform) is destroyed. A finished
/// tween goes back to its app's pool and is used again for a later one, so callers hold a <see cref="TweenHandle"/>
/// that stops answering once its tween is reused. Configure through the settings in <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    internal object? target;
    internal Ease ease;
    internal AnimationCurve? easeCurve;
    internal float delay, duration;
    internal int loops;
    internal LoopType loopType;
    internal bool unscaled, nested;
    internal Action? onUpdate, onComplete;
    internal int createdFrame;
    /// <summary>Counts the uses of this object; a handle made for one use does nothing in a later one.</summary>
    internal int version;

    double elapsed, lastTime;
    int lastLoop;
    bool started, completeFired;

    /// <summary>Sets every field for a new use, whether the object is new or comes back from the pool.</summary>
    private protected void Reset(float duration, Ease defaultEase)
    {
        this.duration = Math.Max(0f, duration);
        ease = defaultEase;
        easeCurve = null;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        unscaled = nested = false;
        onUpdate = onComplete = null;
        target = null;
        elapsed = 0;
        lastTime = -1;
        lastLoop = 0;
        started = completeFired = false;
        IsActive = true;
    }

    /// <summary>Ends this use: handles to it go quiet and it lets go of what it animated, ready for the pool.</summary>
    internal virtual void Release()
    {
        version++;
        target = null;
        onUpdate = onComplete = null;
        easeCurve = null;
    }

    /// <summary>Whether a finished tween of this kind goes back to the pool.</summary>
    internal virtual bool Recyclable => true;

    internal object? Target => target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    internal float Duration => duration;

    /// <summary>False once the tween has completed or was killed.</summary>
    internal bool IsActive { get; set; }

    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    internal void Kill(bool complete)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (loops >= 0) Goto(TotalDuration);
            else
            {
                if (!started) { started = true; Startup(); }
                Apply(EndOfLoop(lastLoop));
                completeFired = true;
                Run(onComplete, "onComplete");
            }
        }
        IsActive = false;
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows the state at <paramref name="position"/> seconds into one loop (0..<see cref="Duration"/>).</summary>
    private protected abstract void Apply(float position);

    /// <summary>Puts the state back to the start of a loop before a restart.</summary>
    private protected virtual void Rewind() { }

    /// <summary>Whether the tween's target, or anything it animates, is gone.</summary>
    internal virtual bool TargetGone => IsGone(target);

    internal static bool IsGone(object? o) => o switch
    {
        Component c => c.IsDestroyed,
        Transform t => t.sceneObject.IsDestroyed,
        SceneObject s => s.IsDestroyed,
        _ => false,
    };

    internal virtual bool Animates(object o) => ReferenceEquals(target, o);

    /// <summary>Eased progress 0..1 (or beyond, for back eases) at a position within one loop.</summary>
    private protected float Progress(float position)
    {
        float t = duration > 0f ? Math.Clamp(position / duration, 0f, 1f) : 1f;
        return easeCurve != null ? easeCurve.Evaluate(t) : Easing.Evaluate(ease, t);
    }

    internal void Tick(float deltaTime)
    {
        elapsed += deltaTime;
        double total = TotalDuration;
        if (elapsed >= total - 1e-5) elapsed = total;
        Goto(elapsed);
        if (elapsed >= total) IsActive = false;
    }

    /// <summary>Shows the state <paramref name="time"/> seconds after the tween began, delay and loops included.</summary>
    internal void Goto(double time)
    {
        if (time == lastTime) return;
        lastTime = time;
        if (time < delay && !started) return;
        long before = AllocationWatch.Begin();
        if (!started) { started = true; Startup(); }
        double t = Math.Max(0.0, time - delay);
        int loop;
        double local;
        if (duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 0;
        }
        else
        {
            loop = (int)Math.Floor(t / duration);
            local = t - (double)loop * duration;
            if (loops >= 0 && loop >= loops) { loop = loops - 1; local = duration; }
        }
        while (lastLoop < loop)
        {
            Apply(EndOfLoop(lastLoop));
            if (loopType == LoopType.Restart) Rewind();
            lastLoop++;
        }
        if (loop < lastLoop) lastLoop = loop;
        Apply(loopType == LoopType.Yoyo && (loop & 1) == 1 ? (float)(duration - local) : (float)local);
        AllocationWatch.End(before, AppliedBy, "tween");
        Run(onUpdate, "onUpdate");
        bool done = time >= TotalDuration;
        if (done && !completeFired)
        {
            completeFired = true;
            Run(onComplete, "onComplete");
        }
        else if (!done) completeFired = false;
    }

    /// <summary>Runs a callback of the caller's, telling the allocation watch about it by the callback itself.</summary>
    internal static void Run(Action? callback, string step)
    {
        if (callback == null) return;
        long before = AllocationWatch.Begin();
        callback();
        AllocationWatch.End(before, callback, step);
    }

    /// <summary>What to name as the allocator when showing a state allocates: the setter of the caller's, or the target.</summary>
    private protected virtual object AppliedBy => target ?? this;

    float EndOfLoop(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1 ? 0f : duration;

    /// <summary>Takes a tween into a sequence, which drives it from then on.</summary>
    internal void Adopt()
    {
        if (nested) throw new InvalidOperationException("the tween is already in a sequence");
        if (started) throw new InvalidOperationException("a running tween cannot join a sequence");
        if (loops < 0)
        {
            Log.Warn("a tween with endless loops joined a sequence; it plays once there");
            loops = 1;
        }
        nested = true;
    }
}
