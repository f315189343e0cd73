
namespace Wheelhouse.Vehicles.Decor;

/// <summary>Keeps this object (a test-rig camera) looking at the vehicle the switcher selected.</summary>
public sealed class CameraLookAt : Behaviour
{
    public SelectVehicle? selectVehicleScript;

    protected override void Update()
    {
        var selected = selectVehicleScript?.SelectedVehicle;
        if (selected != null) transform.LookAt(selected.transform);
    }
}
