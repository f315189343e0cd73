using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Works the fork-lift's up and down arrows with the finger: with the tines under a load it stops and lifts it, keeps
/// it raised while the route is driven, and lowers it once the tines are over the load's drop spot.
/// </summary>
public sealed class ForkPilot
{
    /// <summary>How high the load rides while it is carried.</summary>
    const float CarryLift = 1.1f;
    /// <summary>How close the middle of the tines comes to the drop spot's centre before the load is lowered.</summary>
    const float DropReach = 0.8f;

    ArrowButton? held;
    ForkLoad? load;
    readonly List<ForkLoad> loads = new(16);

    /// <summary>Works the arrows this frame if the forks need it; true while it has the finger.</summary>
    public bool Update(VirtualPointer finger, NewCarController vehicle, PlayerView view)
    {
        var want = Wanted(vehicle);
        if (want == null)
        {
            if (held == null) return false;
            finger.Release();
            held = null;
            return true;
        }
        if (held != want)
        {
            // Off the wheel or the other arrow first, then onto this one.
            if (finger.IsDown) { finger.Release(); held = null; return true; }
            var point = UiLayout.ScreenCenter(want.rectTransform);
            if (!view.Reaches(want.sceneObject, point)) return true;
            finger.Press(point);
            held = want;
        }
        return true;
    }

    ArrowButton? Wanted(NewCarController vehicle)
    {
        var forks = vehicle.GetComponent<ForkController>();
        if (forks?.fork is not { } fork) return null;
        var arrows = App.FindObjectOfType<UIVehiclesForklift>()?.m_AxisInputUIArrows;
        if (arrows == null) return null;
        if (load == null || load.IsDestroyed || load.isDelivered) load = NextLoad();
        if (load == null) return null;
        float lift = fork.position.Y - forks.minY.Y;
        var tines = Flat(fork.position + fork.forward * load.tineCentre);
        if (!load.isCarried)
            return Vector2.Distance(tines, Flat(load.transform.position)) <= load.reach ? arrows.up : null;
        if (load.dropSpot is { activeInHierarchy: true } spot && Vector2.Distance(tines, Flat(spot.transform.position)) <= DropReach)
            return arrows.down;
        return lift < CarryLift ? arrows.up : null;
    }

    /// <summary>The first load still to deliver; looked for only when the last one is done, not every frame, in a list kept for it.</summary>
    ForkLoad? NextLoad()
    {
        App.FindObjectsOfType(loads);
        ForkLoad? next = null;
        foreach (var l in loads)
            if (!l.isDelivered) { next = l; break; }
        loads.Clear();
        return next;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
