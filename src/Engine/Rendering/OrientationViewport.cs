namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// The viewport of the camera on the same object: as set on the camera while the window is taller than wide, and
/// <see cref="landscape"/> while it is wider than tall, switched whenever the window crosses between the two.
/// </summary>
public sealed class OrientationViewport : Behaviour
{
    public Rect landscape = Rect.Unit;
    SceneCamera? view;
    Rect portrait;
    bool? appliedLandscape;

    protected internal override void Awake()
    {
        view = GetComponent<SceneCamera>();
        if (view != null) portrait = view.rect;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void Update() => Apply();

    void Apply()
    {
        if (view == null) return;
        bool wide = OrientationLayout.IsLandscape(App.Current.Platform.ScreenSize);
        if (appliedLandscape == wide) return;
        appliedLandscape = wide;
        view.rect = wide ? landscape : portrait;
    }
}
