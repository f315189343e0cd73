
namespace Wheelhouse.Vehicles.Triggers;

/// <summary>On the hose's water: a fire the water hits goes out with a hiss.</summary>
public sealed class ParticlesController : Behaviour
{
    protected override void OnParticleCollision(SceneObject other)
    {
        if (!other.CompareTag("Fire") || !other.activeSelf) return;
        other.SetActive(false);
        AudioManager.instance?.PlaySfx("FireOut");
    }
}
