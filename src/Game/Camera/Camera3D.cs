
namespace Wheelhouse.Camera;

/// <summary>A camera shell that hands its per-frame work to the modules on its object, one module per class.</summary>
[ExecutionOrder(1000)]
public sealed class Camera3D : Behaviour
{
    readonly Dictionary<Type, CameraModule> modules = new();

    protected override void Awake()
    {
        foreach (var m in sceneObject.GetComponents<CameraModule>())
        {
            // A module added through AddModule before this camera woke is already in place.
            if (modules.TryGetValue(m.GetType(), out var known))
            {
                if (known != m) SceneObject.Destroy(m);
                continue;
            }
            modules.Add(m.GetType(), m);
            m.Setup();
        }
    }

    protected override void LateUpdate()
    {
        foreach (var m in modules.Values) m.OnUpdate();
    }

    public T AddModule<T>() where T : CameraModule, new()
    {
        if (modules.TryGetValue(typeof(T), out var present)) return (T)present;
        var added = sceneObject.AddComponent<T>();
        modules[typeof(T)] = added;
        added.Setup();
        return added;
    }

    public T? GetModule<T>() where T : CameraModule => modules.TryGetValue(typeof(T), out var m) ? (T)m : null;

    public void Remove<T>() where T : CameraModule
    {
        if (!modules.Remove(typeof(T), out var m)) return;
        SceneObject.Destroy(m);
    }
}

/// <summary>One piece of a <see cref="Camera3D"/>'s behaviour.</summary>
public abstract class CameraModule : Behaviour
{
    public Transform? motor;
    public Camera3D? camera3D;

    public abstract void OnUpdate();

    public virtual void Setup()
    {
        camera3D = GetComponent<Camera3D>();
        motor = transform;
    }
}
