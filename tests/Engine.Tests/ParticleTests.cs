/*
 * Tests particle emission, motion, ageing, collision and clean-up. Emitter builds a seeded system
 * without randomness, so counts and positions can be worked out by hand. Time then moves either
 * through app.RunSeconds, which drives whole frames, or through Simulate, which steps one system
 * directly. Counts that depend on where frames fall are checked as ranges, while bursts and single
 * steps are checked closely.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class ParticleTests : EngineFixture
{
    ParticleSystem Emitter(Action<ParticleSystem> configure, Vector3? euler = null)
    {
        var o = new SceneObject("fx");
        // The turn comes before the component is added, because a system that plays on awake fires
        // its burst during AddComponent with the direction it has then.
        if (euler is { } e) o.transform.eulerAngles = e;
        return o.AddComponent<ParticleSystem>(p =>
        {
            // Seed and randomness are set before configure runs, so a test can still override
            // them.
            p.Seed(1);
            p.randomness = 0f;
            configure(p);
        });
    }

    [Fact]
    public void Rate_emits_steadily_and_particles_die_at_the_end_of_their_life()
    {
        var p = Emitter(p => { p.emissionRate = 30f; p.lifetime = 0.5f; });
        app.RunSeconds(0.25f);
        // 30 a second for 0.25 s is 7.5 particles, hence 6 to 8. Later births and deaths balance
        // at 30 * 0.5 = 15 alive.
        Assert.InRange(p.particleCount, 6, 8);
        app.RunSeconds(1f);
        Assert.InRange(p.particleCount, 14, 16);
        p.Stop();
        Assert.False(p.isPlaying);
        Assert.True(p.IsAlive());
        // Slightly longer than the 0.5 s lifetime, so even a particle born just before Stop has
        // died.
        app.RunSeconds(0.55f);
        Assert.Equal(0, p.particleCount);
        Assert.False(p.IsAlive());
    }

    [Fact]
    public void Burst_fills_the_pool_up_to_its_size_and_drops_the_rest()
    {
        // With playOnAwake off the pool stays empty until Play; then 12 of the 20 burst particles
        // fit and the full pool refuses Emit too.
        var p = Emitter(p => { p.emissionRate = 0f; p.burstCount = 20; p.maxParticles = 12; p.playOnAwake = false; });
        Assert.Equal(0, p.particleCount);
        p.Play();
        Assert.Equal(12, p.particleCount);
        p.Emit(5);
        Assert.Equal(12, p.particleCount);
    }

    [Fact]
    public void Particles_fly_ballistically_along_the_emitter_forward()
    {
        var p = Emitter(p =>
        {
            p.emissionRate = 0f; p.burstCount = 1; p.spreadAngle = 0f; p.startSpeed = 10f;
            p.gravityModifier = 1f; p.lifetime = 5f;
        }, euler: new Vector3(-90f, 0f, 0f));
        // Turning by -90 degrees about X points the forward axis straight up, so the whole start
        // speed of 10 shows in Y.
        var start = p.particles[0];
        Assert.Equal(10f, start.velocity.Y, 3);
        for (int i = 0; i < 100; i++) p.Simulate(0.01f);
        var q = p.particles[0];
        // One second of semi-implicit Euler at 10 ms: v = 10 - g, y = 10 - g * 1.01 / 2.
        Assert.Equal(10f - ParticleSystem.Gravity, q.velocity.Y, 3);
        // Speed falls before the position moves, so step n loses n * g * 0.0001 of height. Summed
        // over 1 to 100, that is 5050 * 0.0001 = 0.505 g.
        Assert.Equal(10f - ParticleSystem.Gravity * 0.505f, q.position.Y, 2);
        Assert.True(q.position.Y > q.previousPosition.Y - 1f && q.previousPosition != q.position);
        Assert.Equal(0f, q.position.X, 4);
    }

    [Fact]
    public void Spread_cone_bounds_every_direction()
    {
        var p = Emitter(p => { p.emissionRate = 0f; p.burstCount = 200; p.maxParticles = 200; p.spreadAngle = 20f; });
        // The emitter is not turned, so Z of a unit velocity is the cosine of its angle to the
        // axis. Directions inside 20 degrees have Z of at least about 0.9397; the small margin
        // absorbs rounding.
        float cosLimit = MathF.Cos(20f * EulerMath.Deg2Rad) - 1e-4f;
        foreach (var q in p.particles) Assert.True(Vector3.Normalize(q.velocity).Z >= cosLimit);
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_over_a_life()
    {
        var p = Emitter(p =>
        {
            p.emissionRate = 0f; p.burstCount = 1; p.lifetime = 1f; p.startSize = 1f; p.endSize = 3f;
            p.startColor = Color.White; p.endColor = Color.Black;
        });
        p.Simulate(0.5f);
        var q = p.particles[0];
        // Half of the 1 s life has passed: size is 1 + (3 - 1) * 0.5 = 2, and white to black gives
        // 0.5.
        Assert.Equal(2f, p.SizeAt(q), 3);
        Assert.Equal(0.5f, p.ColorAt(q).r, 3);
    }

    [Fact]
    public void Colliding_particles_stop_at_a_collider_and_both_sides_hear_of_it()
    {
        var fire = new SceneObject("Fire");
        fire.transform.position = new Vector3(0f, 0f, 6f);
        fire.AddComponent<BoxCollider>(b => b.size = new Vector3(4f, 4f, 1f));
        var fireLog = fire.AddComponent<Probe>();
        var hose = Emitter(p => { p.emissionRate = 40f; p.spreadAngle = 2f; p.startSpeed = 12f; p.lifetime = 3f; p.collision = true; });
        var hoseLog = hose.sceneObject.AddComponent<Probe>();
        app.RunSeconds(1.5f);
        // The box spans Z 5.5 to 6.5. Unhindered, the first particles would be near Z 18 after 1.5
        // s and still alive with a 3 s life, so a miss would show here.
        foreach (var q in hose.particles) Assert.True(q.position.Z < 6f, $"a particle went through the fire at {q.position}");
        Assert.Contains(fireLog.hits, o => o == hose.sceneObject);
        Assert.Contains(hoseLog.hits, o => o == fire);
        AssertNoErrors();
    }

    [Fact]
    public void Duration_ends_emission_and_disabling_clears_the_particles()
    {
        var p = Emitter(p => { p.emissionRate = 50f; p.duration = 0.2f; p.lifetime = 10f; });
        app.RunSeconds(0.5f);
        Assert.False(p.isPlaying);
        // 50 a second for 0.2 s gives about 10, and the 10 s lifetime keeps them all alive at 0.5
        // s.
        Assert.InRange(p.particleCount, 9, 11);
        p.enabled = false;
        Assert.Equal(0, p.particleCount);
        Assert.Empty(app.Rendering.Particles.Systems);
    }
}
