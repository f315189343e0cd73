/*
 * Of takes the planes from the matrix, normals pointing inward, and Touches rejects a sphere only
 * when it lies wholly behind one of them, so one just outside a corner may still pass.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Raylib;

/// <summary>The six planes of a view-projection (row vectors), for skipping what cannot be on screen.</summary>
struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    public static Frustum Of(in Matrix4x4 m)
    {
        // With row vectors, clip x is the point's dot product with column 0 and w with column 3,
        // so x >= -w becomes c3 + c0 >= 0.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Plane(c3 + c0), right = Plane(c3 - c0), bottom = Plane(c3 + c1),
            top = Plane(c3 - c1), near = Plane(c3 + c2), far = Plane(c3 - c2),
        };
    }

    /// <summary>
    /// A unit normal makes the plane equation a distance, comparable with a radius.
    /// </summary>
    static Vector4 Plane(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();

    public readonly bool Touches(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;
}
