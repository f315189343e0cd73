namespace Wheelhouse.Engine.Tweening;

/// <summary>Chained settings of a tween; each returns the handle itself and does nothing once the tween is reused.</summary>
public static class TweenSettings
{
    /// <summary>The ease of the tween; tweens default to <see cref="Ease.OutQuad"/>, sequences to Linear.</summary>
    public static TweenHandle SetEase(this TweenHandle handle, Ease ease)
    {
        if (handle.Live is { } tween)
        {
            tween.ease = ease;
            tween.easeCurve = null;
        }
        return handle;
    }

    /// <summary>Eases by a curve over 0..1 (progress in, eased progress out).</summary>
    public static TweenHandle SetEase(this TweenHandle handle, AnimationCurve curve)
    {
        if (handle.Live is { } tween) tween.easeCurve = curve;
        return handle;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public static TweenHandle SetDelay(this TweenHandle handle, float seconds)
    {
        if (handle.Live is { } tween) tween.delay = Math.Max(0f, seconds);
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops forever.</summary>
    public static TweenHandle SetLoops(this TweenHandle handle, int loops, LoopType type = LoopType.Restart)
    {
        if (handle.Live is { } tween)
        {
            tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween.loopType = type;
        }
        return handle;
    }

    /// <summary>Runs on real time, so it plays while the game's time scale is 0.</summary>
    public static TweenHandle SetUnscaledTime(this TweenHandle handle, bool unscaled = true)
    {
        if (handle.Live is { } tween) tween.unscaled = unscaled;
        return handle;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: it stops when that is destroyed and Tween.Kill(target) finds it.</summary>
    public static TweenHandle SetTarget(this TweenHandle handle, object target)
    {
        if (handle.Live is { } tween) tween.target = target;
        return handle;
    }

    /// <summary>Called after every step of the tween.</summary>
    public static TweenHandle OnUpdate(this TweenHandle handle, Action action)
    {
        if (handle.Live is { } tween) tween.onUpdate += action;
        return handle;
    }

    /// <summary>Called once the tween reaches its end (also by Kill with complete); not when it is killed or its target dies.</summary>
    public static TweenHandle OnComplete(this TweenHandle handle, Action action)
    {
        if (handle.Live is { } tween) tween.onComplete += action;
        return handle;
    }
}
