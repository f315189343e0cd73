
namespace Wheelhouse.Vehicles.Missions;

/// <summary>The police car: at the finish it sounds its horn and plays the zone's animation, and the zone stays in view.</summary>
public sealed class Police : MissionVehicle
{
    protected override void OnEndZone(SceneObject zone)
    {
        var animator = zone.GetComponent<Animator>();
        if (animator != null)
        {
            AudioManager.instance?.PlaySfx("be_do2", 2f);
            animator.SetBool("Active", true);
        }
        WinAtZone();
    }
}
