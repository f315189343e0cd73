using System.Numerics;

namespace Wheelhouse.Vehicles.Triggers;

/// <summary>A camera zone: entering it gives the level camera a new distance and angle.</summary>
public sealed class RotateArea : Behaviour
{
    public float CurCam;
    public Vector3 RoteCam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var cam = LevelManager.Instance.cam;
        if (cam == null) return;
        cam.topDownDistance = CurCam;
        cam.topDownAngle = RoteCam;
    }
}
