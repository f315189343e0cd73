namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// Everything the backend draws: the enabled cameras, lights, mesh renderers, lines, outlines and particle
/// systems on active objects (each joins when enabled and leaves when disabled), and the scene lighting.
/// </summary>
public sealed class RenderWorld
{
    readonly List<SceneCamera> cameras = new();
    readonly List<Light> lights = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<LineRenderer> lines = new();
    readonly List<Outline> outlines = new();

    public IReadOnlyList<SceneCamera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<LineRenderer> Lines => lines;
    public IReadOnlyList<Outline> Outlines => outlines;
    public ParticleSimulation Particles { get; } = new();
    public SceneLighting Lighting { get; } = new();

    /// <summary>The first enabled light: the sun.</summary>
    public Light? Sun => lights.Count > 0 ? lights[0] : null;

    internal void Add(SceneCamera c) => Join(cameras, c);
    internal void Remove(SceneCamera c) => cameras.Remove(c);
    internal void Add(Light l) => Join(lights, l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(MeshRenderer r) => Join(renderers, r);
    internal void Remove(MeshRenderer r) => renderers.Remove(r);
    internal void Add(LineRenderer l) => Join(lines, l);
    internal void Remove(LineRenderer l) => lines.Remove(l);
    internal void Add(Outline o) => Join(outlines, o);
    internal void Remove(Outline o) => outlines.Remove(o);

    static void Join<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
