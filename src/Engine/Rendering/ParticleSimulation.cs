namespace Wheelhouse.Engine.Rendering;

/// <summary>Steps every enabled particle system once per frame on the scaled clock, then lets colliding ones meet the colliders.</summary>
public sealed class ParticleSimulation : IEngineSystem
{
    // Room for the effects a level switches on as it is played, so one starting in play does not grow the list.
    readonly List<ParticleSystem> systems = new(64);

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem p) => RenderWorld.Join(systems, p);
    internal void Remove(ParticleSystem p) => RenderWorld.Leave(systems, p);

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
