namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// The primitive shapes a <see cref="MeshRenderer"/> draws, each one unit across and centred on the object:
/// a 1×1×1 box, a cylinder and a cone of diameter 1 and height 1 along Y (the cone's tip up), a sphere of
/// diameter 1, and a 1×1 plane lying in XZ facing up. Compound shapes are several child objects.
/// </summary>
public enum Mesh
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Cone,
}
