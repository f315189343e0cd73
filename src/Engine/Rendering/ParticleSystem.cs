using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// Ballistic particles thrown from its object's position into a cone around its forward direction. They live in
/// world space, fall with <see cref="gravityModifier"/> × 9.81 m/s², slow with <see cref="drag"/>, and grow and fade
/// from the start to the end size and colour over their life. The pool is allocated once, at
/// <see cref="maxParticles"/>; when it is full, new particles are dropped.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;
    static int seeds;

    Particle[] pool = new Particle[128];
    int count;
    float emitDebt, playedFor;
    Random random = new(Interlocked.Increment(ref seeds));

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once on each <see cref="Play"/>.</summary>
    public int burstCount;
    /// <summary>Seconds of emission after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float duration;
    public float lifetime = 1.5f;
    public float startSpeed = 4f;
    /// <summary>Half-angle of the emission cone in degrees; 180 throws in every direction.</summary>
    public float spreadAngle = 15f;
    /// <summary>Particles start anywhere inside a ball of this radius around the object.</summary>
    public float shapeRadius;
    public float gravityModifier;
    /// <summary>Share of the velocity lost per second.</summary>
    public float drag;
    public float startSize = 0.3f;
    public float endSize = 0.3f;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    /// <summary>0..1: how much speed, life and size vary from particle to particle.</summary>
    public float randomness = 0.25f;
    /// <summary>Glows: colours add to what is behind instead of covering it.</summary>
    public bool additive;
    public bool playOnAwake = true;
    /// <summary>
    /// Particles stop at colliders on the <see cref="collidesWith"/> layers; both sides hear of the hit through
    /// OnParticleCollision after the next physics step (a hose putting out a fire).
    /// </summary>
    public bool collision;
    public int collidesWith = Physics.DefaultRaycastLayers;

    public bool isPlaying { get; private set; }
    public int particleCount => count;
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, count);

    public int maxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == pool.Length) return;
            Array.Resize(ref pool, n);
            count = Math.Min(count, n);
        }
    }

    /// <summary>Seeds this system's own random numbers (particles never disturb the game's <see cref="Rand"/>).</summary>
    public void Seed(int seed) => random = new Random(seed);

    public void Play()
    {
        isPlaying = true;
        playedFor = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => count = 0;

    /// <summary>Whether it is emitting or has particles out.</summary>
    public bool IsAlive() => isPlaying || count > 0;

    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.normalizedAge);
    public float SizeAt(in Particle p) => float.Lerp(startSize, endSize, p.normalizedAge) * p.sizeScale;

    /// <summary>Emits up to <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        var t = transform;
        var origin = t.position;
        var rotation = t.rotation;
        float cosSpread = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * EulerMath.Deg2Rad);
        for (int i = 0; i < n && count < pool.Length; i++)
        {
            float cosTheta = float.Lerp(cosSpread, 1f, Next());
            float sinTheta = MathF.Sqrt(Math.Max(0f, 1f - cosTheta * cosTheta));
            float phi = Next() * MathF.Tau;
            var dir = Vector3.Transform(new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta), rotation);
            var start = origin + (shapeRadius > 0f ? InsideBall() * shapeRadius : Vector3.Zero);
            ref var p = ref pool[count++];
            p.position = p.previousPosition = start;
            p.velocity = dir * (startSpeed * Vary());
            p.age = 0f;
            p.lifetime = Math.Max(0.01f, lifetime * Vary());
            p.sizeScale = Vary();
        }
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits what the rate owes.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var fall = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        float keep = 1f / (1f + Math.Max(0f, drag) * dt);
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.previousPosition = p.position;
            p.velocity = (p.velocity + fall) * keep;
            p.position += p.velocity * dt;
            i++;
        }
        if (!isPlaying) return;
        playedFor += dt;
        emitDebt += emissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        if (duration > 0f && playedFor >= duration) isPlaying = false;
    }

    /// <summary>Tests each particle's path over the last step against the colliders; a particle that hits one dies there.</summary>
    public void Collide()
    {
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            if (Physics.ParticleSegment(sceneObject, p.previousPosition, p.position, out _, collidesWith))
            {
                pool[i] = pool[--count];
                continue;
            }
            i++;
        }
    }

    float Next() => (float)random.NextDouble();

    float Vary() => 1f + (Next() * 2f - 1f) * Math.Clamp(randomness, 0f, 1f);

    Vector3 InsideBall()
    {
        while (true)
        {
            var v = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    protected internal override void OnEnable()
    {
        App.Current.Rendering.Particles.Add(this);
        if (playOnAwake && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        App.Current.Rendering.Particles.Remove(this);
        isPlaying = false;
        count = 0;
    }
}
