namespace Wheelhouse.Engine.ContentRegistry;

/// <summary>A content piece that builds a fresh object tree each time it is placed.</summary>
public sealed class Prefab(string path, Action<SceneObject> build)
{
    public string Path { get; } = path;

    /// <summary>
    /// Builds the piece under <paramref name="parent"/> at local position 0, rotation identity and scale 1.
    /// Components wake once the whole tree is built, so fields set by the builder are in place for Awake.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var name = Path[(Path.LastIndexOf('/') + 1)..];
        using (App.Current.Lifecycle.Defer())
        {
            var root = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
            build(root);
            root.transform.localPosition = System.Numerics.Vector3.Zero;
            root.transform.localRotation = System.Numerics.Quaternion.Identity;
            root.transform.localScale = System.Numerics.Vector3.One;
            return root;
        }
    }

    public SceneObject Instantiate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var o = Instantiate(parent);
        o.transform.SetPositionAndRotation(position, rotation);
        return o;
    }
}
