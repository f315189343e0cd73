
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>A kill zone: whatever carries the entering "Player" collider is destroyed.</summary>
public sealed class StageEnd : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) SceneObject.Destroy(other.sceneObject);
    }
}
