using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Plays the current stage through the player's controls only: it holds and turns the on-screen steering wheel with
/// a virtual finger and clicks the drive/reverse button, following the stage's route from the level file (or
/// heading for the stage's goal when the level gives none). Between stages and levels it works the screens with the
/// same finger (<see cref="ScreenPilot"/>). It lives for the whole run.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>Where on the wheel the finger rests, as a share of the wheel's half width.</summary>
    const float GripRadius = 0.6f;
    /// <summary>Kept short of the bottom of the wheel, where the wheel's angle reading flips.</summary>
    const float MaxFingerAngle = 175f;

    const float RegripAngle = 3f;
    const float StuckSpeed = 1f, StuckSeconds = 1.5f, BackOffSeconds = 1.6f;

    enum Phase { Free, Holding, ShiftPress, ShiftRelease }

    readonly RouteFollower follower = new();
    readonly PlayerView view = new();
    readonly ScreenPilot screens;
    readonly List<Waypoint> fallback = new(1);
    Phase phase;
    float fingerAngle;
    int stage = -1;
    LevelManager? stageOf;
    StageRoute? route;
    float stuckFor, backOffUntil;
    int pressedAt;

    static VirtualPointer Finger => App.Current.VirtualPointer;

    public Autopilot() => screens = new ScreenPilot(view);

    /// <summary>Puts the autopilot into the run once; it survives scene loads.</summary>
    public static void Ensure()
    {
        if (App.FindObjectOfType<Autopilot>(true) != null) return;
        var o = new SceneObject(nameof(Autopilot));
        App.DontDestroyOnLoad(o);
        o.AddComponent<Autopilot>();
    }

    protected override void Update()
    {
        var wheel = SteeringWheel.instance;
        var levels = App.FindObjectOfType<LevelManager>();
        var vehicle = levels?.currentVehicle;
        bool playing = App.FindObjectOfType<GameManager>()?.State == GameStates.Start;
        bool driving = playing && wheel != null && wheel.isActiveAndEnabled && vehicle != null && !levels!.isRevive;
        view.Refresh();
        if (screens.Update(Finger, driving))
        {
            // The screens took the finger off the wheel; take hold afresh afterwards.
            if (phase != Phase.Free) phase = Phase.Free;
            return;
        }
        if (!driving || wheel == null || vehicle == null || levels == null)
        {
            LetGo();
            return;
        }
        if (levels.stageCur != stage || levels != stageOf) BeginStage(levels);

        var (wheelTarget, reverse) = follower.Steer(Waypoints(levels), vehicle.transform.position, vehicle.transform.forward);
        if (Stuck(wheel, vehicle))
        {
            reverse = !reverse;
            wheelTarget = -wheelTarget;
        }
        switch (phase)
        {
            case Phase.Free:
                if (reverse != wheel.isBtn_R) { PressButton(wheel); break; }
                // Take hold of a centred wheel, so the finger's place on the rim and the wheel's angle agree.
                if (MathF.Abs(wheel.wheelAngle) <= RegripAngle && view.Reaches(wheel.sceneObject, FingerPoint(wheel, 0f))) Grip(wheel);
                break;
            case Phase.Holding:
                // A press that something else took (an overlay fading out) is let go and tried again.
                bool missed = !wheel.wheelBeingHeld && Time.frameCount - pressedAt > 2;
                if (missed || reverse != wheel.isBtn_R || OutOfReach(wheel, wheelTarget)) { LetGo(); break; }
                Turn(wheel, wheelTarget);
                break;
            case Phase.ShiftPress:
                Finger.Release();
                phase = Phase.ShiftRelease;
                break;
            case Phase.ShiftRelease:
                phase = Phase.Free;
                break;
        }
    }

    /// <summary>
    /// Pinned against something with the wheel held: back off the other way for a moment, the wheel turned the other
    /// way, then carry on.
    /// </summary>
    bool Stuck(SteeringWheel wheel, NewCarController vehicle)
    {
        float now = Time.time;
        if (now < backOffUntil) return true;
        bool pushing = phase == Phase.Holding && wheel.ValueHolder >= 1f && vehicle.CurrentSpeed < StuckSpeed;
        stuckFor = pushing ? stuckFor + Time.deltaTime : 0f;
        if (stuckFor < StuckSeconds) return false;
        stuckFor = 0f;
        backOffUntil = now + BackOffSeconds;
        return true;
    }

    void BeginStage(LevelManager levels)
    {
        stage = levels.stageCur;
        stageOf = levels;
        follower.Restart();
        route = null;
        foreach (var r in App.FindObjectsOfType<StageRoute>(true))
            if (r.stage == stage) route = r;
    }

    IReadOnlyList<Waypoint> Waypoints(LevelManager levels)
    {
        if (route != null && route.waypoints.Count > 0) return route.waypoints;
        fallback.Clear();
        var goal = levels.level?.states.ElementAtOrDefault(stage)?.endStatePoint;
        if (goal != null) fallback.Add(new Waypoint(goal.transform.position, false));
        return fallback;
    }

    void Grip(SteeringWheel wheel)
    {
        fingerAngle = 0f;
        Finger.Press(FingerPoint(wheel, fingerAngle));
        pressedAt = Time.frameCount;
        phase = Phase.Holding;
    }

    /// <summary>Drags the finger round the wheel by the angle still missing; the wheel turns with it.</summary>
    void Turn(SteeringWheel wheel, float target)
    {
        fingerAngle = Math.Clamp(fingerAngle + target - wheel.wheelAngle, -MaxFingerAngle, MaxFingerAngle);
        Finger.MoveTo(FingerPoint(wheel, fingerAngle));
    }

    /// <summary>The finger is at the end of its travel and the wheel still short of where it should be.</summary>
    bool OutOfReach(SteeringWheel wheel, float target) =>
        MathF.Abs(fingerAngle) >= MaxFingerAngle && MathF.Abs(target - wheel.wheelAngle) > 20f;

    void PressButton(SteeringWheel wheel)
    {
        if (wheel.btn_DR == null || !view.CanPress(wheel.btn_DR)) return;
        Finger.Press(UiLayout.ScreenCenter(wheel.btn_DR.rectTransform));
        phase = Phase.ShiftPress;
    }

    void LetGo()
    {
        if (Finger.IsDown) Finger.Release();
        if (phase == Phase.Holding) phase = Phase.Free;
    }

    /// <summary>A point on the wheel <paramref name="degrees"/> clockwise from its top, in screen pixels.</summary>
    static Vector2 FingerPoint(SteeringWheel wheel, float degrees)
    {
        var rect = wheel.wheelTR ?? wheel.rectTransform;
        var centre = UiLayout.ScreenCenter(rect);
        var (_, size) = UiLayout.ScreenRect(rect);
        float radius = MathF.Min(size.X, size.Y) * 0.5f * GripRadius;
        float a = degrees * (MathF.PI / 180f);
        return centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }
}
