using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>The vehicle effects: sparks where it hits something, smoke from a wreck, and the sparkle of a passenger getting on or off.</summary>
static class Effects
{
    /// <summary>A burst of sparkles that goes off each time its object is switched on; starts switched off.</summary>
    public static ParticleSystem Sparkle(Transform parent)
    {
        var o = new SceneObject("SparkleVfx", parent);
        var p = o.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Sparkles(p);
            p.emissionRate = 0f;
            p.burstCount = 30;
            p.duration = 0.1f;
        });
        o.SetActive(false);
        return p;
    }

    public static ParticleSystem Impact(Transform root)
    {
        var o = new SceneObject("ImpactVfx", root);
        var p = o.AddComponent<ParticleSystem>(p =>
        {
            p.playOnAwake = false;
            p.maxParticles = 40;
            p.emissionRate = 0f;
            p.burstCount = 24;
            p.duration = 0.1f;
            p.lifetime = 0.5f;
            p.startSpeed = 5f;
            p.spreadAngle = 70f;
            p.gravityModifier = 1f;
            p.startSize = 0.18f;
            p.endSize = 0.02f;
            p.startColor = Color.Bytes(255, 236, 150);
            p.endColor = Color.Bytes(255, 120, 40, 0);
            p.additive = true;
        });
        o.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        o.SetActive(false);
        return p;
    }

    public static SceneObject WreckSmoke(Transform root, float height)
    {
        var o = new SceneObject("WreckVfx", root);
        o.transform.localPosition = new Vector3(0f, height, 0.6f);
        o.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        o.AddComponent<ParticleSystem>(ParticlePresets.Smoke);
        o.SetActive(false);
        return o;
    }
}
