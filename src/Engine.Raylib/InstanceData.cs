using System.Numerics;
using System.Runtime.InteropServices;

namespace Wheelhouse.Engine.Raylib;

/// <summary>
/// What the instanced lit shader reads for each drawn object (attribute locations 8 to 14): its model matrix (the
/// System.Numerics matrix as it is, which is OpenGL's column order for column vectors), colour, texture placement (scale, offset) and emission. Objects differ only in these, so
/// all objects of one mesh and one texture draw in a single call whatever their materials.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct InstanceData
{
    public const int Size = 112;
    public const uint FirstLocation = 8;

    public Matrix4x4 model;
    public Vector4 color;
    public Vector4 uvTransform;
    public Vector4 emission;

    public static InstanceData Of(in Matrix4x4 model, Material m) => new()
    {
        model = model,
        color = new Vector4(m.color.r, m.color.g, m.color.b, m.color.a),
        uvTransform = new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y),
        emission = new Vector4(m.emission.r, m.emission.g, m.emission.b, 0f),
    };

    /// <summary>Plain <paramref name="color"/>, untextured, glowing not at all (outline rims).</summary>
    public static InstanceData Flat(in Matrix4x4 model, Color color) => new()
    {
        model = model,
        color = new Vector4(color.r, color.g, color.b, color.a),
        uvTransform = new Vector4(1f, 1f, 0f, 0f),
    };
}
