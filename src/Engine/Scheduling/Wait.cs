namespace Wheelhouse.Engine.Scheduling;

/// <summary>
/// What a routine may yield: null (the next frame), a wait below, another IEnumerator (run nested, then go on),
/// or a <see cref="Routine"/> (wait until it ends). Anything else is an error that stops the routine.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());
    /// <summary>Waits until the next physics step has run.</summary>
    public static Wait FixedStep() => new WaitFixedStep();

    internal abstract void Begin();
    internal abstract bool Done();
}

sealed class WaitSeconds(float seconds, bool real) : Wait
{
    float until;
    internal override void Begin() => until = (real ? Time.unscaledTime : App.Current.Clock.GameTime) + seconds;
    internal override bool Done() => (real ? Time.unscaledTime : App.Current.Clock.GameTime) >= until - 1e-5f;
}

sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin() { }
    internal override bool Done() => condition();
}

sealed class WaitFixedStep : Wait
{
    float at;
    internal override void Begin() => at = Time.fixedTime;
    internal override bool Done() => Time.fixedTime > at;
}
