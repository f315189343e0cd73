using System.Numerics;

namespace Wheelhouse.Engine.Tweening;

public abstract partial class Tween
{
    static TweenSystem Running => App.Current.Tweens;

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public static TweenHandle Sequence() => Running.Start(Running.Rent<Sequence>().Begin());

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        ValueTween<float>.Start(getter, setter, end, duration, Lerps.Float);

    /// <summary>A whole-number tween; each value is the interpolated one truncated toward zero.</summary>
    public static TweenHandle To(Func<int> getter, Action<int> setter, int end, float duration) =>
        ValueTween<int>.Start(getter, setter, end, duration, Lerps.Int);

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        ValueTween<Vector2>.Start(getter, setter, end, duration, Lerps.Vector2);

    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        ValueTween<Vector3>.Start(getter, setter, end, duration, Lerps.Vector3);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        ValueTween<Color>.Start(getter, setter, end, duration, Lerps.Color);

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> from now.</summary>
    public static TweenHandle Delay(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>
    /// Stops every tween of <paramref name="target"/> (and every sequence holding one); with <paramref name="complete"/>
    /// they first jump to their end. Returns how many were stopped.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Running.Kill(target, complete);
}
