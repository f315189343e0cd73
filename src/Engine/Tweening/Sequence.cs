namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: Append puts a tween after everything so far, Join starts it with the
/// previous one, Insert at a given second. The sequence drives its tweens; its own ease (Linear unless set) shapes
/// its time, and its loops replay the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public readonly float start = start;
        public readonly Tween? tween = tween;
        public readonly Action? callback = callback;
        public bool fired;
        public float End => tween == null ? start : start + (float)tween.TotalDuration;
    }

    readonly List<Entry> entries = new();
    float lastInsertStart, lastPosition;
    bool began;

    internal Sequence() : base(0f, Ease.Linear) => Register();

    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertStart, tween);

    public Sequence Insert(float atSecond, Tween tween)
    {
        RequireNotStarted();
        tween.Adopt();
        var entry = new Entry(Math.Max(0f, atSecond), tween, null);
        entries.Add(entry);
        lastInsertStart = entry.start;
        duration = Math.Max(duration, entry.End);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atSecond, Action callback)
    {
        RequireNotStarted();
        entries.Add(new Entry(Math.Max(0f, atSecond), null, callback));
        duration = Math.Max(duration, atSecond);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireNotStarted();
        duration += Math.Max(0f, seconds);
        return this;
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

    private protected override void Apply(float position) => MoveTo(duration > 0f ? duration * Progress(position) : 0f);

    private protected override void Rewind()
    {
        MoveTo(0f);
        foreach (var e in entries) e.fired = false;
    }

    /// <summary>Brings every tween crossed since the last position to the new one, in timeline order.</summary>
    void MoveTo(float position)
    {
        if (position >= lastPosition)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.callback != null)
                {
                    if (!e.fired && e.start <= position) { e.fired = true; e.callback(); }
                }
                else if (e.start <= position && e.End >= lastPosition && e.tween!.IsActive)
                    e.tween.Goto(Math.Clamp(position - e.start, 0.0, e.tween.TotalDuration));
            }
        }
        else
        {
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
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
