namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: Append puts a tween after everything so far, Join starts it with the
/// previous one, Insert at a given second. The sequence drives its tweens; its own ease (Linear unless set) shapes
/// its time, and its loops replay the whole timeline. Its tweens go back to the pool with it.
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry(float start, Tween? tween, Action? callback)
    {
        public readonly float start = start;
        public readonly Tween? tween = tween;
        public readonly Action? callback = callback;
        public bool fired;
        public readonly float End => tween == null ? start : start + (float)tween.TotalDuration;
    }

    readonly List<Entry> entries = new(8);
    float lastInsertStart, lastPosition;
    bool began;

    internal Sequence() { }

    internal Sequence Begin()
    {
        Reset(0f, Ease.Linear);
        lastInsertStart = lastPosition = 0f;
        began = false;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        var tweens = App.Current.Tweens;
        foreach (var e in entries) if (e.tween != null) tweens.Recycle(e.tween);
        entries.Clear();
    }

    internal void Insert(float atSecond, Tween tween)
    {
        RequireNotStarted();
        tween.Adopt();
        var entry = new Entry(Math.Max(0f, atSecond), tween, null);
        entries.Add(entry);
        lastInsertStart = entry.start;
        duration = Math.Max(duration, entry.End);
    }

    /// <summary>Where a tween joined now starts: with the tween added last.</summary>
    internal float LastInsertStart => lastInsertStart;

    internal void InsertCallback(float atSecond, Action callback)
    {
        RequireNotStarted();
        entries.Add(new Entry(Math.Max(0f, atSecond), null, callback));
        duration = Math.Max(duration, atSecond);
    }

    internal void AppendInterval(float seconds)
    {
        RequireNotStarted();
        duration += Math.Max(0f, seconds);
    }

    void RequireNotStarted()
    {
        if (began) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    internal override bool TargetGone
    {
        get
        {
            if (IsGone(target)) return true;
            foreach (var e in entries)
                if (e.tween != null && e.tween.TargetGone) return true;
            return false;
        }
    }

    internal override bool Animates(object o)
    {
        if (ReferenceEquals(target, o)) return true;
        foreach (var e in entries)
            if (e.tween != null && e.tween.Animates(o)) return true;
        return false;
    }

    private protected override void Startup() => began = true;

    private protected override object AppliedBy => this;

    private protected override void Apply(float position) => MoveTo(duration > 0f ? duration * Progress(position) : 0f);

    private protected override void Rewind()
    {
        MoveTo(0f);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++) span[i].fired = false;
    }

    /// <summary>Brings every tween crossed since the last position to the new one, in timeline order.</summary>
    void MoveTo(float position)
    {
        // A callback may start other tweens but never change this timeline: it is fixed once the sequence began.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        if (position >= lastPosition)
        {
            for (int i = 0; i < span.Length; i++)
            {
                ref var e = ref span[i];
                if (e.callback != null)
                {
                    if (!e.fired && e.start <= position) { e.fired = true; Run(e.callback, "callback"); }
                }
                else if (e.start <= position && e.End >= lastPosition && e.tween!.IsActive)
                    e.tween.Goto(Math.Clamp(position - e.start, 0.0, e.tween.TotalDuration));
            }
        }
        else
        {
            for (int i = span.Length - 1; i >= 0; i--)
            {
                ref var e = ref span[i];
                if (e.callback != null)
                {
                    if (e.fired && e.start > position) e.fired = false;
                }
                else if (e.start <= lastPosition && e.End >= position && e.tween!.IsActive)
                    e.tween.Goto(Math.Clamp(position - e.start, 0.0, e.tween.TotalDuration));
            }
        }
        lastPosition = position;
    }
}

/// <summary>Building a sequence through its handle; each does nothing once the sequence is reused.</summary>
public static class SequenceBuilding
{
    public static TweenHandle Append(this TweenHandle sequence, TweenHandle tween) =>
        Building(sequence) is { } s ? sequence.Insert(s.Duration, tween) : sequence;

    /// <summary>Starts <paramref name="tween"/> together with the tween added last.</summary>
    public static TweenHandle Join(this TweenHandle sequence, TweenHandle tween) =>
        Building(sequence) is { } s ? sequence.Insert(s.LastInsertStart, tween) : sequence;

    public static TweenHandle Insert(this TweenHandle sequence, float atSecond, TweenHandle tween)
    {
        if (Building(sequence) is not { } s) return sequence;
        s.Insert(atSecond, tween.Live ?? throw new InvalidOperationException("a finished tween cannot join a sequence"));
        return sequence;
    }

    public static TweenHandle AppendCallback(this TweenHandle sequence, Action callback) =>
        Building(sequence) is { } s ? sequence.InsertCallback(s.Duration, callback) : sequence;

    public static TweenHandle InsertCallback(this TweenHandle sequence, float atSecond, Action callback)
    {
        Building(sequence)?.InsertCallback(atSecond, callback);
        return sequence;
    }

    public static TweenHandle AppendInterval(this TweenHandle sequence, float seconds)
    {
        Building(sequence)?.AppendInterval(seconds);
        return sequence;
    }

    static Sequence? Building(TweenHandle handle) => handle.Live switch
    {
        null => null,
        Sequence s => s,
        _ => throw new InvalidOperationException("only a sequence takes tweens and callbacks"),
    };
}
