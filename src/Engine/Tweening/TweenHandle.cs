namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// What a caller keeps of a tween: the tween and the use it was made for. Once the tween has finished and its object
/// has gone on to a later tween, the handle reads as finished and its calls do nothing, so it can never stop or change
/// that later tween.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    readonly Tween? tween;
    readonly int version;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.version;
    }

    /// <summary>The tween while this handle's use of it lasts, else null.</summary>
    internal Tween? Live => tween != null && tween.version == version ? tween : null;

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive => Live is { IsActive: true };

    /// <summary>What the tween animates; <see cref="Tween.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target => Live?.Target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>A wait for routines that ends when the tween has completed or was killed.</summary>
    public Wait WaitForCompletion() => new WaitForTween(this);

    public bool Equals(TweenHandle other) => ReferenceEquals(tween, other.tween) && version == other.version;
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(tween, version);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}

sealed class WaitForTween(TweenHandle tween) : Wait
{
    internal override float Begin() => 0f;
    internal override bool Done(float stamp) => !tween.IsActive;
}
