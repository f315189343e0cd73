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

    /// <summary>
    /// Makes room for every light, renderer, line and outline under <paramref name="root"/> (some may
    /// have joined already, or be about to as their scene starts), so that switching them on in play, a stage's objects
    /// or a copy built ahead, never grows a list.
    /// </summary>
    public void Reserve(SceneObject root)
    {
        Reserve(lights, root);
        Reserve(renderers, root);
        Reserve(lines, root);
        Reserve(outlines, root);
    }

    /// <summary>The first enabled light: the sun.</summary>
    public Light? Sun => lights.Count > 0 ? lights[0] : null;

    internal void Add(SceneCamera c) => Join(cameras, c);
    internal void Remove(SceneCamera c) => Leave(cameras, c);
    internal void Add(Light l) => Join(lights, l);
    internal void Remove(Light l) => Leave(lights, l);
    internal void Add(MeshRenderer r) => Join(renderers, r);
    internal void Remove(MeshRenderer r) => Leave(renderers, r);
    internal void Add(LineRenderer l) => Join(lines, l);
    internal void Remove(LineRenderer l) => Leave(lines, l);
    internal void Add(Outline o) => Join(outlines, o);
    internal void Remove(Outline o) => Leave(outlines, o);

    /// <summary>
    /// Reserves room for what is under <paramref name="root"/> (see <see cref="Reserve(SceneObject)"/>) in one list.
    /// </summary>
    internal static void Reserve<T>(List<T> list, SceneObject root) where T : Behaviour =>
        list.EnsureCapacity(list.Count + root.GetComponentsInChildren<T>(includeInactive: true).Count);

    // By reference: the lists' own Contains and Remove make an equality comparer the first time each kind joins or
    // leaves, which would be in a frame of play.
    internal static void Join<T>(List<T> list, T item) where T : class
    {
        if (IndexOf(list, item) < 0) list.Add(item);
    }

    internal static void Leave<T>(List<T> list, T item) where T : class
    {
        int at = IndexOf(list, item);
        if (at >= 0) list.RemoveAt(at);
    }

    static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
