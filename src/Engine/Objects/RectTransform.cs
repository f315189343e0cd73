using System.Numerics;

namespace Wheelhouse.Engine;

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
    /// Lower-left corner and size in canvas units (y up), walking the parent rectangles up to the canvas,
    /// whose rectangle is <paramref name="canvasSize"/>. Local x/y position adds to the anchored position;
    /// local scale scales about the pivot.
    /// </summary>
    public (Vector2 min, Vector2 size) CanvasRect(Vector2 canvasSize)
    {
        Vector2 pMin = Vector2.Zero, pSize = canvasSize;
        if (parent is RectTransform pr && sceneObject.GetComponentOnSelf<ICanvasRoot>() == null)
            (pMin, pSize) = pr.CanvasRect(canvasSize);
        var size = Size(pSize) * new Vector2(localScale.X, localScale.Y);
        var pivotPos = pMin + pSize * anchorMin + (anchorMax - anchorMin) * pSize * pivot + anchoredPosition
                       + new Vector2(localPosition.X, localPosition.Y);
        return (pivotPos - size * pivot, size);
    }
}

/// <summary>Marks the component that roots a UI tree (the canvas); its rectangle is the whole canvas.</summary>
public interface ICanvasRoot { }
