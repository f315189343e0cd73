using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>Builds objects that show one primitive mesh; content builders put vehicles and props together from them.</summary>
public static class Primitive
{
    /// <summary>A new object under <paramref name="parent"/> (a scene root when null) drawing <paramref name="mesh"/>.</summary>
    public static SceneObject Create(string name, Mesh mesh, Material material, Transform? parent,
        Vector3 localPosition, Vector3 localScale, Vector3 localEulerAngles = default, bool castShadows = true)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent, ui: false);
        if (parent != null) o.layer = parent.sceneObject.layer;
        o.transform.localPosition = localPosition;
        o.transform.localScale = localScale;
        if (localEulerAngles != default) o.transform.localEulerAngles = localEulerAngles;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.castShadows = castShadows;
        });
        return o;
    }
}
