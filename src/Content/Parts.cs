/*
 * Wraps material and object creation so that props can be written as short lists of pieces. Group
 * makes an empty pivot, Add hangs primitives on it, and Wheel combines the two.
 */
using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>Short-hands for building props and toy vehicles out of primitives, grouped under one object.</summary>
static class Parts
{
    public static Material Paint(Color color, string name) => new(color, name);

    /// <summary>
    /// Emission is the base colour scaled per channel, so a strength of 0 gives no glow.
    /// </summary>
    public static Material Glow(Color color, float strength, string name) =>
        new(color, name) { emission = new Color(color.r * strength, color.g * strength, color.b * strength) };

    public static SceneObject Add(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Vector3 euler = default, bool shadows = true) =>
        Primitive.Create(name, mesh, material, parent, position, scale, euler, shadows);

    public static SceneObject Group(string name, Vector3 position, float heading, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject(name) : new SceneObject(name, parent, ui: false);
        // Copies the parent's layer so a group made under a layered object is drawn with it.
        if (parent != null) o.layer = parent.sceneObject.layer;
        // Set after parenting, so the position is relative to the parent, or to the world without
        // one.
        o.transform.localPosition = position;
        o.transform.localEulerAngles = new Vector3(0f, heading, 0f);
        return o;
    }

    /// <summary>A tyre with its hub, turned so its axle runs along X.</summary>
    public static void Wheel(Transform parent, string name, Vector3 position, float diameter, float width, Material tyre, Material hub)
    {
        var w = Group(name, position, 0f, parent);
        Add(w.transform, "Tyre", Mesh.Cylinder, tyre, Vector3.Zero, new Vector3(diameter, width, diameter), new Vector3(0f, 0f, 90f));
        // The sign of X picks the outer side, so the parent's origin must lie on the vehicle's
        // centre line; zero counts as positive.
        float side = position.X >= 0f ? 1f : -1f;
        // For a width of 0.3 the hub shifts 0.024 outward and shows 0.027 beyond the tyre.
        Add(w.transform, "Hub", Mesh.Cylinder, hub, new Vector3(side * width * 0.08f, 0f, 0f),
            new Vector3(diameter * 0.5f, width * 1.02f, diameter * 0.5f), new Vector3(0f, 0f, 90f), shadows: false);
    }
}
