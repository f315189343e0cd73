
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>On the hose's water: a fire the water hits goes out.</summary>
public sealed class ParticlesController : Behaviour
{
    protected override void OnParticleCollision(SceneObject other)
    {
        if (other.CompareTag("Fire")) other.SetActive(false);
    }
}
