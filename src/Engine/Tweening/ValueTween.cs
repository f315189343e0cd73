using System.Numerics;

namespace Wheelhouse.Engine.Tweening;

/// <summary>Reads and writes one value of an object, shared by every tween of that value: a tween of it needs no closure.</summary>
public sealed class Accessor<T>(Func<object, T> read, Action<object, T> write)
{
    internal readonly Func<object, T> read = read;
    internal readonly Action<object, T> write = write;
}

/// <summary>
/// A tween of one value, read and written either through a getter and setter of the caller's or through an
/// <see cref="Accessor{T}"/> on the object it animates.
/// </summary>
public class ValueTween<T> : Tween
{
    Func<T>? getter;
    Action<T>? setter;
    object? owner;
    Accessor<T>? access;
    Func<T, T, float, T> lerp = null!;
    private protected T start = default!, end = default!;

    internal static TweenHandle Start(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        var system = App.Current.Tweens;
        var tween = system.Rent<ValueTween<T>>();
        tween.Begin(end, duration, lerp);
        tween.getter = getter;
        tween.setter = setter;
        return system.Start(tween);
    }

    /// <summary>A tween of <paramref name="owner"/>'s value, tied to it as its target.</summary>
    internal static TweenHandle Start<TTween>(object owner, Accessor<T> access, T end, float duration, Func<T, T, float, T> lerp)
        where TTween : ValueTween<T>
    {
        var system = App.Current.Tweens;
        var tween = system.Rent<TTween>();
        tween.Begin(end, duration, lerp);
        tween.owner = owner;
        tween.access = access;
        tween.target = owner;
        return system.Start(tween);
    }

    void Begin(T end, float duration, Func<T, T, float, T> lerp)
    {
        Reset(duration, Ease.OutQuad);
        this.end = end;
        this.lerp = lerp;
    }

    internal override void Release()
    {
        base.Release();
        getter = null;
        setter = null;
        owner = null;
        access = null;
        start = end = default!;
    }

    T Value
    {
        get => access != null ? access.read(owner!) : getter!();
        set
        {
            if (access != null) access.write(owner!, value);
            else setter!(value);
        }
    }

    private protected override void Startup() => start = Value;

    private protected override object AppliedBy => (object?)setter ?? owner ?? this;

    private protected override void Apply(float position) => Value = lerp(start, end, Progress(position));
}

/// <summary>A rotation tween over Euler degrees that turns each axis the short way.</summary>
sealed class EulerTween : ValueTween<Vector3>
{
    private protected override void Startup()
    {
        base.Startup();
        end = start + new Vector3(EulerMath.DeltaAngle(start.X, end.X), EulerMath.DeltaAngle(start.Y, end.Y), EulerMath.DeltaAngle(start.Z, end.Z));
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
