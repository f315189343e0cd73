using System.Numerics;

namespace Wheelhouse.Vehicles.Machines;

/// <summary>
/// On the crane's magnet: a spot on the ground straight below the hook while the crane stage goes and the hook is
/// still empty, so the player can see whether the hook is over the broken-down car or still short of it; seen from
/// above, the hook itself hangs well off the ground and seems over the car before it is.
/// </summary>
public sealed class HookSpot : Behaviour
{
    /// <summary>Just above the road and the flat yards laid on it: every level's ground is the plane y = 0.</summary>
    const float Lift = 0.09f;

    public TowTruckControll? crane;
    public SceneObject? spot;

    protected override void Update()
    {
        if (crane == null || spot == null) return;
        // The lever is up only in play, so a truck in the garage never looks for the level.
        bool show = Joystick.instance != null && crane.IsOnItsStage && !crane.isDone && !Carrying();
        if (spot.activeSelf != show) spot.SetActive(show);
        if (!show) return;
        var hook = transform.position;
        spot.transform.position = hook with { Y = Lift };
    }

    bool Carrying()
    {
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).sceneObject.CompareTag(PlayerTrigger.BrokenDownTag)) return true;
        return false;
    }
}
