using System.Collections.Concurrent;

namespace Wheelhouse.Engine.Scheduling;

/// <summary>
/// What a routine may yield: null (the next frame), a wait below, another IEnumerator (run nested, then go on),
/// or a <see cref="Routine"/> (wait until it ends). Anything else is an error that stops the routine. A wait holds no
/// state of its own (the routine keeps when it began), so one wait may be yielded again and by many routines.
/// </summary>
public abstract class Wait
{
    const int MostKeptSeconds = 256;
    // Waits of the same length are the same wait, so a routine that waits a second each time allocates nothing.
    static readonly ConcurrentDictionary<(float, bool), Wait> KeptSeconds = new();

    public static Wait Seconds(float seconds) => OfSeconds(seconds, false);
    public static Wait RealSeconds(float seconds) => OfSeconds(seconds, true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());
    /// <summary>Waits until the next physics step has run.</summary>
    public static Wait FixedStep() => WaitFixedStep.Instance;

    static Wait OfSeconds(float seconds, bool real)
    {
        if (KeptSeconds.TryGetValue((seconds, real), out var kept)) return kept;
        var wait = new WaitSeconds(seconds, real);
        return KeptSeconds.Count < MostKeptSeconds ? KeptSeconds.GetOrAdd((seconds, real), wait) : wait;
    }

    /// <summary>Called when a routine yields the wait; what it returns is handed back to <see cref="Done"/>.</summary>
    internal abstract float Begin();
    internal abstract bool Done(float begun);
    /// <summary>Whether a wait that is over as soon as it begins still takes the routine to the next frame.</summary>
    internal virtual bool TakesAFrame => false;
}

sealed class WaitSeconds(float seconds, bool real) : Wait
{
    float Now => real ? Time.unscaledTime : App.Current.Clock.GameTime;
    internal override float Begin() => Now + seconds;
    internal override bool Done(float until) => Now >= until - 1e-5f;
    internal override bool TakesAFrame => true;
}

sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override float Begin() => 0f;
    internal override bool Done(float begun) => condition();
}

sealed class WaitFixedStep : Wait
{
    internal static readonly WaitFixedStep Instance = new();
    internal override float Begin() => Time.fixedTime;
    internal override bool Done(float at) => Time.fixedTime > at;
    internal override bool TakesAFrame => true;
}
