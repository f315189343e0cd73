namespace Wheelhouse.Engine.Rendering;

/// <summary>Steps every enabled particle system once per frame on the scaled clock, then lets colliding ones meet the colliders.</summary>
public sealed class ParticleSimulation : IEngineSystem
{
    readonly List<ParticleSystem> systems = new();

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem p) { if (!systems.Contains(p)) systems.Add(p); }
    internal void Remove(ParticleSystem p) => systems.Remove(p);

    public void Run(App app)
    {
        float dt = app.Clock.DeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            s.Simulate(dt);
            if (s.collision && dt > 0f) s.Collide();
        }
    }
}
