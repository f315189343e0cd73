namespace Wheelhouse.Engine.SceneLoading;

/// <summary>
/// Scene builders by name (registration order is the build index), the active scene and the scene of objects kept
/// across loads. A load replaces the active scene at the end of the current frame; a background load does it a few
/// frames later and then fires its completion.
/// </summary>
public sealed partial class Scenes
{
    readonly List<(string name, Action<Scene> build)> builders = new();
    readonly Scene persistent = new("DontDestroyOnLoad", -1);
    readonly List<SceneLoad> backgroundLoads = new();
    (string name, SceneLoad? op)? pending;

    public Scene ActiveScene { get; private set; }

    /// <summary>Fires after a scene has been built and made active.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>
    /// The active scene was swapped at the end of this frame: its objects are built but none has started, so a
    /// window keeps showing the last frame instead of drawing a half-made one.
    /// </summary>
    public bool ReplacedThisFrame { get; private set; }

    /// <summary>Frames a background load takes before it completes.</summary>
    public int BackgroundFrames { get; set; } = 3;

    internal Scenes()
    {
        ActiveScene = new Scene("Untitled", -1) { isLoaded = true };
        persistent.isLoaded = true;
    }

    public int Count => builders.Count;

    public void Register(string name, Action<Scene> build)
    {
        int existing = builders.FindIndex(b => b.name == name);
        if (existing >= 0) builders[existing] = (name, build);
        else builders.Add((name, build));
    }

    public bool Has(string name) => builders.Exists(b => b.name == name);

    public string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < builders.Count ? builders[buildIndex].name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with index {buildIndex}");

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(string name)
    {
        Require(name);
        pending = (name, null);
    }

    public void Load(int buildIndex) => Load(NameOf(buildIndex));

    public void Reload() => Load(ActiveScene.name);

    public SceneLoad LoadInBackground(string name)
    {
        Require(name);
        var op = new SceneLoad(name);
        backgroundLoads.Add(op);
        return op;
    }

    public SceneLoad LoadInBackground(int buildIndex) => LoadInBackground(NameOf(buildIndex));

    /// <summary>Builds a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        Require(name);
        Replace(name);
    }

    void Require(string name)
    {
        if (!Has(name)) throw new ArgumentException($"no scene named '{name}'");
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.transform.root.sceneObject;
        if (root.scene != persistent) root.MoveToScene(persistent);
    }

    public bool IsPersistent(SceneObject o) => o.transform.root.sceneObject.scene == persistent;

    internal void EndOfFrame()
    {
        ReplacedThisFrame = false;
        for (int i = backgroundLoads.Count - 1; i >= 0; i--)
        {
            var op = backgroundLoads[i];
            op.progress = Math.Min(0.9f, op.progress + 0.9f / Math.Max(1, BackgroundFrames));
            if (op.progress >= 0.9f && pending == null)
            {
                backgroundLoads.RemoveAt(i);
                pending = (op.SceneName, op);
            }
        }
        if (pending is { } p)
        {
            pending = null;
            Replace(p.name);
            ReplacedThisFrame = true;
            p.op?.Finish();
        }
    }

    void Replace(string name)
    {
        var old = ActiveScene;
        using (var roots = PooledCopy<SceneObject>.Of(old.RootObjects))
            foreach (var root in roots.Items) App.Current.Lifecycle.DestroyObjectNow(root);
        old.isLoaded = false;
        int index = builders.FindIndex(b => b.name == name);
        var scene = new Scene(name, index);
        ActiveScene = scene;
        using (App.Current.Lifecycle.Defer()) builders[index].build(scene);
        scene.isLoaded = true;
        sceneLoaded?.Invoke(scene);
    }

    IEnumerable<Scene> Loaded()
    {
        yield return ActiveScene;
        yield return persistent;
    }

    /// <summary>Every object in the loaded scenes, depth first in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = false)
    {
        foreach (var s in Loaded())
            foreach (var root in s.RootObjects.ToArray())
                foreach (var o in Walk(root, includeInactive)) yield return o;
    }

    static IEnumerable<SceneObject> Walk(SceneObject o, bool includeInactive)
    {
        if (!includeInactive && !o.activeSelf) yield break;
        yield return o;
        foreach (var c in o.transform.Children.ToArray())
            foreach (var d in Walk(c.sceneObject, includeInactive)) yield return d;
    }
}
