using System.Numerics;

namespace Wheelhouse.Vehicles.Triggers;

/// <summary>
/// On the broken-down vehicle: the tow hook's magnet picks it up, and it hangs from the hook from then on. Its
/// <see cref="standing"/> body, solid while it stands on the road, goes as it is lifted.
/// </summary>
public sealed class TrigerVehiError : Behaviour
{
    public const string MagnetTag = "VehicleMagnet";

    public SceneObject? standing;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MagnetTag)) return;
        var outline = GetComponent<Outline>();
        if (outline != null) outline.enabled = false;
        standing?.SetActive(false);
        transform.SetParent(other.transform);
        transform.localPosition = Vector3.Zero;
    }
}
