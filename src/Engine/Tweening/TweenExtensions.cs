/*
 * Turns calls on transforms, rect transforms and coloured objects into pooled tweens that move,
 * turn, scale, resize or recolour them. The value methods pair an accessor with an end value and
 * go through ValueTween.Start, which rents a tween from App.Current.Tweens, makes the object its
 * target and queues it; the two path methods go to PathTween instead. The first step comes in a
 * later frame than the call, and the start value is read by the tween's Startup, not here.
 * TweenSystem's constructor forces the accessors to be built, so they exist before play.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// Tweens started from the things they animate: transform.DOMove(target, seconds) and the like. Each reads and writes
/// its value through one shared accessor, so starting one makes no closure.
/// </summary>
public static class TweenExtensions
{
    /// <summary>
    /// The cast from object holds because the extension methods that pass this accessor accept a
    /// Transform as owner; a new caller must keep that pairing.
    /// </summary>
    static readonly Accessor<Vector3> Position = new(static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v);
    /// <summary>
    /// Writes the whole vector back with X replaced, taking Y and Z as they are at that moment: (1,
    /// 2, 3) with x = 5 becomes (5, 2, 3). Tweens of different axes can therefore run together on
    /// one transform.
    /// </summary>
    static readonly Accessor<float> PositionX = new(static o => ((Transform)o).position.X, static (o, x) => { var t = (Transform)o; t.position = t.position with { X = x }; });
    static readonly Accessor<float> PositionY = new(static o => ((Transform)o).position.Y, static (o, y) => { var t = (Transform)o; t.position = t.position with { Y = y }; });
    static readonly Accessor<float> PositionZ = new(static o => ((Transform)o).position.Z, static (o, z) => { var t = (Transform)o; t.position = t.position with { Z = z }; });
    static readonly Accessor<Vector3> LocalPosition = new(static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v);
    static readonly Accessor<float> LocalX = new(static o => ((Transform)o).localPosition.X, static (o, x) => { var t = (Transform)o; t.localPosition = t.localPosition with { X = x }; });
    static readonly Accessor<float> LocalY = new(static o => ((Transform)o).localPosition.Y, static (o, y) => { var t = (Transform)o; t.localPosition = t.localPosition with { Y = y }; });
    static readonly Accessor<float> LocalZ = new(static o => ((Transform)o).localPosition.Z, static (o, z) => { var t = (Transform)o; t.localPosition = t.localPosition with { Z = z }; });
    /// <summary>
    /// Used through Turn, not Of, so that the end angle is adjusted before the first write.
    /// </summary>
    static readonly Accessor<Vector3> Euler = new(static o => ((Transform)o).eulerAngles, static (o, v) => ((Transform)o).eulerAngles = v);
    static readonly Accessor<Vector3> LocalEuler = new(static o => ((Transform)o).localEulerAngles, static (o, v) => ((Transform)o).localEulerAngles = v);
    static readonly Accessor<Vector3> Scale = new(static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v);
    static readonly Accessor<Vector2> Anchored = new(static o => ((RectTransform)o).anchoredPosition, static (o, v) => ((RectTransform)o).anchoredPosition = v);
    /// <summary>
    /// Assigns the component in place, which compiles because anchoredPosition is a variable and
    /// not a value-returning property; making it such a property would need the copy-and-replace
    /// form used for position.
    /// </summary>
    static readonly Accessor<float> AnchoredX = new(static o => ((RectTransform)o).anchoredPosition.X, static (o, x) => ((RectTransform)o).anchoredPosition.X = x);
    static readonly Accessor<float> AnchoredY = new(static o => ((RectTransform)o).anchoredPosition.Y, static (o, y) => ((RectTransform)o).anchoredPosition.Y = y);
    static readonly Accessor<Vector2> SizeDelta = new(static o => ((RectTransform)o).sizeDelta, static (o, v) => ((RectTransform)o).sizeDelta = v);
    /// <summary>
    /// IColored.color is a property handing out a struct, so the colour is copied with a new alpha
    /// and set again. Red, green and blue keep their present values, even if something else changed
    /// them since the last step.
    /// </summary>
    static readonly Accessor<float> Alpha = new(static o => ((IColored)o).color.a, static (o, a) => { var c = (IColored)o; c.color = c.color with { a = a }; });
    static readonly Accessor<Color> Colour = new(static o => ((IColored)o).color, static (o, v) => ((IColored)o).color = v);

    /// <summary>
    /// The type argument in Start names the pooled kind to rent and can't be inferred, as no
    /// parameter mentions it. Rent throws for a kind that TweenSystem's constructor did not stock.
    /// </summary>
    static TweenHandle Of(object owner, Accessor<float> access, float end, float duration) =>
        ValueTween<float>.Start<ValueTween<float>>(owner, access, end, duration, Lerps.Float);

    static TweenHandle Of(object owner, Accessor<Vector2> access, Vector2 end, float duration) =>
        ValueTween<Vector2>.Start<ValueTween<Vector2>>(owner, access, end, duration, Lerps.Vector2);

    static TweenHandle Of(object owner, Accessor<Vector3> access, Vector3 end, float duration) =>
        ValueTween<Vector3>.Start<ValueTween<Vector3>>(owner, access, end, duration, Lerps.Vector3);

    /// <summary>
    /// Rents an EulerTween, whose Startup replaces the end with the start plus the shortest
    /// difference per axis: from 350 to 10 degrees the end becomes 370, a turn of 20 and not 340
    /// back.
    /// </summary>
    static TweenHandle Turn(Transform t, Accessor<Vector3> access, Vector3 endEuler, float duration) =>
        ValueTween<Vector3>.Start<EulerTween>(t, access, endEuler, duration, Lerps.Vector3);

    public static TweenHandle DOMove(this Transform t, Vector3 end, float duration) => Of(t, Position, end, duration);
    public static TweenHandle DOMoveX(this Transform t, float end, float duration) => Of(t, PositionX, end, duration);
    public static TweenHandle DOMoveY(this Transform t, float end, float duration) => Of(t, PositionY, end, duration);
    public static TweenHandle DOMoveZ(this Transform t, float end, float duration) => Of(t, PositionZ, end, duration);
    public static TweenHandle DOLocalMove(this Transform t, Vector3 end, float duration) => Of(t, LocalPosition, end, duration);
    public static TweenHandle DOLocalMoveX(this Transform t, float end, float duration) => Of(t, LocalX, end, duration);
    public static TweenHandle DOLocalMoveY(this Transform t, float end, float duration) => Of(t, LocalY, end, duration);
    public static TweenHandle DOLocalMoveZ(this Transform t, float end, float duration) => Of(t, LocalZ, end, duration);

    /// <summary>Turns to world Euler angles (degrees), each axis the short way.</summary>
    public static TweenHandle DORotate(this Transform t, Vector3 endEuler, float duration) => Turn(t, Euler, endEuler, duration);

    /// <summary>Turns to local Euler angles (degrees), each axis the short way.</summary>
    public static TweenHandle DOLocalRotate(this Transform t, Vector3 endEuler, float duration) => Turn(t, LocalEuler, endEuler, duration);

    public static TweenHandle DOScale(this Transform t, Vector3 end, float duration) => Of(t, Scale, end, duration);
    /// <summary>
    /// Gives the three axes the same end, so a scale of (1, 2, 1) tweened to 2 ends at (2, 2, 2).
    /// The end is an absolute scale, not a factor on the current one.
    /// </summary>
    public static TweenHandle DOScale(this Transform t, float end, float duration) => Of(t, Scale, new Vector3(end), duration);

    /// <summary>Moves through world points on a smooth curve, starting from the current position.</summary>
    public static TweenHandle DOPath(this Transform t, IEnumerable<Vector3> waypoints, float duration) => PathTween.Start(t, waypoints, duration, false);

    /// <summary>Moves through local points on a smooth curve, starting from the current local position.</summary>
    public static TweenHandle DOLocalPath(this Transform t, IEnumerable<Vector3> waypoints, float duration) => PathTween.Start(t, waypoints, duration, true);

    public static TweenHandle DOAnchorPos(this RectTransform t, Vector2 end, float duration) => Of(t, Anchored, end, duration);
    public static TweenHandle DOAnchorPosX(this RectTransform t, float end, float duration) => Of(t, AnchoredX, end, duration);
    public static TweenHandle DOAnchorPosY(this RectTransform t, float end, float duration) => Of(t, AnchoredY, end, duration);
    /// <summary>
    /// FlowLayout rearranges by itself when its count of active children changes, not their sizes,
    /// so resizing a child this way leaves its neighbours in place until Arrange runs.
    /// </summary>
    public static TweenHandle DOSizeDelta(this RectTransform t, Vector2 end, float duration) => Of(t, SizeDelta, end, duration);

    /// <summary>Tweens the colour's alpha.</summary>
    public static TweenHandle DOFade(this IColored c, float endAlpha, float duration) => Of(c, Alpha, endAlpha, duration);

    /// <summary>
    /// Interpolates alpha along with the other channels, so an end colour with alpha 1 brings a
    /// faded object back to opaque, and a DOFade running on the same object writes the same
    /// channel.
    /// </summary>
    public static TweenHandle DOColor(this IColored c, Color end, float duration) =>
        ValueTween<Color>.Start<ValueTween<Color>>(c, Colour, end, duration, Lerps.Color);

    /// <summary>Stops the tweens of this transform; see <see cref="Tween.Kill(object, bool)"/>.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}
