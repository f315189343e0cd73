using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>
/// A banner strip for the garage at the bottom (or top) of the window. A collapsible one opens tall and folds down to
/// the strip when its fold button is pressed (by itself after a few seconds). While the player has the steering wheel
/// or a lever joystick to work, or a screen is up (a shop's cards, a prize's buttons), it stays folded, so it never
/// covers them.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    public const int SortingOrder = 31000;
    const float StripHeight = 90f, ExpandedHeight = 290f;

    RectTransform frame = null!;
    SceneObject extra = null!;
    Button fold = null!;

    public bool Expanded { get; private set; }
    public Button FoldButton => fold;

    public static HouseBanner Create(string name, bool top, bool expanded)
    {
        var root = OverlayUi.Canvas(name, SortingOrder);
        var banner = root.AddComponent<HouseBanner>();
        banner.Build(root.transform, top);
        banner.ShowAgain(expanded);
        return banner;
    }

    const float FoldsAfter = 3f;
    float foldAt;

    /// <summary>Shows the banner as a newly loaded one: a collapsible one opens tall and folds by itself after a few seconds.</summary>
    public void ShowAgain(bool expanded)
    {
        SetExpanded(expanded);
        foldAt = Time.unscaledTime + FoldsAfter;
    }

    void Build(Transform root, bool top)
    {
        float edge = top ? 1f : 0f;
        var image = OverlayUi.Panel(root, "Frame", OverlayUi.Ink, new(0, edge), new(1, edge));
        frame = image.rectTransform;
        frame.pivot = new Vector2(0.5f, edge);
        Transform f = frame;
        OverlayUi.Panel(f, "Badge", OverlayUi.Accent, new(0, 1), new(0, 1), new(70, -StripHeight / 2), new(96, 68), corner: 16);
        OverlayUi.Text(f, "BadgeText", "AD", 34, OverlayUi.Ink, new(0, 1), new(0, 1), new(70, -StripHeight / 2), new(96, 68), bold: true);
        OverlayUi.Text(f, "Line", "Wheelhouse Garage - new wheels in stock!", 32, OverlayUi.Paper, new(0.5f, 1), new(0.5f, 1), new(40, -StripHeight / 2), new(560, 60));
        extra = OverlayUi.Rect(f, "Expanded", Vector2.Zero, new(1, 1), Vector2.Zero, new(0, -StripHeight));
        var e = extra.transform;
        OverlayUi.Text(e, "Headline", "Make every truck your own", 44, OverlayUi.Accent, new(0.5f, 0.68f), new(0.5f, 0.68f), Vector2.Zero, new(640, 60), bold: true);
        OverlayUi.Text(e, "Body", "Paint, bodies, wheels and cargo wait in the garage.", 30, OverlayUi.Paper, new(0.5f, 0.3f), new(0.5f, 0.3f), Vector2.Zero, new(640, 50));
        fold = OverlayUi.Button(f, "FoldButton", "v", OverlayUi.Paper, new(1, 1), new(-50, 36), new(80, 56), Collapse);
    }

    void SetExpanded(bool value)
    {
        Expanded = value;
        frame.sizeDelta = new Vector2(0, value ? ExpandedHeight : StripHeight);
        extra.SetActive(value);
        fold.sceneObject.SetActive(value);
    }

    protected override void Update()
    {
        if (Expanded && (Time.unscaledTime >= foldAt || SomethingToWork())) Collapse();
    }

    static bool SomethingToWork() =>
        SteeringWheel.instance is { isActiveAndEnabled: true } || Joystick.instance is { isActiveAndEnabled: true }
        || App.FindObjectOfType<GameUI>() is { ActiveCount: > 0 };

    public void Collapse()
    {
        if (!IsDestroyed && Expanded) SetExpanded(false);
    }

    public void SetVisible(bool visible)
    {
        if (!IsDestroyed) sceneObject.SetActive(visible);
    }

    public void Destroy()
    {
        if (!IsDestroyed) SceneObject.Destroy(sceneObject);
    }
}
