using System.Numerics;

namespace Wheelhouse.Vehicles.Triggers;

/// <summary>A mount point the tow hook snaps onto, taking the mount's angles.</summary>
public sealed class TrigerVehiError1b : Behaviour
{
    public Vector3 Setup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("VehicleMagnet")) return;
        var magnet = other.transform;
        magnet.SetParent(transform);
        magnet.localPosition = Vector3.Zero;
        magnet.eulerAngles = Setup;
    }
}
