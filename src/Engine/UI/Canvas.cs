using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>How a canvas's reference size is fitted to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scale by the window's width, its height or a blend of the two (<see cref="Canvas.matchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>The whole reference size stays on screen; the canvas grows along the window's longer side.</summary>
    Expand,
}

/// <summary>Roots a UI tree drawn over the 3D view, laid out on a reference canvas scaled to the window.</summary>
public sealed class Canvas : Behaviour, ICanvasRoot
{
    public const float ReferenceWidth = 720f, ReferenceHeight = 1280f;

    /// <summary>Higher draws on top of lower.</summary>
    public int sortingOrder;
    public Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);
    public CanvasScaleMode screenMatchMode = CanvasScaleMode.Expand;
    /// <summary>0 scales with the window's width, 1 with its height, in between blends the two.</summary>
    public float matchWidthOrHeight = 0.5f;
    /// <summary>
    /// Its content hides the whole window (an opaque backdrop over all of it): while it is up, the 3D view and the
    /// canvases under it are not drawn, as nothing of them would show.
    /// </summary>
    public bool coversWindow;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => UiLayout.ScaleFactor(this, App.Current.Platform.ScreenSize);

    /// <summary>The canvas rectangle's size in canvas units: the window divided by <see cref="scaleFactor"/>.</summary>
    public Vector2 size => UiLayout.CanvasSize(this, App.Current.Platform.ScreenSize);

    protected internal override void OnEnable() => App.Current.Ui.AddCanvas(this);
    protected internal override void OnDisable() => App.Current.Ui.RemoveCanvas(this);
}
