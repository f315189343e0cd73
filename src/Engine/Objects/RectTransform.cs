using System.Numerics;

namespace Wheelhouse.Engine.Objects;

/// <summary>
/// A UI rectangle: anchors and pivot in the parent's rectangle (0..1, y up), anchored position and size delta
/// in canvas units. Sibling order is draw order: later siblings draw on top.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    internal RectTransform(SceneObject owner) : base(owner) { }

    /// <summary>Width and height in canvas units, given the parent rectangle.</summary>
    public Vector2 Size(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    /// <summary>Stretches to fill the parent, with optional insets.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero; sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    public void Anchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = anchor; pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = position; sizeDelta = size;
    }

    /// <summary>
    /// Whether this rectangle is a layout root: a canvas (whose rectangle is the whole canvas, whatever its own anchors say)
    /// or a UI object without a UI parent.
    /// </summary>
    public bool IsLayoutRoot => parent is not RectTransform || sceneObject.GetComponentOnSelf<ICanvasRoot>() != null;

    /// <summary>
    /// Size in canvas units and the matrix from this rectangle's own space (origin at its pivot, y up, canvas units) to
    /// the canvas (origin at its lower-left corner). Parents' scales and rotations carry over to their children.
    /// </summary>
    public (Vector2 size, Matrix4x4 toCanvas) CanvasSpace(Vector2 canvasSize)
    {
        if (IsLayoutRoot) return RootSpace(canvasSize);
        var pr = (RectTransform)parent!;
        var (pSize, pToCanvas) = pr.CanvasSpace(canvasSize);
        return PlaceIn(pSize, pr.pivot, pToCanvas);
    }

    /// <summary>The whole canvas as a root rectangle.</summary>
    public (Vector2 size, Matrix4x4 toCanvas) RootSpace(Vector2 canvasSize) =>
        (canvasSize, Matrix4x4.CreateTranslation(canvasSize.X * pivot.X, canvasSize.Y * pivot.Y, 0f));

    /// <summary>Places this rectangle in a parent of <paramref name="parentSize"/> whose own space maps by <paramref name="parentTo"/>.</summary>
    public (Vector2 size, Matrix4x4 to) PlaceIn(Vector2 parentSize, Vector2 parentPivot, in Matrix4x4 parentTo)
    {
        var size = Size(parentSize);
        var pivotPos = -parentPivot * parentSize + parentSize * Vector2.Lerp(anchorMin, anchorMax, pivot) + anchoredPosition
                       + new Vector2(localPosition.X, localPosition.Y);
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(pivotPos.X, pivotPos.Y, 0f);
        return (size, local * parentTo);
    }

    /// <summary>This rectangle in its own space: lower-left corner (minus pivot times size) and size.</summary>
    public (Vector2 min, Vector2 size) LocalRect(Vector2 size) => (-pivot * size, size);

    /// <summary>
    /// Lower-left corner and size in canvas units (y up) of the box around this rectangle, walking the parent rectangles
    /// up to the canvas, whose rectangle is <paramref name="canvasSize"/>. Local x/y position adds to the anchored
    /// position; scales (own and parents') scale about the pivots; without rotation the box is the rectangle itself.
    /// </summary>
    public (Vector2 min, Vector2 size) CanvasRect(Vector2 canvasSize)
    {
        var (size, to) = CanvasSpace(canvasSize);
        return Bounds(size, to);
    }

    /// <summary>The axis-aligned box around a rectangle of <paramref name="size"/> mapped by <paramref name="to"/>.</summary>
    public (Vector2 min, Vector2 size) Bounds(Vector2 size, in Matrix4x4 to)
    {
        var min = -pivot * size;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var corner = min + size * new Vector2(i & 1, i >> 1);
            var p = Vector3.Transform(new Vector3(corner, 0f), to);
            var q = new Vector2(p.X, p.Y);
            lo = Vector2.Min(lo, q); hi = Vector2.Max(hi, q);
        }
        return (lo, hi - lo);
    }
}

/// <summary>Marks the component that roots a UI tree (the canvas); its rectangle is the whole canvas.</summary>
public interface ICanvasRoot { }
