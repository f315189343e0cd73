namespace Wheelhouse.Content;

/// <summary>The game's particle looks; pass one to <c>AddComponent</c> and adjust after.</summary>
static class ParticlePresets
{
    /// <summary>A jet of water thrown along the object's forward direction, falling in an arc.</summary>
    public static void WaterJet(ParticleSystem p)
    {
        p.maxParticles = 320;
        p.emissionRate = 140f;
        p.lifetime = 1.1f;
        p.startSpeed = 11f;
        p.spreadAngle = 3.5f;
        p.gravityModifier = 1f;
        p.drag = 0.15f;
        p.startSize = 0.3f;
        p.endSize = 0.8f;
        p.startColor = Color.Bytes(150, 205, 255, 255);
        p.endColor = Color.Bytes(215, 238, 255, 30);
        p.randomness = 0.15f;
    }

    /// <summary>Grey puffs that drift up, grow and fade.</summary>
    public static void Smoke(ParticleSystem p)
    {
        p.maxParticles = 64;
        p.emissionRate = 12f;
        p.lifetime = 2.4f;
        p.startSpeed = 1.2f;
        p.spreadAngle = 18f;
        p.gravityModifier = -0.03f;
        p.drag = 0.6f;
        p.startSize = 0.35f;
        p.endSize = 1.6f;
        p.startColor = Color.Bytes(150, 150, 156, 150);
        p.endColor = Color.Bytes(215, 215, 220, 0);
        p.randomness = 0.3f;
    }

    /// <summary>Glints floating up around the object (goal markers, rewards).</summary>
    public static void Sparkles(ParticleSystem p)
    {
        p.maxParticles = 80;
        p.emissionRate = 30f;
        p.lifetime = 1.2f;
        p.startSpeed = 0.5f;
        p.spreadAngle = 180f;
        p.shapeRadius = 1.4f;
        p.gravityModifier = -0.08f;
        p.drag = 0.4f;
        p.startSize = 0.32f;
        p.endSize = 0f;
        p.startColor = Color.Bytes(255, 248, 170, 255);
        p.endColor = Color.Bytes(170, 255, 200, 0);
        p.randomness = 0.4f;
        p.additive = true;
    }

    /// <summary>A one-off burst of gold flecks thrown along the forward direction (point it up) that fall back (a coin picked up); each <see cref="ParticleSystem.Play"/> fires one.</summary>
    public static void CoinBurst(ParticleSystem p)
    {
        p.maxParticles = 48;
        p.emissionRate = 0f;
        p.burstCount = 28;
        p.lifetime = 0.9f;
        p.startSpeed = 5.5f;
        p.spreadAngle = 50f;
        p.gravityModifier = 1.3f;
        p.drag = 0.3f;
        p.startSize = 0.3f;
        p.endSize = 0.12f;
        p.startColor = Color.Bytes(255, 214, 60, 255);
        p.endColor = Color.Bytes(255, 180, 30, 0);
        p.randomness = 0.35f;
        p.additive = true;
        p.playOnAwake = false;
    }
}
