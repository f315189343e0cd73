
namespace Wheelhouse.Content.Vehicles;

/// <summary>Shows only the guidance arrow of the way the steering wheel is set to drive, forward or in reverse.</summary>
sealed class DirectionArrows : Behaviour
{
    public SceneObject? forward, backward;

    protected override void Update()
    {
        bool up = NewCarController.isUP;
        if (forward != null && forward.activeSelf != up) forward.SetActive(up);
        if (backward != null && backward.activeSelf == up) backward.SetActive(!up);
    }
}
