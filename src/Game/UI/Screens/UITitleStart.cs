using System.Numerics;

namespace Wheelhouse.UI.Screens;

/// <summary>The stage title banner that pops up over the world point where a stage starts.</summary>
public sealed class UITitleStart : UIElement
{
    public const string StateStart = "StateStart";
    public const float ShowSeconds = 2.5f;

    public RectTransform? titleStartStage;
    public Animator? _animTitle;
    public Label? titleStage;
    public SceneCamera? mainCamera;
    public Vector2 screenFactor;
    TweenHandle clearing;
    readonly Action clear;

    public UITitleStart() => clear = () => _animTitle?.SetBool(StateStart, false);

    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    protected override void Awake()
    {
        base.Awake();
        mainCamera = SceneCamera.main;
        // The canvas spans the whole window even where the camera draws only part of it (above the dashboard).
        var screen = App.Current.Platform.ScreenSize;
        float aspect = screen.X > 0f && screen.Y > 0f ? screen.X / screen.Y : mainCamera?.aspect ?? 0.5625f;
        screenFactor = TitlePlacement.ScreenFactor(aspect);
    }

    public void UpdatePositionTitle(Vector3 worldPoint)
    {
        Show();
        if (mainCamera != null && titleStartStage != null)
        {
            var p = mainCamera.WorldToScreenPoint(worldPoint);
            var viewport = TitlePlacement.AcrossScreen(new Vector2(p.X, p.Y), App.Current.Platform.ScreenSize);
            titleStartStage.anchoredPosition = TitlePlacement.AnchoredPosition(viewport, screenFactor);
        }
        _animTitle?.SetBool(StateStart, true);
        clearing.Kill();
        clearing = Tween.Delay(ShowSeconds, clear).SetTarget(this);
    }
}
