using System.Numerics;

namespace Wheelhouse.UI;

/// <summary>
/// An arrow at the edge of the driving view that points the way to the stage's goal while the goal is out of sight,
/// so a driver who has left the road finds it again. On a stage with a route it points along the route, at where the
/// route goes on a little ahead of the vehicle, not straight at the goal across whatever stands between.
/// It shows only while a level is being driven.
/// </summary>
public sealed class GoalPointer : Behaviour
{
    public RectTransform? arrow;
    /// <summary>How far inside the view's edges the arrow keeps, in canvas units: clear of the HUD's button columns and top row.</summary>
    public float side = 215f, top = 200f, bottom = 60f;
    /// <summary>How far along the route, in metres, the arrow looks ahead of the vehicle.</summary>
    public const float RouteLead = 30f;

    LevelManager? levels;
    GameManager? manager;
    Canvas? canvas;

    protected override void Start()
    {
        levels = App.FindObjectOfType<LevelManager>();
        manager = App.FindObjectOfType<GameManager>();
        canvas = arrow != null ? UiLayout.CanvasOf(arrow) : null;
    }

    protected override void LateUpdate()
    {
        if (arrow == null) return;
        bool show = Aim(arrow);
        if (arrow.sceneObject.activeSelf != show) arrow.sceneObject.SetActive(show);
    }

    bool Aim(RectTransform pointer)
    {
        if (canvas == null || manager is not { IsDestroyed: false, State: GameStates.Start or GameStates.Run }) return false;
        if (levels is not { IsDestroyed: false, level: { } level } || (uint)levels.stageCur >= (uint)level.states.Count) return false;
        var stage = level.states[levels.stageCur];
        var goal = stage.endStatePoint;
        var camera = SceneCamera.main;
        if (goal == null || !goal.activeInHierarchy || camera == null) return false;

        float pixelsPerUnit = UiLayout.ScaleFactor(canvas, App.Current.Platform.ScreenSize);
        var view = camera.pixelRect;
        var min = new Vector2(view.x + side * pixelsPerUnit, view.y + bottom * pixelsPerUnit);
        var max = new Vector2(view.xMax - side * pixelsPerUnit, view.yMax - top * pixelsPerUnit);
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return false;
        var g = camera.WorldToScreenPoint(goal.transform.position);
        if (g.Z >= 0f && g.X >= view.x && g.X <= view.xMax && g.Y >= view.y && g.Y <= view.yMax) return false;
        var target = goal.transform.position;
        if (stage.route != null && levels.currentVehicle != null) target = stage.route.PointAhead(levels.currentVehicle.transform.position, RouteLead);
        var p = camera.WorldToScreenPoint(target);
        var offset = new Vector2(p.X, p.Y) - centre;
        // Behind the camera the projection comes out mirrored through the centre.
        if (p.Z < 0f) offset = -offset;
        if (offset.LengthSquared() < 1e-6f) return false;

        float scale = MathF.Min(half.X / MathF.Max(MathF.Abs(offset.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(offset.Y), 1e-6f));
        var edge = centre + offset * scale;
        pointer.anchoredPosition = edge / pixelsPerUnit;
        pointer.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(offset.Y, offset.X) * EulerMath.Rad2Deg);
        return true;
    }
}
