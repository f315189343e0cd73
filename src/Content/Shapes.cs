using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Coloured primitive parts for the code-built pieces: one call per visible part.</summary>
static class Shapes
{
    public static SceneObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3 rotation = default) =>
        Part(parent, name, position, size, rotation);

    public static SceneObject Cylinder(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3 rotation = default) =>
        Part(parent, name, position, size, rotation);

    public static SceneObject Cone(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Part(parent, name, position, size, default);

    public static SceneObject Sphere(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Part(parent, name, position, size, default);

    static SceneObject Part(Transform parent, string name, Vector3 position, Vector3 size, Vector3 rotation)
    {
        var o = new SceneObject(name, parent);
        o.transform.localPosition = position;
        o.transform.localScale = size;
        o.transform.localEulerAngles = rotation;
        return o;
    }
}
