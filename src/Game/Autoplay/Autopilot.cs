using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Plays the current stage through the player's controls only: it holds and turns the steering wheel with a virtual
/// finger on the screen (<see cref="PointerDriver"/>) or with the keys (<see cref="KeyboardDriver"/>), following
/// the stage's route from the level file (or heading for the stage's goal when the level gives none). Between stages and levels it works the screens with the
/// same finger (<see cref="ScreenPilot"/>). It lives for the whole run.
/// </summary>
public sealed class Autopilot : Behaviour
{
    const float StuckSpeed = 1f, StuckSeconds = 1.5f, BackOffSeconds = 1.6f;

    readonly RouteFollower follower = new();
    readonly PlayerView view = new();
    readonly ScreenPilot screens;
    readonly ShopPilot shop;
    readonly CabShopPilot cabShop;
    readonly IWheelDriver driver;
    readonly MachinePilot machines = new();
    readonly ForkPilot forks = new();
    readonly List<Waypoint> fallback = new(1);
    int stage = -1;
    LevelManager? stageOf;
    StageRoute? route;
    float stuckFor, backOffUntil;

    static VirtualPointer Finger => App.Current.VirtualPointer;

    public Autopilot()
    {
        screens = new ScreenPilot(view);
        shop = new ShopPilot(view);
        cabShop = new CabShopPilot(view, shop);
        driver = LaunchOptions.Current.Driver == AutoplayDriver.Keyboard ? new KeyboardDriver() : new PointerDriver(view);
    }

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
        var levels = LevelManager.Existing;
        var vehicle = levels?.currentVehicle;
        bool playing = GameManager.Existing?.State == GameStates.Start;
        bool driving = playing && wheel != null && wheel.isActiveAndEnabled && vehicle != null && !levels!.isRevive;
        var lever = Joystick.instance;
        bool working = playing && levels != null && levels.isJoystick && !levels.isRevive && lever is { isActiveAndEnabled: true };
        view.Refresh();
        // In the garage the shopping comes first; elsewhere the screens do, and shopping waits for the road.
        bool busy = ShopPilot.GarageOnTop || CabShopPilot.ShopOnTop
            ? Shopping(driving) || screens.Update(Finger, driving || working)
            : screens.Update(Finger, driving || working) || Shopping(driving);
        if (busy)
        {
            driver.GiveWayToScreens();
            machines.Forget();
            return;
        }
        if (working)
        {
            driver.GiveWayToScreens();
            machines.Update(Finger, levels!, lever!, view);
            return;
        }
        if (!driving || wheel == null || vehicle == null || levels == null)
        {
            driver.LetGo();
            return;
        }
        if (levels.stageCur != stage || levels != stageOf) BeginStage(levels);
        if (forks.Update(Finger, vehicle, view))
        {
            driver.GiveWayToScreens();
            return;
        }
        if (HandOverUnderWay(levels))
        {
            driver.LetGo();
            return;
        }

        var (wheelTarget, reverse) = follower.Steer(Waypoints(levels), vehicle.transform.position, vehicle.transform.forward);
        if (Stuck(wheel, vehicle))
        {
            reverse = !reverse;
            wheelTarget = -wheelTarget;
        }
        driver.Drive(wheel, wheelTarget, reverse);
    }

    /// <summary>The garage first, then the cab shop, once each per level.</summary>
    bool Shopping(bool driving) => shop.Update(Finger, driving) || cabShop.Update(Finger, driving);

    /// <summary>
    /// Pinned against something with the wheel held: back off the other way for a moment, the wheel turned the other
    /// way, then carry on.
    /// </summary>
    bool Stuck(SteeringWheel wheel, NewCarController vehicle)
    {
        float now = Time.time;
        if (now < backOffUntil) return true;
        bool pushing = wheel.wheelBeingHeld && wheel.ValueHolder >= 1f && vehicle.CurrentSpeed < StuckSpeed;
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
        route = CurrentState(levels)?.route;
    }

    /// <summary>
    /// The stage's goal was reached but the stage goes on for a moment (a trailer sliding in behind the truck): wait
    /// for it standing still, as a driver would.
    /// </summary>
    bool HandOverUnderWay(LevelManager levels)
    {
        var goal = CurrentState(levels)?.endStatePoint;
        return goal != null && !goal.activeSelf;
    }

    /// <summary>The stage being driven, or null past the level's stages; read every frame, so without a LINQ call.</summary>
    State? CurrentState(LevelManager levels) =>
        levels.level?.states is { } states && stage >= 0 && stage < states.Count ? states[stage] : null;

    IReadOnlyList<Waypoint> Waypoints(LevelManager levels)
    {
        if (route != null && route.waypoints.Count > 0) return route.waypoints;
        fallback.Clear();
        var goal = CurrentState(levels)?.endStatePoint;
        if (goal != null) fallback.Add(new Waypoint(goal.transform.position, false));
        return fallback;
    }
}
