using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>Coloured primitive parts for the code-built pieces: one call per visible part.</summary>
static class Shapes
{
    public static SceneObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3 rotation = default) =>
        Primitive.Create(name, Mesh.Box, new Material(color, name), parent, position, size, rotation);

    /// <summary>A box of a material shared with many others, so they draw together.</summary>
    public static SceneObject Box(Transform parent, string name, Vector3 position, Vector3 size, Material shared, Vector3 rotation = default) =>
        Primitive.Create(name, Mesh.Box, shared, parent, position, size, rotation);

    /// <summary>An upright cylinder: size is (diameter, height, diameter).</summary>
    public static SceneObject Cylinder(Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3 rotation = default) =>
        Primitive.Create(name, Mesh.Cylinder, new Material(color, name), parent, position, size, rotation);

    public static SceneObject Cylinder(Transform parent, string name, Vector3 position, Vector3 size, Material shared) =>
        Primitive.Create(name, Mesh.Cylinder, shared, parent, position, size);

    public static SceneObject Cone(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Primitive.Create(name, Mesh.Cone, new Material(color, name), parent, position, size);

    public static SceneObject Sphere(Transform parent, string name, Vector3 position, Vector3 size, Color color) =>
        Primitive.Create(name, Mesh.Sphere, new Material(color, name), parent, position, size);
}
