using System.Numerics;

namespace Wheelhouse.Engine.Tweening;

/// <summary>Tweens started from the things they animate: transform.DOMove(target, seconds) and the like.</summary>
public static class TweenExtensions
{
    static ValueTween<T> Targeted<T>(ValueTween<T> tween, object target) => tween.SetTarget(target);

    public static ValueTween<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Targeted(Tween.To(() => t.position, v => t.position = v, end, duration), t);

    public static ValueTween<float> DOMoveX(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.position.X, x => t.position = t.position with { X = x }, end, duration), t);

    public static ValueTween<float> DOMoveY(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.position.Y, y => t.position = t.position with { Y = y }, end, duration), t);

    public static ValueTween<float> DOMoveZ(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.position.Z, z => t.position = t.position with { Z = z }, end, duration), t);

    public static ValueTween<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Targeted(Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration), t);

    public static ValueTween<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, end, duration), t);

    public static ValueTween<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, end, duration), t);

    public static ValueTween<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Targeted(Tween.To(() => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, end, duration), t);

    /// <summary>Turns to world Euler angles (degrees), each axis the short way.</summary>
    public static ValueTween<Vector3> DORotate(this Transform t, Vector3 endEuler, float duration) =>
        Targeted(new EulerTween(() => t.eulerAngles, v => t.eulerAngles = v, endEuler, duration), t);

    /// <summary>Turns to local Euler angles (degrees), each axis the short way.</summary>
    public static ValueTween<Vector3> DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        Targeted(new EulerTween(() => t.localEulerAngles, v => t.localEulerAngles = v, endEuler, duration), t);

    public static ValueTween<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Targeted(Tween.To(() => t.localScale, v => t.localScale = v, end, duration), t);

    public static ValueTween<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Moves through world points on a smooth curve, starting from the current position.</summary>
    public static Tween DOPath(this Transform t, IEnumerable<Vector3> waypoints, float duration) => new PathTween(t, waypoints, duration, false);

    /// <summary>Moves through local points on a smooth curve, starting from the current local position.</summary>
    public static Tween DOLocalPath(this Transform t, IEnumerable<Vector3> waypoints, float duration) => new PathTween(t, waypoints, duration, true);

    public static ValueTween<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Targeted(Tween.To(() => t.anchoredPosition, v => t.anchoredPosition = v, end, duration), t);

    public static ValueTween<float> DOAnchorPosX(this RectTransform t, float end, float duration) =>
        Targeted(Tween.To(() => t.anchoredPosition.X, x => t.anchoredPosition.X = x, end, duration), t);

    public static ValueTween<float> DOAnchorPosY(this RectTransform t, float end, float duration) =>
        Targeted(Tween.To(() => t.anchoredPosition.Y, y => t.anchoredPosition.Y = y, end, duration), t);

    public static ValueTween<Vector2> DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Targeted(Tween.To(() => t.sizeDelta, v => t.sizeDelta = v, end, duration), t);

    /// <summary>Tweens the colour's alpha.</summary>
    public static ValueTween<float> DOFade(this IColored c, float endAlpha, float duration) =>
        Targeted(Tween.To(() => c.color.a, a => c.color = c.color with { a = a }, endAlpha, duration), c);

    public static ValueTween<Color> DOColor(this IColored c, Color end, float duration) =>
        Targeted(Tween.To(() => c.color, v => c.color = v, end, duration), c);

    /// <summary>Stops the tweens of this transform; see <see cref="Tween.Kill(object, bool)"/>.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}
