using System.Numerics;

namespace Wheelhouse.Engine;

/// <summary>Roots a UI tree drawn over the 3D view, laid out on a reference canvas scaled to the window.</summary>
public sealed class Canvas : Behaviour, ICanvasRoot
{
    public const float ReferenceWidth = 720f, ReferenceHeight = 1280f;

    /// <summary>Higher draws on top of lower.</summary>
    public int sortingOrder;
    public Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);
    /// <summary>0 scales with the window's width, 1 with its height, in between blends the two.</summary>
    public float matchWidthOrHeight = 0.5f;
}
