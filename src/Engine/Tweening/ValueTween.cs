namespace Wheelhouse.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    private protected T start = default!, end;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration, Ease.OutQuad)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        Register();
    }

    private protected override void Startup() => start = getter();

    private protected override void Apply(float position) => setter(lerp(start, end, Progress(position)));
}

/// <summary>A rotation tween over Euler degrees that turns each axis the short way.</summary>
sealed class EulerTween(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 end, float duration)
    : ValueTween<System.Numerics.Vector3>(getter, setter, end, duration, Lerps.Vector3)
{
    private protected override void Startup()
    {
        base.Startup();
        end = start + new System.Numerics.Vector3(
            EulerMath.DeltaAngle(start.X, end.X), EulerMath.DeltaAngle(start.Y, end.Y), EulerMath.DeltaAngle(start.Z, end.Z));
    }
}

/// <summary>Unclamped interpolations, so that back eases overshoot.</summary>
static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<int, int, float, int> Int = static (a, b, t) => (int)(a + (b - a) * (double)t);
    public static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2, float, System.Numerics.Vector2> Vector2 =
        static (a, b, t) => a + (b - a) * t;
    public static readonly Func<System.Numerics.Vector3, System.Numerics.Vector3, float, System.Numerics.Vector3> Vector3 =
        static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
